using static Zeltrak.Content.Vehicles.JeepModels;

namespace Zeltrak.Content.Vehicles;

/// <summary>The jeeps: the Directorate's, which missions bring with their riders, and the squad's, which a level parks on its road.</summary>
public static class Jeeps
{
    public const string EnemyTemplate = "GarrovarPrefabs/JeepPrefab";
    public const string DriverTemplate = "GarrovarPrefabs/Players/Player_Girl";
    public const string RacerTemplate = "GarrovarPrefabs/JeepRacer";

    /// <summary>The hit points of the engine and of the fuel cans, before the mission scales them by its riders' health.</summary>
    private const float EngineHealth = 60f;

    private const float FuelHealth = 24f;

    /// <summary>Wheel frames and wheels, in the order front right, front left, rear right, rear left.</summary>
    private static readonly Vector3[] WheelPlaces =
    [
        new(Track, 0, Wheelbase),
        new(-Track, 0, Wheelbase),
        new(Track, 0, -Wheelbase),
        new(-Track, 0, -Wheelbase),
    ];

    /// <summary>Seats in the jeep's own frame: the driver's first, then the load bed's.</summary>
    private static readonly Vector3[] Seats =
    [
        new(-0.4f, 0.05f, -0.2f),
        new(-0.45f, BedFloor, -1.25f),
        new(0.45f, BedFloor, -1.6f),
        new(0.1f, BedFloor, -1.0f),
    ];

    private static readonly LayerMask Ground = LayerMask.Of(CombatLayers.Default);

    /// <summary>The parts of a jeep that both sides share.</summary>
    private sealed record Frame(
        SceneObject Chassis,
        SceneObject Body,
        SceneObject Paint,
        SceneObject[] WheelFrames,
        SceneObject[] Wheels,
        SceneObject[] Loose,
        SceneObject[] SeatMarks
    );

    /// <summary>A Directorate jeep: a machine gun in the bed, red fuel cans on the tail, seats for a driver and three more.</summary>
    public static SceneObject Enemy()
    {
        var root = new SceneObject("JeepPrefab");
        var chassis = root.AddChild("Jeep");
        var frame = Build(chassis, Directorate);
        var gun = Loose(frame.Body, "Gun", Gun, new(0.1f, BedFloor + 0.55f, -0.85f));
        var engine = Engine(frame);
        var fuel = Fuel(frame);
        var fire = Fumes.Fire(frame.Body, 1.4f, lightsSurroundings: true).Hidden();
        fire.LocalPosition = new(0, 0.8f, 1.2f);
        var groundSmoke = Fumes.Smoke(chassis, 4f).Hidden();
        groundSmoke.LocalPosition = new(0, -0.4f, 0);
        var charred = new SceneObject("Charred", frame.Body)
            .With(new MeshRenderer { Mesh = Body(Burnt), Material = Surfaces.Streaks })
            .Hidden();
        engine.HideObjOnDestroyed.Add(frame.Paint);
        engine.ShowObjOnDestroyed.Add(charred);
        var dust = new[] { Dust(frame.WheelFrames[2]), Dust(frame.WheelFrames[3]) };
        var mark = chassis.AddChild("Mark", new(0, 2.3f, 0));
        var blast = chassis.AddChild("Blast", new(0, 0.6f, 0.4f));
        var exit = chassis.AddChild("Exit", new(-1.6f, -0.55f, -0.2f));
        root.Add(Sfx.JeepEngine.Source(volume: 0.7f, spatialBlend: 1f));
        var vehicle = root.Add(
            Mounted(
                frame,
                new JeepControllerAni
                {
                    rootJeep = chassis,
                    JeepRoot = chassis,
                    tr_redmark = mark,
                    // Modelled along z, the body pitches about x and rolls about z.
                    hasRotationZ = true,
                    xplosionref = blast,
                    posiciones_jeep = frame.SeatMarks,
                    posicion_bajada_conductor = exit,
                    mydestructionContainers = [engine, fuel],
                    PartesOnDestroyed = [.. frame.Loose, gun],
                    AdditionalChangeLayersOnDestroyed = [frame.Body, charred],
                    FireOnDestroyed = fire.GetInChildren<ParticleEmitter>(),
                    GroundSmokeOnDestroyed = groundSmoke.GetInChildren<ParticleEmitter>(),
                    ParticlesHumoRuedas = dust,
                    explosionfx = AssetStore.Find<SoundClip>(Sfx.JeepCrash.Path),
                }
            )
        );
        engine.JeepLinked = fuel.JeepLinked = vehicle;
        Ram(frame.Body, vehicle);
        return root;
    }

