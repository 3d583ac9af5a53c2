namespace Zeltrak.Game.Combat.Player;

// The five moves from one cover to a neighbour: each lays out a route for him and a flight for the camera.
public sealed partial class PlayerControl
{
    private const float FrontMoveDelay = 1f;
    private const float CoverPoseResetDelay = 0.1f;
    private const float RunSpeed = 2f;
    private const float NearLookDistance = 20f;
    private const float FarLookDistance = 50f;
    private const float ForwardFlightStretch = 1.5f;

    /// <summary>A chained flight starts by looking this far from its first camera point towards its first target.</summary>
    private const float ChainedLookShare = 0.3f;

    /// <summary>The cover that he holds; during a move, its destination.</summary>
    public SpawnPlayerValues myspawnplayer = null!;

    /// <summary>The first cover of the mission that follows.</summary>
    public SpawnPlayerValues? myfinalspawnfromNextMission;

    /// <summary>Where he stands, and which way he faces.</summary>
    public SceneObject? actualtarget;

    /// <summary>"Parent object": the moving cover that he rides, and the one that he rode before this move.</summary>
    public SceneObject? ObjetoPadre,
        ObjetoPadreBefore;

    /// <summary>Where those two were when the move was laid out.</summary>
    public Vector3 initialPosObjetoPadre,
        initialPosObjetoPadreBefore;

    /// <summary>The camera is flying to another cover.</summary>
    public bool isMovingBetweenSpawns
    {
        get => movingBetweenSpawns;
        set
        {
            if (movingBetweenSpawns && !value)
                ArrivedInCoverAt = myscenecontroller.IfAlive()?.GrenadeClock ?? 0f;
            movingBetweenSpawns = value;
        }
    }

    private bool movingBetweenSpawns;

    /// <summary>
    /// The time, on the grenades' clock (<see cref="SceneController.GrenadeClock"/>), at which he last reached a cover at the end
    /// of a move; soldiers' grenade clocks start from it.
    /// </summary>
    public float ArrivedInCoverAt { get; private set; } = float.NegativeInfinity;

    /// <summary>The moves that are offered.</summary>
    public bool canMovingToNextSpawn,
        canMovingToLeftSpawn,
        canMovingToRightSpawn,
        canMovingToFwdSpawn,
        canMovingToBackSpawn;

    public bool CanMovingToLeftSpawn
    {
        get => canMovingToLeftSpawn;
        set => OfferSideMove(ref canMovingToLeftSpawn, value);
    }

    public bool CanMovingToRightSpawn
    {
        get => canMovingToRightSpawn;
        set => OfferSideMove(ref canMovingToRightSpawn, value);
    }

    public bool CanMovingToFwdSpawn
    {
        get => canMovingToFwdSpawn;
        set => canMovingToFwdSpawn = value;
    }

    public bool CanMovingToBackSpawn
    {
        get => canMovingToBackSpawn;
        set => canMovingToBackSpawn = value;
    }

    public void SetInitialSpawn(SpawnPlayerValues spawn)
    {
        myspawnplayer = spawn;
        ReachSmartObjects();
    }

    /// <summary>Offers the moves to whichever of his cover's left and right neighbours there are.</summary>
    public void OfferSideMoves()
    {
        if (myspawnplayer.nextSpawnPlayerLeft.IsAlive)
            CanMovingToLeftSpawn = true;
        if (myspawnplayer.nextSpawnPlayerRight.IsAlive)
            CanMovingToRightSpawn = true;
    }

    /// <summary>The move on to the next post is asked for and begins a moment later.</summary>
    private bool isFrontMoveDue;

    public void AutomaticNextSpawnFront(float delay = FrontMoveDelay)
    {
        isFrontMoveDue = true;
        InvokeAfter(delay, nextSpawnFront);
    }

    /// <summary>
    /// He runs to his next post with the weapon down, or is about to: the film of that run takes the screen, and what happens
    /// behind him is no longer shown.
    /// </summary>
    public bool IsLeavingUnarmed =>
        IsRunningUnarmed
        || (
            isFrontMoveDue
            && myspawnplayer.IsAlive
            && myspawnplayer.nextSpawnPlayerFront.IsAlive
            && !myspawnplayer.IsFrontAtSamePost
            && !(myspawnplayer.canShootOnTransition && myspawnplayer.nextSpawnPlayerFront_CameraPoints.Count > 0)
        );

