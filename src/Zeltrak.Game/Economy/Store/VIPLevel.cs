namespace Zeltrak.Game.Economy.Store;

/// <summary>One level of the VIP programme.</summary>
public sealed class VIPLevel : Asset
{
    /// <summary>The level's number, from 1.</summary>
    public int Level;

    /// <summary>The picture behind the level's card.</summary>
    public Picture? ImageAsset;

    /// <summary>Days that the level lasts; negative for a level that never ends.</summary>
    public int LenghtDays;

    /// <summary>Hours on top of the days.</summary>
    public int LenghtHours;

    /// <summary>Minutes on top of the hours.</summary>
    public int LenghtMinutes;

    /// <summary>VIP points needed to reach the level.</summary>
    public int VipPoints;

    /// <summary>The headline boosts, shown one by one on the level's card.</summary>
    public List<VipReward> NotableRewards = [];

    /// <summary>Further boosts, applied in the same way.</summary>
    public List<VipReward> ExtraRewards = [];
}
