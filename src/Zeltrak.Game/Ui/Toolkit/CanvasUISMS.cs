namespace Zeltrak.Game.Ui.Toolkit;

/// <summary>A toast: a line of text that removes itself. Each message makes a new one from the template.</summary>
public sealed class CanvasUISMS : Component
{
    public const string TemplatePath = "GarrovarPrefabs/CanvasUISMS";

    /// <summary>The name of each toast's root object, the screen that it stands on.</summary>
    public const string ScreenName = "CanvasUISMS";

    /// <summary>
    /// The narrowest the plate gets around a short text, or around a long one that wraps to more lines to find room between
    /// the panels of a screen.
    /// </summary>
    public const float NarrowestPlate = 320f;

    /// <summary>The room that the plate keeps at each end of the text.</summary>
    private const float TextMargin = 40f;

    /// <summary>Units between a pressed thing and the toast that stands under it.</summary>
    private const float GapUnderPressed = 8f;

    public required Label smstext;

    /// <summary>Seconds that the toast stays.</summary>
    public float Time = 1f;

    /// <summary>The toast's plate, which keeps clear of the controls below it as its <see cref="KeepsClear"/> finds a place.</summary>
    public UiRect? plate;

    /// <summary>The last toast that <see cref="Show"/> made, which the next one replaces while it still shows.</summary>
    private static CanvasUISMS? shown;

    /// <summary>
    /// Makes a toast and shows the text for the template's time. Each answers a press: one made while the answer to an earlier
    /// press still shows takes its place, so that the player reads every answer where he read the one before. A notice of
    /// what something gave stays longer than the template's time, as given.
    /// </summary>
    /// <summary>The notice that shows now, if one does.</summary>
    public static CanvasUISMS? Showing => shown.IfAlive() is { Object.ActiveInTree: true } toast ? toast : null;

    public static CanvasUISMS Show(string text, float? seconds = null)
    {
        if (shown.IfAlive() is { } earlier)
        {
            // Hidden at once, so that the new one finds its place free as it comes to show.
            earlier.Object.Active = false;
            earlier.Destroy();
        }
        var toast = Template.At(TemplatePath).Make<CanvasUISMS>();
        toast.Starting(text, seconds ?? toast.Time);
        shown = toast;
        return toast;
    }

    /// <summary>
    /// Stands the toast centred just under a thing that the player pressed, where he looks for the answer; where the screen
    /// leaves no room there, under the first of <paramref name="orUnder"/> that leaves some, or the next, as a card's lock
    /// over its picture, so that it stays on what was pressed. Where that is not free it takes the free place nearest.
    /// </summary>
    public CanvasUISMS Under(UiRect pressed, params UiRect?[] orUnder)
    {
        if (plate?.Object.Parent is not { } screen)
            return this;
        UiLayout.Refresh(screen);
        var keeps = plate.Object.Get<KeepsClear>();
        var (unit, room) = (screen.Rect.PixelsPerUnit, keeps?.Margin ?? 0f);
        var foot = new Vector2(screen.Rect.Area.Center.X, screen.Rect.Area.Min.Y);
        List<Vector2> places = [];
        foreach (var thing in orUnder.Prepend(pressed))
        {
            // The pressed thing always gives a place, even gone as its press was answered (a video's button once watched).
            if (thing != pressed && thing is not { Object.ActiveInTree: true })
                continue;
            var area = thing.ScreenArea;
            var top = screen.Rect.FromScreen(new Vector2(area.Center.X, area.Y)) - new Vector2(0f, GapUnderPressed);
            if (top.Y - plate.Size.Y - screen.Rect.Area.Min.Y >= room || thing == pressed)
                places.Add(top - foot - new Vector2(0f, plate.Size.Y));
        }
        // Under the pressed thing unless the screen leaves no room under it and something else was given.
        if (places.Count > 1 && pressed.ScreenArea.Y / unit - GapUnderPressed - plate.Size.Y < room)
            places.RemoveAt(0);
        else
            places.RemoveRange(1, places.Count - 1);
        plate.Place(Alignment.Bottom, places[0], plate.Size);
        if (keeps is not null)
        {
            keeps.Places.Clear();
            keeps.Places.AddRange(places.Skip(1).Select(offset => (Alignment.Bottom, offset)));
            keeps.Answers = pressed;
        }
        return this;
    }

