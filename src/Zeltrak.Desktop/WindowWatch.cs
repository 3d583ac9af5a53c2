using System.Runtime.InteropServices;

namespace Zeltrak.Desktop;

/// <summary>
/// Under X11 the window can go from outside the game: another program destroys it, the display kills the game's connection, or
/// the display itself ends. Xlib's own answer is to print the failed request and end the process on the spot, and the drawing
/// library, asked to draw into a window that is gone, reads sizes that were never filled in and crashes. This watches for the
/// loss, so that from then on nothing is drawn, presented or asked of the display: the window's destruction is seen in the
/// event queue before each frame is drawn and presented; a request that fails on the window, or a connection that drops,
/// ends the game inside the failing call, since returning into the libraries would have them go on with the lost window.
/// </summary>
public static unsafe partial class WindowWatch
{
    private const int DestroyNotify = 17;
    private const nint StructureNotifyMask = 1 << 17;
    private const nuint Cardinal = 6;

    /// <summary>
    /// A window manager puts frames of its own around a window, some several deep, so the search goes through the whole tree; a
    /// screen has far fewer windows than this, and a tree that changes while it is read cannot keep the search going for ever.
    /// </summary>
    private const int MostWindowsSearched = 8192;
    private const byte BadWindow = 3;
    private const byte BadDrawable = 9;
    private const string X11 = "libX11.so.6";
    private const string Glx = "libGL.so.1";

    private static nint display;
    private static nuint window;

    /// <summary>The connection of the context beside the window's, where one is open on a connection of its own.</summary>
    private static nint beside;

    private static Action? besideLost;
    private static Action? endWithoutWindow;
    private static bool ended;
    private static bool closes;

    /// <summary>The window is gone, or its display is: nothing more may be drawn into it or asked of it.</summary>
    public static bool IsLost { get; private set; }

    /// <summary>
    /// Starts to watch the window whose drawing context is current. <paramref name="end"/> ends the game as a close does,
    /// without the window, and is called where the loss is found inside a call of the libraries; the process then exits, with
    /// success when <paramref name="lossIsAClose"/>, else with a failure.
    /// </summary>
    public static void Start(Action end, bool lossIsAClose)
    {
        if (!OperatingSystem.IsLinux() || !Environment.Is64BitProcess)
            return;
        try
        {
            display = CurrentDisplay();
        }
        catch (Exception missing) when (missing is DllNotFoundException or EntryPointNotFoundException)
        {
            // A display that is not X11 loses its window in ways of its own.
            return;
        }
        if (display == 0)
            return;
        (endWithoutWindow, closes) = (end, lossIsAClose);
        // Before the search, since another program's window may go while it is read.
        SetErrorHandler(&OnRequestFailed);
        SetConnectionErrorHandler(&OnConnectionLost);
        window = FindOwnWindow();
        if (window != 0)
            SelectInput(display, window, EventMaskOf(window) | StructureNotifyMask);
    }

    /// <summary>
    /// Reads what the display has sent so far and tells whether the window is gone. Reading also delivers the failure of any
    /// earlier request, which then ends the game inside this call.
    /// </summary>
    public static bool CheckLost()
    {
        if (IsLost || window == 0)
            return IsLost;
        XEvent notice;
        while (CheckTypedEvent(display, DestroyNotify, &notice) != 0)
            if (notice.DestroyedWindow == window)
                Lose("The window was destroyed from outside the game.");
        return IsLost;
    }

    /// <summary>
    /// Watches the connection of the context beside the window's, to the same display: its loss is the window's. Xlib's answer
    /// to a broken connection is one for the whole process and comes on the thread that found it, the side's own for this one;
    /// <paramref name="lost"/> is then called there, and that thread asks nothing more of anything while the drawing thread
    /// ends the game, as for a window found destroyed. Zero stops the watch.
    /// </summary>
    public static void Beside(nint connection, Action? lost) => (beside, besideLost) = (connection, lost);

