namespace Zeltrak.Platform.Files;

/// <summary>The file operations beneath <see cref="Disk"/>. Tests put their own in, to fail or cut off any one of them.</summary>
public interface IFileSystem
{
    bool Exists(string path);

    /// <summary>The length of the file; none when there is no file at the path, such as where a folder is.</summary>
    long? LengthOf(string path);

    byte[] Read(string path);

    /// <summary>The first bytes of the file, at most this many.</summary>
    byte[] ReadStart(string path, int count);

    /// <summary>Creates or truncates the file, and returns once its content is on the disk.</summary>
    void Write(string path, byte[] content);

    void Append(string path, byte[] content);

    /// <summary>Moves a file over another in one step.</summary>
    void Rename(string from, string to);

    /// <summary>A missing file is no error.</summary>
    void Delete(string path);
}
