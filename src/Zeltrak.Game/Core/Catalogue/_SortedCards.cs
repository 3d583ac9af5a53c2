namespace Zeltrak.Game.Core.Catalogue;

/// <summary>One reward: the unit in which every source hands out cards and currencies.</summary>
public sealed class _SortedCards
{
    public required DataCard card_info;

    /// <summary>Copies, or the amount of a currency.</summary>
    public int num_cards;

    /// <summary>The amount came from a mission's fixed list instead of a draw.</summary>
    public bool isforzada;

    /// <summary>Shown as doubled.</summary>
    public bool intwotimes;

    /// <summary>The premium subscription raised the amount.</summary>
    public bool inpremium;
}
