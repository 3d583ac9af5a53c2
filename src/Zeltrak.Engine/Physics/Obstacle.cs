/*
 * Each obstacle wraps one static solver body for one collider entry. Simulation drops it when
 * IsOutdated, otherwise calls FollowObject, and then Expect for each body part nearby, all before
 * the solver steps. Convex shapes are added at once, mesh faces only as Expect asks for them.
 */
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Zeltrak.Engine.Physics;

/// <summary>A solid collider that does not fall. The solver knows it, or a mesh's nearby faces, only while a body is close.</summary>
internal sealed class Obstacle
{
    /// <summary>
    /// An obstacle last needed at step 100 may go from step 151, but only once nothing touches it.
    /// </summary>
    private const int StepsKept = 50;
    private const float Unmoved = 1e-4f;

    public readonly ColliderEntry Entry;
    public readonly RigidBody Solver;

    /// <summary>
    /// Kept relative to the entry's frame, so that moving the object does not count as a change of
    /// shape.
    /// </summary>
    private readonly Volume shape;
    /// <summary>
    /// Null unless the collider is a mesh; otherwise the faces already given to the solver, which
    /// stay until the obstacle is removed.
    /// </summary>
    private readonly HashSet<int>? faces;
    private Pose frame;
    private long neededAt;

    public Obstacle(ColliderEntry entry, World world)
    {
        Entry = entry;
        shape = entry.Volume.InFrame(entry.Frame);
        Solver = world.CreateRigidBody();
        Solver.MotionType = MotionType.Static;
        Solver.Friction = 0f;
        Solver.Tag = this;
        Place();
        if (entry.Collider is MeshCollider)
            faces = [];
        else
            Solver.AddShape(new BodyPart(entry, shape, null), MassInertiaUpdateMode.Preserve);
    }

    public bool IsOutdated =>
        !Simulation.IsSolid(Entry)
        || Entry.Part is not null
        || !shape.IsLike(Entry.Volume.InFrame(Entry.Frame))
        || (PhysicsWorld.StepCount - neededAt > StepsKept && Solver.Contacts.Count == 0);

    public void FollowObject()
    {
        if (!frame.IsNear(Entry.Frame, Unmoved))
            Place();
    }

    /// <summary>Makes ready for a body that may reach the area in this step.</summary>
    public void Expect(in Extent area)
    {
        neededAt = PhysicsWorld.StepCount;
        if (faces is null)
            return;
        var surface = ((MeshCollider)Entry.Collider).Surface;
        // The search uses the pose the solver body was placed at, because its faces are relative
        // to that.
        var local = new Volume(area.Center, Quaternion.Identity, area.Half, 0f).InFrame(frame).Extent;
        for (var cursor = 0; surface.Tree.Next(local, ref cursor, out var face); )
            if (faces.Add(face))
                Solver.AddShape(new TriangleShape(surface.Faces, face), MassInertiaUpdateMode.Preserve);
    }

    private void Place()
    {
        frame = Entry.Frame;
        Solver.Position = frame.Position;
        Solver.Orientation = frame.Rotation;
    }
}
