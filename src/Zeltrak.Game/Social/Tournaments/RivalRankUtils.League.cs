using System.Globalization;
using System.Xml.Linq;

namespace Zeltrak.Game.Social.Tournaments;

// The league of a season: nine rivals whose points grow along their behaviour curves towards targets of the season's table.
public static partial class RivalRankUtils
{
    public const string BotDataPath = "Data/RivalRank/RivalRankBotData";
    public const string SpecialBotDataPath = "Data/RivalRank/RivalRankBotData8_special";
    public const string LeaderboardSimPath = "Data/RivalRank/RivalRankLeaderboardSim";
    public const string UserDataPath = "Data/RivalRank/rr_userdata";

    private const string RivalKey = "RR_{0}";
    private const int BehaviourCount = 8;
    private const int TableCount = 7;
    private const int MostLocalPicks = 11;
    private const float ProgressStretch = 1.05f;
    private const float JoinedBefore = 0.1f;
    private const float LatestJoin = 0.8f;
    private const float LowestOffset = 0.5f;
    private const float HighestOffset = 2f;
    private const int WonBy = 19;
    private const int LocalChanceBelow = 3;
    private const int OneOffNameFrom = 10000;
    private const int OneOffNameTo = 20000;

    /// <summary>The nine rivals, slot 0 to 8.</summary>
    public static List<RivalRankRankingData> list_ranking = [];

    /// <summary>The rivals and the player, lowest points first.</summary>
    public static List<RivalRankRankingData> list_ranking_ordenada = [];

    /// <summary>The time from the season's start to the last update.</summary>
    public static TimeSpan lastCheckTimeSpan;

    /// <summary>The season's progress, 0 to 1, at the last update.</summary>
    public static float lastCheckTimePercentage;

    /// <summary>The player's points minus the best rival's.</summary>
    public static int DiferencePointsToLeader;

    /// <summary>The alias list, in file order.</summary>
    public static List<RivalRankNaneCountryData> list_player_names = [];

    public static int numbots = 9;

    /// <summary>The season table in use.</summary>
    public static RivalRankLeaderboardSim? leaderboardSIM;

    /// <summary>Advances the rivals to a moment of the tournament's season, or to its end, and ranks the player among them.</summary>
    public static void UpdateRankData(DataTournament? currenttournament, DateTime datenow, bool isfinished)
    {
        if (currenttournament is null)
        {
            Log.Warning("[RivalRankUtils UpdateRankData] currenttournament NULL");
            return;
        }
        Log.Warning("[RivalRankUtils UpdateRankData] currenttournament " + currenttournament.name);
        Log.Warning("[RivalRankUtils UpdateRankData] datenow " + datenow.ToString(CultureInfo.InvariantCulture));
        Log.Warning("[RivalRankUtils UpdateRankData] isfinished " + isfinished);
        if (list_player_names.Count == 0)
            LoadAllPlayersData();
        if (list_ranking.Count == 0)
            LoadRivalRankData();
        if (leaderboardSIM is null)
            GetLeaderboarSim();
        var start = DateTime.FromFileTimeUtc(Math.Max(0, TournamentUtils.LoadUTCStartDate(currenttournament, datenow)));
        var end = DateTime.FromFileTimeUtc(Math.Max(0, TournamentUtils.LoadUTCEndDate(currenttournament, datenow)));
        var now = DateTime.SpecifyKind(datenow, DateTimeKind.Utc);
        var progress = SeasonProgress(start, end, now, isfinished);
        var joined = SavedData.LoadFloat("RRPerc", 1f);
        if (progress < joined && !isfinished)
        {
            joined = progress - JoinedBefore;
            SavedData.SaveFloat("RRPerc", joined);
        }
        AdvanceRivals(progress, Math.Clamp(joined, 0f, LatestJoin), SavedData.LoadInt("RRDesv", 0));
        lastCheckTimePercentage = progress;
        lastCheckTimeSpan = now - start;
        SaveRivalRankData(lastCheckTimeSpan);
        RankPlayer();
    }

