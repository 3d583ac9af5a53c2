/*
 * Shows one advanced-user tier in a store widget and passes the player's clicks on. setProduct
 * fills the texts and boost slots from the tier; when the tier has no store metadata yet, it shows
 * the default price and listens for OnLocalize_Product, which leads to OnLocalizedProduct
 * replacing the price. The buy click hands the tier to CanvasUIUpper, and the info click opens the
 * pop-up, with moreinfo holding CanBeClosed at false until the pop-up's callback clears it.
 */
namespace Zeltrak.Game.Economy.Store;

/// <summary>The store's item of an advanced-user tier: its price and its boosts, with a buy and an info button.</summary>
public sealed partial class AdvancedUserItemUI : PurchaseableItemUI
{
    public AdvancedUserIAP? product;
    public Label? PrizeText;
    public Label? PackName;
    public Label? ProductTitle;
    public CanvasUIUpper? UIUpper;

    /// <summary>Its pop-up is open.</summary>
    public bool moreinfo;

    public AUInfoPopUp? PopUp;
    public AURewards[] Boosts = [];
    public SceneObject? PreferableSign;

    /// <summary>How long the tier lasts, so that tiers side by side can be weighed by their prices.</summary>
    public Label? Length;

    /// <summary>
    /// A product of another type becomes null in the cast, which detaches the widget from its
    /// current tier and leaves the displayed texts as they were.
    /// </summary>
    public override void SetPurchaseableItem(IPurchaseableProduct p) => setProduct(p as AdvancedUserIAP);

    public override void Refresh() { }

    public override bool CanBeClosed() => !moreinfo;

    public override void Close() => PopUp?.Close();

    public override void Open() { }

    public void setProduct(AdvancedUserIAP? p)
    {
        // The store panel shows another tier in the same widget; only the current one is listened to.
        if (product is not null && product != p)
            product.OnLocalize_Product -= OnLocalizedProduct;
        product = p;
        if (p is null)
            return;
        if (p.metadata is { } data)
        {
            Log.Info($"[AdvancedUserItemUI:SetProduct] Metadata found: {data.localizedPrice} currency: {data.isoCurrencyCode}");
            PrizeText?.Text = PriceText.Of(data);
            Refresh();
        }
        else
        {
            Log.Info($"[AdvancedUserItemUI:SetProduct] Metadata NOT found: {p.DefaultPrize} currency: {p.DefaultCurrency}");
            PrizeText?.Text = PriceText.Of(p.DefaultPrize, p.DefaultCurrency);
            Refresh();
            // Removing before adding keeps a single subscription when the same tier is set twice.
            // Subscribing comes before the request below, so an answer raised during that call is
            // still heard.
            p.OnLocalize_Product -= OnLocalizedProduct;
            p.OnLocalize_Product += OnLocalizedProduct;
            if (Purchaser.HasInstance)
                Purchaser.Instance.LocalizeProduct(p);
        }
        // Slots and boosts pair by index: with three slots and two boosts, slots 0 and 1 are
        // filled and slot 2 is hidden. Boosts beyond the last slot are not shown.
        for (var i = 0; i < Boosts.Length; i++)
        {
            var slot = Boosts[i];
            if (i >= p.Boosts.Count)
            {
                slot.element?.Active = false;
                continue;
            }
            var boost = p.Boosts[i];
            slot.img?.Sprite = boost.Reward.Icon;
            slot.name?.Text = string.Format(
                System.Globalization.CultureInfo.InvariantCulture,
                LoadLanguage.gettext(boost.Reward.MainDescription),
                boost.Quantity
            );
            slot.element?.Active = true;
        }
        ProductTitle?.Text = LoadLanguage.gettext(p.DefaultName);
        Length?.Text = LengthText(p.Hours);
    }

    /// <summary>"24 HOURS", "48 HOURS", in the current language.</summary>
    public static string LengthText(int hours) =>
        hours switch
        {
            24 => LoadLanguage.gettext("AU_HOURS_SHORT"),
            48 => LoadLanguage.gettext("AU_HOURS_LONG"),
            _ => $"{hours.ToString(System.Globalization.CultureInfo.InvariantCulture)} {LoadLanguage.gettext("HOURS")}",
        };

    public void OnLocalizedProduct()
    {
        if (product?.metadata is { } data)
        {
            Log.Info(
                $"[AdvancedUserItemUI:OnLocalizedProduct] Metadata found: {data.localizedPrice} currency: {data.isoCurrencyCode}"
            );
            PrizeText?.Text = PriceText.Of(data);
        }
        Refresh();
    }

    public void MoreInfo_Click()
    {
        OnPurchaseNotification();
        Report("info");
        moreinfo = true;
        if (PopUp is not null && product is not null)
            PopUp.ShowInfoUI(product, popup_close);
    }

    public void MakePreferable(bool preferable) => PreferableSign?.Active = preferable;

    /// <summary>
    /// The product's event would otherwise keep a reference to this widget and call it after its
    /// destruction.
    /// </summary>
    protected override void OnDestroy()
    {
        if (product is not null)
            product.OnLocalize_Product -= OnLocalizedProduct;
    }

    private void popup_close() => moreinfo = false;

    private void Report(string interaction) =>
        Metricas.AddUIInteraction(product?.Id ?? "", Garrovar.CurrentScreen.ToString(), interaction);

    /// <summary>
    /// The canvas is looked up on the first click that has a product, then kept in UIUpper for
    /// later ones.
    /// </summary>
    public void Purchase_Click()
    {
        Report("buy");
        if (product is not null)
            (UIUpper ??= Scene.Find<CanvasUIUpper>()).IfAlive()?.PurchaseProduct(product);
    }
}
