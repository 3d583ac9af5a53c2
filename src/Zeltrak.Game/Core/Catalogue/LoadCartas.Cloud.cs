/*
 * Reads and writes the cloud copy of the collection, with both directions spaced out by one shared
 * stamp, LastTimeQuery: a synchronised read or an upload sets it, so each can hold back the other.
 * A read runs as a coroutine and ends in a result that carries a code, the entries and the date.
 * After a time-out the result also keeps the running synchronisation, which FillRemoteDataRequest
 * can complete later. An upload first checks that it would not replace stored cards with a lost or
 * empty collection.
 */
using System.Xml;

namespace Zeltrak.Game.Core.Catalogue;

// The cloud copy of the collection.
public static partial class LoadCartas
{
    /// <summary>Seconds.</summary>
    public const float TIME_BETWEEN_QUERIES = 120f;

    private const string CloudLogTag = "[LoadCartas:LoadRemoteData]";
    private const string CloudReadFailed = "Exception when loading remote data";

    /// <summary>Engine time of the last cloud access. The cloud menu sets it to -1 to let the next one through.</summary>
    public static float LastTimeQuery = -1f;

    public static bool CanUseCloud() => SaveFiles.IsCloudAccessDue(LastTimeQuery, TIME_BETWEEN_QUERIES);

    public static bool ExistRemoteSaveGame() => StorageUtils.ExistsRemote(_filename);

    public static string GetLocalizedLoadingError(int error_code) => SaveFiles.CloudErrorText(error_code);

    /// <summary>Reads the cloud copy, synchronising it first when allowed. Yields a <see cref="DataCardsLoadingResult"/> last.</summary>
    public static IEnumerator LoadRemoteData(Component caller)
    {
        var result = new DataCardsLoadingResult();
        if (CanUseCloud())
        {
            // Set before the outcome is known, so an attempt that fails or times out also uses up
            // the interval.
            LastTimeQuery = Time.Now;
            var sync = new CoroutineWrapper<SynchronizationState>(StorageUtils.SynchronizeFileCoroutine(_filename), caller);
            while (sync.Result == SynchronizationState.SYNC)
                yield return caller.Run(sync.Step());
            Conclude(result, sync);
        }
        else
        {
            Log.Info($"{CloudLogTag} using local data, trying not to overflow drive api");
            // Skipping the synchronisation is no error in itself: the code is still Loaded if the
            // copy at hand can be parsed.
            result.rc = ReadCloudCopy(result, $"{CloudLogTag} {CloudReadFailed} (no drive api)");
        }
        yield return result;
    }

    /// <summary>Finishes a read that timed out, if its synchronisation has ended since.</summary>
    public static void FillRemoteDataRequest(DataCardsLoadingResult dataloading) =>
        dataloading.rc = dataloading.sync?.Result switch
        {
            SynchronizationState.SUCCESS => ReadCloudCopy(dataloading, $"[FillRemoteDataRequest] {CloudReadFailed}"),
            SynchronizationState.FAILED => SaveFiles.CloudSyncFailed,
            _ => dataloading.rc,
        };

    /// <summary>
    /// Null or empty text becomes an XmlException, so ReadCloudCopy reports it with the same code
    /// as malformed XML.
    /// </summary>
    public static void loadremotexmltext(string file, XmlDocument xml) =>
        xml.LoadXml(StorageUtils.ReadAllTextRemote(file) is { Length: > 0 } text ? text : throw new XmlException("Empty data!"));

    private static void Conclude(DataCardsLoadingResult result, CoroutineWrapper<SynchronizationState> sync)
    {
        Log.Info($"{CloudLogTag} result: {sync.Result}");
        // The code and the synchronisation are stored together because FillRemoteDataRequest,
        // given a null sync, would leave the timed-out code as it is.
        if (sync.Result == SynchronizationState.TIME_OUT)
        {
            Log.Info($"{CloudLogTag} time out");
            (result.rc, result.sync) = (SaveFiles.CloudSyncTimedOut, sync);
            return;
        }
        result.rc =
            sync.Result == SynchronizationState.SUCCESS
                ? ReadCloudCopy(result, $"{CloudLogTag} {CloudReadFailed}")
                : SaveFiles.CloudSyncFailed;
    }

    /// <summary>A collection that was lost, or holds no card, never goes over a cloud copy that holds some.</summary>
    private static bool KeepsCloudCopy()
    {
        // With at least one card in memory and no loss flagged, the answer comes without reading
        // the cloud file.
        if (allyourcards.Count > 0 && !CollectionLost)
            return false;
        try
        {
            return StorageUtils.ExistsRemote(_filename)
                && SaveFiles.CountEntries(StorageUtils.ReadAllTextRemote(_filename), RootElement, EntryElement) > 0;
        }
        catch (Exception error) when (error is XmlException or InvalidOperationException || Disk.IsFileError(error))
        {
            // A copy that cannot be read or parsed counts as holding no cards, so the upload may
            // replace it.
            return false;
        }
    }

    private static int ReadCloudCopy(DataCardsLoadingResult result, string failureLine)
    {
        var document = new XmlDocument();
        try
        {
            loadremotexmltext(_filename, document);
            // The date is stored before the entries are read, so a failure in FillData leaves a
            // date beside the unreadable code; judge the result by its code.
            result.date = FindDate(document);
            FillData(document, result.state);
            return SaveFiles.Loaded;
        }
        catch (Exception error) when (error is XmlException or InvalidOperationException || Disk.IsFileError(error))
        {
            Log.Info($"{failureLine}\n{CloudLogTag} Start XML:\n{document.OuterXml}\n{CloudLogTag} End XML");
            return SaveFiles.CloudCopyUnreadable;
        }
    }

    private static void Upload(string file, string text)
    {
        // Comes before the interval check, so a refused upload leaves the stamp untouched.
        if (KeepsCloudCopy())
        {
            Log.Warning("[LoadCartas:savetext] the cloud copy holds cards that this device has lost; it is kept");
            return;
        }
        if (CanUseCloud())
        {
            LastTimeQuery = Time.Now;
            StorageUtils.WriteAllTextRemote(file, text);
        }
        else
        {
            // The text is dropped, not queued: the cloud copy stays as it was until a later call
            // gets through.
            Log.Info("[LoadCartas:savetext] not saving remotely to not overflow the api");
        }
    }
}
