namespace Zeltrak.Game.Fx.Markers;

/// <summary>Marks a camera on which an author previews the screen effects.</summary>
public sealed class ActivarFXPro : AuthoringMarker
{
    public override void DrawLines() => DrawHeading(length: 2f, Color.Magenta);
}
