namespace Zeltrak.Game.Core.Util;

/// <summary>A chain of cubic curves on a scene object, followed by parameter or by time. Results are in world space.</summary>
public sealed partial class BezierSpline : Component
{
    private const int PointsPerCurve = 3;

    // A normal is the axis about which the direction turns over this much of the parameter.
    private const float NormalStep = 0.001f;

    /// <summary>One patch per curve, or none.</summary>
    public BezierPatch[] patches = [];

    /// <summary>In the object's space: anchors at 0, 3, 6 and so on, each with a handle on either side.</summary>
    public Vector3[] points = BezierCurve.StartingPoints();

    /// <summary>One mode per anchor.</summary>
    public BezierControlPointMode[] modes = new BezierControlPointMode[2];

    /// <summary>The last anchor coincides with the first.</summary>
    public bool loop;

    /// <summary>Flips the normals computed over the whole spline.</summary>
    public bool internalNormals;

    public int ControlPointCount => points.Length;
    public int CurveCount => (points.Length - 1) / PointsPerCurve;
    public int PatchesCount => patches.Length;

    public bool InternalNormals
    {
        get => internalNormals;
        set => internalNormals = value;
    }

    public Vector3 GetPoint01(float t) =>
        BezierUtils.WorldPoint(Object, points.AsSpan(CurveAt(t, out var u) * PointsPerCurve), u);

    public Vector3 GetVelocity01(float t) =>
        BezierUtils.WorldVelocity(Object, points.AsSpan(CurveAt(t, out var u) * PointsPerCurve), u);

    public Vector3 GetDirection01(float t) => GetVelocity01(t).Normalized;

    public Vector3 GetNormal01(float t) => TurningAxis(GetDirection01(t), GetDirection01(t + NormalStep), internalNormals);

    public Vector3 GetPoint01(BezierPatch p, float t) => BezierUtils.WorldPoint(Object, p.points, t);

    public Vector3 GetVelocity01(BezierPatch p, float t) => BezierUtils.WorldVelocity(Object, p.points, t);

    public Vector3 GetDirection01(BezierPatch p, float t) => GetVelocity01(p, t).Normalized;

    public Vector3 GetNormal01(BezierPatch p, float t) =>
        p.FixedNormals ? p.Normal : TurningAxis(GetDirection01(p, t), GetDirection01(p, t + NormalStep), p.InternalNormals);

    /// <summary>The patch that holds a time; beyond the total, the end of the last one.</summary>
    public BezierPatch GetPatchFromTime(float time, out float timeInPatch)
    {
        timeInPatch = time;
        foreach (var patch in patches)
        {
            if (timeInPatch < patch.Time)
                return patch;
            timeInPatch -= patch.Time;
        }
        timeInPatch = patches[^1].Time;
        return patches[^1];
    }

    public Vector3 GetPoint(float time) => GetPoint01(PatchAt(time, out var u), u);

    public Vector3 GetVelocity(float time) => GetVelocity01(PatchAt(time, out var u), u);

    public Vector3 GetDirection(float time) => GetVelocity(time).Normalized;

    /// <summary>The normal at a parameter over all curves, or the fixed one of the patch that holds it.</summary>
    public Vector3 GetNormal(float t) =>
        patches[CurveAt(t, out _)] is { FixedNormals: true } patch ? patch.Normal : GetNormal01(t);

    public float CalculateTotalTime()
    {
        var total = 0f;
        foreach (var patch in patches)
            total += patch.Time;
        return total;
    }

    private int CurveAt(float t, out float u)
    {
        var along = Math.Clamp(t, 0f, 1f) * CurveCount;
        var curve = Math.Min((int)along, CurveCount - 1);
        u = along - curve;
        return curve;
    }

    private BezierPatch PatchAt(float time, out float u)
    {
        var patch = GetPatchFromTime(time, out var elapsed);
        u = patch.Time > 0f ? elapsed / patch.Time : 1f;
        return patch;
    }

    private static Vector3 TurningAxis(Vector3 direction, Vector3 next, bool flip) =>
        Vector3.Cross(next, direction).Normalized * (flip ? -1f : 1f);
}
