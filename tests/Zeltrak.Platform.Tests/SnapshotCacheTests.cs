/*
 * Tests the cache that keeps drawn snapshots on disk between runs. Most tests keep a picture,
 * change something (the edition, the graphics level, the file, the disk or the run) and ask for it
 * again, where null means that it has to be drawn anew. Named, Pixels and FileOf give the
 * snapshot, its bytes and its path, so a test can reach behind the cache and alter the file.
 * Edition, Graphics.Quality and ContentFolder.Root are static, so a test that depends on one sets
 * it before it keeps a picture. An edition of null turns the cache off.
 */
using System.Reflection;
using System.Reflection.Emit;

namespace Zeltrak.Platform.Tests;

public sealed class SnapshotCacheTests : PlatformTest
{
    /// <summary>
    /// Each call makes a new Snapshot, so a picture that is found again was matched by its values
    /// and not by the object.
    /// </summary>
    private static Snapshot Named(string? name, int width = 4, int height = 2) =>
        new(width, height) { Name = name, Subject = () => new SceneObject("Subject") };

    /// <summary>
    /// The bytes rise in steps of 7 and wrap past 255, so a picture with bytes moved or missing
    /// does not compare equal.
    /// </summary>
    private static byte[] Pixels(int width = 4, int height = 2) =>
        [.. Enumerable.Range(0, width * height * Texture.BytesPerPixel).Select(index => (byte)(index * 7))];

    private static string FileOf(Snapshot snapshot) =>
        CacheFolder.For(PlatformServices.DataFolder).PathOf(SnapshotCache.FileNameOf(snapshot));

    [GameFact]
    public void A_kept_picture_is_found_by_a_later_run_in_the_data_folders_cache_and_the_usual_folder_keeps_it_apart()
    {
        SnapshotCache.Keep(Named("place"), Pixels());
        Restart();

        Assert.Equal(Pixels(), SnapshotCache.Find(Named("place")));
        Assert.True(Named("place").IsTaken);
        Assert.StartsWith(Path.Combine(PlatformServices.DataFolder.Root, CacheFolder.InsideDataFolder), FileOf(Named("place")));
        Assert.NotEqual(
            Path.GetFullPath(CacheFolder.UsualPath),
            Path.GetFullPath(Path.Combine(DataFolder.UsualPath, CacheFolder.InsideDataFolder))
        );
        // A picture without a name is drawn in each run.
        SnapshotCache.Keep(Named(null), Pixels());
        Assert.Null(SnapshotCache.Find(Named(null)));
        Assert.False(Named(null).IsTaken);
    }

    /// <summary>
    /// Each action runs after the picture was kept. The first two do nothing, because there the
    /// test asks for a different snapshot instead.
    /// </summary>
    public static TheoryData<string, Action<Snapshot>> Changes =>
        new()
        {
            { "another name", _ => { } },
            { "another size", _ => { } },
            { "another graphics level", _ => Graphics.Quality = GraphicsQuality.Low },
            { "another edition", _ => SnapshotCache.Edition = "next" },
            {
                "a byte changed",
                snapshot =>
                    Damage(
                        snapshot,
                        bytes =>
                        {
                            // One bit flips and the length stays the same, so only a check of the
                            // contents can notice it.
                            bytes[^40] ^= 1;
                            return bytes;
                        }
                    )
            },
            { "cut short", snapshot => Damage(snapshot, bytes => bytes[..(bytes.Length / 2)]) },
            { "emptied", snapshot => File.WriteAllBytes(FileOf(snapshot), []) },
        };

    private static void Damage(Snapshot snapshot, Func<byte[], byte[]> change) =>
        File.WriteAllBytes(FileOf(snapshot), change(File.ReadAllBytes(FileOf(snapshot))));

