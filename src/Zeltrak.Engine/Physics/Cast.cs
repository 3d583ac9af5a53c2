namespace Zeltrak.Engine.Physics;

/// <summary>
/// Asks what lies along a line or inside a ball. Triggers are hit too, and colliders are seen where they are now. A ray misses a collider
/// that it starts inside; a sphere reports it at distance 0. Directions need not be of unit length, and no mask means every layer.
/// </summary>
public static class Cast
{
    /// <summary>The reach of a cast that is given no length, in metres.</summary>
    public const float Unlimited = 1e6f;

    private const float LeastRadius = 1e-4f;

    public static bool Ray(Vector3 origin, Vector3 direction, out RayHit hit, float length = Unlimited, LayerMask? mask = null) =>
        First(Along(origin, direction, 0f, length), mask, out hit);

    public static bool Ray(Ray ray, out RayHit hit, float length = Unlimited, LayerMask? mask = null) =>
        Ray(ray.Origin, ray.Direction, out hit, length, mask);

    /// <summary>A ray from one point to another.</summary>
    public static bool Line(Vector3 from, Vector3 to, out RayHit hit, LayerMask? mask = null) =>
        Ray(from, to - from, out hit, Vector3.Distance(from, to), mask);

    /// <summary>One hit for each collider along the ray, nearest first.</summary>
    public static List<RayHit> RayAll(Vector3 origin, Vector3 direction, float length = Unlimited, LayerMask? mask = null) =>
        All(Along(origin, direction, 0f, length), mask);

    public static bool Sphere(
        Vector3 origin,
        float radius,
        Vector3 direction,
        out RayHit hit,
        float length = Unlimited,
        LayerMask? mask = null
    ) => First(Along(origin, direction, MathF.Max(radius, LeastRadius), length), mask, out hit);

    /// <summary>One hit for each collider that the moving sphere touches, nearest first. With length 0 it is an overlap with points.</summary>
    public static List<RayHit> SphereAll(
        Vector3 origin,
        float radius,
        Vector3 direction,
        float length = Unlimited,
        LayerMask? mask = null
    ) => All(Along(origin, direction, MathF.Max(radius, LeastRadius), length), mask);

    /// <summary>The colliders that a ball touches.</summary>
    public static List<Collider> Overlap(Vector3 center, float radius, LayerMask? mask = null) =>
        SphereAll(center, radius, Vector3.UnitY, 0f, mask).ConvertAll(hit => hit.Collider!);

    private static Sweep Along(Vector3 origin, Vector3 direction, float radius, float length) =>
        direction.Length() is > 0f and var size
            ? new Sweep(origin, direction / size, radius, MathF.Min(length, Unlimited))
            : new Sweep(origin, Vector3.UnitY, radius, 0f);

    private static bool First(in Sweep sweep, LayerMask? mask, out RayHit hit)
    {
        hit = ColliderIndex.Cast(sweep, (mask ?? LayerMask.All).Bits);
        return hit.Collider is not null;
    }

    private static List<RayHit> All(in Sweep sweep, LayerMask? mask)
    {
        var hits = new List<RayHit>();
        ColliderIndex.Cast(sweep, (mask ?? LayerMask.All).Bits, hits);
        hits.Sort((first, second) => first.Distance.CompareTo(second.Distance));
        return hits;
    }
}
