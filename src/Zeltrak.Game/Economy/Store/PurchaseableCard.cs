namespace Zeltrak.Game.Economy.Store;

/// <summary>One card of a product.</summary>
public sealed class PurchaseableCard
{
    /// <summary>The card granted.</summary>
    public required DataCard Card;

    /// <summary>Copies, or the amount of a currency.</summary>
    public int Quantity;

    /// <summary>Key of a saved number that, when 1 or more, is granted in place of the quantity.</summary>
    public string variableQuantity = "";

    /// <summary>The kind of purchase when the card is sold on its own.</summary>
    public PurchaseType Type;
}
