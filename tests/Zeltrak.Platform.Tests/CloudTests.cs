/*
 * Checks cloud saves from opening to deletion, including sharing between devices, conflicts and
 * failed requests. The helpers at the end turn each callback-style request into a plain return
 * value through AnswerTo, so the tests read as straight sequences. A save must be opened before it
 * can be read or committed, and opening needs a signed-in player.
 */
namespace Zeltrak.Platform.Tests;

public sealed class CloudTests : PlatformTest
{
    private static ICloudSaves Cloud => PlatformServices.Cloud;

    [GameFact]
    public void Two_data_folders_that_share_a_cloud_folder_see_each_others_saves()
    {
        BecomeDevice("first");
        var committed = Commit(Open("game").Save!, hours: 1, 42);

        BecomeDevice("second");
        var listed = Assert.Single(List());
        Assert.Equal(committed, listed);
        // A listed save equals the committed one but is not open, so reading it is refused until
        // Open returns a handle.
        Assert.Equal(CloudStatus.BadInputError, Read(listed).Status);
        Assert.Equal([42], Read(Open("game").Save!).Data!);

        Cloud.Delete(listed);
        Assert.Empty(List());
        // Opening a deleted name succeeds and starts over with no data.
        Assert.Equal([], Read(Open("game").Save!).Data!);
    }

    [GameTheory]
    [InlineData(5, 2)]
    [InlineData(1, 1)]
    public void A_conflict_goes_to_the_longest_played_time(int lateHours, byte winner)
    {
        SignIn();
        // Both handles are opened before either commit, which is what makes the second commit a
        // conflict. Against the 3 hours already stored, 5 hours wins and leaves data 2, while 1
        // hour loses and leaves data 1.
        var (mine, theirs) = (Open("game").Save!, Open("game").Save!);

        Commit(theirs, hours: 3, 1);
        Commit(mine, lateHours, 2);

        Assert.Equal([winner], Read(Open("game").Save!).Data!);
    }

    [GameFact]
    public void A_commit_without_a_conflict_wins_and_is_later_even_when_the_clock_went_back()
    {
        SignIn();
        var first = Commit(Open("game").Save!, hours: 3, 1);
        // The clock goes back a day, so a timestamp taken straight from it would put the second
        // commit before the first. Its shorter played time does not matter either, because its
        // handle was opened after the first commit.
        WallClock.Shift(TimeSpan.FromDays(-1));

        var second = Commit(Open("game").Save!, hours: 1, 2);

        Assert.True(second.LastModified > first.LastModified);
        Assert.Equal([2], Read(Open("game").Save!).Data!);
    }

    [GameFact]
    public void Requests_fail_with_their_reason_and_change_nothing()
    {
        Assert.Equal(CloudStatus.AuthenticationError, Open("game").Status);
        SignIn();
        Commit(Open("game").Save!, hours: 1, 1);
        Assert.Equal(CloudStatus.BadInputError, Open("../game").Status);

        var opened = Open("game").Save!;
        // The failed write makes the commit hand back null, and the same handle must still read
        // the old data afterwards.
        using (new FaultyFiles(operation => operation.Kind == "Write"))
            Assert.Null(Commit(opened, hours: 2, 2));
        Assert.Equal([1], Read(opened).Data!);

        Settings.Cloud.Mode = ServiceMode.Fails;
        Assert.Equal((CloudStatus.InternalError, null), Open("game"));
    }

    /// <summary>
    /// Switches to another data folder while keeping one cloud folder. The folder is set after the
    /// restart, which loads that data folder's own settings, and before signing in and using the
    /// cloud.
    /// </summary>
    private static void BecomeDevice(string name)
    {
        Restart(name);
        Settings.Cloud.Folder = Scratch.PathOf("shared");
        SignIn();
    }

    private static (CloudStatus Status, CloudSave? Save) Open(string name) =>
        AnswerTo<(CloudStatus, CloudSave?)>(done => Cloud.Open(name, (status, save) => done((status, save))));

    private static (CloudStatus Status, byte[]? Data) Read(CloudSave save) =>
        AnswerTo<(CloudStatus, byte[]?)>(done => Cloud.Read(save, (status, data) => done((status, data))));

    /// <summary>
    /// Drops the status and returns the save that was kept, which is null when the commit fails,
    /// despite the non-nullable return type.
    /// </summary>
    private static CloudSave Commit(CloudSave save, int hours, byte data) =>
        AnswerTo<CloudSave>(done =>
            Cloud.Commit(save, new("model", TimeSpan.FromHours(hours), [0]), [data], (_, kept) => done(kept!))
        );

    private static IReadOnlyList<CloudSave> List() =>
        AnswerTo<IReadOnlyList<CloudSave>>(done => Cloud.List((_, saves) => done(saves!)));
}
