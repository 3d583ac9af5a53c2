namespace Zeltrak.Game.Combat.Player;

// The aim camera: the rig's root follows him and carries the aim, and the camera hangs behind it.
public sealed partial class PlayerControl
{
    /// <summary>Of the turn that a pixel across makes, what a pixel up makes.</summary>
    public const float PitchShare = 0.5f;

    private const float DegreesPerPixel = 0.01f;
    private const float DroneDegreesPerPixel = 0.1f;
    private const float SniperDragFactor = 0.7f;
    private const float HelicopterFollowRate = 10f;
    private const float SniperAimDepth = 5f;
    private const float SniperAimZoom = -18f;
    private const float BazookaAimZoom = -3f;
    private const float AimZoom = -14f;
    private const float AuthoredAimHaste = 5f;
    private const float SniperOffsetRate = 30f;
    private const float OffsetSmoothingRate = 3f;
    private const float BackInCoverDistance = 0.1f;
    private const float CameraRadius = 0.2f;
    private const float FieldOfViewRate = 6f;
    private const float NarrowestFieldOfView = 0.5f;
    private const float DeathLookRate = 1f;

    private static readonly Vector3 DeathOffset = new(0f, 1f, -3f);

    /// <summary>What the camera must not pass through.</summary>
    public LayerMask LayerCamaraCollider;

    /// <summary>Without it the camera stands still.</summary>
    public bool MoveScreenByPlayer = true;

    /// <summary>Factor of the aim input.</summary>
    public float move_sensibilidad = 2f;

    /// <summary>Rate at which the camera moves to its offset.</summary>
    public float VelocidadTransition = 2f;

    /// <summary>The camera's offset from the rig's root while he is in cover, in metres.</summary>
    public float defaultOffsetPlayerX = 1f,
        defaultOffsetPlayerY = 2f,
        defaultOffsetPlayerZ = -10f;

    /// <summary>The base field of view, in degrees.</summary>
    public float ZoomCam = 18f;

    /// <summary>Degrees added to it by aiming, by a camera flight and by the scope's extension.</summary>
    public float ZoomCamOffset,
        ZoomCamMultiplier,
        ZoomCamMultiplier2 = 1f;

    /// <summary>Rate at which the rig follows him; at 0 it sticks to him.</summary>
    public float FollowCamMultiplier;

    /// <summary>The mission's own factor of the aim input.</summary>
    public float multiplierDesplzamientoMission = 1f;

    public float multiplicadorScreen_X,
        multiplicadorScreen_Y;

    /// <summary>Pixels of aim input since the last camera step; y is up.</summary>
    public float posX,
        posY;

    /// <summary>A finger is aiming; a pinch is zooming.</summary>
    public bool isTouching,
        is_scroll_zooming;

    /// <summary>The aim, in degrees.</summary>
    public float pitch,
        yaw;

    private const float AimCarrySeconds = 2f;
    private const float NearestCarriedAim = 1.5f;
    private const float SettledAimOffset = 0.02f;
    private const float SettledAimFieldOfView = 0.2f;
    private const float CarriedTrembleDegrees = 0.5f;

    /// <summary>What lay under the reticle as he began to stand up, held there until the camera has settled over his shoulder.</summary>
    private Vector3? carriedAim;
    private float carriedAimLeft;

    /// <summary>How far he has turned the view himself since he began to stand up, while it is a tremble: the carried look turns by as much.</summary>
    private Vector2 carriedDrag;

    /// <summary>The aim as he began to stand up, the turn that carrying the point has added since, and whether he has turned it himself.</summary>
    private (float Pitch, float Yaw)? aimBeforeRise;
    private Vector2 carriedTurn;
    private bool draggedSinceRise;

    /// <summary>This frame's turn of the aim, in degrees of pitch (x) and yaw (y), kept apart until the cover's limits hold it.</summary>
    private Vector2 aimTurn;

    /// <summary>The rig's angles and the field of view with which the mission began.</summary>
    public Vector3 oRotation;
    public float fieldOfViewTarget;

    /// <summary>The offset chosen in this frame, and the smoothed one that the camera heads for.</summary>
    public Vector3 OffsetBetweenCamandPlayer,
        Target_OffsetBetweenCamandPlayer;

    /// <summary>Without it the camera jumps to its offset.</summary>
    public bool InitialSoftTransitionLocalOffsetCamera = true;

    private Vector3 CoverOffset => new(defaultOffsetPlayerX, defaultOffsetPlayerY, defaultOffsetPlayerZ);

