namespace Zeltrak.Engine.Input;

/// <summary>
/// Tells the hand's own motion from what a window reports of its pointer between two polls. While the cursor is captured the
/// window reports the hand's motion, but twice it reports a jump that no hand made: in the polls in which the game has asked
/// for the cursor and the window does not hold it yet, or no longer holds it as its focus went away, it reports the free
/// cursor's travel (from where it was let go to where it is now, as it comes back over the window); and when the pointer comes
/// back into a captured window from outside it, the window reports the step from the last place it knew to the place of the
/// entry as one move. Both would turn the view by the width of the screen.
/// </summary>
public sealed class CapturedMotion
{
    private bool wasInWindow = true;

    /// <summary>
    /// The motion of one poll. <paramref name="held"/>: the window held the captured cursor through the poll;
    /// <paramref name="inWindow"/>: the pointer is over the window now.
    /// </summary>
    public Vector2 Read(Vector2 reported, bool held, bool inWindow)
    {
        var cameBack = inWindow && !wasInWindow;
        wasInWindow = inWindow;
        if (!Mouse.Captured)
            return reported;
        return held && !cameBack ? reported : Vector2.Zero;
    }
}
