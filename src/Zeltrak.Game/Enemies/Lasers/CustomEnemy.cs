namespace Zeltrak.Game.Enemies.Lasers;

/// <summary>
/// Lets a scripted enemy take part in a mission. It holds the mission's values, takes the hits and reports the death, and hands
/// each event to the script through a callback.
/// </summary>
public sealed class CustomEnemy : Component, Enemy
{
    /// <summary>With no more health than this it is dead.</summary>
    public const float DeathThreshold = 0.001f;

    /// <summary>Told the struck node, the damage, the direction and the point of a hit, before a death is decided.</summary>
    public Action<SceneObject, float, Vector3, Vector3>? DamageCallback;

    /// <summary>For an enemy with several heads: the health of the head at a node, or 0 if a hit there does nothing.</summary>
    public Func<SceneObject, float>? HeadHealthCallback;

    public Action? OnPreActivateCallback;
    public Action? OnPostActivateCallback;
    public Action? OnPreShowCallback;
    public Action? OnPostShowCallback;

    /// <summary>Runs after the death has been reported.</summary>
    public Action? DeadCallback;

    /// <summary>The damage of one attack on the player.</summary>
    public float Damage;
    public float InitialHealth;
    public float CurrentHealth;

    /// <summary>The chance, 0 to 1, that an attack hits.</summary>
    public float DamageProbability;
    public int Wave;
    public int Turn;
    public bool isBoss;

    /// <summary>It is to be seen before its turn comes.</summary>
    public bool showOnStart;

    /// <summary>The mission asks for a screen marker.</summary>
    public bool hasTargetMark;
    public bool AllowTargetMark = true;

    /// <summary>Extra seconds before it activates.</summary>
    public float Delay;

    /// <summary>It waits for the alarm.</summary>
    public bool ActivateOnlyOnSceneDetected;

    /// <summary>Its points in the level. A laser stands on the first.</summary>
    public List<SceneObject> InitialPath = [];

    /// <summary>Metres a second.</summary>
    public float Speed = 2f;

    /// <summary>Its speed between points. For a laser, degrees a second between attacks.</summary>
    public float speed_interpoints = 0.5f;

    /// <summary>Its speed when alerted. For a laser, degrees a second in a sweep.</summary>
    public float speed_onalarm = 0.5f;

    /// <summary>The shortest and the longest pause between attacks, in seconds.</summary>
    public float frequencyShootMin = 1.5f,
        frequencyShootMax = 3.5f;

    /// <summary>The shortest and the longest attack, in seconds.</summary>
    public float frequencyShootDurationMin = 1f,
        frequencyShootDurationMax = 3f;

    /// <summary>Seconds that it takes to raise the alarm.</summary>
    public float AlarmTime;

    /// <summary>Activated and not dead: only then can it be hurt.</summary>
    public bool isActive;
    public bool isDead;

    /// <summary>Seconds that its script may leave the wreck standing.</summary>
    public float DelayDeath = 5f;

    public DamageState accDamage = new();

    private readonly Dictionary<SceneObject, float> predictedOnHeads = [];
    private bool hasBeenWoken;

    /// <summary>Brings it into the fight after a delay. Only the first call has an effect.</summary>
    public IEnumerator Activate(float delay)
    {
        if (hasBeenWoken || isActive || isDead)
            yield break;
        hasBeenWoken = true;
        OnPreActivateCallback?.Invoke();
        yield return ActivationDelay.Count(delay + Delay);
        if (isDead || IsDestroyed)
            yield break;
        Object.SetParent(null);
        isActive = true;
        OnPostActivateCallback?.Invoke();
    }

    public IEnumerator ShowbutnotActivate(float delay)
    {
        if (isActive || !showOnStart)
            yield break;
        showOnStart = false;
        OnPreShowCallback?.Invoke();
        yield return Wait.Seconds(delay);

        // By now an active enemy may ride on its path node.
        if (!isActive)
            Object.SetParent(null);
        OnPostShowCallback?.Invoke();
    }

    public void ApplyDamage(SceneObject part, float damage, Vector3 direction, Vector3 point)
    {
        if (!isActive)
            return;
        CurrentHealth -= damage;
        DamageCallback?.Invoke(part, damage, direction, point);
        if (CurrentHealth <= DeathThreshold && !isDead)
            Die();
    }

    /// <summary>Kills it at once, whether it is active or not.</summary>
    public void Kill()
    {
        if (isDead)
            return;
        CurrentHealth = 0f;
        Die();
    }

    /// <param name="damage">The damage of a hit that has yet to land.</param>
    /// <param name="part">The struck node, by which an enemy with several heads tells what the hit will do.</param>
    public DamageState AccumulateDamage(float damage, SceneObject? part = null)
    {
        if (Enabled)
            accDamage.Add(PredictDamage(damage, part), CurrentHealth - DeathThreshold);
        return accDamage;
    }

    public DamageState GetCurrentAccumulatedDamage() => accDamage;

    public void CleanAccumulatedDamage()
    {
        accDamage.Reset(!isDead);
        predictedOnHeads.Clear();
    }

    public IEnumerator waitAndDestroy(float time)
    {
        yield return Wait.Seconds(time);
        Object.Destroy();
    }

    public void ApplyDifficultyFactorToInitialHealth(float factor) => InitialHealth *= factor;

    public void ApplyDifficultyFactorToHealth(float factor) => CurrentHealth *= factor;

    public void ApplyDifficultyFactorToDamage(float factor) => Damage *= factor;

    public void ApplyDifficultyFactorToDamageProbability(float factor) => DamageProbability *= factor;

    public float GetInitialHealth() => InitialHealth;

    public float GetCurrentHealth() => CurrentHealth;

    public float GetDamage() => Damage;

    public float GetDamageProbability() => DamageProbability;

    public void SetInitialHealth(float health) => InitialHealth = health;

    public void SetCurrentHealth(float health) => CurrentHealth = health;

    public void SetDamage(float damage) => Damage = damage;

    public void SetDamageProbability(float prob) => DamageProbability = prob;

    public int GetWave() => Wave;

    public int GetTurn() => Turn;

    public bool IsBoss() => isBoss;

    public bool IsActive() => isActive;

    public bool OnlyActiveOnSceneDetected() => ActivateOnlyOnSceneDetected;

    private float PredictDamage(float damage, SceneObject? part)
    {
        if (HeadHealthCallback is null)
            return damage;
        if (part is null)
            return 0f;
        var earlier = predictedOnHeads.GetValueOrDefault(part);
        var taken = float.Limit(HeadHealthCallback(part) - earlier, 0f, damage);
        predictedOnHeads[part] = earlier + taken;
        return taken;
    }

    private void Die()
    {
        (isActive, isDead, accDamage.IsAlive) = (false, true, false);
        RunningMission.Director?.EnemyDead(this);
        DeadCallback?.Invoke();
    }
}
