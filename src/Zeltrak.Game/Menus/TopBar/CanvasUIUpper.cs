namespace Zeltrak.Game.Menus.TopBar;

/// <summary>
/// The top bar of every menu scene: the balances, the rank and combat level, the tabs and the back button. Every add or spend that must be
/// seen goes through it: the game state changes at once and the label counts to the new value.
/// </summary>
public sealed partial class CanvasUIUpper : Component
{
    public const string TemplatePath = "GarrovarPrefabs/CanvasUIUpper";
    public const string RankOverlayPath = CanvasUIRank.OverlayPath;

    private const float CountStep = 0.05f;
    private const float RestoreIconsDelay = 0.5f;
    private const float UpgradeCheckDelay = 0.3f;
    private const int RankFillFrames = 20;
    private const string RankPointsWaitingKey = "incremento_rankpoints";
    private const string FreeCratesKey = "frc";

    private static CanvasUIUpper? current;

    /// <summary>Raised by the tabs that leave for another scene, before the switch.</summary>
    public event Action? OnPressChangeScene;

    /// <summary>Raised when a purchase has been asked for or answered.</summary>
    public event Action? OnPurchaseResult;

    /// <summary>The current top bar; none once it has been destroyed.</summary>
    public static CanvasUIUpper? instance => current.IfAlive();

    /// <summary>Holds the visible bar.</summary>
    public required SceneObject UpperCanvasRoot;

    public SkillMenuController? SkillController;
    public MarketController? MarketControl;
    public MainMenuController? MMController;
    public SceneController? sceneController;
    public CanvasUIMissions? MissionsUI;
    public EventMenuController? EventMenuControl;

    public VipsPanelUI? VipPanel;
    public VIPBottomMenuUI? VipBottomUI;
    public VIPButtonUpperUI? VipUpperInfo;

    /// <summary>The store panel.</summary>
    public GoldPanelUI? GoldPanel;

    public FillPanelUI? FillEnergyPanel;
    public FillPanelUI? FillTicketsPanel;
    public FillPanelUI? FillEventsTicketsPanel;

    public required UiGroup mycanvasalpha;

    public Label? gold_text;
    public Label? money_text;

    /// <summary>The energy counter.</summary>
    public Label? health_text;

    public Label? tickets_text;
    public Label? eventtickets_text;
    public Label? cups_text;
    public Label? scrap_text;
    public Label? levelcombat_text;

    public SceneObject? obj_tickets;
    public SceneObject? obj_eventtickets;
    public SceneObject? obj_energy;
    public SceneObject? obj_money;
    public SceneObject? obj_gold;
    public SceneObject? obj_cups;
    public SceneObject? obj_scrap;
    public SceneObject? obj_vip;

    /// <summary>"XP" and the whole rank.</summary>
    public Label? rank_text;

    /// <summary>Filled to the share of the current rank that has been earned.</summary>
    public Image? rank_fillimage;

    public SceneObject? btn_back;
    public SceneObject? btn_missions_selected;
    public SceneObject? btn_campaign;
    public SceneObject? btn_equipo;
    public SceneObject? btn_equipo_selected;
    public SceneObject? bnt_equipo_notifs;
    public SceneObject? bnt_equipo_notifs_pendingtime;
    public SceneObject? btn_home;
    public SceneObject? notif_chest;
    public Label? crate_available_tag_text;
    public SceneObject? crate_available_tag;
    public SceneObject? btn_perkcards;
    public SceneObject? btn_perkcards_selected;
    public SceneObject? btn_logros_selected;
    public SceneObject? btn_tienda_selected;

    public Button? fill_tickets_btn;
    public Button? fill_eventstickets_btn;
    public Button? fill_energy_btn;
    public Button? vip_btn;
    public Button? gold_btn;

    /// <summary>Plays when energy is spent.</summary>
    public SceneObject? animationObjEnergy;

    /// <summary>The daily-tasks panel.</summary>
    public DailyRewardsUI? DailyRewards;

    /// <summary>The daily tab's badge: tasks to claim.</summary>
    public SceneObject? AchievementsNotification;

    /// <summary>The bar's own connecting mark, kept with its layout; store connections show the app-wide panel instead.</summary>
    public SceneObject? ConnectingUI;

    /// <summary>The rank-up overlay, made on first use.</summary>
    public CanvasUIRank? UIRank;

    public Color VipColor = Color.Hex(0xFFB020);
    public Color StandarColor = Color.Hex(0xF2F6FC);
    public PurchaseErrorUI? PErrorUI;
    public ErrorUI? ErrorDialog;

    public SoundSource? myaudiosource;
    public SoundClip? audio_pressback;
    public SoundClip? audio_sumacoins;
    public SoundClip? audio_sumagold;
    public SoundClip? audio_pressclaim;

    /// <summary>The advanced-user badge.</summary>
    public AUControlUI? AUControl;

    /// <summary>Invites to become an advanced user when energy runs low.</summary>
    public SceneObject? tag_getAdvancedUser;

