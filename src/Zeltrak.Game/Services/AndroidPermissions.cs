/*
 * Decides when the first scene may give way to the boot scene. OnStart runs
 * CheckStatusWriteExternal, which goes on to Continue, stops at the content error object, or
 * explains the permission and waits. While it waits, mystatus carries the progress between
 * callbacks: OnFocus and OnPause read it and run the check again. Continue leads through LoadGame
 * to the consent panel or, when an answer is already stored, straight to LoadGame_step2, the
 * single place that loads the next scene.
 */
namespace Zeltrak.Game.Services;

/// <summary>
/// The first scene's controller. It makes sure the game can write its files and read its shipped content, asks for
/// storage permission where the device needs it, and asks once for the privacy policy and terms to be accepted, which
/// counts as done after <see cref="ConsentSeconds"/> without an answer. Then it loads the boot scene.
/// </summary>
public sealed class AndroidPermissions : Component
{
    public const string SceneName = "intro_permissions";
    public const string PrivacyKey = "zk_privacy";

    /// <summary>Seconds after which the consent panel accepts by itself.</summary>
    public const float ConsentSeconds = 40f;
    private const int ContentErrorLevel = 22;
    private const string SettingsAction = "android.settings.APPLICATION_DETAILS_SETTINGS";

    public enum AndroidPermissionsStates
    {
        WRITE_PERMISSIONS = 0,
        GPG_SUPPORT = 1,
    }

    public enum enum_status
    {
        INITIAL = 0,
        SHOW_INFO = 1,
        REQUESTING_PERMISSION = 2,
        REQUESTED_PERMITTED = 3,
        REQUESTED_NOTPERMITTED = 4,
    }

    public AndroidPermissionsStates currentState;
    public bool popup;

    [NotCopied]
    public AndroidDialog? dialog;
    public SceneObject? obberror_obj;
    public Label? buttontext;
    public SceneObject? privacypolicy_obj;
    public Label? privacy_content;
    public Label? privacy_agree;
    public Label? privacy_title_privacypolicy;
    public Label? privacy_title_termsofservice;
    public SceneObject? korean_notice;
    public object? m_obbDownloader;
    /// <summary>
    /// Tells OnFocus and OnPause what the next return to the app means. INITIAL lets the check show
    /// its explanation; SHOW_INFO makes the next focus check again; the two REQUEST states handled
    /// in OnPause act on resume.
    /// </summary>
    public enum_status mystatus;
    /// <summary>
    /// Explanations still to be repeated. From 3, three resumes in REQUESTING_PERMISSION count down
    /// to 0 and explain again; the fourth opens the settings dialog instead.
    /// </summary>
    public int counterRequest = 3;
    public bool AlreadyPermissionRequired;
    public bool showPreviousPermissionRequired;

    /// <summary>
    /// Set by the first LoadGame_step2 and never reset, so this component starts the scene load at
    /// most once.
    /// </summary>
    private bool loading;

    private static DeviceLanguage Language => PlatformServices.Device.Language;

    protected override void OnStart()
    {
        Log.Info("[AndroidPermissions] Start");
        CheckStatusWriteExternal();
    }

    /// <summary>
    /// Runs at the start and again after each return to the app, so it must cope with being
    /// repeated. A result of 0 from both storage checks is the quickest way through, without
    /// looking at the permission.
    /// </summary>
    public void CheckStatusWriteExternal()
    {
        currentState = AndroidPermissionsStates.WRITE_PERMISSIONS;
        Log.Info("[AndroidPermissions] checking storage");
        var w = GPGStorageImpl.CheckStorageWritePermission();
        Log.Info("Write Permission granted? " + w);
        var o = GPGStorageImpl.ReadOBB();
        Log.Info("Can read obb? " + o);
        if (w == 0 && o == 0)
        {
            Log.Info("We can write files in the external storage, no need to ask any permission.");
            AlreadyPermissionRequired = true;
            Continue();
            return;
        }
        // A negative result stops here with the error object shown, and no permission is asked
        // for. When the scene has no such object, the check falls through to the permission
        // instead of ending without anything on screen.
        if (o < 0)
        {
            Log.Info("sdk level? " + GetSDKLevel());
            if (GetSDKLevel() > ContentErrorLevel && obberror_obj is not null)
            {
                buttontext?.Text = PermissionTexts.DownloadCaption(Language);
                obberror_obj.Active = true;
                return;
            }
        }
        if (PlatformServices.Device.HasStoragePermission)
        {
            Log.Info("[AndroidPermissions] storage permission already granted");
            AlreadyPermissionRequired = true;
            Continue();
            return;
        }
        // A second pass without the permission, for example after focus returns in SHOW_INFO, only
        // moves on to REQUESTING_PERMISSION. Without this test each regained focus would show the
        // explanation again.
        if (mystatus != enum_status.INITIAL)
        {
            Log.Info("[AndroidPermissions] Requesting...");
            mystatus = enum_status.REQUESTING_PERMISSION;
            return;
        }
        Log.Info("[AndroidPermissions] show Permission Required...");
        mystatus = enum_status.SHOW_INFO;
        var explanation = PermissionTexts.ExplanationFor(Language);
        AndroidNativePopUps.showMessage(explanation.Title, explanation.Body, explanation.Button, "");
    }

