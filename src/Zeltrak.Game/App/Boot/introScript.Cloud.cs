/*
 * Brings the cloud up within a time limit, then settles which saved game the device goes on with.
 * Much of the work is handed to CloudFlows, with this script as the coroutine host and the boot's
 * own dialogs passed in through Variant. The first-install offer is played out here: it downloads
 * the cloud game, asks the player, and either takes that game or backs it up and saves the new one
 * over it. Coroutines hand their results back through Outcome objects, which are read only after
 * the yield that fills them.
 */
namespace Zeltrak.Game.App.Boot;

// The boot's cloud steps: starting the cloud, the session check, the cloud copy check and the first-install offer.
public sealed partial class introScript
{
    private const float ReadySeconds = 10f;
    private const float SignInRetrySeconds = 15f;

    /// <summary>
    /// Built anew on each read. The dialogs are passed as functions, so one is made only when a
    /// flow asks for it, and the question falls back on the shared modal dialog when its template
    /// is missing.
    /// </summary>
    private CloudVariant Variant =>
        new(
            this,
            IsBoot: true,
            SyncFailureDialog: () => AppExitManager.Instance.ModalDialog,
            BlockingPanel: BootErrorPanel,
            QuestionDialog: () => MakeDialog<DialogModal>(DialogModal.TemplatePath) ?? AppExitManager.Instance.ModalDialog,
            ReplaceDialog: () => MakeDialog<ReplaceSaveDialog>(ReplaceSaveDialog.TemplatePath),
            HandleSyncFailure: state => CloudFlows.HandleSyncFailure(this, state)
        );

    /// <summary>Starts the cloud back end with a time limit and, for a shared game, fetches the cloud copy.</summary>
    public IEnumerator initRemoteStorage()
    {
        // Counts down by frame time from 10 seconds. What is left also serves as the verdict
        // further down: 0 or less means the cloud timed out, and both sign-in steps are skipped.
        var budget = ReadySeconds;
        StorageUtils.InitRemoteStorage();
        while (!StorageUtils.IsRemoteStorageReady() && budget > 0f)
        {
            budget -= Time.Delta;
            yield return null;
        }
        yield return Wait.Seconds(2f);
        if (budget <= 0f)
            yield return CloudTimeout();
        var usingCloud = SavedData.LoadBool(CloudFlows.CloudStorageKey, true);
        if (usingCloud && budget > 0f && !PlatformServices.Account.IsSignedIn)
            yield return SignIn(SignInRetrySeconds);
        // Only a game marked as shared between devices waits for its cloud copy here;
        // TakeCloudGame sets that mark.
        if (SavedData.LoadBool(GPGStorageImpl.MULTIDEVICE_KEY, false) && StorageUtils.IsCloudStorageAvailable())
        {
            Log.Info("[initRemoteStorage] cloud storage available");
            var (triesLeft, timedOut) = (Tries, false);
            // Repeats only while no cloud copy is present, at most Tries times. The outcome of a
            // sync is not read: a pass counts as successful when the copy exists afterwards.
            while (!SavedData.ExistRemoteSaveGame() && triesLeft > 0)
            {
                var sync = new Outcome<SynchronizationState>();
                yield return sync.Of(CloudFlows.SynchronizeStore(this, false, untilStateKnown: false));
                // A timeout ends the loop at once, so the player does not sit through the same
                // wait for each try that is left.
                if (CloudFlows.LastSyncTimedOut)
                {
                    timedOut = true;
                    break;
                }
                triesLeft--;
            }
            if (timedOut)
                yield return CloudTimeout();
        }
        // Still signed out after the retry, so the setting is saved as off. A start-up timeout
        // does not come here and leaves the saved setting alone.
        if (usingCloud && budget > 0f && !PlatformServices.Account.IsSignedIn)
            SavedData.SaveBool("use_gpg", false);
        CloudFlows.ApplyCloudChoice();
    }

    /// <summary>Asks whether to use the cloud at all. Nothing in the game asks it.</summary>
    public IEnumerator AskForCloudStorageCoroutine()
    {
        // Without the dialog there is no answer, so the cloud choice stays as it was.
        if (MakeDialog<DialogModal>(DialogModal.TemplatePath) is not { } dialog)
            yield break;
        var answer = new Outcome<bool>();
        yield return answer.Of(
            CloudFlows.AskKeys(
                dialog,
                "CLOUD USAGE",
                "This game uses the cloud for sharing the savegame between devices. Do you want to use it?",
                "Yes",
                "No"
            )
        );
        CloudFlows.SwitchCloud(answer.Value, saveChoice: true);
    }

    public IEnumerator CheckSession() => CloudFlows.CheckSession(Variant);

    public IEnumerator CheckCloudSynchronization() => CloudFlows.CheckCloudSynchronization(Variant);

