/*
 * Photographs the league's standings and the season's results against a ranking with fixed points.
 * Take first saves dates that put the present inside the tournament, then runs the wanted
 * pictures. Each picture calls League to reset the ranking, builds its panel on a stage, and only
 * then fills it with UpdateRankData, since the panel exists only once the stage callback has run.
 */
namespace Zeltrak.Playtest.Shots;

/// <summary>The rival league: its standings with the player climbing to second, the season's prize strip, and the season's results.</summary>
public sealed class RivalShots : IShotSet
{
    /// <summary>
    /// In falling order, so a player's place can be read off: 40 falls between 52 and 38 and comes
    /// second, 36 comes third.
    /// </summary>
    private static readonly int[] RivalPoints = [52, 38, 35, 33, 21, 14, 9, 5, 2];

    public string Name => "rival";

    public void Take(Studio studio)
    {
        var tournament = AssetStore.Load<DataTournaments>(DataTournaments.AssetPath).list_tournaments[0];
        var now = WallClock.UtcNow;
        // From a day ago to a day ahead, so `now` lies inside the season whenever the pictures are
        // taken.
        TournamentUtils.SaveTournamentDates(tournament.id, now.AddDays(-1), now.AddDays(1));
        if (studio.Wants("standings"))
            Standings(studio, tournament, now);
        if (studio.Wants("results"))
            Results(studio, tournament, now);
    }

    /// <summary>A league whose rivals stand still on set points, so that the picture is the same every time.</summary>
    private static void League(int playerPoints)
    {
        // The bots must exist before their points are overwritten below. Zip stops at the shorter
        // list, so a rival beyond the ninth would keep the points it was created with.
        RivalRankUtils.LoadAllPlayersData();
        RivalRankUtils.CreateNewRivalRankBots();
        foreach (var (rival, points) in RivalRankUtils.list_ranking.Zip(RivalPoints))
            (rival.points, rival.BotData) = (points, null);
        SavedData.SaveInt("PlayerTournamentPoints", playerPoints);
    }

    private static void Standings(Studio studio, DataTournament tournament, DateTime now)
    {
        League(40);
        // The saved earlier place is 3 while 40 points give second, which leaves the animation one
        // place to climb.
        SavedData.SaveInt("RR_prevpos", 3);
        TournamentRivalRank view = null!;
        studio.Stage(() =>
        {
            var screen = Ui.Screen("League");
            screen.Backdrop();
            view = RivalLeaguePanels.Standings(screen.Box("Standings").Sized(560f, 600f).At(Alignment.Left, 48f, -24f));
            var prizes = screen.Box("Prizes").Sized(600f, 340f).At(Alignment.Right, 40f, -24f);
            prizes.Overline("RIVAL_SEASON_PRIZES").Along(Alignment.Top, 24f);
            RivalLeaguePanels.PrizeStrip(prizes.Box("Strip").Fill(0f, 32f, 0f, 0f)).Object.Active = true;
        });
        view.UpdateRankData(tournament, now, withanimation: true, isfinished: false);
        using (var sheet = studio.Sheet("climb", columns: 4, cellWidth: 480))
            sheet.AddStrip("climb", frames: 8, secondsApart: 0.4f);
        studio.Shoot("standings");
    }

    private static void Results(Studio studio, DataTournament tournament, DateTime now)
    {
        League(36);
        RivalRankResultUI results = null!;
        studio.Stage(() =>
        {
            var screen = Ui.Screen("Results");
            screen.Backdrop();
            // The lambda reads `results` when it is called, not here, so it finds the panel
            // assigned by this same statement.
            results = RivalLeaguePanels.Results(screen, () => results.ShowRewards());
        });
        results.myrivalrank.UpdateRankData(tournament, now, withanimation: false, isfinished: true);
        results.ShowResults(tournament);
        Studio.Wait(0.8f);
        studio.Shoot("results");
    }
}
