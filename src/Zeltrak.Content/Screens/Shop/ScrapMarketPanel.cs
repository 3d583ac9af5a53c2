/*
 * Builds the scrap market's popup and the question popups that ask before gold is spent. Build
 * lays out the window, makes eight item buttons through Item, and hands them with the labels and
 * assets to CanvasCardsMarket, which takes the presses of the buttons. Item gives its icons, price
 * label and covers fixed names, so that they can be found again under the item. Question builds a
 * hidden popup and returns its parts through out parameters; the caller wires the buttons and
 * shows it. Confirm is Question with the words for a new offer, and the black market's screen uses
 * both.
 */
namespace Zeltrak.Content.Screens.Shop;

/// <summary>The scrap card market: eight cards for sale, each in one currency, with the refresh countdown and the paid refresh.</summary>
public static class ScrapMarketPanel
{
    /// <summary>
    /// The number of item buttons built, also passed on as NumCards. The five PerRefresh counts in
    /// Build add up to it, 1 + 2 + 2 + 2 + 1 = 8, so a change here needs one there.
    /// </summary>
    public const int Items = 8;
    public const float CardWidth = 126f;
    private const float ItemWidth = 148f;
    private const float ItemHeight = 228f;

    public static SceneObject Build()
    {
        var screen = Ui.Screen("ScrapMarket", SortOrders.Popup);
        // The scrim and the window go away together while a bought item is shown on the reward screen.
        var content = screen.Box("Content").Fill();
        content.Scrim();
        var root = content.Window(4 * (ItemWidth + 2 * Ui.Gap) + 64f, 600f).At(Alignment.Centre, 0f, -44f);
        root.Header("SCRAP MARKET");
        var bar = root.Row(Ui.Gap, Alignment.Left).Along(Alignment.Top, 40f, 64f, 32f);
        var scraps = bar.Amount("scrap", 120f);
        bar.Spacer();
        bar.Icon("clock", 24f).Tinted(Palette.Quiet);
        var countdown = bar.Caption().Sized(120f, 32f).Aligned(Alignment.Left);
        var refresh = bar.PriceButton("gold").Sized(132f, 40f).Named("Refresh");
        // The top inset of 116 clears the bar, which starts 64 units down and ends at 104.
        var grid = root.Grid(ItemWidth, ItemHeight, columns: 4, spacing: 2 * Ui.Gap).Fill(32f, 116f, 32f, 24f);
        // ToList builds the items here, once; a lazy sequence would build another eight each time
        // it was read. An item's place in the list is its slot.
        var widgets = Enumerable.Range(0, Items).Select(i => Item(grid, i)).ToList();
        // The question and the conversion hang from the screen and not from content, so hiding
        // content leaves them as they are.
        var confirm = Confirm(screen, out var confirmCost, out var yes, out var no);
        var convert = CurrencyPopups.GoldToCash();
        convert.NestIn(screen);
        convert.Active = false;
        var market = screen.Add(
            new CanvasCardsMarket
            {
                Products = AssetStore.Find<ShopCardsList>("Data/market_list"),
                convertToGold = convert.Get<canvasuiconvertgoldtocash>(),
                rootmarket = content,
                rootCanvas = screen.Group(),
                precreated_cards = widgets,
                popup_confirm = confirm,
                popup_costrefresh = confirmCost,
                costrefresh = refresh.Caption,
                counterTime_refresh = countdown,
                Scraps = scraps,
                events = AssetStore.Find<DataEventsList>(DataEventsList.AssetPath),
                // Eight items, every currency in the search's order: a video, two for cash, two for gold, two for scrap, one in the store.
                VideosPerRefresh = 1,
                MoneyItemsPerRefresh = 2,
                GoldItemsPerRefresh = 2,
                ScrapItemsPerRefresh = 2,
                IAPsPerRefresh = 1,
                NumCards = Items,
                NumEnergies = 2,
                NumPerks = 1,
                NumSkills = 2,
                NumCharacters = 1,
                NumWeapons = 1,
                AppearancePerRoundWeights_Skills = new Curve(new CurveKey(0f, 0f), new CurveKey(1f, 1f)),
                CardWeights_Quantity = new Curve(new CurveKey(0f, 0f), new CurveKey(1f, 0.8f)),
                PreferableCard_Skills = new Curve(new CurveKey(0f, 0f), new CurveKey(10f, 2f)),
                PreferableCard_SkillMax = 10,
            }
        );
        for (var i = 0; i < widgets.Count; i++)
        {
            // The loop has one variable for all its turns, so without this copy each button would
            // pass 8, the value after the last turn.
            var slot = i;
            widgets[i].Require<Button>().Does(() => market.PressThisItem(slot));
        }
        refresh.Does(market.PressNewItems);
        yes.Does(market.ConfirmNewItems);
        no.Does(market.HideConfirm);
        root.CloseButton().Does(market.HidePanel);
        return screen;
    }

