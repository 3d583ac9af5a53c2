/*
 * Plays the missions in the order of their list and judges the worst figure of each kind against a
 * limit. Play loads one mission, lets a bot drive it frame by frame and sums up the timings in a
 * Result, whose Row Measure prints at once. Once the list is done, Measure picks out the extremes
 * and reports a goal for each. The missions share one process, so what earlier ones leave in
 * memory counts in the later figures, and the growth goal rests on that.
 */
using System.Diagnostics;

namespace Zeltrak.Playtest.Proving;

/// <summary>
/// Has the bot play every mission, one after another in this one process and without a window, and measures each: how much
/// faster than real time it runs, the share of its frames that are quick, the bytes that a frame of its fight allocates,
/// the full collections during it, how long its load took and the memory after it.
/// </summary>
public static class MissionBench
{
    private const double LeastSpeed = 15;

    /// <summary>A quarter of a 60th of a second, in milliseconds.</summary>
    private const double QuickFrame = 1000.0 / 60.0 / 4.0;

    /// <summary>
    /// Of 9000 frames, some 90 may take longer than QuickFrame.
    /// </summary>
    private const double LeastQuickShare = 0.99;
    private const double MostBytes = 4096;
    private const double MostLoadSeconds = 1.5;
    private const double MostMegabytes = 600;
    /// <summary>
    /// A fraction of the early figure: from 400 MB after the early missions, the process may grow
    /// to about 440 MB.
    /// </summary>
    private const double MostGrowth = 0.1;
    private const int EarlyCount = 5;
    private const int LateCount = 50;

    /// <summary>Game seconds after which a mission that still goes on has shown enough of itself.</summary>
    private const float LongestPlay = 150f;

    private const double Megabyte = 1 << 20;

    public static bool Measure()
    {
        var ids = Missions.All();
        var results = new List<Result>();
        (double Heap, double Process) early = default,
            late = default;
        Console.WriteLine(
            $"{"mission", -36} {"game s", 6} {"speed", 6} {"quick", 7} {"slowest", 8} {"B/frame", 8} {"full GC", 7} {"load s", 6} {"MB", 5}  outcome"
        );
        foreach (var (index, id) in ids.Index())
        {
            var result = Play(id);
            results.Add(result);
            Console.WriteLine(result.Row);
            // Taken between two plays, so the collections that it forces fall outside the counts
            // and load times that Play takes.
            if (index + 1 == EarlyCount)
                early = Memory.AfterCollecting();
            if (index + 1 == LateCount)
                late = Memory.AfterCollecting();
        }
        // A mission that failed to load has no frames, and its zeros for speed and quick share
        // would otherwise be picked as the worst. The load and memory figures below are still
        // drawn from the whole list.
        var played = results.FindAll(result => result.Frames > 0);
        var slowest = played.MinBy(result => result.Speed)!;
        var jerkiest = played.MinBy(result => result.QuickShare)!;
        var wasteful = played.MaxBy(result => result.BytesPerFrame)!;
        var longest = results.MaxBy(result => result.LoadSeconds)!;
        // The first load also compiles most of the game's code, which a later one finds done.
        var longestLater = results.Skip(1).MaxBy(result => result.LoadSeconds);
        var fullest = results.MaxBy(result => result.Megabytes)!;
        var collected = played.FindAll(result => result.FullCollections > 0);
        // Printed for information only: the goal for loading below takes the longest of all loads,
        // the first included. It is null when the list holds a single mission.
        if (longestLater is not null)
            Console.WriteLine($"longest load after the first: {longestLater.LoadSeconds:0.00} s ({longestLater.Id})");
        Console.WriteLine(
            $"memory after {EarlyCount} missions: {early.Process / Megabyte:0} MB ({early.Heap / Megabyte:0} MB managed), "
                + $"after {LateCount}: {late.Process / Megabyte:0} MB ({late.Heap / Megabyte:0} MB managed)"
        );
        // Shares and growth are turned into percent for the report: 430 MB after 400 MB gives 100
        // * (1.075 - 1), or 7.5 % more. The limit of zero for full collections means that a single
        // mission with one misses the goal.
        bool[] met =
        [
            Goal.AtLeast($"speed against real time, slowest ({slowest.Id})", slowest.Speed, LeastSpeed, "times"),
            Goal.AtLeast(
                $"frames within {QuickFrame:0.00} ms, fewest ({jerkiest.Id})",
                100 * jerkiest.QuickShare,
                100 * LeastQuickShare,
                "%"
            ),
            Goal.AtMost($"allocation in the fight, most ({wasteful.Id})", wasteful.BytesPerFrame, MostBytes, "bytes a frame"),
            Goal.AtMost(
                $"missions with a full collection during play{(collected.Count > 0 ? $" ({string.Join(", ", collected.Select(result => result.Id))})" : "")}",
                collected.Count,
                0,
                "missions"
            ),
            Goal.AtMost($"loading a mission without a window, longest ({longest.Id})", longest.LoadSeconds, MostLoadSeconds, "s"),
            Goal.AtMost($"memory, most ({fullest.Id})", fullest.Megabytes, MostMegabytes, "MB"),
            Goal.AtMost(
                $"memory after {LateCount} missions against after {EarlyCount}",
                100 * (late.Process / early.Process - 1),
                100 * MostGrowth,
                "% more"
            ),
        ];
        return !met.Contains(false);
    }

