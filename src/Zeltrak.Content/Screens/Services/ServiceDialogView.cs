namespace Zeltrak.Content.Screens.Services;

/// <summary>Shows a service's dialog in the player's language.</summary>
public sealed class ServiceDialogView : ServiceDialog
{
    /// <summary>These stand in for the system's own windows, so they lie over everything that the game shows.</summary>
    public const int FirstSortOrder = SortOrders.Toast + 100;

    public required Label Title;
    public required Label Message;

    /// <summary>In the order of the answers. Those that the dialog has no use for are hidden.</summary>
    public required Button[] Buttons;
    public Label? Detail;

    /// <summary>Shows the whole seconds left of a timed dialog.</summary>
    public Label? Countdown;

    /// <summary>Fills as a timed dialog's time passes.</summary>
    public Image? Progress;

    /// <summary>The line that a mail's words are written in. Its first answer keeps them, and waits for some.</summary>
    public TextField? Line;

    protected override string Typed => Line?.Text ?? "";

    protected override void Present(DialogContent content, int dialogsBehind)
    {
        Object.Require<Canvas>().SortOrder = FirstSortOrder + dialogsBehind;
        Fill(Title, LoadLanguage.gettext(content.Title));
        Fill(Message, LoadLanguage.gettext(content.Message));
        Fill(Detail, content.Detail);
        foreach (var (index, button) in Buttons.Index())
        {
            button.Object.Active = index < content.Buttons.Count;
            button.Caption.Text = LoadLanguage.gettext(content.Buttons.ElementAtOrDefault(index));
        }
        if (Line is null)
            return;
        Line.Placeholder?.Get<Label>()?.Text = LoadLanguage.gettext(content.Hint);
        var keep = Buttons[0];
        Line.Changed = text => keep.Interactable = text.Trim().Length > 0;
        keep.PressedWhileOff = Line.Focus;
        Line.Text = "";
        keep.Interactable = false;
        Line.Focus();
    }

    protected override void OnLateFrame()
    {
        if (Content.Seconds is not { } seconds)
            return;
        Countdown?.Text = $"{MathF.Ceiling(SecondsLeft):0}";
        Progress?.FillAmount = 1f - SecondsLeft / seconds;
    }

    private static void Fill(Label? label, string text)
    {
        label?.Text = text;
        label?.Object.Active = text.Length > 0;
    }
}
