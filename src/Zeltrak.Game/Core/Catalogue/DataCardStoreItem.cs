namespace Zeltrak.Game.Core.Catalogue;

/// <summary>An offer of the scrap-only market list.</summary>
public sealed class DataCardStoreItem : Asset
{
    /// <summary>Unique in the list.</summary>
    public int id;

    /// <summary>The offer's name.</summary>
    public string name = "";

    /// <summary>The card given.</summary>
    public required DataCard mycard;

    /// <summary>Copies, or the amount of a currency.</summary>
    public int counter_cards;

    /// <summary>Price in scrap.</summary>
    public int price_scrapcoins;
}
