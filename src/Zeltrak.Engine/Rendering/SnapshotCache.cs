using System.Security.Cryptography;
using System.Text;

namespace Zeltrak.Engine.Rendering;

/// <summary>Where the pictures that the snapshot cache keeps are read and written, by file name.</summary>
public interface ISnapshotStore
{
    /// <summary>The file's bytes, or none when it is missing or cannot be read.</summary>
    byte[]? Read(string name);

    /// <summary>Replaces the file in one step. A disk that is full or takes no change costs only the kept copy.</summary>
    void Write(string name, byte[] content);

    /// <summary>Removes the file; a missing one is no error.</summary>
    void Discard(string name);
}

/// <summary>
/// Keeps the drawn pictures of named snapshots between runs, so that a screen that shows one a second time in another run
/// shows it at once. A kept picture belongs to its snapshot's name, size and graphics level, and to this edition of the
/// game's code and content; one made for anything else, or damaged, is drawn again and written over.
/// </summary>
public static class SnapshotCache
{
    private static readonly byte[] Magic = "ZKSNAP1\n"u8.ToArray();
    private const int HashSize = 32;

    private static Lazy<string> edition = new(Compute);

    /// <summary>Where pictures are kept; none keeps nothing.</summary>
    public static ISnapshotStore? Store { get; set; }

    /// <summary>
    /// Tells one build of the game and its content from another: the identity of each of the game's own assemblies (a new one at
    /// every change of code) and the name and bytes of each file of the content folder, which a new copy of them leaves alone.
    /// </summary>
    public static string Edition
    {
        get => edition.Value;
        set => edition = new(value);
    }

    /// <summary>Works out the edition on a worker thread, so that the first picture that a screen asks for does not wait for it.</summary>
    public static void Prepare() => Task.Run(() => edition.Value);

    /// <summary>The file of a snapshot's kept picture. The edition is not part of it, so that a new edition replaces the old file.</summary>
    public static string FileNameOf(Snapshot snapshot) =>
        "snapshot-"
        + Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes($"{snapshot.Name}|{Place(snapshot)}")))[..24]
        + ".pic";

    /// <summary>The kept picture of a named snapshot, as the card holds it; none when none is kept or the kept one does not fit.</summary>
    public static byte[]? Find(Snapshot snapshot)
    {
        if (snapshot.Name is null || Store is not { } store)
            return null;
        var name = FileNameOf(snapshot);
        var content = store.Read(name);
        if (content is null)
            return null;
        if (PixelsOf(content, KeyOf(snapshot), snapshot.Width * snapshot.Height * Texture.BytesPerPixel) is { } pixels)
            return pixels;
        store.Discard(name);
        return null;
    }

    /// <summary>Keeps the drawn picture of a named snapshot, four bytes a pixel.</summary>
    public static void Keep(Snapshot snapshot, ReadOnlySpan<byte> pixels)
    {
        if (snapshot.Name is null || Store is not { } store)
            return;
        if (pixels.Length != snapshot.Width * snapshot.Height * Texture.BytesPerPixel)
            throw new ArgumentException($"The picture of {snapshot.Name} has {pixels.Length} bytes.", nameof(pixels));
        store.Write(FileNameOf(snapshot), Pack(KeyOf(snapshot), pixels));
    }

    private static string Place(Snapshot snapshot) => $"{snapshot.Width}x{snapshot.Height}|{Graphics.Quality}";

    private static string KeyOf(Snapshot snapshot) => $"{snapshot.Name}|{Place(snapshot)}|{Edition}";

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

    private static string Compute()
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        void Add(string text) => hash.AppendData(Encoding.UTF8.GetBytes(text + "\n"));
        foreach (
            var assembly in AppDomain
                .CurrentDomain.GetAssemblies()
                .Where(assembly => assembly.GetName().Name?.StartsWith("Zeltrak.", StringComparison.Ordinal) is true)
                .OrderBy(assembly => assembly.GetName().Name, StringComparer.Ordinal)
        )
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
        return Convert.ToHexStringLower(hash.GetHashAndReset())[..32];
    }
}
