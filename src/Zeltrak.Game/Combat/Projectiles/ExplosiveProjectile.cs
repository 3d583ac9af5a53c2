namespace Zeltrak.Game.Combat.Projectiles;

/// <summary>What missiles and launched grenades share: a smoke trail, a blast and its scorch marks.</summary>
public abstract partial class ExplosiveProjectile : Component
{
    /// <summary>Seconds from the end of a flight to its blast, which still goes on where it has flown by then.</summary>
    private const float BlastDelay = 0.1f;
    private const float StageInterval = 0.01f;

    /// <summary>Seconds for which one that no projectile will reuse is kept, so that its smoke can clear.</summary>
    private const float RemovalDelay = 10f;

    /// <summary>The smoke trail, on a child.</summary>
    public ParticleEmitter? myparticles;

    public bool particlesStarted;

    /// <summary>Seconds since the launch.</summary>
    public float tiempoActual;

    /// <summary>The layers of the blast's targets.</summary>
    public LayerMask LayerHit;

    /// <summary>Reach of the blast, in metres.</summary>
    public float radioExpansion = 2f;

    /// <summary>Hit points taken at the centre.</summary>
    public float DamageExplosion = 100f;

    /// <summary>It has been launched.</summary>
    public bool isActivo;

    /// <summary>The explosion effect.</summary>
    public Template? preloadExplosion;

    /// <summary>It keeps its real pace in slow motion.</summary>
    public bool IgnoreTimeScale;

    [NotCopied]
    private LoosePart? looseSmoke;

    /// <summary>It is flying, or still dealing its damage.</summary>
    public bool IsBusy { get; private set; }

    protected abstract Vector3 BlastCentre { get; }

    /// <summary>Ends it for good, without a blast.</summary>
    public void hide()
    {
        Object.Active = false;
        Enabled = false;
    }

    protected override void OnDisable() => IsBusy = false;

    protected override void OnDestroy() => looseSmoke?.Part.IfAlive()?.Destroy();

    protected virtual void HurtPlayer() { }

    protected abstract void ShowExplosion(Template effect);

    protected abstract void WarnEnemies();

    /// <summary>Begins a flight, with nothing left over from the last one.</summary>
    protected void BeginFlight()
    {
        CancelCalls(Remove);
        looseSmoke?.PutBack();
        (tiempoActual, particlesStarted, isActivo, IsBusy) = (0f, false, true, true);
    }

    /// <summary>Counts this frame into the flight, and gives its time step.</summary>
    protected float CountFrame()
    {
        var step = RunningMission.TimeStep(IgnoreTimeScale);
        tiempoActual += step;
        if (!particlesStarted && myparticles.IsAlive)
        {
            myparticles.Play();
            particlesStarted = true;
        }
        return step;
    }

    protected IEnumerator boom()
    {
        BlastRipple.Missile.Start(BlastCentre);
        yield return Wait.Seconds(BlastDelay);
        yield return Wait.EndOfFrame;
        HurtPlayer();
        var hits = ExplosionLogic.CalculateExplosionDamage(BlastCentre, radioExpansion, DamageExplosion, LayerHit);
        if (preloadExplosion is not null)
            ShowExplosion(preloadExplosion);
        yield return Wait.Seconds(StageInterval);
        ExplosionLogic.SortByPriority(hits);
        yield return ExplosionLogic.ApplyExplosionDamage(hits);
        WarnEnemies();
        LeaveSmokeBehind();
        yield return Wait.Seconds(StageInterval);
        SwitchOff();
    }

    protected void SwitchOff()
    {
        if (Object.GetInParents<Projectile>() is null)
            CallAfter(RemovalDelay, Remove);
        Object.Active = false;
    }

    private void Remove() => Object.Destroy();

    private void LeaveSmokeBehind()
    {
        if (!myparticles.IsAlive || myparticles.Object == Object)
            return;
        looseSmoke ??= new LoosePart(myparticles.Object);
        myparticles.Object.SetParent(null);
        myparticles.Stop();
    }
}
