namespace Zeltrak.Game.Services;

public sealed class UnlockChapterAchievement : IAchievementLogic
{
    public bool IsUnlocked() => throw new NotImplementedException("Chapter achievements have no rule yet.");

    public void Unlock() => throw new NotImplementedException("Chapter achievements have no rule yet.");
}
