namespace Zeltrak.Game.Combat.Controls;

/// <summary>
/// Reports each phase of a touch: to its own object, for its picture and for anywhere, and to the object of the scene under the
/// finger. The left mouse button is the one finger.
/// </summary>
public sealed class TouchLogic : Component
{
    private static readonly Messages Began = new("OnTouchBegan", "OnTouchBeganAnyWhere", "OnTouchBegan3D");
    private static readonly Messages Moved = new("OnTouchMoved", "OnTouchMovedAnywhere", "OnTouchMoved3D");
    private static readonly Messages Stayed = new("OnTouchStayed", "OnTouchStayedAnywhere", "OnTouchStayed3D");
    private static readonly Messages Ended = new("OnTouchEnded", "OnTouchEndedAnywhere", "OnTouchEnded3D");

    /// <summary>The index of the touch that is being handled.</summary>
    public static int currTouch;

    // How many touches a device would be watched for, and whether the touch is the mouse; nothing reads them.
    public int touch2Watch = 64;
    public bool isMouse;

    public Ray ray;
    public RayHit rayHitInfo;

    private Vector2 lastPosition;

    protected override void OnFrame()
    {
        if (Mouse.WasPressed())
            Report(Began);
        else if (Mouse.WasReleased())
            Report(Ended);
        else if (Mouse.IsHeld())
            Report(Mouse.Position == lastPosition ? Stayed : Moved);
        lastPosition = Mouse.Position;
    }

    private static void Send(SceneObject? target, string message) =>
        target?.Notify<ITouchListener, string>(message, static (listener, message) => listener.OnTouch(message));

    private void Report(Messages phase)
    {
        currTouch = 0;
        Log.Info("0");
        if (Object.Get<Image>()?.Rect.ContainsScreenPoint(Mouse.Position) == true)
            Send(Object, phase.OnPicture);
        Send(Object, phase.Anywhere);
        if (Camera.Main is not { } camera)
            return;
        ray = camera.ScreenRay(Mouse.Position);
        if (Cast.Ray(ray, out rayHitInfo))
            Send(rayHitInfo.Object, phase.InScene);
    }

    private sealed record Messages(string OnPicture, string Anywhere, string InScene);
}
