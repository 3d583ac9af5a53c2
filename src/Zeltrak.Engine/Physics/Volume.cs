using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Zeltrak.Engine.Physics;

/// <summary>
/// A collider's shape, scaled and placed: a box with a skin of <paramref name="Radius"/> around it. A sphere is the skin of a point and a
/// capsule that of a line. With <paramref name="Hull"/> it is the convex wrapping of those points instead.
/// </summary>
internal readonly record struct Volume(Vector3 Center, Quaternion Rotation, Vector3 Half, float Radius, Vector3[]? Hull = null)
    : ISupportMappable
{
    private const float SamePlace = 2e-3f;

    public Extent Extent => Extent.Around(Center, Half, Matrix4x4.CreateFromQuaternion(Rotation)).Grown(Radius);

    public bool IsSphere => Half == Vector3.Zero;

    /// <summary>Half the size of the box that holds it, in its own axes.</summary>
    public Vector3 Outline => Half + new Vector3(Radius);

    public Volume InFrame(Pose frame) =>
        this with
        {
            Center = frame.ToLocal(Center),
            Rotation = Quaternion.Conjugate(frame.Rotation) * Rotation,
        };

    public bool IsLike(in Volume other) =>
        new Pose(Center, Rotation).IsNear(new Pose(other.Center, other.Rotation), SamePlace)
        && Vector3.Distance(Outline, other.Outline) < SamePlace
        && Hull == other.Hull;

    public bool IsHit(in Sweep sweep, out Touch touch)
    {
        var local = sweep.InFrame(Center, Rotation);
        var found =
            local.IsRay && Radius == 0f ? RayEntersBox(local, out touch) : local.Reaches(new Core(Half), Radius, out touch);
        if (found)
            touch = touch.OutOfFrame(Center, Rotation);
        return found;
    }

    /// <summary>The nearest point of the solid: the point itself when it lies inside.</summary>
    public Vector3 Nearest(Vector3 point)
    {
        var frame = new Pose(Center, Rotation);
        var core = frame.ToWorld(new Core(Half).Nearest(frame.ToLocal(point)));
        var separation = Vector3.Distance(point, core);
        return separation <= Radius ? point : Vector3.Lerp(core, point, Radius / separation);
    }

    public bool Overlaps<T>(in T other)
        where T : struct, ISupportMappable => NarrowPhase.Overlap(this, other, JQuaternion.Identity, JVector.Zero);

    public void SupportMap(in JVector direction, out JVector result)
    {
        var local = Quaternion.Conjugate(Rotation) * (Vector3)direction;
        var corner = Hull is null ? Vector3.CopySign(Half, local) : Farthest(Hull, local);
        var length = local.Length();
        var skin = length > 0f ? local * (Radius / length) : Vector3.Zero;
        result = Center + Rotation * (corner + skin);
    }

    public void GetCenter(out JVector point) => point = Center;

    private bool RayEntersBox(in Sweep ray, out Touch touch)
    {
        var (enter, leave) = ray.Crossings(new Extent(-Half, Half));
        var distance = MathF.Max(enter.X, MathF.Max(enter.Y, enter.Z));
        var axis =
            distance == enter.X ? Vector3.UnitX
            : distance == enter.Y ? Vector3.UnitY
            : Vector3.UnitZ;
        touch = new Touch(distance, ray.At(distance), Vector3.Dot(axis, ray.Direction) > 0f ? -axis : axis);
        return distance >= 0f && distance <= ray.Length && distance <= MathF.Min(leave.X, MathF.Min(leave.Y, leave.Z));
    }

    private static Vector3 Farthest(Vector3[] points, Vector3 direction)
    {
        var (farthest, reach) = (Vector3.Zero, float.MinValue);
        foreach (var point in points)
            if (Vector3.Dot(point, direction) is var along && along > reach)
                (farthest, reach) = (point, along);
        return farthest;
    }

    private readonly struct Core(Vector3 half) : IConvex
    {
        public Vector3 Nearest(Vector3 point) => Vector3.Clamp(point, -half, half);
    }
}
