namespace Zeltrak.Game.Core.Catalogue;

/// <summary>Everything that the card market can offer.</summary>
public sealed class ShopCardsList : Asset
{
    /// <summary>One offer per card.</summary>
    public List<CardItemShop> Cards = [];
}
