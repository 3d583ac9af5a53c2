namespace Zeltrak.Playtest;

/// <summary>The one game of a playtest process: seeded, on a simulated clock, and with its logged errors counted.</summary>
public sealed class PlaytestGame : IDisposable
{
    private static readonly DateTimeOffset UsualDate = new(2026, 3, 10, 12, 0, 0, TimeSpan.Zero);

    private readonly DirectoryInfo? scratch;

    /// <summary>Without a data folder the game gets an empty one, which is removed afterwards.</summary>
    public PlaytestGame(string? dataFolder = null, int seed = 1, DateTimeOffset? date = null)
    {
        DataFolder = dataFolder ?? (scratch = Directory.CreateTempSubdirectory("zeltrak-playtest-")).FullName;
        Dice.Seed(Seed = seed);
        WallClock.Simulate(date ?? UsualDate);
        Log.Written += Note;
        GameBoot.Prepare(DataFolder);
    }

    public string DataFolder { get; }

    /// <summary>The seed that the game's dice were dealt with at its start.</summary>
    public static int Seed { get; private set; }

    /// <summary>The errors logged so far, each once.</summary>
    public List<string> Errors { get; } = [];

    /// <summary>Errors that contain one of these texts are no failure.</summary>
    public List<string> Expected { get; } = [];

    /// <summary>Prints the summary and gives the exit code.</summary>
    public int Finish(string summary, bool passed = true)
    {
        Console.WriteLine(Errors.Count == 0 ? summary : $"{summary}; {Errors.Count} logged errors");
        return passed && Errors.Count == 0 ? 0 : 1;
    }

    public void Dispose()
    {
        Log.Written -= Note;
        scratch?.Delete(recursive: true);
    }

    private void Note(LogLevel level, string message)
    {
        if (level != LogLevel.Error || Errors.Contains(message) || Expected.Exists(message.Contains))
            return;
        Errors.Add(message);
        Console.Error.WriteLine($"error: {message}");
    }
}
