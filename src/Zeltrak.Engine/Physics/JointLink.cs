/*
 * Turns a bone's JointLimits into constraints between its body and a holder, which is the
 * connected body's solver body or, without one, a static body made here. The constructor builds
 * them all. Afterwards FollowAnchor keeps a static holder at its anchor, Joins tells whether the
 * link still fits the same bodies, and Break must be called to take everything out of the solver's
 * world.
 */
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;

namespace Zeltrak.Engine.Physics;

/// <summary>The solver's constraints for one joint. A joint to something that does not fall hangs from a stand-in that follows it.</summary>
internal sealed class JointLink
{
    private readonly List<Constraint> constraints = [];
    private readonly BodyMotion own;
    private readonly BodyMotion? other;
    private readonly SceneObject? anchor;
    private readonly RigidBody holder;
    /// <summary>
    /// The revisions at building time; once either differs, Joins returns false.
    /// </summary>
    private readonly (int Own, int? Other) revisions;

    public JointLink(BodyMotion own, BodyMotion? other, SceneObject? anchor, JointLimits limits, float stiffness)
    {
        (this.own, this.other, this.anchor) = (own, other, anchor);
        revisions = (own.Revision, other?.Revision);
        holder = other?.Solver ?? Simulation.World.CreateRigidBody();
        if (other is null)
            holder.MotionType = MotionType.Static;
        // The holder must be in place before any constraint is made, since the limits are measured
        // from its pose at that moment.
        FollowAnchor();

        Add<BallSocket>().Initialize(own.Pose.Position);
        var length = limits.Axis ?? own.Pose.ToLocal(own.Solver.Position);
        // The solver counts angles from the pose in which a limit is made, so the bone is turned to rest for that moment.
        var rest = limits.Rest is { } relative ? (Quaternion)holder.Orientation * relative : own.Pose.Rotation;
        own.Solver.Orientation = Quaternion.Normalize(rest);
        // A direction of length 0.001 or less, as when the centre of mass lies on the joint,
        // cannot be normalized reliably, so the bone's Y axis is used.
        Limit(limits, rest, length.Length() > 1e-3f ? length : Vector3.UnitY, stiffness);
        own.Solver.Orientation = own.Pose.Rotation;
    }

    public bool Holds(BodyMotion motion) => motion == own || motion == other;

    public bool Joins(BodyMotion? first, BodyMotion? second) =>
        first == own && second == other && revisions == (own.Revision, other?.Revision) && (anchor is null || anchor.IsAlive);

    public void FollowAnchor()
    {
        if (
            other is null
            && anchor is not null
            && Pose.Of(anchor) is var pose
            && pose != new Pose(holder.Position, holder.Orientation)
        )
            (holder.Position, holder.Orientation) = (pose.Position, pose.Rotation);
    }

    public void Break()
    {
        // The holder is removed only when this link created it; otherwise it belongs to the
        // connected body.
        constraints.ForEach(Simulation.World.Remove);
        if (other is null)
            Simulation.World.Remove(holder);
        own.PassesThrough.Clear();
        own.Wake();
    }

    /// <summary>
    /// The rest rotation carries the bone's own axes into the world, where the constraints expect
    /// them. A Twist of 25 allows -25 to 25 degrees.
    /// </summary>
    private void Limit(JointLimits limits, Quaternion rest, Vector3 length, float stiffness)
    {
        if (limits.HingeAxis is { } hinge)
        {
            Add<HingeAngle>().Initialize(Turned(hinge), AngularLimit.FromDegree(limits.HingeMin, limits.HingeMax));
            Resist(hinge);
            return;
        }
        Add<ConeLimit>().Initialize(Turned(length), AngularLimit.FromDegree(0f, limits.Swing));
        Add<TwistAngle>().Initialize(Turned(length), Turned(length), AngularLimit.FromDegree(-limits.Twist, limits.Twist));
        Resist(Vector3.UnitX);
        Resist(Vector3.UnitY);
        Resist(Vector3.UnitZ);

        Vector3 Turned(Vector3 axis) => Vector3.Normalize(Vector3.Transform(axis, rest));

        // The motor gets a torque limit but no target speed, so it resists turning about the axis.
        // A hinge needs one; a free joint takes three at right angles to cover every turn.
        void Resist(Vector3 axis)
        {
            var brake = Add<AngularMotor>();
            brake.Initialize(Turned(axis));
            brake.MaximumTorque = stiffness;
        }
    }

    private T Add<T>()
        where T : Constraint, new()
    {
        var constraint = Simulation.World.CreateConstraint<T>(holder, own.Solver);
        constraints.Add(constraint);
        return constraint;
    }
}
