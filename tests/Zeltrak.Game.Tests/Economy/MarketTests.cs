/*
 * Tests two shops: the scrap market, a panel made from its template and pressed by slot number,
 * and the black market, a whole scene whose layout and clicks are checked at three screen sizes.
 * The scrap market keeps its offer, its refresh time and its sold marks in saved data, so a second
 * market object has to show what the first one left. Balances are saved before a market opens,
 * because the offer depends on what the player can pay in. Purchases are judged by the balance,
 * the sold mark and the reward screen.
 */
namespace Zeltrak.Game.Tests.Economy;

public sealed class MarketTests
{
    public MarketTests()
    {
        GameBoot.Prepare(Scratch.Folder);
        // Gives enough gold for the purchases below; the tests about crates replace it before they
        // load their scene.
        SavedData.SaveInt("gold", 500);
    }

    private static CanvasCardsMarket OpenScrapMarket()
    {
        var market = Template.At(CanvasCardsMarket.TemplatePath).Make<CanvasCardsMarket>();
        // The offer is read only after these frames have run, so callers get a market that has
        // finished opening.
        Frames.RunFor(1.5f);
        return market;
    }

    /// <summary>
    /// The index found here is also the slot number for pressing, for the item's card and for its
    /// sold key. It is -1 when nothing is offered in the currency, and using that as an index fails
    /// the test.
    /// </summary>
    private static int SlotOf(CanvasCardsMarket market, RuntimeItemShop.Currency currency) =>
        market.cards_generated.FindIndex(item => item.ItemCurrency == currency);

    [GameFact]
    public void The_first_opening_makes_an_offer_of_eight_priced_items_and_saves_it()
    {
        var market = OpenScrapMarket();

        Assert.Equal(8, market.cards_generated.Count);
        Assert.Equal(8, SavedData.LoadInt(CanvasCardsMarket.ItemsKey, 0));
        Assert.True(SavedData.LoadLong(CanvasCardsMarket.NextRefreshKey, 0) > ConvertTime.convert_seconds_timenow());
        // Cards that are themselves money or gold must not be among the goods.
        Assert.DoesNotContain(
            market.cards_generated,
            item => item.Item!.Card.Card.rareza is DataCard._tiposrareza.money or DataCard._tiposrareza.gold
        );
    }

    /// <summary>
    /// An empty scrap balance or switched-off videos rule out one currency, yet the offer still has
    /// eight items, so the places go to the other currencies.
    /// </summary>
    [GameTheory]
    [InlineData(0, true, RuntimeItemShop.Currency.SCRAPS)]
    [InlineData(50, false, RuntimeItemShop.Currency.VIDEO)]
    public void A_currency_that_the_player_cannot_pay_in_sells_nothing(int scrap, bool videos, RuntimeItemShop.Currency missing)
    {
        // Both values are set before the market opens, since the offer is made during the opening.
        SavedData.SaveInt("scrap", scrap);
        Garrovar.ShowVideos = videos;

        var market = OpenScrapMarket();

        Assert.Equal(8, market.cards_generated.Count);
        Assert.DoesNotContain(market.cards_generated, item => item.ItemCurrency == missing);
    }

    [GameFact]
    public void A_bought_item_is_paid_once_and_stays_sold_when_the_market_opens_again()
    {
        var market = OpenScrapMarket();
        var slot = SlotOf(market, RuntimeItemShop.Currency.GOLD);
        var price = market.cards_generated[slot].Item!.Gold;

        market.PressThisItem(slot);
        // The second press comes with no frame in between, before any screen can change. The final
        // balance of 500 less one price shows that it costs nothing.
        market.PressThisItem(slot);
        Frames.Run(2);
        // The item is shown on the reward screen, in front of the market, which waits hidden for its continue.
        Assert.NotNull(Scene.Find<CanvasUIRecompensa>());
        Assert.False(market.rootmarket.ActiveInTree);
        // Removes the market and its reward screens, so that the next market can learn of the sale
        // only from saved data.
        market.Object.Destroy();
        foreach (var screen in Scene.FindAll<CanvasUIRecompensa>())
            screen.Object.Destroy();
        Frames.Run(2);
        var again = OpenScrapMarket();

        Assert.Equal(500 - price, Garrovar.gold());
        Assert.True(SavedData.LoadBool(CanvasCardsMarket.SoldKey(slot), false));
        Assert.False(again.items_cards[slot].isActiva);
    }

