namespace Zeltrak.Engine.Ui;

/// <summary>
/// Keeps the camera on its object looking straight at the space of the screen canvases, so that models and particles placed
/// under UI objects show where those are. Give the camera a mask, and a UI order or a <see cref="CameraSlot"/>.
/// </summary>
public sealed class ScreenCamera : Component
{
    /// <summary>How far before and behind the canvases the camera sees, in pixels.</summary>
    private const float Reach = 2000f;

    protected override void OnEnable()
    {
        // A place's fog would swallow things that are thousands of pixels away.
        Object.Require<Camera>().Lighting ??= Lighting.Studio;
        OnLateFrame();
    }

    protected override void OnLateFrame()
    {
        var camera = Object.Require<Camera>();
        (camera.Orthographic, camera.OrthographicSize, camera.Far) = (true, Display.Height / 2f, 2f * Reach);
        Object.SetPose((Display.Size / 2f).WithZ(-Reach), Quaternion.Identity);
    }
}
