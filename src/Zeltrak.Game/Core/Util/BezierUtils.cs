namespace Zeltrak.Game.Core.Util;

/// <summary>Points and derivatives of single Bezier curves. The parameter is clamped to 0..1 unless said otherwise.</summary>
public static class BezierUtils
{
    public static Vector3 GetPoint(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t) =>
        Bezier.CalculateBezierPoint(Math.Clamp(t, 0f, 1f), p0, p1, p2, p3);

    public static Vector3 GetFirstDerivative(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t) =>
        3f * GetPoint(p1 - p0, p2 - p1, p3 - p2, t);

    public static Vector3 GetPoint(Vector3 p0, Vector3 p1, Vector3 p2, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        var rest = 1f - t;
        return rest * rest * p0 + 2f * rest * t * p1 + t * t * p2;
    }

    public static Vector3 GetPoint(Vector2 p0, Vector2 p1, Vector2 p2, float t) =>
        GetPoint(new Vector3(p0, 0f), new Vector3(p1, 0f), new Vector3(p2, 0f), t);

    /// <summary>Extrapolates beyond 0..1.</summary>
    public static Vector3 GetFirstDerivative(Vector3 p0, Vector3 p1, Vector3 p2, float t) =>
        2f * (1f - t) * (p1 - p0) + 2f * t * (p2 - p1);

    /// <summary>The world point of the cubic curve whose four points lie in an object's space.</summary>
    internal static Vector3 WorldPoint(SceneObject space, ReadOnlySpan<Vector3> p, float t) =>
        space.ToWorld(GetPoint(p[0], p[1], p[2], p[3], t));

    /// <summary>That curve's derivative, turned and scaled with the object.</summary>
    internal static Vector3 WorldVelocity(SceneObject space, ReadOnlySpan<Vector3> p, float t) =>
        space.ToWorld(GetFirstDerivative(p[0], p[1], p[2], p[3], t)) - space.Position;
}
