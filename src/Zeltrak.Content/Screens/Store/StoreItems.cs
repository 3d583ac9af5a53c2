namespace Zeltrak.Content.Screens.Store;

/// <summary>The templates of the store panel's items and of the packs' contents.</summary>
public static class StoreItems
{
    public const string GoldItemPath = "GarrovarPrefabs/Store/GoldItem";
    public const string PackItemPath = "GarrovarPrefabs/Store/PackItem";
    public const string PackItemEnergyPath = "GarrovarPrefabs/Store/PackItemEnergy";
    public const string PackItemRationsPath = "GarrovarPrefabs/Store/PackItemRations";
    public const string PackItemTicketsPath = "GarrovarPrefabs/Store/PackItemTickets";
    public const string PiggyItemPath = "GarrovarPrefabs/Store/PiggyItem";
    public const string OfferItemPath = "GarrovarPrefabs/Store/OfferItem";
    public const string SubscriptionItemPath = "GarrovarPrefabs/Store/SubscriptionItem";
    public const string PackInfoPath = "GarrovarPrefabs/Store/PackInfo";
    public const string StarterPackInfoPath = "GarrovarPrefabs/Store/StarterPackInfo";
    public const string RefillInfoEnergyPath = "GarrovarPrefabs/Store/RefillInfoEnergy";
    public const string RefillInfoTicketsPath = "GarrovarPrefabs/Store/RefillInfoTickets";
    public const string SubscriptionPromoPath = "GarrovarPrefabs/Store/SubscriptionPromo";

    public const float ItemWidth = 300f;
    public const float ItemHeight = 480f;
    public const float ContentsWidth = 640f;
    public const float ContentsHeight = SlotHeight + 4f + 72f;

    /// <summary>The band over a discounted pack's cards that holds the line saying what its price saves.</summary>
    public const float DiscountBand = 30f;
    private const int CardSlots = 5;
    private const float PictureSize = 112f;

    // A pack's slot: its card's picture, the count under it and the card's name under that, on two lines where it must.
    private const float SlotWidth = 120f;
    private const float SlotPicture = 64f;
    private const float SlotCount = 26f;
    private const float SlotName = 48f;
    private const float SlotHeight = 8f + SlotPicture + SlotCount + SlotName;
    private const float ButtonWidth = ItemWidth - 32f;

    /// <summary>
    /// The smallest text on a card of the strip, which the store shows at <see cref="GoldPanelUI.ItemScale"/>: it reads
    /// 14 px high on a 1024 x 768 screen once the card is scaled.
    /// </summary>
    public static readonly float CardText = MathF.Ceiling(TextStyle.Readable / GoldPanelUI.ItemScale);

    /// <summary>A style as it reads on a card of the strip: no smaller than <see cref="CardText"/>.</summary>
    public static TextStyle OnCard(TextStyle style) => style.Size >= CardText ? style : style with { Size = CardText };

    public static void Register()
    {
        Template.Register(GoldItemPath, GoldItem);
        // A pack, as its details show it: its cards come at once, not in a crate to open.
        Template.Register(PackItemPath, () => PackItem("PackItem", "gift", "STORE_PACK_SUPPLY_LINE"));
        Template.Register(PackItemEnergyPath, () => PackItem("PackItemEnergy", "energy", "STORE_PACK_ENERGY_LINE"));
        Template.Register(PackItemRationsPath, () => PackItem("PackItemRations", "rations", "STORE_PACK_RATIONS_LINE"));
        Template.Register(PackItemTicketsPath, () => PackItem("PackItemTickets", "ticket", "STORE_PACK_TICKETS_LINE"));
        Template.Register(PiggyItemPath, () => PackItem("PiggyItem", "piggy-bank", null));
        Template.Register(OfferItemPath, OfferItem);
        Template.Register(SubscriptionItemPath, SubscriptionItem);
        Template.Register(PackInfoPath, () => DiscountedContents("PackInfo"));
        Template.Register(StarterPackInfoPath, () => DiscountedContents("StarterPackInfo"));
        Template.Register(RefillInfoEnergyPath, () => RefillContents(ticketspack_simUI._tipotickets.energy, "energy"));
        Template.Register(RefillInfoTicketsPath, () => RefillContents(ticketspack_simUI._tipotickets.tickets, "ticket"));
        Template.Register(SubscriptionPromoPath, SubscriptionPromo);
    }

