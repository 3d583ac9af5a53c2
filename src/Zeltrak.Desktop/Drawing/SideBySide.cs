namespace Zeltrak.Desktop.Drawing;

/// <summary>
/// Work on many like items shared between the drawing thread and a few helper threads of the drawing's own, started once and
/// woken for each piece of work, so that sharing allocates nothing in a frame. The drawing thread takes a part too, and goes
/// on once every part is done. A machine of one or two cores has no helpers, and the drawing thread does it all.
/// </summary>
internal static class SideBySide
{
    /// <summary>Work whose items from one index up to another can be done on any thread, apart from the others.</summary>
    public interface IWork
    {
        void Do(int from, int to);
    }

    private static readonly Lock Gate = new();
    private static readonly SemaphoreSlim Wake = new(0);
    private static readonly ManualResetEventSlim Done = new(false);
    private static readonly int Helpers = Math.Clamp(Environment.ProcessorCount / 4, 0, 3);
    private static int started;

    private static IWork? work;
    private static int items;
    private static int parts;
    private static int nextPart;
    private static int partsLeft;

    /// <summary>
    /// Does the work on <paramref name="count"/> items, in parts of at least <paramref name="smallest"/> items, and returns once
    /// all are done.
    /// </summary>
    public static void Run(IWork job, int count, int smallest)
    {
        var helping = Math.Min(Helpers, count / Math.Max(smallest, 1) - 1);
        if (helping <= 0)
        {
            job.Do(0, count);
            return;
        }
        Start();
        lock (Gate)
        {
            (work, items, parts, nextPart, partsLeft) = (job, count, helping + 1, 0, helping + 1);
            Done.Reset();
        }
        Wake.Release(helping);
        DoParts();
        Done.Wait();
        lock (Gate)
            work = null;
    }

    /// <summary>Takes parts of the work in hand until none is left; a helper woken late finds none and goes back to sleep.</summary>
    private static void DoParts()
    {
        while (true)
        {
            IWork job;
            int from,
                to;
            lock (Gate)
            {
                if (work is null || nextPart >= parts)
                    return;
                (job, from, to) = (work, (int)((long)items * nextPart / parts), (int)((long)items * (nextPart + 1) / parts));
                nextPart++;
            }
            job.Do(from, to);
            lock (Gate)
                if (--partsLeft == 0)
                    Done.Set();
        }
    }

    private static void Start()
    {
        if (Interlocked.Exchange(ref started, 1) != 0)
            return;
        for (var i = 0; i < Helpers; i++)
            new Thread(Help) { IsBackground = true, Name = "Drawing's helper " + (i + 1) }.Start();
    }

    private static void Help()
    {
        while (true)
        {
            Wake.Wait();
            DoParts();
        }
    }
}
