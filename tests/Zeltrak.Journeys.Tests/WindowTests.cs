using System.Collections;
using System.Diagnostics;
using System.Runtime.InteropServices;
using Zeltrak.Desktop;

namespace Zeltrak.Journeys.Tests;

/// <summary>Plays the proving ground in the real window, with the system's own mouse and key events.</summary>
public sealed partial class WindowTests
{
    private const float Patience = 30f;

    private bool finished;

    [WindowFact]
    public void The_window_takes_clicks_and_keys_and_survives_resizing_and_full_screen() => PlayInWindow(Play());

    /// <summary>Plays the proving ground in the real window while the hand's script runs, to its end, watched from the first frame.</summary>
    private void PlayInWindow(IEnumerator script, Component? watch = null)
    {
        // A screen of its own keeps the test's clicks off the developer's desktop.
        Environment.SetEnvironmentVariable("DISPLAY", null);
        VirtualDisplay.Ensure();
        GameBoot.Prepare(Scratch.Folder);
        using var window = GameWindow.Open(new());
        ProvingGround.Stage();
        Log.Written += (level, _) => (level == LogLevel.Error ? GameLoop.RequestQuit : (Action?)null)?.Invoke();
        new SceneObject("Hand").Add(new Hand { Script = script });
        if (watch is not null)
            new SceneObject("Watch").Add(watch);

        window.Play();

        Assert.True(finished);
    }

    /// <summary>
    /// A game on the main menu loses its window from outside: the window is destroyed, the display kills the game's connection,
    /// or the display itself ends. The game saves as a close does and exits without an error.
    /// </summary>
    [GameTheory]
    [InlineData("windowclose")]
    [InlineData("windowkill")]
    [InlineData(DisplayEnds)]
    public void A_window_lost_from_outside_saves_and_ends_the_game_without_an_error(string loss)
    {
        using var display = OwnDisplay.Start();
        using var game = QuietGame.Start(display);

        var lost = game.SavedAt;
        if (loss == DisplayEnds)
            display.End();
        else
            display.Send($"search --name Zeltrak {loss}");

        game.AssertSavedAndEnded(lost);
    }

    /// <summary>
    /// The terminal that started the game is closed while the game runs in it: the game is told that its terminal hung up, and
    /// it may no longer write there. It saves as a close does and ends.
    /// </summary>
    [GameFact]
    public void A_closed_terminal_saves_and_ends_the_game_as_a_close_does()
    {
        using var display = OwnDisplay.Start();
        using var game = QuietGame.Start(display, inTerminal: true);

        var closed = game.SavedAt;
        // The terminal's own program goes, and with it the terminal.
        game.Process.Kill();

        WaitFor(() => !Directory.Exists($"/proc/{game.Player}"), "the game's end");
        game.AssertSaved(closed);
    }

    /// <summary>
    /// Ctrl+C in the terminal, a hang-up, or the system's request to end the game, closes it as the window's close does; so does either
    /// one, or the window's destruction, while the window is minimised.
    /// </summary>
    [GameTheory]
    [InlineData("INT", false)]
    [InlineData("TERM", false)]
    [InlineData("HUP", false)]
    [InlineData("TERM", true)]
    [InlineData("windowclose", true)]
    public void A_signal_to_end_saves_and_ends_the_game_as_a_close_does(string end, bool minimised)
    {
        using var display = OwnDisplay.Start();
        using var game = QuietGame.Start(display);
        if (minimised)
            display.Minimise(game.Process.Id);

        var sent = game.SavedAt;
        if (end == "windowclose")
            display.Send($"search --name Zeltrak {end}");
        else
            using (var kill = Process.Start("kill", $"-{end} {game.Process.Id}")!)
                kill.WaitForExit();

        game.AssertSavedAndEnded(sent);
    }

