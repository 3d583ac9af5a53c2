using System.Text.RegularExpressions;

namespace Zeltrak.Playtest.Checks;

/// <summary>
/// Every entry of the language table has a key of its own and a text in every language, with the placeholders and line
/// breaks of its English, in letters that the fonts chosen for that language can draw. A Chinese or Japanese line, as its own
/// breaks give it, starts with no closing mark and ends with no opening one, by the rule that wrapping keeps, and takes the
/// full-width colon after its words.
/// </summary>
public sealed partial class LanguageRule : IContentRule
{
    public IEnumerable<string> Faults()
    {
        Dictionary<string, string> fileOfKey = [];
        List<(string File, string Key, string Code, string Text)> texts = [];
        foreach (var (file, entry) in LanguagePack.AuthoredEntries())
        {
            var key = entry.Element(LoadLanguage.KeyElement)?.Value ?? "";
            if (key.Length == 0)
                yield return $"{file}: an entry has no key";
            else if (!fileOfKey.TryAdd(key, file))
                yield return $"{file}: the key '{key}' is already in {fileOfKey[key]}";
            var english = entry.Element(LoadLanguage.English)?.Value ?? "";
            if (english.Length == 0)
                yield return $"{file}: '{key}' has no English text";
            foreach (
                var column in entry
                    .Elements()
                    .Select(child => child.Name.LocalName)
                    .Except([LoadLanguage.KeyElement, .. LoadLanguage.Codes])
            )
                yield return $"{file}: '{key}' has the unknown column '{column}'";
            foreach (var code in LoadLanguage.Codes)
            {
                var text = entry.Element(code)?.Value ?? "";
                if (text.Length == 0)
                {
                    if (code != LoadLanguage.English)
                        yield return $"{file}: '{key}' has no text in '{code}'";
                    continue;
                }
                texts.Add((file, key, code, text));
                if (StrayBlank(key, text) is { } end)
                    yield return $"{file}: '{key}' in '{code}' has a blank at its {end}";
                if (code is "ja" or "zh")
                    foreach (var line in LineBreaking.BadLines(text))
                        yield return $"{file}: '{key}' in '{code}' has a line that starts with a closing mark or ends with an opening one: {line}";
                if (ScreenFaults.HalfWidthColon(text, code))
                    yield return $"{file}: '{key}' in '{code}' has a half-width colon after its own letters, where it writes ：";
                if (code == "pt" && ScreenFaults.OtherPortuguese(text) is { } other)
                    yield return $"{file}: '{key}' in '{code}' has {other}, in a table written in Brazil's Portuguese";
                if (ScreenFaults.NamedAnotherWay(text, code) is { } named)
                    yield return $"{file}: '{key}' in '{code}' has {named}";
                if (english.Length > 0 && !Placeholders(text).SequenceEqual(Placeholders(english)))
                    yield return $"{file}: '{key}' in '{code}' has the placeholders {Shown(text)}, the English {Shown(english)}";
            }
        }
        foreach (var fault in UndrawableLetters(texts))
            yield return fault;
    }

    /// <summary>
    /// Where a text has a blank at its start or end that its key does not: the code puts the blanks between the pieces it
    /// joins, and a text shown alone (an objective's title in the briefing or the results) would carry it to the screen. A
    /// key that itself ends in a blank keeps it in every language.
    /// </summary>
    public static string? StrayBlank(string key, string text) =>
        text.Length > 0 && char.IsWhiteSpace(text[^1]) && !key.EndsWith(' ') ? "end"
        : text.Length > 0 && char.IsWhiteSpace(text[0]) && !key.StartsWith(' ') ? "start"
        : null;

    /// <summary>The placeholders and line breaks of a text, in order of their names.</summary>
    public static IEnumerable<string> Placeholders(string text) =>
        PlaceholderPattern().Matches(text).Select(match => match.Value).Order(StringComparer.Ordinal);

    private static string Shown(string text) => $"[{string.Join(' ', Placeholders(text))}]";

    // Each language is drawn with the fallback fonts that it picks, so its letters are asked of the fonts under it.
    private static IEnumerable<string> UndrawableLetters(List<(string File, string Key, string Code, string Text)> texts)
    {
        var shown = Fonts.Language;
        try
        {
            foreach (var group in texts.GroupBy(text => text.Code))
            {
                Fonts.Language = group.Key;
                foreach (var (file, key, code, text) in group)
                {
                    var missing = text.EnumerateRunes()
                        .Where(letter =>
                            !Enum.GetValues<Lettering>().All(lettering => Fonts.CanDraw(letter.ToString(), lettering))
                        )
                        .Distinct()
                        .ToList();
                    if (missing.Count > 0)
                        yield return $"{file}: '{key}' in '{code}' has letters that no font draws: {string.Concat(missing)}";
                }
            }
        }
        finally
        {
            Fonts.Language = shown;
        }
    }

    [GeneratedRegex(@"\{\d+(?:[,:][^}]*)?\}|\\n")]
    private static partial Regex PlaceholderPattern();
}
