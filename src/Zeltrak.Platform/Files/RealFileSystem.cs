/*
 * Passes each file operation straight to .NET's file calls, keeping no state of its own, so errors
 * reach the caller as exceptions.
 */
namespace Zeltrak.Platform.Files;

public sealed class RealFileSystem : IFileSystem
{
    public bool Exists(string path) => File.Exists(path);

    public long? LengthOf(string path) => new FileInfo(path) is { Exists: true } file ? file.Length : null;

    public byte[] Read(string path) => File.ReadAllBytes(path);

    public byte[] ReadStart(string path, int count)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        var start = new byte[count];
        // A file shorter than count ends the read early instead of throwing, so 3 bytes read for a
        // count of 8 give an array of 3.
        var read = stream.ReadAtLeast(start, count, throwOnEndOfStream: false);
        return start[..read];
    }

    public void Write(string path, byte[] content)
    {
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
        stream.Write(content);
        // Without this, the call could return while the content is still in the system's cache.
        stream.Flush(flushToDisk: true);
    }

    public void Append(string path, byte[] content) => File.AppendAllBytes(path, content);

    public void Rename(string from, string to) => File.Move(from, to, overwrite: true);

    public void Delete(string path) => File.Delete(path);
}
