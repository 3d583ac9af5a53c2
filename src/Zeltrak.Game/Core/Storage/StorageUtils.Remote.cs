/*
 * Passes cloud file operations to a single back end, held in a static field that InitRemoteStorage
 * fills once. Until then the calls still work but differ in their answers: whole-file reads throw
 * an IOException, writes are dropped, queries return a fallback value and synchronisations report
 * FAILED. Byte and text writes go through WriteOrSpendReserve with a size, while the other
 * operations call the back end directly.
 */
using System.Xml;

namespace Zeltrak.Game.Core.Storage;

public static partial class StorageUtils
{
    private const int RemoteBytesPerCharacter = 16;

    private static StorageUtilsImpl? remoteStorage;

    public static event Action? RemoteStorageChanged;

    /// <summary>The cloud back end; null until <see cref="InitRemoteStorage"/>.</summary>
    public static StorageUtilsImpl? RemoteStorage => remoteStorage;

    public static bool isRemoteStorageInitialized => remoteStorage is not null;

    /// <summary>Makes routines that synchronise every file with the back end that exists now.</summary>
    public static Func<IEnumerator<SynchronizationState>> GetRemoteDataSynchronizationCoroutine =>
        remoteStorage is null ? syncFailFunc : remoteStorage.Synchronize;

    /// <summary>Makes routines that synchronise one file with the back end that exists now.</summary>
    public static Func<string, IEnumerator<SynchronizationState>> SynchronizeFileCoroutine =>
        remoteStorage is null ? syncFileFailFunc : remoteStorage.SynchronizeFile;

    private static StorageUtilsImpl RemoteToRead => remoteStorage ?? throw new IOException("Cloud storage has not been started.");

    public static void InitRemoteStorage()
    {
        if (isRemoteStorageInitialized)
            return;
        // The field is set before Init runs, so code that Init reaches already finds the back end
        // through this class.
        remoteStorage = new GPGStorageImpl();
        remoteStorage.Init();
    }

    /// <summary>
    /// Without a back end the answer is true, so a caller waiting for readiness is not held up. It
    /// does not mean the cloud can be used; IsCloudStorageAvailable answers false in that case.
    /// </summary>
    public static bool IsRemoteStorageReady() => remoteStorage?.IsReady() ?? true;

    public static bool IsCloudStorageAvailable() => remoteStorage?.IsAvailable() ?? false;

    /// <summary>Lost when called before <see cref="InitRemoteStorage"/>.</summary>
    public static void EnableCloudStorage(bool useCloud) => remoteStorage?.EnableCloudStorage(useCloud);

    public static bool ExistsRemote(string file) => remoteStorage?.Exists(file) ?? false;

    public static bool DeleteRemote(string file) => remoteStorage?.Delete(file) ?? false;

    public static FileInfo GetFileInfoRemote(string file) => remoteStorage?.GetFileInfo(file) ?? new FileInfo("NO_FILE");

    public static string? GetRemoteFileOwner(string file) => remoteStorage?.GetFileOwner(file);

    /// <summary>
    /// The fallback is the current time, which looks newer than a file written earlier. Check
    /// isRemoteStorageInitialized before comparing dates.
    /// </summary>
    public static DateTime GetRemoteFileDate(string file) => remoteStorage?.GetFileDate(file) ?? WallClock.Now;

    public static byte[] ReadAllBytesRemote(string file) => RemoteToRead.ReadAllBytes(file);

    public static string[] ReadAllLinesRemote(string file) => RemoteToRead.ReadAllLines(file);

    public static string ReadAllTextRemote(string file) => RemoteToRead.ReadAllText(file);

    public static void WriteAllBytesRemote(string file, byte[] data)
    {
        Log.Info("[WriteAllBytesRemote] " + file);
        if (remoteStorage is not { } remote)
        {
            Log.Info("[WriteAllBytesRemote] no remote data");
            return;
        }
        Log.Info("[WriteAllBytesRemote] writing remote data");
        WriteOrSpendReserve(() => remote.WriteAllBytes(file, data), file, data.Length);
    }

    /// <summary>The upload's outcome comes later, through the back end's <see cref="StorageUtilsImpl.FileWritten"/>.</summary>
    public static void WriteAllTextRemote(string file, string text)
    {
        // The size passed on is an estimate from the character count: 1,000 characters count as
        // 16,000 bytes. The cast to long comes before the multiplication, because an int product
        // would overflow from 134,217,728 characters.
        if (remoteStorage is { } remote)
            WriteOrSpendReserve(() => remote.WriteAllText(file, text), file, (long)RemoteBytesPerCharacter * text.Length);
    }

    public static void WriteXmlRemote(string file, XmlDocument xml) => remoteStorage?.WriteXml(file, xml);

    public static void SynchronizeRemoteData(Action<SynchronizationState> callback)
    {
        // With no back end the callback runs before this method returns, so the caller must have
        // its own state ready before calling.
        if (remoteStorage is null)
            callback(SynchronizationState.FAILED);
        else
            remoteStorage.Synchronize(callback);
    }

    public static void SynchronizeFile(string file, Action<SynchronizationState> callback)
    {
        if (remoteStorage is null)
            callback(SynchronizationState.FAILED);
        else
            remoteStorage.SynchronizeFile(file, callback);
    }

    /// <summary>Replaces a local file with its cloud copy when that is newer; true when it did.</summary>
    public static bool OverwriteLocalFile(string file)
    {
        Log.Info("[OverwriteLocalFile]");
        // The same name is used on both sides. False means either that there is no back end or
        // that the back end did not replace the file.
        return remoteStorage?.OverwriteFile(localStorage, file, file) ?? false;
    }

    public static void OnRemoteStorageChanged() => RemoteStorageChanged?.Invoke();

    private static IEnumerator<SynchronizationState> syncFailFunc()
    {
        // Yields FAILED once and then ends, so a caller stepping through the routine gets a final
        // state here just as from a real synchronisation.
        yield return SynchronizationState.FAILED;
    }

    /// <summary>
    /// Ignores the name; it exists to match the delegate type that SynchronizeFileCoroutine
    /// returns.
    /// </summary>
    private static IEnumerator<SynchronizationState> syncFileFailFunc(string file) => syncFailFunc();
}
