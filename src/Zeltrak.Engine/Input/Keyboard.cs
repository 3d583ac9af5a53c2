namespace Zeltrak.Engine.Input;

/// <summary>The keys as this frame sees them. The window, or a test, feeds it between frames.</summary>
public static class Keyboard
{
    private static readonly ButtonStates Keys = new();
    private static string typedSinceFrame = "";

    /// <summary>The text typed since the last frame.</summary>
    public static string Typed { get; private set; } = "";

    public static bool AnyPressed => Keys.AnyPressed;

    public static bool IsHeld(Key key) => Keys.IsHeld((int)key);

    public static bool WasPressed(Key key) => Keys.WasPressed((int)key);

    public static bool WasReleased(Key key) => Keys.WasReleased((int)key);

    /// <summary>Hides this frame's press from whatever asks later.</summary>
    public static void Swallow(Key key) => Keys.Swallow((int)key);

    /// <summary>Hides a key that is down from whatever asks later, until it is pressed anew.</summary>
    public static void Mute(Key key) => Keys.Mute((int)key);

    public static void Feed(Key key, bool down) => Keys.Feed((int)key, down);

    public static void FeedText(string text) => typedSinceFrame += text;

    internal static void BeginFrame()
    {
        Keys.BeginFrame();
        (Typed, typedSinceFrame) = (typedSinceFrame, "");
    }
}
