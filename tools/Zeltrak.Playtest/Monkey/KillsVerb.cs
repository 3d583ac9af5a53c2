/*
 * Hands the command line's seed, kill count and profile folder to a KillRun and turns its answer
 * into an exit code. KillRun.Run gives null when each restart loaded one of the two saves, which
 * becomes 0; a reason for failing becomes 1.
 */
namespace Zeltrak.Playtest.Monkey;

/// <summary>./playtest kills: the game's process killed at random moments of random play, and each restart's save checked.</summary>
public sealed class KillsVerb : IVerb
{
    public Command Describe()
    {
        var seed = new Option<int>("--seed") { DefaultValueFactory = _ => 1 };
        var count = new Option<int>("--count") { Description = "How many kills.", DefaultValueFactory = _ => 200 };
        var profile = new Option<string>("--profile")
        {
            Description = "A prepared profile's folder to start from; tests/profiles/squad-after-mission-6 by default.",
        };
        var command = new Command(
            "kills",
            "Kills the game at random moments of random play and saving, and checks that each restart loads the last save or "
                + "the one before it."
        )
        {
            seed,
            count,
            profile,
        };
        // The default profile is looked up only when the verb runs without --profile. First throws
        // if no folder above the program holds a profile of that name, so the run stops before a
        // game is started.
        command.SetAction(given =>
            new KillRun(
                given.GetValue(seed),
                given.GetValue(count),
                given.GetValue(profile)
                    ?? Monkey.Profiles().First(path => path.EndsWith("squad-after-mission-6", StringComparison.Ordinal))
            ).Run(Console.Out)
                is null
                ? 0
                : 1
        );
        return command;
    }
}
