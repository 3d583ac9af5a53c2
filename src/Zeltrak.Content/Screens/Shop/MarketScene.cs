namespace Zeltrak.Content.Screens.Shop;

/// <summary>The black market: three crates to buy, a free crate for a video, the featured hero, and the way to the scrap market.</summary>
public static class MarketScene
{
    /// <summary>The size of the screen's WATCH buttons, the free crate's and the free cash's, which look alike.</summary>
    internal static readonly Vector2 WatchSize = new(140f, 40f);

    private static readonly (string Key, string Model, DataCard._tiposrareza Rarity)[] Kinds =
    [
        ("CLASSIC CRATE", "classic", DataCard._tiposrareza.gris),
        ("RARE CRATE", "rare", DataCard._tiposrareza.azul),
        ("EPIC CRATE", "epic", DataCard._tiposrareza.morada),
    ];

    public const string CrateTable = "Data/crates/CratesData";

    private const float Margin = 32f;
    private const float SideWidth = 400f;
    private const float CratesHeight = 420f;

    /// <summary>Under the title, which ends 152 units from the top.</summary>
    private const float StageTop = 168f;

    /// <summary>The floor's strip at the foot, where the bought crates stand.</summary>
    private const float FloorHeight = 96f;

    /// <summary>Cash for each scrap that the player still holds.</summary>
    private const float ScrapCash = 10f;

