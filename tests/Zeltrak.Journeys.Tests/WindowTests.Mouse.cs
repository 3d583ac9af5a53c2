using System.Collections;
using Zeltrak.Desktop;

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

    /// <summary>
    /// The hand holds the button while the fight holds the cursor, and the cursor is let go under it: the focus goes to another
    /// window, as the fight then pauses, and the hand lets go there and comes back; or Escape opens the pause. The hand then
    /// clicks without moving, and the click is read where the pointer stands: where the cursor was taken, to which the window
    /// puts it back as the focus goes, and the middle of the window, where the cursor is let go otherwise.
    /// </summary>
    [WindowFact]
    public void A_click_after_the_cursor_was_let_go_under_a_held_button_lands_where_the_pointer_stands()
    {
        pressedAt = null;
        PlayInWindow(HoldAndLetGo(), new MenuOnEscape());
    }

    private static Vector2? pressedAt;

    private IEnumerator HoldAndLetGo()
    {
        var (display, other) = OpenSecondWindow();
        var game = WindowWatch.FindWindowOf(display, (nuint)Environment.ProcessId);
        Send("windowfocus %1");
        yield return Until(() => GameLoop.HasFocus, "focus");
        var music = Scene.Find<Toggle>()!;
        var centre = music.Object.Rect.ScreenCentre;
        var middle = Display.Size / 2;
        Assert.True(Vector2.Distance(centre, middle) > 100f, "The switch stands in the middle of the window");
        foreach (var away in (bool[])[true, false])
        {
            Send($"mousemove --window %1 {(int)centre.X} {(int)(Display.Height - centre.Y)}");
            yield return Until(() => Vector2.Distance(Mouse.Position, centre) < 2f, "the pointer on the switch");
            Mouse.Captured = true;
            yield return Until(() => true, "the capture");
            Send("mousedown 1");
            yield return Until(() => Mouse.IsHeld(), "the press");
            if (away)
            {
                Send($"windowfocus {other}");
                yield return Until(() => !GameLoop.HasFocus && !Mouse.Captured, "the focus gone");
                Assert.False(Mouse.IsHeld(), "The button is still held after the focus went");
                Send("mouseup 1");
                yield return Until(() => true, "the button let go away");
                Send("windowfocus %1");
                yield return Until(() => GameLoop.HasFocus, "the focus back");
            }
            else
            {
                Send("key Escape");
                yield return Until(() => !Mouse.Captured, "the menu");
                Send("mouseup 1");
                yield return Until(() => !Mouse.IsHeld(), "the button let go");
            }
            // The window reports where it moved the cursor some polls later.
            for (var frame = 0; frame < 20; frame++)
                yield return null;
            pressedAt = null;
            Send("click 1");
            yield return Until(() => pressedAt is not null, "the click");
            var pointer = PointerIn(display, game);
            Assert.True(Vector2.Distance(pointer, away ? centre : middle) < 2f, $"The pointer is at {pointer} (away: {away})");
            Assert.True(
                Vector2.Distance(pressedAt!.Value, pointer) < 2f,
                $"The click was read at {pressedAt} with the pointer at {pointer} (away: {away})"
            );
        }
        XDestroyWindow(display, other);
        XCloseDisplay(display);
        finished = true;
        GameLoop.RequestQuit();
    }

    /// <summary>Where the display has the pointer in the window, from the bottom left.</summary>
    private static Vector2 PointerIn(nint display, nuint window)
    {
        Assert.NotEqual(0, XQueryPointer(display, window, out _, out _, out _, out _, out var x, out var y, out _));
        return new(x, Display.Height - y);
    }

    /// <summary>
    /// A stand-in for the fight, which holds the cursor and fires on a press, and its pause, which Escape or the focus gone
    /// opens; it notes where a press of the free cursor is read.
    /// </summary>
    private sealed class MenuOnEscape : Component
    {
        protected override int Order => -100;

        protected override void OnFrame()
        {
            if (!Mouse.Captured)
            {
                if (Mouse.WasPressed())
                    pressedAt = Mouse.Position;
                return;
            }
            pressedInAim |= Mouse.WasPressed();
            if (!Keyboard.WasPressed(Key.Escape) && GameLoop.HasFocus)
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
