/*
 * Lists the cloud's saved games and downloads the wanted ones into the cache. The routine forms
 * queue until no fetch is running and then ask for the list; the callback form asks at once.
 * DownloadListed filters the answer, sets the number of pending downloads and starts them, and
 * each one ends in CountFile, whether it worked or not. The one that brings the number to zero
 * calls FinishFetch, which frees the turn and publishes one result for the whole set.
 */
namespace Zeltrak.Game.Core.Storage;

// Fetching every cloud file. Fetches run one at a time, in the order they were asked for.
public sealed partial class GPGStorageImpl
{
    private const float TIMEOUT_FETCH_SECONDS = 30f;

    private static readonly string[] FILES = [SavedData.FILENAME, "miscartas.dat"];

    private readonly List<FetchRequest> requestQueue = [];
    private int fetchReqId;
    private bool fetching;
    private bool fetchResult;
    private int fetchPendingDownloads;
    private int fetch_files_failed;
    private Action<SynchronizationState>? fetchCallback;

    /// <summary>How many files the running or last fetch has downloaded.</summary>
    public int fetch_files_success { get; private set; }

    /// <summary>Downloads the files whose cloud copy is newer than the cached one.</summary>
    public IEnumerator<SynchronizationState> Synchronize() => Fetch("[GPGStorageImpl:Synchronize]", SaveGamesReceived);

    /// <summary>Downloads every file.</summary>
    public IEnumerator<SynchronizationState> SynchronizeForceNetwork() =>
        Fetch("[GPGStorageImpl:SynchronizeForceNetwork]", SaveGamesReceivedForceNetwork);

    /// <summary>Downloads every file, without waiting for other fetches.</summary>
    public void Synchronize(Action<SynchronizationState> callback)
    {
        fetchCallback = callback;
        fetchPendingDownloads = FILES.Length;
        ListSavedGames(SaveGamesReceivedForceNetwork);
    }

    private IEnumerator<SynchronizationState> Fetch(string logLine, Action<CloudStatus, IReadOnlyList<CloudSave>?> listed)
    {
        // An iterator runs nothing until its first step, so the id and the place in the queue are
        // given then, not when the method is called.
        var request = new FetchRequest(fetchReqId++);
        while (!TakeTurn(request))
        {
            Log.Info($"Request {request.Id} waiting");
            yield return SynchronizationState.SYNC;
        }

        Log.Info($"Request {request.Id} fetching");
        Log.Info(logLine);
        ListSavedGames(listed);
        // The limit starts only now, so time spent in the queue is not charged. Passing it does
        // not give up the turn, which is held until FinishFetch.
        foreach (var state in CountDown(TIMEOUT_FETCH_SECONDS, () => fetching))
            yield return state;
        yield return Outcome(fetchResult);
    }

    /// <summary>A request that has gone a whole frame without a step was abandoned, and loses its place in the queue.</summary>
    private bool TakeTurn(FetchRequest request)
    {
        // Stamped before the clean-up below, so that a request cannot remove itself.
        request.LastStepped = Time.FrameCount;
        // At frame 100 a request last stepped at 99 stays and one last stepped at 98 goes. If that
        // one is stepped again later, it rejoins at the end.
        requestQueue.RemoveAll(queued => queued.LastStepped < Time.FrameCount - 1);
        if (!requestQueue.Contains(request))
            requestQueue.Add(request);
        if (fetching || requestQueue[0] != request)
            return false;
        requestQueue.RemoveAt(0);
        fetching = true;
        return true;
    }

    private void ListSavedGames(Action<CloudStatus, IReadOnlyList<CloudSave>?> listed)
    {
        // Cleared before the list is requested, since the answer may start counting files within
        // the call.
        fetch_files_failed = 0;
        fetch_files_success = 0;
        Cloud.List(listed);
    }

    private void SaveGamesReceived(CloudStatus status, IReadOnlyList<CloudSave>? games)
    {
        Log.Info("[GPGStorageImpl:SaveGamesReceived]");
        DownloadListed(status, games, IsNewerThanCache);
    }

