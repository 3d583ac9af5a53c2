using System.Globalization;
using System.Text.Json;

namespace Zeltrak.Game.Social.Tournaments.Simulated;

// The ordered leaderboard beside the simulation's entries, and the statistics that a run leaves.
public sealed partial class TournamentSimulation
{
    /// <summary>Rows that one frame sorts; longer lists are sorted in halves, each in a routine of its own.</summary>
    public const int SliceRows = 1000;

    public const string StatisticsFile = "tournament_stats.csv";
    public const string Statistics2File = "tournament_stats2.csv";
    public const string SampleFile = "tournament_stats{0}.csv";
    public const string ResultsFile = "tournament_results.csv";
    public const string ResultsJsonFile = "tournament_results.json";

    /// <summary>More points first, then more hard wins, more medium wins, more points from wins, and then by name.</summary>
    public static int orderParticipants(TournamentEntryData p1, TournamentEntryData p2)
    {
        var (a, b) = (p1.User, p2.User);
        if (a.Score != b.Score)
            return b.Score.CompareTo(a.Score);
        if (a.Hard != b.Hard)
            return b.Hard.CompareTo(a.Hard);
        if (a.Medium != b.Medium)
            return b.Medium.CompareTo(a.Medium);
        if (a.WinsScore != b.WinsScore)
            return b.WinsScore.CompareTo(a.WinsScore);
        return string.Compare(NameOf(a), NameOf(b), StringComparison.CurrentCulture);
    }

    public static int orderStats(ParticipantStats s1, ParticipantStats s2)
    {
        var byPosition = s1.participant.Position.CompareTo(s2.participant.Position);
        return byPosition != 0
            ? byPosition
            : string.Compare(s1.participant.Name, s2.participant.Name, StringComparison.CurrentCulture);
    }

    public void createLeaderBoardsEntries()
    {
        leaderboardEntries = [];
        leaderboards = [];
        if (tournament is null)
            return;
        for (var i = 0; i < tournament.entries.Count; i++)
        {
            var entry = tournament.entries[i];
            var row = new FakeUserLeaderboardEntry
            {
                Name = NameOf(entry),
                Score = entry.Score,
                Position = i,
                PrevPosition = i,
            };
            leaderboardEntries.Add(row);
            leaderboards.Add(new TournamentEntryData(entry, row));
        }
        playerEntry = leaderboards.Count > 0 ? leaderboards[^1] : null;
        leaderboards.Sort(orderParticipants);
        for (var i = 0; i < leaderboards.Count; i++)
            leaderboards[i].Entry.Position = leaderboards[i].Entry.PrevPosition = i + 1;
    }

    /// <summary>Sorts the leaderboard and renumbers it; each row keeps its place before as its previous one.</summary>
    public void orderParticipants()
    {
        leaderboards.Sort(orderParticipants);
        for (var i = 0; i < leaderboards.Count; i++)
        {
            var row = leaderboards[i].Entry;
            row.PrevPosition = row.Position;
            row.Position = i + 1;
            row.Score = leaderboards[i].User.Score;
        }
    }

    public void OrderParticipants() => orderParticipants();

    /// <summary>Orders the leaderboard every <see cref="UpdateLearderboardsSeconds"/> until the tournament ends.</summary>
    public IEnumerator updateorder()
    {
        while (tournament is { Ended: false })
        {
            yield return Wait.Seconds(UpdateLearderboardsSeconds);
            orderParticipants();
        }
    }

    /// <summary>Sorts the leaderboard over several frames; the rows are not renumbered.</summary>
    public IEnumerator orderParticipantsSliced()
    {
        var sort = new CoroutineWrapper<List<TournamentEntryData>>(mergesortSliced(leaderboards, 0, leaderboards.Count), this);
        yield return sort.coroutine;
        leaderboards = sort.Result ?? [];
    }

