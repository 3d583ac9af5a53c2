namespace Zeltrak.Engine.Ui;

/// <summary>The pointer at the moment of an event.</summary>
/// <param name="Position">In screen pixels from the bottom left.</param>
/// <param name="Delta">Movement since the last frame, in pixels.</param>
/// <param name="PressPosition">Where the button last went down.</param>
public readonly record struct PointerEvent(Vector2 Position, Vector2 Delta, Vector2 PressPosition);
