namespace Zeltrak.Game.Social.Tournaments;

/// <summary>An older tier reached by a place on the leaderboard rather than by points.</summary>
public sealed class rankedrewardtype
{
    public int id;

    /// <summary>The language key of the tier's name.</summary>
    public string name = "";

    /// <summary>The worst place that still reaches the tier.</summary>
    public int min_place;

    public int reward_cup;
    public int reward_gold;
    public int reward_coins;
    public List<RankedRewardPrizeCategory> prizes = [];
}