    /// <summary>The move by which the mission advances.</summary>
    public void nextSpawnFront()
    {
        isFrontMoveDue = false;
        var (from, to) = (myspawnplayer, myspawnplayer.nextSpawnPlayerFront);
        if (!to.IsAlive)
            return;
        foreach (var component in from.functionToActivateOnSpawnFrontal)
            component.IfAlive()?.Enabled = true;
        if (to.ForzarSiguienteOleadaEn != 0 && myscenecontroller.IsAlive)
            myscenecontroller.Run(myscenecontroller.ForzarSiguienteOleada(to.ForzarSiguienteOleadaEn));
        if (from.IsFrontAtSamePost)
            TakeOverPost(from, to);
        else
            RunToFront(from, to);
        if (myShowHideOnMissionManager.IsAlive)
            Run(myShowHideOnMissionManager.ActionHideObject(to, to.RetardoShowHideManager));
    }

    /// <summary>
    /// The next post is the one that he holds: there is no run to film, so no cinema bars, no flight of the camera and no
    /// steps of his. He takes the new cover over where he stands, aim and scope as they are, and fights on at once, but as the
    /// new cover has him, as a run would have brought him there: in its crouch, and with no move to a side offered until its
    /// own cover wears or its scripts offer one. Those that the post behind him offered led from there.
    /// </summary>
    private void TakeOverPost(SpawnPlayerValues from, SpawnPlayerValues to)
    {
        BoardMovingCover(from, to);
        LeaveSmartObjects();
        from.coberturaCanvasLinked.IfAlive()?.hidePanel();
        (myspawnplayer, actualtarget) = (to, to.Object);
        canMovingToNextSpawn = canMovingToLeftSpawn = canMovingToRightSpawn = false;
        anim.SetBool(CoverPoseOf(from), false);
        anim.SetBool(CoverPoseOf(to), true);
        if (to.forceStandUp && istercerapersona)
        {
            LevantadoForzado = true;
            levantarse();
        }
        TakeCameraSettings(to);
        updateSliderCover();
        ReachSmartObjects();
        Hud.SetSpawnPointData(to);
    }

    private void RunToFront(SpawnPlayerValues from, SpawnPlayerValues to)
    {
        (franjas_activas, show_skipintro) = (true, from.ShowButtonSkipIntro);
        LayFrontRoute(from, to);
        var hasFlight = from.nextSpawnPlayerFront_CameraPoints.Count > 0;
        if (hasFlight)
        {
            LayFrontCameraPath(from, to);
            TakeFrontRunSettings(from);
        }
        if (from.nextSpawnPlayerFront_CameraTargetPoints.Count > 0)
            LayFrontLookPath(from, to);
        LayExtraViews(from);
        BoardMovingCover(from, to);
        Depart(to);
        if (IsRunningUnarmed)
            PutAwayDeathViews();
        LevantadoForzado = to.forceStandUp;
        // Started after the departure, so that the reset of the poses does not lower the weapon again.
        if (hasFlight && canShootOnTransition)
            Run(ActivarFrontAssault());
    }

    /// <summary>The stage's film takes the screen: a soldier's fall in the death view would stand over its first seconds.</summary>
    private void PutAwayDeathViews()
    {
        if (myscenecontroller.IsAlive)
            foreach (var cover in myscenecontroller.map_coberturas)
                cover.camaraMuerte.IfAlive()?.PutAwayNow();
    }

    public void nextSpawnLeft()
    {
        var (from, to) = (myspawnplayer, myspawnplayer.nextSpawnPlayerLeft);
        if (!to.IsAlive)
            return;
        MissionTempData.ChangedCover = true;
        LayShortMove(to, from.nextSpawnPlayerLeft_interpoints, from.LeftOffset, offsetAxes: from.Object);
        TimeShortMove(from.timeRunningMercenarioLeft, from.PorcentajePararMercenarioLeft);
        BoardMovingCover(from, to);
        StartShortMove(to);
    }

