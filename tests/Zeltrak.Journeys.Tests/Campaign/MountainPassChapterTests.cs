/*
 * Checks one campaign chapter in two ways: what saved progress opens on the map, and how the boss
 * of its sixth mission behaves in a played fight. The map test writes its progress with WonUpTo,
 * handed to MapTests.OpenMap as a callback, then reads the locks. The fight test skips the map and
 * starts the mission directly through Fresh.Play.
 */
using Zeltrak.Playtest.Fighting;

namespace Zeltrak.Journeys.Tests.Campaign;

/// <summary>The mountain pass's chapter: reached from the map after the snow base, and its spider tank met on the saddle.</summary>
public class MountainPassChapterTests
{
    /// <summary>
    /// Counts from zero, so 6 is the chapter whose missions read 7-1 onwards, and Take(PassChapter)
    /// covers chapters 0 to 5, those before it.
    /// </summary>
    private const int PassChapter = 6;

    /// <summary>Every mission of the first six chapters won with all its stars, and the pass's first missions won, as a win saves them.</summary>
    private static void WonUpTo(int passMissions)
    {
        var chapters = AssetStore.Load<DataChapters>(CanvasUIMissions.ChaptersPath).chapterslist;
        foreach (var chapter in chapters.Take(PassChapter))
            for (var number = 1; number <= chapter.num_missions; number++)
            for (var objective = 0; objective < 3; objective++)
                SavedData.SaveInt($"{chapter.preIndicesMission}{number}_obj_{objective}", 1);
        for (var number = 1; number <= passMissions; number++)
        {
            // Only objective 0 is saved here, so these wins carry one star, unlike the three of
            // the earlier chapters.
            SavedData.SaveInt($"mission_nieve_exterior_{number}_obj_0", 1);
            SavedData.SaveBool($"mission_nieve_exterior_{number}_isplayed", true);
        }
        // With 0 wins this opens mission 1, with 5 wins mission 6.
        SavedData.SaveBool($"mission_nieve_exterior_{passMissions + 1}_available", true);
    }

    [GameFact]
    public void The_pass_opens_after_the_snow_base_on_its_first_briefing_and_its_boss_after_the_saddle()
    {
        var map = MapTests.OpenMap(() => WonUpTo(0));
        Assert.False(map.episodes[PassChapter].Locked);
        Assert.True(map.MissionUIs_index["mission_nieve_exterior_1"].isActivePlay);
        Assert.False(map.MissionUIs_index["mission_nieve_exterior_2"].isActivePlay);
        Driver.Press("mission_nieve_exterior_1");
        Driver.UntilText("7-1 Pass Control");
        Assert.Contains("OBJECTIVES", Driver.VisibleTexts);

        map = MapTests.OpenMap(() => WonUpTo(5));
        Assert.True(map.MissionUIs_index["mission_nieve_exterior_6"].isActivePlay);
    }

    [GameFact]
    public void The_spider_tank_waits_beyond_the_station_and_walks_when_the_saddle_is_reached()
    {
        var director = Fresh.Play("mission_nieve_exterior_6");
        var bot = new Bot(director);
        // Single also fails the test if the mission has no boss spider or more than one.
        var tank = director.map_spiders.Single(spider => spider.isBoss);

        bot.Fight(() => director.id_oleada_actual == 0 && director.isplayingmision);
        Frames.RunFor(2f);
        Assert.False(tank.IsActivo);
        // Taken while the tank is idle, so the distance below proves that it walked, not merely
        // that its flag changed.
        var waiting = tank.Object.Position;

        bot.Fight(() => director.id_oleada_actual == 1 && !director.myplayercontrol.isMovingBetweenSpawns);
        Frames.RunFor(3f);
        Assert.True(tank.IsActivo);
        Assert.True(Vector3.Distance(waiting, tank.Object.Position) > 1f);

        bot.Fight();
        Assert.True(bot.HasWon);
    }
}
