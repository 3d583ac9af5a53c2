using System.Collections;
using System.Diagnostics;
using Zeltrak.Playtest.Fighting;

namespace Zeltrak.Journeys.Tests;

public sealed partial class WindowTests
{
    /// <summary>How long a mission may take to load and fly its intro in the window, in seconds, on a busy machine.</summary>
    private const float MissionPatience = 180f;

    /// <summary>
    /// A newcomer meets a lesson's panel that stops the fight for a click: the first lesson's words after the intro's flight,
    /// which holds the cursor while his hand moves, and the perk lesson's cards. He moves to its button at a hand's pace and
    /// clicks once, and the panel goes: the cursor is his, shown and free, from the moment the panel asks for a click.
    /// </summary>
    [GameTheory]
    [InlineData("mission_1")]
    [InlineData("mission_3")]
    public void The_first_click_on_a_lessons_button_presses_it(string mission) => PlayInWindow(ClickTheLessonsButton(mission));

    private IEnumerator ClickTheLessonsButton(string mission)
    {
        Send("windowfocus %1");
        yield return Until(() => GameLoop.HasFocus, "focus");
        Missions.NewProfile();
        Assert.True(Missions.Begin(mission, withTutorial: true));
        // The hand moves on through the intro, as a player's does while he watches it.
        var (sawHold, clock) = (false, Stopwatch.StartNew());
        while (LessonsButton() is null)
        {
            Assert.True(clock.Elapsed.TotalSeconds < MissionPatience, $"No lesson's panel came in {mission}");
            sawHold |= Mouse.Captured;
            Send("mousemove_relative -- 2 1");
            yield return null;
        }
        Assert.True(sawHold, "The intro never held the cursor");
        var target = LessonsButton()!.Rect.ScreenCentre;
        var from = Mouse.Position;
        for (var step = 1; step <= 8; step++)
        {
            var at = Vector2.Blend(from, target, step / 8f);
            Send($"mousemove --window %1 {(int)at.X} {(int)(Display.Height - at.Y)}");
            yield return null;
        }
        yield return Until(() => Vector2.Distance(Mouse.Position, target) < 2f, "the pointer on the button");
        Assert.False(Mouse.Captured, "The fight holds the cursor while the panel asks for a click");
        Send("click 1");
        yield return Until(() => LessonsButton() is null, $"the panel gone after one click in {mission}");
        finished = true;
        GameLoop.RequestQuit();
    }

    /// <summary>The button of the lesson's panel that stops the fight, once it can be pressed.</summary>
    private static SceneObject? LessonsButton()
    {
        var tutorial = Scene.Find<TutorialController>();
        var button = tutorial?.IDTut switch
        {
            0 => tutorial.tut0A_obj?.GetAllInChildren<Button>().FirstOrDefault()?.Object,
            5 => tutorial.btn_start,
            _ => null,
        };
        return button is { ActiveInTree: true } && button.Get<Button>() is { IsUsable: true } ? button : null;
    }
}
