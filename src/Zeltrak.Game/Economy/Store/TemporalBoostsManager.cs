namespace Zeltrak.Game.Economy.Store;

/// <summary>
/// The boosts in force, at most one per <see cref="VIPRewardData"/>. The list is never saved: each source
/// registers its boosts again after a start or a resume.
/// </summary>
public static class TemporalBoostsManager
{
    private static readonly List<VipReward> activeBoosts = [];

    public static BoostsList? allboosts { get; private set; }

    public static void LoadAllBoosts() => allboosts = AssetStore.Find<BoostsList>(BoostsList.Path);

    public static bool IsBoostActive(VipRewardType type)
    {
        foreach (var boost in activeBoosts)
        {
            if (boost.Reward.RewardType == type)
                return true;
        }
        return false;
    }

    /// <summary>Registers and applies a boost, unless the same one is in force at least as strongly.</summary>
    public static void ActivateBoost(VipReward boost)
    {
        var index = activeBoosts.FindIndex(active => active.Reward == boost.Reward);
        if (index < 0)
            activeBoosts.Add(boost);
        else if (boost.Quantity > activeBoosts[index].Quantity)
            activeBoosts[index] = boost;
        else
            return;
        VIPUtils.ActivateReward(boost);
    }

    public static void ActivateBoosts(List<VipReward> boosts) => boosts.ForEach(ActivateBoost);

    /// <summary>Ends one source's boost. A stronger record that replaced it stays in force.</summary>
    public static void DeactivateBoost(VipReward boost)
    {
        VIPUtils.deactivateReward(boost);
        activeBoosts.Remove(boost);

        // Removal went back to the base value, which took the other sources' share with it.
        foreach (
            var other in activeBoosts.FindAll(active => active.Temporal && active.Reward.RewardType == boost.Reward.RewardType)
        )
            VIPUtils.ActivateReward(other);
    }

    public static void DeactivateBoosts(List<VipReward> boosts) => boosts.ForEach(DeactivateBoost);

    /// <summary>Ends the boosts, then lets every source bring back the weaker ones that they had displaced.</summary>
    public static void DeactivateAndUpdateBoosts(List<VipReward> boosts)
    {
        DeactivateBoosts(boosts);
        AdvancedUserUtils.CheckAdvancedUsers();
        VIPUtils.CheckVip();
        if (SubscriptionsManager.HasInstance)
            SubscriptionsManager.Instance?.ActivateRunningSubscriptionBoosts();
        DailyBonusCollection.CheckDailyBonusBoost();
    }

    public static void ClearAllActiveBoosts()
    {
        activeBoosts.ForEach(VIPUtils.deactivateReward);
        activeBoosts.Clear();
    }
}
