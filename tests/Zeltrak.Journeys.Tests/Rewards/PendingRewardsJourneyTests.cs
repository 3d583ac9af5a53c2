using System.Globalization;

namespace Zeltrak.Journeys.Tests.Rewards;

public class PendingRewardsJourneyTests
{
    /// <summary>A saved integer as the progress file holds it; 0 when it is not there.</summary>
    private static int SavedInt(Journey game, string key)
    {
        var file = System.Xml.Linq.XDocument.Load(Path.Combine(game.DataFolder, "misdatos.dat"));
        var entry = file.Root!.Elements("data").FirstOrDefault(data => (string?)data.Attribute("id") == key);
        return entry is null ? 0 : int.Parse(entry.Value, CultureInfo.InvariantCulture);
    }

    [Fact]
    public void Rewards_left_unpicked_when_the_game_is_killed_come_back_once_at_the_main_menu()
    {
        using var game = Journey.Start();
        game.Wait(3f).Press("ACCEPT").UntilText("Chapter 1 - 1 First Contact").Fight().UntilText("MISSION COMPLETED!");
        game.Wait(5f).Press("CONTINUE").UntilText("REWARDS");
        var picks = game.VisibleTexts.Single(text => text.StartsWith("CHOOSE", StringComparison.Ordinal));
        var total = int.Parse(picks.Split(' ')[1], CultureInfo.InvariantCulture);
        game.Wait(2f).Press("Card 1").Wait(1.5f);

        game.KillAndRestart();

        game.UntilText($"CHOOSE {total - 1} CARD");
        for (var card = 1; card < total; card++)
            game.Press($"Card {card}").Wait(1.5f);
        game.Press("CONTINUE").Wait(3f);
        Assert.Equal(0, SavedInt(game, "NUM_PENDING_REWARDS"));

        game.KillAndRestart().Wait(8f);
        Assert.DoesNotContain(game.VisibleTexts, text => text.StartsWith("CHOOSE", StringComparison.Ordinal));
    }
}
