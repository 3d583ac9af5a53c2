/*
 * Checks how the game on this device and its cloud copy meet: which side wins, what survives a
 * broken download, and what the player is told. A test plants files as another device would,
 * starts one of the manager's coroutines, then steps frames while answering the dialogs it waits
 * on. Results are read from memory, from the local files and from the cloud copy. The manager and
 * the storage are shared state, so every test begins from the constructor's fresh setup.
 */
namespace Zeltrak.Game.Tests.Boot;

public sealed class CloudChecksTests
{
    private const string Cards = "miscartas.dat";

    private readonly AppExitManager manager;

    /// <summary>
    /// xUnit builds a new instance for each test case, so this runs before each one. The cloud is
    /// started before the saved data and cards are loaded, and the manager is taken last.
    /// </summary>
    public CloudChecksTests()
    {
        CloudGame.Start();
        SavedData.LoadAllData();
        Garrovar.resetgamevalues();
        LoadCartas.initializeCards();
        manager = AppExitManager.Instance;
    }

    /// <summary>
    /// Gives the live settings, so a test changes how the cloud answers by setting the mode on it.
    /// </summary>
    private static ServiceSettings Cloud => PlatformServices.Settings.Cloud;

    [GameFact]
    public void Taking_a_cloud_copy_without_cards_keeps_the_cards_on_this_device()
    {
        LoadCartas.AddSpecificCard(LoadCartas.FindCard(104)!, 3);
        LoadCartas.Save_TusCartas_local();
        // Kept as text, to show later that the cards file was not rewritten even with equal
        // content in another form.
        var before = StorageUtils.ReadAllTextLocal(Cards);
        // Only the progress file is uploaded; the cloud holds no cards file.
        OtherDevice.Upload(SavedData.FILENAME, ProgressOf("Other PC", "other-id", gold: 77));

        var check = manager.Run(manager.CheckCloudSynchronization());
        // The check pauses on two dialogs in turn, so they must be answered in this order.
        Answer(() => manager.ReplaceDialog, first: true);
        Answer(() => manager.ModalDialog, first: true);
        Frames.RunUntil(() => !check.IsRunning);

        // The gold comes from the cloud, while the three copies of card 104 stay both in memory
        // and on disk.
        Assert.Equal(77, SavedData.LoadInt("gold", 0));
        Assert.Equal(3, LoadCartas.GetCombinedDataCard(LoadCartas.FindCard(104)!)!.count);
        Assert.Equal(before, StorageUtils.ReadAllTextLocal(Cards));
    }

    [GameFact]
    public void A_download_given_up_keeps_the_cloud_off_for_the_run_so_nothing_overwrites_the_copy()
    {
        OtherDevice.Upload(SavedData.FILENAME, ProgressOf("Other PC", "other-id", gold: 77));
        // The progress above is readable and the cards are cut off in mid tag, so the download
        // fails on its second file.
        OtherDevice.Upload(Cards, "<cartas><broken");
        SavedData.SaveBool(CloudFlows.CloudStorageKey, true);
        var cloudCopy = OtherDevice.CloudText(SavedData.FILENAME);

        var check = manager.Run(manager.CheckCloudSynchronization());
        Frames.RunUntil(() => manager.Error is { Object.Active: true });
        manager.Error!.Close();
        Frames.RunUntil(() => !check.IsRunning);
        // Switches the stored choice on again and repeats the start, to show that neither brings
        // the cloud back during this run.
        SavedData.SaveBool(CloudFlows.CloudStorageKey, true);
        var start = manager.Run(manager.InitRemoteStorage());
        Frames.RunUntil(() => !start.IsRunning);
        // A changed value makes an upload visible: had it gone out, the cloud copy would no longer
        // equal the text kept above.
        SavedData.SaveInt("gold", 1);
        SavedData.saveAllDataRemote();
        Frames.Run(10);

        Assert.False(StorageUtils.IsCloudStorageAvailable());
        Assert.Equal(cloudCopy, OtherDevice.CloudText(SavedData.FILENAME));
    }

