using System.Diagnostics;
using System.Globalization;

namespace Zeltrak.Playtest.Driving;

/// <summary>Drives a game in a process of its own from C#, so that it can be killed and started again on the same data.</summary>
public sealed class Journey : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("zeltrak-journey-");
    private readonly int seed;
    private Process game = null!;
    private Task<string> errors = null!;

    private Journey(int seed) => this.seed = seed;

    public string DataFolder => folder.FullName;

    public IReadOnlyList<string> VisibleTexts => Screen("text ");
    public IReadOnlyList<string> Pressables => Screen("press ");
    public string Scene => Screen("scene ")[0];

    /// <summary>Plays a command of ./playtest drive and gives the lines it printed.</summary>
    public IReadOnlyList<string> Answer(string command) => Ask(command);

    /// <summary>
    /// Starts on an empty data folder, or on a copy of a prepared profile's; with a date, the clock starts there, and with a disk
    /// ("full" or "read-only", as the command disk takes) the game starts on such a disk.
    /// </summary>
    public static Journey Start(string? profile = null, int seed = 1, DateTimeOffset? date = null, string disk = "works")
    {
        var journey = new Journey(seed);
        foreach (var file in profile is null ? [] : Directory.GetFiles(profile, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(journey.DataFolder, Path.GetRelativePath(profile!, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
        journey.Launch([
            "--disk",
            disk,
            .. date is { } start ? ["--date", start.ToString("O", CultureInfo.InvariantCulture)] : Array.Empty<string>(),
        ]);
        return journey;
    }

    /// <summary>Starts in a mission, as a new player on an empty data folder.</summary>
    public static Journey InMission(string mission, int seed = 1)
    {
        var journey = new Journey(seed);
        journey.Launch("--mission", mission);
        return journey;
    }

    public Journey Wait(float seconds) => Do($"wait {seconds.ToString(CultureInfo.InvariantCulture)}");

    public Journey UntilScene(string name) => Do($"until scene {name}");

    public Journey UntilText(string text) => Do($"until text {text}");

    public Journey Press(string name) => Do($"press {name}");

    public Journey Press(Key key) => Do($"key {key}");

    public Journey Fight() => Do("fight");

    /// <summary>Plays any command of ./playtest drive.</summary>
    public Journey Do(string command)
    {
        Ask(command);
        return this;
    }

    /// <summary>
    /// Ends the process without warning, and starts the game again with the date where it was. In between, the data folder and
    /// that date are handed to <paramref name="whileDown"/>, if it is given.
    /// </summary>
    public Journey KillAndRestart(Action<string, string>? whileDown = null)
    {
        var date = Ask("date")[0];
        Kill();
        whileDown?.Invoke(DataFolder, date);
        Launch("--date", date);
        return this;
    }

    /// <summary>
    /// Gives the game a command (or several, a line each) and, some real time later, ends the process without waiting for the command to finish; then
    /// starts the game again with the clock moved on by <paramref name="slack"/>, which the command may have taken at most. In
    /// between, the data folder and that date are handed to <paramref name="whileDown"/>, if it is given.
    /// </summary>
    public Journey KillDuring(string command, TimeSpan after, TimeSpan slack, Action<string, string>? whileDown = null)
    {
        var date = DateTimeOffset.Parse(Ask("date")[0], CultureInfo.InvariantCulture) + slack;
        game.StandardInput.WriteLine(command);
        Thread.Sleep(after);
        Kill();
        var restart = date.ToString("O", CultureInfo.InvariantCulture);
        whileDown?.Invoke(DataFolder, restart);
        Launch("--date", restart);
        return this;
    }

    public void Dispose()
    {
        Kill();
        folder.Delete(recursive: true);
    }

    private void Launch(params string[] options)
    {
        var start = PlaytestProcess.For(["drive", "--data", DataFolder, "--seed", $"{seed}", .. options]);
        start.RedirectStandardInput = start.RedirectStandardOutput = start.RedirectStandardError = true;
        game = Process.Start(start)!;
        errors = game.StandardError.ReadToEndAsync();
    }

    private void Kill()
    {
        game.Kill(entireProcessTree: true);
        game.WaitForExit();
        game.Dispose();
    }

    private List<string> Screen(string kind) =>
        [.. Ask("texts").Where(line => line.StartsWith(kind)).Select(line => line[kind.Length..])];

    private List<string> Ask(string command)
    {
        game.StandardInput.WriteLine(command);
        List<string> answer = [];
        while (game.StandardOutput.ReadLine() is { } line)
        {
            if (line == DriveVerb.Done)
                return answer;
            answer.Add(line);
        }
        throw new DriveFailure($"The game ended during '{command}':\n{string.Join('\n', answer)}\n{errors.Result}");
    }
}
