namespace Zeltrak.Game.Menus.Store;

/// <summary>
/// Shows and sells one pack or offer, with a crossed-out price. On an offer's last showing, closing asks whether to
/// throw it away.
/// </summary>
public sealed partial class OfferPopUp : Component
{
    public const string TemplatePath = "GarrovarPrefabs/CanvasUIOffer";

    public SceneObject? PackParent;
    public IPurchaseablePack? pack;

    /// <summary>The pack that <see cref="ShowManualPack"/> shows.</summary>
    public PurchaseablePack? ManualPack;

    public SceneObject? currentPackUI;
    public Label? PrizeBtText;
    public Label? OldPrizeBtText;
    public Label? PackName;
    public Label? PackDescription;
    public Label? LastChanceText;

    /// <summary>Shows purchase errors; its presence also chooses the purchase path.</summary>
    public ErrorUI? ErrorPanel;

    /// <summary>Asks the last-chance question.</summary>
    public DialogModal? RetryPanel;

    public bool DestroyOnClose;
    public bool isLastChance;
    public bool isShowingDialog;
    public Action? closeCallback;
    public Action<bool>? purchaseCallback;
    public bool destroyPromoUI;
    public SceneObject? OBJactiveOnClose;
    public bool _connectToStore;
    public int counter;
    public bool handleback;
    public IPurchaseableProduct? currentPurchase;

    public int BacksCounter
    {
        get => counter;
        set => counter = value;
    }

    public void ShowPack(
        IPurchaseablePack p,
        OfferPack? offerpack,
        Template? uiPrefab,
        bool lastChance,
        bool connectToStore,
        Action? closeCallback,
        bool handleback
    )
    {
        // SURFACE
        (pack, this.closeCallback, isLastChance, this.handleback) = (p, closeCallback, lastChance, handleback);
        Object.Active = true;
    }

    public void ShowPackPromoUI(
        IPurchaseablePack p,
        SceneObject promoui,
        bool lastChance,
        bool connectToStore,
        Action? closeCallback
    )
    {
        // SURFACE
    }

    public void ShowPackPromoUI(
        IPurchaseablePack p,
        PackInfo promoui,
        bool lastChance,
        bool connectToStore,
        Action? closeCallback
    )
    {
        // SURFACE
    }

    public void ShowManualPack(Action? closeCallback, Action<bool>? purchaseCall)
    {
        // SURFACE
    }

    public void Purchase_Click()
    {
        if (pack is not null)
            PurchaseProduct(pack);
    }

    public void PurchaseProduct(IPurchaseableProduct product)
    {
        // SURFACE
    }

    public void Close()
    {
        // SURFACE
        Object.Active = false;
    }

    public bool CanHandleBack() => true;

    public void OnBack()
    {
        // SURFACE
        counter--;
    }

    public void OnLocalizedProduct()
    {
        // SURFACE
    }
}
