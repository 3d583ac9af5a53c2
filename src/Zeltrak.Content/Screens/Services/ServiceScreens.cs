/*
 * Registers a builder function for each of the four dialog paths. Each runs Dialog, which opens a
 * modal window, lets the given method fill it and return a ServiceDialogView, then ties the view's
 * buttons to its answers. Most labels start empty: the view's Present writes the words later and
 * hides buttons beyond the answers it is given. The order of Buttons is therefore a contract
 * between builder and view, with index 0 as the first answer wherever that button stands in its
 * row.
 */
namespace Zeltrak.Content.Screens.Services;

/// <summary>The dialogs of the local services: a pop-up, the store's question and the stand-in for a rewarded video.</summary>
public sealed class ServiceScreens : IContentPack
{
    private const float PopupWidth = 760f;
    private const float PopupButtonWidth = 216f;
    private const float PurchaseWidth = 640f;

    /// <summary>As many characters as the line shows whole at its full size; a longer line would shrink past reading.</summary>
    private const int MailLength = 80;
    private const float AdvertWidth = 880f;
    private const float AdvertPictureHeight = 360f;

    public void Register()
    {
        Template.Register(ServiceDialog.MessagePath, () => Dialog("Message", Popup, PopupWidth));
        Template.Register(ServiceDialog.PurchasePath, () => Dialog("Purchase", Purchase, PurchaseWidth));
        Template.Register(ServiceDialog.AdvertPath, () => Dialog("Advert", Advert, AdvertWidth));
        Template.Register(ServiceDialog.MailPath, () => Dialog("Mail", Mail, PopupWidth));
    }

    private static SceneObject Dialog(string name, Func<SceneObject, ServiceDialogView> build, float width) =>
        Ui.Modal(
            name,
            window =>
            {
                var view = build(window);
                // Each pass has its own index, so a button pressed later still answers with its
                // own number. A button left out of the view's array would get no handler here.
                foreach (var (index, button) in view.Buttons.Index())
                    button.Does(() => view.Answer(index));
                return view;
            },
            width,
            ServiceDialogView.FirstSortOrder
        );

    private static ServiceDialogView Popup(SceneObject window)
    {
        var title = window.Heading();
        var message = window.Paragraph();
        // The view shows the detail without looking it up as a text key, and with tags unread it
        // appears exactly as it came.
        var detail = window.Paragraph().Tinted(Palette.Accent);
        (detail.FontSize, detail.ReadsTags) = (TextStyle.Caption.Size, false);
        var row = window.Row();
        Button[] leftToRight = [row.SecondaryButton(), row.SecondaryButton(), row.PrimaryButton()];
        foreach (var button in leftToRight)
            button.Caption.Wraps = false;
        // Reversed because answers count from the primary button at the right: with two answers,
        // the primary is 0, the middle button is 1, and the leftmost, 2, is hidden.
        return new()
        {
            Title = title,
            Message = message,
            Detail = detail,
            Buttons = [.. leftToRight.Reverse().Select(button => button.Sized(PopupButtonWidth, Ui.ButtonHeight))],
        };
    }

    private static ServiceDialogView Mail(SceneObject window)
    {
        var title = window.Heading();
        var message = window.Paragraph();
        var subject = window.Paragraph().Tinted(Palette.Accent);
        (subject.FontSize, subject.ReadsTags) = (TextStyle.Caption.Size, false);
        var line = window.InputLine(maxLength: MailLength, width: PopupWidth - 10 * Ui.Gap);
        // Escape in the line cancels the mail, as it does anywhere in the dialog.
        line.PassesEscape = true;
        var row = window.Row();
        // Cancel is made first to stand at the left, yet keep must head the array, because Present
        // switches Buttons[0] on and off with the typed text.
        var cancel = row.SecondaryButton().Sized(PopupButtonWidth, Ui.ButtonHeight);
        var keep = row.PrimaryButton().Sized(PopupButtonWidth, Ui.ButtonHeight);
        return new()
        {
            Title = title,
            Message = message,
            Detail = subject,
            Line = line,
            Buttons = [keep, cancel],
        };
    }

    private static ServiceDialogView Purchase(SceneObject window)
    {
        window.IconText("store", TextStyle.Heading, "STORE_LOCAL_TITLE");
        var product = window.Panel(Plates.Well).Sized(0f, 0f).AsColumn(Ui.Gap, 3 * Ui.Gap).Snug();
        var title = product.Subheading();
        var description = product.Paragraph();
        var price = product.Text(TextStyle.Title).Tinted(Palette.Primary);
        window.Paragraph("STORE_NO_REAL_MONEY").Tinted(Palette.Good);
        var row = window.Row();
        // Made ahead of the primary button, which the initialiser below adds to the row after it,
        // so cancel comes first in the row but second among the answers.
        var cancel = row.SecondaryButton();
        return new()
        {
            Title = title,
            Message = description,
            Detail = price,
            Buttons = [row.PrimaryButton(), cancel],
        };
    }

    private static ServiceDialogView Advert(SceneObject window)
    {
        var title = window.IconText("video", TextStyle.Heading);
        var picture = window.AddChild("Picture").Sized(0f, AdvertPictureHeight).With(new UiMask());
        picture.Backdrop();
        picture.Rays(Palette.Accent.WithAlpha(0.25f), AdvertWidth);
        picture.Logo().Object.Pulses(2.5f);
        picture.Shape(Plates.Frame(Palette.Accent));
        var progress = window.Bar(Palette.Accent, height: 12f);
        var row = window.Row();
        // Members are evaluated in written order, so the row receives the countdown, the message
        // and the skip button in that sequence; reordering these lines would rearrange the row.
        return new()
        {
            Title = title,
            Progress = progress,
            Countdown = row.Text(TextStyle.Title).Tinted(Palette.Primary).Sized(40f, Ui.ButtonHeight),
            Message = row.Body().Aligned(Alignment.Left).Sized(0f, Ui.ButtonHeight).Grow(),
            Buttons = [row.SecondaryButton(icon: "skip")],
        };
    }
}
