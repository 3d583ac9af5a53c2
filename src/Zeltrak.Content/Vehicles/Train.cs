namespace Zeltrak.Content.Vehicles;

/// <summary>A Directorate freight train that the squad has boarded: a locomotive and three flat wagons on a track that it lays itself.</summary>
public static class Train
{
    /// <summary>From coupling to coupling, in metres, with a little slack.</summary>
    private const float CarLength = DesertTrainPlace.WagonLength + 0.6f;

    /// <summary>The length of one laid piece of track, in metres.</summary>
    private const float RailPiece = 4f;

    public static RailPathSystem Build(List<SceneObject> trackPoints, bool loops = true)
    {
        var root = new SceneObject("Train");
        var locomotive = Car(root, "Locomotive", DesertTrainPlace.Locomotive);
        Fumes.Smoke(locomotive.AddChild("Exhaust", new(1.5f, 7.4f, 1)), 12);
        locomotive.Add(Sfx.Train.Source(volume: 0.5f, spatialBlend: 0.2f));
        SceneObject[] wagons =
        [
            Car(root, "Wagon 1", DesertTrainPlace.FlatWagon),
            Car(root, "Wagon 2", DesertTrainPlace.FlatWagon),
            Car(root, "Wagon 3", DesertTrainPlace.FlatWagon),
        ];
        Load(wagons);
        Couple(trackPoints, [locomotive, .. wagons]);
        var track = trackPoints.Zip(trackPoints.Skip(1), (a, b) => Vector3.Distance(a.Position, b.Position)).Sum();
        return root.Add(
            new RailPathSystem
            {
                train = locomotive,
                vagones = wagons,
                pointsPath = trackPoints,
                isLoop = loops,
                desfasevagon =
                    CarLength / (track + (loops ? Vector3.Distance(trackPoints[^1].Position, trackPoints[0].Position) : 0)),
                RailwayTemplate = [Rails(root)],
                distaceBetweenRailway = RailPiece - 0.1f,
            }
        );
    }

    /// <summary>The end of the line: a buffer stop before a bridge that the squad blew up a week ago. A train that gets here is lost.</summary>
    public static void BufferStop(SceneObject end, SceneObject before)
    {
        var heading = (end.Position - before.Position).Flat;
        var stop = new SceneObject("Buffer stop")
        {
            Position = end.Position with { Y = 0 } + heading.Normalized * (CarLength / 2 + 1),
        };
        stop.Rotation = Quaternion.Look(heading);
        var mesh = Modeller.MeshOf(m =>
        {
            using (m.Scaled(0.01f))
            {
                m.Block(Hues.Concrete, new(0, 0, 60), new(360, 120, 120), 8).Mottle(0.05f);
                foreach (var i in m.Row(6, new(50, 0, 0)))
                    m.Box(i % 2 == 0 ? Hues.Crimson : Hues.Chalk, new(-125, 105, -2), new(50, 30, 6));
                foreach (var _ in m.BothSides())
                {
                    m.Rod(Hues.Iron, new(75, 90, -30), new(75, 90, 0), 14, sides: 10);
                    m.Disc(Hues.Steel, new(75, 90, -32), 22, 12).Turn(pitch: 90);
                    // The stumps of the bridge's piers, and its girders hanging into the blast's crater.
                    m.Block(Hues.Stone * 0.8f, new(300, 0, 700), new(240, 160, 300), 10).Roughen(6, 3).Taper(0.8f, 0.8f);
                    using (m.At(150, 150, 560, pitch: 32))
                        m.Box(Hues.Rust, new(0, 0, 400), new(22, 70, 800), 3).Roughen(3, 7);
                }
                m.Disc(new Paint(0x2A221E), new(0, 2, 1200), 650, 14).Roughen(40, 2);
                m.Rock(Hues.Stone * 0.6f, new(-200, 30, 1100), new(90, 60, 80), 1);
                m.Rock(Hues.Stone * 0.55f, new(260, 20, 1450), new(70, 45, 90), 2);
                using (m.At(0, 60, 620, pitch: 30))
                    foreach (var i in m.Row(7, new(0, 0, 100)))
                        m.Box(Hues.Rust * 0.8f, new(0, -20, 0), new(300, 12, 14));
            }
        });
        stop.Add(new MeshRenderer { Mesh = mesh, Material = Surfaces.Streaks });
        stop.Layer = CombatLayers.Metal;
        stop.Add(new BoxCollider { Center = new(0, 0.6f, 0.6f), Size = new(3.6f, 1.2f, 1.2f) });
        Fumes.Smoke(stop.AddChild("Smoke", new(0, -1, 8)), 14);
    }

