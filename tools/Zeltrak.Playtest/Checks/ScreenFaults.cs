using System.Text.RegularExpressions;

namespace Zeltrak.Playtest.Checks;

/// <summary>What a player would find wrong in the screen as it is shown: its layout, and its texts as they read.</summary>
public static partial class ScreenFaults
{
    /// <summary>
    /// The screens some of whose texts are laid out under <see cref="UiProbe.SmallestText"/> pixels high on a 1024 x 768
    /// screen. Every other screen is held to it: a box laid out for less is a fault there, and a word too long for a line,
    /// which shrinks to fit, is not.
    /// </summary>
    public static readonly HashSet<string> SetSmaller = [];

    /// <summary>
    /// Texts that the game shows in English whatever the language, which are read by English's rules: the cloud menu's
    /// last synchronisation before the first one, and the two sides of the question which saved game to keep.
    /// </summary>
    public static readonly HashSet<string> AsTheyStand = [CloudMenuUI.NoSyncYet, "Local", "Cloud"];

    public static List<string> Read()
    {
        var language = LoadLanguage.language.Length > 0 ? LoadLanguage.language : LoadLanguage.English;
        return
        [
            .. UiProbe.LayoutFaults().Select(fault => $"layout: {fault}"),
            .. UiProbe
                .SmallTexts()
                .Where(small => small.BoxTooSmall && !SetSmaller.Contains(small.Label.Object.Root.Name))
                .Select(small => $"layout: {small.Fault}"),
            .. UiProbe
                .VisibleLabels()
                .SelectMany(label =>
                    TextFaults(
                            label.PlainText,
                            AsTheyStand.Contains(label.PlainText) ? LoadLanguage.English : language,
                            flushLeft: label.Alignment.Point.X == 0f
                        )
                        .Select(fault => $"text: {fault} in \"{label.PlainText}\" at {label.Object.Path}")
                ),
            .. UiProbe
                .VisibleLabels()
                .Where(label => !AsTheyStand.Contains(label.PlainText))
                .Select(label =>
                    (label, Fault: LeftInEnglish(label.PlainText, language) ?? NamedAnotherWay(label.PlainText, language))
                )
                .Where(read => read.Fault is not null)
                .Select(read => $"text: {read.Fault} in \"{read.label.PlainText}\" at {read.label.Object.Path}"),
            .. ChapterShareFaults().Select(fault => $"text: {fault}"),
        ];
    }

    /// <summary>
    /// A chapter's shares of missions won and objectives reached, where a screen shows them, read as its saved objectives make
    /// them: the map's chapter card as home's panel, once home's bars have filled. A share still climbing when its panel is
    /// on screen reads another figure than the other screen's; the fault names the true one only, so that it lasts while the
    /// share climbs.
    /// </summary>
    public static IEnumerable<string> ChapterShareFaults()
    {
        var shown = UiProbe.VisibleLabels().ToHashSet();
        var sources = Scene
            .FindAll<EpisodioUI>()
            .Select(card =>
                (
                    Chapter: card.data.id,
                    Won: card.PreviewCompletedPercentage_missions,
                    Reached: card.PreviewCompletedPercentage,
                    Screen: "the map's chapter card"
                )
            )
            .ToList();
        if (Scene.Find<MainMenuController>() is { isfilling: false } home)
            sources.Add(
                (
                    MLoadMission.GetLastChapterindexInProgress(out _, out _),
                    home.campaign_porcentaje_missions_text,
                    home.campaign_porcentaje_stars_text,
                    "home"
                )
            );
        foreach (var (chapter, wonLabel, reachedLabel, screen) in sources)
        {
            var (won, reached, missions) = MainMenuController.ChapterProgress(chapter);
            if (missions == 0)
                continue;
            foreach (
                var (label, share, what) in new (Label?, float, string)[]
                {
                    (wonLabel, won / (float)missions, "missions won"),
                    (reachedLabel, reached / (3f * missions), "objectives reached"),
                }
            )
            {
                var truth = LoadLanguage.Percent($"{(int)MathF.Floor(share * 100f)}");
                if (label is not null && shown.Contains(label) && label.PlainText != truth)
                    yield return $"chapter {chapter}'s share of {what} on {screen} is not its {truth}";
            }
        }
    }

