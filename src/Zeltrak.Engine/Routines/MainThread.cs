using System.Collections.Concurrent;

namespace Zeltrak.Engine.Routines;

/// <summary>Hands work to the game's thread, from any thread. It runs at the start of a later frame.</summary>
public static class MainThread
{
    private static readonly ConcurrentQueue<Action> Posted = new();

    public static void Post(Action work) => Posted.Enqueue(work);

    /// <summary>Runs the work at the start of the first later frame in which the condition holds.</summary>
    public static void PostWhen(Func<bool> condition, Action work) =>
        Post(() =>
        {
            if (condition())
                work();
            else
                PostWhen(condition, work);
        });

    internal static void RunPosted()
    {
        for (var left = Posted.Count; left > 0 && Posted.TryDequeue(out var work); left--)
            Log.Guard(work);
    }
}
