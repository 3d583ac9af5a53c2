namespace Zeltrak.Game.Enemies.Soldier;

/// <summary>What the shot being resolved is predicted to do to one target, before any of its hits is applied.</summary>
public class DamageState
{
    public float AccumulatedDamage;

    /// <summary>The target survives the hits predicted so far.</summary>
    public bool IsAlive = true;

    /// <summary>Counts one more hit against the target's health.</summary>
    public void Add(float damage, float health) => IsAlive = health > (AccumulatedDamage += damage);

    public void Reset(bool isAlive) => (AccumulatedDamage, IsAlive) = (0f, isAlive);
}
