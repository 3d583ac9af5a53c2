/*
 * Takes the player from the tournament panel into a match against a recorded performance. On start
 * it picks and loads a mission, then fills the player's card for the character kind that mission
 * needs. StartPlay checks the tickets and runs the MatchMaking coroutine, which checks the
 * connection, spends a ticket, makes up an opponent, attaches a record to it, and shows a search
 * and a count. Just before the count it writes the match into the shared
 * TournamentMissionTempData. The mission starts shortly after the count ends.
 */
using System.Globalization;
using OpponentData = Zeltrak.Game.Social.Tournaments.LoadOpponents.OpponentData;

namespace Zeltrak.Game.Social.Tournaments.Screens;

/// <summary>
/// The way into a match on the recorded-opponent match-making: the player's card, a search, the opponent found under a rival's
/// alias with a recorded performance, a five-second count and the mission.
/// </summary>
public sealed class selectOpponentMatchMaking : Component
{
    /// <summary>
    /// The value saved under this key is an index into the tournament's mission list, not a mission
    /// name.
    /// </summary>
    public const string LastMissionKey = "lastplayedtournamentmission";

    private const int LowestOpponentLevel = 560;
    private const int LevelStep = 5;
    /// <summary>
    /// The draw leaves out its upper bound, so the steps run from -30 to 19, which is 150 levels
    /// below the player to 95 above.
    /// </summary>
    private const int StepsFrom = -30;
    private const int StepsTo = 20;
    private const int Avatars = 6;
    private const float ShortestSearch = 2f;
    private const float LongestSearch = 6f;
    private const int CountFrom = 5;
    private const float PlayDelay = 0.2f;
    private const float RestoreDelay = 1.5f;
    /// <summary>
    /// Added to the player's rank index to give an exclusive bound, so the rank drawn lies at most
    /// two places past that index.
    /// </summary>
    private const int RanksAboveTier = 3;

    /// <summary>The shots of the stand-in record, for a tier that no record suits.</summary>
    private static readonly float[] StandInShots = [4.3f, 8.1f, 10.3f, 14.4f, 15.3f, 18f, 21.1f, 24.3f];
    private const float StandInHeadshots = 0.25f;

    public CanvasUIUpper? UIUpper;
    public UITournamentController? UITournament;

    /// <summary>The stages of the screen: versus, the player's card, searching, the opponent, and the count.</summary>
    public SceneObject? obj_vs,
        obj_preinfo,
        obj_searching,
        obj_opponent,
        obj_startin;

    public Label? txt_startin;

    public Image? UserCountry;
    public Label? yourLevelCombat,
        yourRango;
    public Image? YourCharacterImage;
    public Label? YourWeaponName;

    /// <summary>The faces of both characters, shown above their name pictures when the scene has a place for them.</summary>
    public Image? YourCharacterFace,
        EnemyCharacterFace;

    public Label? EnemyName,
        EnemyCombatLevel,
        EnemyRango;
    public Image? EnemyFlag,
        EnemyCharacterImage;
    public Label? EnemyWeaponName;

    /// <summary>The start control.</summary>
    public UiGroup? buttonplay_canvas;

    public List<SceneMissionTournament> choices = [];
    public SceneMissionTournament? sm;
    /// <summary>
    /// Empty until LoadAllEnemiesData runs, so that call has to come before Match_selectAnEnemy.
    /// </summary>
    public List<MatchMaking_enemydata> all_match_enemies_data = [];

    public int actualIndexPlayer_selected = 1,
        actualIndexWeapon_selected = 1;

    /// <summary>A start is in progress.</summary>
    public bool ispressplay;

    private enum Stage
    {
        Ready,
        Searching,
        Found,
    }

    protected override void OnCreate()
    {
        UIUpper = UIUpper.IfAlive() ?? Scene.Find<CanvasUIUpper>();
        // The controller may sit on an inactive object, so the search includes those.
        UITournament = UITournament.IfAlive() ?? Scene.Find<UITournamentController>(includeInactive: true);
    }

