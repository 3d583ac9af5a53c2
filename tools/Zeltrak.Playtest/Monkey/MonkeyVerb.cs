/*
 * Passes the seed, the game minutes and the optional profile to a Monkey, whose Run plays until
 * the time is up or something fails. Its null becomes exit code 0 and a reason becomes 1.
 */
namespace Zeltrak.Playtest.Monkey;

/// <summary>./playtest monkey: the game played at random, for some game minutes, from a seed.</summary>
public sealed class MonkeyVerb : IVerb
{
    public Command Describe()
    {
        var seed = new Option<int>("--seed") { DefaultValueFactory = _ => 1 };
        var minutes = new Option<float>("--minutes") { Description = "Game minutes to play.", DefaultValueFactory = _ => 10 };
        var profile = new Option<string>("--profile")
        {
            Description = "A prepared profile's folder; by default the seed picks an empty data folder or one of tests/profiles.",
        };
        var command = new Command(
            "monkey",
            "Plays at random: presses, double presses, keys, drags, focus changes, clock jumps, failing services and restarts. "
                + "Fails on a logged error, a screen that takes no input for 40 s or a balance below zero, with a script for drive."
        )
        {
            seed,
            minutes,
            profile,
        };
        // A missing --profile goes on as null, and Monkey then takes seed % (profiles + 1): with
        // three profiles, seed 4 gives 0, the empty folder, and seed 5 gives 1, the first profile
        // by ordinal order.
        command.SetAction(given =>
            new Monkey(given.GetValue(seed), given.GetValue(minutes), given.GetValue(profile)).Run(Console.Out) is null ? 0 : 1
        );
        return command;
    }
}
