using static Zeltrak.Content.Levels.SnowBase.FrostSpots;

namespace Zeltrak.Content.Levels.SnowBase;

/// <summary>The snow base's scene, and the ways that the sixth chapter's missions take from its gate to the hangar doors.</summary>
public sealed class FrostBasePack : IContentPack
{
    public const string SceneName = "scene_nieve";

    private const int Warning = 0xFF4030;

    /// <summary>The spawner of the huts' kamikaze spiders in "mission_nieve_3" and "proving/kennel".</summary>
    public const string HutKennel = "Hut kennel";

    public void Register()
    {
        SceneLoader.Register(SceneName, 15, () => MissionScene.Build(FrostBase.Build(), Sfx.SnowAmbience));
        MissionScene.Lay("mission_nieve_1", ColdWelcome);
        MissionScene.Lay("mission_nieve_2", Overwatch);
        MissionScene.Lay("mission_nieve_3", Nest);
        MissionScene.Lay("kennel", Nest);
        MissionScene.Lay("mission_nieve_4", SideBySide);
        MissionScene.Lay("mission_nieve_5", Walker);
        MissionScene.Lay("mission_nieve_6", HangarDoors);
    }

    /// <summary>
    /// Cole cuts through the outer gate; the base's alarm beacons light up a moment after he reaches it, and in the motor pool
    /// the first of the walking machines patrols before the tanker. The barracks turn out last, from the huts and the yard.
    /// </summary>
    private static void ColdWelcome(Level level)
    {
        var gate = level.Fight(Gate);
        var beacons = Beacons(gate.Spot.Origin, (-7.5f, 3.1f, 9.6f), (9, 2.6f, 9), (-10, 6.4f, 20));
        gate.Cover.Object.Add(
            new ActivateObjectSmartObject
            {
                scenecontroller = level.Director,
                obj_to_activate = beacons,
                Delay = 2.5f,
            }
        );
        var pool = level.Fight(MotorPool).Sliding();
        var warning = pool.Cover.Hint("HINT_SPIDERS", after: 1.5f, available: false);
        gate.Cover.Object.Add(new ActivateSmartObject { SOToActive = warning });
        level.Trail(
            "motor pool beat",
            pool.Spot.Origin,
            loops: true,
            Level.Rounded(loops: true, new(-5, 0, 16), new(5, 0, 17), new(4, 0, 13), new(-4, 0, 12.5f))
        );
        level.Fight(Barracks, "left").Point("close", -0.5f, 7);
    }

    /// <summary>
    /// Mei watches over the barracks from the motor pool, and then over the apron from the barracks. At first she may change
    /// to the covers beside her once she has settled; at the barracks, under the gantry's marksmen, she is kept to the middle.
    /// Last she watches the hangar's doors from the apron.
    /// </summary>
    private static void Overwatch(Level level)
    {
        var pool = level.Fight(MotorPool);
        foreach (var cover in pool.Covers)
            cover.Object.Add(new EnableCoverChange { delay = 3f });
        FarCovers(level, Barracks, wave: 0);
        var barracks = level.Fight(Barracks);
        foreach (var cover in barracks.Covers)
            cover.Object.Add(new DisableCoverChange { delay = 0.5f });
        barracks.Cover.Hint("HINT_GANTRY", after: 2f);
        FarCovers(level, Apron, wave: 1);
        level.Fight(Apron);
        FarCovers(level, Hangar, wave: 2);
    }

