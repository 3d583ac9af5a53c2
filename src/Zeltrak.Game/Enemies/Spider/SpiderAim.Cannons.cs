namespace Zeltrak.Game.Enemies.Spider;

// The barrels, with their fire, smoke and sound.
public sealed partial class SpiderAim
{
    private const string FireLoop = "GarrovarPrefabs/AudioClips/Drone/sfx_vlm_drone_fireloop";

    /// <summary>The share of the way to its target that the spin makes in a second.</summary>
    private const float SpinResponse = 3f;

    private const float SpinTolerance = 0.01f;

    /// <summary>A barrel, which spins about its forward axis; its muzzle fire, where bullets start; and its smoke.</summary>
    public SceneObject? canon1;
    public SceneObject? spawnFire_canon1;
    public ParticleEmitter? smoke_canon1;

    /// <summary>The same for the second cannon.</summary>
    public SceneObject? canon2;
    public SceneObject? spawnFire_canon2;
    public ParticleEmitter? smoke_canon2;

    public ParticleEmitter? RailGunSmoke;

    /// <summary>The loop of the firing cannons, and the source that plays it.</summary>
    public SoundClip? fireAudioClip;
    public SoundSource? Canon1AudioSource;

    public SoundSource? Canon2AudioSource;

    /// <summary>The barrels' full spin, in degrees per frame.</summary>
    public float AngularSpeed = 60f;

    public float RPMToFire = 0.95f;

    /// <summary>The share of the full spin that they have.</summary>
    public float actualSpeedRotating;

    public float targetSpeedRotating = 1f;

    /// <summary>The barrels are spinning, or spinning up.</summary>
    public bool isRotating;

    /// <summary>The smoke has been paused with the mission.</summary>
    private bool isPaused;

    /// <summary>The last spin ramp; a new ramp stops the one before through it.</summary>
    public Routine? rotatingRoutine;

    /// <summary>A firing routine's handle, which nothing sets: bursts run in the spider's attack.</summary>
    public Routine? firingRoutine;

    // The cannon that fires next.
    public SceneObject? CurrentCanon { get; set; }
    public SceneObject? CurrentSpawn { get; set; }
    public ParticleEmitter? CurrentSmoke { get; set; }

    public void StartRotatingCanons()
    {
        if (isRotating)
            return;
        isRotating = true;
        RampTo(1f);
        if (canon1.IsAlive)
            Run(rotateCanon(canon1));
        if (canon2.IsAlive)
            Run(rotateCanon(canon2));
    }

    public void StopRotatingCanons()
    {
        if (!isRotating)
            return;
        isRotating = false;
        RampTo(0f);
    }

    /// <summary>Changes to the other cannon, if there is one.</summary>
    public void UpdateShootingCanon()
    {
        var first = CurrentCanon != canon1;
        if ((first ? canon1 : canon2).IsAlive)
            SelectCannon(first);
    }

    /// <summary>Lets the cannons smoke after a burst.</summary>
    public void StopFire()
    {
        foreach (var smoke in (ReadOnlySpan<ParticleEmitter?>)[smoke_canon1, smoke_canon2])
            if (smoke is { IsPlaying: false, IsPaused: false })
                smoke.Play();
    }

    public void HideFiringEffects() => SetMuzzleFire(false);

    public void ShowFiringEffect() => SetMuzzleFire(true);

    public void AudioStartFiring()
    {
        if (!Canon1AudioSource.IsAlive || fireAudioClip is null)
            return;
        if (Canon1AudioSource.Clip != fireAudioClip)
            Canon1AudioSource.Clip = fireAudioClip;
        if (!Canon1AudioSource.IsPlaying)
            Canon1AudioSource.Play();
    }

    public void AudioStop() => Canon1AudioSource.IfAlive()?.Stop();

    private void ReadyCannons()
    {
        HideFiringEffects();
        fireAudioClip ??= AssetStore.Find<SoundClip>(FireLoop);
        SelectCannon(first: canon1.IsAlive);
    }

    private void SelectCannon(bool first) =>
        (CurrentCanon, CurrentSpawn, CurrentSmoke) = first
            ? (canon1, spawnFire_canon1, smoke_canon1)
            : (canon2, spawnFire_canon2, smoke_canon2);

    private void SetMuzzleFire(bool shown)
    {
        Visibility.Set(spawnFire_canon1, shown);
        Visibility.Set(spawnFire_canon2, shown);
    }

    /// <summary>Two ramps at once would pull against each other for ever.</summary>
    private void RampTo(float share)
    {
        rotatingRoutine?.Stop();
        rotatingRoutine = Run(lerpRMP(share));
    }

    private IEnumerator lerpRMP(float target)
    {
        while (MathF.Abs(target - actualSpeedRotating) > SpinTolerance)
        {
            actualSpeedRotating = Approach.To(actualSpeedRotating, target, SpinResponse);
            yield return null;
        }
        (actualSpeedRotating, isRotating) = (target, target > 0f);
    }

    private IEnumerator rotateCanon(SceneObject canon)
    {
        yield return null;
        while (actualSpeedRotating > 0f)
        {
            canon.Turn(Vector3.Forward * Time.PerRunningFrame(AngularSpeed * actualSpeedRotating));
            yield return null;
        }
    }

    private void FollowPause()
    {
        if (!myscenecontroller.IsAlive || !(myscenecontroller.isPaused || isPaused))
            return;
        isPaused = myscenecontroller.isPaused;
        foreach (var smoke in (ReadOnlySpan<ParticleEmitter?>)[smoke_canon1, smoke_canon2, RailGunSmoke])
        {
            if (isPaused && smoke is { IsPlaying: true })
                smoke.Pause();
            else if (!isPaused && smoke is { IsPaused: true })
                smoke.Play();
        }
    }
}
