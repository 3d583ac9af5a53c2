namespace Zeltrak.Game.Menus.Options;

/// <summary>
/// The options screen of the main menu. Each row switches or cycles one setting and saves it; other rows open the cloud
/// saves, the social panel and the credits, restore purchases, or switch the reminders.
/// </summary>
public sealed partial class OptionsMenu : SettingsPanel, IBackButtonHandler
{
    public const string TemplatePath = "GarrovarPrefabs/CanvasOptions";

    private const float RowOff = 0.25f;
    private const float StoreRestoreSeconds = 10f;

    /// <summary>How long the cloud may keep the cloud row waiting before the row shows that it waits, in real seconds.</summary>
    private const float CloudWaitShown = 0.5f;
    private const int UnlockedRankPoints = 10000;
    private const int SquadCharacters = 4;
    private const int DeveloperCups = 100;
    private const int DeveloperMoney = 50000;
    private const int DeveloperGold = 100;
    private const string CoresKey = "DEVICE_CORES";
    private const string OneCoreKey = "DEVICE_ONE_CORE";

    /// <summary>The top bar; found in the scene when left empty.</summary>
    public CanvasUIUpper? UIUpper;

    /// <summary>The whole screen.</summary>
    public required UiGroup optionscanvasgroup;

    public Label? haptictext;
    public required Label languagetext,
        musictext,
        soundfxtext,
        versiontext;

    /// <summary>The device and its processor, for testers.</summary>
    public Label? cputext;

    public UiGroup? forcetouchcanvas,
        hapticcanvas;

    public SceneObject? CloudStatusRefreshing,
        CloudStatusActive,
        CloudStatusInactive;

    public CloudMenuUI? StorageOptions;
    public SceneObject? creditsobj;
    public SocialPanel? Social;
    public SceneObject? NotificationsEnabledImg,
        NotificationsDisabledImg;

    /// <summary>The scene's sound switches; found when left empty.</summary>
    public checkMusic? mymusic;

    /// <summary>The main menu's featured hero, hidden while the options are open.</summary>
    public canvasuimenupersonaje? featuredhero;

    /// <summary>The back-stack counter.</summary>
    public int counter;

    /// <summary>Why the store could not be reached, last time.</summary>
    public string error = "";

    private bool storageWasOpen;

    public bool IsShown => optionscanvasgroup.Interactable;

    public int BacksCounter
    {
        get => counter;
        set => counter = value;
    }

    public bool CanHandleBack() => true;

    public void OnBack()
    {
        counter--;
        if (creditsobj is { ActiveInTree: true })
            CloseCredits();
        else
            HideOptions();
    }

    public void ShowOptions()
    {
        Metricas.AddUIInteraction("options", "info");
        optionscanvasgroup.SetShown(true);
        CheckForceTouch();
        CheckGraphics();
        CheckHapticFeedback();
        CheckInvertControls();
        CheckYAxis();
        FindTopBar()?.show_backButton(this);
        featuredhero = featuredhero.IfAlive() ?? Scene.Find<canvasuimenupersonaje>();
        Visibility.Hide(featuredhero?.Object);
    }

    /// <summary>A close button: one back step of the top bar, so that its stack stays true.</summary>
    public void PressClose()
    {
        if (FindTopBar() is { } bar && counter > 0)
            bar.Back();
        else if (creditsobj is { ActiveInTree: true })
            CloseCredits();
        else
            HideOptions();
    }

    public void HideOptions()
    {
        Garrovar.Navigate(SCREENS.menu);
        Hide();
    }

    public void ChangeGraphics()
    {
        GraphicsSettings.Level = GraphicsSettings.NextLevel;
        Metricas.AddOptionsChange(
            GraphicsLevel.Key,
            GraphicsSettings.Level.ToString(System.Globalization.CultureInfo.InvariantCulture)
        );
        CheckGraphics();
    }

    public void ChangeFPS()
    {
        if (GraphicsSettings.NextFrameRate is { } next)
            GraphicsSettings.FrameRate = next;
        Metricas.AddOptionsChange(
            GraphicsSettings.FrameRateKey,
            GraphicsSettings.FrameRate.ToString(System.Globalization.CultureInfo.InvariantCulture)
        );
        CheckForceFPS();
    }

    public void changeMusic()
    {
        SavedData.SaveBool(checkMusic.MusicKey, !checkMusic.IsMusicOn);
        CheckSound();
    }

    public void ChangeSounds()
    {
        SavedData.SaveBool(checkMusic.EffectsKey, !checkMusic.AreEffectsOn);
        CheckSound();
    }

    /// <summary>Every row is drawn again, so that the whole screen reads in the new language at once.</summary>
    public void changeLanguage()
    {
        LoadLanguage.change_language();
        Metricas.AddOptionsChange("Language", LoadLanguage.language);
        CheckLanguage();
        CheckSound();
        CheckForceTouch();
        CheckGraphics();
        CheckHapticFeedback();
        CheckInvertControls();
        CheckYAxis();
        CheckForceFPS();
        CheckDevice();
    }

