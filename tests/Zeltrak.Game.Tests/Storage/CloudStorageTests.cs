/*
 * Exercises saving to and reading from the cloud through StorageUtils, SavedData and the
 * GPGStorageImpl behind them. OtherDevice puts files into the cloud as a second device would,
 * Service.Mode decides how the cloud answers, and FaultyFiles makes chosen file operations fail.
 * The storage calls are coroutines, so Finish, LoadRemote and ResultOf run them on the host
 * component and step frames until they end. Cloud answers arrive only as frames pass.
 */
namespace Zeltrak.Game.Tests.Storage;

public sealed class CloudStorageTests
{
    private const string Progress = SavedData.FILENAME;
    private const string OtherDevicesGame = """<datas><data id="gold" type="int">77</data></datas>""";

    private readonly Component host = new SceneObject("Host").Add(new Host());
    private readonly List<(string File, bool Success)> uploads = [];
    private readonly GPGStorageImpl remote;

    public CloudStorageTests()
    {
        CloudGame.Start();
        remote = (GPGStorageImpl)StorageUtils.RemoteStorage!;
        // Collects each finished upload in order, with its outcome, since a write returns before
        // the cloud has answered.
        remote.FileWritten += (file, success) => uploads.Add((file, success));
    }

    private static ServiceSettings Service => PlatformServices.Settings.Cloud;

    [GameFact]
    public void A_cloud_save_uploads_at_most_every_two_minutes_and_makes_no_backup()
    {
        // Saves fall at 0, 50, 100 and 150 seconds. The first uploads, the next two lie within two
        // minutes of it, and the fourth is free to go, so the cloud ends with 4 after two uploads.
        foreach (var gold in new[] { 1, 2, 3, 4 })
        {
            SavedData.SaveInt("gold", gold);
            SavedData.saveAllDataRemote();
            Frames.RunFor(50f);
        }
        Assert.Equal([(Progress, true), (Progress, true)], uploads);
        Assert.False(StorageUtils.ExistsLocal(SavedData.FILENAME_BK));
        Assert.Equal(4, GoldIn(LoadRemote()));

        // Drops the local copy and what is known about it, so that the value read next has to be
        // downloaded.
        remote.ClearMetadatas();
        File.Delete(remote.BuildPath(Progress));
        // Resetting the time of the last query lets the next load ask the cloud again at once.
        SavedData.LastTimeQuery = -1f;
        Assert.Equal(4, GoldIn(LoadRemote()));
        Assert.Equal(PlatformServices.Device.Model, SavedData.RemoteSaveGameOwner());
    }

    [GameFact]
    public void Failed_uploads_are_reported_and_switched_off_cloud_storage_is_not_used()
    {
        Service.Mode = ServiceMode.Fails;
        // 0 means only that the write was accepted; the refusal comes some frames later through
        // FileWritten, with an empty file name.
        Assert.Equal(0, remote.WriteAllText(Progress, "text"));
        Frames.Run(5);
        using (new FaultyFiles(_ => true))
            Assert.Equal(-1, remote.WriteAllText(Progress, "text"));

        StorageUtils.EnableCloudStorage(false);
        SavedData.SaveInt("gold", 1);
        SavedData.saveAllDataRemote();
        Frames.Run(5);

        // There is no third entry: with cloud storage off the save stays local.
        Assert.Equal([("", false), (Progress, false)], uploads);
        Assert.True(StorageUtils.ExistsLocal(Progress));
    }

    /// <summary>
    /// 0 is a good read, -1 text that is not valid XML, -2 a missing file or a failing service, and
    /// -3 no answer in time.
    /// </summary>
    [GameTheory]
    [InlineData(OtherDevicesGame, ServiceMode.Works, 0)]
    [InlineData("<datas><da", ServiceMode.Works, -1)]
    [InlineData(null, ServiceMode.Works, -2)]
    [InlineData(OtherDevicesGame, ServiceMode.Fails, -2)]
    [InlineData(OtherDevicesGame, ServiceMode.Silent, -3)]
    public void Reading_the_cloud_copy_gives_its_entries_or_the_reason_why_not(string? text, ServiceMode mode, int code)
    {
        if (text is not null)
            OtherDevice.Upload(Progress, text);
        Service.Mode = mode;

        var request = LoadRemote();

        Assert.Equal((code, code == 0 ? 77 : 0), (request.rc, GoldIn(request)));
    }

    [GameFact]
    public void A_read_that_timed_out_can_be_completed_when_the_cloud_answers()
    {
        OtherDevice.Upload(Progress, OtherDevicesGame);
        Service.Mode = ServiceMode.Slow;
        var request = LoadRemote();
        // Filling the request while its synchronisation is still running must leave the timeout
        // code in place.
        SavedData.FillRemoteDataRequest(request);
        Assert.Equal(-3, request.rc);

        Frames.RunUntil(() => request.sync!.Finished);
        // The same request is completed from its own finished synchronisation, without a second
        // load.
        SavedData.FillRemoteDataRequest(request);

        Assert.Equal((0, 77), (request.rc, GoldIn(request)));
    }

