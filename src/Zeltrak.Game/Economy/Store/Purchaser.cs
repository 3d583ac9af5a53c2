using Zeltrak.Platform.Purchases;

namespace Zeltrak.Game.Economy.Store;

/// <summary>
/// The one purchase controller between the game and the platform's store: it registers the catalogue, starts purchases
/// for the screens, and hands every completed purchase to its waiting caller or, when nobody waits, grants it at once.
/// </summary>
public sealed partial class Purchaser : Component, IStoreListener
{
    public const string AlreadyInProcessError = "There's another purchase for the same product currently in process";

    private const float ReportInterval = 1f;

    private static Purchaser? _instance;
    private static IStore? m_StoreController;
    private static IStore? m_StoreExtensionProvider;

    /// <summary>A purchase was granted with nobody waiting for it.</summary>
    public event Action? OnPendingPurchase;

    /// <summary>A purchase that the game started has been answered, and a success granted by its caller.</summary>
    public static event Action? OnPurchaseAnswered;

    private bool connecting;
    private string? error;
    private List<IPurchaseableProduct> products = [];
    private readonly LinkedList<StoreProduct> openProducts = new();
    private bool restoring;
    private readonly LinkedList<PurchaseRequest> requests = new();
    private List<StoreProduct>? builder;

    /// <summary>A purchase that the game started, waiting for the store's answer.</summary>
    public sealed record PurchaseRequest(Action<string?>? callback, StoreProduct associatedProduct)
    {
        public bool Equals(PurchaseRequest? other) => ReferenceEquals(associatedProduct, other?.associatedProduct);

        public override int GetHashCode() => associatedProduct.GetHashCode();
    }

    public static Purchaser Instance =>
        _instance.IfAlive() ?? new SceneObject(nameof(Purchaser)) { SurvivesLoads = true }.Add(new Purchaser());

    public static bool HasInstance => _instance.IsAlive;

    /// <summary>
    /// Connects to the store unless it is connected or connecting, and waits for its answer up to <paramref name="timeout"/> seconds of game time:
    /// until then no product of it exists, and no offer is on sale.
    /// </summary>
    public static IEnumerator Connect(float timeout)
    {
        var purchaser = Instance;
        purchaser.InitializePurchasing();
        yield return null;
        for (var waited = 0f; purchaser.IsConnecting && waited < timeout; waited += Time.Delta)
            yield return null;
    }

    public bool IsConnecting => connecting;

    /// <summary>The catalogue registered with the store; empty until the store is configured.</summary>
    public IReadOnlyList<IPurchaseableProduct> Products => products;

    public string? GetLastError() => error;

    public bool IsInitialized() => m_StoreController is not null && m_StoreExtensionProvider is not null;

    protected override void OnCreate()
    {
        if (_instance.IsAlive && !ReferenceEquals(_instance, this))
        {
            Object.Destroy();
            return;
        }
        _instance = this;
        Object.SurvivesLoads = true;
        LoadLanguage.Changed += Relocalize;
    }

    protected override void OnStart()
    {
        if (m_StoreController is null)
            InitializePurchasing();
    }

    protected override void OnDestroy()
    {
        if (!ReferenceEquals(_instance, this))
            return;
        LoadLanguage.Changed -= Relocalize;
        _instance = null;
        products = [];
    }

    // The store has no catalogue of its own, so the names and descriptions that it hands back, and asks its question with,
    // are the ones it was given in the language of that moment; every product it lists is given them again in the language now
    // chosen.
    private void Relocalize()
    {
        if (m_StoreController is null)
            return;
        foreach (var product in products)
        {
            if (product is null || m_StoreController.Find(product.GetId) is not { } listed)
                continue;
            Rename(listed, product);
            var metadata = MetadataOf(listed);
            product.LocalizeProduct(metadata);
        }
    }

    /// <summary>Gives the store the product's texts as they read now: in the language chosen, with the bonuses that hold.</summary>
    private static void Rename(StoreProduct listed, IPurchaseableProduct product)
    {
        var named = StoreListing.Of(product);
        (listed.Title, listed.Description) = (named.Title, named.Description);
    }

    public void InitializePurchasing()
    {
        Log.Info("[Purchaser:InitializePurchasing]");
        error = null;
        if (IsInitialized() || connecting)
        {
            Log.Info("[Purchaser:InitializePurchasing]Ignoring the subsequent call to InitializePurchasing");
            return;
        }
        configureStore();
        connecting = true;
        PlatformServices.Store.Connect(builder!, this);
    }

