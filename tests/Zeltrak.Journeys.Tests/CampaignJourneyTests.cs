namespace Zeltrak.Journeys.Tests;

public class CampaignJourneyTests
{
    [Fact]
    public void A_new_player_wins_the_first_mission_and_after_a_restart_goes_on_from_the_map_to_the_rewards_and_the_next_mission()
    {
        using var game = Journey.Start();
        game.Wait(3f).Press("ACCEPT").UntilText("Episode 1 - 1 First Contact").Fight().UntilText("MISSION COMPLETED!");
        Assert.Contains("250 XP", game.VisibleTexts);

        game.Wait(1f).KillAndRestart();

        game.Wait(6f).Press("HUB_PLAY").UntilScene("missions").Wait(2f).Press("mission_2");
        Assert.Contains("1-2 Eyes on the Yard", game.VisibleTexts);
        game.Press("START").UntilText("Episode 1 - 2 Eyes on the Yard");

        game.Fight().UntilText("MISSION COMPLETED!");
        game.Wait(5f);
        if (game.VisibleTexts.Contains("CLOSE"))
            game.Press("CLOSE").Wait(1f);
        game.Press("CONTINUE").UntilText("REWARDS");
        for (var card = 1; card <= 5 && !game.VisibleTexts.Contains("CONTINUE"); card++)
            game.Press($"Card {card}").Wait(1.5f);
        game.Press("CONTINUE").UntilText("Episode 1 - 3");
    }

    /// <summary>
    /// Both missions lay vehicle ways along the train, and the second is reached from the first's rewards, as a player reaches
    /// it: its gunship and the riders aboard must fly on the ways of its own scene, beside the train.
    /// </summary>
    [Fact]
    public void A_win_goes_straight_on_to_the_next_mission_on_the_same_train_and_it_can_be_won()
    {
        using var game = Journey.InMission("mission_trendesierto_4");
        game.Fight().UntilText("MISSION COMPLETED!").Wait(5f);
        game.Press("CONTINUE").UntilText("REWARDS").Wait(1f);
        for (var card = 1; card <= 5 && !game.VisibleTexts.Contains("CONTINUE"); card++)
            game.Press($"Card {card}").Wait(1.5f);
        game.Press("CONTINUE").Wait(5f).Press("START").Wait(3f);
        Assert.Contains("Eliminate all enemies (0/27) 0%", game.VisibleTexts);

        game.Fight().UntilText("MISSION COMPLETED!");
    }
}
