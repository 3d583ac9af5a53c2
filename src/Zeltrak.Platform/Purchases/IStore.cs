namespace Zeltrak.Platform.Purchases;

/// <summary>In-app purchases. Everything but <see cref="Connect"/> needs a connection.</summary>
public interface IStore
{
    IReadOnlyList<StoreProduct> Products { get; }

    /// <summary>The subscriptions that the player has bought, the latest first.</summary>
    IReadOnlyList<StoreSubscription> Subscriptions { get; }

    /// <summary>Registers the catalogue. Purchases that were never confirmed are delivered once the listener has heard of success.</summary>
    void Connect(IEnumerable<StoreProduct> catalogue, IStoreListener listener);

    StoreProduct? Find(string id);

    void Buy(StoreProduct product);

    /// <summary>Closes the transaction of a purchase that was left <see cref="PurchaseHandling.Pending"/>.</summary>
    void Confirm(StoreProduct product);

    /// <summary>Delivers every permanent product and subscription that the player owns.</summary>
    void Restore(Action<bool> done);
}
