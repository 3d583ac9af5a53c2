using Zeltrak.Game.Tests.Menus;

namespace Zeltrak.Game.Tests.Economy;

public sealed class CrateShopTests : PreparedGame
{
    private static MarketController OpenShop()
    {
        SceneLoader.Load(MenuScenes.Market);
        Frames.RunUntil(() => Scene.Find<MarketController>() is { IsRunning: true });
        Frames.RunFor(0.5f);
        return Scene.Find<MarketController>()!;
    }

    /// <summary>The free crate's WATCH and the free cash's look alike: one size, one lettering.</summary>
    [GameFact]
    public void The_shop_s_two_watch_buttons_look_alike()
    {
        OpenShop();
        // The free cash shows to a player who has videos left in the day: it is shown as it is to him.
        var cash = Scene.Find<CanvasGoldVideoReward>()!;
        (cash.Object.Active, cash.RootCanvas.Alpha, cash.VideoButton!.Active) = (true, 1f, true);
        Frames.Run(2);
        var watches = UiProbe
            .VisibleLabels()
            .Where(label => label.PlainText == "WATCH")
            .Select(label => (Button: label.Object.GetInParents<Button>()!.Rect.ScreenArea.Size, Letters: label.ShownFontSize))
            .ToList();

        Assert.Equal(2, watches.Count);
        Assert.Equal(watches[0], watches[1]);
    }

    [GameFact]
    public void Entering_the_shop_keeps_the_scrap_until_the_prize_is_taken()
    {
        SavedData.SaveInt("scrap", 120);
        OpenShop();
        var conversion = Scene.Find<CurrencyConversion>()!;
        Assert.Equal(120, Garrovar.scrap());

        conversion.Close();
        Assert.Equal(120, Garrovar.scrap());

        conversion.Show("scrap", 120);
        conversion.GetRewardsConversion();
        Assert.Equal(0, Garrovar.scrap());
    }

    [GameFact]
    public void A_crate_is_charged_once_for_a_double_press()
    {
        SavedData.SaveInt("gold", 200);
        var shop = OpenShop();
        var price = Garrovar.coste_5_cofre_rare_gold;

        shop.Button_Buy_5_DirectRare();
        shop.Button_Buy_5_DirectRare();
        Frames.Run(2);

        Assert.Equal(200 - price, Garrovar.gold());
        Assert.Single(Scene.FindAll<CanvasUIRecompensa>());
    }

    /// <summary>
    /// A crate's buy button asks before it spends gold, as the scrap market's paid refresh does: no and back spend
    /// nothing, yes spends the price once; a crate owed for free opens at the press.
    /// </summary>
    [GameFact]
    public void A_crate_bought_for_gold_is_asked_about_before_the_gold_goes()
    {
        SavedData.SaveInt("gold", 200);
        var shop = OpenShop();
        var price = Garrovar.coste_5_cofre_rare_gold;

        MenuScreen.Press("Buy1");
        Assert.True(shop.popup_buycrate!.ActiveInTree);
        Assert.Equal(200, Garrovar.gold());
        Assert.Contains(price.ToString(System.Globalization.CultureInfo.InvariantCulture), shop.popup_buycrate_text!.Text);
        Assert.Equal(LoadLanguage.gettext("RARE CRATE"), shop.popup_buycrate_title!.Text);
        MenuScreen.Press("CANCEL");
        Assert.False(shop.popup_buycrate.ActiveInTree);

        MenuScreen.Press("Buy1");
        CanvasUIUpper.instance!.Back();
        Frames.RunFor(0.5f);
        Assert.False(shop.popup_buycrate.ActiveInTree);
        Assert.True(shop.IsAlive);
        Assert.Equal(200, Garrovar.gold());
        Assert.Empty(Scene.FindAll<CanvasUIRecompensa>());

        MenuScreen.Press("Buy1");
        MenuScreen.Press("OpenCrate");
        Frames.Run(2);
        Assert.Equal(200 - price, Garrovar.gold());
        Assert.Single(Scene.FindAll<CanvasUIRecompensa>());
    }

