/*
 * Runs a flying drone from its preparation through each frame of flight, and turns it from patrol
 * to combat once the player is detected. Starting sets the timers going: one polls CheckPlayer,
 * another begins the alternation of Searching and EndSearching. The timed methods only set flags
 * and targets; OnFrame reads them and lets one of Fly, Face or Relocate act, in that order of
 * precedence. Relocate moves the base point actualTarget and Face sets targetRotation, which Hover
 * and OnFrame then write to the scene object.
 */
namespace Zeltrak.Game.Enemies.Machines;

/// <summary>The flying drone. It patrols until it has seen the player, and then fires in bursts from changing places.</summary>
public sealed partial class dronController : Roamer
{
    private const string SoundFolder = "GarrovarPrefabs/AudioClips/Drone/sfx_vlm_drone_";
    private const float TurnRate = 2.5f;

    public bool hasTargetMark;
    public SceneObject[] rotors = [];

    /// <summary>The shimmer of its exhaust.</summary>
    public SceneObject? humo_distort;
    public bool isFlyingLoop;
    public bool isSearching;
    public bool isMovingToAnotherPosition;
    public bool AlwaysLookToPlayer;

    /// <summary>Seconds between its moves.</summary>
    public float moveToAnotherPosMin = 5f;
    public float moveToAnotherPosMax = 7f;
    public bool LoadAudioClipsFromResources = true;
    public SoundClip? flyingAudioClip;

    /// <summary>The sound of its crash.</summary>
    public SoundClip? averiadoAudioClip;
    public SoundClip? fireAudioClip;
    public bool HasShield;
    public DestructibleShield? Shield;

    /// <summary>Its offset from the path, along its own axes.</summary>
    public Vector3 offsetPos;

    /// <summary>The size of its hover on each axis.</summary>
    public Vector3 FlyingNoiseWeights = new(0.02f, 1f, 0.02f);
    public float FlyingNoiseFrecuency = 1f;
    public float FlyingNoiseFrecuencyRange;

    /// <summary>The hover's noise seeds on each axis, drawn anew when the drone is made.</summary>
    public float randominitialnoise = 0.5f,
        randominitialnoiseY = 0.5f,
        randominitialnoiseZ = 0.5f;

    /// <summary>Authored for the hover and not read: its size is <see cref="FlyingNoiseWeights"/>.</summary>
    public float floatingAmplitude = 5f;
    public Vector3 floatingOffsetMargin;

    /// <summary>The particles of <see cref="humo_distort"/>, taken when the drone is made.</summary>
    public ParticleEmitter? humo_distort_particles;
    private Vector3 searchTarget;
    private Vector3 initialRandomPosition;
    private float counterTimeInterPositions;
    private int lastrandoposid;
    private bool activeMovingToAnotherPosition;
    private bool isPaused;

    public Vector3 ActualTarget => actualTarget;

    protected override bool IsDown => isDamaged;

    /// <summary>
    /// Detection latches here: the |= never clears isPlayerDetected, so the end of an alarm does
    /// not undo it. activeMovingToAnotherPosition lets only the first poll after detection start
    /// the relocation chain; without it each poll would add another chain that renews itself.
    /// </summary>
    public void CheckPlayer()
    {
        if (!isActivo || isDamaged)
            return;
        isPlayerDetected |= IsAlarmOn;
        if (!isPlayerDetected || activeMovingToAnotherPosition)
            return;
        activeMovingToAnotherPosition = true;
        ChangeMovingToAnotherPosition();
    }

