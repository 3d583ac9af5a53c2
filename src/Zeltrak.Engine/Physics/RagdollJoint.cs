namespace Zeltrak.Engine.Physics;

/// <summary>
/// Pins its object's body, at the object's origin, to another body, within the object's <see cref="JointLimits"/> or the default ones.
/// Jointed bodies do not collide with each other.
/// </summary>
public sealed class RagdollJoint : Component
{
    /// <summary>The torque per kilogram with which a joint resists turning, in newton metres. It brings a ragdoll to rest.</summary>
    private const float Stiffness = 0.12f;

    private static readonly JointLimits DefaultLimits = new();

    /// <summary>What it hangs from. With none it hangs from its place in the world.</summary>
    public PhysicsBody? Connected;

    [NotCopied]
    private JointLink? link;

    private BodyMotion? Own => Object.Get<PhysicsBody>()?.Motion;

    private BodyMotion? Other => Connected.IsAlive ? Connected.Motion : null;

    internal void MarkBodies()
    {
        Own?.IsJointed = true;
        Other?.IsJointed = true;
    }

    internal void Connect()
    {
        if (link is not null && !link.Joins(Own, Other))
            Disconnect();
        if (link is null && Own is { } own && (Connected is null || Connected.IsAlive))
        {
            link = new JointLink(
                own,
                Other,
                Connected?.Object,
                Object.Get<JointLimits>() ?? DefaultLimits,
                Stiffness * own.Body.Mass
            );
            PassThroughOverlappingLimbs(own);
        }
        link?.FollowAnchor();
    }

    /// <summary>Lets go if the body, which is leaving the simulation, is one of its two.</summary>
    internal void Release(BodyMotion leaving)
    {
        if (link is not null && link.Holds(leaving))
            Disconnect();
    }

    protected override void OnEnable() => Simulation.Joints.Add(this);

    protected override void OnDisable()
    {
        Simulation.Joints.Remove(this);
        Disconnect();
    }

    private void Disconnect()
    {
        link?.Break();
        link = null;
    }

    /// <summary>A forearm that starts inside the chest would be thrown out of it, so such pairs never collide.</summary>
    private void PassThroughOverlappingLimbs(BodyMotion own)
    {
        foreach (var joint in Simulation.Joints)
        foreach (var limb in (ReadOnlySpan<BodyMotion?>)[joint.Own, joint.Other])
            if (limb is not null && limb != own && (limb == Other || Overlap(own, limb)))
                own.PassesThrough.Add(limb);
    }

    private static bool Overlap(BodyMotion first, BodyMotion second)
    {
        foreach (var part in first.Parts)
        foreach (var other in second.Parts)
            if (part.Entry.Overlaps(other.Entry))
                return true;
        return false;
    }
}
