namespace Zeltrak.Platform.Tests;

public sealed class SnapshotCacheTests : PlatformTest
{
    private static Snapshot Named(string? name, int width = 4, int height = 2) =>
        new(width, height) { Name = name, Subject = () => new SceneObject("Subject") };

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
        using (new FaultyFiles(operation => operation.Kind == failing))
        {
            SnapshotCache.Keep(snapshot, Pixels());
            Assert.Null(SnapshotCache.Find(snapshot));
        }
        Assert.DoesNotContain(Logged, line => line.Contains("rror"));
        if (failing == "Write")
            Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(FileOf(snapshot))!));
    }
}
