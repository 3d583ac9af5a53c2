using System.Collections;

namespace Zeltrak.Journeys.Tests;

public sealed partial class WindowTests
{
    private const int Step = 10;

    private static Vector2 motionSeen;

    /// <summary>
    /// The hand moves the mouse in every frame round the moments that the cursor is captured and freed, as a player aims on at
    /// once when a panel closes: each move reaches the game whole, and nothing else does.
    /// </summary>
    [WindowFact]
    public void Every_move_of_the_mouse_reaches_the_game_as_the_cursor_is_captured_and_freed()
    {
        motionSeen = Vector2.Zero;
        PlayInWindow(MoveAcrossCaptures(), new MotionSum());
    }

    private IEnumerator MoveAcrossCaptures()
    {
        Send("windowfocus %1");
        yield return Until(() => GameLoop.HasFocus, "focus");
        Assert.Equal(Vector2.Zero, motionSeen);
        foreach (var capture in (bool[])[true, false, true])
        {
            Mouse.Captured = capture;
            for (var move = 1; move <= 6; move++)
            {
                Send($"mousemove_relative -- {Step} {-Step}");
                yield return null;
            }
            var moved = new Vector2(Step, Step) * 6;
            yield return Until(() => motionSeen == moved, $"{moved} of motion after the capture became {capture}");
            Assert.Equal(moved, motionSeen);
            motionSeen = Vector2.Zero;
        }
        finished = true;
        GameLoop.RequestQuit();
    }

    private sealed class MotionSum : Component
    {
        protected override int Order => -100;

        protected override void OnFrame() => motionSeen += Mouse.Motion;
    }
}
