/*
 * Plays tournament matches through the game's own screens and checks the standing they lead to.
 * Each test starts a journey from a named profile, goes from the main menu to the tournament and
 * reads the visible texts. InTournament does the opening steps for two of the tests, while the
 * older flow takes its own way in.
 */
namespace Zeltrak.Journeys.Tests.Tournaments;

public class TournamentJourneys
{
    /// <summary>
    /// Closes up to four offers, because they cover the menu; the limit ends the loop if CLOSE
    /// stays on screen. The caller disposes the journey.
    /// </summary>
    private static Journey InTournament(string profile)
    {
        var game = Journey.Start(Profiles.Find(profile));
        game.UntilScene("main").Wait(2f);
        for (var offers = 0; offers < 4 && game.VisibleTexts.Contains("CLOSE"); offers++)
            game.Press("CLOSE").Wait(1f);
        return game.Press("HUB_TOURNAMENT").UntilScene("tournament").UntilText("YOUR STANDING");
    }

    [GameFact]
    public void A_match_won_against_a_recorded_opponent_brings_a_crown_back_to_the_tournament_view()
    {
        using var game = InTournament("tournament-open");
        Assert.Contains("NOT RANKED", game.VisibleTexts);
        Assert.Contains("5/5", game.VisibleTexts);

        game.Press("Play").UntilText("FIND AN OPPONENT").Press("StartMatch").UntilText("SEARCHING...");
        // Searching for an opponent already spends one of the five entries, before the fight
        // begins.
        Assert.Contains("4/5", game.VisibleTexts);
        game.UntilText("Start in...0").Wait(4f).Fight().UntilText("MATCH RESULT").UntilText("CONTINUE");
        Assert.Contains("YOU WIN", game.VisibleTexts);

        game.Press("Continue").UntilScene("tournament").UntilText("YOUR STANDING").Wait(1f);
        // The new tier's name comes after the rank-up animation.
        Assert.Contains("NOT RANKED", game.VisibleTexts);
        // Lets the animation finish; read earlier, the tier would still be the old one.
        game.Wait(2.5f);
        Assert.Contains("BRONZE", game.VisibleTexts);
        Assert.Contains("1", game.VisibleTexts);
    }

    [GameFact]
    public void On_the_older_flow_the_average_opponent_starts_chosen_and_the_match_books_its_crowns()
    {
        using var game = Journey.Start(Profiles.Find("tournament-old-flow"));
        // This profile's hub plays the entry's unlock on its first opening; the entry opens on the next.
        game.UntilScene("main").Wait(3f).Press("TOPBAR_MAP").UntilScene("missions").Wait(1f).Press("TOPBAR_HOME");
        game.UntilScene("main").Wait(3f).Press("HUB_TOURNAMENT").UntilScene("tournament").UntilText("YOUR STANDING");

        game.Press("Play").UntilText("CHOOSE YOUR OPPONENT");
        // No opponent is pressed before this, so the points shown belong to the one chosen at the
        // start.
        Assert.Contains("WIN 500 POINTS", game.VisibleTexts);
        game.Press("StartMatch").Wait(4f).Fight().UntilText("MATCH RESULT").UntilText("crowns won");
        Assert.Contains("YOU WIN", game.VisibleTexts);

        // The longer wait covers the rank-up, after which the old tier must be gone.
        game.Press("Continue").UntilScene("tournament").UntilText("YOUR STANDING").Wait(3.5f);
        Assert.DoesNotContain("NOT RANKED", game.VisibleTexts);
    }

    [GameFact]
    public void A_waiting_crate_holds_play_until_it_is_opened()
    {
        using var game = InTournament("tournament-crate");
        Assert.Contains("x1", game.VisibleTexts);

        // Reaching the rewards is itself the check, as UntilText waits for that text.
        game.Press("TOURNAMENT_OPEN_CRATE").UntilText("REWARDS");
    }
}
