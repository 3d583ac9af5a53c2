using System.Runtime.InteropServices;

namespace Zeltrak.Desktop;

/// <summary>
/// Under X11 the window can go from outside the game: the window manager destroys it, or the connection to the display drops.
/// Xlib's own answer to either is to print the failed request and end the process on the spot, before anything is saved. This
/// takes both answers over: a failed request marks the window as lost, so that the frame loop ends the game as a close
/// would, and a lost connection, after which Xlib lets no call return, ends the game cleanly there and then.
/// </summary>
internal static unsafe partial class XConnectionWatch
{
    private const byte BadWindow = 3;
    private const byte BadDrawable = 9;

    private static Action? endNow;
    private static bool ended;

    /// <summary>The display refused a request on the window, which is gone or going.</summary>
    public static bool WindowLost { get; private set; }

    /// <summary>From now on X failures reach the game; <paramref name="connectionLost"/> must end the process.</summary>
    public static void Start(Action connectionLost)
    {
        if (!OperatingSystem.IsLinux() || !Environment.Is64BitProcess)
            return;
        endNow = connectionLost;
        try
        {
            SetErrorHandler(&OnRequestFailed);
            SetConnectionErrorHandler(&OnConnectionLost);
        }
        catch (DllNotFoundException)
        {
            // A display that is not X11 has neither failure.
        }
    }

    /// <summary>Ends the process with success once the game has been ended, by the frame loop or by a lost connection.</summary>
    public static void Ended() => ended = true;

    [UnmanagedCallersOnly]
    private static int OnRequestFailed(nint display, XErrorEvent* failure)
    {
        if (!WindowLost)
        {
            var (code, request) = (failure->ErrorCode, failure->RequestCode);
            if (code is BadWindow or BadDrawable)
                Log.Info($"The window was closed from outside the game (X error {code}, request {request}).");
            else
                Log.Warning(
                    $"The display refused a request on the window (X error {code}, request {request}), so the game ends."
                );
        }
        WindowLost = true;
        return 0;
    }

    [UnmanagedCallersOnly]
    private static int OnConnectionLost(nint display)
    {
        WindowLost = true;
        if (!ended)
        {
            ended = true;
            Log.Info("The connection to the display was lost, so the game ends.");
            endNow?.Invoke();
        }
        Environment.Exit(0);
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

    [LibraryImport("libX11.so.6", EntryPoint = "XSetErrorHandler")]
    private static partial nint SetErrorHandler(delegate* unmanaged<nint, XErrorEvent*, int> handler);

    [LibraryImport("libX11.so.6", EntryPoint = "XSetIOErrorHandler")]
    private static partial nint SetConnectionErrorHandler(delegate* unmanaged<nint, int> handler);
}
