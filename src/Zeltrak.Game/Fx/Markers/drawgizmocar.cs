namespace Zeltrak.Game.Fx.Markers;

/// <summary>Marks where a vehicle stands, and which way it faces.</summary>
public sealed class drawgizmocar : AuthoringMarker
{
    public override void DrawLines()
    {
        DrawSphere(radius: 2f, Color.Cyan);
        DrawHeading(length: 4f, Color.Cyan);
    }
}
