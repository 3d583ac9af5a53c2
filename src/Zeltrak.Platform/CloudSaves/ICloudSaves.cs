namespace Zeltrak.Platform.CloudSaves;

/// <summary>The signed-in player's saved games, shared between their devices. Every request goes to the cloud itself.</summary>
public interface ICloudSaves
{
    /// <summary>A name that was never committed to opens as an empty saved game.</summary>
    void Open(string name, Action<CloudStatus, CloudSave?> done);

    void Read(CloudSave opened, Action<CloudStatus, byte[]?> done);

    /// <summary>When someone else has committed since the opening, the copy with the longest played time is kept.</summary>
    void Commit(CloudSave opened, CloudSaveUpdate update, byte[] data, Action<CloudStatus, CloudSave?> done);

    void List(Action<CloudStatus, IReadOnlyList<CloudSave>?> done);

    void Delete(CloudSave save);
}
