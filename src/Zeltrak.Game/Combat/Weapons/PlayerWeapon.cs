namespace Zeltrak.Game.Combat.Weapons;

/// <summary>A weapon as it fights. The catalogue's record is the very one that the player holds, clip and all.</summary>
public sealed partial class PlayerWeapon
{
    /// <summary>The weapon's figures.</summary>
    public WeaponParams _params = new();

    /// <summary>What it fires.</summary>
    public ProjectileParams _projectilesParams = new();

    /// <summary>A fixed stock of projectile objects; without one each shot makes its own.</summary>
    public SceneObjectPool? _pool;

    /// <summary>Name of the model's muzzle flash; empty for the player's default one.</summary>
    public string MuzzleFlashName = "";

    /// <summary>The model shows its rocket or bolt while it is loaded.</summary>
    public bool isProjectileVisible;

    /// <summary>Name of that rocket or bolt inside the model.</summary>
    public string FakeProjectileName = "";

    public SceneObject? FakeProjectile;

    public WeaponParams WeaponParams => _params;
    public ProjectileParams ProjectilesParams => _projectilesParams;
    public SceneObjectPool? Pool => _pool;
    public bool IsProjectileVisible => isProjectileVisible;

    /// <summary>The model, from which casings are ejected.</summary>
    public SceneObject? Weapon { get; set; }

    public SceneObject? Muzzle { get; set; }

    /// <summary>Bullets left in the clip.</summary>
    public int CurrentClip { get; set; }

    /// <summary>
    /// Lets go of the objects of a holder who is leaving, and of any that are gone, with the pool made for his scene, whose shots
    /// name him. The catalogue's record outlives the mission, and would keep that whole scene in memory through them.
    /// </summary>
    public void LeaveHolder(SceneObject holder)
    {
        _pool = null;
        Weapon = Kept(Weapon, holder);
        Muzzle = Kept(Muzzle, holder);
        FakeProjectile = Kept(FakeProjectile, holder);
    }

    private static SceneObject? Kept(SceneObject? part, SceneObject holder) =>
        part.IsAlive && !part.IsInside(holder) ? part : null;
}
