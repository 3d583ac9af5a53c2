namespace Zeltrak.Game.Enemies.Soldier;

/// <summary>What the mission knows of every kind of enemy: its strength and its place in the waves.</summary>
public interface Enemy : IDestroyable
{
    SceneObject Object { get; }

    void ApplyDifficultyFactorToInitialHealth(float factor);
    void ApplyDifficultyFactorToHealth(float factor);
    void ApplyDifficultyFactorToDamage(float factor);
    void ApplyDifficultyFactorToDamageProbability(float factor);
    float GetInitialHealth();
    float GetCurrentHealth();

    /// <summary>The damage of one hit on the player.</summary>
    float GetDamage();

    /// <summary>The chance, 0 to 1, that a shot hits the player.</summary>
    float GetDamageProbability();
    void SetInitialHealth(float health);
    void SetCurrentHealth(float health);
    void SetDamage(float damage);
    void SetDamageProbability(float prob);
    int GetWave();
    int GetTurn();
    bool IsBoss();
    bool IsActive();

    /// <summary>It waits for the alarm before it enters the fight.</summary>
    bool OnlyActiveOnSceneDetected();
}
