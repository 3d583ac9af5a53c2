namespace Zeltrak.Game.Combat.Cameras;

/// <summary>A free camera for inspecting a scene: the mouse looks, W, A, S and D fly, and Z zooms in.</summary>
public sealed class CameraFPS : Component
{
    private const float ZoomedShare = 0.2f;
    private const float FullTurn = 360f;

    /// <summary>Hidden when it is made.</summary>
    public SceneObject[] objstohide = [];

    /// <summary>How fast it flies, in metres per second.</summary>
    public float zoomSpeed = 4f;

    /// <summary>Stored with the camera; the game does not read them.</summary>
    public float turnSpeed = 4f,
        panSpeed = 4f;

    /// <summary>Degrees for each ten pixels of mouse motion.</summary>
    public float rotationSensitivity = 3f;

    /// <summary>Limits of the pitch, in degrees.</summary>
    public float yMinLimit = -89f,
        yMaxLimit = 89f;

    /// <summary>Yaw and pitch, in degrees.</summary>
    public float x,
        y;

    private Camera mycam = null!;
    private float initialZoom;

    /// <summary>It rises; nothing reads it.</summary>
    public bool isUpping;

    protected override void OnCreate()
    {
        (x, y) = (Object.Euler.Y, float.AngleDifference(0f, Object.Euler.X));
        foreach (var hidden in objstohide)
            hidden.Active = false;
        mycam = Object.Require<Camera>();
        initialZoom = mycam.FieldOfView;
    }

    protected override void OnFrame()
    {
        Object.MoveLocally(new Vector3(Axis(Key.A, Key.D), 0f, Axis(Key.S, Key.W)) * (zoomSpeed * Time.Delta));
        mycam.FieldOfView = Keyboard.IsHeld(Key.Z) ? initialZoom * ZoomedShare : initialZoom;
        x += MouseAxes.Motion.X * rotationSensitivity;
        y = float.Limit((y - MouseAxes.Motion.Y * rotationSensitivity) % FullTurn, yMinLimit, yMaxLimit);
        Object.Rotation = Quaternion.Euler(y, x, 0f);
    }

    private static float Axis(Key less, Key more) => (Keyboard.IsHeld(more) ? 1f : 0f) - (Keyboard.IsHeld(less) ? 1f : 0f);
}