    /// <summary>Starts a purchase. The callback hears none on success, or the error's text.</summary>
    public void BuyProductID(string productId, Action<string?>? callback)
    {
        if (!IsInitialized())
        {
            Log.Info("BuyProductID FAIL. Not initialized.");
            error = LoadLanguage.gettext("STORE_NOT_INITIALIZED");
            callback?.Invoke(error);
            return;
        }
        var product = m_StoreController!.Find(productId);
        if (product is { IsAvailable: true })
        {
            var request = new PurchaseRequest(callback, product);
            if (requests.Contains(request))
            {
                error = AlreadyInProcessError;
                callback?.Invoke(error);
                return;
            }
            requests.AddLast(request);
            Log.Info($"Purchasing product asychronously: '{product.Id}'");
            if (products.Find(listed => listed?.GetId == product.Id) is { } own)
                Rename(product, own);
            m_StoreController.Buy(product);
            return;
        }
        Log.Info("BuyProductID: FAIL. Not purchasing product, either is not found or is not available for purchase");
        if (callback is null)
            return;
        error = LoadLanguage.gettext(product is null ? "STORE_PRODUCT_NOT_FOUND" : "PRODUCT_NOT_AVAILABLE");
        callback(error);
    }

    public void BuyConsumable(string productID, Action<string?>? callback) => BuyProductID(productID, callback);

    public void BuyNonConsumable(string productID, Action<string?>? callback) => BuyProductID(productID, callback);

    public void BuySubscription(string productID, Action<string?>? callback) => BuyProductID(productID, callback);

    /// <summary>Whether the store lists the product as available to purchase.</summary>
    public bool ExistsProduct(string id) => IsInitialized() && m_StoreController!.Find(id) is { } product && product.IsAvailable;

    public StoreProduct? GetIAPById(string id)
    {
        if (m_StoreController is null)
            return null;
        Log.Info("[Purchaser:GetIAPById]");
        return m_StoreController.Find(id);
    }

    /// <summary>Hands the product the store's data about it, when the store knows it.</summary>
    public void LocalizeProduct(IPurchaseableProduct p)
    {
        if (IsInitialized() && m_StoreController!.Find(p.GetId) is { } product)
            p.LocalizeProduct(MetadataOf(product));
    }

    /// <summary>The player's store subscription of that product, with its latest purchase date; none when the store has none.</summary>
    public IReadOnlyList<StoreSubscription> StoreSubscriptions => IsInitialized() ? m_StoreController!.Subscriptions : [];

    public StoreSubscription? GetSubscription(string id) =>
        IsInitialized() ? m_StoreController!.Subscriptions.FirstOrDefault(subscription => subscription.ProductId == id) : null;

    /// <summary>Restores purchases where the store can, and ends when the restore is over.</summary>
    public IEnumerator RestorePurchases()
    {
        RestorePurchases(null);
        while (restoring)
            yield return null;
    }

    public void RestorePurchases(Action<bool>? callback)
    {
        if (!IsInitialized())
        {
            Log.Info("RestorePurchases FAIL. Not initialized.");
            return;
        }
        if (restoring)
        {
            Log.Info("Already restoring");
            return;
        }
        if (!CanRestore)
        {
            Log.Info($"RestorePurchases FAIL. Not supported on this platform. Current = {Environment.OSVersion.Platform}");
            return;
        }
        Log.Info("RestorePurchases started ...");
        restoring = true;
        m_StoreExtensionProvider!.Restore(success =>
        {
            restoring = false;
            callback?.Invoke(success);
        });
    }

    /// <summary>Whether the store restores purchases on request: only the Apple stores do; the others deliver owned products at every start.</summary>
    public static bool CanRestore => OperatingSystem.IsIOS() || OperatingSystem.IsMacOS();

    public void ConfirmPendingPurchase(IPurchaseableProduct p)
    {
        if (m_StoreController?.Find(p.GetId) is { } product)
            m_StoreController.Confirm(product);
    }

    public void Reconnect()
    {
        (m_StoreController, m_StoreExtensionProvider) = (null, null);
        (error, connecting) = (null, false);
        InitializePurchasing();
    }

    public void OnInitialized(IStore store)
    {
        (error, connecting) = (null, false);
        Log.Info("OnInitialized: PASS");
        (m_StoreController, m_StoreExtensionProvider) = (store, store);
        foreach (var listed in store.Products)
        {
            if (products.Find(product => product.GetId == listed.Id) is { } product)
                product.LocalizeProduct(MetadataOf(listed));
        }
        Run(updateOpenedPurchasesQueue());
    }

