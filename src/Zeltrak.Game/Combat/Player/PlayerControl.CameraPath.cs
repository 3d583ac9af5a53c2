namespace Zeltrak.Game.Combat.Player;

// The camera's flight during a cover change, and its settling into the new cover.
public sealed partial class PlayerControl
{
    private const int SecondView = 2;
    private const int ThirdView = 3;

    // Shares of the flight at which things happen.
    private const float SoftOffsetShare = 0.25f;
    private const float LatestSlowMotionShare = 0.5f;
    private const float HandOverShare = 0.8f;
    private const float SettlingShare = 0.9f;
    private const float FlightEndShare = 0.98f;

    private const float FlightSlowMotionScale = 0.3f;
    private const float FlightTurnRate = 5f;
    private const float FreeLookReturnRate = 1f;
    private const float SwayDegrees = 1.5f;
    private const float CaughtUpDistance = 0.01f;

    /// <summary>The path of the rig's root, and of the point that it looks at.</summary>
    public List<Vector3> waypointsCam = [],
        waypointsTargetCam = [];

    /// <summary>Seconds that each of the two takes, and seconds flown so far.</summary>
    public float timeCamera,
        timeTargetCamera,
        runningTimeCam,
        runningTimeTargetCam;

    /// <summary>Progress along each of them over the share of its time.</summary>
    public Curve? timeCameraCurve,
        timeTargetCameraCurve;

    /// <summary>Degrees added to the field of view over the share of the flight.</summary>
    public Curve? ZoomCameraCurve;

    /// <summary>The same two paths for a second and a third view.</summary>
    public List<Vector3> waypointsCamSecond = [],
        waypointsTargetCamSecond = [],
        waypointsCamThird = [],
        waypointsTargetCamThird = [];

    /// <summary>A view is watched while its curve, rounded up, gives its number.</summary>
    public Curve? WatchCameraTwo,
        WatchCameraThree;

    /// <summary>The view is an inset. The third view otherwise takes the whole screen.</summary>
    public bool issplitCameraTwo,
        issplitCameraThree;

    /// <summary>Which of the director's insets each view uses.</summary>
    public int typesplitTwo,
        typesplitThree;

    public int lastevaluateCamTwoView,
        lastevaluateCamThreeView;

    /// <summary>The flight slows time between these shares of it.</summary>
    public bool isSlowMotion;
    public float PercentageInSlowMotion = 0.01f,
        PercentageOutSlowMotion = 0.8f;

    /// <summary>The rig stays with him instead of taking its path.</summary>
    public bool CameraFollowOnShootOnTransition;

    /// <summary>The camera is settling into the new cover's direction.</summary>
    public bool isRotatingToSpawn;

    /// <summary>On a moving cover: seconds settled so far, and seconds that it takes.</summary>
    public float actualtimeToRotatingToSpawn,
        totaltimeToRotatingToSpawn = 0.5f;

    /// <summary>The flight has ended at the cover, and he has yet to get there.</summary>
    private bool isCameraAhead;

    /// <summary>Holds the rig at the cover, where it would otherwise jump back to a soldier who is still running.</summary>
    private Vector3 AwaitSoldier(Vector3 atSoldier)
    {
        var atCover = CameraRootAt(myspawnplayer);
        isCameraAhead &= actualtarget == myspawnplayer.Object && Vector3.Distance(atSoldier, atCover) > CaughtUpDistance;
        return isCameraAhead ? atCover : atSoldier;
    }

    private Vector3 FlyAlongPath(Vector3 position)
    {
        if (waypointsCam.Count > 0)
        {
            isShowingCanvasPlayer = false;
            runningTimeCam += MoveDelta;
            var share = ShareOf(runningTimeCam, timeCamera);
            // The intro waits at the end of its flight for as long as the briefing is open.
            var along = float.Clamp01(timeCameraCurve.ValueOr(share, MathF.Sin(MathF.Min(share, 1f) * MathF.PI / 2f)));
            position = CarriedByCovers(Curver.GetPointAt(SteerViews(share, along), along), along);
            ZoomCamMultiplier = ZoomCameraCurve.ValueOr(share, ZoomCamMultiplier);
            PassMilestones(share);
            if (waypointsTargetCam.Count > 0)
                LookAlongPath(share, along);
        }
        TakeAimFromRig();
        return position;
    }

