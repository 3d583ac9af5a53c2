namespace Zeltrak.Game.Economy.Store;

/// <summary>The gold products, in the order that the store panel shows them.</summary>
public sealed class GoldPurchasesList : Asset
{
    public const string Path = "Data/products/GoldPurchasesList";

    public List<GoldPurchase> Purchases = [];
}
