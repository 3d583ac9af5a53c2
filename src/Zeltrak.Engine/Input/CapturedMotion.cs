namespace Zeltrak.Engine.Input;

/// <summary>
/// Tells the hand's own motion from what a window reports of its pointer between two polls. While the cursor is captured the
/// window reports the hand's motion, but twice it reports a jump that no hand made: in the polls in which the game wants the
/// cursor and the window has lost its focus, the window reports the free cursor's travel over the other windows; and when the
/// pointer comes back into a captured window from outside it, the window reports the step from the last place it knew to the
/// place of the entry as one move. Both would turn the view by the width of the screen. In the poll in which the focused window
/// is about to take the cursor the game has just asked for, the free cursor moved with the hand: that move is the hand's.
/// </summary>
public sealed class CapturedMotion
{
    private bool wasInWindow = true;

    /// <summary>
    /// The motion of one poll. <paramref name="held"/>: the window held the captured cursor through the poll;
    /// <paramref name="inWindow"/>: the pointer is over the window now; <paramref name="focused"/>: the window has the focus.
    /// </summary>
    public Vector2 Read(Vector2 reported, bool held, bool inWindow, bool focused)
    {
        var cameBack = inWindow && !wasInWindow;
        wasInWindow = inWindow;
        if (!Mouse.Captured)
            return reported;
        if (cameBack)
            return Vector2.Zero;
        return held || focused ? reported : Vector2.Zero;
    }
}
