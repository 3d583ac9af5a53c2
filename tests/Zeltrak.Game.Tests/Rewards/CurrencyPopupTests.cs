/*
 * Checks the popups that trade one currency for another or report missing gold: what they ask for,
 * what they take and give, and that refusing or closing costs nothing.
 */
namespace Zeltrak.Game.Tests.Rewards;

public sealed class CurrencyPopupTests : PreparedGame
{
    /// <summary>
    /// The expected prices fit cash times 0.002f, rounded up. For 1500 the float product lands just
    /// above 3 and costs 4, while for 2500 it rounds to exactly 5, so a whole-number division would
    /// break the 1500 and 3000 cases.
    /// </summary>
    [GameTheory]
    [InlineData(1, 1)]
    [InlineData(500, 1)]
    [InlineData(501, 2)]
    [InlineData(1500, 4)]
    [InlineData(2500, 5)]
    [InlineData(3000, 7)]
    public void Missing_cash_costs_a_gold_for_each_500_rounded_up_in_single_precision(int cash, int gold) =>
        Assert.Equal(gold, canvasuiconvertgoldtocash.GoldFor(cash));

    [GameFact]
    public void The_exchange_spends_gold_for_the_cash_and_closes_and_a_shortfall_spends_nothing()
    {
        var popup = Template.At(canvasuiconvertgoldtocash.TemplatePath).Make<canvasuiconvertgoldtocash>();
        popup.UpdateInfo(1200);
        Assert.Contains("3", popup.priceText!.Text);

        // With no gold, the price of 3 cannot be paid: nothing changes and the popup stays open.
        popup.Purchase();
        Assert.Equal((0, 0), (Garrovar.gold(), Garrovar.monedas()));
        Assert.True(popup.IsAlive);

        Garrovar.addgold(5);
        popup.Purchase();
        Frames.Run();
        Assert.Equal((2, 1200, false), (Garrovar.gold(), Garrovar.monedas(), popup.IsAlive));
    }

    [GameFact]
    public void The_no_gold_title_names_the_amount_with_one_blank_each_side()
    {
        var popup = Template.At(canvasuinogold.TemplatePath).Make<canvasuinogold>();
        popup.UpdateInfo(12);
        Assert.Equal("You need 12 gold. Go to the store?", popup.title!.Text);
    }

    [GameFact]
    public void Taking_a_conversion_prize_empties_the_currency_once_and_closing_leaves_it()
    {
        var popup = Scene.Build(() => new SceneObject("Market").Add(new CurrencyConversion { CardId = 991 }));
        Garrovar.addscraps(60000);

        popup.Show("scraps", Garrovar.scrap());
        Assert.Equal(50000, popup.prizeQty);
        popup.Close();
        Assert.Equal(60000, Garrovar.scrap());

        popup.Show("scraps", Garrovar.scrap());
        popup.GetRewardsConversion();

        Assert.Equal(0, Garrovar.scrap());
        // All 60000 scraps go, for one pending pair that holds the prize quantity.
        Assert.Equal([new KeyValuePair<int, int>(991, 50000)], RewardsHelper.PendingRewards.pendingcards);
    }
}
