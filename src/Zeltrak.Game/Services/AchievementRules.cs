namespace Zeltrak.Game.Services;

/// <summary>What the achievement rules share: an achievement is recorded and granted once, when its rule holds.</summary>
internal static class AchievementRules
{
    public static void Grant(AchievementData? achievement, bool earned)
    {
        if (!earned || achievement is null || AchievementUtils.IsUnlocked(achievement))
            return;
        AchievementUtils.Unlock(achievement);
        AchievementsManager.Instance?.GrantAchievement(achievement);
    }
}
