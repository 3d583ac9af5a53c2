using System.Diagnostics;

namespace Zeltrak.Playtest.Proving;

/// <summary>
/// Plays simulated tournaments to their end on the fast clock, one simulated hour a step, and times every frame: one of
/// the whole population that a name list makes, and fields of a set size, doubled twice, to see how the cost grows.
/// </summary>
public static class TournamentBench
{
    private const float MinutesPerStep = 60f;
    private const double MostFrameMilliseconds = 1000.0 / 60.0;

    /// <summary>Four times the field may cost at most this many times as much for each user.</summary>
    private const double MostGrowthPerUser = 1.5;

    private const int BaseField = 3000;
    private static readonly int[] Fields = [BaseField, 2 * BaseField, 4 * BaseField];

    /// <summary>Reports the frames of each tournament and says whether every limit was kept.</summary>
    public static bool Measure()
    {
        var population = Runner().Tap(runner => runner.LoadUsers()).Users!;
        // The first tournament also pays for compiling the steps; it is played again once they are warm.
        Play(Named(BaseField), BaseField, "warm-up");
        var whole = Play(population, population.users.Count, "whole population");
        var costs = Fields.Select(size => Play(Named(size), size, $"{size} users")).ToList();
        var perUser = costs.Select((cost, i) => cost.TotalMilliseconds / Fields[i]).ToList();
        Console.WriteLine(
            "tournament cost per user: " + string.Join(", ", perUser.Select((cost, i) => $"{Fields[i]}: {1000 * cost:0.0} us"))
        );
        var growth = perUser[^1] / perUser[0];
        bool[] kept =
        [
            Goal.AtMost(
                "slowest tournament frame",
                costs.Append(whole).Max(cost => cost.SlowestFrame),
                MostFrameMilliseconds,
                "ms"
            ),
            Goal.AtMost("cost per user at four times the field", growth, MostGrowthPerUser, "times the first"),
        ];
        return !kept.Contains(false);
    }

    private static Cost Play(FakeUsersList users, int field, string subject)
    {
        var runner = Runner();
        runner.users = users;
        var simulated = new TriangleCurve(0.9, 0.9, 0.9);
        // Shares that the kinds of every population here can fill, so that the whole field takes part.
        runner.StartSimulation(
            0,
            Start,
            Start.AddDays(2),
            Start,
            new TriangleCurve(field, field, field),
            simulated,
            new TriangleCurve(0.09, 0.09, 0.09),
            new TriangleCurve(0.35, 0.35, 0.35),
            0.5f,
            runner.BotsConfig
        );
        var tournament = runner.Tournament!;
        // The start's own single step gives way to the loop that plays the tournament through.
        runner.StopAllRoutines();
        runner.Run(runner.fakeupdate());
        var frames = new List<double>();
        while (!tournament.Ended)
        {
            var began = Stopwatch.GetTimestamp();
            GameLoop.Step();
            frames.Add(Stopwatch.GetElapsedTime(began).TotalMilliseconds);
        }
        runner.Object.DestroyNow();
        var cost = new Cost(frames.Sum(), frames.Max());
        Console.WriteLine(
            $"tournament of {subject} ({tournament.entries.Count} entries): {frames.Count} frames (slowest #{frames.IndexOf(frames.Max())}), "
                + $"{cost.TotalMilliseconds:0} ms in all, slowest frame {cost.SlowestFrame:0.00} ms"
        );
        return cost;
    }

    private static readonly DateTime Start = new(2026, 3, 9, 0, 0, 0, DateTimeKind.Utc);

    private static TournamentSimulation Runner() =>
        new SceneObject("Tournament bench")
            .Add(
                TournamentSimulationSetup.Configure(
                    new TournamentSimulation
                    {
                        RealTime = false,
                        MINUTES_PER_FRAME = MinutesPerStep,
                        SaveSimulation = false,
                        DumpData = false,
                        SimulationScene = SceneLoader.Active.Name,
                        FixedSeed = true,
                        Seed = 7,
                    }
                )
            )
            .Tap(runner => runner.NormSamples = []);

    private static FakeUsersList Named(int count) =>
        UserGenerator.GenerateFakeUsersFromNames(
            [.. Enumerable.Range(0, count).Select(i => $"Bench{i}")],
            new Random(count),
            new TriangleCurve(0.1, 0.1, 0.1),
            new TriangleCurve(0.36, 0.36, 0.36)
        );

    private static T Tap<T>(this T thing, Action<T> action)
    {
        action(thing);
        return thing;
    }

    private readonly record struct Cost(double TotalMilliseconds, double SlowestFrame);
}