    /// <summary>Moves to its first place and to any other by turns.</summary>
    public void ChangeMovingToAnotherPosition()
    {
        // An empty list ends the chain, because the return comes before the rescheduling below.
        var places = RandomDetectedPositions;
        if (places.Count == 0)
            return;
        // A relocation still under way is not restarted; this turn passes and the next one tries
        // again.
        if (isPlayerDetected && !isMovingToAnotherPosition)
        {
            // OnFrame puts the path before relocation, so this flag must drop for Relocate to run.
            // A drone alerted on activation keeps it and finishes its path first.
            isFlyingLoop &= isPlayerDetectedOnActivate;
            // From place 0 it goes to one of the others, and from any other back to 0. With a
            // single place the index stays 0.
            lastrandoposid = lastrandoposid == 0 && places.Count > 1 ? Dice.Range(1, places.Count) : 0;
            (initialRandomPosition, finalTarget) = (actualTarget, places[lastrandoposid].Position);
            (isMovingToAnotherPosition, counterTimeInterPositions) = (true, 0f);
        }
        CallAfter(Dice.Range(moveToAnotherPosMin, moveToAnotherPosMax), ChangeMovingToAnotherPosition);
    }

    public void Searching()
    {
        // Returning without a new timer is what ends the search cycle after detection.
        if (isPlayerDetected)
            return;
        if (isloopingwayfirstPath != 0)
        {
            CallAfter(4f, Searching);
            return;
        }
        isSearching = true;
        // Drawn once per search, so the drone turns to a fixed point. At the extreme, 3 aside and
        // 3.5 ahead, the offset leans about 41 degrees from its forward axis.
        searchTarget = tr.LocalPosition + tr.Forward * Dice.Range(3.5f, 5f) + tr.Right * Dice.Range(-3f, 3f);
        CallAfter(2f, EndSearching);
    }

    public void EndSearching()
    {
        // Two seconds of search alternate with four of rest. After detection the next Searching
        // returns at once and the cycle stops.
        isSearching = false;
        CallAfter(4f, Searching);
    }

    /// <summary>Raises the mission's alarm, unless it has been shot down meanwhile.</summary>
    public void ActivarAlerta()
    {
        if (isActivo && !isDamaged)
            RunningMission.Director?.PlayerDetected();
    }

    public void AudioStartFlying() => PlayLoop(flyingAudioClip);

    public void AudioStartFiring() => PlayLoop(fireAudioClip);

    protected override void OnCreate()
    {
        humo_distort_particles = humo_distort?.Get<ParticleEmitter>();
        (randominitialnoise, randominitialnoiseY, randominitialnoiseZ) = (Dice.Value, Dice.Value, Dice.Value);
        // Added once per drone: a base of 1 with a range of 0.3 gives 0.7 to 1.3, and a range of 0
        // leaves the base as it is.
        FlyingNoiseFrecuency += Dice.Range(-FlyingNoiseFrecuencyRange, FlyingNoiseFrecuencyRange);
    }

    protected override void Starting()
    {
        // Prefabs that are already assigned are kept, whereas the clips below are replaced
        // whenever LoadAudioClipsFromResources is set.
        BulletPrefab ??= AssetStore.Find<Template>("Prefabs/bulletline_mech");
        SplatterExplosionPrefab ??= AssetStore.Find<Template>("Prefabs/splatters/explosionFX");
        preloadExplosion ??= AssetStore.Find<Template>("Prefabs/splatters/GrenadeExplosion");
        if (LoadAudioClipsFromResources)
        {
            averiadoAudioClip = AssetStore.Find<SoundClip>(SoundFolder + "landing");
            fireAudioClip = AssetStore.Find<SoundClip>(SoundFolder + "fireloop");
            flyingAudioClip = AssetStore.Find<SoundClip>(SoundFolder + "engine");
        }
        isFlyingLoop = HasCurve;
        // Only Fly clears this flag, at the end of a pass. Without a curve there is no pass, so it
        // must not start out set.
        isPlayerDetectedOnActivate &= HasCurve;
        hideFiring();
        if (hasTargetMark)
            RunningMission.ShowMarker(tr);
        if (HasShield && Shield.IsAlive)
        {
            Shield.Object.Active = true;
            Shield.SetController(this);
        }
        CallAfter(7f, Searching);
        CallEvery(0.5f, CheckPlayer, 0.1f);
    }

