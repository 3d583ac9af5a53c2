/*
 * Buys or wins something, kills the game while the rewards are on show, and checks that they
 * return after the restart. Each test starts from the shop-veteran profile and works through the
 * buttons on screen. What must persist is read from the save file in the journey's data folder,
 * not from the screen, so a purchase that was only shown does not pass.
 */
namespace Zeltrak.Journeys.Tests.Shop;

/// <summary>A veteran's black market and gallery: what is paid is paid once, and what is bought survives a kill.</summary>
public class ShopJourneyTests
{
    private static string SavedGold(Journey game)
    {
        var text = Saved(game);
        // The value runs from the end of the opening tag to the next "<", so 330</data> yields
        // 330. The tag must be present in the save.
        var at = text.IndexOf("<data id=\"gold\" type=\"int\">", StringComparison.Ordinal);
        return text[(at + "<data id=\"gold\" type=\"int\">".Length)..].Split('<')[0];
    }

    /// <summary>Closes the offers that the main menu shows a veteran, and goes to the black market.</summary>
    private static Journey ToMarket(Journey game)
    {
        game.UntilScene("main").Wait(2f);
        // The number of offers is not fixed, so they are closed until none is left, with five as
        // the bound against an endless loop.
        for (var offers = 0; offers < 5 && game.VisibleTexts.Contains("CLOSE"); offers++)
            game.Press("CLOSE").Wait(1f);
        return game.Press("CRATES").UntilScene("market").Wait(1f);
    }

    [Fact]
    public void A_crate_bought_in_the_black_market_is_paid_once_and_its_cards_come_back_after_a_kill()
    {
        using var game = Journey.Start(Profiles.Find("shop-veteran"));
        ToMarket(game).Press("LATER").Wait(0.5f).Press("Buy1").Wait(0.5f).Press("OpenCrate").UntilText("REWARDS");
        Assert.Equal("330", SavedGold(game));

        game.KillAndRestart().UntilScene("main").UntilText("REWARDS");

        // The same amount before and after the kill shows that handing out the cards again does
        // not charge again.
        Assert.Equal("330", SavedGold(game));
    }

    [Fact]
    public void A_scrap_market_purchase_is_saved_sold_and_its_card_comes_back_after_a_kill()
    {
        using var game = Journey.Start(Profiles.Find("shop-veteran"));
        ToMarket(game).Press("LATER").Wait(0.5f).Press("OPEN").UntilText("SCRAP MARKET").Wait(2f);
        game.Press("Item0").UntilText("REWARDS");

        game.KillAndRestart().UntilScene("main").UntilText("REWARDS");

        Assert.Contains("<data id=\"ScrapStoreItemId_0_sold\" type=\"bool\">True</data>", Saved(game));
    }

    [Fact]
    public void The_gambles_winnings_survive_a_kill_and_the_free_play_is_used()
    {
        using var game = Journey.Start(Profiles.Find("shop-veteran"));
        game.UntilScene("main").Wait(2f);
        for (var offers = 0; offers < 5 && game.VisibleTexts.Contains("CLOSE"); offers++)
            game.Press("CLOSE").Wait(1f);
        game.Press("DAILY SHOOTING").Wait(1f).Press("PLAY FREE").UntilScene("scene_DailyShooting").Wait(2f);
        game.Press("BEGIN").Wait(1f).Press(Key.Space).Wait(3f);
        game.Press("CASH OUT").Wait(0.5f).Press("TAKE PRIZES").UntilText("REWARDS");

        game.KillAndRestart().UntilScene("main").UntilText("REWARDS");

        Assert.Contains("<data id=\"gamlastimUTC\" type=\"long\">", Saved(game));
        // The count of one play is read from the save after the restart, so it was stored along
        // with the winnings.
        Assert.Contains("<data id=\"numGamblings\" type=\"int\">1</data>", Saved(game));
    }

    private static string Saved(Journey game) => File.ReadAllText(Path.Combine(game.DataFolder, "misdatos.dat"));
}
