namespace Zeltrak.Game.Core.Catalogue;

/// <summary>The card catalogue, "Data/card_list".</summary>
public sealed class DataCards : Asset
{
    /// <summary>Every card that exists, in authored order.</summary>
    public List<DataCard> cards = [];
}
