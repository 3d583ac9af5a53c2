namespace Zeltrak.Game.Economy.Store;

/// <summary>A card that a product might grant at random: a record of the data, which no product grants.</summary>
public sealed class RandomPurchaseableCard
{
    public DataCard? Card;
    public int Quantity;
    public PurchaseType Type;
}
