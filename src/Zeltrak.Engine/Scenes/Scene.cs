namespace Zeltrak.Engine.Scenes;

/// <summary>The tree of live objects. Searches skip those that are inactive.</summary>
public static class Scene
{
    internal static readonly List<SceneObject> LiveRoots = [];

    public static IReadOnlyList<SceneObject> Roots => LiveRoots;

    /// <summary>Where an object without a parent goes: into the scene, or among the roots of the dormant build under way.</summary>
    internal static List<SceneObject> NewRoots { get; private set; } = LiveRoots;

    /// <summary>The stack of the last walk down the tree, kept for the next, since a search may run every frame.</summary>
    private static List<SceneObject>? spareWalk;

    /// <summary>
    /// A top-level object of a name that holds others, such as a folder of paths, among those being made: those of the scene
    /// that a load is building, or the live scene's when no build is under way. It is made if there is none. Unlike
    /// <see cref="Find(string)"/>, which searches the live scene alone, it never gives an object of the scene that a load is leaving.
    /// </summary>
    public static SceneObject Folder(string name) =>
        NewRoots.Find(root => root.Name == name && !root.IsDestroyed) ?? new SceneObject(name);

    /// <summary>
    /// The first object of a name, or at a path such as "Hud/Timer", in the live scene. A leading slash starts at the top of the tree.
    /// </summary>
    public static SceneObject? Find(string path)
    {
        var first = path.Length - path.AsSpan().TrimStart('/').Length;
        var slash = path.IndexOf('/', first);
        var wanted = (path, first, slash);
        if (first == 0)
            return FirstActive(wanted, static (candidate, wanted) => Reached(candidate, wanted));
        foreach (var root in LiveRoots)
            if (Reached(root, wanted) is { } found)
                return found;
        return null;
    }

    public static SceneObject? FindTagged(string tag) =>
        FirstActive(tag, static (candidate, tag) => candidate.Tag == tag ? candidate : null);

    public static List<SceneObject> FindAllTagged(string tag)
    {
        var found = new List<SceneObject>();
        FirstActive(
            (tag, found),
            static (candidate, search) =>
            {
                if (candidate.Tag == search.tag)
                    search.found.Add(candidate);
                return null;
            }
        );
        return found;
    }

    public static T? Find<T>(bool includeInactive = false)
        where T : class
    {
        foreach (var root in LiveRoots)
            if ((includeInactive || root.Active) && root.GetInChildren<T>(includeInactive) is { } found)
                return found;
        return null;
    }

    public static List<T> FindAll<T>(bool includeInactive = false)
        where T : class
    {
        List<T> found = [];
        foreach (var root in LiveRoots)
            if (includeInactive || root.Active)
                root.Collect(found, includeInactive);
        return found;
    }

    /// <summary>The object that a path names from a start, when the start bears the path's first name and all of it is active.</summary>
    private static SceneObject? Reached(SceneObject start, (string Path, int First, int Slash) wanted)
    {
        var (path, first, slash) = wanted;
        var name = slash < 0 ? path.AsSpan(first) : path.AsSpan(first, slash - first);
        if (!name.SequenceEqual(start.Name))
            return null;
        var found = slash < 0 ? start : start.Find(path.AsSpan(slash + 1));
        return found is { ActiveInTree: true } ? found : null;
    }

    /// <summary>
    /// Walks the active objects of the live scene depth first, each root's tree in turn, and gives the first object that the
    /// pick makes of one.
    /// </summary>
    private static SceneObject? FirstActive<TState>(TState state, Func<SceneObject, TState, SceneObject?> pick)
    {
        var waiting = spareWalk ?? [];
        spareWalk = null;
        try
        {
            for (var i = LiveRoots.Count - 1; i >= 0; i--)
                if (LiveRoots[i].Active)
                    waiting.Add(LiveRoots[i]);
            while (waiting.Count > 0)
            {
                var next = waiting[^1];
                waiting.RemoveAt(waiting.Count - 1);
                if (pick(next, state) is { } picked)
                    return picked;
                for (var i = next.Children.Count - 1; i >= 0; i--)
                    if (next.Children[i].Active)
                        waiting.Add(next.Children[i]);
            }
            return null;
        }
        finally
        {
            waiting.Clear();
            spareWalk = waiting;
        }
    }

    /// <summary>Runs a builder while no hook can run, then wakes all that it made together.</summary>
    public static void Build(Action build) => SceneObject.Release(BuildDormant(build));

    /// <inheritdoc cref="Build(Action)"/>
    public static T Build<T>(Func<T> build)
    {
        var built = default(T)!;
        Build(() =>
        {
            built = build();
        });
        return built;
    }

    /// <summary>Runs a builder and gives the roots that it made. They take no part in the game, and no hook of theirs runs.</summary>
    public static List<SceneObject> BuildDormant(Action build)
    {
        var outer = NewRoots;
        var roots = NewRoots = [];
        try
        {
            build();
            return roots;
        }
        finally
        {
            NewRoots = outer;
        }
    }

    /// <summary>
    /// Wakes, together, roots that <see cref="BuildDormant"/> gave and has kept for later: they join the scene as if made now, and
    /// their hooks run. Roots that have already been woken or destroyed are passed over.
    /// </summary>
    public static void Wake(List<SceneObject> roots) =>
        SceneObject.Release(roots.FindAll(root => !root.IsDestroyed && root.Parent is null && !LiveRoots.Contains(root)));
}