    // A card of the strip: a lit picture over its title, with the button at the foot.
    private static (SceneObject Root, SceneObject Column) Item(string name, string icon, Color light)
    {
        var root = new SceneObject(name).Sized(ItemWidth, ItemHeight);
        var card = root.Panel(Plates.Tile).Fill();
        var column = card.Column(Ui.Gap, Alignment.Top).Fill(16f, 20f, 16f, 16f);
        column.Require<StackLayout>().Stretches = true;
        var picture = column.Box("Picture").Sized(0f, PictureSize + 16f);
        picture.Glow(light.WithAlpha(0.35f), 2.2f * PictureSize);
        picture.Icon(icon, PictureSize);
        return (root, column);
    }

    private static SceneObject GoldItem()
    {
        var (root, column) = Item("GoldItem", "gold", Palette.Primary);
        var item = new GoldItemProductUI();
        item.GoldCantidadTitle = column.Heading().Tinted(Palette.Primary).Sized(0f, 40f);
        item.ProductTitle = column.Text(OnCard(TextStyle.Overline)).Sized(0f, 28f);
        var vip = column.IconText("vip", OnCard(TextStyle.Caption));
        item.VipPointsText = vip;
        (item.FirstTimeGoldRoot, item.FirstTimeGoldText) = Bonus(column, "FirstPurchase", "STORE_FIRST_PURCHASE", Palette.Good);
        (item.VipExtraGoldRoot, item.VipExtraGoldText) = Bonus(column, "VipBonus", "STORE_VIP_BONUS", Palette.Accent);
        column.Spacer();
        // Bought with money: the price alone, as on the other money items; a gold icon would read as a price in gold.
        var buy = column.TextButton(ButtonLook.Good).Sized(ButtonWidth, Ui.ButtonHeight).Named("Buy").Does(item.Purchase_Click);
        item.PrizeText = buy.Caption;
        return root.With(item);
    }

    // A tag with its amount under it, in the colour of its source. Two of them leave the card's price at its foot, where a
    // card with one has it. Its lines keep a gap from the frame on either side, so that a long one does not touch it.
    private static (SceneObject Row, Label Amount) Bonus(SceneObject column, string name, string key, Color color)
    {
        var row = column.Panel(Plates.Frame(color)).Sized(ButtonWidth, 54f).Named(name);
        var lines = row.Column(0f).Fill(1f);
        lines.Text(OnCard(TextStyle.Overline), key).Tinted(color).Sized(BonusLine, 28f);
        return (row, lines.Text(TextStyle.Number with { Size = 22f }).Tinted(color).Sized(BonusLine, 24f));
    }

    /// <summary>The width of a bonus tag's lines: the tag's, less a gap on either side.</summary>
    public const float BonusLine = ButtonWidth - 2 * Ui.Gap;

    // A pack's item; the piggy bank's (no line) shows the banked gold and the full bank's countdown instead.
    private static SceneObject PackItem(string name, string icon, string? line)
    {
        var piggy = line is null;
        var (root, column) = Item(name, icon, piggy ? Palette.Primary : Palette.Accent);
        var item = new PackItemUI { ProductTitle = column.Subheading().Sized(0f, 52f) };
        if (piggy)
        {
            item.ValueTitle = column.IconText("gold", TextStyle.Number);
            var timer = column.Row(Ui.Gap).Sized(0f, 28f).Named("Timer");
            timer.Icon("timer", 22f).Tinted(Palette.Danger);
            item.TimeLeftText = timer.Text(TextStyle.Number with { Size = CardText }).Tinted(Palette.Danger).Snug();
            item.timeobj = timer;
            (item.variabletovalue, item.extensionvaluestring, item.timecountervariable) = (
                piggybank.PiggyKey,
                "GOLD",
                piggybank.PiggyTimeKey
            );
        }
        else
        {
            // Written as the offers' cards write what they hold, so that the strip reads alike from card to card.
            column.Text(OnCard(TextStyle.Body), line!).Aligned(Alignment.Centre).Sized(0f, 72f);
        }
        column.Spacer();
        column.TextButton(ButtonLook.Bare, "STORE_INFO", "info").Sized(ButtonWidth, 40f).Does(item.MoreInfo_Click);
        var buy = column.TextButton(ButtonLook.Good).Sized(ButtonWidth, Ui.ButtonHeight).Does(item.PurchaseDirectly);
        item.PrizeText = buy.Caption;
        return root.With(item);
    }

