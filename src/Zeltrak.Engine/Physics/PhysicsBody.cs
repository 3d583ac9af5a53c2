namespace Zeltrak.Engine.Physics;

/// <summary>
/// Makes its object fall and collide. Its shape is the solid colliders on the object and below it, down to the next body. Setting the
/// object's pose moves the body there, and a moving parent carries it along. Pushes take effect in the next physics step.
/// </summary>
public sealed class PhysicsBody : Component
{
    /// <summary>In kilograms.</summary>
    public float Mass = 1f;

    /// <summary>The share of its speed that it loses per second.</summary>
    public float Drag;

    /// <summary>The share of its spin that it loses per second.</summary>
    public float AngularDrag = 0.05f;

    /// <summary>The fastest that it may be set spinning, in radians per second.</summary>
    public float MaxSpin = 7f;

    /// <summary>Grip on what it touches: 0 is ice.</summary>
    public float Friction = 0.6f;

    /// <summary>The share of its speed that it keeps in a bounce.</summary>
    public float Bounce;

    public bool UseGravity = true;

    /// <summary>Without this its colliders touch nothing; casts still hit them.</summary>
    public bool DetectCollisions = true;

    public Freeze Freeze;

    /// <summary>In the object's own axes, in metres. With none it is the middle of the colliders.</summary>
    public Vector3? CenterOfMass;

    /// <summary>Of the centre of mass, in metres per second.</summary>
    public Vector3 Velocity;

    /// <summary>About the world's axes, in radians per second.</summary>
    public Vector3 AngularVelocity;

    [NotCopied]
    private BodyMotion? motion;

    /// <summary>A kinematic body goes only where its object is put, ignores pushes and costs nothing.</summary>
    public bool IsKinematic
    {
        get;
        set
        {
            field = value;
            Simulate(IsRunning && !value);
        }
    }

    /// <summary>It has come to rest and is not simulated until something disturbs it.</summary>
    public bool IsAsleep => motion?.IsAsleep ?? false;

    internal BodyMotion? Motion => motion;

    public void AddForce(Vector3 force, Push kind = Push.Force) => motion?.Push(force, null, kind);

    /// <summary>Pushes at a point of the world, which also turns the body.</summary>
    public void AddForceAt(Vector3 force, Vector3 point, Push kind = Push.Force) => motion?.Push(force, point, kind);

    /// <summary>Pushes along the body's own axes.</summary>
    public void AddLocalForce(Vector3 force, Push kind = Push.Force) => AddForce(Vector3.Transform(force, Object.Rotation), kind);

    public void AddTorque(Vector3 torque, Push kind = Push.Force) => motion?.Twist(torque, kind);

    /// <summary>Twists about the body's own axes.</summary>
    public void AddLocalTorque(Vector3 torque, Push kind = Push.Force) =>
        AddTorque(Vector3.Transform(torque, Object.Rotation), kind);

    /// <summary>How fast the body moves at a point of the world.</summary>
    public Vector3 VelocityAt(Vector3 point) => motion?.VelocityAt(point) ?? Vector3.Zero;

    protected override void OnEnable() => Simulate(!IsKinematic);

    protected override void OnDisable() => Simulate(false);

    private void Simulate(bool wanted)
    {
        if (wanted)
        {
            motion ??= Simulation.Add(this);
        }
        else if (motion is not null)
        {
            Simulation.Remove(motion);
            (motion, Velocity, AngularVelocity) = (null, Vector3.Zero, Vector3.Zero);
        }
    }
}
