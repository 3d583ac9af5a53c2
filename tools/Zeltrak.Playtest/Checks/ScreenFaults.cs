using System.Text.RegularExpressions;

namespace Zeltrak.Playtest.Checks;

/// <summary>What a player would find wrong in the screen as it is shown: its layout, and its texts as they read.</summary>
public static partial class ScreenFaults
{
    /// <summary>The languages whose tables put a blank between a figure and its percent sign, as "50 %".</summary>
    private static readonly HashSet<string> SpacedPercent = ["fr", "de"];

    public static List<string> Read()
    {
        var language = LoadLanguage.language.Length > 0 ? LoadLanguage.language : LoadLanguage.English;
        return
        [
            .. UiProbe.LayoutFaults().Select(fault => $"layout: {fault}"),
            .. UiProbe
                .VisibleLabels()
                .SelectMany(label =>
                    TextFaults(label.PlainText, language, flushLeft: label.Alignment.Point.X == 0f)
                        .Select(fault => $"text: {fault} in \"{label.PlainText}\" at {label.Object.Path}")
                ),
        ];
    }

    /// <summary>
    /// Two blanks in a row inside a line, a blank before a closing bracket, one before a percent sign where the language
    /// writes none, or a blank at a line's end where it shows: a text set centred or to the right stands off its place by it.
    /// A blank that begins a line, as the indent of a second line, and one that ends a line set flush left show nothing.
    /// </summary>
    public static IEnumerable<string> TextFaults(string text, string language, bool flushLeft = false)
    {
        foreach (var whole in text.Split('\n'))
        {
            var line = whole.Trim();
            if (line.Length == 0)
                continue;
            if (line.Contains("  "))
                yield return "two blanks";
            if (BlankBeforeClosing().IsMatch(line))
                yield return "a blank before a closing bracket";
            if (!SpacedPercent.Contains(language) && BlankBeforePercent().IsMatch(line))
                yield return $"a blank before the percent sign, which {language} does not write";
            if (!flushLeft && whole.TrimStart().Length > line.Length)
                yield return "a blank at the line's end";
        }
    }

    [GeneratedRegex(@"\S\s+[)\]]")]
    private static partial Regex BlankBeforeClosing();

    [GeneratedRegex(@"\d[ \u00a0\u202f]+%")]
    private static partial Regex BlankBeforePercent();
}
