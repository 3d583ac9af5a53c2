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
                    TextFaults(label.PlainText, language)
                        .Select(fault => $"text: {fault} in \"{label.PlainText}\" at {label.Object.Path}")
                ),
        ];
    }

    /// <summary>Two blanks in a row inside a line, a blank before a closing bracket, or one before a percent sign where the language writes none.</summary>
    public static IEnumerable<string> TextFaults(string text, string language)
    {
        foreach (var line in text.Split('\n').Select(line => line.Trim()))
        {
            if (line.Contains("  "))
                yield return "two blanks";
            if (BlankBeforeClosing().IsMatch(line))
                yield return "a blank before a closing bracket";
            if (!SpacedPercent.Contains(language) && BlankBeforePercent().IsMatch(line))
                yield return $"a blank before the percent sign, which {language} does not write";
        }
    }

    [GeneratedRegex(@"\S\s+[)\]]")]
    private static partial Regex BlankBeforeClosing();

    [GeneratedRegex(@"\d[ \u00a0\u202f]+%")]
    private static partial Regex BlankBeforePercent();
}
