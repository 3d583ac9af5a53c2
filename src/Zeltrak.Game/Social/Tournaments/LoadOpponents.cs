using System.Xml.Linq;

namespace Zeltrak.Game.Social.Tournaments;

/// <summary>Makes the three opponents that a player on the three-opponent choice picks from: easy, average and hard.</summary>
public static partial class LoadOpponents
{
    /// <summary>A span of leaderboard places.</summary>
    public struct Range
    {
        public int min;
        public int max;
    }

    private const int LowestEasyLevel = 510;
    private const int AverageBase = 600;
    private const int HardBase = 700;
    private const int SpreadFrom = -10;
    private const int SpreadTo = 10;
    private const int Avatars = 6;

    /// <summary>The three current opponents, easy first.</summary>
    public static List<OpponentData> opponents_selected = [];

    public static List<OpponentData> opponents_list = [];

    public static XDocument? xmlDoc;

    private static int Spread() => Dice.Range(SpreadFrom, SpreadTo);

    /// <summary>Three opponents at fixed levels: about 510, 600 and 700, never falling from one to the next.</summary>
    public static void CalculateNewOpponents(DataTournament? tournamentData)
    {
        opponents_selected.Clear();
        var characters = LoadCartas.mycharacters.characterslist;
        var easy = new OpponentData { LevelCombat = Math.Max(LowestEasyLevel, LowestEasyLevel + Spread()) };
        var average = new OpponentData { icon_id = Dice.Range(0, Avatars) };
        average.LevelCombat = Math.Max(easy.LevelCombat, AverageBase + Spread());
        average.selected_character = Qualifying(characters, average.LevelCombat, withDefault: false);
        var hard = new OpponentData { LevelCombat = Math.Max(average.LevelCombat, HardBase + Spread()) };
        hard.selected_character = Qualifying(characters, hard.LevelCombat, withDefault: false);
        opponents_selected.AddRange([easy, average, hard]);
    }

    /// <summary>Three opponents drawn from the running simulation and the tournament's difficulty curves.</summary>
    public static void CalculateNewOpponents(int actuallevelcombat, DataTournament tournamentData, Simulation tournament)
    {
        opponents_selected.Clear();
        var candidates = LoadCartas
            .mycharacters.characterslist.Where(character => tournamentData.characters_compatibles.Contains(character))
            .ToList();
        var entry = tournament.LevelCombatEntered;
        if (entry < 0)
            entry = tournament.LevelCombatEntered = actuallevelcombat;
        var count = Math.Max(1, tournament.entries.Count);
        var standing = float.Clamp(1f - PlayerPosition(tournament) / (float)count, 0f, 1f);
        var curves = tournamentData.Difficulty;
        var floor = LowestEasyLevel;
        foreach (
            var (kind, curve, span) in new[]
            {
                (0, curves.EasyRelativeLevelCombat, curves.EasyLevelCombat),
                (1, curves.MediumRelativeLevelCombat, curves.MediumLevelCombat),
                (2, curves.HardRelativeLevelCombat, curves.HardLevelCombat),
            }
        )
        {
            var opponent = new OpponentData { icon_id = Dice.Range(0, Avatars) };
            opponent.LevelCombat = Math.Max(floor, entry + (int)(curve.Evaluate(standing) * span) + Spread());
            opponent.name = kind switch
            {
                0 => UserGenerator.SelectEasyOponentFromTournament(tournament),
                1 => UserGenerator.SelectAverageOponentFromTournament(tournament),
                _ => UserGenerator.SelectHardcoreOponentFromTournament(tournament),
            };
            if (kind > 0)
                opponent.selected_character = Qualifying(candidates, opponent.LevelCombat, tournamentData.DefaultEnemyAvailable);
            floor = opponent.LevelCombat;
            opponents_selected.Add(opponent);
        }
    }

    /// <summary>The player's place on the simulated leaderboard, 1 for the leader: one more than the entries scoring above.</summary>
    public static int PlayerPosition(Simulation tournament)
    {
        if (tournament.Total < 0 || tournament.Total >= tournament.entries.Count)
            return tournament.entries.Count;
        var score = tournament.entries[tournament.Total].Score;
        return 1 + tournament.entries.Count(other => other.Score > score);
    }

    /// <summary>A character allowed at the level, drawn evenly; with the default allowed, none stands for the mission's own enemy.</summary>
    private static DataCharacter? Qualifying(List<DataCharacter> candidates, int level, bool withDefault)
    {
        var list = candidates.Where(character => character.MinTournamentLevelCombat <= level).Cast<DataCharacter?>().ToList();
        if (withDefault)
            list.Add(null);
        return list.Count == 0 ? null : list[Dice.Range(0, list.Count)];
    }

    /// <summary>
    /// Places on a leaderboard ordered from the highest score down: <c>max</c> is the last place whose score is at least the lower
    /// bound, <c>min</c> the first whose score is below the upper bound.
    /// </summary>
    public static Range FindOpponentsRange(IReadOnlyList<FakeUserEntry> leaderboards, int minPoints, int maxPoints)
    {
        var range = new Range();
        for (var i = leaderboards.Count - 1; i >= 0; i--)
            if (leaderboards[i].Score >= minPoints)
            {
                range.max = i;
                break;
            }
        for (var i = 0; i < leaderboards.Count; i++)
            if (leaderboards[i].Score < maxPoints)
            {
                range.min = i;
                break;
            }
        return range;
    }

    /// <summary>Nothing fills the opponents from a list any more.</summary>
    public static void GetallOpponents() { }
}
