using System.Diagnostics;

namespace Zeltrak.Playtest.Proving;

/// <summary>Measures what a frame costs. Times are medians, so that a busy machine's hiccups do not count.</summary>
public sealed class BenchVerb : IVerb
{
    private const double MostEmptyFrames = 10;
    private const double MostWindowlessMilliseconds = 100 * Time.ReferenceFrame;
    private const double MostBytes = 1024;
    private const int WindowlessFrames = 240;
    private const int Rounds = 9;
    private const int FramesInRound = 9;

    /// <summary>Game seconds after which the smoke has risen and every buffer has its size.</summary>
    private const float SettlingSeconds = 8f;

    /// <summary>Long enough for the runtime to optimise the hot code.</summary>
    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(3);

    public Command Describe()
    {
        var mission = new Option<string>("--mission") { Description = "Measures this mission instead, without limits." };
        var command = new Command("bench", "Measures the frames of the proving ground against their limits.") { mission };
        command.SetAction(given => Run(given.GetValue(mission)));
        return command;
    }

    private static int Run(string? mission)
    {
        using var game = new PlaytestGame();
        var draw = Pictures.Open().DrawAndFinish;
        var ground = mission is null ? ProvingGround.Stage() : null;
        if (mission is not null)
            Missions.Play(mission);
        Console.WriteLine(
            $"{mission ?? "proving ground"}: {ProvingGround.Triangles} triangles at {Display.Width} x {Display.Height}"
        );

        Driver.Wait(SettlingSeconds);
        var (empty, drawn) = MeasureDrawing(draw);
        ground?.Topple();
        var windowless = Measure(WindowlessFrames, () => GameLoop.Step());
        Console.WriteLine($"empty frame {empty.Milliseconds:0.00} ms, drawn frame {drawn.Milliseconds:0.00} ms");
        bool[] kept =
        [
            Report("drawn frame", drawn.Milliseconds / empty.Milliseconds, MostEmptyFrames, "empty frames"),
            Report("windowless frame", windowless.Milliseconds, MostWindowlessMilliseconds, "ms"),
            Report("steady frame", drawn.Bytes, MostBytes, "bytes"),
            mission is not null || TournamentBench.Measure(),
        ];
        return game.Finish($"{kept.Count(true)} of {kept.Length} limits kept", ground is null || !kept.Contains(false));
    }

    /// <summary>Empty and drawn frames take turns, so that both meet the same load on the machine.</summary>
    private static (Cost Empty, Cost Drawn) MeasureDrawing(Action draw)
    {
        var step = () => GameLoop.Step(draw: draw);
        for (var warming = Stopwatch.StartNew(); warming.Elapsed < WarmUp; )
            step();
        var rounds = Enumerable
            .Range(0, Rounds)
            .Select(_ => (Empty: MeasureEmpty(draw), Drawn: Measure(FramesInRound, step)))
            .OrderBy(round => round.Drawn.Milliseconds / round.Empty.Milliseconds);
        return rounds.ElementAt(Rounds / 2);
    }

    /// <summary>One camera with nothing to see: without any, a hidden window would have nothing to do at all.</summary>
    private static Cost MeasureEmpty(Action draw)
    {
        var views = Scene.FindAll<Component>().FindAll(component => component is (Camera or Canvas) and { Enabled: true });
        views.ForEach(view => view.Enabled = false);
        var blind = new SceneObject("Camera").Add(new Camera { Background = CameraBackground.Color, Mask = default });
        var cost = Measure(FramesInRound, draw);
        blind.Object.DestroyNow();
        views.ForEach(view => view.Enabled = true);
        return cost;
    }

    /// <summary>One frame before those that count takes up what has changed.</summary>
    private static Cost Measure(int frames, Action frame)
    {
        frame();
        var times = new double[frames];
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++)
        {
            var began = Stopwatch.GetTimestamp();
            frame();
            times[i] = Stopwatch.GetElapsedTime(began).TotalMilliseconds;
        }
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        Array.Sort(times);
        return new(times[frames / 2], (double)allocated / frames);
    }

    private static bool Report(string subject, double figure, double limit, string unit)
    {
        Console.WriteLine($"{subject}: {figure:0.##} {unit} (limit {limit:0.##}){(figure <= limit ? "" : ", too much")}");
        return figure <= limit;
    }

    private readonly record struct Cost(double Milliseconds, double Bytes);
}
