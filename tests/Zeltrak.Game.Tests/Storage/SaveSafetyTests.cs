/*
 * Puts the progress and card saves through failing operations, damaged files and a nearly full
 * disk, and checks which game can be loaded afterwards. SavedFile reduces either file to one
 * number, so the same test body serves both. While a FaultyFiles is in scope it asks a predicate,
 * for each file operation, whether that operation fails; disposing of it gives the disk back. A
 * typical test stores OldGame, stores NewGame under faults and then reloads, where 0 as the value
 * means that no game was found.
 */
using System.Text;

namespace Zeltrak.Game.Tests.Storage;

/// <summary>The saves are the player's hours: whatever the disk does, they keep the old game or the new one.</summary>
public sealed class SaveSafetyTests : PreparedGame
{
    private const int OldGame = 1;
    private const int NewGame = 2;

    /// <summary>
    /// Each function gets the bytes of a whole file, which must be at least 12 long for the cuts at
    /// the end. Two of them keep the length, or the start, of a sound file, so neither alone proves
    /// a file whole. The garbled one changes the bytes at 3, 10, 17 and so on; XOR with a mask
    /// other than zero alters each byte it touches.
    /// </summary>
    private static readonly (string Name, Func<byte[], byte[]> Apply)[] Damages =
    [
        ("empty", _ => []),
        ("one byte", file => file[..1]),
        ("cut short", file => file[..^12]),
        ("zero-filled", file => new byte[file.Length]),
        ("zeros at the end", file => [.. file[..^12], .. new byte[12]]),
        ("garbled", file => [.. file.Select((letter, i) => i % 7 == 3 ? (byte)(letter ^ 0xA5) : letter)]),
    ];

    /// <summary>
    /// Strikes turns a fault and a position into the predicate for FaultyFiles. PowerGoes strikes
    /// at the same single operation as OneOperationFails and differs only by the stopsForGood flag
    /// that the test passes along.
    /// </summary>
    public enum Fault
    {
        OneOperationFails,
        WritesKeepFailing,
        PowerGoes,
    }

    public static IEnumerable<object[]> FilesAndFaults =>
        from name in new[] { SavedFile.Progress, SavedFile.Cards }
        from fault in Enum.GetValues<Fault>()
        select new object[] { name, fault };

    private static string Reserve => StorageUtils.BuildLocalPath("mem0");

    [GameTheory]
    [MemberData(nameof(FilesAndFaults))]
    public void A_fault_at_any_operation_of_a_save_leaves_the_old_game_or_the_new_and_reports_which(string name, Fault fault)
    {
        Errors.Allow("ERROR al function");
        var file = SavedFile.Named(name);
        var reportedSaved = false;
        SavedData.OnProgressSaved += saved => reportedSaved = saved;
        LoadCartas.OnCardsSaved += saved => reportedSaved = saved;
        HashSet<int> outcomes = [];

        // The loop needs no known number of operations: each round moves the fault one operation
        // later, until a save ends before reaching it. A save of 9 operations gives rounds 0 to 8,
        // and round 9 breaks out because nothing was struck.
        for (var at = 0; ; at++)
        {
            // Both files go back to the old game each round, or a new game left by the round
            // before would hide a loss. That store reports success too, so the flag is cleared
            // after it.
            file.Store(OldGame, withBackup: true);
            reportedSaved = false;
            var disk = new FaultyFiles(operation => Strikes(fault, operation, at), stopsForGood: fault == Fault.PowerGoes);
            using (disk)
                file.Store(NewGame, withBackup: true);
            if (at >= disk.Count)
                break;

            // Both the file and its backup must be whole, so each is loaded without the other.
            outcomes.Add(LoadAlone(file, hidden: file.BackupPath));
            // LoadAlone left the main file's game in memory, so this compares the report with what
            // that file really holds.
            Assert.Equal(reportedSaved ? NewGame : OldGame, file.Value());
            // The backup may hold either game, but not 0, the value of an empty one.
            Assert.InRange(LoadAlone(file, hidden: file.Path), OldGame, NewGame);
        }

        // A single failed write is made good by the second try.
        Assert.Contains(NewGame, outcomes);
        // Lasting faults must leave the old game in at least one round, which proves that they
        // struck before the file was replaced. After a single failure the retry may succeed each
        // time, so nothing is asked there.
        Assert.True(outcomes.Contains(OldGame) || fault == Fault.OneOperationFails);
    }

