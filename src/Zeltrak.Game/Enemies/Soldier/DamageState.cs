namespace Zeltrak.Game.Enemies.Soldier;

/// <summary>What the shot being resolved is predicted to do to one target, before any of its hits is applied.</summary>
public class DamageState
{
    public float AccumulatedDamage;

    /// <summary>The target survives the hits predicted so far.</summary>
    public bool IsAlive = true;

    /// <summary>Adds a hit on a target with the given health, unless it is predicted dead already.</summary>
    public void Add(float damage, float health)
    {
        if (!IsAlive)
            return;
        AccumulatedDamage += damage;
        IsAlive = health > AccumulatedDamage;
    }

    public void Reset(bool isAlive) => (AccumulatedDamage, IsAlive) = (0f, isAlive);
}
