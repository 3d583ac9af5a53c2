namespace Zeltrak.Game.Menus.Store;

/// <summary>The store panel's item of one gold product, bought at once.</summary>
public sealed partial class GoldItemProductUI : PurchaseableItemUI
{
    public GoldPurchase? product;
    public Label? PrizeText;
    public Label? VipPointsText;
    public Label? VipExtraGoldText;
    public SceneObject? VipExtraGoldRoot;
    public Label? FirstTimeGoldText;
    public Label? ProductTitle;
    public Label? GoldCantidadTitle;
    public SceneObject? FirstTimeGoldRoot;

    public override void SetPurchaseableItem(IPurchaseableProduct p) => SetProduct(p as GoldPurchase);

    public void SetProduct(GoldPurchase? purchase)
    {
        // SURFACE
        product = purchase;
    }

    public override void Refresh()
    {
        // SURFACE
    }

    public override bool CanBeClosed() => true;

    public override void Close() { }

    public override void Open() { }

    public void Purchase_Click()
    {
        // SURFACE
    }
}
