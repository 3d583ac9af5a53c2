namespace Zeltrak.Platform.Accounts;

/// <summary>The player's profile with the games service, which cloud saved games and achievements belong to.</summary>
public interface IAccount
{
    bool IsSetUp { get; }
    bool IsSignedIn { get; }

    /// <summary>Empty while signed out, like the id and the avatar's address.</summary>
    string UserName { get; }
    string UserId { get; }
    string AvatarUrl { get; }

    /// <summary>Prepares the service, with saved games enabled. Signing in fails before this.</summary>
    void SetUp();

    void SignIn(Action<bool> done);

    void SignOut();

    /// <summary>Progress never goes back; 100 completes the achievement.</summary>
    void ReportProgress(string achievementId, double percent, Action<bool>? done = null);

    /// <summary>Gives an empty list when it fails.</summary>
    void LoadAchievements(Action<IReadOnlyList<AchievementProgress>> done);
}
