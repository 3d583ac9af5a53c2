namespace Zeltrak.Engine.Animation;

/// <summary>Plays one clip, without a state machine: a door, a falling tower, a camera ride.</summary>
public sealed class ClipPlayer : Animated
{
    public AnimationClip? Clip;

    /// <summary>Plays from the start whenever it is switched on.</summary>
    public bool PlaysOnEnable;

    /// <summary>Seconds into the clip. Set it to jump; the events in between are skipped.</summary>
    public float Time;

    [NotCopied]
    private Binding? binding;

    public bool IsPlaying { get; private set; }

    public override IEnumerable<AnimationClip> Clips => Clip is null ? [] : [Clip];

    /// <summary>Plays from the start (at a negative speed, back from the end), unless it is already playing that clip.</summary>
    public void Play(AnimationClip? clip = null)
    {
        if (!IsPlaying || (clip is not null && clip != Clip))
            Time = Speed < 0 ? (clip ?? Clip)?.Length ?? 0 : 0;
        Clip = clip ?? Clip;
        IsPlaying = Clip is not null;
    }

    /// <summary>Plays the whole clip anew, forwards or backwards.</summary>
    public void Restart(float speed)
    {
        Speed = speed;
        Stop();
        Play();
    }

    /// <summary>Leaves the objects where they are.</summary>
    public void Stop() => IsPlaying = false;

    public override void Advance(float seconds)
    {
        if (!IsPlaying || Clip is not { } clip)
            return;
        if (binding?.Clip != clip)
            binding = Bind(clip);
        var before = Time / clip.Length;
        Time += seconds * Speed;
        var laps = Time / clip.Length;
        IsPlaying = clip.Loops || (Speed < 0 ? laps >= 0 : laps <= 1);
        for (var i = 0; i < binding.Nodes.Length; i++)
        {
            if (binding.Nodes[i] is { } node)
                clip.Tracks[i].Target.Write(node, clip.Tracks[i].At(clip.PhaseAt(laps)));
        }
        clip.CollectEvents(before, laps, binding.Due);
        Send(binding.Due);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (PlaysOnEnable)
            Restart(Speed);
    }

    private Binding Bind(AnimationClip clip) => new(clip, [.. clip.Tracks.Select(track => track.Target.FindUnder(Object))], []);

    private sealed record Binding(AnimationClip Clip, SceneObject?[] Nodes, List<ClipEvent> Due);
}
