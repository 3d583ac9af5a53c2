/*
 * Keeps saved games as JSON files in one folder and answers requests for them through callbacks.
 * Each operation passes its validity check and its work to Request, which turns the outcome into a
 * status. A caller opens a save first, then reads or commits with the CloudSave it got; the
 * LastModified in it reveals whether another commit came between. Store settles such conflicts
 * under a lock file.
 */
namespace Zeltrak.Platform.CloudSaves;

/// <summary>A folder as the cloud. Each saved game is one file with its metadata, so that the two always change together.</summary>
internal sealed class LocalCloudSaves(PlatformSettings.CloudSettings settings, DataFolder dataFolder, IAccount account)
    : ICloudSaves
{
    private const string Extension = ".save";
    private const string LockName = "commit.lock";

    /// <summary>
    /// Stands for a save that Load cannot supply. Its fixed date lets a first commit match its
    /// opening, while a commit made by another device in between still shows as a conflict.
    /// </summary>
    private static readonly StoredSave NeverCommitted = new(DateTime.UnixEpoch, "", TimeSpan.Zero, [], []);

    private string Folder => dataFolder.PathOf(settings.Folder);

    public void Open(string name, Action<CloudStatus, CloudSave?> done) =>
        Request(Disk.IsPlainFileName(name), () => Load(name).Describe(name, isOpen: true), done);

    /// <summary>
    /// Loads the file again, so the data is what is stored now, even if it changed after the
    /// opening.
    /// </summary>
    public void Read(CloudSave opened, Action<CloudStatus, byte[]?> done) =>
        Request(IsUsable(opened), () => Load(opened.Name).Data, done);

    /// <summary>
    /// The result is not open, so the save must be opened again before the next commit. Success can
    /// also bring back the other device's copy, when that one won.
    /// </summary>
    public void Commit(CloudSave opened, CloudSaveUpdate update, byte[] data, Action<CloudStatus, CloudSave?> done) =>
        Request(IsUsable(opened), () => Store(opened, update, data).Describe(opened.Name, isOpen: false), done);

    public void List(Action<CloudStatus, IReadOnlyList<CloudSave>?> done) => Request(true, ListFolder, done);

    public void Delete(CloudSave save) =>
        Request(
            Disk.IsPlainFileName(save.Name),
            () =>
            {
                Disk.Files.Delete(PathOf(save.Name));
                return save;
            },
            (status, _) => Log.Info($"Deleting the cloud's saved game {save.Name}: {status}")
        );

    /// <summary>
    /// The name becomes part of a path, so it must be a plain file name.
    /// </summary>
    private static bool IsUsable(CloudSave save) => save.IsOpen && Disk.IsPlainFileName(save.Name);

    private void Request<T>(bool isValid, Func<T> work, Action<CloudStatus, T?> done)
        where T : class =>
        settings.Answer(
            () =>
            {
                T? result = null;
                // The order decides which error is told: a signed-out player gets
                // AuthenticationError even for a bad name. Work that fails leaves the result null.
                var status =
                    !account.IsSignedIn ? CloudStatus.AuthenticationError
                    : !isValid ? CloudStatus.BadInputError
                    : Disk.Try(() => result = work()) ? CloudStatus.Success
                    : CloudStatus.InternalError;
                done(status, result);
            },
            () => done(CloudStatus.InternalError, null)
        );

    private string PathOf(string name) => Path.Combine(Folder, name + Extension);

    private StoredSave Load(string name) => JsonFile.Read<StoredSave>(PathOf(name)) ?? NeverCommitted;

    private IReadOnlyList<CloudSave> ListFolder()
    {
        // GetFiles throws when the folder does not exist, as before the first commit.
        Directory.CreateDirectory(Folder);
        return
        [
            .. from path in Directory.GetFiles(Folder, "*" + Extension).Order(StringComparer.Ordinal)
            let stored = JsonFile.Read<StoredSave>(path)
            where stored is not null
            select stored.Describe(Path.GetFileNameWithoutExtension(path), isOpen: false),
        ];
    }

    private StoredSave Store(CloudSave opened, CloudSaveUpdate update, byte[] data)
    {
        Directory.CreateDirectory(Folder);
        // Taken before the load and held until the method returns, so no other commit can slip
        // between the comparison and the write. With FileShare.None, opening it a second time
        // meanwhile throws an IOException.
        using var otherDevicesKeptOut = new FileStream(
            Path.Combine(Folder, LockName),
            FileMode.OpenOrCreate,
            FileAccess.Write,
            FileShare.None
        );

        var current = Load(opened.Name);
        var conflicts = current.LastModified != opened.LastModified;
        // If the cloud changed after the opening and holds 3 hours against an upload of 2, the
        // upload is dropped. On equal times the upload wins, and without a conflict a shorter time
        // is accepted too.
        if (conflicts && current.PlayedTime > update.PlayedTime)
            return current;

        // Devices download only what is later than the copy they know, even when their clocks disagree.
        var now = WallClock.UtcNow;
        // If the stored date is 10:05:00.000 and this clock says 09:58, the new date is
        // 10:05:00.001. A changed date is also what exposes conflicts.
        var modified = now > current.LastModified ? now : current.LastModified.AddMilliseconds(1);
        var stored = new StoredSave(modified, update.Description ?? "", update.PlayedTime, update.CoverPng ?? [], data);
        // Throwing makes a failed write reach the caller as an error instead of as a kept commit.
        return JsonFile.Write(PathOf(opened.Name), stored) ? stored : throw new IOException("The saved game was not written.");
    }

    private sealed record StoredSave(DateTime LastModified, string Description, TimeSpan PlayedTime, byte[] CoverPng, byte[] Data)
    {
        public CloudSave Describe(string name, bool isOpen) => new(name, LastModified, Description, PlayedTime, isOpen);
    }
}
