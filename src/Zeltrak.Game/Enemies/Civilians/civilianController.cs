namespace Zeltrak.Game.Enemies.Civilians;

/// <summary>A bystander who strolls, cowers when the player fires, flees from the alarm and can be shot.</summary>
public sealed partial class civilianController : Humanoid, Enemy
{
    private const float SpeedSpread = 0.25f;
    private const float DelayStep = 0.1f;
    private const float AlarmWatchDelay = 0.1f;
    private const float AlarmWatchInterval = 0.5f;
    private const float DeathPush = 35f;

    public SceneController? myscenecontroller;

    /// <summary>Taken when he is activated.</summary>
    public Animator anim = null!;

    // His wave, and his turn within it.
    public int OleadaAsignada;
    public int TurnoEnOleada;

    /// <summary>Seconds before the zombies' prey moves; also added to the delay of a flight at the start.</summary>
    public float DelayStart;

    /// <summary>A moving object that he rides until he dies.</summary>
    public SceneObject? ObjetoPadre;

    public bool isActivo;
    public bool isDead;
    public bool isRigidbodyActivated;

    /// <summary>The damage taken so far.</summary>
    public float damage;

    /// <summary>The damage that kills him.</summary>
    public float damage_objetive = 10f;

    /// <summary>The player's shots do him no harm.</summary>
    public bool PlayerNoDamage;

    public Collider[] colliders = [];

    /// <summary>Something that he carries, and drops when he dies.</summary>
    public SceneObject? objectosujetando;

    /// <summary>The mission has started for him.</summary>
    public bool isToStartMission;

    public bool isDelayTimeCompleted;

    /// <summary>He already walks during the intro.</summary>
    public bool StartOnIntro;

    /// <summary>He is the zombies' prey: he never pauses, ignores the alarm, and cowers for good at the end of his path.</summary>
    public bool isalertZombie;

    /// <summary>His health bar shows when he is hurt.</summary>
    public bool isCanvasVisible;

    // The health bar, its fill and the sign that calls for help.
    public SceneObject? canvasobj;
    public Image? damage_slider;
    public SceneObject? help_obj;

    /// <summary>His death counts as an enemy's.</summary>
    public bool IsEnemy;

    public DamageState accDamage = new();

    public SceneObject tr => Object;

    private Animator? RunningAnimator => anim.IfAlive() is { Enabled: true } running ? running : null;
    private SceneObject? HealthBar => isCanvasVisible ? canvasobj.IfAlive() : null;

    public IEnumerator ActivarCivil(float tiempoToActivate)
    {
        yield return Wait.Seconds(tiempoToActivate);
        if (isActivo || isDead || IsDestroyed)
            yield break;
        Appear();
        if (isalertZombie)
            yield return WaitStartDelay();
        else
            Run(checkAlert(AlarmWatchDelay, AlarmWatchInterval));
        isToStartMission |= StartOnIntro;
        isDelayTimeCompleted = true;
    }

    /// <summary>Reports him to the director once the alarm is up and the fight has moved past him.</summary>
    public IEnumerator checkAlert(float delay, float frequencySeconds)
    {
        yield return Wait.Seconds(delay);
        while (myscenecontroller.IfAlive() is { } mission)
        {
            if (
                mission.estadoescena == SceneController.EstadosEscena.detectado
                && (OleadaAsignada < mission.id_oleada_actual || TurnoEnOleada < mission.turnoEnOleadaActual)
            )
            {
                mission.RegisterNotAlertedCivilian(this);
                yield break;
            }
            yield return Wait.Seconds(frequencySeconds);
        }
    }

    /// <summary>Hides him for good.</summary>
    public void Ocultar()
    {
        anim.IfAlive()?.Enabled = false;
        Object.Active = false;
    }

    /// <summary>Makes his colliders triggers, or with false solid.</summary>
    public void ActivateColliders(bool isActivo)
    {
        foreach (var collider in colliders)
            collider.IfAlive()?.IsTrigger = isActivo;
    }

