/*
 * Keeps a box as its centre and full size, and works out the corners from these whenever they are
 * asked for. Building from points and growing to include more go through the corners and back by
 * way of Between. The tests against points, rays and other boxes count the faces as part of the
 * box.
 */
namespace Zeltrak.Engine.Maths;

/// <summary>A box along the axes.</summary>
public record struct Bounds(Vector3 Center, Vector3 Size)
{
    /// <summary>Half the size.</summary>
    public readonly Vector3 Extents => Size / 2f;
    public readonly Vector3 Min => Center - Extents;
    public readonly Vector3 Max => Center + Extents;

    public static Bounds Between(Vector3 min, Vector3 max) => new((min + max) / 2f, max - min);

    public static Bounds Around(ReadOnlySpan<Vector3> points)
    {
        // No points give a box of zero size at the origin, and Including would then stretch from
        // that origin.
        if (points.IsEmpty)
            return default;
        var (min, max) = (points[0], points[0]);
        foreach (var point in points)
            (min, max) = (Vector3.Min(min, point), Vector3.Max(max, point));
        return Between(min, max);
    }

    public readonly Bounds Including(Vector3 point) => Between(Vector3.Min(Min, point), Vector3.Max(Max, point));

    public readonly Bounds Including(Bounds other) => Between(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    /// <summary>Larger by a margin on every side.</summary>
    public readonly Bounds Grown(float margin) => new(Center, Size + new Vector3(2f * margin));

    public readonly Vector3 ClosestPoint(Vector3 point) => Vector3.Min(Vector3.Max(point, Min), Max);

    public readonly bool Contains(Vector3 point) => ClosestPoint(point) == point;

    /// <summary>Whether a ray from a point goes into the box, and how far along it it enters (nothing for a start inside).</summary>
    public readonly bool Entered(Vector3 origin, Vector3 direction, out float distance)
    {
        // Entry starts at 0, so a box behind the origin is missed and a start inside gives 0.
        var (enter, leave) = (0f, float.MaxValue);
        for (var axis = 0; axis < 3; axis++)
        {
            var (from, along, low, high) = (origin[axis], direction[axis], Min[axis], Max[axis]);
            if (along == 0f)
            {
                if (from >= low && from <= high)
                    continue;
                distance = 0f;
                return false;
            }
            // Distances count in lengths of the direction: from -3 along 2, the slab -1..1 gives 1
            // and 2.
            var (near, far) = ((low - from) / along, (high - from) / along);
            if (near > far)
                (near, far) = (far, near);
            (enter, leave) = (MathF.Max(enter, near), MathF.Min(leave, far));
        }
        distance = enter;
        // The ray must be between all three pairs of faces at once, so the last entry may not come
        // after the first exit.
        return enter <= leave;
    }

    /// <summary>
    /// On each axis the centres may lie no further apart than both half sizes together.
    /// </summary>
    public readonly bool Overlaps(Bounds other) =>
        Vector3.LessThanOrEqualAll(Vector3.Abs(Center - other.Center), Extents + other.Extents);

    /// <summary>The smallest box along the axes that holds this one after a move.</summary>
    public readonly Bounds Transformed(in Matrix4x4 m) =>
        new(
            Vector3.Transform(Center, m),
            Vector3.Abs(new(m.M11, m.M12, m.M13)) * Size.X
                + Vector3.Abs(new(m.M21, m.M22, m.M23)) * Size.Y
                + Vector3.Abs(new(m.M31, m.M32, m.M33)) * Size.Z
        );
}
