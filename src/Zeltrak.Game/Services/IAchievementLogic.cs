namespace Zeltrak.Game.Services;

/// <summary>The rule that decides an achievement.</summary>
public interface IAchievementLogic
{
    bool IsUnlocked();

    void Unlock();
}
