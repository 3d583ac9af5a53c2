using System.Globalization;
using System.Xml;

namespace Zeltrak.Game.Core.Storage;

/// <summary>What the progress file and the card file have in common: their result codes, documents, backups and throttles.</summary>
public static class SaveFiles
{
    public const int Loaded = 0;
    public const int NothingToLoad = 1;
    public const int Unreadable = -1;
    public const int Corrupt = -2;

    public const int CloudCopyUnreadable = -1;
    public const int CloudSyncFailed = -2;
    public const int CloudSyncTimedOut = -3;

    private const string RetiredSuffix = ".old";

    /// <summary>A document with the declaration, the comment that dates it and an empty root element.</summary>
    public static XmlDocument NewDocument(string rootName, string timeOfDay)
    {
        var document = new XmlDocument();
        document.AppendChild(document.CreateXmlDeclaration("1.0", "UTF-8", null));
        document.AppendChild(document.CreateComment("File created:" + timeOfDay));
        document.AppendChild(document.CreateElement(rootName));
        return document;
    }

    public static XmlDocument Parse(string text)
    {
        var document = new XmlDocument { PreserveWhitespace = true };
        document.LoadXml(text);
        return document;
    }

    /// <summary>As lenient as the parse of a document, which takes the character references that the store's texts may need.</summary>
    private static readonly XmlReaderSettings CheckingReader = new()
    {
        CheckCharacters = false,
        DtdProcessing = DtdProcessing.Prohibit,
        IgnoreComments = true,
        IgnoreProcessingInstructions = true,
        IgnoreWhitespace = true,
    };

    /// <summary>
    /// Reads a document through to its end, without building it, and counts the elements named <paramref name="entry"/> right
    /// under a root named <paramref name="root"/> (none under a root of another name), as a parse and a search of the same path
    /// would; for the check of a file just written, which a save makes in the frame that asked for it.
    /// </summary>
    /// <exception cref="XmlException">The text is not a whole, well-formed document.</exception>
    public static int CountEntries(string text, string root, string entry)
    {
        using var reader = XmlReader.Create(new StringReader(text), CheckingReader);
        var (count, rootMatches) = (0, false);
        while (reader.Read())
        {
            if (reader.NodeType != XmlNodeType.Element)
                continue;
            if (reader.Depth == 0)
                rootMatches = reader.LocalName == root && reader.NamespaceURI.Length == 0;
            else if (reader.Depth == 1 && rootMatches && reader.LocalName == entry && reader.NamespaceURI.Length == 0)
                count++;
        }
        return count;
    }

    /// <summary>The elements named <paramref name="entry"/> right under a document's root, counted without a search.</summary>
    public static int CountEntries(XmlDocument document, string root, string entry)
    {
        if (document.DocumentElement is not { } top || top.LocalName != root || top.NamespaceURI.Length > 0)
            return 0;
        var count = 0;
        for (var child = top.FirstChild; child is not null; child = child.NextSibling)
            if (child is XmlElement element && element.LocalName == entry && element.NamespaceURI.Length == 0)
                count++;
        return count;
    }

    /// <summary>The UTC time that a saved timestamp stands for; null when it is no file time.</summary>
    public static DateTime? DateOf(string? timestamp) =>
        long.TryParse(timestamp, CultureInfo.InvariantCulture, out var fileTime)
        && fileTime >= 0
        && fileTime <= DateTime.MaxValue.ToFileTimeUtc()
            ? DateTime.FromFileTimeUtc(fileTime)
            : null;

    /// <summary>
    /// Loads a file, or else its backup, or else, when neither loads, the temporary file that the last save wrote and
    /// checked, which the next save would overwrite (a reset retires it with the backup, so that it is not found then).
    /// Without a sound copy the file's own code stands, so that damage is reported. Loading changes no file; one that failed
    /// to load is set aside when something is first written in its place.
    /// </summary>
    public static int LoadOrFallBack(string file, string backup, string temporary, Func<string, int> load)
    {
        var code = LoadAndNote(file);
        if (code == Loaded)
            return code;
        var backupCode = LoadAndNote(backup);
        if (backupCode == Loaded)
            return backupCode;
        // A backup that is there but gave nothing is no backup either: the first save writes it again too.
        if (backupCode == NothingToLoad && StorageUtils.ExistsLocal(backup))
            StorageUtils.MarkDamagedLocal(backup, true);
        if (StorageUtils.ExistsLocal(temporary) && load(temporary) == Loaded)
        {
            Log.Warning($"{file} and its backup could not be read; the copy last written, {temporary}, was loaded");
            return Loaded;
        }
        return backupCode == NothingToLoad ? code : backupCode;

        int LoadAndNote(string name)
        {
            var result = load(name);
            StorageUtils.MarkDamagedLocal(name, result < 0);
            return result;
        }
    }

    /// <summary>
    /// Once a sound save has replaced a file, a backup that failed to load is replaced by the same copy at once, rather than
    /// when its throttle allows; the damaged one is set aside as the file was.
    /// </summary>
    public static void ReplaceDamagedBackup(string temporary, string backup)
    {
        if (StorageUtils.IsDamagedLocal(backup))
            StorageUtils.CopyFileLocal(temporary, backup);
    }

    /// <summary>
    /// Removes a saved file so that the next load finds nothing. Its backup and its last written copy are kept under names
    /// that no loader reads.
    /// </summary>
    public static void Remove(string file, string backup, string temporary, bool removeRemote)
    {
        foreach (var kept in new[] { backup, temporary }.Where(StorageUtils.ExistsLocal))
            StorageUtils.RenameLocal(kept, kept + RetiredSuffix);
        if (StorageUtils.ExistsLocal(file))
            StorageUtils.DeleteLocal(file);
        if (removeRemote && StorageUtils.IsCloudStorageAvailable() && StorageUtils.ExistsRemote(file))
            StorageUtils.DeleteRemote(file);
    }

    /// <summary>Each call moves the stamp on by a second; it starts at -2, so the first two saves of a run make no backup.</summary>
    public static bool IsBackupDue(ref float lastBackup, float interval)
    {
        lastBackup++;
        return MathF.Abs(Time.Now - lastBackup) >= interval && lastBackup > 0;
    }

    /// <summary>A negative stamp lets one access through.</summary>
    public static bool IsCloudAccessDue(float lastAccess, float interval) =>
        MathF.Abs(Time.Now - lastAccess) >= interval || lastAccess < 0;

    /// <summary>The text that tells the player why a cloud copy could not be read.</summary>
    public static string CloudErrorText(int code) =>
        LoadLanguage.gettext(
            code switch
            {
                CloudSyncFailed => "DOWNLOADING_ERROR",
                CloudCopyUnreadable => "DATACORRUPTION_ERROR",
                _ => "UNKNOWN_ERROR",
            }
        );
}
