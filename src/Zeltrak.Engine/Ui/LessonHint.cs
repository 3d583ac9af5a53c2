namespace Zeltrak.Engine.Ui;

/// <summary>
/// A hint of a lesson that stands over a screen while its step lasts, as the banner that asks for the next mission over the
/// map. What floats over the screens (<see cref="KeepsClear"/>) stands at least <see cref="Berth"/> from it, so that a notice
/// does not stand against it and read as the lesson's next line, and a notice that showed before it makes way once it
/// shows; the layout reading counts a notice nearer than that as a fault.
/// </summary>
public sealed class LessonHint : UiComponent
{
    /// <summary>
    /// How far a notice keeps from it, in units of the screen that it stands on: well beyond the one and a half lines from a
    /// panel within which a text reads as its caption.
    /// </summary>
    public const float Berth = 48f;

    private static readonly Roster<LessonHint> Running = new();

    /// <summary>How many times a hint has come to show or gone, so that a notice that found its place before can look again.</summary>
    internal static int Changes => Running.Changes;

    protected override void OnEnable()
    {
        Running.Add(this);
    }

    protected override void OnDisable()
    {
        Running.Remove(this);
    }

    /// <summary>
    /// The hints that show now, where each stands on the screen at its full size (a hint that springs in is measured as it
    /// will rest) and how far its berth reaches there, in pixels.
    /// </summary>
    public static IEnumerable<(LessonHint Hint, Rect Area, float Berth)> Shown()
    {
        foreach (var hint in Running.All.ToList())
        {
            if (!hint.Object.ActiveInTree || UiGroup.Over(hint.Object).Alpha <= 0f)
                continue;
            var springing = hint.Object.LocalScale;
            hint.Object.LocalScale = Vector3.One;
            UiLayout.Refresh(hint.Object);
            var (area, unit) = (UiProbe.OnScreen(hint.Object), hint.Rect.PixelsPerUnit);
            hint.Object.LocalScale = springing;
            yield return (hint, area, Berth * unit);
        }
    }
}
