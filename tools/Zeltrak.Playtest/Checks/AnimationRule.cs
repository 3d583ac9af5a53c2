namespace Zeltrak.Playtest.Checks;

/// <summary>Every object, event method, parameter and state that an animator's clips and behaviours name must exist.</summary>
public sealed class AnimationRule : IComponentRule
{
    public IEnumerable<string> Faults(Component component) => (component as Animated)?.Problems() ?? [];
}
