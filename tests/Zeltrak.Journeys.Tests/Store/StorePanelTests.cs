/*
 * Checks the store's gold panel: which subscriptions, packs and gold products it lists for a given
 * save, and how their prices, names and pictures appear. The usual path is to get a panel from
 * Panel, write values to SavedData, and call Listed, which loads the items again from that save.
 * Results are then read from panel.items or from the labels and images in the object tree. Saved
 * values are written after Panel, which begins with a fresh profile, and before the Listed call
 * that is to see them. Tests that look at drawn cards run some frames before reading them.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Zeltrak.Playtest.Fighting;

namespace Zeltrak.Journeys.Tests.Store;

public class StorePanelTests
{
    /// <summary>
    /// Returns the panel that the Scene.Build callback stores in the local variable, so the
    /// callback must have run by the time of the return. The purchaser is initialized before the
    /// screen is made.
    /// </summary>
    private static GoldPanelUI Panel()
    {
        Fresh.Profile();
        Frames.RunUntil(Purchaser.Instance.IsInitialized);
        GoldPanelUI? panel = null;
        Scene.Build(() => panel = StoreScreens.GoldPanel(Ui.Screen("Store")));
        Frames.Run(2);
        return panel!;
    }

    /// <summary>
    /// Loads the panel's items anew and counts those of type T. The type narrows the count, not the
    /// load, so callers that ignore the result use this as a refresh and then read panel.items.
    /// </summary>
    private static int Listed<T>(GoldPanelUI panel, bool internet)
        where T : PurchaseableItemUI
    {
        panel.LoadIAPs(WallClock.UtcNow, internet);
        return panel.items.OfType<T>().Count();
    }

    /// <summary>
    /// The third row meets all the conditions and gets three subscriptions. The second, fourth and
    /// fifth rows each break one of them: the test group, the internet time, and not being a
    /// subscriber. The first breaks two, the mission and the group.
    /// </summary>
    [GameTheory]
    [InlineData(false, false, true, false, 0)]
    [InlineData(true, false, true, false, 0)]
    [InlineData(true, true, true, false, 3)]
    [InlineData(true, true, false, false, 0)]
    [InlineData(true, true, true, true, 0)]
    public void Subscriptions_are_offered_only_to_their_test_group_after_mission_8_on_internet_time_to_non_subscribers(
        bool mission8,
        bool bigBalance03,
        bool internet,
        bool premium,
        int offered
    )
    {
        var panel = Panel();
        if (mission8)
            SavedData.SaveInt("mission_8_obj_0", 1);
        // A fresh install is in the second big-balance group and not in the third.
        SavedData.SaveBool("abtest_bigbalance01", true);
        SavedData.SaveBool("abtest_bigbalance02", true);
        SavedData.SaveBool("abtest_bigbalance03", bigBalance03);
        // A stored subscription id is what makes the profile a subscriber here; the other rows
        // leave the key unwritten.
        if (premium)
            SavedData.SaveString(SubscriptionsManager.CURRENT_SUBSCRIPTION_KEY, "premiumsubscription1");

        Assert.Equal(offered, Listed<SubscriptionItemUI>(panel, internet));
        // The pattern is false for a null goldsubscription as well as for another id, so rows that
        // offer nothing accept either.
        Assert.Equal(offered > 0, panel.goldsubscription is { subscription.Id: "premiumsubscription2" });
        // The gold products stay at six in each row, which shows that the conditions act on the
        // subscriptions alone.
        Assert.Equal(6, panel.items.OfType<GoldItemProductUI>().Count());
    }

    [GameFact]
    public void A_bought_one_purchase_pack_leaves_the_strip_and_opens_the_next_one()
    {
        var panel = Panel();
        foreach (var mission in new[] { 3, 6 })
            SavedData.SaveInt($"mission_{mission}_nplayed_OK", 1);
        // A local function and not a stored list, so that each call reads the items as the latest
        // Listed call left them.
        string[] Packs() => [.. panel.items.OfType<PackItemUI>().Select(item => item.pack!.packname)];

        Listed<PackItemUI>(panel, true);
        Assert.DoesNotContain("PACK_VETERAN_SUPPLY", Packs());

        // Buying the squad pack is what should bring the veteran pack onto the strip, since
        // nothing else is saved between the two checks.
        PurchaseablePackUtils.PurchasePack(
            PurchaseablePackUtils.LoadPacks()!.packs.Find(p => p.packname == "PACK_SQUAD_SUPPLY")!,
            false
        );
        Listed<PackItemUI>(panel, true);
        Assert.Contains("PACK_VETERAN_SUPPLY", Packs());

        PurchaseablePackUtils.PurchasePack(
            PurchaseablePackUtils.LoadPacks()!.packs.Find(p => p.packname == "PACK_VETERAN_SUPPLY")!,
            false
        );
        Listed<PackItemUI>(panel, true);
        // The second purchase takes the veteran pack off again, and PACK_CRATE_SPEED does not
        // appear in its place.
        Assert.DoesNotContain("PACK_VETERAN_SUPPLY", Packs());
        Assert.DoesNotContain("PACK_CRATE_SPEED", Packs());
    }

    [GameFact]
    public void The_piggy_bank_is_listed_only_while_it_holds_gold()
    {
        var panel = Panel();
        SavedData.SaveInt("mission_9_nplayed_OK", 1);

        Listed<PackItemUI>(panel, true);
        // Counted at once, because the next Listed call loads the items again and a deferred query
        // would see the new ones.
        var without = panel.items.OfType<PackItemUI>().Count(item => item.variabletovalue == piggybank.PiggyKey);
        SavedData.SaveInt(piggybank.PiggyKey, 40);
        Listed<PackItemUI>(panel, true);
        var with = panel.items.OfType<PackItemUI>().Where(item => item.variabletovalue == piggybank.PiggyKey).ToList();

        Assert.Equal(0, without);
        // Assert.Single returns the one item it finds, so this line checks both the number of
        // piggy banks and which pack is shown.
        Assert.Equal("PIGGY_BANK_1", Assert.Single(with).pack!.packname);
    }

    [GameFact]
    public void Every_price_on_the_panel_is_written_the_regions_way()
    {
        var region = CultureInfo.CurrentCulture;
        // Set before the panel is built, so that prices written during the build or the load use
        // the German decimal comma.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        try
        {
            var panel = Panel();
            SavedData.SaveInt("mission_3_nplayed_OK", 1);
            Listed<PurchaseableItemUI>(panel, true);
            Frames.Run(2);

            // Picks out the visible labels that look like a price. The pattern takes either
            // separator, so both "4,99 $" and "4.99$" are collected, and one written with a point
            // reaches the last assertion and fails there.
            var prices = panel
                .Object.Tree()
                .Where(thing => thing.Active)
                .Select(thing => thing.Get<Label>()?.Text ?? "")
                .Where(text => Regex.IsMatch(text, @"^\d+[.,]\d\d ?\$$"))
                .ToList();
            // Assert.All passes on an empty list, so a known card's price must first be found
            // among those collected.
            Assert.Contains(panel.advancedusergold!.PrizeText!.Text, prices);
            Assert.All(prices, price => Assert.Contains(",", price));
        }
        finally
        {
            // The culture outlives the test on its thread, so it is put back even when an
            // assertion fails.
            CultureInfo.CurrentCulture = region;
        }
    }

    /// <summary>A gold card that has used its first purchase's bonus keeps its price where its neighbours have theirs.</summary>
    [GameFact]
    public void The_gold_cards_prices_stand_in_one_row_whatever_bonuses_they_show()
    {
        var panel = Panel();
        // The VIP points and the used first purchase are saved before the load, to give the cards
        // differing numbers of bonus boxes.
        VIPUtils.UpdateVIPPoints(VIPUtils.GetVipLevelData(2)!.VipPoints);
        GoldPurchasesUtils.SetFirstPurchase(GoldPurchasesUtils.LoadProducts()!.Purchases[2]);
        Listed<GoldItemProductUI>(panel, true);
        var cards = panel.items.OfType<GoldItemProductUI>().ToList();
        Frames.Run(2);

        // Each card counts 0, 1 or 2 visible boxes. Both 1 and 2 must occur and 0 must not; if all
        // cards had the same number, equal rows would prove nothing about the bonuses.
        var boxes = cards.Select(card => (card.FirstTimeGoldRoot!.Active ? 1 : 0) + (card.VipExtraGoldRoot!.Active ? 1 : 0));
        Assert.Equal([1, 2], boxes.Distinct().Order());
        // Heights are rounded to whole units, so a tiny difference in layout does not usually
        // count as another row.
        var rows = cards.Select(card => MathF.Round(UiProbe.OnScreen(card.PrizeText!.Object.Parent!).Y)).Distinct();
        Assert.Single(rows);
    }

    /// <summary>Gold bought with money shows its price alone on the button: a gold icon there reads as a price in gold.</summary>
    [GameFact]
    public void A_gold_product_bought_with_money_shows_no_gold_on_its_price()
    {
        var panel = Panel();
        Listed<GoldItemProductUI>(panel, true);
        Frames.Run(2);

        var golds = panel.items.OfType<GoldItemProductUI>().ToList();
        // Without this, an empty list would skip the loop and the test would pass unproved.
        Assert.NotEmpty(golds);
        foreach (var gold in golds)
        {
            // Climbs from the price label to the nearest object that carries a Button, so that the
            // search below covers the whole button and not just the label.
            var button = gold.PrizeText!.Object;
            while (button.Get<Button>() == null)
                button = button.Parent!;
            Assert.DoesNotContain(
                button.GetAllInChildren<Image>(),
                image => image.Sprite?.AssetName == Ui.IconSprite("gold").AssetName
            );
        }
    }

    /// <summary>No two packs on the strip look the same: each has its own picture or its own line of what it holds.</summary>
    [GameFact]
    public void No_two_packs_on_the_strip_share_their_picture_and_line()
    {
        var panel = Panel();
        // Wins missions 1 to 9 and sets the squad pack's unlock, to bring many packs onto the
        // strip; the two Contains checks below confirm that two particular ones came.
        for (var won = 1; won <= 9; won++)
            SavedData.SaveInt($"mission_{won}_obj_0", 1);
        SavedData.SaveBool("PACK_SQUAD_SUPPLY_unlocked", true);
        Listed<PackItemUI>(panel, true);
        Frames.Run(2);

        var packs = panel.items.OfType<PackItemUI>().ToList();
        Assert.Contains(packs, item => item.pack!.Id == "pack_comeback");
        Assert.Contains(packs, item => item.pack!.Id == "pack_squad_supply");
        // Joins what each card visibly shows into one string, taking an object's sprite name or,
        // failing that, its label text. Price and title are left out, because they could make two
        // cards differ whose picture and line are the same.
        var looks = packs
            .Select(item =>
                string.Join(
                    " | ",
                    item.Object.Tree()
                        .Where(thing => thing.Active)
                        .Select(thing => thing.Get<Image>()?.Sprite?.AssetName ?? thing.Get<Label>()?.Text ?? "")
                        .Where(part => part != "" && part != item.PrizeText?.Text && part != item.ProductTitle?.Text)
                )
            )
            .ToList();
        Assert.True(looks.Count == looks.Distinct().Count(), string.Join(" // ", looks));
    }

    [GameFact]
    public void A_packs_card_writes_what_it_holds_as_an_offers_card_does()
    {
        var panel = Panel();
        var products = IAPManager.ObtainPurchaseableProducts();
        // The offer's card supplies the expected style, so no colour or size is fixed in the test.
        // It must be an offer that has a card to make.
        var offer = products.OfType<OfferPack>().First(offer => offer.PrefabUIItem is not null);
        var pack = products.OfType<PurchaseablePack>().First(pack => pack.Id == "pack_energy_refill");
        var offerItem = offer.PrefabUIItem!.Make<OfferPackItemUI>(panel.Object);
        var packItem = pack.PrefabUIItem!.Make<PackItemUI>(panel.Object);
        Frames.Run();
        offerItem.SetProduct(offer);
        packItem.SetProduct(pack);
        Frames.Run(2);
        // The line under the card's name, in whichever form its language text has reached.
        string[] line = ["STORE_PACK_ENERGY_LINE", LoadLanguage.gettext("STORE_PACK_ENERGY_LINE")];
        // Objects without a label give null, which is not in the array, so they are passed over.
        var energy = packItem.Object.Tree().Select(thing => thing.Get<Label>()).First(label => line.Contains(label?.Text))!;

        Assert.Equal((offerItem.ProductTitle!.Color, offerItem.ProductTitle.FontSize), (energy.Color, energy.FontSize));
    }

    [GameFact]
    public void The_menus_offer_button_writes_the_time_left_as_the_store_does()
    {
        Fresh.Profile();
        OffersController? offers = null;
        Scene.Build(() => offers = StoreScreens.OffersButton(Ui.Screen("Menu")));
        // Two days, 23 hours and 10 minutes, written by the same converter whose result is
        // expected at the end of the label.
        var left = ConvertTime.TimeSpanToString(new TimeSpan(2, 23, 10, 0));
        // The text is set directly, so the test covers what the label shows of it and not how the
        // controller works out the time.
        offers!.notificationTime_text!.Text = $"STARTER PACK\n{left}";
        Frames.Run();

        Assert.EndsWith(left.Trim(), offers.notificationTime_text.ShownText.Trim());
    }

    /// <summary>Each offer's card on the strip carries the offer's name, so that two limited offers side by side are told apart.</summary>
    [GameFact]
    public void Every_offers_card_is_named_after_its_offer()
    {
        var panel = Panel();
        var offers = IAPManager.ObtainPurchaseableProducts().OfType<OfferPack>().Where(offer => offer.PrefabUIItem is not null);
        var names = new List<string>();
        foreach (var offer in offers)
        {
            var item = offer.PrefabUIItem!.Make<OfferPackItemUI>(panel.Object);
            Frames.Run();
            item.SetProduct(offer);
            // Checked before the name is collected, so a card without a name fails here with its
            // expected text.
            Assert.Equal(LoadLanguage.gettext(offer.packname), item.PackName?.Text);
            names.Add(item.PackName!.Text);
        }
        Assert.Contains("STARTER PACK", names);
        // A name that occurs twice makes the distinct count smaller than the full one.
        Assert.Equal(names.Count, names.Distinct().Count());
    }
}
