using Zeltrak.Playtest.Campaign;

namespace Zeltrak.Journeys.Tests.Campaign;

public class CampaignRunTests
{
    /// <summary>`./playtest campaign` plays every chapter; this is its first, from the boot of a new install.</summary>
    [GameFact]
    public void A_new_player_wins_the_first_chapter_through_the_menus_without_a_replay_and_upgrades_with_what_it_earned()
    {
        GameBoot.Prepare(Scratch.Folder);
        GameBoot.LoadFirstScene();
        var run = new CampaignRun(chapters: 1);

        run.Play();

        var chapter = Assert.Single(run.Chapters);
        Assert.Equal((1, 11, 11), (chapter.Chapter, chapter.Missions, chapter.Attempts));
        Assert.True(chapter.CombatLevel > LoadCartas.myequipo.NivelCombate, $"combat level {chapter.CombatLevel}");
        Assert.Equal(1, SavedData.LoadInt("mission_11_obj_0", 0));
    }
}
