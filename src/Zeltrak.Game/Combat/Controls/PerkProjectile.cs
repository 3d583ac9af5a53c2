namespace Zeltrak.Game.Combat.Controls;

/// <summary>Shows an effect on a projectile that is made while the damage perk runs.</summary>
public sealed class PerkProjectile : Component
{
    public Projectile? myprojectile;
    public SceneObject? specialeffect;

    protected override void OnStart()
    {
        if (PerkFactor.PerkFactorDamage > 1f && myprojectile.IsAlive && specialeffect.IsAlive)
            specialeffect.Active = true;
    }
}
