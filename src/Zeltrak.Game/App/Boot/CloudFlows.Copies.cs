namespace Zeltrak.Game.App.Boot;

// The cloud copy check: when another device saved the cloud's game, the player picks the game to keep.
public static partial class CloudFlows
{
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
        // A copy whose record was damaged cannot tell which device saved it: it is this device's own only when it is not the
        // newer game, so that a newer one is never replaced unasked.
        if (record is null ? !SavedData.IsNewerThanCurrentSaveGame(cloudProgress) : IsThisDeviceCopy(record))
            yield break;
        // Another device saved it, so the game is shared: from now on every start and every return checks the cloud.
        SavedData.SaveBool(GPGStorageImpl.MULTIDEVICE_KEY, true);
        if (variant.QuestionDialog() is not { } question || variant.ReplaceDialog() is not { } replace)
            yield break;

        while (true)
        {
            Log.Info("[intro:CheckCloudSynchronization] Asking the user");
            var takeCloud = new Outcome<bool>();
            yield return takeCloud.Of(
                AskReplace(replace, cloudProgress, cloudCards ?? [], "SYNC_QUESTION", SavedBy(record), "KEEP_MINE")
            );
            var sure = new Outcome<bool>();
            yield return sure.Of(
                AskKeys(question, "ARE YOU SURE?", takeCloud.Value ? "RESP_SYNC" : "SYNC_KEEP", "Yes", "No", keepLit: true)
            );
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
    /// When this device's cards could not be read and the cloud holds a copy of them, offers that copy. The cloud copy is
    /// kept either way: a lost collection is never saved over it.
    /// </summary>
    public static IEnumerator OfferCloudCards(CloudVariant variant)
    {
        if (!LoadCartas.CollectionLost || !StorageUtils.IsCloudStorageAvailable() || !LoadCartas.ExistRemoteSaveGame())
            yield break;
        var download = new Outcome<DataCardsLoadingResult>();
        yield return download.Of(LoadCartas.LoadRemoteData(variant.Owner));
        var usable = new Outcome<bool>();
        yield return usable.Of(HandleCards(variant.Owner, download.Value!, variant.IsBoot));
        var cloudCards = download.Value!.state;
        if (!usable.Value || !LoadCartas.OwnsAny(cloudCards) || variant.ReplaceDialog() is not { } replace)
            yield break;
        var takeCloud = new Outcome<bool>();
        yield return takeCloud.Of(
            AskReplace(replace, SavedData.datos, cloudCards, "CARDS_IN_CLOUD", deviceName: null, "KEEP_MINE")
        );
        if (!takeCloud.Value)
            yield break;
        Log.Info("[CloudFlows:OfferCloudCards] the cards are taken from the cloud");
        LoadCartas.CreateBackup(cloudCards);
        LoadCartas.SetDeck(cloudCards);
        LoadCartas.LastModificationDate = download.Value.date;
        LoadCartas.Save_TusCartas();
        Metricas.AddUIInteraction("ReplaceSaveDialog", Garrovar.CurrentScreen.ToString(), "ok");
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

    /// <summary>
    /// Fills the replace-save question with this device's game and the cloud's, and yields "take the cloud" last. A question
    /// that names the device which saved the cloud copy has a wording of its own for when none is known, under its key with
    /// <see cref="NoDevice"/> added, rather than a placeholder in the device's place.
    /// </summary>
    public static IEnumerator AskReplace(
        ReplaceSaveDialog replace,
        List<SavedDataTuple> cloudProgress,
        List<CombinedDataCards> cloudCards,
        string questionKey,
        string? deviceName,
        string secondKey
    )
    {
        replace.SetSaveProgress(SavedData.datos, cloudProgress);
        replace.SetSaveCards(LoadCartas.allyourcards, cloudCards);
        replace.SetTextDesciptions("Local", "Cloud");
        var question = Text(questionKey);
        if (question.Contains("{0}", StringComparison.Ordinal))
            question = string.IsNullOrWhiteSpace(deviceName)
                ? Text(questionKey + NoDevice)
                : question.Replace("{0}", Label.Typed(deviceName));
        return replace.ShowDialog(Text("CLOUD SAVEGAME"), question, Text("Yes, synchronize it"), Text(secondKey));
    }

    /// <summary>
    /// The model of the device that saved the cloud's progress last: its session record's, or, when the record was damaged,
    /// the one that the cloud noted at the upload; null when neither tells.
    /// </summary>
    public static string? SavedBy(GameSession? record) =>
        record?.DeviceName is { Length: > 0 } name ? name
        : SavedData.RemoteSaveGameOwner() is { Length: > 0 } owner ? owner
        : null;
}