    /// <summary>The season's progress from 0 to 1, stretched so that the rivals finish a little early; outside the season it is 1.</summary>
    public static float SeasonProgress(DateTime start, DateTime end, DateTime now, bool isfinished)
    {
        if (isfinished || now >= end || now < start)
            return 1f;
        var length = (end - start).TotalSeconds;
        var left = (end - now).TotalSeconds;
        return Math.Clamp((1f - (float)(left / length)) * ProgressStretch, 0f, 1f);
    }

    private static void AdvanceRivals(float progress, float joined, int bonus)
    {
        var offset = SavedData.LoadFloat("RROffsetPt", 1f);
        var targets = leaderboardSIM?.TargetRankPoints ?? [];
        for (var slot = 0; slot < list_ranking.Count; slot++)
        {
            var rival = list_ranking[slot];
            if (rival.BotData is not { } behaviour)
                continue;
            var target = slot < targets.Count ? targets[slot] : 0;
            if (target >= 1)
                target = (int)MathF.Ceiling(offset * (target + bonus));
            var goal = (int)MathF.Ceiling(behaviour.EvolutionPointsOverTime.Evaluate(progress - joined) * target);
            rival.points = PlayTowards(rival.points, goal, behaviour.EvolutionPlaysPorcentage, progress);
        }
    }

    /// <summary>Plays the moments after the last update up to now, each worth 1 to 3 points, until the goal is reached.</summary>
    private static int PlayTowards(int points, int goal, List<float> moments, float progress)
    {
        if (points >= goal)
            return points;
        var last = 0;
        for (var i = 0; i < moments.Count && moments[i] < lastCheckTimePercentage; i++)
            last = i;
        for (var i = last + 1; i < moments.Count && moments[i] <= progress && points < goal; i++)
            points += Dice.Range(1, 4);
        return points;
    }

    private static void RankPlayer()
    {
        var player = new RivalRankRankingData { points = SavedData.LoadInt("PlayerTournamentPoints", 0) };
        var rows = new List<RivalRankRankingData>(list_ranking) { player };
        list_ranking_ordenada = [.. rows.Order(Comparer<RivalRankRankingData>.Create(SortByPoints))];
        var best = 0;
        for (var i = 0; i < list_ranking_ordenada.Count; i++)
        {
            var row = list_ranking_ordenada[i];
            if (row.IsPlayer)
                YourRanking = list_ranking_ordenada.Count - 1 - i;
            else if (row.points > best)
            {
                best = row.points;
                DiferencePointsToLeader = player.points - row.points;
            }
        }
    }

    /// <summary>
    /// Lowest points first. On equal points the player comes before the rivals, so a tie ranks the player below them, and rivals
    /// keep their slot order.
    /// </summary>
    public static int SortByPoints(RivalRankRankingData rankA, RivalRankRankingData rankB)
    {
        if (rankA.points != rankB.points)
            return rankA.points.CompareTo(rankB.points);
        return rankB.IsPlayer.CompareTo(rankA.IsPlayer);
    }

    /// <summary>Begins a new season: new rivals, the next table, and targets tuned by how the last season went.</summary>
    public static void StartNewRivalRank()
    {
        if (list_player_names.Count == 0)
            LoadAllPlayersData();
        CreateNewRivalRankBots();
        var table = SavedData.LoadInt("RRIS", 0) + 1;
        if (table >= TableCount)
            table = 1;
        if (AssetStore.Find<RivalRankLeaderboardSim>(LeaderboardSimPath + table) is null)
            table = 0;
        SavedData.SaveInt("RRIS", table);
        GetLeaderboarSim();
        SavedData.SaveInt("RRDesv", Dice.Range(0, 3));
        SavedData.SaveFloat("RRPerc", 1f);
        var offset = SavedData.LoadFloat("RROffsetPt", 1f);
        offset += DiferencePointsToLeader switch
        {
            > WonBy => 0.5f,
            < 1 => -0.25f,
            _ => 0.25f,
        };
        SavedData.SaveFloat("RROffsetPt", Math.Clamp(offset, LowestOffset, HighestOffset));
        DiferencePointsToLeader = 0;
    }

