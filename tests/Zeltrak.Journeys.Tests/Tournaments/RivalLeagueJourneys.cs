namespace Zeltrak.Journeys.Tests.Tournaments;

public class RivalLeagueJourneys
{
    /// <summary>The points that the promotion line asks for.</summary>
    private static int PointsToClimb(Journey game)
    {
        var line = game.VisibleTexts.Single(text => text.StartsWith("GET ") && text.Contains(" MORE TO PROMOTE TO #"));
        return int.Parse(line.Split(' ')[1]);
    }

    /// <summary>The points on the player's own row, which follow the name of the profile's signed-in account.</summary>
    private static int PlayerPoints(Journey game)
    {
        var texts = game.VisibleTexts.ToList();
        return int.Parse(texts[texts.IndexOf("Commander") + 1]);
    }

    [GameFact]
    public void The_rival_league_stands_in_for_the_ladder_and_counts_a_won_match()
    {
        using var game = Journey.Start(Profiles.Find("rival-league"));
        game.UntilScene("main").Wait(2f);
        for (var offers = 0; offers < 4 && game.VisibleTexts.Contains("CLOSE"); offers++)
            game.Press("CLOSE").Wait(1f);
        game.Press("HUB_TOURNAMENT").UntilScene("tournament").UntilText("RIVAL LEAGUE").Wait(1f);
        // A newcomer is at the foot of the ten rows, and is shown the way onto the podium.
        Assert.Contains(game.VisibleTexts, text => text.EndsWith(" MORE TO PROMOTE TO #3"));
        Assert.Equal(0, PlayerPoints(game));
        var before = PointsToClimb(game);

        game.Press("Play").UntilText("CHOOSE YOUR OPPONENT").Press("START");
        // The match is on one of the three firing levels; the fight waits for it to begin.
        game.Wait(6f).Fight();
        game.UntilText("MATCH RESULT").UntilText("CONTINUE").Press("Continue").UntilScene("tournament");
        game.UntilText("RIVAL LEAGUE").Wait(3f);

        Assert.True(PlayerPoints(game) > 0);
        Assert.True(PointsToClimb(game) < before);
    }

    [GameFact]
    public void An_ended_season_shows_the_final_standings_and_pays_the_place_s_prize()
    {
        using var game = Journey.Start(Profiles.Find("rival-league-season-end"));
        game.UntilScene("main").Wait(2f);
        for (var offers = 0; offers < 4 && game.VisibleTexts.Contains("CLOSE"); offers++)
            game.Press("CLOSE").Wait(1f);
        game.Press("HUB_TOURNAMENT").UntilScene("tournament").UntilText("FINAL STANDINGS").Wait(1f);
        Assert.Contains("YOUR PRIZE", game.VisibleTexts);
        Assert.Contains("30", game.VisibleTexts);
        Assert.DoesNotContain(game.VisibleTexts, text => text.Contains("MORE TO PROMOTE"));

        game.Press("RIVAL_CLAIM").UntilText("REWARDS");

        Assert.DoesNotContain("FINAL STANDINGS", game.VisibleTexts);
    }
}
