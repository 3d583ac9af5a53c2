/*
 * Lets the player choose one of three opponents and starts the tournament match against the one
 * picked. When the panel starts, it draws the opponents, loads the next mission of the tournament,
 * fills the labels and preselects the average opponent. A press on an opponent selects or clears
 * it, and StartPlay spends a ticket, hands the choice to TournamentMissionTempData and loads the
 * match after a short delay. The tables of bonuses and points are indexed by the opponent's
 * number, so they must stay equal in length and order.
 */
using System.Globalization;

namespace Zeltrak.Game.Social.Tournaments.Screens;

/// <summary>
/// The three-opponent choice: easy, average and hard, each with its own start time, time per kill and points for a win.
/// </summary>
public sealed class SelectOpponentController : Component
{
    /// <summary>
    /// The match starts 0.2 seconds after the press and the press is unlocked only at 1.5 seconds,
    /// so PlayTournament has been called before another start can be accepted.
    /// </summary>
    private const float PlayDelay = 0.2f;
    private const float RestoreDelay = 1.5f;
    private const int ShortestMissionTime = 5;
    private const int BigBalanceTimeCut = 5;

    /// <summary>Seconds added to the mission's time for each opponent.</summary>
    private static readonly int[] StartBonus = [10, 5, 0];
    private static readonly int[] KillBonus = [4, 3, 2];
    private static readonly int[] HeadshotBonus = [6, 5, 4];

    /// <summary>Ranked points of a win against each opponent.</summary>
    public static readonly int[] WinPoints = [250, 500, 900];

    public CanvasUIUpper? UIUpper;
    public UITournamentController? UITournament;

    /// <summary>
    /// These show each opponent's start time, not a combat level: UpdateInfo writes the mission
    /// time plus StartBonus here.
    /// </summary>
    public Label? LevelCombat01,
        LevelCombat02,
        LevelCombat03;
    public Label? extraTimeEnemy1,
        extraTimeEnemy2,
        extraTimeEnemy3;
    public Label? extraTimeHeadshot1,
        extraTimeHeadshot2,
        extraTimeHeadshot3;
    public Label? win01,
        win02,
        win03;
    public SceneObject? select01,
        select02,
        select03;
    public Label? name01,
        name02,
        name03,
        currentTier;
    public Label? yourLevelCombat;
    public SceneObject? button_start;

    /// <summary>The opponent picked: -1 for none, else 0, 1 or 2.</summary>
    public int opponent_selected_id = -1;

    /// <summary>
    /// Refilled from the running tournament by ChooseMission, and empty when no tournament is
    /// known.
    /// </summary>
    public List<SceneMissionTournament> choices = [];
    public SceneMissionTournament? sm;
    public bool ispressplay;

    protected override void OnCreate()
    {
        UITournament = UITournament.IfAlive() ?? Scene.Find<UITournamentController>(includeInactive: true);
        UIUpper = UIUpper.IfAlive() ?? Scene.Find<CanvasUIUpper>();
    }

    /// <summary>The opponents are drawn the first time the panel shows, once the tournament is known.</summary>
    protected override void OnStart()
    {
        // This draw ends by clearing the selection, so the default pick has to come after it. The
        // test matters because Press2 toggles: with opponent 1 already picked, it would clear the
        // choice.
        CalculateNewOpponents();
        if (opponent_selected_id < 0)
            Press2();
    }

    public void CalculateNewOpponents()
    {
        LoadOpponents.CalculateNewOpponents(UITournament?.CurrentTournament);
        UpdateInfo();
        DESelect();
    }

