namespace Zeltrak.Game.Services;

/// <summary>One currency exchanged for another.</summary>
public sealed class Trade
{
    public TradeCurrency? paid;
    public TradeCurrency? received;
}
