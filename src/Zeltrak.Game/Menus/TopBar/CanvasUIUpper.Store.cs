using System.Globalization;

namespace Zeltrak.Game.Menus.TopBar;

public sealed partial class CanvasUIUpper
{
    /// <summary>How long the bar waits for the store, in seconds.</summary>
    public const float StoreTimeout = 5f;

    private const float StoreFirstWait = 1f;

    /// <summary>The store panel locked the bar and has not given it back yet.</summary>
    private bool storeHoldsBar;

    /// <summary>The longest that the connecting panel waits, after the store's answer, for a grant's reward screen to show, in seconds.</summary>
    private const float GrantShownSeconds = 4f;

    /// <summary>
    /// The longest that a purchase waits for the store's answer, in real seconds, not counting the time that the player spends
    /// in the store's own dialog.
    /// </summary>
    public const float StoreAnswerSeconds = 30f;

    public const string PurchaseTimeoutText = "STORE_PURCHASE_TIMEOUT";

    public void ShowVIPPanel()
    {
        Garrovar.Navigate(SCREENS.vip);
        VipPanel.IfAlive()?.OpenPanel();
        if (IsGoldPanelShown)
            GoldPanel!.Close();
        // The crate's tag would stand over the levels' header; it comes back when they close.
        Show(crate_available_tag, false);
        show_backButton();
    }

    /// <summary>The store's tab, which the campaign opens with the equipment.</summary>
    public void OpenStoreTab()
    {
        // Pressed on the bar, its lock answers as every tab's does, under the tab; the other ways in name the store.
        if (!MenuLocks.Refuses(MenuLocks.StoreKey, TabOf(btn_tienda_selected)?.Rect))
            ShowGoldPanel();
    }

    /// <summary>The notice of a way into the store while the campaign keeps it shut.</summary>
    public const string StoreLockTextKey = "store opens after mission";

    /// <summary>
    /// Opens the store, whichever way the player asks for it (its tab, the gold button, a shortage of gold, the special packs);
    /// while the campaign keeps the store's tab shut, every one of them says which mission opens it instead.
    /// </summary>
    public void ShowGoldPanel() => OpenGoldPanel();

    /// <summary>
    /// A price in gold that the player cannot pay: the notice says how much gold is missing, and the store opens where it
    /// sells gold; while the store is shut the notice goes on to say which mission opens it, by the button pressed, where
    /// given, since nothing opens that the player would look at instead: under it, or beside the panel that holds it.
    /// </summary>
    public CanvasUISMS AskForGold(int missing, UiRect? pressed = null, UiRect? panel = null)
    {
        if (!MenuLocks.IsOpen(MenuLocks.StoreKey))
            return pressed is { Object.ActiveInTree: true }
                ? CanvasUISMS.Show(ShortOfGoldText(missing)).Beside(pressed, panel)
                : SayUnderGold(ShortOfGoldText(missing));
        var notice = SayUnderGold(GoldMissingText(missing));
        OpenGoldProducts();
        return notice;
    }

    /// <summary>
    /// A price in gold that falls while the player reads that he cannot pay it, as a crate's with its wait: the notice keeps
    /// the gold missing in step with the price beside it, and goes once nothing is missing any more.
    /// </summary>
    public void AskForGold(Func<int> missing, UiRect? pressed = null, UiRect? panel = null)
    {
        Func<int, string> told = MenuLocks.IsOpen(MenuLocks.StoreKey) ? GoldMissingText : ShortOfGoldText;
        AskForGold(missing(), pressed, panel).Follow(() => missing() is > 0 and var left ? told(left) : null);
    }

    // Under the gold counter that it speaks of: not low in the middle, where the store's prices come as it opens.
    private CanvasUISMS SayUnderGold(string text)
    {
        var notice = CanvasUISMS.Show(text);
        if (obj_gold.IfAlive() is { } counter)
            notice.Under(counter.Rect);
        return notice;
    }

    /// <summary>"YOU NEED 26 GOLD", in the current language.</summary>
    public static string GoldMissingText(int missing) =>
        LoadLanguage.ToUpper(
            $"{LoadLanguage.gettext("You need")} {missing.ToString(CultureInfo.InvariantCulture)} {LoadLanguage.gettext("Gold")}"
        );

    /// <summary>"YOU NEED 26 GOLD. THE STORE OPENS AFTER MISSION 4", in the current language.</summary>
    public static string ShortOfGoldText(int missing) =>
        GoldMissingText(missing)
        + ". "
        + MenuLocks.LockText(LoadLanguage.gettext(StoreLockTextKey), MenuLocks.Suffix(MenuLocks.StoreKey));

