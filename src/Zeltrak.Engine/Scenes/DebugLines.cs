namespace Zeltrak.Engine.Scenes;

/// <summary>Lines in the world for development tools to show. The player never sees them.</summary>
public static class DebugLines
{
    private const int RingSegments = 24;

    /// <summary>From, to, colour, and the seconds for which the line should stay.</summary>
    public static event Action<Vector3, Vector3, Color, float>? Drawn;

    public static void Draw(Vector3 from, Vector3 to, Color color, float seconds = 0f) => Drawn?.Invoke(from, to, color, seconds);

    public static void DrawSphere(Vector3 centre, float radius, Color color) => DrawRings(centre, radius, RingSegments, color);

    /// <summary>A small angular mark, as wide as a cube of that edge.</summary>
    public static void DrawCube(Vector3 centre, float edge, Color color) => DrawRings(centre, edge / 2f, 4, color);

    private static void DrawRings(Vector3 centre, float radius, int segments, Color color)
    {
        foreach (var axis in (ReadOnlySpan<Vector3>)[Vector3.Right, Vector3.Up, Vector3.Forward])
        {
            var (spoke, step) = (axis.AnyPerpendicular * radius, Quaternion.Around(axis, 360f / segments));
            for (var i = 0; i < segments; i++, spoke = step * spoke)
                Draw(centre + spoke, centre + step * spoke, color);
        }
    }
}