    private static SceneObject OfferItem()
    {
        var (root, column) = Item("OfferItem", "offer", Palette.Danger);
        root.Tag(Palette.Danger, "STORE_LIMITED", OnCard(TextStyle.Overline)).Holder.At(Alignment.Top, 0f, -12f).Floating();
        // The offer's name over what it holds, so that two offers side by side are told apart.
        var name = column.Subheading().Sized(0f, 40f);
        var item = new OfferPackItemUI
        {
            PackName = name,
            ProductTitle = column.Text(OnCard(TextStyle.Body)).Aligned(Alignment.Centre).Sized(0f, 112f),
        };
        var timer = column.Row(Ui.Gap).Sized(0f, 28f);
        timer.Icon("timer", 22f).Tinted(Palette.Primary);
        item.expireTimeText = timer.Text(TextStyle.Number with { Size = CardText }).Tinted(Palette.Primary).Snug();
        column.Spacer();
        var look = column.TextButton(ButtonLook.Good).Sized(ButtonWidth, Ui.ButtonHeight).Does(item.MoreInfo_Click);
        item.PrizeText = look.Caption;
        return root.With(item);
    }

    private static SceneObject SubscriptionItem()
    {
        var (root, column) = Item("SubscriptionItem", "crown", Palette.Primary);
        var item = new SubscriptionItemUI { ProductName = column.Subheading().Sized(0f, 52f) };
        column.Text(OnCard(TextStyle.Caption), "STORE_PREMIUM_PROMO_DETAIL").Aligned(Alignment.Centre).Sized(0f, 112f);
        column.Spacer();
        column.TextButton(ButtonLook.Bare, "STORE_INFO", "info").Sized(ButtonWidth, 40f).Does(item.MoreInfo_Click);
        var buy = column.TextButton(ButtonLook.Good).Sized(ButtonWidth, Ui.ButtonHeight).Does(item.Purchase_Click);
        item.PrizeText = buy.Caption;
        return root.With(item);
    }