    public static void Build()
    {
        MenuScene.Standard(painted: false);
        new SceneObject("Camera") { Tag = Camera.MainTag }.Add(
            new Camera { Background = CameraBackground.Color, BackgroundColor = Palette.Backdrop }
        );
        Ui.Screen("Backdrop", SortOrders.Backdrop).Backdrop("shop/market-backdrop");
        var screen = Ui.Screen("BlackMarket");
        var title = screen
            .Title(MarketController.TitleKey)
            .Sized(600f, 56f)
            .At(Alignment.TopLeft, 32f, 96f)
            .Aligned(Alignment.Left);

        // The crates stand in the middle of the room that the title, the floor and the side's column leave them, so that
        // neither a wide screen's right nor a square one's top stands bare beside them.
        var room = screen.Box("Room").Fill(0f, StageTop, 0f, FloorHeight);
        var stage = room.Box("Stage").Fill(Margin, 0f, Margin + SideWidth + Margin, 0f);
        var crates = stage.Box("Crates").Sized(780f, CratesHeight).At(Alignment.Centre);
        // The three crates' names read at one size: the longest shrinks the others with it.
        var tiles = crates.Row(2 * Ui.Gap).Fill().With(new EvenLettering());
        var prices = new Label[3];
        var premium = new SceneObject[3];
        var premiumPrices = new Label[3];
        var fullPrices = new Label[3];
        var selects = new Button[3];
        var buys = new Button[3];
        for (var kind = 0; kind < Kinds.Length; kind++)
        {
            var (key, model, rarity) = Kinds[kind];
            var tile = tiles.Panel(Plates.Lit(Palette.Of(rarity))).Sized(248f, CratesHeight).Named(key);
            // A crate's tile has nothing in its top corner, so its name may take the band's width but for an even margin.
            tile.Header(key).Fill(3 * Ui.Gap, Ui.Gap, 3 * Ui.Gap, Ui.Gap / 2f).SizedWithNeighbours = true;
            tile.Glow(Palette.Of(rarity), 260f).At(Alignment.Centre, 0f, 30f);
            var display = tile.Art().Sized(220f, 220f).At(Alignment.Centre, 0f, 30f);
            display.Texture = CratePictures.Of(model, 256);
            display.Object.Pulses(2.4f);
            selects[kind] = tile.SecondaryButton("CONTENTS", "info")
                .Sized(200f, 40f)
                .At(Alignment.Bottom, 0f, 80f)
                .Named($"Contents{kind}");
            buys[kind] = tile.PriceButton("gold").Sized(200f, 56f).At(Alignment.Bottom, 0f, 16f).Named($"Buy{kind}");
            prices[kind] = buys[kind].Caption;
            var deal = tile.Box("Premium").Sized(200f, 28f).At(Alignment.Bottom, 0f, 128f);
            deal.Icon("vip", 22f).At(Alignment.Left);
            fullPrices[kind] = deal.Caption().Sized(80f, 28f).At(Alignment.Left, 28f, 0f).Tinted(Palette.Quiet);
            premiumPrices[kind] = deal.Subheading().Sized(80f, 28f).At(Alignment.Right).Tinted(Palette.Primary);
            premium[kind] = deal;
            deal.Active = false;
        }

        // The side's column begins level with the crates' tops, under the band's tags.
        var level = room.Box("Side").Along(Alignment.Right, SideWidth, Margin).Box("Level").Sized(SideWidth, CratesHeight);
        var side = level.Column(2 * Ui.Gap).Sized(SideWidth, 500f).At(Alignment.Top);
        var (displays, slots) = FloorCrates(screen);
        var hero = side.Panel().Sized(400f, 150f).Named("FeaturedHero");
        hero.Header("FEATURED");
        var heroImage = hero.Art().Sized(110f, 92f).At(Alignment.BottomLeft, 16f, 12f);
        var weaponImage = hero.Art().Sized(200f, 92f).At(Alignment.BottomRight, 16f, 12f);
        hero.Active = false;

        var video = side.Panel().Sized(400f, 96f).Named("FreeCrate");
        video.Icon("crate-classic", 56f).At(Alignment.Left, 16f, 0f);
        // The heading keeps to the panel's upper half and the button to its lower half.
        video.Subheading("FREE CLASSIC CRATE").Sized(296f, 32f).At(Alignment.TopLeft, 84f, 8f).Aligned(Alignment.Left);
        var watch = video.SecondaryButton("WATCH", "video").Sized(WatchSize.X, WatchSize.Y).At(Alignment.BottomRight, 16f, 10f);
        var waiting = video.Spinner(32f).At(Alignment.BottomRight, 56f, 16f);
        waiting.Object.Active = false;
        var failed = video.Caption("NO VIDEO NOW").Sized(200f, 28f).At(Alignment.BottomLeft, 84f, 16f).Tinted(Palette.Danger);
        failed.Object.Active = false;

        var scrap = side.Panel().Sized(400f, 128f).Named("ScrapMarket");
        scrap.Header("SCRAP MARKET");
        scrap.Icon("clock", 22f).Tinted(Palette.Quiet).At(Alignment.BottomLeft, 16f, 20f);
        var countdown = scrap.Caption().Sized(184f, 28f).At(Alignment.BottomLeft, 44f, 16f).Aligned(Alignment.Left);
        var openScrap = scrap.PrimaryButton("OPEN", "scrap").Sized(150f, 48f).At(Alignment.BottomRight, 16f, 12f);
        var refresh = scrap.PriceButton("gold").Sized(96f, 40f).At(Alignment.TopRight, 16f, 12f).Named("RefreshOffer");

        var freeCash = FreeCashPopup.Build(side);

        var info = LootInfo(screen, out var closeInfo, out var infoTitle, out var infoText);
        var confirm = ScrapMarketPanel.Confirm(screen, out var confirmCost, out var yes, out var no);
        var buyQuestion = ScrapMarketPanel.Question(
            screen,
            "BuyCrate",
            "CLASSIC CRATE",
            "BUY_CRATE_QUESTION",
            "CANCEL",
            out var buyTitle,
            out var buyText,
            out var buyCost,
            out var buyYes,
            out var buyNo
        );
        var conversion = CurrencyPopups.Conversion(screen, "scrap", (int)DataCard._tiposrareza.money, ScrapCash);

        var shop = screen.Add(
            new MarketController
            {
                title_text = title,
                RootCanvas = screen.Group(),
                buttonboxcanvas = crates,
                Crates = displays,
                Slots = slots,
                price_5_classicpay_text = prices[0],
                price_5_rarepay_text = prices[1],
                price_5_epicpay_text = prices[2],
                classic_premiumobj = premium[0],
                rare_premiumobj = premium[1],
                epic_premiumobj = premium[2],
                price_5_classicpay_text_premium = premiumPrices[0],
                price_5_rarepay_text_premium = premiumPrices[1],
                price_5_epicpay_text_premium = premiumPrices[2],
                price_5_classicpay_text_premiumsim = fullPrices[0],
                price_5_rarepay_text_premiumsim = fullPrices[1],
                price_5_epicpay_text_premiumsim = fullPrices[2],
                btn_scrapmarket = scrap,
                VideoButton = watch.Object,
                VideoRequesting = waiting.Object,
                VideoNotification = failed.Object,
                popup_confirm = confirm,
                popup_costrefresh = confirmCost,
                popup_buycrate = buyQuestion,
                popup_buycrate_title = buyTitle,
                popup_buycrate_text = buyText,
                popup_buycrate_cost = buyCost,
                costrefresh = refresh.Caption,
                counterTime_refresh = countdown,
                lootinfoobj = info,
                lootinfo_title = infoTitle,
                lootinfo_text = infoText,
                FeaturedHeroObj = hero,
                FeaturedHeroImage = heroImage,
                FeaturedWeaponImage = weaponImage,
                ConversionUI = conversion,
                Data = AssetStore.Find<CratesData>(CrateTable),
            }
        );
        for (var kind = 0; kind < buys.Length; kind++)
        {
            var crate = (MarketController._tipoPremio)kind;
            buys[kind].Does(() => shop.AskBuyCrate(crate));
            buys[kind].PressedWhileOff = () => shop.AskBuyCrate(crate);
        }
        shop.buy_buttons = buys;
        buyYes.Named("OpenCrate").Does(shop.ConfirmBuyCrate);
        buyNo.Does(shop.CancelBuyCrate);
        Action[] choose = [shop.SelectCrateClassic, shop.SelectCrateRare, shop.SelectCrateEpic];
        for (var kind = 0; kind < choose.Length; kind++)
        {
            var select = choose[kind];
            selects[kind].Does(() => ShowContents(shop, select));
            // A crate on the floor is the one for sale above: a press on it tells what it holds, as CONTENTS does.
            displays[kind].Add(new Button()).Does(() => ShowContents(shop, select));
        }
        closeInfo.Does(() => HideContents(shop));
        watch.Does(shop.RequestVideo);
        openScrap.Does(shop.OpenScrapMarket);
        refresh.Does(shop.RefreshShop);
        yes.Does(shop.ConfirmNewItems);
        no.Does(() =>
        {
            confirm.Active = false;
            TopBarCalls.SetInteractable(true);
        });
        _ = freeCash;
    }

