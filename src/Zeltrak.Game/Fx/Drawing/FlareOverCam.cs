namespace Zeltrak.Game.Fx.Drawing;

/// <summary>Keeps an overlay camera in step with the camera that it covers.</summary>
public sealed class FlareOverCam : Component
{
    public Camera? CameraToSync;

    private Camera? mycam;

    protected override void OnStart() => mycam = Object.Get<Camera>();

    protected override void OnLateFrame()
    {
        if (mycam.IsAlive && CameraToSync.IsAlive)
            (mycam.Enabled, mycam.FieldOfView, mycam.Viewport) = (
                CameraToSync.Enabled,
                CameraToSync.FieldOfView,
                CameraToSync.Viewport
            );
    }
}
