namespace Zeltrak.Game.Economy.Store;

/// <summary>A boost as one source grants it: a VIP level, a pack, a tier, a subscription or a login prize.</summary>
public sealed class VipReward
{
    public required VIPRewardData Reward;

    /// <summary>The amount. Caps and percentages take its whole part.</summary>
    public float Quantity;

    /// <summary>Changes the current value until it is removed; otherwise the base value, for good.</summary>
    public bool Temporal = true;

    /// <summary>Sets the value to the quantity; otherwise adds the quantity.</summary>
    public bool isAbsoluteValue = true;
}
