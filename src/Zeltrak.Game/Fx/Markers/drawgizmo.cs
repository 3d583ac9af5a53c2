namespace Zeltrak.Game.Fx.Markers;

/// <summary>Marks an empty object.</summary>
public sealed class drawgizmo : AuthoringMarker
{
    public override void DrawLines() => DrawCross(reach: 0.5f, Color.Red);
}
