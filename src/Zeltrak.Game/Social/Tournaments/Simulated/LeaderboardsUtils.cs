using System.Globalization;
using System.Text;

namespace Zeltrak.Game.Social.Tournaments.Simulated;

/// <summary>Writes the places and scores that participants had at each sample of a run, for spreadsheets.</summary>
public static class LeaderboardsUtils
{
    /// <summary>The name, then for each chosen sample the place and the score.</summary>
    public static void DumpResults(string path, List<ParticipantStats> stats, int[] selectedSamples)
    {
        var header = "name" + string.Concat(selectedSamples.Select(s => $";position sample {Number(s)};score"));
        WriteLines(
            path,
            header,
            stats.Select(participant =>
                participant.participant.Name
                + string.Concat(
                    selectedSamples.Select(s =>
                        ";" + Number(participant.Samples[s].Position) + ";" + Number(participant.Samples[s].Score)
                    )
                )
            )
        );
    }

    public static void DumpStatistics(string path, List<ParticipantStats> stats) => DumpSeries(path, stats, 1);

    /// <summary>As <see cref="DumpStatistics"/>, with places negated so that a better place is a larger number.</summary>
    public static void DumpStatisticsReverseLeaderboards(string path, List<ParticipantStats> stats) =>
        DumpSeries(path, stats, -1);

    /// <summary>
    /// Writes a header and then line by line, each built whole before it is written. A fault ends the file where it is,
    /// which is all that a tuning dump needs.
    /// </summary>
    public static void WriteLines(string path, string header, IEnumerable<string> lines)
    {
        try
        {
            using var writer = new StreamWriter(path, append: false, new UTF8Encoding(false));
            writer.Write(header + "\n");
            foreach (var line in lines)
                writer.Write(line + "\n");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Log.Warning($"The statistics stopped at {path}: {error.Message}");
        }
    }

    // An empty list leaves an empty file: the header counts the first participant's samples.
    private static void DumpSeries(string path, List<ParticipantStats> stats, int sign)
    {
        try
        {
            using var writer = new StreamWriter(path, append: false, new UTF8Encoding(false));
            if (stats.Count == 0)
                return;
            writer.Write("name" + string.Concat(stats[0].Samples.Select(_ => ";position;score")) + "\n");
            foreach (var participant in stats)
                writer.Write(
                    participant.participant.Name
                        + string.Concat(
                            participant.Samples.Select(sample =>
                                ";" + Number(sign * sample.Position) + ";" + Number(sample.Score)
                            )
                        )
                        + "\n"
                );
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Log.Warning($"The statistics stopped at {path}: {error.Message}");
        }
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
