/*
 * Wraps PlatformServices.Account for signing in and for matching achievements with the service.
 * OnCreate sets the account up if needed, and OnStart signs in when autoAuth is set; otherwise a
 * caller uses Auth or AuthCoroutine. Both share mAuthenticating, which blocks a second attempt
 * until ProcessAuthentication receives the answer or the coroutine's time runs out.
 * ProcessLoadedAchievements merges the service's list with the flags that AchievementUtils saves,
 * using the definitions in achs.
 */
namespace Zeltrak.Game.Services;

/// <summary>
/// Signs the player in to the games service, on which the cloud saves depend. It is made on first use and outlives scene
/// loads. Achievements are kept on this device; nothing reports them to the service.
/// </summary>
public sealed class AchievementsManager : Singleton<AchievementsManager>
{
    public const float DefaultSignInSeconds = 5f;
    private const string RepeatedCall = "Ignoring repeated call to Authenticate().";

    /// <summary>A sign-in is under way.</summary>
    public bool mAuthenticating;

    /// <summary>
    /// The last answer passed to ProcessAuthentication; the checks in this class ask IsUserAuthed,
    /// the account's present state, instead.
    /// </summary>
    public bool isAuthed;

    /// <summary>Sign in at start. A manager made on first use does not.</summary>
    public bool autoAuth;

    /// <summary>
    /// Nothing in this class loads it. While it is null, ResetAchievements clears no flags and a
    /// non-empty service list is not merged.
    /// </summary>
    public AchievementList? achs;

    public bool AutoAuth
    {
        get => autoAuth;
        set => autoAuth = value;
    }

    public static bool IsUserAuthed => PlatformServices.Account.IsSignedIn;

    public static string UserID => PlatformServices.Account.UserName;

    public static string UserUID => PlatformServices.Account.UserId;

    public void Auth()
    {
        Log.Info("Auth");
        if (IsUserAuthed || mAuthenticating)
        {
            Log.Warning(RepeatedCall);
            return;
        }
        Log.Info("Auth:Auth");
        // Set before SignIn, because an answer that arrives within the call clears it; set
        // afterwards, it would stay true and block later attempts.
        mAuthenticating = true;
        PlatformServices.Account.SignIn(ProcessAuthentication);
    }

    public IEnumerator AuthCoroutine() => AuthCoroutine(DefaultSignInSeconds);

    /// <summary>Yields false while it waits, then whether the player is signed in. A later answer still signs them in.</summary>
    public IEnumerator AuthCoroutine(float timer)
    {
        Log.Info("AuthCoroutine");
        if (IsUserAuthed || mAuthenticating)
        {
            Log.Warning(RepeatedCall);
            // A refused call ends without yielding, so a caller that reads the yielded values gets
            // none, even when the player is already signed in.
            yield break;
        }
        mAuthenticating = true;
        Log.Info("AuthCoroutine:Authenticate");
        PlatformServices.Account.SignIn(ProcessAuthentication);
        // Unscaled time keeps the limit running while game time is slowed or stopped. A timer of 0
        // or less skips the wait and goes straight to the result.
        while (mAuthenticating && timer > 0f)
        {
            yield return false;
            timer -= Time.UnscaledDelta;
        }
        mAuthenticating = false;
        Log.Info("AuthCoroutine Result: " + (IsUserAuthed ? "True" : "False"));
        yield return IsUserAuthed;
    }

    public void ProcessAuthentication(bool success)
    {
        Log.Info("ProcessAuthentication:response");
        mAuthenticating = false;
        isAuthed = success;
        Log.Info(success ? "Authenticated, checking achievements" : "Failed to authenticate");
    }

    public void SignOut()
    {
        if (PlatformServices.Account.IsSetUp)
            PlatformServices.Account.SignOut();
    }

    public void GrantAchievement(AchievementData ach)
    {
        // AchievementRules.Grant saves the unlock before it calls this, so a signed-out player
        // misses only the log line.
        if (IsUserAuthed)
            Log.Info("Granting achievement: " + ach.ID_Android);
    }

    public void ShowAchievementsUI()
    {
        if (IsUserAuthed)
            Log.Info("ShowAchievementsUI");
    }

    public void ResetAchievements()
    {
        Log.Info("Resetting achievements");
        if (achs is not null)
            AchievementUtils.ResetData(achs.Achs);
    }

    public void grant_ach_callback(bool success) => Log.Info(success ? "Achievement granted!" : "Failed to grant ach");

    public void reset_achs_callback(bool success) => Log.Info(success ? "Achievement reset!" : "Failed to reset achs");

    /// <summary>Brings the service's achievements and this device's into line.</summary>
    public void ProcessLoadedAchievements(IReadOnlyList<AchievementProgress> loaded)
    {
        Log.Info("ProcessLoadedAchievements: Start");
        if (loaded.Count == 0)
        {
            Log.Info("Error: no achievements found, create them");
            foreach (var ach in achs?.Achs ?? [])
            {
                Log.Info("Creating data for: " + ach.ID_Android);
                ReportProgress(ach);
            }
        }
        else
        {
            Log.Info("Got " + loaded.Count + " achievements!");
            if (achs is null)
            {
                Log.Warning("No existe achs");
                return;
            }
            Log.Info("Local Achievements = " + achs.Achs.Count);
            foreach (var remote in loaded)
            {
                // Ids that the local list lacks are skipped. For a known one the unlocked side
                // wins: a flag set only here is reported as 100, and a completion known only to
                // the service is saved here.
                if (achs.Achs.FirstOrDefault(ach => ach.ID_Android == remote.Id) is not { } local)
                    continue;
                var unlocked = AchievementUtils.IsUnlocked(local);
                if (unlocked && !remote.Completed)
                    PlatformServices.Account.ReportProgress(local.ID_Android, 100);
                else if (!unlocked && remote.Completed)
                    AchievementUtils.Unlock(local);
            }
        }
        // Runs after the merge, so an achievement just unlocked from the service's list is
        // reported as Complete and not as 0.
        foreach (var ach in achs?.Achs ?? [])
            ReportProgress(ach);
    }

    private void ReportProgress(AchievementData ach) =>
        PlatformServices.Account.ReportProgress(
            ach.ID_Android,
            AchievementUtils.IsUnlocked(ach) ? AchievementProgress.Complete : 0,
            grant_ach_callback
        );

    /// <summary>Evaluates nothing, and nothing calls it.</summary>
    public void CheckAchievements() { }

    protected override void OnCreate()
    {
        if (PlatformServices.Account.IsSetUp)
            return;
        Log.Info("Creating GPG platform...");
        PlatformServices.Account.SetUp();
    }

    protected override void OnStart()
    {
        if (autoAuth)
            Auth();
    }
}