    /// <summary>
    /// The outcome is a bool that the first-install offer reads: false means the download cannot be
    /// used and the offer is given up.
    /// </summary>
    public IEnumerator handleProgressDownloadFailure(SavedDataRequest req) => CloudFlows.HandleProgress(this, req, isBoot: true);

    public IEnumerator handleCardsDownloadFailure(DataCardsLoadingResult req) => CloudFlows.HandleCards(this, req, isBoot: true);

    public IEnumerator handleSyncFailure(CoroutineWrapper<SynchronizationState> sync) =>
        CloudFlows.HandleSyncFailure(this, sync.Result);

    public IEnumerator downloadProgressSaveGame() => SavedData.LoadRemoteData(this);

    public IEnumerator downloadCards() => LoadCartas.LoadRemoteData(this);

    public IEnumerator SynchronizeSession() => CloudSessionSync.Run(this, hideToastAtEnd: false);

    /// <summary>On a first install with a game in the cloud: offers it in place of the new one.</summary>
    public IEnumerator AskForCloudSavegameCoroutine()
    {
        if (!StorageUtils.IsCloudStorageAvailable())
            yield break;
        if (!SavedData.ExistRemoteSaveGame())
        {
            Log.Info("No remote save!");
            yield break;
        }
        var progress = new Outcome<SavedDataRequest>();
        yield return progress.Of(SavedData.LoadRemoteData(this));
        var usable = new Outcome<bool>();
        yield return usable.Of(handleProgressDownloadFailure(progress.Value!));
        if (!usable.Value)
        {
            GiveUpOffer();
            yield break;
        }
        // Both conditions must hold. If this device's game had mended values but the cloud copy
        // has no unfit ones, the offer goes on. If the copy has even one, the offer ends here, and
        // the cloud stays switched on.
        if (SavedData.MendedValues.Count > 0 && SavedData.UnfitValues(progress.Value!.state).Count > 0)
        {
            // The game on this device was kept with a few values at their first ones; a cloud copy that lacks them too
            // has nothing to give back.
            Log.Info("The cloud copy holds no sound values for what this device's game lacked");
            yield break;
        }
        // A cloud game without a card file can still be taken: it keeps the cards on this device, so there is nothing
        // to download, and a download of a file that is not there would only fail.
        var hasCardFile = LoadCartas.ExistRemoteSaveGame();
        List<CombinedDataCards> cloudCards = [];
        if (hasCardFile)
        {
            var cards = new Outcome<DataCardsLoadingResult>();
            yield return cards.Of(LoadCartas.LoadRemoteData(this));
            yield return usable.Of(handleCardsDownloadFailure(cards.Value!));
            if (!usable.Value)
            {
                GiveUpOffer();
                yield break;
            }
            cloudCards = cards.Value!.state;
        }
        var question = MakeDialog<DialogModal>(DialogModal.TemplatePath);
        // Both dialogs are made once and reused in each round of the loop. A missing template ends
        // the offer without touching the cloud setting.
        if (MakeDialog<ReplaceSaveDialog>(ReplaceSaveDialog.TemplatePath) is not { } replace || question is null)
            yield break;
        var cloudProgress = progress.Value!.state;
        // Goes round until the player takes the cloud game or confirms the new one. Answering "No"
        // to the second question leads back to the first after a short pause.
        while (true)
        {
            Log.Info("Save game in the cloud!");
            var takeCloud = new Outcome<bool>();
            yield return takeCloud.Of(
                CloudFlows.AskReplace(
                    replace,
                    cloudProgress,
                    cloudCards,
                    "NEWGAME_SAVEGAME",
                    CloudFlows.SavedBy(GameSessionUtils.GetSessionFromData(cloudProgress)),
                    "Start New Game"
                )
            );
            if (takeCloud.Value)
            {
                // Null and an empty list differ here: null leaves this device's cards alone, while
                // an empty list would be set as the deck.
                TakeCloudGame(cloudProgress, hasCardFile ? cloudCards : null);
                yield break;
            }
            var sure = new Outcome<bool>();
            yield return sure.Of(
                CloudFlows.AskKeys(
                    question,
                    "ARE YOU SURE?",
                    "The same game in the cloud will be overwritten. Are you sure?",
                    "Yes",
                    "No",
                    keepLit: true
                )
            );
            if (sure.Value)
            {
                StartNewGame(cloudProgress, hasCardFile ? cloudCards : null);
                yield break;
            }
            yield return Wait.RealSeconds(CloudFlows.RetryPause);
        }
    }

    public void synchronizeTournamentsData() => Run(SynchronizeTournamentsData());

