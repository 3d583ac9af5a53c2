using System.Globalization;

namespace Zeltrak.Journeys.Tests.Store;

/// <summary>The main menu's free crates, played from a squad past mission 6 with the clock moved on.</summary>
public class TimedCrateJourneys
{
    /// <summary>The seconds until the next crate and the gold that receiving it now costs, as the stack shows them.</summary>
    private static (int Seconds, int Gold) Stack(Journey game)
    {
        var texts = game.VisibleTexts;
        var at = texts.ToList().FindIndex(text => text.StartsWith("NEXT CRATE ", StringComparison.Ordinal));
        Assert.True(at >= 0, string.Join(" | ", texts));
        var time = TimeSpan.Parse(texts[at]["NEXT CRATE ".Length..], CultureInfo.InvariantCulture);
        // The gold figure follows, under its caption (RECEIVE NOW).
        var gold = texts.Skip(at + 1).First(text => int.TryParse(text, CultureInfo.InvariantCulture, out _));
        return ((int)time.TotalSeconds, int.Parse(gold, CultureInfo.InvariantCulture));
    }

    private static void Shows(Journey game, int seconds, int gold)
    {
        var stack = Stack(game);
        Assert.InRange(stack.Seconds, seconds - 20, seconds);
        Assert.Equal(gold, stack.Gold);
    }

    /// <summary>Claims the ready crate and picks every card it offers, one after another.</summary>
    private static void ClaimAndPick(Journey game)
    {
        game.Wait(1.5f).Press("CLAIM").UntilText("REWARDS").Wait(2f);
        for (var card = 1; game.Pressables.Any(press => press.StartsWith($"Card {card} ", StringComparison.Ordinal)); card++)
            game.Press($"Card {card}").Wait(1.5f);
        game.Wait(1f).Press("CONTINUE").Wait(1.5f);
    }

    [Fact]
    public void Crates_come_in_their_order_and_times_cost_their_share_of_the_wait_and_a_video_halves_it()
    {
        using var game = Profiles.InMainMenu(Journey.Start(Profiles.SquadAfterMission6));
        Shows(game, 360, 35);

        game.Do("clock 270").Wait(1.5f);
        var (left, gold) = Stack(game);
        Assert.InRange(left, 80, 90);
        Assert.InRange(gold, 8, 9);

        game.Press("HALVE THE WAIT").Wait(7f);
        Assert.InRange(Stack(game).Seconds, left / 2 - 10, left / 2);

        game.Do("clock 60");
        ClaimAndPick(game);
        Shows(game, 600, 35);

        game.Do("clock 600");
        ClaimAndPick(game);
        Shows(game, 3600, 70);
        game.Do("clock 2700").Wait(1.5f);
        Assert.Equal(18, Stack(game).Gold);

        // Four more videos make five today, and each halves what is left; then the button waits for the next day.
        for (var video = 2; video <= 5; video++)
        {
            var before = Stack(game).Seconds;
            game.Press("HALVE THE WAIT").Wait(7f);
            Assert.InRange(Stack(game).Seconds, before / 2 - 10, before / 2);
        }
        Assert.DoesNotContain(game.Pressables, press => press.StartsWith("HALVE THE WAIT", StringComparison.Ordinal));

        game.Do("clock 900");
        ClaimAndPick(game);
        Assert.InRange(Stack(game).Seconds, 7180, 7200);

        // From the fifth crate on, each one takes four hours.
        for (var crate = 5; crate <= 6; crate++)
        {
            game.Do($"clock {(crate == 5 ? 7200 : 14400)}");
            ClaimAndPick(game);
            Assert.InRange(Stack(game).Seconds, 14380, 14400);
        }
    }

    private static int Cash(Journey game)
    {
        var saved = File.ReadAllText(Path.Combine(game.DataFolder, "misdatos.dat"));
        const string key = "<data id=\"monedas\" type=\"int\">";
        var at = saved.IndexOf(key, StringComparison.Ordinal);
        Assert.True(at >= 0);
        return int.Parse(saved[(at + key.Length)..].Split('<')[0], CultureInfo.InvariantCulture);
    }

    [Fact]
    public void After_mission_5_the_black_market_pays_2500_cash_for_a_video_twice_a_day()
    {
        using var game = Profiles.InMainMenu(Journey.Start(Profiles.SquadAfterMission6));
        game.Press("CRATES").UntilScene("market").Wait(1.5f);
        var before = Cash(game);

        for (var video = 1; video <= 2; video++)
        {
            game.Press("WatchForCash").UntilText("REWARDS").Wait(2f);
            game.Press("Card 1").Wait(1.5f).Press("CONTINUE").Wait(2f);
            Assert.Equal(before + video * 2500, Cash(game));
        }
        Assert.DoesNotContain(game.Pressables, press => press.StartsWith("WatchForCash", StringComparison.Ordinal));

        // The next day the offer is back. Home greets a new day with its offers, which he closes as at the start.
        Profiles.InMainMenu(game.Do("clock 86400").Press("TOPBAR_HOME"));
        game.Press("TOPBAR_CRATES").UntilScene("market").Wait(1.5f);
        Assert.Contains(game.Pressables, press => press.StartsWith("WatchForCash", StringComparison.Ordinal));
    }
}
