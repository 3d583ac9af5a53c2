using Jitter2.Dynamics;

namespace Zeltrak.Engine.Physics;

/// <summary>A body while it is simulated. The solver's body sits at its centre of mass.</summary>
internal sealed partial class BodyMotion
{
    private const float RestingSpeed = 0.08f;
    private const float RestingSpin = 0.3f;
    private const float SecondsToSleep = 0.5f;

    public readonly PhysicsBody Body;
    public readonly RigidBody Solver;

    /// <summary>The bodies it is jointed to, and those of its ragdoll that it began inside.</summary>
    public readonly List<BodyMotion> PassesThrough = [];

    private readonly List<(Vector3 Amount, Vector3? Point, Push Kind, bool IsTwist)> pushes = [];
    private (Vector3 Velocity, Vector3 Spin) reported;
    private (bool Gravity, Freeze Freeze) rules;

    public BodyMotion(PhysicsBody body, RigidBody solver)
    {
        Body = body;
        Solver = solver;
        solver.Tag = this;
        solver.EnableCcd = true;
        solver.DeactivationThreshold = (RestingSpin, RestingSpeed);
        solver.DeactivationTime = TimeSpan.FromSeconds(SecondsToSleep);
        rules = (true, Freeze.None);
        Pose = previous = shown = Pose.Of(body.Object);
        Place();
    }

    public bool IsAsleep { get; private set; }

    public void Wake() => Solver.SetActivationState(true);

    public void Push(Vector3 amount, Vector3? point, Push kind) => Queue(amount, point, kind, isTwist: false);

    public void Twist(Vector3 amount, Push kind) => Queue(amount, null, kind, isTwist: true);

    public Vector3 VelocityAt(Vector3 point) =>
        Body.Velocity + Vector3.Cross(Body.AngularVelocity, point - Pose.ToWorld(centerOfMass));

    /// <summary>Hands the solver whatever the game has set or pushed since the last step.</summary>
    public void BeforeStep(float seconds)
    {
        ApplySettings(seconds);
        if ((Body.Velocity, Body.AngularVelocity) == reported && pushes.Count == 0)
        {
            SweepIfFast(seconds);
            return;
        }

        var (velocity, spin) = (Body.Velocity, Body.AngularVelocity);
        foreach (var (amount, point, kind, isTwist) in pushes)
        {
            var change = kind == Physics.Push.Force ? amount * seconds : amount;
            var weighed = kind != Physics.Push.VelocityChange;
            if (isTwist)
                spin += weighed ? SpinFrom(change) : change;
            else
                velocity += weighed ? change / mass : change;
            if (point is { } at)
                spin += SpinFrom(Vector3.Cross(at - Solver.Position, weighed ? change : change * mass));
        }
        pushes.Clear();
        Wake();
        Solver.Velocity = Body.Velocity = velocity;
        Solver.AngularVelocity = Body.AngularVelocity =
            spin.Length() > Body.MaxSpin ? Vector3.Normalize(spin) * Body.MaxSpin : spin;
        SweepIfFast(seconds);
    }

    /// <summary>
    /// Sweeps the body along its step only when some point of it may travel more than half its thinnest part in the step, since
    /// a slow body cannot pass through anything and the sweep is the dearest part of a step for a heap of debris.
    /// </summary>
    private void SweepIfFast(float seconds)
    {
        var farthest = (Body.Velocity.Length() + Body.AngularVelocity.Length() * size.Reach) * seconds;
        Solver.EnableCcd = farthest > size.Thinnest;
    }

    public void AfterStep()
    {
        previous = Pose;
        IsAsleep = !Solver.IsActive;
        if (!IsAsleep)
            Pose = new Pose((Vector3)Solver.Position - Vector3.Transform(centerOfMass, Solver.Orientation), Solver.Orientation);
        reported = IsAsleep ? default : (Solver.Velocity, Solver.AngularVelocity);
        (Body.Velocity, Body.AngularVelocity) = reported;
    }

    private void Queue(Vector3 amount, Vector3? point, Push kind, bool isTwist)
    {
        if (amount != Vector3.Zero && float.IsFinite(amount.Length() + (point?.Length() ?? 0f)))
            pushes.Add((amount, point, kind, isTwist));
    }

    private Vector3 SpinFrom(Vector3 angularImpulse)
    {
        var local = Vector3.Transform(angularImpulse, Quaternion.Conjugate(Pose.Rotation));
        return Vector3.Transform(local / inertia, Pose.Rotation);
    }

    private void ApplySettings(float seconds)
    {
        Solver.Damping = (Math.Clamp(Body.Drag * seconds, 0f, 1f), Math.Clamp(Body.AngularDrag * seconds, 0f, 1f));
        Solver.Friction = Body.Friction;
        if (rules == (Body.UseGravity, Body.Freeze))
            return;
        rules = (Body.UseGravity, Body.Freeze);
        Solver.AffectedByGravity = Body.UseGravity;
        Solver.AllowedMotion = MotionAxes.All & ~(MotionAxes)Body.Freeze;
        Wake();
    }
}
