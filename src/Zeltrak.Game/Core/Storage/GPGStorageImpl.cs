using System.Xml;

namespace Zeltrak.Game.Core.Storage;

/// <summary>
/// The player's files as cloud saved games. Each has a cache file in the data folder: uploads leave from it, downloads land
/// in it, and reads are answered from it.
/// </summary>
public sealed partial class GPGStorageImpl : StorageUtilsImpl
{
    /// <summary>The progress key that says the game is played on several devices.</summary>
    public const string MULTIDEVICE_KEY = "multidevice";

    private const string CacheSuffix = ".gpg";

    private readonly Lock threadLock = new();
    private readonly Dictionary<string, GPGSavedGame> metadata = [];

    /// <summary>The player's cloud-save switch.</summary>
    private bool useClodStorage = true;
    private bool ready;

    /// <summary>The outcome of each upload.</summary>
    public event FileWriteDelegate? FileWritten;

    /// <summary>Never raised: the cloud does not announce changes.</summary>
    public event Action? StorageChanged
    {
        add { }
        remove { }
    }

    private static ICloudSaves Cloud => PlatformServices.Cloud;

    public string BuildPath(string file) => PlatformServices.DataFolder.PathOf(file) + CacheSuffix;

    public void Init()
    {
        Log.Info("[GPGStorageImpl:Init]");
        CaptureScreenshot();
        ready = true;
    }

    /// <summary>Signs the player in if need be. The back end is ready afterwards, whatever the answer.</summary>
    public void auth()
    {
        if (PlatformServices.Account.IsSignedIn)
            ready = true;
        else
            PlatformServices.Account.SignIn(_ => ready = true);
    }

    public bool IsReady() => ready;

    public bool IsAvailable() => useClodStorage && PlatformServices.Account is { IsSetUp: true, IsSignedIn: true };

    public void EnableCloudStorage(bool useCloud) => useClodStorage = useCloud;

    /// <summary>The cloud settles conflicts itself, by the longest played time.</summary>
    public bool HasConflicts() => false;

    /// <summary>A conflict between two copies of a save needs no answer here: none is ever reported, so nothing registers this.</summary>
    public void ConflictCallback() { }

    public void ClearMetadatas() => metadata.Clear();

    /// <summary>Only files that this run has uploaded or downloaded are known.</summary>
    public bool Exists(string file)
    {
        Log.Info("[GPGStorageImpl:Exists]");
        return metadata.ContainsKey(file) && Disk.Files.Exists(BuildPath(file));
    }

    public bool Delete(string file)
    {
        Log.Info("[GPGStorageImpl:Delete]");
        Cloud.Delete(metadata[file].gpggame);
        metadata.Remove(file);
        Disk.Files.Delete(BuildPath(file));
        return true;
    }

    public string ReadAllText(string file)
    {
        lock (threadLock)
            return Disk.ReadText(BuildPath(file));
    }

    public int WriteAllBytes(string file, byte[] data) => throw TextOnly();

    public int WriteXml(string file, XmlDocument xml) => throw TextOnly();

    public XmlDocument ReadXml(string file) => throw TextOnly();

    public byte[] ReadAllBytes(string file) => throw TextOnly();

    public string[] ReadAllLines(string file) => throw TextOnly();

    public int Copy(string from, string to) => throw TextOnly();

    /// <summary>Copies a download that has not been copied yet to the path <paramref name="other"/>.</summary>
    public bool OverwriteFile(string other, string mine)
    {
        if (!metadata[mine].needsync)
        {
            Log.Info("[GPGStorageImpl:OverwriteFile] sync NOT needed! " + mine);
            return false;
        }
        lock (threadLock)
            return CopyDown(mine, text => Disk.Try(() => Disk.Replace(other, text)));
    }

    /// <summary>Decides by the dates alone.</summary>
    public bool OverwriteFile(StorageUtilsImpl storage, string other, string mine)
    {
        var localDate = storage.GetFileDate(other);
        Log.Info($"[GPGStorageImpl:OverwriteFile] 2. Local Time: {localDate}");
        var cloudDate = GetFileDate(mine);
        Log.Info($"[GPGStorageImpl:OverwriteFile] 2. Cloud Time: {cloudDate}");
        if (storage.Exists(other) && localDate >= cloudDate)
        {
            Log.Info("[GPGStorageImpl:OverwriteFile 2] sync NOT needed! " + mine);
            return false;
        }
        return CopyDown(mine, text => storage.WriteAllText(other, text) == 0);
    }

    /// <summary>The model of the device that uploaded the file; empty for a file that this run has not seen in the cloud.</summary>
    public string GetFileOwner(string file) => metadata.TryGetValue(file, out var entry) ? entry.gpggame.Description : "";

    public DateTime GetFileDate(string file) => metadata[file].gpggame.LastModified.ToLocalTime();

    public FileInfo GetFileInfo(string file) => new(BuildPath(file));

    public void writtenNotification(string file, bool result) => FileWritten?.Invoke(file, result);

    private static NotSupportedException TextOnly() => new("Cloud files are only read and written whole, as text.");

    private bool CopyDown(string file, Func<string, bool> write)
    {
        Log.Info("[GPGStorageImpl:OverwriteFile] sync needed! " + file);
        if (!write(ReadAllText(file)))
            return false;
        metadata[file].needsync = false;
        return true;
    }

    private bool TryWriteCache(string file, string text) => Disk.Try(() => Disk.Replace(BuildPath(file), text));

    private GPGSavedGame Remember(CloudSave game)
    {
        if (!metadata.TryGetValue(game.Name, out var entry))
            metadata[game.Name] = entry = new GPGSavedGame { gpggame = game };
        entry.gpggame = game;
        return entry;
    }
}
