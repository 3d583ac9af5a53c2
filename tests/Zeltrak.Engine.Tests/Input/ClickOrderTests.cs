namespace Zeltrak.Engine.Tests.Input;

public sealed class ClickOrderTests
{
    /// <summary>
    /// What the hand did between frames: L, R a button going down, l, r coming up again, "|" a frame. Each frame is to see
    /// the presses of one click, in the order that the clicks came, and buttons held down together at once.
    /// </summary>
    [GameTheory]
    [InlineData("LlRr|||", "L R - ")]
    [InlineData("RrLl|||", "R L - ")]
    [InlineData("LlRrLl||||", "L R L - ")]
    [InlineData("LR||lr|", "LR - - ")]
    [InlineData("L|Rr||l|", "L R - - ")]
    [InlineData("Ll|Rr|", "L R ")]
    [InlineData("LlLl|||", "L - L ")]
    public void Each_click_between_two_frames_is_seen_in_a_frame_of_its_own_in_turn(string hand, string seen)
    {
        Frames.Run();
        var frames = "";
        foreach (var step in hand)
        {
            if (step is '|')
            {
                Frames.Run();
                var pressed = string.Concat(
                    ((MouseButton[])[MouseButton.Left, MouseButton.Right]).Where(Mouse.WasPressed).Select(b => b.ToString()[0])
                );
                frames += (pressed.Length > 0 ? pressed : "-") + " ";
            }
            else
                Mouse.Feed(char.ToUpperInvariant(step) is 'L' ? MouseButton.Left : MouseButton.Right, char.IsUpper(step));
        }
        Assert.Equal(seen, frames);
    }
}
