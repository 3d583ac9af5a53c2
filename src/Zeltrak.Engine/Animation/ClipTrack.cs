namespace Zeltrak.Engine.Animation;

/// <summary>One value through the length of a clip, as evenly spaced samples from its start to its end.</summary>
public sealed class ClipTrack
{
    private readonly Vector4[] samples;

    public ClipTrack(TrackTarget target, IEnumerable<Vector4> values)
    {
        Target = target;
        samples = [.. values];
        if (target.Kind == TrackKind.Rotation)
            TakeShortWayRound();
        if (Array.TrueForAll(samples, sample => sample == samples[0]))
            samples = [samples[0]];
    }

    public TrackTarget Target { get; }

    /// <summary>The value at a share of the clip's length, 0 to 1.</summary>
    public Vector4 At(float phase)
    {
        var last = samples.Length - 1;
        var place = phase * last;
        var index = (int)place;
        return index >= last ? samples[last] : samples[index] + (samples[index + 1] - samples[index]) * (place - index);
    }

    private void TakeShortWayRound()
    {
        for (var i = 1; i < samples.Length; i++)
        {
            if (Vector4.Dot(samples[i - 1], samples[i]) < 0)
                samples[i] = -samples[i];
        }
    }
}
