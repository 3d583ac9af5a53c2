namespace Zeltrak.Engine.Maths;

/// <summary>A point of a curve, with the slopes at which the curve arrives and leaves. An infinite slope makes a step.</summary>
public readonly record struct CurveKey(float Time, float Value, float SlopeIn = 0f, float SlopeOut = 0f);

/// <summary>What a curve does before its first key and after its last.</summary>
public enum CurveEnds
{
    Hold,
    Loop,
    BackAndForth,
}

/// <summary>A value over time, given by keys. A curve never changes, so copies share it. One without keys gives 0.</summary>
[Shared]
public sealed class Curve(params IEnumerable<CurveKey> keys)
{
    private readonly CurveKey[] keys = [.. keys.OrderBy(key => key.Time)];

    public static Curve Empty { get; } = new();

    public CurveEnds Ends { get; init; }
    public IReadOnlyList<CurveKey> Keys => keys;
    public float EndTime => keys.Length == 0 ? 0f : keys[^1].Time;

    public static Curve Constant(float value) => new(new CurveKey(0f, value), new CurveKey(1f, value));

    /// <summary>Straight lines through the points.</summary>
    public static Curve Linear(params (float Time, float Value)[] points) =>
        new(points.Select((point, i) => new CurveKey(point.Time, point.Value, Slope(points, i - 1, i), Slope(points, i, i + 1))));

    /// <summary>Comes to rest at every point.</summary>
    public static Curve Eased(params (float Time, float Value)[] points) =>
        new(points.Select(point => new CurveKey(point.Time, point.Value)));

    /// <summary>Flows through the points without corners.</summary>
    public static Curve Smooth(params (float Time, float Value)[] points) =>
        new(
            points.Select(
                (point, i) => new CurveKey(point.Time, point.Value, Slope(points, i - 1, i + 1), Slope(points, i - 1, i + 1))
            )
        );

    public float Evaluate(float time)
    {
        if (keys.Length == 0)
            return 0f;
        var start = keys[0].Time;
        time = Ends switch
        {
            CurveEnds.Loop => start + float.Wrap(time - start, EndTime - start),
            CurveEnds.BackAndForth => start + float.BackAndForth(time - start, EndTime - start),
            _ => time,
        };
        if (time <= start)
            return keys[0].Value;
        for (var i = 1; i < keys.Length; i++)
            if (time < keys[i].Time)
                return Between(keys[i - 1], keys[i], time);
        return keys[^1].Value;
    }

    private static float Between(CurveKey from, CurveKey to, float time)
    {
        if (float.IsInfinity(from.SlopeOut) || float.IsInfinity(to.SlopeIn))
            return from.Value;
        var span = to.Time - from.Time;
        var t = (time - from.Time) / span;
        var bend = t * (1f - t) * span * ((1f - t) * from.SlopeOut - t * to.SlopeIn);
        return float.SmoothBlend(from.Value, to.Value, t) + bend;
    }

    private static float Slope((float Time, float Value)[] points, int from, int to)
    {
        var (a, b) = (points[Math.Max(from, 0)], points[Math.Min(to, points.Length - 1)]);
        return a.Time == b.Time ? 0f : (b.Value - a.Value) / (b.Time - a.Time);
    }
}
