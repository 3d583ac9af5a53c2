namespace Zeltrak.Game.Enemies.Lasers;

/// <summary>
/// A laser head on a turning root. It decides nothing and hurts nobody: a laser enemy calls its operations and hears of its hits.
/// An operation whose name ends in C gives a routine to wait for.
/// </summary>
public sealed partial class LaserTurret : Component
{
    /// <summary>The joint that turns about the vertical axis. The head is a child of it, and tilts.</summary>
    public required SceneObject TurretRoot;

    /// <summary>Its cruising speed, in degrees a second.</summary>
    public float RotatingSpeedAPS;

    /// <summary>How fast it speeds up and slows down, in degrees a second squared.</summary>
    public float AngularAcc;

    /// <summary>The root's present speed, in degrees a second.</summary>
    public float currentRotatingSpeedAPS;

    /// <summary>The head. The beam runs along its forward axis.</summary>
    public SceneObject tr => Object;

    public static IEnumerator waitAndCall(float time, Action function)
    {
        yield return Wait.Seconds(time);
        function();
    }

    /// <summary>Turns the root; a positive angle is clockwise seen from above.</summary>
    public Routine RotateAngleC(float angleDegrees) =>
        RotateToDirectionC(Quaternion.Around(Vector3.Up, angleDegrees) * TurretRoot.Forward);

    public void RotateAngle(float angleDegrees) => RotateAngleC(angleDegrees);

    public Routine RotateToDirectionLocalC(Vector3 dir_local) => RotateToDirectionC(TurretRoot.DirectionToWorld(dir_local));

    public void RotateToDirectionLocal(Vector3 dir_local) => RotateToDirectionLocalC(dir_local);

    public Routine RotateToDirectionC(Vector3 dir) => Run(lookat_dir(dir));

    public void RotateToDirection(Vector3 dir) => RotateToDirectionC(dir);

    public void RotateTo(Vector3 point) => RotateToDirectionLocal(BearingOf(point));

    /// <summary>The level direction of a point, in the root's own frame.</summary>
    public Vector3 BearingOf(Vector3 point) => TurretRoot.ToLocal(point).Flat.Normalized;

    /// <inheritdoc cref="rotate"/>
    public Routine RotateForTimeAtMaxSpeedC(float time, bool clockwise) => Run(rotate(RotatingSpeedAPS, time, clockwise));

    public void RotateForTimeAtMaxSpeed(float time, bool clockwise) => RotateForTimeAtMaxSpeedC(time, clockwise);

    /// <summary>Speeds up, spins for a time and slows down. "Clockwise" is as seen from below: it turns the root to its left.</summary>
    public IEnumerator rotate(float angularSpeed, float time, bool clockwise)
    {
        var axis = clockwise ? Vector3.Down : Vector3.Up;
        var speedingUp = (angularSpeed - currentRotatingSpeedAPS) / AngularAcc;
        return Drive(
            new(MathF.Abs(speedingUp), time, angularSpeed / AngularAcc),
            speedingUp < 0f ? -AngularAcc : AngularAcc,
            degrees => TurretRoot.Turn(axis * degrees)
        );
    }

    /// <summary>Tilts the head to an angle from straight down: 90 is straight ahead.</summary>
    public Routine SweepVerticalC(float angle1_deg) => Run(Tilt(Pitch(angle1_deg)));

    public void SweepVertical(float angle1_deg) => SweepVerticalC(angle1_deg);

    /// <summary>Tilts to the first angle, and then sweeps towards the second at cruising speed for at most a time.</summary>
    public Routine SweepVerticalC(float angle1_deg, float angle2_deg, float time) =>
        Run(TiltAndSweep(Pitch(angle1_deg), Pitch(angle2_deg), time));

    public void SweepVertical(float angle1_deg, float angle2_deg, float time) => SweepVerticalC(angle1_deg, angle2_deg, time);

    /// <summary>Turns the head within its parent's frame at a steady speed, in degrees a second.</summary>
    public IEnumerator TiltSteadily(Quaternion goal, float speed, float seconds)
    {
        for (; seconds > 0f; seconds -= Time.Delta)
        {
            tr.LocalRotation = Quaternion.TurnTowards(tr.LocalRotation, goal, speed * Time.Delta);
            yield return null;
        }
    }

