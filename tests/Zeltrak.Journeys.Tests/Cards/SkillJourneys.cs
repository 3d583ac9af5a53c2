namespace Zeltrak.Journeys.Tests.Cards;

public class SkillJourneys
{
    /// <summary>A squad past mission 6 with cards to upgrade, cash and gold, and a sniper ready to unlock.</summary>
    private static string SquadAfterMission6 => Profile("squad-after-mission-6");

    [GameFact]
    public void Upgrades_paid_in_cash_count_down_across_a_restart_and_end_a_level_higher()
    {
        using var game = Journey.Start(SquadAfterMission6);
        game.UntilScene("main").Press("TEAM").UntilText("SKILLS").Wait(0.5f);

        game.Press("Firepower").Press("Upgrade").Press("Extended Mags").Press("Upgrade").Wait(0.5f);
        Assert.Contains("UPGRADING", game.VisibleTexts);

        game.KillAndRestart().UntilScene("main").Press("TEAM").UntilText("SKILLS").Wait(3f);
        // The player's very first upgrade lasts 2 seconds; the other takes its table time.
        string[] tiles =
        [
            .. game.Pressables.Where(tile =>
                tile.StartsWith("Firepower", StringComparison.Ordinal)
                || tile.StartsWith("Extended Mags", StringComparison.Ordinal)
            ),
        ];
        Assert.Single(tiles, tile => tile.Contains("UPGRADING", StringComparison.Ordinal));
        Assert.Single(
            tiles,
            tile => tile.Contains("LEVEL 2, ", StringComparison.Ordinal) && !tile.Contains("UPGRADING", StringComparison.Ordinal)
        );
    }

    private static string Profile(string name)
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
            if (Directory.Exists(Path.Combine(folder.FullName, "tests", "profiles", name)))
                return Path.Combine(folder.FullName, "tests", "profiles", name);
        throw new DirectoryNotFoundException(name);
    }
}
