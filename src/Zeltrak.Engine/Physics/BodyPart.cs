using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Zeltrak.Engine.Physics;

/// <summary>A collider as the solver sees it: its volume in the frame of the solver's body.</summary>
internal sealed class BodyPart(ColliderEntry entry, Volume volume, BodyMotion? owner) : RigidBodyShape
{
    public readonly ColliderEntry Entry = entry;
    public readonly Volume Volume = volume;

    /// <summary>None for an obstacle.</summary>
    public readonly BodyMotion? Owner = owner;

    public override void SupportMap(in JVector direction, out JVector result) => Volume.SupportMap(direction, out result);

    public override void GetCenter(out JVector point) => point = Volume.Center;

    public override void CalculateBoundingBox(in JQuaternion orientation, in JVector position, out JBoundingBox box)
    {
        var frame = new Pose(position, orientation);
        var extent = (Volume with { Center = frame.ToWorld(Volume.Center), Rotation = frame.Rotation * Volume.Rotation }).Extent;
        box = new JBoundingBox(extent.Min, extent.Max);
    }
}