    /// <summary>Swings the head, with its sound, to a rotation in the world. The goal is asked for again in each frame.</summary>
    public IEnumerator Swing(Func<Quaternion> goal, float seconds)
    {
        PlayLaserAudio();
        var speed = Quaternion.Angle(tr.Rotation, goal()) / seconds;
        for (; seconds > 0f; seconds -= Time.Delta)
        {
            tr.Rotation = Quaternion.TurnTowards(tr.Rotation, goal(), speed * Time.Delta);
            yield return null;
        }
        StopLaserAudio();
    }

    /// <summary>The direction that rises as much as an offset does, but straight ahead.</summary>
    public static Vector3 ElevationOf(Vector3 offset) => new Vector3(0f, offset.Y, offset.Flat.Length()).Normalized;

    private static Quaternion Pitch(float degrees) => Quaternion.Look(Quaternion.Around(Vector3.Right, -degrees) * Vector3.Down);

    /// <summary>The world direction is applied as a local rotation, so the root's parent must not be turned.</summary>
    private IEnumerator lookat_dir(Vector3 direction)
    {
        var goal = Quaternion.Look(direction);
        return Drive(
            PlanTurn(Quaternion.Angle(TurretRoot.LocalRotation, goal)),
            AngularAcc,
            degrees => TurretRoot.LocalRotation = Quaternion.TurnTowards(TurretRoot.LocalRotation, goal, degrees)
        );
    }

    private TurnTimes PlanTurn(float angle)
    {
        var (speed, cruise) = (currentRotatingSpeedAPS, RotatingSpeedAPS);
        var speedingUp = (cruise - speed) / AngularAcc;
        var rampAngle = speedingUp * cruise * 0.5f + speedingUp * (cruise + speed) * 0.5f;
        if (rampAngle <= angle)
            return new(speedingUp, (angle - rampAngle) / cruise, cruise / AngularAcc);

        Log.Info("[LaserTurret:lookat_local] no time to accelerate and deccelerate completely, accelerate as much as can");
        var peak = MathF.Sqrt(speed * speed + AngularAcc * angle);
        return new((peak - speed) / AngularAcc, 0f, peak / AngularAcc);
    }

    /// <summary>Runs the motor through its three phases, and hands on each frame's degrees.</summary>
    private IEnumerator Drive(TurnTimes times, float acceleration, Action<float> turn)
    {
        Run(MotorSound(times));
        (float Seconds, float Acceleration)[] phases =
        [
            (times.SpeedingUp, acceleration),
            (times.Cruising, 0f),
            (times.SlowingDown, -AngularAcc),
        ];
        foreach (var phase in phases)
        {
            for (var left = phase.Seconds; left > 0f; )
            {
                left -= Time.Delta;
                currentRotatingSpeedAPS += phase.Acceleration * Time.Delta;
                turn(currentRotatingSpeedAPS * Time.Delta);
                yield return null;
            }
        }
        currentRotatingSpeedAPS = 0f;
    }

    /// <summary>Speeds up all the way, and stops dead.</summary>
    private IEnumerator Tilt(Quaternion goal)
    {
        var left = MathF.Sqrt(2f * Quaternion.Angle(tr.LocalRotation, goal) / AngularAcc);
        PlayLaserMovementSound(left);
        for (var speed = 0f; left > 0f; )
        {
            speed += AngularAcc * Time.Delta;
            tr.LocalRotation = Quaternion.TurnTowards(tr.LocalRotation, goal, speed * Time.Delta);
            left -= Time.Delta;
            yield return null;
        }
    }

    private IEnumerator TiltAndSweep(Quaternion from, Quaternion to, float time)
    {
        yield return Tilt(from);
        var seconds = MathF.Min(time, Quaternion.Angle(from, to) / RotatingSpeedAPS);
        PlayLaserMovementSound(seconds);
        yield return TiltSteadily(to, RotatingSpeedAPS, seconds);
    }

    /// <summary>The seconds of each phase of a turn.</summary>
    private readonly record struct TurnTimes(float SpeedingUp, float Cruising, float SlowingDown);
}
