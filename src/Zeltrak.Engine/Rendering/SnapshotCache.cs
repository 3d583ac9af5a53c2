using System.Reflection;
using System.Security.Cryptography;
using System.Text;

namespace Zeltrak.Engine.Rendering;

/// <summary>Where the pictures that the snapshot cache keeps are read and written, by file name.</summary>
public interface ISnapshotStore
{
    /// <summary>The names of the files kept.</summary>
    IReadOnlyList<string> Names();

    /// <summary>The file's length, read from the disk without reading the file; none when it is missing or cannot be told.</summary>
    long? LengthOf(string name);

    /// <summary>The file's bytes, or none when it is missing or cannot be read.</summary>
    byte[]? Read(string name);

    /// <summary>The file's first bytes, at most this many; none when it is missing or cannot be read.</summary>
    byte[]? ReadStart(string name, int count);

    /// <summary>Replaces the file in one step. A disk that is full or takes no change costs only the kept copy.</summary>
    void Write(string name, byte[] content);

    /// <summary>Removes the file; a missing one is no error.</summary>
    void Discard(string name);
}

/// <summary>
/// Keeps the drawn pictures of named snapshots between runs, so that a screen that shows one a second time in another run
/// shows it at once. A kept picture belongs to its snapshot's name, size and graphics level, and to this edition of the
/// game's code and content; one made for anything else, or damaged, is drawn again and written over, and one of another
/// edition that this one never asks for is removed at start.
/// </summary>
public static class SnapshotCache
{
    private static readonly byte[] Magic = "ZKSNAP1\n"u8.ToArray();
    private const int HashSize = 32;
    private const string FilePrefix = "snapshot-";
    private const string FileSuffix = ".pic";

    /// <summary>The most of a file read to tell its edition; the key of every picture of the game fits in far less.</summary>
    private const int LongestHead = 4096;

    private static readonly Lock Gate = new();
    private static Lazy<string?> edition = new(Reckon);

    /// <summary>Where pictures are kept; none keeps nothing.</summary>
    public static ISnapshotStore? Store { get; set; }

    /// <summary>
    /// Tells one build of the game and its content from another (see <see cref="Reckon"/>). None when the content could not be
    /// read: then nothing is kept or found, and every picture is drawn in each run.
    /// </summary>
    public static string? Edition
    {
        get => edition.Value;
        set => edition = new(value);
    }

    /// <summary>
    /// Works out the edition on a worker thread, so that the first picture that a screen asks for does not wait for it, and
    /// then removes the store's pictures of other editions.
    /// </summary>
    public static void Prepare()
    {
        var store = Store;
        Task.Run(() =>
        {
            if (edition.Value is not null && store is not null)
                RemoveOtherEditions(store);
        });
    }

