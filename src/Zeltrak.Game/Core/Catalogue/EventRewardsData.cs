namespace Zeltrak.Game.Core.Catalogue;

/// <summary>One of the final rewards of a timed event.</summary>
public sealed class EventRewardsData
{
    public required DataCard card;

    /// <summary>Copies, or the amount of a currency.</summary>
    public int valor;
}
