namespace Zeltrak.Game.Fx.Markers;

/// <summary>An aid for authors, which a development tool can draw as lines. It does nothing in the game.</summary>
public abstract class AuthoringMarker : Component
{
    private const int RingSegments = 24;

    public abstract void DrawLines();

    protected void DrawCross(float reach, Color color)
    {
        foreach (var axis in (ReadOnlySpan<Vector3>)[Object.Right, Object.Up, Object.Forward])
            DebugLines.Draw(Object.Position - axis * reach, Object.Position + axis * reach, color);
    }

    protected void DrawHeading(float length, Color color) =>
        DebugLines.Draw(Object.Position, Object.Position + Object.Forward * length, color);

    protected void DrawSphere(float radius, Color color)
    {
        DrawRing(Vector3.Up, Vector3.Right * radius, color);
        DrawRing(Vector3.Right, Vector3.Forward * radius, color);
        DrawRing(Vector3.Forward, Vector3.Up * radius, color);
    }

    private void DrawRing(Vector3 axis, Vector3 spoke, Color color)
    {
        var step = Quaternion.Around(axis, 360f / RingSegments);
        for (var i = 0; i < RingSegments; i++, spoke = step * spoke)
            DebugLines.Draw(Object.Position + spoke, Object.Position + step * spoke, color);
    }
}
