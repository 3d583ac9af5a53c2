using System.Xml;

namespace Zeltrak.Game.Core.Storage;

/// <summary>
/// The one place through which the game reads and writes its files. It keeps a reserve of disk space, gives some back
/// when a write fails so that the write can be tried once more, and fills it up again once there is room.
/// </summary>
public static partial class StorageUtils
{
    public const string EXTRAMEMO_FILE = "mem0";

    /// <summary>The reserve's size when new, in bytes.</summary>
    public const int EXTRAMEMO_SIZE = 2_000_000;

    private const int BytesPerCharacter = 2;

    private static readonly LocalStorageImpl localStorage = new();

    static StorageUtils() => RefillReserve();

    /// <summary>Raised after each write of a local file through the facade: whether it reached the disk in the end.</summary>
    public static event Action<bool>? LocalWriteEnded;

    public static StorageUtilsImpl LocalStorage => localStorage;

    public static string BuildLocalPath(string file) => localStorage.BuildPath(file);

    public static bool ExistsLocal(string file) => localStorage.Exists(file);

    public static bool DeleteLocal(string file) => localStorage.Delete(file);

    /// <summary>Replaces an earlier file of the new name.</summary>
    public static void RenameLocal(string from, string to) => localStorage.Rename(from, to);

    /// <inheritdoc cref="LocalStorageImpl.MarkDamaged"/>
    public static void MarkDamagedLocal(string file, bool isDamaged) => localStorage.MarkDamaged(file, isDamaged);

    /// <summary>Whether a file failed to load in this run and has not been replaced since.</summary>
    public static bool IsDamagedLocal(string file) => localStorage.IsDamaged(file);

    public static byte[] ReadAllBytesLocal(string file) => localStorage.ReadAllBytes(file);

    public static string[] ReadAllLinesLocal(string file) => localStorage.ReadAllLines(file);

    public static string ReadAllTextLocal(string file) => localStorage.ReadAllText(file);

    public static FileInfo GetFileInfoLocal(string file) => localStorage.GetFileInfo(file);

    public static DateTime GetLocalFileDate(string file) => localStorage.GetFileDate(file);

    public static void WriteAllBytesLocal(string file, byte[] data)
    {
        Log.Info("[WriteAllBytesLocal]");
        WriteOrSpendReserve(() => localStorage.WriteAllBytes(file, data), EXTRAMEMO_FILE, data.Length);
    }

    public static int WriteAllTextLocal(string file, string text)
    {
        Log.Info("[WriteAllTextLocal]");
        return WriteOrSpendReserve(
            () => localStorage.WriteAllText(file, text),
            EXTRAMEMO_FILE,
            (long)BytesPerCharacter * text.Length
        );
    }

    /// <exception cref="IOException">The file could not be written.</exception>
    public static int WriteXmlLocal(string file, XmlDocument xml)
    {
        Log.Info("[WriteXmlLocal]");
        return localStorage.WriteXml(file, xml) == 0 ? 0 : throw new IOException($"{file} could not be written.");
    }

    /// <summary>Replaces an existing destination in one step.</summary>
    public static int CopyFileLocal(string from, string to) =>
        WriteOrSpendReserve(() => localStorage.CopyOver(from, to), EXTRAMEMO_FILE, LengthOf(from) ?? 0);

    /// <summary>
    /// After a failure the reserve becomes as long as <paramref name="measuredFile"/> less the bytes needed. After a write that
    /// went through, a reserve that was spent is made whole again.
    /// </summary>
    private static int WriteOrSpendReserve(Func<int> write, string measuredFile, long bytesNeeded)
    {
        var result = write();
        if (result != 0)
        {
            if (LengthOf(measuredFile) is { } length && Disk.Try(() => localStorage.Delete(EXTRAMEMO_FILE)))
                localStorage.WriteAllBytes(EXTRAMEMO_FILE, new byte[Math.Max(1, length - bytesNeeded)]);
            result = write();
        }
        if (result == 0)
            RefillReserve();
        LocalWriteEnded?.Invoke(result == 0);
        return result;
    }

    /// <summary>
    /// Writes the reserve whole when it is missing or was spent, beside the old one: a disk that is still full keeps what
    /// is left of it, so the next full disk finds room to give back as the first did.
    /// </summary>
    private static void RefillReserve()
    {
        if ((LengthOf(EXTRAMEMO_FILE) ?? 0) < EXTRAMEMO_SIZE)
            localStorage.WriteAllBytes(EXTRAMEMO_FILE, new byte[EXTRAMEMO_SIZE]);
    }

    private static long? LengthOf(string file) => localStorage.GetFileInfo(file) is { Exists: true } info ? info.Length : null;
}
