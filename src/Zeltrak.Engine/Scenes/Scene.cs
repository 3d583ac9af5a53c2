namespace Zeltrak.Engine.Scenes;

/// <summary>The tree of live objects. Searches skip those that are inactive.</summary>
public static class Scene
{
    internal static readonly List<SceneObject> LiveRoots = [];

    public static IReadOnlyList<SceneObject> Roots => LiveRoots;

    /// <summary>Where an object without a parent goes: into the scene, or among the roots of the dormant build under way.</summary>
    internal static List<SceneObject> NewRoots { get; private set; } = LiveRoots;

    private static IEnumerable<SceneObject> ActiveObjects =>
        LiveRoots.Where(root => root.Active).SelectMany(root => root.Tree(includeInactive: false));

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
        var starts = path.StartsWith('/') ? LiveRoots : ActiveObjects;
        var names = path.TrimStart('/').Split('/', 2);
        return starts
            .Where(start => start.Name == names[0])
            .Select(start => names.Length == 1 ? start : start.Find(names[1]))
            .FirstOrDefault(found => found is { ActiveInTree: true });
    }

    public static SceneObject? FindTagged(string tag) => ActiveObjects.FirstOrDefault(candidate => candidate.Tag == tag);

    public static List<SceneObject> FindAllTagged(string tag) => [.. ActiveObjects.Where(candidate => candidate.Tag == tag)];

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
}
