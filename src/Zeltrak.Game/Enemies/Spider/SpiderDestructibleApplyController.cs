/*
 * Forwards damage calls on this collider to the spider's controller and keeps no damage itself, so
 * colliders with the same root share one tally.
 */
namespace Zeltrak.Game.Enemies.Spider;

/// <summary>A collider that stands for the spider's body.</summary>
public sealed class SpiderDestructibleApplyController : SpiderPart
{
    /// <summary>
    /// Evaluated on each use, so a missing root throws at the first damage call, not at creation.
    /// </summary>
    private SpiderController Spider => Root ?? throw new InvalidOperationException($"{this} has no spider.");

    public override void ApplyDamage(float damage, Vector3 impactPoint, Vector3 ForceDirection) =>
        Spider.ApplyDamage(damage, impactPoint, ForceDirection);

    public override DamageState AccumulateDamage(float damage) => Spider.AccumulateDamage(damage, null);

    public override void CleanAccumulatedDamage() => Spider.CleanAccumulatedDamage();

    public override DamageState GetCurrentAccumulatedDamage() => Spider.GetCurrentAccumulatedDamage();
}
