using static Zeltrak.Content.Levels.City.CitySpots;

namespace Zeltrak.Content.Levels.City;

/// <summary>The ways that the timed events' missions take through the city.</summary>
internal sealed class CityEvents : IContentPack
{
    public void Register() => MissionScene.Lay("mission_event_zombie_1", Breach);

    private static void Breach(Level level)
    {
        level.Fight(Checkpoint);
        level.Fight(Crossing).Sliding();
    }
}
