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
    private static readonly ButtonStates Buttons = new();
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

    /// <summary>While set, the cursor is not shown, but moves and points as ever.</summary>
    public static bool Hidden { get; set; }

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
        (Position, Motion, Wheel) = (fedPosition, fedMotion, fedWheel);
        (fedMotion, fedWheel) = (Vector2.Zero, 0f);
    }
}
