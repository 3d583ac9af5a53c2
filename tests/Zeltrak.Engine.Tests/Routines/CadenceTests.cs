namespace Zeltrak.Engine.Tests;

public class CadenceTests
{
    /// <summary>
    /// Held for three seconds, a thing repeated every 0.11 s comes on its time from the first frame to the last, however long the
    /// frames are: the first at the end of the first frame, and none missing up to the end.
    /// </summary>
    [Theory]
    [InlineData(0.25f)]
    [InlineData(0.2f)]
    [InlineData(0.125f)]
    [InlineData(1f / 30f)]
    [InlineData(1f / 60f)]
    public void A_run_keeps_its_rate_whatever_the_frames(float frame)
    {
        var (times, last) = (new List<float>(), -10f);
        for (var now = frame; now <= 3f + 1e-4f; now += frame)
            while (Cadence.Next(last, 0.11f, now, frame) is { } at)
                times.Add(last = at);
        Assert.Equal(frame, times[0], 1e-5f);
        Assert.InRange(3f - times[^1], 0f, 0.11f);
        Assert.All(times.Zip(times.Skip(1)), pair => Assert.Equal(0.11f, pair.Second - pair.First, 1e-3f));
    }

    [Theory]
    [InlineData(0f, 0.1f, 1f, 0.2f, 1f)] // long past: the first of a run comes now
    [InlineData(0.85f, 0.1f, 1f, 0.2f, 0.95f)] // due within the frame: at its time
    [InlineData(0.95f, 0.1f, 1f, 0.2f, null)] // still to come
    [InlineData(0.9f, 0f, 1f, 0.2f, 1f)] // no gap: once a frame
    [InlineData(1f, 0f, 1f, 0.2f, null)]
    public void The_next_comes_at_its_time_now_or_later(float last, float gap, float now, float frame, float? expected) =>
        Assert.Equal(expected ?? -1f, Cadence.Next(last, gap, now, frame) ?? -1f, 1e-5f);
}
