using System.Collections;
using System.Diagnostics;
using Zeltrak.Desktop;

namespace Zeltrak.Journeys.Tests;

/// <summary>Plays the proving ground in the real window, with the system's own mouse and key events.</summary>
public sealed class WindowTests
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

    private sealed class Hand : Component
    {
        public required IEnumerator Script;

        protected override void OnStart() => Run(Script);
    }
}
