namespace Zeltrak.Game.Combat.Player;

// The run along a route, and the step by which his body follows it.
public sealed partial class PlayerControl
{
    private const float AccelerationRate = 5f;
    private const float HangingDownHaste = 2f;
    private const float LookAheadShare = 0.1f;
    private const float FrontAssaultEndShare = 0.8f;
    private const float SlideStopShare = 0.65f;

    /// <summary>Metres a second at which his body follows a run's route, before the factors of his own and of the cover.</summary>
    public const float FollowSpeed = 3.1f;
    private const float LeanSpeed = 6f;
    private const float HangingLeanSpeed = 20f;
    private const float RunningTurnRate = 10.5f;
    private const float WalkingTurnRate = 1.5f;
    private const float RidingTurnRate = 15.5f;
    private const float StandingTurnRate = 12.5f;

    /// <summary>He is sliding down a rope, which speeds the run up.</summary>
    public bool isHangingDown;

    /// <summary>The way-points of a front move. They may move, so the route is made from them in every frame.</summary>
    public List<SceneObject> pre_waypoints = [];

    /// <summary>The route being run; empty at rest.</summary>
    public List<Vector3> waypoints = [];

    [NotCopied]
    private (List<Vector3>? Curve, int Count, float Smoothness, Vector3[] Controls) smoothedRoute = (null, 0, 0f, []);

    /// <summary>The pace that he aims for and the one that he has: 1 walks and 2 runs.</summary>
    public float TargetSpeed,
        actualspeed;

    /// <summary>Seconds run so far, and seconds that the run takes.</summary>
    public float runningTimeMercenario,
        timeRunningMercenario;

    /// <summary>The share of the run at which he starts to stop.</summary>
    public float PorcentajePararMercenario;

    /// <summary>He is stopping.</summary>
    public bool parandoMercenario;

    public bool updateRotationToPath;

    /// <summary>Factors of the speed at which his body follows the route: his own, and the cover's.</summary>
    public float multiplier_speed_transform = 1f,
        multiplier_speed_spawnpoint = 1f;

    /// <summary>The run ends in a slide; lying down; hanging.</summary>
    public bool entradaConRacheo,
        isTumbado,
        isHanging;

    public float HangingTimeOut;

    /// <summary>A jump or a vault is still to come on this run.</summary>
    public bool isjumpOnTransition,
        isVaultOnTransition;

    /// <summary>The shares of the run at which they come.</summary>
    public float timeToJumpOnTransition,
        timeToVaultOnTransition;

    /// <summary>He may fire on this run; he has begun to.</summary>
    public bool canShootOnTransition,
        activeShootOnTransition;

    /// <summary>Progress along the route over the share of the run; without it he eases in and out.</summary>
    public Curve? PlayerMoveCurve;

    /// <summary>Metres by which the animation shifts him to the right, as when he leans out.</summary>
    private float LateralOffset => anim.GetFloat("OffsetLateral") * 0.5f;

    /// <summary>This frame's step of the clocks of runs and camera flights.</summary>
    private float MoveDelta => Time.Delta * IntroTimeSpeed * SlowMotionSpeed;

    private void UpdateMovement()
    {
        if (!actualtarget.IsAlive)
            return;
        var (goal, ahead) = AdvanceRun() ?? (actualtarget.Position, actualtarget.Position);
        FollowGoal(goal, actualtarget);
        TurnBody(ahead, actualtarget);
    }

    /// <returns>Where he should be and what he should face, or nothing while no route is being run.</returns>
    private (Vector3 Goal, Vector3 Ahead)? AdvanceRun()
    {
        if (pre_waypoints.Count > 0)
            RemakeFrontRoute();
        if (waypoints.Count == 0)
        {
            TargetSpeed = actualspeed = 0f;
            anim.SetFloat("Vertical", 0f);
            anim.SetFloat("Horizontal", 0f);
            return null;
        }
        var share = AdvanceRunClock();
        var along = canShootOnTransition ? share : PlayerMoveCurve.ValueOr(share, float.SmoothBlend(0f, 1f, share));
        var points = (Curver.GetPointAt(waypoints, along), Curver.GetPointAt(waypoints, along + LookAheadShare));
        if (share < 1f)
            KeepRunning(share);
        else
            ArriveAtCover();
        return points;
    }

