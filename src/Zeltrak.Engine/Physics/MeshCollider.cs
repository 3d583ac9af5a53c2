/*
 * Measure bakes scale and shear into a ScaledMesh, and the queries read it through Surface, so
 * measuring has to come before them. Each query then moves its input into the entry's frame, which
 * holds only position and rotation. Sweeps and overlaps let the tree pick candidate faces, while
 * ClosestPoint tries each face in turn.
 */
namespace Zeltrak.Engine.Physics;

/// <summary>A surface of triangles; rays hit their fronts only. On a falling body or as a trigger it acts as its convex wrapping.</summary>
public sealed class MeshCollider : Collider
{
    [NotCopied]
    private ScaledMesh? scaled;

    public required CollisionMesh Mesh
    {
        get;
        set
        {
            // Fits compares only stretches, so a scaled copy of the old mesh would pass for the
            // new one if it stayed.
            scaled = null;
            Change(ref field!, value);
        }
    }

    /// <summary>The triangles, in the frame of the collider's volume as last measured.</summary>
    internal ScaledMesh Surface => scaled!;

    /// <summary>The nearest point of its surface.</summary>
    public override Vector3 ClosestPoint(Vector3 point)
    {
        var frame = Entry.Frame;
        var local = frame.ToLocal(point);
        // A surface without faces leaves this at zero, which returns the frame's own position.
        var (nearest, least) = (Vector3.Zero, float.MaxValue);
        for (var face = 0; face < Surface.Count; face++)
        {
            var candidate = Surface[face].Nearest(local);
            if (Vector3.DistanceSquared(candidate, local) is var distance && distance < least)
                (nearest, least) = (candidate, distance);
        }
        return frame.ToWorld(nearest);
    }

    internal override Volume Measure(in Matrix4x4 toWorld, Quaternion rotation)
    {
        // Taking the rotation back out leaves scale and shear, so an object that only turns or
        // moves keeps its scaled copy.
        var stretch = toWorld * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(rotation));
        if (scaled is null || !scaled.Fits(stretch))
            scaled = Mesh.Scaled(stretch);
        var half = Extent.Around(Vector3.Zero, Mesh.Extent.Half, stretch).Half;
        return new Volume(Vector3.Transform(Mesh.Extent.Center, toWorld), rotation, half, 0f, scaled.Points);
    }

    internal override bool IsHit(in Sweep sweep, out Touch touch)
    {
        var frame = Entry.Frame;
        var local = sweep.InFrame(frame.Position, frame.Rotation);
        var found = false;
        touch = default;
        // Each hit shortens the sweep: after one at 4 metres, a face at 6 is refused, so the last
        // hit kept is the nearest.
        for (var cursor = 0; Surface.Tree.Next(local, ref cursor, out var face); )
            if (Surface[face].IsHit(local, out var nearer))
                (found, touch, local.Length) = (true, nearer, nearer.Distance);
        touch = touch.OutOfFrame(frame.Position, frame.Rotation);
        return found;
    }

    internal override bool Overlaps(in Volume volume)
    {
        if (IsTrigger)
            return volume.Overlaps(Entry.Volume);
        var local = volume.InFrame(Entry.Frame);
        // The tree compares boxes only, so each face it yields still needs the exact test.
        var area = local.Extent;
        for (var cursor = 0; Surface.Tree.Next(area, ref cursor, out var face); )
            if (local.Overlaps(Surface[face]))
                return true;
        return false;
    }
}