    /// <summary>Where the display has the pointer now, from the window's top left; none where the window is not known.</summary>
    public static Vector2? PointerPlace()
    {
        if (IsLost || window == 0)
            return null;
        nuint root,
            child;
        int rootX,
            rootY,
            x,
            y;
        uint buttons;
        return QueryPointer(display, window, &root, &child, &rootX, &rootY, &x, &y, &buttons) != 0 ? new(x, y) : null;
    }

    /// <summary>The game has ended; a failure that arrives after this, as the process exits, changes nothing.</summary>
    public static void Ended() => ended = true;

    /// <summary>The window library keeps the window's number to itself; the window says whose it is, as every X11 program's does.</summary>
    private static nuint FindOwnWindow() => FindWindowOf(display, (nuint)Environment.ProcessId);

    /// <summary>
    /// The window of a process on a display, found breadth first from the screen down, the newest windows of each level first;
    /// none when no window names that process.
    /// </summary>
    public static nuint FindWindowOf(nint on, nuint process)
    {
        var owner = InternAtom(on, "_NET_WM_PID", onlyIfExists: 1);
        if (owner == 0)
            return 0;
        var waiting = new Queue<nuint>([DefaultRootWindow(on)]);
        for (var searched = 0; waiting.TryDequeue(out var parent) && searched < MostWindowsSearched; )
        {
            nuint root,
                above;
            nuint* children;
            uint count;
            // A window that went while the tree was read has no children to give.
            if (QueryTree(on, parent, &root, &above, &children, &count) == 0)
                continue;
            nuint found = 0;
            for (var i = (int)count - 1; i >= 0 && found == 0; i--, searched++)
                if (OwnerOf(on, children[i], owner) == process)
                    found = children[i];
                else
                    waiting.Enqueue(children[i]);
            if (children != null)
                Free(children);
            if (found != 0)
                return found;
        }
        return 0;
    }

    private static nuint OwnerOf(nint on, nuint candidate, nuint owner) =>
        Cardinals(on, candidate, owner, 1) is [var pid] ? pid : 0;

    /// <summary>Up to <paramref name="most"/> whole numbers of a window's property of the type CARDINAL; none when it has no such property.</summary>
    internal static nuint[] Cardinals(nint on, nuint holder, nuint property, int most)
    {
        nuint type,
            items,
            left;
        int format;
        byte* value;
        if (GetWindowProperty(on, holder, property, 0, most, 0, Cardinal, &type, &format, &items, &left, &value) != 0)
            return [];
        // Xlib hands 32-bit items over as longs.
        var read =
            value != null && format == 32 ? new ReadOnlySpan<nuint>(value, (int)Math.Min(items, (nuint)most)).ToArray() : [];
        if (value != null)
            Free(value);
        return read;
    }

    private static nint EventMaskOf(nuint watched)
    {
        XWindowAttributes attributes;
        return GetWindowAttributes(display, watched, &attributes) != 0 ? attributes.YourEventMask : 0;
    }

    private static void Lose(string why)
    {
        if (!IsLost && closes)
            Log.Info(why);
        else if (!IsLost)
            Log.Error(why);
        IsLost = true;
    }

    /// <summary>Ends the game where the loss was found: the failing call must not return into the libraries.</summary>
    private static void EndHere(string why)
    {
        Lose(why);
        if (ended)
            return;
        ended = true;
        endWithoutWindow?.Invoke();
        if (!closes)
            Console.Error.WriteLine(why);
        Environment.Exit(closes ? 0 : 1);
    }

    [UnmanagedCallersOnly]
    private static int OnRequestFailed(nint failing, XErrorEvent* failure)
    {
        var (code, request, resource) = (failure->ErrorCode, failure->RequestCode, failure->ResourceId);
        if (failing == display && resource == window && window != 0 && code is BadWindow or BadDrawable)
            EndHere($"The window is gone: the display refused request {request} on it (X error {code}).");
        else if (!ended)
            Log.Warning($"The display refused request {request} (X error {code}, resource 0x{resource:x}); the game goes on.");
        return 0;
    }