    /// <summary>
    /// A window manager may nest the game's window several frames deep: the watch finds it at any depth, beside a window of
    /// another program, and finds nothing for a process that has no window.
    /// </summary>
    [GameTheory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(7)]
    public void The_watch_finds_the_games_window_however_deep_a_window_manager_nests_it(int depth)
    {
        const int Game = 4242;
        using var display = OwnDisplay.Start();
        var connection = display.Connect();
        try
        {
            var root = XDefaultRootWindow(connection);
            NameOwner(connection, NewWindow(connection, root), Game + 1);
            var frame = root;
            for (var level = 1; level < depth; level++)
                frame = NewWindow(connection, frame);
            var own = NewWindow(connection, frame);
            NameOwner(connection, own, Game);
            XSync(connection, 0);

            Assert.Equal(own, WindowWatch.FindWindowOf(connection, Game));
            Assert.Equal(0u, WindowWatch.FindWindowOf(connection, Game + 2));
        }
        finally
        {
            XCloseDisplay(connection);
        }
    }

    private static nuint NewWindow(nint connection, nuint parent) =>
        XCreateSimpleWindow(connection, parent, 0, 0, 64, 64, 0, 0, 0);

    private static void NameOwner(nint connection, nuint window, int process) =>
        XChangeProperty(connection, window, XInternAtom(connection, "_NET_WM_PID", 0), Cardinal, 32, 0, [process], 1);

    private const nuint Cardinal = 6;

    private const string DisplayEnds = "the display's end";

