namespace Zeltrak.Engine.Ui;

/// <summary>
/// Reads the mouse as a finger, anywhere on the screen. The left button puts the finger down; while the cursor is captured, or
/// always where the pointer aims (<see cref="FollowsPointer"/>), any movement is a finger's motion, which ends when the mouse
/// rests. The wheel pinches.
/// </summary>
public sealed class Gestures : Component
{
    public const float PixelsPerCentimetre = 96f / 2.54f;

    /// <summary>Growth of the gap between the fingers for one notch of the wheel, in pixels.</summary>
    private const float PinchPerNotch = 40f;
    private const float ShortestSwipe = 60f;

    /// <summary>
    /// The most that one motion event moves along either axis, in pixels. A mouse can cross the screen in a frame, which no finger
    /// does between two touch events, so a longer move is told in even steps; their sum is the whole move.
    /// </summary>
    public const float LongestStep = 80f;

    /// <summary>Times in seconds: the longest drag that is still a swipe, and the rest that ends a pinch or a captured motion.</summary>
    private const float SlowestSwipe = 0.6f;
    private const float Rest = 0.15f;

    /// <summary>Whether a press or a turn of the wheel over the UI is left to the UI.</summary>
    public bool AvoidsUi;

    /// <summary>
    /// Whether the free cursor's movement is a finger's motion without a button held, as a mouse aims on a desktop; with
    /// <see cref="AvoidsUi"/>, not while it is over the UI.
    /// </summary>
    public bool FollowsPointer;

    public Action<Vector2>? FingerDown;
    public Action<Vector2>? FingerUp;
    public Action<Gesture>? FingerMoved;

    /// <summary>Like <see cref="FingerMoved"/>, but only with the button held and the cursor free, and only past a few pixels.</summary>
    public Action<Gesture>? Dragged;
    public Action<SwipeDirection>? Swiped;
    public Action<Pinch>? Pinched;

    private bool down;
    private bool moving;
    private bool dragging;
    private bool pinching;
    private Vector2 lastPosition;
    private Vector2 pressPosition;
    private float pressedAt;
    private float movedAt;
    private float pinchedAt;

    /// <summary>Early, so that what it reports is used in the same frame.</summary>
    protected override int Order => -100;

    private bool LeftToUi => AvoidsUi && Pointer.Over != null;

    protected override void OnFrame()
    {
        var delta = Mouse.Captured ? Mouse.Motion : Mouse.Position - lastPosition;
        lastPosition = Mouse.Position;
        if (Mouse.WasPressed() && !Mouse.Captured && !LeftToUi)
            PutDown();
        else if (delta != Vector2.Zero && (down || Mouse.Captured || (FollowsPointer && !LeftToUi)))
            Move(delta);

        if (down && !Mouse.IsHeld())
            Lift();
        if (moving && !down && (!(Mouse.Captured || FollowsPointer) || Time.RealNow - movedAt > Rest))
        {
            moving = false;
            FingerMoved?.Invoke(At(GesturePhase.Ended));
        }
        ReadWheel();
    }

    // A pointer that aims starts from where the mouse is, not from the corner.
    protected override void OnEnable() => lastPosition = Mouse.Position;

    protected override void OnDisable() => down = moving = dragging = pinching = false;

    private static Gesture At(GesturePhase phase, Vector2 delta = default) => new(phase, Mouse.Position, delta);

    private void TellMotion(Vector2 delta)
    {
        var steps = Math.Max(1, (int)MathF.Ceiling(MathF.Max(MathF.Abs(delta.X), MathF.Abs(delta.Y)) / LongestStep));
        var start = Mouse.Position - (Mouse.Captured ? Vector2.Zero : delta);
        for (var step = 1; step <= steps; step++)
            FingerMoved?.Invoke(
                new Gesture(GesturePhase.Updated, start + (Mouse.Position - start) * step / steps, delta / steps)
            );
    }

    private void PutDown()
    {
        (down, pressPosition, pressedAt) = (true, Mouse.Position, Time.RealNow);
        FingerDown?.Invoke(Mouse.Position);
    }

    // Listeners ignore the movement of a motion's first event, so none is spent on it.
    private void Move(Vector2 delta)
    {
        if (!moving)
            FingerMoved?.Invoke(At(GesturePhase.Started));
        (moving, movedAt) = (true, Time.RealNow);
        TellMotion(delta);

        if (dragging)
            Dragged?.Invoke(At(GesturePhase.Updated, delta));
        else if (down && Vector2.Distance(Mouse.Position, pressPosition) >= Pointer.DragThreshold)
        {
            dragging = true;
            Dragged?.Invoke(At(GesturePhase.Started, Mouse.Position - pressPosition));
        }
    }

    private void Lift()
    {
        var wasDragging = dragging;
        down = dragging = false;
        if (wasDragging)
            Dragged?.Invoke(At(GesturePhase.Ended));
        FingerUp?.Invoke(Mouse.Position);

        var travel = Mouse.Position - pressPosition;
        if (travel.Length() >= ShortestSwipe && Time.RealNow - pressedAt <= SlowestSwipe)
            Swiped?.Invoke(DirectionOf(travel));
    }

    private static SwipeDirection DirectionOf(Vector2 travel) =>
        Math.Abs(travel.X) >= Math.Abs(travel.Y) ? (travel.X < 0f ? SwipeDirection.Left : SwipeDirection.Right)
        : travel.Y < 0f ? SwipeDirection.Down
        : SwipeDirection.Up;

    private void ReadWheel()
    {
        if (Mouse.Wheel != 0f && !Mouse.Captured && !LeftToUi)
        {
            var phase = pinching ? GesturePhase.Updated : GesturePhase.Started;
            (pinching, pinchedAt) = (true, Time.RealNow);
            Pinched?.Invoke(new Pinch(phase, Mouse.Wheel * PinchPerNotch));
        }
        else if (pinching && Time.RealNow - pinchedAt > Rest)
        {
            pinching = false;
            Pinched?.Invoke(new Pinch(GesturePhase.Ended, 0f));
        }
    }
}