    [GameFact]
    public void A_scrap_item_pressed_without_the_scrap_for_it_says_so_and_stays_for_sale()
    {
        // One scrap is a balance above zero, so scrap items are still offered, but it is too
        // little for the item found, as the check on its price confirms.
        SavedData.SaveInt("scrap", 1);
        var market = OpenScrapMarket();
        var slot = SlotOf(market, RuntimeItemShop.Currency.SCRAPS);
        Assert.True(market.cards_generated[slot].Item!.Scraps > 1);

        market.PressThisItem(slot);
        Frames.Run(2);

        // Compares with the text looked up under the same key, so the test holds in whatever
        // language is loaded.
        Assert.Contains(
            Scene.FindAll<CanvasUISMS>(),
            toast => toast.smstext.Text == LoadLanguage.gettext(CanvasCardsMarket.NotEnoughScrapKey)
        );
        Assert.Equal(1, Garrovar.scrap());
        Assert.Null(Scene.Find<CanvasUIRecompensa>());
        Assert.True(market.items_cards[slot].isActiva);
    }

    [GameTheory]
    [InlineData(991, "monedas")]
    [InlineData(992, "gold")]
    public void An_item_that_the_reward_screen_does_not_show_is_paid_once_and_still_handed_over(int cardId, string balance)
    {
        var market = OpenScrapMarket();
        var slot = SlotOf(market, RuntimeItemShop.Currency.GOLD);
        var item = market.cards_generated[slot];
        // Swaps the goods but leaves the slot's currency as gold, so the price of 5 is taken from
        // the gold balance while the card decides which balance receives the 40.
        item.Item = new CardItemShop
        {
            Card = new PurchaseableCard { Card = LoadCartas.FindCard(cardId)!, Quantity = 40 },
            Gold = 5,
        };
        var before = SavedData.LoadInt(balance, 0);

        market.PressThisItem(slot);
        Frames.RunFor(2f);

        // Card 992 pays into the balance that the price came from, so 500 gold would end at 535.
        // Card 991 pays into the other balance, which gains the full 40.
        Assert.Equal(before + 40 - (cardId == 992 ? 5 : 0), SavedData.LoadInt(balance, 0));
        Assert.True(SavedData.LoadBool(CanvasCardsMarket.SoldKey(slot), false));
    }

    [GameFact]
    public void A_saved_slot_whose_card_is_no_longer_sold_gets_a_new_offer_in_its_place()
    {
        var market = OpenScrapMarket();
        var kept = market.cards_generated[5].Item!.Card.Card.id;
        market.Object.Destroy();
        // Spoils the saved id of slot 2 only, between the two openings. Slot 5 must come back with
        // its old card, which shows that the rest of the offer is loaded and not drawn again.
        SavedData.SaveInt(CanvasCardsMarket.IdKey(2), 424242);
        Frames.Run(2);

        var again = OpenScrapMarket();

        Assert.Equal(8, again.cards_generated.Count);
        Assert.Equal(kept, again.cards_generated[5].Item!.Card.Card.id);
        Assert.NotEqual(424242, SavedData.LoadInt(CanvasCardsMarket.IdKey(2), 0));
    }

    [GameFact]
    public void A_store_purchase_that_goes_through_hands_the_item_over()
    {
        var market = OpenScrapMarket();
        var item = market.cards_generated[0];
        // The callback receives only the outcome of the purchase, so the item it hands over must
        // already be set as pending.
        market.pendingItem = item;

        market.purchase_iapcard_callback(true);
        Frames.Run(1);

        Assert.True(SavedData.LoadBool(CanvasCardsMarket.SoldKey(0), false));
        Assert.NotNull(Scene.Find<CanvasUIRecompensa>());
    }

    [GameFact]
    public void Event_tickets_and_tickets_come_last_while_no_event_is_open_and_no_tournament_runs()
    {
        var market = OpenScrapMarket();
        (market.events, market.AppearancePerRoundWeights_Skills, market.CardWeights_Quantity) = (null, null, null);
        // Together with the missing events above, this leaves both kinds of ticket without a use,
        // so the energy card should be drawn ahead of them.
        Garrovar.CurrentTournamentID = -1;
        CardItemShop Offer(DataCard._tiposrareza rarity, int id) =>
            new()
            {
                Card = new PurchaseableCard
                {
                    Card = new DataCard { id = id, rareza = rarity },
                    Quantity = 1,
                },
            };
        List<CardItemShop> group =
        [
            Offer(DataCard._tiposrareza.eventtickets, 901),
            Offer(DataCard._tiposrareza.tickets, 902),
            Offer(DataCard._tiposrareza.energy, 903),
        ];

        var drawn = market.SelectEnergyCandidates(group, group.Count);

        // Energy stands last in the group, so it cannot come first merely by keeping the input
        // order. The order of the two tickets between themselves is left open.
        Assert.Equal(903, drawn[0].Card.Card.id);
    }

