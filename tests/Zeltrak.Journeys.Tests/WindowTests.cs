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
    public void The_window_takes_clicks_and_keys_and_survives_resizing_and_full_screen()
    {
        // A screen of its own keeps the test's clicks off the developer's desktop.
        Environment.SetEnvironmentVariable("DISPLAY", null);
        VirtualDisplay.Ensure();
        GameBoot.Prepare(Scratch.Folder);
        using var window = GameWindow.Open(new());
        ProvingGround.Stage();
        Log.Written += (level, _) => (level == LogLevel.Error ? GameLoop.RequestQuit : (Action?)null)?.Invoke();
        new SceneObject("Hand").Add(new Hand { Script = Play() });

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

        var lost = DateTime.UtcNow;
        if (loss == DisplayEnds)
            display.End();
        else
            display.Send($"search --name Zeltrak {loss}");

        game.AssertSavedAndEnded(lost);
    }

    /// <summary>
    /// Ctrl+C in the terminal, or the system's request to end the game, closes it as the window's close does; so does either
    /// one, or the window's destruction, while the window is minimised.
    /// </summary>
    [GameTheory]
    [InlineData("INT", false)]
    [InlineData("TERM", false)]
    [InlineData("TERM", true)]
    [InlineData("windowclose", true)]
    public void A_signal_to_end_saves_and_ends_the_game_as_a_close_does(string end, bool minimised)
    {
        using var display = OwnDisplay.Start();
        using var game = QuietGame.Start(display);
        if (minimised)
        {
            display.Minimise(game.Process.Id);
            Thread.Sleep(QuietBeforeLoss);
        }

        var sent = DateTime.UtcNow;
        if (end == "windowclose")
            display.Send($"search --name Zeltrak {end}");
        else
            using (var kill = Process.Start("kill", $"-{end} {game.Process.Id}")!)
                kill.WaitForExit();

        game.AssertSavedAndEnded(sent);
    }

    private const string DisplayEnds = "the display's end";

    private static readonly TimeSpan QuietBeforeLoss = TimeSpan.FromSeconds(1.5);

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
    private static Wait Until(Func<bool> condition, string awaited)
    {
        var (clock, framesHeld) = (Stopwatch.StartNew(), 0);
        return Wait.Until(() =>
        {
            Assert.True(clock.Elapsed.TotalSeconds < Patience, $"Waited in vain for {awaited}");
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

        public Process Run(string program, string arguments) =>
            Process.Start(
                new ProcessStartInfo(program, arguments)
                {
                    RedirectStandardOutput = true,
                    RedirectStandardError = true,
                    Environment = { ["DISPLAY"] = name },
                }
            )!;

        public void Send(string commands)
        {
            using var xdotool = Run("xdotool", commands);
            Assert.True(xdotool.WaitForExit(TimeSpan.FromSeconds(Patience)), $"xdotool {commands} did not end");
            Assert.Equal(0, xdotool.ExitCode);
        }

        /// <summary>
        /// Marks the game's window as minimised, as a window manager does when the player minimises it; this screen has no
        /// window manager to ask.
        /// </summary>
        public void Minimise(int game)
        {
            using var search = Run("xdotool", $"search --pid {game} --name Zeltrak");
            var window = nuint.Parse(search.StandardOutput.ReadLine()!);
            var connection = XOpenDisplay(name);
            Assert.NotEqual(0, connection);
            var state = XInternAtom(connection, "WM_STATE", 0);
            XChangeProperty(connection, window, state, state, 32, 0, [IconicState, 0], 2);
            XCloseDisplay(connection);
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

    /// <summary>The real game on a copy of a veteran's data, on its main menu, some time after the boot's save.</summary>
    private sealed class QuietGame : IDisposable
    {
        private readonly string progress;
        private readonly Task<string> printed;
        private readonly Task<string> errors;

        private QuietGame(Process process, string progress)
        {
            (Process, this.progress) = (process, progress);
            (printed, errors) = (process.StandardOutput.ReadToEndAsync(), process.StandardError.ReadToEndAsync());
        }

        public Process Process { get; }

        public static QuietGame Start(OwnDisplay display)
        {
            var data = Scratch.PathOf("data");
            foreach (var file in Directory.GetFiles(Cards.Profiles.Find("hub-veteran")))
                File.Copy(file, Path.Combine(Directory.CreateDirectory(data).FullName, Path.GetFileName(file)));
            var progress = Path.Combine(data, SavedData.FILENAME);
            var copied = File.GetLastWriteTimeUtc(progress);
            var game = new QuietGame(
                display.Run("dotnet", $"\"{typeof(GameWindow).Assembly.Location}\" --data \"{data}\""),
                progress
            );
            display.Send("search --sync --name Zeltrak");
            // The boot saves once it has reached the main menu; from then on a quit saves too.
            WaitFor(() => File.GetLastWriteTimeUtc(progress) != copied, "the boot's save");
            WaitFor(() => DateTime.UtcNow - File.GetLastWriteTimeUtc(progress) > QuietBeforeLoss, "a quiet main menu");
            return game;
        }

        /// <summary>The game ended within a while of the moment given, with success and nothing on its error stream, and saved.</summary>
        public void AssertSavedAndEnded(DateTime since)
        {
            Assert.True(Process.WaitForExit(TimeSpan.FromSeconds(Patience)), "The game went on");
            Assert.Equal("", errors.Result);
            Assert.Equal(0, Process.ExitCode);
            Assert.True(File.GetLastWriteTimeUtc(progress) >= since, $"The game ended without its quit save\n{printed.Result}");
        }

        public void Dispose()
        {
            if (!Process.HasExited)
                Process.Kill();
            Process.Dispose();
        }
    }

    private const nint IconicState = 3;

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

    private sealed class Hand : Component
    {
        public required IEnumerator Script;

        protected override void OnStart() => Run(Script);
    }
}
