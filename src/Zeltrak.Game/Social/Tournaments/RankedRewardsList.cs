namespace Zeltrak.Game.Social.Tournaments;

/// <summary>A tournament's reward ladder, by rising score.</summary>
public sealed class RankedRewardsList : Asset
{
    public List<RankedRewards> Rewards = [];
}
