namespace Zeltrak.Engine.Ui;

/// <summary>Draws a disabled camera at this place in a screen canvas's order, cut to the rectangle.</summary>
public sealed class CameraSlot : UiVisual
{
    public required Camera Camera;

    /// <summary>Whether the camera's viewport is kept on the rectangle, as for a model shown in a frame.</summary>
    public bool FitsViewport = true;

    internal override void Paint(UiPainter painter)
    {
        if (!Camera.IsAlive)
            return;
        var pixels = Maths.Rect.Between(Rect.ToScreen(Rect.Area.Min), Rect.ToScreen(Rect.Area.Max));
        if (FitsViewport)
            Camera.Viewport = new Rect(pixels.Min / Display.Size, pixels.Size / Display.Size);
        painter.Camera(Camera, pixels);
    }
}
