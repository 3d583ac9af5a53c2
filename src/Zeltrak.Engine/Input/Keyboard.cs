namespace Zeltrak.Engine.Input;

/// <summary>The keys as this frame sees them. The window, or a test, feeds it between frames.</summary>
public static class Keyboard
{
    private static readonly ButtonStates Keys = new();
    private static string typedSinceFrame = "";
    private static List<KeyStroke> strokes = [];
    private static List<KeyStroke> strokesSinceFrame = [];

    /// <summary>The text typed since the last frame.</summary>
    public static string Typed { get; private set; } = "";

    /// <summary>
    /// Every press and every text typed since the last frame, in the order that they came: a quick hand may press a key more
    /// than once between two frames, or type between two presses, where <see cref="WasPressed"/> tells only that it went down.
    /// </summary>
    public static IReadOnlyList<KeyStroke> Strokes => strokes;

    public static bool AnyPressed => Keys.AnyPressed;

    public static bool IsHeld(Key key) => Keys.IsHeld((int)key);

    public static bool WasPressed(Key key) => Keys.WasPressed((int)key);

    /// <summary>Whether the key is down as last fed: unlike <see cref="IsHeld"/>, not for a tap that went down and up since the last frame.</summary>
    public static bool IsDown(Key key) => Keys.IsDown((int)key);

    public static bool WasReleased(Key key) => Keys.WasReleased((int)key);

    /// <summary>Hides a key that is down, its press and its hold, from whatever asks later, until it is pressed anew.</summary>
    public static void Swallow(Key key) => Keys.Swallow((int)key);

    /// <summary>Where the key is down and a moment ago was not, that is a press, in order with the others.</summary>
    public static void Feed(Key key, bool down)
    {
        if (down && !Keys.IsDown((int)key))
            strokesSinceFrame.Add(new KeyStroke(key, ""));
        Keys.Feed((int)key, down);
    }

    /// <summary>A press that the device queued: each counts, also a second one of a key that went down and up between feeds.</summary>
    public static void Press(Key key)
    {
        strokesSinceFrame.Add(new KeyStroke(key, ""));
        Keys.Tap((int)key);
    }

    public static void FeedText(string text)
    {
        if (text.Length == 0)
            return;
        typedSinceFrame += text;
        strokesSinceFrame.Add(new KeyStroke(null, text));
    }

    internal static void BeginFrame()
    {
        Keys.BeginFrame();
        (Typed, typedSinceFrame) = (typedSinceFrame, "");
        // The two lists take turns, so that a frame makes no garbage.
        (strokes, strokesSinceFrame) = (strokesSinceFrame, strokes);
        strokesSinceFrame.Clear();
    }
}

/// <summary>One thing the keyboard did: a key pressed, or else a text typed.</summary>
public readonly record struct KeyStroke(Key? Key, string Text);
