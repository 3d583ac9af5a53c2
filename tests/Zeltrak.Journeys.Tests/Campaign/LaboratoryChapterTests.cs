namespace Zeltrak.Journeys.Tests.Campaign;

public class LaboratoryChapterTests
{
    private const int LaboratoryChapter = 4;

    /// <summary>
    /// Every mission of the first four chapters won with all its stars, and the laboratory's first missions won, as a win
    /// saves them: played, its main objective met, and the next one made available.
    /// </summary>
    private static void WonUpTo(int laboratoryMissions)
    {
        var chapters = AssetStore.Load<DataChapters>(CanvasUIMissions.ChaptersPath).chapterslist;
        foreach (var chapter in chapters.Take(LaboratoryChapter))
            for (var number = 1; number <= chapter.num_missions; number++)
            for (var objective = 0; objective < 3; objective++)
                SavedData.SaveInt($"{chapter.preIndicesMission}{number}_obj_{objective}", 1);
        for (var number = 1; number <= laboratoryMissions; number++)
        {
            SavedData.SaveInt($"mission_lab_{number}_obj_0", 1);
            SavedData.SaveBool($"mission_lab_{number}_isplayed", true);
        }
        SavedData.SaveBool($"mission_lab_{laboratoryMissions + 1}_available", true);
    }

    [GameFact]
    public void The_laboratory_opens_after_the_jungle_and_each_mission_after_the_one_before_and_its_card_continues_there()
    {
        var map = MapTests.OpenMap(() => WonUpTo(4));
        Assert.False(map.episodes[LaboratoryChapter].Locked);
        Assert.True(map.MissionUIs_index["mission_lab_5"].isActivePlay);
        Assert.False(map.MissionUIs_index["mission_lab_6"].isActivePlay);

        map = MapTests.OpenMap(() => WonUpTo(5));
        Assert.True(map.MissionUIs_index["mission_lab_6"].isActivePlay);

        // The map is scrolled to the laboratory's card, whose continue starts the mission that is open.
        Driver.Drag(new(1000, 360), new(300, 360));
        Frames.RunFor(1f);
        Driver.Press("CONTINUE");
        Driver.UntilScene("scene02_lab");
        Assert.Equal("mission_lab_6", MLoadMission.missionconfigData.missionstring);
    }
}