    /// <summary>
    /// The view turns about the rig's pivot, which the lens stands behind, farther in cover than over the shoulder, so that a
    /// degree carries what he aims at across less of the view than one of the far scene, and less in cover than risen: how
    /// far a degree carries the point under the sights now, as a share of how far it would carry it from the lens in cover.
    /// </summary>
    public float SightsTurnShareOfCover()
    {
        if (!Rig.IsAlive)
            return 1f;
        var ahead = Vector3.Distance(Rig.CamaraPlayerRoot.Position, targetLooking.Position);
        var behindNow = MathF.Max(0f, -Rig.CamaraPlayerLocal.LocalPosition.Z);
        var behindInCover = MathF.Max(0f, -CoverOffset.Z);
        return ahead <= 0f ? 1f : (ahead + behindInCover) / (ahead + behindNow);
    }

    private float SummedFieldOfView => ZoomCam + ZoomCamOffset + ZoomCamMultiplier + ZoomCamMultiplier2;

    /// <summary>This frame's input as degrees of pitch (x) and yaw (y), before the weapon's and the settings' factors.</summary>
    private Vector2 DragAngles =>
        new Vector2(-PitchShare * posY * multiplicadorScreen_Y, posX * multiplicadorScreen_X)
        * (Garrovar.factor_desptouchsinzoom * move_sensibilidad * DegreesPerPixel);

    public void moveCam()
    {
        if (isChangingZoomRueda && IsInScope)
        {
            TurnZoomWheel();
            return;
        }
        if (!MoveScreenByPlayer)
            return;
        TurnInputIntoAngles();
        if (istercerapersona || isMovingBetweenSpawns)
            carriedAim = null;
        if ((posX != 0f || posY != 0f) && !istercerapersona)
            (draggedSinceRise, carriedDrag) = (true, carriedDrag + aimTurn);
        // The hand that pressed trembles as he rises; a turn that takes the sights farther away is a new aim of his own.
        if (carriedDrag.Length() > CarriedTrembleDegrees)
            carriedAim = null;
        if (isMovingBetweenSpawns)
            aimBeforeRise = null;
        if (!Rig.IsAlive || !myspawnplayer.IsAlive)
            return;
        PlaceRig(TurnRig(RigPositionAtSoldier()));
        var haste = ChooseOffset();
        UpdateDamageOverlay();
        UpdateHitShake();
        haste *= UpdateExternalShake();
        UpdateRecoilShake();
        AdjustOffset();
        FrameStruggle();
        PlaceCamera(haste);
        AvoidObstacle();
        FaceCarriedAim();
        TurnCamera();
        UpdateFieldOfView();
        posX = posY = 0f;
    }

    private void SetUpCamera()
    {
        if (!Rig.IsAlive)
            return;
        CamaraPlayerCam = Rig.CamaraPlayerLocal.Require<Camera>();
        var side = anim.GetBool("IsHiL") ? -defaultOffsetPlayerX : defaultOffsetPlayerX;
        Rig.CamaraPlayerLocal.LocalPosition = CoverOffset with { X = side };
        CamaraPlayerCam.FieldOfView = ZoomCam;
        fieldOfViewTarget = Garrovar.default_cam_size * Garrovar.multiplier_cam_size_aditional;
        RestoreScope();
        PlaceRigForStart(Rig.CamaraPlayerRoot);
        oRotation = Rig.CamaraPlayerRoot.Euler;
        TakeAimFromRig();
    }

    private void PlaceRigForStart(SceneObject root)
    {
        if (myscenecontroller.IsAlive && myscenecontroller.previousMissionCamera_bool)
        {
            root.SetPose(myscenecontroller.previousMissionCamera_pos, myscenecontroller.previousMissionCamera_rot);
            return;
        }
        if (!myspawnplayer.IsAlive)
            return;
        root.SetPose(tr.Position, myspawnplayer.Object.Rotation);
        if (myspawnplayer is not { DoInitialTransitionPlayerToCamera: false, nextSpawnPlayerFront_CameraPoints: [var first, ..] })
            return;
        root.Position = first.Position;
        if (myspawnplayer.nextSpawnPlayerFront_CameraTargetPoints is [var target, ..])
            root.LookAt(target.Position);
    }

    private void TakeAimFromRig()
    {
        var angles = Rig.CamaraPlayerRoot.Euler;
        (pitch, yaw) = (angles.X, angles.Y);
    }

