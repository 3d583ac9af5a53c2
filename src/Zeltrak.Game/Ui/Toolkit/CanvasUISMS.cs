namespace Zeltrak.Game.Ui.Toolkit;

/// <summary>A toast: a line of text that removes itself. Each message makes a new one from the template.</summary>
public sealed class CanvasUISMS : Component
{
    public const string TemplatePath = "GarrovarPrefabs/CanvasUISMS";

    /// <summary>The name of each toast's root object, the screen that it stands on.</summary>
    public const string ScreenName = "CanvasUISMS";

    /// <summary>The narrowest the plate gets around a short text, and the room it keeps at each end of the text.</summary>
    private const float NarrowestPlate = 320f;
    private const float TextMargin = 40f;

    public required Label smstext;

    /// <summary>Seconds that the toast stays.</summary>
    public float Time = 1f;

    /// <summary>The toast's plate, which keeps clear of the controls below it as its <see cref="KeepsClear"/> finds a place.</summary>
    public UiRect? plate;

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

    // As wide as its text, up to the template's width, so that a short notice leaves more room; its place is found after.
    protected override void OnStart()
    {
        if (plate is null)
            return;
        UiLayout.Refresh(Object);
        var width = Math.Clamp(smstext.TextSize.X + 2 * TextMargin, NarrowestPlate, plate.Size.X);
        plate.Size = plate.Size with { X = width };
    }

    public void Destroy() => Object.Destroy();
}
