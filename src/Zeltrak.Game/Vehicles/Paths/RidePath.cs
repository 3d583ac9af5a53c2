namespace Zeltrak.Game.Vehicles.Paths;

/// <summary>What all rides do with the points of a path.</summary>
public static class RidePath
{
    /// <summary>The smooth curve through the points.</summary>
    public static List<Vector3> Curve(IReadOnlyList<SceneObject> points, bool isLoop) =>
        Bezier.GetBezierCurve(points[0].Position, points, points[^1].Position, isLoop);

    /// <summary>
    /// For each sample, the share of the curve's length that lies before it. A curve of no length, from a path whose points all
    /// stand in one place, is shared out evenly, so that a ride on it stands there.
    /// </summary>
    public static List<float> Times(List<Vector3> samples, out float length)
    {
        var times = Bezier.CalculateNormalizedTimes(samples, out length);
        return length > 0f ? times : [.. samples.Select((_, index) => samples.Count > 1 ? index / (samples.Count - 1f) : 0f)];
    }

    /// <summary>The nodes on a path's direct children.</summary>
    public static List<T> NodesOn<T>(SceneObject path)
        where T : Component => [.. path.Children.Select(child => child.Get<T>()).OfType<T>()];

    /// <summary>Gives each node the length of its section and the share of the path that lies before it.</summary>
    public static void MeasureSections(IReadOnlyList<RideNode> nodes, bool weighBySpeed)
    {
        var total = 0f;
        for (var i = 0; i < nodes.Count - 1; i++)
        {
            nodes[i].length = Vector3.Distance(nodes[i].pos, nodes[i + 1].pos) * (weighBySpeed ? nodes[i].ScaleSpeed : 1f);
            total += nodes[i].length;
        }
        var before = 0f;
        foreach (var node in nodes)
        {
            node.tiempoSeccionNormalizada = total > 0f ? before / total : 0f;
            before += node.length;
        }
    }

    /// <summary>The last section that starts at or before <paramref name="t"/>.</summary>
    public static int SectionAt(IReadOnlyList<RideNode> nodes, float t, int otherwise)
    {
        for (var i = nodes.Count - 2; i >= 0; i--)
            if (nodes[i].tiempoSeccionNormalizada <= t)
                return i;
        return otherwise;
    }

    /// <summary>How far <paramref name="t"/> lies from one time to the next. It is not held between 0 and 1.</summary>
    public static float Fraction(float from, float to, float t) => from == to ? 0f : (t - from) / (to - from);

    /// <summary>The same, but 0 before the whole path and 1 after it.</summary>
    public static float FractionOnPath(float from, float to, float t) =>
        t >= 1f ? 1f
        : t <= 0f ? 0f
        : Fraction(from, to, t);
}