    private void TurnInputIntoAngles()
    {
        if (posY != 0f && Garrovar.InvertYAxis)
            posY = -posY;
        var weaponFactor =
            IsInScope ? ScopeDragFactor()
            : hasfrancotirador ? SniperDragFactor
            : 1f;
        var turn = DragAngles * (weaponFactor * Garrovar.factor_sensibilidad_touch * multiplierDesplzamientoMission);
        aimTurn = turn;
        pitch += turn.X;
        yaw += turn.Y;
        if (FlownDrone is not { } drone)
            return;
        drone.pitch -= multiplierDesplzamientoMission * posY * DroneDegreesPerPixel;
        drone.yaw += multiplierDesplzamientoMission * posX * DroneDegreesPerPixel;
    }

    /// <summary>The rig stays at the cover while he leans out of it.</summary>
    private Vector3 RigPositionAtSoldier() =>
        tr.Position - tr.Right * LateralOffset + tr.DirectionToWorld(myspawnplayer.defaultOffsetCameraRoot);

    /// <returns>Where the rig belongs, which a flight or the settling after it may change.</returns>
    private Vector3 TurnRig(Vector3 position)
    {
        if (isMovingBetweenSpawns || isPlayingIntro)
            return FlyAlongPath(position);
        position = AwaitSoldier(position);
        // Until the view has settled on the new cover, it is the cover's and not the player's: a drag meanwhile is lost.
        if (isRotatingToSpawn)
            return SettleIntoCover(position);
        var cover = myspawnplayer;
        pitch = LimitAround(cover.Object.Euler.X, pitch, aimTurn.X, cover.pitch_min, cover.pitch_max);
        if (RidesMovingCover)
            AimFromMovingCover(cover);
        else
            AimFromFixedCover(cover);
        if (hasfrancotirador)
            PlaceScopeModel();
        return position;
    }

    /// <summary>
    /// Holds an aim within the cover's limits around its facing. The turn of this frame is added unwrapped, so a fast
    /// flick stops at the limit it heads for rather than coming round to the other one.
    /// </summary>
    private static float LimitAround(float centre, float angle, float turn, float min, float max) =>
        float.AngleDifference(0f, centre) + float.Limit(float.AngleDifference(centre, angle - turn) + turn, min, max);

    private void AimFromFixedCover(SpawnPlayerValues cover)
    {
        UpdateTremor();
        HoldWithinFixedCover(cover, aimTurn.Y);
    }

    private void HoldWithinFixedCover(SpawnPlayerValues cover, float yawTurn)
    {
        yaw = LimitAround(cover.Object.LocalEuler.Y, yaw, yawTurn, cover.yaw_min, cover.yaw_max);
        Rig.CamaraPlayerRoot.LocalEuler = new Vector3(pitch, yaw, 0f) * Garrovar.ejes + stabilidad;
    }

    private void AimFromMovingCover(SpawnPlayerValues cover)
    {
        yaw = float.Limit(yaw, cover.yaw_min, cover.yaw_max);
        var root = Rig.CamaraPlayerRoot;
        var aim = cover.Object.Rotation * Quaternion.Euler(pitch, yaw, 0f);
        root.LocalRotation = FollowCamMultiplier > 0f ? Approach.To(root.LocalRotation, aim, FollowCamMultiplier) : aim;
    }

    /// <summary>
    /// Takes what lies under the reticle beyond him as he starts to stand up, near or far, so that it is still under it once he
    /// is up: the camera moves from behind him to over his shoulder and narrows, and the view turns with it to keep the point.
    /// What lies at his own cover, too near to be seen from over his shoulder, is not carried; nor is the sniper's, whose
    /// scope comes up along the line of the sights, ahead of him, where the player put it.
    /// </summary>
    private void CarryAimIntoRise()
    {
        carriedAim = null;
        if (
            !Rig.IsAlive
            || hasfrancotirador
            || FlownDrone is not null
            || isMovingBetweenSpawns
            || isPlayingIntro
            || RidesMovingCover
        )
            return;
        var eye = Rig.CamaraPlayerLocal;
        var behind = MathF.Max(0f, -eye.LocalPosition.Z);
        var from = eye.Position + eye.Forward * behind;
        var sees = Cast.Ray(from, eye.Forward, out var hit, AimRayLength, HitLayers);
        var point = MarkedSoldierOffTheLine(sees ? hit : null) ?? (sees ? hit.Point : from + eye.Forward * EmptyAimDistance);
        if (Vector3.Distance(from, point) < NearestCarriedAim)
            return;
        (carriedAim, carriedAimLeft, carriedDrag) = (point, AimCarrySeconds, Vector2.Zero);
        (aimBeforeRise, carriedTurn, draggedSinceRise) = ((pitch, yaw), Vector2.Zero, false);
    }

