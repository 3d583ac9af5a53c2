namespace Zeltrak.Game.App.Boot;

// The cloud checks that run on return to the game, and the lighter synchronisations.
public sealed partial class AppExitManager
{
    private const string TournamentFile = "tournament.json";
    private const string UsersFile = "users.json";

    // A question of its own, for a check that may fail while the shared one is asking.
    private DialogModal? syncFailureDialog;

    private CloudVariant Variant =>
        new(
            this,
            IsBoot: false,
            SyncFailureDialog: () => syncFailureDialog ??= MakePanel<DialogModal>(DialogModal.TemplatePath, made => made.Close()),
            BlockingPanel: () => error ??= MakePanel<ErrorUI>(ErrorUI.TemplatePath, panel => panel.Object.Active = false)!,
            QuestionDialog: () => modalDialog,
            ReplaceDialog: () => replaceDialog,
            HandleSyncFailure: ResumeSyncFailure
        );

    /// <summary>
    /// Starts the cloud back end, waits until it is ready, synchronises once and applies the player's choice. Where
    /// <paramref name="progress"/> is given, it tells while the start-up waits on the cloud itself.
    /// </summary>
    public IEnumerator InitRemoteStorage(CloudStartUp? progress = null)
    {
        progress ??= new CloudStartUp();
        StorageUtils.InitRemoteStorage();
        var giveUpAt = Time.RealNow + CloudFlows.SyncLimit;
        progress.WaitingSince = Time.RealNow;
        while (!StorageUtils.IsRemoteStorageReady() && Time.RealNow < giveUpAt)
            yield return null;
        progress.WaitingSince = null;
        yield return Wait.RealSeconds(CloudStartUp.SettleSeconds);
        if (StorageUtils.IsCloudStorageAvailable())
        {
            progress.WaitingSince = Time.RealNow;
            yield return new Outcome<SynchronizationState>().Of(CloudFlows.SynchronizeStore(this, false, untilStateKnown: false));
            progress.WaitingSince = null;
        }
        CloudFlows.ApplyCloudChoice();
    }

    public IEnumerator CheckSession() => CloudFlows.CheckSession(Variant);

    public IEnumerator CheckCloudSynchronization() => CloudFlows.CheckCloudSynchronization(Variant);

    public IEnumerator handleProgressDownloadFailure(SavedDataRequest req) => CloudFlows.HandleProgress(this, req, isBoot: false);

    public IEnumerator handleCardsDownloadFailure(DataCardsLoadingResult req) => CloudFlows.HandleCards(this, req, isBoot: false);

    /// <summary>Yields the <see cref="SavedDataRequest"/> of the cloud progress file last.</summary>
    public IEnumerator downloadProgressSaveGame() => SavedData.LoadRemoteData(this);

    /// <summary>Yields the <see cref="DataCardsLoadingResult"/> of the cloud card file last.</summary>
    public IEnumerator downloadCards() => LoadCartas.LoadRemoteData(this);

    /// <summary>Takes the cloud copies where they are newer than this device's. Nothing in the game starts it.</summary>
    public IEnumerator SynchronizeSession() => CloudSessionSync.Run(this, hideToastAtEnd: true);

    /// <summary>After the cloud switch changes: refreshes the cloud's copies without touching this device's game.</summary>
    public IEnumerator SynchronizeMaintainLocal()
    {
        if (ConnectPanel is null)
            Log.Info("[AppExitManager:CheckCoherence]NO CONNECT POPUP");
        ConnectPanel?.Active = true;
        if (!isCheckingCoherence)
        {
            isCheckingCoherence = true;
            yield return InitRemoteStorage();
            yield return SynchronizeButKeepLocal();
            isCheckingCoherence = false;
        }
        yield return null;
        ConnectPanel?.Active = connectings > 0;
    }

    public IEnumerator SynchronizeButKeepLocal()
    {
        Log.Info("Synchronizing session...");
        if (!StorageUtils.IsCloudStorageAvailable())
        {
            Log.Info("No cloud storage");
            yield break;
        }
        Log.Info("Synchronizing savegame");
        if (SavedData.ExistRemoteSaveGame())
            yield return SynchronizeFile(SavedData.BuildProgressFilename());
        Log.Info("Synchronizing cards");
        if (LoadCartas.ExistRemoteSaveGame())
            yield return SynchronizeFile(LoadCartas._filename);
    }

    /// <summary>Yields whether the local tournament file was replaced by a newer cloud copy.</summary>
    public IEnumerator SynchronizeTournamentFile() =>
        SynchronizeDataFile(TournamentFile, "tournaments", "player tournament", "tournament");

    /// <summary>Yields whether the local file of generated users was replaced by a newer cloud copy.</summary>
    public IEnumerator SynchronizeGeneratedUsers() => SynchronizeDataFile(UsersFile, "users", "users", "users");

    private IEnumerator SynchronizeDataFile(string file, string what, string failedWhat, string doneWhat)
    {
        Log.Info("Synchronizing session...");
        if (!StorageUtils.IsCloudStorageAvailable())
        {
            Log.Info("No cloud storage");
            yield return false;
            yield break;
        }
        Log.Info("Synchronizing " + what);
        if (!StorageUtils.ExistsRemote(file))
        {
            if (file == TournamentFile)
                Log.Info("No remote tournaments");
            yield return false;
            yield break;
        }
        if (file == TournamentFile)
            Log.Info("remote tournament exists");
        var state = new Outcome<SynchronizationState>();
        yield return state.Of(SynchronizeFile(file));
        if (state.Value != SynchronizationState.SUCCESS)
        {
            Log.Info($"Couldn't Synchronizing {failedWhat} with the cloud");
            yield return false;
            yield break;
        }
        Log.Info($"Synchronizing {doneWhat} with the cloud");
        yield return StorageUtils.GetRemoteFileDate(file) > StorageUtils.GetLocalFileDate(file)
            && StorageUtils.OverwriteLocalFile(file);
    }

    /// <summary>One file's synchronisation, for at most the cloud's limit; the state is yielded last.</summary>
    public IEnumerator SynchronizeFile(string file)
    {
        var sync = new CoroutineWrapper<SynchronizationState>(StorageUtils.SynchronizeFileCoroutine(file), this);
        var giveUpAt = Time.RealNow + CloudFlows.SyncLimit;
        while (!sync.Finished && sync.coroutine!.IsRunning && Time.RealNow < giveUpAt)
            yield return null;
        if (!sync.Finished)
            sync.coroutine!.Stop();
        yield return sync.Finished ? sync.Result : SynchronizationState.FAILED;
    }

    private IEnumerator ResumeSyncFailure(SynchronizationState state)
    {
        if (modalDialog is null)
            yield break;
        var retry = new Outcome<bool>();
        yield return retry.Of(
            modalDialog.ShowDialog(
                "SYNCHRONIZATION ERROR",
                "Can't synchronize your account. Check your network settings and try again",
                CloudFlows.Text("RETRY"),
                CloudFlows.Text("CONTINUE")
            )
        );
        if (retry.Value)
            yield return Wait.RealSeconds(CloudFlows.RetryPause);
        else
            CloudFlows.SwitchCloud(false, saveChoice: true);
    }
}
