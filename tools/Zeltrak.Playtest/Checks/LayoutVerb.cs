using System.Diagnostics;
using Zeltrak.Playtest.Shots;

namespace Zeltrak.Playtest.Checks;

/// <summary>
/// Shows every screen and HUD state of the shot sets that stage screens, in every language, on a narrow, a middle and a
/// wide screen, with the buttons as they are and inverted, and fails on a fault of layout or of a text as shown
/// (<see cref="ScreenFaults"/>). It takes no picture: it reads the laid-out interface.
/// </summary>
public sealed class LayoutVerb : IVerb
{
    /// <summary>
    /// The galleries that a developer alone looks at: the developer panel and its test scenes, the tournament simulation's
    /// debug rows, the kit's pieces laid out side by side with their names, and the models, clips, effects, props and
    /// weapons shown on their own. No player meets these screens, so they are left out; every other set is read.
    /// </summary>
    private static readonly HashSet<string> Galleries =
    [
        "developer",
        "tournament-sim",
        "ui",
        "modelling",
        "portraits",
        "motion",
        "effects",
        "props",
        "weapons",
    ];

    private static readonly (int Width, int Height)[] Sizes = [(1024, 768), (1280, 720), (2560, 1080)];

    /// <summary>
    /// The sets that the short form reads: the HUD, the tutorials and every screen in each language, and the sets whose
    /// screens stand over others (the notices over home, as the gold missing for the free crates, the save notices and the answers to the shut tabs on home, the map and the skills, the store's and the rewards' pop-ups, the cloud dialogs, the campaign map's locks, the
    /// tournament's gifts, the gallery's skull under the top bar, the badges of a running tier and subscription on every screen under the bar) or whose texts run long in some languages (the boosts, the card screens), and the options with
    /// the benchmark's centred line. The sets that play whole missions take minutes each and are left to the long form.
    /// </summary>
    private static readonly string[] ShortSets =
    [
        "languages",
        "badges",
        "hud",
        "tutorials",
        "boot",
        "campaign",
        "events",
        "hub",
        "notices",
        "cards",
        "common",
        "rewards",
        "shop",
        "store",
        "tournament",
        "options",
    ];

    /// <summary>
    /// The short sets that it also reads in every language on the smallest screen, where a text that shrinks to fit its box
    /// falls under the least size first: the card screens, whose names and skills run longest in French, Turkish and Russian,
    /// the lessons' banners and perk cards over the fight, and the fight's HUD, whose upgrade row names a skill.
    /// </summary>
    private static readonly string[] SmallestInEveryLanguage = ["cards", "tutorials", "hud"];

    private readonly List<IShotSet> sets = [.. Implementations.Of<IShotSet>(typeof(LayoutVerb).Assembly)];

    /// <summary>Every set that shows what a player sees, in the order of their names.</summary>
    private string[] ScreenSets => [.. sets.Select(set => set.Name).Where(name => !Galleries.Contains(name)).Order()];

    public Command Describe()
    {
        var names = new Argument<string[]>("set")
        {
            Description = $"The sets whose screens are read; by default all but {string.Join(", ", Galleries)}.",
        };
        var brief = new Option<bool>("--short")
        {
            Description =
                "Every size and both button layouts in English, and the other languages on the middle screen alone (the card screens, the lessons and the fight's HUD on the smallest too); without sets, only those that the short form reads.",
        };
        var only = new Option<string[]>("--looks")
        {
            Description =
                "Only the looks whose names, as de-1024x768-inverted, contain one of these (as de- or 2560x1080), so that a slow set can be read a part at a time.",
            AllowMultipleArgumentsPerToken = true,
        };
        var look = new Option<string?>("--look") { Hidden = true };
        var command = new Command(
            "layout",
            "Fails on a text out of its box, a box off screen, or a notice or a control over a control."
        )
        {
            names,
            brief,
            only,
            look,
        };
        command.SetAction(given =>
            given.GetValue(look) is { } one
                ? Read(given.GetValue(names)![0], one)
                : Run(
                    given.GetValue(names) is { Length: > 0 } chosen ? chosen
                        : given.GetValue(brief) ? ShortSets
                        : ScreenSets,
                    given.GetValue(brief),
                    given.GetValue(only) ?? []
                )
        );
        return command;
    }

