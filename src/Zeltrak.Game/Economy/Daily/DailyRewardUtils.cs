using System.Globalization;

namespace Zeltrak.Game.Economy.Daily;

/// <summary>The daily tasks: the counters that they watch, their completion and claim flags, and the reset after local midnight.</summary>
public static class DailyRewardUtils
{
    public const string DAILY_REWARDS_LAST_DAY_KEY = "dailyrewards_lastday";
    public const string DAILY_REWARDS_DAILYTASKS_COMPLETED_VARIABLE = "DAILY_REWARDS_COMPLETED";
    public const string DAILY_REWARDS_ENERGY_VARIABLE = "DAILY_REWARDS_ENERGY";
    public const string DAILY_REWARDS_MISSIONS_VARIABLE = "DAILY_REWARDS_MISSIONS";
    public const string DAILY_REWARDS_TOURNAMENT_VARIABLE = "DAILY_REWARDS_TOURNAMENT";
    public const string DAILY_REWARDS_HEADSHOTS_VARIABLE = "DAILY_REWARDS_HEADSHOTS";
    public const string DAILY_REWARDS_KILLS_VARIABLE = "DAILY_REWARDS_KILLS";
    public const string DAILY_REWARDS_CRATES_VARIABLE = "DAILY_REWARDS_CRATES";
    public const string DAILY_REWARDS_UPGRADES_VARIABLE = "DAILY_REWARDS_UPGRADE";
    public const string DAILY_REWARDS_PERKS_VARIABLE = "DAILY_REWARDS_PERKS";
    public const string DAILY_REWARDS_ASSAULT_VARIABLE = "DAILY_REWARDS_ASSAULT";
    public const string DAILY_REWARDS_SNIPER_VARIABLE = "DAILY_REWARDS_SNIPER";
    public const string DAILY_REWARDS_DEMOLITION_VARIABLE = "DAILY_REWARDS_DEMOLITION";
    public const string DAILY_REWARDS_VIDEOADS = "DAILY_REWARDS_VIDEOADS";

    private const string MetricsOrigin = "DAILY REWARD";

    /// <summary>The loaded task list; dropped when a panel goes, so that the next scene reads the asset again.</summary>
    public static DailyRewardsList? dr;

    public static void AddDailyValue(string variable, int valuetoadd) =>
        SavedData.SaveInt(variable, GetDailyValue(variable) + valuetoadd);

    public static int GetDailyValue(string variable) => SavedData.LoadInt(variable, 0);

    /// <summary>The task's text, with its target in place of "{0}".</summary>
    public static string GetDescription(DailyReward reward) =>
        LoadLanguage.gettext(reward.Description).Replace("{0}", reward.Quantity.ToString(CultureInfo.InvariantCulture));

    public static bool CheckCompletion(DailyReward reward)
    {
        var (counter, target) = (GetDailyValue(reward.VariableToCheckName), reward.Quantity);
        return reward.Comparison switch
        {
            ComparisonTypeEnum.LT => counter < target,
            ComparisonTypeEnum.LE => counter <= target,
            ComparisonTypeEnum.EQ => counter == target,
            ComparisonTypeEnum.GT => counter > target,
            ComparisonTypeEnum.GE => counter >= target,
            _ => false,
        };
    }

    public static bool IsCompleted(DailyReward reward) => SavedData.LoadBool(CompletedKey(reward), false);

    public static void SetCompleted(DailyReward reward) => SavedData.SaveBool(CompletedKey(reward), true);

    public static bool IsRewardClaimed(DailyReward reward) => SavedData.LoadBool(ClaimedKey(reward), false);

    /// <summary>The bookkeeping of a claim; the payment itself goes through the top bar.</summary>
    public static void SetClaimed(DailyReward reward)
    {
        SavedData.SaveBool(ClaimedKey(reward), true);
        AddDailyValue(DAILY_REWARDS_DAILYTASKS_COMPLETED_VARIABLE, 1);
        if (reward.MoneyPrize > 0)
            Metricas.AddMoney(MetricsOrigin, MoneyPaid(reward));
        if (reward.GoldPrize > 0)
            Metricas.AddGold(MetricsOrigin, GoldPaid(reward));
        Metricas.AddDailyRewardMetric(reward);
    }

    /// <summary>A task may be claimed once, and only once it has been completed.</summary>
    public static bool CanBeClaimed(DailyReward reward) =>
        !IsRewardClaimed(reward) && (IsCompleted(reward) || CheckCompletion(reward));

    public static int MoneyPaid(DailyReward reward) => (int)(Garrovar.DRMultiplier * reward.MoneyPrize);

    public static int GoldPaid(DailyReward reward) => (int)(Garrovar.DRMultiplier * reward.GoldPrize);

    public static int ExperiencePaid(DailyReward reward) => (int)(Garrovar.DRMultiplier * reward.ExperiencePrize);

    /// <summary>Marks the tasks that now pass their test as completed; true when any waits to be claimed.</summary>
    public static bool CheckPendingRewards(IReadOnlyList<DailyReward> rewards)
    {
        var waiting = false;
        foreach (var reward in rewards)
        {
            if (IsCompleted(reward))
            {
                waiting |= !IsRewardClaimed(reward);
                continue;
            }
            if (!CheckCompletion(reward))
                continue;
            SetCompleted(reward);
            waiting = true;
        }
        return waiting;
    }

    public static DailyRewardsList LoadRewardsList() =>
        dr ??= AssetStore.Find<DailyRewardsList>(DailyRewardsList.Path) ?? new DailyRewardsList();

    /// <summary>True once the local date is past the day that the tasks were set for.</summary>
    public static bool CheckDayPassed() => (Today() - SavedDay()).Days > 0;

    public static void SaveDay() => SavedData.SaveLong(DAILY_REWARDS_LAST_DAY_KEY, AsFileTime(Today()));

    public static void ResetData(IReadOnlyList<DailyReward> rewards)
    {
        foreach (var reward in rewards)
        {
            SavedData.SaveInt(reward.VariableToCheckName, 0);
            SavedData.SaveBool(ClaimedKey(reward), false);
            SavedData.SaveBool(CompletedKey(reward), false);
        }
        SaveDay();
    }

    public static TimeSpan TimeLeft() => SavedDay().AddDays(1) - WallClock.Now;

    public static string TimeLeftToString() => TimeLeftText(TimeLeft(), "{0}H {1}MIN");

    /// <summary>The hours and minutes of a span, without its days, in the player's language.</summary>
    public static string TimeLeftText(TimeSpan left, string format) =>
        string.Format(CultureInfo.InvariantCulture, LoadLanguage.gettext(format), left.Hours, left.Minutes);

    private static DateTime Today() => WallClock.Now.Date;

    /// <summary>The saved day is a local date written as if it were UTC, so it is read back the same way.</summary>
    private static DateTime SavedDay() =>
        SavedData.HasData(DAILY_REWARDS_LAST_DAY_KEY)
            ? DateTime.FromFileTimeUtc(SavedData.LoadLong(DAILY_REWARDS_LAST_DAY_KEY, 0)).Date
            : Today();

    private static long AsFileTime(DateTime localDate) => DateTime.SpecifyKind(localDate, DateTimeKind.Utc).ToFileTimeUtc();

    private static string CompletedKey(DailyReward reward) => $"DR_{reward.RewardID}_completed";

    private static string ClaimedKey(DailyReward reward) => $"DR_{reward.RewardID}_claimed";
}
