namespace Zeltrak.Game.Economy.Store;

/// <summary>The VIP programme: points lead to a level, whose boosts last for the level's period.</summary>
public static partial class VIPUtils
{
    public const string VIP_POINTS_KEY = "VIP_POINTS";
    public const string VIP_LEVEL_KEY = "VIP_LEVEL";
    public const string VIP_ACTIVATE_DATE_KEY = "VIP_ACTIVATE_DATE";
    public const string VIP_ACTIVE_KEY = "VIP_ACTIVE";
    public const int LEVEL_MAX_ALLOWED = 5;

    private static VIPLevelList? viplevels;

    /// <summary>The level last reached, whether or not it is still in force.</summary>
    public static int GetVIPLevel() => Math.Clamp(SavedData.LoadInt(VIP_LEVEL_KEY, 0), 0, LEVEL_MAX_ALLOWED);

    public static int GetVIPPoints() => SavedData.LoadInt(VIP_POINTS_KEY, 0);

    public static VIPLevelList? LoadVipLevels() => viplevels ??= AssetStore.Find<VIPLevelList>(VIPLevelList.Path);

    public static void UnloadVipLevels() => viplevels = null;

    public static VIPLevel? GetVipLevelData(int level) => LoadVipLevels()?.VipLevels.Find(vip => vip.Level == level);

    /// <summary>Saves the points and activates the level they reach. Reaching the same level again renews it.</summary>
    public static void UpdateVIPPoints(int points)
    {
        SavedData.SaveInt(VIP_POINTS_KEY, Math.Max(points, 0));
        if (LoadVipLevels()?.VipLevels is not [var first, ..] levels)
            return;

        var current = GetVIPLevel();
        var reached = levels.Where(vip => vip.VipPoints <= points).MaxBy(vip => vip.Level);
        if ((reached?.Level ?? 0) < current)
            DeactivateVIP(GetVipLevelData(current) ?? first);
        if (reached is { Level: >= 1 })
            ActivateVIPLevel(reached);
    }

    public static void ActivateVIPLevel(VIPLevel vip)
    {
        SavedData.SaveInt(VIP_LEVEL_KEY, vip.Level);
        StartPeriod(active: true);
        activateviprewards(vip);
    }

    public static void activateviprewards(VIPLevel vip)
    {
        TemporalBoostsManager.ActivateBoosts(vip.NotableRewards);
        TemporalBoostsManager.ActivateBoosts(vip.ExtraRewards);
    }

    public static void DeactivateVIP(VIPLevel vip)
    {
        TemporalBoostsManager.DeactivateAndUpdateBoosts(vip.NotableRewards);
        TemporalBoostsManager.DeactivateAndUpdateBoosts(vip.ExtraRewards);
    }

    /// <summary>Whether this level is in force. Asking after its period is what ends it.</summary>
    public static bool IsVipActive(VIPLevel vip)
    {
        if (GetVIPLevel() != vip.Level)
            return false;
        if (vip.LenghtDays < 0)
            return true;
        if (!SavedData.LoadBool(VIP_ACTIVE_KEY, false))
            return false;
        if (TimeLeft(vip) > TimeSpan.Zero)
            return true;

        // Saved first: removing the boosts asks about this level again.
        SavedData.SaveBool(VIP_ACTIVE_KEY, false);
        DeactivateVIP(vip);
        return false;
    }

    /// <summary>When the level was last activated, in universal time.</summary>
    public static DateTime GetVipActiveDate() =>
        DateTime.FromFileTimeUtc(SavedData.LoadLong(VIP_ACTIVATE_DATE_KEY, WallClock.UtcNow.ToFileTimeUtc()));

    /// <summary>What is left of a limited level's period; negative once it is over.</summary>
    public static TimeSpan TimeLeft(VIPLevel vip) =>
        GetVipActiveDate() + new TimeSpan(vip.LenghtDays, vip.LenghtHours, vip.LenghtMinutes, 0) - WallClock.UtcNow;

    /// <summary>Registers the boosts of the player's level, if it is still in force.</summary>
    public static void CheckVip()
    {
        if (GetVipLevelData(GetVIPLevel()) is { } vip && IsVipActive(vip))
            activateviprewards(vip);
    }

    public static void ResetVipData()
    {
        SavedData.SaveInt(VIP_LEVEL_KEY, 0);
        SavedData.SaveInt(VIP_POINTS_KEY, 0);
        StartPeriod(active: false);
        Garrovar.player_CurrentExtraGold = Garrovar.DEFAULT_GOLD_PERC;
        Garrovar.player_CurrentMAXenergy = Garrovar.DEFAULT_ENERGY;
        Garrovar.player_CurrentMAXtickets = Garrovar.DEFAULT_TICKETS;
        Garrovar.player_CurrentMaxReplays = Garrovar.DEFAULT_REPLAYS;
    }

    private static void StartPeriod(bool active)
    {
        SavedData.SaveLong(VIP_ACTIVATE_DATE_KEY, WallClock.UtcNow.ToFileTimeUtc());
        SavedData.SaveBool(VIP_ACTIVE_KEY, active);
    }
}
