using KeyboardKey = Raylib_cs.KeyboardKey;
using NativeButton = Raylib_cs.MouseButton;
using Raylib = Raylib_cs.Raylib;

namespace Zeltrak.Desktop;

/// <summary>Passes the window's keys and mouse on to the engine.</summary>
internal sealed class InputFeed
{
    private static readonly (Key Key, KeyboardKey[] Native)[] Keys =
    [
        .. Enum.GetValues<Key>().Select(key => (key, NativeKeysOf(key))),
    ];

    private static readonly (MouseButton Button, NativeButton Native)[] Buttons =
    [
        (MouseButton.Left, NativeButton.Left),
        (MouseButton.Right, NativeButton.Right),
        (MouseButton.Middle, NativeButton.Middle),
    ];

    private bool captured;

    /// <summary>The first poll's motion runs from the corner of the window to wherever the cursor first shows: it is no move.</summary>
    private bool placed;

    public void Poll()
    {
        QuickClicks.Feed();
        Raylib.PollInputEvents();
        FeedKeys();
        FeedMouse();
        FollowCapture();
        FollowHiding();
    }

    private readonly List<KeyboardKey> pressedKeys = [];
    private readonly List<int> typedCharacters = [];

    /// <summary>
    /// The window keeps the presses and the characters typed in two queues, each in order. They are woven into one: a key that
    /// types brings the next character with it, so that a Backspace between two letters comes between them. The queue of
    /// presses also has the keys that went down and up again between two polls, each time they did.
    /// </summary>
    private void FeedKeys()
    {
        pressedKeys.Clear();
        typedCharacters.Clear();
        while (Raylib.GetKeyPressed() is not 0 and var pressed)
            pressedKeys.Add((KeyboardKey)pressed);
        while (Raylib.GetCharPressed() is not 0 and var typed)
            typedCharacters.Add(typed);
        // A chord with Control or Alt types nothing.
        var chord = Array.Exists(ChordKeys, static one => Raylib.IsKeyDown(one));
        var next = 0;
        foreach (var pressed in pressedKeys)
        {
            foreach (var (key, native) in Keys)
                if (Array.IndexOf(native, pressed) >= 0)
                    Keyboard.Press(key);
            if (!chord && Types(pressed) && next < typedCharacters.Count)
                Keyboard.FeedText(char.ConvertFromUtf32(typedCharacters[next++]));
        }
        for (; next < typedCharacters.Count; next++)
            Keyboard.FeedText(char.ConvertFromUtf32(typedCharacters[next]));
        foreach (var (key, native) in Keys)
            Keyboard.Feed(key, Array.Exists(native, static one => Raylib.IsKeyDown(one)));
    }

    private static readonly KeyboardKey[] ChordKeys = [KeyboardKey.LeftControl, KeyboardKey.RightControl, KeyboardKey.LeftAlt];

    /// <summary>Whether the key types a character: the space, the keys of letters, figures and signs, and those of the keypad.</summary>
    private static bool Types(KeyboardKey key) =>
        key == KeyboardKey.Space
        || key is >= KeyboardKey.Apostrophe and <= KeyboardKey.Grave
        || key is >= KeyboardKey.Kp0 and <= KeyboardKey.KpEqual and not KeyboardKey.KpEnter;

    private void FeedMouse()
    {
        foreach (var (button, native) in Buttons)
            Mouse.Feed(button, Raylib.IsMouseButtonDown(native));
        Mouse.FeedWheel(Raylib.GetMouseWheelMoveV().Y);
        if (!captured)
            Mouse.FeedPosition(new Vector2(Raylib.GetMousePosition().X, Raylib.GetScreenHeight() - Raylib.GetMousePosition().Y));
        if (placed)
            Mouse.FeedMotion(Raylib.GetMouseDelta() * new Vector2(1f, -1f));
        placed = true;
    }

    private void FollowCapture()
    {
        if (captured == (Mouse.Captured && Raylib.IsWindowFocused()))
            return;
        captured = !captured;
        if (captured)
            Raylib.DisableCursor();
        else
            Raylib.EnableCursor();
        // A captured cursor is read from the hand's own motion, which the window library asks the display for, and the display
        // sends it only from when the request reaches it. A question that the display answers at once sends the requests still
        // waiting, so that a move made before the next poll turns the view too.
        _ = Raylib.GetWindowPosition();
    }

    private void FollowHiding()
    {
        if (captured || Mouse.Hidden == Raylib.IsCursorHidden())
            return;
        if (Mouse.Hidden)
            Raylib.HideCursor();
        else
            Raylib.ShowCursor();
    }

    private static KeyboardKey[] NativeKeysOf(Key key) =>
        key switch
        {
            >= Key.Digit0 and <= Key.Digit9 => [KeyboardKey.Zero + (key - Key.Digit0), KeyboardKey.Kp0 + (key - Key.Digit0)],
            Key.Enter => [KeyboardKey.Enter, KeyboardKey.KpEnter],
            Key.Shift => [KeyboardKey.LeftShift, KeyboardKey.RightShift],
            Key.Control => [KeyboardKey.LeftControl, KeyboardKey.RightControl],
            Key.Alt => [KeyboardKey.LeftAlt, KeyboardKey.RightAlt],
            _ => [Enum.Parse<KeyboardKey>(key.ToString())],
        };
}
