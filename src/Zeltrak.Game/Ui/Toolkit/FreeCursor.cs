namespace Zeltrak.Game.Ui.Toolkit;

/// <summary>Put on a panel that wants a click during a mission: while it runs, the cursor is not captured for aiming.</summary>
public sealed class FreeCursor : Component
{
    private static int running;

    public static bool IsWanted => running > 0;

    /// <summary>
    /// The panel's first answer: a cursor that the panel frees without a click stands over it, so that a click made at once or
    /// without looking takes that answer, and never a setting under the middle of the window.
    /// </summary>
    public SceneObject? Over { get; set; }

    private Vector2? pointed;

    protected override void OnEnable()
    {
        running++;
        Mouse.Captured = false;
        Point();
    }

    protected override void OnFrame() => Point();

    protected override void OnDisable()
    {
        running--;
        if (pointed is not null && Mouse.LetGoAt == pointed)
            Mouse.LetGoAt = null;
        pointed = null;
    }

    private void Point()
    {
        if (Over is not { ActiveInTree: true } answer)
            return;
        pointed = answer.Rect.ScreenCentre;
        Mouse.LetGoAt = pointed;
    }
}
