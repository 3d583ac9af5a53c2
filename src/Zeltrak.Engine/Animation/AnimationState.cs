namespace Zeltrak.Engine.Animation;

/// <summary>A state of a layer. Without a motion it lets the layers below show through.</summary>
public sealed class AnimationState
{
    /// <summary>Seconds that a transition takes unless it says otherwise.</summary>
    public const float UsualFade = 0.2f;

    internal AnimationState(AnimationLayer layer, string name, IMotion? motion)
    {
        Layer = layer;
        Path = $"{layer.Name}.{name}";
        Motion = motion;
    }

    public AnimationLayer Layer { get; }

    /// <summary>The layer's name, a dot and the state's name.</summary>
    public string Path { get; }

    public IMotion? Motion { get; }

    internal List<StateTransition> Transitions { get; } = [];

    internal int SpeedParameter { get; private set; } = -1;

    /// <summary>Adds a transition. The first open one, in the order added, is taken.</summary>
    /// <param name="when">Tests that must all hold, such as "IsCover !IsShoot speed&gt;0.1 kind=2".</param>
    /// <param name="fade">Seconds of cross-fade.</param>
    /// <param name="after">How many lengths of its motion this state must have played.</param>
    public AnimationState To(AnimationState target, string when = "", float fade = UsualFade, float after = 0)
    {
        Transitions.Add(new StateTransition(target, when, fade, after));
        return this;
    }

    /// <summary>Lets a float parameter scale how fast the state plays.</summary>
    public AnimationState PacedBy(string parameter)
    {
        SpeedParameter = Layer.Controller.RequireParameter(parameter);
        return this;
    }
}
