/*
 * Builds the scene object for one shot of a squad weapon. A switch in Of picks the projectile type
 * and the trail, with the local functions covering bullets and rockets and the Shots helpers
 * adding what they make to the shared root. The casing and the perk glow come afterwards, because
 * they depend on the type and trail that the switch has set. Rockets and launched grenades look
 * their damage up through DamageOf.
 */
using static Zeltrak.Game.Combat.Projectiles.Projectile;

namespace Zeltrak.Content.Ordnance;

/// <summary>What each of the squad's weapons fires.</summary>
public static class SquadShots
{
    private static readonly Color WhiteHot = Color.Hex(0xFFF0D0);
    private static readonly Color Violet = Color.Hex(0xC070FF);

    /// <summary>The glow that rides on a shot fired under the damage perk.</summary>
    private static readonly Color Boosted = Color.Hex(0xFFB020, 0.85f);

    /// <summary>
    /// A weapon added to the squad needs its own arm in the switch, or this throws. Each trail,
    /// casing and glow is handed over hidden.
    /// </summary>
    public static SceneObject Of(Weapon weapon)
    {
        var root = new SceneObject($"{weapon} shot");
        var shot = root.Add(new Projectile { TimeToLive = 2f });
        (shot.projectileType, shot.Trail) = weapon switch
        {
            Weapon.Ranger => Bullet(Gunfire.SquadTracer, 160f, 0.09f),
            Weapon.Hornet => Bullet(Gunfire.SquadTracer, 140f, 0.06f),
            Weapon.Mastiff => Bullet(Color.Hex(0xFFA040), 160f, 0.13f),
            Weapon.Tempest => Bullet(Gunfire.EnergyTracer, 200f, 0.11f),
            Weapon.Longbow => (ProjectileType.SNIPER, Shots.SniperBullet(root).Hidden()),
            Weapon.Kestrel => Bullet(WhiteHot, 240f, 0.07f),
            Weapon.Goliath => (ProjectileType.SNIPER, Shots.SniperBullet(root).Hidden()),
            Weapon.Meridian => Bullet(Violet, 400f, 0.14f),
            Weapon.Hammer => Rocket(45f, radius: 3.5f),
            Weapon.Badger => (
                ProjectileType.DEMOLITION,
                Shots.LaunchedGrenade(DamageOf(weapon), radius: 2.5f, root).Object.Hidden()
            ),
            Weapon.Hydra => Rocket(45f, radius: 3f),
            Weapon.Sunfall => Rocket(36f, radius: 5f),
            Weapon.Gnat => Bullet(Gunfire.EnergyTracer, 160f, 0.09f),
            Weapon.Wasp => Bullet(WhiteHot, 190f, 0.04f),
            Weapon.Mantis => (ProjectileType.ARROW, Shots.Bolt(damage: 2f, root).Hidden()),
            Weapon.Overlord => Bullet(Violet, 190f, 0.12f),
            _ => throw new ArgumentOutOfRangeException(nameof(weapon), weapon, "Not a weapon of the squad"),
        };
        // Casings go by projectile type, so console bullets (DRONE), rockets, grenades and bolts
        // get none. Tempest and Meridian are excluded by name because their type alone could let
        // them through.
        if (
            shot.projectileType is ProjectileType.SUBMACHINEGUN or ProjectileType.SNIPER
            && weapon is not (Weapon.Tempest or Weapon.Meridian)
        )
            shot.Shell = Shots.Casing(root).Hidden();
        // The halo is built round the trail, so this has to stay below the switch.
        root.Add(new PerkProjectile { myprojectile = shot, specialeffect = Energy.Halo(shot.Trail, Boosted, 0.7f).Hidden() });
        return root;

        // The weapon leaves the marks of its own hits.
        (ProjectileType, SceneObject) Bullet(Color color, float speed, float width) =>
            (
                Armoury.IsConsole(weapon) ? ProjectileType.DRONE : ProjectileType.SUBMACHINEGUN,
                Shots.Tracer(color, speed, leavesHole: false, root, width).Object.Hidden()
            );

        // A blast takes its damage from the missile, so that has to be given the card's.
        (ProjectileType, SceneObject) Rocket(float speed, float radius) =>
            (ProjectileType.DEMOLITION, Shots.Missile(speed, DamageOf(weapon), radius, root).Object.Hidden());
    }

    /// <summary>
    /// Reads the damage from the data asset named after the weapon's Armoury key, so a blast
    /// follows that asset and needs no second number here.
    /// </summary>
    private static float DamageOf(Weapon weapon) =>
        AssetStore.Load<DataWeapon>($"Data/weapons/{Armoury.KeyOf(weapon)}").WeaponParameters.WeaponParams.damage;
}
