namespace Zeltrak.Testing;

/// <summary>A disk that lets a test fail the file operations it picks. A failing write leaves half of its content behind.</summary>
public sealed class FaultyFiles : IFileSystem, IDisposable
{
    private readonly IFileSystem real = Disk.Files;
    private readonly Func<Operation, bool> fails;
    private readonly bool stopsForGood;

    /// <param name="stopsForGood">After the first failure nothing reaches the disk, as when the power goes.</param>
    public FaultyFiles(Func<Operation, bool> fails, bool stopsForGood = false)
    {
        this.fails = fails;
        this.stopsForGood = stopsForGood;
        Disk.Files = this;
    }

    public int Count { get; private set; }
    public bool HasFailed { get; private set; }

    public bool Exists(string path) => real.Exists(path);

    public long? LengthOf(string path) => real.LengthOf(path);

    public byte[] ReadStart(string path, int count)
    {
        Pass(nameof(ReadStart), path);
        return real.ReadStart(path, count);
    }

    public byte[] Read(string path)
    {
        Pass(nameof(Read), path);
        return real.Read(path);
    }

    public void Write(string path, byte[] content)
    {
        Pass(nameof(Write), path, () => real.Write(path, content[..(content.Length / 2)]));
        real.Write(path, content);
    }

    public void Append(string path, byte[] content)
    {
        Pass(nameof(Append), path);
        real.Append(path, content);
    }

    public void Rename(string from, string to)
    {
        Pass(nameof(Rename), to);
        real.Rename(from, to);
    }

    public void Delete(string path)
    {
        Pass(nameof(Delete), path);
        real.Delete(path);
    }

    public void Dispose() => Disk.Files = real;

    private void Pass(string kind, string path, Action? partOfIt = null)
    {
        if (stopsForGood && HasFailed)
            throw new IOException("The disk has stopped");
        if (!fails(new Operation(Count++, kind, Path.GetFileName(path))))
            return;
        HasFailed = true;
        partOfIt?.Invoke();
        throw new IOException("The disk failed");
    }

    /// <param name="Kind">The name of the <see cref="IFileSystem"/> method.</param>
    public sealed record Operation(int Index, string Kind, string File);
}
