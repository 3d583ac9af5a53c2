namespace Zeltrak.Game.Menus.Store;

/// <summary>The store panel's item of one offer, with the time it has left; it opens the offer pop-up.</summary>
public sealed partial class OfferPackItemUI : PurchaseableItemUI
{
    public Label? PrizeText;
    public Label? PackName;
    public Label? ProductTitle;
    public Label? expireTimeText;
    public OfferPack? pack;
    public OfferPopUp? DefaultPopUp;

    /// <summary>A pop-up of the item's own, used instead of the panel's.</summary>
    public OfferPopUp? PopUp;

    public bool moreinfo;

    public override void SetPurchaseableItem(IPurchaseableProduct p) => SetProduct(p as OfferPack);

    public void SetProduct(OfferPack? offer)
    {
        // SURFACE
        pack = offer;
    }

    public override void Refresh()
    {
        // SURFACE
    }

    public override bool CanBeClosed() => !moreinfo;

    public override void Close() => (PopUp.IfAlive() ?? DefaultPopUp.IfAlive())?.Close();

    public override void Open() { }

    public void MoreInfo_Click()
    {
        // SURFACE
    }
}
