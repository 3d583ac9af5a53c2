/*
 * Gives the rest of the program one static way to the platform's services, all held by a single
 * Running object. Start lets go of any earlier set, claims the data folder and builds the services
 * over it, then points the snapshot cache at that folder. The static properties read through
 * Current, so they throw before Start and after Stop. Stop releases the folder and drops the whole
 * set at once.
 */
namespace Zeltrak.Platform;

/// <summary>The device and the outside services. <see cref="Start"/> sets up the local version of each.</summary>
public static class PlatformServices
{
    private static Running? running;

    public static bool IsStarted => running is not null;
    public static DataFolder DataFolder => Current.DataFolder;
    public static PlatformSettings Settings => Current.Settings;
    public static IDevice Device => Current.Device;
    public static IPreferences Preferences => Current.Preferences;
    public static IAccount Account => Current.Account;
    public static ICloudSaves Cloud => Current.Cloud;
    public static IAnalytics Analytics => Current.Analytics;
    public static IAttribution Attribution => Current.Attribution;
    public static IRemoteConfig RemoteConfig => Current.RemoteConfig;
    public static INotifications Notifications => Current.Notifications;
    public static IStore Store => Current.Store;
    public static IAdverts Adverts => Current.Adverts;
    public static IPopups Popups => Current.Popups;
    public static ILinks Links => Current.Links;
    public static IWeb Web => Current.Web;

    private static Running Current => running ?? throw new InvalidOperationException("The platform has not been started.");

    /// <summary>Claims the data folder (by default the user's usual one), reads its settings and starts every service.</summary>
    /// <exception cref="DataFolderException">The folder cannot be written, or another running game holds it.</exception>
    public static void Start(string? dataFolder = null)
    {
        // Releases the folder this process may already hold, so that a second Start can claim it
        // again.
        Stop();
        // The field is assigned only after the constructor returns, so a failure in either call
        // leaves IsStarted false, and no service can use the static properties while it is being
        // built.
        running = new Running(DataFolder.Claim(dataFolder ?? DataFolder.UsualPath));
        // Reads the folder through running, so it must follow the assignment, and the store must
        // be set before Prepare.
        SnapshotCache.Store = CacheFolder.For(running.DataFolder);
        SnapshotCache.Prepare();
    }

    /// <summary>Lets go of the data folder. Nothing is pending: every service writes as it goes.</summary>
    public static void Stop()
    {
        // Does nothing when the platform was not started, so Stop can be called repeatedly.
        running?.DataFolder.Dispose();
        running = null;
        SnapshotCache.Store = null;
    }

    private static void ReportSettingsProblem(string problem)
    {
        Log.Warning($"{problem}. The default settings are in use.");
        // Settings are loaded inside the Running constructor, before running is set, so the dialog
        // is posted rather than opened there.
        MainThread.Post(() =>
            ServiceDialog.Open(
                ServiceDialog.MessagePath,
                new("SETTINGS_PROBLEM_TITLE", "SETTINGS_PROBLEM", ["OK"]) { Detail = problem, EscapeButton = 0 }
            )
        );
    }

    private sealed class Running
    {
        /// <summary>
        /// The order matters: the settings come first because nearly every service takes its
        /// section of them, the account precedes the cloud saves, and the popups precede the links
        /// that receive them.
        /// </summary>
        public Running(DataFolder folder)
        {
            DataFolder = folder;
            Settings = SettingsFile.Load(folder, ReportSettingsProblem);
            // Shared by analytics and attribution, so both write to the same event file.
            var events = new EventFile(folder);
            Device = new LocalDevice(Settings.Device, folder);
            Preferences = new LocalPreferences(folder);
            Account = new LocalAccount(Settings.Account, folder);
            Cloud = new LocalCloudSaves(Settings.Cloud, folder, Account);
            Analytics = new LocalAnalytics(Settings.Analytics, events);
            Attribution = new LocalAttribution(Settings.Attribution, events);
            RemoteConfig = new LocalRemoteConfig(Settings.RemoteConfig);
            Notifications = new LocalNotifications(Settings.Notifications, folder);
            Store = new LocalStore(Settings.Store, folder);
            Adverts = new LocalAdverts(Settings.Adverts);
            Popups = new LocalPopups(Settings.Popups);
            Links = new LocalLinks(Settings.Links, folder, Popups);
            Web = new LocalWeb(Settings.Web);
        }

        public DataFolder DataFolder { get; }
        public PlatformSettings Settings { get; }
        public IDevice Device { get; }
        public IPreferences Preferences { get; }
        public IAccount Account { get; }
        public ICloudSaves Cloud { get; }
        public IAnalytics Analytics { get; }
        public IAttribution Attribution { get; }
        public IRemoteConfig RemoteConfig { get; }
        public INotifications Notifications { get; }
        public IStore Store { get; }
        public IAdverts Adverts { get; }
        /// <summary>
        /// Kept as the concrete class, which is what the constructor hands to LocalLinks; callers
        /// outside see only IPopups.
        /// </summary>
        public LocalPopups Popups { get; }
        public ILinks Links { get; }
        public IWeb Web { get; }
    }
}
