namespace Zeltrak.Game.Services;

public sealed class KillAchievement : IAchievementLogic
{
    public bool IsUnlocked() => throw new NotImplementedException("Kill achievements have no rule yet.");

    public void Unlock() => throw new NotImplementedException("Kill achievements have no rule yet.");
}