    /// <summary>
    /// The black market fills its screen at every shape: the crates stand as far below the title as above the floor and as
    /// far from the left edge as from the side's column, whose top is level with theirs, and the call for gold under the
    /// gold counter touches no tab and no panel of the market.
    /// </summary>
    [GameTheory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    public void The_black_market_stands_its_crates_in_the_middle_of_their_room(int width, int height)
    {
        Display.Resize(width, height);
        try
        {
            for (var won = 1; won <= 8; won++)
                SavedData.SaveInt($"mission_{won}_obj_0", 1);
            // With no gold at all, the call for gold shows under the counter, which the overlap
            // checks below need.
            SavedData.SaveInt("gold", 0);
            SceneLoader.Load(MenuScenes.Market);
            Frames.RunFor(2f);
            var market = Scene.Find<MarketController>()!;
            var crates = market.buttonboxcanvas!.Rect.ScreenArea;
            var title = market.title_text!.Rect.ScreenArea;
            var side = market.VideoButton!.Parent!.Rect.ScreenArea;
            // Screen pixels in one layout unit, taking the crate box as 420 units high: a box of
            // 840 pixels gives 2. Tolerances built on it grow with the screen.
            var unit = crates.Height / 420f;

            // Screen areas run up from the foot of the screen.
            var (above, below) = (title.Y - crates.Top, crates.Y - 96f * unit);
            // The gaps above and below may differ by 16 units and 4 pixels, which is 36 pixels
            // when a unit is 2.
            Assert.InRange(above - below, -16f * unit - 4f, 16f * unit + 4f);
            // The space left of the crates must match the space between their right edge and the
            // side column, to within 2 pixels.
            Assert.InRange(crates.X - (side.X - crates.Right), -2f, 2f);
            Assert.InRange(side.Top - crates.Top, -2f, 2f);

            var bar = CanvasUIUpper.instance!;
            Assert.True(bar.tag_get_more_gold!.ActiveInTree);
            var tag = bar.tag_get_more_gold.Rect.ScreenArea;
            var tabs = UiProbe
                .Pressables()
                .Where(widget => widget.Object.Name.StartsWith("TOPBAR_", StringComparison.Ordinal))
                .Select(widget => widget.Object.Rect.ScreenArea)
                .ToList();
            // Guards the next check, which would pass on an empty list if the tabs were renamed.
            Assert.NotEmpty(tabs);
            Assert.DoesNotContain(tabs, tab => tab.Overlaps(tag));
            Assert.False(tag.Overlaps(side) || tag.Overlaps(crates) || tag.Overlaps(title));
        }
        finally
        {
            // The display size is shared and outlasts this test, so it is put back even when an
            // assertion fails.
            Display.Resize(1280, 720);
        }
    }

    /// <summary>
    /// The crates on the floor stand whole on the screen, clear of its foot, and a click on one tells what it holds; a buy button whose crate the
    /// gold does not pay for looks switched off, and a click on it still asks for the gold that is missing.
    /// </summary>
    [GameTheory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    public void The_floor_crates_stand_whole_and_tell_their_contents_and_a_crate_out_of_reach_looks_it(int width, int height)
    {
        Display.Resize(width, height);
        try
        {
            for (var won = 1; won <= 8; won++)
                SavedData.SaveInt($"mission_{won}_obj_0", 1);
            // The balance equals this one cost exactly, which leaves the first two buy buttons
            // usable and the third out of reach.
            SavedData.SaveInt("gold", Garrovar.coste_5_cofre_rare_gold);
            SceneLoader.Load(MenuScenes.Market);
            Frames.RunFor(2f);
            var market = Scene.Find<MarketController>()!;
            var floor = market.Crates.Where(crate => crate.ActiveInTree).ToList();
            Assert.Equal(2, floor.Count);
            foreach (var crate in floor)
            {
                var area = UiProbe.OnScreen(crate);
                // The area must lie within the screen on all four sides and keep at least 8 pixels
                // off the bottom; the message names the crate that does not.
                Assert.True(
                    area.X >= 0f && area.Y >= 8f && area.Right <= Display.Size.X && area.Top <= Display.Size.Y,
                    $"{crate.Name} at {area}"
                );
            }

            Click(floor[0]);
            Assert.True(market.lootinfoobj!.ActiveInTree);
            // The click above opened the loot panel, so it and the crate selection are closed
            // before the buy buttons are examined and clicked.
            market.CloseLootInfo();
            market.CloseSelectCrate();
            Frames.Run(2);

            Assert.Equal([true, true, false], market.buy_buttons.Select(button => button!.IsUsable));
            Click(market.buy_buttons[2]!.Object);
            Assert.NotNull(Scene.Find<canvasuinogold>());
            Scene.Find<canvasuinogold>()!.Object.Destroy();
            Frames.Run(2);
        }
        finally
        {
            Display.Resize(1280, 720);
        }
    }

    /// <summary>
    /// Clicks through the mouse input at the middle of the object, so whatever lies on top there
    /// gets the click. The move, the press and the release each get a frame of their own, and the
    /// last two frames let the answer appear.
    /// </summary>
    private static void Click(SceneObject thing)
    {
        Mouse.FeedPosition(UiProbe.OnScreen(thing).Center);
        Frames.Run();
        Mouse.Feed(MouseButton.Left, true);
        Frames.Run();
        Mouse.Feed(MouseButton.Left, false);
        Frames.Run(2);
    }
}
