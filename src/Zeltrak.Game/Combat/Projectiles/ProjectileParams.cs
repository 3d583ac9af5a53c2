namespace Zeltrak.Game.Combat.Projectiles;

/// <summary>What a weapon fires, and how its line of fire is swept.</summary>
public sealed class ProjectileParams
{
    private bool applyDamageImmediate;
    private float actionRadius;
    private float piercingDistance;
    private LayerMask hitMask;
    private bool isExplosive;
    private string prefabName = "";
    private Template? prefab;

    /// <summary>Stored with the weapon; the game does not read it.</summary>
    public bool ApplyDamageImmediate
    {
        get => applyDamageImmediate;
        set => applyDamageImmediate = value;
    }

    /// <summary>Radius of the sphere swept along the line of fire, in metres.</summary>
    public float ActionRadius
    {
        get => actionRadius;
        set => actionRadius = value;
    }

    /// <summary>Metres beyond the first thing hit for which the shot goes on hitting.</summary>
    public float PiercingDistance
    {
        get => piercingDistance;
        set => piercingDistance = value;
    }

    /// <summary>The layers that the sweep tests.</summary>
    public LayerMask HitMask
    {
        get => hitMask;
        set => hitMask = value;
    }

    /// <summary>The projectile explodes.</summary>
    public bool IsExplosive
    {
        get => isExplosive;
        set => isExplosive = value;
    }

    /// <summary>Path of the projectile's template, used while <see cref="Prefab"/> is not set.</summary>
    public string PrefabName
    {
        get => prefabName;
        set => prefabName = value;
    }

    /// <summary>The projectile's template.</summary>
    public Template? Prefab
    {
        get => prefab;
        set => prefab = value;
    }
}
