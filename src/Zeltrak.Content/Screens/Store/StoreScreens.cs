namespace Zeltrak.Content.Screens.Store;

/// <summary>
/// The store's screens. Each builder adds its screen to a parent, so that the top bar and the results screen hold their
/// own; the templates hold the same screens on canvases of their own.
/// </summary>
public static class StoreScreens
{
    public const string GoldPanelPath = "GarrovarPrefabs/CanvasUIGoldPanel";
    public const string CrateSpeedPack = "Data/products/packs/CrateSpeedPack";
    private const float PopUpWidth = 760f;
    private const float StripTop = 88f;
    private const float VipBarHeight = 88f;

    /// <summary>
    /// The height of the offers button's caption: three lines, so that an offer's name that takes two at full size still has its
    /// time left under it.
    /// </summary>
    private const float OfferCaption = 72f;

    /// <summary>The offers button's height, that of the daily shooting's tile beside it.</summary>
    public const float OffersButtonHeight = 120f;

    internal static SceneObject Canvas(string name, int order, Func<SceneObject, Component> build)
    {
        var root = Ui.Screen(name, order);
        build(root);
        return root;
    }

    /// <summary>The store panel on a canvas of its own, with a VIP bar of its own along its foot; it starts hidden.</summary>
    public static GoldPanelUI GoldPanel(SceneObject parent) => GoldPanel(parent, vipBar: null);

    /// <summary>
    /// The store panel, hidden, over the VIP bar that it shares with the VIP panel, or with one of its own when none is
    /// given: a second bar would stay behind when the VIP panel takes over from the store.
    /// </summary>
    public static GoldPanelUI GoldPanel(SceneObject parent, VIPBottomMenuUI? vipBar)
    {
        var panel = parent.Box("GoldPanel").Hidden();
        panel.Backdrop();
        panel.Shape(Plates.Fade(Palette.Backdrop)).Fill();
        var body = panel.Box("Body").Fill(0f, StripTop, 0f, VipBarHeight);
        // Centred, clear of the running tier's badge under the top bar's left end.
        var heading = body.Row(2 * Ui.Gap).Along(Alignment.Top, 48f, 16f, 32f);
        heading.Icon("store", 40f).Tinted(Palette.Primary);
        var title = heading.Heading("STORE_TITLE").Snug();
        var strip = body.Box("Strip").Fill(24f, 56f, 24f, 8f);
        var scroll = strip.Scroller(vertical: false);
        // The strip rests only where its items show whole at both ends of its view, as a player who lets go of it expects.
        (scroll.LeftEdgeWhole, scroll.RightEdgeWhole) = (true, true);
        var popups = Ui.Screen("StorePopUps", SortOrders.Popup, panel);
        var tiers = AdvancedUserScreens.Comparer(popups);
        var advanced = AdvancedUserScreens.Item(popups, () => tiers.Object.Active = true).Named("AdvancedUser");
        advanced.SetParent(strip, keepWorldPose: false);
        advanced.SiblingIndex = 0;
        advanced.Rect.Anchor(new(0f, 0.5f), new(0f, 0.5f), new(0f, 0.5f), Vector2.Zero, advanced.Rect.Size);
        advanced.LocalScale = new Vector3(GoldPanelUI.ItemScale);
        advanced.Active = false;
        var offer = OfferPopUp(popups);
        var subscription = SubscriptionPopUp(popups, withPurchase: true);
        var gold = new GoldPanelUI
        {
            Title = title,
            Scroll = scroll,
            ScrollContent = scroll.Content,
            OfferPopUp = offer,
            offerPopUp = offer,
            SPopUp = subscription,
            advancedusergold = advanced.Require<AdvancedUserItemUI>(),
            AUPopUp = advanced.Require<AdvancedUserItemUI>().PopUp,
        };
        // The view is as wide as whole items, in the middle of the strip's room. The items, shown smaller than they are laid,
        // stand a step apart.
        var step = StoreItems.ItemWidth + gold.ItemsSep;
        scroll.Content.Object.Parent!.Add(
            new WholeItems { Pitch = step, Gap = step - StoreItems.ItemWidth * GoldPanelUI.ItemScale }
        );
        gold.BottomMenu = vipBar ?? VipScreens.BottomBar(panel, () => CanvasUIUpper.instance?.ShowVIPPanel(), () => { });
        gold.OutAnim = panel.AddChild("Out").With(new OutAnimation()).Hidden();
        return panel.Add(gold);
    }

    /// <summary>The purchase-error pop-up, with its retry and close buttons; it starts hidden.</summary>
    public static PurchaseErrorUI PurchaseError(SceneObject parent)
    {
        var root = parent.Box("PurchaseError").Hidden();
        var dialog = root.Dialog();
        var head = dialog.Column().Snug();
        var emblem = head.Box("Emblem").Sized(56f, 56f).Unstretched();
        emblem.Glow(Palette.Danger.WithAlpha(0.3f), 120f);
        emblem.Icon("warning", 56f).Tinted(Palette.Danger);
        var error = new PurchaseErrorUI { TitleText = head.Heading(), ContentText = dialog.Paragraph() };
        var row = dialog.Row();
        row.SecondaryButton("STORE_CLOSE").Grow().Does(error.Close);
        row.PrimaryButton("STORE_RETRY", "retry").Grow().Does(error.OnRetry);
        return root.Add(error);
    }

