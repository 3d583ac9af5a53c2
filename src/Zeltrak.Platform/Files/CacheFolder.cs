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

    public byte[]? Read(string name)
    {
        var path = PathOf(name);
        byte[]? content = null;
        return Disk.Try(() => content = Disk.Files.Exists(path) ? Disk.Files.Read(path) : null) ? content : null;
    }

    public void Write(string name, byte[] content)
    {
        var path = PathOf(name);
        Disk.Try(() =>
        {
            Directory.CreateDirectory(Root);
            Disk.Replace(path, content);
        });
    }

    public void Discard(string name)
    {
        var path = PathOf(name);
        Disk.Try(() => Disk.Files.Delete(path));
    }
}
