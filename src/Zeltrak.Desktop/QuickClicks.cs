using System.Runtime.InteropServices;

namespace Zeltrak.Desktop;

/// <summary>
/// The window library only tells which mouse buttons are down, so it loses a click that begins and ends within one frame, as a tap
/// on a touch pad may. Under X11 such presses can be seen in the event queue before the library empties it, in the order they
/// came and with the place where each was made.
/// </summary>
internal static unsafe partial class QuickClicks
{
    private const int KeyPress = 2,
        ButtonPress = 4;

    /// <summary>Where a button event keeps the button's number, counted in 32-bit words on a 64-bit machine.</summary>
    private const int ButtonWord = 21;

    /// <summary>Where a button event keeps the place of the press in the window, in the same words, from the top left.</summary>
    private const int XWord = 16,
        YWord = 17;

    /// <summary>Where a key or button event keeps the display's time of the press, in the same words.</summary>
    private const int TimeWord = 14;

    private const int EventBytes = 192;

    /// <summary>Whether the events read so far came while the game held the cursor captured, and a key was pressed among them.</summary>
    private static bool captured,
        keyPressed;

    /// <summary>The buttons pressed after a key while the cursor was captured, to be given to the game in the next frame.</summary>
    private static int waiting,
        handedOn;

    private static Vector2? leftPressedAt,
        waitingLeftAt;

    /// <summary>
    /// Where the first left press given to the game this frame was made, from the top left of the window, if there was one. The
    /// cursor may have moved on, or been put back, before the frame reads it, and a click counts where it was made.
    /// </summary>
    public static Vector2? LeftPressedAt => leftPressedAt;

    /// <summary>The display's time of the last key or button pressed in the events just read, if one was.</summary>
    public static nuint? PressedWhen { get; private set; }

    /// <summary>
    /// Whether the button was pressed after a key in the events just read, with the cursor captured. The key may open a menu that
    /// frees the cursor (Escape, the pause), and a hand that clicks at once means the menu: the press waits a frame, so that the
    /// frame that reads the key acts on it first, and the fight that held the cursor fires no shot for the click.
    /// </summary>
    public static bool Waits(MouseButton button) => (waiting & 1 << (int)button) != 0;

    /// <summary>Reads the presses in the queue: <paramref name="underCapture"/> tells whether the game holds the cursor captured.</summary>
    public static void Feed(bool underCapture)
    {
        // What waited from the last frame comes first, as it came before anything in the queue now.
        (leftPressedAt, handedOn, waiting) = (waitingLeftAt, waiting, 0);
        waitingLeftAt = null;
        for (var button = 0; button < 3; button++)
            if ((handedOn & 1 << button) != 0)
                Tap((MouseButton)button);
        if (!OperatingSystem.IsLinux() || !Environment.Is64BitProcess || CurrentDisplay() is not (not 0 and var display))
            return;
        (captured, keyPressed, PressedWhen) = (underCapture, false, null);
        var unused = stackalloc byte[EventBytes];
        SearchEvents(display, unused, &Inspect, 0);
    }

    private static void Tap(MouseButton button)
    {
        Mouse.Feed(button, down: false);
        Mouse.Feed(button, down: true);
    }

    /// <summary>It never accepts an event, so all of them stay in the queue.</summary>
    [UnmanagedCallersOnly]
    private static int Inspect(nint display, int* happening, nint argument)
    {
        keyPressed |= happening[0] == KeyPress;
        if (happening[0] == KeyPress)
            PressedWhen = *(nuint*)(happening + TimeWord);
        if (happening[0] != ButtonPress || ButtonOf(happening[ButtonWord]) is not { } button)
            return 0;
        PressedWhen = *(nuint*)(happening + TimeWord);
        var place = new Vector2(happening[XWord], happening[YWord]);
        if (captured && keyPressed)
        {
            waiting |= 1 << (int)button;
            if (button == MouseButton.Left)
                waitingLeftAt ??= place;
        }
        else
        {
            Tap(button);
            if (button == MouseButton.Left)
                leftPressedAt ??= place;
        }
        return 0;
    }

    private static MouseButton? ButtonOf(int number) =>
        number switch
        {
            1 => MouseButton.Left,
            2 => MouseButton.Middle,
            3 => MouseButton.Right,
            _ => null,
        };

    [LibraryImport("libGL.so.1", EntryPoint = "glXGetCurrentDisplay")]
    private static partial nint CurrentDisplay();

    [LibraryImport("libX11.so.6", EntryPoint = "XCheckIfEvent")]
    private static partial int SearchEvents(
        nint display,
        byte* found,
        delegate* unmanaged<nint, int*, nint, int> accepts,
        nint argument
    );
}
