namespace Zeltrak.Game.App.Boot;

/// <summary>
/// The cloud checks, which run at boot on <see cref="introScript"/> and on return on <see cref="AppExitManager"/>. The two
/// differ in the dialogs they use and in how patiently they wait; <see cref="CloudVariant"/> says which is running.
/// </summary>
public static class CloudFlows
{
    /// <summary>How long a whole-store synchronisation may take before it counts as failed, in real seconds.</summary>
    public const float SyncLimit = 30f;

    /// <summary>Another device's record at most this old, in seconds, holds this one back.</summary>
    public const double SessionSeconds = 30;

    /// <summary>How long "WAIT" waits for a slow synchronisation, in seconds.</summary>
    public const float ExtraWait = 10f;
    public const float RetryPause = 2f;
    public const string CloudStorageKey = "CLOUD_STORAGE";
    private const string Unknown = "UNKNOWN";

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

    /// <summary>A two-button question in language keys; its answer is yielded last.</summary>
    public static IEnumerator AskKeys(DialogModal dialog, string title, string text, string first, string second) =>
        dialog.ShowDialog(Text(title), Text(text), Text(first), Text(second));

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
                .Replace("{0}", record.DeviceName);
            yield return panel.ShowCoroutine(Text("SESSION INITIATED"), text, Text("RETRY"));
            forceNetwork = true;
        }
    }

    /// <summary>When the cloud copy was saved by another device, asks which game to keep, and keeps it.</summary>
    public static IEnumerator CheckCloudSynchronization(CloudVariant variant)
    {
        var owner = variant.Owner;
        var tag = variant.IsBoot ? "[intro:CheckCloudSynchronization] " : "[AppExitManager:CheckCloudSynchronization] ";
        while (true)
        {
            if (!StorageUtils.IsCloudStorageAvailable())
            {
                Log.Info(tag + "Remote storage not available");
                yield break;
            }
            var sync = new Outcome<SynchronizationState>();
            yield return sync.Of(SynchronizeStore(owner, forceNetwork: false, untilStateKnown: variant.IsBoot));
            if (sync.Value == SynchronizationState.SUCCESS)
                break;
            yield return variant.HandleSyncFailure(sync.Value);
        }
        Log.Info(tag + "Synchronization complete!");

        List<SavedDataTuple>? cloudProgress = null;
        if (SavedData.ExistRemoteSaveGame())
        {
            var download = new Outcome<SavedDataRequest>();
            yield return download.Of(SavedData.LoadRemoteData(owner));
            var usable = new Outcome<bool>();
            yield return usable.Of(HandleProgress(owner, download.Value!, variant.IsBoot));
            if (!usable.Value)
            {
                GiveUpCloudForRun();
                yield break;
            }
            Log.Info(tag + "progress downloaded!");
            cloudProgress = download.Value!.state;
        }
        List<CombinedDataCards>? cloudCards = null;
        if (LoadCartas.ExistRemoteSaveGame())
        {
            var download = new Outcome<DataCardsLoadingResult>();
            yield return download.Of(LoadCartas.LoadRemoteData(owner));
            var usable = new Outcome<bool>();
            yield return usable.Of(HandleCards(owner, download.Value!, variant.IsBoot));
            if (!usable.Value)
            {
                GiveUpCloudForRun();
                yield break;
            }
            cloudCards = download.Value!.state;
            Log.Info(tag + "cards downloaded!");
        }
        if (cloudProgress is null || (!variant.IsBoot && cloudProgress.Count == 0))
        {
            Log.Info(tag + (variant.IsBoot ? "no cloud save found!" : "no progress found!"));
            yield break;
        }
        Log.Info(tag + "syncing savegame");
        var record = GameSessionUtils.GetSessionFromData(cloudProgress);
        Log.Info(
            $"{tag}record: {record?.DeviceId ?? "no session found!"} {record?.DeviceName}; this device: "
                + $"{GameSessionUtils.GetCurrentDeviceID()} {GameSessionUtils.GetCurrentDeviceName()}"
        );
        if (
            IsThisDeviceCopy(record)
            || variant.QuestionDialog() is not { } question
            || variant.ReplaceDialog() is not { } replace
        )
            yield break;

        while (true)
        {
            Log.Info("[intro:CheckCloudSynchronization] Asking the user");
            var takeCloud = new Outcome<bool>();
            yield return takeCloud.Of(
                AskReplace(replace, cloudProgress, cloudCards ?? [], "SYNC_QUESTION", record!.DeviceName, "KEEP_MINE")
            );
            var sure = new Outcome<bool>();
            yield return sure.Of(AskKeys(question, "ARE YOU SURE?", takeCloud.Value ? "RESP_SYNC" : "SYNC_KEEP", "Yes", "No"));
            if (!sure.Value)
            {
                yield return Wait.RealSeconds(RetryPause);
                continue;
            }
            if (takeCloud.Value)
            {
                Log.Info(tag + "Synchronizing with cloud. Making a backup just in case..");
                TakeCloud(cloudProgress, cloudCards, toast: "Syncing");
            }
            else if (!variant.IsBoot)
            {
                Metricas.AddUIInteraction("ReplaceSaveDialog", Garrovar.CurrentScreen.ToString(), "cancel");
            }
            yield break;
        }
    }

    /// <summary>
    /// Replaces this device's game by the cloud's and saves it; the backups receive the cloud copies. A cloud copy without
    /// a card file keeps the cards on this device, rather than emptying them.
    /// </summary>
    public static void TakeCloud(List<SavedDataTuple> cloudProgress, List<CombinedDataCards>? cloudCards, string toast)
    {
        SavedData.CreateBackup(cloudProgress);
        if (cloudCards is not null)
            LoadCartas.CreateBackup(cloudCards);
        AppExitManager.Instance.NotificationUI?.ShowSyncing(toast);
        SavedData.SetData(cloudProgress);
        SavedData.saveAllDataRemote();
        if (cloudCards is not null)
        {
            LoadCartas.SetDeck(cloudCards);
            LoadCartas.Save_TusCartas();
        }
        Metricas.AddUIInteraction("ReplaceSaveDialog", Garrovar.CurrentScreen.ToString(), "ok");
        Metricas.AddLoadGame();
    }

    /// <summary>Fills the replace-save question with this device's game and the cloud's, and yields "take the cloud" last.</summary>
    public static IEnumerator AskReplace(
        ReplaceSaveDialog replace,
        List<SavedDataTuple> cloudProgress,
        List<CombinedDataCards> cloudCards,
        string questionKey,
        string deviceName,
        string secondKey
    )
    {
        replace.SetSaveProgress(SavedData.datos, cloudProgress);
        replace.SetSaveCards(LoadCartas.allyourcards, cloudCards);
        replace.SetTextDesciptions("Local", "Cloud");
        var question = Text(questionKey).Replace("{0}", deviceName);
        return replace.ShowDialog(Text("CLOUD SAVEGAME"), question, Text("Yes, synchronize it"), Text(secondKey));
    }

    /// <summary>The model of the device that saved a cloud copy last, for the first-install question.</summary>
    public static string SavedBy(List<SavedDataTuple> progress) =>
        GameSessionUtils.GetSessionFromData(progress)?.DeviceName ?? Unknown;

    /// <summary>What to do when a cloud download gave no usable data. The last value yielded says whether it now has.</summary>
    public static IEnumerator HandleDownloadFailure(Component owner, DownloadFailure failure)
    {
        var manager = AppExitManager.Instance;
        while (true)
        {
            switch (failure.Code())
            {
                case -1:
                    manager.NotificationUI?.EnqueueNotification(failure.Label, false);
                    if (manager.Error is { } panel)
                    {
                        var text = $"{SaveFiles.CloudErrorText(-1)}. {Text("CLOUD_ERROR_ACTION1")}";
                        yield return panel.ShowCoroutine(Text("DATA_LOADING_ERROR"), text, Text(failure.ErrorButton));
                    }
                    SwitchCloud(false, saveChoice: true);
                    yield return false;
                    yield break;
                case -2:
                {
                    var again = new Outcome<bool>();
                    if (manager.ModalDialog is { } dialog)
                    {
                        var text = $"{SaveFiles.CloudErrorText(-2)}. {Text("CLOUD_ERROR_ACTION2")}";
                        yield return again.Of(
                            dialog.ShowDialog(Text("DATA_LOADING_ERROR"), text, Text("RETRY"), Text("CONTINUE"))
                        );
                    }
                    if (!again.Value)
                    {
                        yield return false;
                        yield break;
                    }
                    yield return Wait.RealSeconds(RetryPause);
                    yield return failure.Retry(owner);
                    break;
                }
                case -3:
                {
                    var wait = new Outcome<bool>();
                    if (manager.ModalDialog is { } dialog)
                        yield return wait.Of(
                            AskKeys(dialog, "CLOUD_ERROR", "CLOUD_SERVICE_TOO_LONG", "WAIT", failure.ContinueButton)
                        );
                    if (!wait.Value)
                    {
                        StorageUtils.EnableCloudStorage(false);
                        yield return false;
                        yield break;
                    }
                    if (failure.Pending() is { } sync)
                    {
                        var until = Time.RealNow + ExtraWait;
                        while (!sync.Finished && sync.coroutine is not { IsRunning: false } && Time.RealNow < until)
                            yield return null;
                        if (sync.Finished || sync.Result is SynchronizationState.SUCCESS or SynchronizationState.FAILED)
                            failure.Refill();
                    }
                    break;
                }
                default:
                    yield return true;
                    yield break;
            }
        }
    }

    public static IEnumerator HandleProgress(Component owner, SavedDataRequest req, bool isBoot) =>
        HandleDownloadFailure(
            owner,
            new DownloadFailure(
                "Progress",
                () => req.rc,
                Retry: caller => RefreshRequest(caller, req),
                Pending: () => req.sync,
                Refill: () => SavedData.FillRemoteDataRequest(req),
                ErrorButton: "OK",
                ContinueButton: isBoot ? "CONTINUE" : "CONTINUE_CLOUD_DISABLED"
            )
        );

    public static IEnumerator HandleCards(Component owner, DataCardsLoadingResult req, bool isBoot) =>
        HandleDownloadFailure(
            owner,
            new DownloadFailure(
                "Cards",
                () => req.rc,
                Retry: caller => RefreshRequest(caller, req),
                Pending: () => req.sync,
                Refill: () => LoadCartas.FillRemoteDataRequest(req),
                ErrorButton: "CONTINUE",
                ContinueButton: isBoot ? "CONTINUE" : "CONTINUE_CLOUD_DISABLED"
            )
        );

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

    private static IEnumerator RefreshRequest(Component owner, SavedDataRequest req)
    {
        var again = new Outcome<SavedDataRequest>();
        yield return again.Of(SavedData.LoadRemoteData(owner));
        (req.rc, req.state, req.sync) = (again.Value!.rc, again.Value.state, again.Value.sync);
    }

    private static IEnumerator RefreshRequest(Component owner, DataCardsLoadingResult req)
    {
        var again = new Outcome<DataCardsLoadingResult>();
        yield return again.Of(LoadCartas.LoadRemoteData(owner));
        (req.rc, req.state, req.sync, req.date) = (again.Value!.rc, again.Value.state, again.Value.sync, again.Value.date);
    }
}

/// <summary>One download's failure, as its handler sees it.</summary>
public sealed record DownloadFailure(
    string Label,
    Func<int> Code,
    Func<Component, IEnumerator> Retry,
    Func<CoroutineWrapper<SynchronizationState>?> Pending,
    Action Refill,
    string ErrorButton,
    string ContinueButton
);

/// <summary>Where a cloud check runs, and the dialogs it uses there.</summary>
public sealed record CloudVariant(
    Component Owner,
    bool IsBoot,
    Func<DialogModal?> SyncFailureDialog,
    Func<ErrorUI> BlockingPanel,
    Func<DialogModal?> QuestionDialog,
    Func<ReplaceSaveDialog?> ReplaceDialog,
    Func<SynchronizationState, IEnumerator> HandleSyncFailure
);
