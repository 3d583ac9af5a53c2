namespace Zeltrak.Game.Combat.Controls;

/// <summary>Turns the motion of a finger, or of the captured mouse, into the player's aim input.</summary>
public sealed class FingerManager : Component
{
    /// <summary>A sideways move of this many pixels in one event is a second finger landing.</summary>
    private const float LongestSwipeStep = 90f;

    /// <summary>The corner of the fire buttons, as shares of the screen: its top, and its inner edge on the right and on the left.</summary>
    private const float CornerTop = 0.38f;
    private const float RightCornerEdge = 0.78f;
    private const float LeftCornerEdge = 0.3f;

    public PlayerControl? myplayercontrol;
    public bool ForceTouchActivated;

    /// <summary>The finger that aims, by its index; -1 while none does.</summary>
    public int movingFingerIndex = -1;

    // An author's readings of a swipe, kept with the component; nothing reads them.
    public float maxValue,
        actualValue,
        anteriorDelta,
        diferenciaDeltaAnterior,
        distanceBeforePoint;
    public string SceneObjectName = "";

    public void resetMax() => maxValue = 0f;

    private bool isMouseAiming;

    public void OnFingerMove(Gesture gesture)
    {
        if (myplayercontrol.IfAlive() is not { } player)
            return;
        if (gesture.Phase == GesturePhase.Ended)
            EndAim(player);
        else if (player.is_scroll_zooming)
            return;
        else if (gesture.Phase == GesturePhase.Started)
            player.isTouching = true;
        else if (MathF.Abs(gesture.Delta.X) < LongestSwipeStep && !IsOverFireButtons(gesture.Position / Display.Size))
            (player.posX, player.posY, player.isTouching) = (player.posX + gesture.Delta.X, player.posY + gesture.Delta.Y, true);
    }

    /// <summary>Takes this frame's motion. It replaces what the camera left unused, or the view would jump when a flight ends.</summary>
    public void AimWithMouse(Vector2 motion)
    {
        if (myplayercontrol.IfAlive() is not { } player)
            return;
        // The hero's view turns half as far for a pixel up as for one across, which suits a thumb but not a mouse.
        if (!player.hasdrone)
            motion.X *= PlayerControl.PitchShare;
        motion *= GainOfView(player);
        var moves = motion != Vector2.Zero;
        if (moves && !player.is_scroll_zooming)
            (player.posX, player.posY, player.isTouching) = (motion.X, motion.Y, true);
        else if (!moves && isMouseAiming)
            EndAim(player);
        isMouseAiming = moves;
    }

    protected override void OnStart()
    {
        ForceTouchActivated = Garrovar.ForceTouchActivated;
        Object.GetOrAdd<Gestures>().FingerMoved += OnDrag;
    }

    /// <summary>
    /// A finger drags the scene under it, but a hand on a mouse learns how far a move carries the view across the screen, and
    /// the view over the shoulder is narrower than the one in cover, so that a degree there moves the scene more pixels: the
    /// mouse turns the view less by as much, so that the same move covers the same part of the screen ducked and risen, also
    /// while the view narrows on the way up. The lens also stands nearer the pivot that the view turns about over the shoulder,
    /// which carries what he aims at farther for a degree than in cover: the gain takes that out too, for the point under the
    /// sights. The scope has its own, slower turn for its zoom.
    /// </summary>
    public static float GainOfView(PlayerControl player)
    {
        if (player.hasdrone || player.scope_activated || !player.CamaraPlayerCam.IsAlive)
            return 1f;
        var inCover = player.ZoomCam + player.ZoomCamMultiplier + player.ZoomCamMultiplier2;
        var shown = player.CamaraPlayerCam.FieldOfView;
        if (shown <= 0f || inCover <= shown || inCover >= 180f)
            return 1f;
        var narrower = MathF.Tan(float.DegreesToRadians(shown) / 2f) / MathF.Tan(float.DegreesToRadians(inCover) / 2f);
        return narrower / player.SightsTurnShareOfCover();
    }

    private static void EndAim(PlayerControl player) =>
        (player.posX, player.posY, player.is_scroll_zooming, player.isTouching) = (0f, 0f, false, false);

    private static bool IsOverFireButtons(Vector2 point) =>
        point.Y <= CornerTop && (Garrovar.InvertControls ? point.X <= LeftCornerEdge : point.X >= RightCornerEdge);

    private void OnDrag(Gesture gesture)
    {
        if (!Mouse.Captured)
            OnFingerMove(gesture);
    }
}
