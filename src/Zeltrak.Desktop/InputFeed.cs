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

    /// <summary>Where the cursor stood when it was last captured, from the top left.</summary>
    private Vector2 takenAt;

    private readonly CapturedMotion motionReading = new();

    /// <summary>The first poll's motion runs from the corner of the window to wherever the cursor first shows: it is no move.</summary>
    private bool placed;

    /// <summary>Where the cursor is let go of, from the top left: the place of a click read in the frame that frees it.</summary>
    private Vector2? freeAt;

    public void Poll()
    {
        // The fight reads these events as soon as it has asked for the cursor, before the window has taken it in this poll.
        QuickClicks.Feed(underCapture: WantsCapture);
        Raylib.PollInputEvents();
        FollowFocus();
        HoldFreedCursor();
        ComeBackOverTheAnswer();
        FeedKeys();
        FeedMouse();
        FollowCapture();
        FollowHiding();
    }

    /// <summary>
    /// Whether the window has the keyboard's focus, as the display has it, since the last poll: the cursor can be captured
    /// only then. Without the focus, motion is the free cursor's, and turns no view.
    /// </summary>
    public bool Focused { get; private set; }

    private void FollowFocus()
    {
        Focused = WindowWatch.HoldsFocus() ?? Raylib.IsWindowFocused();
        // A press reaches a window without the focus where nothing gives the focus on a click: the window takes it, or a
        // fight resumed by the click would run on without the keys and the mouse that play it.
        if (!Focused && QuickClicks.PressedWhen is { } when)
            WindowWatch.TakeFocus(when);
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
            Mouse.Feed(button, Raylib.IsMouseButtonDown(native) && !QuickClicks.Waits(button));
        Mouse.FeedWheel(Raylib.GetMouseWheelMoveV().Y);
        // The events were read while the cursor was still captured, but the game has let it go: a click among them (or one that
        // waited from the last frame, behind the key that freed it) is the free cursor's, at the place where it was made, and
        // the cursor is let go there rather than in the middle of the window.
        freeAt = captured && !WantsCapture ? QuickClicks.LeftPressedAt : null;
        if (!captured || freeAt is not null)
            Mouse.FeedPosition(Upward(freeAt ?? Raylib.GetMousePosition()));
        // What the window says the pointer did, told from what the hand did: the free cursor's travel and a pointer's jump back
        // into the window are no turn of the view.
        var motion = motionReading.Read(
            Raylib.GetMouseDelta(),
            held: captured,
            inWindow: Raylib.IsCursorOnScreen(),
            focused: Focused
        );
        if (placed)
            Mouse.FeedMotion(motion * new Vector2(1f, -1f));
        placed = true;
    }

    /// <summary>How many polls the cursor let go of at a click's place is kept there against the window library's own moves.</summary>
    private const int FreedCursorPolls = 10;

    private Vector2? heldAt;
    private int heldFor;

    /// <summary>The place where the cursor was taken, while the display has still to report the cursor's move back there.</summary>
    private Vector2? strayAt;

    /// <summary>
    /// Letting the cursor go moves it twice, back to where it was taken and then to the middle of the window, and the display
    /// reports those moves a poll or two later, after the cursor was put where it is let go: while it reads the middle and the
    /// hand has not moved it, it is put back. A hand may well move it back to where it was taken, so the display is asked
    /// where the pointer is when the cursor reads that place.
    /// </summary>
    private void HoldFreedCursor()
    {
        if (heldAt is not { } place)
            return;
        var at = Raylib.GetMousePosition();
        if (at != place && at == strayAt)
        {
            strayAt = null;
            if (WindowWatch.PointerPlace() is { } pointer && pointer != at)
                Raylib.SetMousePosition((int)pointer.X, (int)pointer.Y);
        }
        else if (at != place && at == Middle)
            Raylib.SetMousePosition((int)place.X, (int)place.Y);
        else if (at != place)
            heldAt = null;
        if (--heldFor <= 0)
            heldAt = null;
    }

    /// <summary>Where the cursor was let go of as the focus went, from the top left, until the focus comes back.</summary>
    private Vector2? awayAt;

    /// <summary>
    /// The focus went while the cursor was captured, and the window library let it go where it was taken, which the fight's
    /// pause panel may well have a setting under. The focus is back with the pointer unmoved and no button down: the pointer is
    /// put where the game asks, so that a click without moving takes the panel's first answer. A hand that clicked its way back
    /// in, or moved, keeps its place.
    /// </summary>
    private void ComeBackOverTheAnswer()
    {
        if (awayAt is not { } left || !Focused)
            return;
        awayAt = null;
        if (captured || Mouse.Captured || Raylib.GetMousePosition() != left || AskedPlace is not { } place)
            return;
        if (Buttons.Any(static each => Raylib.IsMouseButtonDown(each.Native)))
            return;
        Raylib.SetMousePosition((int)place.X, (int)place.Y);
    }

    private static Vector2 Middle => new(Raylib.GetScreenWidth() / 2, Raylib.GetScreenHeight() / 2);

    /// <summary>Where the game asks for a cursor let go of without a click, from the top left, if it lies in the window.</summary>
    private static Vector2? AskedPlace =>
        Mouse.LetGoAt is { } asked
        && asked.X >= 0
        && asked.Y >= 0
        && asked.X < Raylib.GetScreenWidth()
        && asked.Y < Raylib.GetScreenHeight()
            ? Upward(new Vector2(MathF.Round(asked.X), MathF.Round(asked.Y)))
            : null;

    private static Vector2 Upward(Vector2 fromTop) => new(fromTop.X, Raylib.GetScreenHeight() - fromTop.Y);

    private bool WantsCapture => Mouse.Captured && Focused;

    private void FollowCapture()
    {
        if (captured == WantsCapture)
            return;
        captured = !captured;
        if (captured)
        {
            takenAt = Raylib.GetMousePosition();
            Raylib.DisableCursor();
        }
        else
        {
            Raylib.EnableCursor();
            // The window can move the pointer only while it has the focus. Once the focus has gone, the window library has let
            // the cursor go itself, back where it was taken, and a hand that comes back and clicks without moving clicks there.
            if (!Focused)
            {
                Raylib.SetMousePosition((int)takenAt.X, (int)takenAt.Y);
                awayAt = takenAt;
            }
            else
            {
                // Without a click of its own, the cursor stands where the game asks, over the first answer of the panel
                // that freed it, so that a click without moving never changes what lies in the middle.
                var place = freeAt ?? AskedPlace ?? Middle;
                if (place != Middle)
                    Raylib.SetMousePosition((int)place.X, (int)place.Y);
                (heldAt, heldFor, strayAt) = (place, FreedCursorPolls, takenAt);
            }
        }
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
