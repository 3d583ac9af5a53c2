namespace Zeltrak.Game.Core.Util;

/// <summary>The soft arcs of cover changes: one Bezier curve that is only pulled towards its inner points.</summary>
public static class Curver
{
    public static Vector3[] MakeSmoothCurve(Vector3[] arrayToCurve, float smoothness)
    {
        var curve = new Vector3[arrayToCurve.Length * (int)MathF.Round(Math.Max(smoothness, 1f))];
        var working = new Vector3[arrayToCurve.Length];
        for (var i = 0; i < curve.Length; i++)
        {
            arrayToCurve.CopyTo(working, 0);
            curve[i] = Collapse(working, curve.Length > 1 ? (float)i / (curve.Length - 1) : 0f);
        }
        return curve;
    }

    public static List<Vector3> MakeSmoothCurve(List<Vector3> arrayToCurve, float smoothness) =>
        [.. MakeSmoothCurve(arrayToCurve.ToArray(), smoothness)];

    public static List<Vector3> MakeSmoothCurve(
        Vector3 initialpoint,
        IEnumerable<SceneObject> arrayToCurve,
        Vector3 finalpoint,
        float smoothness
    )
    {
        List<Vector3> controls = [initialpoint, .. arrayToCurve.Select(point => point.Position), finalpoint];
        return MakeSmoothCurve(controls, smoothness);
    }

    /// <summary>The position at <paramref name="t"/> (0 to 1); every segment takes the same share, whatever its length.</summary>
    public static Vector3 GetPointAt(IReadOnlyList<Vector3>? path, float t)
    {
        if (path is not { Count: > 0 })
            return Vector3.Zero;
        var along = (path.Count - 1) * Math.Clamp(t, 0f, 1f);
        var i = (int)along;
        return Mix(path[i], path[Math.Min(i + 1, path.Count - 1)], along - i);
    }

    // De Casteljau's evaluation, in place.
    private static Vector3 Collapse(Vector3[] points, float t)
    {
        for (var last = points.Length - 1; last > 0; last--)
        {
            for (var i = 0; i < last; i++)
                points[i] = Mix(points[i], points[i + 1], t);
        }
        return points[0];
    }

    private static Vector3 Mix(Vector3 from, Vector3 to, float t) => from * (1f - t) + to * t;
}
