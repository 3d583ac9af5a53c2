/*
 * Checks the metro chapter in two ways. One test writes saved wins through WonUpTo, opens the map
 * and reads which missions can be played. The other lets a bot fight the sixth mission, stopping
 * it at each turn of the bridge's wave to compare the lifts with the positions that BridgeFight
 * gives, then lets it finish.
 */
using Zeltrak.Journeys.Tests.Campaign;
using Zeltrak.Playtest.Fighting;

namespace Zeltrak.Journeys.Tests.Levels;

/// <summary>The metro station's chapter: reached from the map, and its bridge fought turn by turn to its fall.</summary>
public class ChapterEightTests
{
    /// <summary>
    /// A zero-based index: episodes[7] is the eighth chapter, and taking seven chapters gives those
    /// before it.
    /// </summary>
    private const int StationChapter = 7;

    [GameFact]
    public void The_station_opens_after_chapter_seven_on_its_first_briefing_and_its_bridge_after_the_fifth_mission()
    {
        // With no station mission won, the save marks just mission_metro_1 as available.
        var map = MapTests.OpenMap(() => WonUpTo(0));
        Assert.False(map.episodes[StationChapter].Locked);
        Assert.Equal(
            (true, false),
            (map.MissionUIs_index["mission_metro_1"].isActivePlay, map.MissionUIs_index["mission_metro_2"].isActivePlay)
        );
        Driver.Press("mission_metro_1");
        Driver.UntilText("8-1 End of the Line");
        Assert.Contains("OBJECTIVES", Driver.VisibleTexts);

        map = MapTests.OpenMap(() => WonUpTo(5));
        Assert.True(map.MissionUIs_index["mission_metro_6"].isActivePlay);
    }

    [GameFact]
    public void The_bridges_lifts_bring_up_each_turns_lasers_and_the_bridge_falls_with_the_last()
    {
        var director = Fresh.Play("mission_metro_6");
        var bot = new Bot(director);
        var bridge = director.map_custom_enemies.Single(enemy => enemy.isBoss);
        var lifts = Enumerable
            .Range(0, BridgeFight.Lifts.Length)
            .Select(lift => Scene.Find(BridgeFight.LiftName(lift))!)
            .ToList();

        // The bot stops as soon as the first turn begins, while the cinema bars are still up,
        // which the checks below rely on.
        bot.Fight(() => director.id_oleada_actual == BridgeFight.Wave && director.turnoEnOleadaActual == 1);
        Assert.False(bridge.isDead);
        Assert.True(director.myplayercontrol.franjas_activas);
        // Time for the bars to go and the first two lifts to reach the top.
        Frames.RunFor(4f);
        Assert.False(director.myplayercontrol.franjas_activas);
        Assert.Equal(
            [Rounded(BridgeFight.Up(0)), Rounded(BridgeFight.Up(1))],
            lifts.Take(2).Select(lift => Rounded(lift.Position))
        );
        Assert.All(
            director.map_custom_enemies.Where(laser => laser.Turn == 1),
            laser => Assert.InRange(laser.Object.Position.Y, 2.3f, 2.6f)
        );

        bot.Fight(() => director.turnoEnOleadaActual == 2);
        Frames.RunFor(5f);
        // In the second turn the first two lifts are back down, at the same X and Z but a height
        // of 0.03, and the third is up.
        Assert.Equal(
            [
                Rounded(BridgeFight.Up(0) with { Y = 0.03f }),
                Rounded(BridgeFight.Up(1) with { Y = 0.03f }),
                Rounded(BridgeFight.Up(2)),
            ],
            lifts.Select(lift => Rounded(lift.Position))
        );
        Assert.True(Scene.Find($"{BridgeFight.LiftName(0)} smoke")!.ActiveInTree);

        // With no condition to stop at, the bot fights on until the mission is over.
        bot.Fight();
        Assert.True(bridge.isDead);
        Assert.True(bot.HasWon);
    }

    /// <summary>
    /// Two decimals, so that tiny differences in floating point do not fail an exact comparison.
    /// </summary>
    private static Vector3 Rounded(Vector3 point) =>
        new(MathF.Round(point.X, 2), MathF.Round(point.Y, 2), MathF.Round(point.Z, 2));

    /// <summary>Every mission of the first seven chapters won with all its stars, and the station's first missions won, as a win saves them.</summary>
    private static void WonUpTo(int stationMissions)
    {
        var chapters = AssetStore.Load<DataChapters>(CanvasUIMissions.ChaptersPath).chapterslist;
        foreach (var chapter in chapters.Take(StationChapter))
            for (var number = 1; number <= chapter.num_missions; number++)
            for (var objective = 0; objective < 3; objective++)
                SavedData.SaveInt($"{chapter.preIndicesMission}{number}_obj_{objective}", 1);
        // A station mission gets its first objective and its played flag; the other two stars are
        // left unset.
        for (var number = 1; number <= stationMissions; number++)
        {
            SavedData.SaveInt($"mission_metro_{number}_obj_0", 1);
            SavedData.SaveBool($"mission_metro_{number}_isplayed", true);
        }
        // The mission after the last one won is opened too: 5 wins open mission_metro_6.
        SavedData.SaveBool($"mission_metro_{stationMissions + 1}_available", true);
    }
}
