namespace Zeltrak.Game.Services;

/// <summary>What the player paid and received in one exchange, for the metrics.</summary>
public sealed class MyTransaction
{
    /// <summary>Absent when nothing was paid.</summary>
    public TradeCurrency? paid;

    public string receipt = "";
    public string transactorId = "";
    public string productId = "";
    public List<TradeItem> items = [];
    public List<TradeCurrency> currencies = [];
}
