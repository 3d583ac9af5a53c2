/*
 * Runs the showing of one pack, from filling its labels to a single final close. The show methods
 * store the pack and its callbacks; buying goes through the top bar, whose answer arrives in
 * purchase_callback_string or purchase_callback, and success leads to CloseAfterSuccess. Close
 * either presses the top bar's back button, to come in again through OnBack, or calls InnerClose
 * directly. InnerClose chooses between the last-chance question and FinalClose. The flags shown,
 * buying, isLastChance and isShowingDialog steer each close, so a new path has to keep them in
 * step.
 */
namespace Zeltrak.Game.Menus.Store;

/// <summary>
/// Shows and sells one pack or offer, with a crossed-out price. On an offer's last showing, closing asks whether to
/// throw it away.
/// </summary>
public sealed partial class OfferPopUp : Component, IBackButtonHandler
{
    public const string TemplatePath = "GarrovarPrefabs/CanvasUIOffer";

    public SceneObject? PackParent;

    /// <summary>The top bar; the scene's when none is set.</summary>
    public CanvasUIUpper? UIUpper;
    public IPurchaseablePack? pack;

    /// <summary>The pack that <see cref="ShowManualPack"/> shows.</summary>
    public PurchaseablePack? ManualPack;

    public SceneObject? currentPackUI;
    public Label? PrizeBtText;
    public Label? OldPrizeBtText;
    public Label? PackName;
    public Label? PackDescription;
    public Label? LastChanceText;

    /// <summary>What the last-chance mark sits on, shown and hidden with it; none when it sits on nothing.</summary>
    public SceneObject? LastChanceRoot;

    /// <summary>Shows purchase errors; its presence also chooses the purchase path.</summary>
    public ErrorUI? ErrorPanel;

    /// <summary>Asks the last-chance question.</summary>
    public DialogModal? RetryPanel;

    public bool DestroyOnClose;
    public bool isLastChance;
    public bool isShowingDialog;
    public Action? closeCallback;
    public Action<bool>? purchaseCallback;
    /// <summary>
    /// True for contents that MakeContents built, which are destroyed with the showing; false for a
    /// promo object handed in, which outlives it.
    /// </summary>
    public bool destroyPromoUI;
    public SceneObject? OBJactiveOnClose;
    /// <summary>
    /// True only while ConnectStore waits; FinalClose reads it to take down the connecting panel
    /// when the player closes early.
    /// </summary>
    public bool _connectToStore;
    /// <summary>
    /// Back steps held for the pop-up: OnBack takes one off, and a step that leaves the pop-up open
    /// puts one back.
    /// </summary>
    public int counter;
    public bool handleback;
    public IPurchaseableProduct? currentPurchase;

    public int BacksCounter
    {
        get => counter;
        set => counter = value;
    }

    // A purchase on the path where the top bar takes the back step itself is under way.
    private bool buying;

    // The pop-up is on screen for this showing; its final close runs once.
    private bool shown;

