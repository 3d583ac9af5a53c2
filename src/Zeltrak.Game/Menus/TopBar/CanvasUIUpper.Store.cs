namespace Zeltrak.Game.Menus.TopBar;

public sealed partial class CanvasUIUpper
{
    /// <summary>How long the bar waits for the store, in seconds.</summary>
    public const float StoreTimeout = 5f;

    private const float StoreFirstWait = 1f;

    public void ShowVIPPanel()
    {
        // SURFACE
        Garrovar.Navigate(SCREENS.vip);
        show_backButton();
    }

    public void ShowGoldPanel()
    {
        // SURFACE
        Garrovar.Navigate(SCREENS.store);
        Show(btn_tienda_selected, true);
        temporalDisabled(true);
        show_backButton();
        Run(ConnectAndLoadGoldPanel());
    }

    public void OpenGoldProducts()
    {
        ShowGoldPanel();
        Run(AfterGoldPanelLoads(() => { }));
    }

    public void OpenAdvancedUserGold()
    {
        foreach (var panel in new[] { FillEnergyPanel, FillEventsTicketsPanel, FillTicketsPanel })
            if (panel.IsAlive && panel!.isOpened())
                panel.Close();
        ShowGoldPanel();
        Run(AfterGoldPanelLoads(() => { }));
    }

    public void OpenGoldSubscriptionGold()
    {
        if (FillEnergyPanel.IsAlive && FillEnergyPanel!.isOpened())
            FillEnergyPanel.Close();
        ShowGoldPanel();
        Run(AfterGoldPanelLoads(() => { }));
    }

    private IEnumerator AfterGoldPanelLoads(Action then)
    {
        yield return Wait.Until(() => isconnectedAndShow);
        if (isconnectedAndShowSuccess)
            then();
    }

    private IEnumerator ConnectAndLoadGoldPanel()
    {
        // SURFACE
        (isconnectedAndShow, isconnectedAndShowSuccess) = (false, false);
        yield return ConnectToStore(StoreTimeout);
        isconnectedAndShowSuccess = connectedToStore;
        isconnectedAndShow = true;
    }

    public void ShowConnecting()
    {
        // SURFACE
    }

    public void CloseConnecting()
    {
        // SURFACE
    }

    /// <summary>Connects the purchaser to the store, waiting a second and then up to the time-out.</summary>
    public IEnumerator ConnectToStore(float timeout)
    {
        // SURFACE
        ShowConnecting();
        yield return Wait.Seconds(StoreFirstWait);
        connectedToStore = false;
        CloseConnecting();
    }

    public void PurchaseProduct(IPurchaseableProduct product) => PurchaseProduct(product, (Action<bool>?)null);

    /// <param name="callback">Told true on success; the bar grants the product itself.</param>
    public void PurchaseProduct(IPurchaseableProduct product, Action<bool>? callback)
    {
        // SURFACE
        (currentPurchase, currentPurchaseCallback) = (product, callback);
        OnPurchaseResult?.Invoke();
    }

    /// <param name="callback">Told the store's error, empty on success; the caller grants the product.</param>
    public void PurchaseProduct(IPurchaseableProduct product, Action<string> callback)
    {
        // SURFACE
        currentPurchase = product;
        OnPurchaseResult?.Invoke();
    }

    public void PurchaseProduct(string productID, Action<string> callback)
    {
        // SURFACE
        OnPurchaseResult?.Invoke();
    }

    /// <summary>The store's answer to a purchase with a product.</summary>
    public void Purchase_OnResult(string? error)
    {
        // SURFACE
        CloseConnecting();
        var isSuccess = string.IsNullOrEmpty(error);
        if (isSuccess)
        {
            Press_backButton();
            currentPurchase?.OnPurchase();
        }
        currentPurchaseCallback?.Invoke(isSuccess);
    }
}
