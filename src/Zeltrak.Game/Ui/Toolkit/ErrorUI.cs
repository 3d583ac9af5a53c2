namespace Zeltrak.Game.Ui.Toolkit;

/// <summary>A message with one button. Texts are shown as they are given.</summary>
public sealed class ErrorUI : Component
{
    public const string TemplatePath = "GarrovarPrefabs/CanvasUIError";

    public required Label TitleText;
    public required Label ContentText;
    public required Label TextBt;

    private Action? callback;
    private bool okPressed;

    public void Show(string title, string content, string textBt, Action? callback = null)
    {
        this.callback = callback;
        (TitleText.Text, ContentText.Text, TextBt.Text) = (title, content, textBt);
        Object.Active = true;
    }

    /// <summary>Yields false until the button is pressed, then true.</summary>
    public IEnumerator ShowCoroutine(string title, string content, string textBt)
    {
        okPressed = false;
        Show(title, content, textBt);
        while (!okPressed)
            yield return false;
        yield return true;
    }

    public void Close()
    {
        okPressed = true;
        Object.Active = false;
        callback?.Invoke();
    }
}
