using static Zeltrak.Content.Levels.City.CitySpots;

namespace Zeltrak.Content.Levels.City;

/// <summary>The city's scenes, and the way that each mission of chapter 1 takes through it.</summary>
public sealed class CityPack : IContentPack
{
    private const float YardBelowRoof = -2 * House.FloorHeight;

    public void Register()
    {
        SceneLoader.Register("scene01_A", 8, Build);
        SceneLoader.Register("scene01", 9, Build);
        MissionScene.Lay("mission_1", FirstContact);
        MissionScene.Lay("mission_2", EyesOnTheYard);
        MissionScene.Lay("mission_3", MarketDay);
        MissionScene.Lay("mission_4", RunningOnFumes);
        MissionScene.Lay("mission_5", InnocentBystanders);
        MissionScene.Lay("crowd", InnocentBystanders);
        MissionScene.Lay("mission_6", UnderTheOverpass);
        MissionScene.Lay("mission_7", CounterSniper);
        MissionScene.Lay("mission_8", HeavyDelivery);
        MissionScene.Lay("mission_9", HoldTheLine);
        MissionScene.Lay("mission_10", TheLongWayIn);
        MissionScene.Lay("mission_11", TheWarden);
    }

    private static void Build() => MissionScene.Build(CityDistrict.Build(), Sfx.CityAmbience);

    private static void FirstContact(Level level)
    {
        level.Fight(Checkpoint);
        level.Fight(Crossing).Sliding();
        level.Fight(Market).Point("close", -1, 9);
    }

    private static void EyesOnTheYard(Level level)
    {
        // The first stage's walkers stroll east, towards the mill, and the second's from the same ways in west, towards her:
        // a walker of the second stage turns his back on where those of the first fell, and sees none of them as he comes.
        level
            .Fight(Rooftop, "left")
            .Point("gateway", 3, 36, YardBelowRoof)
            .Point("mill yard", -0.5f, 49.8f, YardBelowRoof)
            .Point("east lane", 19.5f, 51.3f, YardBelowRoof);
        level.Fight(Rooftop).Point("tower foot", -5.5f, 37.5f, YardBelowRoof).Point("south lane", 12.5f, 45.5f, YardBelowRoof);
        level.Fight(Rooftop, "right").Point("far lane", 3, 47, YardBelowRoof).Point("mid yard", 5, 43.8f, YardBelowRoof);
        level.Fight(Rooftop);
    }

    private static void MarketDay(Level level)
    {
        // The first stage's thrower is the one that the grenade lesson picks out and calms once it is over, so his chance is at
        // least nine in ten. A thrower's first grenade waits as long as those after it, from when he takes his cover or, if the
        // hero is on his way, from when the hero reaches his own. Past the lesson the later stages throw as well, so that a
        // newcomer who let its grenade burst has others to shoot down, but not from the start of a stage: at the market the men
        // who come to the wall and the stalls in the second turn, so that the first turn is fought without grenades, and at the
        // fountain the man at the sandbags and the barrier's men. One grenade flies at a time and the next waits until the last
        // one's word has been read. A blast that catches him risen takes two fifths of his life, and none of it comes back: the
        // market's man at the fountain, who held his cover from the start, threw through the whole stage, and a newcomer who
        // takes minutes over it met six or seven there and lost what the stage had left him at the next. Even from the second
        // turn's men alone, throws every five seconds gave one who took four minutes over the market seven grenades, each 7 s
        // after the last, his covers worn through and most of his life gone, and the fountain's three throwers gave him fourteen
        // and no whole cover to run to. So each of the two stages throws three in all, whatever his pace, with a quarter of a
        // minute's breath after each one's word: a quick player meets one or two and a slow one three, each on its own.
        level.Fight(Crossing).Grenades(everySeconds: 35, chance: 0.9f, "sandbags");
        level
            .Fight(Market)
            .Grenades(everySeconds: 5, chance: 0.9f, "wall", "stalls")
            .GrenadesInAll(atMost: LaterStageGrenades, breathSeconds: LaterGrenadeBreath);
        level
            .Fight(Fountain, "right")
            .Grenades(everySeconds: 5, chance: 0.9f, "sandbags", "barrier")
            .GrenadesInAll(atMost: LaterStageGrenades, breathSeconds: LaterGrenadeBreath);
    }

