namespace Zeltrak.Game.Combat.Allies;

/// <summary>Turns an animated figure as a target is turned, early in whatever state plays.</summary>
public sealed class MatchTargeting : Component
{
    private const float FromShare = 0.14f;
    private const float ToShare = 0.2f;

    public required SceneObject Target;
    public Animator anim = null!;

    protected override void OnStart() => anim = Object.Require<Animator>();

    protected override void OnFrame() => anim.MatchTarget(Object.Position, Target.Rotation, FromShare, ToShare);
}
