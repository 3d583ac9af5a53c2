/*
 * Drives CampaignRun through the first chapter from the game's boot, and checks its two readers of
 * the screen: the number of reward cards offered and the wait shown on a locked chapter. The full
 * run needs GameBoot.Prepare before the first scene loads, while the wait is staged through a
 * saved profile and MapTests.OpenMap.
 */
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
        // Eleven attempts for eleven missions means that none was replayed.
        Assert.Equal((1, 11, 11), (chapter.Chapter, chapter.Missions, chapter.Attempts));
        Assert.True(chapter.CombatLevel > LoadCartas.myequipo.NivelCombate, $"combat level {chapter.CombatLevel}");
        Assert.Equal(1, SavedData.LoadInt("mission_11_obj_0", 0));
    }

    /// <summary>A win with one star offers a single card, in the singular.</summary>
    [Theory]
    [InlineData(1, "REWARDS", "CHOOSE 1 CARD")]
    [InlineData(3, "CHOOSE 3 CARDS")]
    [InlineData(3, "CHOOSE 3 CARDS (2 LEFT)")]
    [InlineData(0, "REWARDS", "CONTINUE")]
    public void It_reads_how_many_cards_the_reward_screen_offers(int picks, params string[] texts)
    {
        Assert.Equal(picks, CampaignRun.PicksOffered(texts));
    }

    [GameFact]
    public void It_reads_the_wait_on_the_card_of_a_chapter_that_opens_some_time_after_the_last_one()
    {
        MapTests.OpenMap(() =>
        {
            foreach (var mission in MLoadMission.GetListMissionsFromChapterString(1))
                SavedData.SaveInt($"{mission}_obj_0", 1);
            DataChaptersUtils.UnlockingType = DataChaptersUtils.UnlockType.GOLD;
            // Chapter 2 waits an hour after mission 11 is won, so a win 20 minutes ago leaves
            // about 40 minutes on the card.
            SavedData.SaveLong("mission_11_time", WallClock.Now.AddMinutes(-20).ToFileTime());
        });

        Driver.Press("MISSIONS");
        Frames.RunFor(1f);

        // A wait that could not be read is null and becomes zero, which the one-minute lower bound
        // rejects.
        Assert.InRange(CampaignRun.LockedChapterWait() ?? TimeSpan.Zero, TimeSpan.FromMinutes(1), TimeSpan.FromDays(1));
    }
}