    private static int WatchedView(Curve? watch, float share) => float.CeilingToInt(watch.ValueOr(share, 0f));

    /// <returns>The path that the main camera is on.</returns>
    private List<Vector3> SteerViews(float share, float along)
    {
        if (waypointsCamSecond.Count > 0 && issplitCameraTwo)
            SteerInset(
                SecondView,
                WatchedView(WatchCameraTwo, share),
                ref lastevaluateCamTwoView,
                typesplitTwo,
                waypointsCamSecond,
                along
            );
        if (waypointsCamThird.Count == 0)
            return waypointsCam;
        var watched = WatchedView(WatchCameraThree, share);
        if (issplitCameraThree)
            SteerInset(ThirdView, watched, ref lastevaluateCamThreeView, typesplitThree, waypointsCamThird, along);
        return watched == ThirdView && !issplitCameraThree ? waypointsCamThird : waypointsCam;
    }

    private void SteerInset(int view, int watched, ref int lastWatched, int inset, List<Vector3> path, float along)
    {
        var shows = watched == view;
        if (shows != (lastWatched == view))
        {
            myscenecontroller.UpdateSplitScreen(view, inset, shows);
            lastWatched = watched;
        }
        if (shows)
            myscenecontroller.UpdateCamSplit(inset, Curver.GetPointAt(path, along));
    }

    private Vector3 CarriedByCovers(Vector3 position, float along)
    {
        if (ObjetoPadre.IsAlive && !ObjetoPadreBefore.IsAlive)
            return position + CoverTravel(along) + ObjetoPadre.DirectionToWorld(myspawnplayer.defaultOffsetCameraRoot);
        return CameraFollowOnShootOnTransition ? RigPositionAtSoldier() : position + CoverTravel(along);
    }

    /// <summary>How far moving covers have carried a point of the path since it was laid out.</summary>
    private Vector3 CoverTravel(float along)
    {
        if (!ObjetoPadre.IsAlive)
            return Vector3.Zero;
        var travel = ObjetoPadre.Position - initialPosObjetoPadre;
        return ObjetoPadreBefore.IsAlive
            ? Vector3.Blend(ObjetoPadreBefore.Position - initialPosObjetoPadreBefore, travel, along)
            : travel;
    }

    private void PassMilestones(float share)
    {
        if (isSlowMotion && share < LatestSlowMotionShare && share >= PercentageInSlowMotion)
            Time.Scale = FlightSlowMotionScale;
        if (share >= SoftOffsetShare)
            InitialSoftTransitionLocalOffsetCamera = true;
        if (share >= SettlingShare)
            (isRotatingToSpawn, actualtimeToRotatingToSpawn) = (true, 0f);
        if (isSlowMotion && share >= PercentageOutSlowMotion && !myspawnplayer.isSlowMotion)
            Time.Scale = Garrovar.TIMESCALE_GLOBAL;
        if (share >= HandOverShare)
            HandOverToPlayer();
        if (share < FlightEndShare)
            return;
        if (!isPlayingIntro)
        {
            EndFlight();
        }
        else if (!isFinishPlayingIntro)
        {
            isFinishPlayingIntro = true;
            myscenecontroller.IfAlive()?.Run(myscenecontroller.PreStartMission());
        }
    }

    private void HandOverToPlayer()
    {
        if (LevantadoForzado)
            levantarse();
        else
            istercerapersona = true;
        if (!ForceNotShownUIPlayer && !isPlayingIntro && !isDead)
            isShowingCanvasPlayer = true;
    }

    private void EndFlight()
    {
        isMovingBetweenSpawns = franjas_activas = show_skipintro = false;
        waypointsCam.Clear();
        waypointsTargetCam.Clear();
        ZoomCamMultiplier = 0f;
        isCameraAhead = !CameraFollowOnShootOnTransition && !RidesMovingCover;
        Hud.ShowMovementHUD();
    }

