using Zeltrak.Platform.Purchases;

namespace Zeltrak.Game.Economy.Store;

/// <summary>The store's news of a completed purchase, as the analytics back ends receive it.</summary>
public sealed record PurchaseEvent(StoreProduct purchasedProduct);
