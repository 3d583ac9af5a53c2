namespace Zeltrak.Content.Levels.DesertRoad;

/// <summary>
/// What moves in the desert besides the fight: an endless freight train on the far line, a patrol jeep that drives round the
/// camp and parks by the dish, and dust devils that wander across the sand and round whatever stands in their way.
/// </summary>
public static class DesertTraffic
{
    /// <summary>The far line runs north and south this far east of the camp, behind the dunes.</summary>
    public const float FarLine = 250f;

    private const int FreightCars = 12;
    private const int GuidePoints = 60;
    private const float GuideSpacing = 8.5f;

    /// <summary>The patrol jeep stands here, by the south-west corner of the camp and clear of its fights, until it sets off.</summary>
    private static readonly Vector2 PatrolStart = new(-21, -118);

    /// <summary>A dust devil feels its way from this high, so that it sees a wall before it reaches it.</summary>
    private const float DevilHeight = 1.5f;

    public static void Add(Site site)
    {
        FarFreight(site.Anchor(FarLine, 0, 0));
        Patrol(site.Anchor(PatrolStart.X, 0, PatrolStart.Y));
        foreach (
            var (x, z, toX, toZ) in ((float, float, float, float)[])
                [(-95, -60, 120, 40), (90, 150, -110, 60), (-30, -190, 40, 200)]
        )
            DustDevil(site.Anchor(x, DevilHeight, z), site.Anchor(toX, DevilHeight, toZ));
    }

    /// <summary>Container wagons that glide from guide point to guide point, the one at the front going round to the back.</summary>
    private static void FarFreight(SceneObject line)
    {
        var guides = Enumerable
            .Range(0, GuidePoints)
            .Select(i => line.AddChild($"Guide {i}", new(0, 1.4f, (i - GuidePoints / 2f) * GuideSpacing)))
            .ToArray();
        var wagon = MeshMerger.Merge([
            (DesertTrainPlace.FlatWagon.Mesh, Matrix4x4.Identity),
            (Fieldworks.Containers[1].Mesh, Modeller.Turning(0, 90, 0) * Matrix4x4.CreateTranslation(0, 0, -3.5f)),
            (Fieldworks.Containers[2].Mesh, Modeller.Turning(0, 90, 0) * Matrix4x4.CreateTranslation(0, 0, 3.5f)),
        ]);
        var cars = Enumerable
            .Range(0, FreightCars)
            .Select(i => line.AddChild($"Freight car {i}").With(new MeshRenderer { Mesh = wagon, Material = Surfaces.Streaks }))
            .ToArray();
        line.Add(
            new TrainSystem
            {
                segmentos = cars,
                balls = guides,
                speedForce = 1.6f,
            }
        );
    }

    /// <summary>
    /// A Directorate jeep on real wheels that drives its round of the camp once, outside the fights, and parks by the east
    /// wall.
    /// </summary>
    private static void Patrol(SceneObject start)
    {
        var route = start.AddChild("Patrol route");
        Vector2[] round =
        [
            new(-21, -100),
            new(-21, -20),
            new(-21, 60),
            new(-21, 142),
            new(21, 142),
            new(21, 90),
            new(21, -20),
            new(21, -34),
        ];
        foreach (var (index, point) in round.Index())
            route.AddChild($"Way-point {index}", new(point.X - PatrolStart.X, 1, point.Y - PatrolStart.Y));
        Jeeps.Patrol(start, route);
    }

    private static void DustDevil(SceneObject devil, SceneObject downwind)
    {
        Fumes.Smoke(devil, 7f, Color.Hex(0xD8B07C, 0.5f)).LocalPosition = Vector3.Down * DevilHeight;
        devil.Add(
            new CreatePath
            {
                tr = devil,
                Target = downwind,
                hitLayers = Masks.Obstacles,
            }
        );
    }
}
