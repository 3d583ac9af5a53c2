namespace Zeltrak.Game.Economy.Store;

/// <summary>The kind under which a product is registered with the store.</summary>
public enum PurchaseType
{
    CONSUMABLE = 0,
    SUBSCRIPTION = 1,
    NONCONSUMABLE = 2,
}
