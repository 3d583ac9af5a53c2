namespace Zeltrak.Game.Enemies.Spider;

// Hits, and the prediction of what a shot will do.
public sealed partial class SpiderController
{
    /// <summary>Seconds from the first hit to its alarm, on top of the mission's own delay.</summary>
    private const float AlarmDelay = 2f;

    /// <summary>It is destroyed.</summary>
    public bool isDamaged;

    /// <summary>Its health bar.</summary>
    public CanvasEnemy? mycanvasEnemy;

    /// <summary>Effects that appear one by one as it loses health.</summary>
    public SceneObject[] ParticlesDamaged = [];

    /// <summary>Its full health.</summary>
    public float initialdamage;

    /// <summary>Its health.</summary>
    public float damage_global = 100f;

    private readonly DamageState accDamage = new();

    public float Initialdamage => initialdamage;

    private float HealthShare => initialdamage > 0f ? damage_global / initialdamage : 0f;

    /// <summary>A hit on a part, which decides what becomes of it; with none, a hit on the body.</summary>
    public void ApplyDamage(float cantidadDamage, SpiderPart? part, Vector3 pointImpacto, Vector3 direccionFuerza)
    {
        if (part.IsAlive)
            part.ApplyDamage(cantidadDamage, pointImpacto, direccionFuerza);
        else
            ApplyDamage(cantidadDamage, pointImpacto, direccionFuerza);
    }

    /// <summary>A hit on the body, or on its wreck.</summary>
    public void ApplyDamage(float cantidadDamage, Vector3 pointImpacto, Vector3 direccionFuerza)
    {
        damage_global -= cantidadDamage;
        UpdateBar();
        if (!isPlayerDetected)
        {
            isPlayerDetected = true;
            CallAfter(MissionTempData.EnemiesDelayAlarm + AlarmDelay, ActivarAlerta);
        }
        WarnOtherEnemies();
        if (damage_global <= 0f && !isDamaged)
            Die();
        ParticlesDamaged.ShowShare(1f - HealthShare);
    }

    /// <summary>Adds a hit to the prediction. The answer is always the body's, since no part's loss is a kill.</summary>
    public DamageState AccumulateDamage(float damage, SpiderPart? part)
    {
        if (!IsActivo || !accDamage.IsAlive)
            return accDamage;
        if (part.IsAlive)
            part.AccumulateDamage(damage);
        else
            accDamage.Add(damage, damage_global);
        return accDamage;
    }

    public void CleanAccumulatedDamage() => accDamage.Reset(!isDamaged);

    public DamageState GetCurrentAccumulatedDamage() => accDamage;

    /// <summary>Marks it as destroyed, and does nothing else.</summary>
    public void Destroy() => (isDamaged, damage_global) = (true, 0f);

    private void UpdateBar() => mycanvasEnemy.IfAlive()?.ShowLoss(1f - HealthShare, initialdamage);
}