    public void nextSpawnRight()
    {
        var (from, to) = (myspawnplayer, myspawnplayer.nextSpawnPlayerRight);
        if (!to.IsAlive)
            return;
        MissionTempData.ChangedCover = true;
        LayShortMove(to, from.nextSpawnPlayerRight_interpoints, from.RightOffset, offsetAxes: from.Object);
        TimeShortMove(from.timeRunningMercenarioRight, from.PorcentajePararMercenarioRight);
        StartShortMove(to);
    }

    public void nextSpawnForward()
    {
        var (from, to) = (myspawnplayer, myspawnplayer.nextSpawnPlayerFwd);
        if (!to.IsAlive)
            return;
        LayShortMove(to, from.nextSpawnPlayerFwd_interpoints, from.ForwardOffset, offsetAxes: null);
        TimeShortMove(from.timeRunningMercenarioFwd, from.PorcentajePararMercenarioFwd, ForwardFlightStretch);
        StartShortMove(to);
    }

    public void nextSpawnBack()
    {
        var (from, to) = (myspawnplayer, myspawnplayer.nextSpawnPlayerBack);
        if (!to.IsAlive)
            return;
        LayShortMove(to, from.nextSpawnPlayerBack_interpoints, from.BackOffset, offsetAxes: null);
        TimeShortMove(from.timeRunningMercenarioBack, from.PorcentajePararMercenarioBack);
        StartShortMove(to);
    }

    public void ResetCoverBooleans()
    {
        foreach (var pose in (ReadOnlySpan<string>)["IsLoL", "IsHiR", "IsHiL", "IsAimTop", "IsAim"])
            anim.SetBool(pose, false);
        anim.SetBool("IsLoR", myspawnplayer.isCoverRight && !myspawnplayer.isCoverUp);
    }

    internal static string CoverPoseOf(SpawnPlayerValues cover) =>
        (cover.isCoverUp, cover.isCoverRight) switch
        {
            (true, true) => "IsHiR",
            (true, false) => "IsHiL",
            (false, true) => "IsLoR",
            (false, false) => "IsLoL",
        };

    private static Vector3 CameraRootAt(SpawnPlayerValues cover) =>
        cover.Object.Position + cover.Object.DirectionToWorld(cover.defaultOffsetCameraRoot);

    private static Vector3 PointAhead(SceneObject of, float distance) => of.Position + of.Forward * distance;

    /// <summary>Where the next flight starts, when the cover is only passed through.</summary>
    private static Vector3? StartOfChainedFlight(SpawnPlayerValues cover) =>
        cover is { AutoNextSpawn: true, nextSpawnPlayerFront_CameraPoints: [var first, ..] } ? first.Position : null;

    private static List<Vector3> Smoothed(Vector3 start, List<SceneObject> points, Vector3 end) =>
        Curver.MakeSmoothCurve(start, points, end, Garrovar.curver_smooth_factor);

    private static void ReplacePath(ref List<Vector3> path, List<SceneObject> points)
    {
        if (points.Count > 0)
            path = Smoothed(points[0].Position, points, points[^1].Position);
    }

    private void OfferSideMove(ref bool offer, bool isOffered)
    {
        offer = isOffered;
        if (isOffered)
            MissionTempData.ChangeCoverAvailable = showChangeCoverMessage = true;
    }

    private void LayFrontRoute(SpawnPlayerValues from, SpawnPlayerValues to)
    {
        waypoints.Clear();
        // The cover's own list, which the arrival empties: its way-points are run only once.
        pre_waypoints = from.nextSpawnPlayerFront_interpoints;
        pre_waypoints.Insert(0, from.Object);
        pre_waypoints.Add(to.Object);
        multiplier_speed_spawnpoint = from.multiplierSpeedTransitionRunningMercenario;
        (timeRunningMercenario, runningTimeMercenario) = (from.timeRunningMercenario, 0f);
        PorcentajePararMercenario = from.PorcentajePararMercenario;
    }

