namespace Zeltrak.Content.Screens.Store;

/// <summary>
/// The store's screens. Each builder adds its screen to a parent, so that the top bar and the results screen hold their
/// own; the templates hold the same screens on canvases of their own.
/// </summary>
public static class StoreScreens
{
    public const string GoldPanelPath = "GarrovarPrefabs/CanvasUIGoldPanel";

    internal static SceneObject Canvas(string name, int order, Func<SceneObject, Component> build)
    {
        var root = Ui.Screen(name, order);
        build(root);
        return root;
    }

    /// <summary>The store panel, filling its parent; it starts hidden.</summary>
    public static GoldPanelUI GoldPanel(SceneObject parent)
    {
        // SURFACE
        var panel = parent.Box("GoldPanel").Hidden();
        panel.Scrim();
        var window = panel.Panel().Fill(32f, 96f, 32f, 32f);
        window.Header("STORE_TITLE");
        var scroll = window.ScrollStrip();
        return panel.Add(new GoldPanelUI { Scroll = scroll, ScrollContent = scroll.Content });
    }

    /// <summary>The purchase-error pop-up, with its retry and close buttons; it starts hidden.</summary>
    public static PurchaseErrorUI PurchaseError(SceneObject parent)
    {
        // SURFACE
        var root = parent.Box("PurchaseError").Hidden();
        var dialog = root.Dialog();
        var error = new PurchaseErrorUI { TitleText = dialog.Heading(), ContentText = dialog.Paragraph() };
        var row = dialog.Row();
        row.SecondaryButton("STORE_CLOSE").Does(error.Close);
        row.PrimaryButton("STORE_RETRY").Does(error.OnRetry);
        return root.Add(error);
    }

    /// <summary>The offer pop-up, hidden until an offer is shown.</summary>
    public static OfferPopUp OfferPopUp(SceneObject parent)
    {
        // SURFACE
        var root = parent.Box("OfferPopUp").Hidden();
        var dialog = root.Dialog(720f);
        var popup = new OfferPopUp { PackName = dialog.Heading(), PackDescription = dialog.Paragraph() };
        popup.PackParent = dialog.Box("Contents").Sized(0f, 200f);
        var row = dialog.Row();
        row.SecondaryButton("STORE_CLOSE").Does(popup.Close);
        var buy = row.PrimaryButton().Does(popup.Purchase_Click);
        popup.PrizeBtText = buy.Caption;
        return root.Add(popup);
    }

    /// <summary>The subscription pop-up, hidden until a subscription is shown.</summary>
    public static SubscriptionsPopUp SubscriptionPopUp(SceneObject parent)
    {
        // SURFACE
        var root = parent.Box("SubscriptionPopUp").Hidden();
        var dialog = root.Dialog(720f);
        var popup = new SubscriptionsPopUp { Name = dialog.Heading(), Description = dialog.Paragraph() };
        popup.PromoParent = dialog.Box("Promo").Sized(0f, 160f);
        var row = dialog.Row();
        row.SecondaryButton("STORE_CLOSE").Does(popup.Close);
        var buy = row.PrimaryButton().Does(popup.Purchase_Click);
        popup.PrizeBtText = buy.Caption;
        return root.Add(popup);
    }

    /// <summary>The main menu's special-offers button, with its caption and attention mark.</summary>
    public static OffersController OffersButton(SceneObject parent)
    {
        // SURFACE
        var button = parent.TileButton("SPECIAL PACKS", "store");
        var offers = new OffersController { notificationTime_text = button.Caption };
        button.Does(offers.ShowCurrentOffer);
        return button.Object.Add(offers);
    }

    /// <summary>The badge of the subscription in force, hidden while there is none.</summary>
    public static SubscriptionControlUI SubscriptionBadge(SceneObject parent, SubscriptionsPopUp popup)
    {
        // SURFACE
        var root = parent.Box("SubscriptionBadge").Hidden();
        var badge = new SubscriptionControlUI
        {
            root = root,
            popup = popup,
            TitleLabel = root.Caption(),
        };
        return parent.Add(badge);
    }

    /// <summary>A promotion of the premium subscription that opens the store on it.</summary>
    public static PromoPremium PremiumPromo(SceneObject parent)
    {
        // SURFACE
        var root = parent.Box("PromoPremium");
        var promo = new PromoPremium { mycanvas = root.Group() };
        root.PrimaryButton("STORE_PREMIUM_PROMO").Does(promo.OnPressInfo);
        return root.Add(promo);
    }

    /// <summary>The crate-speed offer beside the timed crate stack; the stack sets its <c>mycratestack</c>.</summary>
    public static PurchaseSpeedCrates CrateSpeedOffer(SceneObject parent)
    {
        // SURFACE
        var root = parent.Box("CrateSpeedOffer").Hidden();
        var offer = new PurchaseSpeedCrates { RootOBJ = root, ManualPack = AssetStore.Find<PurchaseablePack>(CrateSpeedPack) };
        var buy = root.PrimaryButton().Does(offer.Purchase_Click);
        offer.PrizeBtText = buy.Caption;
        return parent.Add(offer);
    }

    public const string CrateSpeedPack = "Data/products/packs/CrateSpeedPack";
}