    /// <summary>Nine new rivals with 0 points, several of them from the player's country.</summary>
    public static void CreateNewRivalRankBots()
    {
        list_ranking.Clear();
        if (list_player_names.Count == 0)
            LoadAllPlayersData();
        var picks = LocalPicks();
        var given = 0;
        for (var slot = 0; slot < numbots; slot++)
        {
            var behaviour = Dice.Range(0, BehaviourCount);
            var rival = new RivalRankRankingData
            {
                idbotdata = behaviour,
                BotData = AssetStore.Find<RivalRankBotData>(BotDataPath + behaviour),
            };
            int alias;
            if (Dice.Range(0, 10) < LocalChanceBelow && picks.Count > 0 && given < picks.Count - 1)
                alias = picks[given++];
            else
                alias = list_player_names.Count == 0 ? 0 : Dice.Range(0, list_player_names.Count);
            rival.idNameData = alias;
            rival.NameData = alias < list_player_names.Count ? list_player_names[alias] : new();
            list_ranking.Add(rival);
        }
        if (list_ranking.Count > 5)
            list_ranking[Dice.Range(3, 6)].BotData = AssetStore.Find<RivalRankBotData>(SpecialBotDataPath);
        lastCheckTimeSpan = TimeSpan.Zero;
        lastCheckTimePercentage = 0f;
        SaveRivalRankData(lastCheckTimeSpan);
    }

    /// <summary>Indices of aliases of the player's country, earlier ones likelier.</summary>
    private static List<int> LocalPicks()
    {
        var local = LocalAliases();
        var picks = new List<int>();
        for (var i = 0; i < Math.Min(MostLocalPicks, local.Count); i++)
            if (ScanForLocal(local) is { } pick && !picks.Contains(pick))
                picks.Add(pick);
        return picks;
    }

    private static List<RivalRankNaneCountryData> LocalAliases()
    {
        var country = SavedData.LoadString("countrycode", "XX");
        return list_player_names.FindAll(alias => alias.countrycode == country);
    }

    /// <summary>Walks the list, testing each alias against a fresh draw among the local ones; the first match is the pick.</summary>
    private static int? ScanForLocal(List<RivalRankNaneCountryData> local)
    {
        for (var i = 0; i < list_player_names.Count; i++)
            if (list_player_names[i].Id == local[Dice.Range(0, local.Count)].Id)
                return i;
        return null;
    }

    /// <summary>Reads the rivals back; a league that is missing or unreadable is replaced by a new one.</summary>
    public static void LoadRivalRankData()
    {
        if (list_player_names.Count == 0)
            LoadAllPlayersData();
        if (!SavedData.HasData(Key(0)) || !SavedData.HasData(Key(1)) || ReadRivals() is not { } rivals)
        {
            CreateNewRivalRankBots();
            return;
        }
        list_ranking = rivals;
        var span = SavedData.LoadString("RRlastts", "00:00") ?? "00:00";
        lastCheckTimeSpan = TimeSpan.TryParse(span, CultureInfo.InvariantCulture, out var read) ? read : TimeSpan.Zero;
        lastCheckTimePercentage = SavedData.LoadFloat("RRlasttsp", 0f);
    }

    /// <summary>The saved rivals, or none when one of them cannot be read or names an alias that the list does not have.</summary>
    private static List<RivalRankRankingData>? ReadRivals()
    {
        var rivals = new List<RivalRankRankingData>();
        for (var slot = 0; slot < numbots; slot++)
        {
            var text = SavedData.LoadString(Key(slot), "") ?? "";
            if (text.Length == 0)
                continue;
            var parts = text.Split(':');
            if (
                parts.Length != 3
                || !int.TryParse(parts[0], CultureInfo.InvariantCulture, out var behaviour)
                || !int.TryParse(parts[1], CultureInfo.InvariantCulture, out var alias)
                || !int.TryParse(parts[2], CultureInfo.InvariantCulture, out var points)
                || alias < 0
                || alias >= list_player_names.Count
            )
            {
                Log.Warning($"[RivalRankUtils] unreadable rival in slot {slot}: new rivals");
                return null;
            }
            rivals.Add(
                new()
                {
                    idbotdata = behaviour,
                    BotData = AssetStore.Find<RivalRankBotData>(BotDataPath + behaviour),
                    idNameData = alias,
                    NameData = list_player_names[alias],
                    points = points,
                }
            );
        }
        return rivals;
    }

