namespace Zeltrak.Engine.Animation;

/// <summary>A named number of a controller. Bools and triggers are 0 or 1.</summary>
/// <param name="IsTrigger">Goes back to 0 once a transition has used it.</param>
/// <param name="Easing">Seconds that blends take to follow most of a change.</param>
public sealed record AnimationParameter(string Name, float Default = 0, bool IsTrigger = false, float Easing = 0);