    [GameTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_failed_download_is_made_again_by_the_next_synchronisation_and_a_good_one_is_not(bool wholeStore)
    {
        SynchronizationState Synchronize() => Finish(wholeStore ? remote.Synchronize() : remote.SynchronizeFile(Progress));
        // "old" is fetched first, so a stale local copy exists. After the failed download the next
        // run must fetch "new" and not take the stale file as current.
        OtherDevice.Upload(Progress, "old");
        Synchronize();
        OtherDevice.Upload(Progress, "new");

        using (new FaultyFiles(operation => operation.File.Contains(".gpg")))
            Assert.Equal(SynchronizationState.FAILED, Synchronize());
        Assert.Equal(SynchronizationState.SUCCESS, Synchronize());
        Assert.Equal("new", StorageUtils.ReadAllTextRemote(Progress));

        // Success while these files cannot be used shows that nothing was downloaded. The forced
        // run then fails, which proves the fault was really in force.
        using (new FaultyFiles(operation => operation.File.Contains(".gpg")))
        {
            Assert.Equal(SynchronizationState.SUCCESS, Synchronize());
            Assert.Equal(SynchronizationState.FAILED, Finish(remote.SynchronizeForceNetwork()));
        }
    }

    [GameFact]
    public void A_fetch_skips_names_that_lead_out_of_the_folder_and_keeps_the_files_that_arrived()
    {
        OtherDevice.Upload(Progress, "progress");
        OtherDevice.Upload("miscartas.dat", "cards");
        // Cloud files carry the suffix .save, so "...save" stands for a file named "..", the
        // parent folder.
        File.Copy(Scratch.PathOf("cloud/misdatos.dat.save"), Scratch.PathOf("cloud/...save"));

        using (new FaultyFiles(operation => operation.File.StartsWith("miscartas.dat.gpg")))
            Assert.Equal(SynchronizationState.FAILED, Finish(remote.Synchronize()));
        // One failed file fails the whole fetch, but the progress file that did arrive stays
        // usable.
        Assert.Equal((true, false), (SavedData.ExistRemoteSaveGame(), LoadCartas.ExistRemoteSaveGame()));

        Assert.Equal(SynchronizationState.SUCCESS, Finish(remote.SynchronizeForceNetwork()));
        // Progress and cards count as fetched; the name ".." does not.
        Assert.Equal(2, remote.fetch_files_success);
    }

    [GameFact]
    public void Fetches_take_turns_and_an_abandoned_one_gives_up_its_place()
    {
        List<string> turns = [];
        Log.Written += (_, line) => turns.AddRange(line.EndsWith("fetching") ? [line] : []);
        Service.Mode = ServiceMode.Slow;

        var first = new CoroutineWrapper<SynchronizationState>(remote.Synchronize(), host);
        // Starts request 1 with a single step and never resumes it. The later requests must not
        // wait for it forever, so the turns go from 0 to 2.
        remote.Synchronize().MoveNext();
        var third = new CoroutineWrapper<SynchronizationState>(remote.Synchronize(), host);

        // The fourth request waits its turn behind the others, so once it ends the first and third
        // have their results.
        Assert.Equal(SynchronizationState.SUCCESS, Finish(remote.Synchronize()));
        Assert.Equal([SynchronizationState.SUCCESS, SynchronizationState.SUCCESS], [first.Result, third.Result]);
        Assert.Equal(["Request 0 fetching", "Request 2 fetching", "Request 3 fetching"], turns);
    }

    [GameFact]
    public void Copying_down_replaces_only_an_older_local_file_and_tells_when_it_failed()
    {
        OtherDevice.Upload(Progress, "cloud");
        Finish(remote.Synchronize());
        StorageUtils.WriteAllTextLocal(Progress, "local");
        var path = StorageUtils.BuildLocalPath(Progress);

        // A local file one hour newer than the clock must be kept; one hour older, it may be
        // replaced.
        File.SetLastWriteTimeUtc(path, WallClock.UtcNow.AddHours(1));
        Assert.False(StorageUtils.OverwriteLocalFile(Progress));
        File.SetLastWriteTimeUtc(path, WallClock.UtcNow.AddHours(-1));
        using (new FaultyFiles(operation => operation.Kind == "Write"))
            Assert.False(StorageUtils.OverwriteLocalFile(Progress));
        // The failed write must leave the old text whole, neither emptied nor half replaced.
        Assert.Equal("local", File.ReadAllText(path));

        // Nothing is there the first time, so the file is copied. The second call finds a copy
        // that is no longer older and returns false.
        Assert.True(remote.OverwriteFile(Scratch.PathOf("elsewhere"), Progress));
        Assert.False(remote.OverwriteFile(Scratch.PathOf("elsewhere"), Progress));
        Assert.True(StorageUtils.OverwriteLocalFile(Progress));
        Assert.Equal("cloud", File.ReadAllText(path));
    }

    [GameFact]
    public void Removing_the_game_removes_its_cloud_copy_only_when_asked()
    {
        OtherDevice.Upload(Progress, OtherDevicesGame);
        foreach (var removeRemote in new[] { false, true })
        {
            // Brings the cloud copy down again before each removal, and the second synchronisation
            // then shows what the cloud still holds.
            Finish(remote.Synchronize());
            SavedData.RemoveFileData(removeRemote);
            Finish(remote.Synchronize());
            Assert.Equal(!removeRemote, SavedData.ExistRemoteSaveGame());
        }
    }

    [GameFact]
    public void The_folder_cloud_keeps_files_beneath_the_working_directory_and_always_copies_down()
    {
        // This storage uses a path relative to the working directory, so it must be moved to the
        // scratch folder before Init.
        Environment.CurrentDirectory = Scratch.Folder;
        var folder = new EditorCloudStorageImpl();
        folder.Init();
        Assert.Equal(0, folder.WriteXml("game", SaveFiles.Parse(OtherDevicesGame)));
        StorageUtils.WriteAllTextLocal("game", "newer");

        // The local file was written last and is replaced all the same: this storage does not
        // compare ages.
        Assert.True(folder.OverwriteFile(StorageUtils.LocalStorage, "game", "game"));

        Assert.True(File.Exists(Scratch.PathOf("DataPlayer/Cloud/game")));
        Assert.Contains("77", StorageUtils.ReadAllTextLocal("game"));
        Assert.Equal("datas", folder.ReadXml("game").DocumentElement!.Name);
    }

    /// <summary>
    /// Reads from the request's own entries, not from the running game's data; 0 when the request
    /// holds none.
    /// </summary>
    private static int GoldIn(SavedDataRequest request) => SavedData.LoadInt("gold", 0, request.state);

    [GameFact]
    public void A_failed_download_is_retried_on_request_and_an_unreadable_one_switches_the_cloud_off()
    {
        var manager = AppExitManager.Instance;
        Service.Mode = ServiceMode.Fails;
        var request = LoadRemote();
        Assert.Equal(-2, request.rc);

        var usable = new Outcome<bool>();
        var handler = host.Run(usable.Of(manager.handleProgressDownloadFailure(request)));
        // The dialog must be open before the service is mended, otherwise the retry button would
        // have nothing to act on.
        Frames.RunUntil(() => manager.ModalDialog!.Object.Active);
        Service.Mode = ServiceMode.Works;
        OtherDevice.Upload(Progress, OtherDevicesGame);
        SavedData.LastTimeQuery = -1f;
        manager.ModalDialog!.Button1_Click();
        Frames.RunUntil(() => !handler.IsRunning);
        // The retry fills the very request that failed, so a caller holding it sees the new code
        // and entries.
        Assert.Equal((true, 0, 77), (usable.Value, request.rc, GoldIn(request)));

        OtherDevice.Upload(Progress, "<datas><da");
        SavedData.LastTimeQuery = -1f;
        request = LoadRemote();
        Assert.Equal(-1, request.rc);
        usable = new Outcome<bool>();
        handler = host.Run(usable.Of(manager.handleProgressDownloadFailure(request)));
        Frames.RunUntil(() => manager.Error!.Object.Active);
        manager.Error!.Close();
        Frames.RunUntil(() => !handler.IsRunning);
        Assert.False(usable.Value);
        Assert.False(StorageUtils.IsCloudStorageAvailable());
        // The default is true, so false can only come from a stored setting, which will outlast
        // this session.
        Assert.False(SavedData.LoadBool(CloudFlows.CloudStorageKey, true));
    }

    private SynchronizationState Finish(IEnumerator routine) => ResultOf<SynchronizationState>(routine);

    private SavedDataRequest LoadRemote() => (SavedDataRequest)ResultOf<object>(SavedData.LoadRemoteData(host));

    /// <summary>
    /// The wrapper runs the routine on the host and keeps its last result. Frames must be stepped
    /// here, as nothing else moves a coroutine forward.
    /// </summary>
    private T ResultOf<T>(IEnumerator routine)
    {
        var wrapper = new CoroutineWrapper<T>(routine, host);
        Frames.RunUntil(() => wrapper.Finished);
        return wrapper.Result!;
    }

    private sealed class Host : Component;
}