    /// <summary>
    /// Why a name is none of the looks that it reads, naming the looks there are, or none when it is one: a picture's name
    /// (1280x720-main-saved) or a look at a size that it never reads is refused before anything is staged.
    /// </summary>
    internal static string? NoLook(string look)
    {
        if (Looks(brief: false, "").Contains(look, StringComparer.Ordinal))
            return null;
        var sizes = string.Join(", ", Sizes.Select(size => $"{size.Width}x{size.Height}"));
        var picture = Sizes.Any(size => look.StartsWith($"{size.Width}x{size.Height}", StringComparison.Ordinal))
            ? " A picture is named after its set, as SET/PICTURE, and the look after --look."
            : "";
        return $"'{look}' is no look. A look is LANGUAGE-WIDTHxHEIGHT, with -inverted for the buttons swapped, as "
            + $"de-1024x768-inverted: the languages are {string.Join(", ", LoadLanguage.Codes)}, and the sizes {sizes}.{picture}";
    }

    /// <summary>The looks, as LANGUAGE-WIDTHxHEIGHT and "-inverted" when the buttons swap sides.</summary>
    private static IEnumerable<string> Looks(bool brief, string set) =>
        from code in LoadLanguage.Codes
        from size in Sizes
        from inverted in new[] { false, true }
        where
            !brief
            || code == LoadLanguage.English
            || (!inverted && (size == (1280, 720) || (size == Sizes[0] && SmallestInEveryLanguage.Contains(set))))
        select $"{code}-{size.Width}x{size.Height}{(inverted ? "-inverted" : "")}";

    private int Run(string[] names, bool brief, string[] only)
    {
        var runs = (
            from name in names
            from look in Looks(brief, name)
            where only.Length == 0 || only.Any(look.Contains)
            select (name, look)
        ).ToList();
        if (runs.Count == 0)
        {
            Console.Error.WriteLine($"No look's name contains {string.Join(" or ", only)}: a look reads as de-1024x768-inverted");
            return 1;
        }
        // Each look of each set in a fresh game of its own, a few at a time.
        var failed = 0;
        Parallel.ForEach(
            runs,
            new ParallelOptions { MaxDegreeOfParallelism = 4 },
            run =>
            {
                var info = PlaytestProcess.For("layout", run.name, "--look", run.look);
                info.RedirectStandardOutput = true;
                using var child = Process.Start(info)!;
                var output = child.StandardOutput.ReadToEnd();
                child.WaitForExit();
                lock (runs)
                {
                    Console.Write(output);
                    if (child.ExitCode != 0)
                        failed++;
                }
            }
        );
        Console.WriteLine($"{runs.Count - failed} of {runs.Count} looks of {names.Length} sets without faults");
        return failed == 0 ? 0 : 1;
    }

    /// <summary>
    /// Stages a set in a look, as LANGUAGE-WIDTHxHEIGHT and "-inverted" when the buttons swap sides: the language set
    /// takes its screens in that look alone, with the look's name before each of their names.
    /// </summary>
    internal static void TakeIn(IShotSet set, Studio studio, string look)
    {
        if (NoLook(look) is { } why)
            throw new ArgumentException(why);
        var parts = look.Split('-');
        var (width, height) = Sizes.Single(size => parts[1] == $"{size.Width}x{size.Height}");
        LanguageShots.Dress([.. SavedData.datos.Select(entry => entry.variable)], parts[0], width, height);
        Garrovar.InvertControls = parts.Contains("inverted");
        studio.LookSize = (width, height);
        if (set is LanguageShots)
            LanguageShots.Screens(studio, look + "-");
        else
            set.Take(studio);
    }

    private int Read(string name, string look)
    {
        using var game = new PlaytestGame();
        if (sets.Find(set => set.Name == name) is not { } set)
            return game.Finish($"No set is called '{name}'", passed: false);
        var studio = new Studio("", "", pictures: false);
        Log.Guard(() => TakeIn(set, studio, look), $"{name} {look}");
        foreach (var fault in studio.Faults)
            Console.WriteLine($"{name} {look} {fault}");
        return game.Finish($"{name} {look}: {studio.Faults.Count} faults", studio.Faults.Count == 0);
    }
}
