using System.Xml;

namespace Zeltrak.Game.App.Boot;

/// <summary>
/// The cloud panel of the options: switches cloud saving and the shared save, compares the game on this device with the
/// cloud copy, uploads, downloads and starts a new game. Every destructive action asks first.
/// </summary>
public sealed partial class CloudMenuUI : Component, IBackButtonHandler
{
    private const string EnabledColour = "#FFB200FF";
    private const string DisabledColour = "#314259FF";

    /// <summary>What the last synchronisation reads before the first one, in English whatever the language.</summary>
    public const string NoSyncYet = "LAST SYNCHRONIZATION: --";

    public required GameStateUI DownloadState;
    public required GameStateUI UploadState;
    public required GameStateUI CurrentState;
    public required Toggle CloudToogle;
    public required SceneObject NotAvailableRoot;
    public required Label LastSyncDate;
    public required Label UploadDate;
    public required Label DownloadDate;
    public required Label CurrentStateDate;
    public required Label ActiveText;
    public required SceneObject UnactiveImage;
    public required Button UploadBt;
    public required Button DownloadBt;
    public required SceneObject MultideviceInfo;
    public required Toggle MultideviceToggle;
    public required Label MultideviceToggleLbl;
    public required Image MultideviceDisableImg;

    /// <summary>The top bar, found in the scene when it is not set.</summary>
    public CanvasUIUpper? UIUpper;

    /// <summary>The download replaced the game: the options screen reloads the scene when it closes.</summary>
    public bool ReloadScene;
    public int counter;

    [NotCopied]
    private StorageUtilsImpl? subscribedStorage;

    // Shows of the connecting panel that this panel has made and not yet given back.
    private int heldConnections;

    // An upload has been asked for and the cloud has not reported a write yet.
    private bool awaitingWrite;

    public int BacksCounter
    {
        get => counter;
        set => counter = value;
    }

    public bool CanHandleBack() => true;

    public void OnBack()
    {
        counter--;
        Hide();
    }

    public void Show()
    {
        ReloadScene = false;
        Metricas.AddUIInteraction("storage", Garrovar.CurrentScreen.ToString(), "info");
        Object.Active = true;
        Refresh();
        RegisterBack();
    }

    public void Hide() => Object.Active = false;

    public void Close() => StepBack();

    protected override void OnCreate()
    {
        if (SavedData.LoadBool("use_gpg", true))
            StorageUtils.InitRemoteStorage();
        if (StorageUtils.RemoteStorage is { } storage)
            (subscribedStorage = storage).FileWritten += OnCloudWritten;
    }

    protected override void OnDestroy() => Unsubscribe();

    // Routines stop with the panel, so the shows they still hold are given back here.
    protected override void OnDisable()
    {
        awaitingWrite = false;
        while (heldConnections > 0)
            Disconnect();
    }

    private void OnCloudWritten(string file, bool result)
    {
        awaitingWrite = false;
        Refresh();
        Disconnect();
    }

    public void Refresh()
    {
        LastSyncDate.Text = NoSyncYet;
        var available = StorageUtils.IsCloudStorageAvailable();
        CloudToogle.SetQuietly(available);
        UnactiveImage.Active = !available;
        MultideviceInfo.Active = available;
        var shared = SavedData.LoadBool(GPGStorageImpl.MULTIDEVICE_KEY, false);
        MultideviceToggle.SetQuietly(shared);
        MultideviceDisableImg.Enabled = !shared;
        MultideviceToggleLbl.Text = LoadLanguage.gettext("SHARED_SAVEGAME");
        if (available)
        {
            UploadState.SetProgress(SavedData.datos);
            UploadState.SetCards(LoadCartas.allyourcards);
            UploadState.Object.Active = true;
            UploadBt.Interactable = true;
            UploadDate.Text = LocalSaveDate();
            if (Object.ActiveInTree)
                Run(loadRemoteSavegame());
            CurrentState.Object.Active = false;
            ActiveText.Text = ActiveLine("ENABLED", EnabledColour);
            return;
        }
        UploadState.Object.Active = false;
        DownloadState.Object.Active = false;
        NotAvailableRoot.Active = false;
        CurrentStateDate.Text = LocalSaveDate();
        CurrentState.SetProgress(SavedData.GetPlayerStatusCopy());
        CurrentState.SetCards(LoadCartas.allyourcards);
        CurrentState.Object.Active = true;
        ActiveText.Text = ActiveLine("DISABLED", DisabledColour);
    }

    public void CloudToogle_Change(bool isOn)
    {
        if (isOn)
            CloudFlows.CloudGivenUp = false;
        StorageUtils.EnableCloudStorage(isOn);
        SavedData.SaveBool(CloudFlows.CloudStorageKey, isOn);
        // On the manager, so that leaving the panel cannot leave the synchronisation half done.
        var manager = AppExitManager.Instance;
        manager.Run(RefreshAfter(manager.SynchronizeMaintainLocal()));
        Metricas.AddOptionsChange(CloudFlows.CloudStorageKey, isOn ? "True" : "False");
    }

