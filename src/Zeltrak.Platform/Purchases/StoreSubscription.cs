namespace Zeltrak.Platform.Purchases;

/// <summary>A subscription that the player has bought. The date is that of the latest purchase, in UTC.</summary>
public sealed record StoreSubscription(string ProductId, DateTime PurchaseDate, bool RenewsAutomatically);
