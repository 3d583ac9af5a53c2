namespace Zeltrak.Game.Social.Tournaments;

/// <summary>One prize category of a ranked tier: some cards, each given in the same number of copies.</summary>
public sealed class RankedRewardPrizeCategory
{
    /// <summary>A random category is shown on the tier's card, but not paid.</summary>
    public bool IsRandom;

    /// <summary>Copies of each card of the category.</summary>
    public int Quantity;

    public SkirmishRankingReward reward = new();
}
