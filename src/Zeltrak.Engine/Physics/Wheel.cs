namespace Zeltrak.Engine.Physics;

/// <summary>A sprung wheel made of one ray, on a child of a body. Its object marks the hub with the spring fully pressed.</summary>
public sealed class Wheel : Component
{
    /// <summary>The share of a slide that the tyres stop per second, as far as their grip allows.</summary>
    private const float SlideRecovery = 15f;

    /// <summary>In metres.</summary>
    public float Radius = 0.45f;

    /// <summary>How far the hub drops when the wheel hangs free, in metres. At rest it sits halfway.</summary>
    public float Travel = 0.3f;

    /// <summary>How quickly bounces die: 0 never, 1 at once.</summary>
    public float Damping = 0.5f;

    /// <summary>The most force the tyre passes on, as a share of its load.</summary>
    public float Grip = 1.2f;

    /// <summary>In newton metres; positive drives forward.</summary>
    public float MotorTorque;

    /// <summary>In degrees; positive steers right.</summary>
    public float SteerAngle;

    [NotCopied]
    private WheelContact ground;

    /// <summary>Turns per minute; negative in reverse.</summary>
    public float Rpm { get; private set; }

    public WheelContact Ground => ground;

    public bool IsGrounded => ground.Collider is not null;

    private PhysicsBody? Chassis => Object.GetInParents<PhysicsBody>();

    internal void Roll(float seconds)
    {
        ground = default;
        if (Chassis is not { Motion: { } motion } body)
            return;
        var hub = Pose.Of(Object).Carried(Pose.Of(body.Object), motion.Pose);
        var up = Vector3.Transform(Vector3.UnitY, hub.Rotation);
        var hit = ColliderIndex.Cast(
            new Sweep(hub.Position, -up, 0f, Travel + Radius),
            PhysicsWorld.LayersMetBy(Object.Layer),
            except: body
        );
        if (hit.Collider is null)
            return;

        var steering = hub.Rotation * Quaternion.CreateFromAxisAngle(Vector3.UnitY, float.DegreesToRadians(SteerAngle));
        var right = Vector3.Transform(Vector3.UnitX, steering);
        var forward = Vector3.Cross(right, hit.Normal);
        var velocity = motion.VelocityAt(hit.Point);
        ground = new WheelContact(hit.Collider, hit.Point, hit.Normal, Vector3.Dot(velocity, right));
        Rpm = Vector3.Dot(velocity, forward) / (MathF.Tau * Radius) * 60f;

        var mass = body.Mass / WheelsOf(body);
        var load = SpringForce(mass, Travel + Radius - hit.Distance, Vector3.Dot(velocity, hit.Normal));
        var traction =
            forward * (MotorTorque / Radius) - right * (ground.SidewaysSlip * mass * MathF.Min(SlideRecovery, 0.5f / seconds));
        if (traction.Length() > Grip * load)
            traction *= Grip * load / traction.Length();
        motion.Push(hit.Normal * load + traction, hit.Point, Push.Force);
    }

    protected override void OnEnable() => Simulation.Wheels.Add(this);

    protected override void OnDisable() => Simulation.Wheels.Remove(this);

    private static int WheelsOf(PhysicsBody body)
    {
        var count = 0;
        foreach (var wheel in Simulation.Wheels)
            count += wheel.Chassis == body ? 1 : 0;
        return count;
    }

    private float SpringForce(float mass, float compression, float risingSpeed)
    {
        var stiffness = mass * PhysicsWorld.Gravity.Length() / (Travel * 0.5f);
        return MathF.Max(0f, stiffness * compression - 2f * Damping * MathF.Sqrt(stiffness * mass) * risingSpeed);
    }
}