    /// <summary>
    /// Gives a Result even when the mission cannot be loaded or the bot gets stuck, so that one
    /// failure does not end the run; the failure's message then stands as the outcome.
    /// </summary>
    private static Result Play(string id)
    {
        var loadBegan = Stopwatch.GetTimestamp();
        SceneController director;
        try
        {
            director = Missions.Start(id);
        }
        catch (DriveFailure failure)
        {
            return new(id, 0, 0, 0, 0, 0, 0, 0, 0, Memory.Now / Megabyte, failure.Message);
        }
        var load = Stopwatch.GetElapsedTime(loadBegan).TotalSeconds;
        var bot = new Bot(director);
        // The room is set aside before play: 150 s at 60 frames a second makes 9000 entries, so
        // the list need not grow, and allocate, in the middle of it.
        var times = new List<double>(capacity: 16384);
        long fightBytes = 0;
        var fightFrames = 0;
        // Counts of generation 2 only ever rise, so the difference taken after play is the number
        // of full collections during it. Reading it here leaves out those of the load.
        var fullCollections = GC.CollectionCount(2);
        var began = Time.Now;
        // Handed to the bot as the frame to run, so that the bot's own work around it stays out of
        // the times and bytes. Whether a frame belongs to the fight is settled before its step, by
        // the state in which it began.
        void Frame()
        {
            // The fight is over once the end of the mission has begun, which builds the results.
            var fighting = director.isplayingmision && !director.isfinalmision;
            // The byte counter is read outside the stopwatch's span and again before the time is
            // stored, so neither the reading nor the list weighs on the figures. It sees this
            // thread's allocations alone.
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            GameLoop.Step();
            var took = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
            times.Add(took);
            if (fighting)
                (fightBytes, fightFrames) = (fightBytes + allocated, fightFrames + 1);
        }
        string outcome;
        try
        {
            // The limit is in game seconds, so a slow machine still plays the same length of a
            // mission.
            while (!bot.IsOver && Time.Now - began < LongestPlay)
                bot.Step(Frame);
            outcome = bot.IsOver ? (bot.HasWon ? "won" : "lost") : $"still on after {LongestPlay:0} s";
        }
        catch (DriveFailure failure)
        {
            outcome = failure.Message;
        }
        bot.Stop();
        fullCollections = GC.CollectionCount(2) - fullCollections;
        var playedMs = times.Sum();
        // Speed is game time over the summed frame times: 9000 frames of 1/60 s that took 3000 ms
        // in all ran at 50 times real time. If play fails before the first frame, the speed is not
        // a number, but the zero frame count keeps that result out of the goals on frames.
        return new(
            id,
            times.Count,
            times.Count * Time.ReferenceFrame,
            times.Count * Time.ReferenceFrame * 1000 / playedMs,
            (double)times.Count(took => took <= QuickFrame) / Math.Max(times.Count, 1),
            times.Count > 0 ? times.Max() : 0,
            fightFrames > 0 ? (double)fightBytes / fightFrames : 0,
            fullCollections,
            load,
            Memory.Now / Megabyte,
            outcome
        );
    }

    private sealed record Result(
        string Id,
        int Frames,
        double GameSeconds,
        double Speed,
        double QuickShare,
        double SlowestFrame,
        double BytesPerFrame,
        int FullCollections,
        double LoadSeconds,
        double Megabytes,
        string Outcome
    )
    {
        /// <summary>
        /// The widths follow the header that Measure prints, with the unit counted in: five places
        /// and an "x" fill the six of the speed column. Change both together.
        /// </summary>
        public string Row =>
            $"{Id, -36} {GameSeconds, 6:0} {Speed, 5:0}x {100 * QuickShare, 6:0.0}% {SlowestFrame, 6:0.0}ms {BytesPerFrame, 8:0} {FullCollections, 7} {LoadSeconds, 6:0.00} {Megabytes, 5:0}  {Outcome}";
    }
}
