/*
 * Checks the easing curves and the random helpers for sampling, shuffling and scattering points.
 * Curves are compared with fixed values, while the random helpers are run many times and judged by
 * bounds that hold whatever is drawn, or by a count with enough slack for chance.
 */
using static Zeltrak.Game.Core.Util.EaseFunction;

namespace Zeltrak.Game.Tests.Util;

public sealed class EasingAndSamplingTests
{
    /// <summary>
    /// The middle values tell the shapes apart, since the curves share their ends. Back, spring and
    /// elastic curves may leave the range from 0 to 1, and custom behaves as a straight line here.
    /// </summary>
    [Theory]
    [InlineData(tipoEase.easeInBack, 0.5f, -0.0876975f)]
    [InlineData(tipoEase.easeOutBack, 0.5f, 1.0876975f)]
    [InlineData(tipoEase.easeInOutBack, 0.75f, 1.0996818f)]
    [InlineData(tipoEase.spring, 0.5f, 1.0510158f)]
    [InlineData(tipoEase.easeOutCubic, 0.5f, 0.875f)]
    [InlineData(tipoEase.easeOutBounce, 0.5f, 0.765625f)]
    [InlineData(tipoEase.easeInBounce, 0.2f, 0.06f)]
    [InlineData(tipoEase.easeOutElastic, 0.5f, 1.015625f)]
    [InlineData(tipoEase.easeOutSine, 0.5f, 0.7071068f)]
    [InlineData(tipoEase.custom, 0.3f, 0.3f)]
    public void A_curve_runs_from_zero_to_one_in_its_own_shape(tipoEase kind, float time, float progress)
    {
        Assert.Equal(0f, EaseValue(kind, 0), 1e-5f);
        Assert.Equal(1f, EaseValue(kind, 1), 1e-5f);
        Assert.Equal(progress, EaseValue(kind, time), 1e-4f);
    }

    [GameFact]
    public void Sampling_gives_distinct_indices_and_favours_the_heavy_ones()
    {
        var pairs = Enumerable.Range(0, 1000).Select(_ => MiscUtils.SUS([5, 3, 2], 2)).ToList();

        // The weights sum to 10, so two evenly spaced picks lie 5 apart. The first falls within 0
        // to 5, which is index 0; the second falls in 5 to 8 for index 1 or 8 to 10 for index 2,
        // giving index 1 about 600 times in 1000.
        Assert.All(pairs, pair => Assert.True(pair is [0, 1 or 2]));
        Assert.InRange(pairs.Count(pair => pair[1] == 1), 550, 650);
        // Even spacing alone would put nearly every pick on the heavy entry, so this holds the
        // sampler to distinct indices.
        Assert.Equal([0, 1, 2], MiscUtils.SUS([10, 0.1f, 0.1f], 3));
        Assert.Empty(MiscUtils.SUS([], 0));
    }

    [GameFact]
    public void A_ranged_shuffle_reaches_every_order_and_moves_nothing_else()
    {
        HashSet<string> orders = [];
        for (var i = 0; i < 200; i++)
        {
            var letters = "abcdef".ToCharArray();
            // The end is exclusive: only c, d and e move, which allows 3! = 6 orders.
            MiscUtils.Shuffle(letters, 2, 5);
            orders.Add(new string(letters));
        }

        Assert.Equal(6, orders.Count);
        Assert.All(orders, order => Assert.Matches("^ab[cde]{3}f$", order));
    }

    [GameTheory]
    [InlineData(1, 20f)]
    [InlineData(10, 20f)]
    [InlineData(10, 0.5f)]
    public void Scattered_points_start_where_asked_stay_inside_and_at_one_height(int wanted, float width)
    {
        // The rectangle's second axis is world Z, so the area spans Z from 2 to 22. The 0.5 width
        // is narrower than the spacing of 1, so fewer points than wanted must be accepted.
        var area = new Rect(-5f, 2f, width, 20f);
        var first = new Vector3(-4.75f, 1.5f, 3f);

        for (var run = 0; run < 50; run++)
        {
            var points = PoissonDiskGenerator.GeneratePoisson(area, 1f, first, wanted);

            Assert.Equal(first, points[0]);
            // The wanted count is not an exact limit: asking for 10 may give up to 19 points, but
            // asking for 1 gives just the first.
            Assert.InRange(points.Count, 1, wanted == 1 ? 1 : 2 * wanted - 1);
            Assert.All(points, point => Assert.True(area.Contains(new Vector2(point.X, point.Z)) && point.Y == 1.5f));
        }
    }
}
