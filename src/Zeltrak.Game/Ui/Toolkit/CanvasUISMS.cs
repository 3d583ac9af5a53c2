namespace Zeltrak.Game.Ui.Toolkit;

/// <summary>A toast: a line of text that removes itself. Each message makes a new one from the template.</summary>
public sealed class CanvasUISMS : Component
{
    public const string TemplatePath = "GarrovarPrefabs/CanvasUISMS";

    /// <summary>The narrowest the plate gets around a short text, and the room it keeps at each end of the text.</summary>
    private const float NarrowestPlate = 320f;
    private const float TextMargin = 40f;

    public required Label smstext;

    /// <summary>Seconds that the toast stays.</summary>
    public float Time = 1f;

    /// <summary>The toast's plate, and the places where it may stand, in order of choice, each a place and an inward offset.</summary>
    public UiRect? plate;
    public List<(Alignment Place, Vector2 Offset)> places = [];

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

    // Where it stands is chosen once its canvas has its scale, before it is first drawn.
    protected override void OnStart() => StandClear();

    /// <summary>A notice covers no control: it takes the first of its places that is clear of every control on screen.</summary>
    private void StandClear()
    {
        if (plate is null || places.Count == 0)
            return;
        // As wide as its text, up to the template's width, so that a short notice leaves more room.
        UiLayout.Refresh(Object);
        var width = Math.Clamp(smstext.TextSize.X + 2 * TextMargin, NarrowestPlate, plate.Size.X);
        plate.Size = plate.Size with { X = width };
        var controls = UiProbe
            .Pressables()
            .Where(control => control.IsReachable && !control.Object.IsInside(Object))
            .Select(control => control.Object.Rect.ScreenArea)
            .ToList();
        foreach (var (place, offset) in places.Append(places[0]))
        {
            plate.Place(place, offset, plate.Size);
            UiLayout.Refresh(Object);
            if (!controls.Exists(plate.ScreenArea.Overlaps))
                return;
        }
    }

    public void Destroy() => Object.Destroy();
}
