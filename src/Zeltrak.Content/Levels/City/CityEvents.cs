using static Zeltrak.Content.Levels.City.CitySpots;

namespace Zeltrak.Content.Levels.City;

/// <summary>The ways that the timed events' missions take through the city.</summary>
internal sealed class CityEvents : IContentPack
{
    public void Register() => MissionScene.Lay("mission_event_zombie_1", Breach);

    /// <summary>
    /// The checkpoint's guards hold their barrier while the first of the dead come out of its alleys; the crossing's guards
    /// are already among them; and in the market the dead come on alone, from both of its corners.
    /// </summary>
    private static void Breach(Level level)
    {
        level.Fight(Checkpoint).Point("left", -1, 2.2f).Point("right", 1.2f, 2.2f);
        level.Fight(Crossing).Sliding().Point("left", -1, 2.2f).Point("right", 1.2f, 2.2f);
        level.Fight(Market).Point("left", -1, 2.2f).Point("right", 1.2f, 2.2f).Point("fountain steps", 2, 9);
    }
}
