/*
 * Implements file storage on a plain folder, leaving path mapping, XML parsing and copying to the
 * subclass. Text and XML writes become bytes and end in WriteAllBytes, which replaces the file
 * under a lock, then reports the outcome both through FileWritten and as 0 or -1. Line reading
 * builds on ReadAllText, which takes the same lock. A synchronisation has nothing to transfer, so
 * it reports success at once.
 */
using System.Text;
using System.Xml;

namespace Zeltrak.Game.Core.Storage;

/// <summary>What the back ends that are plain folders share. A failed write leaves the file's old content.</summary>
public abstract class FolderStorage : StorageUtilsImpl
{
    protected const int Failed = -1;

    /// <summary>
    /// Static, so that two storage objects over the same folder also wait for each other.
    /// </summary>
    protected static readonly Lock locker = new();

    public event FileWriteDelegate? FileWritten;

    /// <summary>Never raised: nothing else changes the folder.</summary>
    public event Action? StorageChanged
    {
        add { }
        remove { }
    }

    public abstract string BuildPath(string file);

    public virtual void Init() { }

    public bool IsReady() => true;

    public virtual bool IsAvailable() => true;

    public virtual void EnableCloudStorage(bool useCloud) { }

    public bool Exists(string file)
    {
        lock (locker)
            return Disk.Files.Exists(BuildPath(file));
    }

    public virtual bool Delete(string file)
    {
        Disk.Files.Delete(BuildPath(file));
        return true;
    }

    public int WriteAllBytes(string file, byte[] data)
    {
        lock (locker)
        {
            // Listeners are told while the lock is still held: a handler may read files on this
            // thread, since the lock is re-entrant, but other threads wait until it returns.
            var written = TryReplace(file, data);
            writtenNotification(file, written);
            return written ? 0 : Failed;
        }
    }

    public int WriteAllText(string file, string text) => WriteAllBytes(file, Encoding.UTF8.GetBytes(text));

    public int WriteXml(string file, XmlDocument xml)
    {
        // A document without a root is refused before the disk is touched, and listeners hear of
        // it as of a failed write.
        if (xml.DocumentElement is not null)
            return WriteAllBytes(file, BytesOf(xml));
        writtenNotification(file, false);
        return Failed;
    }

    public abstract XmlDocument ReadXml(string file);

    public byte[] ReadAllBytes(string file)
    {
        lock (locker)
            return Disk.Files.Read(BuildPath(file));
    }

    public string[] ReadAllLines(string file)
    {
        // "\r\n" must come before "\r", or a Windows line end would split twice. The text
        // "a\r\nb\n" gives "a", "b" and "", and the last is dropped; an empty text gives no lines.
        var lines = ReadAllText(file).Split(["\r\n", "\r", "\n"], StringSplitOptions.None);
        return lines[^1] is "" ? lines[..^1] : lines;
    }

    public string ReadAllText(string file)
    {
        lock (locker)
            return Disk.ReadText(BuildPath(file));
    }

    public void Synchronize(Action<SynchronizationState> callback) => callback(SynchronizationState.SUCCESS);

    public IEnumerator<SynchronizationState> Synchronize()
    {
        yield return SynchronizationState.SUCCESS;
    }

    public IEnumerator<SynchronizationState> SynchronizeFile(string file) => Synchronize();

    public abstract void SynchronizeFile(string file, Action<SynchronizationState> callback);

    public abstract int Copy(string from, string to);

    public abstract bool OverwriteFile(string other, string mine);

    public abstract bool OverwriteFile(StorageUtilsImpl storage, string other, string mine);

    public string GetFileOwner(string file) => PlatformServices.Device.Name;

    public DateTime GetFileDate(string file) => File.GetLastWriteTime(BuildPath(file));

    public FileInfo GetFileInfo(string file) => new(BuildPath(file));

    public void writtenNotification(string file, bool result) => FileWritten?.Invoke(file, result);

    internal static byte[] BytesOf(XmlDocument xml)
    {
        using var stream = new MemoryStream();
        xml.Save(stream);
        return stream.ToArray();
    }

    /// <summary>
    /// Runs inside the lock of WriteAllBytes. An override must return false on failure, because an
    /// exception would skip the notification.
    /// </summary>
    protected virtual bool TryReplace(string file, byte[] data) => Disk.Try(() => Disk.Replace(BuildPath(file), data));
}