    [GameFact]
    public void A_classic_crate_owed_for_free_opens_at_the_press()
    {
        SavedData.SaveInt("gold", 200);
        SavedData.SaveInt("frc", 1);
        var shop = OpenShop();

        MenuScreen.Press("Buy0");
        Frames.Run(2);

        Assert.False(shop.popup_buycrate!.ActiveInTree);
        Assert.Equal(200, Garrovar.gold());
        Assert.Single(Scene.FindAll<CanvasUIRecompensa>());
    }

    [GameFact]
    public void A_classic_crate_without_the_gold_asks_for_gold_and_spends_nothing()
    {
        SavedData.SaveInt("gold", 1);
        var shop = OpenShop();

        shop.Button_Buy_5_DirectClassic();
        Frames.Run(2);

        Assert.Equal(1, Garrovar.gold());
        Assert.NotNull(Scene.Find<canvasuinogold>());
        Assert.Null(Scene.Find<canvasuiconvertgoldtocash>());
    }

    /// <summary>
    /// Escape over a pop-up of the shop closes that pop-up alone: the top bar, which reads the key as held, must not take the
    /// same press for a step back out of the shop.
    /// </summary>
    [GameTheory]
    [InlineData("no gold")]
    [InlineData("scrap conversion")]
    public void Escape_over_a_pop_up_closes_it_and_stays_in_the_shop(string popup)
    {
        SavedData.SaveInt("gold", 1);
        var shop = OpenShop();
        Func<bool> isOpen = popup switch
        {
            "no gold" => OpenNoGold(shop),
            _ => OpenConversion(shop),
        };
        Assert.True(isOpen());

        MenuScreen.PressKey(Key.Escape);
        Frames.RunFor(1f);

        Assert.False(isOpen());
        Assert.True(shop.IsAlive);
        Assert.Equal((MenuScenes.Market, false), (Garrovar.GetCurrentScene(), SceneLoader.IsLoading));
    }

    private static Func<bool> OpenNoGold(MarketController shop)
    {
        shop.Button_Buy_5_DirectRare();
        Frames.Run(2);
        return () => Scene.Find<canvasuinogold>().IsAlive;
    }

    private static Func<bool> OpenConversion(MarketController shop)
    {
        var conversion = shop.ConversionUI!;
        conversion.Show("scrap", 120);
        Frames.Run(2);
        return () => conversion.Object.ActiveInTree;
    }

    /// <summary>
    /// Before the scrap market has made an offer, its tile says a new one waits there, not a time; once the market opened,
    /// the tile counts down the same time as the market.
    /// </summary>
    [GameFact]
    public void The_scrap_market_tile_tells_what_the_market_shows()
    {
        SavedData.SaveInt("scrap", 0);
        var shop = OpenShop();
        Frames.RunFor(1.5f);
        Assert.Equal(LoadLanguage.gettext("NEW OFFER"), shop.counterTime_refresh!.Text);

        var market = Template.At(CanvasCardsMarket.TemplatePath).Make<CanvasCardsMarket>();
        Frames.RunFor(1.5f);

        Assert.Matches(@"^0[78]:\d\d:\d\d$", market.counterTime_refresh!.Text);
        // Each counts on its own second, so the two may stand a second apart.
        var apart = TimeSpan.Parse(market.counterTime_refresh.Text) - TimeSpan.Parse(shop.counterTime_refresh.Text);
        Assert.InRange(Math.Abs(apart.TotalSeconds), 0, 1);
    }

    [GameFact]
    public void The_shop_leaves_the_scrap_market_stamp_to_the_market_and_its_paid_refresh_clears_it()
    {
        SavedData.SaveInt("gold", 50);
        SavedData.SaveLong(CanvasCardsMarket.NextRefreshKey, ConvertTime.convert_seconds_timenow() - 100);
        var shop = OpenShop();
        Frames.RunFor(2f);
        Assert.True(SavedData.LoadLong(CanvasCardsMarket.NextRefreshKey, 0) < ConvertTime.convert_seconds_timenow());

        SavedData.SaveLong(CanvasCardsMarket.NextRefreshKey, ConvertTime.convert_seconds_timenow() + 9000);
        shop.RefreshShop();
        shop.ConfirmNewItems();

        Assert.Equal((0L, 40), (SavedData.LoadLong(CanvasCardsMarket.NextRefreshKey, -1), Garrovar.gold()));
    }

