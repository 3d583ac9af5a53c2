using System.Diagnostics;

namespace Zeltrak.Playtest.Shots;

public sealed class ShotsVerb : IVerb
{
    private readonly List<IShotSet> sets = [.. Implementations.Of<IShotSet>(typeof(ShotsVerb).Assembly)];

    public Command Describe()
    {
        var folder = new Argument<string>("dir");
        var names = new Argument<string[]>("name")
        {
            Description = $"SET or SET/PICTURE; all by default. Sets: {string.Join(", ", sets.Select(set => set.Name))}",
        };
        var command = new Command("shots", "Writes a PNG of each screen, level and model, and contact sheets.") { folder, names };
        command.SetAction(given => Run(given.GetRequiredValue(folder), given.GetValue(names) ?? []));
        return command;
    }

    private int Run(string folder, string[] names)
    {
        if (names is [var only])
            return Take(folder, only);
        if (names.Length == 0)
            names = [.. sets.Select(set => set.Name)];
        var taken = names.Count(name => TakeInFreshGame(folder, name));
        Console.WriteLine($"{taken} of {names.Length} sets taken");
        return taken == names.Length ? 0 : 1;
    }

    private static bool TakeInFreshGame(string folder, string name)
    {
        using var child = Process.Start(PlaytestProcess.For("shots", folder, name))!;
        child.WaitForExit();
        return child.ExitCode == 0;
    }

    private int Take(string folder, string name)
    {
        var parts = name.Split('/', 2);
        using var game = new PlaytestGame();
        if (sets.Find(set => set.Name == parts[0]) is not { } set)
            return game.Finish($"No set is called '{parts[0]}'", passed: false);
        Pictures.Open();
        var (into, picture, started) = (Path.Combine(folder, set.Name), parts.ElementAtOrDefault(1) ?? "", DateTime.UtcNow);
        Log.Guard(() => set.Take(new(into, picture)), set.Name);
        if (picture.Length > 0 && !WroteAny(into, started))
            return game.Finish(
                $"The set '{set.Name}' took no picture for '{picture}': name a picture that it writes, or a part of one that it stages alone, or take the whole set",
                passed: false
            );
        return game.Finish($"{set.Name} taken");
    }

    private static bool WroteAny(string folder, DateTime since) =>
        Directory.Exists(folder)
        && Directory.EnumerateFiles(folder, "*.png").Any(file => File.GetLastWriteTimeUtc(file) >= since);
}
