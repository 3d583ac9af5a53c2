/*
 * Checks the conventions of the engine's vectors, rotations, curves and random draws on small
 * inputs whose answers can be worked out by hand or by a library call. Vectors, turned vectors and
 * Euler angles go through AssertNear, which allows for rounding; exact fallbacks and ranges are
 * asserted directly. No scene or frame is needed, so these run as plain facts and theories.
 */
namespace Zeltrak.Engine.Tests;

public class MathsTests
{
    [Fact]
    public void Space_is_left_handed_and_positive_pitch_looks_down()
    {
        AssertNear(Vector3.Right, Quaternion.Euler(0, 90, 0) * Vector3.Forward);
        AssertNear(Vector3.Down, Quaternion.Euler(90, 0, 0) * Vector3.Forward);
        // Roll comes first and pitch after it: the roll takes right to up, then the pitch takes up
        // to forward. In the other order the result would be up.
        AssertNear(Vector3.Forward, Quaternion.Euler(90, 0, 90) * Vector3.Right);
        // Looking up is a negative pitch, and -45 reads back as 315.
        AssertNear(new(315, 90, 0), Quaternion.Look(new(1, 1, 0)).EulerAngles);
        AssertNear(new Vector3(1, 0, 1).Normalized, Vector3.TurnTowards(Vector3.Forward, Vector3.Right, 45));
    }

    /// <summary>
    /// At a pitch of 90 yaw and roll turn about the same axis, so the second row holds the split of
    /// 30 and 0. The third must not come back as the equal rotation 180, 0, 180.
    /// </summary>
    [Theory]
    [InlineData(-20, 400, -5, 340, 40, 355)]
    [InlineData(90, 30, 0, 90, 30, 0)]
    [InlineData(0, 180, 0, 0, 180, 0)]
    public void Euler_angles_read_back_in_0_to_360(float x, float y, float z, float pitch, float yaw, float roll) =>
        AssertNear(new(pitch, yaw, roll), Quaternion.Euler(x, y, z).EulerAngles);

    [Theory]
    [InlineData(0, 0, 0, 1)]
    [InlineData(0.2f, -0.5f, 0.7f, 0.3f)]
    [InlineData(0.9f, 0.1f, -0.3f, -0.2f)]
    [InlineData(0.2f, 0.4f, 0.6f, 0.8f)] // longer than 1, as a blend of two rotations may be
    public void A_turned_vector_and_a_sine_agree_with_the_library(float x, float y, float z, float w)
    {
        var turn = new Quaternion(x, y, z, w);
        foreach (var vector in new Vector3[] { Vector3.Right, new(1.5f, -2f, 0.25f), new(-3f, 0.5f, 4f) })
        {
            AssertNear(Vector3.Transform(vector, turn), turn * vector);
            AssertNear(Vector3.Sin(vector * w), (vector * w).Sines);
        }
    }

    [Fact]
    public void Degenerate_input_gives_no_NaN()
    {
        // Each input here leaves nothing to divide by or no single axis to turn about: zero
        // lengths, a look along the up axis, and two opposite directions.
        Assert.Equal(Vector3.Zero, Vector3.Zero.Normalized);
        Assert.Equal(Quaternion.Identity, Quaternion.Look(Vector3.Zero));
        Assert.Equal(Quaternion.Identity, Quaternion.Blend(default, default, 0.5f));
        AssertNear(Vector3.Up, Quaternion.Look(Vector3.Up) * Vector3.Forward);
        AssertNear(Vector3.Left, Quaternion.FromTo(Vector3.Right, Vector3.Left) * Vector3.Right);
    }

    [Fact]
    public void Curves_follow_their_slopes_and_hold_their_ends()
    {
        var line = Curve.Linear((0, 1), (1, 3), (2, 0));
        // Between keys the value runs straight, 1 + 0.25 * 2 = 1.5; before the first key and after
        // the last their values hold.
        Assert.Equal([1f, 1.5f, 1.5f, 0f], new[] { -1f, 0.25f, 1.5f, 9f }.Select(time => MathF.Round(line.Evaluate(time), 4)));
        // Smoothstep: 3 * 0.25² - 2 * 0.25³ = 0.15625.
        Assert.Equal(0.15625f, Curve.Eased((0, 0), (1, 1)).Evaluate(0.25f), 1e-5f);
    }

    [Fact]
    public void Chance_and_noise_stay_in_their_ranges()
    {
        var source = new RandomSource(7);
        var draws = Enumerable.Range(0, 2000).ToList();
        // The upper bound 5 is never drawn.
        Assert.Equal([2, 3, 4], draws.Select(_ => source.Range(2, 5)).Distinct().Order());
        Assert.InRange(draws.Max(_ => source.InBall.Length()), 0.95f, 1.0001f);
        var noise = draws.ConvertAll(i => Noise.Perlin(i * 0.37f, i * -0.11f));
        Assert.True(noise.Min() is >= 0f and < 0.25f && noise.Max() is > 0.75f and <= 1f);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.02f, $"Expected {expected} but found {actual}");
}
