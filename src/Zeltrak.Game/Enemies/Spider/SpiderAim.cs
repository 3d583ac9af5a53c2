namespace Zeltrak.Game.Enemies.Spider;

/// <summary>A spider's turret. The body turns only about its up and the cannons only tilt, a step in each frame.</summary>
public sealed partial class SpiderAim : Component
{
    /// <summary>The length of the laser's model at scale 1, in metres.</summary>
    public const float LASER_MAX_DISTANCE = 122f;

    /// <summary>A tilt of fewer degrees is not corrected.</summary>
    private const float TiltTolerance = 0.1f;

    private const float SettleTime = 2f;
    private const float SettleDegreesPerFrame = 3f;

    public SceneObject? Root;

    /// <summary>The body that turns. Left unset, it is the aim's own object.</summary>
    public SceneObject AimTransform = null!;

    /// <summary>The cannon mounts, which tilt.</summary>
    public SceneObject? AimCanon1;
    public SceneObject? AimCanon2;

    public bool restoringAim;
    public SceneController? myscenecontroller;
    public PlayerControl? myplayercontroller;

    /// <summary>The largest turn, in degrees per frame.</summary>
    public float AimMaxAngle = 5f;

    /// <summary>The model of a laser beam.</summary>
    public SceneObject? LaserLine;

    /// <summary>The laser's reach, in metres, and the layers that stop it.</summary>
    public float LaserMaxDistance = 100f;
    public LayerMask LaserMask;

    /// <summary>The cosine of the angle, to either side, within which a point is in the line of fire.</summary>
    public float InLineThreshold = 0.75f;

    /// <summary>The rail gun's muzzle, which is shown while it charges.</summary>
    public SceneObject? RailgunSpawn;

    /// <summary>Is turned to face each new target.</summary>
    public SceneObject? RailGunLine;

    /// <summary>Seconds for which the rail gun charges.</summary>
    public float RailGunAnimTime = 5f;

    /// <summary>The up to which <see cref="CorrectAim"/> brings the body.</summary>
    public Vector3 AimUp = Vector3.Up;

    private Routine? aimRoutine;

    /// <summary>Kept after it has ended, until the next aim command.</summary>
    private Routine? returnToNeutralRoutine;

    private bool knowsRestPose;
    private Quaternion aimTransformInitialRotation;
    private Quaternion aimTransformInitialLook;
    private Quaternion canon1InitialRotation;
    private Quaternion canon2InitialRotation;
    private bool correctAim;

    private enum Mounts
    {
        Still,
        TurnInSteps,
        TurnAtOnce,
    }

    /// <summary>The local rotation with which the body starts.</summary>
    public Quaternion AimTransformInitialLook
    {
        get => aimTransformInitialLook;
        set
        {
            RecordRestPose();
            aimTransformInitialLook = value;
        }
    }

    /// <summary>Aiming first rights a body that is tilted off <see cref="AimUp"/>.</summary>
    public bool CorrectAim
    {
        get => correctAim;
        set => correctAim = value;
    }

    private float TurnStep => Time.PerRunningFrame(AimMaxAngle);

    public void Initialize()
    {
        RecordRestPose();
        AimTransform.LocalRotation = aimTransformInitialLook;
        AimCanon1?.LocalRotation = canon1InitialRotation;
        AimCanon2?.LocalRotation = canon2InitialRotation;
        ReadyCannons();
    }

    /// <summary>Follows an object with the body and the cannons.</summary>
    public void AimTo(SceneObject target) => StartTracking(() => target.Position, Mounts.TurnAtOnce);

    /// <summary>Turns the body and the cannons to a point.</summary>
    public void AimTo(Vector3 point) => StartTracking(() => point, Mounts.TurnInSteps);

    /// <summary>Turns only the body to a point.</summary>
    public void LookAt(Vector3 point) => StartTracking(() => point, Mounts.Still);

    /// <summary>Does nothing once a return to neutral has been ordered.</summary>
    public void StopAim(bool backToNeutral)
    {
        if (returnToNeutralRoutine is not null)
            return;
        aimRoutine?.Stop();
        aimRoutine = null;
        if (backToNeutral)
            returnToNeutralRoutine = Run(ReturnToNeutral());
    }

    /// <summary>Whether a point is in the line of fire, at whatever height.</summary>
    public bool IsInLOF(Vector3 target) => AimTransform.ToLocal(target).Flat.Normalized.Z >= InLineThreshold;

