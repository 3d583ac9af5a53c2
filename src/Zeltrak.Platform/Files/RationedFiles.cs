namespace Zeltrak.Platform.Files;

/// <summary>How a <see cref="RationedFiles"/> disk lets files be written.</summary>
public enum DiskMode
{
    /// <summary>As the disk beneath allows.</summary>
    Works,

    /// <summary>No byte more fits; what is deleted or replaced gives its room back, to be taken again.</summary>
    Full,

    /// <summary>Files can be read, and nothing can be written, moved or deleted.</summary>
    ReadOnly,
}

/// <summary>
/// A disk over another that can run out of space or refuse every change, as a real one does: a write that does not fit leaves
/// the part that fitted and fails with "No space left on device". The playtest driver plays the game on it.
/// </summary>
public sealed class RationedFiles(IFileSystem real) : IFileSystem
{
    private DiskMode mode;
    private long free;

    /// <summary>A full disk starts with no free byte.</summary>
    public DiskMode Mode
    {
        get => mode;
        set => (mode, free) = (value, 0);
    }

    public bool Exists(string path) => real.Exists(path);

    public long? LengthOf(string path) => real.LengthOf(path);

    public byte[] Read(string path) => real.Read(path);

    public byte[] ReadStart(string path, int count) => real.ReadStart(path, count);

    public void Write(string path, byte[] content)
    {
        RefuseIfReadOnly(path);
        if (mode == DiskMode.Works)
        {
            real.Write(path, content);
            return;
        }
        // The file is emptied before it is written, so its old room counts as free.
        var room = free + (real.LengthOf(path) ?? 0);
        if (content.Length > room)
        {
            real.Write(path, content[..(int)room]);
            free = 0;
            throw NoSpace(path);
        }
        real.Write(path, content);
        free = room - content.Length;
    }

    public void Append(string path, byte[] content)
    {
        RefuseIfReadOnly(path);
        if (mode == DiskMode.Full && content.Length > free)
            throw NoSpace(path);
        real.Append(path, content);
        free -= content.Length;
    }

    public void Rename(string from, string to)
    {
        RefuseIfReadOnly(to);
        var freed = from == to ? 0 : (real.LengthOf(to) ?? 0);
        real.Rename(from, to);
        free += freed;
    }

    public void Delete(string path)
    {
        RefuseIfReadOnly(path);
        var freed = real.LengthOf(path) ?? 0;
        real.Delete(path);
        free += freed;
    }

    private void RefuseIfReadOnly(string path)
    {
        if (mode == DiskMode.ReadOnly)
            throw new IOException($"Read-only file system : '{path}'");
    }

    private static IOException NoSpace(string path) => new($"No space left on device : '{path}'");
}