    private IEnumerator SynchronizeTournamentsData()
    {
        if (!StorageUtils.IsCloudStorageAvailable())
            yield break;
        // The files are handled independently: one that is missing from the cloud or fails to sync
        // is skipped, and the next still gets its turn.
        foreach (
            var (file, what, missing) in new[]
            {
                ("tournament.json", "tournament", "tournaments"),
                ("users.json", "users", "users"),
            }
        )
        {
            Log.Info(what == "users" ? "Synchronizing users" : "Synchronizing tournaments");
            if (!StorageUtils.ExistsRemote(file))
            {
                Log.Info("[introscript] No remote " + missing);
                continue;
            }
            var state = new Outcome<SynchronizationState>();
            yield return state.Of(AppExitManager.Instance.SynchronizeFile(file));
            var failedWhat = what == "users" ? "users" : "player tournament";
            if (state.Value != SynchronizationState.SUCCESS)
            {
                Log.Info($"Couldn't Synchronizing {failedWhat} with the cloud");
                continue;
            }
            Log.Info($"Synchronizing {what} with the cloud");
            // The local file is replaced only after a successful sync, so a failure leaves the
            // local data as it was.
            StorageUtils.WriteAllTextLocal(file, StorageUtils.ReadAllTextRemote(file));
        }
    }

    private void TakeCloudGame(List<SavedDataTuple> cloudProgress, List<CombinedDataCards>? cloudCards)
    {
        var toast = AppExitManager.Instance.NotificationUI;
        toast?.ShowSyncing("Syncing");
        toast?.EnqueueSynced("Progress");
        // Read from the downloaded data before InitSession, which has to come before the
        // comparison because that needs a current session with this device's id.
        var cloudRecord = GameSessionUtils.GetSessionFromData(cloudProgress);
        GameSessionUtils.InitSession();
        // A copy without a record cannot show that this device saved it, so it counts as shared.
        var savedElsewhere = cloudRecord is null || GameSessionUtils.currentSession!.DeviceId != cloudRecord.DeviceId;
        SavedData.SetData(cloudProgress);
        // Set after SetData and before the remote save, so that the mark belongs to the game just
        // taken. A copy saved by device A and taken on device B is marked; one that B saved itself
        // is not marked here.
        if (savedElsewhere)
            SavedData.SaveBool(GPGStorageImpl.MULTIDEVICE_KEY, true);
        SavedData.saveAllDataRemote();
        Log.Info("Synchronizing cards");
        if (cloudCards is not null)
        {
            toast?.EnqueueSynced("Cards");
            LoadCartas.SetDeck(cloudCards);
            LoadCartas.Save_TusCartas();
        }
        Metricas.AddUIInteraction("ReplaceSaveDialog", Garrovar.CurrentScreen.ToString(), "ok");
        Metricas.AddLoadGame();
        firstinstall = false;
    }

    private static void StartNewGame(List<SavedDataTuple> cloudProgress, List<CombinedDataCards>? cloudCards)
    {
        Log.Info("Starting a new game! Make a backup just in case..");
        // The backup must come before the remote save, which puts the new game in the place of the
        // cloud one.
        SavedData.CreateBackup(cloudProgress);
        if (cloudCards is not null)
            LoadCartas.CreateBackup(cloudCards);
        AppExitManager.Instance.NotificationUI?.ShowSyncing("Saving");
        SavedData.saveAllDataRemote();
        // Saved even when the cloud had no card file, since the new game's cards come from this
        // device and need no cloud copy.
        LoadCartas.Save_TusCartas();
        Metricas.AddUIInteraction("ReplaceSaveDialog", Garrovar.CurrentScreen.ToString(), "cancel");
    }

    // The offer never comes back, so a cloud that could not be read stays off until the player switches it on again.
    private static void GiveUpOffer()
    {
        CloudFlows.GiveUpCloudForRun();
        // The line above covers this run only. The saved value is what initRemoteStorage reads at
        // the next start, where false skips the sign-in.
        SavedData.SaveBool(CloudFlows.CloudStorageKey, false);
    }

    private IEnumerator CloudTimeout()
    {
        // Switched off before the error is shown, so the cloud is already out of use while the
        // player reads it. Nothing is saved, so the next start tries again.
        StorageUtils.EnableCloudStorage(false);
        yield return ShowError("CLOUD_ERROR", "CLOUD_SERVICE_TIMEOUT");
    }

    /// <summary>
    /// Prefers a panel already in the scene over making a second one, and uses the shared panel
    /// only when the template is missing too.
    /// </summary>
    private ErrorUI BootErrorPanel() =>
        Scene.Find<ErrorUI>() ?? MakeDialog<ErrorUI>(ErrorUI.TemplatePath) ?? AppExitManager.Instance.Error!;

    private T? MakeDialog<T>(string path)
        where T : Component
    {
        // A missing template gives null rather than an error, so callers must have a fallback or
        // give up their question.
        if (AssetStore.Find<Template>(path) is not { } template)
            return null;
        var made = template.Make<T>();
        // Handed over hidden, so a dialog made ahead of time stays off the screen until a flow
        // shows it.
        made.Object.Active = false;
        return made;
    }
}