    /// <summary>Scenes may bind this; the tilt is corrected while aiming.</summary>
    public void CorrectRot() { }

    /// <summary>Keeps a laser tilted toward a point, and as long as its way is free.</summary>
    public IEnumerator aimLaser(Vector3 point, SceneObject laser) => PointLaser(() => point, laser);

    public IEnumerator aimLaser(SceneObject target, SceneObject laser) => PointLaser(() => target.Position, laser);

    protected override void OnCreate()
    {
        myscenecontroller = Scene.Find<SceneController>();
        RecordRestPose();
    }

    protected override void OnStart() => Initialize();

    protected override void OnFrame() => FollowPause();

    /// <summary>Switching the object off ends the routines, so a pooled spider must not remember them.</summary>
    protected override void OnDisable()
    {
        if (Object.ActiveInTree)
            return;
        (aimRoutine, returnToNeutralRoutine, ledsAnimEnabled, ledsStopAnim) = (null, null, null, null);
        (isRotating, actualSpeedRotating) = (false, 0f);
        if (leds.Length > 0)
            SetLeds(0f);
    }

    private static void TiltToward(SceneObject? mount, Vector3 point, float limit)
    {
        if (mount.IsAlive)
            Hinge.Tilt(mount, Vector3.Forward, mount.ToLocal(point), limit);
    }

    private static IEnumerator Settle(SceneObject part, Quaternion neutral)
    {
        yield return Timed.Over(
            SettleTime,
            _ =>
                part.LocalRotation = Quaternion.TurnTowards(
                    part.LocalRotation,
                    neutral,
                    Time.PerRunningFrame(SettleDegreesPerFrame)
                )
        );
        part.LocalRotation = Quaternion.Identity;
    }

    private void RecordRestPose()
    {
        if (knowsRestPose)
            return;
        knowsRestPose = true;
        AimTransform ??= Object;
        aimTransformInitialRotation = aimTransformInitialLook = AimTransform.LocalRotation;
        canon1InitialRotation = AimCanon1?.LocalRotation ?? Quaternion.Identity;
        canon2InitialRotation = AimCanon2?.LocalRotation ?? Quaternion.Identity;
    }

    private void StartTracking(Func<Vector3> target, Mounts mounts)
    {
        aimRoutine?.Stop();
        returnToNeutralRoutine?.Stop();
        returnToNeutralRoutine = null;
        aimRoutine = Run(Track(target, mounts));
    }

    private IEnumerator Track(Func<Vector3> target, Mounts mounts)
    {
        RailGunLine?.LookAt(target());
        while (true)
        {
            if (correctAim && CorrectsTilt())
                yield return null;
            TurnToward(target(), mounts);
            yield return null;
        }
    }

    private bool CorrectsTilt()
    {
        var correction = Quaternion.FromTo(Vector3.Up, AimTransform.DirectionToLocal(AimUp));
        if (Quaternion.Angle(Quaternion.Identity, correction) <= TiltTolerance)
            return false;
        AimTransform.LocalRotation *= correction;
        Log.Info(FormattableString.Invariant($"Rotation correction: {correction.EulerAngles}"));
        return true;
    }

    private void TurnToward(Vector3 point, Mounts mounts)
    {
        Hinge.Yaw(AimTransform, Vector3.Forward, AimTransform.ToLocal(point), TurnStep);
        if (mounts == Mounts.Still)
            return;
        var limit = mounts == Mounts.TurnAtOnce ? Hinge.Free : TurnStep;
        TiltToward(AimCanon1, point, limit);
        TiltToward(AimCanon2, point, limit);
    }

    private IEnumerator ReturnToNeutral()
    {
        if (AimCanon1.IsAlive)
            Run(Settle(AimCanon1, canon1InitialRotation));
        if (AimCanon2.IsAlive)
            Run(Settle(AimCanon2, canon2InitialRotation));
        yield return Run(Settle(AimTransform, aimTransformInitialRotation));
    }

    private IEnumerator PointLaser(Func<Vector3> target, SceneObject laser)
    {
        while (true)
        {
            TiltToward(laser, target(), TurnStep);
            var length = Cast.Ray(laser.Position, laser.Forward, out var hit, LaserMaxDistance, LaserMask)
                ? hit.Distance
                : LaserMaxDistance;
            laser.LocalScale = new(1f, 1f, length / LASER_MAX_DISTANCE);
            yield return null;
        }
    }
}