    /// <summary>
    /// Boris clears the barracks while kamikaze spiders run at him from the huts. Then the squad waits at the corner of the
    /// apron while Mei calls the way clear, and he takes on the apron with its gunner spiders.
    /// </summary>
    private static void Nest(Level level)
    {
        var barracks = level.Fight(Barracks);
        var origin = barracks.Spot.Origin;
        level.Trail(
            "hut charge",
            origin,
            loops: false,
            Level.Rounded(loops: false, new(-8, 0, 20), new(-5, 0, 13), new(-1, 0, 3))
        );
        level.Trail(
            "yard charge",
            origin,
            loops: false,
            Level.Rounded(loops: false, new(9, 0, 21), new(5, 0, 12), new(1.5f, 0, 3))
        );
        // More kamikazes come out of the huts along the same ways while the barracks hold; the mission's file says how many.
        var kennel = level.Spawner<SpiderSpawnSlot>(HutKennel, slots: 2);
        (kennel.HordeNumber, kennel.CleanWhenDisabled) = (0, true);
        var wait = level.Fight(Barracks, "right");
        wait.Cover.Object.Add(new ForceChangeCover { delay = 3f, ValidWave = 2 });
        wait.Cover.Hint("HINT_WAIT_SIGNAL", after: 0.5f);
        var apron = level.Fight(Apron, "left", new(4.6f, 0, 46.6f), new(5.4f, 0, 52), new(5.4f, 0, 66)).Sliding();
        level.Trail(
            "apron beat",
            apron.Spot.Origin,
            loops: true,
            Level.Rounded(loops: true, new(-6, 0, 21), new(6, 0, 22), new(5, 0, 14.5f), new(-5, 0, 14))
        );
    }

    /// <summary>
    /// Cole and Mei take the apron together. She moves up when he reaches the crates, lets him change cover from there, and
    /// once she has the hangar's corner covered the two of them push on to its doors.
    /// </summary>
    private static void SideBySide(Level level)
    {
        // Marksmen and rocketeers who stand in the open by the hangar, out of the apron's covers.
        var apron = level.Fight(Apron).Point("far left", -9, 24).Point("far right", 9.5f, 25);
        var hold = level.Fight(Apron, "left");
        hold.Cover.Object.Add(new ForceCoverChangeSupport { delay = 0.5f });
        hold.Cover.Hint("HINT_FLANK", after: 0.5f);
        level.Fight(Hangar).Point("close", -1, 6).Point("far left", -6.5f, 15).Point("far right", 7, 15.5f);
        var ally = AllyCovers(
            level,
            apron.Spot.Origin,
            ("ally start", -9, -10),
            ("ally apron", -8.5f, 0),
            ("ally crates", -7, 10),
            ("ally corner", -11, 22)
        );
        ally[1].Object.Add(new EnableCoverChangeFromSupport { ownerType = OwnerType.SUPPORT });
        ally[2].Object.Add(new AddPlayerSupportCoverChange { ownerType = OwnerType.SUPPORT, wave = 2 });
        ally[3]
            .Object.Add(
                new ForceChangeCoverFromSupport
                {
                    ownerType = OwnerType.SUPPORT,
                    delay = 1.5f,
                    ValidWave = 2,
                }
            );
    }

    /// <summary>
    /// Boris takes the walker that the Directorate left in its motor pool, and walks it up the road past the barracks to the
    /// apron, stopping to fight at each; a gunner spider walks the barracks, and another the apron.
    /// </summary>
    private static void Walker(Level level)
    {
        var fight = level.Aboard(MotorPool);
        FarCovers(level, Barracks, wave: 1);
        FarCovers(level, Apron, wave: 2);
        level.Trail(
            "barracks beat",
            level.Place[Barracks].Origin,
            loops: true,
            Level.Rounded(loops: true, new(-5, 0, 20), new(3, 0, 21), new(2, 0, 15), new(-4, 0, 14.5f))
        );
        level.Trail(
            "apron beat",
            level.Place[Apron].Origin,
            loops: true,
            Level.Rounded(loops: true, new(-6, 0, 21), new(6, 0, 22), new(5, 0, 14.5f), new(-5, 0, 14))
        );
        level.Walker(
            fight,
            yaw: -6,
            introFrom: new(-6, 3.5f, -9),
            (new(5.6f, 0, 16), 0),
            (new(5.6f, 0, 40), 1),
            (new(5.6f, 0, 64), 2)
        );
    }

