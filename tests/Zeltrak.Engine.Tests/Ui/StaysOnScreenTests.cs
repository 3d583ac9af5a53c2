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

    /// <summary>
    /// A sign that reads by its side of the screen steps off a figure away from the middle, or up over it where the edge
    /// leaves no room outward, and toward the middle only where neither way is free; without a middle it takes the shorter
    /// way, as the cover's sign does.
    /// </summary>
    [Theory]
    // The hero risen at the lower left, the arrow to the left cover on his shoulder: up over his head, not in past him.
    [InlineData(60f, 200f, 0f, 320f, 640f, 0f, 126f)]
    // The same without a middle: the shorter way, in past his right side.
    [InlineData(60f, 200f, 0f, 320f, null, 276f, 0f)]
    // Room to his left: out past that side, though the way in is shorter.
    [InlineData(460f, 200f, 200f, 320f, 640f, -306f, 0f)]
    // No room outward nor above him (he stands to the top): in past him after all.
    [InlineData(60f, 200f, 0f, 720f, 640f, 276f, 0f)]
    public void A_sign_that_reads_by_its_side_steps_off_a_figure_away_from_the_middle(
        float signX,
        float signY,
        float figureX,
        float figureTop,
        float? middle,
        float expectedX,
        float expectedY
    )
    {
        var room = new Rect(0f, 0f, 1280f, 720f);
        var sign = new Rect(signX, signY, 40f, 40f);
        var figure = Rect.Between(new(figureX, 0f), new(figureX + 330f, figureTop));
        var moved = StaysOnScreen.AsideFromFigure(sign, figure, room, middle);
        Assert.Equal(new Vector2(expectedX, expectedY), moved);
    }
}
