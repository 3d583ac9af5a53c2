namespace Zeltrak.Game.Services;

/// <summary>An achievement earned by winning the last mission of a campaign chapter.</summary>
public sealed class UnlockChapterAchievement : IAchievementLogic
{
    /// <summary>The chapter's id in the chapter list.</summary>
    public int Chapter = 1;

    /// <summary>The achievement that this rule unlocks; without one, the rule only answers.</summary>
    public AchievementData? Achievement;

    public bool IsUnlocked() =>
        MLoadMission.GetListMissionsFromChapterString(Chapter) is [.., var last] && SavedData.LoadInt(last + "_obj_0", 0) == 1;

    /// <summary>Records and grants the achievement once the chapter is won.</summary>
    public void Unlock() => AchievementRules.Grant(Achievement, IsUnlocked());
}
