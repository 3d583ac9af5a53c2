namespace Zeltrak.Game.Enemies.Machines;

/// <summary>Lets a scripted enemy take part in the waves: it keeps the mission's figures and hands every event to the script.</summary>
public sealed class CustomEnemy : Component, Enemy
{
    /// <summary>Health at or below this is none.</summary>
    public const float NoHealth = 0.001f;

    /// <summary>Told of each hit (part, damage, direction, point) before the death step, and may change the health.</summary>
    public Action<SceneObject?, float, Vector3, Vector3>? DamageCallback;

    /// <summary>For an enemy with several heads: the health of the head at a node, or 0 if a hit there does nothing.</summary>
    public Func<SceneObject, float>? HeadHealthCallback;
    public Action? OnPreActivateCallback;
    public Action? OnPostActivateCallback;
    public Action? OnPreShowCallback;
    public Action? OnPostShowCallback;
    public Action? DeadCallback;

    public float Damage;
    public float InitialHealth;
    public float CurrentHealth;
    public float DamageProbability;
    public int Wave;
    public int Turn;
    public bool isBoss;
    public bool showOnStart;
    public bool hasTargetMark;
    public bool AllowTargetMark = true;

    /// <summary>Seconds added to the director's activation delay.</summary>
    public float Delay;
    public bool ActivateOnlyOnSceneDetected;
    public List<SceneObject> InitialPath = [];
    public float Speed = 2f;

    /// <summary>Speed between path points, and once alerted.</summary>
    public float speed_interpoints = 0.5f;
    public float speed_onalarm = 0.5f;

    /// <summary>The pause between attacks, in seconds.</summary>
    public float frequencyShootMin = 1.5f;
    public float frequencyShootMax = 3.5f;

    /// <summary>The length of an attack, in seconds.</summary>
    public float frequencyShootDurationMin = 1f;
    public float frequencyShootDurationMax = 3f;
    public float AlarmTime;
    public bool isActive;
    public bool isDead;
    public float DelayDeath = 5f;

    private readonly DamageState accDamage = new();
    private readonly Dictionary<SceneObject, float> predictedOnHeads = [];
    private bool isActivating;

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

    public IEnumerator Activate(float delay)
    {
        if (isActivating || isActive || isDead)
            yield break;
        isActivating = true;
        OnPreActivateCallback?.Invoke();
        yield return UnpausedWait.For(delay + Delay);
        if (isDead)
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

    public void ApplyDamage(SceneObject? part, float damage, Vector3 direction, Vector3 point)
    {
        if (!isActive)
            return;
        CurrentHealth -= damage;
        DamageCallback?.Invoke(part, damage, direction, point);
        if (CurrentHealth <= NoHealth && !isDead)
            Die();
    }

    public void Kill()
    {
        if (isDead)
            return;
        CurrentHealth = 0f;
        Die();
    }

    public DamageState AccumulateDamage(float damage, SceneObject? part = null)
    {
        if (Enabled && accDamage.IsAlive)
            accDamage.Add(PredictDamage(damage, part), CurrentHealth - NoHealth);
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
        (isActive, isDead) = (false, true);
        RunningMission.Director?.EnemyDead(this);
        DeadCallback?.Invoke();
    }
}
