/*
 * Plays the part of an app store, with a dialog for payment and a ledger file as its record.
 * Connect leads to Open, which loads the ledger, keeps the catalogue and listener, and delivers
 * what was left unconfirmed. Buy leads through AskPlayer to Settle, which records the purchase
 * before Deliver offers it to the listener. An entry stays owed until Confirm marks it, either at
 * once or when the game calls it later.
 */
namespace Zeltrak.Platform.Purchases;

/// <summary>A store that takes no money: it asks for confirmation and writes the purchase into a ledger.</summary>
internal sealed class LocalStore(PlatformSettings.StoreSettings settings, DataFolder folder) : IStore
{
    private const int ConfirmButton = 0;
    private const int CancelButton = 1;

    private readonly PurchaseLedger ledger = new(folder.PathOf("purchases.json"));
    private List<StoreProduct> products = [];
    private IStoreListener? listener;
    private bool isAsking;

    public IReadOnlyList<StoreProduct> Products => products;

    /// <summary>
    /// Entries are in order of purchase, so reversing them makes DistinctBy keep the latest of each
    /// product: buying A, B, then A again gives the second A, then B.
    /// </summary>
    public IReadOnlyList<StoreSubscription> Subscriptions =>
        [
            .. ledger
                .Entries.Reverse()
                .Where(entry => entry.Kind == ProductKind.Subscription)
                .DistinctBy(entry => entry.ProductId)
                .Select(entry => new StoreSubscription(entry.ProductId, entry.Date, settings.SubscriptionsRenew)),
        ];

    private IStoreListener Listener => listener ?? throw new InvalidOperationException("The store is not connected.");

    public void Connect(IEnumerable<StoreProduct> catalogue, IStoreListener listener)
    {
        // Of products sharing an id the first wins, and the list is fixed now, before the answer
        // arrives.
        var listed = catalogue.DistinctBy(product => product.Id).ToList();
        settings.Answer(
            () => Open(listed, listener),
            () => listener.OnInitializeFailed(StoreConnectionFailure.PurchasingUnavailable)
        );
    }

    public StoreProduct? Find(string id) => products.Find(product => product.Id == id);

    /// <summary>
    /// Contains compares references, so the product must be the very object that was registered,
    /// not another with the same id. An open question or an unconfirmed purchase of the same
    /// product also blocks a new one.
    /// </summary>
    public void Buy(StoreProduct product)
    {
        if (!products.Contains(product) || !product.IsAvailable)
            Refuse(product, PurchaseFailure.ProductUnavailable);
        else if (isAsking || ledger.Unconfirmed(product.Id) is not null)
            Refuse(product, PurchaseFailure.EarlierPurchasePending);
        else if (settings.Mode == ServiceMode.Fails)
            Refuse(product, PurchaseFailure.PurchasingUnavailable);
        else
            AskPlayer(product);
    }

    public void Confirm(StoreProduct product) => ledger.Confirm(product.Id);

    public void Restore(Action<bool> done) =>
        settings.Answer(
            () =>
            {
                // Confirmed entries are included, and delivering them again leaves the ledger
                // unchanged, since Confirm only acts on an unconfirmed entry.
                DeliverAgain(
                    ledger.Entries.Where(entry => entry.Kind != ProductKind.Consumable).DistinctBy(entry => entry.ProductId)
                );
                done(true);
            },
            () => done(false)
        );

    private void Open(List<StoreProduct> listed, IStoreListener newListener)
    {
        // An empty catalogue is refused without touching the ledger. On either failure the
        // products and listener of an earlier connection stay in place.
        if (listed.Count == 0 || !ledger.Load())
        {
            newListener.OnInitializeFailed(
                listed.Count == 0 ? StoreConnectionFailure.NoProducts : StoreConnectionFailure.PurchasingUnavailable
            );
            return;
        }
        // Set before the listener is called, because it may use the store from within
        // OnInitialized, and the deliveries after it need both fields.
        products = listed;
        listener = newListener;
        listener.OnInitialized(this);
        DeliverAgain(ledger.Entries.Where(entry => !entry.Confirmed));
    }

    private void AskPlayer(StoreProduct product)
    {
        // Without a price label the detail is built from price and currency, such as 4.50 USD for
        // 4.5.
        var question = new DialogContent(
            product.Title is "" ? product.Id : product.Title,
            product.Description,
            ["STORE_CONFIRM", "STORE_CANCEL"]
        )
        {
            Detail = product.PriceLabel is "" ? $"{product.Price:0.00} {product.CurrencyCode}" : product.PriceLabel,
            EscapeButton = CancelButton,
        };
        ServiceDialog.Open(ServiceDialog.PurchasePath, question, button => Settle(product, button == ConfirmButton));
        isAsking = true;
    }

    // A permanent product can be bought again, since a new game has lost what it gave.
    private void Settle(StoreProduct product, bool confirmed)
    {
        // Cleared whatever the outcome, or every later purchase would be refused as pending.
        isAsking = false;
        if (!confirmed)
            Refuse(product, PurchaseFailure.Cancelled);
        else if (settings.RefusePurchases is { } reason)
            Refuse(product, reason);
        else if (!ledger.Add(product))
            Refuse(product, PurchaseFailure.Unknown);
        else
            settings.Answer(DeliverIfOwed, DeliverIfOwed);

        // A new connection may have delivered it while a slow answer was on its way.
        void DeliverIfOwed()
        {
            // Runs for a failed answer as well as a good one, because the purchase is already in
            // the ledger by then.
            if (ledger.Unconfirmed(product.Id) is not null)
                Deliver(product);
        }
    }

    private void Refuse(StoreProduct product, PurchaseFailure reason) =>
        MainThread.Post(() => Listener.OnPurchaseFailed(product, reason));

    private void DeliverAgain(IEnumerable<PurchaseLedger.Entry> entries)
    {
        // Products missing from the current catalogue are skipped. ToList finishes reading the
        // ledger first, since a delivery may change its entries.
        foreach (var product in entries.Select(entry => Find(entry.ProductId)).OfType<StoreProduct>().ToList())
            Log.Guard(product, Deliver);
    }

    private void Deliver(StoreProduct product)
    {
        // A pending result leaves the entry unconfirmed, to be delivered at the next connection.
        if (Listener.ProcessPurchase(product) == PurchaseHandling.Complete)
            Confirm(product);
    }
}
