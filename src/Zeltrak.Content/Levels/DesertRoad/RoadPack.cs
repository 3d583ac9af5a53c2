using static Zeltrak.Content.Levels.DesertRoad.DesertLoop;

namespace Zeltrak.Content.Levels.DesertRoad;

/// <summary>The desert road of chapter 3, the jeeps that race on it and the train that runs beside it.</summary>
public sealed class RoadPack : IContentPack
{
    public const string Scene = "scene03_desert";

    /// <summary>The height of a jeep's axles, and of a wagon's deck, above the ground, in metres.</summary>
    private const float AxleHeight = 0.55f;

    private const float DeckHeight = 1.4f;

    /// <summary>Metres between the nodes of a road path, and between the points of the railway.</summary>
    private const float NodeSpacing = 25f;

    private const float TrackSpacing = 10f;

    public void Register()
    {
        SceneLoader.Register(Scene, 12, () => MissionScene.Build(DesertRoadPlace.Build(), Sfx.DesertAmbience));
        Template.Register(Jeeps.EnemyTemplate, Jeeps.Enemy);
        Template.Register(Jeeps.DriverTemplate, Jeeps.Driver);
        Template.Register(Jeeps.RacerTemplate, Jeeps.Racer);
        MissionScene.Lay("jeep_chase", JeepChase);
        MissionScene.Lay("rail_ride", RailRide);
        MissionScene.Lay("mission_desert_3", RoadBlock);
        MissionScene.Lay("mission_desert_9", RailRide);
    }

    /// <summary>The hero rides in the bed of the squad's jeep, facing the camp, while Directorate jeeps keep pace on the inner lane.</summary>
    private static void JeepChase(Level level) => Chase(level);

    /// <summary>
    /// The chase, past the guard post at the west wall's gap: the driver slows to pick her way between its tank traps, and the
    /// post's guards and the jeeps beside her have her under fire all the way through.
    /// </summary>
    private static void RoadBlock(Level level)
    {
        var road = Chase(level);
        level.FarCovers(CampSpots.WestPost, wave: 0, perches: true);
        var post = level.Place[CampSpots.WestPost].Origin.Position;
        // The red barrel beside the barrier's guard: one shot into it clears the middle of the post.
        level.Target(post + new Vector3(21.8f, 0, 1.4f), wave: 0, seenFrom: post);
        foreach (var node in road.Children.Select(child => child.Get<JeepPosData>()).OfType<JeepPosData>())
        {
            var along = node.Object.Position.Z - post.Z;
            if (node.Object.Position.X < 0 && along > -PostApproach && along < PostApproach)
                node.ScaleSpeed = CrawlPastPost;
        }
    }

    /// <summary>How far before and after the post the driver crawls, in metres, and at what share of her speed.</summary>
    private const float PostApproach = 34f;

    private const float CrawlPastPost = 0.25f;

    private static SceneObject Chase(Level level)
    {
        EnemyRoads();
        var road = RoadPath("Squad road", SquadLane);
        var jeep = Jeeps.Squad(null, road);
        var body = jeep.vehiclePlayer;
        var cover = level.Cover("jeep bed", SeatOn(body, new(-0.1f, JeepModels.BedFloor, -1.45f), yaw: 90));
        LowPipe.Across(level.Director, along: HalfStraight + 20);
        Board(
            level,
            cover,
            body,
            [new(0.45f, 0.1f, 0.3f), new(0.1f, JeepModels.BedFloor, -0.8f)],
            [new(6, 2.2f, 7), new(-1, 3.2f, 5)]
        );
        return road;
    }

    /// <summary>The hero holds the crates on the train's second wagon, while Directorate jeeps race it on the road.</summary>
    private static void RailRide(Level level)
    {
        EnemyRoads();
        var train = Train.Build(TrackPoints(), loops: false);
        train.EndMissionOnFinalPath = true;
        Train.BufferStop(train.pointsPath[^1], train.pointsPath[^2]);
        var wagon = train.vagones[1];
        var cover = level.Cover("wagon crates", SeatOn(wagon, new(1.9f, 0, -2.2f), yaw: 90));
        Board(level, cover, wagon, [new(-1.5f, 0, 5f), new(0.6f, 0, 0.5f)], [new(10, 3, 14), new(-2, 4, 6)]);
    }

    /// <summary>
    /// The intro: the hero climbs to his cover on the vehicle, while the camera swings in from beside it, looking at the vehicle,
    /// and comes round behind him. The way and the flight are in the vehicle's frame, and all of it rides along.
    /// </summary>
    private static void Board(Level level, SpawnPlayerValues cover, SceneObject vehicle, Vector3[] way, Vector3[] flight)
    {
        cover.ObjetoPadre = vehicle;
        var start = level.Intro(cover, [.. way.Select(vehicle.ToWorld)]);
        start.ObjetoPadre = vehicle;
        Level.Fly(start, Marks(start, "Flight", flight.Select(vehicle.ToWorld)));
        start.nextSpawnPlayerFront_CameraTargetPoints = Marks(
            start,
            "Look",
            [vehicle.ToWorld(new(0, 1, 0)), cover.Object.ToWorld(CameraRig.Pivot + Vector3.Forward * 20)]
        );
    }

    private static List<SceneObject> Marks(SpawnPlayerValues cover, string name, IEnumerable<Vector3> places)
    {
        foreach (var old in cover.Object.Children.Where(child => child.Name.StartsWith(name, StringComparison.Ordinal)).ToList())
            old.DestroyNow();
        return [.. places.Select((place, index) => cover.Object.AddChild($"{name} {index}", cover.Object.ToLocal(place)))];
    }

    /// <summary>The enemy's paths under "JeepPaths": the inner lane, and the squad's lane for chases of the train.</summary>
    private static void EnemyRoads()
    {
        var folder = new SceneObject("JeepPaths");
        foreach (var name in (string[])["inner", "inner 2", "inner 3", "inner 4", "inner 5", "inner 6"])
            RoadPath(name, EnemyLane).SetParent(folder);
        foreach (var name in (string[])["outer", "outer 2"])
            RoadPath(name, SquadLane).SetParent(folder);
        foreach (var name in (string[])["trackside", "trackside 2"])
            RoadPath(name, Trackside).SetParent(folder);
    }

    private static SceneObject RoadPath(string name, float lane)
    {
        var path = new SceneObject(name);
        path.Add(new JeepPathOnDraw());
        foreach (var (index, (place, yaw)) in Nodes(lane, NodeSpacing, AxleHeight).Index())
        {
            var node = path.AddChild($"Node {index}");
            node.SetPose(place, Quaternion.Euler(0, yaw, 0));
            node.Add(new JeepPosData { ID = index });
        }
        return path;
    }

    private static List<SceneObject> TrackPoints()
    {
        var track = new SceneObject("Railway");
        return
        [
            .. Nodes(Railway, TrackSpacing, DeckHeight)
                .Select((point, index) => track.AddChild($"Point {index}", point.Position)),
        ];
    }

    /// <summary>A stand on a vehicle in its own frame. The vehicle may stand anywhere: the cover rides along from the start.</summary>
    private static Stand SeatOn(SceneObject vehicle, Vector3 place, float yaw) =>
        new("ride", vehicle.ToWorld(place), vehicle.Rotation.EulerAngles.Y + yaw);
}
