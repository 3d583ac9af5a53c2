namespace Zeltrak.Game.Fx.Markers;

/// <summary>Marks a round area, whose radius is its object's scale.</summary>
public sealed class DrawWireSphereGizmo : AuthoringMarker
{
    public override void DrawLines() => DrawSphere(Object.WorldScale.X, Color.Yellow);
}
