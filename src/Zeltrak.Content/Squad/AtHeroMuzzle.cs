namespace Zeltrak.Content.Squad;

/// <summary>Puts the kill camera at the hero's own muzzle and all but stills him, so that it is he who is seen to fire.</summary>
public sealed class AtHeroMuzzle : Component
{
    private const float StilledSpeed = 0.02f;

    protected override void OnCreate()
    {
        if (Scene.Find<PlayerControl>() is not { } hero)
            return;
        Object.Position = hero.muzzle_spawn.Position;
        hero.anim.Speed = StilledSpeed;
    }
}
