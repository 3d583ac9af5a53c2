/*
 * Checks how leaderboard snapshots are averaged and how boards and participant statistics are
 * written as semicolon-separated text. Board builds a leaderboard from bare scores, kept in the
 * order given. The dump test writes several files into one temporary folder and compares their
 * content to the character, so line ends count as well.
 */
namespace Zeltrak.Game.Tests.Tournaments;

public sealed class StatisticsDumpTests
{
    private static TournamentLeaderboard Board(params int[] scores) =>
        new() { entries = [.. scores.Select((score, i) => new FakeUserLeaderboardEntry { Name = $"P{i}", Score = score })] };

    [Fact]
    public void Snapshots_average_rank_by_rank_and_a_shorter_one_changes_only_its_rows()
    {
        // A fresh board already counts as one sample. Rank 0 therefore goes (100 + 200) / 2 = 150,
        // then (150 * 2 + 30) / 3 = 110; rank 1 goes 60, then (60 * 2 + 30) / 3 = 50.
        var mean = Board(100, 50);
        mean.AddScore(Board(200, 70));
        Assert.Equal((2, 150, 60), (mean.samples, mean.entries[0].Score, mean.entries[1].Score));
        mean.AddScore(Board(30, 30));
        Assert.Equal((3, 110, 50), (mean.samples, mean.entries[0].Score, mean.entries[1].Score));

        var longer = Board(10, 10, 10);
        // The shorter board has a row for rank 0 alone: (10 + 20) / 2 = 15, and the other two rows
        // keep their 10.
        longer.AddScore(Board(20));
        Assert.Equal([15, 10, 10], longer.entries.Select(e => e.Score));
    }

    [Fact]
    public void The_text_dumps_write_a_header_and_a_line_each()
    {
        var folder = Directory.CreateTempSubdirectory().FullName;
        string Dumped(string name) => File.ReadAllText(Path.Combine(folder, name));
        // A sample is a position followed by a score, and the list given to DumpResults picks
        // samples by index: 0 and 2 leave out the middle one.
        List<ParticipantStats> stats =
        [
            new(new FakeUserLeaderboardEntry { Name = "Ann" }) { Samples = [(3, 10), (1, 20), (2, 30)] },
            new(new FakeUserLeaderboardEntry { Name = "Bo" }) { Samples = [(1, 40), (2, 50), (1, 60)] },
        ];

        TournamentLeaderboard.DumpCSVScore(Path.Combine(folder, "scores.csv"), Board(900, 700, 700));
        LeaderboardsUtils.DumpResults(Path.Combine(folder, "results.csv"), stats, [0, 2]);
        LeaderboardsUtils.DumpStatisticsReverseLeaderboards(Path.Combine(folder, "reverse.csv"), stats);
        LeaderboardsUtils.DumpStatistics(Path.Combine(folder, "empty.csv"), []);
        LeaderboardsUtils.DumpResults(Path.Combine(folder, "header.csv"), [], [0]);

        // Equal scores do not share a position; they take 2 and 3 in board order.
        Assert.Equal("score;position\n900;1\n700;2\n700;3\n", Dumped("scores.csv"));
        Assert.Equal(
            "name;position sample 0;score;position sample 2;score\nAnn;3;10;2;30\nBo;1;40;1;60\n",
            Dumped("results.csv")
        );
        // The reverse dump negates the positions and writes the samples in full.
        Assert.StartsWith("name;position;score;position;score;position;score\nAnn;-3;10;-1;20;-2;30\n", Dumped("reverse.csv"));
        // Without participants DumpStatistics writes nothing at all, whereas DumpResults still
        // writes its header.
        Assert.Equal("", Dumped("empty.csv"));
        Assert.Equal("name;position sample 0;score\n", Dumped("header.csv"));
        Directory.Delete(folder, recursive: true);
    }
}
