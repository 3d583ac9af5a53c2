namespace Zeltrak.Journeys.Tests.Campaign;

using Missions = Zeltrak.Playtest.Fighting.Missions;

/// <summary>
/// The jungle's card: reached after the desert, it offers a secondary mission once its third mission is won, and an
/// alternative one for stars after its last.
/// </summary>
public class JungleMapTests
{
    private const string Landing = "sm_4_1";
    private const string Ledges = "sm_4_2";
    private const int JungleChapter = 3;

    /// <summary>The first three chapters won with a given number of their stars, and the jungle's first missions won.</summary>
    private static void WonUpTo(int jungleMissions, int starsBefore)
    {
        var chapters = AssetStore.Load<DataChapters>(CanvasUIMissions.ChaptersPath).chapterslist;
        var earlier = chapters
            .Take(3)
            .SelectMany(chapter => Enumerable.Range(1, chapter.num_missions).Select(n => chapter.preIndicesMission + n))
            .ToList();
        for (var star = 0; star < starsBefore; star++)
            SavedData.SaveInt($"{earlier[star % earlier.Count]}_obj_{star / earlier.Count}", 1);
        for (var number = 1; number <= jungleMissions; number++)
        {
            SavedData.SaveInt($"mission_selva_{number}_obj_0", 1);
            SavedData.SaveBool($"mission_selva_{number}_isplayed", true);
        }
        SavedData.SaveBool($"mission_selva_{jungleMissions + 1}_available", true);
        Missions.TrainSquadTo(640);
    }

    [GameFact]
    public void A_player_who_has_won_the_desert_opens_the_jungles_first_briefing()
    {
        OpenJungleCard(MapTests.OpenMap(() => WonUpTo(0, 105)));
        Driver.Press("mission_selva_1");
        Driver.UntilText("4-1 Quiet Water");
        Assert.Contains("OBJECTIVES", Driver.VisibleTexts);
    }

    [GameFact]
    public void The_secondary_mission_opens_after_the_third_and_plays_on_the_river_from_its_own_file()
    {
        var map = MapTests.OpenMap(() => WonUpTo(2, 105));
        Assert.False(map.SecondaryLookUp[Landing].isActivePlay);

        map = MapTests.OpenMap(() => WonUpTo(3, 105));
        Assert.True(map.SecondaryLookUp[Landing].isActivePlay);
        Assert.DoesNotContain(Ledges, map.SecondaryLookUp.Keys);
        OpenJungleCard(map);
        Driver.DragIntoView(Landing);
        Driver.Press(Landing);
        Driver.UntilText("4-8 Smugglers' Landing");
        Driver.Press("START");

        Driver.UntilScene("scene_selva");
        Assert.Equal("missions/Secondaries/Chapter4/sm_1", MLoadMission.missionconfigData.mission_file_path);
        Assert.True(MLoadMission.missionconfigData.IsSecondaryMission);
    }

    [GameTheory]
    [InlineData(55, true)]
    [InlineData(60, false)]
    public void The_alternative_mission_is_offered_after_the_boss_only_to_a_player_short_of_the_next_chapters_stars(
        int starsBefore,
        bool offered
    )
    {
        // The six first stars of the jungle bring 55 to 61 and 60 to 66, which the laboratory asks for.
        var map = MapTests.OpenMap(() => WonUpTo(6, starsBefore));
        Assert.Equal(offered, map.SecondaryLookUp.ContainsKey(Ledges));
        if (!offered)
            return;
        OpenJungleCard(map);
        Driver.DragIntoView(Ledges);
        Driver.Press(Ledges);
        Driver.UntilText("4-7 The Ledges at Dusk");
    }

    /// <summary>Opens the jungle's card on the map, once the map has done moving to the mission it preselects.</summary>
    private static void OpenJungleCard(CanvasUIMissions map)
    {
        Frames.RunFor(2f);
        map.episodes[JungleChapter].ShowDetails();
        Frames.RunFor(2f);
    }
}
