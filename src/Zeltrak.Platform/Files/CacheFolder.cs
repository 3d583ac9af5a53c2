namespace Zeltrak.Platform.Files;

/// <summary>
/// The folder of what the game can make again, such as the pictures of its places: the user's cache folder for the usual data
/// folder, and a folder inside any other, so that a second data folder shares nothing. What it cannot read or write is
/// simply made again.
/// </summary>
public sealed class CacheFolder(string root) : ISnapshotStore
{
    public const string InsideDataFolder = "cache";

    /// <summary>Where this system keeps a user's caches.</summary>
    public static string UsualPath
    {
        get
        {
            var home = Environment.GetFolderPath(
                Environment.SpecialFolder.UserProfile,
                Environment.SpecialFolderOption.DoNotVerify
            );
            if (OperatingSystem.IsWindows())
                return Path.Combine(DataFolder.UsualPath, "Cache");
            if (OperatingSystem.IsMacOS())
                return Path.Combine(home, "Library", "Caches", "Zeltrak");
            var xdg = Environment.GetEnvironmentVariable("XDG_CACHE_HOME");
            return Path.Combine(Path.IsPathFullyQualified(xdg ?? "") ? xdg! : Path.Combine(home, ".cache"), "Zeltrak");
        }
    }

    /// <summary>The folder's full path.</summary>
    public string Root { get; } = Path.GetFullPath(root);

    /// <summary>The cache of a data folder: <see cref="UsualPath"/> for the usual one.</summary>
    public static CacheFolder For(DataFolder data) =>
        new(Path.GetFullPath(data.Root) == Path.GetFullPath(DataFolder.UsualPath) ? UsualPath : data.PathOf(InsideDataFolder));

    public string PathOf(string name) =>
        Disk.IsPlainFileName(name)
            ? Path.Combine(Root, name)
            : throw new ArgumentException($"{name} is no file name.", nameof(name));

    public IReadOnlyList<string> Names()
    {
        string[] names = [];
        Disk.Try(() =>
            names = Directory.Exists(Root) ? [.. Directory.EnumerateFiles(Root).Select(path => Path.GetFileName(path))] : []
        );
        return names;
    }

    public long? LengthOf(string name)
    {
        long? length = null;
        return WhereOf(name) is { } path && Disk.Try(() => length = Disk.Files.LengthOf(path)) ? length : null;
    }

    public byte[]? Read(string name)
    {
        byte[]? content = null;
        return WhereOf(name) is { } path && Disk.Try(() => content = Disk.Files.Exists(path) ? Disk.Files.Read(path) : null)
            ? content
            : null;
    }

    public byte[]? ReadStart(string name, int count)
    {
        byte[]? content = null;
        return
            WhereOf(name) is { } path
            && Disk.Try(() => content = Disk.Files.Exists(path) ? Disk.Files.ReadStart(path, count) : null)
            ? content
            : null;
    }

    public void Write(string name, byte[] content)
    {
        if (WhereOf(name) is not { } path)
            return;
        Disk.Try(() =>
        {
            Directory.CreateDirectory(Root);
            Disk.Replace(path, content);
        });
    }

    public void Discard(string name)
    {
        if (WhereOf(name) is { } path)
            Disk.Try(() => Disk.Files.Delete(path));
    }

    /// <summary>
    /// Where an entry is kept: at its name, unless a folder has taken that or the name that its replacement is written under
    /// first. Nothing of a folder is removed, as it may hold what the user put there: the entry goes to the first of a few
    /// names after its own that no folder has taken, and the log tells it once. None when every one of them is taken.
    /// </summary>
    private string? WhereOf(string name)
    {
        var path = PathOf(name);
        if (!IsTaken(path))
            return path;
        var stem = Path.GetFileNameWithoutExtension(name);
        var other = Enumerable
            .Range(2, OtherPlaces)
            .Select(number => PathOf($"{stem}-{number}{Path.GetExtension(name)}"))
            .FirstOrDefault(path => !IsTaken(path));
        lock (toldTaken)
            if (toldTaken.Add(name))
                MainThread.Post(() =>
                    Log.Warning(
                        other is null
                            ? $"A folder has taken the name of the cache's {name} and those after it: its picture is drawn in each run."
                            : $"A folder has taken the name of the cache's {name}: its picture is kept as {Path.GetFileName(other)}."
                    )
                );
        return other;
    }

    private const int OtherPlaces = 3;
    private readonly HashSet<string> toldTaken = [];

    private static bool IsTaken(string path) => Directory.Exists(path) || Directory.Exists(Disk.SiblingOf(path));
}