    public void Multidevice_Change(bool isOn)
    {
        SavedData.SaveBool(GPGStorageImpl.MULTIDEVICE_KEY, isOn);
        Metricas.AddOptionsChange("SHARED_SAVEGAME", isOn ? "True" : "False");
        Refresh();
    }

    public void UploadCloudSave() => Run(Upload());

    public void DownloadCloudSave() => Run(Download());

    public void ResetGame() => Run(NewGame());

    /// <summary>Reads the cloud copy into the cloud summary; the panel shows "not available" when there is none to read.</summary>
    public IEnumerator loadRemoteSavegame()
    {
        Connect();
        if (!SavedData.ExistRemoteSaveGame())
        {
            NotAvailableRoot.Active = true;
            DownloadState.Object.Active = false;
            Disconnect();
            yield break;
        }
        SavedData.LastTimeQuery = -1f;
        var progress = new Outcome<SavedDataRequest>();
        yield return progress.Of(SavedData.LoadRemoteData(this));
        var request = progress.Value!;
        DownloadState.SetProgress(request.state);
        if (request.rc >= 0 && request.state.Count > 0)
        {
            var date = SavedData.GetSaveGameDate(request.state) is { } saved
                ? DateUtils.LongDateAndTime(saved.ToLocalTime())
                : SavedData.RemoteSaveModificationDate();
            LastSyncDate.Text = LoadLanguage.gettext("LAST SYNCHRONIZATION: {0}").Replace("{0}", date);
            DownloadDate.Text = date;
            DownloadBt.Interactable = true;
            DownloadState.Object.Active = true;
            NotAvailableRoot.Active = false;
        }
        else
        {
            NotAvailableRoot.Active = true;
            DownloadState.Object.Active = false;
        }
        if (!LoadCartas.ExistRemoteSaveGame())
        {
            Disconnect();
            yield break;
        }
        LoadCartas.LastTimeQuery = -1f;
        var cards = new Outcome<DataCardsLoadingResult>();
        yield return cards.Of(LoadCartas.LoadRemoteData(this));
        if (cards.Value!.rc == 0)
        {
            DownloadState.SetCards(cards.Value.state);
        }
        else
        {
            NotAvailableRoot.Active = true;
            DownloadState.Object.Active = false;
        }
        Disconnect();
    }

    private IEnumerator Upload()
    {
        Connect();
        var sure = new Outcome<bool>();
        yield return AskSure(
            sure,
            "SAVE THE PROGRESS",
            "Are you sure you want to upload the current progress and replace the one in the cloud?"
        );
        if (!sure.Value)
        {
            Disconnect();
            yield break;
        }
        SavedData.LastTimeQuery = -1f;
        LoadCartas.LastTimeQuery = -1f;
        awaitingWrite = true;
        AppExitManager.Instance.NotificationUI?.ShowSyncing("Saving");
        SavedData.saveAllDataRemote();
        LoadCartas.Save_TusCartas();
        // The connecting panel stays until the cloud reports a write, but a cloud that never reports one must not hold
        // the panel for ever.
        var giveUpAt = Time.RealNow + CloudFlows.SyncLimit;
        while (awaitingWrite && Time.RealNow < giveUpAt)
            yield return null;
        if (!awaitingWrite)
            yield break;
        Log.Warning("[CloudMenuUI:UploadCloudSave] the cloud did not report the upload in time");
        awaitingWrite = false;
        Disconnect();
        Refresh();
    }

    private IEnumerator Download()
    {
        while (true)
        {
            var sure = new Outcome<bool>();
            yield return AskSure(
                sure,
                "LOAD THE PROGRESS",
                "Are you sure you want to download the current progress and replace your current progress?"
            );
            if (!sure.Value)
            {
                Refresh();
                yield break;
            }
            Connect();
            var replaced = new Outcome<bool>();
            yield return replaced.Of(ReplaceWithCloud());
            if (replaced.Value)
            {
                ReloadScene = true;
                Disconnect();
                Refresh();
                yield break;
            }
            if (!TryQuestion(out var dialog))
            {
                Disconnect();
                Refresh();
                yield break;
            }
            var retry = new Outcome<bool>();
            yield return retry.Of(
                dialog.ShowDialog(
                    LoadLanguage.gettext("DATA_LOADING_ERROR"),
                    "",
                    LoadLanguage.gettext("RETRY"),
                    LoadLanguage.gettext("OK")
                )
            );
            Disconnect();
            Refresh();
            if (!retry.Value)
                yield break;
            yield return Wait.RealSeconds(CloudFlows.RetryPause);
        }
    }

    /// <summary>
    /// Synchronises both cloud files and puts them over this device's. Both are read before either is written, and a
    /// failed write puts the old files back, so the device keeps its game unless both arrive whole. Yields the outcome last.
    /// </summary>
    private IEnumerator ReplaceWithCloud()
    {
        var manager = AppExitManager.Instance;
        foreach (var file in new[] { SavedData.FILENAME, LoadCartas._filename })
        {
            var state = new Outcome<SynchronizationState>();
            yield return state.Of(manager.SynchronizeFile(file));
            if (state.Value != SynchronizationState.SUCCESS)
            {
                yield return false;
                yield break;
            }
        }
        yield return ReplaceLocalFiles();
    }

