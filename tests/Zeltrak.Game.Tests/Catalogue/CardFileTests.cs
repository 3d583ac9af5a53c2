/*
 * Exercises how the card collection is written to disk, read back, backed up and copied to the
 * cloud. Each test starts from NewPlayer, changes the deck through LoadCartas, saves, and then
 * usually calls Reload, which empties the memory so that the result can only come from files. The
 * return code of initializeCards tells a good load (0) from a corrupt or missing one. Files on
 * disk are shared state, so the order of saving, backing up and deleting decides what a later load
 * finds.
 */
namespace Zeltrak.Game.Tests.Catalogue;

public sealed class CardFileTests : CatalogueTest
{
    private static string MainFile => StorageUtils.BuildLocalPath(LoadCartas._filename);
    private static string BackupFile => StorageUtils.BuildLocalPath(LoadCartas._filename_bk);

    [GameFact]
    public void The_file_is_one_line_with_its_time_and_every_card_met()
    {
        NewPlayer();
        LoadCartas.AddSpecificCard(Damage, 12);
        Entry(Damage).level = 2;
        // Called for its side effect: asking for a card not met before adds an entry with count 0
        // and level 0, which the file must also hold.
        Entry(Health);
        Assert.True(LoadCartas.Save_TusCartas_local());

        var text = File.ReadAllText(MainFile);
        Assert.StartsWith("""<?xml version="1.0" encoding="UTF-8"?><!--File created:""", text);
        Assert.EndsWith(
            $"""--><cartas><timestamp>{Frames.FirstDate.ToFileTime()}</timestamp><carta id="104" count="12" level="2" /><carta id="110" count="0" level="0" /></cartas>""",
            text
        );
        Assert.Equal(0, Reload());
        // The count keeps copies already spent, so 12 copies at level 2 with 6 available means the
        // first two levels took 6.
        Assert.Equal((12, 2, 6), (Entry(Damage).count, Entry(Damage).level, Entry(Damage).num_cards_actual_thislevel));
    }

    [GameFact]
    public void A_damaged_file_gives_the_backup_or_else_an_error_and_is_kept()
    {
        // One bad part rejects the whole file. Several samples hold a readable entry for card 110
        // with count 1, yet the load must give the 7 copies of the backup, never a partial deck.
        NewPlayer();
        LoadCartas.AddSpecificCard(Damage, 7);
        string[] damaged =
        [
            "",
            "\0\0\0\0",
            "<cartas><carta id=\"110\" cou",
            "<other />",
            """<cartas><carta id="110" count="1" level="0" /><carta id="101" level="0" /></cartas>""",
            """<cartas><timestamp>soon</timestamp><carta id="110" count="1" level="0" /></cartas>""",
        ];
        LoadCartas.CreateBackup();
        foreach (var text in damaged)
        {
            File.WriteAllText(MainFile, text);
            Assert.Equal(0, Reload());
            Assert.Equal(7, Assert.Single(LoadCartas.allyourcards).count);
        }

        // Nor the copy that the last save wrote, which would stand in for both.
        File.Delete(BackupFile);
        File.Delete(MainFile + ".tmp");
        foreach (var text in damaged)
        {
            File.WriteAllText(MainFile, text);
            Assert.Equal(SaveFiles.Corrupt, Reload());
            Assert.Empty(LoadCartas.allyourcards);
            Assert.True(LoadCartas.Save_TusCartas_local());
            // The save just before has written a new main file, so the damaged text must survive
            // under another name with the same beginning.
            Assert.Contains(
                Directory.GetFiles(Path.GetDirectoryName(MainFile)!, "miscartas.dat.*"),
                file => File.ReadAllText(file) == text
            );
        }
    }

    [GameFact]
    public void A_save_that_fails_says_so()
    {
        NewPlayer();
        List<bool> told = [];
        LoadCartas.OnCardsSaved += told.Add;
        // A directory that bears the file's name makes the write fail.
        Directory.CreateDirectory(MainFile);

        Assert.False(LoadCartas.Save_TusCartas_local());
        Assert.Equal([false], told);
    }

    [GameFact]
    public void The_third_save_after_a_minute_makes_the_backup_and_a_new_game_retires_it()
    {
        NewPlayer();
        LoadCartas.AddSpecificCard(Damage, 3);
        // Moves game time past the minute; the first two saves after it still leave no backup, and
        // the third makes one.
        Frames.RunFor(62f);
        foreach (var backedUp in new[] { false, false, true })
        {
            LoadCartas.Save_TusCartas_local();
            Assert.Equal(backedUp, File.Exists(BackupFile));
        }

        LoadCartas.RemoveCartasFile(false);
        // The backup made above must not be picked up here, or the new game would begin with the
        // old 3 copies.
        Assert.Equal(SaveFiles.NothingToLoad, LoadCartas.initializeCards());
        Assert.Empty(LoadCartas.allyourcards);
    }

    [GameFact]
    public void Another_deck_can_be_backed_up_and_restored()
    {
        NewPlayer();
        // Takes the deck passed in, not the player's own. Level 99 is beyond the table and comes
        // back as the card's last level.
        LoadCartas.CreateBackup([
            new()
            {
                datacard = Health,
                count = 4,
                level = 99,
            },
        ]);
        LoadCartas.RestoreFromBackup();

        Assert.Equal((4, Health.LastLevel), (Entry(Health).count, Entry(Health).level));
    }

    [GameFact]
    public void The_cloud_copy_is_written_at_most_every_two_minutes_and_reads_back()
    {
        NewPlayer();
        PlatformServices.Account.SetUp();
        PlatformServices.Account.SignIn(_ => { });
        Frames.RunUntil(() => PlatformServices.Account.IsSignedIn);
        StorageUtils.InitRemoteStorage();
        StorageUtils.EnableCloudStorage(true);
        // The two saves are 5 seconds apart, so only the first reaches the cloud: the deck then
        // holds 6 copies locally and the cloud copy 3.
        for (var save = 0; save < 2; save++)
        {
            LoadCartas.AddSpecificCard(Damage, 3);
            LoadCartas.Save_TusCartas();
            Frames.RunFor(5f);
        }

        LoadCartas.LastTimeQuery = -1f;
        var owner = new SceneObject("Reader").Add(new BezierPos());
        var read = new CoroutineWrapper<object>(LoadCartas.LoadRemoteData(owner), owner);
        Frames.RunUntil(() => read.Finished);

        var result = Assert.IsType<DataCardsLoadingResult>(read.Result);
        Assert.Equal((0, 3), (result.rc, Assert.Single(result.state).count));
        Assert.NotNull(result.date);
    }
}