    /// <summary>
    /// Mei clears the apron, with a spider walking it before her, and the guards at the hangar's doors. Then the base's
    /// commander, a marksman, comes out to hold them, and falls back to another cover a while after she changes hers.
    /// </summary>
    private static void HangarDoors(Level level)
    {
        var apron = level.Fight(Apron);
        level.Trail(
            "apron beat",
            apron.Spot.Origin,
            loops: true,
            Level.Rounded(loops: true, new(-6, 0, 21), new(6, 0, 22), new(5, 0, 14.5f), new(-5, 0, 14))
        );
        level.Fight(Hangar).Sliding();
        var doors = level.Fight(Hangar, "right");
        doors.Point("beside left", -4.6f, 12.5f);
        doors.Cover.Object.Add(
            new ForceBossTournamentChangeCover
            {
                scene = level.Director,
                IdMax = 1,
                Delay = 4f,
            }
        );
        Decoys(doors);
    }

    /// <summary>
    /// The commander's cloak: once he holds his first cover it breaks into static every few seconds, as a decoy glint of a
    /// scope jumps from one end of the gantry to the other and to his far cover, so that the hero cannot tell where he aims from.
    /// </summary>
    private static void Decoys(Fight doors)
    {
        var cover = doors.EnemyCover("boss left");
        var glint = new SceneObject("Decoy glint") { Position = doors.Spot["gantry left"].Position + Vector3.Up * 1.5f };
        Energy.Halo(glint, Color.Hex(0xE8F4FF, 0.95f), 0.7f);
        Energy.Halo(glint, Energy.Danger.WithAlpha(0.6f), 0.25f);
        Vector3[] places =
        [
            doors.Spot["gantry left"].Position + Vector3.Up * 1.5f,
            doors.Spot["gantry right"].Position + Vector3.Up * 1.5f,
            doors.Spot["boss right"].Position + Vector3.Up * 1.3f,
        ];
        cover.Object.Add(
            new BossViejo_ChangePos
            {
                ownerType = OwnerType.ENEMY,
                mycoverenemy = cover,
                targetPoint = glint,
                listpoints = [.. places.Select((place, index) => new SceneObject($"Decoy place {index}") { Position = place })],
                curveeffect = Curve.Linear((0, 0.9f), (0.25f, 0), (0.75f, 0), (1, 0.9f)),
                StartChangeOnTime = 1.5f,
                ChangeOnTime = 3f,
                ChangeOnTime_Range = 1f,
            }
        );
    }

    /// <summary>The enemy covers of a spot further on, for a wave that the hero fights from where he already is.</summary>
    private static void FarCovers(Level level, string spot, int wave) =>
        level.FarCovers(spot, wave, perches: true, entrances: true);

    /// <summary>The ally's covers, one after the other, in metres right of a spot's middle and ahead of its line.</summary>
    private static List<SpawnPlayerValues> AllyCovers(Level level, Stand origin, params (string Name, float X, float Z)[] places)
    {
        var covers = places
            .Select(place => level.Cover(place.Name, new(place.Name, origin.ToWorld(new(place.X, 0, place.Z)), origin.Yaw)))
            .ToList();
        foreach (var (from, to) in covers.Zip(covers.Skip(1)))
            Level.Run(from, to);
        return covers;
    }

    /// <summary>Red lamps that turn, at points of a spot's frame, gathered under one object that starts hidden.</summary>
    private static SceneObject Beacons(Stand origin, params (float X, float Y, float Z)[] places)
    {
        var group = new SceneObject("Alarm beacons");
        foreach (var (x, y, z) in places)
        {
            var lamp = new Modeller();
            lamp.Block(Hues.Iron, default, new(0.3f, 0.12f, 0.3f));
            lamp.Block(Paint.Light(Warning, 2.6f), new(0, 0.12f, 0), new(0.22f, 0.26f, 0.22f));
            foreach (var _ in lamp.BothSides())
                lamp.Block(Hues.Iron, new(0.06f, 0.14f, 0), new(0.04f, 0.22f, 0.24f));
            var beacon = lamp.ToObject("Beacon", group).With(new RotateTransform { Speed = new(0, 220, 0) });
            beacon.Position = origin.ToWorld(new(x, y, z));
            new SceneObject("Glow", beacon) { LocalPosition = Vector3.Up * 0.3f }.Add(
                new PointLight
                {
                    Color = Color.Hex(Warning),
                    Range = 9,
                    Intensity = 2.2f,
                }
            );
        }
        return group;
    }
}
