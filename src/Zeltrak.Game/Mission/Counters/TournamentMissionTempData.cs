namespace Zeltrak.Game.Mission.Counters;

/// <summary>The tournament match being played.</summary>
public static class TournamentMissionTempData
{
    private const string TestOpponentName = "Ovandrel";
    private const int TestOpponentLevel = 500;
    private const int LowestOpponentLevel = 510;
    private const float LastPosition = 5000f;

    /// <summary>A match is being played, or has just been.</summary>
    public static bool isactive;

    /// <summary>The match was won; decided when the mission ends.</summary>
    public static bool isWIN;

    public static bool isTimeOut;

    /// <summary>The player's progress in the match, from 0 to 1.</summary>
    public static float completion;

    public static LoadOpponents.OpponentData? opponentData;

    /// <summary>The opponent picked and the kind that the mission plays: 0 easy, 1 medium, 2 hard.</summary>
    public static int opponent_selected_difficult,
        OpponentType;

    public static int opponent_level_combat;

    /// <summary>Ranked points for beating the opponent picked.</summary>
    public static int rankedpointsWin;

    /// <summary>Ranked points for beating the easy, the medium and the hard opponent.</summary>
    public static int Points1,
        Points2,
        Points3;

    /// <summary>The points that the result screen shows as needed to win.</summary>
    public static int Points;

    /// <summary>The player's combat level for the match.</summary>
    public static int player_lc;

    public static TournamentOpponentDifficultyLevel? DifficultyParams;

    /// <summary>The crown marks reached on the progress bar.</summary>
    public static int Crowns;

    public static float tiempojuego;
    public static int your_matchpoints,
        opponent_matchpoints;
    public static int your_rank;

    public static void ClearValues()
    {
        isactive = isWIN = isTimeOut = false;
        opponentData = null;
        DifficultyParams = null;
        completion = 0f;
        rankedpointsWin = Crowns = your_matchpoints = opponent_matchpoints = 0;
    }

    /// <summary>Sets up a match against an easy opponent, for trying a mission out.</summary>
    public static void CreateTestData() => StartTestMatch(TestOpponentLevel, 0);

    /// <summary>Sets up the match that the loaded mission file's debug values describe.</summary>
    public static void CreateTestData(MissionConfigData config)
    {
        MLoadMission.fill_debug_tournamentdata(MLoadMission.xmlDoc, config);
        var tournaments = AssetStore.Load<DataTournaments>(DataTournaments.AssetPath).list_tournaments;
        var tournament = tournaments.Skip(1).FirstOrDefault(other => other.id == config.DebugTournamentId) ?? tournaments[0];
        var curves = DifficultyParams = tournament.Difficulty;
        var standing = float.Clamp01(1f - config.DebugPositionTournament / LastPosition);
        player_lc = config.DebugLevelCombat;

        var easy = Math.Max(LowestOpponentLevel, LevelOn(curves.EasyRelativeLevelCombat, curves.EasyLevelCombat));
        var medium = Math.Max(easy, LevelOn(curves.MediumRelativeLevelCombat, curves.MediumLevelCombat));
        var hard = Math.Max(medium, LevelOn(curves.HardRelativeLevelCombat, curves.HardLevelCombat));
        OpponentType = config.DebugTournamentOpponentToSimulate;
        var level = OpponentType switch
        {
            0 => easy,
            2 => hard,
            _ => medium,
        };
        StartTestMatch(level, OpponentType);

        int LevelOn(Curve curve, int span) => player_lc + (int)(curve.Evaluate(standing) * span);
    }

    private static void StartTestMatch(int opponentLevel, int opponentIndex)
    {
        opponentData = new() { name = TestOpponentName, LevelCombat = opponentLevel };
        opponent_selected_difficult = opponentIndex;
        isactive = true;
    }
}
