namespace Zeltrak.Game.Services;

/// <summary>An achievement earned by the lifetime count of enemies killed.</summary>
public sealed class KillAchievement : IAchievementLogic
{
    /// <summary>Enemies to kill over all missions.</summary>
    public int Kills = 1000;

    /// <summary>The achievement that this rule unlocks; without one, the rule only answers.</summary>
    public AchievementData? Achievement;

    public bool IsUnlocked() => Statistics.Enemies_Died >= Kills;

    /// <summary>Records and grants the achievement once its count is reached.</summary>
    public void Unlock() => AchievementRules.Grant(Achievement, IsUnlocked());
}
