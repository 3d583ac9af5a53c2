/*
 * Ties each weapon to its template name and builds the objects behind those names: TroopPack
 * registers one template per entry of Names, and Soldiers.Build stores the same name in
 * weapon_prefab.
 */
namespace Zeltrak.Content.Troops;

/// <summary>The weapons that missions hand to soldiers and to the ally.</summary>
public static class SoldierWeapons
{
    /// <summary>The length that the rules take a laser sight to have.</summary>
    private const float LaserLength = 122f;

    public static readonly IReadOnlyDictionary<Weapon, string> Names = new Dictionary<Weapon, string>
    {
        [Weapon.EnemyRifle] = "AK47_game",
        [Weapon.EnemyShotgun] = "Shotgun_game",
        [Weapon.EnemySniper] = "Sniper_game",
        [Weapon.EnemyLauncher] = "Bazooka_game",
        [Weapon.EnemyPistol] = "Pistol_game",
        [Weapon.Minigun] = "Minigun_game",
    };

    /// <summary>
    /// Throws on a weapon that has no entry in Names, so Soldiers.Build can arm a soldier only from
    /// that table.
    /// </summary>
    public static string NameOf(Weapon weapon) => Names[weapon];

    public static SceneObject Build(Weapon weapon)
    {
        var model = Armoury.Build(weapon);
        var muzzle = model.FindDeep(Armoury.MuzzleNode)!;
        model.Layer = CombatLayers.DeadBodies;
        model.Add(Armoury.DropCollider());
        return model.With(new EnemyWeapon { SpawnBulletTransform = muzzle, MuzzleFlash = Gunfire.SwitchedFlash(muzzle, 0.8f) });
    }

    public static SceneObject Laser(Color color)
    {
        // With WorldSpace off, the points are read in the line's own space: it runs 122 along its
        // forward axis and turns with its object.
        var line = Energy.LaserSight(null, color);
        (line.Points, line.WorldSpace) = ([Vector3.Zero, Vector3.Forward * LaserLength], false);
        return line.Object;
    }
}
