namespace Zeltrak.Game.App.Boot;

// The session check: one device plays a saved game at a time.
public static partial class CloudFlows
{
    /// <summary>Whether a record is this device's, for the session check: by identifier or by model.</summary>
    public static bool IsThisDeviceSession(GameSession record) =>
        IsThisDeviceSession(record, GameSessionUtils.GetCurrentDeviceID(), GameSessionUtils.GetCurrentDeviceName());

    public static bool IsThisDeviceSession(GameSession record, string thisId, string thisModel) =>
        record.DeviceId == thisId || record.DeviceName == thisModel;

    /// <summary>Whether a cloud copy is this device's own, for the cloud copy check: no record, or a matching identifier.</summary>
    public static bool IsThisDeviceCopy(GameSession? record) =>
        record is null
        || record.DeviceId == GameSessionUtils.GetCurrentDeviceID()
        || record.DeviceId == GameSessionUtils.GetCurrentDeviceName();

    /// <summary>Another device renewed the record lately, or with a clock that runs ahead.</summary>
    public static bool Blocks(GameSession record, DateTime utcNow) =>
        Blocks(record, utcNow, GameSessionUtils.GetCurrentDeviceID(), GameSessionUtils.GetCurrentDeviceName());

    public static bool Blocks(GameSession record, DateTime utcNow, string thisId, string thisModel) =>
        !IsThisDeviceSession(record, thisId, thisModel)
        && (utcNow - DateTime.FromFileTimeUtc(record.TimeStamp)).TotalSeconds <= SessionSeconds;

    /// <summary>Holds the game while another device plays the same saved game. Only the return variant writes a record.</summary>
    public static IEnumerator CheckSession(CloudVariant variant)
    {
        var owner = variant.Owner;
        var forceNetwork = false;
        // Taken once per check, so that a device that keeps the game open does not cost a new panel at every retry.
        ErrorUI? panel = null;
        while (true)
        {
            if (!StorageUtils.IsCloudStorageAvailable())
            {
                Log.Info("Remote storage not available");
                yield break;
            }
            Log.Info("Synchronizing data...");
            var sync = new Outcome<SynchronizationState>();
            yield return sync.Of(SynchronizeStore(owner, forceNetwork, untilStateKnown: false));
            if (sync.Value != SynchronizationState.SUCCESS)
            {
                if (variant.SyncFailureDialog() is { } dialog)
                {
                    var retry = new Outcome<bool>();
                    yield return retry.Of(AskKeys(dialog, "CLOUD USAGE", "SYNC_FAILED", "RETRY", "OKAY"));
                    SwitchCloud(retry.Value, saveChoice: true);
                }
                else
                {
                    yield return null;
                }
                continue;
            }
            Log.Info("Synchronization complete!");
            if (!SavedData.ExistRemoteSaveGame())
            {
                Log.Info("No remote data");
                yield break;
            }
            var download = new Outcome<SavedDataRequest>();
            yield return download.Of(SavedData.LoadRemoteData(owner));
            var usable = new Outcome<bool>();
            yield return usable.Of(HandleProgress(owner, download.Value!, variant.IsBoot));
            if (!usable.Value)
                yield break;
            var record = GameSessionUtils.GetSessionFromData(download.Value!.state);
            if (record is null)
            {
                Log.Info("No session");
                if (!variant.IsBoot)
                    GameSessionUtils.InitSession();
                yield break;
            }
            if (IsThisDeviceSession(record))
            {
                Log.Info("i'm the current session");
                if (!variant.IsBoot)
                    GameSessionUtils.RenewSession();
                yield break;
            }
            if (!Blocks(record, WallClock.UtcNow))
            {
                Log.Info("Session expired!");
                yield break;
            }
            panel ??= variant.BlockingPanel();
            var text = Text("There's a session openend in {0}.Close the game in the other device and try again later")
                .Replace("{0}", Label.Typed(record.DeviceName));
            yield return panel.ShowCoroutine(Text("SESSION INITIATED"), text, Text("RETRY"));
            forceNetwork = true;
        }
    }
}
