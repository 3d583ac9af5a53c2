namespace Zeltrak.Game.Combat.Controls;

/// <summary>An overview camera that is panned by dragging and zoomed by pinching. Its object needs <see cref="Gestures"/>.</summary>
public sealed class CameraTouchActions : Component
{
    private const float ZoomPerCentimetre = 2f;
    private const float DegreesAtZoomOne = 60f;
    private const float TiltDegrees = 45f;

    /// <summary>The rig that moves.</summary>
    public required SceneObject CameraTransform;

    /// <summary>The camera that tilts and zooms.</summary>
    public required Camera CameraPitch;

    /// <summary>The view is flat, not tilted.</summary>
    public bool vista2D = true;

    /// <summary>Multiplies panning (metres for a pixel) and pinching.</summary>
    public float sensitivity = 1f;

    /// <summary>How fast position and zoom follow their goals, per second.</summary>
    public float smoothSpeed = 10f;

    /// <summary>The rig stays within its bounds.</summary>
    public BoxCollider? moveArea;

    /// <summary>The zoom, its goal and its bounds.</summary>
    public float scaleAmount = 1f,
        idealScaleAmount = 0.75f,
        minScaleAmount = 0.5f,
        maxScaleAmount = 2f;

    /// <summary>In degrees.</summary>
    public float minCamFOV = 20f,
        maxCamFOV = 60f;

    /// <summary>The scale of its own object at zoom 1.</summary>
    public Vector3 baseScale = Vector3.One;

    /// <summary>Hears of the rig and of each move of its goal.</summary>
    public Action<SceneObject, Vector3>? OnPan;

    public Vector3 idealPos;

    /// <summary>The drag's movement that has not been panned by yet.</summary>
    public Gesture? dragGesture;

    public bool isDragging,
        isPinching;

    // A smoothing of the pitch and a turning flag that an author may set; nothing reads them.
    public float smoothingSpeedPitch = 12f;
    public bool Rotating;

    public SceneObject cachedTransform => CameraTransform;

    public float ScaleAmount
    {
        get => scaleAmount;
        set
        {
            var limited = float.Limit(value, minScaleAmount, maxScaleAmount);
            if (limited != scaleAmount)
                (scaleAmount, Object.LocalScale) = (limited, baseScale * limited);
        }
    }

    public float IdealScaleAmount
    {
        get => idealScaleAmount;
        set => idealScaleAmount = float.Limit(value, minScaleAmount, maxScaleAmount);
    }

    public void toggle2Dto3D()
    {
        vista2D = !vista2D;
        CameraPitch.Object.Euler = new(vista2D ? 0f : TiltDegrees, 0f, 0f);
    }

    public void TeleportTo(Vector3 worldPos) => cachedTransform.Position = idealPos = OnPanningPlane(worldPos);

    public void FlyTo(Vector3 worldPos) => idealPos = OnPanningPlane(worldPos);

    protected override void OnStart()
    {
        idealPos = cachedTransform.Position;
        if (Object.Get<Gestures>() is { } gestures)
        {
            gestures.Dragged += OnDrag;
            gestures.Pinched += OnPinch;
            return;
        }
        Log.Warning($"Nothing recognises drags on {Object.Name}");
        Enabled = false;
    }

    protected override void OnFrame()
    {
        if (dragGesture is { } drag && drag.Delta != Vector2.Zero)
        {
            dragGesture = drag with { Delta = Vector2.Zero };
            Pan(drag.Delta * sensitivity);
        }
        if (moveArea.IsAlive)
            idealPos = moveArea.Bounds.ClosestPoint(idealPos);
        cachedTransform.Position = smoothSpeed > 0f ? Approach.To(cachedTransform.Position, idealPos, smoothSpeed) : idealPos;
        ScaleAmount = Approach.To(scaleAmount, idealScaleAmount, smoothSpeed);
        CameraPitch.FieldOfView = MathF.Min(maxCamFOV, MathF.Max(minCamFOV, scaleAmount * DegreesAtZoomOne));
    }

    private void OnDrag(Gesture gesture)
    {
        isDragging = gesture.Phase != GesturePhase.Ended;
        dragGesture = isDragging ? gesture : null;
    }

    private void OnPinch(Pinch pinch)
    {
        Log.Info(FormattableString.Invariant($"pinch:{pinch.Centimetres}"));
        IdealScaleAmount -= ZoomPerCentimetre * sensitivity * pinch.Centimetres;
        (dragGesture, isPinching) = (null, pinch.Phase != GesturePhase.Ended);
    }

    private void Pan(Vector2 amount)
    {
        var move = cachedTransform.Right * amount.X + cachedTransform.Up * amount.Y;
        idealPos -= move;
        OnPan?.Invoke(cachedTransform, move);
    }

    private Vector3 OnPanningPlane(Vector3 point) => cachedTransform.ToWorld(cachedTransform.ToLocal(point) with { Z = 0f });
}
