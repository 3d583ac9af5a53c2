namespace Zeltrak.Game.Ui.Toolkit;

/// <summary>Puts a background quad of one unit in the middle of a camera's view, and scales it to fill that view.</summary>
public sealed class AdjustScreen : Component
{
    private const float Spare = 1.05f;

    public Camera? CameraUI;

    /// <summary>Name of the camera's object, looked up when no camera is set.</summary>
    public string CameraUIString = "";

    /// <summary>A second name, tried when the first finds nothing.</summary>
    public string AlternativeCameraUIString = "";

    /// <summary>How far the object is before the camera along z, in metres.</summary>
    public float distancefromCam { get; private set; }

    protected override void OnStart()
    {
        if (!CameraUI.IsAlive && CameraUIString.Length > 0)
            CameraUI = (Scene.Find(CameraUIString) ?? Scene.Find(AlternativeCameraUIString))?.Get<Camera>();
        if (CameraUI.IfAlive() is not { } camera)
            return;

        distancefromCam = Object.Position.Z - camera.Object.Position.Z;
        Vector3 PointAt(float share) => camera.ViewportToWorld(new Vector3(share, share, distancefromCam));
        Object.Position = PointAt(0.5f);
        Object.LocalScale = (PointAt(1f) - PointAt(0f)) * Spare;
    }
}
