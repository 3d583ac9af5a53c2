using System.Diagnostics;

namespace Zeltrak.Desktop;

/// <summary>Holds the game to its target frame rate, and measures how long each frame really took.</summary>
internal sealed class FramePacer
{
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private TimeSpan due;
    private TimeSpan lastFrame;

    /// <summary>
    /// Returns the seconds since the last frame began. Before it waits for the next frame's time, if it does, it makes the
    /// call given, which the wait then covers.
    /// </summary>
    public float WaitForFrame(Action beforeWaiting)
    {
        // Counting from when the last frame was due, not from when it began, makes up for oversleeping.
        due += TimeSpan.FromSeconds(Time.TargetFrameRate > 0 ? 1.0 / Time.TargetFrameRate : Time.ReferenceFrame);
        if (due > clock.Elapsed)
            beforeWaiting();
        var early = due - clock.Elapsed;
        if (early > TimeSpan.Zero)
            Thread.Sleep(early);
        else
            due -= early;

        var before = lastFrame;
        lastFrame = clock.Elapsed;
        return (float)(lastFrame - before).TotalSeconds;
    }
}
