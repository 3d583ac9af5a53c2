namespace Zeltrak.Game.App.Boot;

/// <summary>
/// The one object that lives from its first use to the end of the game. It holds the panels that any scene may need
/// (the connecting panel, the question, the replace-save question, the error message and the two save toasts), counts
/// the waits that keep the connecting panel up, and clears that count whenever the scene changes.
/// </summary>
public sealed partial class AppExitManager : Component
{
    public const string ConnectPanelPath = "GarrovarPrefabs/CanvasUIConnectPopoup";

    /// <summary>A system window (a purchase, an advert, a permission) is in front of the game.</summary>
    private static bool nativePopup;
    private static AppExitManager? instance;

    /// <summary>When the game last lost the focus, on the local clock.</summary>
    public DateTime BgTime = DateTime.MinValue;
    public bool isPaused;
    public bool isCheckingCoherence;

    public SceneObject? ConnectPanel;
    public DialogModal? modalDialog;
    public ReplaceSaveDialog? replaceDialog;
    private int connectings;
    public ErrorUI? error;
    public SyncingNotification? notificationUIRemote;
    public SyncingNotification? notificationUILocal;

    /// <summary>Never set: the card detail lives with the screens that show it.</summary>
    public CanvasUICardMissionInfo? myinfo;

    /// <summary>The rating prompt has been started in this run.</summary>
    public bool onetimeforsession;

    public static AppExitManager Instance =>
        instance.IsAlive ? instance! : new SceneObject(nameof(AppExitManager)).Add(new AppExitManager());

    public static bool HasInstance => instance.IsAlive;

    public static bool IsNativePopupOnForeground
    {
        get => nativePopup;
        set => nativePopup = value;
    }

    public DialogModal? ModalDialog => modalDialog;
    public ReplaceSaveDialog? ReplaceDialog => replaceDialog;
    public ErrorUI? Error => error;
    public SyncingNotification? NotificationUI => notificationUIRemote;
    public SyncingNotification? NotificationUILocal => notificationUILocal;
    public CanvasUICardMissionInfo? CardIInfo => myinfo;

    /// <summary>Waits that keep the connecting panel up.</summary>
    public int PendingConnections => connectings;

    public void ShowConnectingPanel()
    {
        connectings++;
        ConnectPanel?.Active = true;
    }

    public void HideConnectingPanel()
    {
        if (connectings >= 2)
        {
            connectings--;
            return;
        }
        connectings = 0;
        ConnectPanel?.Active = false;
    }

    protected override void OnCreate()
    {
        if (instance.IsAlive)
        {
            Object.Destroy();
            return;
        }
        instance = this;
        SceneLoader.ActiveChanged += OnActiveSceneChanged;
        StorageUtils.LocalWriteEnded += OnLocalWriteEnded;
        ConnectPanel ??= MakePanel(ConnectPanelPath, panel => panel.Active = false);
        modalDialog ??= MakePanel<DialogModal>(DialogModal.TemplatePath, dialog => dialog.Close());
        replaceDialog ??= MakePanel<ReplaceSaveDialog>(ReplaceSaveDialog.TemplatePath, dialog => dialog.Close());
        error ??= MakePanel<ErrorUI>(ErrorUI.TemplatePath, panel => panel.Object.Active = false);
        notificationUIRemote ??= MakePanel<SyncingNotification>(SyncingNotification.RemoteTemplatePath, _ => { });
        notificationUILocal ??= MakePanel<SyncingNotification>(SyncingNotification.LocalTemplatePath, _ => { });
        // The cloud's toast stands over the device's wherever the two make way to, as in their corner.
        notificationUIRemote?.Spot?.Above = notificationUILocal?.Spot;
        StartNotifications();
        Object.SurvivesLoads = true;
    }

    protected override void OnDestroy()
    {
        if (!ReferenceEquals(instance, this))
            return;
        SceneLoader.ActiveChanged -= OnActiveSceneChanged;
        StorageUtils.LocalWriteEnded -= OnLocalWriteEnded;
        instance = null;
    }

    private void OnActiveSceneChanged(SceneDefinition previous, SceneDefinition next)
    {
        while (connectings > 0)
            HideConnectingPanel();
    }

    private SceneObject? MakePanel(string path, Action<SceneObject> settle)
    {
        if (AssetStore.Find<Template>(path) is not { } template)
            return null;
        var panel = template.Make(Object);
        settle(panel);
        return panel;
    }

    private T? MakePanel<T>(string path, Action<T> settle)
        where T : Component
    {
        var panel = MakePanel(path, _ => { })?.Get<T>();
        if (panel is not null)
            settle(panel);
        return panel;
    }

    // Local notifications are set up once per run, as the game comes up.
    partial void StartNotifications();
}
