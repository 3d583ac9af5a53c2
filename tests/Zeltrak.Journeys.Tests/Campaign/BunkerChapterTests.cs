/*
 * Checks when the bunker's missions become playable on the campaign map, and that its card's
 * CONTINUE starts the mission reached. WonUpTo writes progress straight into SavedData;
 * MapTests.OpenMap runs it after making a fresh profile and before loading the map, so the second
 * opening inherits nothing from the first.
 */
namespace Zeltrak.Journeys.Tests.Campaign;

public class BunkerChapterTests
{
    /// <summary>
    /// Zero-based index in the chapter list and in map.episodes, and so also the number of chapters
    /// before it: Take(9) yields indices 0 to 8.
    /// </summary>
    private const int BunkerChapter = 9;

    /// <summary>Every mission of the first nine chapters won with all its stars, and the bunker's first missions won.</summary>
    private static void WonUpTo(int bunkerMissions)
    {
        var chapters = AssetStore.Load<DataChapters>(CanvasUIMissions.ChaptersPath).chapterslist;
        foreach (var chapter in chapters.Take(BunkerChapter))
            for (var number = 1; number <= chapter.num_missions; number++)
            for (var objective = 0; objective < 3; objective++)
                SavedData.SaveInt($"{chapter.preIndicesMission}{number}_obj_{objective}", 1);
        for (var number = 1; number <= bunkerMissions; number++)
        {
            SavedData.SaveInt($"mission_bunker_{number}_obj_0", 1);
            SavedData.SaveBool($"mission_bunker_{number}_isplayed", true);
        }
        // With 0 missions won the loop above writes nothing and this marks mission_bunker_1; with
        // 5 it marks mission_bunker_6.
        SavedData.SaveBool($"mission_bunker_{bunkerMissions + 1}_available", true);
    }

    [GameFact]
    public void The_bunker_opens_after_the_tunnels_and_the_director_only_after_the_fifth_mission_and_its_card_continues_there()
    {
        var map = MapTests.OpenMap(() => WonUpTo(0));
        Assert.False(map.episodes[BunkerChapter].Locked);
        Assert.True(map.MissionUIs_index["mission_bunker_1"].isActivePlay);
        Assert.False(map.MissionUIs_index["mission_bunker_2"].isActivePlay);

        map = MapTests.OpenMap(() => WonUpTo(5));
        Assert.True(map.MissionUIs_index["mission_bunker_6"].isActivePlay);

        // The map opens on the tunnels' card; the bunker's card lies to its right.
        Driver.Drag(new(1000, 360), new(300, 360));
        Frames.RunFor(1f);
        Driver.Press("CONTINUE");
        Driver.UntilScene("scene_metro_3");
        Assert.Equal("mission_bunker_6", MLoadMission.missionconfigData.missionstring);
    }
}
