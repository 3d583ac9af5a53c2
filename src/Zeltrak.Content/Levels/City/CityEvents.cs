using static Zeltrak.Content.Levels.City.CitySpots;

namespace Zeltrak.Content.Levels.City;

/// <summary>The ways that the timed events' missions take through the city.</summary>
internal sealed class CityEvents : IContentPack
{
    public void Register() => MissionScene.Lay("mission_event_zombie_1", Breach);

    /// <summary>
    /// The checkpoint's guards hold their barrier while the first of the dead come out of its alleys; the crossing's guards
    /// are already among them; and in the market the dead come on alone, from both of its corners. The dead end their walk a
    /// few steps out in front of the hero's middle cover, where the view over his shoulder shows them whole: a step beside it,
    /// one stood behind his own head.
    /// </summary>
    private static void Breach(Level level)
    {
        level.Fight(Checkpoint).Point("left", -0.6f, 3.4f).Point("right", 1.4f, 3f);
        level.Fight(Crossing).Sliding().Point("left", -0.6f, 3.4f).Point("right", 1.4f, 3f);
        level.Fight(Market).Point("left", -0.6f, 3.4f).Point("right", 1.4f, 3f).Point("fountain steps", 2, 9);
    }
}
