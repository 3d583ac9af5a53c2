namespace Zeltrak.Game.Ui.Toolkit;

/// <summary>A toast: a line of text that removes itself. Each message makes a new one from the template.</summary>
public sealed class CanvasUISMS : Component
{
    public const string TemplatePath = "GarrovarPrefabs/CanvasUISMS";

    public required Label smstext;

    /// <summary>Seconds that the toast stays.</summary>
    public float Time = 1f;

    /// <summary>Makes a toast and shows the text for the template's time.</summary>
    public static CanvasUISMS Show(string text)
    {
        var toast = Template.At(TemplatePath).Make<CanvasUISMS>();
        toast.Starting(text);
        return toast;
    }

    public void Starting(string newtext) => Starting(newtext, Time);

    public void Starting(string newtext, float time)
    {
        smstext.Text = newtext;
        CallAfter(time, Destroy);
    }

    public void Destroy() => Object.Destroy();
}
