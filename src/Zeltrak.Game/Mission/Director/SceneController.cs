namespace Zeltrak.Game.Mission.Director;

/// <summary>
/// The mission director. It turns the loaded definition into a level, runs its waves, alerts and clocks, and decides the end.
/// Everything else in a mission scene reaches it through <see cref="_instance"/>.
/// </summary>
public sealed partial class SceneController : Component
{
    /// <summary>Seconds between two looks at the civilians who wait to flee.</summary>
    private const float FleeCheckInterval = 0.5f;

    /// <summary>The director of the running mission; none outside one.</summary>
    public static SceneController _instance = null!;

    /// <summary>The level's name maps. With them, set-up never searches the scene.</summary>
    public LevelCache? Cache;

    public SmartObjectsGlobalBlackboard? Blackboard;
    public ZK_SharePlay? SharePlay;
    public ScreenFadeInOut? myscreenfade;

    /// <summary>The level's ambient sounds, which stop at the end.</summary>
    public SoundSource[] AmbientAudios = [];

    /// <summary>The inset cameras, by layout.</summary>
    public List<SplitCamController?> splitscreens = [];

    public TIMESCALING mytimescaling = null!;
    public Orvil_LookupFilter? mymegafilter;
    public GameControlsUI gameControls = null!;
    public InGameHUD Hud = null!;
    public AudioController? myaudiocontroller;
    public PlayerControl myplayercontrol = null!;

    /// <summary>The ally of a support mission.</summary>
    public PlayerIAApoyo? myPlayerApoyo;

    /// <summary>The id of the mission being played.</summary>
    public string mission_name = "";

    public int CombatLevelRecommended;

    /// <summary>The player's combat level at set-up.</summary>
    public int tuCombatLevel;

    /// <summary>How alarmed the scene is, or that it is ending.</summary>
    public EstadosEscena estadoescena;

    /// <summary>A menu, the briefing or a dialog holds the mission still.</summary>
    public bool isPaused;

    /// <summary>While the mission is held, the mouse still turns the player's view (a lesson that waits for a key).</summary>
    public bool LetsPlayerLookWhilePaused;

    /// <summary>The mission has reached its end.</summary>
    public bool isfinalmision;

    /// <summary>Play has begun, and the results have not.</summary>
    public bool isplayingmision;

    /// <summary>The briefing or the results are up.</summary>
    public bool isShowCanvas;

    public bool missionAccomplished;

    /// <summary>The first is the main one.</summary>
    public List<MissionObjetive> objetives = [];

    /// <summary>Grenades and mines that are live; they list themselves.</summary>
    public List<GrenadeController> grenadesActivas = [];

    public enum EstadosEscena
    {
        normal,

        /// <summary>Somebody heard a shot or saw a body.</summary>
        alerta,

        /// <summary>The player has been seen. It is never undone.</summary>
        detectado,
        muerto,

        /// <summary>The final shot is being shown.</summary>
        prefinal,
        finalmision,
    }

    public bool IsMissionFinished => isfinalmision;
    public bool MissionAccomplished => missionAccomplished;

    /// <summary>Spawners and scripts count on set-up having run when they start.</summary>
    protected override int Order => -10;

    private static MissionConfigData Definition => MLoadMission.missionconfigData!;
    private static bool IsNewMatch => Definition.IsMissionTournament && Garrovar.isUserNewMatchMaking;
    private static bool ShowsPoses => !Garrovar.isUserWithABTest_build89 && !Garrovar.isUser_build90orgreater;

    private bool IsDetected => estadoescena == EstadosEscena.detectado;
    public bool IsEnding => estadoescena is EstadosEscena.prefinal or EstadosEscena.finalmision;

    public bool IsMainObjetiveAccomplished() => objetives.Count > 0 && objetives[0].Accomplished;

    /// <summary>Whether a shot that has been decided, but has not landed yet, wins the mission.</summary>
    public bool IsMainObjetiveAccomplishedAfterShooting(WeaponShootResult shoot) =>
        objetives.Count > 0 && shoot.Stats is { } stats && ObjetivesManager.CheckObjectiveBeforeShoot(objetives[0], this, stats);

    public void Search_Comunes_Player()
    {
        if (!Hud.IsAlive)
            Hud = Scene.Find<InGameHUD>()!;
        mymegafilter = Scene.Find<Orvil_LookupFilter>();
    }

    /// <summary>The saved frame rate alone decides the target, as in the options.</summary>
    public void CheckFrameRate() => GraphicsSettings.ApplyFrameRate();

    protected override void OnCreate()
    {
        _instance = this;
        if (myscreenfade.IsAlive)
            myscreenfade.Object.Active = true;
        else
            myscreenfade = Scene.Find<ScreenFadeInOut>();
        mytimescaling = Scene.Find<TIMESCALING>()!;
        myscreenfade?.HideSoftlyScreen();
    }

    protected override void OnStart()
    {
        CheckFrameRate();
        gameControls = Scene.Find<GameControlsUI>()!;
        Hud = Scene.Find<InGameHUD>()!;
        Search_Comunes_Player();
        PreCreateMission();
        Run(alertCivilians(FleeCheckInterval));
        if (Garrovar.MODE_AUTOMATICPLAYER)
            Object.Add<SimPlayerBot>();
    }

    protected override void OnDestroy()
    {
        if (_instance != this)
            return;
        _instance = null!;
        MissionTempData.RecordGame = false;
        if (LoadCartas.TuscartasLoaded)
            ReleaseSelectedModels();
    }

    private static void ReleaseSelectedModels()
    {
        foreach (var skin in Enum.GetValues<MissionConfigData.list_skin_player>())
            SelectedCharacterOf(skin)?.character_prefab_delayed.Unload();
        LoadCartas.myselectWeapon_submachine?.forgame_prefab_delayed.Unload();
        LoadCartas.myselectWeapon_bazooka?.forgame_prefab_delayed.Unload();
        LoadCartas.myselectWeapon_sniper?.forgame_prefab_delayed.Unload();
        LoadCartas.myselectWeapon_hacker?.forgame_prefab_delayed.Unload();
    }

    private static DataCharacter? SelectedCharacterOf(MissionConfigData.list_skin_player skin) =>
        skin switch
        {
            MissionConfigData.list_skin_player.Ruso => LoadCartas.myselectCharacter_bazooka,
            MissionConfigData.list_skin_player.ChineseGirl => LoadCartas.myselectCharacter_sniper,
            MissionConfigData.list_skin_player.HackerGirl => LoadCartas.myselectCharacter_hacker,
            _ => LoadCartas.myselectCharacter_submachine,
        };

    private static DataCharacter? CharacterWithId(int id) =>
        LoadCartas.mycharacters.characterslist.Find(character => character.id == id);

    /// <summary>The saved key of one of this mission's values.</summary>
    private static string MissionKey(string suffix) => Definition.missionstring + suffix;

    private static SceneObject Make(string name) => Template.At($"GarrovarPrefabs/{name}").Make();
}
