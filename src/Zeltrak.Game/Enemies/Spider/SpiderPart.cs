namespace Zeltrak.Game.Enemies.Spider;

/// <summary>Something on a spider that takes the hits on its own collider, in place of the body.</summary>
public abstract class SpiderPart : Component
{
    /// <summary>Its spider. Only a force field around some other enemy has none.</summary>
    public SpiderController? Root;

    public abstract void ApplyDamage(float damage, Vector3 impactPoint, Vector3 ForceDirection);

    /// <summary>Adds a hit to the prediction for the shot being resolved.</summary>
    public abstract DamageState AccumulateDamage(float damage);

    public abstract void CleanAccumulatedDamage();

    public abstract DamageState GetCurrentAccumulatedDamage();
}
