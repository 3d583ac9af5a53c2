namespace Zeltrak.Game.Economy.Rewards;

/// <summary>Rewards granted and not yet revealed: (card id, quantity) pairs in the order they were granted.</summary>
public sealed class PendingRewardsData
{
    public List<KeyValuePair<int, int>> pendingcards = [];

    public bool IsEmpty() => pendingcards.Count == 0;
}