    [GameFact]
    public void A_cloud_copy_that_cannot_be_read_is_told_on_the_toast_as_not_downloaded_not_as_not_saved()
    {
        OtherDevice.Upload(SavedData.FILENAME, ProgressOf("Other PC", "other-id", gold: 77));
        OtherDevice.Upload(Cards, "<cartas><broken");
        var toast = manager.NotificationUI!;

        var check = manager.Run(manager.CheckCloudSynchronization());
        Frames.RunUntil(() => manager.Error is { Object.Active: true });

        // Read while the error dialog is still open, before closing it lets the check go on.
        Assert.Equal("Cards not downloaded", toast.ResultText.Text);
        Assert.True(toast.ErrorImg.Object.Active);
        manager.Error!.Close();
        Frames.RunUntil(() => !check.IsRunning);
    }

    [GameFact]
    public void A_sync_that_writes_no_file_tells_the_progress_as_synced_not_as_saved()
    {
        OtherDevice.Upload(SavedData.FILENAME, ProgressOf("Other PC", "other-id", gold: 77));
        SavedData.SaveBool(CloudFlows.CloudStorageKey, true);
        var start = manager.Run(manager.InitRemoteStorage());
        Frames.RunUntil(() => !start.IsRunning);
        var toast = manager.NotificationUI!;
        var shown = new List<string>();

        var sync = manager.Run(manager.SynchronizeSession());
        // The condition also samples the toast each time it is asked, keeping each new text once.
        // It ends only when the sync is done and no notification is queued, so a late "saved"
        // message would be caught.
        Frames.RunUntil(() =>
        {
            if (toast.ResultText.Object.Active && !shown.Contains(toast.ResultText.Text))
                shown.Add(toast.ResultText.Text);
            return !sync.IsRunning && !toast.HasPendingNotifications();
        });

        Assert.Equal(["Progress synced"], shown);
    }

    [GameFact]
    public void A_cloud_that_never_answers_holds_the_return_check_for_thirty_seconds_at_most()
    {
        Cloud.Mode = ServiceMode.Silent;

        var check = manager.Run(manager.CheckSession());
        // The 40 seconds allowed exceed the limit under test, so the wait ends on the dialog that
        // the timeout opens.
        var waited = Frames.RunUntil(() => Scene.FindAll<DialogModal>().Any(dialog => dialog.Object.ActiveInTree), limit: 40f);
        Scene.FindAll<DialogModal>().First(dialog => dialog.Object.ActiveInTree).Button2_Click();
        Frames.RunUntil(() => !check.IsRunning, limit: 5f);

        // The range allows for frame steps and for the dialog to open: with a limit of thirty
        // seconds, 29 to 33.
        Assert.InRange(waited, CloudFlows.SyncLimit - 1f, CloudFlows.SyncLimit + 3f);
        Assert.False(StorageUtils.IsCloudStorageAvailable());
        // The default passed is true, so this holds only if the flag was really written as false.
        Assert.False(SavedData.LoadBool(CloudFlows.CloudStorageKey, true));
    }

    /// <summary>
    /// The cases are progress without its closing root tag, good progress beside broken cards, and
    /// empty progress. The second shows that both files are taken or neither: the readable gold of
    /// 9 must not replace the 5.
    /// </summary>
    [GameTheory]
    [InlineData("<datas><data id=\"gold\" type=\"int\">9</data>", "<cartas></cartas>")]
    [InlineData("<datas><data id=\"gold\" type=\"int\">9</data></datas>", "<cartas><bro")]
    [InlineData("", "<cartas></cartas>")]
    public void A_cloud_download_that_cannot_be_read_leaves_this_devices_game_as_it_was(string progress, string cards)
    {
        SavedData.SaveInt("gold", 5);
        SavedData.saveAllDataLocal();
        LoadCartas.Save_TusCartas_local();
        var (oldProgress, oldCards) = (StorageUtils.ReadAllTextLocal(SavedData.FILENAME), StorageUtils.ReadAllTextLocal(Cards));
        // The cast gives access to the path of the cloud files, so that the damaged text can be
        // written there directly.
        var remote = (GPGStorageImpl)StorageUtils.RemoteStorage!;
        File.WriteAllText(remote.BuildPath(SavedData.FILENAME), progress);
        File.WriteAllText(remote.BuildPath(Cards), cards);

        Assert.False(CloudMenuUI.ReplaceLocalFiles());

        Assert.Equal(oldProgress, StorageUtils.ReadAllTextLocal(SavedData.FILENAME));
        Assert.Equal(oldCards, StorageUtils.ReadAllTextLocal(Cards));
        Assert.Equal(5, SavedData.LoadInt("gold", 0));
    }