    /// <summary>
    /// The head of the marked soldier whose bracket stands under the reticle in cover while its line passes him by: over his
    /// head, beside him, or into the cover he is behind. The cover view sees him small, and his bracket round him covers
    /// more than he does; the view over the shoulder is narrower, and from there the point on that line beyond or before him
    /// lies well off him. The player aimed at the man his bracket marks, so the rise brings the reticle onto him.
    /// </summary>
    private Vector3? MarkedSoldierOffTheLine(RayHit? hit)
    {
        if (
            TargettingScreen._instance.IfAlive()?.MarkedAt(new(Display.Width / 2f, Display.Height / 2f)) is not { } marked
            || marked.GetInParents<EnemyController>() is not { isDead: false } soldier
            || hit?.Object?.GetInParents<EnemyController>() == soldier
        )
            return null;
        return marked.Get<Collider>()?.Bounds.Center ?? marked.Position;
    }

    /// <summary>
    /// Back in cover the view takes back the turn that the rise gave it, so that the cover view looks where he left it: just
    /// so when he has not moved the mouse since, and with his own turn kept when he has.
    /// </summary>
    private void GiveBackCarriedTurn()
    {
        carriedAim = null;
        if (aimBeforeRise is not { } before)
            return;
        (pitch, yaw) = draggedSinceRise ? (pitch - carriedTurn.X, yaw - carriedTurn.Y) : before;
        (aimBeforeRise, carriedTurn) = (null, Vector2.Zero);
    }

    /// <summary>
    /// Turns the view so that the camera, where this frame has put it, looks at the carried point, and by as much again as he
    /// has turned it himself since he began to rise: his own turns answer as always, and the camera's way from behind him to
    /// over his shoulder, however far a slow frame takes it, and the rig's lag behind him, do not move the point. Once the
    /// camera has settled there, it lets go.
    /// </summary>
    private void FaceCarriedAim()
    {
        if (carriedAim is not { } point || RidesMovingCover || isRotatingToSpawn || !myspawnplayer.IsAlive)
            return;
        var (root, camera, cover) = (Rig.CamaraPlayerRoot, Rig.CamaraPlayerLocal, myspawnplayer);
        var settled =
            Vector3.Distance(camera.LocalPosition, OffsetBetweenCamandPlayer) < SettledAimOffset
            && (!CamaraPlayerCam.IsAlive || MathF.Abs(CamaraPlayerCam.FieldOfView - SummedFieldOfView) < SettledAimFieldOfView);
        carriedAimLeft -= Time.Delta * PlayerClock.Pace;
        var (fromPitch, fromYaw) = (pitch, yaw);
        // Turning the rig swings the camera that hangs off it, so the look is found in a few steps.
        for (var step = 0; step < 3; step++)
        {
            var look = Quaternion.Look(point - camera.Position).EulerAngles;
            var facing = root.Euler;
            pitch += float.AngleDifference(facing.X, look.X + carriedDrag.X);
            yaw += float.AngleDifference(facing.Y, look.Y + carriedDrag.Y);
            pitch = LimitAround(cover.Object.Euler.X, pitch, 0f, cover.pitch_min, cover.pitch_max);
            HoldWithinFixedCover(cover, 0f);
            AvoidObstacle();
        }
        carriedTurn += new Vector2(float.AngleDifference(fromPitch, pitch), float.AngleDifference(fromYaw, yaw));
        if (settled || carriedAimLeft <= 0f)
            carriedAim = null;
    }

    private void PlaceRig(Vector3 position)
    {
        if (isDead || IsMissionPaused)
            return;
        var root = Rig.CamaraPlayerRoot;
        var rate = RidesMovingCover && RidesHelicopter ? HelicopterFollowRate : FollowCamMultiplier;
        root.Position = rate > 0f ? Approach.To(root.Position, position, rate) : position;
    }

    /// <returns>How much faster than usual the camera moves to the offset.</returns>
    private float ChooseOffset()
    {
        var haste = 1f;
        OffsetBetweenCamandPlayer = CoverOffset;
        if (!istercerapersona)
            haste = PullInToAim();
        if (istercerapersona || isMovingBetweenSpawns)
            (OffsetBetweenCamandPlayer, ZoomCamOffset) = (CoverOffset, 0f);
        if (Vector3.Distance(Rig.CamaraPlayerLocal.LocalPosition, CoverOffset) <= BackInCoverDistance)
            is_changing_toCover = false;
        return haste;
    }

