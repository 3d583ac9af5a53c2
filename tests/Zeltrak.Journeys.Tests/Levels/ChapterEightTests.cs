using Zeltrak.Journeys.Tests.Campaign;
using Zeltrak.Playtest.Fighting;

namespace Zeltrak.Journeys.Tests.Levels;

/// <summary>The metro station's chapter: reached from the map, and its bridge fought turn by turn to its fall.</summary>
public class ChapterEightTests
{
    [GameFact]
    public void A_player_who_has_finished_chapter_seven_opens_the_stations_first_briefing()
    {
        OpenMapAfterChapterSeven();

        Driver.Press("mission_metro_1");

        Driver.UntilText("8-1 End of the Line");
        Assert.Contains("OBJECTIVES", Driver.VisibleTexts);
    }

    [GameFact]
    public void The_bridges_lifts_bring_up_each_turns_lasers_and_the_bridge_falls_with_the_last()
    {
        GameBoot.Prepare(Scratch.Folder);
        var director = Missions.Play("mission_metro_6");
        var bot = new Bot(director);
        var bridge = director.map_custom_enemies.Single(enemy => enemy.isBoss);
        var lifts = Enumerable
            .Range(0, BridgeFight.Lifts.Length)
            .Select(lift => Scene.Find(BridgeFight.LiftName(lift))!)
            .ToList();

        bot.Fight(() => director.id_oleada_actual == BridgeFight.Wave && director.turnoEnOleadaActual == 1);
        Assert.False(bridge.isDead);
        Frames.RunFor(4f);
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
        Assert.Equal(
            [
                Rounded(BridgeFight.Up(0) with { Y = 0.03f }),
                Rounded(BridgeFight.Up(1) with { Y = 0.03f }),
                Rounded(BridgeFight.Up(2)),
            ],
            lifts.Select(lift => Rounded(lift.Position))
        );
        Assert.True(Scene.Find($"{BridgeFight.LiftName(0)} smoke")!.ActiveInTree);

        bot.Fight();
        Assert.True(bridge.isDead);
        Assert.True(bot.HasWon);
    }

    private static Vector3 Rounded(Vector3 point) =>
        new(MathF.Round(point.X, 2), MathF.Round(point.Y, 2), MathF.Round(point.Z, 2));

    /// <summary>The campaign map of a player who has won the seventh chapter's last mission and a hundred stars.</summary>
    private static void OpenMapAfterChapterSeven() =>
        MapTests.OpenMap(() =>
        {
            var chapters = AssetStore.Load<DataChapters>(CanvasUIMissions.ChaptersPath).chapterslist;
            foreach (var chapter in chapters.Take(7))
                for (var mission = 1; mission <= chapter.num_missions; mission++)
                for (var objective = 0; objective < 3; objective++)
                    SavedData.SaveInt($"{chapter.preIndicesMission}{mission}_obj_{objective}", 1);
        });
}
