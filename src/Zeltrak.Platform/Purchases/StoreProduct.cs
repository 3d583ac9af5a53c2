namespace Zeltrak.Platform.Purchases;

/// <summary>
/// A product as the store lists it. The game registers each with its own texts and price, and the store hands the very same
/// object back with every purchase.
/// </summary>
public sealed class StoreProduct
{
    public required string Id { get; init; }
    public ProductKind Kind { get; init; }

    /// <summary>The product's id in each store, by the store's name.</summary>
    public IReadOnlyDictionary<string, string> StoreIds { get; init; } = new Dictionary<string, string>();

    /// <summary>The texts of the store's question, which the game gives again in a language that the player chooses.</summary>
    public string Title { get; set; } = "";
    public string Description { get; set; } = "";
    public decimal Price { get; init; }

    /// <summary>A three-letter code.</summary>
    public string CurrencyCode { get; init; } = "USD";

    /// <summary>The price as the game's own buttons write it, which the store's question shows when it is given.</summary>
    public string PriceLabel { get; init; } = "";
    public bool IsAvailable { get; init; } = true;
}
