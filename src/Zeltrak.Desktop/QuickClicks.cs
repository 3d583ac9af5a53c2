using System.Runtime.InteropServices;

namespace Zeltrak.Desktop;

/// <summary>
/// The window library only tells which mouse buttons are down, so it loses a click that begins and ends within one frame, as a tap
/// on a touch pad may. Under X11 such presses can be seen in the event queue before the library empties it.
/// </summary>
internal static unsafe partial class QuickClicks
{
    private const int ButtonPress = 4;

    /// <summary>Where a button event keeps the button's number, counted in 32-bit words on a 64-bit machine.</summary>
    private const int ButtonWord = 21;

    private const int EventBytes = 192;

    public static void Feed()
    {
        if (!OperatingSystem.IsLinux() || !Environment.Is64BitProcess || CurrentDisplay() is not (not 0 and var display))
            return;
        var unused = stackalloc byte[EventBytes];
        SearchEvents(display, unused, &Inspect, 0);
    }

    /// <summary>It never accepts an event, so all of them stay in the queue.</summary>
    [UnmanagedCallersOnly]
    private static int Inspect(nint display, int* happening, nint argument)
    {
        if (happening[0] == ButtonPress && ButtonOf(happening[ButtonWord]) is { } button)
        {
            Mouse.Feed(button, down: false);
            Mouse.Feed(button, down: true);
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
