namespace Zeltrak.Game.Economy.Daily;

/// <summary>The daily tasks, in the order that the panel shows them within each group.</summary>
public sealed class DailyRewardsList : Asset
{
    public const string Path = "Data/DailyRewards/DailyRewardsList";

    public List<DailyReward> Rewards = [];
}
