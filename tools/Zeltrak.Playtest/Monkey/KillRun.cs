using System.Text.RegularExpressions;

namespace Zeltrak.Playtest.Monkey;

/// <summary>
/// Kills the game's process again and again at random moments of random play, saves included, and checks that each restart
/// loads what was last saved, or the save before it (the backup), and nothing else.
/// </summary>
public sealed partial class KillRun(int seed, int kills, string profile)
{
    /// <summary>The saved amounts compared after each restart.</summary>
    private static readonly string[] Compared = ["monedas", "gold", "scrap", "cups", "rankpoints"];

    private readonly RandomInput input = new(seed);

    /// <summary>Plays and kills, and tells how it went: null when every restart loaded one of the two saves.</summary>
    public string? Run(TextWriter log)
    {
        using var game = Journey.Start(profile, seed);
        var (last, before) = (0, 0);
        for (var kill = 1; kill <= kills; kill++)
        {
            try
            {
                for (var steps = (int)input.Between(2, 30); steps > 0; steps--)
                {
                    var (mode, _, spots) = RandomInput.Look(game);
                    foreach (var line in input.Choose(mode, spots).Split('\n'))
                        game.Do(line);
                }
                (string Saved, string? Backup) disk = ("", null);
                // Half the kills fall while the progress is being written: a drive "set" saves the whole file at once.
                var (killedMode, _, killedSpots) = RandomInput.Look(game);
                var killed = input.Chance(0.5f)
                    ? $"set killrun {kill}\nwait 2"
                    : $"{input.Choose(killedMode, killedSpots).Split('\n')[0]}\nwait 2";
                game.KillDuring(
                    killed,
                    TimeSpan.FromMilliseconds(input.Chance(0.5f) ? input.Between(0, 15) : input.Between(0, 600)),
                    TimeSpan.FromSeconds(2),
                    (folder, _) =>
                        disk = (
                            Amounts(Path.Combine(folder, "misdatos.dat")) ?? "",
                            Amounts(Path.Combine(folder, "misdatos.dat.bk"))
                        )
                );
                var loaded = string.Join(' ', game.Answer("balance").Where(line => Compared.Contains(line.Split(' ')[0])));
                if (loaded == disk.Saved)
                    last++;
                else if (loaded == disk.Backup)
                    before++;
                else
                    return Fail(
                        log,
                        $"restart {kill} loaded '{loaded}', but the save held '{disk.Saved}' and its backup '{disk.Backup}'"
                    );
            }
            catch (DriveFailure failure)
            {
                return Fail(log, $"restart {kill}: {failure.Message}");
            }
        }
        log.WriteLine(
            $"{kills} kills from {Path.GetFileName(profile)} (seed {seed}): {last} restarts loaded the last save, {before} the one before it"
        );
        return null;
    }

    /// <summary>The compared amounts in a saved progress file, as the drive's balance prints them, or null when it cannot be read.</summary>
    private static string? Amounts(string file) =>
        SavedCopies.Progress(file) is { } values
            ? string.Join(
                ' ',
                Compared.Select(key =>
                    $"{key} {(values.TryGetValue(key, out var value) && Integer().IsMatch(value) ? value : "0")}"
                )
            )
            : null;

    private static string Fail(TextWriter log, string reason)
    {
        log.WriteLine(reason);
        return reason;
    }

    [GeneratedRegex(@"^-?\d+$", RegexOptions.CultureInvariant)]
    private static partial Regex Integer();
}