    private void SaveGamesReceivedForceNetwork(CloudStatus status, IReadOnlyList<CloudSave>? games)
    {
        Log.Info("[GPGStorageImpl:SaveGamesReceivedForceNetwork]");
        // The cached timestamp is ignored, so a file of the same age is downloaded again.
        DownloadListed(status, games, _ => true);
    }

    private void DownloadListed(CloudStatus status, IReadOnlyList<CloudSave>? games, Func<CloudSave, bool> isWanted)
    {
        if (status != CloudStatus.Success || games is null)
        {
            FinishFetch(false);
            return;
        }

        // The list is fixed before any download starts: IsNewerThanCache reads metadata that a
        // finished download changes, so evaluating it again could give a different set from the
        // one counted.
        var wanted = games.Where(HasPlainName).Where(isWanted).ToList();
        // Set in full before the first download, which may finish within its call. Two files then
        // count 2, 1, 0 and finish once; counting them as they start could reach zero after the
        // first.
        fetchPendingDownloads = wanted.Count;
        // Without downloads no CountFile would run, so the fetch is ended here. A skipped name is
        // not a failure: a list of nothing else still succeeds.
        if (wanted.Count == 0)
            FinishFetch(true);
        wanted.ForEach(Download);
    }

    // The name becomes part of the cache's path.
    private static bool HasPlainName(CloudSave game)
    {
        var isPlain = Disk.IsPlainFileName(game.Name);
        if (!isPlain)
            Log.Warning($"[GPGStorageImpl:SaveGamesReceived] Skipping {game.Name}: not a plain file name");
        return isPlain;
    }

    private void Download(CloudSave game)
    {
        // A game that is already open goes straight to the handler that an open would have called.
        if (game.IsOpen)
        {
            FetchSavedGameOpened(CloudStatus.Success, game);
            return;
        }
        Log.Info($"[GPGStorageImpl:SaveGamesReceived] {game.Name} is not opened");
        Cloud.Open(game.Name, FetchSavedGameOpened);
    }

    private void FetchSavedGameOpened(CloudStatus status, CloudSave? game)
    {
        if (status != CloudStatus.Success || game is null)
        {
            Log.Warning($"Fetch Error opening game: {status}");
            // A file that fails must be counted too, or the pending number would never reach zero
            // and the turn would stay taken.
            CountFile(false);
            return;
        }
        Cloud.Read(game, (readStatus, data) => FetchSavedGameLoaded(readStatus, game, data));
    }

    private void FetchSavedGameLoaded(CloudStatus status, CloudSave game, byte[]? data)
    {
        const string tag = "[GPGStorageImpl:FetchSavedGameLoaded]";
        Log.Info("[GPGStorageImpl:SaveGamesReceived] Reading..." + game.Name);
        var cached = false;
        if (status != CloudStatus.Success)
        {
            Log.Warning($"{tag} Error reading game: {status}");
        }
        else if (data is null or [])
        {
            Log.Warning($"{tag} Error when reading game from the cloud, data is 0: {game.Name}");
        }
        else
        {
            Log.Info($"{tag} success={status}");
            Log.Info($"{tag} file={game.Name}");
            cached = CacheDownload(game, data, tag, $"{tag} file=");
        }
        CountFile(cached);
    }

    private void CountFile(bool downloaded)
    {
        if (downloaded)
            fetch_files_success++;
        else
            fetch_files_failed++;
        // One failure fails the whole fetch but undoes nothing: of three files with one failed,
        // two stay in the cache and the result is FAILED.
        if (--fetchPendingDownloads == 0)
            FinishFetch(fetch_files_failed == 0);
    }

    private void FinishFetch(bool succeeded)
    {
        // The turn is freed and the result stored before the callback, so that the callback
        // already sees the fetch as ended.
        fetching = false;
        fetchResult = succeeded;
        fetchCallback?.Invoke(Outcome(succeeded));
    }

    private sealed class FetchRequest(int id)
    {
        public int Id => id;
        /// <summary>
        /// The frame of the last TakeTurn, by which waiting requests are told from abandoned ones.
        /// </summary>
        public int LastStepped { get; set; }
    }
}