    protected override void OnFrame()
    {
        var state = RunningMission.Director?.estadoescena;
        var isEnding = state is SceneController.EstadosEscena.prefinal or SceneController.EstadosEscena.finalmision;
        if (isDamaged || !isActivo || isEnding || HoldsForPause())
            return;
        if (isFlyingLoop)
            Fly();
        else if (isSearching)
            Face(searchTarget);
        else if (isMovingToAnotherPosition)
            Relocate();
        // Runs even when no movement step did, so a drone that holds its place still hovers around
        // the last actualTarget.
        Hover();
        if (isPlayerDetected)
            Attack();
        tr.LocalRotation = targetRotation;

        if (spawnFire_canonLeft1?.Active == true || spawnFire_canonRight1?.Active == true)
            AudioStartFiring();
        else if (isFlyingLoop || isMovingToAnotherPosition)
            AudioStartFlying();
        else
            AudioStop();
        foreach (var rotor in rotors)
            rotor.LocalRotation *= Quaternion.Around(Vector3.Up, Time.PerRunningFrame(-Dice.Range(80, 96)));
    }

    private bool HoldsForPause()
    {
        // isPaused remembers the state last acted on, so the emitters are touched only in the
        // frame where the pause begins or ends.
        if (isPaused == RunningMission.IsPaused)
            return isPaused;
        isPaused = !isPaused;
        foreach (var smoke in new[] { humo_canonLeft1, humo_canonRight1, humo_distort_particles })
        {
            // Pauses only what is playing and resumes only what is paused, so an emitter that had
            // stopped is not started by the end of a pause.
            if (isPaused && smoke is { IsPlaying: true })
                smoke.Pause();
            else if (!isPaused && smoke is { IsPaused: true })
                smoke.Play();
        }
        return isPaused;
    }

    private void Face(Vector3 point) => targetRotation = Turned(tr.LocalRotation, point - tr.Position, TurnRate);

    private void Fly()
    {
        // An alerted drone gets pace 0 and waits on its path until ChangeMovingToAnotherPosition
        // clears isFlyingLoop. While searching it creeps: two seconds advance the path by only
        // 0.02.
        var pace = isPlayerDetected ? (isPlayerDetectedOnActivate ? 2f : 0f) : (isSearching ? 0.01f : 1f);
        if (!Advance(Time.Delta * pace, turnsFrom: 0.07f))
            return;
        isloopingway &= !isPlayerDetected;
        isMovingToAnotherPosition = isPlayerDetectedOnActivate = false;
        EndPass();
        // Read after EndPass, so that the path it leaves decides whether the flight goes on.
        isFlyingLoop = HasCurve;
    }

    private void Relocate()
    {
        counterTimeInterPositions += Time.Delta;
        // Easing time reaches 1 after four seconds, but a back curve overshoots its end, so the
        // move stops earlier, at the first value of 1 or more. With the usual constants that is at
        // about 0.64, some 2.6 seconds in.
        var eased = EaseFunction.EaseValue(EaseFunction.tipoEase.easeInOutBack, counterTimeInterPositions * 0.25f);
        actualTarget = Vector3.Blend(initialRandomPosition, finalTarget, eased);
        isMovingToAnotherPosition = eased < 1f;
        Face(eased > 0.8f || AlwaysLookToPlayer ? PlayerPosition : finalTarget);
    }

    private void Hover()
    {
        var phase = Time.Now * FlyingNoiseFrecuency;
        var floatingOffsetPosition = new Vector3(
            Noise.Perlin(randominitialnoise, phase),
            Noise.Perlin(randominitialnoiseY, phase),
            Noise.Perlin(randominitialnoiseZ, phase)
        );
        // Rebuilt from actualTarget each frame instead of added to the last position, so the
        // wobble never builds up into drift.
        tr.LocalPosition = actualTarget + floatingOffsetPosition * FlyingNoiseWeights + tr.Rotation * offsetPos;
    }
}
