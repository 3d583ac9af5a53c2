using System.Collections;
using System.Runtime.InteropServices;
using Zeltrak.Playtest.Fighting;

namespace Zeltrak.Journeys.Tests;

public sealed partial class WindowTests
{
    /// <summary>
    /// The fight pauses and lets the cursor go without a click of the hand's to place it: the focus goes to another window and
    /// comes back with the pointer unmoved, and Escape is pressed while the fire button is held. Each time the hand clicks at
    /// once without moving, and the click resumes the fight: it changes none of the pause panel's settings, one of which
    /// stands in the middle of the window, where the pointer was when the fight took it.
    /// </summary>
    [WindowFact]
    public void A_click_without_moving_after_the_fight_paused_itself_resumes_it_and_changes_no_setting() =>
        PlayInWindow(ClickAsThePauseOpens());

    private IEnumerator ClickAsThePauseOpens()
    {
        var (display, other) = OpenSecondWindow();
        Send("windowfocus %1");
        yield return Until(() => GameLoop.HasFocus, "focus");
        Missions.NewProfile();
        Assert.True(Missions.Begin("mission_2"));
        // The pointer rests in the middle of the window as the fight takes it.
        var middle = Display.Size / 2;
        Send($"mousemove --window %1 {(int)middle.X} {(int)middle.Y}");
        foreach (var how in (string[])["the focus gone and back", "Escape under fire"])
        {
            var clock = System.Diagnostics.Stopwatch.StartNew();
            while (!(Mouse.Captured && RunningMission.Director is { isplayingmision: true, isPaused: false }))
            {
                Assert.True(clock.Elapsed.TotalSeconds < MissionPatience, $"The fight never took the cursor before {how}");
                yield return null;
            }
            var pause = Scene.Find<PauseMenu>()!;
            var settings = (Garrovar.InvertControls, Garrovar.InvertYAxis, GraphicsSettings.Level, GraphicsSettings.FrameRate);
            if (how == "Escape under fire")
            {
                Send("mousedown 1");
                yield return Until(() => Mouse.IsHeld(), "the fire held");
                Send("key Escape");
                yield return Until(() => pause.IsShown && !Mouse.Captured, "the pause on Escape");
                Send("mouseup 1");
            }
            else
            {
                Send($"windowfocus {other}");
                yield return Until(() => !GameLoop.HasFocus && pause.IsShown, "the pause as the focus went");
                Send("windowfocus %1");
                yield return Until(() => GameLoop.HasFocus, "the focus back");
            }
            // The window reports where it moved the cursor some polls later.
            for (var frame = 0; frame < 20; frame++)
                yield return null;
            Send("click 1");
            yield return Until(() => !pause.IsShown, $"the fight resumed by a click after {how}");
            Assert.Equal(
                settings,
                (Garrovar.InvertControls, Garrovar.InvertYAxis, GraphicsSettings.Level, GraphicsSettings.FrameRate)
            );
        }
        XDestroyWindow(display, other);
        XCloseDisplay(display);
        finished = true;
        GameLoop.RequestQuit();
    }