    public override void ChangeInvertControls()
    {
        base.ChangeInvertControls();
        Scene.FindAll<customUIPosition>().ForEach(control => control.UpdatePositions());
    }

    public void Switch_ActiveForceTouch()
    {
        Garrovar.ForceTouchActivated = !Garrovar.ForceTouchActivated;
        Metricas.AddOptionsChange("ForceTouch", Garrovar.ForceTouchActivated ? "True" : "False");
        CheckForceTouch();
    }

    public void Switch_HapticFeedback()
    {
        Garrovar.HapticFeedback = !Garrovar.HapticFeedback;
        Metricas.AddOptionsChange("HapticFeedback", Garrovar.HapticFeedback ? "True" : "False");
        CheckHapticFeedback();
    }

    public void Notifications_Toggle() => Run(ToggleNotifications());

    public void ShowCloudOptions() => StorageOptions.IfAlive()?.Show();

    public void OpenStorageOptions() => ShowCloudOptions();

    public void CloseStorageOptions() => CheckCloudStorage();

    public void CheckCloudStorage() => ShowCloudStatus(waiting: false);

    /// <summary>The cloud row's mark: turning while the cloud keeps it waiting, else whether the cloud saves are on.</summary>
    private void ShowCloudStatus(bool waiting)
    {
        Visibility.Set(CloudStatusRefreshing, waiting);
        var available = StorageUtils.IsCloudStorageAvailable();
        Visibility.Set(CloudStatusActive, !waiting && available);
        Visibility.Set(CloudStatusInactive, !waiting && !available);
    }

    /// <summary>The first back step then closes only the credits.</summary>
    public void OpenCredits()
    {
        Visibility.Show(creditsobj);
        FindTopBar()?.show_backButton(this);
    }

    public void CloseCredits() => Visibility.Hide(creditsobj);

    public void ShowSocial() => Social.IfAlive()?.Show();

    public void RestorePurchases() => Run(Restoring());

    /// <summary>Yields false while the store connects, then whether it did.</summary>
    public IEnumerator ConnectToStore(float timeout)
    {
        var store = Purchaser.Instance;
        store.InitializePurchasing();
        for (var left = timeout; left > 0f && store.IsConnecting; left -= Time.UnscaledDelta)
            yield return false;
        error = store.IsConnecting ? LoadLanguage.gettext("STORE_CONNECTION_TIMEOUT") : store.GetLastError() ?? "";
        yield return !store.IsConnecting && string.IsNullOrEmpty(error);
    }

    /// <summary>For testers: every campaign mission won, a high rank and the whole squad.</summary>
    public void unlockAll()
    {
        foreach (var id in MLoadMission.GetListMissionsString())
        {
            SavedData.SaveBool(id + "_isplayed", true);
            SavedData.SaveInt(id + "_obj_0", 1);
        }
        SavedData.SaveInt("rankpoints", UnlockedRankPoints);
        for (var character = 1; character <= SquadCharacters; character++)
            SavedData.SaveBool($"characterID_unlocked_{character}", true);
        SavedData.saveAllDataLocal();
        SceneLoader.Load(MenuScenes.Campaign);
    }

    public void MoreCups() => Add(bar => bar.AddCups(DeveloperCups), () => Garrovar.addcups(DeveloperCups));

    public void MoreMoney() => Add(bar => bar.AddMoney(DeveloperMoney), () => Garrovar.addcoins(DeveloperMoney));

    public void MoreGold() => Add(bar => bar.AddGold(DeveloperGold), () => Garrovar.addgold(DeveloperGold));

    public void MoreTickets() => Add(bar => bar.ConsumeTickets(-1), () => Garrovar.player_tickets++);

    public void StartRecord() { }

    public void StopRecord() { }

    protected override void OnStart()
    {
        FindTopBar();
        Hide();
        CheckGraphics();
        CheckForceFPS();
        CheckLanguage();
        CheckSound();
        checkSensibility();
        CheckInvertControls();
        CheckYAxis();
        Run(RefreshCloudStatus());
        versiontext.Text = "v" + PlatformServices.Device.AppVersion;
        ShowNotificationsState();
        CheckDevice();
    }

    // The processor's kind is the device's own word; its count is written in the player's language.
    private void CheckDevice()
    {
        var device = PlatformServices.Device;
        var cores =
            device.ProcessorCount == 1
                ? LoadLanguage.gettext(OneCoreKey)
                : string.Format(
                    System.Globalization.CultureInfo.InvariantCulture,
                    LoadLanguage.gettext(CoresKey),
                    device.ProcessorCount
                );
        cputext.IfAlive()?.ShowTyped($"{device.Model} - {LoadLanguage.List([device.Processor, cores])}");
    }

