/*
 * Brings one cloud file into the cache when the cloud copy is newer. The file is opened, its
 * timestamp compared, its bytes read and then cached with their metadata; whichever step ends this
 * chain calls FinishFile, which lowers the working flag, stores the result and runs the callback.
 * The routine form polls that flag, while the callback form leaves the news to FinishFile.
 * CountDown, Outcome, IsNewerThanCache and CacheDownload also serve the fetch of all files.
 */
using System.Text;

namespace Zeltrak.Game.Core.Storage;

// Synchronising one file. Overlapping synchronisations are not queued: they share one outcome.
public sealed partial class GPGStorageImpl
{
    private const float TIMEOUT_FILE_SECONDS = 20f;

    private bool syncFile;
    private bool syncFileResult;
    private Action<SynchronizationState>? syncCallback;

    public IEnumerator<SynchronizationState> SynchronizeFile(string file)
    {
        Log.Info("[GPGStorageImpl:SynchronizeFile]" + file);
        // Raised before the open, so that an answer given within the call itself can lower it;
        // raised afterwards, it would stay up and the loop would go on waiting.
        syncFile = true;
        Cloud.Open(file, SavedGameOpened);
        foreach (var state in CountDown(TIMEOUT_FILE_SECONDS, () => syncFile))
            yield return state;
        Log.Info($"[GPGStorageImpl:SynchronizeFile] result {syncFileResult}");
        yield return Outcome(syncFileResult);
    }

    public void SynchronizeFile(string file, Action<SynchronizationState> callback)
    {
        syncCallback = callback;
        Cloud.Open(file, SavedGameOpened);
    }

    private static SynchronizationState Outcome(bool succeeded) =>
        succeeded ? SynchronizationState.SUCCESS : SynchronizationState.FAILED;

    /// <summary>The limit cancels nothing: it only changes what is yielded while the work goes on.</summary>
    private static IEnumerable<SynchronizationState> CountDown(float seconds, Func<bool> isWorking)
    {
        // Each step charges one frame, so the routine must be stepped once a frame. With 20
        // seconds and frames of 0.5, forty steps yield SYNC, the fortieth leaving exactly 0, and
        // later ones TIME_OUT until the work ends.
        while (isWorking())
        {
            seconds -= Time.Delta;
            yield return seconds < 0 ? SynchronizationState.TIME_OUT : SynchronizationState.SYNC;
        }
    }

    private void SavedGameOpened(CloudStatus status, CloudSave? game)
    {
        if (status != CloudStatus.Success || game is null)
        {
            Log.Warning($"Error opening game: {status}");
            FinishFile(false);
            return;
        }

        Log.Warning($"[GPGStorageImpl:SavedGameOpened] game: {game.Name}  opened");
        // A cache that is up to date counts as success, so SUCCESS does not prove that anything
        // was downloaded.
        if (IsNewerThanCache(game))
            Cloud.Read(game, (readStatus, data) => SavedGameLoaded(readStatus, game, data));
        else
            FinishFile(true);
    }

    private void SavedGameLoaded(CloudStatus status, CloudSave game, byte[]? data)
    {
        const string tag = "[GPGStorageImpl:SavedGameLoaded]";
        // Stays false on a failed read and on empty data, so an empty download never replaces the
        // cached copy.
        var cached = false;
        if (status != CloudStatus.Success)
        {
            Log.Warning($"{tag} Error reading game from the cloud: {status}");
        }
        else if (data is null or [])
        {
            Log.Warning($"{tag} Error reading game from the cloud, data bytes is 0: {game.Name}");
        }
        else
        {
            Log.Info($"{tag}, success={status}");
            Log.Info($"{tag}, success={game.Name}");
            cached = CacheDownload(game, data, tag, "SaveGameLoaded, success=");
        }
        FinishFile(cached);
    }

    private void FinishFile(bool succeeded)
    {
        // Flag and result are settled before the callback runs, so a callback that starts another
        // synchronisation does not have its flag lowered here.
        syncFile = false;
        syncFileResult = succeeded;
        syncCallback?.Invoke(Outcome(succeeded));
    }

    private bool IsNewerThanCache(CloudSave game)
    {
        if (metadata.TryGetValue(game.Name, out var known))
            Log.Info("Metadata exists, checking the timestamp");
        // Equal timestamps count as not newer, which spares a second download of the copy already
        // held.
        var isNewer = known is null || game.LastModified > known.gpggame.LastModified;
        Log.Info((isNewer ? "New savegame for: " : "The savegame is older: ") + game.Name);
        return isNewer;
    }

    /// <summary>The metadata is remembered only with its data, or a retry would take a stale cache for up to date.</summary>
    private bool CacheDownload(CloudSave game, byte[] data, string tag, string successPrefix)
    {
        lock (threadLock)
        {
            if (!TryWriteCache(game.Name, Encoding.UTF8.GetString(data)))
            {
                Log.Warning($"{tag} Error when writing the cloud data. Exception thrown: {game.Name}");
                return false;
            }
            Log.Info($"{successPrefix}{game.Name} needs synchronization");
            Remember(game).needsync = true;
            return true;
        }
    }
}