    /// <summary>Filled the first time the panel shows, so that no mission is chosen before the tournament is known.</summary>
    protected override void OnStart() => ShowPlayer();

    private void ShowPlayer()
    {
        // Comes first because the mission's configuration decides below whether the sniper or the
        // submachine selection is shown.
        SelectMission();
        yourLevelCombat?.Text = Number(UITournament?.actualLevelCombat ?? LoadCartas.ActualLevelCombat);
        // Copied from the controller's own label, so it shows whatever that label holds at this
        // moment.
        yourRango?.Text = UITournament?.currentRankValue?.Text ?? "";
        SetStartControl(true);
        SetStage(Stage.Ready);
        CountryFlag.Show(UserCountry, SavedData.LoadString("countrycode", "XX"));
        LoadCartas.UpdateActualCharacterDatabyMode();
        LoadCartas.UpdateActualWeaponsDatabyMode();
        var sniper = MLoadMission.missionconfigData?.skin_player == MissionConfigData.list_skin_player.ChineseGirl;
        var character = sniper ? LoadCartas.myselectCharacter_sniper : LoadCartas.myselectCharacter_submachine;
        var weapon = sniper ? LoadCartas.myselectWeapon_sniper : LoadCartas.myselectWeapon_submachine;
        actualIndexPlayer_selected = character?.id ?? actualIndexPlayer_selected;
        actualIndexWeapon_selected = weapon?.id ?? actualIndexWeapon_selected;
        ShowNamePicture(YourCharacterImage, character);
        ShowFace(YourCharacterFace, character);
        YourWeaponName?.Text = weapon?.weapon_name ?? "";
    }

    /// <summary>Chooses the next match's mission at random, never the one played last while there is another.</summary>
    public void SelectMission()
    {
        choices = UITournament?.CurrentTournament?.missions ?? [];
        // Without missions sm stays as it was. If it is null, the opponent search later uses an
        // empty mission name.
        if (choices.Count == 0)
            return;
        // The default of -1 equals no index, so the first choice ever made is free.
        var last = SavedData.LoadInt(LastMissionKey, -1);
        var index = Dice.Range(0, choices.Count);
        // Steps to the next mission instead of drawing again. With three missions and 2 played
        // last, a draw of 2 becomes 3 and wraps to 0 below. With a single mission, 0 becomes 1 and
        // wraps back to 0, so it repeats.
        if (index == last)
            index++;
        if (index < 0 || index >= choices.Count)
            index = 0;
        // Saved on choosing, whether or not the match is then played.
        SavedData.SaveInt(LastMissionKey, index);
        sm = choices[index];
        Garrovar.mission_load = sm.mission;
        if (!MLoadMission.carga_mission(sm.mission, 0))
            Log.Warning("Scene not loading correctly");
        var loaded = MLoadMission.missionconfigData?.scene ?? "";
        Log.Info(
            loaded == sm.scene
                ? "Scene Loading IS the same that sm: " + loaded + " == " + sm.scene
                : "Scene Loading is NOT the same that sm: " + loaded + " != " + sm.scene
        );
    }

    public void StartPlay()
    {
        // The start control stays visible during the connection check, so this flag is what
        // ignores a second press.
        if (ispressplay)
            return;
        // Checked before the flag is set, so the player can fill up on tickets and press again.
        if (Garrovar.player_tickets < 1)
        {
            Log.Warning("consume mas tickets!");
            UIUpper.IfAlive()?.OpenFillTicketsPanel();
            return;
        }
        ispressplay = true;
        Run(MatchMaking());
    }