    /// <summary>
    /// Not a plain refresh: each call moves the saved mission index forward and loads another
    /// mission, since the times shown depend on the mission loaded.
    /// </summary>
    public void UpdateInfo()
    {
        ChooseMission();
        var time = (int)MLoadMission.missionconfigData.initialTimeAttack;
        // The shorter time is kept from falling under 5 seconds: 30 becomes 25, but 8 becomes 5
        // rather than 3. The start bonus comes on top, so 25 is shown as 0:35, 0:30 and 0:25.
        if (Garrovar.isUserWithABTest_BigBalance01)
            time = Math.Max(ShortestMissionTime, time - BigBalanceTimeCut);
        Label?[] starts = [LevelCombat01, LevelCombat02, LevelCombat03];
        Label?[] kills = [extraTimeEnemy1, extraTimeEnemy2, extraTimeEnemy3];
        Label?[] headshots = [extraTimeHeadshot1, extraTimeHeadshot2, extraTimeHeadshot3];
        Label?[] wins = [win01, win02, win03];
        for (var i = 0; i < WinPoints.Length; i++)
        {
            starts[i]?.Text = Clock(time + StartBonus[i]);
            kills[i]?.Text = "+" + Clock(KillBonus[i]);
            headshots[i]?.Text = "+" + Clock(HeadshotBonus[i]);
            wins[i]?.Text = LoadLanguage.gettext("WIN") + " " + Number(WinPoints[i]) + " " + LoadLanguage.gettext("POINTS");
        }
        // Uses the tournament screen's combat level when that screen exists, and falls back to the
        // one LoadCartas holds.
        yourLevelCombat?.Text = Number(UITournament?.actualLevelCombat ?? LoadCartas.ActualLevelCombat);
    }

    /// <summary>A time of under a minute as "0:SS".</summary>
    public static string Clock(int seconds) => string.Format(CultureInfo.InvariantCulture, "0:{0:00}", seconds);

    /// <summary>The missions of the tournament are played in turn.</summary>
    private void ChooseMission()
    {
        choices = UITournament?.CurrentTournament?.missions ?? [];
        // With nothing saved, -1 + 1 gives the first mission. With three missions and 2 saved, the
        // result is 3, which is out of range and wraps to 0.
        var index = SavedData.LoadInt(selectOpponentMatchMaking.LastMissionKey, -1) + 1;
        if (index < 0 || index >= choices.Count)
            index = 0;
        // Saved even when the list is empty, so the stored index is then 0 and the early return
        // below leaves the mission loaded before in place.
        SavedData.SaveInt(selectOpponentMatchMaking.LastMissionKey, index);
        if (choices.Count == 0)
        {
            Log.Info("lastplayed: " + index + " choices NO existe o es COUNT 0 ");
            return;
        }
        Log.Info("lastplayed: " + index + " choices.Count: " + choices.Count);
        sm = choices[index];
        Garrovar.mission_load = sm.mission;
        if (!MLoadMission.carga_mission(sm.mission, 0))
            Log.Warning("Scene not loading correctly");
        // Compares the scene of the loaded configuration with the one the tournament lists. A
        // difference is only logged; the match later uses the loaded configuration's scene.
        var loaded = MLoadMission.missionconfigData?.scene ?? "";
        if (loaded == sm.scene)
            Log.Info("Scene Loading is the same that sm: " + loaded + " == " + sm.scene);
        else
        {
            Log.Info("Scene Loading is NOT the same that sm: " + loaded + " != " + sm.scene);
            Log.Info("lastplayed: " + index + "mission_load: " + Garrovar.mission_load + " sm.mission:" + sm.mission);
        }
    }

    public void Press1() => Press(0);

    public void Press2() => Press(1);

    public void Press3() => Press(2);

    /// <summary>
    /// Pressing the opponent already picked clears the choice and switches the start button off;
    /// pressing another one moves the choice without a clear in between.
    /// </summary>
    private void Press(int opponent)
    {
        if (opponent_selected_id == opponent)
        {
            DESelect();
            return;
        }
        opponent_selected_id = opponent;
        ShowMarkers(opponent);
        button_start?.Active = true;
    }

    public void DESelect()
    {
        opponent_selected_id = -1;
        ShowMarkers(-1);
        button_start?.Active = false;
    }

