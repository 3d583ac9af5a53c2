namespace Zeltrak.Game.Services;

/// <summary>One kind of item received in a transaction.</summary>
public sealed class TradeItem
{
    public string name = "";
    public string type = "";
    public int quantity;
}
