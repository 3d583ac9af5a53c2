using System.Diagnostics;
using Zeltrak.Desktop;

namespace Zeltrak.Playtest.Proving;

/// <summary>
/// The median time of a run of frames, and on average the bytes that they allocated and the processor time that they took: on
/// the thread that runs the frames, and on the process's other threads, where a software rasteriser shades the pixels. A
/// frame can take no less than its own thread's share, however many cores the machine has; where the system does not tell
/// the times of threads, both are zero.
/// </summary>
/// <remarks>
/// Frames are timed as the window's loop runs them (<see cref="GameWindow.Step"/>, and an empty frame's
/// <see cref="GameWindow.Send"/>), from the start of one to the start of the next: a frame shows the picture sent before it
/// and sends its own, so that the next frame's update runs while the GL is still at work on it, as it does for a player.
/// Each timed frame shows one picture and sends one.
/// </remarks>
public readonly record struct FrameCost(double Milliseconds, double Bytes, double OwnThread = 0, double OtherThreads = 0)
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
        var (ownBefore, allBefore) = ThreadTimes.Now();
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++)
        {
            var began = Stopwatch.GetTimestamp();
            frame();
            times[i] = Stopwatch.GetElapsedTime(began).TotalMilliseconds;
        }
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        var (ownAfter, allAfter) = ThreadTimes.Now();
        Array.Sort(times);
        var own = (ownAfter - ownBefore) / frames;
        return new(times[frames / 2], (double)allocated / frames, own, (allAfter - allBefore) / frames - own);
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

    /// <summary>What a cost says of its time, for the bench's lines.</summary>
    public string Says() =>
        OwnThread > 0
            ? $"{Milliseconds:0.00} ms (its own thread busy {OwnThread:0.0} ms, the other threads {OtherThreads:0.0} ms)"
            : $"{Milliseconds:0.00} ms";
}
