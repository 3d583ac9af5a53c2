namespace Zeltrak.Content.Vehicles;

/// <summary>
/// Lays the paths that rides and enemy vehicles look up by name, each under the folder object that its kind searches:
/// "helicopterPaths", "dronePlayerPaths" and "JeepPaths". Every node faces along the way to the next one.
/// </summary>
public static class VehiclePaths
{
    public const string HelicopterFolder = "helicopterPaths";
    public const string DroneFolder = "dronePlayerPaths";
    public const string VehicleFolder = "JeepPaths";

    /// <summary>The radius of an orbit of twelve points whose curve is 120 metres long: a minute's flight at two metres a second.</summary>
    public const float OrbitRadius = 18.69f;

    /// <summary>The roll of a helicopter circling with its right side to the middle, in degrees: it leans into the turn.</summary>
    public const float Bank = -12f;

    /// <summary>A path of nodes through the points, in order. A node may bank by a roll, in degrees.</summary>
    public static SceneObject Lay<TNode>(string folder, string name, IReadOnlyList<Vector3> points, float roll = 0)
        where TNode : RideNode, new() =>
        Lay<TNode>(folder, name, points, (i, ahead) => Quaternion.Look(ahead) * Quaternion.Euler(0, 0, roll));

    /// <summary>The same, with each node turned as asked, from its index and the way to the next node.</summary>
    public static SceneObject Lay<TNode>(
        string folder,
        string name,
        IReadOnlyList<Vector3> points,
        Func<int, Vector3, Quaternion> facing
    )
        where TNode : RideNode, new()
    {
        var root = Scene.Folder(folder);
        var path = new SceneObject(name, root);
        for (var i = 0; i < points.Count; i++)
        {
            var ahead = i + 1 < points.Count ? points[i + 1] - points[i] : points[i] - points[i - 1];
            var node = new SceneObject($"Node {i}", path) { Position = points[i] };
            node.Rotation = facing(i, ahead);
            node.Add(new TNode { ID = i });
        }
        return path;
    }

    /// <summary>
    /// Points round a circle, clockwise seen from above, from the north and back to it; an aircraft that flies it keeps its
    /// right side to the middle.
    /// </summary>
    public static Vector3[] Orbit(Vector3 middle, float radius, int points)
    {
        var ring = new Vector3[points + 1];
        for (var i = 0; i <= points; i++)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * i / points);
            ring[i] = middle + new Vector3(sin, 0, cos) * radius;
        }
        return ring;
    }
}
