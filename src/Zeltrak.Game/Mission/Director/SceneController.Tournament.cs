using System.Globalization;

namespace Zeltrak.Game.Mission.Director;

/// <summary>The old tournament is a race against a clock that kills wind up; the new match is played for points in a fixed time.</summary>
public sealed partial class SceneController
{
    private const int HeadshotPoints = 3;
    private const int KillPoints = 2;
    private const float HurryFrom = 5f;
    private const float BossShareOfProgress = 0.2f;

    /// <summary>A step of the match clock longer than this, in real seconds, counts as walking away from the match.</summary>
    private const float LongestFairStep = 1f;

    private float lastClockFrame;

    /// <summary>
    /// The match's clock has shown whole on the screen. Until it has, the match has not begun for the player: its panel waits for
    /// the intro's cinema bars to go, and on a slow frame rate that takes seconds of the real time by which the clock runs.
    /// </summary>
    private bool clockSeen;

    /// <summary>How far the clock's panel has faded in when it counts as shown.</summary>
    private const float ClockShown = 0.95f;

    /// <summary>Real seconds spent between covers since the match clock last ran.</summary>
    private float timeOnTheMove;

    /// <summary>Seconds left in the match.</summary>
    public float TimeAttack_time;

    /// <summary>Kills never wind the clock past this, in seconds.</summary>
    public float TIME_ATTACK_MAX = 59f;

    /// <summary>Length of a match for points, in seconds.</summary>
    public float INITIALTIMEMATCHMAKING = 25f;

    /// <summary>Lets the clock run before the player is detected.</summary>
    public bool countdown_active;

    /// <summary>
    /// The real time of the clock's last step, and its longest step so far. The clock reads the time the player lived through,
    /// in which a stall of the game counts as one slow frame, so that a fight whose first frames take seconds to come on a busy
    /// machine does not start with its seconds gone.
    /// </summary>
    public float matchmaking_lastdeltaTime;
    public float matchmaking_maxdelta;

    /// <summary>The match seconds of the player's kills.</summary>
    public List<float> yourtimers_match = [];

    public int yourheadshots;
    public int yourshoots;

    /// <summary>The match seconds from which the opponent may score his next kills.</summary>
    public List<float> enemies_timeToActivate = [];

    /// <summary>How many of the opponent's recorded kills have been replayed.</summary>
    public int indexMatchShoot;

    public bool firstsim = true;

    private static bool LeadsOrTies =>
        TournamentMissionTempData.your_matchpoints >= TournamentMissionTempData.opponent_matchpoints;

    /// <summary>2 against the easy opponent, 1 against the medium one and 0 against the hard one.</summary>
    private static int OpponentEase => TournamentMissionTempData.OpponentType is var type and (0 or 2) ? 2 - type : 1;

    private static string Nickname => SavedData.LoadString("nickname", "You");

    private float MatchSeconds => INITIALTIMEMATCHMAKING - TimeAttack_time;

    public void CheckProgression()
    {
        if (Definition.mode_player == MissionConfigData.list_modes_player.sniper)
            checkSniperProgression();
        else if (
            Definition.mode_player
            is MissionConfigData.list_modes_player.submachinegun
                or MissionConfigData.list_modes_player.drone
        )
            checkAssaultProgression();
    }

    public void checkSniperProgression() => ShowProgress(Progress());

    public void checkAssaultProgression() => ShowProgress(Progress());

    public void CheckMatchMakingProgression()
    {
        if (!isfinalmision)
            SimulateEnemyProgression();
        if (matchmaking_maxdelta > LongestFairStep)
            TournamentMissionTempData.opponent_matchpoints = Math.Max(
                TournamentMissionTempData.opponent_matchpoints,
                TournamentMissionTempData.your_matchpoints + Dice.Range(1, 3)
            );
        Hud.MatchMaking_Points1.IfAlive()?.Text = $"{TournamentMissionTempData.your_matchpoints}";
        Hud.MatchMaking_Points2.IfAlive()?.Text = $"{TournamentMissionTempData.opponent_matchpoints}";
    }