    /// <summary>
    /// With no window manager to give the focus on a click, the fight's window loses it to another one and pauses, and the
    /// hand clicks RESUME in it: the window takes the focus back for itself, so that the fight that goes on has its mouse and
    /// keys. Or the other window goes before the click, which leaves the focus to the screen: keys then reach the window under
    /// the pointer, but it cannot capture the cursor. The hand then gives the focus to the fight's window again with a tool.
    /// The view turns by what the hand moves once the window has the focus, and never by a move made before.
    /// </summary>
    [GameTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_click_on_RESUME_in_a_window_without_the_focus_takes_it_and_the_view_turns_by_no_move_saved_up(bool otherGoes)
    {
        motionSeen = Vector2.Zero;
        PlayInWindow(ResumeWithoutTheFocus(otherGoes), new MotionWatch());
    }

    private IEnumerator ResumeWithoutTheFocus(bool otherGoes)
    {
        var (display, other) = OpenSecondWindow();
        Send("windowfocus %1");
        yield return Until(() => GameLoop.HasFocus, "focus");
        Missions.NewProfile();
        Assert.True(Missions.Begin("mission_2"));
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!(Mouse.Captured && RunningMission.Director is { isplayingmision: true, isPaused: false }))
        {
            Assert.True(clock.Elapsed.TotalSeconds < MissionPatience, "The fight never took the cursor");
            yield return null;
        }
        var pause = Scene.Find<PauseMenu>()!;
        Send($"windowfocus {other}");
        yield return Until(() => !GameLoop.HasFocus && pause.IsShown, "the pause as the focus went");
        // The hand wanders over the panel on its way to RESUME.
        var resume = pause.btnResume!.Rect.ScreenCentre;
        Send("mousemove --window %1 200 200");
        yield return Until(() => Mouse.Position.X < 300f, "the pointer over the panel");
        if (otherGoes)
        {
            XDestroyWindow(display, other);
            XSync(display, 0);
            for (var frame = 0; frame < 10; frame++)
                yield return null;
        }
        Send($"mousemove --window %1 {(int)resume.X} {(int)(Display.Height - resume.Y)} click 1");
        yield return Until(() => !pause.IsShown, "the fight resumed by the click");
        yield return Until(() => GameLoop.HasFocus && Mouse.Captured, "the focus taken by the click", patience: 10f);
        motionSeen = Vector2.Zero;
        for (var move = 0; move < 10; move++)
        {
            Send("mousemove_relative -- 30 15");
            yield return null;
        }
        Send("windowfocus %1");
        yield return Until(() => GameLoop.HasFocus, "the focus given again");
        for (var move = 0; move < 4; move++)
        {
            Send("mousemove_relative -- 5 0");
            yield return null;
        }
        var moved = new Vector2(320f, -150f);
        clock.Restart();
        while (motionSeen != moved && clock.Elapsed.TotalSeconds < 5)
            yield return null;
        Assert.Equal(moved, motionSeen);
        if (!otherGoes)
            XDestroyWindow(display, other);
        XCloseDisplay(display);
        finished = true;
        GameLoop.RequestQuit();
    }

    /// <summary>
    /// A window manager keeps the say over the focus: a click into the window while another window has the focus reaches the
    /// game, and leaves the focus where it is, for the manager to move as its rules have it.
    /// </summary>
    [WindowFact]
    public void A_click_into_the_window_leaves_the_focus_to_a_window_manager_that_is_there() =>
        PlayInWindow(ClickUnderAManager());

    private IEnumerator ClickUnderAManager()
    {
        var (display, other) = OpenSecondWindow();
        Send("windowfocus %1");
        yield return Until(() => GameLoop.HasFocus, "focus");
        // The test's own connection stands for a manager: it directs the windows of the screen from now on.
        XSelectInput(display, XDefaultRootWindow(display), SubstructureRedirectMask);
        XSync(display, 0);
        Send($"windowfocus {other}");
        yield return Until(() => !GameLoop.HasFocus, "the focus gone");
        var music = Scene.Find<Toggle>()!;
        var before = music.IsOn;
        Click(music.Object);
        yield return Until(() => music.IsOn != before, "the click");
        for (var frame = 0; frame < 10; frame++)
            yield return null;
        XGetInputFocus(display, out var focus, out _);
        Assert.Equal(other, focus);
        Assert.False(GameLoop.HasFocus);
        XDestroyWindow(display, other);
        XCloseDisplay(display);
        finished = true;
        GameLoop.RequestQuit();
    }

    private const nint SubstructureRedirectMask = 1 << 20;

    [LibraryImport("libX11.so.6")]
    private static partial int XGetInputFocus(nint display, out nuint focus, out int revertTo);

    /// <summary>Adds up the mouse's motion in every frame, through the loads of a mission.</summary>
    private sealed class MotionWatch : Component
    {
        protected override void OnStart() => Object.SurvivesLoads = true;

        protected override void OnFrame() => motionSeen += Mouse.Motion;
    }
}
