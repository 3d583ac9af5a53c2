using System.Runtime.InteropServices;

namespace Zeltrak.Desktop;

// The window's keyboard focus, as the display itself has it.
public static unsafe partial class WindowWatch
{
    private const nint SubstructureRedirectMask = 1 << 20;
    private const int RevertToParent = 2;

    /// <summary>
    /// Whether the display gives the keys to the window itself; none where the window is not known. The window library also
    /// takes the window for focused while the focus lies with the screen and the pointer is over the window, which lets keys
    /// in but no capture of the cursor: the window library captures it only for the window that holds the focus.
    /// </summary>
    public static bool? HoldsFocus()
    {
        if (IsLost || window == 0)
            return null;
        nuint focus;
        int revert;
        GetInputFocus(display, &focus, &revert);
        return focus == window;
    }

    /// <summary>
    /// The player clicked into the window, or typed into it, at the display's <paramref name="time"/>, and the window does not
    /// hold the focus: with no window manager to give it on a click, the window takes the focus itself, as a program may for
    /// a press of its own. A window manager that is there keeps the say over the focus.
    /// </summary>
    public static void TakeFocus(nuint time)
    {
        if (IsLost || window == 0 || IsManaged())
            return;
        SetInputFocus(display, window, RevertToParent, time);
        Flush(display);
    }

    /// <summary>Whether a window manager runs: a program, and only one, directs the windows made on the screen.</summary>
    private static bool IsManaged()
    {
        XWindowAttributes attributes;
        return GetWindowAttributes(display, DefaultRootWindow(display), &attributes) != 0
            && (attributes.AllEventMasks & SubstructureRedirectMask) != 0;
    }

    [LibraryImport(X11, EntryPoint = "XGetInputFocus")]
    private static partial int GetInputFocus(nint display, nuint* focus, int* revertTo);

    [LibraryImport(X11, EntryPoint = "XSetInputFocus")]
    private static partial int SetInputFocus(nint display, nuint focus, int revertTo, nuint time);

    [LibraryImport(X11, EntryPoint = "XFlush")]
    private static partial int Flush(nint display);
}
