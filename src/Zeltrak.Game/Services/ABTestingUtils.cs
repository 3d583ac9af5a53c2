/*
 * Turns an A/B test group into tuning values. The numbered ApplyABTest methods pass
 * Garrovar.TestGroup to a shared routine, which does nothing unless the group equals TestGroupB,
 * so numbers that share a routine have the same effect. The ABCD test is separate: its group
 * number is saved under its own key, and ApplyAbcd turns it into a chapter unlock type and a video
 * flag. Values written through SaveOnce give way to one already stored, while direct SaveInt calls
 * overwrite it.
 */
namespace Zeltrak.Game.Services;

/// <summary>
/// Applies a test group by writing tuning values into the progress store. These groups are set from the
/// developer menu and have nothing to do with the remote letter of <see cref="FireBaseController"/>.
/// </summary>
public static class ABTestingUtils
{
    private const string AbcdKey = "abcdtest";
    private const int NewPlayerRankPoints = 501;
    private const int ReducedTickets = 3;

    public static void ApplyABTest_110_prizescrates() => apply_abtestforCratePrizes(Garrovar.TestGroup);

    public static void ApplyABTest_114_FaturedHero() => apply_abtestforCratePrizes(Garrovar.TestGroup);

    public static void ApplyABTest_111_CombatLevel() => apply_abtestforaditionalLevelCombat(Garrovar.TestGroup);

    public static void ApplyABTest_127_CombatLevel() => apply_abtestforaditionalLevelCombat(Garrovar.TestGroup);

    public static void ApplyABTest_130_CombatLevel() => apply_abtestforaditionalLevelCombat(Garrovar.TestGroup);

    public static void ApplyABTest_116_DoubleCratesSpeed() => apply_abtestforDoubleSpeedCrates(Garrovar.TestGroup);

    public static void ApplyABTest_120_TripeCratesSpeed() => apply_abtestforDoubleSpeedCrates(Garrovar.TestGroup);

    public static void ApplyABTest_124() => apply_abtestforLowCostGold(Garrovar.TestGroup);

    /// <summary>
    /// Overwrites ctsm, unlike SaveOnce: a 1 left by apply_abtestforDoubleSpeedCrates becomes 3,
    /// and later runs of that routine keep the 3.
    /// </summary>
    public static void fixABTest_doubleSpeed_build116() => SavedData.SaveInt("ctsm", 3);

    public static void apply_abtestforaditionalLevelCombat(int value)
    {
        if (value != Garrovar.TestGroupB)
            return;
        Garrovar.aditionalCombatLevelRequired = 10;
        Garrovar.aditionalCombatLevelRequiredPartTwo = 5;
    }

    public static void apply_abtestforCratePrizes(int value)
    {
        if (value == Garrovar.TestGroupB)
            SavedData.SaveInt("cceg", 200);
    }

    public static void apply_abtestforDoubleSpeedCrates(int value)
    {
        if (value != Garrovar.TestGroupB)
            return;
        SaveOnce("mct", 3);
        SaveOnce("ctsm", 1);
    }

    public static void apply_abtestforLowCostGold(int value)
    {
        if (value != Garrovar.TestGroupB)
            return;
        SaveOnce("docbg", 1);
        SaveOnce("drebg", 15);
    }

    /// <summary>Gives fewer tickets to players who have only just begun.</summary>
    public static void apply_abtestfortickets(int value)
    {
        // Missing rankpoints read as 500, so a player without a saved score qualifies; 501 still
        // does, 502 does not.
        if (value != Garrovar.TestGroupB || SavedData.LoadInt("rankpoints", 500) > NewPlayerRankPoints)
            return;
        ReduceUntouchedCap("tickets", Garrovar.DEFAULT_TICKETS);
        ReduceUntouchedCap("eventtickets", Garrovar.DEFAULT_EVENTTICKETS);
    }

    /// <summary>
    /// Group 0, used when nothing is saved, gives UnlockType.NONE and leaves ShowVideos as it is.
    /// </summary>
    public static void ApplyABCDTestResult() => ApplyAbcd(SavedData.LoadInt(AbcdKey, 0));

    public static void ApplyABCDTestResult(int valueto)
    {
        // Saved as well as applied, so that the overload without a parameter can apply the same
        // group again later.
        SavedData.SaveInt(AbcdKey, valueto);
        ApplyAbcd(valueto);
    }

    /// <summary>Groups 2 and 3 unlock chapters with gold.</summary>
    public static void apply_abcd_for_chapters(int value)
    {
        DataChaptersUtils.Default = value is 2 or 3 ? DataChaptersUtils.UnlockType.GOLD : DataChaptersUtils.UnlockType.NONE;
        // SaveDefault runs only where ch_ut already exists; without that key the choice is just
        // assigned to Default.
        if (SavedData.HasData("ch_ut"))
            DataChaptersUtils.SaveDefault();
    }

    /// <summary>Groups 1 and 3 are offered reward videos.</summary>
    public static void apply_abcd_for_videos(int value)
    {
        if (value is 1 or 3)
            Garrovar.ShowVideos = true;
    }

    private static void ApplyAbcd(int group)
    {
        apply_abcd_for_chapters(group);
        apply_abcd_for_videos(group);
    }

    private static void SaveOnce(string key, int value)
    {
        if (!SavedData.HasData(key))
            SavedData.SaveInt(key, value);
    }

    // Straight to the keys, as the setters would floor the caps at their defaults.
    private static void ReduceUntouchedCap(string counter, int defaultCap)
    {
        // A cap that differs from its default counts as changed and stays. The first run stores a
        // cap of 3, so with any other default a second run stops here and does not set the
        // player's tickets back to 3.
        if (SavedData.LoadInt("player_MAX" + counter, defaultCap) != defaultCap)
            return;
        SavedData.SaveInt("player_" + counter, ReducedTickets);
        SavedData.SaveInt("player_MAX" + counter, ReducedTickets);
        SavedData.SaveInt("player_CurrentMAX" + counter, ReducedTickets);
    }
}
