namespace Zeltrak.Engine.Tests.Ui;

public class StaysOnScreenTests
{
    /// <summary>
    /// A sign over a mark that stands about its middle steps the shorter way out of it, and keeps to that way while the mark
    /// turns and makes the other way a pixel shorter now and then: it settles on one side and does not jump over and under.
    /// </summary>
    [Fact]
    public void A_sign_stepping_off_a_turning_mark_keeps_to_the_side_it_took()
    {
        var room = new Rect(0f, 0f, 1280f, 720f);
        var sign = new Rect(600f, 340f, 80f, 40f);
        var side = 0f;
        var ways = new List<float>();
        foreach (var lean in (ReadOnlySpan<float>)[1f, -1f, 2f, -2f, 1f, -1f])
        {
            // A bracket 60 px high about the sign's middle, its drawn box a little higher or lower as it turns.
            List<Rect> marks = [new Rect(610f, 330f + lean, 60f, 60f)];
            ways.Add(StaysOnScreen.AsideFrom(marks, sign, room, ref side).Y);
        }
        Assert.All(ways, way => Assert.Equal(MathF.Sign(ways[0]), MathF.Sign(way)));
        Assert.NotEqual(0f, ways[0]);

        // Clear of it, it stands at its own place and takes the shorter way afresh the next time.
        Assert.Equal(Vector2.Zero, StaysOnScreen.AsideFrom([new Rect(0f, 0f, 10f, 10f)], sign, room, ref side));
        Assert.Equal(0f, side);

        // Where the way it took is shut (the room's top), it takes the other.
        side = 1f;
        var low = StaysOnScreen.AsideFrom([new Rect(610f, 330f, 60f, 60f)], sign, room with { Height = 400f }, ref side);
        Assert.True(low.Y < 0f, $"stepped {low.Y} px");
    }
}
