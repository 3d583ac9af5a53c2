namespace Zeltrak.Engine.Scenes;

/// <summary>Lines in the world for development tools to show. The player never sees them.</summary>
public static class DebugLines
{
    /// <summary>From, to, colour, and the seconds for which the line should stay.</summary>
    public static event Action<Vector3, Vector3, Color, float>? Drawn;

    public static void Draw(Vector3 from, Vector3 to, Color color, float seconds = 0f) => Drawn?.Invoke(from, to, color, seconds);
}
