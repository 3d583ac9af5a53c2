using Zeltrak.Content.Machines;
using static Zeltrak.Content.Levels.MountainPass.PassSpots;

namespace Zeltrak.Content.Levels.MountainPass;

/// <summary>The mountain pass's scene, and the way that each mission of chapter 7 takes up its road.</summary>
public sealed class PassPack : IContentPack
{
    public const string SceneName = "scene_nieve_exterior";

    public void Register()
    {
        SceneLoader.Register(SceneName, 14, Build);
        MissionScene.Lay("helicopter_snow", HelicopterOverThePass);
        MissionScene.Lay("mission_nieve_exterior_1", PassControl);
        MissionScene.Lay("mission_nieve_exterior_2", DoorGun);
        MissionScene.Lay("mission_nieve_exterior_3", ColdSights);
        MissionScene.Lay("mission_nieve_exterior_4", ValleyStation);
        MissionScene.Lay("mission_nieve_exterior_5", HoldTheSaddle);
        MissionScene.Lay("mission_nieve_exterior_6", WalkingFortress);
    }

    private static void Build() => MissionScene.Build(MountainRoad.Build(), Sfx.SnowAmbience);

    /// <summary>
    /// Cole takes the checkpoint, and runs up the road to the convoy, where the guards' relief has stopped and more come to
    /// free it; their camp in the pines is the last to fall.
    /// </summary>
    private static void PassControl(Level level)
    {
        level.Fight(Checkpoint).Point("close", 1, 7);
        level.Fight(Convoy, "left").Sliding();
        level.Fight(Convoy, "right").Point("close", 0.5f, 8);
        level.Fight(Pines, "left").Point("close", 0.5f, 8);
    }

    /// <summary>From the helicopter's door Cole clears the pines, then the guards who hold the station above them, then those who come back into the pines.</summary>
    private static void DoorGun(Level level)
    {
        Circle(level, Pines);
        HeldFromTheAir(level, Station, wave: 1);
    }

    /// <summary>A spot's enemy covers and perches for a wave fought from the air, while the hero rides on.</summary>
    private static void HeldFromTheAir(Level level, string spot, int wave) => level.FarCovers(spot, wave, perches: true);

    /// <summary>
    /// Mei lies up by the convoy and picks off the camp in the pines and the marksman on its ridge, then moves up into the
    /// pines to reach the station's platform.
    /// </summary>
    private static void ColdSights(Level level)
    {
        level
            .Fight(Convoy, "left")
            .Point("pines road", 0.5f, 31)
            .Point("pines left", -4.6f, 34)
            .Point("pines right", 5, 36)
            .Point("ridge", PinesRidge);
        level.Fight(Pines, "right").Point("platform", StationPlatform).Point("platform end", StationPlatformEnd);
        level
            .Fight(Pines, "left")
            .Point("platform", StationPlatform)
            .Point("platform end", StationPlatformEnd)
            .Point("close", 0.5f, 8);
    }

    /// <summary>Boris blasts the pines open, then the station's shields and the rocket teams on its platform.</summary>
    private static void ValleyStation(Level level)
    {
        level.Fight(Pines).Grenades(everySeconds: 8, chance: 0.6f, "stack");
        level.Fight(Station).Sliding();
        level.Fight(Station, "right").Point("close", -0.5f, 8);
    }

    /// <summary>
    /// Cole clears the station, then holds the saddle from the gun the guards left there, while spiders come over the
    /// top at him; then he moves to the right-hand cover to finish the last of them, and a mine waits under it.
    /// </summary>
    private static void HoldTheSaddle(Level level)
    {
        level.Fight(Station, "left");
        // Rocketeers and marksmen stand out on the saddle's flanks, wide of where the gun points.
        var saddle = level
            .Fight(Saddle)
            .Sliding()
            .Point("close", 0.5f, 8)
            .Point("far left", -10, 19)
            .Point("far right", 10.5f, 18);
        saddle.Cover.Turret();
        // With the gun held, the last of them come at the right-hand cover, and the mine under it.
        level.Fight(Saddle, "right").Cover.Mine(1.8f, 6f);
        var origin = saddle.Spot.Origin;
        level.Trail(
            "saddle charge",
            origin,
            loops: false,
            Level.Rounded(loops: false, new(-7, 0, 26), new(-4, 0, 14), new(-0.5f, 0, 3))
        );
        level.Trail(
            "saddle beat",
            origin,
            loops: true,
            Level.Rounded(loops: true, new(-6, 0, 20), new(6, 0, 21), new(5, 0, 15), new(-5, 0, 14.5f))
        );
    }

    /// <summary>
    /// Boris reaches the saddle as the spider tank comes over it. It circles between the near covers and the far ones, and calls
    /// up help when its gun is hit.
    /// </summary>
    private static void WalkingFortress(Level level)
    {
        level.Fight(Station, "right");
        var saddle = level.Fight(Saddle, "left").Sliding();
        level.Trail(
            "tank round",
            saddle.Spot.Origin,
            loops: true,
            Level.Rounded(
                loops: true,
                new(-7, 0, 20),
                new(-2, 0, 22),
                new(4, 0, 21.5f),
                new(8, 0, 19),
                new(5, 0, 16),
                new(0, 0, 15.5f),
                new(-5, 0, 16),
                new(-8, 0, 18)
            )
        );
        level.Spawner<EnemySpawnSlot>(Spiders.RailgunSpawnerName, slots: 2);
        level.Spawner<EnemySpawnSlot>(Spiders.EscortSpawnerName, slots: 2);
    }

    /// <summary>The ridge of the pines, the station's platform and its far end, as seen from the spot before each.</summary>
    private static readonly Vector3 PinesRidge = new(8, 2.6f, MountainRoad.SpotGap + 19);

    private static readonly Vector3 StationPlatform = new(-7.4f, MountainRoad.PlatformHeight, MountainRoad.SpotGap + 19);
    private static readonly Vector3 StationPlatformEnd = new(-10.6f, MountainRoad.PlatformHeight, MountainRoad.SpotGap + 19.4f);

    /// <summary>The helicopter circles the convoy, with a gunship circling the other way.</summary>
    private static void HelicopterOverThePass(Level level) => Circle(level, Convoy);

    /// <summary>
    /// The hero rides the squad's helicopter round a spot, starting behind it, while a gunship circles the other way; the next
    /// spot's covers are held for a later wave.
    /// </summary>
    private static void Circle(Level level, string spot)
    {
        var fight = level.Aboard(spot);
        var middle = fight.Spot.Origin.ToWorld(new(0, 0, 9));
        VehiclePaths.Lay<HelicopterPosData>(
            VehiclePaths.HelicopterFolder,
            "orbit",
            VehiclePaths.Orbit(middle + new Vector3(0, 12f, 0), VehiclePaths.OrbitRadius, 12),
            VehiclePaths.Bank
        );
        var gunship = VehiclePaths.Orbit(middle + new Vector3(0, 14, 12), 26f, 10);
        Array.Reverse(gunship);
        VehiclePaths.Lay<JeepPosData>(VehiclePaths.VehicleFolder, "gunship", gunship);
    }
}
