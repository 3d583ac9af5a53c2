/*
 * Keeps files in the data folder and protects those marked as damaged. MarkDamaged marks a name;
 * Delete and TryReplace then go through SetAsideIfDamaged, which must succeed before the base
 * class acts. The marks are held in memory only, by file name.
 */
using System.Xml;

namespace Zeltrak.Game.Core.Storage;

/// <summary>The files of the data folder.</summary>
public sealed class LocalStorageImpl : FolderStorage
{
    private readonly HashSet<string> damaged = [];

    public override string BuildPath(string file) => PlatformServices.DataFolder.PathOf(file);

    /// <summary>A damaged file may still be mended by hand, so it is set aside rather than replaced or deleted.</summary>
    public void MarkDamaged(string file, bool isDamaged)
    {
        if (isDamaged)
            damaged.Add(file);
        else
            damaged.Remove(file);
    }

    public bool IsDamaged(string file) => damaged.Contains(file);

    public override bool Delete(string file) => SetAsideIfDamaged(file) && base.Delete(file);

    public void Rename(string from, string to)
    {
        lock (locker)
            Disk.Files.Rename(BuildPath(from), BuildPath(to));
        // The mark belongs to the name: left in place, it would have the next file called from set
        // aside as damaged.
        damaged.Remove(from);
    }

    public override XmlDocument ReadXml(string file) => throw new NotSupportedException("Local files are read as text or bytes.");

    public override void SynchronizeFile(string file, Action<SynchronizationState> callback) => Synchronize(callback);

    /// <summary>Fails when the destination exists.</summary>
    public override int Copy(string from, string to)
    {
        lock (locker)
            return Exists(to) ? CopyFailed(to) : CopyOver(from, to);
    }

    /// <summary>Copies a file, replacing the destination in one step.</summary>
    public int CopyOver(string from, string to)
    {
        lock (locker)
        {
            byte[] content = [];
            // The source is read whole before the destination is touched, so a failed read leaves
            // the destination as it was.
            return Disk.Try(() => content = ReadAllBytes(from)) && TryReplace(to, content) ? 0 : CopyFailed(to);
        }
    }

    public override bool OverwriteFile(string other, string mine) => OverwriteFile(this, other, mine);

    /// <summary>
    /// Writes the text of mine over other in the given storage, only where other already exists and
    /// without comparing dates.
    /// </summary>
    public override bool OverwriteFile(StorageUtilsImpl storage, string other, string mine)
    {
        var text = "";
        return storage.Exists(other) && Disk.Try(() => text = ReadAllText(mine)) && storage.WriteAllText(other, text) == 0;
    }

    protected override bool TryReplace(string file, byte[] data) => SetAsideIfDamaged(file) && base.TryReplace(file, data);

    /// <summary>
    /// True when the file is unmarked or has just been set aside. If setting aside fails, the mark
    /// stays and the caller leaves the file alone, so a later attempt tries again.
    /// </summary>
    private bool SetAsideIfDamaged(string file) =>
        !damaged.Contains(file) || (Disk.SetAsideDamaged(BuildPath(file)) && damaged.Remove(file));

    private int CopyFailed(string to)
    {
        writtenNotification(to, false);
        return Failed;
    }
}
