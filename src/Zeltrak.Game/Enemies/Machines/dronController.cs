namespace Zeltrak.Game.Enemies.Machines;

/// <summary>The flying drone: it patrols a path until it is alerted, then darts between positions and fires bursts.</summary>
public sealed partial class dronController : RoamingEnemy
{
    private const float FirstSearchDelay = 7f;
    private const float FirstCheckDelay = 0.1f;
    private const float CheckInterval = 0.5f;

    /// <summary>Whole degrees a frame by which a rotor turns.</summary>
    private static readonly (int From, int Before) RotorSpin = (80, 96);

    /// <summary>A screen marker follows it.</summary>
    public bool hasTargetMark;

    public PlayerControl? myplayercontroller;

    /// <summary>Each spins about its own up axis.</summary>
    public SceneObject[] rotors = [];

    /// <summary>The shimmer of its exhaust.</summary>
    public SceneObject? humo_distort;
    public ParticleEmitter? humo_distort_particles;

    /// <summary>From the mission record. It waits for its turn all the same.</summary>
    public bool IsInitialActivo;

    /// <summary>It takes the standard sounds in place of authored ones.</summary>
    public bool LoadAudioClipsFromResources = true;

    /// <summary>Its engine loop, its crash and its firing loop.</summary>
    public SoundClip? flyingAudioClip,
        averiadoAudioClip,
        fireAudioClip;

    public bool HasShield;
    public DestructibleShield? Shield;

    /// <summary>Its effects are held for the mission's pause.</summary>
    public bool isPaused;

    protected override bool IsKilled => isDamaged;

    protected override bool HearsWarnings => base.HearsWarnings && !isDamaged;

    private bool IsMissionEnding =>
        myscenecontroller?.estadoescena is SceneController.EstadosEscena.prefinal or SceneController.EstadosEscena.finalmision;

    /// <summary>Notices the alarm, and begins to relocate once it is alerted.</summary>
    public void CheckPlayer()
    {
        if (!isActivo || isDamaged)
            return;
        isPlayerDetected |= IsAlarmRaised;
        if (!isPlayerDetected || activeMovingToAnotherPosition)
            return;
        activeMovingToAnotherPosition = true;
        ChangeMovingToAnotherPosition();
    }

    /// <summary>Raises the alarm, if it has survived the hit that alerted it.</summary>
    public void ActivarAlerta()
    {
        if (isActivo && !isDamaged)
            myscenecontroller?.PlayerDetected();
    }

    public void AudioStartFlying() => PlayLoop(flyingAudioClip);

    public void AudioStartFiring() => PlayLoop(fireAudioClip);

    public void AudioStop() => myaudiosource?.Stop();

    protected override void OnCreate()
    {
        humo_distort_particles = humo_distort?.Get<ParticleEmitter>();
        (randominitialnoise, randominitialnoiseY, randominitialnoiseZ) = (Dice.Value, Dice.Value, Dice.Value);
        FlyingNoiseFrecuency += Dice.Range(-FlyingNoiseFrecuencyRange, FlyingNoiseFrecuencyRange);
    }

    protected override void EnterFight()
    {
        LoadAssets();
        TakeUpPath(leadInPassesEveryNode: true);
        isFlyingLoop = HasCurve;
        if (isFlyingLoop)
            tr.Rotation = Quaternion.Look(waypoints_bezier[0] - waypoints_bezier[1]);
        targetRotation = tr.LocalRotation;
        CallAfter(FirstSearchDelay, Searching);
        hideFiring();
        if (hasTargetMark)
            RunningMission.ShowMarker(Object);
        if (HasShield && Shield.IsAlive)
        {
            Shield.Object.Active = true;
            Shield.SetController(this);
        }
        isActivo = true;
        myplayercontroller = ChooseTarget();
        CallEvery(CheckInterval, CheckPlayer, FirstCheckDelay);

        // It holds its fire until the end of its path, so without a path it must not wait for that.
        isPlayerDetectedOnActivate = IsAlarmRaised && isFlyingLoop;
    }

    protected override void OnFrame()
    {
        if (isDamaged || !isActivo || IsMissionEnding || HoldsForPause())
            return;
        Move();
        Hover();
        if (isPlayerDetected)
            Engage();
        tr.LocalRotation = targetRotation;
        UpdateSound();
        foreach (var rotor in rotors)
            rotor.Turn(Vector3.Down * MachineGunnery.PerFrame(Dice.Range(RotorSpin.From, RotorSpin.Before)));
    }

    private void LoadAssets()
    {
        if (!nobullet)
            BulletPrefab ??= Template.At(MachineGunnery.Tracer);
        if (!noexplosion)
            SplatterExplosionPrefab ??= Template.At(ExplosionEffects.Standard);
        preloadExplosion ??= Template.At(ExplosionEffects.Grenade);
        myaudiosource ??= Object.Get<SoundSource>();
        if (!LoadAudioClipsFromResources)
            return;
        averiadoAudioClip = FindClip("Drone/sfx_vlm_drone_landing");
        fireAudioClip = FindClip("Drone/sfx_vlm_drone_fireloop");
        flyingAudioClip = FindClip("Drone/sfx_vlm_drone_engine");
    }

    private bool HoldsForPause()
    {
        if (!isPaused && !RunningMission.IsPaused)
            return false;
        isPaused = RunningMission.IsPaused;
        foreach (var effect in (ReadOnlySpan<ParticleEmitter?>)[humo_canonLeft1, humo_canonRight1, humo_distort_particles])
        {
            if (isPaused && effect is { IsPlaying: true })
                effect.Pause();
            else if (!isPaused && effect is { IsPaused: true })
                effect.Play();
        }
        return isPaused;
    }

    private void UpdateSound()
    {
        if (spawnFire_canonLeft1 is { Active: true } || spawnFire_canonRight1 is { Active: true })
            AudioStartFiring();
        else if (isFlyingLoop || isMovingToAnotherPosition)
            AudioStartFlying();
        else
            AudioStop();
    }
}