    [GameTheory]
    [InlineData(SavedFile.Progress)]
    [InlineData(SavedFile.Cards)]
    public void A_damaged_file_gives_the_backup_or_an_error_and_is_kept_when_the_game_saves_again(string name)
    {
        var file = SavedFile.Named(name);
        foreach (var (damage, hasBackup) in Damages.SelectMany(damage => new[] { (damage, true), (damage, false) }))
        {
            file.Store(OldGame, withBackup: true);
            // No backup is due here, so the backup still holds 1 while the main file and the
            // temporary copy hold 2. Loading 1 therefore shows that the backup was used, ahead of
            // the temporary copy.
            file.Store(NewGame);
            // Without a backup the copy that the last save wrote stands in for it; with neither, the damage is told.
            if (!hasBackup)
                File.Delete(file.BackupPath);
            if (!hasBackup)
                File.Delete(file.Path + ".tmp");
            var damaged = damage.Apply(File.ReadAllBytes(file.Path));
            File.WriteAllBytes(file.Path, damaged);
            var before = FolderContent();

            // Tuples are evaluated from left to right, so Value reads what Reload has just loaded.
            // The damage's name stands on both sides only to appear in a failure message.
            Assert.Equal((damage.Name, hasBackup ? 0 : -2, hasBackup ? OldGame : 0), (damage.Name, file.Reload(), file.Value()));
            // Loading alone changes no file; the damaged one is set aside only by the next save.
            Assert.Equal(before, FolderContent());

            file.Store(3);
            Assert.Equal((0, 3), (file.Reload(), file.Value()));
            Assert.Equal(damaged, File.ReadAllBytes(file.Path + ".damaged"));
            // With the name still taken, the next round's damaged file would go to another name
            // and the check would read these old bytes.
            File.Delete(file.Path + ".damaged");
        }
    }

    [GameTheory]
    [InlineData(SavedFile.Progress)]
    [InlineData(SavedFile.Cards)]
    public void Files_that_could_not_be_read_are_not_replaced_until_they_are_set_aside(string name)
    {
        var file = SavedFile.Named(name);
        file.Store(OldGame, withBackup: true);
        var unread = File.ReadAllText(file.Path);
        File.WriteAllText(file.Path + ".damaged", "from an earlier accident");
        // A file that cannot be read gives -1, unlike the -2 for one that was read but is damaged.
        using (new FaultyFiles(operation => operation.Kind == "Read"))
            Assert.Equal(-1, file.Reload());

        // Setting aside fails here, so the save has to give up and leave both files as they were.
        using (new FaultyFiles(operation => operation.File.Contains(".damaged")))
            file.Store(NewGame, withBackup: true);
        Assert.Equal([unread, unread], [File.ReadAllText(file.Path), File.ReadAllText(file.BackupPath)]);

        file.Store(NewGame, withBackup: true);
        // The main file's first choice of name is taken by the earlier accident, so it gets a 2 at
        // the end; the backup's is free.
        Assert.Equal(
            [unread, unread],
            [File.ReadAllText(file.Path + ".damaged2"), File.ReadAllText(file.BackupPath + ".damaged")]
        );
        Assert.Equal("from an earlier accident", File.ReadAllText(file.Path + ".damaged"));
        Assert.Equal((0, NewGame), (file.Reload(), file.Value()));
    }

    [GameFact]
    public void A_corrupt_progress_file_without_a_backup_goes_on_with_the_first_install_values()
    {
        // The closing tags are missing, so the text does not parse, and the 99 in it must not be
        // picked up.
        File.WriteAllText(StorageUtils.BuildLocalPath(SavedFile.Progress), "<datas><data id=\"monedas\" type=\"int\">99");

        Assert.Equal(-2, SavedData.LoadAllData());
        Assert.Equal(12500, SavedData.LoadInt("monedas", 0));
    }

    [GameTheory]
    [InlineData(SavedFile.Progress)]
    [InlineData(SavedFile.Cards)]
    public void A_new_game_does_not_bring_the_old_one_back_from_the_backup(string name)
    {
        var file = SavedFile.Named(name);
        // The second round finds an .old file from the first and shows that it is replaced by the
        // newer backup.
        foreach (var game in new[] { OldGame, NewGame })
        {
            file.Store(game, withBackup: true);
            var backup = File.ReadAllText(file.BackupPath);

            file.Remove();

            Assert.Equal((1, 0), (file.Reload(), file.Value()));
            Assert.Equal(backup, File.ReadAllText(file.BackupPath + ".old"));
        }
    }

    [GameTheory]
    [InlineData(SavedFile.Progress)]
    [InlineData(SavedFile.Cards)]
    public void The_first_backup_comes_with_the_third_save_after_a_minute_and_saving_never_drains_the_reserve(string name)
    {
        var file = SavedFile.Named(name);
        Frames.RunFor(61.5f);
        file.Store(1);
        file.Store(2);
        Assert.False(File.Exists(file.BackupPath));

        for (var save = 3; save < 20; save++)
            file.Store(save);

        // The backup still holds 3 after the saves up to 19, since the clock was not moved on and
        // no further backup came due.
        Assert.Equal(3, LoadAlone(file, hidden: file.Path));
        Assert.Equal(2_000_000, new FileInfo(Reserve).Length);
    }

