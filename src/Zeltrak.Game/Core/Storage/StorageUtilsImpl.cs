using System.Xml;

namespace Zeltrak.Game.Core.Storage;

/// <summary>A storage back end. Writes and copies answer 0, or a negative code; reads throw.</summary>
public interface StorageUtilsImpl
{
    event Action? StorageChanged;
    event FileWriteDelegate? FileWritten;

    /// <summary>Where the back end keeps, or caches, a file.</summary>
    string BuildPath(string file);

    void Init();

    bool IsReady();

    bool IsAvailable();

    /// <summary>The player's cloud-save switch.</summary>
    void EnableCloudStorage(bool useCloud);

    bool Exists(string file);

    bool Delete(string file);

    int WriteAllBytes(string file, byte[] data);

    int WriteAllText(string file, string text);

    int WriteXml(string file, XmlDocument xml);

    XmlDocument ReadXml(string file);

    byte[] ReadAllBytes(string file);

    string[] ReadAllLines(string file);

    string ReadAllText(string file);

    void Synchronize(Action<SynchronizationState> callback);

    /// <summary>Brings the whole store up to date. Step it once a frame.</summary>
    IEnumerator<SynchronizationState> Synchronize();

    IEnumerator<SynchronizationState> SynchronizeFile(string file);

    void SynchronizeFile(string file, Action<SynchronizationState> callback);

    int Copy(string from, string to);

    /// <summary>Copies this store's <paramref name="mine"/> over <paramref name="other"/> when needed; true when it did.</summary>
    bool OverwriteFile(string other, string mine);

    /// <inheritdoc cref="OverwriteFile(string, string)"/>
    bool OverwriteFile(StorageUtilsImpl storage, string other, string mine);

    /// <summary>The device that wrote the file.</summary>
    string GetFileOwner(string file);

    /// <summary>The last modification, in local time.</summary>
    DateTime GetFileDate(string file);

    FileInfo GetFileInfo(string file);
}
