namespace Zeltrak.Game.Economy.Daily;

/// <summary>The daily tasks and the counters that they watch.</summary>
public static class DailyRewardUtils
{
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

    public static void AddDailyValue(string variable, int valuetoadd) =>
        SavedData.SaveInt(variable, GetDailyValue(variable) + valuetoadd);

    public static int GetDailyValue(string variable) => SavedData.LoadInt(variable, 0);
}
