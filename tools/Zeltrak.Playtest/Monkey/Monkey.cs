using System.Globalization;
using System.Text;

namespace Zeltrak.Playtest.Monkey;

/// <summary>
/// Plays the game at random in a process of its own: presses, double presses, keys, Escape, drags, focus changes, clock jumps,
/// outside services that start and stop failing, and kills with a restart on the same data. It stops at the first unexpected
/// logged error, at a screen that takes no input for <see cref="QuietLimit"/> seconds, or at a saved balance below zero, and
/// then writes the commands of the game's last run, which ./playtest drive plays again from a copy of the data it started on.
/// </summary>
public sealed class Monkey(int seed, float minutes, string? profile)
{
    /// <summary>Game seconds that a screen may go without anything to press, loading aside.</summary>
    public const float QuietLimit = 40;

    private readonly DeadPresses dead = new();
    private readonly RandomInput input = new(seed);
    private readonly List<string> script = [];
    private readonly SortedSet<string> scenes = new(StringComparer.Ordinal);
    private readonly DirectoryInfo keep = Directory.CreateTempSubdirectory("zeltrak-monkey-");
    private float played;
    private float quietSince = -1;
    private int actions;
    private int restarts;
    private int life = 1;
    private string lifeDate = "";

    /// <summary>The prepared profiles that a seed picks from, after the empty data folder.</summary>
    public static IReadOnlyList<string> Profiles()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
            if (Directory.Exists(Path.Combine(folder.FullName, "tests", "profiles")))
                return
                [
                    .. Directory.GetDirectories(Path.Combine(folder.FullName, "tests", "profiles")).Order(StringComparer.Ordinal),
                ];
        return [];
    }

    /// <summary>The profile that the seed plays from, or null for an empty data folder.</summary>
    public string? Profile { get; } =
        profile ?? (Profiles() is { Count: > 0 } all && seed % (all.Count + 1) is var at and > 0 ? all[at - 1] : null);

    /// <summary>Plays for the game minutes given, and tells how it went: null when nothing went wrong.</summary>
    public string? Run(TextWriter log)
    {
        using var game = Journey.Start(Profile, seed);
        Keep(Profile);
        try
        {
            lifeDate = game.Answer("date")[0];
            while (played < minutes * 60)
            {
                var (mode, scene, controls) = RandomInput.See(game);
                var spots = controls.ConvertAll(control => control.Point);
                if (scene.Length > 0)
                    scenes.Add(scene);
                if (mode != "loading" && spots.Count == 0)
                {
                    if (quietSince < 0)
                        quietSince = played;
                    else if (played - quietSince > QuietLimit)
                        return Fail(log, $"nothing could be pressed for {QuietLimit} s in scene '{scene}'");
                }
                else
                    quietSince = -1;

                if (input.Chance(0.003f))
                {
                    game.KillAndRestart(
                        (folder, date) =>
                        {
                            Keep(folder);
                            lifeDate = date;
                        }
                    );
                    restarts++;
                    continue;
                }
                var command = input.Choose(mode, spots);
                var pressed = mode == "menu" ? controls.Find(control => command == RandomInput.ClickAt(control.Point)) : default;
                if (pressed.Name is null)
                    Play(game, command);
                else if (dead.Press(game, scene, pressed, command => Play(game, command)) is { } unanswered)
                    return Fail(log, unanswered);
                actions++;
                if (actions % 8 == 0 && Overdrawn(game) is { } balance)
                    return Fail(log, $"the saved {balance} is below zero");
            }
        }
        catch (DriveFailure failure)
        {
            return Fail(log, failure.Message);
        }
        log.WriteLine(
            $"monkey seed {seed} from {ProfileName}: {played / 60:0.0} game minutes, {actions} actions, {restarts} restarts, clean"
        );
        log.WriteLine($"  scenes: {string.Join(", ", scenes)}");
        keep.Delete(recursive: true);
        return null;
    }

    /// <summary>Plays a command (a line or several) and keeps it in the script of the game's run.</summary>
    private void Play(Journey game, string command)
    {
        script.Add(command);
        foreach (var line in command.Split('\n'))
            game.Do(line);
        played += RandomInput.Cost(command);
    }

    private string ProfileName => Profile is null ? "an empty data folder" : Path.GetFileName(Profile);

    private static string? Overdrawn(Journey game) =>
        game.Answer("balance")
            .Select(line => line.Split(' '))
            .FirstOrDefault(words => int.Parse(words[1], CultureInfo.InvariantCulture) < 0)
            is { } below
            ? $"{below[0]} ({below[1]})"
            : null;

    /// <summary>Keeps a copy of the data that this run of the game starts on, and gives the copy's folder.</summary>
    private string Keep(string? folder)
    {
        var copy = Directory.CreateDirectory(Path.Combine(keep.FullName, $"life-{life}"));
        foreach (var file in folder is null ? [] : Directory.GetFiles(folder))
            File.Copy(file, Path.Combine(copy.FullName, Path.GetFileName(file)));
        life++;
        script.Clear();
        return copy.FullName;
    }

    private string Fail(TextWriter log, string reason)
    {
        var lastLife = Path.Combine(keep.FullName, $"life-{life - 1}");
        var file = $"{lastLife}.drive";
        var text = new StringBuilder()
            .AppendLine($"# monkey seed {seed} from {ProfileName}, the game's run {life - 1} ({restarts} restarts before it)")
            .AppendLine(
                $"# cp -r {lastLife} /tmp/replay && ./playtest drive --data /tmp/replay --seed {seed} --date {lifeDate} < {file}"
            )
            .AppendJoin('\n', script.SelectMany(command => command.Split('\n')))
            .AppendLine()
            .ToString();
        File.WriteAllText(file, text);
        var reason1 =
            $"monkey seed {seed} from {ProfileName} failed after {played / 60:0.0} game minutes and {actions} actions: {reason}";
        log.WriteLine(reason1);
        log.WriteLine($"The commands of the game's last run are in {file}:");
        log.Write(text);
        return reason1;
    }

    private static float Number(string word) => float.Parse(word, CultureInfo.InvariantCulture);
}