    /// <summary>Puts the cached cloud texts over the local files, both or neither.</summary>
    public static bool ReplaceLocalFiles()
    {
        string progress,
            cards;
        try
        {
            (progress, cards) = (
                StorageUtils.ReadAllTextRemote(SavedData.FILENAME),
                StorageUtils.ReadAllTextRemote(LoadCartas._filename)
            );
            var parsedProgress = new List<SavedDataTuple>();
            SavedData.FillData(SaveFiles.Parse(progress), parsedProgress);
            var parsedCards = new List<CombinedDataCards>();
            LoadCartas.FillData(SaveFiles.Parse(cards), parsedCards);
            if (parsedProgress.Count == 0)
                return false;
        }
        catch (Exception error) when (error is XmlException || Disk.IsFileError(error))
        {
            Log.Warning("[CloudMenuUI:DownloadCloudSave] the cloud copy cannot be read: " + error.Message);
            return false;
        }
        var oldProgress = StorageUtils.ExistsLocal(SavedData.FILENAME) ? StorageUtils.ReadAllTextLocal(SavedData.FILENAME) : null;
        if (StorageUtils.WriteAllTextLocal(SavedData.FILENAME, progress) < 0)
            return false;
        if (StorageUtils.WriteAllTextLocal(LoadCartas._filename, cards) < 0)
        {
            if (oldProgress is not null)
                StorageUtils.WriteAllTextLocal(SavedData.FILENAME, oldProgress);
            return false;
        }
        SavedData.CleanPlayersData();
        SavedData.LoadAllData();
        LoadCartas.CleanPlayerCards();
        LoadCartas.initializeCards();
        RefreshTopBar();
        return true;
    }

    private IEnumerator NewGame()
    {
        Metricas.AddUIInteraction("reset_game", Garrovar.CurrentScreen.ToString(), "show");
        if (!TryQuestion(out var dialog))
            yield break;
        var sure = new Outcome<bool>();
        yield return sure.Of(
            CloudFlows.AskKeys(
                dialog,
                "START A NEW GAME",
                "Are you sure you want to start a new game and lose the current progress?",
                "YES",
                "CANCEL",
                keepLit: true
            )
        );
        if (!sure.Value)
            yield break;
        StartNewGame();
        Unsubscribe();
    }

    /// <summary>Forgets this device's game (the cloud copy stays) and boots again as a first install.</summary>
    public static void StartNewGame()
    {
        SavedData.CreateBackup(SavedData.CopyCurrentData());
        LoadCartas.CreateBackup();
        LoadCartas.CleanPlayerCards();
        LoadCartas.RemoveCartasFile(false);
        SavedData.RemoveFileData(false);
        Metricas.FlushEvents();
        Scene.Find<checkMusic>()?.CheckAudio();
        Scene.Find<musicmenu>().IfAlive()?.Object.Destroy();
        Garrovar.Navigate(SCREENS.intro);
        Garrovar.LoadScene(introScript.SceneName, false);
    }

    private IEnumerator RefreshAfter(IEnumerator routine)
    {
        yield return routine;
        if (IsRunning && Object.ActiveInTree)
            Refresh();
    }

    /// <summary>
    /// Asks whether to replace a saved game in the global dialog, CANCEL lit; with no dialog to ask it in, the answer stays no.
    /// </summary>
    private IEnumerator AskSure(Outcome<bool> sure, string title, string text)
    {
        if (TryQuestion(out var dialog))
            yield return sure.Of(CloudFlows.AskKeys(dialog, title, text, "YES", "CANCEL", keepLit: true));
    }

    private bool TryQuestion(out DialogModal dialog)
    {
        dialog = AppExitManager.Instance.ModalDialog!;
        return dialog is not null;
    }

    private void Connect()
    {
        heldConnections++;
        AppExitManager.Instance.ShowConnectingPanel();
    }

    private void Disconnect()
    {
        if (heldConnections <= 0)
            return;
        heldConnections--;
        AppExitManager.Instance.HideConnectingPanel();
    }

    private void Unsubscribe()
    {
        if (subscribedStorage is not null)
            subscribedStorage.FileWritten -= OnCloudWritten;
        subscribedStorage = null;
    }

    private static string LocalSaveDate() =>
        SavedData.GetCurrentSaveDate() is { } saved
            ? DateUtils.LongDateAndTime(saved.ToLocalTime())
            : SavedData.LocalSaveModificationDate();

    private static string ActiveLine(string state, string colour) =>
        LoadLanguage.Then(LoadLanguage.gettext("CLOUD STORAGE IS"), $"<color={colour}>{LoadLanguage.gettext(state)}</color>");

    // The top bar and its back steps live with the menus.
    partial void RegisterBack();

    private partial void StepBack();

    static partial void RefreshTopBar();
}
