namespace Zeltrak.Engine.Animation;

/// <summary>Tracks and events over a length of time. Keys are given as (seconds, value) and eased in and out.</summary>
public sealed class AnimationClip : Asset, IMotion
{
    public const int SamplesPerSecond = 30;

    private readonly List<ClipTrack> tracks = [];
    private readonly List<ClipEvent> events = [];

    public AnimationClip(string name, float length, bool loops = false)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(length);
        AssetName = name;
        Length = length;
        Loops = loops;
    }

    /// <summary>In seconds.</summary>
    public float Length { get; }

    public bool Loops { get; }

    public IReadOnlyList<ClipTrack> Tracks => tracks;

    public IReadOnlyList<ClipEvent> Events => events;

    IEnumerable<AnimationClip> IMotion.Clips => [this];

    /// <summary>The moments, in seconds, at which a track of this clip is sampled.</summary>
    public IEnumerable<float> SampleTimes
    {
        get
        {
            var steps = (int)MathF.Ceiling(Length * SamplesPerSecond);
            return Enumerable.Range(0, steps + 1).Select(step => step / (float)steps * Length);
        }
    }

    public AnimationClip Add(ClipTrack track)
    {
        tracks.Add(track);
        return this;
    }

    /// <summary>Animates an object's local position.</summary>
    public AnimationClip Move(string node, params (float Time, Vector3 Value)[] keys) => Move(node, time => Eased(keys, time));

    public AnimationClip Move(string node, Func<float, Vector3> at) =>
        Sample(new(node, TrackKind.Position), time => new(at(time), 0));

    /// <summary>Animates an object's local Euler angles, which may run past a full turn.</summary>
    public AnimationClip Turn(string node, params (float Time, Vector3 Value)[] keys) => Turn(node, time => Eased(keys, time));

    public AnimationClip Turn(string node, Func<float, Vector3> at) =>
        Sample(new(node, TrackKind.Rotation), time => Quaternion.Euler(at(time)).AsVector4());

    /// <summary>Animates an object's local scale.</summary>
    public AnimationClip Resize(string node, params (float Time, Vector3 Value)[] keys) =>
        Sample(new(node, TrackKind.Scale), time => new(Eased(keys, time), 0));

    /// <summary>Animates any number of an object, such as an opacity. Where no playing clip sets it, it is 0.</summary>
    public AnimationClip Set(string node, Action<SceneObject, float> apply, params (float Time, float Value)[] keys) =>
        SampleNumber(new(node, TrackKind.Custom, apply), keys);

    /// <summary>Drives a float parameter of the animator. It falls back to its default as the clip fades out.</summary>
    public AnimationClip Drive(string parameter, params (float Time, float Value)[] keys) =>
        SampleNumber(new(parameter, TrackKind.Parameter), keys);

    public AnimationClip Drive(string parameter, float value) => Drive(parameter, (0, value));

    /// <summary>Calls a method of the animated object's components at a moment of the clip.</summary>
    public AnimationClip Raise(float time, string method, object? argument = null)
    {
        events.Add(new ClipEvent(time, method, argument));
        return this;
    }

    void IMotion.Collect(ParameterValues parameters, float weight, List<(AnimationClip Clip, float Weight)> playing) =>
        playing.Add((this, weight));

    /// <summary>The place in the clip, 0 to 1, after it has played for so many lengths.</summary>
    internal float PhaseAt(float laps) => Loops ? laps - MathF.Floor(laps) : Math.Clamp(laps, 0, 1);

    /// <summary>Adds the events passed on the way from one count of lengths to a later one.</summary>
    internal void CollectEvents(float from, float to, List<ClipEvent> due)
    {
        if (events.Count == 0)
            return;
        var lastLap = Loops ? (int)to : 0;
        for (var lap = Loops ? (int)from : 0; lap <= lastLap; lap++)
        {
            foreach (var clipEvent in events)
            {
                var moment = lap + clipEvent.Time / Length;
                if (moment >= from && moment < to)
                    due.Add(clipEvent);
            }
        }
    }

    private AnimationClip Sample(TrackTarget target, Func<float, Vector4> at) => Add(new(target, SampleTimes.Select(at)));

    private AnimationClip SampleNumber(TrackTarget target, (float Time, float Value)[] keys)
    {
        var widened = Array.ConvertAll(keys, key => (key.Time, new Vector3(key.Value, 0, 0)));
        return Sample(target, time => new(Eased(widened, time), 0));
    }

    private static Vector3 Eased((float Time, Vector3 Value)[] keys, float time)
    {
        var next = Array.FindIndex(keys, key => key.Time > time);
        if (next <= 0)
            return next == 0 ? keys[0].Value : keys[^1].Value;
        var (from, to) = (keys[next - 1], keys[next]);
        var share = (time - from.Time) / (to.Time - from.Time);
        return from.Value + (to.Value - from.Value) * (share * share * (3 - 2 * share));
    }
}
