namespace Zeltrak.Game.Economy.Daily;

/// <summary>One day's prize of the login calendar.</summary>
public sealed class DailyBonusItem
{
    /// <summary>The cards and currencies of the day, in the order that the reward screen shows them.</summary>
    public _SortedCards[] cards = [];

    /// <summary>A boost that lasts for the calendar day on which the prize is collected.</summary>
    public VipReward? AssociatedBoost;

    public int id;

    public bool ShowCanvasRewards = true;

    public bool HasBoost => AssociatedBoost is not null;
}
