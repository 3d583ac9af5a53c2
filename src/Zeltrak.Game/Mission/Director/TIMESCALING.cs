namespace Zeltrak.Game.Mission.Director;

/// <summary>Owns the time scale during a mission: short slow-downs timed on the real clock, and slow motion that lasts until stopped.</summary>
public sealed class TIMESCALING : Component
{
    /// <summary>Seconds; short enough for falling bodies to look right when slowed.</summary>
    private const float SlowPhysicsStep = 0.005f;

    public static TIMESCALING _instance = null!;

    public float TargetScale = 1f;
    public AudioController? myaudiocontroller;
    public bool isSlowMotion;

    /// <summary>The scale of slow motion and its inverse, for whatever must keep its normal pace; both 1 otherwise.</summary>
    public float factorSlowMotion = 1f,
        InvFactorSlowMotion = 1f;

    /// <summary>A change is under way, or waits for its start.</summary>
    public bool TimeProgramado;

    /// <summary>Kept with the saved layout of the component; no change reads it.</summary>
    public float oldTargetScale;

    /// <summary>The time scale and the real clock, as of the last frame.</summary>
    public float ActualScale,
        lastTime;

    /// <summary>The real clock when the change was asked for.</summary>
    public float starttime;

    /// <summary>Real seconds from then until the change starts, and until it ends.</summary>
    public float TimeToStart,
        durationTime;

    private static bool IsPauseMenuOpen => Time.Scale == 0f && SceneController._instance.IfAlive() is { isPaused: true };

    /// <summary>Takes over any change that is under way, and lasts until <see cref="StopSlowMotion"/>.</summary>
    public void ActivateSlowMotion(float TargetDelayScale, float durationToStart, float durationTimeGet)
    {
        if (isSlowMotion)
            return;
        isSlowMotion = true;
        (factorSlowMotion, InvFactorSlowMotion) = (TargetDelayScale, 1f / TargetDelayScale);
        Schedule(TargetDelayScale, durationToStart, durationTimeGet);
    }

    public void StopSlowMotion()
    {
        if (!isSlowMotion)
            return;
        isSlowMotion = false;
        RestoreTime();
    }

    /// <summary>Changes the scale for some real seconds. It is dropped while another change runs.</summary>
    public void ChangeTimeOn(float TargetDelayScale, float durationToStart, float durationTimeGet)
    {
        if (!isSlowMotion && !TimeProgramado)
            Schedule(TargetDelayScale, durationToStart, durationTimeGet);
    }

    public void ChangeTimeOn(float TargetDelayScale, float durationTimeGet) =>
        ChangeTimeOn(TargetDelayScale, 0f, durationTimeGet);

    /// <summary>Ends a timed change; slow motion goes on.</summary>
    public void RestoreTime()
    {
        if (isSlowMotion)
            return;
        factorSlowMotion = InvFactorSlowMotion = TargetScale = 1f;
        TimeProgramado = false;
        Time.Scale = Garrovar.TIMESCALE_GLOBAL;
        Time.PhysicsStep = Time.NormalPhysicsStep;
    }

    public static IEnumerator WaitForRealSeconds(float time)
    {
        var end = Time.RealNow + time;
        while (Time.RealNow < end)
            yield return null;
    }

    protected override void OnStart() => (_instance, myaudiocontroller) = (this, Scene.Find<AudioController>());

    protected override void OnFrame()
    {
        (lastTime, ActualScale) = (Time.RealNow, Time.Scale);
        if (!TimeProgramado || IsPauseMenuOpen)
            return;
        if (lastTime >= starttime + TimeToStart)
            Time.Scale = TargetScale;
        if (lastTime >= starttime + durationTime)
            RestoreTime();
    }

    protected override void OnDestroy()
    {
        if (_instance == this)
            _instance = null!;
        Garrovar.TIMESCALE_GLOBAL = 1f;
        Time.Scale = 1f;
    }

    private void Schedule(float scale, float delay, float seconds)
    {
        TargetScale = scale;
        TimeProgramado = true;
        (starttime, TimeToStart, durationTime) = (Time.RealNow, delay, delay + seconds);
        Time.PhysicsStep = SlowPhysicsStep;
    }
}
