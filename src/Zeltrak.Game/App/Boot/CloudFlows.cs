namespace Zeltrak.Game.App.Boot;

/// <summary>
/// The cloud checks, which run at boot on <see cref="introScript"/> and on return on <see cref="AppExitManager"/>. The two
/// differ in the dialogs they use and in how patiently they wait; <see cref="CloudVariant"/> says which is running.
/// </summary>
public static partial class CloudFlows
{
    /// <summary>How long a whole-store synchronisation may take before it counts as failed, in real seconds.</summary>
    public const float SyncLimit = 30f;

    /// <summary>Another device's record at most this old, in seconds, holds this one back.</summary>
    public const double SessionSeconds = 30;

    /// <summary>How long "WAIT" waits for a slow synchronisation, in seconds.</summary>
    public const float ExtraWait = 10f;
    public const float RetryPause = 2f;
    public const string CloudStorageKey = "CLOUD_STORAGE";

    /// <summary>Added to a question's key for its wording when no device is known to have saved the cloud copy.</summary>
    public const string NoDevice = "_NO_DEVICE";

    /// <summary>The last <see cref="SynchronizeStore"/> ran out of time, rather than ending.</summary>
    public static bool LastSyncTimedOut;

    /// <summary>A cloud download was given up in this run, so the cloud stays off until the player switches it on.</summary>
    public static bool CloudGivenUp;

    public static string Text(string key) => LoadLanguage.gettext(key);

    public static void SwitchCloud(bool on, bool saveChoice)
    {
        StorageUtils.EnableCloudStorage(on);
        if (saveChoice)
            SavedData.SaveBool(CloudStorageKey, on);
    }

    /// <summary>
    /// A cloud copy that the player could not be asked about must not be overwritten by this device's saves, so the cloud
    /// stays off for the rest of the run.
    /// </summary>
    public static void GiveUpCloudForRun()
    {
        StorageUtils.EnableCloudStorage(false);
        CloudGivenUp = true;
    }

    /// <summary>Applies the saved choice, or the cloud's availability when there is none, unless this run gave the cloud up.</summary>
    public static void ApplyCloudChoice() =>
        StorageUtils.EnableCloudStorage(
            !CloudGivenUp && SavedData.LoadBool(CloudStorageKey, StorageUtils.IsCloudStorageAvailable())
        );

    /// <summary>
    /// A two-button question in language keys; its answer is yielded last. Its first answer goes ahead, and is lit unless
    /// going ahead loses something (<paramref name="keepLit"/>).
    /// </summary>
    public static IEnumerator AskKeys(
        DialogModal dialog,
        string title,
        string text,
        string first,
        string second,
        bool keepLit = false
    ) => dialog.ShowDialog(Text(title), Text(text), Text(first), Text(second), keepLit: keepLit);

    /// <summary>
    /// A whole-store synchronisation, waited for until it ends (or, at boot, until it reports a state), for at most
    /// <see cref="SyncLimit"/>: a service that never answers must not hold the game, so that counts as failed.
    /// The state is yielded last.
    /// </summary>
    public static IEnumerator SynchronizeStore(Component owner, bool forceNetwork, bool untilStateKnown)
    {
        if (StorageUtils.RemoteStorage is not GPGStorageImpl storage)
        {
            yield return SynchronizationState.FAILED;
            yield break;
        }
        if (forceNetwork)
            storage.ClearMetadatas();
        var sync = new CoroutineWrapper<SynchronizationState>(
            forceNetwork ? storage.SynchronizeForceNetwork() : storage.Synchronize(),
            owner
        );
        var giveUpAt = Time.RealNow + SyncLimit;
        LastSyncTimedOut = false;
        bool Answered() => sync.Finished || (untilStateKnown && sync.Result != SynchronizationState.SYNC);
        while (!Answered() && sync.coroutine!.IsRunning && Time.RealNow < giveUpAt)
            yield return null;
        if (!Answered())
        {
            Log.Warning("[CloudFlows:SynchronizeStore] The cloud did not answer in time");
            LastSyncTimedOut = true;
            sync.coroutine!.Stop();
            yield return SynchronizationState.FAILED;
            yield break;
        }
        yield return sync.Result;
    }

    /// <summary>The boot's answer to a whole-store synchronisation that did not succeed.</summary>
    public static IEnumerator HandleSyncFailure(Component owner, SynchronizationState state)
    {
        var manager = AppExitManager.Instance;
        if (manager.ModalDialog is not { } dialog)
            yield break;
        switch (state)
        {
            case SynchronizationState.TIME_OUT:
            {
                var wait = new Outcome<bool>();
                yield return wait.Of(AskKeys(dialog, "CLOUD_ERROR", "CLOUD_SERVICE_TOO_LONG", "WAIT", "CONTINUE"));
                if (!wait.Value)
                {
                    StorageUtils.EnableCloudStorage(false);
                    yield break;
                }
                Log.Info("[intro:handleSyncFailure]finished while waiting");
                break;
            }
            case SynchronizationState.FAILED:
            {
                var retry = new Outcome<bool>();
                yield return retry.Of(
                    dialog.ShowDialog(
                        "SYNCHRONIZATION ERROR",
                        "Can't synchronize your account. Check your network settings and try again",
                        Text("RETRY"),
                        Text("CONTINUE")
                    )
                );
                if (retry.Value)
                    yield return Wait.RealSeconds(RetryPause);
                else
                    SwitchCloud(false, saveChoice: true);
                break;
            }
        }
    }
}
