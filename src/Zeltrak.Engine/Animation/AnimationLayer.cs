namespace Zeltrak.Engine.Animation;

/// <summary>A state machine whose pose is laid over those of the layers before it. It starts in its first state.</summary>
public sealed class AnimationLayer
{
    private readonly List<AnimationState> states = [];

    internal AnimationLayer(AnimationController controller, string name)
    {
        Controller = controller;
        Name = name;
    }

    public AnimationController Controller { get; }

    public string Name { get; }

    /// <summary>The weight that an animator starts with, 0 to 1.</summary>
    public float Weight { get; internal init; }

    /// <summary>Its clips hold offsets that are added to the pose below, in place of replacing it.</summary>
    public bool IsAdditive { get; internal init; }

    /// <summary>The names of the objects that it may move; null for all.</summary>
    public IReadOnlyCollection<string>? Mask { get; internal init; }

    /// <summary>Seconds that the pose takes to follow a change of the layer's weight from 0 to 1.</summary>
    public float Easing { get; internal init; }

    public IReadOnlyList<AnimationState> States => states;

    internal List<StateTransition> Interruptions { get; } = [];

    public AnimationState State(string name, IMotion? motion = null)
    {
        foreach (var parameter in (motion as MotionBlend)?.Parameters ?? [])
            Controller.RequireParameter(parameter);
        states.Add(new AnimationState(this, name, motion));
        return states[^1];
    }

    /// <summary>Adds a transition out of every state, tried before the states' own.</summary>
    public AnimationLayer FromAny(AnimationState target, string when, float fade = AnimationState.UsualFade)
    {
        Interruptions.Add(new StateTransition(target, when, fade, 0));
        return this;
    }
}
