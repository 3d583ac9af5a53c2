/*
 * Checks that a Site reports floors overlapping at one height and stays quiet about those that do
 * not. Cases holds small layouts whose name begins with the expected answer, and the test builds
 * one, listens to the log while the site is finished, and compares.
 */
namespace Zeltrak.Game.Tests.Scenery;

/// <summary>Floors at one height that overlap show each other through in flickering, stepped patches.</summary>
public sealed class FloorTests
{
    /// <summary>
    /// Only errors with these words count, so another complaint about a layout is not taken for an
    /// overlap.
    /// </summary>
    private const string Overlap = "Two floors of";

    /// <summary>Each layout, named "over: ..." where its floors overlap and "apart: ..." where they do not.</summary>
    public static TheoryData<string> Layouts => [.. Cases.Keys];

    private static readonly Dictionary<string, Action<Site>> Cases = new()
    {
        ["over: a road on a square"] = site =>
        {
            site.Floor(Hues.Concrete, new Rect(-20f, -20f, 40f, 40f));
            site.Road(12f, 30f);
        },
        ["over: a square turned so that its corner reaches into another"] = site => TurnedBeside(site, -3f),
        ["apart: side by side along an edge"] = site =>
        {
            // The squares share the edge at x = 10 and no area.
            site.Floor(Hues.Concrete, new Rect(0f, 0f, 10f, 10f));
            site.Floor(Hues.Concrete, new Rect(10f, 0f, 10f, 10f));
        },
        ["apart: a square turned beside another, within its upright box"] = site => TurnedBeside(site, -4f),
        ["apart: a landing above a yard"] = site =>
        {
            site.Floor(Hues.Concrete, new Rect(0f, 0f, 10f, 10f));
            using (site.At(0f, 0f, y: 3f))
                site.Floor(Hues.Concrete, new Rect(2f, 2f, 4f, 4f));
        },
        ["apart: a square paved round its road"] = site =>
        {
            // The square leaves this rectangle out, and the road is placed from the middle of its
            // near edge to fill it exactly.
            var road = new Rect(-6f, -10f, 12f, 25f);
            site.Floor(Hues.Concrete, new Rect(-20f, -20f, 40f, 40f), road);
            using (site.At(road.Center.X, road.Y))
                site.Road(road.Width, road.Height);
        },
    };

    /// <summary>A square on the origin's corner, and one turned half a right angle about a point on its diagonal.</summary>
    private static void TurnedBeside(Site site, float middle)
    {
        // The turned square reaches 5 × √2, about 7.07, from its middle along each axis, so its
        // near side lies on x + y = 2 × middle + 7.07. At -3 that is 1.07, past the corner at 0;
        // at -4 it is -0.93, short of it, though the upright boxes still overlap.
        site.Floor(Hues.Concrete, new Rect(0f, 0f, 10f, 10f));
        using (site.At(middle, middle, yaw: 45f))
            site.Floor(Hues.Concrete, new Rect(-5f, -5f, 10f, 10f));
    }

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Floors_that_overlap_at_one_height_are_a_fault_of_the_scenery(string layout)
    {
        List<string> errors = [];
        void Note(LogLevel level, string message)
        {
            if (level == LogLevel.Error)
                errors.Add(message);
        }
        Log.Written += Note;
        try
        {
            var site = new Site("Yard", Lighting.Studio);
            Cases[layout](site);
            // The site must be finished while Note is still listening, or faults found at this
            // step would be missed.
            site.Finish();
        }
        finally
        {
            // Log.Written outlives the test, so the handler comes off even when building throws.
            Log.Written -= Note;
        }

        Assert.Equal(layout.StartsWith("over:"), errors.Exists(error => error.Contains(Overlap)));
    }
}
