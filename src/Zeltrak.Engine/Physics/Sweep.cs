namespace Zeltrak.Engine.Physics;

/// <summary>A sphere moving along a line. A ray is a sweep of no radius, an overlap one of no length.</summary>
internal struct Sweep
{
    private const float Tolerance = 1e-4f;
    private const int MostAdvances = 40;

    public readonly Vector3 Origin;
    public readonly Vector3 Direction;
    public readonly float Radius;

    /// <summary>How far it goes. A search for the first hit shortens it at each find.</summary>
    public float Length;

    private readonly Vector3 inverse;

    public Sweep(Vector3 origin, Vector3 direction, float radius, float length)
    {
        Origin = origin;
        Direction = direction;
        Radius = radius;
        Length = length;
        inverse = new Vector3(Invert(direction.X), Invert(direction.Y), Invert(direction.Z));
    }

    public readonly bool IsRay => Radius == 0f;

    public readonly Vector3 At(float distance) => Origin + Direction * distance;

    public readonly Sweep InFrame(Vector3 center, Quaternion rotation)
    {
        var back = Quaternion.Conjugate(rotation);
        return new Sweep(Vector3.Transform(Origin - center, back), Vector3.Transform(Direction, back), Radius, Length);
    }

    public readonly bool Touches(in Extent extent)
    {
        var (enter, leave) = Crossings(extent.Grown(Radius + Tolerance));
        return float.MaxNative(float.MaxNative(enter.X, enter.Y), float.MaxNative(enter.Z, 0f))
            <= float.MinNative(float.MinNative(leave.X, leave.Y), float.MinNative(leave.Z, Length));
    }

    /// <summary>Per axis, the distances at which the line enters and leaves the box's slab.</summary>
    public readonly (Vector3 Enter, Vector3 Leave) Crossings(in Extent extent)
    {
        var low = (extent.Min - Origin) * inverse;
        var high = (extent.Max - Origin) * inverse;
        return (Vector3.MinNative(low, high), Vector3.MaxNative(low, high));
    }

    /// <summary>
    /// Advances to a convex shape, each time as far as the plane through its nearest point allows.
    /// <paramref name="rounding"/> is the thickness of a skin around the shape.
    /// </summary>
    public readonly bool Reaches<T>(in T shape, float rounding, out Touch touch)
        where T : struct, IConvex
    {
        touch = default;
        var distance = 0f;
        for (var advance = 0; advance < MostAdvances && distance <= Length; advance++)
        {
            var position = At(distance);
            var nearest = shape.Nearest(position);
            var separation = Vector3.Distance(position, nearest);
            var normal = separation > 0f ? (position - nearest) / separation : -Direction;
            var gap = separation - rounding - Radius;
            if (gap <= Tolerance)
            {
                touch = new Touch(distance, nearest + normal * MathF.Min(rounding, separation), normal);
                return !IsRay || gap >= 0f || advance > 0;
            }

            var approach = -Vector3.Dot(normal, Direction);
            if (approach <= 0f)
                return false;
            distance += gap / approach;
        }
        return false;
    }

    private static float Invert(float value) => MathF.Abs(value) > 1e-20f ? 1f / value : 1e20f;
}
