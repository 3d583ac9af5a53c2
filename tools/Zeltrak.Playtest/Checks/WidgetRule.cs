/*
 * Tests whole widget trees: buttons that call nothing are gathered once, then each language is
 * loaded in turn and the labels that overflow are collected. The language is global state in
 * LoadLanguage, so it is switched for the test and put back at the end, even when a test throws.
 */
namespace Zeltrak.Playtest.Checks;

/// <summary>Every button calls something, and every fixed text fits its label in every language.</summary>
public sealed class WidgetRule : IComponentRule
{
    /// <summary>
    /// Only a UiRect whose parent has none starts a check, so nested rects do not repeat their
    /// root's faults.
    /// </summary>
    public IEnumerable<string> Faults(Component component) =>
        component is UiRect && component.Object.Parent?.Get<UiRect>() is null ? FaultsBelow(component.Object) : [];

    private static List<string> FaultsBelow(SceneObject root)
    {
        List<string> faults = [.. UiProbe.DeafButtons(root).Select(button => $"{button} calls nothing")];
        var texts = root.GetAllInChildren<LocalizableText>(includeInactive: true).ToList();
        var shown = LoadLanguage.language;
        // A text that reads the same in several languages, such as a name or a literal, is told once.
        HashSet<(Label, string)> told = [];
        try
        {
            foreach (var code in LoadLanguage.Codes)
            {
                Choose(code);
                foreach (var text in texts)
                    text.CheckText();
                // AddRange runs the query at once, while this language's texts are still on the
                // labels; a deferred query would measure the wrong language.
                faults.AddRange(
                    UiProbe
                        .SpillingLabels(root)
                        .Where(label => told.Add((label, label.PlainText)))
                        .Select(label =>
                            code == LoadLanguage.English
                                ? $"'{label.PlainText}' does not fit {label}"
                                : $"'{label.PlainText}' ({code}) does not fit {label}"
                        )
                );
            }
        }
        finally
        {
            // An empty language, as before any was chosen, is restored as English.
            Choose(shown.Length > 0 ? shown : LoadLanguage.English);
            foreach (var text in texts)
                text.CheckText();
        }
        return faults;
    }

    /// <summary>
    /// Sets the current code and loads its table together, so that the two stay in step.
    /// </summary>
    private static void Choose(string code)
    {
        LoadLanguage.language = code;
        LoadLanguage.load_language(code);
    }
}