    private static void WaitFor(Func<bool> condition, string awaited)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(clock.Elapsed.TotalSeconds < Patience * 2, $"Waited in vain for {awaited}");
            Thread.Sleep(100);
        }
    }

    private IEnumerator Play()
    {
        Send("windowfocus %1");
        yield return Until(() => GameLoop.HasFocus, "focus");

        var field = Scene.Find<TextField>()!;
        Click(field.Object);
        yield return Until(() => TextField.Focused == field, "the click on the text field");
        Send("key z");
        yield return Until(() => field.Text.Contains('z'), "the key");

        Send("windowsize %1 900 600");
        yield return Until(() => Display.Size == new Vector2(900, 600), "the new size");
        yield return FlipSwitch();

        Send("key F11");
        yield return Until(() => Display.Width > 1280, "full screen");
        yield return FlipSwitch();
        Send("key F11");
        yield return Until(() => Display.Size == new Vector2(900, 600), "the window's return");

        Click(Scene.Find("Topple")!);
        yield return Until(() => Scene.Find<RagdollJoint>() is not null, "the ragdolls");
        AssertSkyAboveSand();
        finished = true;
        GameLoop.RequestQuit();
    }

    private static Wait FlipSwitch()
    {
        var music = Scene.Find<Toggle>()!;
        var before = music.IsOn;
        Click(music.Object);
        return Until(() => music.IsOn != before, $"the click at {Display.Size}");
    }

    private static void AssertSkyAboveSand()
    {
        var screen = Graphics.CaptureScreen();
        var sky = screen.GetPixel(300, 570);
        var sand = Enumerable.Range(100, 400).Select(x => screen.GetPixel(x, 30)).MaxBy(pixel => pixel.R);
        Assert.True(sky.B > sand.B && sand.R > sand.B, $"The sky is {sky} and the ground {sand}");
    }

    /// <summary>Also waits for a whole frame after the condition came true, so that the layout has followed.</summary>
    private static Wait Until(Func<bool> condition, string awaited, float patience = Patience)
    {
        var (clock, framesHeld) = (Stopwatch.StartNew(), 0);
        return Wait.Until(() =>
        {
            Assert.True(clock.Elapsed.TotalSeconds < patience, $"Waited in vain for {awaited}");
            return condition() && ++framesHeld > 2;
        });
    }

    private static void Click(SceneObject widget)
    {
        var point = widget.Rect.ScreenCentre;
        Send($"mousemove --window %1 {(int)point.X} {(int)(Display.Height - point.Y)} click 1");
    }

    private static void Send(string commands)
    {
        using var xdotool = Process.Start("xdotool", $"search --name Zeltrak {commands}");
        xdotool.WaitForExit();
        Assert.Equal(0, xdotool.ExitCode);
    }

    /// <summary>A virtual screen of the test's own, which it can end; games and xdotool started through it draw on it.</summary>
    private sealed class OwnDisplay : IDisposable
    {
        private readonly Process server;
        private readonly string name;

        private OwnDisplay(Process server, string name) => (this.server, this.name) = (server, name);

        public static OwnDisplay Start()
        {
            var start = new ProcessStartInfo("Xvfb", "-displayfd 1 -screen 0 1600x900x24 -nolisten tcp")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            };
            var server = Process.Start(start)!;
            var number =
                server.StandardOutput.ReadLine() ?? throw new InvalidOperationException(server.StandardError.ReadToEnd());
            return new OwnDisplay(server, ":" + number);
        }

        /// <summary>
        /// Runs a program as a player's terminal does, with every signal handled in its default way: a test run started under
        /// nohup ignores hang-ups, and one started in the background of a script Ctrl+C, and a program keeps a signal that it
        /// was given ignored, as the game does. The environment's own program takes the program's place, so the process is the
        /// program's.
        /// </summary>
        public Process Run(string program, string arguments) =>
            Process.Start(
                new ProcessStartInfo("env", $"--default-signal {program} {arguments}")
                {
                    RedirectStandardOutput = true,
                    RedirectStandardError = true,
                    // A terminal runs its command through this shell, which becomes the command.
                    Environment = { ["DISPLAY"] = name, ["SHELL"] = "/bin/bash" },
                }
            )!;

        /// <summary>A connection of the test's own to this screen.</summary>
        public nint Connect()
        {
            var connection = XOpenDisplay(name);
            Assert.NotEqual(0, connection);
            return connection;
        }

        public void Send(string commands)
        {
            using var xdotool = Run("xdotool", commands);
            Assert.True(xdotool.WaitForExit(TimeSpan.FromSeconds(Patience)), $"xdotool {commands} did not end");
            Assert.Equal(0, xdotool.ExitCode);
        }

        /// <summary>
        /// Marks the game's window as minimised, as a window manager does when the player minimises it (this screen has no
        /// window manager to ask), and returns once the game has seen the mark: a window manager's ping, sent after it, is
        /// answered only as the game reads the events that came before it.
        /// </summary>
        public void Minimise(int game)
        {
            using var search = Run("xdotool", $"search --pid {game} --name Zeltrak");
            var window = nuint.Parse(search.StandardOutput.ReadLine()!);
            var connection = Connect();
            try
            {
                // The answer goes to the screen, for whoever watches what happens to its windows.
                XSelectInput(connection, XDefaultRootWindow(connection), SubstructureNotifyMask);
                var state = XInternAtom(connection, "WM_STATE", 0);
                XChangeProperty(connection, window, state, state, 32, 0, [IconicState, 0], 2);
                var ping = new XEvent
                {
                    Type = ClientMessage,
                    Window = window,
                    MessageType = XInternAtom(connection, "WM_PROTOCOLS", 0),
                    Format = 32,
                    Protocol = XInternAtom(connection, "_NET_WM_PING", 0),
                    Pinged = window,
                };
                XSendEvent(connection, window, 0, 0, ref ping);
                XFlush(connection);
                WaitFor(() => Answered(connection, ping), "the game to see its window minimised");
            }
            finally
            {
                XCloseDisplay(connection);
            }
        }

        /// <summary>Whether the answer to the ping has come, among the notices read so far.</summary>
        private static bool Answered(nint connection, XEvent ping)
        {
            while (XPending(connection) > 0)
            {
                XNextEvent(connection, out var notice);
                if (
                    notice.Type == ClientMessage
                    && notice.MessageType == ping.MessageType
                    && notice.Protocol == ping.Protocol
                    && notice.Pinged == ping.Pinged
                )
                    return true;
            }
            return false;
        }

        public void End()
        {
            server.Kill();
            server.WaitForExit();
        }

        public void Dispose()
        {
            if (!server.HasExited)
                End();
            server.Dispose();
        }
    }

    /// <summary>The real game on a copy of a veteran's data, once its main menu is drawn.</summary>
    private sealed class QuietGame : IDisposable
    {
        /// <summary>
        /// The name of the threads that pose figures beside the drawing thread, as the system keeps it: cut to 15 letters. The
        /// drawing starts them as it first draws a figure, and they live as long as the game.
        /// </summary>
        private static readonly string FigureThreads = "Drawing's helper 1"[..15];

        private readonly string progress;
        private readonly Task<string> printed;
        private readonly Task<string> errors;

        private QuietGame(Process process, string progress)
        {
            (Process, this.progress) = (process, progress);
            (printed, errors) = (process.StandardOutput.ReadToEndAsync(), process.StandardError.ReadToEndAsync());
        }

        public Process Process { get; }

        /// <summary>The game's own process: the terminal's child where it runs in one.</summary>
        public int Player { get; private set; }

        /// <summary>With <paramref name="inTerminal"/>, the game runs in a terminal of its own, and the process is the terminal's.</summary>
        public static QuietGame Start(OwnDisplay display, bool inTerminal = false)
        {
            var data = Scratch.PathOf("data");
            foreach (var file in Directory.GetFiles(Profiles.Find("hub-veteran")))
                File.Copy(file, Path.Combine(Directory.CreateDirectory(data).FullName, Path.GetFileName(file)));
            var progress = Path.Combine(data, SavedData.FILENAME);
            var copied = File.GetLastWriteTimeUtc(progress);
            var command = $"dotnet \"{typeof(GameWindow).Assembly.Location}\" --data \"{data}\"";
            var game = new QuietGame(
                inTerminal
                    ? display.Run("script", $"--quiet --flush --command \"{command.Replace("\"", "\\\"")}\" /dev/null")
                    : display.Run("dotnet", command["dotnet ".Length..]),
                progress
            );
            display.Send("search --sync --name Zeltrak");
            game.Player = inTerminal ? game.GameInTerminal() : game.Process.Id;
            // The boot saves as it starts to load the main menu, but a quit saves only once the main menu has taken the boot's
            // place. The squad on the menu's stage is the first figure that a veteran's start draws, so the threads that pose
            // figures come with the menu's first frame; were they there before the boot's save, they would be no sign of it.
            WaitFor(
                () =>
                {
                    Assert.False(game.Process.HasExited, "The game ended before its main menu");
                    if (!game.HasThread(FigureThreads))
                        return false;
                    Assert.True(File.GetLastWriteTimeUtc(progress) != copied, "Figures were drawn before the boot's save");
                    return true;
                },
                "the main menu"
            );
            return game;
        }

        /// <summary>Whether a thread of the game's has this name.</summary>
        private bool HasThread(string name)
        {
            try
            {
                return Directory
                    .GetDirectories($"/proc/{Player}/task")
                    .Any(thread => File.ReadAllText(Path.Combine(thread, "comm")).TrimEnd('\n') == name);
            }
            catch (IOException)
            {
                // A thread or the game itself went while its folder was read.
                return false;
            }
        }

        /// <summary>
        /// When the progress was last written, as the file system keeps it: its clock runs a little behind the one that the test
        /// reads, so a save is told by the file's own time.
        /// </summary>
        public DateTime SavedAt => File.GetLastWriteTimeUtc(progress);

        /// <summary>The game ended within a while, with success and nothing on its error stream, and saved after the time given.</summary>
        public void AssertSavedAndEnded(DateTime savedBefore)
        {
            if (!Process.WaitForExit(TimeSpan.FromSeconds(Patience)))
                Assert.Fail(
                    $"The game went on, {(SavedAt > savedBefore ? "after" : "without")} its quit save, with its threads in {Waits()}"
                );
            Assert.Equal("", errors.Result);
            Assert.Equal(0, Process.ExitCode);
            AssertSaved(savedBefore);
        }

        /// <summary>Where the game's threads wait, as the system tells it: what a game that does not end is stuck in.</summary>
        private string Waits()
        {
            try
            {
                return string.Join(
                    ", ",
                    Directory
                        .GetDirectories($"/proc/{Player}/task")
                        .Select(thread =>
                            $"{File.ReadAllText(Path.Combine(thread, "comm")).TrimEnd('\n')}: {File.ReadAllText(Path.Combine(thread, "wchan"))}"
                        )
                        .GroupBy(wait => wait)
                        .Select(same => same.Count() > 1 ? $"{same.Key} ({same.Count()})" : same.Key)
                );
            }
            catch (IOException)
            {
                return "a state that went as it was read";
            }
        }

        /// <summary>Whether the progress was written again after the last save before the game was ended.</summary>
        public void AssertSaved(DateTime savedBefore) =>
            Assert.True(SavedAt > savedBefore, $"The game ended without its quit save\n{printed.Result}");

        /// <summary>The id of the game that runs in the terminal: the terminal's child, once that has become the game.</summary>
        private int GameInTerminal()
        {
            var game = 0;
            WaitFor(
                () =>
                    (
                        game = Directory
                            .GetDirectories("/proc")
                            .Select(folder => int.TryParse(Path.GetFileName(folder), out var id) ? id : 0)
                            .FirstOrDefault(id => id > 0 && ParentOf(id) == Process.Id)
                    ) > 0
                    && File.ReadAllText($"/proc/{game}/cmdline").Contains("Zeltrak.Desktop"),
                "the game in its terminal"
            );
            return game;
        }

        private static int ParentOf(int id)
        {
            try
            {
                // The name between brackets may hold blanks; the parent's id is the second field after it.
                var status = File.ReadAllText($"/proc/{id}/stat");
                return int.Parse(status[(status.LastIndexOf(')') + 2)..].Split(' ')[1]);
            }
            catch (IOException)
            {
                return 0;
            }
        }

        public void Dispose()
        {
            if (!Process.HasExited)
                Process.Kill();
            Process.Dispose();
        }
    }

    private const nint IconicState = 3;
    private const int ClientMessage = 33;
    private const nint SubstructureNotifyMask = 1 << 19;

    /// <summary>Any event, as Xlib passes it: 24 longs, of which a message between programs uses the first twelve.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 24 * 8)]
    private struct XEvent
    {
        [FieldOffset(0)]
        public int Type;

        [FieldOffset(32)]
        public nuint Window;

        [FieldOffset(40)]
        public nuint MessageType;

        [FieldOffset(48)]
        public int Format;

        /// <summary>The first of the message's five longs: for a window manager's protocol, which of them.</summary>
        [FieldOffset(56)]
        public nuint Protocol;

        /// <summary>The third: for a ping, the window pinged, which the answer keeps.</summary>
        [FieldOffset(72)]
        public nuint Pinged;
    }

    [LibraryImport("libX11.so.6")]
    private static partial int XSelectInput(nint display, nuint window, nint mask);

    [LibraryImport("libX11.so.6")]
    private static partial int XSendEvent(nint display, nuint window, int propagate, nint mask, ref XEvent sent);

    [LibraryImport("libX11.so.6")]
    private static partial int XFlush(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial int XPending(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial int XNextEvent(nint display, out XEvent next);

    /// <summary>A small window of another connection to the display, mapped, to which the focus can be given away.</summary>
    private static (nint Display, nuint Other) OpenSecondWindow()
    {
        var display = XOpenDisplay(Environment.GetEnvironmentVariable("DISPLAY")!);
        Assert.NotEqual(0, display);
        var other = XCreateSimpleWindow(display, XDefaultRootWindow(display), 0, 0, 16, 16, 0, 0, 0);
        XMapWindow(display, other);
        XSync(display, 0);
        return (display, other);
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string name);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nuint XInternAtom(nint display, string name, int onlyIfExists);

    [LibraryImport("libX11.so.6")]
    private static partial int XChangeProperty(
        nint display,
        nuint window,
        nuint property,
        nuint type,
        int format,
        int mode,
        nint[] data,
        int count
    );

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial nuint XDefaultRootWindow(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial nuint XCreateSimpleWindow(
        nint display,
        nuint parent,
        int x,
        int y,
        uint width,
        uint height,
        uint borderWidth,
        nuint border,
        nuint background
    );

    [LibraryImport("libX11.so.6")]
    private static partial int XSync(nint display, int discard);

    [LibraryImport("libX11.so.6")]
    private static partial int XMapWindow(nint display, nuint window);

    [LibraryImport("libX11.so.6")]
    private static partial int XDestroyWindow(nint display, nuint window);

    [LibraryImport("libX11.so.6")]
    private static partial int XQueryPointer(
        nint display,
        nuint window,
        out nuint root,
        out nuint child,
        out int rootX,
        out int rootY,
        out int x,
        out int y,
        out uint buttons
    );

    private sealed class Hand : Component
    {
        public required IEnumerator Script;

        // A script that loads a mission goes on in it.
        protected override void OnStart()
        {
            Object.SurvivesLoads = true;
            Run(Script);
        }
    }
}