    [GameFact]
    public void Back_closes_the_open_pop_up_before_it_leaves_the_shop()
    {
        SavedData.SaveInt("scrap", 120);
        var shop = OpenShop();
        var bar = CanvasUIUpper.instance!;
        var conversion = Scene.Find<CurrencyConversion>()!;
        var steps = new (string PopUp, Action Open, Func<bool> IsOpen)[]
        {
            ("scrap prize", () => { }, () => conversion.Object.ActiveInTree),
            ("refresh question", shop.RefreshShop, () => shop.popup_confirm!.ActiveInTree),
            (
                "crate contents",
                () =>
                {
                    shop.SelectCrateRare();
                    shop.OpenLootInfo();
                },
                () => shop.lootinfoobj!.ActiveInTree
            ),
        };

        foreach (var (popUp, open, isOpen) in steps)
        {
            open();
            Frames.Run(1);
            Assert.True(isOpen(), popUp);
            bar.Back();
            Frames.RunFor(0.5f);
            Assert.False(isOpen(), popUp);
            Assert.True(shop.IsAlive, popUp);
        }
        Assert.True(shop.buttonboxcanvas!.ActiveInTree);

        bar.Back();
        Frames.RunUntil(() => !shop.IsAlive, 10f);
        Assert.False(shop.IsAlive);
    }

    /// <summary>
    /// Each crate's contents button names that crate and says what its table gives: so many cards, of those kinds.
    /// </summary>
    [GameFact]
    public void Each_crates_contents_say_what_its_table_gives()
    {
        var shop = OpenShop();
        var crates = shop.Data!.Crates;
        DataCard._categoria[] Kinds(int crate, int slot) =>
            [.. crates[crate].cartas[slot].cartas_probables.Select(candidate => candidate.categories)];

        var said = new List<string>();
        foreach (var (crate, name) in new[] { (0, "classic"), (1, "rare"), (2, "epic") })
        {
            MenuScreen.Press($"Contents{crate}");
            Assert.True(shop.lootinfoobj!.ActiveInTree);
            Assert.Equal($"{name} crate".ToUpperInvariant(), shop.lootinfo_title!.Text);
            var text = shop.lootinfo_text!.Text;
            Assert.Contains($"{name} crate holds {crates[crate].cartas.Count}", text, StringComparison.OrdinalIgnoreCase);
            said.Add(text);
            MenuScreen.Press("Close");
            Assert.False(shop.lootinfoobj.ActiveInTree);
        }
        Assert.Equal(3, said.Distinct().Count());
        // The classic crate's two skill cards, and a last of cash, a perk or energy.
        Assert.All(
            [Kinds(0, 0), Kinds(0, 1)],
            kinds => Assert.All(kinds, kind => Assert.Equal(DataCard._categoria.carta_habilidad, kind))
        );
        Assert.Equal(
            ["money", "gris", "energy"],
            crates[0].cartas[2].cartas_probables.Select(candidate => candidate.oddity.ToString())
        );
        // Rare and epic crates hold a character or a weapon card.
        foreach (var crate in new[] { 1, 2 })
            Assert.Contains(
                crates[crate].cartas,
                slot =>
                    slot.cartas_probables.All(c =>
                        c.categories is DataCard._categoria.carta_personaje or DataCard._categoria.carta_weapon
                    )
            );
    }

    /// <summary>The three crates' names stand at one size in every language, as one row of headings: none shrinks alone.</summary>
    [GameFact]
    public void The_three_crates_names_read_at_one_size_in_every_language()
    {
        try
        {
            var uneven = new List<string>();
            foreach (var code in LoadLanguage.Codes)
            {
                LoadLanguage.change_language_to(code);
                OpenShop();
                var sizes = new[] { "CLASSIC CRATE", "RARE CRATE", "EPIC CRATE" }.Select(key =>
                    (key, Scene.Find(key)!.GetInChildren<Label>()!.ShownFontSize)
                );
                if (sizes.Select(size => size.ShownFontSize).Distinct().Count() > 1)
                    uneven.Add($"{code}: {string.Join(", ", sizes.Select(size => $"{size.key} {size.ShownFontSize:0.#}"))}");
            }

            Assert.True(uneven.Count == 0, string.Join('\n', uneven));
        }
        finally
        {
            LoadLanguage.change_language_to(LoadLanguage.English);
        }
    }
}
