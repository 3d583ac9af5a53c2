/*
 * Keeps one unlock flag per achievement in SavedData and caches the definition list until
 * UnloadAchievements drops it. CheckCompletion only compares a saved counter with Quantity and
 * records nothing. Recording is left to Unlock, which AchievementRules.Grant calls after
 * IsUnlocked has returned false.
 */
using System.Globalization;

namespace Zeltrak.Game.Services;

/// <summary>The achievements' definitions, and whether each is unlocked on this device.</summary>
public static class AchievementUtils
{
    private static AchievementList? achs;

    public static AchievementList LoadAchievements() => achs ??= AssetStore.Load<AchievementList>(AchievementList.AssetPath);

    public static void UnloadAchievements() => achs = null;

    public static bool IsUnlocked(AchievementData ach) => SavedData.LoadBool(UnlockedKey(ach), false);

    public static void Unlock(AchievementData ach) => SavedData.SaveBool(UnlockedKey(ach), true);

    public static void ResetData(IEnumerable<AchievementData> list)
    {
        foreach (var ach in list)
            SavedData.SaveBool(UnlockedKey(ach), false);
    }

    public static bool CheckCompletion(AchievementData ach)
    {
        // A counter never saved counts as 0, so LT with Quantity 5 already holds for a new player,
        // while GE does not.
        var count = SavedData.LoadInt(ach.VariableToCheck, 0);
        return ach.Comparison switch
        {
            ComparisonTypeEnum.LT => count < ach.Quantity,
            ComparisonTypeEnum.LE => count <= ach.Quantity,
            ComparisonTypeEnum.EQ => count == ach.Quantity,
            ComparisonTypeEnum.GT => count > ach.Quantity,
            ComparisonTypeEnum.GE => count >= ach.Quantity,
            _ => false,
        };
    }

    /// <summary>
    /// The saved key contains ID_Android, so changing that id makes an unlocked achievement read as
    /// locked.
    /// </summary>
    private static string UnlockedKey(AchievementData ach) =>
        string.Format(CultureInfo.InvariantCulture, "ACH_{0}_unlocked", ach.ID_Android);
}
