namespace Zeltrak.Game.Ui.Toolkit;

/// <summary>A question with two buttons. Texts are shown as they are given, so callers translate them first.</summary>
public class DialogModal : Component
{
    public const string TemplatePath = "GarrovarPrefabs/GenericDialogUICanvas";

    public required Button button1;
    public required Button button2;
    public required Label Title;
    public required Label Content;
    public required Label TextBt1;
    public required Label TextBt2;

    private bool hasResponsed;
    private bool button1Pressed;
    private Action? Button1_OnClick;
    private Action? Button2_OnClick;

    /// <summary>The last answer was the first button.</summary>
    public bool IsOk => button1Pressed;

    public void Show(
        string title,
        string text,
        string button1,
        string button2,
        Action? bt1_callback = null,
        Action? bt2_callback = null
    )
    {
        (Title.Text, Content.Text, TextBt1.Text, TextBt2.Text) = (title, text, button1, button2);
        (Button1_OnClick, Button2_OnClick) = (bt1_callback, bt2_callback);
        Object.Active = true;
        OnShow();
    }

    /// <summary>Yields false while the question is open, and last of all whether the first button was pressed.</summary>
    public IEnumerator ShowDialog(string title, string text, string button1, string button2)
    {
        Show(title, text, button1, button2);
        (hasResponsed, button1Pressed) = (false, false);
        while (!hasResponsed)
            yield return false;
        yield return button1Pressed;
    }

    public void Close() => Object.Active = false;

    public void Button1_Click() => Answer(nameof(Button1_Click), first: true, Button1_OnClick);

    public void Button2_Click() => Answer(nameof(Button2_Click), first: false, Button2_OnClick);

    protected virtual void OnShow() { }

    // Closed before the action runs, so that the action may ask the next question.
    private void Answer(string logLine, bool first, Action? action)
    {
        Log.Info(logLine);
        Close();
        (hasResponsed, button1Pressed) = (true, first);
        action?.Invoke();
    }
}