    public void ApplyDamage(
        float damageShoot,
        float multiplier,
        Vector3 fuerza,
        SceneObject? objetoToApplyForce,
        Vector3 punto,
        int zonebody
    )
    {
        var total = damage + damageShoot * multiplier;
        if (total < damage_objetive && !isDead)
            Hurt(total);
        else if (!isRigidbodyActivated)
        {
            Die();
            Collapse();
            PushBone(objetoToApplyForce, fuerza * DeathPush, punto);
            DropLoad();
        }
    }

    public DamageState AccumulateDamage(float damage)
    {
        if (isActivo && accDamage.IsAlive)
        {
            accDamage.AccumulatedDamage += damage;
            accDamage.IsAlive = this.damage + accDamage.AccumulatedDamage < damage_objetive;
        }
        return accDamage;
    }

    public void CleanAccumulatedDamage() => (accDamage.AccumulatedDamage, accDamage.IsAlive) = (0f, !isDead);

    /// <summary>The zombie that held him is gone.</summary>
    public void ResetPostFight()
    {
        Cower();
        anim.IfAlive()?.SetBool("fight_OUT", false);
        help_obj.IfAlive()?.Active = false;
    }

    public void ApplyDifficultyFactorToInitialHealth(float factor) { }

    public void ApplyDifficultyFactorToHealth(float factor) { }

    public void ApplyDifficultyFactorToDamage(float factor) { }

    public void ApplyDifficultyFactorToDamageProbability(float factor) { }

    public float GetInitialHealth() => damage_objetive;

    public float GetCurrentHealth() => damage_objetive - damage;

    public float GetDamage() => 0f;

    public float GetDamageProbability() => 0f;

    public void SetInitialHealth(float health) => damage_objetive = health;

    public void SetCurrentHealth(float health) => damage = damage_objetive - health;

    public void SetDamage(float damage) { }

    public void SetDamageProbability(float prob) { }

    public int GetWave() => OleadaAsignada;

    public int GetTurn() => TurnoEnOleada;

    public bool IsBoss() => false;

    public bool IsActive() => isActivo;

    public bool OnlyActiveOnSceneDetected() => false;

    protected override void OnDestroy() => looktargetpersonaje.IfAlive()?.Destroy();

    private void Appear()
    {
        if (speed_interpoints > 0f)
            speed_interpoints = Dice.Range(speed_interpoints - SpeedSpread, speed_interpoints + SpeedSpread);
        TakeOwnParts();
        looktargetpersonaje = new SceneObject(Object.Name + "_look");
        StartStroll();
        CallAfter(ShortestStretch, RandomStop);
        isActivo = true;
        ActivateColliders(true);
    }

    private void TakeOwnParts()
    {
        (anim, myscenecontroller) = (Object.Require<Animator>(), RunningMission.Director);
        colliders = [.. Object.GetAllInChildren<Collider>(includeInactive: true)];
    }

    private IEnumerator WaitStartDelay()
    {
        for (var steps = 0; steps < float.RoundToInt(DelayStart / DelayStep); steps += RunningMission.IsPaused ? 0 : 1)
            yield return Wait.Seconds(DelayStep);
    }

    private void Hurt(float total)
    {
        damage = total;
        if (HealthBar is not { } bar)
            return;
        bar.Active = true;
        help_obj.IfAlive()?.Active = true;
        damage_slider?.FillAmount = damage / damage_objetive;
    }

    private void Die()
    {
        if (!isActivo)
            TakeOwnParts();
        if (ObjetoPadre.IsAlive)
            tr.SetParent(null);
        HealthBar?.Active = false;
        (isDead, damage) = (true, damage_objetive);
        if (IsEnemy)
            myscenecontroller.IfAlive()?.AvisoEnemyDead(this);
        else
            myscenecontroller.IfAlive()?.HasMatadoCivil(this);
    }

    private void Collapse()
    {
        ActivateColliders(false);
        isRigidbodyActivated = true;
        BuildRagdoll();
        anim.Enabled = false;
    }

    private void DropLoad()
    {
        if (objectosujetando.IfAlive() is not { } load)
            return;
        load.SetParent(null);
        if (load.Get<Collider>() is not { } collider)
            return;
        collider.Enabled = true;
        load.GetOrAdd<PhysicsBody>();
    }
}
