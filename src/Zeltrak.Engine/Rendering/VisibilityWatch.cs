namespace Zeltrak.Engine.Rendering;

/// <summary>Tells visibility listeners about their renderers. Only renderers that have a listener beside them are tested.</summary>
internal static class VisibilityWatch
{
    /// <summary>Enabled since the last frame; their makers may still be adding components.</summary>
    private static readonly List<Renderer> Newcomers = [];

    // The list keeps the order of reports; the set answers at once for the many renderers that nobody watches.
    private static readonly List<Renderer> Watched = [];
    private static readonly HashSet<Renderer> WatchedSet = [];
    private static readonly HashSet<Renderer> Seen = [];

    public static void Consider(Renderer renderer) => Newcomers.Add(renderer);

    public static void Forget(Renderer renderer)
    {
        if (WatchedSet.Remove(renderer))
            Watched.Remove(renderer);
        Report(renderer, visible: false);
    }

    public static void Step()
    {
        foreach (var renderer in Newcomers)
            if (renderer.IsRunning && renderer.Object.Get<IVisibilityListener>() is not null && WatchedSet.Add(renderer))
                Watched.Add(renderer);
        Newcomers.Clear();

        // A listener may hide renderers, which shortens the list.
        for (var i = Watched.Count - 1; i >= 0; i = Math.Min(i, Watched.Count) - 1)
            Report(Watched[i], Watched[i].IsVisible);
    }

    private static void Report(Renderer renderer, bool visible)
    {
        if (visible && Seen.Add(renderer))
            renderer.Object.Notify<IVisibilityListener>(static listener => listener.OnBecameVisible());
        else if (!visible && Seen.Remove(renderer))
            renderer.Object.Notify<IVisibilityListener>(static listener => listener.OnBecameInvisible());
    }
}
