namespace Zeltrak.Game.Menus.Store;

/// <summary>The store panel's item of one subscription; it opens the subscription pop-up.</summary>
public sealed partial class SubscriptionItemUI : PurchaseableItemUI
{
    public Label? PrizeText;

    /// <summary>Language key of a format whose {0} takes the price.</summary>
    public string PrizeTextExtension = "";

    public Label? ProductName;
    public ISubscription? subscription;
    public SubscriptionsPopUp? DefaultPopUp;
    public SubscriptionsPopUp? PopUp;
    public bool moreinfo;

    public override void SetPurchaseableItem(IPurchaseableProduct p) => SetProduct(p as ISubscription);

    public void SetProduct(ISubscription? s)
    {
        // SURFACE
        subscription = s;
    }

    public void OnLocalizedProduct()
    {
        // SURFACE
    }

    public override void Refresh() { }

    public override bool CanBeClosed() => !moreinfo;

    public override void Close() => (PopUp.IfAlive() ?? DefaultPopUp.IfAlive())?.Close();

    public override void Open() { }

    public void MoreInfo_Click()
    {
        // SURFACE
    }

    public void popup_close() => moreinfo = false;

    public void Purchase_Click()
    {
        // SURFACE
    }

    public void purchase_callback(bool success)
    {
        // SURFACE
    }
}