    /// <summary>
    /// What lets a jeep smash the crates, barrels and glass in its way: three short rays from its nose while it drives, and a
    /// volume over its bumper, which the jeep switches off when it is wrecked.
    /// </summary>
    private static readonly LayerMask Breakable = LayerMask.Of(
        CombatLayers.Default,
        CombatLayers.Glass,
        CombatLayers.Props,
        CombatLayers.SeeThrough,
        CombatLayers.Metal
    );

    private static void Ram(SceneObject body, JeepControllerAni vehicle)
    {
        body.AddChild("Nose", new(0, 0.45f, 2.1f))
            .Add(
                new CheckCollisionDestruction
                {
                    raycastLayers = Breakable,
                    jeepLinked = vehicle,
                    distancia = 0.8f,
                }
            );
        // On a layer that shots pass through, so that the volume never stops a bullet.
        var bumper = body.AddChild("Bumper", new(0, 0.45f, 2.2f));
        bumper.Layer = CombatLayers.CorpseParts;
        bumper.Add(new BoxCollider { Size = new(1.9f, 0.9f, 0.6f), IsTrigger = true });
        vehicle.myoncolliderdest = bumper.Add(new OnColliderDestructions());
    }

    /// <summary>
    /// A Directorate jeep whose driver races: keeping pace with the hero, it surges ahead, drops back beside him and surges
    /// again, lap after lap.
    /// </summary>
    public static SceneObject Racer()
    {
        var root = Enemy();
        root.Name = "JeepRacer";
        root.Add(
            new changeSincronizedToPlayerPosOnTime
            {
                myjeep = root.Get<JeepControllerAni>(),
                runningTimes_id = [0f, 10f, 18f, 30f, 42f],
                runningTimes_values = [0.6f, 2.2f, 0.2f, 1.6f, -0.3f],
                targetoffset = 0.6f,
            }
        );
        return root;
    }

    /// <summary>
    /// The squad's jeep, standing in the level with its rides along the given paths. The hero's covers ride on its
    /// <see cref="VehiclePlayerPathSystem.vehiclePlayer"/>; an ally drives.
    /// </summary>
    public static VehiclePlayerPathSystem Squad(SceneObject? parent, params SceneObject[] paths)
    {
        var root = new SceneObject("PlayerJeep", parent);
        var chassis = root.AddChild("Jeep");
        var frame = Build(chassis, JeepModels.Squad);
        var bags = new SceneObject("Sandbags", frame.Body)
        {
            LocalPosition = new(0.55f, BedFloor, -1.45f),
            LocalEuler = new(0, 90, 0),
        };
        bags.Add(new MeshRenderer { Mesh = Sandbags, Material = Surfaces.Grain });
        Dust(frame.WheelFrames[2]).Active = true;
        Dust(frame.WheelFrames[3]).Active = true;
        return root.Add(
            Mounted(
                frame,
                new VehiclePlayerPathSystem
                {
                    vehiclePlayer = chassis,
                    pointsPath = paths,
                    spawnConductorref = frame.SeatMarks[0],
                    myaudiosource = root.Add(Sfx.JeepEngine.Source(volume: 0.45f, spatialBlend: 0.3f)),
                }
            )
        );
    }

