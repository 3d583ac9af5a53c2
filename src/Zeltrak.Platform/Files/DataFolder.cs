namespace Zeltrak.Platform.Files;

/// <summary>The folder of the player's saves and settings, held by one running game at a time.</summary>
public sealed class DataFolder : IDisposable
{
    private const string LockName = "running.lock";
    private const string ProbeName = "write-test";
    private const int HeldOnWindows = unchecked((int)0x80070020);
    private const int HeldOnLinux = 11;
    private const int HeldOnMac = 35;
    private const string Advice = "choose another folder with --data.";

    private readonly FileStream hold;

    private DataFolder(string root, FileStream hold)
    {
        Root = root;
        this.hold = hold;
    }

    /// <summary>Where this system keeps a user's application data.</summary>
    public static string UsualPath =>
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            ),
            "Zeltrak"
        );

    /// <summary>The folder's full path.</summary>
    public string Root { get; }

    /// <summary>
    /// Creates the folder if need be and locks it. The system drops the lock when the process ends, however it ends.
    /// </summary>
    /// <remarks>
    /// The lock is the hold on the open file, not the file's being there, so the file stays when the game ends. Removing it
    /// as the game closes would let a game that had opened it a moment before take its hold on a file that no longer has a
    /// name, while a third started later made a new one and held that: two games on one folder.
    /// </remarks>
    public static DataFolder Claim(string path)
    {
        if (string.IsNullOrWhiteSpace(path))
            throw new DataFolderException($"The data folder has no name: {Advice}");
        var root = Path.GetFullPath(path);
        var lockPath = Path.Combine(root, LockName);
        try
        {
            Directory.CreateDirectory(root);
            return new DataFolder(
                root,
                new FileStream(lockPath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None)
            ).IfWritable();
        }
        catch (IOException error) when (IsHeld(error))
        {
            throw new DataFolderException(
                $"Another running Zeltrak is using the data folder {root}. Close it, or {Advice}",
                error
            );
        }
        catch (Exception error) when (Disk.IsFileError(error))
        {
            throw Unwritable(root, error);
        }
    }

    public string PathOf(string name) => Path.Combine(Root, name);

    /// <summary>Really writes a file and removes it again.</summary>
    public bool CanBeWritten() => Disk.Try(WriteProbe);

    public void Dispose() => hold.Dispose();

    // A read-only or failing disk raises the same kind of exception as a lock does, so only the system's code tells them apart.
    private static bool IsHeld(IOException error) =>
        error.HResult
        == (
            OperatingSystem.IsWindows() ? HeldOnWindows
            : OperatingSystem.IsLinux() ? HeldOnLinux
            : HeldOnMac
        );

    private static DataFolderException Unwritable(string root, Exception cause) =>
        new($"Zeltrak cannot write to the data folder {root} ({cause.Message}). Make it writable, or {Advice}", cause);

    private DataFolder IfWritable()
    {
        try
        {
            WriteProbe();
            return this;
        }
        catch (Exception error) when (Disk.IsFileError(error))
        {
            Dispose();
            throw Unwritable(Root, error);
        }
    }

    // Empty, so that a full disk does not keep the game from starting: the saves have a reserve for that.
    private void WriteProbe()
    {
        Disk.Files.Write(PathOf(ProbeName), []);
        Disk.Files.Delete(PathOf(ProbeName));
    }
}