    private float PullInToAim()
    {
        var authoredDepth = myspawnplayer.defaultOffsetPlayerZ_Aim.Z;
        OffsetBetweenCamandPlayer.Z = hasfrancotirador ? SniperAimDepth : GivenOr(authoredDepth, defaultOffsetPlayerZ / 2f);
        if (hasfrancotirador)
            ZoomCamOffset = SniperAimZoom;
        else if (!RidesHelicopter)
            ZoomCamOffset = hasbazooka ? BazookaAimZoom : AimZoom;
        ZoomCamOffset = GivenOr(myspawnplayer.OffsetFoVAim, ZoomCamOffset);
        return !hasfrancotirador && authoredDepth != 0f ? AuthoredAimHaste : 1f;
    }

    private void AdjustOffset()
    {
        // From his feet, however high the rig's root is, or he would fall out of the picture.
        if (isDead)
            OffsetBetweenCamandPlayer = DeathOffset - myspawnplayer.defaultOffsetCameraRoot;
        if (show_message_duckandcover && HasAssaultWeapon && mydatacharacter is not null)
            OffsetBetweenCamandPlayer += mydatacharacter.extraoffsetCam;
        if (Garrovar.MODE_TRAILER)
            OffsetBetweenCamandPlayer += Garrovar.MODE_TRAILER_OFFSET;
    }

    /// <summary>Draws the camera in along its own line of sight, so that the reticle stays on its target.</summary>
    private void AvoidObstacle()
    {
        var (root, camera) = (Rig.CamaraPlayerRoot, Rig.CamaraPlayerLocal);
        var offset = camera.LocalPosition;
        var shoulder = FreeWay(root.Position, root.ToWorld(offset with { Z = 0f }));
        if (offset.Z <= 0f)
        {
            scopeEyeShortfall = 0f;
            camera.Position = ClearBeside(shoulder, FreeWay(shoulder, shoulder + root.Forward * offset.Z), offset.Z);
        }
        else
            camera.Position = shoulder + root.Forward * FreeWayAhead(shoulder, root.Forward, offset.Z);
    }

    /// <summary>
    /// Draws the lens in along its way back from his shoulder while a wall or a prop stands beside it at either edge of the
    /// picture, so close that it would take a side of the view, however wide the screen makes it. It comes no nearer than
    /// the view over his shoulder stands, so that he stays whole before it.
    /// </summary>
    private Vector3 ClearBeside(Vector3 shoulder, Vector3 lens, float depth)
    {
        if (!CamaraPlayerCam.IsAlive)
            return lens;
        var (left, right) = (
            CamaraPlayerCam.ViewportRay(new(0f, 0.5f)).Direction,
            CamaraPlayerCam.ViewportRay(new(1f, 0.5f)).Direction
        );
        var nearest = MathF.Min(-depth, MathF.Abs(defaultOffsetPlayerZ) / 2f);
        var back = (lens - shoulder).Normalized;
        for (var behind = Vector3.Distance(shoulder, lens); behind > nearest; behind -= ClearBesideStep)
        {
            var at = shoulder + back * behind;
            if (
                !Cast.Ray(at, left, out _, ClearBesideDistance, LayerCamaraCollider)
                && !Cast.Ray(at, right, out _, ClearBesideDistance, LayerCamaraCollider)
            )
                return at;
        }
        return shoulder + back * MathF.Min(nearest, Vector3.Distance(shoulder, lens));
    }

    /// <summary>How near the lens a wall at a side of the picture may stand, in metres.</summary>
    private const float ClearBesideDistance = 1f;

    /// <summary>How far the lens is drawn in at a time while a wall stands beside it, in metres.</summary>
    private const float ClearBesideStep = 0.2f;

    private Vector3 FreeWay(Vector3 from, Vector3 to)
    {
        if (!Cast.Sphere(from, CameraRadius, to - from, out var hit, Vector3.Distance(from, to), LayerCamaraCollider))
            return to;
        if (hit.Distance > 0f)
            return Vector3.MoveTowards(from, to, hit.Distance);
        // What it only brushes at the start may not be in the way at all.
        return Cast.Line(from, to, out hit, LayerCamaraCollider) ? Vector3.MoveTowards(hit.Point, from, CameraRadius) : to;
    }