    /// <summary>
    /// The most grenades that each of mission_3's later stages, the market and the fountain, throws at the hero, and the seconds
    /// of quiet after each one's word.
    /// </summary>
    public const int LaterStageGrenades = 3;

    public const float LaterGrenadeBreath = 15f;

    /// <summary>
    /// The hit points of the barrier that the hero first holds at the petrol station: the soldiers' fire there wears it away
    /// in the first stage, so that the move to the low wall on his left is offered while the stage is still being fought. The
    /// recruits' fire wears its first third, and the riflemen who come in a quarter of a minute after him take the rest over
    /// some seconds, its share counting down on its sign, so that a newcomer has first fought from it and then sees it go.
    /// </summary>
    private const float FirstCoverHitPoints = 100f;

    private static void RunningOnFumes(Level level)
    {
        level.Fight(PetrolStation).Point("barrels", -8, 16).CoverGivesWayAfter(FirstCoverHitPoints);
        level.Fight(Forecourt).Sliding().Point("close", 0, 8);
        level.Fight(Underpass, "right");
    }

    private static void InnocentBystanders(Level level)
    {
        level
            .Fight(Market)
            .Point("by the fountain", 2.5f, 24)
            .Point("west stalls", -8, 18)
            .Point("square", -2.5f, 20)
            .Point("west walk", -6, 17)
            .Point("east walk", 4, 17);
        level
            .Fight(Fountain)
            .Point("square", -3, 17)
            .Point("north side", -10, 15)
            .Point("north walk", -8, 10)
            .Point("south walk", 4, 10);
        level.Fight(PetrolStation).Point("pump lane", 0, 24);

        // Shoppers who keep crossing the market while the hero fights there: the mission's file says who, how often and where.
        level.Spawner<CivilSpawnerSlot>(MarketCrowd, slots: 2);
    }

    /// <summary>The spawner that sends more shoppers across the market in "mission_5" and "proving/crowd".</summary>
    public const string MarketCrowd = "Market crowd";

    private static void UnderTheOverpass(Level level)
    {
        level.Fight(Forecourt).Point("close", 0, 8);
        level.Fight(Underpass).Point("close", -0.5f, 8);
        level
            .Fight(Camp)
            .Assault(seconds: 10)
            .Point("left post", -1.8f, 4)
            .Point("right post", 1.8f, 3)
            .Point("left yard", -7, 1)
            .Point("right yard", 6.5f, 2.6f);
    }

    private static void CounterSniper(Level level)
    {
        level.Fight(Yard);
        level.Fight(Rooftop);
        level.Fight(Rooftop, "right");
    }

    private static void HeavyDelivery(Level level)
    {
        level.Fight(Checkpoint);
        level.Fight(Crossing, "right").Point("west walk", -9, 11).Point("east walk", 7, 11);
        level.Fight(Market, "left");
    }

    private static void HoldTheLine(Level level)
    {
        level.Fight(PetrolStation);
        level.Fight(Forecourt).Point("close", 0, 8);
        level.Spawner<EnemySpawnSlot>("Barracks", slots: 2);
    }

    private static void TheLongWayIn(Level level)
    {
        level.Fight(Underpass);
        level.Fight(Camp).Sliding();
        level.Fight(Plaza);
    }

    private static void TheWarden(Level level)
    {
        level.Fight(Plaza).Point("close", -1.5f, 9);
        level.Fight(Plaza, "left");
        level.Fight(Plaza, "right");
        level.Fight(Plaza);
    }
}
