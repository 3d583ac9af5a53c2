namespace Zeltrak.Engine.Animation;

/// <summary>A component that plays clips on its object and those below it.</summary>
public abstract class Animated : Component
{
    /// <summary>Factor on the passing of time; 0 holds the pose.</summary>
    public float Speed = 1;

    /// <summary>Plays on while the game's time is slowed or stopped.</summary>
    public bool UsesUnscaledTime;

    /// <summary>Off for a figure that is only shown, with none of the components that its clips' events call.</summary>
    public bool RaisesEvents = true;

    /// <summary>Every clip that it can play.</summary>
    public abstract IEnumerable<AnimationClip> Clips { get; }

    /// <summary>Moves on by some seconds and writes the pose. The frame loop calls this; a tool may too.</summary>
    public abstract void Advance(float seconds);

    /// <summary>Describes what its clips name and its object lacks: objects to move and methods to call.</summary>
    public virtual IEnumerable<string> Problems()
    {
        var targets = Clips.SelectMany(clip => clip.Tracks).Select(track => track.Target).Distinct();
        var unheard = Clips.SelectMany(clip => clip.Events).Where(clipEvent => RaisesEvents && !clipEvent.IsHeardBy(Object));
        return targets
            .Where(target => target.FindUnder(Object) is null)
            .Select(target => $"{Object.Path} has no object \"{target.Name}\" to animate.")
            .Concat(unheard.Select(clipEvent => $"{Object.Path} has no method {clipEvent.Method} for an animation event."))
            .Distinct();
    }

    protected override void OnEnable() => AnimationSystem.Add(this);

    protected override void OnDisable() => AnimationSystem.Remove(this);

    private protected void Send(List<ClipEvent> due)
    {
        while (due.Count > 0)
        {
            var clipEvent = due[0];
            due.RemoveAt(0);
            if (RaisesEvents)
                clipEvent.Send(Object);
        }
    }
}