    /// <summary>
    /// The scope's view lies ahead of him, and its shot starts further ahead still; neither may pass a wall, nor a soldier on
    /// the line of sight, who would otherwise stand behind the eye, out of the glass and of the shot's way. The eye eases
    /// back from a soldier and out again once he has left the line or fallen, so that the view does not jump by metres in a
    /// frame; it is drawn in at once only as far as keeps it out of him.
    /// </summary>
    private float FreeWayAhead(Vector3 from, Vector3 direction, float wanted)
    {
        const float Clearance = ShotStartDistance + CameraRadius;
        var free = wanted;
        if (Cast.Ray(from, direction, out var wall, wanted + Clearance, LayerCamaraCollider))
            free = wall.Distance - Clearance;
        var (shortfall, least) = (0f, 0f);
        if (Cast.Ray(from, direction, out var soldier, wanted + Clearance, LayerMask.Of(CombatLayers.Enemies)))
            (shortfall, least) = (wanted - (soldier.Distance - Clearance), wanted - (soldier.Distance - CameraRadius));
        scopeEyeShortfall = MathF.Max(
            float.MoveTowards(scopeEyeShortfall, MathF.Max(0f, shortfall), ScopeEyeEaseSpeed * Time.Delta),
            least
        );
        return MathF.Max(0f, MathF.Min(free, wanted - scopeEyeShortfall));
    }

    /// <summary>How far short of where it would stand the scope's eye stands for a soldier on its line, in metres.</summary>
    private float scopeEyeShortfall;

    /// <summary>How fast the scope's eye eases back from a soldier on its line and out again, in metres a second.</summary>
    private const float ScopeEyeEaseSpeed = 8f;

    /// <summary>
    /// The scope's eye stands ahead of him, over his cover; as the glass goes, the cover view takes the screen at once. Were
    /// the camera to glide back from there, it would pass low over the cover and through him, and the cover would fill the
    /// view for as long: it stands behind him again in the frame that he ducks.
    /// </summary>
    private void BringEyeBehindHim()
    {
        if (!Rig.IsAlive || Rig.CamaraPlayerLocal.LocalPosition.Z <= 0f)
            return;
        Target_OffsetBetweenCamandPlayer = CoverOffset;
        Rig.CamaraPlayerLocal.LocalPosition = CoverOffset;
    }

    private void PlaceCamera(float haste)
    {
        Target_OffsetBetweenCamandPlayer = Approach.To(
            Target_OffsetBetweenCamandPlayer,
            OffsetBetweenCamandPlayer,
            OffsetSmoothingRate
        );
        if (hasfrancotirador)
            VelocidadTransition = SniperOffsetRate;
        var camera = Rig.CamaraPlayerLocal;
        var rate = haste * VelocidadTransition;
        var shake = (offsetShakeCamera + externaloffsetShakeCamera) * Approach.ShakeShare(rate);
        camera.LocalPosition = InitialSoftTransitionLocalOffsetCamera
            ? Approach.To(camera.LocalPosition, Target_OffsetBetweenCamandPlayer + shake, rate)
            : Target_OffsetBetweenCamandPlayer + offsetShakeCamera + externaloffsetShakeCamera;
    }

    private void TurnCamera()
    {
        var camera = Rig.CamaraPlayerLocal;
        if (!isDead)
        {
            // The view's swing under a hit or a burst is as wide at any frame rate as at a smooth one, for which its sizes are
            // given: a slow frame no longer swings it three times as far off the soldier under the sights.
            var angles =
                (offsetShakeCameraRotation + offsetShakeShootingCameraRotation) * Approach.ShakeShare(OffsetSmoothingRate);
            var shake = Quaternion.Euler(angles);
            camera.LocalRotation = Approach.To(camera.LocalRotation, shake, OffsetSmoothingRate);
        }
        else if (last_enemy_alive.IsAlive && last_enemy_alive.Active)
        {
            camera.Rotation = Approach.To(
                camera.Rotation,
                Quaternion.Look(last_enemy_alive.Position - camera.Position),
                DeathLookRate
            );
        }
    }

    private void UpdateFieldOfView()
    {
        var target = SummedFieldOfView;
        if (hasfrancotirador && Rig.Scope3dtr.IsAlive)
            target = MathF.Max(NarrowestFieldOfView, target * (istercerapersona ? 1f : ZoomToggleMultiplier));
        if (CamaraPlayerCam.IsAlive)
            CamaraPlayerCam.FieldOfView = Approach.To(CamaraPlayerCam.FieldOfView, target, FieldOfViewRate * PlayerClock.Pace);
    }
}
