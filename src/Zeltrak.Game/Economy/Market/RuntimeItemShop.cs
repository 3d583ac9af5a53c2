namespace Zeltrak.Game.Economy.Market;

/// <summary>One item of the scrap card market's offer: a product, at the level chosen for it, and the one currency it is sold for.</summary>
public sealed class RuntimeItemShop
{
    /// <summary>Saved as its number.</summary>
    public enum Currency
    {
        MONEY = 0,
        GOLD = 1,
        SCRAPS = 2,
        IAP = 3,
        VIDEO = 4,
    }

    public Currency ItemCurrency;
    public CardItemShop? Item;

    public RuntimeItemShop() { }

    public RuntimeItemShop(CardItemShop item, Currency currency) => (Item, ItemCurrency) = (item, currency);
}
