using System.Xml;

namespace Zeltrak.Game.Core.Storage;

/// <summary>A folder beneath the working directory as a cloud that answers at once. The game itself uses <see cref="GPGStorageImpl"/>.</summary>
public sealed class EditorCloudStorageImpl : FolderStorage
{
    private const string Folder = "DataPlayer/Cloud";

    private bool cloudAvailable = true;

    public override string BuildPath(string file) => Path.Combine(Folder, file);

    public override void Init() => Directory.CreateDirectory(Folder);

    public override bool IsAvailable() => cloudAvailable;

    public override void EnableCloudStorage(bool useCloud) => cloudAvailable = useCloud;

    public override XmlDocument ReadXml(string file) => SaveFiles.Parse(ReadAllText(file));

    public override void SynchronizeFile(string file, Action<SynchronizationState> callback) =>
        throw new NotSupportedException("The folder cloud synchronises a file through a routine only.");

    public override int Copy(string from, string to) => throw new NotSupportedException("The folder cloud does not copy files.");

    /// <summary><paramref name="other"/> is a path of its own, not a name in the folder.</summary>
    public override bool OverwriteFile(string other, string mine)
    {
        Disk.Replace(other, ReadAllText(mine));
        return true;
    }

    public override bool OverwriteFile(StorageUtilsImpl storage, string other, string mine) =>
        storage.WriteAllText(other, ReadAllText(mine)) == 0;
}
