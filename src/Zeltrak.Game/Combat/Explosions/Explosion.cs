namespace Zeltrak.Game.Combat.Explosions;

/// <summary>The part of a grenade, mine or projectile that decides what its blast does.</summary>
public interface Explosion : IDestroyable
{
    SceneObject Object { get; }
    LayerMask LayerHit { get; }
    ExplosionType Type { get; }
    float ExplosionRadius { get; }
    float ExplosionDamage { get; }

    /// <summary>The grenade that carries it, if a grenade does.</summary>
    GrenadeController? Controller { get; }

    /// <summary>It has registered with its grenade.</summary>
    void OnInit();

    /// <summary>Its grenade has been armed.</summary>
    void OnActive();

    /// <summary>Runs in place of the grenade's own blast.</summary>
    void OnExplode(Vector3 position, bool explodedByPlayer);
}
