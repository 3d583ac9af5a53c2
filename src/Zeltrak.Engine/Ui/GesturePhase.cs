/*
 * Tells listeners how far a drag, finger motion or pinch has come.
 */
namespace Zeltrak.Engine.Ui;

public enum GesturePhase
{
    Started,
    Updated,
    /// <summary>
    /// Gestures sends this with zero movement.
    /// </summary>
    Ended,
}
