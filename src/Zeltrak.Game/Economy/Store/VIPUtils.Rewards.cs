namespace Zeltrak.Game.Economy.Store;

// What a boost does to the game's values. The kinds that are neither a cap nor a multiplier change nothing
// here: they act by being registered, or are only shown.
public static partial class VIPUtils
{
    private static readonly Dictionary<VipRewardType, BoostedCap> Caps = new()
    {
        [VipRewardType.EXTRA_GOLDEN] = new(
            () => Garrovar.player_MAXExtraGold,
            value => Garrovar.player_MAXExtraGold = value,
            () => Garrovar.player_CurrentExtraGold,
            value => Garrovar.player_CurrentExtraGold = value
        ),
        [VipRewardType.MAX_ENERGY] = new(
            () => Garrovar.player_MAXenergy,
            value => Garrovar.player_MAXenergy = value,
            () => Garrovar.player_CurrentMAXenergy,
            value => Garrovar.player_CurrentMAXenergy = value
        ),
        [VipRewardType.MAX_TICKETS] = new(
            () => Garrovar.player_MAXtickets,
            value => Garrovar.player_MAXtickets = value,
            () => Garrovar.player_CurrentMAXtickets,
            value => Garrovar.player_CurrentMAXtickets = value
        ),
        [VipRewardType.MAX_REPLAYS] = new(
            () => Garrovar.player_MAXreplays,
            value => Garrovar.player_MAXreplays = value,
            () => Garrovar.player_CurrentMaxReplays,
            value => Garrovar.player_CurrentMaxReplays = value
        ),
        [VipRewardType.MAX_EVENTTICKETS] = new(
            () => Garrovar.player_MAXeventtickets,
            value => Garrovar.player_MAXeventtickets = value,
            () => Garrovar.player_CurrentMAXeventtickets,
            value => Garrovar.player_CurrentMAXeventtickets = value
        ),
    };

    public static void ActivateReward(VipReward boost)
    {
        Action<VipReward> apply = (boost.Temporal, boost.isAbsoluteValue) switch
        {
            (true, true) => activateTemporalReward,
            (true, false) => activateTemporalRelativeReward,
            (false, true) => activatePermanentReward,
            (false, false) => activatePermanentRelativeReward,
        };
        apply(boost);
    }

    public static void activatePermanentReward(VipReward reward)
    {
        if (CapOf(reward) is { } cap)
        {
            cap.SetBase((int)reward.Quantity);
            cap.SetCurrent((int)reward.Quantity);
        }
        else
        {
            ChangeMultiplier(reward, _ => reward.Quantity);
        }
    }

    public static void activatePermanentRelativeReward(VipReward reward)
    {
        if (CapOf(reward) is not { } cap)
        {
            ChangeMultiplier(reward, _ => reward.Quantity);
            return;
        }

        // Only energy keeps a running temporal boost on top of its new base.
        var amount = (int)reward.Quantity;
        var currentBefore = cap.Current();
        cap.SetBase(cap.Base() + amount);
        cap.SetCurrent(reward.Reward.RewardType == VipRewardType.MAX_ENERGY ? currentBefore + amount : cap.Base());
    }

    public static void activateTemporalReward(VipReward reward) => ChangeCurrent(reward, relative: false);

    public static void activateTemporalRelativeReward(VipReward reward) => ChangeCurrent(reward, relative: true);

    /// <summary>Puts the boosted value back to its base, however the boost was applied.</summary>
    public static void deactivateReward(VipReward reward)
    {
        if (CapOf(reward) is { } cap)
            cap.SetCurrent(cap.Base());
        else
            ChangeMultiplier(reward, _ => 1);
    }

    private static void ChangeCurrent(VipReward reward, bool relative)
    {
        if (reward.Reward.RewardType == VipRewardType.BONUS_EXP_MULTIPLIER)
            Log.Info("Activating XP multiplier");
        if (CapOf(reward) is { } cap)
            cap.SetCurrent((relative ? cap.Current() : BoughtOnTop(reward, cap)) + (int)reward.Quantity);
        else
            ChangeMultiplier(reward, value => (relative ? value : 0) + reward.Quantity);
    }

    /// <summary>
    /// The energy cap that packs added for good stays on top of a boost that sets the cap, as it does when a pack is bought
    /// while the boost runs, so that a start that applies the boost again keeps what was paid for.
    /// </summary>
    private static int BoughtOnTop(VipReward reward, BoostedCap cap) =>
        reward.Reward.RewardType == VipRewardType.MAX_ENERGY ? Math.Max(0, cap.Base() - Garrovar.DEFAULT_ENERGY) : 0;

    private static void ChangeMultiplier(VipReward reward, Func<float, float> change)
    {
        if (reward.Reward.RewardType == VipRewardType.BONUS_EXP_MULTIPLIER)
            Garrovar.XPMultiplier = change(Garrovar.XPMultiplier);
        else if (reward.Reward.RewardType == VipRewardType.BONUS_DAILYREWARDS_MULTIPLIER)
            Garrovar.DRMultiplier = change(Garrovar.DRMultiplier);
    }

    private static BoostedCap? CapOf(VipReward reward) => Caps.GetValueOrDefault(reward.Reward.RewardType);

    private sealed record BoostedCap(Func<int> Base, Action<int> SetBase, Func<int> Current, Action<int> SetCurrent);
}
