namespace Zeltrak.Platform.Purchases;

public enum PurchaseHandling
{
    /// <summary>The player has the goods, so the store may close the transaction.</summary>
    Complete,

    /// <summary>The game will call <see cref="IStore.Confirm"/>. Until then the purchase is delivered again at every start.</summary>
    Pending,
}
