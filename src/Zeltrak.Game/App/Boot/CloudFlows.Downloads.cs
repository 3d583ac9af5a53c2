/*
 * Turns a failed cloud download into questions for the player, until the data is usable or the
 * cloud is given up. HandleProgress and HandleCards wrap their request in a DownloadFailure whose
 * delegates work on that same request, and HandleDownloadFailure loops on its code. Callers run
 * this through an Outcome and must check the final bool before using the request's state.
 */
namespace Zeltrak.Game.App.Boot;

// What a failed download of the progress or the cards asks of the player.
public static partial class CloudFlows
{
    /// <summary>What to do when a cloud download gave no usable data. The last value yielded says whether it now has.</summary>
    public static IEnumerator HandleDownloadFailure(Component owner, DownloadFailure failure)
    {
        var manager = AppExitManager.Instance;
        var (result, actionTaken) = (false, false);
        // The code is read anew on each turn: a -2 whose retry leaves another -2 asks again, while
        // one that leaves -3 moves on to the waiting question.
        while (!actionTaken)
        {
            switch (failure.Code())
            {
                case -1:
                    manager.NotificationUI?.EnqueueDownloadFailure(failure.Label);
                    if (manager.Error is { } panel)
                    {
                        var text = $"{SaveFiles.CloudErrorText(-1)}. {Text("CLOUD_ERROR_ACTION1")}";
                        yield return panel.ShowCoroutine(Text("DATA_LOADING_ERROR"), text, Text(failure.ErrorButton));
                    }
                    // No retry is offered for this code: after the message, or straight away
                    // without an error panel, the cloud is switched off and the result is false.
                    SwitchCloud(false, saveChoice: true);
                    (actionTaken, result) = (true, false);
                    break;
                case -2:
                {
                    var again = new Outcome<bool>();
                    if (manager.ModalDialog is { } dialog)
                    {
                        var text = $"{SaveFiles.CloudErrorText(-2)}. {Text("CLOUD_ERROR_ACTION2")}";
                        yield return again.Of(
                            dialog.ShowDialog(Text("DATA_LOADING_ERROR"), text, Text("RETRY"), Text("CONTINUE"))
                        );
                    }
                    if (!again.Value)
                    {
                        (actionTaken, result) = (true, false);
                        // This leaves only the switch; the loop ends because actionTaken is now
                        // set.
                        break;
                    }
                    yield return Wait.RealSeconds(RetryPause);
                    // The retry writes into the same request, so the next turn judges the new
                    // download.
                    yield return failure.Retry(owner);
                    break;
                }
                case -3:
                {
                    var wait = new Outcome<bool>();
                    if (manager.ModalDialog is { } dialog)
                        yield return wait.Of(
                            AskKeys(dialog, "CLOUD_ERROR", "CLOUD_SERVICE_TOO_LONG", "WAIT", failure.ContinueButton)
                        );
                    if (!wait.Value)
                    {
                        StorageUtils.EnableCloudStorage(false);
                        (actionTaken, result) = (true, false);
                        break;
                    }
                    // Waiting starts no new download, it only watches the pending one; with none
                    // pending, the next turn asks again.
                    if (failure.Pending() is { } sync)
                    {
                        var until = Time.RealNow + ExtraWait;
                        // A null coroutine does not end the wait, only one that has stopped does;
                        // otherwise the finish or the deadline ends it.
                        while (!sync.Finished && sync.coroutine is not { IsRunning: false } && Time.RealNow < until)
                            yield return null;
                        // Without a known outcome the request stays as it was, so its code is
                        // still -3 and the player is asked again.
                        if (sync.Finished || sync.Result is SynchronizationState.SUCCESS or SynchronizationState.FAILED)
                            failure.Refill();
                    }
                    break;
                }
                // Any code other than the three above counts as usable data, including on the
                // first turn, when no question is shown.
                default:
                    (actionTaken, result) = (true, true);
                    break;
            }
        }
        yield return result;
    }

    /// <summary>
    /// The code and the pending sync are passed as lambdas, not values, so that each turn sees what
    /// a refresh wrote into the request.
    /// </summary>
    public static IEnumerator HandleProgress(Component owner, SavedDataRequest req, bool isBoot) =>
        HandleDownloadFailure(
            owner,
            new DownloadFailure(
                "Progress",
                () => req.rc,
                Retry: caller => RefreshRequest(caller, req),
                Pending: () => req.sync,
                Refill: () => SavedData.FillRemoteDataRequest(req),
                ErrorButton: "OK",
                ContinueButton: isBoot ? "CONTINUE" : "CONTINUE_CLOUD_DISABLED"
            )
        );

    public static IEnumerator HandleCards(Component owner, DataCardsLoadingResult req, bool isBoot) =>
        HandleDownloadFailure(
            owner,
            new DownloadFailure(
                "Cards",
                () => req.rc,
                Retry: caller => RefreshRequest(caller, req),
                Pending: () => req.sync,
                Refill: () => LoadCartas.FillRemoteDataRequest(req),
                ErrorButton: "CONTINUE",
                ContinueButton: isBoot ? "CONTINUE" : "CONTINUE_CLOUD_DISABLED"
            )
        );

    /// <summary>
    /// The fields are copied into the old request because the caller still holds it and reads its
    /// state afterwards.
    /// </summary>
    private static IEnumerator RefreshRequest(Component owner, SavedDataRequest req)
    {
        var again = new Outcome<SavedDataRequest>();
        yield return again.Of(SavedData.LoadRemoteData(owner));
        (req.rc, req.state, req.sync) = (again.Value!.rc, again.Value.state, again.Value.sync);
    }

    /// <summary>
    /// The date must travel with the cards: OfferCloudCards stores it as their last modification
    /// date.
    /// </summary>
    private static IEnumerator RefreshRequest(Component owner, DataCardsLoadingResult req)
    {
        var again = new Outcome<DataCardsLoadingResult>();
        yield return again.Of(LoadCartas.LoadRemoteData(owner));
        (req.rc, req.state, req.sync, req.date) = (again.Value!.rc, again.Value.state, again.Value.sync, again.Value.date);
    }
}