    private void LookAlongPath(float share, float along)
    {
        runningTimeTargetCam += MoveDelta;
        var lookShare = MathF.Min(1f, ShareOf(runningTimeTargetCam, timeTargetCamera));
        var lookAlong = float.Clamp01(timeTargetCameraCurve.ValueOr(lookShare, lookShare));
        var target = Curver.GetPointAt(AimViews(share, lookAlong), lookAlong) + CoverTravel(lookAlong);
        newlookTarget.Position = Rig.CamaraPlayerRoot.Position;
        newlookTarget.LookAt(target);
        if (canShootOnTransition)
            LookAroundOnTheRun();
        else
            SwayTowards(newlookTarget.Rotation, along, lookAlong);
    }

    /// <returns>The path that the main camera looks along.</returns>
    private List<Vector3> AimViews(float share, float along)
    {
        if (issplitCameraTwo && WatchedView(WatchCameraTwo, share) == SecondView)
            myscenecontroller.UpdateCamSplitLookUp(typesplitTwo, Curver.GetPointAt(waypointsTargetCamSecond, along));
        if (WatchedView(WatchCameraThree, share) != ThirdView)
            return waypointsTargetCam;
        if (!issplitCameraThree)
            return waypointsTargetCamThird;
        myscenecontroller.UpdateCamSplitLookUp(typesplitThree, Curver.GetPointAt(waypointsTargetCamThird, along));
        return waypointsTargetCam;
    }

    private void LookAroundOnTheRun()
    {
        (franjas_activas, show_skipintro, isShowingCanvasPlayer) = (false, false, !isDead);
        var root = Rig.CamaraPlayerRoot;
        root.LocalRotation = Approach.To(root.LocalRotation, myspawnplayer.Object.Rotation, FreeLookReturnRate);
        root.Turn(DragAngles.WithZ() * Garrovar.ejes);
    }

    /// <summary>Turns the rig as a hand-held camera would, growing steady towards the end.</summary>
    private void SwayTowards(Quaternion look, float along, float lookAlong)
    {
        var sway =
            Noise.Perlin(Time.Now * 1.5f, Time.Now * 1.2f) * SwayDegrees * float.InverseBlend(1f, HandOverShare, lookAlong);
        if (RidesMovingCover)
            look = Quaternion.Blend(look, myspawnplayer.Object.Rotation, along);
        var root = Rig.CamaraPlayerRoot;
        root.Rotation = Approach.To(root.Rotation, Quaternion.Euler(sway, sway, sway) * look, FlightTurnRate);
    }

    private Vector3 SettleIntoCover(Vector3 position)
    {
        if (RidesMovingCover)
        {
            SettleIntoMovingCover();
            return position;
        }
        var (rate, closeEnough) =
            anim.GetBool("IsAimTop") ? (6f, 1.5f)
            : canShootOnTransition ? (6f, 0.5f)
            : (3f, 0.25f);
        var root = Rig.CamaraPlayerRoot;
        var target = myspawnplayer.Object.Rotation * Quaternion.Euler(-myspawnplayer.OffsetLookDirection, 0f, 0f);
        root.Rotation = Approach.To(root.Rotation, target, rate);
        TakeAimFromRig();
        isRotatingToSpawn = Quaternion.Angle(root.Rotation, target) >= closeEnough;
        return canShootOnTransition ? position : Approach.To(position, CameraRootAt(myspawnplayer), VelocidadTransition);
    }

    private void SettleIntoMovingCover()
    {
        actualtimeToRotatingToSpawn += MoveDelta;
        var share = ShareOf(actualtimeToRotatingToSpawn, totaltimeToRotatingToSpawn);
        Rig.CamaraPlayerRoot.Rotation = Quaternion.Blend(Rig.CamaraPlayerRoot.Rotation, myspawnplayer.Object.Rotation, share);
        if (share >= 1f)
            (isRotatingToSpawn, pitch, yaw) = (false, 0f, 0f);
    }
}