    [GameFact]
    public void A_temporary_file_that_reads_back_wrong_never_becomes_the_progress_file()
    {
        var file = SavedFile.Named(SavedFile.Progress);
        file.Store(OldGame);

        using (new FaultyFiles(LoseEntriesOnReadingBack))
            file.Store(NewGame);

        Assert.Equal((0, OldGame), (file.Reload(), file.Value()));

        bool LoseEntriesOnReadingBack(FaultyFiles.Operation operation)
        {
            // The predicate serves as a hook: it swaps the temporary file's text just before it is
            // read back, then returns false so that the read goes on. The swapped text is
            // well-formed and carries the new game's 2, so accepting it would show up as 2 instead
            // of 1.
            if (operation is { Kind: "Read", File: "misdatos.dat.tmp" })
                File.WriteAllText(file.Path + ".tmp", "<datas><data id=\"hours\">2</data></datas>");
            return false;
        }
    }

    [GameFact]
    public void A_failed_write_spends_the_reserve_is_tried_once_more_and_the_reserve_is_whole_again_once_there_is_room()
    {
        var text = new string('x', 1000);
        StorageUtils.WriteAllTextLocal("file", "old");

        using (NearlyFull(operation => operation.Index == 0))
            Assert.Equal(0, StorageUtils.WriteAllTextLocal("file", text));
        // The text of 1,000 letters took 2,000 bytes out of the reserve's 2,000,000.
        Assert.Equal(1_998_000, new FileInfo(Reserve).Length);

        // Each operation on the temporary file fails, so the retry fails as well. The 3,000,000
        // bytes ask for more than the reserve has, which shrinks it to 1 byte, while the old text
        // stays.
        using (NearlyFull(operation => operation.File == "file.new"))
            StorageUtils.WriteAllBytesLocal("file", new byte[3_000_000]);
        Assert.Equal(1, new FileInfo(Reserve).Length);
        Assert.Equal(text, StorageUtils.ReadAllTextLocal("file"));

        StorageUtils.WriteAllTextLocal("file", "room again");
        Assert.Equal(2_000_000, new FileInfo(Reserve).Length);

        // Without a reserve to spend, a failed copy is still tried again, and the reserve is made
        // anew.
        File.Delete(Reserve);
        using (new FaultyFiles(operation => operation.Index == 0))
            Assert.Equal(0, StorageUtils.CopyFileLocal("file", "copy"));
        Assert.Equal(-1, StorageUtils.CopyFileLocal("missing", "copy"));
        Assert.Equal(2_000_000, new FileInfo(Reserve).Length);
    }

    /// <summary>The failed write's retry fits, and a whole reserve after it does not, as on a disk that stays nearly full.</summary>
    private static FaultyFiles NearlyFull(Func<FaultyFiles.Operation, bool> fails)
    {
        // Each call has a counter of its own, which counts only writes of the reserve that the
        // given predicate let through.
        var reserveWrites = 0;
        return new FaultyFiles(operation =>
            fails(operation) || (operation is { Kind: "Write", File: "mem0.new" } && ++reserveWrites > 1)
        );
    }

    [GameFact]
    public void A_reserve_that_does_not_fit_leaves_nothing_behind()
    {
        using var fullDisk = new FaultyFiles(operation => operation.Kind == "Write");

        Assert.False(StorageUtils.ExistsLocal("mem0"));
        // The pattern also catches a temporary mem0.new left half written.
        Assert.Empty(Directory.GetFiles(Scratch.Folder, "mem0*"));
    }

    private static bool Strikes(Fault fault, FaultyFiles.Operation operation, int at) =>
        fault == Fault.WritesKeepFailing ? operation.Index >= at && operation.Kind == "Write" : operation.Index == at;

    /// <summary>
    /// Renames the other copy out of the way, so it comes back unchanged. Value reads memory, so
    /// moving the file back first does not affect the result.
    /// </summary>
    private static int LoadAlone(SavedFile file, string hidden)
    {
        File.Move(hidden, hidden + ".hidden");
        Assert.Equal(0, file.Reload());
        File.Move(hidden + ".hidden", hidden);
        return file.Value();
    }

    /// <summary>
    /// Sorted because the folder listing promises no order, and read as Latin-1 because that maps
    /// each byte to one character, so damaged bytes compare exactly.
    /// </summary>
    private static List<string> FolderContent() =>
        [.. Directory.GetFiles(Scratch.Folder, "mis*").Order().Select(path => path + File.ReadAllText(path, Encoding.Latin1))];
}