    /// <summary>One item: the card, its price with the currency's icon, and the sold and unavailable covers.</summary>
    private static SceneObject Item(SceneObject grid, int slot)
    {
        var item = grid.BlankButton(ButtonLook.Secondary).Named($"Item{slot}").Object;
        // The item's parts go under the button's "Dress" child where it has one, and otherwise
        // straight onto the button.
        var dress = item.Find("Dress") ?? item;
        ItemCard(dress);
        var price = dress.Box("PriceRow").Sized(ItemWidth - 16f, 36f).At(Alignment.Bottom, 0f, 8f);
        // Three currency icons share the left place and the video's stands in the middle. All four
        // are left on here, so the one that suits the item has to be chosen by name later.
        price.Icon("cash", 24f).Named("iconmoney").At(Alignment.Left, 8f, 0f);
        price.Icon("gold", 24f).Named("icongold").At(Alignment.Left, 8f, 0f);
        price.Icon("scrap", 24f).Named("iconcup").At(Alignment.Left, 8f, 0f);
        price.Icon("video", 24f).Named("see_a_video").At(Alignment.Centre);
        // The row is 148 - 16 = 132 wide and this label 92, so with its inset of 8 it starts at
        // 32, just where the left icons end.
        price.Subheading().Named("price").Sized(ItemWidth - 56f, 32f).At(Alignment.Right, 8f, 0f).Aligned(Alignment.Right);
        Cover(dress, "sold", "SOLD", Palette.Good);
        Cover(dress, "notavailable", "NOT AVAILABLE", Palette.Quiet);
        return item;
    }

    private static void ItemCard(SceneObject dress)
    {
        var holder = dress.Box("Card").Sized(CardWidth, CardWidth * Ui.CardShape).At(Alignment.Top, 0f, 8f);
        CardWidget.Face(holder, CardWidth);
    }

    private static void Cover(SceneObject item, string name, string key, Color color)
    {
        var cover = item.Panel(Plates.Glass).Named(name);
        // The cover is hidden by its group's alpha and not switched off, so raising Alpha is
        // enough to show it with its tag. As the group does not block the pointer, presses still
        // reach the item's button.
        var group = cover.Group();
        group.Alpha = 0f;
        group.BlocksPointer = false;
        cover.Tag(color, key).Holder.At(Alignment.Centre);
    }

    /// <summary>The question before a paid refresh of the offer, with its price on the yes button.</summary>
    internal static SceneObject Confirm(SceneObject screen, out Label cost, out Button yes, out Button no) =>
        Question(
            screen,
            "Confirm",
            "NEW OFFER",
            "NEW_OFFER_QUESTION",
            "KEEP THIS OFFER",
            out _,
            out _,
            out cost,
            out yes,
            out no
        );

    /// <summary>A question before gold is spent: its heading, its words, the way out, and the price button that pays.</summary>
    internal static SceneObject Question(
        SceneObject screen,
        string name,
        string heading,
        string question,
        string keep,
        out Label title,
        out Label text,
        out Label cost,
        out Button yes,
        out Button no
    )
    {
        var popup = screen.Box(name).Fill();
        popup.Scrim();
        var window = popup.Window(480f, 260f);
        title = window.Header(heading);
        // The bottom inset of 96 keeps the words above the buttons' row, which reaches 24 + 56 =
        // 80 units up.
        text = window.Paragraph(question).Fill(32f, 72f, 32f, 96f);
        var row = window.Row().Along(Alignment.Bottom, 56f, 24f, 24f);
        no = row.SecondaryButton(keep).Sized(180f, 52f);
        yes = row.PriceButton("gold").Sized(180f, 52f);
        // The cost is the yes button's own caption, so writing a price to it changes the button's
        // face.
        cost = yes.Caption;
        popup.Active = false;
        return popup;
    }
}