    /// <summary>
    /// Two blanks in a row inside a line, a blank before a closing bracket, a share written in another form than the
    /// language's own ("65%" in German, which writes "65 %"; "65%" in Turkish, which writes "%65"), a list run together with
    /// a Latin comma in a text written in a language that has its own mark ("可用：Cole, Mei" in Chinese, which writes
    /// "Cole、Mei"), a colon with no blank before it in French, a half-width colon after Japanese or Chinese
    /// letters or a blank after their full-width one, or a blank at a line's
    /// end where it shows: a text set centred or to the right stands off its place by it.
    /// A blank that begins a line, as the indent of a second line, and one that ends a line set flush left show nothing.
    /// </summary>
    public static IEnumerable<string> TextFaults(string text, string language, bool flushLeft = false)
    {
        // Only a text written in the language's own letters lists in its way: names and words kept in Latin letters alone
        // (a hero's story still in English) keep their commas.
        var written = WrittenInOwnLetters().IsMatch(text);
        foreach (var whole in text.Split('\n'))
        {
            var line = whole.Trim();
            if (line.Length == 0)
                continue;
            if (line.Contains("  "))
                yield return "two blanks";
            if (BlankBeforeClosing().IsMatch(line))
                yield return "a blank before a closing bracket";
            // A share in the one form the language writes it in across the game (`LoadLanguage.Percent`): "65%", "65 %"
            // in French and German, "%65" in Turkish.
            var form = LoadLanguage.Percent("0", language);
            if (form == "0%" && BlankBeforePercent().IsMatch(line))
                yield return $"a blank before the percent sign, which {language} does not write";
            if (form == "0 %" && BarePercent().IsMatch(line))
                yield return $"no blank before the percent sign, which {language} writes";
            if (form == "%0" && (BarePercent().IsMatch(line) || BlankBeforePercent().IsMatch(line)))
                yield return $"the percent sign after the figure, which {language} writes before it";
            if (LoadLanguage.ListMark(language) is var mark && mark != ", " && written && ListComma().IsMatch(line))
                yield return $"a Latin comma in a list, where {language} writes {mark}";
            // French sets a blank before a colon ("1re fois : 1/étoile"), as `LoadLanguage.Labelled` writes a row; a clock's
            // "2:00" is no colon of a sentence.
            if (LoadLanguage.Labelled("a", "b", language) == "a : b" && ColonWithoutBlank().IsMatch(line))
                yield return $"no blank before a colon, which {language} writes";
            if (HalfWidthColon(line, language))
                yield return $"a half-width colon after {language} letters, where {language} writes ：";
            if (LoadLanguage.Colon("a", language) == "a：" && line.Contains("： ", StringComparison.Ordinal))
                yield return "a blank after the full-width colon";
            if (!flushLeft && whole.TrimStart().Length > line.Length)
                yield return "a blank at the line's end";
        }
    }

    /// <summary>
    /// A Latin colon after a Japanese or Chinese word ("個別購入: 2.97$"), in a language that writes the full-width one there as
    /// `LoadLanguage.Labelled` writes a row ("個別購入：2.97$"). A colon between figures, as a clock's "2:00" or the hours and
    /// minutes of "2時間:05分", parts no words.
    /// </summary>
    public static bool HalfWidthColon(string text, string language) =>
        LoadLanguage.Colon("a", language) == "a：" && ColonAfterOwnLetters().IsMatch(text);

    [GeneratedRegex(@"[\p{IsCJKUnifiedIdeographs}\p{IsHiragana}\p{IsKatakana}]:(?![\d{])")]
    private static partial Regex ColonAfterOwnLetters();

    /// <summary>
    /// A Latin comma that lists, which is any but one between a date's parts, as the save date that the cloud menu writes in
    /// the device's own patterns: before the day, month and year ("火曜日, 10 3月 2026", "Mittwoch, 11. März 2026"), before
    /// the month and day ("火曜日, 3月 10, 2026"), before the year and before the time (", 2026, 12:00"). A comma before any
    /// other figure lists ("金40, 10エネルギー").
    /// </summary>
    [GeneratedRegex(@", (?!\d{1,2}\.? [^\s,]+ \d{4}(?!\d)|\d{1,2}月 \d{1,2},|\d{4}(?!\d)|\d{1,2}:\d{2}(?!\d))")]
    private static partial Regex ListComma();

    [GeneratedRegex(@"[\p{IsCJKUnifiedIdeographs}\p{IsHiragana}\p{IsKatakana}]")]
    private static partial Regex WrittenInOwnLetters();

    [GeneratedRegex(@"\S\s+[)\]]")]
    private static partial Regex BlankBeforeClosing();

    [GeneratedRegex(@"\d[ \u00a0\u202f]+%")]
    private static partial Regex BlankBeforePercent();

    [GeneratedRegex(@"\d%")]
    private static partial Regex BarePercent();

    [GeneratedRegex(@"[^\s\d]:(\s|$)")]
    private static partial Regex ColonWithoutBlank();
}
