namespace Zeltrak.Engine.Tests.Input;

public sealed class CapturedMotionTests
{
    /// <summary>
    /// One poll as the window reports it: the game's wish for the cursor, whether the window held it, where the pointer is,
    /// whether the window has the focus.
    /// </summary>
    private readonly record struct Poll(bool Wanted, bool Held, bool InWindow, float Reported, float Hand, bool Focused = true);

    // A hand that moves 4 pixels a poll throughout; the window's jumps are what its pointer did besides.
    [GameTheory]
    [InlineData("the capture taken as the hand moves on")]
    [InlineData("the focus away over another window")]
    [InlineData("the focus back with the pointer elsewhere")]
    [InlineData("the pointer back into the window from over another one")]
    [InlineData("a free cursor in the menus")]
    public void The_view_turns_by_no_more_than_the_hand_moved(string situation)
    {
        Poll[] polls = situation switch
        {
            // A panel closes and the hand aims on at once: the free cursor's move in the poll before the window takes it is his.
            "the capture taken as the hand moves on" =>
            [
                new(false, false, true, 4f, 4f),
                new(true, false, true, 4f, 4f),
                new(true, true, true, 4f, 4f),
            ],
            // The fight still wants the cursor while another window has the focus: the free cursor crosses that window.
            "the focus away over another window" =>
            [
                new(true, true, true, 4f, 4f),
                new(true, false, true, 720f, 0f, Focused: false),
                new(true, false, true, 360f, 0f, Focused: false),
                new(true, true, true, 4f, 4f),
            ],
            // Away, the window reads the free cursor; as the focus comes back, its move over the window before it takes it.
            "the focus back with the pointer elsewhere" =>
            [
                new(true, true, true, 4f, 4f),
                new(true, false, false, 0f, 0f, Focused: false),
                new(true, false, true, 1200f, 0f),
                new(true, true, true, 4f, 4f),
            ],
            // The pointer left over a window above this one and landed back far from where the window last saw it.
            "the pointer back into the window from over another one" =>
            [
                new(true, true, true, 4f, 4f),
                new(true, true, false, 0f, 0f),
                new(true, true, true, 1211f, 0f),
                new(true, true, true, 4f, 4f),
            ],
            _ => [new(false, false, true, 300f, 300f), new(false, false, false, 0f, 0f), new(false, false, true, 500f, 500f)],
        };
        var reading = new CapturedMotion();
        foreach (var poll in polls)
        {
            Mouse.Captured = poll.Wanted;
            Assert.Equal(
                new Vector2(poll.Hand, 0f),
                reading.Read(new Vector2(poll.Reported, 0f), poll.Held, poll.InWindow, poll.Focused)
            );
        }
    }
}
