/*
 * Chooses by the options given between one measurement in this process and a run of all the parts.
 * Without options, RunAll starts this tool again once for each entry of Parts with --part, and
 * that child reaches RunPart, which sets up a game and calls the part's Measure. The child's exit
 * code is all that RunAll learns of the result, so a part must end non-zero to count as missed.
 */
using System.Diagnostics;

namespace Zeltrak.Playtest.Proving;

/// <summary>
/// Measures what the game costs, each part in a process of its own so that one part's memory and compiled code do not
/// flatter the next. Times of frames are medians, so that a busy machine's hiccups do not count for much.
/// </summary>
public sealed class BenchVerb : IVerb
{
    /// <summary>The parts, in the order in which they run.</summary>
    private static readonly (string Name, string Says, Func<bool> Measure)[] Parts =
    [
        ("ground", "the proving ground's frames and the simulated tournaments", GroundBench.Measure),
        ("drawing", "drawn frames and loads of the heaviest missions and the menus", DrawingBench.Measure),
        ("missions", "every mission without a window, its memory and its garbage", MissionBench.Measure),
        ("soldiers", "the simulation of 10 against 40 soldiers", SoldierBench.Measure),
        ("start", "from the start of the process to the main menu", StartBench.Measure),
        ("map", "the campaign map's frames as a new player flings it on to the locked chapters", MapBench.Measure),
    ];

    public Command Describe()
    {
        var mission = new Option<string>("--mission") { Description = "Measures this mission instead, without goals." };
        var level = new Option<string>("--level")
        {
            Description = "The graphics level at which --mission is measured, as a player would save it in the options.",
            DefaultValueFactory = _ => "high",
        };
        // The action indexes ShotsVerb.Levels with this value, so an unknown level has to be
        // refused while the command line is parsed.
        level.AcceptOnlyFromAmong([.. ShotsVerb.Levels.Keys]);
        var part = new Option<string>("--part")
        {
            Description = "Measures one part: " + string.Join(", ", Parts.Select(part => $"{part.Name} ({part.Says})")),
        };
        var rank = new Option<bool>("--rank") { Description = "Ranks every mission by what a drawn frame costs." };
        var boot = new Option<string>("--boot")
        {
            Description = "Starts the game on this data folder, for the start's figure.",
            Hidden = true,
        };
        var command = new Command("bench", "Measures frames, loads and memory against their goals.")
        {
            mission,
            level,
            part,
            rank,
            boot,
        };
        // The first option that is present wins, in the order boot, mission, rank, part: --mission
        // with --rank measures the mission and ignores the ranking. --level matters only together
        // with --mission.
        command.SetAction(given =>
            given.GetValue(boot) is { } data ? StartBench.Boot(data)
            : given.GetValue(mission) is { } id ? GroundBench.MeasureMission(id, ShotsVerb.Levels[given.GetValue(level)!])
            : given.GetValue(rank) ? DrawingBench.Rank()
            : given.GetValue(part) is { } name ? RunPart(name)
            : RunAll()
        );
        return command;
    }

    private static int RunPart(string name)
    {
        // Parts holds value tuples, so a failed Find gives a default tuple and not null; its null
        // Measure is what tells that the name is unknown.
        if (Array.Find(Parts, part => part.Name == name) is not { Measure: not null } chosen)
        {
            Console.Error.WriteLine($"No part of the bench is called '{name}'.");
            return 1;
        }
        // Only the drawing part plays on a copy of the veteran's data. For the others null makes
        // PlaytestGame create an empty folder and remove it itself, whereas a folder that it is
        // given stays, and is deleted below.
        var profile = chosen.Name is "drawing" ? BenchProfile.Copy(BenchProfile.Veteran) : null;
        try
        {
            // Declared inside the try so that the game is disposed before the finally block
            // deletes its data folder.
            using var game = new PlaytestGame(profile);
            var met = chosen.Measure();
            // Logged errors fail the part even when its goals are met: with two errors it prints
            // "every goal met; 2 logged errors" and returns 1.
            return game.Finish(met ? $"{name}: every goal met" : $"{name}: some goals missed", met);
        }
        finally
        {
            if (profile is not null)
                Directory.Delete(profile, recursive: true);
        }
    }

    private static int RunAll()
    {
        var began = Stopwatch.GetTimestamp();
        var missed = new List<string>();
        foreach (var (name, says, _) in Parts)
        {
            Console.WriteLine($"== {name}: {says}");
            // The child shares this console, so its figures appear under the heading just printed.
            // Waiting for its exit keeps two parts from running at once and slowing each other.
            using var child = Process.Start(PlaytestProcess.For("bench", "--part", name))!;
            child.WaitForExit();
            // A failed part is noted and the rest still run, so one bench reports on them all.
            if (child.ExitCode != 0)
                missed.Add(name);
        }
        Console.WriteLine($"bench took {Stopwatch.GetElapsedTime(began).TotalMinutes:0.0} minutes");
        Console.WriteLine(
            missed.Count == 0 ? "every goal met" : $"goals missed or errors logged in: {string.Join(", ", missed)}"
        );
        return missed.Count == 0 ? 0 : 1;
    }
}