    /// <summary>The desktop has no downloader for the shipped content; a broken install is reinstalled.</summary>
    public void DownloadOBBManually() => Log.Warning("The content downloader works only on Android devices");

    public void AcceptPrivacy()
    {
        Log.Info("[ACCEPT PRIVACY]");
        CancelCalls(AcceptPrivacy);
        // Stored before the load, because LoadGame looks only for the presence of this key and
        // skips the panel on later starts.
        PlatformServices.Preferences.SetInt(PrivacyKey, 1);
        privacypolicy_obj?.Active = false;
        LoadGame_step2();
    }

    public void OpenPrivacy() => PlatformServices.Links.Open(PlatformServices.Settings.Links.PrivacyPolicy);

    public void OpenTermsofService() => PlatformServices.Links.Open(PlatformServices.Settings.Links.TermsOfService);

    public void OnDialogPopupComplete(MessageState state)
    {
        Log.Info("[AndroidPermissions] answer " + state);
        // The event belongs to the AndroidDialog class, not to one dialog, so the handler is
        // removed after one answer. Left in place, it would run twice after the next subscription
        // and would keep this component referenced.
        AndroidDialog.onDialogPopupComplete -= OnDialogPopupComplete;
        // The state may have changed while the dialog was open: once Continue has set GPG_SUPPORT,
        // an answer other than NO loads the game. Before that, NO quits and other answers change
        // nothing here.
        if (currentState == AndroidPermissionsStates.GPG_SUPPORT)
        {
            if (state != MessageState.NO)
                LoadGame();
        }
        else if (state == MessageState.NO)
        {
            GameLoop.RequestQuit();
        }
    }

    /// <summary>The desktop stands for a device of the current Android level.</summary>
    public static int GetSDKLevel() => 34;

    protected override void OnFocus(bool focused)
    {
        Log.Info(focused ? "has focus" : "focus lost");
        if (focused && mystatus == enum_status.SHOW_INFO)
            CheckStatusWriteExternal();
    }

    protected override void OnPause(bool paused)
    {
        if (paused)
        {
            Log.Info("pause");
            return;
        }
        // Reached only on resume. A status without a case, such as SHOW_INFO, is left alone here.
        switch (mystatus)
        {
            case enum_status.REQUESTING_PERMISSION when counterRequest >= 1:
                counterRequest--;
                // Back to INITIAL first, since CheckStatusWriteExternal shows its explanation only
                // from that status.
                mystatus = enum_status.INITIAL;
                CheckStatusWriteExternal();
                break;
            case enum_status.REQUESTING_PERMISSION:
                mystatus = enum_status.REQUESTED_NOTPERMITTED;
                Log.Info("[AndroidPermissions] the permission was not granted");
                AndroidDialog.onDialogPopupComplete += OnDialogPopupComplete;
                popup = true;
                var (title, message, settings, quit) = PermissionTexts.SettingsDialog(Language);
                dialog = AndroidDialog.Create(title, message, settings, quit, SettingsAction);
                break;
            case enum_status.REQUESTED_NOTPERMITTED:
                // The player may have granted the permission in the settings, so the check starts
                // afresh. If it is still missing, the explanation appears again, and with the
                // counter at 0 the next refusal leads back to the dialog.
                mystatus = enum_status.INITIAL;
                CheckStatusWriteExternal();
                break;
        }
    }

    /// <summary>
    /// Removes whatever the waiting left on screen, then switches currentState before LoadGame so
    /// that a late dialog answer is no longer read as one about storage.
    /// </summary>
    private void Continue()
    {
        popup = false;
        StopAllRoutines();
        AndroidNativePopUps.dismissDialog();
        Log.Info("Checking GPG support...");
        currentState = AndroidPermissionsStates.GPG_SUPPORT;
        LoadGame();
    }

    private void LoadGame()
    {
        Log.Info("Cargando Juego...Privacy");
        if (Language == DeviceLanguage.Korean)
            korean_notice?.Active = true;
        if (PlatformServices.Preferences.Has(PrivacyKey))
        {
            LoadGame_step2();
            return;
        }
        var texts = PermissionTexts.ConsentFor(Language);
        // Some languages' texts end in a blank, which would push a centred line off its middle.
        privacy_content?.Text = texts.Body.TrimEnd();
        privacy_agree?.Text = texts.Accept.TrimEnd();
        privacy_title_privacypolicy?.Text = texts.Privacy.TrimEnd();
        privacy_title_termsofservice?.Text = texts.Terms.TrimEnd();
        privacypolicy_obj?.Active = true;
        // Starts the countdown together with the panel. AcceptPrivacy serves both the timer and a
        // direct call, and it cancels the pending call so that an early answer is not followed by
        // a second one.
        CallAfter(ConsentSeconds, AcceptPrivacy);
    }

    private void LoadGame_step2()
    {
        CancelCalls(AcceptPrivacy);
        if (loading)
            return;
        loading = true;
        Log.Info("Cargando Juego...Intro");
        SceneLoader.LoadInSteps(introScript.SceneName);
    }
}