    /// <summary>Replays at most one of the opponent's recorded kills.</summary>
    public void SimulateEnemyProgression()
    {
        if (firstsim)
            CreateListEnemiesForSimulation();
        var recorded = TournamentMissionTempData.opponentData?.match_enemydata;
        if (enemies_timeToActivate.Count == 0 || recorded is null || indexMatchShoot >= recorded.shoot_times.Count)
            return;
        if (
            MatchSeconds < recorded.shoot_times[indexMatchShoot]
            || MatchSeconds < enemies_timeToActivate[0]
            || TimeAttack_time <= 0
        )
            return;
        TournamentMissionTempData.opponent_matchpoints +=
            Dice.Value <= recorded.percentage_headshots ? HeadshotPoints : KillPoints;
        indexMatchShoot++;
        enemies_timeToActivate.RemoveAt(0);
    }

    /// <summary>The opponent can kill each soldier about four seconds after he appears.</summary>
    public void CreateListEnemiesForSimulation()
    {
        enemies_timeToActivate =
        [
            .. map_enemies_OleadaActual.Select(soldier => soldier.retardoStart + Dice.Range(3.5f, 4.5f)).Order(),
        ];
        firstsim = false;
        yourtimers_match.Clear();
        yourheadshots = yourshoots = 0;
    }

    private void PrepareTournamentHud()
    {
        Hud.ObjetivesPanelCanvasGroup.Alpha = 0;
        Hud.ProgresoPanelCanvasGroup.Alpha = 1;
        Hud.ProgresoText.Text = LoadLanguage.Percent("0");
        Hud.BuildTournamentProgressBar(10, 3 - OpponentEase);

        var start = Garrovar.isUserWithABTest_BigBalance01
            ? MathF.Max(5f, Definition.initialTimeAttack - 5f)
            : Definition.initialTimeAttack;
        var allowance = 5f * OpponentEase;
        TimeAttack_time = IsNewMatch ? INITIALTIMEMATCHMAKING : start + allowance;
        clockSeen = false;
        TIME_ATTACK_MAX = Definition.max_timeattack_time + allowance;
        Hud.TimeAttackObj.Active = true;
        ShowClock("0:{0:00}");
        if (IsNewMatch)
            PrepareScoreboard();
    }

    private void PrepareScoreboard()
    {
        Hud.PanelLifeCanvasGroup.Alpha = Hud.ProgresoPanelCanvasGroup.Alpha = Hud.PanelPerksCanvasGroup.Alpha = 0;
        Hud.PerkCardsCanvasGroup.Object.Active = gameControls.panelperks.Active = false;
        Hud.MatchMaking_Obj.Active = true;
        Hud.MatchMaking_Name1.ShowTyped(PlayerDataHelper.ShownNickname);
        Hud.MatchMaking_Name2.ShowTyped(TournamentMissionTempData.opponentData?.name);
        Hud.MatchMaking_Points1.IfAlive()?.Text = "0";
        Hud.MatchMaking_Points2.IfAlive()?.Text = "0";
    }

    private void ShowClock(string format) =>
        Hud.txt_TimeAttack.Text = string.Format(CultureInfo.InvariantCulture, format, TimeAttack_time);

    private void RunMatchClock()
    {
        var byPoints = Garrovar.isUserNewMatchMaking;
        ShowClock(byPoints ? "0:{0:00.0}" : "0:{0:00}");
        if (myplayercontrol.isMovingBetweenSpawns && matchmaking_lastdeltaTime != 0)
            timeOnTheMove += Time.LiveNow - lastClockFrame;
        lastClockFrame = Time.LiveNow;

        clockSeen |= UiGroup.ShownAlpha(Hud.TimeAttackObj) >= ClockShown;
        if (clockSeen && (IsDetected || countdown_active) && !myplayercontrol.isMovingBetweenSpawns)
        {
            TimeAttack_time -= byPoints ? TakeRealStep() : Time.Delta * (mytimescaling.isSlowMotion ? 0.25f : 1f);
            Hud.TimeAttackBG.Color = Garrovar._color(
                TimeAttack_time <= HurryFrom ? Garrovar.enumcolores.rojo : Garrovar.enumcolores.amarillo
            );
        }
        else if (estadoescena is EstadosEscena.normal or EstadosEscena.alerta)
            Hud.TimeAttackBG.Color = Garrovar._color(Garrovar.enumcolores.verde_radiactivo);

        if (TimeAttack_time <= 0 && byPoints)
            EndMatch();
        else if (TimeAttack_time <= 0)
            KillPlayerForTimeOut();
    }