    /// <summary>The file of a snapshot's kept picture. The edition is not part of it, so that a new edition replaces the old file.</summary>
    public static string FileNameOf(Snapshot snapshot) =>
        FilePrefix
        + Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes($"{snapshot.Name}|{Place(snapshot)}")))[..StemLength]
        + FileSuffix;

    /// <summary>
    /// The kept picture of a named snapshot, as the card holds it; none when none is kept or the kept one does not fit. A file
    /// of another length than the picture's is removed unread.
    /// </summary>
    public static byte[]? Find(Snapshot snapshot)
    {
        if (snapshot.Name is null || Store is not { } store || Edition is null)
            return null;
        var name = FileNameOf(snapshot);
        var key = KeyOf(snapshot);
        var pixelBytes = snapshot.Width * snapshot.Height * Texture.BytesPerPixel;
        lock (Gate)
        {
            if (store.LengthOf(name) is not { } length)
                return null;
            if (length == HeadLength(key) + pixelBytes + HashSize)
            {
                if (store.Read(name) is not { } content)
                    return null;
                if (PixelsOf(content, key, pixelBytes) is { } pixels)
                    return pixels;
            }
            store.Discard(name);
            return null;
        }
    }

    /// <summary>Keeps the drawn picture of a named snapshot, four bytes a pixel.</summary>
    public static void Keep(Snapshot snapshot, ReadOnlySpan<byte> pixels)
    {
        if (snapshot.Name is null || Store is not { } store || Edition is null)
            return;
        if (pixels.Length != snapshot.Width * snapshot.Height * Texture.BytesPerPixel)
            throw new ArgumentException($"The picture of {snapshot.Name} has {pixels.Length} bytes.", nameof(pixels));
        var content = Pack(KeyOf(snapshot), pixels);
        lock (Gate)
            store.Write(FileNameOf(snapshot), content);
    }

    /// <summary>
    /// Removes the kept pictures whose key names another edition: a picture of this edition is always written with this one,
    /// so no picture that this edition names can use them, and one of a picture renamed or dropped since would stay for good.
    /// A file under a kept picture's name (or one of the names that it takes when a folder has its own) that does not read as
    /// a kept picture is broken, and is removed too; a file of any other name is left alone, and so is one that cannot be read.
    /// </summary>
    public static void RemoveOtherEditions(ISnapshotStore store)
    {
        foreach (var name in store.Names())
        {
            if (!name.StartsWith(FilePrefix, StringComparison.Ordinal) || !name.EndsWith(FileSuffix, StringComparison.Ordinal))
                continue;
            lock (Gate)
            {
                if (Edition is not { } current)
                    return;
                if (store.ReadStart(name, LongestHead) is not { } start)
                    continue;
                if (EditionIn(start) is { } kept ? kept != current : IsPictureName(name))
                    store.Discard(name);
            }
        }
    }

    /// <summary>Whether the name is one that <see cref="FileNameOf"/> gives, or one of the few that the store puts beside it.</summary>
    private static bool IsPictureName(string name)
    {
        var stem = name.AsSpan(FilePrefix.Length, name.Length - FilePrefix.Length - FileSuffix.Length);
        if (stem.Length == StemLength + 2 && stem[StemLength] == '-' && stem[^1] is >= '2' and <= '9')
            stem = stem[..StemLength];
        return stem.Length == StemLength && !stem.ContainsAnyExcept("0123456789abcdef");
    }

    /// <summary>The hexadecimal digits of a picture's file name.</summary>
    private const int StemLength = 24;

    private static string Place(Snapshot snapshot) => $"{snapshot.Width}x{snapshot.Height}|{Graphics.Quality}";

    private static string KeyOf(Snapshot snapshot) => $"{snapshot.Name}|{Place(snapshot)}|{Edition}";

    private static int HeadLength(string key) => Magic.Length + sizeof(int) + Encoding.UTF8.GetByteCount(key);

    private static byte[] Pack(string key, ReadOnlySpan<byte> pixels)
    {
        var keyBytes = Encoding.UTF8.GetBytes(key);
        var body = new byte[Magic.Length + sizeof(int) + keyBytes.Length + pixels.Length + HashSize];
        var at = 0;
        Magic.CopyTo(body, at);
        at += Magic.Length;
        BitConverter.TryWriteBytes(body.AsSpan(at), keyBytes.Length);
        at += sizeof(int);
        keyBytes.CopyTo(body, at);
        at += keyBytes.Length;
        pixels.CopyTo(body.AsSpan(at));
        at += pixels.Length;
        SHA256.HashData(body.AsSpan(0, at), body.AsSpan(at));
        return body;
    }

    /// <summary>The pixels of a kept file, when it is whole and was made for this key.</summary>
    private static byte[]? PixelsOf(byte[] content, string key, int pixelBytes)
    {
        var keyBytes = Encoding.UTF8.GetBytes(key);
        var head = Magic.Length + sizeof(int) + keyBytes.Length;
        if (content.Length != head + pixelBytes + HashSize || !content.AsSpan(0, Magic.Length).SequenceEqual(Magic))
            return null;
        if (BitConverter.ToInt32(content, Magic.Length) != keyBytes.Length)
            return null;
        if (!content.AsSpan(Magic.Length + sizeof(int), keyBytes.Length).SequenceEqual(keyBytes))
            return null;
        var hash = SHA256.HashData(content.AsSpan(0, head + pixelBytes));
        return hash.AsSpan().SequenceEqual(content.AsSpan(head + pixelBytes)) ? content[head..(head + pixelBytes)] : null;
    }

    /// <summary>The edition named by the key at the start of a kept file, when the start holds the whole key.</summary>
    private static string? EditionIn(byte[] start)
    {
        var keyAt = Magic.Length + sizeof(int);
        if (start.Length < keyAt || !start.AsSpan(0, Magic.Length).SequenceEqual(Magic))
            return null;
        var keyLength = BitConverter.ToInt32(start, Magic.Length);
        if (keyLength <= 0 || keyLength > start.Length - keyAt)
            return null;
        var key = Encoding.UTF8.GetString(start, keyAt, keyLength);
        var last = key.LastIndexOf('|');
        return last < 0 ? null : key[(last + 1)..];
    }

    /// <summary>
    /// Works out the edition: the identity of each of the game's own assemblies that the program is built of (a new one at every
    /// change of code), found from its references however many of them are loaded yet, and the name and bytes of each file of
    /// the content folder, which a new copy of them leaves alone. None, and a warning, when the content cannot be read.
    /// </summary>
    public static string? Reckon()
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        void Add(string text) => hash.AppendData(Encoding.UTF8.GetBytes(text + "\n"));
        try
        {
            foreach (var assembly in OwnAssemblies())
                Add($"{assembly.GetName().Name}={assembly.ManifestModule.ModuleVersionId}");
            if (Directory.Exists(ContentFolder.Root))
                foreach (
                    var file in Directory
                        .EnumerateFiles(ContentFolder.Root, "*", SearchOption.AllDirectories)
                        .Order(StringComparer.Ordinal)
                )
                {
                    Add(Path.GetRelativePath(ContentFolder.Root, file));
                    hash.AppendData(File.ReadAllBytes(file));
                }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            MainThread.Post(() =>
                Log.Warning($"The pictures of places are drawn in each run, as the game could not be read: {error.Message}")
            );
            return null;
        }
        return Convert.ToHexStringLower(hash.GetHashAndReset())[..32];
    }

    /// <summary>The game's own assemblies that the engine and the program reach through their references, by name.</summary>
    private static IEnumerable<Assembly> OwnAssemblies()
    {
        static bool IsOwn(AssemblyName name) => name.Name?.StartsWith("Zeltrak.", StringComparison.Ordinal) is true;
        var found = new SortedDictionary<string, Assembly>(StringComparer.Ordinal);
        var waiting = new Stack<Assembly>();
        foreach (var root in new[] { typeof(SnapshotCache).Assembly, Assembly.GetEntryAssembly() })
            if (root is not null && found.TryAdd(root.GetName().Name ?? "", root))
                waiting.Push(root);
        while (waiting.TryPop(out var assembly))
            foreach (var reference in assembly.GetReferencedAssemblies())
                if (IsOwn(reference) && !found.ContainsKey(reference.Name!))
                    waiting.Push(found[reference.Name!] = Assembly.Load(reference));
        return found.Values.Where(assembly => IsOwn(assembly.GetName()));
    }
}