    /// <summary>A routine whose last value is the rows from <paramref name="_from"/> up to <paramref name="_to"/>, sorted.</summary>
    public IEnumerator mergesortSliced(List<TournamentEntryData> source, int _from, int _to)
    {
        var n = _to - _from;
        if (n <= SliceRows)
        {
            var sorted = source.GetRange(_from, n);
            sorted.Sort(orderParticipants);
            yield return sorted;
            yield break;
        }
        var middle = n / 2;
        var first = new CoroutineWrapper<List<TournamentEntryData>>(mergesortSliced(source, _from, _from + middle), this);
        var second = new CoroutineWrapper<List<TournamentEntryData>>(mergesortSliced(source, _from + middle, _to), this);
        while (!first.Finished)
            yield return null;
        while (!second.Finished)
            yield return null;
        yield return Merge(first.Result ?? [], second.Result ?? []);
    }

    /// <summary>Writes the next statistics sample once the run's progress has reached it; one a call.</summary>
    public void checkSamples(Simulation s)
    {
        var progress = (float)(s.ElapsedTime.TotalHours / (s.EndTime - s.StartTime).TotalHours);
        if (currentSample >= NormSamples.Length || NormSamples[currentSample] > progress)
            return;
        orderParticipants();
        var sample = Snapshot();
        var file = string.Format(CultureInfo.InvariantCulture, SampleFile, currentSample);
        // An earlier run's sample is text for spreadsheets, which cannot be averaged back in: the new one replaces it.
        TournamentLeaderboard.DumpCSV(StorageUtils.BuildLocalPath(file), sample);
        currentSample++;
    }

    /// <summary>Writes the run's leaderboard, and the mean of every run so far, rank by rank.</summary>
    public void dump()
    {
        var run = Snapshot();
        TournamentLeaderboard.DumpCSV(buildStatisticsPersistantPath(), run);
        var results = run;
        if (StorageUtils.ExistsLocal(ResultsJsonFile))
        {
            var earlier = new TournamentLeaderboard();
            if (TryLoad(earlier))
            {
                results = earlier;
                results.AddScore(run);
            }
        }
        TournamentLeaderboard.Save(ResultsJsonFile, results);
        TournamentLeaderboard.DumpCSVScore(buildResultsPersistantPath(), results);
    }

    // An unreadable mean is set aside, and the mean starts again from this run.
    private static bool TryLoad(TournamentLeaderboard results)
    {
        try
        {
            TournamentLeaderboard.Load(ResultsJsonFile, results);
            return true;
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException or FormatException)
        {
            Log.Warning($"[TournamentSimulation:dump] {ResultsJsonFile} could not be read: {error.Message}");
            StorageUtils.MarkDamagedLocal(ResultsJsonFile, true);
            return false;
        }
    }

    public string buildStatisticsPersistantPath() => StorageUtils.BuildLocalPath(StatisticsFile);

    public string buildStatistics2PersistantPath() => StorageUtils.BuildLocalPath(Statistics2File);

    public string buildResultsPersistantPath() => StorageUtils.BuildLocalPath(ResultsFile);

    public string buildResultsJsonPersistantPath() => StorageUtils.BuildLocalPath(ResultsJsonFile);

    private static string NameOf(FakeUserEntry entry) => entry.User?.Name ?? entry.Username ?? "";

    // Rows that compare equal keep the first half's first.
    private static List<TournamentEntryData> Merge(List<TournamentEntryData> first, List<TournamentEntryData> second)
    {
        var merged = new List<TournamentEntryData>(first.Count + second.Count);
        var (i, j) = (0, 0);
        while (i < first.Count || j < second.Count)
        {
            var takeSecond = i >= first.Count || (j < second.Count && orderParticipants(first[i], second[j]) > 0);
            merged.Add(takeSecond ? second[j++] : first[i++]);
        }
        return merged;
    }

    private TournamentLeaderboard Snapshot()
    {
        var snapshot = new TournamentLeaderboard();
        snapshot.entries.AddRange(
            leaderboards.Select(row => new FakeUserLeaderboardEntry { Name = row.Entry.Name, Score = row.Entry.Score })
        );
        return snapshot;
    }
}
