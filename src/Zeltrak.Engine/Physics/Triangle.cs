/*
 * A triangle answers rays by meeting its plane and then checking its edges, and thicker sweeps by
 * advancing on its nearest point. The solver reaches it through SupportMap and GetCenter. Facing
 * and Covers serve both the ray test and the nearest point.
 */
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Zeltrak.Engine.Physics;

/// <summary>One face of a mesh collider. Its front is the side from which the corners run clockwise.</summary>
internal readonly record struct Triangle(Vector3 A, Vector3 B, Vector3 C) : IConvex, ISupportMappable
{
    /// <summary>Faces overlap by this share of their size, so that no ray slips between two.</summary>
    private const float SeamOverlap = 1e-4f;

    public Extent Extent => new Extent(A, A).With(B).With(C);

    /// <summary>
    /// Not normalised: its length is twice the triangle's area.
    /// </summary>
    private Vector3 Facing => Vector3.Cross(B - A, C - A);

    public bool IsHit(in Sweep sweep, out Touch touch)
    {
        if (!sweep.IsRay)
            return sweep.Reaches(this, 0f, out touch);

        touch = default;
        var facing = Facing;
        var approach = -Vector3.Dot(facing, sweep.Direction);
        // Refuses rays that run along the plane or come from behind.
        if (approach <= 0f)
            return false;
        // The length of facing cancels out: with facing (0, 0, 2), an origin 3 above the plane and
        // a direction straight down, this is 6 / 2 = 3.
        var distance = Vector3.Dot(facing, sweep.Origin - A) / approach;
        if (distance < 0f || distance > sweep.Length)
            return false;
        // Filled in before the edges are checked, so it means something only when the result is
        // true.
        touch = new Touch(distance, sweep.At(distance), Vector3.Normalize(facing));
        return Covers(touch.Point, facing);
    }

    public Vector3 Nearest(Vector3 point)
    {
        var facing = Facing;
        // Over the face, the nearest point is the projection onto its plane, from either side;
        // elsewhere it lies on an edge.
        if (Covers(point, facing))
            return point - facing * (Vector3.Dot(point - A, facing) / facing.LengthSquared());
        return Nearer(point, Nearer(point, OnEdge(point, A, B), OnEdge(point, B, C)), OnEdge(point, C, A));
    }

    public void SupportMap(in JVector direction, out JVector result)
    {
        var (a, b, c) = (Vector3.Dot(A, direction), Vector3.Dot(B, direction), Vector3.Dot(C, direction));
        result =
            a >= b && a >= c ? A
            : b >= c ? B
            : C;
    }

    public void GetCenter(out JVector point) => point = (A + B + C) / 3f;

    private bool Covers(Vector3 point, Vector3 facing)
    {
        // The three products add up to facing's squared length, so each is a corner's share of the
        // point. A share may fall to -0.0001, which lets points just past an edge count.
        var least = -SeamOverlap * facing.LengthSquared();
        return Vector3.Dot(Vector3.Cross(B - A, point - A), facing) >= least
            && Vector3.Dot(Vector3.Cross(C - B, point - B), facing) >= least
            && Vector3.Dot(Vector3.Cross(A - C, point - C), facing) >= least;
    }

    /// <summary>
    /// Clamping keeps the point between the ends: a share of 1.5 becomes 1, which gives the far
    /// corner.
    /// </summary>
    private static Vector3 OnEdge(Vector3 point, Vector3 from, Vector3 to) =>
        Vector3.Lerp(from, to, Math.Clamp(Vector3.Dot(point - from, to - from) / Vector3.DistanceSquared(from, to), 0f, 1f));

    private static Vector3 Nearer(Vector3 point, Vector3 first, Vector3 second) =>
        Vector3.DistanceSquared(point, first) <= Vector3.DistanceSquared(point, second) ? first : second;
}