    /// <summary>The perk strip of a mission.</summary>
    public SceneObject? PerksUI;

    public UiGroup? PerksUIcanvas;

    /// <summary>One value text per perk.</summary>
    public Label[] PerksUIValuesText = [];

    /// <summary>One cell per perk, its icon and value text together, in the order of the value texts.</summary>
    public UiGroup[] PerksUICells = [];

    public SceneObject? PerkUIobjs;
    public SceneObject? refPosPerks;

    public SceneObject? incrementorank_fx;

    /// <summary>Shown when timed card upgrades complete.</summary>
    public SceneObject? subidaCard_fx;

    /// <summary>The store's offers; loaded at start when left empty.</summary>
    public OffersPackList? offers;

    public Label? shop_text;
    public SceneObject? shop_notification;
    public SceneObject? tag_get_more_gold;
    public SceneObject? tag_get_more_cards;

    // Set while the skills menu calls for more cards; the tag shows whenever the bar is not held by a panel.
    private bool wantsMoreCards;

    public bool onecheckoffer = true;
    public bool istemporaldisabled;
    public List<IBackButtonHandler> scriptsToPressBack = [];
    public bool ispressbackbutton;
    public bool ispressOpenMarket;
    public bool ispressopenequipo;

    /// <summary>Real time of the last accepted press of the daily tab, in seconds.</summary>
    public float timepressshowAchievements = float.NegativeInfinity;

    public bool isconnectedAndShow;
    public bool isconnectedAndShowSuccess;

    public int targetCoins,
        temp_coins,
        fraccionCoins;
    public int targetGold,
        temp_golds,
        fracciongold;
    public int targetCups,
        temp_cups,
        fraccioncups;
    public int targetEnergy,
        temp_energy,
        fraccionenergy;
    public int targetTickets,
        temp_tickets,
        fracciontickets;
    public int targeteventTickets,
        temp_eventtickets,
        fraccioneventtickets;
    public int targetScrap,
        temp_scrap,
        fraccionscrap;

    public IPurchaseableProduct? currentPurchase;
    public Action<bool>? currentPurchaseCallback;
    public bool connectedToStore;

    public bool IsConnectedToStore => connectedToStore;

    private bool IsInMission => sceneController.IsAlive;

    protected override void OnCreate()
    {
        if (instance is { } other && other != this)
        {
            Object.Destroy();
            return;
        }
        current = this;
        Garrovar.MaxEnergy_OnChange += Garrovar_MaxEnergy_OnChange;
        Garrovar.MaxTickets_OnChange += Garrovar_MaxTickets_OnChange;
        Garrovar.MaxEventTickets_OnChange += Garrovar_MaxEventTickets_OnChange;
        SubscribeToStore();
        LoadDailyTasks();
    }

    protected override void OnStart()
    {
        if (instance is { } other && other != this)
            return;
        current = this;
        FindSceneControllers();
        StartRefillChecks();
        UpdateValues();
        CheckAdvancedUser();
        checkBtns();
        var pendingUpgrades = IsOnSkillsMenu ? 0 : LoadCartas.CheckCardPendingCompleteUpdate();
        if (pendingUpgrades > 0)
            CallAfter(UpgradeCheckDelay, CheckUpgradedCards);
        Check_Need_Gold(pendingUpgrades);
    }

    protected override void OnFrame() => ReadBackKey();

    protected override void OnDisable() => StopRefillChecks();

    protected override void OnDestroy()
    {
        if (current != this)
            return;
        current = null;
        Garrovar.MaxEnergy_OnChange -= Garrovar_MaxEnergy_OnChange;
        Garrovar.MaxTickets_OnChange -= Garrovar_MaxTickets_OnChange;
        Garrovar.MaxEventTickets_OnChange -= Garrovar_MaxEventTickets_OnChange;
        UnsubscribeFromStore();
    }

    /// <summary>A set reference means that the bar sits on that screen; one left empty is looked for in the scene.</summary>
    private void FindSceneControllers()
    {
        SkillController = Found(SkillController);
        MarketControl = Found(MarketControl);
        MMController = Found(MMController);
        sceneController = Found(sceneController);
        MissionsUI = Found(MissionsUI);
        EventMenuControl = Found(EventMenuControl);
        UITournament = Found(UITournament);
        offers ??= PurchaseablePackUtils.LoadOffers();
    }

    private static T? Found<T>(T? set)
        where T : Component => set.IsAlive ? set : Scene.Find<T>();

    private void LoadDailyTasks() => DailyRewards.IfAlive()?.LoadRewards();

    private void SubscribeToStore() => Purchaser.Instance.OnPendingPurchase += Purchaser_OnPendingPurchase;

    private void UnsubscribeFromStore()
    {
        if (Purchaser.HasInstance)
            Purchaser.Instance.OnPendingPurchase -= Purchaser_OnPendingPurchase;
    }

    private void CheckAdvancedUser() => AUControl.IfAlive()?.CheckAU();
}