    private float TakeRealStep()
    {
        var step = matchmaking_lastdeltaTime == 0 ? 0f : Time.LiveNow - matchmaking_lastdeltaTime;
        matchmaking_maxdelta = MathF.Max(matchmaking_maxdelta, step - timeOnTheMove);
        (matchmaking_lastdeltaTime, timeOnTheMove) = (Time.LiveNow, 0f);
        return step;
    }

    private void EndMatch()
    {
        objetives[0].Accomplished = true;
        CancelCalls(ReallyCheckObjetives);
        ReallyCheckObjetives();
    }

    /// <summary>The last chance does not save a player from the clock.</summary>
    private void KillPlayerForTimeOut()
    {
        myplayercontrol.ApplyDirectDamage(
            myplayercontrol.initial_life,
            Vector3.Zero,
            Vector3.Zero,
            PlayerControl.origenDamage.explosion
        );
        if (!myplayercontrol.isDead)
            myplayercontrol.ActivarMuerte(Vector3.Zero, myplayercontrol.Hips, Vector3.Zero);
    }

    private void ScoreTournamentKill(bool isHeadshot)
    {
        if (!Garrovar.isUserNewMatchMaking)
            TimeAttack_time = float.Limit(TimeAttack_time + (isHeadshot ? 4f : 2f) + OpponentEase, 0f, TIME_ATTACK_MAX);
        else if (TimeAttack_time > 0)
        {
            TournamentMissionTempData.your_matchpoints += isHeadshot ? HeadshotPoints : KillPoints;
            yourheadshots += isHeadshot ? 1 : 0;
            yourshoots++;
            yourtimers_match.Add(MatchSeconds);
        }
    }

    /// <summary>The share of the enemies' health that is gone, of which a boss makes up a fifth.</summary>
    private float Progress()
    {
        float lost = 0f,
            whole = 0f;
        float? bossShare = null;
        foreach (var enemy in total_enemies)
        {
            var (initial, waits) = (enemy.GetInitialHealth(), enemy.OnlyActiveOnSceneDetected());
            var gone = initial - enemy.GetCurrentHealth();
            if (!waits && enemy.IsBoss())
                bossShare = gone / initial;
            else if (!waits || !isfinalmision || enemy.IsActive())
                (lost, whole) = (lost + gone, whole + initial);
        }
        var share = whole > 0f ? lost / whole : 0f;
        return bossShare >= 1f ? 1f : ((1f - BossShareOfProgress) * share + BossShareOfProgress * bossShare) ?? share;
    }

    private void ShowProgress(float progress)
    {
        Hud.ProgresoText.Text = LoadLanguage.Percent($"{float.FloorToInt(progress * 100f)}");
        Hud.ProgresoFillImage.FillAmount = progress;
        Hud.UpdateTournamentProgress(progress);
        if (TournamentMissionTempData.isactive)
            TournamentMissionTempData.completion = progress;
    }

    private void ReportMatch() =>
        FirebaseMetrics.MissionPvP(
            Nickname,
            SavedData.LoadString("countrycode", "XX"),
            tuCombatLevel,
            myplayercontrol.IfAlive()?.characterPlayerID ?? 0,
            myplayercontrol.IfAlive()?.mydataweapon?.id ?? 0,
            mission_name,
            TournamentMissionTempData.your_rank,
            yourheadshots < 1 || yourshoots < 1 ? 0f : yourheadshots / (float)yourshoots,
            string.Concat(yourtimers_match.Select(time => FormattableString.Invariant($"{time:F1}_"))),
            TournamentMissionTempData.your_matchpoints,
            LeadsOrTies
        );
}
