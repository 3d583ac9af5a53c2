namespace Zeltrak.Game.Combat.Projectiles;

/// <summary>What a weapon fires, and how its line of fire is swept.</summary>
public sealed class ProjectileParams
{
    /// <summary>Stored with the weapon; the game does not read it.</summary>
    public bool ApplyDamageImmediate { get; set; }

    /// <summary>Radius of the sphere swept along the line of fire, in metres.</summary>
    public float ActionRadius { get; set; }

    /// <summary>Metres beyond the first thing hit for which the shot goes on hitting.</summary>
    public float PiercingDistance { get; set; }

    /// <summary>The layers that the sweep tests.</summary>
    public LayerMask HitMask { get; set; }

    /// <summary>The projectile explodes.</summary>
    public bool IsExplosive { get; set; }

    /// <summary>Path of the projectile's template, used while <see cref="Prefab"/> is not set.</summary>
    public string PrefabName { get; set; } = "";

    /// <summary>The projectile's template.</summary>
    public Template? Prefab { get; set; }
}
