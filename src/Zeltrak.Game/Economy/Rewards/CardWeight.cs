namespace Zeltrak.Game.Economy.Rewards;

/// <summary>One candidate of a weighted card draw.</summary>
public sealed class CardWeight
{
    public required DataCard card;
    public float weight;

    /// <summary>The sum of the weights up to and including this candidate.</summary>
    public float weightAcumulado;
}