    private IEnumerator MatchMaking()
    {
        var check = new CoroutineWrapper<ReachabilityResponse>(InternetReachability.CheckReachabilityInternet(false), this);
        yield return check.coroutine;
        Log.Info("Response: " + check.Result?.error);
        // A missing result counts as a failed check, just like an error text; only a result with a
        // null or empty error goes on.
        if (check.Result is not { error: null or "" })
        {
            // Without a connection nothing is spent, and the start control answers again.
            ispressplay = false;
            yield break;
        }
        SpendTicket();
        UIUpper.IfAlive()?.hide_backButton();
        // The ticket is spent: from here the round follows, so the bar's tabs no longer lead away from it.
        UIUpper.IfAlive()?.SetNotInteractable();
        SetStage(Stage.Searching);
        MissionTempData.isModeHard = false;

        var opponent = MakeOpponent();
        // The records must be loaded before one is selected, and the selected one attached before
        // ShowOpponent, which reads its character and weapon without a null check.
        LoadAllEnemiesData();
        opponent.match_enemydata = Match_selectAnEnemy(UITournament?.indexrank ?? -1, sm?.mission ?? "");
        ShowOpponent(opponent);
        SetStartControl(false);
        // The opponent is already decided and its card filled; the wait of 2 to 6 seconds only
        // keeps the card hidden behind the search stage.
        yield return Wait.Seconds(Dice.Range(ShortestSearch, LongestSearch));

        SetStage(Stage.Found);
        FillMatchRecord(opponent);
        var startIn = LoadLanguage.gettext("Start in");
        // Shows 5 down to 1 for a second each; the 0 is written after the loop and stays for the
        // short play delay.
        for (var left = CountFrom; left > 0; left--)
        {
            txt_startin?.Text = startIn + "..." + Number(left);
            yield return Wait.Seconds(1f);
        }
        txt_startin?.Text = startIn + "...0";
        // Both delays count from here, so the press guard opens again 1.3 seconds after the
        // mission is told to start.
        CallAfter(PlayDelay, PlayTournament);
        CallAfter(RestoreDelay, RestorePressbool);
    }

    private void SpendTicket()
    {
        // Tested again because the connection check took time since StartPlay looked at the count.
        if (Garrovar.player_tickets < 1)
            return;
        // The bar spends the ticket when there is one; without it the count is lowered directly.
        if (UIUpper.IsAlive)
            UIUpper!.ConsumeTickets(1);
        else
            Garrovar.player_tickets -= 1;
    }

    private OpponentData MakeOpponent()
    {
        // The floor applies after the step. For a player at 600, a draw of -30 gives 450, which is
        // raised to 560, while a draw of 19 gives 695.
        var level = UITournament?.actualLevelCombat ?? LoadCartas.ActualLevelCombat;
        var alias = RivalRankUtils.randomBotName();
        return new LoadOpponents.OpponentData
        {
            icon_id = Dice.Range(0, Avatars),
            LevelCombat = Math.Max(LowestOpponentLevel, level + LevelStep * Dice.Range(StepsFrom, StepsTo)),
            name = alias.namealias,
            countrycode = alias.countrycode,
        };
    }

    private void ShowOpponent(OpponentData opponent)
    {
        EnemyName?.ShowTyped(opponent.name);
        EnemyCombatLevel?.Text = Number(opponent.LevelCombat);
        CountryFlag.Show(EnemyFlag, opponent.countrycode);
        var ladder = UITournament?.CurrentTournament?.Rewards.Rewards ?? [];
        // With rank index 2 and ten ranks the bound is 5, so one of the ranks 0 to 4 is named. An
        // index of -1 gives a bound of 2. An empty ladder gives 0 and leaves the label alone.
        var shown = Math.Min((UITournament?.indexrank ?? -1) + RanksAboveTier, ladder.Count);
        if (shown > 0)
            EnemyRango?.Text = LoadLanguage.gettext(ladder[Dice.Range(0, shown)].name);
        var record = opponent.match_enemydata!;
        var enemy = LoadCartas.GetActualCharacterDatabyId(record.idchar);
        ShowNamePicture(EnemyCharacterImage, enemy);
        ShowFace(EnemyCharacterFace, enemy);
        EnemyWeaponName?.Text = LoadCartas.GetActualWeaponDatabyId(record.idweapon)?.weapon_name ?? "";
    }