    /// <summary>Two of the three crates stand on the warehouse floor; which two is drawn once and kept.</summary>
    private static (List<SceneObject> Crates, List<SceneObject> Slots) FloorCrates(SceneObject screen)
    {
        // Both stand whole above the screen's foot, on the road before the warehouse.
        var floor = screen.Box("Floor").Sized(420f, 140f).At(Alignment.BottomRight, 32f, 18f);
        List<SceneObject> slots =
        [
            floor.Box("Slot").Sized(130f, 130f).At(Alignment.Centre, -110f, -4f),
            floor.Box("Slot").Sized(130f, 130f).At(Alignment.Centre, 90f, 4f),
        ];
        var crates = Kinds
            .Select(kind =>
            {
                var crate = floor.Art().Sized(130f, 130f).Named("Display " + kind.Model);
                crate.Texture = CratePictures.Of(kind.Model, 192);
                crate.BlocksPointer = true;
                return crate.Object;
            })
            .ToList();
        return (crates, slots);
    }

    private static void ShowContents(MarketController shop, Action select)
    {
        select();
        shop.OpenLootInfo();
    }

    private static void HideContents(MarketController shop)
    {
        shop.CloseLootInfo();
        shop.CloseSelectCrate();
    }

    // Names the crate chosen and what it holds; the market fills both in when it opens.
    private static SceneObject LootInfo(SceneObject screen, out Button close, out Label title, out Label text)
    {
        var popup = screen.Box("Contents").Fill();
        popup.Scrim();
        var window = popup.Window(520f, 280f);
        title = window.Header("CLASSIC CRATE");
        text = window.Paragraph("CRATE_CONTENTS_CLASSIC").Fill(32f, 72f, 32f, 32f);
        close = window.CloseButton();
        popup.Active = false;
        return popup;
    }
}
