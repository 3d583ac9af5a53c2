namespace Zeltrak.Engine.Routines;

/// <summary>Calls that wait for game time. Only cancelling, or the destruction of their component, stops them.</summary>
internal static class DelayedCalls
{
    private static readonly List<Call> Pending = [];

    public static void Add(Component owner, Action method, float delay, float interval) =>
        Pending.Add(new(owner, method, interval) { DueAt = Time.Scaled + delay });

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
        for (int i = 0, count = Pending.Count; i < count; i++)
        {
            var call = Pending[i];
            call.Over |= call.Owner.IsDestroyed;
            if (call.Over || Time.Scaled + Routine.Tolerance < call.DueAt)
                continue;
            call.Over = call.Interval <= 0f;
            call.DueAt = Math.Max(call.DueAt + call.Interval, Time.Scaled - call.Interval);
            Log.Guard(call.Method, call.Owner);
        }
        Pending.RemoveAll(static call => call.Over);
    }

    private sealed record Call(Component Owner, Action Method, float Interval)
    {
        public double DueAt { get; set; }
        public bool Over { get; set; }

        public bool Matches(Component owner, Action? method) => Owner == owner && (method is null || method == Method);
    }
}
