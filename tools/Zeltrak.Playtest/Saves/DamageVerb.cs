/*
 * Declares the damage command and turns its options into one run of DamageMatrix. Describe builds
 * the options and the command once, and the action set on it reads them back when the command is
 * invoked. The action narrows the matrix's cases by file and by way, decides whether the
 * two-device case is played too, and maps the result to the exit code.
 */
namespace Zeltrak.Playtest.Saves;

/// <summary>./playtest damage: the saved files of a rich game damaged in seven ways, and what comes back checked.</summary>
public sealed class DamageVerb : IVerb
{
    public Command Describe()
    {
        var seed = new Option<int>("--seed") { DefaultValueFactory = _ => 1 };
        var files = new Option<string[]>("--file")
        {
            Description =
                $"Damage only these files (or a file with its backups, joined by '+'): {string.Join(", ", DamageMatrix.SavedFiles)}.",
            AllowMultipleArgumentsPerToken = true,
        };
        var ways = new Option<string[]>("--way")
        {
            Description =
                "Damage only in these ways: " + string.Join("; ", Damage.Ways.Select(way => $"{way.Key}, {way.Value}")) + ".",
            AllowMultipleArgumentsPerToken = true,
        };
        var twoDevices = new Option<bool>("--two-devices") { Description = "Play only the two-device case." };
        var profile = new Option<string>("--profile")
        {
            Description = "A prepared profile's folder to play; tests/profiles/tournament-open by default.",
        };
        var command = new Command(
            "damage",
            "Damages each saved file of a game with progress, cards and a cloud copy in seven ways (zeros, short, empty, noise, "
                + "wrong, stripped, deleted), alone and with its backups; starts the game on each, taking back what it offers, "
                + "plays until it has saved to the disk and the cloud, and fails when the amounts, the cards, the files or the "
                + "cloud copies hold less than before. Then two devices on one cloud folder: an older one starts after a newer "
                + "one saved, and must ask before it replaces the cloud copy."
        )
        {
            seed,
            files,
            ways,
            twoDevices,
            profile,
        };
        command.SetAction(given =>
        {
            // An option that was left out becomes an empty array, which the filters below take as
            // no restriction.
            var (onlyFiles, onlyWays) = (given.GetValue(files) ?? [], given.GetValue(ways) ?? []);
            var onlyDevices = given.GetValue(twoDevices);
            // The filters add up, so a case must pass both the file and the way. A file choice is
            // compared with the case's whole joined name: "a+b" picks the case that damages a and
            // b together, in that order, while "a" picks only a alone. With --two-devices every
            // damage case is dropped.
            var cases = DamageMatrix
                .AllCases()
                .Where(_ => !onlyDevices)
                .Where(damage => onlyFiles.Length == 0 || onlyFiles.Contains(string.Join('+', damage.Files)))
                .Where(damage => onlyWays.Length == 0 || onlyWays.Contains(damage.Way));
            using var matrix = new DamageMatrix(given.GetValue(profile) ?? DamageMatrix.DefaultProfile(), given.GetValue(seed));
            // The two-device case joins a full run or is asked for by itself; giving only --file
            // or --way leaves it out. A null result means success and exits with 0, anything else
            // with 1.
            return matrix.Run(cases, onlyDevices || (onlyFiles.Length == 0 && onlyWays.Length == 0), Console.Out) is null ? 0 : 1;
        });
        return command;
    }
}