    /// <summary>
    /// A record is dropped when its stamp is no number, is negative or is too large for a date. A
    /// good stamp of 5 is dropped as well when no device name comes with it.
    /// </summary>
    [GameTheory]
    [InlineData("soon", true)]
    [InlineData("5", false)]
    [InlineData("-5", true)]
    [InlineData("9223372036854775807", true)]
    public void A_damaged_session_record_counts_as_none(string stamp, bool named)
    {
        List<SavedDataTuple> record = [new("TIMESTAMP_SESSION_KEY", "long", stamp)];
        if (named)
            record.Add(new("DEVICENAME_SESSION_KEY", "string", "PC"));

        var read = GameSessionUtils.GetSessionFromData(record);

        Assert.Null(read);
        // No record means no other device to ask about, so the copy counts as this device's own.
        Assert.True(CloudFlows.IsThisDeviceCopy(read));
    }

    /// <summary>
    /// Equal stamps mark the local game. With a stamp missing on either side there is nothing to
    /// compare, and neither is marked.
    /// </summary>
    [GameTheory]
    [InlineData(null, null, false, false)]
    [InlineData(100L, 100L, true, false)]
    [InlineData(100L, 200L, false, true)]
    [InlineData(100L, null, false, false)]
    public void The_replace_question_marks_the_newer_game_and_shows_the_caps_that_the_game_plays_with(
        long? localStamp,
        long? cloudStamp,
        bool localMarked,
        bool cloudMarked
    )
    {
        static List<SavedDataTuple> Game(long? stamp, params SavedDataTuple[] entries)
        {
            List<SavedDataTuple> game = [new("player_tickets", "int", "3"), .. entries];
            // The stamp is an offset from now in file time units of 100 ns, so 100 and 200 lie 10
            // microseconds apart. Null leaves the entry out altogether.
            if (stamp is { } time)
                game.Add(new("timestamp", "long", (WallClock.UtcNow.ToFileTimeUtc() + time).ToString()));
            return game;
        }
        var dialog = manager.ReplaceDialog!;

        dialog.SetSaveProgress(
            Game(localStamp),
            Game(cloudStamp, new("player_MAXtickets", "int", "6"), new("player_CurrentMAXenergy", "int", "12"))
        );

        Assert.Equal((localMarked, cloudMarked), (dialog.current_mostrecent_obj.Active, dialog.new_mostrecent_obj.Active));
        // The local game stores no caps, so the defaults 5 and 10 show; the cloud game brings its
        // own 6 and 12. Energy is stored in neither and reads as 0.
        Assert.Equal("3/5", dialog.current.TicketsText.Text);
        Assert.Equal("0/10", dialog.current.EnergyText.Text);
        Assert.Equal("3/6", dialog.newState.TicketsText.Text);
        Assert.Equal("0/12", dialog.newState.EnergyText.Text);
    }

    /// <summary>
    /// Builds a progress file as another device would have saved it. Both stamps lie ten minutes
    /// back, well past the thirty seconds for which a device's last save blocks others.
    /// </summary>
    private static string ProgressOf(string model, string id, int gold) =>
        $"""
            <datas>
            <data id="gold" type="int">{gold}</data>
            <data id="timestamp" type="long">{WallClock.UtcNow.AddMinutes(-10).ToFileTimeUtc()}</data>
            <data id="TIMESTAMP_SESSION_KEY" type="long">{WallClock.UtcNow.AddMinutes(-10).ToFileTimeUtc()}</data>
            <data id="DEVICENAME_SESSION_KEY" type="string">{model}</data>
            <data id="DEVICEID_SESSION_KEY" type="string">{id}</data>
            </datas>
            """;

    /// <summary>
    /// Takes a function rather than the dialog, so the manager's property is read anew on each
    /// frame and may still be null at first. The coroutine that opens the dialog must already be
    /// running. The extra frame at the end lets the click take effect before the next step.
    /// </summary>
    private static void Answer(Func<DialogModal?> dialog, bool first)
    {
        Frames.RunUntil(() => dialog() is { Object.ActiveInTree: true });
        if (first)
            dialog()!.Button1_Click();
        else
            dialog()!.Button2_Click();
        Frames.Run();
    }
}
