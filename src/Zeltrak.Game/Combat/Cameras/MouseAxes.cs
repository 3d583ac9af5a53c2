namespace Zeltrak.Game.Combat.Cameras;

/// <summary>This frame's mouse input in the units of the inspection cameras: ten pixels, or ten notches, are 1.</summary>
internal static class MouseAxes
{
    private const float Scale = 0.1f;

    public static Vector2 Motion => Mouse.Motion * Scale;
    public static float Scroll => Mouse.Wheel * Scale;
}
