using static Zeltrak.Content.Levels.City.CitySpots;

namespace Zeltrak.Content.Levels.City;

/// <summary>The city's scenes, and the way that each mission of chapter 1 takes through it.</summary>
public sealed class CityPack : IContentPack
{
    public void Register()
    {
        SceneLoader.Register("scene01_A", 8, Build);
        SceneLoader.Register("scene01", 9, Build);
        MissionScene.Lay("mission_1", FirstContact);
    }

    private static void Build() => MissionScene.Build(CityDistrict.Build(), Sfx.CityAmbience);

    private static void FirstContact(Level level)
    {
        level.Fight(Checkpoint);
        level.Fight(Crossing).Sliding();
    }
}