    /// <summary>Stands the cars one behind the other at the start of the track, where the ride will take them from.</summary>
    private static void Couple(List<SceneObject> track, SceneObject[] cars)
    {
        for (var i = 0; i < cars.Length; i++)
        {
            var (front, back) = (
                PointAlong(track, (cars.Length - i) * CarLength + 1),
                PointAlong(track, (cars.Length - i) * CarLength)
            );
            cars[i].SetPose(back, Quaternion.Look(front - back));
        }
    }

    private static Vector3 PointAlong(List<SceneObject> track, float distance)
    {
        for (var i = 1; i < track.Count; i++)
        {
            var (from, to) = (track[i - 1].Position, track[i].Position);
            var length = Vector3.Distance(from, to);
            if (distance <= length)
                return Vector3.Lerp(from, to, distance / length);
            distance -= length;
        }
        return track[^1].Position;
    }

    private static SceneObject Car(SceneObject root, string name, Prop model)
    {
        var car = root.AddChild(name);
        car.Add(new MeshRenderer { Mesh = model.Mesh, Material = model.Material });
        foreach (var (substance, foot, size) in model.Solids)
        {
            var solid = car.AddChild(substance.ToString(), foot).MadeOf(substance);
            solid.Add(new BoxCollider { Center = new(0, size.Y / 2, 0), Size = size });
        }
        return car;
    }

    /// <summary>Freight lashed to the decks. The hero's crates stand on the second wagon, on its right-hand side.</summary>
    private static void Load(SceneObject[] wagons)
    {
        var crates = CoverProps.Crates.Build(wagons[1]);
        (crates.Object.LocalPosition, crates.Object.LocalEuler) = (new(3.0f, 0, -2.2f), new(0, 90, 0));
        Breakables.Attach(crates);
        Prop(wagons[0], Fieldworks.Containers[2], new(-2.2f, 0, 0), 90);
        Prop(wagons[1], Furniture.Drum, new(-3.6f, 0, 4), 0);
        Prop(wagons[1], Furniture.Drum, new(-3.9f, 0, 5.2f), 40);
        Prop(wagons[2], Fieldworks.Containers[0], new(-2.2f, 0, 0), 90);
    }

    private static void Prop(SceneObject wagon, Prop prop, Vector3 place, float yaw)
    {
        var thing = wagon.AddChild("Freight", place);
        thing.LocalEuler = new(0, yaw, 0);
        thing.Add(new MeshRenderer { Mesh = prop.Mesh, Material = prop.Material });
    }

    /// <summary>One piece of track on ballast, laid again and again along the curve and then merged.</summary>
    private static SceneObject Rails(SceneObject root)
    {
        var piece = Modeller.MeshOf(m =>
        {
            using (m.At(0, -1.4f, 0))
                m.Track(0, -RailPiece / 2, RailPiece / 2);
        });
        // The laid copies are merged with their light-map coordinates: the ground's, seen from above.
        piece.LightmapUvs = [.. piece.Positions.Select(point => new Vector2(point.X / 4 + 0.5f, point.Z / RailPiece + 0.5f))];
        return root.AddChild("Rail piece").With(new MeshRenderer { Mesh = piece, Material = Surfaces.Grain }).Hidden();
    }
}
