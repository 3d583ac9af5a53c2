namespace Zeltrak.Playtest.Checks;

/// <summary>./playtest walk: every control of every menu screen pressed, from a new player and from a veteran.</summary>
public sealed class WalkVerb : IVerb
{
    public Command Describe()
    {
        var profile = new Option<string>("--profile")
        {
            Description =
                "A profile's folder or the name of one in tests/profiles (as hub-veteran), or 'new' for a player who has won the first mission; both by default.",
        };
        var depth = new Option<int>("--depth")
        {
            Description = "How many presses deep into each scene's panels.",
            DefaultValueFactory = _ => 1,
        };
        var scenes = new Option<string>("--scenes")
        {
            Description = "The menu scenes to start from, joined by commas; all by default.",
        };
        var command = new Command(
            "walk",
            "Presses every control of every menu screen and fails on one that changes nothing, or that reaches a locked screen."
        )
        {
            profile,
            depth,
            scenes,
        };
        command.SetAction(given =>
        {
            var chosen = given.GetValue(scenes) is { } names ? names.Split(',') : MenuWalk.MenuSceneNames;
            string?[] profiles;
            switch (given.GetValue(profile))
            {
                case null:
                    profiles = [null, Veteran];
                    break;
                case "new":
                    profiles = [null];
                    break;
                case var named when Prepared(named) is { } folder:
                    profiles = [folder];
                    break;
                case var named:
                    Console.Error.WriteLine(
                        $"walk: no profile folder '{named}'; give a folder, 'new', or one of: "
                            + string.Join(", ", Monkey.Monkey.Profiles().Select(Path.GetFileName))
                    );
                    return 2;
            }
            var failed = false;
            foreach (var start in profiles)
                failed |= new MenuWalk(start, given.GetValue(depth), chosen).Run(Console.Out) is not null;
            // The results of a won mission, and the rewards after them, are walked with the new player's menus.
            if (given.GetValue(scenes) is null && profiles.Contains(null))
                failed |= MenuWalk.FromResults(FirstMission, given.GetValue(depth)).Run(Console.Out) is not null;
            Console.WriteLine(failed ? "walk: faults found" : "walk: every press answered");
            return failed ? 1 : 0;
        });
        return command;
    }

    /// <summary>The profile's folder as given, or the prepared profile of that name (as "hub-veteran"); null when neither is.</summary>
    public static string? Prepared(string named) =>
        Directory.Exists(named) ? named : Monkey.Monkey.Profiles().FirstOrDefault(path => Path.GetFileName(path) == named);

    /// <summary>The mission whose results the walk starts from: the first that a new player wins.</summary>
    public const string FirstMission = "mission_1";

    /// <summary>The veteran of the hub, with every menu open but the tournament.</summary>
    public static string Veteran => Monkey.Monkey.Profiles().First(path => Path.GetFileName(path) == "hub-veteran");
}
