namespace Zeltrak.Game.Fx.Markers;

/// <summary>An aid for authors, which a development tool can draw as lines. It does nothing in the game.</summary>
public abstract class AuthoringMarker : Component
{
    public abstract void DrawLines();

    protected void DrawCross(float reach, Color color)
    {
        foreach (var axis in (ReadOnlySpan<Vector3>)[Object.Right, Object.Up, Object.Forward])
            DebugLines.Draw(Object.Position - axis * reach, Object.Position + axis * reach, color);
    }

    protected void DrawHeading(float length, Color color) =>
        DebugLines.Draw(Object.Position, Object.Position + Object.Forward * length, color);

    protected void DrawSphere(float radius, Color color) => DebugLines.DrawSphere(Object.Position, radius, color);
}
