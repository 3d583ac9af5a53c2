namespace Zeltrak.Game.Enemies.Bosses;

/// <summary>
/// Ties a minigun boss to the waves. He takes one step, and one cover, per wave, cannot be worn down ahead of it,
/// and once per step turns his fire on a set-piece.
/// </summary>
public sealed class BossEnemyMinigun : Component
{
    private const float ActivationDelay = 2.5f;
    private const float LongBurstTime = 3f;
    private const float MarkerDelay = 3f;
    private const float HealingPerFrame = 5f;
    private const int LastShieldedStep = 6;

    public required EnemyController myenemy;
    public bool isActivo;

    /// <summary>For each step, the seconds after reaching it before the long burst.</summary>
    public float[] timesToShootLongOnchangeCover = [];

    /// <summary>This step's long burst has been tried.</summary>
    public bool shootlongonetime;

    /// <summary>Seconds since the last step or burst.</summary>
    public float countertime;

    // A long burst is running, and its age in seconds.
    public bool isShooting;
    public float countertimeShooting;

    // The soldier's own target and chance to hit, given back after a long burst.
    public SceneObject? lastobjetivePlayer;
    public float lastProbabilidadAcierto;

    /// <summary>The scene's set-pieces.</summary>
    public MinigunObjetive[] newobjetivoShoot = [];

    /// <summary>His step, counted in waves.</summary>
    public int idUltimaOleada;

    public float countertimetargetMark;
    public bool hasTargetMarkCreated;

    /// <summary>Shown while he is ahead of the wave.</summary>
    public SceneObject? shield;

    /// <summary>His covers in order, and the index of the one that he holds.</summary>
    public List<CoberturaEnemy> covers = [];
    public int idcover;

    public void Activar()
    {
        myenemy.isActivoToShooting = true;
        covers = myenemy.covers_available;
    }

    public void ShootLong()
    {
        var target = Array.FindLast(
            newobjetivoShoot,
            piece => piece.IsAlive && piece.indexOleada <= idUltimaOleada && !piece.isAnimated
        );
        if (target is null)
            return;
        (countertimeShooting, isShooting) = (0f, true);
        myenemy.anim.SetBool("MGShootLong", true);
        (myenemy.objetivoPlayer, myenemy.probabilidad_damageToPlayer) = (target.Object, 0f);
        target.StartAnimation();
    }

    public void EndShootLong()
    {
        (countertime, isShooting) = (0f, false);
        myenemy.anim.SetBool("MGShootLong", false);

        // A soldier without a target picks the ally or the player again by himself.
        (myenemy.objetivoPlayer, myenemy.probabilidad_damageToPlayer) = (lastobjetivePlayer!, lastProbabilidadAcierto);
    }

    public void ChangeCover()
    {
        if (idcover >= covers.Count - 1)
            return;
        var (from, to) = (covers[idcover], covers[++idcover]);
        myenemy.ChangeCoverOnDestroyed = true;
        if (myenemy.cover_Actual.IfAlive() is { } left)
            (left.isDamaged, left.enemyasignado) = (true, null);
        myenemy.InitialPath = [from.Object, to.Object];
        (myenemy.covers_available, myenemy.coversPreferentes, myenemy.covers) = ([from, to], [from, to], [from, to]);
        myenemy.buscarNuevaCobertura();
        myenemy.cover_Actual.IfAlive()?.isDamaged = false;
        myenemy.ChangeCoverOnDestroyed = false;

        if (!hasTargetMarkCreated)
            return;
        RunningMission.FreeMarker(myenemy.Head);
        (countertimetargetMark, hasTargetMarkCreated) = (0f, false);
    }

    protected override void OnStart()
    {
        (lastobjetivePlayer, lastProbabilidadAcierto) = (myenemy.objetivoPlayer, myenemy.probabilidad_damageToPlayer);
        newobjetivoShoot = [.. Scene.FindAll<MinigunObjetive>()];
        CallAfter(ActivationDelay, Activar);
    }

    protected override void OnFrame()
    {
        isActivo = myenemy.isActivo;
        if (!isActivo || myenemy.isDead || RunningMission.Director is not { isPaused: false } mission)
            return;
        var wave = mission.id_oleada_actual;
        if (isShooting && (countertimeShooting += Time.Delta) >= LongBurstTime)
            EndShootLong();
        if (myenemy.damage / myenemy.damage_objetive >= (wave + 2f) / mission.total_oleadas)
            HoldOut(wave);
        if (idUltimaOleada == wave && !hasTargetMarkCreated)
            BecomeTarget();
        if (mission.EnemiesDiedCounter_enOleadaActual + 1 >= mission.total_enemigos_enOleadaActual && idUltimaOleada <= wave)
            Step();
        if (idUltimaOleada > mission.total_oleadas)
            return;
        if (idUltimaOleada < wave)
            Step();
        if (idUltimaOleada <= wave)
            AwaitLongBurst();
    }

    private void HoldOut(int wave)
    {
        myenemy.damage -= Time.PerFrame(HealingPerFrame);
        if (idUltimaOleada <= wave)
            Step();
        if (idUltimaOleada <= LastShieldedStep)
            shield.IfAlive()?.Active = true;
    }

    private void BecomeTarget()
    {
        countertimetargetMark += Time.Delta;
        if (countertimetargetMark >= MarkerDelay)
        {
            RunningMission.ShowMarker(myenemy.Head);
            hasTargetMarkCreated = true;
        }
        shield.IfAlive()?.Active = false;
    }

    private void AwaitLongBurst()
    {
        countertime += Time.Delta;
        if (isShooting || shootlongonetime || idUltimaOleada >= timesToShootLongOnchangeCover.Length)
            return;
        if (myenemy.anim.GetFloat("IsAimIK") < 1f || countertime <= timesToShootLongOnchangeCover[idUltimaOleada])
            return;
        shootlongonetime = true;
        ShootLong();
    }

    private void Step()
    {
        (countertime, shootlongonetime) = (0f, false);
        idUltimaOleada++;
        ChangeCover();
    }
}