    private bool OpenGoldPanel()
    {
        if (!MenuLocks.IsOpen(MenuLocks.StoreKey))
        {
            // Most ways here come from a purchase short of gold, far from the store's tab: the notice names the store.
            CanvasUISMS.Show(MenuLocks.LockText(LoadLanguage.gettext(StoreLockTextKey), MenuLocks.Suffix(MenuLocks.StoreKey)));
            return false;
        }
        Garrovar.Navigate(SCREENS.store);
        Show(btn_tienda_selected, true);
        storeHoldsBar = true;
        temporalDisabled(true);
        GoldPanel.IfAlive()?.Open();
        if (IsVipPanelShown)
            VipPanel!.Close();
        show_backButton();
        Run(ConnectAndLoadGoldPanel());
        return true;
    }

    public void OpenGoldProducts()
    {
        if (OpenGoldPanel())
            Run(AfterGoldPanelLoads(() => GoldPanel.IfAlive()?.GotoGoldProducts()));
    }

    /// <summary>The store, moved along to its offers and packs: where the special packs' button leads when no offer ends soon.</summary>
    public void OpenPacks()
    {
        if (OpenGoldPanel())
            Run(AfterGoldPanelLoads(() => GoldPanel.IfAlive()?.GotoPacks()));
    }

    public void OpenAdvancedUserGold()
    {
        foreach (var panel in new[] { FillEnergyPanel, FillEventsTicketsPanel, FillTicketsPanel })
            if (panel.IsAlive && panel!.isOpened())
                panel.Close();
        if (OpenGoldPanel())
            Run(AfterGoldPanelLoads(() => GoldPanel.IfAlive()?.GotoAdvancedUserGold()));
    }

    public void OpenGoldSubscriptionGold()
    {
        if (FillEnergyPanel.IsAlive && FillEnergyPanel!.isOpened())
            FillEnergyPanel.Close();
        if (OpenGoldPanel())
            Run(AfterGoldPanelLoads(() => GoldPanel.IfAlive()?.GotoGoldSubscription()));
    }

    private IEnumerator AfterGoldPanelLoads(Action then)
    {
        yield return Wait.Until(() => isconnectedAndShow);
        if (isconnectedAndShowSuccess)
            then();
    }

    private IEnumerator ConnectAndLoadGoldPanel()
    {
        (isconnectedAndShow, isconnectedAndShowSuccess) = (false, false);
        yield return ConnectToStore(StoreTimeout);
        if (connectedToStore)
        {
            ShowConnecting();
            var (time, internet) = (WallClock.UtcNow, false);
            yield return CurrentTime(answer => (time, internet) = answer);
            if (GoldPanel.IsAlive)
            {
                GoldPanel!.SetGoldProducts(GoldPurchasesUtils.LoadProducts());
                GoldPanel.LoadIAPs(time, internet);
            }
            CloseConnecting();
            isconnectedAndShowSuccess = true;
        }
        isconnectedAndShow = true;
    }

    /// <summary>Connects the purchaser to the store, waiting a second and then up to the time-out.</summary>
    public IEnumerator ConnectToStore(float timeout)
    {
        ShowConnecting();
        var purchaser = Purchaser.Instance;
        purchaser.InitializePurchasing();
        yield return Wait.Seconds(StoreFirstWait);
        var left = timeout;
        while (left > 0f && purchaser.IsConnecting)
        {
            left -= Time.Delta;
            yield return null;
        }
        if (purchaser.IsConnecting)
        {
            connectedToStore = false;
            ShowStoreError(LoadLanguage.gettext("STORE_CONNECTION_TIMEOUT"));
        }
        else if (purchaser.GetLastError() is { } error)
        {
            connectedToStore = false;
            ShowStoreError(error);
        }
        else
            connectedToStore = true;
        CloseConnecting();
    }

    private void ShowStoreError(string text) =>
        ErrorDialog.IfAlive()?.Show(LoadLanguage.gettext("STORE_CONNECTION_ERROR"), text, LoadLanguage.gettext("OK"));

    public void PurchaseProduct(IPurchaseableProduct product) => PurchaseProduct(product, (Action<bool>?)null);

    /// <param name="callback">Told true on success; the bar grants the product itself.</param>
    public void PurchaseProduct(IPurchaseableProduct product, Action<bool>? callback)
    {
        (currentPurchase, currentPurchaseCallback) = (product, callback);
        ShowConnecting();
        SetNativePopup(true);
        var answer = new StoreAnswer();
        Purchaser.Instance.BuyProductID(
            product.GetId,
            error =>
            {
                answer.Given = true;
                // An answer that comes after the time limit can find another purchase asked since: it grants its own.
                (currentPurchase, currentPurchaseCallback) = (product, callback);
                Purchase_OnResult(error);
            }
        );
        WaitForAnswer(answer);
        OnPurchaseResult?.Invoke();
    }

