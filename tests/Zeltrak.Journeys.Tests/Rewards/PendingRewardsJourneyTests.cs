/*
 * Plays the real game through its screen texts and kills it midway, to show that unpicked rewards
 * survive a restart and are given only once. The count is checked twice over: in the text that the
 * menu offers and in the progress file on disk. One test earns its rewards by winning a mission,
 * the other starts from a prepared profile.
 */
using System.Globalization;

namespace Zeltrak.Journeys.Tests.Rewards;

public class PendingRewardsJourneyTests
{
    /// <summary>A saved integer as the progress file holds it; 0 when it is not there.</summary>
    private static int SavedInt(Journey game, string key)
    {
        var file = System.Xml.Linq.XDocument.Load(Path.Combine(game.DataFolder, "misdatos.dat"));
        // The nullable cast gives null for an entry without an id, which then simply doesn't
        // match.
        var entry = file.Root!.Elements("data").FirstOrDefault(data => (string?)data.Attribute("id") == key);
        return entry is null ? 0 : int.Parse(entry.Value, CultureInfo.InvariantCulture);
    }

    [Fact]
    public void Rewards_left_unpicked_when_the_game_is_killed_come_back_once_at_the_main_menu()
    {
        using var game = Journey.Start();
        game.Wait(3f).Press("ACCEPT").UntilText("Episode 1 - 1 First Contact").Fight().UntilText("MISSION COMPLETED!");
        // The results may offer the recruit pack first.
        game.Wait(3f);
        // The offer doesn't have to appear, so it is closed only when seen.
        if (game.VisibleTexts.Contains("RECRUIT OFFER"))
            game.Press("CLOSE");
        game.Wait(2f).Press("CONTINUE").UntilText(" CARDS");
        var picks = game.VisibleTexts.First(text =>
            text.StartsWith("CHOOSE ", StringComparison.Ordinal) && text.EndsWith(" CARDS", StringComparison.Ordinal)
        );
        // The number is the second word: "CHOOSE 3 CARDS" gives 3.
        var total = int.Parse(picks.Split(' ')[1], CultureInfo.InvariantCulture);
        game.Wait(2f).Press("Card 1").Wait(1.5f);

        game.KillAndRestart();

        game.UntilText($"OPEN {total - 1} CARD");
        // One card was picked before the kill, so a total of 3 leaves cards 1 and 2 to press here.
        for (var card = 1; card < total; card++)
            game.Press($"Card {card}").Wait(1.5f);
        game.Press("CONTINUE").Wait(3f);
        Assert.Equal(0, SavedInt(game, "NUM_PENDING_REWARDS"));

        // The wait gives the menu time to bring up an offer, since a check made too early would
        // pass without proving anything.
        game.KillAndRestart().Wait(8f);
        Assert.DoesNotContain(
            game.VisibleTexts,
            text => text.StartsWith("OPEN ", StringComparison.Ordinal) && text.Contains(" CARD", StringComparison.Ordinal)
        );
    }

    /// <summary>Ten rewards pending from a lost run, VIP level 2 with 340 points.</summary>
    private static string PendingAndVip => Profiles.Find("pending-rewards-and-vip");

    [Fact]
    public void Ten_pending_rewards_come_seven_at_a_time_and_the_rest_at_the_next_start()
    {
        using var game = Journey.Start(PendingAndVip);
        game.UntilText("OPEN 7 CARDS").Wait(1f);
        for (var card = 1; card <= 7; card++)
            game.Press($"Card {card}").Wait(1.2f);
        game.Wait(1f).Press("CONTINUE").Wait(2f);
        // Seven of the ten are taken, and the remaining 3 must already be on disk before the game
        // is killed.
        Assert.Equal(3, SavedInt(game, "NUM_PENDING_REWARDS"));

        game.KillAndRestart().UntilText("OPEN 3 CARDS");
    }
}