    // The cloud panel does not call back when it closes, so its closing is noticed here.
    protected override void OnFrame()
    {
        var storageOpen = StorageOptions is { Object.ActiveInTree: true };
        if (storageWasOpen && !storageOpen)
            CloseStorageOptions();
        storageWasOpen = storageOpen;
    }

    private CanvasUIUpper? FindTopBar() => UIUpper = UIUpper.IfAlive() ?? CanvasUIUpper.instance;

    private void Hide()
    {
        SavedData.saveAllDataLocal();
        optionscanvasgroup.SetShown(false);
        if (StorageOptions is { ReloadScene: true })
            Garrovar.ReloadScene();
        Visibility.Show(featuredhero?.Object);
    }

    // The frame rate is left alone here: only its own row and setting decide it.
    private void CheckGraphics()
    {
        graphicstouchtext.Text = GraphicsSettings.LevelText;
        GraphicsSettings.ApplyLevel();
        Garrovar.UpdateScreenResolution();
    }

    private void CheckLanguage() => languagetext.Text = LoadLanguage.gettext("LANGUAGE: ENGLISH");

    private void CheckSound()
    {
        musictext.Text = LoadLanguage.gettext(checkMusic.IsMusicOn ? "MUSIC: ON" : "MUSIC: OFF");
        soundfxtext.Text = LoadLanguage.gettext(checkMusic.AreEffectsOn ? "SOUNDS FX: ON" : "SOUNDS FX: OFF");
        mymusic = mymusic.IfAlive() ?? Scene.Find<checkMusic>();
        mymusic?.CheckAudio();
    }

    private void CheckForceTouch()
    {
        var available = Garrovar.ForceTouchAvailable;
        SetRow(forcetouchcanvas, available);
        forcetouchtext
            .IfAlive()
            ?.Text = LoadLanguage.gettext(
                !available ? "FORCE TOUCH: NOT AVAILABLE"
                : Garrovar.ForceTouchActivated ? "FORCE TOUCH: ON"
                : "FORCE TOUCH: OFF"
            );
    }

    private void CheckHapticFeedback()
    {
        SetRow(hapticcanvas, false);
        haptictext.IfAlive()?.Text = LoadLanguage.gettext("HAPTIC_FEEDBACK_NOT_AVAILABLE");
    }

    private static void SetRow(UiGroup? row, bool usable)
    {
        if (!row.IsAlive)
            return;
        (row.Alpha, row.Interactable) = (usable ? 1f : RowOff, usable);
    }

    /// <summary>
    /// Runs the cloud's start-up and shows its outcome. Meanwhile the row tells the cloud's state as it stands: the start-up's
    /// own pause changes nothing that a player could wait for, so the row turns only once the cloud itself has kept it waiting
    /// for longer than a glance, and a synchronisation that ends at once shows no turning at all.
    /// </summary>
    private IEnumerator RefreshCloudStatus()
    {
        var progress = new CloudStartUp();
        var startUp = Run(AppExitManager.Instance.InitRemoteStorage(progress));
        while (startUp.IsRunning)
        {
            ShowCloudStatus(progress.HasWaitedLongerThan(CloudWaitShown));
            yield return null;
        }
        CheckCloudStorage();
    }

    private IEnumerator ToggleNotifications()
    {
        NotificationsUtils.Init();
        if (!SavedData.LoadBool("NOTIFICATIONS_ASKED", false) && NotificationsUtils.NImpl is { } notifications)
        {
            AppExitManager.IsNativePopupOnForeground = true;
            yield return notifications.EnableNotificationsCoroutine(true);
            AppExitManager.IsNativePopupOnForeground = false;
        }
        else
            NotificationsUtils.SetNotificationsEnabled(!NotificationsUtils.IsNotificationsEnabled());
        ShowNotificationsState();
    }

    private void ShowNotificationsState()
    {
        var enabled = NotificationsUtils.IsNotificationsEnabled();
        Visibility.Set(NotificationsEnabledImg, enabled);
        Visibility.Set(NotificationsDisabledImg, !enabled);
    }

    private IEnumerator Restoring()
    {
        var app = AppExitManager.Instance;
        app.ShowConnectingPanel();
        if (!Purchaser.Instance.IsInitialized())
            yield return ConnectToStore(StoreRestoreSeconds);
        if (Purchaser.Instance.IsInitialized())
        {
            yield return Purchaser.Instance.RestorePurchases();
            app.HideConnectingPanel();
            yield break;
        }
        app.HideConnectingPanel();
        app.Error.IfAlive()?.Show(LoadLanguage.gettext("STORE_CONNECTION_ERROR"), error, LoadLanguage.gettext("OK"));
    }

    private void Add(Action<CanvasUIUpper> animated, Action direct)
    {
        if (FindTopBar() is { } bar)
            animated(bar);
        else
            direct();
    }
}
