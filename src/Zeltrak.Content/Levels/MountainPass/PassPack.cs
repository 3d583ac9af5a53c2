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
    }

    private static void Build() => MissionScene.Build(MountainRoad.Build(), Sfx.SnowAmbience);

    /// <summary>Cole takes the checkpoint, and runs up the road to the convoy, where the guards' relief has stopped.</summary>
    private static void PassControl(Level level)
    {
        level.Fight(Checkpoint).Point("close", 1, 7);
        level.Fight(Convoy, "left").Sliding();
    }

    /// <summary>From the helicopter's door Cole clears the pines, then the guards who hold the station above them.</summary>
    private static void DoorGun(Level level)
    {
        Circle(level, Pines);
        var station = level.Place[Station];
        foreach (var stand in station.EnemyCovers)
            level.EnemyCover($"{Station} {stand.Name}", stand, wave: 1);
        foreach (var stand in station.Perches)
            level.Point($"{Station} {stand.Name}", stand.Position, stand.Yaw);
    }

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
