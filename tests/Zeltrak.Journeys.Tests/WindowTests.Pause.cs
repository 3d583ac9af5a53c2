using System.Collections;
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
}