    // Shown outside the back stack, it stands there only for the back key.
    private bool quietlyOnStack;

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
        RegisterWithBackStack(handleback);
        (this.closeCallback, pack, isLastChance) = (closeCallback, p, lastChance);
        MakeContents(uiPrefab, info => info.FillPackInfo(p, offerpack));
        PriceText.Write(PackDescription, PriceText.Paragraph(p.DefaultDescription));
        WritePrices(p, withOldPrice: true);
        ShowLastChance(withText: true);
        Show();
        if (connectToStore)
            Run(ConnectStore());
    }

    /// <summary>Shows a plain picture as the contents; it is destroyed on close like a pack's contents.</summary>
    public void ShowPack(
        IPurchaseablePack p,
        Template? uiPrefab,
        bool lastChance,
        bool connectToStore,
        Action? closeCallback,
        bool handleback
    )
    {
        RegisterWithBackStack(handleback);
        (this.closeCallback, pack, isLastChance) = (closeCallback, p, lastChance);
        MakeContents(uiPrefab, _ => { });
        PriceText.Write(PackDescription, PriceText.Paragraph(p.DefaultDescription));
        WritePrices(p, withOldPrice: true, quiet: true);
        ShowLastChance(withText: false);
        Show();
        if (connectToStore)
            Run(ConnectStore());
    }

    public void ShowPackPromoUI(
        IPurchaseablePack p,
        SceneObject promoui,
        bool lastChance,
        bool connectToStore,
        Action? closeCallback
    ) => ShowPromo(p, promoui, lastChance, connectToStore, closeCallback);

    public void ShowPackPromoUI(
        IPurchaseablePack p,
        PackInfo promoui,
        bool lastChance,
        bool connectToStore,
        Action? closeCallback
    )
    {
        promoui.FillPackInfo(p, null);
        ShowPromo(p, promoui.Object, lastChance, connectToStore, closeCallback);
    }

    /// <summary>Shows <see cref="ManualPack"/> in the contents' place, and always connects to the store.</summary>
    public void ShowManualPack(Action? closeCallback, Action<bool>? purchaseCall)
    {
        if (ManualPack is null)
            return;
        (pack, this.closeCallback, purchaseCallback) = (ManualPack, closeCallback, purchaseCall);
        PriceText.Write(PackDescription, PriceText.Paragraph(ManualPack.DefaultDescription));
        WriteDefaultPrice(ManualPack);
        // Set by hand because Show is not called here and only PackParent is turned on; without
        // the flag FinalClose would return at once.
        shown = true;
        PriceText.Show(PackParent, true);
        Run(ConnectStore());
    }

    public void Purchase_Click()
    {
        if (pack is not null)
            PurchaseProduct(pack);
    }

    /// <summary>
    /// Buys through the top bar. Where the top bar would take a back step itself (no error panel, on the back stack),
    /// that step is this pop-up's one close.
    /// </summary>
    public void PurchaseProduct(IPurchaseableProduct product)
    {
        Metricas.AddUIInteraction(product.GetId, PriceText.Screen, "buy");
        // An ErrorPanel, or handleback being false, takes the path that answers with an error
        // text, which is shown from here; otherwise the answer is a plain success flag.
        if (ErrorPanel.IsAlive || !handleback)
        {
            BuyWithText(product, purchase_callback_string);
        }
        else
        {
            // Raised before the call, since the top bar's back step can reach OnBack ahead of the
            // answer.
            buying = true;
            BuyWithFlag(product, purchase_callback);
        }
    }

    public void purchase_callback_string(string error)
    {
        // A null or empty error means success. Any other text is shown on ErrorPanel, or else on
        // the top bar's error panel, and the pop-up stays open.
        if (string.IsNullOrEmpty(error))
        {
            pack?.OnPurchase();
            CloseAfterSuccess();
        }
        else if (ErrorPanel.IsAlive)
        {
            ErrorPanel!.Show(LoadLanguage.gettext("PURCHASE ERROR"), error, LoadLanguage.gettext("OK"));
        }
        else if (pack is not null)
        {
            ShowTopBarError(error, pack);
        }
    }

    public void purchase_callback(bool success)
    {
        buying = false;
        // Taken out before it is called, so that one callback hears one answer.
        var told = purchaseCallback;
        purchaseCallback = null;
        told?.Invoke(success);
        if (success)
            CloseAfterSuccess();
    }

    public void Close()
    {
        // On the back stack the close goes through the top bar's button, so that the stack and the
        // pop-up step back together.
        if (handleback && HasTopBar)
            PressBack();
        else
            InnerClose();
    }

    public bool CanHandleBack() => true;

    public void OnBack()
    {
        counter--;
        if (buying)
        {
            // The top bar's step after a paid purchase: this is the pop-up's close, without the question.
            buying = false;
            isLastChance = false;
            FinalClose();
            return;
        }
        InnerClose();
    }

    /// <summary>
    /// Replaces the default name and both prices once the store's data is there; without metadata
    /// the defaults stay.
    /// </summary>
    public void OnLocalizedProduct()
    {
        if (pack?.Metadata is not { } metadata)
            return;
        PriceText.Write(PackName, metadata.localizedTitle);
        PriceText.Write(PrizeBtText, PriceText.Of(metadata));
        PriceText.Write(OldPrizeBtText, PriceText.Old(metadata));
    }

    protected override void OnDestroy()
    {
        if (pack is not null)
            pack.OnLocalize_Product -= OnLocalizedProduct;
    }

    private void CloseAfterSuccess()
    {
        // Cleared first, because PressBack can lead through OnBack to InnerClose, which would ask
        // about discarding an offer just bought.
        isLastChance = false;
        // Where OnBack has already closed the pop-up during the purchase, shown is false and the
        // late answer closes nothing more.
        if (!shown)
            return;
        if (handleback && HasTopBar)
            PressBack();
        else
            FinalClose();
    }

    private void InnerClose()
    {
        if (isShowingDialog)
        {
            // A back step during the question presses the dialog's second button instead of
            // closing the pop-up. With counter at 1, OnBack makes it 0 and the next line brings it
            // back to 1.
            RetryPanel.IfAlive()?.Button2_Click();
            counter++;
        }
        else if (isLastChance)
        {
            Run(LastChanceQuestion());
        }
        else
        {
            FinalClose();
        }
    }

    private IEnumerator LastChanceQuestion()
    {
        if (!RetryPanel.IsAlive)
        {
            // Cleared before Close, which would otherwise lead straight back to this question.
            isLastChance = false;
            Close();
            yield break;
        }
        // Gives back the step that OnBack took off, as the pop-up stays open under the question.
        counter++;
        isShowingDialog = true;
        var asking = new CoroutineWrapper<bool>(
            RetryPanel!.ShowDialog(
                LoadLanguage.gettext("LAST CHANCE"),
                LoadLanguage.gettext("THIS IS THE LAST CHANCE TO ACQUIRE THIS OFFER. ARE YOU SURE YOU WANT TO DISCARD IT?"),
                LoadLanguage.gettext("YES"),
                LoadLanguage.gettext("NO"),
                keepLit: true
            ),
            this
        );
        yield return asking.coroutine;
        isShowingDialog = false;
        // A refusal leaves isLastChance set, so the next close asks again.
        if (!asking.Result || pack is null)
            yield break;
        // Passes the zero-based index of the last showing: with three entries in TimesToShow, that
        // is 2.
        if (pack is OfferPack offer)
            PurchaseablePackUtils.SetMessageShowed(offer, offer.TimesToShow.Count - 1);
        PurchaseablePackUtils.PackOnDeclined(pack);
        isLastChance = false;
        Close();
    }

    private void FinalClose()
    {
        // Further closes of the same showing stop here, so the callback, the metric and the
        // clean-up run once.
        if (!shown)
            return;
        shown = false;
        if (quietlyOnStack)
        {
            // The quiet entry is removed here because a direct Close does not go through the top
            // bar's back button.
            quietlyOnStack = false;
            counter = 0;
            TopBar.IfAlive()?.RemoveFromBackStack(this);
        }
        Metricas.AddUIInteraction(pack?.GetId ?? "", PriceText.Screen, "cancel");
        // Cleared before the call, so that a callback set while it runs is not wiped afterwards.
        var callback = closeCallback;
        closeCallback = null;
        callback?.Invoke();
        if (_connectToStore)
            HideConnecting();
        if (currentPackUI.IsAlive && destroyPromoUI)
            currentPackUI!.Destroy();
        if (OBJactiveOnClose.IsAlive)
            OBJactiveOnClose!.Active = true;
        // Removing a handler that was not added does nothing, so this also fits showings that had
        // metadata from the start.
        if (pack is not null)
            pack.OnLocalize_Product -= OnLocalizedProduct;
        if (DestroyOnClose)
            Object.Destroy();
        else
            Object.Active = false;
    }

    private void ShowPromo(IPurchaseablePack p, SceneObject promoui, bool lastChance, bool connectToStore, Action? closeCallback)
    {
        // Without a top bar there is no stack to join, and handleback keeps the value it had.
        if (HasTopBar)
            RegisterWithBackStack(true);
        (this.closeCallback, pack, isLastChance) = (closeCallback, p, lastChance);
        (currentPackUI, destroyPromoUI) = (promoui, false);
        PriceText.Write(PackDescription, PriceText.Paragraph(p.DefaultDescription));
        WriteDefaultPrice(p);
        ShowLastChance(withText: false);
        Show();
        if (connectToStore)
            Run(ConnectStore());
    }

    private void MakeContents(Template? uiPrefab, Action<PackInfo> fill)
    {
        // Destroys the previous contents only if they were built here; a promo object is merely
        // let go.
        if (currentPackUI.IsAlive && destroyPromoUI)
            currentPackUI!.Destroy();
        currentPackUI = null;
        if (uiPrefab is not null && PackParent.IsAlive)
        {
            var made = uiPrefab.Make(PackParent);
            // Contents without a PackInfo are still shown, only not filled.
            if (made.Get<PackInfo>() is { } info)
                fill(info);
            made.LocalPosition = Vector3.Zero;
            made.LocalScale = Vector3.One;
            currentPackUI = made;
        }
        destroyPromoUI = true;
    }

    private void WritePrices(IPurchaseablePack p, bool withOldPrice, bool quiet = false)
    {
        // Store metadata settles the labels at once. Without it the defaults stand until
        // OnLocalizedProduct replaces them, hence the subscription below; quiet drops only the log
        // line.
        if (p.Metadata is { } metadata)
        {
            PriceText.Write(PackName, metadata.localizedTitle);
            PriceText.Write(PrizeBtText, PriceText.Of(metadata));
            if (withOldPrice)
                PriceText.Write(OldPrizeBtText, PriceText.Old(metadata));
            return;
        }
        if (!quiet)
            Log.Info("OFFERPOPUP Metadata NULL");
        p.OnLocalize_Product += OnLocalizedProduct;
        PriceText.Write(PackName, LoadLanguage.gettext(p.Name));
        PriceText.Write(PrizeBtText, PriceText.Of(p.DefaultPrize, p.DefaultCurrency));
        if (withOldPrice)
            PriceText.Write(OldPrizeBtText, PriceText.Old(p.DefaultPrize, p.DefaultCurrency));
    }

    /// <summary>
    /// Writes the defaults even when metadata is present, and leaves the crossed-out price
    /// untouched.
    /// </summary>
    private void WriteDefaultPrice(IPurchaseablePack p)
    {
        PriceText.Write(PackName, LoadLanguage.gettext(p.Name));
        PriceText.Write(PrizeBtText, PriceText.Of(p.DefaultPrize, p.DefaultCurrency));
    }

    /// <summary>
    /// Without withText the label keeps the text it has; without a LastChanceText the
    /// LastChanceRoot is left as it was too.
    /// </summary>
    private void ShowLastChance(bool withText)
    {
        if (!LastChanceText.IsAlive)
            return;
        LastChanceText!.Object.Active = isLastChance;
        if (withText)
            LastChanceText.Text = LastChanceMark;
        PriceText.Show(LastChanceRoot, isLastChance);
    }

    private void Show()
    {
        shown = true;
        Object.Active = true;
    }

    private IEnumerator ConnectStore()
    {
        _connectToStore = true;
        yield return ConnectThroughTopBar(StoreTimeout);
        _connectToStore = false;
    }

    // A pop-up outside the back stack still answers the back key: it stands on the stack quietly and takes itself off when it
    // closes, while its own close button closes it directly.
    private void RegisterWithBackStack(bool handles)
    {
        handleback = handles;
        if (!HasTopBar)
            return;
        // A handled showing is pushed on each call; a quiet one only when it is not there yet, so
        // showing it twice leaves one entry.
        if (handles)
        {
            PushOnBackStack();
        }
        else if (!quietlyOnStack)
        {
            quietlyOnStack = true;
            PushOnBackStack();
        }
    }

    private const float StoreTimeout = 5f;

    /// <summary>The fixed mark of an offer's last showing.</summary>
    public const string LastChanceMark = "LAST CHANCE!";

    /// <summary>
    /// Each read keeps a living UIUpper or takes the scene's top bar anew, so a bar that has been
    /// destroyed is not held on to.
    /// </summary>
    private CanvasUIUpper? TopBar => UIUpper = UIUpper.IfAlive() ?? CanvasUIUpper.instance;

    private bool HasTopBar => TopBar.IsAlive;

    /// <summary>
    /// Callers check HasTopBar first, as the bar is used here, and in PressBack, without a null
    /// check.
    /// </summary>
    private void PushOnBackStack() => TopBar!.show_backButton(this, false);

    private void PressBack() => TopBar!.Press_backButton();

    /// <summary>
    /// With no top bar the call does nothing and the answer is not run.
    /// </summary>
    private void BuyWithText(IPurchaseableProduct product, Action<string> answer) => TopBar?.PurchaseProduct(product, answer);

    private void BuyWithFlag(IPurchaseableProduct product, Action<bool> answer) => TopBar?.PurchaseProduct(product, answer);

    private void ShowTopBarError(string error, IPurchaseableProduct product) => TopBar?.PErrorUI.IfAlive()?.Show(error, product);

    /// <summary>
    /// Ends at once when there is no top bar, so ConnectStore lowers its flag again without
    /// waiting.
    /// </summary>
    private IEnumerator ConnectThroughTopBar(float timeout)
    {
        if (HasTopBar)
            yield return TopBar!.ConnectToStore(timeout);
    }

    private static void HideConnecting() => AppExitManager.Instance.HideConnectingPanel();
}
