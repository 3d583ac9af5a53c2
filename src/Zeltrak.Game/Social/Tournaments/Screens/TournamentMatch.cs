namespace Zeltrak.Game.Social.Tournaments.Screens;

/// <summary>What both opponent screens do once a match is set up.</summary>
public static class TournamentMatch
{
    public const string DailyTaskKey = "DAILY_REWARDS_TOURNAMENT";

    /// <summary>Counts the match for the daily tasks and loads the scene of the mission that the screen loaded.</summary>
    public static void Play()
    {
        if (MLoadMission.missionconfigData is not { scene.Length: > 0 } mission)
        {
            Log.Warning("[TournamentMatch] no mission is loaded for the match");
            return;
        }
        DailyRewardUtils.AddDailyValue(DailyTaskKey, 1);
        LoadCartas.forzarEmpezarSinCartas = true;
        ScreenFadeInOut.instance?.ShowRoundScreen();
        Garrovar.Navigate(SCREENS.battleTournament);
        Garrovar.LoadSceneAsync(mission.scene, true);
    }
}