    /// <summary>A Directorate jeep on real wheels and gears that drives itself through the way-points below a route, once.</summary>
    public static JeepController Patrol(SceneObject? parent, SceneObject route)
    {
        var root = new SceneObject("Patrol jeep", parent) { Layer = CombatLayers.Metal, Tag = "metal" };
        new SceneObject("Body", root).Add(new MeshRenderer { Mesh = Body(Directorate), Material = Surfaces.Streaks });
        new SceneObject("Roll bar", root) { LocalPosition = new(0, 0.78f, -0.62f) }.Add(
            new MeshRenderer { Mesh = RollBar, Material = Surfaces.Streaks }
        );
        new SceneObject("Gun", root) { LocalPosition = new(0.1f, BedFloor + 0.55f, -0.85f) }.Add(
            new MeshRenderer { Mesh = Gun, Material = Surfaces.Streaks }
        );
        root.Add(new BoxCollider { Center = new(0, 0.35f, 0), Size = new(1.8f, 0.7f, 4.3f) });
        root.Add(new PhysicsBody { Mass = 1200f });
        root.Add(Sfx.JeepEngine.Source(volume: 0.5f, spatialBlend: 1f));
        var wheels = WheelPlaces
            .Select(
                (place, i) =>
                {
                    var axle = root.AddChild(WheelNames[i], place);
                    var wheel = axle.Add(new Wheel { Radius = 0.52f });
                    var tyre = new SceneObject("Tyre", axle).With(
                        new MeshRenderer { Mesh = JeepModels.Wheel, Material = Surfaces.Grain }
                    );
                    // The rear tyres throw up sand when they slide.
                    var dust = i >= 2 ? Dust(axle) : null;
                    dust?.Active = true;
                    var skid = dust?.GetInChildren<ParticleEmitter>();
                    tyre.Add(
                        new WheelControl
                        {
                            rueda = wheel,
                            hasSkids = skid is not null,
                            slipemision = skid,
                        }
                    );
                    return wheel;
                }
            )
            .ToArray();
        return root.Add(
            new JeepController
            {
                FrontRightWheel = wheels[0],
                FrontLeftWheel = wheels[1],
                BackRightWheel = wheels[2],
                BackLeftWheel = wheels[3],
                GearRatio = [3f, 2f, 1.4f],
                EngineTorque = 1500f,
                waypointContainers = [route],
                activo = true,
            }
        );
    }

    /// <summary>The driver: Mei, who hands the hero the fight and keeps her hands on the wheel.</summary>
    public static SceneObject Driver() => Hero.Build(Person.Mei);

    private static readonly Livery Burnt = new(new Paint(0x2A2522, shine: 0.1f), 0x161412, 0x4A2A1C, Hostile: true);

    private static Frame Build(SceneObject chassis, Livery livery)
    {
        var body = chassis.AddChild("Body");
        var paint = new SceneObject("Paint", body).With(new MeshRenderer { Mesh = Body(livery), Material = Surfaces.Streaks });
        paint.Layer = body.Layer = CombatLayers.Metal;
        body.Tag = "metal";
        body.Add(new BoxCollider { Center = new(0, 0.35f, 0), Size = new(1.8f, 0.7f, 4.3f) });
        SceneObject[] loose =
        [
            Loose(body, "Bonnet", Bonnet(livery), new(0, 0.74f, 1.45f)),
            Loose(body, "Door", Door(livery), new(0.91f, 0.48f, 0.22f)),
            Loose(body, "Door", Door(livery), new(-0.91f, 0.48f, 0.22f)),
            Loose(body, "Roll bar", RollBar, new(0, 0.78f, -0.62f)),
            Loose(body, "Spare wheel", SpareWheel, new(0, 0.55f, -2.28f)),
        ];
        var frames = new SceneObject[4];
        var wheels = new SceneObject[4];
        for (var i = 0; i < 4; i++)
        {
            frames[i] = chassis.AddChild(WheelNames[i] + " frame", WheelPlaces[i]);
            wheels[i] = frames[i].AddChild(WheelNames[i]);
            new SceneObject("Tyre", wheels[i]).Add(new MeshRenderer { Mesh = JeepModels.Wheel, Material = Surfaces.Grain });
        }
        var seats = Seats.Select((place, i) => body.AddChild($"Seat {i}", place)).ToArray();
        return new(chassis, body, paint, frames, wheels, loose, seats);
    }