    public static void SaveRivalRankData(TimeSpan lastCheck)
    {
        for (var i = 0; i < list_ranking.Count; i++)
        {
            var rival = list_ranking[i];
            SavedData.SaveString(
                Key(i),
                string.Format(CultureInfo.InvariantCulture, "{0}:{1}:{2}", rival.idbotdata, rival.idNameData, rival.points)
            );
        }
        SavedData.SaveString("RRlastts", lastCheck.ToString("c", CultureInfo.InvariantCulture));
        SavedData.SaveFloat("RRlasttsp", lastCheckTimePercentage);
    }

    /// <summary>Reads the alias list from its XML file.</summary>
    public static void LoadAllPlayersData()
    {
        list_player_names = [];
        if (AssetStore.Find<TextAsset>(UserDataPath) is not { } file)
        {
            Log.Warning("[RivalRankUtils] no alias list at " + UserDataPath);
            return;
        }
        var database = XDocument.Parse(file.Text).Root;
        if (database is null)
            return;
        foreach (var player in database.Elements("player"))
            list_player_names.Add(
                new()
                {
                    Id = int.TryParse((string?)player.Element("index"), CultureInfo.InvariantCulture, out var id) ? id : 0,
                    namealias = (string?)player.Element("userid") ?? "",
                    countrycode = (string?)player.Element("country") ?? "",
                }
            );
    }

    /// <summary>An alias for a one-off opponent: often one of the player's country, sometimes a made-up "PLAYER" name.</summary>
    public static RivalRankNaneCountryData randomBotName()
    {
        var country = SavedData.LoadString("countrycode", "XX") ?? "XX";
        var name = new RivalRankNaneCountryData
        {
            Id = 0,
            countrycode = country,
            namealias = "PLAYER" + Dice.Range(OneOffNameFrom, OneOffNameTo).ToString(CultureInfo.InvariantCulture),
        };
        if (list_player_names.Count == 0)
            LoadAllPlayersData();
        var r = Dice.Range(0f, 1f);
        var local = LocalAliases();
        if (r >= 0.5f && local.Count > 0)
        {
            if (ScanForLocal(local) is { } pick)
                (name.countrycode, name.namealias) = (list_player_names[pick].countrycode, list_player_names[pick].namealias);
        }
        else if (list_player_names.Count > 0)
        {
            var any = list_player_names[Dice.Range(0, list_player_names.Count)];
            name.countrycode = any.countrycode;
            if (r > 0.25f)
                name.namealias = any.namealias;
        }
        return name;
    }

    /// <summary>Loads the season table that "RRIS" names, falling back to the first.</summary>
    public static void GetLeaderboarSim()
    {
        var number = SavedData.LoadInt("RRIS", 0);
        leaderboardSIM = AssetStore.Find<RivalRankLeaderboardSim>(LeaderboardSimPath + number);
        if (leaderboardSIM is not null)
            return;
        Log.Warning("[RivalRankUtils GetLeaderboarSim] RRLS null!");
        leaderboardSIM = AssetStore.Find<RivalRankLeaderboardSim>(LeaderboardSimPath + 0);
        SavedData.SaveInt("RRIS", 0);
    }

    public static RivalRankLeaderboardSim? GetleaderboardSimData()
    {
        if (leaderboardSIM is null)
            GetLeaderboarSim();
        return leaderboardSIM;
    }

    /// <summary>The saved "RRLastTournamentID"; nothing writes it.</summary>
    public static int RRLastTournamentID() => SavedData.LoadInt("RRLastTournamentID", -1);

    private static string Key(int slot) => string.Format(CultureInfo.InvariantCulture, RivalKey, slot);
}
