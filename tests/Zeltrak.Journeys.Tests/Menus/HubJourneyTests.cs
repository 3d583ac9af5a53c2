namespace Zeltrak.Journeys.Tests.Menus;

public class HubJourneyTests
{
    /// <summary>A player who has won the first eight missions: every menu but the tournament is open.</summary>
    private static string Veteran => Profiles.Find("hub-veteran");

    [GameFact]
    public void Energy_spent_on_a_mission_comes_back_while_the_game_is_closed()
    {
        using var game = Journey.Start(Veteran);
        OpenMainMenu(game);
        Assert.Contains("10/10", game.VisibleTexts);
        Assert.DoesNotContain(game.VisibleTexts, text => text.StartsWith("UNLOCK AFTER MISSION 4", StringComparison.Ordinal));

        // The map opens on the path at the mission reached, whose briefing starts it.
        game.Press("HUB_PLAY").UntilScene("missions").Wait(2f).Press("mission_9").Wait(1f).Press("START").Wait(8f);
        game.Press(Key.Escape).Wait(1f).Press("LEAVE").UntilScene("main").Wait(2f);
        Assert.Contains("9/10", game.VisibleTexts);

        game.KillAndRestart().Do("clock 400");
        OpenMainMenu(game);
        Assert.Contains("10/10", game.VisibleTexts);
    }

    [GameFact]
    public void The_exit_button_asks_before_leaving_and_escape_answers_no()
    {
        using var game = Journey.Start(Veteran);
        OpenMainMenu(game);
        game.Press("Exit").Wait(0.5f);
        Assert.Contains("Would you like to exit?", game.VisibleTexts);
        game.Press(Key.Escape).Wait(0.5f);
        Assert.DoesNotContain("Would you like to exit?", game.VisibleTexts);
    }

    /// <summary>Waits for the main menu and closes the offers that greet a returning player.</summary>
    private static void OpenMainMenu(Journey game)
    {
        game.UntilScene("main").Wait(3f);
        for (
            var offer = 0;
            offer < 3 && game.Pressables.Any(widget => widget.Contains("CLOSE", StringComparison.Ordinal));
            offer++
        )
            game.Press("CLOSE").Wait(1f);
    }
}