    [GameTheory]
    [MemberData(nameof(Changes))]
    public void A_picture_kept_for_anything_else_or_damaged_is_not_shown_and_a_damaged_one_is_removed(
        string change,
        Action<Snapshot> make
    )
    {
        (Graphics.Quality, SnapshotCache.Edition) = (GraphicsQuality.High, "first");
        // The level and the edition are set before this picture is kept, so the rows that change
        // them afterwards really ask under other conditions.
        var kept = Named("place");
        SnapshotCache.Keep(kept, Pixels());
        make(kept);

        var asked = change switch
        {
            "another name" => Named("other"),
            "another size" => Named("place", 2, 4),
            _ => Named("place"),
        };
        Assert.Null(SnapshotCache.Find(asked));
        Assert.False(asked.IsTaken);
        if (change is "a byte changed" or "cut short" or "emptied")
            Assert.False(File.Exists(FileOf(kept)));
        // Drawn again, the new picture takes the place of the old one.
        SnapshotCache.Keep(asked, Pixels(asked.Width, asked.Height));
        Assert.Equal(Pixels(asked.Width, asked.Height), SnapshotCache.Find(asked));
    }

    [GameTheory]
    [InlineData("Write")]
    [InlineData("Read")]
    public void A_disk_that_says_no_costs_only_the_kept_picture(string failing)
    {
        var snapshot = Named("place");
        // A failing write stops Keep and a failing read stops Find. Either way the answer is null
        // and nothing is thrown.
        using (new FaultyFiles(operation => operation.Kind == failing))
        {
            SnapshotCache.Keep(snapshot, Pixels());
            Assert.Null(SnapshotCache.Find(snapshot));
        }
        // Without its first letter the word matches both "Error" and "error".
        Assert.DoesNotContain(Logged, line => line.Contains("rror"));
        // A write that failed must not leave a partial file behind.
        if (failing == "Write")
            Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(FileOf(snapshot))!));
    }

    [GameFact]
    public void An_entry_whose_name_a_folder_has_taken_is_kept_beside_it_and_the_folder_is_left_as_it_was()
    {
        var snapshot = Named("place");
        var folder = FileOf(snapshot);
        // A folder now stands at the very path of the entry, so the picture has to go under
        // another name, the one that ends in "-2".
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "mine.txt"), "the user's");

        SnapshotCache.Keep(snapshot, Pixels());
        Restart();
        Assert.Equal(Pixels(), SnapshotCache.Find(Named("place")));
        SnapshotCache.Keep(Named("place"), Pixels());
        Assert.Equal(Pixels(), SnapshotCache.Find(Named("place")));
        Frames.Run();

        Assert.Equal("the user's", File.ReadAllText(Path.Combine(folder, "mine.txt")));
        // Told once in each run.
        Assert.Equal(2, Logged.Count(line => line.Contains(SnapshotCache.FileNameOf(snapshot)) && line.Contains("kept as")));
        // With every name of the entry taken, it is drawn in each run, and the log tells it.
        foreach (var taken in new[] { "-2", "-3", "-4" })
        {
            // The "-2" name is a file by now, and a folder cannot be made over a file. For the
            // names not in use, Delete does nothing.
            File.Delete(folder.Replace(".pic", $"{taken}.pic"));
            Directory.CreateDirectory(folder.Replace(".pic", $"{taken}.pic"));
        }
        Restart();
        SnapshotCache.Keep(Named("place"), Pixels());
        Assert.Null(SnapshotCache.Find(Named("place")));
        Frames.Run();
        Assert.Contains(Logged, line => line.Contains("drawn in each run"));
    }

    /// <summary>
    /// The lengths are an empty file, one too short and one of 1,048,576 bytes, far too long.
    /// </summary>
    [GameTheory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(1 << 20)]
    public void A_file_of_another_length_than_the_picture_is_removed_without_being_read(int length)
    {
        var snapshot = Named("place");
        Directory.CreateDirectory(Path.GetDirectoryName(FileOf(snapshot))!);
        File.WriteAllBytes(FileOf(snapshot), new byte[length]);

        // Reading would fail here and set HasFailed, so false proves that the length alone
        // decided.
        using (var files = new FaultyFiles(operation => operation.Kind == "Read"))
        {
            Assert.Null(SnapshotCache.Find(snapshot));
            Assert.False(files.HasFailed);
        }
        Assert.False(File.Exists(FileOf(snapshot)));
    }

    [GameFact]
    public void The_edition_holds_whatever_else_is_loaded_and_an_unreadable_content_file_costs_only_the_cache()
    {
        var before = SnapshotCache.Reckon();
        // An assembly that is merely loaded into the process must not alter the edition, or
        // pictures would be lost for no change in the game.
        AssemblyBuilder.DefineDynamicAssembly(new AssemblyName("Zeltrak.LoadedLater"), AssemblyBuilderAccess.Run);
        Assert.Equal(before, SnapshotCache.Reckon());

        // The content root and the edition outlive this test, so both are put back in the finally
        // block even when a check fails.
        var content = ContentFolder.Root;
        try
        {
            ContentFolder.Root = Scratch.PathOf("content");
            Directory.CreateDirectory(ContentFolder.Root);
            // The link points at nothing: it is listed in the folder, but reading it fails.
            File.CreateSymbolicLink(Path.Combine(ContentFolder.Root, "gone.json"), Scratch.PathOf("nowhere"));
            // One unreadable file makes Reckon give null instead of throwing, and with that
            // edition Keep stores nothing and Find finds nothing.
            SnapshotCache.Edition = SnapshotCache.Reckon();
            Assert.Null(SnapshotCache.Edition);
            Frames.Run();
            Assert.Contains(Logged, line => line.Contains("drawn in each run") && line.Contains("gone.json"));

            SnapshotCache.Keep(Named("place"), Pixels());
            Assert.Null(SnapshotCache.Find(Named("place")));
            Assert.False(Named("place").IsTaken);
        }
        finally
        {
            (ContentFolder.Root, SnapshotCache.Edition) = (content, before);
        }
    }

    [GameFact]
    public void At_start_the_pictures_of_other_editions_and_broken_ones_are_removed_and_the_rest_of_the_folder_is_left()
    {
        (Graphics.Quality, SnapshotCache.Edition) = (GraphicsQuality.High, "first");
        SnapshotCache.Keep(Named("renamed since"), Pixels());
        SnapshotCache.Keep(Named("kept"), Pixels());
        // The path is taken while the first edition is still set, and the checks further down go
        // by it.
        var old = FileOf(Named("renamed since"));
        var cache = Path.GetDirectoryName(old)!;
        File.WriteAllText(Path.Combine(cache, "snapshot-notes.pic"), "not a picture");
        File.WriteAllText(Path.Combine(cache, "other.txt"), "first");
        // Under a picture's name, and under the name it takes beside a folder: a cut head, and no head at all.
        var broken = FileOf(Named("never asked for again"));
        File.WriteAllBytes(broken, [.. "ZKSNAP1\n"u8, 200, 0, 0, 0, 1, 2]);
        var beside = Path.ChangeExtension(broken, null) + "-2.pic";
        File.WriteAllText(beside, "not a picture");

        SnapshotCache.Edition = "next";
        // This entry is kept again under the new edition, so it must survive the removal, while
        // "renamed since" still belongs to the first.
        SnapshotCache.Keep(Named("kept"), Pixels());
        SnapshotCache.RemoveOtherEditions(SnapshotCache.Store!);

        Assert.False(File.Exists(old));
        Assert.False(File.Exists(broken));
        Assert.False(File.Exists(beside));
        Assert.Equal(Pixels(), SnapshotCache.Find(Named("kept")));
        // The extension alone does not make a file the cache's own: this one has no entry's name
        // and stays, though its content is no picture.
        Assert.True(File.Exists(Path.Combine(cache, "snapshot-notes.pic")));
        Assert.True(File.Exists(Path.Combine(cache, "other.txt")));
        // A start does the same on its own.
        SnapshotCache.Keep(Named("renamed since"), Pixels());
        SnapshotCache.Edition = "third";
        Restart();
        // The start works out the edition and clears the folder on a worker thread, which on a busy machine takes longer
        // than the frames a test runs in a moment: it is waited for by the wall clock.
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (File.Exists(old) && clock.Elapsed < TimeSpan.FromSeconds(30))
        {
            Frames.Run();
            Thread.Sleep(5);
        }
        Assert.False(File.Exists(old), "the start left the picture of another edition");
    }
}
