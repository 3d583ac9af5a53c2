/*
 * Seeds a saved campaign, opens the map on it and checks which tunnels missions can be played. The
 * seeding goes to MapTests.OpenMap as a callback, once with four tunnels missions won and once
 * with five, and each map is then read through its episodes and mission entries. The second map is
 * also driven by hand, to see which mission its card loads.
 */
namespace Zeltrak.Journeys.Tests.Campaign;

public class TunnelsChapterTests
{
    /// <summary>
    /// Serves as a zero-based index into the map's episodes and as the count of chapters before it:
    /// Take(8) covers indices 0 to 7.
    /// </summary>
    private const int TunnelsChapter = 8;

    /// <summary>Every mission of the first eight chapters won with all its stars, and the tunnels' first missions won.</summary>
    private static void WonUpTo(int tunnelsMissions)
    {
        var chapters = AssetStore.Load<DataChapters>(CanvasUIMissions.ChaptersPath).chapterslist;
        foreach (var chapter in chapters.Take(TunnelsChapter))
            for (var number = 1; number <= chapter.num_missions; number++)
            for (var objective = 0; objective < 3; objective++)
                SavedData.SaveInt($"{chapter.preIndicesMission}{number}_obj_{objective}", 1);
        for (var number = 1; number <= tunnelsMissions; number++)
        {
            SavedData.SaveInt($"mission_tunnels_{number}_obj_0", 1);
            SavedData.SaveBool($"mission_tunnels_{number}_isplayed", true);
        }
        // Availability is a key of its own, apart from the wins: with 4 won, mission 5 is marked
        // here.
        SavedData.SaveBool($"mission_tunnels_{tunnelsMissions + 1}_available", true);
    }

    [GameFact]
    public void The_tunnels_open_after_the_metro_and_the_psychic_only_after_the_fifth_mission_and_its_card_continues_there()
    {
        var map = MapTests.OpenMap(() => WonUpTo(4));
        Assert.False(map.episodes[TunnelsChapter].Locked);
        Assert.True(map.MissionUIs_index["mission_tunnels_5"].isActivePlay);
        Assert.False(map.MissionUIs_index["mission_tunnels_6"].isActivePlay);

        map = MapTests.OpenMap(() => WonUpTo(5));
        Assert.True(map.MissionUIs_index["mission_tunnels_6"].isActivePlay);

        // The map opens on the metro's card; the tunnels' card lies to its right.
        Driver.Drag(new(1000, 360), new(300, 360));
        Frames.RunFor(1f);
        Driver.Press("CONTINUE");
        Driver.UntilScene("scene_metro_2");
        Assert.Equal("mission_tunnels_6", MLoadMission.missionconfigData.missionstring);
    }
}
