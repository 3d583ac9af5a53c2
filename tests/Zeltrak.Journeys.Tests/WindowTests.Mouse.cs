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

    /// <summary>
    /// A menu opens over the aim on a key and lets the cursor go, and the hand clicks on it at once: in the same read of the
    /// window's events as the key, in the read that frees the cursor, or in the one that takes it as the fight has just asked
    /// for it, all within a frame. The click reaches the control under the pointer, where the cursor then stands, and the fight,
    /// which holds the cursor until the key is read, never sees it.
    /// </summary>
    [WindowFact]
    public void A_click_as_a_menu_frees_the_cursor_reaches_the_control_under_it_and_not_the_aim()
    {
        pressedInAim = false;
        PlayInWindow(ClickAsTheMenuOpens(), new MenuOnEscape());
    }

    private static bool pressedInAim;

    private static Action? menuOpened;

    private IEnumerator ClickAsTheMenuOpens()
    {
        Send("windowfocus %1");
        yield return Until(() => GameLoop.HasFocus, "focus");
        var music = Scene.Find<Toggle>()!;
        var centre = music.Object.Rect.ScreenCentre;
        var (x, y) = ((int)centre.X, (int)(Display.Height - centre.Y));
        foreach (var when in (string[])["with the key", "as the cursor is freed", "as the cursor is captured"])
        {
            // Away from the control, so that only the click's own place can reach it.
            Send("mousemove --window %1 100 600");
            yield return Until(() => Mouse.Position.X < 200f, "the pointer away from the panel");
            Mouse.Captured = true;
            var before = music.IsOn;
            // The last: the key and the click come before the window has taken the cursor that the fight has just asked for.
            if (when != "as the cursor is captured")
                yield return Until(() => true, "the capture");
            if (when == "as the cursor is freed")
            {
                menuOpened = () => Send($"mousemove --window %1 {x} {y} click 1");
                Send("key Escape");
            }
            else
                Send($"key Escape mousemove --window %1 {x} {y} click 1");
            yield return Until(() => music.IsOn != before, $"the click {when}");
            Assert.False(pressedInAim, $"The aim took the click {when}");
            Assert.InRange(Vector2.Distance(Mouse.Position, centre), 0f, 2f);
        }
        finished = true;
        GameLoop.RequestQuit();
    }

    /// <summary>A stand-in for the fight, which holds the cursor and fires on a press, and its pause, which Escape opens.</summary>
    private sealed class MenuOnEscape : Component
    {
        protected override int Order => -100;

        protected override void OnFrame()
        {
            if (!Mouse.Captured)
                return;
            pressedInAim |= Mouse.WasPressed();
            if (!Keyboard.WasPressed(Key.Escape))
                return;
            Mouse.Captured = false;
            menuOpened?.Invoke();
            menuOpened = null;
        }
    }

    private sealed class MotionSum : Component
    {
        protected override int Order => -100;

        protected override void OnFrame() => motionSeen += Mouse.Motion;
    }
}
