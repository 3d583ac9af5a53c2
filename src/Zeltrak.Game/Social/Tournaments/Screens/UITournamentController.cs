namespace Zeltrak.Game.Social.Tournaments.Screens;

/// <summary>
/// The tournament screen. It reads internet time, picks the running and the next tournament, counts down to the end of the
/// window and routes the player into the running tournament, to the results of a finished one, or back to the main menu.
/// </summary>
public sealed partial class UITournamentController : Component, IBackButtonHandler
{
    public const string SceneName = "tournament";

    /// <summary>Seconds between two refreshes of the countdown and the tournament texts.</summary>
    public float REPEAT_RATE = 1f;

    /// <summary>The top bar; found in the scene at opening when left empty.</summary>
    public CanvasUIUpper? UIUpper;

    /// <summary>The screen's root; while not interactable it takes no input.</summary>
    public required UiGroup UIRoot;

    public inputfieldnickname? NickNameControl;

    /// <summary>The nickname errors.</summary>
    public Label? ErrorMessage;

    public DataTournaments? alltournaments;

    /// <summary>The running tournament, or the first to come when none runs; and the one after it.</summary>
    public DataTournament? myactualtournament,
        mynexttournament;

    public DataTournamentRankedTier.rankedtiertypes? tier,
        nexttier;

    /// <summary>The highest ranked reward that the player's points reach; -1 for none.</summary>
    public int indexrank = -1;

    public int actualrank;

    /// <summary>The player's combat level when the screen opened.</summary>
    public int actualLevelCombat;

    public Label? title_tournament,
        title_tournament_detail,
        title_nexttournament,
        rr_title_tournament,
        tournament_time_text,
        tournament_time_text_detail,
        nexttournament_time_text;

    /// <summary>The banner, the crate progress fill and the mode icons.</summary>
    public Image? imagebg,
        imagepointfilled,
        tipomission,
        tipomission_detail,
        nexttipomission;

    /// <summary>One mode icon for each weapon mode of a tournament.</summary>
    public List<Sprite> spritesTipoMission = [];

    public Label? characters_compatibles_text,
        next_characters_compatibles_text;

    public Label? timecountdown;

    /// <summary>The avatar pictures, and the player's own.</summary>
    public List<Picture> avatar_list = [];
    public Picture? your_avatar;

    public TextField? mainInputField;

    /// <summary>The panels of the screen: one shows at a time.</summary>
    public SceneObject? MainButtons,
        TournamentInfo,
        RankedRewardsInfo,
        RivalRank_RankedRewardsInfo,
        SelectOpponentInfo;

    public SelectOpponentController? oponentController;

    public SceneObject? SelectAvatar,
        Market,
        SelectOpponentInfo_NewMatchMaking;

    public selectOpponentMatchMaking? oponentMatchMakingController;

    /// <summary>What the main countdown runs to: the running tournament's end, or the next start; universal time.</summary>
    public DateTime currentTournamentEndDate;

    /// <summary>Start of the next tournament, universal time.</summary>
    public DateTime nextTournamentStartDate;

    public Button? StartBt;

    public Label? totalpoints,
        actualTier;

    public Label? pointTonextTier,
        ActualCrownsText;

    public Label? nextRewardValue,
        currentPlaceValue;

    public Label? currentRankValue;

    /// <summary>The tournament crates: the claim button, its notice, the crates waiting and the crowns to the next.</summary>
    public Button? PendingChestBt;
    public SceneObject? PendingChestNotif;
    public Label? PendingChests,
        NextChest;

    /// <summary>One character card and one weapon card, drawn at opening, for a crate without a table.</summary>
    public List<DataCard> resultcards = [];

    public CratesData? cratesData;

    /// <summary>Place-based tiers that only the scroll test steps through.</summary>
    public List<rankedrewardtype> rankedRewardsList = [];

    public SceneObject? rankedrewardficha_template;
    public ScrollView? myscroll_rankedreward;

    /// <summary>The last internet check answered.</summary>
    public bool connectionAvailable;

    /// <summary>A tournament is running now.</summary>
    public bool tournamentAvailable = true;

    public TournamentResultsUI? TournamentResults;
    public RivalRankResultUI? RivalRankResults;

    /// <summary>Opens the running tournament; pressable only while one runs.</summary>
    public Button? CurrentTournamentButton;

    /// <summary>The ranked-reward cards of the list.</summary>
    public List<CanvasFichaRewardRank> rewardsUI = [];

    /// <summary>Turns cups left from an older tournament into cash.</summary>
    public CurrencyConversion? ConversionUI;

    public CanvasAnimation? animationRangoUp,
        animationBtnRewards,
        animationCrowns;

    /// <summary>Real seconds since start-up at the last full refresh.</summary>
    public float TimerUpdateRivalRank;

    /// <summary>The screen's clock: internet time of the last check, advanced by each countdown tick; universal time.</summary>
    public DateTime last_requested;

    /// <summary>The layout of the ranked tiers and that of the rival league.</summary>
    public SceneObject? skirmish_oldmodel_obj,
        skirmish_rivalrank_obj;

    public TournamentRivalRank? rivalrank,
        rivalrank_result;

    /// <summary>The entry routine runs.</summary>
    public bool connecting;

    private int counter;

    public DataTournament? CurrentTournament => myactualtournament;

    public int BacksCounter
    {
        get => counter;
        set => counter = value;
    }

    public bool CanHandleBack() => true;

    public void OnBack()
    {
        counter--;
        PressBackButton();
    }
}
