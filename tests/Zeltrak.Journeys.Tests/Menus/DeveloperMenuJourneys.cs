/*
 * Checks when the developer panel can be reached from the main menu and that its switches survive
 * a restart. Both tests start from the same saved profile and differ in the clock: one passes
 * EarlyClock, the other leaves the date out. OpenPanel expects a game on its way to the main menu
 * and leaves the panel open.
 */
namespace Zeltrak.Journeys.Tests.Menus;

public class DeveloperMenuJourneys
{
    /// <summary>Before the panel's closing date.</summary>
    private static readonly DateTimeOffset EarlyClock = new(2020, 3, 2, 10, 0, 0, TimeSpan.Zero);

    [GameFact]
    public void On_an_early_clock_the_wrench_opens_the_panel_and_its_switches_reach_the_saved_game()
    {
        using var game = Journey.Start(Profiles.Find("hub-veteran"), date: EarlyClock);
        OpenPanel(game);
        Assert.Contains("BUILD: 234  COUNTRY:XX", game.VisibleTexts);

        game.Press("DEV_TAB_GROUPS").Press("DEV_COUNTRY_BUILD").Wait(0.3f);
        Assert.Contains("BUILD: 233  COUNTRY:XX", game.VisibleTexts);
        // The fake clock reloads the menu, which saves first.
        game.Press("DEV_FAKE_TIME").UntilScene("main").Wait(2f);

        // Kills the game, so the build number of 233, one below the 234 seen at first, can come
        // back only from what was saved.
        game.KillAndRestart();
        OpenPanel(game);
        Assert.Contains("BUILD: 233  COUNTRY:XX", game.VisibleTexts);
        Assert.Contains("FAKE TIME:False", game.VisibleTexts);

        game.Press("Close").Wait(0.5f);
        Assert.DoesNotContain("DEVELOPER", game.VisibleTexts);
    }

    [GameFact]
    public void On_todays_clock_there_is_no_way_into_the_panel()
    {
        using var game = Journey.Start(Profiles.Find("hub-veteran"));
        game.UntilScene("main").Wait(3f);

        // The absence counts only because the menu has had 3 s to show its controls.
        Assert.DoesNotContain(game.Pressables, widget => widget.StartsWith("Developer", StringComparison.Ordinal));
    }

    private static void OpenPanel(Journey game)
    {
        game.UntilScene("main").Wait(3f);
        // Closes at most three offers, since they could cover the way to the panel, and stops as
        // soon as none is left. The match is by exact case, so a control named "Close" is not
        // taken for an offer.
        for (
            var offer = 0;
            offer < 3 && game.Pressables.Any(widget => widget.Contains("CLOSE", StringComparison.Ordinal));
            offer++
        )
            game.Press("CLOSE").Wait(1f);
        game.Press("Developer").Wait(0.5f);
        Assert.Contains("DEVELOPER", game.VisibleTexts);
    }
}
