namespace Zeltrak.Game.Enemies.Soldier;

public sealed partial class EnemyController
{
    private const float AlarmAfterEngaging = 0.5f;
    private const float RepeatedAlarmAfterHit = 1.25f;
    private const float EarHeight = 1.25f;
    private const float NearestWarner = 0.1f;
    private const float HeardFromBehind = 0.3f;

    /// <summary>How far the warning of another enemy reaches him, in metres.</summary>
    public float radioAlertaOtherEnemies = 20f;

    /// <summary>Seconds that he needs to raise the alarm.</summary>
    public float tiempoToAlarm;

    /// <summary>His alarm countdown is running.</summary>
    public bool isWaitToDoAlarm;

    /// <summary>He has begun his one alarm.</summary>
    public bool isactiondaralarma;

    /// <summary>The share of the countdown that is still to run.</summary>
    public float alarm_t_filled;

    public bool isBossAlerted;

    public bool CanSetAlarm() => IsFighting && SceneIsUndetected && !isWaitToDoAlarm;

    /// <summary>He has seen a body.</summary>
    public void SetAlarm()
    {
        if (!isAware)
        {
            StopToLook();
            ShowSuspicion();
        }
        Run(ActionDarAlarma(0f));
    }

    /// <summary>The countdown in which the player can still silence him, after a delay in seconds.</summary>
    public IEnumerator ActionDarAlarma(float tiempoaviso)
    {
        if (isactiondaralarma)
            yield break;
        isactiondaralarma = true;
        if (tiempoaviso > 0f)
            yield return Wait.Seconds(tiempoaviso);

        var seconds = tiempoToAlarm * TeamFactor.TeamFactorAlertTime;
        BeginAlarm(seconds);
        for (var left = tiempoToAlarm > 0f ? seconds : 0f; left > 0f; left = Lowered(left, Tick))
        {
            alarm_t_filled = left / seconds;
            ShowAlarmCountdown();
            lookRandomlyOnAware = true;
            activarCanvasGroup();
            if (SceneIsDetected)
                left = 0f;
            yield return OneTick;
        }
        isWaitToDoAlarm = false;
        if (!isDead)
            SoundAlarm();
    }

    public IEnumerator setAlarmCoroutine()
    {
        yield return Wait.Seconds(MissionTempData.EnemiesDelayAlarm + AlarmAfterEngaging);
        if (!isDead)
            Run(ActivarAlerta());
    }

    /// <summary>Makes sure of the detection after his own alarm time, however long the squad's skills make the countdown.</summary>
    public IEnumerator ActivarAlerta()
    {
        if (MissionIsEnding)
            yield break;
        yield return StartAlarm(tiempoToAlarm, whenDetected: Tick);
        if (IsFighting)
            Director?.PlayerDetected();
    }

    public IEnumerator AvisarOtherEnemiesWhenDamaged()
    {
        yield return StartAlarm(tiempoToAlarm / 2f, whenDetected: RepeatedAlarmAfterHit);
        if (!isDead)
            Director?.PlayerDetected();
    }

    /// <summary>The mission has entered the detected state.</summary>
    public void AlertBoss()
    {
        DesactiveAware();
        isBossAlerted = true;
        TakeAlarmPace();
        AwarePostInitialWalking = true;
        if (HasCurve)
            return;
        waitToMovingToCover = true;
        MovingToCover_step1();
    }

    /// <summary>Another enemy has seen the player; he answers after <paramref name="tiempoaviso"/> seconds.</summary>
    public void checkAvisoPlayerDetectedOtherEnemy(Vector3 posOtherEnemy, float tiempoaviso)
    {
        if (isWaitToDoAlarm || MissionIsEnding || !IsWatching)
            return;
        if (!GetsWarningFrom(posOtherEnemy))
        {
            if (DistanceTo(posOtherEnemy) <= radioAlertaOtherEnemies)
                ActiveAware();
        }
        else if (SceneIsDetected)
        {
            myscenecontroller.PlayerDetected();
            CallAfter(tiempoaviso, checkAvisoPlayerDetectedOtherEnemy_step2);
        }
        else
            Run(ActionDarAlarma(tiempoaviso));
    }

    public void checkAvisoPlayerDetectedOtherEnemy_step2()
    {
        if (isBoss && isBossAlerted)
            return;
        ActiveAware();
        Engage();
    }

    /// <summary>Starts the countdown unless the alarm is on already, and gives the wait that fits the case.</summary>
    private Wait StartAlarm(float seconds, float whenDetected)
    {
        if (SceneIsDetected)
            return Wait.Seconds(whenDetected);
        Run(ActionDarAlarma(0f));
        return Wait.Seconds(seconds);
    }

    private void BeginAlarm(float seconds)
    {
        CancelCalls(check_suspicious);
        hideAwareSign();
        isWaitToDoAlarm = true;
        if (MissionIsPlaying)
            myscenecontroller.Hud.AlarmSign_Controller.IfAlive()?.newAlarm(this);
        Log.Warning(FormattableString.Invariant($"Tiempo de Alarma= {seconds}   enemy:{Object.Name}"));
    }

    private void SoundAlarm()
    {
        TakeAlarmPace();
        lookRandomlyOnAware = false;
        Director?.PlayerDetected();
        hideAwareSign();
        checkAvisoPlayerDetectedOtherEnemy_step2();
    }

    private void TakeAlarmPace()
    {
        if (!isMovingToCover)
            Targetspeed = speed_onalarm;
    }

    private bool GetsWarningFrom(Vector3 warner)
    {
        var (toWarner, distance) = (warner - tr.Position, DistanceTo(warner));
        var reach = radioAlertaOtherEnemies * (Vector3.Dot(toWarner, tr.Forward) > 0f ? 1f : HeardFromBehind);
        return distance >= NearestWarner
            && distance <= reach
            && !Cast.Ray(tr.Position + Vector3.Up * EarHeight, toWarner, out _, distance, shootingMask);
    }

    private void WarnOthers() => Director?.AvisarOtherEnemiesPlayerDetected(tr.Position);
}
