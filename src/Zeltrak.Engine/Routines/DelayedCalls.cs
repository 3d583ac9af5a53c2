/*
 * Each call set by a component waits in one list until RunDue, which alone runs and removes calls,
 * finds that game time has reached its due time. A running method may add or cancel calls while
 * RunDue is still going through that list, so cancelling just marks a call as over, and the list
 * shrinks after the loop.
 */
namespace Zeltrak.Engine.Routines;

/// <summary>Calls that wait for game time. Only cancelling, or the destruction of their component, stops them.</summary>
internal static class DelayedCalls
{
    private static readonly List<Call> Pending = [];

    /// <summary>Calls that are over, kept for reuse, since some owners set a call every frame.</summary>
    private static readonly Stack<Call> Spares = [];

    public static void Add(Component owner, Action method, float delay, float interval)
    {
        var call = Spares.TryPop(out var spare) ? spare : new Call();
        (call.Owner, call.Method, call.Interval) = (owner, method, interval);
        (call.DueAt, call.Over) = (Time.Scaled + delay, false);
        Pending.Add(call);
    }

    /// <summary>Cancels the owner's calls of a method, or all its calls.</summary>
    public static void Cancel(Component owner, Action? method)
    {
        foreach (var call in Pending)
            call.Over |= call.Matches(owner, method);
    }

    public static bool IsPending(Component owner, Action? method)
    {
        foreach (var call in Pending)
            if (!call.Over && call.Matches(owner, method))
                return true;
        return false;
    }

    public static void RunDue()
    {
        // The count is taken first, so a call added by a running method waits for the next RunDue,
        // even with no delay.
        for (int i = 0, count = Pending.Count; i < count; i++)
        {
            var call = Pending[i];
            call.Over |= call.Owner.IsDestroyed;
            if (call.Over || Time.Scaled + Routine.Tolerance < call.DueAt)
                continue;
            // Marked before it runs, so that inside its own method a single call no longer counts
            // as pending.
            call.Over = call.Interval <= 0f;
            // Limits what a repeating call catches up after a long frame: with interval 0.1, due
            // at 1.0 and run at 1.5, it is next due at 1.4, not 1.1.
            call.DueAt = Math.Max(call.DueAt + call.Interval, Time.Scaled - call.Interval);
            Log.Guard(call.Method, call.Owner);
        }
        var kept = 0;
        for (var i = 0; i < Pending.Count; i++)
        {
            var call = Pending[i];
            if (!call.Over)
            {
                // The calls that stay slide down in order, over places already read, since kept
                // never passes i.
                Pending[kept++] = call;
                continue;
            }
            (call.Owner, call.Method) = (null!, null!);
            Spares.Push(call);
        }
        Pending.RemoveRange(kept, Pending.Count - kept);
    }

    private sealed class Call
    {
        public Component Owner = null!;
        public Action Method = null!;
        public float Interval;
        public double DueAt;
        public bool Over;

        public bool Matches(Component owner, Action? method) => Owner == owner && (method is null || method == Method);
    }
}