    /// <summary>
    /// The route follows its points, which ride along when the cover is on a vehicle. Smoothing it takes long for a long
    /// route, so it is smoothed again only when a point has moved or the route has been changed.
    /// </summary>
    private void RemakeFrontRoute()
    {
        Span<Vector3> controls = stackalloc Vector3[pre_waypoints.Count + 2];
        for (var i = 0; i < pre_waypoints.Count; i++)
            controls[i + 1] = pre_waypoints[i].Position;
        (controls[0], controls[^1]) = (controls[1], controls[^2]);
        var smoothness = Garrovar.curver_smooth_factor;
        if (
            ReferenceEquals(waypoints, smoothedRoute.Curve)
            && waypoints.Count == smoothedRoute.Count
            && smoothness == smoothedRoute.Smoothness
            && controls.SequenceEqual(smoothedRoute.Controls)
        )
            return;
        Curver.Refill(waypoints, controls, smoothness);
        smoothedRoute = (waypoints, waypoints.Count, smoothness, controls.ToArray());
    }

    private float AdvanceRunClock()
    {
        actualspeed = Approach.To(actualspeed, TargetSpeed, AccelerationRate);
        runningTimeMercenario += MoveDelta * (actualspeed > 0f ? MathF.Min(1f, actualspeed / RunSpeed) : 1f);
        if (isHangingDown)
            runningTimeMercenario += HangingDownHaste * Time.Delta;
        return ShareOf(runningTimeMercenario, timeRunningMercenario);
    }

    /// <summary>How much of a duration has passed; one of no length is over at once.</summary>
    private static float ShareOf(float elapsed, float duration) => duration > 0f ? elapsed / duration : 1f;

    private void KeepRunning(float share)
    {
        if (!canShootOnTransition)
            isfiring = false;
        anim.SetFloat("InputMagnitude", 1f);
        anim.SetFloat("Vertical", actualspeed);
        anim.SetFloat("Horizontal", myspawnplayer.WalkAgachado ? 1f : 0f);
        if (share > FrontAssaultEndShare && canShootOnTransition)
            EndFrontAssaultUnlessItGoesOn();
        if (share > timeToJumpOnTransition)
            ClearObstacle(ref isjumpOnTransition, "jumping");
        if (share > timeToVaultOnTransition)
            ClearObstacle(ref isVaultOnTransition, "vault");
        var stopShare = entradaConRacheo ? MathF.Min(PorcentajePararMercenario, SlideStopShare) : PorcentajePararMercenario;
        if (share >= stopShare && !parandoMercenario)
            StartStopping();
    }

    private void ClearObstacle(ref bool isAhead, string trigger)
    {
        if (!isAhead)
            return;
        isAhead = false;
        HoldForegrip(false);
        anim.SetTrigger(trigger);
    }

    private void StartStopping()
    {
        HoldForegrip(false);
        if (canShootOnTransition)
        {
            EndFrontAssaultUnlessItGoesOn();
            canShootOnTransition = activeShootOnTransition = false;
            accion_recarga();
        }
        (parandoMercenario, updateRotationToPath) = (true, false);
        anim.ResetTrigger("RunOutTrigger");
        anim.SetBool(myspawnplayer.isCoverRight ? "IsStopRU" : "IsStopLU", true);
        anim.SetBool(CoverPoseOf(myspawnplayer), true);
        if (entradaConRacheo && !myspawnplayer.isCoverUp)
            anim.SetBool("sliding", true);
        if (LevantadoForzado)
            levantarse();
    }

    private void ArriveAtCover()
    {
        HoldForegrip(true);
        isHangingDown = entradaConRacheo = updateRotationToPath = parandoMercenario = false;
        waypoints.Clear();
        pre_waypoints.Clear();
        anim.ResetTrigger("RunOutTrigger");
        anim.SetFloat("InputMagnitude", 0f);
        anim.SetBool("sliding", false);
        if (FlownDrone is not null)
            anim.SetBool("isTablet", true);
        ReachSmartObjects();
        Hud.SetSpawnPointData(myspawnplayer);
    }

    private void FollowGoal(Vector3 goal, SceneObject cover)
    {
        var lean = LateralOffset;
        var speed =
            lean == 0f ? FollowSpeed * multiplier_speed_transform * multiplier_speed_spawnpoint
            : isHangingDown ? HangingLeanSpeed
            : LeanSpeed;
        tr.Position = Vector3.MoveTowards(tr.Position, goal + cover.Right * lean, speed * SlowMotionSpeed * Time.Delta);
    }

    private void TurnBody(Vector3 ahead, SceneObject cover)
    {
        if (!updateRotationToPath)
        {
            tr.Rotation = Approach.To(tr.Rotation, cover.Rotation, RidesMovingCover ? RidingTurnRate : StandingTurnRate);
            return;
        }
        looktargetpersonaje.SetPose(tr.Position, tr.Rotation);
        if (!Vector3.Near(ahead, tr.Position))
            looktargetpersonaje.LookAt(ahead);
        tr.Rotation = Approach.To(
            tr.Rotation,
            looktargetpersonaje.Rotation,
            actualspeed >= 1f ? RunningTurnRate : WalkingTurnRate
        );
    }
}
