using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Zeltrak.Game.Social.Tournaments.Simulated;

/// <summary>
/// A snapshot of a simulated leaderboard, names and scores in rank order, which can be averaged with later runs rank by rank
/// and written for spreadsheets.
/// </summary>
public sealed class TournamentLeaderboard : Asset
{
    /// <summary>Runs averaged into the snapshot.</summary>
    public int samples = 1;

    public List<FakeUserLeaderboardEntry> entries = [];

    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    public static void Save(string filename, TournamentLeaderboard t)
    {
        var json = new JsonObject
        {
            ["samples"] = t.samples,
            ["entries"] = new JsonArray([
                .. t.entries.Select(row => (JsonNode)new JsonObject { ["name"] = row.Name, ["score"] = row.Score }),
            ]),
        };
        StorageUtils.WriteAllTextLocal(filename, json.ToJsonString(Indented));
    }

    /// <exception cref="JsonException">The file holds no snapshot.</exception>
    public static void Load(string filename, TournamentLeaderboard t)
    {
        var json = JsonNode.Parse(StorageUtils.ReadAllTextLocal(filename)) ?? throw new JsonException($"{filename} is empty");
        t.samples = json["samples"]?.GetValue<int>() ?? 0;
        t.entries =
        [
            .. (json["entries"]?.AsArray() ?? []).Select(row => new FakeUserLeaderboardEntry
            {
                Name = row?["name"]?.GetValue<string>() ?? "",
                Score = row?["score"]?.GetValue<int>() ?? 0,
            }),
        ];
    }

    /// <summary>Folds another run into the running mean, matching rows by rank.</summary>
    public void AddScore(TournamentLeaderboard t)
    {
        samples++;
        var count = (float)samples;
        for (var i = 0; i < Math.Min(entries.Count, t.entries.Count); i++)
            entries[i].Score = (int)((count - 1f) / count * entries[i].Score + 1f / count * t.entries[i].Score);
    }

    /// <summary>"name;score", then a line for each row.</summary>
    public static void DumpCSV(string filename, TournamentLeaderboard t) =>
        LeaderboardsUtils.WriteLines(filename, "name;score", t.entries.Select(row => row.Name + ";" + Number(row.Score)));

    /// <summary>"score;position", then each row's score and its place from 1.</summary>
    public static void DumpCSVScore(string filename, TournamentLeaderboard t) =>
        LeaderboardsUtils.WriteLines(
            filename,
            "score;position",
            t.entries.Select((row, i) => Number(row.Score) + ";" + Number(i + 1))
        );

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