    /// <summary>The offer pop-up, hidden until an offer is shown. Its last-chance question lies over it.</summary>
    public static OfferPopUp OfferPopUp(SceneObject parent)
    {
        var root = parent.Box("OfferPopUp").Hidden();
        var dialog = root.Dialog(PopUpWidth);
        var popup = new OfferPopUp();
        var head = dialog.Row(2 * Ui.Gap).Snug();
        head.Icon("offer", 44f).Tinted(Palette.Primary);
        popup.PackName = head.Heading().Snug();
        popup.LastChanceText = dialog.Tag(Palette.Danger);
        popup.LastChanceRoot = popup.LastChanceText.Holder.At(Alignment.TopRight, 24f, -12f).Floating().Hidden();
        popup.PackDescription = dialog.Paragraph();
        popup.PackParent = dialog.Box("Contents").Sized(0f, StoreItems.DiscountBand + StoreItems.ContentsHeight);
        // The close button stands in the prices' row, so that a pack whose names take two lines leaves the top bar clear.
        var prices = dialog.Row(3 * Ui.Gap);
        prices.SecondaryButton("STORE_CLOSE").Sized(200f, Ui.ButtonHeight).Does(popup.Close);
        var old = prices.Box("OldPrice").Sized(160f, 40f);
        popup.OldPrizeBtText = old.Text(TextStyle.Number).Tinted(Palette.Quiet).Fill();
        old.Shape().Tinted(Palette.Danger).Sized(84f, 3f).Named("StrikeThrough");
        popup.PrizeBtText = prices.PrimaryButton().Sized(240f, Ui.ButtonHeight).Does(popup.Purchase_Click).Caption;
        var question = Dialogs.Question();
        question.NestIn(root);
        question.Active = false;
        popup.RetryPanel = question.Require<DialogModal>();
        return root.Add(popup);
    }

    /// <summary>The subscription pop-up, hidden until a subscription is shown; the badge's has no buy button.</summary>
    public static SubscriptionsPopUp SubscriptionPopUp(SceneObject parent, bool withPurchase = true)
    {
        // The comparison lies under the pop-up, which its items open.
        var comparer = withPurchase ? Comparer(parent) : null;
        var root = parent.Box(withPurchase ? "SubscriptionPopUp" : "SubscriptionInfo").Hidden();
        var dialog = root.Dialog(PopUpWidth);
        var popup = new SubscriptionsPopUp();
        popup.PromoParent = dialog.Box("Promo").Sized(0f, 150f);
        popup.Name = dialog.Heading();
        popup.Description = dialog.Paragraph();
        var expiry = dialog.Row(Ui.Gap).Snug().Named("Expiry").Hidden();
        expiry.Icon("calendar", 28f).Tinted(Palette.Good);
        popup.ExpirationDateLabel = expiry.Body().Tinted(Palette.Good).Snug();
        popup.ExpirationDateRoot = expiry;
        var row = dialog.Row();
        row.SecondaryButton("STORE_CLOSE").Grow().Does(popup.Close);
        if (comparer is not null)
        {
            comparer.items.ForEach(item => item.DefaultPopUp = popup);
            row.SecondaryButton("STORE_COMPARE")
                .Grow()
                .Does(() =>
                {
                    popup.Close();
                    comparer.Object.Active = true;
                });
            popup.PrizeBtText = row.PrimaryButton("", "crown").Grow().Does(popup.Purchase_Click).Caption;
        }
        return root.Add(popup);
    }

    /// <summary>The plans side by side, each with its own buy button; its items open the subscription pop-up.</summary>
    private static SubscriptionComparer Comparer(SceneObject parent)
    {
        var root = parent.Box("SubscriptionComparer").Hidden();
        root.Scrim();
        var window = root.Window(1040f, 600f);
        window.Header("STORE_COMPARE");
        var row = window.Row(3 * Ui.Gap).Fill(24f, 72f, 24f, 88f);
        var data = AssetStore.Find<SubscriptionsList>(SubscriptionsList.Path);
        var items = new List<SubscriptionItemUI>();
        for (var i = 0; i < (data?.subscriptions_to_show_comparer.Count ?? 0); i++)
        {
            var item = AssetStore.Load<Template>(StoreItems.SubscriptionItemPath).Make(row);
            item.LocalScale = new Vector3(GoldPanelUI.ItemScale * 1.05f);
            item.Active = false;
            items.Add(item.Require<SubscriptionItemUI>());
        }
        var comparer = new SubscriptionComparer { Data = data, items = items };
        window.SecondaryButton("STORE_CLOSE").Sized(240f, 48f).At(Alignment.Bottom, 0f, 24f).Does(comparer.Close);
        return root.Add(comparer);
    }

