using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Zeltrak.Desktop.Drawing;
using Zeltrak.Desktop.Sound;
using ConfigFlags = Raylib_cs.ConfigFlags;
using KeyboardKey = Raylib_cs.KeyboardKey;
using Raylib = Raylib_cs.Raylib;
using TraceLogLevel = Raylib_cs.TraceLogLevel;

namespace Zeltrak.Desktop;

/// <summary>The one native window. While it is open it is the game's graphics device.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    private const string Title = "Zeltrak";
    private const int LeastWidth = 320;
    private const int LeastHeight = 200;

    private static readonly string[] NoDisplaySigns = ["Failed to initialize GLFW", "Failed to get primary monitor"];

    /// <summary>The numbers mean that OpenGL, its version or a pixel format for it is not to be had.</summary>
    private static readonly string[] NoOpenGlSigns =
    [
        "Error: 65542",
        "Error: 65543",
        "Error: 65545",
        "Failed to initialize Window",
    ];

    private readonly FrameDrawer frames;

    private readonly Action send;

    /// <summary>A frame drawn and handed to the GL that is not shown yet (see <see cref="Send"/>).</summary>
    private bool sent;

    /// <summary>Whether a frame has been drawn and handed to the GL and waits to be shown.</summary>
    public bool HasSentFrame => sent;

    /// <summary>
    /// The option, read from the environment when a GL context is made, that has the system's GL run the driver's work
    /// (vertex shading, clipping, triangle set-up and binning, state) on a thread of its own beside the game's; a GL that does
    /// not know it ignores it.
    /// </summary>
    private const string ThreadedDriver = "mesa_glthread";

    private const string DriverMessages = "MESA_DEBUG";

    private GameWindow()
    {
        send = Send;
        frames = new FrameDrawer(ShowSent);
        Graphics.Device = frames;
    }

    /// <summary>
    /// Whether a frame of the window's loop is shown only once the next frame's input and update have run, just before that
    /// frame is drawn: the update then runs while the GL's own thread is still at work on the frame sent, rather than after
    /// the swap has waited for it. Off, each frame is shown as soon as it is drawn.
    /// </summary>
    public static bool ShowsFramesLate { get; set; } = true;

    /// <summary>
    /// Whether what changes every frame (quads, figures' corners) is written straight into a buffer that stays mapped, where
    /// the GL offers one; off, it is handed to the GL to copy, as on a GL without such buffers.
    /// </summary>
    public static bool WritesStraightToCard
    {
        get => StreamBuffer.Allowed;
        set => StreamBuffer.Allowed = value;
    }

    /// <summary>
    /// Whether on low graphics the world's picture is finished where it was drawn, each pixel read there by the pass that
    /// replaces it (never on a GL that cannot); off, it is finished into a picture of its own.
    /// </summary>
    public static bool FinishesWhereDrawn
    {
        get => CameraDrawer.FinishesWhereDrawn && Gl.OffersReadingTarget;
        set => CameraDrawer.FinishesWhereDrawn = value;
    }

    /// <summary>
    /// Whether on low graphics the solid things of a lit view that keep apart are drawn in runs that share a program and a
    /// picture, rather than strictly near to far; the picture is the same either way.
    /// </summary>
    public static bool GroupsByState
    {
        get => SceneDrawer.GroupsByState;
        set => SceneDrawer.GroupsByState = value;
    }

    /// <summary>
    /// Whether on low graphics a lit draw's lamp loop at the corners runs over the lamps picked for it, rather than over
    /// every lamp that a draw may have with those not picked dark; the picture is the same either way.
    /// </summary>
    public static bool LoopsOverLampsPicked
    {
        get => LampPicker.LoopsAsPicked;
        set => LampPicker.LoopsAsPicked = value;
    }

    /// <summary>
    /// Whether on low graphics a rigid mesh's draw that culls back faces sends only the triangles that may face its eye,
    /// rather than every triangle of the clusters in view; the picture is the same either way.
    /// </summary>
    public static bool LeavesOutFacingAway
    {
        get => FacingTriangles.LeavesOut;
        set => FacingTriangles.LeavesOut = value;
    }

    /// <summary>
    /// Whether on low graphics with the software rasteriser a lit view's sky is drawn halfway through its solid things, so
    /// that its pixels are shaded while the rest is sent rather than at the frame's end; the picture is the same either way.
    /// </summary>
    public static bool SkyAmongSolids
    {
        get => SceneDrawer.SkyAmongSolids;
        set => SceneDrawer.SkyAmongSolids = value;
    }

    /// <summary>
    /// Whether the world's solid things are drawn by two GL contexts side by side on the software rasteriser at low graphics,
    /// where the machine has the cores: each does the driver's work of its own share on its own thread.
    /// </summary>
    public static bool DrawsWorldBeside
    {
        get => SideContext.Enabled;
        set => SideContext.Enabled = value;
    }

    /// <summary>
    /// Whether what is drawn into the whole of the window or of a picture is drawn through a viewport grown past it on every
    /// side, with clip space shrunk to match, so that the driver cuts fewer triangles at the view's edge; the picture is the
    /// same either way but for a few pixels of the edges that cross the view's side, which are no longer cut there.
    /// </summary>
    public static bool DrawsWithMargin
    {
        get => ViewMargin.Enabled;
        set => ViewMargin.Enabled = value;
    }

    /// <summary>Whether coarser copies asked for are made only once this is off again: a test's way to see their stand-ins.</summary>
    public static bool HoldsCopies
    {
        get => LowerDetail.Holds;
        set => LowerDetail.Holds = value;
    }

    /// <summary>Without a display or OpenGL 3.3 it says so in one line and ends the process.</summary>
    public static GameWindow Open(WindowOptions options)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnComplaint);
        RunDriverBeside();
        // A minimised window would otherwise stop the frame loop inside the window library's wait for events, where neither a
        // close from outside nor a signal to end is ever answered; the loop runs on and only the drawing stops.
        Raylib.SetConfigFlags(
            options.Hidden
                ? ConfigFlags.HiddenWindow
                : ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.AlwaysRunWindow
        );
        Raylib.InitWindow(options.Width, options.Height, Title);
        Raylib.SetExitKey(KeyboardKey.Null);
        if (!options.Hidden)
        {
            Raylib.SetWindowMinSize(LeastWidth, LeastHeight);
            FitMonitor(options);
            if (options.FullScreen)
                Raylib.ToggleBorderlessWindowed();
            FitDisplay();
        }
        var opened = new GameWindow();

        WindowWatch.Start(EndWithoutWindow, options.LossIsAClose);
        return opened;
    }

    /// <summary>Runs the game in real time, with sound, mouse and keyboard, until it or the player closes the window.</summary>
    public void Play()
    {
        using var speakers = Speakers.Open();
        var (input, pace) = (new InputFeed(), new FramePacer());
        var show = (Action)ShowSent;
        while (!GameLoop.QuitRequested && !Raylib.WindowShouldClose())
        {
            // A loop ahead of the frame rate has time to spare: the frame sent is shown before the wait, not after it.
            var seconds = pace.WaitForFrame(show);
            // The window library takes every event when it polls, and drops the notice that the window was destroyed.
            if (WindowWatch.CheckLost())
                break;
            input.Poll();
            FitDisplay();
            GameLoop.SetFocus(input.Focused);
            Step(seconds, drawn: !Raylib.IsWindowMinimized());
            if (WindowWatch.IsLost)
                break;
            if (Keyboard.WasPressed(Key.F11))
            {
                ShowSent();
                Raylib.ToggleBorderlessWindowed();
            }
        }
        // The last frame drawn is shown, unless there is no window to show it in.
        if (WindowWatch.IsLost)
        {
            sent = false;
            Graphics.Device = null;
        }
        else
            ShowSent();
        GameLoop.Shutdown();
        WindowWatch.Ended();
    }

    /// <summary>
    /// One frame of the window's loop, once its input is in: the game's update and, where <paramref name="drawn"/>, its picture,
    /// sent (see <see cref="Send"/>). A frame that draws nothing, or one that builds or switches to a scene, which can take
    /// long, first shows the frame before it (the loading screen's), which stays on the screen meanwhile.
    /// </summary>
    public void Step(float seconds = Time.ReferenceFrame, bool drawn = true)
    {
        if (!drawn || SceneLoader.SwitchesNow)
            ShowSent();
        GameLoop.Step(seconds, drawn ? send : null);
    }

    /// <summary>The window is gone, found inside a call of the libraries: the game ends as a close ends it, drawing nothing.</summary>
    private static void EndWithoutWindow()
    {
        Graphics.Device = null;
        GameLoop.Shutdown();
    }

    /// <summary>Draws the game as it is now into the window, and shows it.</summary>
    public void Draw()
    {
        Send();
        ShowSent();
    }

    /// <summary>
    /// Lists the world of the view that fills the screen for the frame drawn next, as <see cref="Send"/> does before it shows
    /// the frame sent before, while the GL is still at work on that one: the window's next frame draws from the list, and
    /// whatever else draws first lists afresh.
    /// </summary>
    public void List() => frames.List(Screen);

    /// <summary>The window's pixels: on a Mac the window has more of them than it has points.</summary>
    private static Region Screen
    {
        get
        {
            var density = OperatingSystem.IsMacOS() ? Raylib.GetWindowScaleDPI() : Vector2.One;
            var (width, height) = ((int)(Raylib.GetScreenWidth() * density.X), (int)(Raylib.GetScreenHeight() * density.Y));
            return new Region(0, 0, 0, width, height) { FramebufferSize = (width, height) };
        }
    }

    /// <summary>
    /// Draws the game as it is now and hands the frame to the GL, after showing the frame sent before it, and after listing
    /// the frame's main view before that (see <see cref="List"/>), whose work the showing's wait for the GL then hides; while
    /// <see cref="ShowsFramesLate"/> is on, the frame is left for <see cref="ShowSent"/> to show, before anything more is drawn.
    /// What the frame hands over is the GL's own or lies in the frame's segment of the kept buffer, so the next frame's update
    /// may change the game meanwhile; an update that draws (a camera's picture, the screen captured) shows the frame first.
    /// </summary>
    public void Send()
    {
        var screen = Screen;
        // The main view's world is listed while the GL still works through the frame before, which showing it waits for.
        frames.List(screen);
        ShowSent();
        if (WindowWatch.CheckLost())
        {
            frames.DropListed();
            return;
        }
        frames.Draw(screen);
        sent = true;
        if (!ShowsFramesLate)
            ShowSent();
    }

    /// <summary>Shows the frame sent, if one waits, unless the window is gone; then it is dropped.</summary>
    public void ShowSent()
    {
        if (!sent)
            return;
        sent = false;
        if (WindowWatch.CheckLost())
            return;
        Raylib.SwapScreenBuffer();
        StreamBuffer.FrameShown();
        SideContext.Current?.Shown();
        // The picture is out before the programs are made: their few milliseconds fall in the wait for the next frame when
        // the loop is ahead of the frame rate, and else before the next frame is drawn.
        frames.DrawAhead();
    }

    /// <summary>Whether the frames shown next still carry work drawn ahead (see <see cref="FrameDrawer.DrawsAhead"/>).</summary>
    public bool DrawsAhead => frames.DrawsAhead;

    /// <summary>Draws, and waits until the picture is complete: for measuring.</summary>
    public void DrawAndFinish()
    {
        Draw();
        if (!WindowWatch.IsLost)
            Gl.Finish();
    }

    public void Dispose()
    {
        sent = false;
        Graphics.Device = null;
        SideContext.Close();
        StreamBuffer.Forget();
        // Closing a window that is gone would ask the display to tear down what it no longer has.
        if (!WindowWatch.IsLost)
            Raylib.CloseWindow();
    }

    /// <summary>
    /// Asks the GL, before its context is made, to run the driver's work on a thread of its own, unless the user has set the
    /// option either way. The process's own environment is the one the GL reads, not the runtime's copy of it.
    /// </summary>
    private static void RunDriverBeside()
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable(ThreadedDriver) is not null)
            return;
        SetEnvironment(ThreadedDriver, "true", replace: 0);
        // Else the GL tells the terminal, at every start, that the option was set from outside; its other messages are
        // the same with this as without it.
        SetEnvironment(DriverMessages, "silent", replace: 0);
    }

    /// <summary>
    /// Makes something of the GL's with its option of a driver's thread set as given, for a connection or context made inside,
    /// and puts the option back as it was.
    /// </summary>
    internal static T WithDriverThreads<T>(bool threaded, Func<T> make)
    {
        var was = Marshal.PtrToStringUTF8(GetEnvironment(ThreadedDriver));
        SetEnvironment(ThreadedDriver, threaded ? "true" : "false", replace: 1);
        try
        {
            return make();
        }
        finally
        {
            if (was is null)
                UnsetEnvironment(ThreadedDriver);
            else
                SetEnvironment(ThreadedDriver, was, replace: 1);
        }
    }

    [DllImport("libc", EntryPoint = "getenv")]
    private static extern nint GetEnvironment([MarshalAs(UnmanagedType.LPUTF8Str)] string name);

    [DllImport("libc", EntryPoint = "unsetenv")]
    private static extern int UnsetEnvironment([MarshalAs(UnmanagedType.LPUTF8Str)] string name);

    [DllImport("libc", EntryPoint = "setenv")]
    private static extern int SetEnvironment(
        [MarshalAs(UnmanagedType.LPUTF8Str)] string name,
        [MarshalAs(UnmanagedType.LPUTF8Str)] string value,
        int replace
    );

    /// <summary>
    /// A window asked larger than the room that the desktop leaves on its monitor (panels and docks kept aside) is brought
    /// within it, keeping its shape, and set in the middle of it. The monitor is only known once the window is open.
    /// </summary>
    private static void FitMonitor(WindowOptions asked)
    {
        var monitor = Raylib.GetCurrentMonitor();
        var corner = Raylib.GetMonitorPosition(monitor);
        var whole = new ScreenArea(
            (int)corner.X,
            (int)corner.Y,
            Raylib.GetMonitorWidth(monitor),
            Raylib.GetMonitorHeight(monitor)
        );
        if (asked.PlaceIn(DesktopArea.Room(whole)) is not { } place)
            return;
        Raylib.SetWindowSize(place.Width, place.Height);
        Raylib.SetWindowPosition(place.X, place.Y);
    }

    private static void FitDisplay()
    {
        if (!Raylib.IsWindowMinimized())
            Display.Resize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
    }

    /// <summary>The window library carries on after these failures and crashes, so this is the last moment to leave cleanly.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnComplaint(int level, sbyte* format, sbyte* arguments)
    {
        var complaint = Raylib_cs.Logging.GetLogMessage((nint)format, (nint)arguments);
        var lack =
            NoDisplaySigns.Any(complaint.Contains) ? "a display, and found none"
            : NoOpenGlSigns.Any(complaint.Contains) ? "OpenGL 3.3, which this display does not offer"
            : null;
        if (lack is null)
            return;
        Console.Error.WriteLine($"{Title} needs {lack}.");
        Environment.Exit(1);
    }
}
