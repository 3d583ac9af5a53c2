/*
 * Content check for weapons in two independent halves: one Faults looks up each shot sound named
 * in the weapon list, the other judges a single component handed to it, using HasItsTrail for
 * projectiles.
 */
namespace Zeltrak.Playtest.Checks;

/// <summary>A shot carries the trail that its kind sends off, and every weapon's own sounds exist.</summary>
public sealed class OrdnanceRule : IComponentRule, IContentRule
{
    public IEnumerable<string> Faults() =>
        from weapon in AssetStore.Load<DataWeapons>("Data/weapons_list").weaponslist
        from path in weapon.WeaponParameters.WeaponParams.Sounds.ShootSfxs
        where AssetStore.Find<SoundClip>(path) is null
        select $"{weapon.weapon_name}: there is no sound \"{path}\"";

    public IEnumerable<string> Faults(Component component)
    {
        // These tests are not exclusive: a projectile with the wrong trail and a TimeToLive of 0
        // yields two faults.
        if (component is Projectile shot && !HasItsTrail(shot))
            yield return $"its trail does not suit a shot of kind {shot.projectileType}";
        if (component is Projectile { TimeToLive: <= 0f })
            yield return "it is never removed";
        if (component is bulletTrailArrow { flechaobj: null })
            yield return "without an arrow object it hurts nothing";
    }

    /// <summary>
    /// A shot with no Trail fails whatever its kind, since the null carries through to the
    /// comparison. Kinds without an arm of their own must carry bulletTrailMove, so a new kind with
    /// another trail needs an arm here.
    /// </summary>
    private static bool HasItsTrail(Projectile shot) =>
        shot.projectileType switch
        {
            Projectile.ProjectileType.SNIPER => shot.Trail?.Get<bulletTrailFrancotirador>() is not null,
            Projectile.ProjectileType.DEMOLITION => shot.Trail?.Get<ExplosiveProjectile>() is not null,
            Projectile.ProjectileType.ARROW => shot.Trail?.Get<bulletTrailArrow>() is not null,
            _ => shot.Trail?.Get<bulletTrailMove>() is not null,
        };
}
