namespace Zeltrak.Game.Combat.Explosions;

/// <summary>An explosion that another object, such as a tracer, carries and sets off.</summary>
public abstract class AbstractExplosion : Component, Explosion
{
    /// <summary>The layers of the blast's targets.</summary>
    public LayerMask layerHit;

    /// <summary>Reach of the blast, in metres.</summary>
    public float explosionRadius;

    /// <summary>Hit points that the blast takes.</summary>
    public float explosionDamage;

    /// <summary>The grenade that carries it, if a grenade does.</summary>
    public GrenadeController? controller;

    public LayerMask LayerHit => layerHit;
    public float ExplosionRadius => explosionRadius;
    public GrenadeController? Controller => controller;
    public abstract ExplosionType Type { get; }

    public float ExplosionDamage
    {
        get => explosionDamage;
        set => explosionDamage = value;
    }

    public abstract void OnInit();

    public abstract void OnActive();

    public abstract void OnExplode(Vector3 position, bool explodedByPlayer);
}
