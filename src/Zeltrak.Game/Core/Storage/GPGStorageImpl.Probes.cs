namespace Zeltrak.Game.Core.Storage;

// Whether the game can write its files and whether its shipped content is there. The shipped content stands where a
// phone keeps its expansion file: the game's content folder.
public sealed partial class GPGStorageImpl
{
    public const int ProbePassed = 0;
    public const int ProbeReadBackFailed = -1;
    public const int ProbeWriteFailed = -2;
    public const int ProbeMissingAfterWrite = -4;
    public const int ProbeUnreadable = -8;
    public const int ProbeNotMounted = -16;

    /// <summary>A content folder of at most this size, in bytes, counts as damaged.</summary>
    public const long SmallestContent = 160_000_000;

    private const string TestFile = "test";
    private const string FirstMission = "missions/mission_1";

    public static int CheckStorageWritePermission() => WriteTestFile();

    /// <summary>Writes an empty file in the data folder and reads it back. The file stays.</summary>
    public static int WriteTestFile() =>
        Probe(PlatformServices.DataFolder.PathOf(TestFile), "[WriteTestFile] path to check: ", ProbeReadBackFailed);

    /// <summary>Whether the shipped content can be opened and read.</summary>
    public static int ReadOBB()
    {
        var root = ContentFolder.Root;
        Log.Info("[ReadOBB] root:" + root);
        Log.Info("[ReadOBB] path:" + root);
        Log.Info("[ReadOBB] main:" + root);
        if (!Directory.Exists(root))
        {
            Log.Info("[ReadOBB] OBB file doesn't exists");
            return ProbeWriteFailed;
        }
        var readable = false;
        if (!Disk.Try(() => readable = Directory.EnumerateFileSystemEntries(root).Any()))
            return ProbeMissingAfterWrite;
        return readable ? ProbePassed : ProbeUnreadable;
    }

    /// <summary>Whether the first mission, which every install ships, can be loaded.</summary>
    public static bool ExistsOBBMain()
    {
        try
        {
            if (AssetStore.Has<TextAsset>(FirstMission))
            {
                Log.Info("OBB file is OK!");
                return true;
            }
            Log.Info("OBB file doesn't exists: null");
            return false;
        }
        catch (Exception error) when (error is IOException or InvalidOperationException or UnauthorizedAccessException)
        {
            Log.Info("OBB file doesn't exists: Exception");
            return false;
        }
    }

    /// <summary>As <see cref="ReadOBB"/>, and the content must be larger than <see cref="SmallestContent"/> and readable.</summary>
    public static int CheckOBB()
    {
        var root = ContentFolder.Root;
        Log.Info("root:" + root);
        Log.Info("path:" + root);
        Log.Info("main:" + root);
        if (!Directory.Exists(root))
        {
            Log.Info("OBB file doesn't exists");
            return ProbeWriteFailed;
        }
        long size = 0;
        if (
            !Disk.Try(() =>
                size = new DirectoryInfo(root).EnumerateFiles("*", SearchOption.AllDirectories).Sum(file => file.Length)
            )
        )
            return ProbeUnreadable;
        if (size <= SmallestContent)
        {
            Log.Info("OBB file is corrupted");
            return ProbeMissingAfterWrite;
        }
        return ProbePassed;
    }

    /// <summary>The same probe in the user's folder of application data, which stands for a phone's external storage.</summary>
    public static int CheckExternalStorageWritePermission() =>
        ExternalProbe(
            ExternalRoot,
            "[CheckWriteExternalWritePermission] folder: ",
            "[CheckWriteExternalWritePermission] path to check: "
        );

    public static int CheckExternalSDWritePermission() =>
        ExternalProbe(
            SdCard,
            "[CheckWriteExternalSDWritePermission] folder: ",
            "[CheckWriteExternalSDWritePermission] path to check: "
        );

    public static bool UsesSDCard() => ExternalRoot.Contains("sdcard", StringComparison.Ordinal);

    public static bool ExistExternalSDCard() => Directory.Exists(SdCard);

    private const string SdCard = "/sdcard";

    private static string ExternalRoot => Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);

    private static int ExternalProbe(string root, string folderLog, string fileLog)
    {
        if (!Directory.Exists(root))
            return ProbeUnreadable;
        var folder = Path.Combine(root, "Android/data/", "Zeltrak", "files");
        Log.Info(folderLog + folder);
        if (!Disk.Try(() => Directory.CreateDirectory(folder)))
            return ProbeWriteFailed;
        return Probe(Path.Combine(folder, TestFile), fileLog, ProbeNotMounted);
    }

    private static int Probe(string path, string logPrefix, int readBackFailed)
    {
        Log.Info(logPrefix + path);
        if (!Disk.Try(() => Disk.Files.Write(path, [])))
            return ProbeWriteFailed;
        if (!Disk.Files.Exists(path))
            return ProbeMissingAfterWrite;
        return Disk.Try(() => Disk.Files.Read(path)) ? ProbePassed : readBackFailed;
    }
}
