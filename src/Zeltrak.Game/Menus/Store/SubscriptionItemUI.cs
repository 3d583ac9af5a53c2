/*
 * Shows one subscription's name and price and leads on to its pop-up or to the purchase.
 * SetProduct binds the product: with store metadata the price is written from it at once,
 * otherwise a default price stands until OnLocalizedProduct replaces it. MoreInfo_Click sets
 * moreinfo and gives popup_close to the pop-up, which clears the flag on closing; CanBeClosed
 * reads it. A purchase goes through the top bar, which answers in purchase_callback.
 */
namespace Zeltrak.Game.Menus.Store;

/// <summary>The store panel's item of one subscription; it opens the subscription pop-up.</summary>
public sealed partial class SubscriptionItemUI : PurchaseableItemUI
{
    public Label? PrizeText;

    /// <summary>Language key of a format whose {0} takes the price.</summary>
    public string PrizeTextExtension = "";

    public Label? ProductName;
    public CanvasUIUpper? UIUpper;
    public ISubscription? subscription;
    public SubscriptionsPopUp? DefaultPopUp;
    public SubscriptionsPopUp? PopUp;
    public bool moreinfo;

    public override void SetPurchaseableItem(IPurchaseableProduct p) => SetProduct(p as ISubscription);

    public void SetProduct(ISubscription? s)
    {
        // A widget that the store fills again listens to its current product only, and once.
        if (subscription is not null)
            subscription.OnLocalize_Product -= OnLocalizedProduct;
        subscription = s;
        if (s is null)
            return;
        if (s.Metadata is { } metadata)
        {
            WritePrice(PriceText.Of(metadata));
        }
        else
        {
            WritePrice(PriceText.Of(s.DefaultPrize, s.DefaultCurrency));
            // Listening starts before the request, so an answer raised during the call itself is
            // not missed.
            s.OnLocalize_Product += OnLocalizedProduct;
            Purchaser.Instance.LocalizeProduct(s);
        }
        PriceText.Write(ProductName, LoadLanguage.gettext(s.DefaultName));
        Refresh();
    }

    public void OnLocalizedProduct()
    {
        if (subscription?.Metadata is { } metadata)
        {
            WritePrice(PriceText.Of(metadata));
            PriceText.Write(ProductName, metadata.localizedTitle);
        }
        Refresh();
    }

    public override void Refresh() { }

    public override bool CanBeClosed() => !moreinfo;

    /// <summary>
    /// Picks by the same preference as MoreInfo_Click, PopUp before DefaultPopUp, so that it closes
    /// the one opened there.
    /// </summary>
    public override void Close() => (PopUp.IfAlive() ?? DefaultPopUp.IfAlive())?.Close();

    public override void Open() { }

    public void MoreInfo_Click()
    {
        if (subscription is null || (PopUp.IfAlive() ?? DefaultPopUp.IfAlive()) is not { } popup)
            return;
        // Raised before moreinfo is set, so listeners run while CanBeClosed still answers true for
        // this item.
        OnPurchaseNotification();
        Metricas.AddUIInteraction(subscription.GetId, PriceText.Screen, "info");
        moreinfo = true;
        popup.Show(subscription, subscription.PromoUI, popup_close);
    }

    public void popup_close() => moreinfo = false;

    public void Purchase_Click()
    {
        // A default price is not enough to buy: until the store's metadata has arrived, the click
        // is only logged.
        if (subscription?.Metadata is null)
        {
            Log.Warning("[subscriptionItemUI] Purchase Click no subscription metadada!");
            return;
        }
        Metricas.AddUIInteraction(subscription.GetId, PriceText.Screen, "buy");
        (UIUpper.IfAlive() ?? CanvasUIUpper.instance)?.PurchaseProduct(subscription, purchase_callback);
    }

    public void purchase_callback(bool success)
    {
        if (success)
            (UIUpper.IfAlive() ?? CanvasUIUpper.instance)?.Press_backButton();
    }

    protected override void OnDestroy()
    {
        if (subscription is not null)
            subscription.OnLocalize_Product -= OnLocalizedProduct;
    }

    private void WritePrice(string price)
    {
        if (!PrizeText.IsAlive)
            return;
        // A key whose text is "Only {0}" turns the price 4.99 into "Only 4.99"; an empty key
        // writes the price bare.
        PrizeText!.Text = PrizeTextExtension == "" ? price : string.Format(LoadLanguage.gettext(PrizeTextExtension), price);
    }
}
