namespace Zeltrak.Playtest.Checks;

/// <summary>./playtest walk: every control of every menu screen pressed, from a new player and from a veteran.</summary>
public sealed class WalkVerb : IVerb
{
    public Command Describe()
    {
        var profile = new Option<string>("--profile")
        {
            Description = "A prepared profile's folder, or 'new' for a player who has won the first mission; both by default.",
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
            string?[] profiles = given.GetValue(profile) switch
            {
                null => [null, Veteran],
                "new" => [null],
                var folder => [folder],
            };
            var failed = false;
            foreach (var start in profiles)
                failed |= new MenuWalk(start, given.GetValue(depth), chosen).Run(Console.Out) is not null;
            Console.WriteLine(failed ? "walk: faults found" : "walk: every press answered");
            return failed ? 1 : 0;
        });
        return command;
    }

    /// <summary>The veteran of the hub, with every menu open but the tournament.</summary>
    public static string Veteran => Monkey.Monkey.Profiles().First(path => Path.GetFileName(path) == "hub-veteran");
}
