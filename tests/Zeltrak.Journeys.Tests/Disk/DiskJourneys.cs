/*
 * Starts the game on data folders that cannot be written or read properly, then checks what the
 * player is told and what is left in the files. Some tests fill a temporary folder through Prepare
 * and PathOf before the game starts; others start from a profile and change the disk during play
 * with commands such as "disk full" and "disk works". Setting the gold is what makes the game
 * save, and the amount is then looked for in misdatos.dat or asked for after a restart. The file
 * mem0 is a reserve of 2,000,000 bytes that the game can shrink to make room for a save.
 */
using System.Diagnostics;
using System.Text.Json;
using System.Xml;

namespace Zeltrak.Journeys.Tests.Disk;

/// <summary>The game on a disk that says no: read-only, full, or holding files that no longer parse.</summary>
public sealed class DiskJourneys : IDisposable
{
    /// <summary>
    /// Cut off inside a tag, so it parses neither as XML nor as JSON and can damage either kind of
    /// file.
    /// </summary>
    private const string Garbled = "<datas><data id=\"gold\"";

    private readonly DirectoryInfo prepared = Directory.CreateTempSubdirectory("zeltrak-disk-");

    /// <summary>
    /// The test framework makes a new instance for each test case, so each has a folder of its own,
    /// removed here with all that the game left in it.
    /// </summary>
    public void Dispose() => prepared.Delete(recursive: true);