    private void FillMatchRecord(OpponentData opponent)
    {
        // Clearing has to come first, or it would wipe the values set below. The isactive flag
        // also tells the result screen to work out the crowns from this match.
        TournamentMissionTempData.ClearValues();
        TournamentMissionTempData.isactive = true;
        TournamentMissionTempData.opponentData = opponent;
        TournamentMissionTempData.OpponentType = 0;
        TournamentMissionTempData.Points1 = 250;
        TournamentMissionTempData.Points2 = 500;
        TournamentMissionTempData.Points3 = 900;
        TournamentMissionTempData.opponent_selected_difficult = 0;
        TournamentMissionTempData.rankedpointsWin = 0;
        TournamentMissionTempData.DifficultyParams = UITournament?.CurrentTournament?.Difficulty;
        TournamentMissionTempData.player_lc = UITournament?.actualLevelCombat ?? LoadCartas.ActualLevelCombat;
        TournamentMissionTempData.your_rank = UITournament?.indexrank ?? -1;
    }

    /// <summary>A recorded performance for a tier and a mission; the first for the tier when the mission has none; else a stand-in.</summary>
    public MatchMaking_enemydata Match_selectAnEnemy(int mylevel, string mission)
    {
        // A player without a rank has -1, which is lifted to 0 so that records of level 0 still
        // suit.
        var tier = Math.Max(0, mylevel);
        // Records of lower tiers stay in the draw: tier 2 accepts levels 0, 1 and 2.
        var candidates = all_match_enemies_data.FindAll(record => record.level <= tier && record.mission == mission);
        if (candidates.Count > 0)
            return candidates[Dice.Range(0, candidates.Count)];
        return all_match_enemies_data.Find(record => record.level <= tier)
            ?? new MatchMaking_enemydata
            {
                level = mylevel,
                shoot_times = [.. StandInShots],
                percentage_headshots = StandInHeadshots,
                idchar = actualIndexPlayer_selected,
                idweapon = actualIndexWeapon_selected,
            };
    }

    public void LoadAllEnemiesData()
    {
        all_match_enemies_data = AssetStore.Find<TextAsset>(MatchMaking_enemydata.AssetPath) is { } file
            ? MatchMaking_enemydata.Read(file.Text)
            : [];
    }

    /// <summary>Counts the match for the daily tasks and loads its mission.</summary>
    public void PlayTournament() => TournamentMatch.Play();

    public void RestorePressbool() => ispressplay = false;

    private void SetStage(Stage stage)
    {
        // The versus part spans both the search and the found stage, while the other parts belong
        // to one stage each.
        obj_vs?.Active = stage != Stage.Ready;
        obj_preinfo?.Active = stage == Stage.Ready;
        obj_searching?.Active = stage == Stage.Searching;
        obj_opponent?.Active = stage == Stage.Found;
        obj_startin?.Active = stage == Stage.Found;
    }

    private void SetStartControl(bool shown)
    {
        if (!buttonplay_canvas.IsAlive)
            return;
        // Alpha alone would leave an unseen control that still takes presses, so all three
        // settings change together.
        buttonplay_canvas!.Alpha = shown ? 1f : 0f;
        buttonplay_canvas.Interactable = shown;
        buttonplay_canvas.BlocksPointer = shown;
    }

    private static void ShowNamePicture(Image? image, DataCharacter? character)
    {
        // Nothing is loaded when the image is gone, and the old sprite stays when the character or
        // its picture is missing.
        if (image.IsAlive && character?.image_naming.Load() is { } picture)
            image!.Sprite = TextureSpriteManager.GetSpriteFromAsset(picture);
    }

    private static void ShowFace(Image? image, DataCharacter? character)
    {
        if (image.IsAlive && character?.image_face_delayed.Load() is { } picture)
            image!.Sprite = TextureSpriteManager.GetSpriteFromAsset(picture);
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