    /// <summary>
    /// At most one marker is on, and -1 matches none of them, which is how DESelect switches them
    /// all off.
    /// </summary>
    private void ShowMarkers(int selected)
    {
        select01?.Active = selected == 0;
        select02?.Active = selected == 1;
        select03?.Active = selected == 2;
    }

    public void StartPlay()
    {
        // Nothing is spent or written while an earlier press is still locked or no opponent is
        // picked.
        if (ispressplay || opponent_selected_id < 0)
            return;
        // Checked before anything is changed, so a player without a ticket keeps the selection and
        // can press again after refilling.
        if (Garrovar.player_tickets < 1)
        {
            Log.Warning("consume mas tickets!");
            UIUpper.IfAlive()?.OpenFillTicketsPanel();
            return;
        }
        // Exactly one of the two paths takes the ticket: the top bar when it is alive, else the
        // counter directly.
        if (UIUpper.IsAlive)
            UIUpper!.ConsumeTickets(1);
        else
            Garrovar.player_tickets -= 1;
        ispressplay = true;
        MissionTempData.isModeHard = false;
        // Kept in a local because the field is reset to -1 at the end, while the values below
        // index by the pick.
        var picked = opponent_selected_id;
        // Clearing must come before the assignments that follow, or it would wipe the match
        // set-up.
        TournamentMissionTempData.ClearValues();
        TournamentMissionTempData.isactive = true;
        // Null when fewer opponents were drawn than the number picked, for example pick 2 with
        // only two in the list.
        TournamentMissionTempData.opponentData =
            picked < LoadOpponents.opponents_selected.Count ? LoadOpponents.opponents_selected[picked] : null;
        TournamentMissionTempData.OpponentType = TournamentMissionTempData.opponent_selected_difficult = picked;
        (TournamentMissionTempData.Points1, TournamentMissionTempData.Points2, TournamentMissionTempData.Points3) = (
            WinPoints[0],
            WinPoints[1],
            WinPoints[2]
        );
        TournamentMissionTempData.rankedpointsWin = WinPoints[picked];
        TournamentMissionTempData.DifficultyParams = UITournament?.CurrentTournament?.Difficulty;
        TournamentMissionTempData.player_lc = UITournament?.actualLevelCombat ?? LoadCartas.ActualLevelCombat;
        CallAfter(PlayDelay, PlayTournament);
        CallAfter(RestoreDelay, RestorePressbool);
        // With the pick gone, StartPlay refuses further presses until an opponent is chosen again,
        // even after ispressplay is released.
        opponent_selected_id = -1;
    }

    public void PlayTournament() => TournamentMatch.Play();

    public void RestorePressbool() => ispressplay = false;

    /// <summary>Ends a match at once with a random result; a tool for trying the flow, bound to no player control.</summary>
    public void SimulatedFinish()
    {
        TournamentMissionTempData.isWIN = Dice.Range(0, 10) > 3;
        var screen = Template.At(CanvasUIRecompensaTournament.TemplatePath).Make();
        screen.Name = "recompensa";
        var record = PlayerDataHelper.LoadTournamentData();
        (TournamentMissionTempData.Points1, TournamentMissionTempData.Points2, TournamentMissionTempData.Points3) = (
            WinPoints[0],
            WinPoints[1],
            WinPoints[2]
        );
        record.Score += TournamentMissionTempData.rankedpointsWin;
        if (TournamentMissionTempData.isWIN)
            record.Victories++;
        // The difficulty left by the last StartPlay chooses the counter; any value other than 0 or
        // 1 counts as hard.
        switch (TournamentMissionTempData.opponent_selected_difficult)
        {
            case 0:
                record.Easy++;
                break;
            case 1:
                record.Normal++;
                break;
            default:
                record.Hard++;
                break;
        }
        UITournament.IfAlive()?.HandPlayerToSimulation(record, WallClock.Now);
        PlayerDataHelper.SaveTournamentData(record);
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
