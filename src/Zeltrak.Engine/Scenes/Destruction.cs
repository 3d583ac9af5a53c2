namespace Zeltrak.Engine.Scenes;

/// <summary>The objects and components that wait for the end of a frame to be destroyed.</summary>
internal static class Destruction
{
    private static readonly List<(IDestroyable Doomed, double DueAt)> Pending = [];

    public static void Schedule(IDestroyable doomed, float delay) => Pending.Add((doomed, Time.Scaled + delay));

    public static void RunDue()
    {
        for (var i = 0; i < Pending.Count; i++)
        {
            var (doomed, dueAt) = Pending[i];
            if (dueAt > Time.Scaled + Routine.Tolerance)
                continue;
            (doomed as SceneObject)?.DestroyNow();
            (doomed as Component)?.DestroyComponentNow();
        }
        Pending.RemoveAll(static entry => entry.Doomed.IsDestroyed);
    }
}