    /// <summary>The main menu's special-offers button, with its caption and attention mark. It needs its <c>OfferPopUp</c>.</summary>
    public static OffersController OffersButton(SceneObject parent)
    {
        var button = parent.TileButton("SPECIAL PACKS", "offer", 168f, OffersButtonHeight).Named("SPECIAL PACKS");
        // While an offer runs the caption names it over its time left, the name on two lines where it must, and the icon
        // gives them the room.
        button.Caption.Along(Alignment.Bottom, OfferCaption, 4f, Ui.Gap);
        // The offer's name comes in capitals; its time left is written as the store writes it, "2d 23h".
        button.Caption.Capitals = false;
        button.Object.FindDeep("Icon")!.Fill(Ui.Gap, 10f, Ui.Gap, OfferCaption + 8f);
        var mark = button.Object.Badge();
        var offers = new OffersController
        {
            notificationTime_text = button.Caption,
            NotificationMark = mark.Holder,
            icon_packs = button.Object.FindDeep("Icon"),
            // One offer greets a player who reaches the menu; the others wait behind this button.
            MaxOffersPopUp = 0,
        };
        mark.Holder.Active = false;
        button.Does(offers.ShowCurrentOffer);
        WayLock.IntoStoreAsTile(button.Object, "SPECIAL PACKS");
        return button.Object.Add(offers);
    }

    /// <summary>The badge of the subscription in force, hidden while there is none, with its own pop-up that sells nothing.</summary>
    public static SubscriptionControlUI SubscriptionBadge(SceneObject parent, SceneObject popupCanvas)
    {
        var root = parent.Panel(Plates.Lit(Palette.Primary)).Sized(124f, 32f).Named("SubscriptionBadge");
        var row = root.Row(Ui.Gap).Fill(6f, 0f, 6f, 0f);
        // In the primary colour, as the VIP box's word beside it: the plate is dark but for its lit edge.
        row.Icon("crown", 20f).Tinted(Palette.Primary);
        var title = row.Overline().Tinted(Palette.Primary).Sized(60f, 24f).Grow();
        var badge = new SubscriptionControlUI
        {
            root = root,
            TitleLabel = title,
            popup = SubscriptionPopUp(popupCanvas, withPurchase: false),
        };
        root.Add(new Button()).Does(badge.MoreInfo_OnClick);
        root.Active = false;
        return parent.Add(badge);
    }

    // Its three lines of caption at full size on the narrowest screen, in every language, over a heading: no taller than the
    // room above home's news.
    public const float PremiumPromoWidth = 360f;
    public const float PremiumPromoHeight = 124f;

    /// <summary>A promotion of the premium subscription that opens the store on it.</summary>
    public static PromoPremium PremiumPromo(SceneObject parent)
    {
        var root = parent.Panel(Plates.Lit(Palette.Primary)).Sized(PremiumPromoWidth, PremiumPromoHeight).Named("PromoPremium");
        var promo = new PromoPremium { mycanvas = root.Group() };
        var column = root.Column(4f).Fill(12f);
        column.Require<StackLayout>().Stretches = true;
        column.IconText("crown", TextStyle.Subheading, "STORE_PREMIUM_PROMO");
        // Three lines of caption, so that the languages whose words run long keep it at the size that reads on a 4:3 screen.
        column.Caption("STORE_PREMIUM_PROMO_DETAIL").Sized(PremiumPromoWidth - 24f, 68f);
        root.Add(new Button()).Does(promo.OnPressInfo);
        return root.Add(promo);
    }

    /// <summary>The crate-speed offer beside the timed crate stack; the stack sets its <c>mycratestack</c>.</summary>
    public static PurchaseSpeedCrates CrateSpeedOffer(SceneObject parent)
    {
        var root = parent.Panel(Plates.Lit(Palette.Accent)).Sized(272f, 170f).Named("CrateSpeedOffer");
        var column = root.Column(4f).Fill(10f);
        column.Require<StackLayout>().Stretches = true;
        // Its title keeps to the panel's width, set smaller where the language's words run long.
        var title = column.Row(Ui.Gap, Alignment.Centre).Sized(252f, MathF.Ceiling(TextStyle.Subheading.Size * 1.3f));
        title.Icon("crate-classic", TextStyle.Subheading.Size * 1.2f);
        title.Text(TextStyle.Subheading, "STORE_CRATE_SPEED").Grow();
        // Three lines of caption at the size that reads on the narrowest screen.
        column.Caption("STORE_CRATE_SPEED_DETAIL").Sized(252f, 64f);
        var offer = new PurchaseSpeedCrates { RootOBJ = root, ManualPack = AssetStore.Find<PurchaseablePack>(CrateSpeedPack) };
        offer.PrizeBtText = column.TextButton(ButtonLook.Good).Sized(252f, 40f).Does(offer.Purchase_Click).Caption;
        return parent.Add(offer);
    }
}
