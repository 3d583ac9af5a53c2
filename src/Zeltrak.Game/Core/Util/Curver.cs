namespace Zeltrak.Game.Core.Util;

/// <summary>The soft arcs of cover changes: one Bezier curve that is only pulled towards its inner points.</summary>
public static class Curver
{
    public static Vector3[] MakeSmoothCurve(Vector3[] arrayToCurve, float smoothness) =>
        [.. MakeSmoothCurve(arrayToCurve.ToList(), smoothness)];

    public static List<Vector3> MakeSmoothCurve(List<Vector3> arrayToCurve, float smoothness)
    {
        List<Vector3> curve = [];
        Refill(curve, [.. arrayToCurve], smoothness);
        return curve;
    }

    /// <summary>Writes the curve over an existing list, for a path that is made anew in every frame.</summary>
    public static void Refill(List<Vector3> curve, ReadOnlySpan<Vector3> controls, float smoothness)
    {
        var count = controls.Length * (int)MathF.Round(Math.Max(smoothness, 1f));
        Span<Vector3> working = stackalloc Vector3[controls.Length];
        curve.Clear();
        for (var i = 0; i < count; i++)
        {
            controls.CopyTo(working);
            curve.Add(Collapse(working, count > 1 ? (float)i / (count - 1) : 0f));
        }
    }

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
    private static Vector3 Collapse(Span<Vector3> points, float t)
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
