namespace Zeltrak.Game.Services;

/// <summary>An amount of one currency in a transaction.</summary>
public sealed class TradeCurrency
{
    public string name = "";

    /// <summary>"PREMIUM" or "GRIND".</summary>
    public string type = "";

    public int quantity;
    public bool IsVirtual = true;

    /// <summary>An amount whose type follows from its name: gold and cups are the premium currencies.</summary>
    public static TradeCurrency Of(string name, int quantity) =>
        new()
        {
            name = name,
            type = name is "Gold" or "Cups" ? "PREMIUM" : "GRIND",
            quantity = quantity,
        };
}
