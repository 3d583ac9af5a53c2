namespace Zeltrak.Game.Menus.Store;

/// <summary>One subscription with its art, description, price and, while it runs, its expiry.</summary>
public sealed partial class SubscriptionsPopUp : Component
{
    public const string TemplatePath = "GarrovarPrefabs/CanvasUISubscription";

    public SceneObject? PromoParent;
    public SceneObject? currentPackUI;
    public Label? PrizeBtText;
    public Label? Name;
    public Label? Description;
    public Label? LastChanceText;
    public ErrorUI? ErrorPanel;
    public bool DestroyOnClose;
    public Label? ExpirationDateLabel;
    public SceneObject? ExpirationDateRoot;
    public Action? closeCallback;
    public bool destroyPromoUI;
    public ISubscription? subs;
    public IPurchaseableProduct? currentPurchase;

    public void Show(ISubscription s, Template? uiPrefab, Action? closeCallback)
    {
        // SURFACE
        (subs, this.closeCallback) = (s, closeCallback);
        Object.Active = true;
    }

    public void OnLocalizedProduct()
    {
        // SURFACE
    }

    public void Purchase_Click()
    {
        if (subs is not null)
            PurchaseProduct(subs);
    }

    public void PurchaseProduct(IPurchaseableProduct product)
    {
        // SURFACE
    }

    public void purchase_callback(bool success)
    {
        // SURFACE
    }

    public void Close() => close();

    public void close()
    {
        // SURFACE
        Object.Active = false;
    }

    public void PopUp_OnClose()
    {
        // SURFACE
        Object.Active = false;
    }
}
