/*
 * Provides the command that writes the pictures, and decides which process takes them. Describe
 * parses the arguments and hands them to Run, or straight to Take when a look is given. Run takes
 * a single name in this process, but starts a child process for each of several names, so that no
 * set inherits the saved data or scene of another. Take plays one set and turns the outcome into
 * an exit code, which the parent counts.
 */
using System.Diagnostics;

namespace Zeltrak.Playtest.Shots;

public sealed class ShotsVerb : IVerb
{
    /// <summary>The graphics levels by the names that the command line gives them.</summary>
    internal static readonly Dictionary<string, int> Levels = new()
    {
        ["high"] = GraphicsLevel.High,
        ["medium"] = GraphicsLevel.Medium,
        ["low"] = GraphicsLevel.Low,
    };

    /// <summary>
    /// Found by searching the assembly, so a new IShotSet class joins the command and its help text
    /// without being listed here.
    /// </summary>
    private readonly List<IShotSet> sets = [.. Implementations.Of<IShotSet>(typeof(ShotsVerb).Assembly)];

    public Command Describe()
    {
        var folder = new Argument<string>("dir");
        var names = new Argument<string[]>("name")
        {
            Description = $"SET or SET/PICTURE; all by default. Sets: {string.Join(", ", sets.Select(set => set.Name))}",
        };
        var level = new Option<string>("--level")
        {
            Description = "The graphics level that every set is taken at, as a player would save it in the options.",
            DefaultValueFactory = _ => "high",
        };
        level.AcceptOnlyFromAmong([.. Levels.Keys]);
        var look = new Option<string?>("--look")
        {
            Description =
                "One look that the layout check reads, as LANGUAGE-WIDTHxHEIGHT and -inverted for the buttons swapped (as de-1024x768-inverted), for one set.",
        };
        var command = new Command("shots", "Writes a PNG of each screen, level and model, and contact sheets.")
        {
            folder,
            names,
            level,
            look,
        };
        // The order of the tests matters: without a look Run decides, a look that cannot be read
        // fails with its reason, and a readable one needs exactly one name.
        command.SetAction(given =>
            given.GetValue(look) is not { } one
                ? Run(given.GetRequiredValue(folder), given.GetValue(names) ?? [], given.GetRequiredValue(level))
            : LayoutVerb.NoLook(one) is { } why ? Fail(why)
            : given.GetValue(names) is [var only] ? Take(given.GetRequiredValue(folder), only, given.GetRequiredValue(level), one)
            : Fail("--look takes one set, or one SET/PICTURE")
        );
        return command;
    }

    private int Run(string folder, string[] names, string level)
    {
        // This also ends the recursion: a child is given one name, so it lands here and starts no
        // children.
        if (names is [var only])
            return Take(folder, only, level);
        if (names.Length == 0)
            names = [.. sets.Select(set => set.Name)];
        // Children run one at a time, since each is waited for, and a failed one does not stop the
        // rest.
        var taken = names.Count(name => TakeInFreshGame(folder, name, level));
        Console.WriteLine($"{taken} of {names.Length} sets taken");
        return taken == names.Length ? 0 : 1;
    }

    private static bool TakeInFreshGame(string folder, string name, string level)
    {
        using var child = Process.Start(PlaytestProcess.For("shots", folder, name, "--level", level))!;
        child.WaitForExit();
        return child.ExitCode == 0;
    }

    private static int Fail(string why)
    {
        Console.Error.WriteLine(why);
        return 1;
    }

    private int Take(string folder, string name, string level, string? look = null)
    {
        // "shop/gallery-end" gives the set and the picture, and plain "shop" gives one part and an
        // empty picture name. Further slashes stay in the picture's name.
        var parts = name.Split('/', 2);
        using var game = new PlaytestGame();
        if (sets.Find(set => set.Name == parts[0]) is not { } set)
            return game.Finish($"No set is called '{parts[0]}'", passed: false);
        // The level is saved as the options save it, so that a new profile keeps it and the content that asks for it sees it.
        SavedData.SaveInt(GraphicsLevel.Key, Levels[level]);
        GraphicsLevel.Apply();
        Pictures.Open();
        // The time is noted before the set runs, so that WroteAny can tell this run's files from
        // older ones in the same folder.
        var (into, picture, started) = (Path.Combine(folder, set.Name), parts.ElementAtOrDefault(1) ?? "", DateTime.UtcNow);
        Log.Guard(
            () =>
            {
                if (look is null)
                    set.Take(new(into, picture));
                else
                    LayoutVerb.TakeIn(set, new(into, picture), look);
            },
            set.Name
        );
        // Checked only when a picture was named, since a name that matches nothing would otherwise
        // pass in silence.
        if (picture.Length > 0 && !WroteAny(into, started))
            return game.Finish(
                $"The set '{set.Name}' took no picture for '{picture}': name a picture that it writes, or a part of one that it stages alone, or take the whole set",
                passed: false
            );
        return game.Finish($"{set.Name} taken");
    }

    /// <summary>
    /// The folder is tested first because listing a missing one throws. Both times are in UTC, so
    /// the comparison does not depend on the time zone.
    /// </summary>
    private static bool WroteAny(string folder, DateTime since) =>
        Directory.Exists(folder)
        && Directory.EnumerateFiles(folder, "*.png").Any(file => File.GetLastWriteTimeUtc(file) >= since);
}