    public void OnInitializeFailed(StoreConnectionFailure reason)
    {
        connecting = false;
        Log.Info($"OnInitializeFailed InitializationFailureReason:{reason}");
        error = reason switch
        {
            StoreConnectionFailure.PurchasingUnavailable => LoadLanguage.gettext("PURCHASING_NOT_AVAILABLE"),
            StoreConnectionFailure.NoProducts => LoadLanguage.gettext("NO_PRODUCTS"),
            StoreConnectionFailure.UnknownApp => LoadLanguage.gettext("UNKNOWN_APP"),
            _ => error,
        };
    }

    /// <summary>
    /// A purchase has been paid for. The waiting caller grants it, or the product grants it into the pending rewards;
    /// either way the progress is on the disk before the store is told that the player has the goods.
    /// </summary>
    public PurchaseHandling ProcessPurchase(StoreProduct product)
    {
        Log.Info($"Product bought: {StoreSpecificId(product)}");
        Log.Info("[Purchaser] ProcessPurchase");
        if (restoring)
        {
            products.Find(p => p.GetId == product.Id)?.OnRestore();
            return PurchaseHandling.Complete;
        }
        var answered = false;
        if (requests.FirstOrDefault(request => ReferenceEquals(request.associatedProduct, product)) is { } waiting)
        {
            requests.Remove(waiting);
            waiting.callback?.Invoke(null);
            answered = true;
        }
        else
        {
            foreach (var owed in products.Where(p => p.GetId == product.Id).ToList())
                owed.OnPending();
            OnPendingPurchase?.Invoke();
        }
        if (!openProducts.Any(open => open.Id == product.Id))
            openProducts.AddLast(product);
        SaveGrant();
        if (answered)
            OnPurchaseAnswered?.Invoke();
        return PurchaseHandling.Complete;
    }

    public void OnPurchaseFailed(StoreProduct product, PurchaseFailure reason)
    {
        Log.Info($"OnPurchaseFailed: FAIL. Product: '{StoreSpecificId(product)}', PurchaseFailureReason: {reason}");
        error = LoadLanguage.gettext(FailureKey(reason));
        if (requests.FirstOrDefault(request => ReferenceEquals(request.associatedProduct, product)) is not { } waiting)
            return;
        waiting.callback?.Invoke(error);
        requests.Remove(waiting);
        OnPurchaseAnswered?.Invoke();
    }

    /// <summary>The language key of a failed purchase's text. A duplicate transaction is a failure like any other.</summary>
    public static string FailureKey(PurchaseFailure reason) =>
        reason switch
        {
            PurchaseFailure.PurchasingUnavailable => "PURCHASING_UNAVAILABLE_ERROR",
            PurchaseFailure.EarlierPurchasePending => "PENDING_PRODUCT_ERROR",
            PurchaseFailure.ProductUnavailable => "PRODUCT_UNAVAILABLE_ERROR",
            PurchaseFailure.InvalidSignature => "INVALID_SIGNATURE_ERROR",
            PurchaseFailure.Cancelled => "USER_CANCELLED_ERROR",
            PurchaseFailure.PaymentDeclined => "PAYMENT_DECLINED_ERROR",
            _ => "ERROR_DURING_PURCHASE",
        };

    // One purchase is reported a second, the first at once.
    private IEnumerator updateOpenedPurchasesQueue()
    {
        while (true)
        {
            if (openProducts.First is { Value: var bought })
            {
                if (products.Find(p => p.GetId == bought.Id) is { } product)
                    Metricas.AddPurchaseTransaction(bought, product);
                openProducts.RemoveFirst();
            }
            yield return Wait.Seconds(ReportInterval);
        }
    }

    // A pending grant, a pack's bought flag and a pack's boosts live in the progress store: write it before the store
    // closes the transaction, so that a game closed now neither loses the goods nor is paid them twice.
    private static void SaveGrant()
    {
        SavedData.saveAllDataLocal();
    }

    private static string StoreSpecificId(StoreProduct product) =>
        product.StoreIds.TryGetValue(StoreListing.GoogleStore, out var id) && id != "" ? id : product.Id;

    private void configureStore()
    {
        Log.Info("[Purchaser:configureStore]");
        if (builder is not null)
            return;
        products = IAPManager.ObtainPurchaseableProducts();
        builder = [.. products.Where(product => product is not null).Select(StoreListing.Of)];
    }

    private static PurchaseableProductMetadata MetadataOf(StoreProduct product) =>
        new()
        {
            isoCurrencyCode = Garrovar.convertCurrencyToSymbol(product.CurrencyCode),
            localizedDescription = product.Description,
            localizedPrice = product.Price,
            localizedTitle = product.Title,
        };
}
