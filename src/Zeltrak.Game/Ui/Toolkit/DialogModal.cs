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

    /// <summary>
    /// Every question lights one answer as the main button, on the right, and Enter presses it, as a click does: the answer
    /// that goes ahead, unless going ahead loses something (leaving the game, throwing an offer away, replacing a saved game),
    /// where the lit answer is the one that keeps things as they are, so that a key pressed in passing loses nothing. The
    /// other answer stands on the left. The template builds <see cref="button1"/> on the right and <see cref="button2"/> on
    /// the left, and a question whose first answer belongs on the left trades their places and captions while it is shown.
    /// </summary>
    private bool traded;

    /// <param name="firstKeeps">The first answer is the one that keeps things as they are (NO to leaving the game).</param>
    /// <param name="keepLit">Going ahead loses something, so the answer that keeps things is the lit one.</param>
    public void Show(
        string title,
        string text,
        string button1,
        string button2,
        Action? bt1_callback = null,
        Action? bt2_callback = null,
        bool firstKeeps = false,
        bool keepLit = false
    )
    {
        Trade(firstKeeps != keepLit);
        (Title.Text, Content.Text, TextBt1.Text, TextBt2.Text) = (title, text, button1, button2);
        (Button1_OnClick, Button2_OnClick) = (bt1_callback, bt2_callback);
        Object.Active = true;
        OnShow();
    }

    /// <summary>Yields false while the question is open, and last of all whether the first button was pressed.</summary>
    public IEnumerator ShowDialog(
        string title,
        string text,
        string button1,
        string button2,
        bool firstKeeps = false,
        bool keepLit = false
    )
    {
        Show(title, text, button1, button2, firstKeeps: firstKeeps, keepLit: keepLit);
        (hasResponsed, button1Pressed) = (false, false);
        while (!hasResponsed)
            yield return false;
        yield return button1Pressed;
    }

    public void Close() => Object.Active = false;

    /// <summary>Answers for the button pressed, whichever answer it holds in this question.</summary>
    public void Press(Button pressed)
    {
        if (pressed == button1)
            Button1_Click();
        else
            Button2_Click();
    }

    public void Button1_Click() => Answer(nameof(Button1_Click), first: true, Button1_OnClick);

    public void Button2_Click() => Answer(nameof(Button2_Click), first: false, Button2_OnClick);

    protected virtual void OnShow() { }

    private void Trade(bool firstUnlit)
    {
        if (traded == firstUnlit)
            return;
        (button1, button2, TextBt1, TextBt2) = (button2, button1, TextBt2, TextBt1);
        (button1.Object.Name, button2.Object.Name) = (button2.Object.Name, button1.Object.Name);
        traded = firstUnlit;
    }

    // Closed before the action runs, so that the action may ask the next question.
    private void Answer(string logLine, bool first, Action? action)
    {
        Log.Info(logLine);
        Close();
        (hasResponsed, button1Pressed) = (true, first);
        action?.Invoke();
    }
}
