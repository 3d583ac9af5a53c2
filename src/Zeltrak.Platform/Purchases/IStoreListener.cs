namespace Zeltrak.Platform.Purchases;

/// <summary>What the store tells the game, always on a later frame than the request.</summary>
public interface IStoreListener
{
    void OnInitialized(IStore store);

    void OnInitializeFailed(StoreConnectionFailure reason);

    /// <summary>A purchase has been paid for: just now, in an earlier run, or long ago when purchases are being restored.</summary>
    PurchaseHandling ProcessPurchase(StoreProduct product);

    void OnPurchaseFailed(StoreProduct product, PurchaseFailure reason);
}
