/*
 * Decides at start whether to offer the pack, sells it through the purchaser and saves the faster
 * speed once the payment is answered without an error. OnStart either hides the offer or calls
 * UpdatePack, which fills the price, lets OnFrame steer the visibility and starts the store
 * connection. A press leads through PurchaseProduct to Purchase_OnResult, which grants the speed
 * or opens the error pop-up, whose retry enters PurchaseProduct again. The saved speed is what
 * later starts go by.
 */
namespace Zeltrak.Game.Menus.Store;

/// <summary>An offer beside the timed crate stack: buying it makes the stack's timer run three times as fast for good.</summary>
public sealed partial class PurchaseSpeedCrates : Component
{
    /// <summary>
    /// The saved multiplier: with nothing saved it reads as 1, and the offer appears at no other
    /// value.
    /// </summary>
    public const string SpeedKey = "ctsm";
    public const int BoughtSpeed = 3;
    private const int FirstStep = 5;
    private const int ShownFrom = 7;
    private const int Draws = 10;
    private const float StoreTimeout = 5f;

    public CanvasUIUpper? UIUpper;
    public CrateStackUI? mycratestack;
    public SceneObject? RootOBJ;
    public IPurchaseablePack? pack;
    public PurchaseablePack? ManualPack;
    public Label? PrizeBtText;
    public bool isUpdateinfo;
    public bool _connectToStore;

    protected override void OnStart()
    {
        // A purchase that was granted while nobody waited marked the pack bought: its speed is owed.
        if (
            ManualPack is not null
            && PurchaseablePackUtils.IsPackPurchased(ManualPack)
            && SavedData.LoadInt(SpeedKey, 1) != BoughtSpeed
        )
        {
            SavedData.SaveInt(SpeedKey, BoughtSpeed);
            mycratestack.IfAlive()?.UpdateSpeedCrates();
        }
        var mission = SavedData.LoadInt("mission_5_obj_0", 0);
        // Read after the owed speed is settled, so that a player who has just been given 3 fails
        // the test for 1 and is not offered the pack again.
        var speed = SavedData.LoadInt(SpeedKey, 1);
        var draw = Dice.Range(0, Draws);
        var step = SavedData.LoadInt("CST", 0);
        // Every condition must hold at once: with step 5 and a draw of 6 the offer stays hidden
        // for this start, with a draw of 7 it may show.
        if (step >= FirstStep && draw >= ShownFrom && speed == 1 && mission == 1 && Garrovar.isUserWithABTest_TripeSpeedCrates)
            UpdatePack();
        else
            PriceText.Show(RootOBJ, false);
    }

    protected override void OnFrame()
    {
        // The offer gives way while the stack's claim button is active and returns when it goes.
        if (isUpdateinfo && RootOBJ.IsAlive && mycratestack.IsAlive)
            RootOBJ!.Active = !mycratestack!.ClaimBt.Active;
    }

    protected override void OnDestroy()
    {
        if (pack is not null)
            pack.OnLocalize_Product -= OnLocalizedProduct;
    }

    public void UpdatePack()
    {
        if (ManualPack is null)
            return;
        isUpdateinfo = true;
        PriceText.Show(RootOBJ, true);
        pack = ManualPack;
        if (pack.Metadata is not { } metadata)
        {
            // The label stays blank until the product is localized; OnDestroy takes the handler
            // off again.
            pack.OnLocalize_Product += OnLocalizedProduct;
            PriceText.Write(PrizeBtText, "");
        }
        else
        {
            PriceText.Write(
                PrizeBtText,
                metadata.localizedPriceString != "" ? metadata.localizedPriceString : PriceText.Spaced(metadata)
            );
        }
        Run(connect());
    }

    public void Purchase_Click()
    {
        // The pack is set here too, as the result handler needs it to mark the purchase and to
        // offer a retry.
        pack ??= ManualPack;
        PurchaseProduct(pack);
    }

    /// <summary>Buys through the purchaser itself: the speed is this purchase's grant, not the pack's cards.</summary>
    public void PurchaseProduct(IPurchaseableProduct? product)
    {
        if (product is null)
        {
            Log.Info("[PurchaseProduct] Product NULL");
            return;
        }
        Metricas.AddUIInteraction(product.GetId, PriceText.Screen, "buy");
        AppExitManager.Instance.ShowConnectingPanel();
        AppExitManager.IsNativePopupOnForeground = true;
        Purchaser.Instance.BuyProductID(product.GetId, Purchase_OnResult);
    }

    public void Purchase_OnResult(string? error)
    {
        // Both are undone before the result is looked at, so that a failure releases the screen as
        // well.
        AppExitManager.Instance.HideConnectingPanel();
        AppExitManager.IsNativePopupOnForeground = false;
        if (string.IsNullOrEmpty(error))
        {
            SavedData.SaveInt(SpeedKey, BoughtSpeed);
            if (pack is not null)
                SavedData.SaveBool(string.Format(PurchaseablePackUtils.PACK_PURCHASED_KEY, pack.Name), true);
            // Cleared along with the hiding, or the next OnFrame could switch the offer on again.
            isUpdateinfo = false;
            PriceText.Show(RootOBJ, false);
            mycratestack.IfAlive()?.UpdateSpeedCrates();
        }
        else if ((UIUpper.IfAlive() ?? CanvasUIUpper.instance)?.PErrorUI is { } errorPopUp && pack is not null)
        {
            // Its retry buys through this offer again, so that the speed follows the payment.
            errorPopUp.Show(error, pack, PurchaseProduct);
        }
    }

    public void OnLocalizedProduct()
    {
        if (pack?.Metadata is not { } metadata)
        {
            Log.Info("[Purchase Double Speed] OnLocalizedProduct: pack.Metadata NULL");
            return;
        }
        Log.Info($"[Purchase Double Speed] OnLocalizedProduct:{metadata.localizedPrice}");
        if (metadata.localizedPriceString != "")
            PriceText.Write(PrizeBtText, metadata.localizedPriceString);
        PriceText.Write(PrizeBtText, PriceText.Of(metadata));
    }

    public IEnumerator connect()
    {
        var purchaser = Purchaser.Instance;
        purchaser.InitializePurchasing();
        yield return Wait.Seconds(1f);
        var left = StoreTimeout;
        // Polls once a frame for up to 5 seconds after the first second's wait; a store still
        // connecting by then counts as not connected.
        while (left > 0f && purchaser.IsConnecting)
        {
            left -= Time.Delta;
            yield return null;
        }
        _connectToStore = !purchaser.IsConnecting && string.IsNullOrEmpty(purchaser.GetLastError());
    }
}