    /// <summary>
    /// Stands the toast just under a button that the player pressed, as <see cref="Under"/> does, but never over the button
    /// itself: where the screen leaves no room under it, beside it, so that its caption and its lock still show. Beside
    /// <paramref name="orBeside"/>, where given, level with the button's middle, on its right and else on its left: a shut row
    /// in a card's band of where to find it, whose dialog ends under the band, answers beside the band.
    /// </summary>
    public CanvasUISMS Beside(UiRect pressed, UiRect? orBeside = null)
    {
        Under(pressed);
        if (plate?.Object.Parent is not { } screen || plate.Object.Get<KeepsClear>() is not { } keeps)
            return this;
        keeps.OffAnswered = true;
        if (orBeside is not { Object.ActiveInTree: true })
            return this;
        // Hung by the side that faces the band, so that the plate narrowed to its text still stands a gap from it.
        var (area, level, box) = (orBeside.ScreenArea, pressed.ScreenArea.Center.Y, screen.Rect.Area);
        var right = screen.Rect.FromScreen(new Vector2(area.Right, level)) + new Vector2(GapUnderPressed, 0f);
        var left = screen.Rect.FromScreen(new Vector2(area.X, level)) - new Vector2(GapUnderPressed, 0f);
        keeps.Places.Add((Alignment.Left, right - new Vector2(box.Min.X, box.Center.Y)));
        keeps.Places.Add((Alignment.Right, left - new Vector2(box.Max.X, box.Center.Y)));
        return this;
    }

    /// <summary>The widest the plate may stand, in screen pixels: a notice about a card keeps within the card's width.</summary>
    private float widest = float.MaxValue;

    /// <summary>Keeps the toast's plate no wider than the thing it tells about, its text wrapping to that width.</summary>
    public CanvasUISMS Within(UiRect thing)
    {
        widest = thing.ScreenArea.Width;
        return this;
    }

    /// <summary>What the toast says from frame to frame while it shows; it goes once that has nothing left to say.</summary>
    private Func<string?>? follows;

    /// <summary>Keeps the text in step with a figure that changes while it shows, as a price that falls with a wait.</summary>
    public CanvasUISMS Follow(Func<string?> text)
    {
        follows = text;
        return this;
    }

    protected override void OnFrame()
    {
        if (follows is null)
            return;
        if (follows() is not { } now)
            Destroy();
        else if (now != smstext.Text)
            smstext.Text = now;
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
        var scale = plate.ScreenArea.Width / MathF.Max(1f, plate.Size.X);
        if (widest >= float.MaxValue || scale <= 0f)
        {
            plate.Size = plate.Size with { X = width };
            // Laid out at once, so that its place is found for the plate at this width: measured at the template's width, it
            // would make way from the panels beside what was pressed by far more than it needs, and rest far from it.
            UiLayout.Refresh(plate.Object);
            return;
        }
        // Narrowed to what it tells about, its line shrinks to the width rather than take another line, which would grow the
        // plate up over what was pressed where the screen leaves no room under it.
        plate.Size = plate.Size with
        {
            X = MathF.Min(width, widest / scale),
        };
        if (width > plate.Size.X)
            smstext.Wraps = false;
        // Laid out at once, so that its place is found for the narrowed plate and not for the text at its full length, which
        // would reach over the cards beside it and send it off the card that it answers.
        UiLayout.Refresh(plate.Object);
    }

    public void Destroy() => Object.Destroy();
}