    /// <param name="callback">Told the store's error, empty on success; the caller grants the product.</param>
    public void PurchaseProduct(IPurchaseableProduct product, Action<string> callback)
    {
        currentPurchase = product;
        BuyForCaller(product.GetId, callback);
    }

    public void PurchaseProduct(string productID, Action<string> callback) => BuyForCaller(productID, callback);

    private void BuyForCaller(string productID, Action<string>? callback)
    {
        ShowConnecting();
        SetNativePopup(true);
        var answer = new StoreAnswer();
        Purchaser.Instance.BuyProductID(
            productID,
            error =>
            {
                answer.Given = true;
                if (IsGoldPanelShown)
                    Back();
                SetNativePopup(false);
                callback?.Invoke(error ?? "");
                CloseConnectingOnceGranted();
                OnPurchaseResult?.Invoke();
            }
        );
        WaitForAnswer(answer);
    }

    private sealed class StoreAnswer
    {
        public bool Given;
    }

    // A store that never answers would leave the connecting panel up for good. The purchase stays asked, so an answer that
    // comes after the limit still grants what was paid for.
    private void WaitForAnswer(StoreAnswer answer)
    {
        if (!answer.Given)
            AppExitManager.Instance.Run(TimeOutUnanswered(answer));
    }

    private static IEnumerator TimeOutUnanswered(StoreAnswer answer)
    {
        var waited = 0f;
        while (!answer.Given && waited < StoreAnswerSeconds)
        {
            yield return null;
            if (ServiceDialog.Top is null)
                waited += Time.UnscaledDelta;
        }
        if (answer.Given)
            yield break;
        AppExitManager.Instance.HideConnectingPanel();
        SetNativePopup(false);
        instance?.ShowStoreError(LoadLanguage.gettext(PurchaseTimeoutText));
    }

    /// <summary>The store's answer to a purchase with a product.</summary>
    public void Purchase_OnResult(string? error)
    {
        SetNativePopup(false);
        var isSuccess = string.IsNullOrEmpty(error);
        if (isSuccess)
        {
            Press_backButton();
            currentPurchase?.OnPurchase();
        }
        else if (PErrorUI.IsAlive && currentPurchase is not null)
        {
            PErrorUI!.Retry ??= product => PurchaseProduct(product);
            PErrorUI.Show(error, currentPurchase);
        }
        CloseConnectingOnceGranted();
        currentPurchaseCallback?.Invoke(isSuccess);
    }

    private void Purchaser_OnPendingPurchase() => Run(ShowPendingPurchase());

    private IEnumerator ShowPendingPurchase()
    {
        if (!ErrorDialog.IsAlive)
            yield break;
        var closing = new CoroutineWrapper<bool>(
            ErrorDialog!.ShowCoroutine(
                LoadLanguage.gettext("PENDING_PURCHASES_TITLE"),
                LoadLanguage.gettext("PENDING_PURCHASES_MSG"),
                LoadLanguage.gettext("OK")
            ),
            this
        );
        yield return closing.coroutine;
        Press_backButton();
    }

    // The connecting panel stops every press until the reward screen of what was bought has faded in, so that no second
    // purchase can start while the first one's gold is on its way; the app-wide manager keeps the wait over a change of scene.
    private static void CloseConnectingOnceGranted()
    {
        var manager = AppExitManager.Instance;
        if (!CanvasUIRecompensa.IsAnyComingUp)
            manager.HideConnectingPanel();
        else
            manager.Run(HideConnectingOnceShown(manager));
    }

    private static IEnumerator HideConnectingOnceShown(AppExitManager manager)
    {
        var until = Time.RealNow + GrantShownSeconds;
        yield return Wait.Until(() => !CanvasUIRecompensa.IsAnyComingUp || Time.RealNow >= until);
        manager.HideConnectingPanel();
    }

    public void ShowConnecting() => AppExitManager.Instance.ShowConnectingPanel();

    public void CloseConnecting() => AppExitManager.Instance.HideConnectingPanel();

    /// <summary>Tells the app-wide manager that a store dialog is in front, so that a return to the game skips its checks.</summary>
    private static void SetNativePopup(bool isInFront) => AppExitManager.IsNativePopupOnForeground = isInFront;
}
