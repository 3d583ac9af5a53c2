namespace Zeltrak.Game.Combat.Controls;

/// <summary>Shows an effect on a projectile that is fired while the damage perk runs.</summary>
public sealed class PerkProjectile : Component
{
    public Projectile? myprojectile;
    public SceneObject? specialeffect;

    // A pooled projectile is enabled again for every shot, so each shot asks afresh, and one fired after the perk has run out
    // does not keep the look of an earlier boosted shot.
    protected override void OnEnable()
    {
        if (specialeffect.IsAlive)
            specialeffect.Active = PerkFactor.PerkFactorDamage > 1f && myprojectile.IsAlive;
    }
}
