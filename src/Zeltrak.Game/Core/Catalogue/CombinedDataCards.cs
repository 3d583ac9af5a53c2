namespace Zeltrak.Game.Core.Catalogue;

/// <summary>One card of the player's collection. Only the card's id, the count and the level are saved.</summary>
public sealed class CombinedDataCards
{
    public required DataCard datacard;

    /// <summary>Copies owned, those spent on upgrades included.</summary>
    public int count;

    /// <summary>Index into the card's upgrade levels.</summary>
    public int level;

    /// <summary>Copies needed for the next step, or to unlock the card's character or weapon.</summary>
    public int num_cards_needed_thislevel;

    /// <summary>Copies available toward that need.</summary>
    public int num_cards_actual_thislevel;
}
