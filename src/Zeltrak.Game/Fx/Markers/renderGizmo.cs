namespace Zeltrak.Game.Fx.Markers;

/// <summary>Marks how far its object's renderer reaches, even while that is hidden.</summary>
public sealed class renderGizmo : AuthoringMarker
{
    public override void DrawLines() => DrawSphere(Object.Get<Renderer>()?.Bounds.Extents.Length() ?? 0f, Color.White);
}
