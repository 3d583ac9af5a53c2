namespace Zeltrak.Engine.Assets;

/// <summary>
/// Assets by path, each made on first use and then shared. Paths ignore case, and assets of different kinds may share one.
/// </summary>
public static class AssetStore
{
    private static readonly Dictionary<string, List<Entry>> Entries = new(StringComparer.OrdinalIgnoreCase);
    private static readonly List<(string Alias, string Folder)> Aliases = [];

    /// <summary>A template that is kept although no scene uses it: for this many scene loads, and this many seconds.</summary>
    private const int UnusedScenes = 3;

    private const double UnusedSeconds = 300;

    /// <summary>Every registered path with the kind of its asset.</summary>
    public static IEnumerable<(string Path, Type Kind)> Catalogue =>
        Entries.Values.SelectMany(entries => entries).Select(entry => (entry.Path, entry.Kind));

    public static void Register<T>(string path, Func<T> make)
        where T : Asset => Register(path, typeof(T), make);

    public static void Register(string path, Type kind, Func<Asset> make)
    {
        if (!Entries.TryGetValue(path, out var entries))
            Entries[path] = entries = [];
        if (entries.Exists(entry => entry.Kind == kind))
            throw new InvalidOperationException($"{kind.Name} '{path}' is registered twice");
        entries.Add(new(path, kind, make));
    }

    /// <summary>Lets a folder answer under a second name. Both end in a slash.</summary>
    public static void Alias(string alias, string folder) => Aliases.Add((alias, folder));

    public static bool Has<T>(string path)
        where T : Asset => EntryAt(path, typeof(T)) is not null;

    /// <summary>An asset that must exist.</summary>
    /// <exception cref="KeyNotFoundException">Nothing of that kind has the path.</exception>
    public static T Load<T>(string path)
        where T : Asset => Find<T>(path) ?? throw new KeyNotFoundException($"No {typeof(T).Name} at '{path}'");

    /// <summary>An asset that may be absent.</summary>
    public static T? Find<T>(string path)
        where T : Asset => (T?)Find(path, typeof(T));

    public static Asset? Find(string path, Type kind) => EntryAt(path, kind)?.Get();

    /// <summary>All assets of a kind in a folder and below it, in the order of their paths.</summary>
    public static List<T> LoadAll<T>(string folder)
        where T : Asset => [.. PathsIn<T>(folder).Select(Load<T>)];

    public static IEnumerable<string> PathsIn<T>(string folder)
        where T : Asset
    {
        var prefix = folder.Length == 0 ? "" : Resolve(folder.TrimEnd('/') + "/");
        return Catalogue
            .Where(entry =>
                entry.Kind.IsAssignableTo(typeof(T)) && entry.Path.StartsWith(prefix, StringComparison.OrdinalIgnoreCase)
            )
            .Select(entry => entry.Path)
            .Order(StringComparer.OrdinalIgnoreCase);
    }

    /// <summary>Destroys the asset if it has been made.</summary>
    public static void Unload<T>(string path)
        where T : Asset => EntryAt(path, typeof(T))?.Current?.Destroy();

    /// <summary>
    /// Between two scenes: lets go of each template that neither the last few scenes nor the last few minutes used, such as the
    /// soldiers and props of a place that the player has left. It is built again, the same, if it is loaded again; whoever still
    /// holds it keeps it. An asset that is made again at will, such as a mission's file, is only held while
    /// something else holds it, so that it is shared as long as it is in use and then made again when asked for.
    /// </summary>
    internal static void ForgetUnused()
    {
        foreach (var entries in Entries.Values)
        foreach (var entry in entries)
            if (entry.Made is { IsRemadeAtWill: true })
                entry.HoldWhileUsed();
            else if (
                entry.Made is Template { LastUsed: var (build, at) }
                && build <= SceneLoader.Builds - UnusedScenes
                && at <= Time.Real - UnusedSeconds
            )
                entry.Forget();
    }

    private static Entry? EntryAt(string path, Type kind)
    {
        if (Entries.TryGetValue(path, out var entries) || Entries.TryGetValue(Resolve(path), out entries))
            foreach (var entry in entries)
                if (entry.Kind.IsAssignableTo(kind))
                    return entry;
        return null;
    }

    private static string Resolve(string path)
    {
        foreach (var (alias, folder) in Aliases)
            if (path.StartsWith(alias, StringComparison.OrdinalIgnoreCase))
                return folder + path[alias.Length..];
        return path;
    }

    private sealed record Entry(string Path, Type Kind, Func<Asset> Make)
    {
        /// <summary>What the store holds, until it is let go.</summary>
        public Asset? Made { get; private set; }

        /// <summary>What was let go while others may still hold it: the same one is handed out as long as it lives.</summary>
        private WeakReference<Asset>? heldElsewhere;

        /// <summary>The asset of this path as it is now, made or still held elsewhere; none if it must be made.</summary>
        public Asset? Current =>
            Made.IsAlive ? Made
            : heldElsewhere?.TryGetTarget(out var kept) == true && kept.IsAlive ? kept
            : null;

        public void Forget() => Made = null;

        public void HoldWhileUsed() => (heldElsewhere, Made) = (new(Made!), null);

        public Asset Get()
        {
            if (Current is { } current)
                return Made = current;
            heldElsewhere = null;
            Made = Make();
            if (Made.AssetName.Length == 0)
                Made.AssetName = Path[(Path.LastIndexOf('/') + 1)..];
            return Made;
        }
    }
}
