namespace Zeltrak.Game.Enemies.Spider;

/// <summary>A spider robot, from the kamikaze to the tank: its place in the waves, its set-up and its activation.</summary>
public sealed partial class SpiderController : Component, Enemy
{
    private const string DefaultBullet = "Prefabs/bulletline_mech";

    /// <summary>Its wave, its turn in that wave, and its group of covers.</summary>
    public int OleadaAsignada;
    public int TurnoEnOleada;
    public int GrupoCobertura;

    public bool isBoss;

    /// <summary>It carries a target marker while it lives.</summary>
    public bool HasTargetMark;

    /// <summary>It has been activated: it perceives and fights.</summary>
    public bool IsActivo;

    /// <summary>Its activation waits until the mission is being played.</summary>
    public bool PausedOnIntro = true;

    public bool isPaused;
    public SceneController? myscenecontroller;
    public PlayerControl? myplayercontroller;
    public Vector3 lastPosition;
    public Quaternion targetRotation = Quaternion.Identity;

    /// <summary>Where it is set up, and which way its turret then looks.</summary>
    public SceneObject? SpawnPoint;

    /// <summary>"Parent object".</summary>
    public SceneObject? ObjetoPadre;

    public required SpiderMovementController Movement;
    public required SpiderAim Aim;

    /// <summary>Only a kamikaze has one.</summary>
    public SpiderKamikazeAttack? JumpAttack;

    /// <summary>What it was made with, for when a spawn slot uses it again.</summary>
    private (float Health, int Layer, bool AlertEnabled)? asCreated;

    private bool isSetUp;
    private bool hasBeenWoken;

    public SceneObject tr => Object;

    public void ApplyDifficultyFactorToInitialHealth(float factor) => initialdamage *= factor;

    public void ApplyDifficultyFactorToHealth(float factor) => damage_global *= factor;

    public void ApplyDifficultyFactorToDamage(float factor) => damageToApply *= factor;

    public void ApplyDifficultyFactorToDamageProbability(float factor) => probabilidad_damageToPlayer *= factor;

    public float GetInitialHealth() => IsActivo ? initialdamage : damage_global;

    public float GetCurrentHealth() => damage_global;

    public float GetDamage() => damageToApply;

    public float GetDamageProbability() => probabilidad_damageToPlayer;

    public void SetInitialHealth(float health) => initialdamage = health;

    public void SetCurrentHealth(float health) => damage_global = health;

    public void SetDamage(float damage) => damageToApply = damage;

    public void SetDamageProbability(float prob) => probabilidad_damageToPlayer = prob;

    public int GetWave() => OleadaAsignada;

    public int GetTurn() => TurnoEnOleada;

    public bool IsBoss() => isBoss;

    public bool IsActive() => IsActivo;

    public bool OnlyActiveOnSceneDetected() => false;

    /// <summary>
    /// Readies it for a fight at its spawn point. The health that it has been given becomes its full health; a wreck that
    /// has been given none gets back what it was made with.
    /// </summary>
    public void Initialize()
    {
        var created = CaptureValues();
        if (isSetUp)
            ForgetLastFight(created.Layer, created.AlertEnabled);
        isSetUp = true;
        FindDefaults();
        BulletStream.Ready(ref BulletsPool, BulletPrefab, PooledBullets);
        if (HasTargetMark)
            RunningMission.ShowMarker(tr);
        rgb.IfAlive()?.IsKinematic = true;
        (isDamaged, exploded) = (false, false);
        initialdamage = damage_global = damage_global > 0f ? damage_global : created.Health;
        (DamageExplosion, explodeOnDestroy, applyForceOnDestroy) = (damageExplosion, ExplodeOnDestroy, ApplyForceOnDestroy);
        TakePlace();
        UpdateBar();
        Array.ForEach(ParticlesDamaged, Visibility.Hide);
    }

    /// <summary>Brings it into the scene, and into the fight after a delay in seconds. It works once for each set-up.</summary>
    public IEnumerator Activate(float delay)
    {
        if (hasBeenWoken || isDamaged)
            yield break;
        hasBeenWoken = true;
        tr.Active = true;
        tr.SetParent(null);

        // One that is active from the outset is started by its start-up routine.
        if (IsActivo)
            yield break;
        while (PausedOnIntro && myscenecontroller.IfAlive() is { isplayingmision: false })
            yield return null;
        yield return Wait.Seconds(delay);
        if (isDamaged || !tr.IsAlive)
            yield break;
        IsActivo = true;
        StartFighting();
    }

    protected override void OnCreate() => CaptureValues();

    protected override void OnStart() => Run(StartUp());

    /// <summary>Happens when it first becomes active, or earlier if a spawn slot sets it up before that.</summary>
    private (float Health, int Layer, bool AlertEnabled) CaptureValues()
    {
        if (asCreated is null)
        {
            asCreated = (damage_global, tr.Layer, alertEnabled);
            rgb = tr.Get<PhysicsBody>();
            (initialdamage, damageExplosion) = (damage_global, DamageExplosion);
            myscenecontroller ??= Scene.Find<SceneController>();
            Movement.OnPatch_Change += Movement_OnPatch_Change;
        }
        return asCreated.Value;
    }

    private IEnumerator StartUp()
    {
        if (!isSetUp)
            Initialize();
        if (!IsActivo)
            yield break;
        yield return null;
        StartFighting();
    }

    private void StartFighting()
    {
        Movement.Initialize();
        Aim.Initialize();
        JumpAttack.IfAlive()?.Initialize();
        Sense();
    }

    private void FindDefaults()
    {
        BulletPrefab ??= Template.At(DefaultBullet);
        SplatterExplosionPrefab ??= Template.At(ExplosionEffects.Standard);
        preloadExplosion ??= Template.At(ExplosionEffects.Grenade);
        myaudiosource ??= tr.Get<SoundSource>();
        myplayercontroller = myplayercontroller.IfAlive() ?? Scene.Find<PlayerControl>();
    }

    private void TakePlace()
    {
        if (SpawnPoint.IsAlive)
        {
            tr.SetPose(SpawnPoint.Position, Quaternion.Identity);
            Aim.AimTransformInitialLook = SpawnPoint.Rotation;
        }
        Movement.ReturnToRest();
        if (Movement.AttachToGround)
            Movement.SnapToGround();
    }

    private void ForgetLastFight(int layer, bool alert)
    {
        StopAllRoutines();
        CancelCalls();
        (senseRoutine, attackRoutine, railgunRoutine) = (null, null, null);
        (tr.Layer, alertEnabled) = (layer, alert);
        (hasBeenWoken, isavisoscenetodie, isPlayerDetected, isFiring) = (false, false, false, false);
        (accDamage.AccumulatedDamage, accDamage.IsAlive) = (0f, true);
        RunningMission.FreeMarker(tr);
        mycanvasEnemy.IfAlive()?.Restore();
    }
}
