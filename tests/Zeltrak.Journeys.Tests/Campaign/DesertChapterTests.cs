/*
 * Checks that the camp's chapter opens once the two before it are won, that its first briefing can
 * be reached, and that its twelfth mission stays shut until the eleventh is won. WonUpTo writes
 * the saved progress, and MapTests.OpenMap runs it on a fresh profile before the map loads and
 * reads it.
 */
namespace Zeltrak.Journeys.Tests.Campaign;

/// <summary>The radar camp's chapter, reached from the campaign map.</summary>
public class DesertChapterTests
{
    /// <summary>
    /// Zero-based, so the briefings number this chapter 3, as in "3-1"; Take(2) covers the chapters
    /// at indices 0 and 1.
    /// </summary>
    private const int DesertChapter = 2;

    /// <summary>Every mission of the first two chapters won with all its stars, and the camp's first missions won.</summary>
    private static void WonUpTo(int campMissions)
    {
        var chapters = AssetStore.Load<DataChapters>(CanvasUIMissions.ChaptersPath).chapterslist;
        foreach (var chapter in chapters.Take(DesertChapter))
            for (var number = 1; number <= chapter.num_missions; number++)
            for (var objective = 0; objective < 3; objective++)
                SavedData.SaveInt($"{chapter.preIndicesMission}{number}_obj_{objective}", 1);
        for (var number = 1; number <= campMissions; number++)
        {
            SavedData.SaveInt($"mission_desert_{number}_obj_0", 1);
            SavedData.SaveBool($"mission_desert_{number}_isplayed", true);
        }
        // Marks the mission after the last one won: the first when none is won, the twelfth after
        // eleven.
        SavedData.SaveBool($"mission_desert_{campMissions + 1}_available", true);
    }

    [GameFact]
    public void A_player_who_has_finished_the_train_opens_the_camps_first_briefing()
    {
        var map = MapTests.OpenMap(() => WonUpTo(0));
        Assert.False(map.episodes[DesertChapter].Locked);
        Assert.False(map.MissionUIs_index["mission_desert_2"].isActivePlay);

        Driver.Press("mission_desert_1");

        Driver.UntilText("3-1 Over the Wire");
        Assert.Contains("OBJECTIVES", Driver.VisibleTexts);
    }

    [GameFact]
    public void The_walker_opens_once_the_eleventh_mission_is_won()
    {
        // Ten wins make the eleventh mission playable and no more, which shows that the twelfth
        // depends on the eleventh and not on the chapter being open.
        var map = MapTests.OpenMap(() => WonUpTo(10));
        Assert.True(map.MissionUIs_index["mission_desert_11"].isActivePlay);
        Assert.False(map.MissionUIs_index["mission_desert_12"].isActivePlay);

        map = MapTests.OpenMap(() => WonUpTo(11));
        Assert.True(map.MissionUIs_index["mission_desert_12"].isActivePlay);
    }
}
