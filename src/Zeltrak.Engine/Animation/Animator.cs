namespace Zeltrak.Engine.Animation;

/// <summary>Plays the state machines of an <see cref="AnimationController"/> on its object and those below it.</summary>
public sealed partial class Animator : Animated
{
    private readonly List<(string State, StateBehaviour Behaviour)> behaviours = [];

    [NotCopied]
    private Binding? binding;

    [NotCopied]
    private TargetMatch? match;

    /// <summary>Changing it starts the new one's first states, and keeps the values of parameters that both have.</summary>
    public AnimationController? Controller
    {
        get;
        set
        {
            if (value == field)
                return;
            AdoptParameters(field, value);
            field = value;
            binding = null;
        }
    }

    /// <summary>It has found its objects and entered its first states. That happens by itself on first use.</summary>
    public bool IsBound => binding is not null;

    public override IEnumerable<AnimationClip> Clips => Controller?.Clips ?? [];

    private Binding? Bound => binding ??= Bind();

    /// <summary>Looks up the animated objects anew and goes back to the first states. Parameters keep their values.</summary>
    public void Rebind() => binding = Bind();

    /// <summary>The state that a layer plays; during a fade, the one it is leaving.</summary>
    public StateInfo CurrentState(int layer = 0) => Bound?.Layers[layer].Current ?? default;

    /// <summary>The state that a layer is fading into, if any.</summary>
    public StateInfo NextState(int layer = 0) => Bound?.Layers[layer].Next ?? default;

    public bool IsInTransition(int layer = 0) => Bound?.Layers[layer].IsFading ?? false;

    /// <summary>Goes to a state by its full path, whatever the transitions say.</summary>
    public void Play(string path, float normalizedTime = 0, float fade = 0)
    {
        if (Controller?.FindState(path) is { } state)
            Bound!.Layers[Controller.IndexOfLayer(state.Layer.Name)].Enter(state, fade, normalizedTime);
        else
            ReportUnknown("state", path);
    }

    /// <summary>Moves the playing state to a share of its length, skipping the events in between.</summary>
    public void JumpTo(float normalizedTime, int layer = 0) => Bound?.Layers[layer].JumpTo(normalizedTime);

    public T AddBehaviour<T>(string statePath, T behaviour)
        where T : StateBehaviour
    {
        behaviours.Add((statePath, behaviour));
        return behaviour;
    }

    public T? GetBehaviour<T>()
        where T : StateBehaviour => behaviours.Select(entry => entry.Behaviour).OfType<T>().FirstOrDefault();

    /// <summary>
    /// Brings the object to a world pose while the base layer's state plays from one normalised time to another.
    /// The request lapses when that state ends.
    /// </summary>
    public void MatchTarget(Vector3 position, Quaternion rotation, float from, float to) =>
        match = new TargetMatch(CurrentState().Path, position, rotation, from, to);

    public override void Advance(float seconds)
    {
        if (Bound is not { } bound)
            return;
        seconds *= Speed;
        var before = bound.Layers[0].Current;
        StepLayers(bound, seconds);
        WritePose(bound);
        if (match?.Apply(Object, before, bound.Layers[0].Current) == false)
            match = null;
        RunBehaviours(bound.Notices);
        Send(bound.Notices.Events);
        if (Enabled)
            RunSolvers(seconds);
    }

    public override IEnumerable<string> Problems()
    {
        var driven = Clips
            .SelectMany(clip => clip.Tracks)
            .Select(track => track.Target)
            .Where(target => target.Kind == TrackKind.Parameter);
        var parameters = driven.Select(target => target.Name).Distinct().Where(name => !HasParameter(name));
        var states = behaviours.Select(entry => entry.State).Where(path => Controller?.FindState(path) is null);
        return base.Problems()
            .Concat(parameters.Select(name => Unknown("parameter", name)))
            .Concat(states.Select(path => Unknown("state", path)));
    }

    private Binding? Bind()
    {
        if (Controller is not { } controller)
            return null;
        var notices = new AnimationNotices();
        var layers = controller.Layers.Select((layer, i) => new LayerPlayback(layer, i, layerWeights[i], parameters!, notices));
        return new Binding([.. layers], new PoseMixer(controller, Object), notices);
    }

    private void StepLayers(Binding bound, float seconds)
    {
        // A figure appears in the pose that its parameters ask for, not fading in from its first state.
        var first = !bound.HasStepped;
        bound.HasStepped = true;
        if (first)
            parameters!.SkipEasing();
        else if (seconds == 0)
            return;
        parameters!.Ease(seconds);
        for (var i = 0; i < bound.Layers.Length; i++)
            bound.Layers[i].Advance(seconds, layerWeights[i], first);
        parameters.ClearUsedTriggers();
    }

    private void WritePose(Binding bound)
    {
        bound.Mixer.Begin();
        foreach (var layer in bound.Layers)
            layer.Mix(bound.Mixer);
        bound.Mixer.Write(parameters!);
    }

    private void RunBehaviours(AnimationNotices notices)
    {
        while (notices.Changes.TryDequeue(out var change))
        {
            foreach (var (path, behaviour) in behaviours)
            {
                if (path != change.State.Path)
                    continue;
                if (change.Entered)
                    behaviour.OnEnter(this);
                else
                    behaviour.OnExit(this);
            }
        }
    }

    private void RunSolvers(float seconds)
    {
        var components = Object.Components;
        for (var stage = SolverStage.Aim; stage <= SolverStage.Limbs; stage++)
        {
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is IPoseSolver solver && solver.Stage == stage && components[i].Enabled)
                    solver.Solve(this, seconds);
            }
        }
    }

    private string Unknown(string kind, string name) =>
        $"The animator of {Object?.Path} ({Controller?.AssetName ?? "no controller"}) has no {kind} \"{name}\".";

    private void ReportUnknown(string kind, string name) => Log.Error(Unknown(kind, name));

    private sealed record Binding(LayerPlayback[] Layers, PoseMixer Mixer, AnimationNotices Notices)
    {
        public bool HasStepped;
    }
}
