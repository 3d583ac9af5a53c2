namespace Zeltrak.Testing;

/// <summary>Steps the game in a game test. Times are real seconds, at 60 frames each.</summary>
public static class Frames
{
    /// <summary>The date at which every game test begins.</summary>
    public static readonly DateTimeOffset FirstDate = new(2026, 3, 10, 12, 0, 0, TimeSpan.Zero);

    public static void Run(int count = 1)
    {
        for (var i = 0; i < count; i++)
            GameLoop.Step();
    }

    public static void RunFor(float seconds) => Run(float.RoundToInt(seconds / Time.ReferenceFrame));

    /// <summary>Steps until a condition holds, and gives the time that took.</summary>
    public static float RunUntil(Func<bool> condition, float limit = 30f)
    {
        var began = Time.RealNow;
        while (!condition())
        {
            Assert.True(Time.RealNow - began < limit, $"The condition did not come true within {limit} s");
            GameLoop.Step();
        }
        return Time.RealNow - began;
    }
}