    private void LayFrontCameraPath(SpawnPlayerValues from, SpawnPlayerValues to)
    {
        var points = from.nextSpawnPlayerFront_CameraPoints;
        var start = from.DoInitialTransitionPlayerToCamera ? Rig.CamaraPlayerRoot.Position : points[0].Position;
        waypointsCam = Smoothed(start, points, StartOfChainedFlight(to) ?? CameraRootAt(to));
        (runningTimeCam, timeCamera, timeCameraCurve) = (0f, from.TimeCamera, from.TimeCameraCurve);
        InitialSoftTransitionLocalOffsetCamera = from.DoInitialTransitionPlayerToCamera;
    }

    private void TakeFrontRunSettings(SpawnPlayerValues from)
    {
        (isMovingBetweenSpawns, updateRotationToPath, TargetSpeed) = (true, true, from.TargetSpeedMercenario);
        (entradaConRacheo, isTumbado, isHanging) = (from.EntradaConRacheo, from.isTumbado, from.isHanging);
        HangingTimeOut = isHanging ? from.HangingTimeOut : 0f;
        (canShootOnTransition, CameraFollowOnShootOnTransition) = (
            from.canShootOnTransition,
            from.CameraFollowOnShootOnTransition
        );
        isSlowMotion = from.isSlowMotion;
        if (isSlowMotion)
            (PercentageInSlowMotion, PercentageOutSlowMotion) = (from.PercentageInSlowMotion, from.PercentageOutSlowMotion);
        (isjumpOnTransition, timeToJumpOnTransition) = (from.jumping, from.timeJump);
        (isVaultOnTransition, timeToVaultOnTransition) = (from.isvault, from.timeVault);

        if (isHanging)
            anim.SetTrigger("HangingJump");
        anim.SetBool("IsHangingLeft", isHanging);
        anim.SetBool("IsShoot", false);
        anim.SetFloat("weaponID", isTumbado ? -1f : 0f);
        anim.SetBool("isProne", isTumbado);
    }

    private void LayFrontLookPath(SpawnPlayerValues from, SpawnPlayerValues to)
    {
        var targets = from.nextSpawnPlayerFront_CameraTargetPoints;
        var start = targets[0].Position;
        var end = StartOfChainedFlight(to) ?? PointAhead(to.Object, FarLookDistance) + to.Object.Up * to.OffsetLookDirection;
        if (from.DoInitialTransitionPlayerToCamera)
        {
            start = PointAhead(Rig.CamaraPlayerRoot, NearLookDistance);
            if (targets is [var only])
                end = only.Position;
        }
        else if (to.AutoNextSpawn && from.nextSpawnPlayerFront_CameraPoints is [var first, ..])
        {
            start = Vector3.Blend(first.Position, start, ChainedLookShare);
        }
        waypointsTargetCam = Smoothed(start, targets, end);
        (runningTimeTargetCam, timeTargetCamera, timeTargetCameraCurve) = (0f, from.TimeTargetCamera, from.TimeTargetCameraCurve);
        (ZoomCameraCurve, PlayerMoveCurve) = (from.ZoomCameraCurve, from.PlayerMovingCurve);
    }

    private void LayExtraViews(SpawnPlayerValues from)
    {
        (WatchCameraTwo, typesplitTwo, issplitCameraTwo) = from.WatchCameraTwo.IsDrawn
            ? (from.WatchCameraTwo, from.typesplitTwo, from.issplitCameraTwo)
            : (null, 0, false);
        (WatchCameraThree, typesplitThree, issplitCameraThree) = from.WatchCameraThree.IsDrawn
            ? (from.WatchCameraThree, from.typesplitThree, from.issplitCameraThree)
            : (null, 0, false);
        ReplacePath(ref waypointsCamSecond, from.nextSpawnPlayerFront_SecondCameraPoints);
        ReplacePath(ref waypointsTargetCamSecond, from.nextSpawnPlayerFront_SecondCameraTargetPoints);
        ReplacePath(ref waypointsCamThird, from.nextSpawnPlayerFront_ThirdCameraPoints);
        ReplacePath(ref waypointsTargetCamThird, from.nextSpawnPlayerFront_ThirdCameraTargetPoints);
    }

