namespace Zeltrak.Game.Enemies.Soldier;

public sealed partial class EnemyController
{
    private const float CalmCheckInterval = 0.25f;
    private const float FrontHalfAngle = 80f;
    private const float FirstLookSeconds = 2.5f;
    private const float ShotReactionGap = 0.5f;
    private const float SuspicionLostPerTick = 0.02f;
    private const float IdleEaseInterval = 0.05f;
    private const float IdleEaseStep = 0.1f;

    /// <summary>How far he sees ahead of his head, and how far elsewhere, in metres.</summary>
    public float radioFrontAlerta = 10f;
    public float radioBackAlerta = 3f;

    /// <summary>Nearer than this he engages without growing suspicious first, in metres.</summary>
    public float radioPeligro;

    /// <summary>What blocks his sight and stops his shots.</summary>
    public LayerMask shootingMask;

    /// <summary>Suspicious, or engaged.</summary>
    public bool isAware;

    public bool lookRandomlyOnAware;

    /// <summary>Drains from 1 to 0 while he sees nothing more.</summary>
    public float suspiciousValue;

    /// <summary>What caught his attention; zero for nothing.</summary>
    public Vector3 firstLookpoint;

    /// <summary>The game time before which another shot does not startle him.</summary>
    public float timeToNextCheckWhenPlayerShoot;

    /// <summary>The pace that he goes back to when he calms down.</summary>
    public float TargetSpeedOnAware;

    /// <summary>The idle blend of an aware soldier.</summary>
    public float idleID = 1f;

    /// <summary>The idle blend while it eases back to 0.</summary>
    public float tempidle;

    /// <summary>He is in the fight and has not yet made up his mind about the player.</summary>
    private bool IsWatching =>
        IsFighting && !(waitToMovingToCover || isCover || isAimingPlayer || AwarePostInitialWalking || isMovingToCover);

    public IEnumerator CheckPlayerCoroutine()
    {
        yield return WaitForPlay();
        var (aware, calm) = (Wait.Seconds(Tick), Wait.Seconds(CalmCheckInterval));
        while (IsFighting)
        {
            CheckPlayer();
            yield return isAware ? aware : calm;
        }
    }

    public void CheckPlayer()
    {
        if (!IsWatching)
            return;
        if (SceneIsDetected)
            TakeCoverAndShoot();
        else if (objetivoPlayer.IsAlive && IsWithinSenses(objetivoPlayer.Position) && HasSightOf(objetivoPlayer.Position))
            Notice(objetivoPlayer.Position);
    }

    /// <summary>A shot of the player has landed at a point.</summary>
    public void CheckWhenPlayerShoot(Vector3 puntoImpacto)
    {
        if (!IsWatching || !IsWithinSenses(puntoImpacto) || Time.Now < timeToNextCheckWhenPlayerShoot)
            return;
        timeToNextCheckWhenPlayerShoot = Time.Now + ShotReactionGap;
        Notice(puntoImpacto);
    }

    public void TakeCoverAndShoot()
    {
        if (MovingToCoverOnShoot)
            MovingToCover();
        else
            ActiveDisparar();
    }

    /// <summary>He grows suspicious: he stops and looks around while his bar drains.</summary>
    public void ActiveAware()
    {
        if (isAware)
            return;
        StopToLook();
        if (!isZombie)
        {
            lookRandomlyOnAware = true;
            ShowSuspicion();
            CallEvery(Tick, check_suspicious, firstAfter: Tick);
        }
        activarCanvasGroup();
    }

    public void check_suspicious()
    {
        suspiciousValue = Lowered(suspiciousValue, SuspicionLostPerTick);
        suspicious_sliderfill?.FillAmount = suspiciousValue;
        if (suspiciousValue <= 0f)
            DesactiveAware();
    }

    /// <summary>He calms down and walks on.</summary>
    public void DesactiveAware()
    {
        CancelCalls(check_suspicious);
        DesactivarFirstLook();
        Anim?.SetFloat("HorAimAngle", 0f);
        Anim?.SetFloat("Turn90", 0f);
        isAware = lookRandomlyOnAware = false;
        if (SceneIsUndetected)
        {
            tempidle = Anim?.GetFloat("idleID") ?? 0f;
            CallEvery(IdleEaseInterval, IdleToZero);
        }
        else
            Anim?.SetFloat("idleID", 0f);
        hideAwareSign();
        if (Targetspeed == 0f)
            (Targetspeed, TargetSpeedOnAware) = (TargetSpeedOnAware, 0f);
        if (SceneState == SceneController.EstadosEscena.alerta)
            myscenecontroller.CheckEstadoAlertToNormal();
    }

    public void IdleToZero()
    {
        tempidle = MathF.Max(0f, Lowered(tempidle, IdleEaseStep));
        Anim?.SetFloat("idleID", tempidle);
        if (tempidle == 0f)
            CancelCalls(IdleToZero);
    }

    public void DesactivarFirstLook() => firstLookpoint = Vector3.Zero;

    /// <summary>Subtracts without the rounding errors that would add a step to a countdown.</summary>
    private static float Lowered(float value, float step) => MathF.Round(value - step, 4);

    private float DistanceTo(Vector3 point) => Vector3.Distance(tr.Position, point);

    private bool IsWithinSenses(Vector3 point) =>
        DistanceTo(point)
        <= (Vector3.Angle(Head.Forward, point - tr.Position) < FrontHalfAngle ? radioFrontAlerta : radioBackAlerta);

    private bool HasSightOf(Vector3 point)
    {
        var distance = DistanceTo(point);
        return !Cast.Ray(Head.Position, point - Head.Position, out var hit, distance, shootingMask)
            || hit.Distance >= distance
            || hit.Object?.Layer == CombatLayers.SeeThrough;
    }

    private void Notice(Vector3 point)
    {
        if (isAware || DistanceTo(point) < radioPeligro)
        {
            Engage();
            WarnOthers();
            return;
        }
        firstLookpoint = point;
        CallAfter(FirstLookSeconds, DesactivarFirstLook);
        ActiveAware();
    }

    private void Engage()
    {
        if (MovingToCoverOnShoot)
            CancelCalls(check_suspicious);
        TakeCoverAndShoot();
    }

    private void StopToLook()
    {
        isAware = true;
        Anim?.SetFloat("idleID", idleID);
        (TargetSpeedOnAware, Targetspeed) = (Targetspeed, 0f);
        PlayStop();
        Anim?.SetBool("ReadyToWalk", true);
    }
}
