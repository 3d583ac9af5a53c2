/*
 * Runs as a coroutine that brings the in-memory progress, then the cards, up to the cloud's state.
 * Each half downloads its copy, lets CloudFlows judge whether it is usable, and replaces the local
 * data only if the copy is newer. An unusable progress copy ends the run before the cards;
 * unusable cards leave progress already taken in place.
 */
namespace Zeltrak.Game.App.Boot;

/// <summary>Takes the cloud copies of the progress and the cards where they are newer than this device's. Nothing writes a file.</summary>
public static class CloudSessionSync
{
    public static IEnumerator Run(Component owner, bool hideToastAtEnd)
    {
        Log.Info("Synchronizing session...");
        if (!StorageUtils.IsCloudStorageAvailable())
        {
            Log.Info("No cloud storage");
            yield break;
        }
        var toast = AppExitManager.Instance.NotificationUI;
        toast?.ShowSyncing("Syncing");
        Log.Info("Synchronizing savegame");
        if (SavedData.ExistRemoteSaveGame())
        {
            var download = new Outcome<SavedDataRequest>();
            yield return download.Of(SavedData.LoadRemoteData(owner));
            var usable = new Outcome<bool>();
            // The one flag serves two purposes: a caller that wants the toast hidden at the end is
            // also treated as not booting.
            yield return usable.Of(CloudFlows.HandleProgress(owner, download.Value!, isBoot: !hideToastAtEnd));
            if (!usable.Value)
            {
                toast?.EnqueueDownloadFailure("Progress");
                yield break;
            }
            if (SavedData.IsNewerThanCurrentSaveGame(download.Value!.state))
            {
                // The backup has to come before SetData, which replaces the progress it keeps.
                SavedData.CreateBackup();
                SavedData.SetData(download.Value.state);
            }
            toast?.EnqueueSynced("Progress");
        }
        Log.Info("Synchronizing cards");
        if (LoadCartas.ExistRemoteSaveGame())
        {
            var download = new Outcome<DataCardsLoadingResult>();
            yield return download.Of(LoadCartas.LoadRemoteData(owner));
            var usable = new Outcome<bool>();
            yield return usable.Of(CloudFlows.HandleCards(owner, download.Value!, isBoot: !hideToastAtEnd));
            if (!usable.Value)
            {
                toast?.EnqueueDownloadFailure("Cards");
                yield break;
            }
            var (local, cloud) = (LoadCartas.LastModificationDate, download.Value!.date);
            // A cloud deck without a date is never taken, a local one without a date always yields
            // to a dated one, and equal dates keep the local deck.
            if (cloud is not null && (local is null || local < cloud))
            {
                LoadCartas.CreateBackup();
                LoadCartas.SetDeck(download.Value.state);
                // Taking over the cloud's date makes a repeat run with the same copy find equal
                // dates and skip it.
                LoadCartas.LastModificationDate = cloud;
            }
            toast?.EnqueueSynced("Cards");
        }
        // Notices still queued keep the toast open.
        if (hideToastAtEnd && toast is not null && !toast.HasPendingNotifications())
            toast.Hide();
    }
}
