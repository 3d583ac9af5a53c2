/*
 * Brings up analytics and remote configuration in a chain of callbacks. OnStart asks for
 * availability, StartIfAvailable runs InitializeFirebase, and the fetch it begins ends in
 * FetchComplete. ActOn then either activates the values and reads the test group or falls back to
 * group A. The group letter in Preferences is the lasting state: once it exists, neither path
 * changes it.
 */
namespace Zeltrak.Game.Services;

/// <summary>
/// Starts analytics, fetches the remote configuration and puts this device in a test group, once. It belongs
/// in a scene that loads at every start.
/// </summary>
public sealed class FireBaseController : Component
{
    /// <summary>The preference that holds the group letter. It stays on the device, outside the saved game.</summary>
    private const string GroupPreference = "abtest";
    /// <summary>
    /// Inclusive lower bound on the build the game was installed with: 208 gets no group from
    /// ApplyABTest, 209 does.
    /// </summary>
    private const int FirstTestedBuild = 209;
    private const string DebugKeyPrefix = "config_test_s";
    private const float SampleAccuracy = 3.14f;

    public ServiceAvailability dependencyStatus = ServiceAvailability.Unavailable;

    private static IAnalytics Analytics => PlatformServices.Analytics;
    private static IRemoteConfig Remote => PlatformServices.RemoteConfig;
    private static IPreferences Preferences => PlatformServices.Preferences;

    public void InitializeFirebase()
    {
        Log.Info("Enabling data collection.");
        Analytics.CollectionEnabled = true;
        Log.Info("Set user properties.");
        Analytics.SetUserProperty("idbuild", FirebaseMetrics.Text(Garrovar.InstallBuild));
        Log.Info("RemoteConfig configured and ready!");
        // Set before the fetch is begun, so true means that analytics has started, not that remote
        // values have arrived.
        Garrovar.firebaseStarted = true;
        FetchDataAsync();
    }

    public void FetchDataAsync()
    {
        Log.Info("Fetching data...");
        Remote.Fetch(FetchComplete);
    }

    public void FetchComplete(FetchInfo fetchTask)
    {
        Log.Info(
            fetchTask.Status switch
            {
                FetchStatus.Cancelled => "Fetch canceled.",
                FetchStatus.Failed or FetchStatus.Throttled => "Fetch encountered an error.",
                _ => "Fetch completed successfully!",
            }
        );
        // The argument only chooses the log line above; what happens next depends on the service's
        // own record of its last fetch.
        ActOn(Remote.LastFetch);
    }

    public void GetFirebase_ABTest()
    {
        var letter = Remote.GetString("ABTest");
        Log.Warning("ABTEST: " + (letter ?? "is Null"));
        if (letter is not null)
            ApplyABTest(letter);
    }

    /// <summary>
    /// Gives the group at most once. The build test comes first, so an older install stores neither
    /// letter nor flags here.
    /// </summary>
    public void ApplyABTest(string abtest)
    {
        if (Garrovar.InstallBuild < FirstTestedBuild)
        {
            Log.Info("ABTEST No aplica");
            return;
        }
        var assigned = Preferences.Has(GroupPreference);
        // An empty letter is not stored, which leaves the device free to get a group from a later
        // fetch.
        if (assigned || abtest.Length == 0)
        {
            Log.Info("ABTEST has key? " + assigned);
            return;
        }
        Preferences.SetString(GroupPreference, abtest);
        Log.Info("ABTEST ERES:" + abtest);
        // Both flags are written even when false. "F" and "G" set both, "B" and "C" only the
        // first, and another letter such as "A" neither.
        SavedData.SaveBool("abtest_MissionsC", abtest is "B" or "C" or "F" or "G");
        SavedData.SaveBool("abtest_Gambling01", abtest is "F" or "G");
    }

    /// <summary>A device whose first fetch fails stays in group A for good.</summary>
    public void ApplyNoTestAB_byError()
    {
        // A group given on an earlier start outlasts a failed fetch.
        if (Preferences.Has(GroupPreference))
            return;
        // Storing the letter is what blocks a later assignment, since ApplyABTest looks for this
        // key. The two abtest flags in SavedData are not touched, and the extra preference tells
        // this A from one that was fetched.
        Preferences.SetString(GroupPreference, "A");
        Preferences.SetInt("nofirebasetest", 1);
        Log.Info("ANULADO ABTEST ERES: A");
    }

    public void GetFireBase_PromoDustMarch()
    {
        var value = Remote.GetString("promo_DustMarch");
        Log.Warning("GetFireBase_PromoDustMarch: " + (value ?? "is Null"));
        // Only the exact text "1" turns the promotion on; "true" or an empty text saves false. A
        // null value leaves the saved setting as it was.
        if (value is not null)
            SavedData.SaveBool("promo_dustmarch", value == "1");
    }

    public void DisplayAllKeys()
    {
        ListKeys("Current Keys:", Remote.Keys);
        ListKeys(
            $"Keys starting with \"{DebugKeyPrefix}\":",
            Remote.Keys.Where(key => key.StartsWith(DebugKeyPrefix, StringComparison.Ordinal))
        );
    }

    public void AnalyticsLogin()
    {
        Log.Info("Logging a login event.");
        Analytics.LogEvent(FirebaseMetrics.EventLogin);
    }

    public void AnalyticsProgress(double percentage) =>
        FirebaseMetrics.LogAndSend("Logging a progress event.", "progress", ("percent", percentage));

    public void ResetAnalyticsData()
    {
        Log.Info("Reset analytics data.");
        Analytics.ResetData();
    }

    public void AnalyticsMissionPlayed(string missionid)
    {
        Log.Info("Mission Played");
        Analytics.LogEvent(
            "mission_started",
            (FirebaseMetrics.ParameterLevel, missionid),
            ("hit_accuracy", (double)SampleAccuracy)
        );
    }

    protected override void OnStart() => Analytics.CheckAvailability(StartIfAvailable);

    private static void ListKeys(string heading, IEnumerable<string> keys)
    {
        Log.Info(heading);
        foreach (var key in keys)
            Log.Info("    " + key);
    }

    private void StartIfAvailable(ServiceAvailability status)
    {
        dependencyStatus = status;
        if (status != ServiceAvailability.Available)
        {
            Garrovar.firebaseStarted = false;
            Log.Error("Could not resolve all Firebase dependencies: " + status);
            return;
        }
        // An exception from the start-up calls is logged here and does not travel back into the
        // service that made the callback.
        try
        {
            InitializeFirebase();
        }
        catch (Exception error)
        {
            Log.Error("[Firebase] ERROR: " + error.Message);
        }
    }

    private void ActOn(FetchInfo fetch)
    {
        switch (fetch.Status)
        {
            // A pending fetch gives no group, so the device stays open to a later result.
            case FetchStatus.Pending:
                Log.Info("Latest Fetch call still pending.");
                break;
            case FetchStatus.Succeeded:
                // Must come before the group is read, so that GetString works with the values just
                // fetched.
                Remote.Activate();
                Log.Info($"Remote data loaded and ready (last fetch time {fetch.FetchTime}).");
                GetFirebase_ABTest();
                break;
            // Takes in every other status, a cancelled fetch as well as a failed or throttled one,
            // and all of them lead to group A on a device without a group.
            default:
                Log.Info(
                    fetch.Status == FetchStatus.Throttled
                        ? "Fetch throttled until " + fetch.ThrottledUntil
                        : "Fetch failed for unknown reason"
                );
                ApplyNoTestAB_byError();
                break;
        }
    }
}
