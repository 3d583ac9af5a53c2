namespace Zeltrak.Game.Economy.Store;

/// <summary>What the store says about a product in the player's language and currency.</summary>
public sealed class PurchaseableProductMetadata
{
    /// <summary>The currency as a symbol, or its code where it has none.</summary>
    public string isoCurrencyCode { get; set; } = "";

    public string localizedDescription { get; set; } = "";
    public decimal localizedPrice { get; set; }

    /// <summary>A ready-made price text; while it is empty, widgets show the price and the symbol.</summary>
    public string localizedPriceString { get; set; } = "";

    public string localizedTitle { get; set; } = "";
}
