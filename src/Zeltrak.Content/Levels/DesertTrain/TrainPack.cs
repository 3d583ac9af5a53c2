using static Zeltrak.Content.Levels.DesertTrain.TrainSpots;

namespace Zeltrak.Content.Levels.DesertTrain;

/// <summary>The desert train's scene, and the way that each mission of chapter 2 takes along it.</summary>
public sealed class TrainPack : IContentPack
{
    public void Register()
    {
        SceneLoader.Register("scene_trenDesierto", 10, Build);
        MissionScene.Lay("mission_trendesierto_1", Boarding);
    }

    private static void Build() => MissionScene.Build(FreightTrain.Build(), Sfx.DesertAmbience);

    private static void Boarding(Level level)
    {
        level.Fight(Tail);
        level.Fight(Flatbeds).Sliding();
        level.Fight(Containers, "left");
    }
}