    /// <summary>Gives a ride the body and the wheels that it tilts, steers and spins, on the ground that they roll on.</summary>
    private static T Mounted<T>(Frame frame, T vehicle)
        where T : WheeledVehicle
    {
        vehicle.bodyCar = frame.Body;
        (vehicle.ruedaDD_root, vehicle.ruedaDI_root, vehicle.ruedaTD_root, vehicle.ruedaTI_root) = (
            frame.WheelFrames[0],
            frame.WheelFrames[1],
            frame.WheelFrames[2],
            frame.WheelFrames[3]
        );
        (vehicle.ruedaDD, vehicle.ruedaDI, vehicle.ruedaTD, vehicle.ruedaTI) = (
            frame.Wheels[0],
            frame.Wheels[1],
            frame.Wheels[2],
            frame.Wheels[3]
        );
        vehicle.layerGround = Ground;
        return vehicle;
    }

    private static readonly string[] WheelNames = ["Front right", "Front left", "Rear right", "Rear left"];

    private static SceneObject Loose(SceneObject body, string name, Mesh mesh, Vector3 place)
    {
        var part = new SceneObject(name, body)
        {
            LocalPosition = place,
            Layer = CombatLayers.Metal,
            Tag = "metal",
        };
        part.Add(new MeshRenderer { Mesh = mesh, Material = Surfaces.Streaks });
        part.Add(new BoxCollider { Center = mesh.Bounds.Center, Size = mesh.Bounds.Size });
        return part;
    }

    /// <summary>The engine under the bonnet: it smokes once hurt, and burns the jeep when it goes.</summary>
    private static DestructionSimple Engine(Frame frame)
    {
        var block = frame.Body.AddChild("Engine", new(0, 0.45f, 1.45f));
        (block.Layer, block.Tag) = (CombatLayers.Props, "metal");
        var smoke = Fumes.Smoke(block, 2.2f).Hidden();
        var sparks = Fumes.Sparking(block).Hidden();
        var engine = Explosive(block, block.Add(new BoxCollider { Size = new(1.3f, 0.5f, 1.2f) }), EngineHealth, 3f);
        (engine.ObjsToShow30, engine.ParticlesOnHit) = ([sparks, smoke], true);
        return engine;
    }

    /// <summary>The red cans on the tail: a lucky shot there blows the jeep up at once.</summary>
    private static DestructionSimple Fuel(Frame frame)
    {
        var cans = frame.Body.AddChild("Fuel", new(0.62f, 0.4f, -2.24f));
        (cans.Layer, cans.Tag) = (CombatLayers.Props, "metal");
        cans.Add(new MeshRenderer { Mesh = FuelCans, Material = Surfaces.Streaks });
        var fuel = Explosive(
            cans,
            cans.Add(new BoxCollider { Center = FuelCans.Bounds.Center, Size = FuelCans.Bounds.Size }),
            FuelHealth,
            4f
        );
        (fuel.HideObjOnDestroyed, fuel.PaintInRed) = ([cans], true);
        return fuel;
    }

    /// <summary>A part of the jeep that stays in place when it goes, and blows up whoever rides close to it.</summary>
    private static DestructionSimple Explosive(SceneObject part, Collider collider, float health, float reach) =>
        part.Add(
            new DestructionSimple
            {
                mycollider = collider,
                actualDamage = health,
                initialDamage = health,
                tiposuperficie = DestructionSimple.TipoSuperficie.metal,
                addRigidbodyOnDamaged = false,
                DesParentar = false,
                changeLayerOnDestroyed = true,
                ExplosionOnDestroyed = true,
                afectaEnemigosOnDestroyed = true,
                LayerEnemies = Masks.Targets,
                radioExpansion = reach,
            }
        );

    private static SceneObject Dust(SceneObject wheelFrame)
    {
        var dust = Fumes.Smoke(wheelFrame, 1.2f, Color.Hex(0xD9B07A, 0.45f)).Hidden();
        dust.LocalPosition = new(0, -0.45f, -0.4f);
        return dust;
    }
}
