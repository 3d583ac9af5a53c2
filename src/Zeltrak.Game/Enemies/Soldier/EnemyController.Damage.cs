namespace Zeltrak.Game.Enemies.Soldier;

public sealed partial class EnemyController
{
    private const float HitTriggersLast = 0.2f;
    private const float ShootBackAfter = 0.5f;

    private static readonly string[] HitTriggers = ["HitTrigger1", "HitTrigger2", "HitTrigger3"];

    public DamageState accDamage = new();

    /// <summary>Hits that come within this many seconds of each other are a series.</summary>
    public float frecuenciaDisparosSeguidos = 0.75f;

    /// <summary>The hits of the present series, and the game time at which it ends.</summary>
    public int impactosSeguidos;
    public float tiempolastimpacto;

    /// <summary>The hit reaction to play next, 1 to 3; 0 draws one afresh.</summary>
    public int idlasthit;

    /// <summary>Called on every hit that he takes, lethal or not.</summary>
    public Action? OnHitCallback;

    /// <summary>A tournament boss cannot be hurt between his covers.</summary>
    private bool IsImmune => IsTournamentBoss && HasCurve;

    /// <summary>Applies one hit.</summary>
    /// <param name="damageShoot">Its damage, before the multiplier.</param>
    /// <param name="multiplier">A factor on the damage.</param>
    /// <param name="fuerza">The push that it gives his ragdoll.</param>
    /// <param name="objetoToApplyForce">The bone that was hit.</param>
    /// <param name="punto">The point that was hit.</param>
    /// <param name="zonebody">The zone that was hit.</param>
    /// <param name="applyRotationForces">The ragdoll also gets that zone's spin.</param>
    public void ApplyDamage(
        float damageShoot,
        float multiplier,
        Vector3 fuerza,
        SceneObject? objetoToApplyForce,
        Vector3 punto,
        EnemyBodyParameter.partesCuerpo zonebody,
        bool applyRotationForces
    )
    {
        if (!IsFighting)
            return;
        if (IsImmune)
        {
            Director?.PlayerDetected();
            return;
        }
        var lethal = WillbeDied(damageShoot, multiplier);
        OnHitCallback?.Invoke();
        if (isDead)
            return;
        if (!lethal)
        {
            TakeWound(damageShoot * multiplier);
            return;
        }
        Die(zonebody == EnemyBodyParameter.partesCuerpo.cabeza);
        Fall(fuerza, objetoToApplyForce, punto, applyRotationForces ? zonebody : null);
        LeaveBody();
    }

    public DamageState GetCurrentAccumulatedDamage() => accDamage;

    /// <summary>Adds a hit to the prediction of the shot being resolved, unless he would ignore it.</summary>
    public DamageState AccumulateDamage(float damage)
    {
        if (IsFighting && !IsImmune && accDamage.IsAlive)
        {
            accDamage.AccumulatedDamage += damage;
            accDamage.IsAlive = !WillbeDied(accDamage.AccumulatedDamage, 1f);
        }
        return accDamage;
    }

    public void CleanAccumulatedDamage() => (accDamage.AccumulatedDamage, accDamage.IsAlive) = (0f, !isDead);

    public bool WillbeDied(float damageShoot, float multiplier) => isDead || damage_objetive <= damageShoot * multiplier + damage;

    /// <summary>Kills him outright. One who has not come yet counts as dead, and leaves again as soon as he comes.</summary>
    public void KillEnemy()
    {
        if (isActivo)
        {
            StrikeDead(Hips, Vector3.Up);
            return;
        }
        ForceHideOnTime = 1f;
        ReportDeath(headshot: false);
    }

    public void CheckImpactosSeguidos()
    {
        if (tiempolastimpacto < Time.Now)
            idlasthit = impactosSeguidos = 0;
        impactosSeguidos++;
        tiempolastimpacto = Time.Now + frecuenciaDisparosSeguidos;
    }

    public void HitToFalse()
    {
        foreach (var trigger in HitTriggers)
            Anim?.ResetTrigger(trigger);
    }

    private void StrikeDead(SceneObject bone, Vector3 push) =>
        ApplyDamage(damage_objetive, 1f, push, bone, bone.Position, EnemyBodyParameter.partesCuerpo.estomago, false);

    private void TakeWound(float amount)
    {
        Run(AvisarOtherEnemiesWhenDamaged());
        activarCanvasGroup();
        damage += amount;
        damage_slider?.FillAmount = 1f - damage / damage_objetive;
        CheckImpactosSeguidos();
        if (anim.IsAlive)
            Flinch();
        AnswerHit();
        mytorreta.IfAlive()?.endrotating();
    }

    private void Flinch()
    {
        if (anim.GetBool("IsCover") && !anim.GetBool("IsShoot"))
        {
            anim.SetTrigger("HitUp");
            return;
        }
        var count = HitTriggers.Length;
        var reaction = idlasthit == 0 ? Dice.Range(0, count) : idlasthit - 1;
        anim.SetTrigger(HitTriggers[reaction]);
        idlasthit = (reaction + Dice.Range(1, count)) % count + 1;
        PlayImpact(AnyOf(FleshImpactAudioClips), Dice.Range(0.35f, 0.65f));
        if (Enabled)
            CallAfter(HitTriggersLast, HitToFalse);
    }

    private void AnswerHit()
    {
        if (MovingToCoverOnShoot)
        {
            if (isMovingToCover || waitToMovingToCover || isCover)
                return;
            if (!isAware)
                CallAfter(Tick, ActiveAware);
            MovingToCover();
        }
        else if (HasCurve)
            ForceToMoveFinalPoint = true;
        else
            CallAfter(ShootBackAfter, ActiveDisparar);
        WarnOthers();
    }

    private void PlayImpact(SoundClip? clip, float volume)
    {
        if (clip is not null)
            Director?.myaudiocontroller.IfAlive()?.PlayAudio(clip, volume);
    }
}
