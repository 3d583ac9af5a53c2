using System.Text.RegularExpressions;

namespace Zeltrak.Journeys.Tests;

public partial class CampaignJourneyTests
{
    /// <summary>
    /// A mission left before its end, by a process killed in the fight or by the pause's LEAVE, takes nothing that was won before
    /// it: home, the map (once its bars have climbed) and the saved game read as before, but for the energy that the start spent.
    /// </summary>
    [Fact]
    public void A_mission_left_mid_fight_by_a_killed_process_or_by_its_pause_keeps_every_figure_won_before_it()
    {
        using var game = Profiles.InMainMenu(Journey.Start(Profiles.SquadAfterMission6));
        var before = Figures(game);

        StartMissionThree(game).KillAndRestart();
        Assert.Equal(before, Figures(Profiles.InMainMenu(game)));

        StartMissionThree(game).Press(Key.Escape).Wait(1f).Press("LEAVE").UntilScene("main");
        Assert.Equal(before, Figures(Profiles.InMainMenu(game)));
    }

    /// <summary>Mission 3 of the first chapter, started from the map and fought for a few seconds.</summary>
    private static Journey StartMissionThree(Journey game)
    {
        game.Press("TOPBAR_MAP").UntilScene("missions").Wait(2f);
        if (!game.VisibleTexts.Contains("EPISODES"))
            game.Press("MISSIONS").Wait(1f);
        return game.Press("mission_3").Wait(1f).Press("START").UntilText("Episode 1 - 3").Do("fight 6");
    }

    /// <summary>
    /// What the player has won, as home, the map and the saved game tell it: home's shares, the map card's shares once they have
    /// climbed, the top bar's experience, the amounts but the energy, and every mission's saved wins and objectives.
    /// </summary>
    private static List<string> Figures(Journey game)
    {
        var figures = game
            .VisibleTexts.Where(text => text.EndsWith('%') || text.StartsWith("XP "))
            .Select(text => $"home {text}");
        var amounts = game.Answer("balance").Where(line => !line.StartsWith("player_energy "));
        game.Press("TOPBAR_MAP").UntilScene("missions").Wait(5f);
        var map = game.VisibleTexts.Where(text => text.EndsWith('%')).Select(text => $"map {text}");
        var saved = MissionKey()
            .Matches(File.ReadAllText(Path.Combine(game.DataFolder, "misdatos.dat")))
            .Select(match => match.Value);
        var all = figures.Concat(amounts).Concat(map).Concat(saved).Order().ToList();
        game.Press("TOPBAR_HOME").UntilScene("main").Wait(2f);
        return all;
    }

    [GeneratedRegex("<data id=\"mission_\\d+_(obj|nplayed_OK|nplayed_pro_OK)[^\"]*\" type=\"[a-z]+\">[^<]*</data>")]
    private static partial Regex MissionKey();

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
