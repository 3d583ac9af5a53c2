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
    /// Every question sets the answer that goes ahead on the right, as the main button, and the one that keeps things as they
    /// are on the left: the template builds <see cref="button1"/> there and <see cref="button2"/> here, and a question whose
    /// first answer is the one that keeps things (NO to leaving the game) trades their places and captions while it is shown.
    /// </summary>
    private bool traded;

    public void Show(
        string title,
        string text,
        string button1,
        string button2,
        Action? bt1_callback = null,
        Action? bt2_callback = null,
        bool firstKeeps = false
    )
    {
        Trade(firstKeeps);
        (Title.Text, Content.Text, TextBt1.Text, TextBt2.Text) = (title, text, button1, button2);
        (Button1_OnClick, Button2_OnClick) = (bt1_callback, bt2_callback);
        Object.Active = true;
        OnShow();
    }

    /// <summary>Yields false while the question is open, and last of all whether the first button was pressed.</summary>
    public IEnumerator ShowDialog(string title, string text, string button1, string button2, bool firstKeeps = false)
    {
        Show(title, text, button1, button2, firstKeeps: firstKeeps);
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

    private void Trade(bool firstKeeps)
    {
        if (traded == firstKeeps)
            return;
        (button1, button2, TextBt1, TextBt2) = (button2, button1, TextBt2, TextBt1);
        (button1.Object.Name, button2.Object.Name) = (button2.Object.Name, button1.Object.Name);
        traded = firstKeeps;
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
