namespace Zeltrak.Content.Figures.Motion;

/// <summary>States in order of precedence, each with the condition under which a figure should be in it.</summary>
internal sealed class Routes(AnimationLayer layer)
{
    private readonly List<(AnimationState State, string When, float Fade)> routes = [];
    private readonly List<(AnimationState State, float After)> sources = [];

    /// <summary>Adds a state that is played while its condition is the first that holds.</summary>
    public AnimationState Add(string name, IMotion motion, string when, float fade = AnimationState.UsualFade) =>
        Also(Free(layer.State(name, motion)), when, fade);

    /// <summary>Adds another condition, at this place in the order, for a state.</summary>
    public AnimationState Also(AnimationState state, string when, float fade = AnimationState.UsualFade)
    {
        routes.Add((state, when, fade));
        return state;
    }

    /// <summary>Adds a state that plays most of its motion before the routes take over again.</summary>
    public AnimationState Action(string name, IMotion motion, float until = 0.85f) => Free(layer.State(name, motion), until);

    /// <summary>Lets the routes lead out of a state.</summary>
    public AnimationState Free(AnimationState state, float after = 0)
    {
        sources.Add((state, after));
        return state;
    }

    /// <summary>Makes the transitions. Those that a state was given before this take precedence.</summary>
    public void Connect()
    {
        foreach (var (source, after) in sources)
        {
            foreach (var (target, when, fade) in routes)
                source.To(target, when, fade, after);
        }
    }
}
