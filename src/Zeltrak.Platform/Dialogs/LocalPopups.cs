/*
 * Shows message and mail dialogs, one at a time, when the service settings let them through. Each
 * request first dismisses what is there and notes its number, then hands the opening to the
 * settings, which may run it on a later frame or not at all. The number is compared again just
 * before opening, so a request that was replaced or dismissed meanwhile opens nothing.
 */
namespace Zeltrak.Platform.Dialogs;

internal sealed class LocalPopups(ServiceSettings settings) : IPopups
{
    private ServiceDialog? shown;
    private int latestRequest;

    public void Show(string title, string message, IReadOnlyList<string> buttons, Action<int>? answered = null) =>
        Show(new DialogContent(title, message, buttons), answered);

    public void Share(string picturePath) => Tell("SHARE_TITLE", "SHARE_PICTURE_SAVED", picturePath);

    public void Dismiss()
    {
        // Also cancels a request still waiting to open: one numbered 1 finds 2 here and gives up.
        latestRequest++;
        shown?.Close();
        shown = null;
    }

    /// <summary>
    /// Asks the player to write a mail under the given subject, with the hint in the line while it is empty, and gives what
    /// he wrote once he keeps it; nothing when he cancels.
    /// </summary>
    public void Compose(string subject, string hint, Action<string> kept)
    {
        Dismiss();
        var request = latestRequest;
        var content = new DialogContent("REPORT_TITLE", "REPORT_WRITE", ["REPORT_KEEP", "CANCEL"])
        {
            Detail = subject,
            Hint = hint,
            EscapeButton = 1,
        };
        // Kept apart from the shared field, which may be null or hold another dialog by the time
        // the answer arrives.
        ServiceDialog? dialog = null;
        settings.Answer(
            () =>
            {
                if (request != latestRequest)
                    return;
                dialog = shown = ServiceDialog.Open(
                    ServiceDialog.MailPath,
                    content,
                    button =>
                    {
                        // Only the first button keeps the text; cancelling, or writing nothing but
                        // spaces, calls nobody.
                        if (button == 0 && dialog!.Written.Trim() is { Length: > 0 } written)
                            kept(written);
                    }
                );
            },
            () => Log.Warning("The pop-up could not be shown.")
        );
    }

    public void Tell(string title, string message, string detail = "") =>
        Show(new DialogContent(title, message, ["OK"]) { Detail = detail }, null);

    private void Show(DialogContent content, Action<int>? answered)
    {
        Dismiss();
        var request = latestRequest;
        // With one button Escape presses it, index 0; with several it has no button to stand for,
        // so the player must choose.
        content = content with { EscapeButton = content.Buttons.Count == 1 ? 0 : null };
        settings.Answer(
            () =>
            {
                if (request == latestRequest)
                    shown = ServiceDialog.Open(ServiceDialog.MessagePath, content, answered);
            },
            () => Log.Warning("The pop-up could not be shown.")
        );
    }
}
