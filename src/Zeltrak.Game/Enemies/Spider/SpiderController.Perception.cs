namespace Zeltrak.Game.Enemies.Spider;

// How a spider comes to know of the player. It has no eyes of its own: it follows the mission's alarm.
public sealed partial class SpiderController
{
    private const float SenseInterval = 0.5f;

    /// <summary>A warning from nearer than this, in metres, is its own.</summary>
    private const float OwnWarningRadius = 0.1f;

    public bool isPlayerDetected;

    /// <summary>It may perceive. On for ordinary spiders; the tank's fight switches it.</summary>
    public bool alertEnabled;

    // Alert radii ahead and behind, and the reach of other enemies' warnings, in metres.
    public float radioFrontAlerta = 10f;
    public float radioBackAlerta = 3f;
    public float radioAlertaOtherEnemies = 20f;

    private Routine? senseRoutine;

    private bool IsFighting => IsActivo && !isDamaged;

    public void EnableAlert(bool enable)
    {
        if (alertEnabled == enable)
            return;
        alertEnabled = enable;
        if (enable)
            return;
        senseRoutine?.Stop();
        StopAttack();
        (isPlayerDetected, senseRoutine) = (false, null);
    }

    /// <summary>Starts to watch for the player, unless it is watching or attacking already.</summary>
    public void Sense()
    {
        if (alertEnabled && senseRoutine is not { IsRunning: true } && attackRoutine is not { IsRunning: true })
            senseRoutine = Run(Perceive());
    }

    public void CheckPlayer()
    {
        if (IsFighting && myscenecontroller.IfAlive()?.estadoescena == SceneController.EstadosEscena.detectado)
            isPlayerDetected = true;
    }

    /// <summary>"Raise the alarm".</summary>
    public void ActivarAlerta()
    {
        if (IsFighting)
            myscenecontroller.IfAlive()?.PlayerDetected();
    }

    /// <summary>Another enemy warns it. If that one is near, it knows of the player after a delay in seconds.</summary>
    public void checkAvisoPlayerDetectedOtherEnemy(Vector3 posOtherEnemy, float tiempoaviso)
    {
        if (!IsActivo)
            return;
        var distance = Vector3.Distance(tr.Position, posOtherEnemy);
        Log.Info($"checkAvisoPlayerDetectedOtherEnemy Spider:{tr.Name}");
        Log.Info(FormattableString.Invariant($"distance {distance}, radioAlertaOtherEnemies {radioAlertaOtherEnemies}"));
        if (distance <= OwnWarningRadius || distance > radioAlertaOtherEnemies)
            return;
        Log.Warning($"PlayerDetected by {tr.Name}");
        myscenecontroller.IfAlive()?.PlayerDetected();
        CallAfter(tiempoaviso, checkAvisoPlayerDetectedOtherEnemy_step2);
    }

    public void checkAvisoPlayerDetectedOtherEnemy_step2()
    {
        Log.Info($"checkAvisoPlayerDetectedOtherEnemy_step2:{tr.Name}");
        if (!isDamaged)
            isPlayerDetected = true;
    }

    /// <summary>Turns the turret as the patch just entered asks, unless it is busy firing.</summary>
    public void Movement_OnPatch_Change(LinePatch? p)
    {
        if (p is null || isFiring || Movement.CurrentPath is not { } path)
            return;
        if (p.Look == LinePatch.LookType.LOOK_AT_MOVEMENT_DIRECTION)
            Aim.LookAt(path.GetPoint01(p, 1f));
        else if (p.Look == LinePatch.LookType.LOOK_AT_PLAYER && myplayercontroller.IsAlive)
            Aim.AimTo(myplayercontroller.Object);
        Aim.AimUp = path.GetRealNormal(p);
    }

    private IEnumerator Perceive()
    {
        isFiring = false;
        while (!isPlayerDetected && !isDamaged)
        {
            CheckPlayer();
            yield return Wait.Seconds(SenseInterval);
        }
        if (isPlayerDetected)
            attackRoutine = Run(attack());
        senseRoutine = null;
    }

    private void WarnOtherEnemies() => myscenecontroller.IfAlive()?.AvisarOtherEnemiesPlayerDetected(tr.Position);
}
