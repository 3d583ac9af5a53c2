/*
 * Fills one item of the store strip from an offer and hands that offer to a pop-up when the player
 * asks for more. SetProduct writes the store's price, or the offer's default until
 * OnLocalizedProduct brings the store's, and then Refresh writes the time left. MoreInfo_Click
 * raises moreinfo, which holds until the pop-up runs its close callback; meanwhile CanBeClosed
 * answers false, so the panel's Close shuts the pop-up and leaves the panel open.
 */
namespace Zeltrak.Game.Menus.Store;

/// <summary>The store panel's item of one offer, with the time it has left; it opens the offer pop-up.</summary>
public sealed partial class OfferPackItemUI : PurchaseableItemUI
{
    public Label? PrizeText;
    public Label? PackName;
    public Label? ProductTitle;
    public Label? expireTimeText;
    public CanvasUIUpper? UIUpper;
    public OfferPack? pack;
    public OfferPopUp? DefaultPopUp;

    /// <summary>A pop-up of the item's own, used instead of the panel's.</summary>
    public OfferPopUp? PopUp;

    public bool moreinfo;

    /// <summary>
    /// A product that is not an OfferPack becomes null here; SetProduct then holds no pack and
    /// leaves the labels as they are.
    /// </summary>
    public override void SetPurchaseableItem(IPurchaseableProduct p) => SetProduct(p as OfferPack);

    public void SetProduct(OfferPack? offer)
    {
        pack = offer;
        if (offer is null)
            return;
        if (offer.Metadata is { } metadata)
        {
            Log.Info(
                $"[OfferPackItemUI:SetProduct] Metadata found: {metadata.localizedPrice} currency: {metadata.isoCurrencyCode}"
            );
            PriceText.Write(PrizeText, PriceText.Of(metadata));
        }
        else
        {
            Log.Info(
                $"[OfferPackItemUI:SetProduct] Metadata not found. Default: {offer.defaultPrize} currency: {offer.defaultCurrency}"
            );
            PriceText.Write(PrizeText, PriceText.Of(offer.defaultPrize, offer.defaultCurrency));
            // Subscribed before the request, so that an answer raised within the call is heard
            // too; OnDestroy takes the handler off.
            offer.OnLocalize_Product += OnLocalizedProduct;
            Purchaser.Instance.LocalizeProduct(offer);
        }
        PriceText.Write(PackName, LoadLanguage.gettext(offer.packname));
        PriceText.Write(ProductTitle, LoadLanguage.gettext(offer.description));
        Refresh();
    }

    public void OnLocalizedProduct()
    {
        if (pack?.Metadata is { } metadata)
        {
            Log.Info(
                $"[OfferPackUI:OnLocalizedProduct] Metadata found: {metadata.localizedPrice} currency: {metadata.isoCurrencyCode}"
            );
            PriceText.Write(PrizeText, PriceText.Of(metadata));
            PriceText.Write(ProductTitle, metadata.localizedTitle);
        }
        Refresh();
    }

    /// <summary>Writes the time left once; it does not tick.</summary>
    public override void Refresh()
    {
        if (pack is null || !expireTimeText.IsAlive)
            return;
        // An offer that ends in 90 minutes shows that span; at zero or below the label says that
        // it is not available.
        var left = PurchaseablePackUtils.GetExpirationDate(pack) - WallClock.Now;
        expireTimeText!.Text = left > TimeSpan.Zero ? ConvertTime.TimeSpanToString(left) : LoadLanguage.gettext("Not Available");
    }

    public override bool CanBeClosed() => !moreinfo;

    public override void Close() => (PopUp.IfAlive() ?? DefaultPopUp.IfAlive())?.Close();

    public override void Open() { }

    public void MoreInfo_Click()
    {
        if (pack is null || (PopUp.IfAlive() ?? DefaultPopUp.IfAlive()) is not { } popup)
            return;
        OnPurchaseNotification();
        Metricas.AddUIInteraction(pack.Id, PriceText.Screen, "info");
        moreinfo = true;
        // Asks for no last-chance question, no store connection and no handled back step, so the
        // pop-up's Close ends it directly and the callback lowers moreinfo.
        popup.ShowPack(pack, pack, pack.Info, false, false, () => moreinfo = false, false);
    }

    protected override void OnDestroy()
    {
        if (pack is not null)
            pack.OnLocalize_Product -= OnLocalizedProduct;
    }
}
