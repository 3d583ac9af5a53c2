using System.Diagnostics;

namespace Zeltrak.Playtest.Proving;

/// <summary>The median time of a run of frames, and the bytes that they allocated on average.</summary>
public readonly record struct FrameCost(double Milliseconds, double Bytes)
{
    private const int Rounds = 9;
    private const int FramesInRound = 9;

    /// <summary>Real seconds, long enough for the runtime to optimise the hot code.</summary>
    private const double WarmUp = 3;

    /// <summary>One frame before those that count takes up what has changed.</summary>
    public static FrameCost Of(int frames, Action frame)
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

    /// <summary>
    /// Drawn frames of the game, and empty frames that only draw, take turns, so that both meet the same load on the machine.
    /// Gives the round with the median ratio of the two.
    /// </summary>
    public static (FrameCost Empty, FrameCost Drawn) OfDrawing(
        Action drawnFrame,
        Action draw,
        int rounds = Rounds,
        double warmUp = WarmUp
    )
    {
        for (var warming = Stopwatch.StartNew(); warming.Elapsed.TotalSeconds < warmUp; )
            drawnFrame();
        var measured = Enumerable
            .Range(0, rounds)
            .Select(_ => (Empty: OfEmpty(draw), Drawn: Of(FramesInRound, drawnFrame)))
            .OrderBy(round => round.Drawn.Milliseconds / round.Empty.Milliseconds)
            .ToList();
        return measured[rounds / 2];
    }

    /// <summary>One camera with nothing to see: without any, a hidden window would have nothing to do at all.</summary>
    private static FrameCost OfEmpty(Action draw)
    {
        var views = Scene.FindAll<Component>().FindAll(component => component is (Camera or Canvas) and { Enabled: true });
        views.ForEach(view => view.Enabled = false);
        var blind = new SceneObject("Camera").Add(new Camera { Background = CameraBackground.Color, Mask = default });
        var cost = Of(FramesInRound, draw);
        blind.Object.DestroyNow();
        views.ForEach(view => view.Enabled = true);
        return cost;
    }
}
