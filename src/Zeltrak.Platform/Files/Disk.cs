using System.Text;

namespace Zeltrak.Platform.Files;

/// <summary>Whole-file reads and writes. A file is only ever replaced in one step, so it is never seen half written.</summary>
public static class Disk
{
    private const string SiblingSuffix = ".new";
    private const string DamagedSuffix = ".damaged";

    public static IFileSystem Files { get; set; } = new RealFileSystem();

    /// <summary>Whether an exception is the file system saying no, rather than a fault in the code.</summary>
    public static bool IsFileError(Exception error) => error is IOException or UnauthorizedAccessException;

    /// <summary>Whether a name can be joined to a folder without leading out of it, on any system.</summary>
    public static bool IsPlainFileName(string? name) =>
        !string.IsNullOrWhiteSpace(name)
        && name is not ("." or "..")
        && !name.Any(letter => char.IsControl(letter) || """/\:*?"<>|""".Contains(letter));

    /// <summary>Reads UTF-8, or the encoding that a byte-order mark names.</summary>
    public static string ReadText(string path)
    {
        using var reader = new StreamReader(new MemoryStream(Files.Read(path)));
        return reader.ReadToEnd();
    }

    public static void Replace(string path, string text) => Replace(path, Encoding.UTF8.GetBytes(text));

    public static void ReplaceLines(string path, IEnumerable<string> lines) =>
        Replace(path, string.Concat(lines.Select(line => line + Environment.NewLine)));

    /// <summary>Writes a sibling file, flushes it and renames it. After a failure the old content is still there.</summary>
    public static void Replace(string path, byte[] content)
    {
        var sibling = SiblingOf(path);
        try
        {
            Files.Write(sibling, content);
            Files.Rename(sibling, path);
        }
        catch (Exception error) when (IsFileError(error))
        {
            Try(() => Files.Delete(sibling));
            throw;
        }
    }

    /// <summary>Where <see cref="Replace(string, byte[])"/> writes a file's new content before it takes the file's place.</summary>
    public static string SiblingOf(string path) => path + SiblingSuffix;

    /// <summary>Moves a file that could not be read to a name nothing loads, keeping those moved there before.</summary>
    /// <returns>Whether the name is free now.</returns>
    public static bool SetAsideDamaged(string path) =>
        !Files.Exists(path) || Try(() => Files.Rename(path, UnusedPath(path + DamagedSuffix)));

    /// <summary>Runs file operations and answers whether they went through.</summary>
    public static bool Try(Action operations)
    {
        try
        {
            operations();
            return true;
        }
        catch (Exception error) when (IsFileError(error))
        {
            return false;
        }
    }

    private static string UnusedPath(string wanted)
    {
        var path = wanted;
        for (var number = 2; Files.Exists(path); number++)
            path = wanted + number;
        return path;
    }
}
