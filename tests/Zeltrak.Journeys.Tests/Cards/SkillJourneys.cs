/*
 * Starts two skill upgrades, kills and restarts the game, then reads the skill tiles to see that
 * one upgrade has finished and the other is still running.
 */
namespace Zeltrak.Journeys.Tests.Cards;

public class SkillJourneys
{
    [GameFact]
    public void Upgrades_paid_in_cash_count_down_across_a_restart_and_end_a_level_higher()
    {
        using var game = Journey.Start(Profiles.SquadAfterMission6);
        Profiles.InMainMenu(game).Press("TEAM").UntilText("SKILLS").Wait(0.5f);

        game.Press("Firepower").Press("Upgrade").Press("Extended Mags").Press("Upgrade").Wait(0.5f);
        Assert.Contains("UPGRADING", game.VisibleTexts);

        // The 3-second wait outlasts the 2-second upgrade, so that one is over by the time the
        // tiles are read.
        Profiles.InMainMenu(game.KillAndRestart()).Press("TEAM").UntilText("SKILLS").Wait(3f);
        // The player's very first upgrade lasts 2 seconds; the other takes its table time.
        string[] tiles =
        [
            .. game.Pressables.Where(tile =>
                tile.StartsWith("Firepower", StringComparison.Ordinal)
                || tile.StartsWith("Extended Mags", StringComparison.Ordinal)
            ),
        ];
        // Each Single check fails on no match as well as on two, so exactly one tile may be
        // upgrading and one finished at level 2.
        Assert.Single(tiles, tile => tile.Contains("UPGRADING", StringComparison.Ordinal));
        Assert.Single(
            tiles,
            tile => tile.Contains("LEVEL 2, ", StringComparison.Ordinal) && !tile.Contains("UPGRADING", StringComparison.Ordinal)
        );
    }
}
