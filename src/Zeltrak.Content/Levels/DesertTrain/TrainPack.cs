using static Zeltrak.Content.Levels.DesertTrain.TrainSpots;

namespace Zeltrak.Content.Levels.DesertTrain;

/// <summary>The desert train's scene, and the way that each mission of chapter 2 takes along it.</summary>
public sealed class TrainPack : IContentPack
{
    public void Register()
    {
        SceneLoader.Register("scene_trenDesierto", 10, Build);
        // The comic before chapter 2 opens its first mission here, on the same train.
        SceneLoader.Register(Comic.NextScene, 11, Build);
        MissionScene.Lay("mission_trendesierto_1", Boarding);
        MissionScene.Lay("mission_trendesierto_2", LongShots);
        MissionScene.Lay("mission_trendesierto_3", ClearTheTracks);
    }

    private static void Build() => MissionScene.Build(FreightTrain.Build(), Sfx.DesertAmbience);

    private static void Boarding(Level level)
    {
        level.Fight(Tail);
        level.Fight(Flatbeds).Sliding();
        level.Fight(Containers, "left");
    }

    /// <summary>Mei holds the tail and picks off the guards along the whole train, up to the stacked containers 74 m ahead.</summary>
    private static void LongShots(Level level)
    {
        level
            .Fight(Tail, "left")
            .Point("flatbeds container", FreightTrain.FlatbedsContainerTop)
            .Point("far container", FreightTrain.FarContainerTop)
            .Point("stack", FreightTrain.StackTop);
        level.Fight(Tail).Point("near lane", 0.2f, 34).Point("far lane", 0.2f, 45).Point("loading deck", 1.2f, 42);
        level.Fight(Tail, "left").Point("stack", FreightTrain.StackTop);
    }

    /// <summary>Boris reaches the container wagons and blasts his way past the cargo wagon to the engine through shields and paired guards.</summary>
    private static void ClearTheTracks(Level level)
    {
        level.Fight(Containers);
        level.Fight(Cargo, "left");
        level.Fight(TrainSpots.Engine, "right");
    }
}
