namespace Zeltrak.Game.Economy.Store;

/// <summary>A card that a product might grant at random. Kept for the data; nothing grants it yet.</summary>
public sealed class RandomPurchaseableCard
{
    public DataCard? Card;
    public int Quantity;
    public PurchaseType Type;
}