    [GameFact]
    public void A_read_only_data_folder_is_refused_with_the_reason_and_nothing_is_written()
    {
        Prepare(Profiles.SquadAfterMission6);
        // A folder that has been played keeps its lock file, so a real read-only one refuses nothing else first.
        File.WriteAllBytes(PathOf("running.lock"), []);
        var before = Snapshot();

        var start = PlaytestProcess.For(["drive", "--data", prepared.FullName, "--disk", "read-only"]);
        start.RedirectStandardInput = start.RedirectStandardOutput = start.RedirectStandardError = true;
        using var game = Process.Start(start)!;
        game.StandardInput.Close();
        // Output is read in the background while the errors are read to their end. Reading one
        // after the other could hang, with the game blocked on a full pipe that nobody empties.
        var printed = game.StandardOutput.ReadToEndAsync();
        var said = game.StandardError.ReadToEnd();
        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(60)), "The game did not end");

        Assert.Contains($"Zeltrak cannot write to the data folder {prepared.FullName}", said + printed.Result);
        Assert.Contains("Make it writable, or choose another folder with --data.", said);
        Assert.Equal(1, game.ExitCode);
        Assert.Equal(before, Snapshot());
    }

    [GameFact]
    public void A_full_disk_is_told_at_start_a_save_that_does_not_fit_says_so_and_the_next_one_after_space_returns_works()
    {
        using var game = Journey.Start(Profiles.SquadAfterMission6, disk: "full");
        game.UntilText("DISK FULL").Press("OK");
        Profiles.InMainMenu(game).Wait(8f);
        var progress = Path.Combine(game.DataFolder, "misdatos.dat");
        // Taken before the save that must fail, so the file can be shown to hold the last good
        // progress, whole.
        var lastSaved = File.ReadAllText(progress);

        game.Do("set gold 4321").UntilText("Game not saved");
        Assert.Equal(lastSaved, File.ReadAllText(progress));
        // A save that fails must not leave its unfinished new file behind either.
        Assert.Empty(Directory.GetFiles(game.DataFolder, "*.new"));

        game.Wait(8f).Do("disk works").Do("set gold 5555").UntilText("Game saved");
        Assert.Contains(">5555<", File.ReadAllText(progress));

        // The reserve is written again at the start, so the warning does not come back.
        Profiles.InMainMenu(game.KillAndRestart());
        Assert.Contains("gold 5555", game.Answer("balance"));
        Assert.Equal(2_000_000, new FileInfo(Path.Combine(game.DataFolder, "mem0")).Length);
    }

    [GameFact]
    public void When_the_disk_fills_during_play_the_reserve_gives_back_room_and_the_save_goes_through()
    {
        using var game = Profiles.InMainMenu(Journey.Start(Profiles.SquadAfterMission6)).Wait(8f);
        var reserve = Path.Combine(game.DataFolder, "mem0");
        Assert.Equal(2_000_000, new FileInfo(reserve).Length);

        game.Do("disk full").Do("set gold 4321").UntilText("Game saved");

        Assert.Contains(">4321<", File.ReadAllText(Path.Combine(game.DataFolder, "misdatos.dat")));
        // The reserve must have shrunk to make room, yet not be empty or gone.
        Assert.InRange(new FileInfo(reserve).Length, 1, 2_000_000 - 1);
    }

    [GameFact]
    public void A_folder_that_turns_read_only_during_play_is_told_once_and_each_save_tries_again()
    {
        using var game = Profiles.InMainMenu(Journey.Start(Profiles.SquadAfterMission6)).Wait(8f);
        var progress = Path.Combine(game.DataFolder, "misdatos.dat");
        const string told = "Your progress could not be written to the disk.";

        game.Do("disk read-only").Do("set gold 4321").UntilText(told).Press("OK").Wait(1f);
        game.Do("set gold 4322").Wait(2f);
        // The second save fails as the first did, since 4322 is not in the file, but the message
        // already dismissed must not come up again.
        Assert.DoesNotContain(game.VisibleTexts, text => text.StartsWith(told, StringComparison.Ordinal));
        Assert.DoesNotContain(">4322<", File.ReadAllText(progress));

        game.Do("disk works").Do("set gold 4323").UntilText("Game saved");
        Assert.Contains(">4323<", File.ReadAllText(progress));
        // A save that worked in between ends the silence, so the next failure is told anew.
        game.Wait(4f).Do("disk read-only").Do("set gold 4324").UntilText(told);
    }

    [GameFact]
    public void A_disk_that_fills_a_second_time_finds_the_reserve_whole_again_and_the_save_goes_through()
    {
        using var game = Profiles.InMainMenu(Journey.Start(Profiles.SquadAfterMission6)).Wait(8f);
        var (progress, reserve) = (Path.Combine(game.DataFolder, "misdatos.dat"), Path.Combine(game.DataFolder, "mem0"));

        game.Do("disk full").Do("set gold 4321").UntilText("Game saved");
        Assert.InRange(new FileInfo(reserve).Length, 1, 2_000_000 - 1);

        game.Wait(4f).Do("disk works").Do("set gold 4322").UntilText("Game saved");
        // The first save with room again must bring the reserve back to its full size; without
        // that, the second filling below would have less to give back.
        Assert.Equal(2_000_000, new FileInfo(reserve).Length);

        game.Wait(4f).Do("disk full").Do("set gold 4323").UntilText("Game saved");
        Assert.Contains(">4323<", File.ReadAllText(progress));
        // The disk must work before the restart, which makes the balance come from the saved file
        // and not from memory.
        Profiles.InMainMenu(game.Do("disk works").KillAndRestart());
        Assert.Contains("gold 4323", game.Answer("balance"));
    }

    /// <summary>
    /// A null message means that the test waits for none. The settings file is expected to stay
    /// garbled under its own name, while the others move to a name ending in .damaged.
    /// </summary>
    public static TheoryData<string, bool, string?, string> DamagedFiles =>
        new()
        {
            // file, a sound backup beside it, what the player is told, where the damaged text is kept
            { "misdatos.dat", true, null, "misdatos.dat.damaged" },
            { "misdatos.dat", false, "Your progress could not be read", "misdatos.dat.damaged" },
            { "miscartas.dat", true, null, "miscartas.dat.damaged" },
            { "miscartas.dat", false, "Your cards could not be read", "miscartas.dat.damaged" },
            { "settings.json", false, "settings.json has a mistake on line 1", "settings.json" },
            { "cloud/misdatos.dat.save", false, null, "cloud/misdatos.dat.save.damaged" },
        };

    [GameTheory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_gives_its_backup_a_message_or_a_fresh_file_and_is_kept_aside(
        string file,
        bool backup,
        string? message,
        string keptAs
    )
    {
        Prepare(Path.Combine(Profiles.SquadAfterMission6, "..", "tournament-open"));
        // Read before the damage is done, for the backup and for the comparison at the end; empty
        // if the profile has no such file.
        var sound = File.Exists(PathOf(file)) ? File.ReadAllText(PathOf(file)) : "";
        if (backup)
            File.WriteAllText(PathOf(file + ".bk"), sound);
        // Prepare copies no subfolders, so the cloud folder has to be made for the case that
        // damages a file in it.
        Directory.CreateDirectory(Path.GetDirectoryName(PathOf(file))!);
        File.WriteAllText(PathOf(file), Garbled);

        using var game = Journey.Start(prepared.FullName);
        if (message is not null)
            game.UntilText(message).Press("OK");
        game.Wait(20f);
        if (file == "misdatos.dat" && backup)
            Assert.Contains("gold 120", game.Answer("balance"));
        // Makes the game save after the damage, so the checks below also show that a save
        // overwrites neither the damaged text nor the backup.
        game.Do("set gold 777").Wait(2f);

        var folder = game.DataFolder;
        Assert.Equal(Garbled, File.ReadAllText(Path.Combine(folder, keptAs)));
        // A file kept under its own name is still the garbled one and would not parse. For the
        // rest, whatever now stands in the old place must be sound, though it may be absent.
        if (keptAs != file && File.Exists(Path.Combine(folder, file)))
            Parse(Path.Combine(folder, file));
        if (backup)
            Assert.Equal(sound, File.ReadAllText(Path.Combine(folder, file + ".bk")));
    }

    [GameFact]
    public void Damaged_tournament_files_are_kept_aside_and_the_simulated_tournament_starts_afresh()
    {
        Directory.CreateDirectory(prepared.FullName);
        File.WriteAllText(PathOf("users.json"), "{\"users\": [");
        File.WriteAllText(PathOf("tournament_results.json"), "{\"samples\": 3, \"entries\": [{");

        using var game = Journey.Start(prepared.FullName);
        game.Wait(1f).Do("scene tournament_sim").UntilScene("tournament_sim").Wait(2f);
        game.Press("SIM_FAST_FORWARD").Wait(14f).Press(Key.Escape).UntilScene("main");

        Assert.Equal("{\"users\": [", File.ReadAllText(Path.Combine(game.DataFolder, "users.json.damaged")));
        Assert.Equal(
            "{\"samples\": 3, \"entries\": [{",
            File.ReadAllText(Path.Combine(game.DataFolder, "tournament_results.json.damaged"))
        );
        // Both files must have been written anew by the simulated tournament: a missing one fails
        // here as surely as one that does not parse.
        Parse(Path.Combine(game.DataFolder, "users.json"));
        Parse(Path.Combine(game.DataFolder, "tournament_results.json"));
    }

    /// <summary>
    /// Copies only the files directly in the profile, and throws if one of them is already in the
    /// prepared folder.
    /// </summary>
    private void Prepare(string profile)
    {
        foreach (var file in Directory.GetFiles(profile))
            File.Copy(file, PathOf(Path.GetFileName(file)));
    }

    private string PathOf(string file) => Path.Combine(prepared.FullName, file);

    /// <summary>
    /// Lists each file's relative path with its bytes in hex, in a fixed order, so two equal texts
    /// mean that no file was added, removed or changed. Times and empty folders do not show in it.
    /// </summary>
    private string Snapshot() =>
        string.Join(
            '\n',
            Directory
                .GetFiles(prepared.FullName, "*", SearchOption.AllDirectories)
                .Order(StringComparer.Ordinal)
                .Select(path => $"{Path.GetRelativePath(prepared.FullName, path)} {Convert.ToHexString(File.ReadAllBytes(path))}")
        );

    /// <summary>
    /// Passes if the text parses and throws if not. The first character that is not a space decides
    /// the format: "&lt;" means XML and anything else JSON, so an empty file fails as JSON.
    /// </summary>
    private static void Parse(string path)
    {
        var text = File.ReadAllText(path);
        if (text.TrimStart().StartsWith('<'))
            new XmlDocument().LoadXml(text);
        else
            JsonDocument.Parse(text).Dispose();
    }
}
