namespace Zeltrak.Game.Services;

/// <summary>The rule that decides an achievement. No achievement has one yet.</summary>
public interface IAchievementLogic
{
    bool IsUnlocked();

    void Unlock();
}