    [UnmanagedCallersOnly]
    private static int OnConnectionLost(nint lost)
    {
        const string why = "The connection to the display was lost.";
        if (lost == beside && beside != 0)
        {
            Lose(why);
            besideLost?.Invoke();
            // Xlib ends the process if this returns, and the connection cannot be used again: the side's thread waits here
            // while the drawing thread ends the game, or finds its own connection gone and ends it there.
            Thread.Sleep(Timeout.Infinite);
        }
        EndHere(why);
        // The game had already ended, and the process is on its way out. Xlib would end it with a failure if this returned.
        QuitNow(closes ? 0 : 1);
        return 0;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XErrorEvent
    {
        public int Type;
        public nint Display;
        public nuint ResourceId;
        public nuint Serial;
        public byte ErrorCode;
        public byte RequestCode;
        public byte MinorCode;
    }

    /// <summary>Any event, as Xlib passes it: 24 longs, of which a destruction notice uses the first six.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 24 * 8)]
    private struct XEvent
    {
        [FieldOffset(0)]
        public int Type;

        [FieldOffset(40)]
        public nuint DestroyedWindow;
    }

    /// <summary>What Xlib tells of a window; only the events that this program asked for are read.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 136)]
    private struct XWindowAttributes
    {
        /// <summary>What all the programs that watch the window asked to hear of it.</summary>
        [FieldOffset(96)]
        public nint AllEventMasks;

        [FieldOffset(104)]
        public nint YourEventMask;
    }

    [LibraryImport(X11, EntryPoint = "XDefaultRootWindow")]
    internal static partial nuint DefaultRootWindow(nint display);

    [LibraryImport(X11, EntryPoint = "XInternAtom", StringMarshalling = StringMarshalling.Utf8)]
    internal static partial nuint InternAtom(nint display, string name, int onlyIfExists);

    [LibraryImport(X11, EntryPoint = "XQueryTree")]
    private static partial int QueryTree(nint display, nuint window, nuint* root, nuint* parent, nuint** children, uint* count);

    [LibraryImport(X11, EntryPoint = "XGetWindowProperty")]
    private static partial int GetWindowProperty(
        nint display,
        nuint window,
        nuint property,
        nint offset,
        nint length,
        int delete,
        nuint type,
        nuint* actualType,
        int* format,
        nuint* items,
        nuint* bytesLeft,
        byte** value
    );

    [LibraryImport(X11, EntryPoint = "XGetWindowAttributes")]
    private static partial int GetWindowAttributes(nint display, nuint window, XWindowAttributes* attributes);

    [LibraryImport(X11, EntryPoint = "XSelectInput")]
    private static partial int SelectInput(nint display, nuint window, nint mask);

    [LibraryImport(X11, EntryPoint = "XQueryPointer")]
    private static partial int QueryPointer(
        nint display,
        nuint window,
        nuint* root,
        nuint* child,
        int* rootX,
        int* rootY,
        int* x,
        int* y,
        uint* buttons
    );

    [LibraryImport(X11, EntryPoint = "XFree")]
    private static partial int Free(void* data);

    [LibraryImport(X11, EntryPoint = "XSetErrorHandler")]
    private static partial nint SetErrorHandler(delegate* unmanaged<nint, XErrorEvent*, int> handler);

    [LibraryImport(X11, EntryPoint = "XSetIOErrorHandler")]
    private static partial nint SetConnectionErrorHandler(delegate* unmanaged<nint, int> handler);

    [LibraryImport(X11, EntryPoint = "XCheckTypedEvent")]
    private static partial int CheckTypedEvent(nint display, int type, XEvent* notice);

    [LibraryImport("libc", EntryPoint = "_exit")]
    private static partial void QuitNow(int code);

    [LibraryImport(Glx, EntryPoint = "glXGetCurrentDisplay")]
    internal static partial nint CurrentDisplay();
}
