using System.Globalization;
using System.Xml.Linq;

namespace Zeltrak.Playtest.Fighting;

/// <summary>
/// Stands in for the tournament screen when a tournament mission is started directly: an opponent who replays the first
/// recorded performance for that mission, and the first tournament's difficulty.
/// </summary>
public static class TournamentMatch
{
    public static void Prepare(string missionId)
    {
        TournamentMissionTempData.ClearValues();
        var tournament = AssetStore.Find<DataTournaments>(DataTournaments.AssetPath)?.list_tournaments.FirstOrDefault();
        TournamentMissionTempData.isactive = true;
        TournamentMissionTempData.DifficultyParams = tournament?.Difficulty ?? new TournamentOpponentDifficultyLevel();
        TournamentMissionTempData.player_lc = LoadCartas.ActualLevelCombat;
        (TournamentMissionTempData.Points1, TournamentMissionTempData.Points2, TournamentMissionTempData.Points3) = (
            250,
            500,
            900
        );
        TournamentMissionTempData.opponentData = new()
        {
            name = "Rival",
            LevelCombat = LoadCartas.ActualLevelCombat,
            match_enemydata = Recorded(missionId),
        };
    }

    /// <summary>The first level-0 record of the match-making file for the mission, if it has one.</summary>
    private static MatchMaking_enemydata? Recorded(string missionId)
    {
        if (AssetStore.Find<TextAsset>(MatchMaking_enemydata.AssetPath) is not { } file)
            return null;
        var record = XDocument
            .Parse(file.Text)
            .Root?.Elements("element")
            .FirstOrDefault(element => (string?)element.Element("mission") == Path.GetFileName(missionId));
        if (record is null)
            return null;
        return new()
        {
            mission = Path.GetFileName(missionId),
            shoot_times =
            [
                .. ((string?)record.Element("timer") ?? "")
                    .Split('_')
                    .Select(piece => float.TryParse(piece, CultureInfo.InvariantCulture, out var time) ? time : -1)
                    .Where(time => time >= 0),
            ],
            percentage_headshots = float.Parse((string?)record.Element("headshots") ?? "0", CultureInfo.InvariantCulture),
        };
    }
}
