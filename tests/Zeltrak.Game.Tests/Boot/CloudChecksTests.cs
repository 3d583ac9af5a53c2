using System.Text;

namespace Zeltrak.Game.Tests.Boot;

public sealed class CloudChecksTests
{
    private const string Cards = "miscartas.dat";

    private readonly AppExitManager manager;

    public CloudChecksTests()
    {
        GameBoot.Prepare(Scratch.Folder);
        PlatformServices.Account.SetUp();
        PlatformServices.Account.SignIn(_ => { });
        Frames.Run();
        StorageUtils.InitRemoteStorage();
        SavedData.LoadAllData();
        Garrovar.resetgamevalues();
        LoadCartas.initializeCards();
        manager = AppExitManager.Instance;
    }

    private static ServiceSettings Cloud => PlatformServices.Settings.Cloud;

    [GameFact]
    public void Taking_a_cloud_copy_without_cards_keeps_the_cards_on_this_device()
    {
        LoadCartas.AddSpecificCard(LoadCartas.FindCard(104)!, 3);
        LoadCartas.Save_TusCartas_local();
        var before = StorageUtils.ReadAllTextLocal(Cards);
        UploadFromElsewhere(SavedData.FILENAME, ProgressOf("Other PC", "other-id", gold: 77));

        var check = manager.Run(manager.CheckCloudSynchronization());
        Answer(() => manager.ReplaceDialog, first: true);
        Answer(() => manager.ModalDialog, first: true);
        Frames.RunUntil(() => !check.IsRunning);

        Assert.Equal(77, SavedData.LoadInt("gold", 0));
        Assert.Equal(3, LoadCartas.GetCombinedDataCard(LoadCartas.FindCard(104)!)!.count);
        Assert.Equal(before, StorageUtils.ReadAllTextLocal(Cards));
    }

    [GameFact]
    public void A_download_given_up_keeps_the_cloud_off_for_the_run_so_nothing_overwrites_the_copy()
    {
        UploadFromElsewhere(SavedData.FILENAME, ProgressOf("Other PC", "other-id", gold: 77));
        UploadFromElsewhere(Cards, "<cartas><broken");
        SavedData.SaveBool(CloudFlows.CloudStorageKey, true);
        var cloudCopy = CloudText(SavedData.FILENAME);

        var check = manager.Run(manager.CheckCloudSynchronization());
        Frames.RunUntil(() => manager.Error is { Object.Active: true });
        manager.Error!.Close();
        Frames.RunUntil(() => !check.IsRunning);
        SavedData.SaveBool(CloudFlows.CloudStorageKey, true);
        var start = manager.Run(manager.InitRemoteStorage());
        Frames.RunUntil(() => !start.IsRunning);
        SavedData.SaveInt("gold", 1);
        SavedData.saveAllDataRemote();
        Frames.Run(10);

        Assert.False(StorageUtils.IsCloudStorageAvailable());
        Assert.Equal(cloudCopy, CloudText(SavedData.FILENAME));
    }

    [GameFact]
    public void A_cloud_that_never_answers_holds_the_return_check_for_thirty_seconds_at_most()
    {
        Cloud.Mode = ServiceMode.Silent;

        var check = manager.Run(manager.CheckSession());
        var waited = Frames.RunUntil(() => Scene.FindAll<DialogModal>().Any(dialog => dialog.Object.ActiveInTree), limit: 40f);
        Scene.FindAll<DialogModal>().First(dialog => dialog.Object.ActiveInTree).Button2_Click();
        Frames.RunUntil(() => !check.IsRunning, limit: 5f);

        Assert.InRange(waited, CloudFlows.SyncLimit - 1f, CloudFlows.SyncLimit + 3f);
        Assert.False(StorageUtils.IsCloudStorageAvailable());
        Assert.False(SavedData.LoadBool(CloudFlows.CloudStorageKey, true));
    }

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
        var remote = (GPGStorageImpl)StorageUtils.RemoteStorage!;
        File.WriteAllText(remote.BuildPath(SavedData.FILENAME), progress);
        File.WriteAllText(remote.BuildPath(Cards), cards);

        Assert.False(CloudMenuUI.ReplaceLocalFiles());

        Assert.Equal(oldProgress, StorageUtils.ReadAllTextLocal(SavedData.FILENAME));
        Assert.Equal(oldCards, StorageUtils.ReadAllTextLocal(Cards));
        Assert.Equal(5, SavedData.LoadInt("gold", 0));
    }

    [GameFact]
    public void A_damaged_session_record_counts_as_none()
    {
        List<SavedDataTuple> damaged =
        [
            new("TIMESTAMP_SESSION_KEY", "long", "soon"),
            new("DEVICENAME_SESSION_KEY", "string", "PC"),
        ];
        List<SavedDataTuple> nameless = [new("TIMESTAMP_SESSION_KEY", "long", "5")];

        Assert.Null(GameSessionUtils.GetSessionFromData(damaged));
        Assert.Null(GameSessionUtils.GetSessionFromData(nameless));
        Assert.True(CloudFlows.IsThisDeviceCopy(GameSessionUtils.GetSessionFromData(damaged)));
    }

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

    private static void Answer(Func<DialogModal?> dialog, bool first)
    {
        Frames.RunUntil(() => dialog() is { Object.ActiveInTree: true });
        if (first)
            dialog()!.Button1_Click();
        else
            dialog()!.Button2_Click();
        Frames.Run();
    }

    private static string CloudText(string name) => File.ReadAllText(Scratch.PathOf($"cloud/{name}.save"));

    private static void UploadFromElsewhere(string name, string text)
    {
        var cloud = PlatformServices.Cloud;
        cloud.Open(
            name,
            (_, save) => cloud.Commit(save!, new("Other PC", TimeSpan.Zero, [0]), Encoding.UTF8.GetBytes(text), (_, _) => { })
        );
        Frames.Run(2);
    }
}
