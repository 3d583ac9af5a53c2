namespace Zeltrak.Engine.Input;

public enum MouseButton
{
    Left,
    Right,
    Middle,
}

/// <summary>The mouse as this frame sees it, in pixels from the bottom left. The window, or a test, feeds it between frames.</summary>
public static class Mouse
{
    private static readonly ButtonStates Buttons = new(oneClickAFrame: true);
    private static Vector2 fedPosition;
    private static Vector2 fedMotion;
    private static float fedWheel;

    public static Vector2 Position { get; private set; }

    /// <summary>Movement since the last frame, also while the cursor is captured.</summary>
    public static Vector2 Motion { get; private set; }

    /// <summary>Notches turned since the last frame; positive is away from the player.</summary>
    public static float Wheel { get; private set; }

    /// <summary>While set, the cursor is hidden, cannot leave the window and points at no widget.</summary>
    public static bool Captured { get; set; }

    /// <summary>
    /// Where the cursor stands when it is let go of without a click of its own to place it (a key, the focus gone), in pixels
    /// from the bottom left: over a panel's first answer, so that a click without moving takes that. None lets it go in the
    /// middle of the window.
    /// </summary>
    public static Vector2? LetGoAt { get; set; }

    /// <summary>While set, the cursor is not shown, but moves and points as ever.</summary>
    public static bool Hidden { get; set; }

    /// <summary>
    /// How long the mouse has lain still, in real seconds: no movement, no wheel and no button down since then. Something
    /// that comes up by itself waits on it, so that it does not open under a hand that is on its way to a press. Where the
    /// clocks began again after it last moved, it has lain still as long as can be told.
    /// </summary>
    public static float StillFor => Time.RealNow >= lastActive ? Time.RealNow - lastActive : float.PositiveInfinity;

    /// <summary>When the mouse last moved or had a button down, in real seconds.</summary>
    private static float lastActive = float.NegativeInfinity;

    public static bool IsHeld(MouseButton button = MouseButton.Left) => Buttons.IsHeld((int)button);

    public static bool WasPressed(MouseButton button = MouseButton.Left) => Buttons.WasPressed((int)button);

    public static bool WasReleased(MouseButton button = MouseButton.Left) => Buttons.WasReleased((int)button);

    public static void Feed(MouseButton button, bool down) => Buttons.Feed((int)button, down);

    public static void FeedPosition(Vector2 position) => fedPosition = position;

    public static void FeedMotion(Vector2 motion) => fedMotion += motion;

    public static void FeedWheel(float notches) => fedWheel += notches;

    internal static void BeginFrame()
    {
        Buttons.BeginFrame();
        var moved = fedPosition != Position || fedMotion != Vector2.Zero || fedWheel != 0f;
        (Position, Motion, Wheel) = (fedPosition, fedMotion, fedWheel);
        (fedMotion, fedWheel) = (Vector2.Zero, 0f);
        if (moved || Buttons.AnyHeld)
            lastActive = Time.RealNow;
    }
}