    /// <summary>A pack's contents: a slot per card with its picture and quantity, the separate cost, and the offer's time.</summary>
    private static (SceneObject Root, SceneObject Tags) PackContents(string name, float band)
    {
        var root = new SceneObject(name).Sized(ContentsWidth, band + ContentsHeight);
        var column = root.Column(Ui.Gap).Fill(0f, band, 0f, 0f);
        // The band over the cards holds the pack's tags side by side, centred over the row of cards as that row is.
        var tags = root.Row(Ui.Gap).Along(Alignment.Top, band).Named("Tags");
        var info = new PackInfo();
        var slots = column.Row(Ui.Gap).Sized(0f, SlotHeight + 4f);
        var labels = new List<Label>();
        var names = new List<Label>();
        var pictures = new List<Image>();
        var holders = new List<SceneObject>();
        for (var i = 0; i < CardSlots; i++)
        {
            var slot = slots.Panel(Plates.Well).Sized(SlotWidth, SlotHeight).Named($"Card{i + 1}");
            var index = i;
            slot.Add(new Button { Clicked = () => info.PressCard(index) });
            holders.Add(slot);
            pictures.Add(slot.Art().Sized(SlotPicture, SlotPicture).At(Alignment.Top, 0f, 8f));
            labels.Add(
                slot.Text(TextStyle.Number with { Size = 20f }, "STORE_CARD_QUANTITY")
                    .Along(Alignment.Top, SlotCount, 8f + SlotPicture)
            );
            names.Add(slot.Caption().Aligned(Alignment.Centre).Along(Alignment.Bottom, SlotName, 0f, 4f).Named("Name"));
        }
        (info.CardsLbls, info.CardsImg, info.CardsSlots) = ([.. labels], [.. pictures], [.. holders]);
        info.CardsNames = [.. names];
        info.PreviousFakePrize = column.Caption().Aligned(Alignment.Centre).Sized(0f, 22f);
        var available = column.Row(Ui.Gap).Sized(0f, 26f).Named("Available").Hidden();
        available.Icon("timer", 20f).Tinted(Palette.Primary);
        info.TimeExpired = available.Text(TextStyle.Number with { Size = 18f }).Tinted(Palette.Primary).Snug();
        info.AvailableObj = available;
        // On the offer's last showing this line stands where its time stood, and says what closing it means.
        var last = column.Row(Ui.Gap).Sized(0f, 26f).Named("LastShowing").Hidden();
        last.Icon("timer", 20f).Tinted(Palette.Danger);
        last.Text(TextStyle.Caption, "STORE_LAST_SHOWING").Tinted(Palette.Danger).Snug();
        info.lastOpportunityObj = last;
        info.OfertaExclusivaObj = tags.Tag(Palette.Primary, "STORE_EXCLUSIVE").Holder.Hidden();
        return (root.With(info), tags);
    }

    /// <summary>
    /// A pack's contents with the discount line over them: every pack's details strike out its old price, and say what the
    /// new one saves of it.
    /// </summary>
    private static SceneObject DiscountedContents(string name)
    {
        var (root, tags) = PackContents(name, DiscountBand);
        // In its band above the cards, which each answer a press, and clear of the pack's description over it.
        var line = tags.Tag(Palette.Good).Named("Discount");
        return root.With(new starterpackpromo { DescriptionDiscount = line });
    }

    /// <summary>A refill pack's contents: what the player has now and after the pack, and what that is worth.</summary>
    private static SceneObject RefillContents(ticketspack_simUI._tipotickets kind, string icon)
    {
        var root = new SceneObject("RefillInfo").Sized(ContentsWidth, ContentsHeight);
        var column = root.Column(2 * Ui.Gap).Fill();
        var well = column.Panel(Plates.Well).Sized(ContentsWidth - 80f, 88f);
        var row = well.Row(3 * Ui.Gap).Fill(8f);
        var refill = new ticketspack_simUI { tipotickets = kind };
        row.Icon(icon, 56f).Object.Unstretched();
        refill.actual_value = row.Text(TextStyle.Title).Snug();
        row.Icon("right", 32f).Tinted(Palette.Quiet).Object.Unstretched();
        refill.destino_value = row.Text(TextStyle.Title with { Color = Palette.Good }).Snug();
        refill.description = column.Body().Aligned(Alignment.Centre).Sized(ContentsWidth - 40f, 52f);
        // A refill is one thing, sold nowhere apart: no line of what its contents would cost bought one by one.
        root.Add(refill);
        return root.With(new PackInfo());
    }

    private static SceneObject SubscriptionPromo()
    {
        var root = new SceneObject("SubscriptionPromo").Sized(ContentsWidth, 150f);
        var art = root.Box("Art").Fill().With(new UiMask());
        art.Rays(Palette.Primary.WithAlpha(0.22f), ContentsWidth);
        art.Glow(Palette.Primary.WithAlpha(0.4f), 260f);
        art.Icon("crown", 104f);
        var perks = root.Row(3 * Ui.Gap).Along(Alignment.Bottom, 32f);
        perks.IconText("energy", TextStyle.Caption, "STORE_PERK_ENERGY");
        perks.IconText("timer", TextStyle.Caption, "STORE_PERK_UPGRADES");
        perks.IconText("gold", TextStyle.Caption, "STORE_PERK_DAILY");
        return root;
    }
}
