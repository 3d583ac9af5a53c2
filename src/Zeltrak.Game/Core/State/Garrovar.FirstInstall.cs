/*
 * Puts the store into its first-run state. resetgamevalues saves the install build, then runs one
 * step each for balances, refillable counters, unlocks and tuning values. Some steps save keys
 * directly; others go through property setters of this class, which add their own limits and
 * change events.
 */
namespace Zeltrak.Game.Core.State;

public static partial class Garrovar
{
    private const int StartingRankPoints = 500;
    private const int StartingCoins = 12500;

    /// <summary>Writes a new player's keys into the store. Every other key keeps its value.</summary>
    public static void resetgamevalues()
    {
        Log.Info("START RESET VALUES");
        // Pins the player's cohort: InstallBuild falls back to the running version when this key
        // is absent, so without it the cohort would move with each update.
        SavedData.SaveInt("idbuild", CONTROL_VERSION);
        SavedData.SaveInt("tutorialActivated", 0);
        ResetBalances();
        ResetRefillables();
        ResetUnlocks();
        ForceTouchActivated = ForceTouchAvailable;
        ResetTuning();
    }

    private static void ResetBalances()
    {
        SavedData.SaveInt(RankPointsKey, StartingRankPoints);
        SavedData.SaveInt(CoinsKey, StartingCoins);
        SavedData.SaveInt(GoldKey, 0);
        SavedData.SaveInt(CupsKey, 0);
    }

    private static void ResetRefillables()
    {
        player_energy = DEFAULT_ENERGY;
        // The setter keeps the larger current cap, so a stored current cap of 15 stays 15 although
        // the base returns to 10.
        player_MAXenergy = DEFAULT_ENERGY;
        player_tickets = DEFAULT_TICKETS;
        player_MAXtickets = DEFAULT_TICKETS;
        player_eventtickets = DEFAULT_EVENTTICKETS;
        player_MAXeventtickets = DEFAULT_EVENTTICKETS;
    }

    private static void ResetUnlocks()
    {
        SavedData.SaveBool("characterID_unlocked_1", true);
        SavedData.SaveBool("mission_1_available", true);
        SavedData.SaveInt(VIPUtils.VIP_POINTS_KEY, 0);
        SavedData.SaveBool("showunlock_100", true);
        SavedData.SaveBool("fef", true);
    }

    private static void ResetTuning()
    {
        // A refill time already in the store is kept.
        if (!SavedData.HasData(EnergySecondsKey))
            SavedData.SaveInt(EnergySecondsKey, StandardEnergySeconds);
        aditionalCombatLevelRequired = 0;
        aditionalCombatLevelRequiredPartTwo = 0;
        SavedData.SaveBool("abtest_bigbalance01", true);
        SavedData.SaveBool("abtest_bigbalance02", true);
        SavedData.SaveBool("abtest_bigbalance03", false);
        SavedData.SaveBool("newOnlineMatch", true);
    }
}
