namespace Zeltrak.Game.Fx.Following;

/// <summary>"Unparent": its object leaves its parent at the start.</summary>
public sealed class desparentar : Component
{
    protected override void OnStart() => Object.SetParent(null);
}
