/*
 * Puts the live toast through its result and syncing states in each language and reports missing
 * text keys and labels whose text spills. This changes both the toast and the global language, so
 * the starting state is recorded first and put back in a finally block.
 */
namespace Zeltrak.Playtest.Checks;

/// <summary>
/// Each save toast's texts are in the table and fit its labels in every language, each in the state that shows it. The toast
/// writes them as saves end, so no built template holds them.
/// </summary>
public sealed class SaveToastRule : IComponentRule
{
    public IEnumerable<string> Faults(Component component)
    {
        if (component is not SyncingNotification toast)
            return [];
        var results = toast.ResultKeys().ToList();
        List<string> faults = [.. TextKeyRule.Missing([.. SyncingNotification.SyncingKeys, .. results])];
        SceneObject[] parts =
        [
            toast.SyncingText.Object,
            toast.SyncImg.Object,
            toast.ResultText.Object,
            toast.SuccessImg.Object,
            toast.ErrorImg.Object,
        ];
        // ToList reads the active flags now; a lazy query would read them during the restore,
        // after the loop had changed them.
        var (active, syncing, result) = (
            parts.Select(part => part.Active).ToList(),
            toast.SyncingText.Text,
            toast.ResultText.Text
        );
        var shown = LoadLanguage.language;
        try
        {
            foreach (var code in LoadLanguage.Codes)
            {
                LoadLanguage.language = code;
                LoadLanguage.load_language(code);
                foreach (var key in results)
                {
                    toast.ShowResult(key, success: false);
                    faults.AddRange(Spills(toast.ResultText, code));
                }
                // The flags follow the order of parts: syncing text and image on, the result text
                // and its two images off. ShowResult has just run, so the syncing state must be
                // set before its labels are measured.
                foreach (var (part, on) in parts.Zip([true, true, false, false, false]))
                    part.Active = on;
                foreach (var key in SyncingNotification.SyncingKeys)
                {
                    toast.SyncingText.Text = LoadLanguage.gettext(key);
                    faults.AddRange(Spills(toast.SyncingText, code));
                }
            }
        }
        finally
        {
            foreach (var (part, on) in parts.Zip(active))
                part.Active = on;
            (toast.SyncingText.Text, toast.ResultText.Text) = (syncing, result);
            // If no language was set at the start, English is loaded, since there is no earlier
            // table to return to.
            var code = shown.Length > 0 ? shown : LoadLanguage.English;
            LoadLanguage.language = code;
            LoadLanguage.load_language(code);
        }
        // The list is already filled and the toast restored by now, so a caller that enumerates
        // late does not see the altered state.
        return faults.Distinct();
    }

    /// <summary>
    /// The probe covers the label's whole parent, so its findings are narrowed to the one label
    /// under test.
    /// </summary>
    private static IEnumerable<string> Spills(Label label, string code) =>
        UiProbe.SpillingLabels(label.Object.Parent!).Contains(label)
            ? [$"'{label.PlainText}' ({code}) does not fit the save toast's {label}"]
            : [];
}