    /// <param name="offsetAxes">In whose axes the camera is offset from the way-points; with none, in each one's own.</param>
    private void LayShortMove(SpawnPlayerValues to, List<SceneObject> route, Vector3 offset, SceneObject? offsetAxes)
    {
        var root = Rig.CamaraPlayerRoot;
        pre_waypoints.Clear();
        waypoints = route.Count > 0 ? Smoothed(tr.Position, route, to.Object.Position) : [];
        List<Vector3> flight =
        [
            root.Position,
            .. route.Select(point => point.Position + (offsetAxes ?? point).DirectionToWorld(offset)),
            CameraRootAt(to),
        ];
        waypointsCam = Curver.MakeSmoothCurve(flight, Garrovar.curver_smooth_factor);
        waypointsTargetCam = Smoothed(
            PointAhead(root, NearLookDistance),
            [],
            CameraRootAt(to) + to.Object.Forward * NearLookDistance
        );
        InitialSoftTransitionLocalOffsetCamera = true;
    }

    private void TimeShortMove(float seconds, float stopShare, float flightStretch = 1f)
    {
        runningTimeCam = runningTimeTargetCam = runningTimeMercenario = 0f;
        timeCamera = timeTargetCamera = seconds * flightStretch;
        (timeRunningMercenario, PorcentajePararMercenario) = (seconds, stopShare);
        timeCameraCurve = timeTargetCameraCurve = ZoomCameraCurve = PlayerMoveCurve = null;
    }

    private void StartShortMove(SpawnPlayerValues to)
    {
        (isMovingBetweenSpawns, updateRotationToPath, TargetSpeed, actualspeed) = (true, true, RunSpeed, 0f);
        anim.SetBool("IsShoot", false);
        Depart(to);
        Hud.SetSpawnPointData(to);
        Hud.HideMovementHud();
    }

    private void BoardMovingCover(SpawnPlayerValues from, SpawnPlayerValues to)
    {
        if (from.ObjetoPadre.IsAlive)
        {
            from.CalculaPosPadreInitial();
            if (RidesMovingCover)
                (ObjetoPadreBefore, initialPosObjetoPadreBefore) = (ObjetoPadre, from.initialPosSpawn);
        }
        if (!to.ObjetoPadre.IsAlive)
            return;
        to.CalculaPosPadreInitial();
        (ObjetoPadre, initialPosObjetoPadre) = (to.Object, to.initialPosSpawn);
        tr.SetParent(to.Object);
    }

    private void Depart(SpawnPlayerValues to)
    {
        LeaveScope();
        LeaveSmartObjects();
        // The sign over a cover tells what is left of the one he is behind: it goes as he sets off, not to slide out over the
        // last one at the screen's edge while the view turns to the next.
        myspawnplayer.coberturaCanvasLinked.IfAlive()?.HideAtOnce();
        (myspawnplayer, actualtarget) = (to, to.Object);
        (LevantadoForzado, istercerapersona, parandoMercenario) = (false, true, false);
        if (isAiming && !canShootOnTransition)
            (isAiming, aimIK.Enabled, aimIK.Weight) = (false, false, 0f);
        anim.SetTrigger("RunOutTrigger");
        anim.SetBool("IsStopRU", false);
        anim.SetBool("IsStopLU", false);
        InvokeAfter(CoverPoseResetDelay, ResetCoverBooleans);
        canMovingToNextSpawn = canMovingToLeftSpawn = canMovingToRightSpawn = false;
        TakeCameraSettings(to);
        updateSliderCover();
    }

    private void TakeCameraSettings(SpawnPlayerValues cover)
    {
        defaultOffsetPlayerX = GivenOr(cover.defaultOffsetPlayer.X, defaultOffsetPlayerX);
        defaultOffsetPlayerY = GivenOr(cover.defaultOffsetPlayer.Y, defaultOffsetPlayerY);
        defaultOffsetPlayerZ = GivenOr(cover.defaultOffsetPlayer.Z, defaultOffsetPlayerZ);
        ZoomCam = GivenOr(cover.FoV, ZoomCam);
    }

    /// <summary>A cover leaves a setting at 0 to say that it has none of its own.</summary>
    private static float GivenOr(float setting, float otherwise) => setting != 0f ? setting : otherwise;

    private void ReachSmartObjects() => SmartObject.ArriveAll(myspawnplayer.SmartObjects, OwnerType.PLAYER, Object);

    private void LeaveSmartObjects() => SmartObject.LeaveAll(myspawnplayer.SmartObjects, Object);
}
