namespace Zeltrak.Desktop.Drawing;

/// <summary>
/// Work handed to a few helper threads of the drawing's own, started once and woken for each piece, so that the drawing
/// thread goes on with other draws meanwhile and a frame allocates nothing. The drawing thread finishes a piece that it needs:
/// it waits for one that a helper has in hand, and does one that no helper has taken yet itself.
/// </summary>
internal static class SideBySide
{
    /// <summary>A piece of work that can be done on any thread, once handed over.</summary>
    public abstract class Work
    {
        /// <summary><see cref="Idle"/>, <see cref="Waiting"/> or <see cref="Running"/>.</summary>
        internal int State;

        /// <summary>Does the work; it reads only what was set before it was handed over.</summary>
        protected internal abstract void Do();
    }

    private const int Idle = 0;
    private const int Waiting = 1;
    private const int Running = 2;

    /// <summary>One or two cores left to the pixels' threads while the drawing thread runs, on a machine of four or more.</summary>
    private static readonly int Helpers = Math.Clamp(Environment.ProcessorCount / 4, 1, 3);

    private static readonly Lock Gate = new();
    private static readonly SemaphoreSlim Wake = new(0);

    /// <summary>The pieces handed over and not yet taken, in order; a piece finished on the drawing thread meanwhile is skipped.</summary>
    private static readonly Work?[] Queue = new Work?[256];
    private static int first;
    private static int count;
    private static int started;

    /// <summary>Marks a piece of work as due, to be done when it is finished, or handed over.</summary>
    public static void Owe(Work work) => Volatile.Write(ref work.State, Waiting);

    /// <summary>Hands a piece of work that is due over, to be done on a helper thread unless it is finished first.</summary>
    public static void Hand(Work work)
    {
        Start();
        lock (Gate)
        {
            // A full queue leaves the piece to the drawing thread.
            if (count == Queue.Length)
                return;
            Queue[(first + count++) % Queue.Length] = work;
        }
        Wake.Release();
    }

    /// <summary>Returns once the piece is done, doing it here if no helper has taken it yet.</summary>
    public static void Finish(Work work)
    {
        if (Interlocked.CompareExchange(ref work.State, Running, Waiting) == Waiting)
        {
            DoNow(work);
            return;
        }
        var spinner = new SpinWait();
        while (Volatile.Read(ref work.State) != Idle)
            spinner.SpinOnce(sleep1Threshold: -1);
    }

    /// <summary>Takes back a piece that no helper has taken yet, or else returns once it is done.</summary>
    public static void Withdraw(Work work)
    {
        if (Interlocked.CompareExchange(ref work.State, Idle, Waiting) != Waiting)
            Finish(work);
    }

    private static void DoNow(Work work)
    {
        try
        {
            work.Do();
        }
        finally
        {
            Volatile.Write(ref work.State, Idle);
        }
    }

    private static void Start()
    {
        if (started != 0 || Interlocked.Exchange(ref started, 1) != 0)
            return;
        for (var i = 0; i < Helpers; i++)
            new Thread(Help) { IsBackground = true, Name = "Drawing's helper " + (i + 1) }.Start();
    }

    private static void Help()
    {
        while (true)
        {
            Wake.Wait();
            Work? work;
            lock (Gate)
            {
                if (count == 0)
                    continue;
                work = Queue[first];
                Queue[first] = null;
                (first, count) = ((first + 1) % Queue.Length, count - 1);
            }
            if (work is not null && Interlocked.CompareExchange(ref work.State, Running, Waiting) == Waiting)
                DoNow(work);
        }
    }
}
