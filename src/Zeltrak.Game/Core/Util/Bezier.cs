namespace Zeltrak.Game.Core.Util;

/// <summary>
/// The paths of missions: a uniform Catmull-Rom spline through way-points, sampled once and then followed at constant speed.
/// The curve skips its first and last control point, so an end that must be reached is given twice.
/// </summary>
public static class Bezier
{
    /// <summary>Samples taken per control point.</summary>
    public const int SUBDIVISIONS_SAMPLES = 5;

    public static List<Vector3> GetBezierCurve(
        Vector3 initialPoint,
        IEnumerable<SceneObject> waypoints,
        Vector3 finalPos,
        bool isLoop
    ) => Sample(initialPoint, waypoints.Select(point => point.Position), finalPos, isLoop, doubleEnds: true);

    /// <summary>Runs from the first way-point to the last; the two ends only bend it.</summary>
    public static List<Vector3> GetBezierCurve(
        Vector3 initialPoint,
        IEnumerable<Vector3> waypoints,
        Vector3 finalPos,
        bool isLoop
    ) => Sample(initialPoint, waypoints, finalPos, isLoop, doubleEnds: false);

    public static List<Vector3> GetBezierCurve(
        SceneObject initialPoint,
        IEnumerable<SceneObject> waypoints,
        SceneObject targetPoint,
        bool isLoop,
        bool hasextrapoint = true
    ) => Sample(initialPoint.Position, waypoints.Select(point => point.Position), targetPoint.Position, isLoop, hasextrapoint);

    /// <summary>Also gives each way-point's up direction; <paramref name="tangents"/> stays empty.</summary>
    public static List<Vector3> GetBezierCurve(
        SceneObject initialPoint,
        IReadOnlyList<SceneObject> waypoints,
        SceneObject targetPoint,
        bool isLoop,
        out List<Vector3> normals,
        out List<Vector3> tangents
    )
    {
        normals = [.. waypoints.Select(point => point.Rotation * Vector3.Up)];
        tangents = [];
        return GetBezierCurve(initialPoint, waypoints, targetPoint, isLoop);
    }

    /// <summary>The curve in the space of the objects' parent.</summary>
    public static List<Vector3> GetBezierCurveLocal(
        SceneObject initialPoint,
        IEnumerable<SceneObject> waypoints,
        SceneObject targetPoint,
        bool isLoop
    ) =>
        Sample(
            initialPoint.LocalPosition,
            waypoints.Select(point => point.LocalPosition),
            targetPoint.LocalPosition,
            isLoop,
            doubleEnds: true
        );

    /// <summary>The point at <paramref name="t"/> (0 to 1) on the spline of at least four control points.</summary>
    public static Vector3 GetPoint(IReadOnlyList<Vector3> gizmoPoints, float t)
    {
        var along = (gizmoPoints.Count - 3) * t;
        var span = Math.Min((int)MathF.Floor(along), gizmoPoints.Count - 4);
        var u = along - span;
        var (p0, p1, p2, p3) = (gizmoPoints[span], gizmoPoints[span + 1], gizmoPoints[span + 2], gizmoPoints[span + 3]);
        if (u == 1f)
            return p2;
        return 0.5f
            * (
                (-p0 + 3f * p1 - 3f * p2 + p3) * (u * u * u)
                + (2f * p0 - 5f * p1 + 4f * p2 - p3) * (u * u)
                + (p2 - p0) * u
                + 2f * p1
            );
    }

    /// <summary>Points along the whole spline of these control points, both ends included.</summary>
    public static List<Vector3> SampleEvenly(List<Vector3> controls, int samplesPerControl)
    {
        var steps = controls.Count * samplesPerControl;
        return [.. Enumerable.Range(0, steps + 1).Select(step => GetPoint(controls, (float)step / steps))];
    }

    /// <summary>For each point of a sampled curve, the share of the total length that lies before it.</summary>
    public static List<float> CalculateNormalizedTimes(IReadOnlyList<Vector3> caminoBezier, out float distanceT)
    {
        distanceT = 0f;
        for (var i = 1; i < caminoBezier.Count; i++)
            distanceT += Vector3.Distance(caminoBezier[i - 1], caminoBezier[i]);
        List<float> times = [0f];
        for (var i = 1; i < caminoBezier.Count; i++)
            times.Add(times[^1] + Vector3.Distance(caminoBezier[i - 1], caminoBezier[i]) / distanceT);
        return times;
    }

    /// <summary>The position at the share <paramref name="t"/> of a sampled curve's length.</summary>
    public static Vector3 GetPositionInternal(IReadOnlyList<Vector3> gizmoPoints, IReadOnlyList<float> timeNormalized, float t) =>
        PositionOn(SegmentAt(timeNormalized, t), gizmoPoints, timeNormalized, t);

    /// <summary>The same position, and in <paramref name="normal"/> the direction of travel there.</summary>
    public static Vector3 GetPositionAndNormal(
        IReadOnlyList<Vector3> gizmoPoints,
        IReadOnlyList<Vector3>? normals,
        IReadOnlyList<float> timeNormalized,
        float t,
        out Vector3 normal
    )
    {
        var segment = SegmentAt(timeNormalized, t);
        normal = (gizmoPoints[segment + 1] - gizmoPoints[segment]).Normalized;
        return PositionOn(segment, gizmoPoints, timeNormalized, t);
    }

    /// <summary>A point of a cubic Bezier curve; <paramref name="t"/> is not clamped.</summary>
    public static Vector3 CalculateBezierPoint(float t, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3)
    {
        var rest = 1f - t;
        return rest * rest * rest * p0 + 3f * rest * rest * t * p1 + 3f * rest * t * t * p2 + t * t * t * p3;
    }

    /// <summary>Always zero; <see cref="BezierUtils"/> has the derivatives.</summary>
    public static Vector3 ComputeBezierDerivative() => Vector3.Zero;

    private static List<Vector3> Sample(Vector3 start, IEnumerable<Vector3> waypoints, Vector3 end, bool isLoop, bool doubleEnds)
    {
        List<Vector3> controls =
            isLoop ? [end, .. waypoints, start, start]
            : doubleEnds ? [start, start, .. waypoints, end, end]
            : [start, .. waypoints, end];
        return SampleEvenly(controls, SUBDIVISIONS_SAMPLES);
    }

    private static int SegmentAt(IReadOnlyList<float> times, float t)
    {
        var segment = 0;
        while (segment < times.Count - 2 && times[segment + 1] <= t)
            segment++;
        return segment;
    }

    private static Vector3 PositionOn(int segment, IReadOnlyList<Vector3> points, IReadOnlyList<float> times, float t)
    {
        var length = times[segment + 1] - times[segment];
        var u =
            t >= 1f ? 1f
            : t > 0f && length > 0f ? (t - times[segment]) / length
            : 0f;
        return points[segment] * (1f - u) + points[segment + 1] * u;
    }
}
