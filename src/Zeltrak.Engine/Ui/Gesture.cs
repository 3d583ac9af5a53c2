namespace Zeltrak.Engine.Ui;

/// <summary>A drag or a finger's motion, in screen pixels from the bottom left.</summary>
/// <param name="Delta">Movement since the last event.</param>
public readonly record struct Gesture(GesturePhase Phase, Vector2 Position, Vector2 Delta);
