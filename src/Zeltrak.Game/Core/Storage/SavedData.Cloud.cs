/*
 * Moves the progress file to and from the cloud and compares saves by date. Uploads and downloads
 * share one throttle, LastTimeQuery, which CanUseCloud checks and whoever goes ahead must stamp.
 * LoadRemoteData runs as a coroutine: it steps a synchronisation until it ends, then Complete
 * reads the copy into the request's own list, so the store in _datos is not changed. A request
 * that timed out keeps its synchronisation, so that FillRemoteDataRequest can complete it later.
 */
using System.Xml;

namespace Zeltrak.Game.Core.Storage;

public static partial class SavedData
{
    /// <summary>Seconds.</summary>
    public const float TIME_BETWEEN_QUERIES = 120f;

    /// <summary>Engine time of the last cloud access. The cloud menu sets it to -1 to let the next one through.</summary>
    public static float LastTimeQuery = -1f;

    /// <summary>Writes the progress file and, when allowed, its cloud copy. It raises no event and makes no backup.</summary>
    public static void saveAllDataRemote() => SaveStore(remote: StorageUtils.IsCloudStorageAvailable(), backup: false);

    /// <summary>
    /// Only asks; it does not move the stamp. After an access at engine time 100 the next is
    /// allowed from 220 on, while a stamp of -1 allows one at once.
    /// </summary>
    public static bool CanUseCloud()
    {
        Log.Info($"[SavedData: CanUseCloud] Time: {Time.Now} LastTimeQuery:{LastTimeQuery}");
        return SaveFiles.IsCloudAccessDue(LastTimeQuery, TIME_BETWEEN_QUERIES);
    }

    /// <summary>Synchronises and reads the cloud copy. The last value yielded is a <see cref="SavedDataRequest"/>.</summary>
    public static IEnumerator LoadRemoteData(Component caller)
    {
        var request = new SavedDataRequest();
        // Within the interval the copy is read without synchronising first, so it may be older
        // than what the cloud holds.
        if (!CanUseCloud())
        {
            Log.Info("[SavedData:LoadRemoteData] using local data, trying not to overflow drive api");
            ReadCloudCopy(request, "[SavedData:LoadRemoteData] Exception when loading remote data (no drive api)");
            yield return request;
            yield break;
        }

        // Stamped before the synchronisation starts, so one that fails or times out uses up the
        // interval too.
        LastTimeQuery = Time.Now;
        var sync = new CoroutineWrapper<SynchronizationState>(StorageUtils.SynchronizeFileCoroutine(FILENAME), caller);
        // SYNC means still under way. Each pass runs one step on the caller and waits for it, so
        // the result is looked at again only after that step.
        while (sync.Result == SynchronizationState.SYNC)
        {
            Log.Info("[SavedData:LoadRemoteData] Step");
            yield return caller.Run(sync.Step());
        }

        Log.Info($"[SavedData:LoadRemoteData] result: {sync.Result}");
        // Complete does nothing for a time-out, so the code is set here. The wrapper is kept
        // because FillRemoteDataRequest reads its Result later.
        if (sync.Result == SynchronizationState.TIME_OUT)
        {
            Log.Info("[SavedData:LoadRemoteData] time out");
            request.rc = SaveFiles.CloudSyncTimedOut;
            request.sync = sync;
        }
        Complete(request, sync.Result, "[SavedData:LoadRemoteData] Exception when loading remote data");
        yield return request;
    }

    /// <summary>Completes a request that timed out, if its synchronisation has ended since.</summary>
    public static void FillRemoteDataRequest(SavedDataRequest req) =>
        Complete(req, req.sync!.Result, "[FillRemoteDataRequest] Exception when loading remote data");

    public static void loadremotexmltext(string file, XmlDocument xml) => xml.LoadXml(StorageUtils.ReadAllTextRemote(file));

    public static bool ExistRemoteSaveGame() => StorageUtils.ExistsRemote(FILENAME);

    public static string? RemoteSaveGameOwner() => StorageUtils.GetRemoteFileOwner(FILENAME);

    public static string RemoteSaveModificationDate() => DateUtils.LongDateAndTime(StorageUtils.GetRemoteFileDate(FILENAME));

    public static string LocalSaveModificationDate() => DateUtils.LongDateAndTime(StorageUtils.GetLocalFileDate(FILENAME));

    /// <summary>When a list was saved, in UTC; null when it has no usable timestamp.</summary>
    public static DateTime? GetSaveGameDate(List<SavedDataTuple> data) =>
        GetData(TIMESTAMP_KEY, data, out var stamp) ? SaveFiles.DateOf(stamp.valor) : null;

    public static DateTime? GetCurrentSaveDate() => GetSaveGameDate(_datos);

    /// <summary>
    /// The store takes the local side, so this is true only when s has the later timestamp; equal
    /// timestamps give false.
    /// </summary>
    public static bool IsNewerThanCurrentSaveGame(List<SavedDataTuple> s) => IsOlderSaveGame(_datos, s);

    /// <summary>A save without a date is older than any that has one.</summary>
    public static bool IsOlderSaveGame(List<SavedDataTuple> s1, List<SavedDataTuple> s2)
    {
        // With 10:00 in s1 and 10:05 in s2 the answer is true. Without a date in s2 it is false,
        // even when s1 has none either.
        var (local, cloud) = (GetSaveGameDate(s1), GetSaveGameDate(s2));
        Log.Info($"[SavedData:CompareSaveGames] Cloud Time: {cloud}");
        Log.Info($"[SavedData:CompareSaveGames] Local Time: {local}");
        return cloud is not null && (local is null || local < cloud);
    }

    public static string GetLocalizedLoadingError(int error_code) => SaveFiles.CloudErrorText(error_code);

    /// <summary>
    /// An upload refused by the throttle is not queued. Nothing is lost by that as each save sends
    /// the whole text, so the next one allowed carries the earlier changes too.
    /// </summary>
    private static void UploadWhenAllowed(string file, string text)
    {
        if (!CanUseCloud())
        {
            Log.Info("[SavedData:saveAllDataRemote] not saving remotely to not overflow the api");
            return;
        }
        StorageUtils.WriteAllTextRemote(file, text);
        LastTimeQuery = Time.Now;
    }

    /// <summary>
    /// States other than SUCCESS and FAILED leave the request as it is, so one that timed out keeps
    /// CloudSyncTimedOut until its synchronisation has ended.
    /// </summary>
    private static void Complete(SavedDataRequest request, SynchronizationState state, string failureLine)
    {
        if (state == SynchronizationState.SUCCESS)
            ReadCloudCopy(request, failureLine);
        else if (state == SynchronizationState.FAILED)
            request.rc = SaveFiles.CloudSyncFailed;
    }

    /// <summary>
    /// The document is parsed before FillData appends to request.state, so malformed text adds no
    /// entries. Malformed text and file errors both end as CloudCopyUnreadable; other exceptions
    /// reach the caller.
    /// </summary>
    private static void ReadCloudCopy(SavedDataRequest request, string failureLine)
    {
        var document = new XmlDocument { PreserveWhitespace = true };
        try
        {
            loadremotexmltext(FILENAME, document);
            FillData(document, request.state);
            request.rc = SaveFiles.Loaded;
        }
        catch (Exception error) when (error is XmlException || Disk.IsFileError(error))
        {
            Log.Info(failureLine);
            Log.Info($"Start XML:\n{document.OuterXml}\nEnd XML");
            request.rc = SaveFiles.CloudCopyUnreadable;
        }
    }
}
