using System.Globalization;
using System.Xml;

namespace Zeltrak.Game.Core.Storage;

public static partial class SavedData
{
    public const string FILENAME = "misdatos.dat";
    public const string FILENAME_TMP = "misdatos.dat.tmp";
    public const string FILENAME_BK = "misdatos.dat.bk";

    /// <summary>The entry that holds the moment of the last whole-store save, as a UTC file time.</summary>
    public const string TIMESTAMP_KEY = "timestamp";

    /// <summary>Seconds.</summary>
    public const float TIME_BETWEEN_BACKUPS = 60f;

    private const string EntriesPath = "datas/data";
    private const string RootName = "datas";
    private const string EntryName = "data";

    /// <summary>Every started game holds these.</summary>
    private static readonly string[] CoreBalances = ["monedas", "gold"];

    /// <summary>
    /// A store that holds any of these is a started game: its build and its install date, or its gold, by which the boot
    /// tells a returning player from a first install.
    /// </summary>
    private static readonly string[] StartedMarks = ["idbuild", "install_date", "gold"];

    /// <summary>Amounts that, where a file holds them, are whole numbers.</summary>
    private static readonly string[] CheckedBalances =
    [
        "rankpoints",
        "cups",
        "scrap",
        "VIP_POINTS",
        "player_energy",
        "player_tickets",
        "player_eventtickets",
    ];

    /// <summary>Keeps a save from starting inside another.</summary>
    public static bool issaving;

    /// <summary>The document last parsed by the loader; the check of a save reads its file without building one.</summary>
    public static XmlDocument? xmlData;

    /// <summary>Engine time of the last backup, plus a second for each save since.</summary>
    public static float LastTimeBackup = -2f;

    /// <summary>
    /// The keys that the last load gave their first values, because no copy of the game held them soundly; the rest of that
    /// game was kept. Empty after a load that found a sound copy.
    /// </summary>
    public static IReadOnlyList<string> MendedValues { get; private set; } = [];

    /// <summary>The first well-formed copy of the game, in the order of loading, that only lacks sound values, and their keys.</summary>
    private static (string File, List<SavedDataTuple> Entries, List<string> Keys)? mendable;

    /// <summary>Raised by each local save: whether the progress file now holds the new text.</summary>
    public static event Action<bool>? OnProgressSaved;

    private static long TimestampNow => WallClock.UtcNow.ToFileTimeUtc();

    public static string BuildProgressFilename() => FILENAME;

    public static string BuildDefaultProgressFilename() => FILENAME;

    public static string BuildProgressFilenameBk() => FILENAME_BK;

    public static string BuildDefaultProgressFilenameBk() => FILENAME_BK;

    /// <summary>Loads the progress file, or else its backup, and gives one of the codes of <see cref="SaveFiles"/>.</summary>
    public static int LoadAllData()
    {
        // First, so that the reset after a corrupt file does not start another load.
        dataloaded = true;
        MendedValues = [];
        mendable = null;
        var code = SaveFiles.LoadOrFallBack(FILENAME, FILENAME_BK, FILENAME_TMP, loadLocalData);
        if (code != SaveFiles.Loaded && mendable is { } found)
            code = Mend(found.File, found.Entries, found.Keys);
        mendable = null;
        return code;
    }

    /// <summary>
    /// Keeps a game that no copy holds soundly but one holds whole apart from a few values: those take their first values
    /// and everything else the player had stays, rather than the whole game going back to its first values.
    /// </summary>
    private static int Mend(string file, List<SavedDataTuple> entries, List<string> keys)
    {
        _datos.Clear();
        Garrovar.resetgamevalues();
        var firstValues = _datos.Where(entry => keys.Contains(entry.variable)).ToList();
        _datos.Clear();
        _datos.AddRange(entries.Where(entry => !keys.Contains(entry.variable)));
        _datos.AddRange(firstValues);
        MendedValues = keys;
        Log.Warning(
            $"{StorageUtils.BuildLocalPath(file)} was loaded with {string.Join(", ", keys)} at their first values; no copy held them soundly"
        );
        return SaveFiles.Loaded;
    }

    /// <summary>A corrupt file leaves the first-install values in the store; a missing or unreadable one leaves it as it is.</summary>
    public static int loadLocalData(string file)
    {
        if (!StorageUtils.ExistsLocal(file))
        {
            Log.Warning("no tienes datos!!");
            Log.Warning("NO PREVIOUS DATA");
            return SaveFiles.NothingToLoad;
        }

        var path = StorageUtils.BuildLocalPath(file);
        try
        {
            xmlData = SaveFiles.Parse(StorageUtils.ReadAllTextLocal(file));
        }
        catch (Exception error) when (Disk.IsFileError(error))
        {
            Log.Warning($"ERROR WHEN LOADING FROM DISK: {path}. Error: {error.Message}");
            return SaveFiles.Unreadable;
        }
        catch (XmlException error)
        {
            Log.Warning($"ERROR WHEN LOADING FROM SAVEGAME: {path}. Error: {error.Message}");
            _datos.Clear();
            Garrovar.resetgamevalues();
            return SaveFiles.Corrupt;
        }

        List<SavedDataTuple> entries = [];
        FillData(xmlData, entries);
        if (UnfitValues(entries) is [_, ..] unfit)
        {
            Log.Warning(
                $"ERROR WHEN LOADING FROM SAVEGAME: {path}. Error: {string.Join("; ", unfit.Select(value => value.Why))}"
            );
            mendable ??= (file, entries, unfit.Select(value => value.Key).Distinct().ToList());
            _datos.Clear();
            Garrovar.resetgamevalues();
            return SaveFiles.Corrupt;
        }
        Log.Info("Datos leidas from disk con Exito!!:" + path);
        _datos.Clear();
        _datos.AddRange(entries);
        Log.Info("Datos leiods: " + _datos.Count);
        return SaveFiles.Loaded;
    }

    /// <summary>
    /// The values that make a well-formed file unfit to be loaded as it stands, each with why; none when nothing does. A game
    /// that has been started always holds its cash and gold, and a balance is always saved as a whole number: a file that
    /// breaks that was damaged, and loading it as it is would show, and soon save over its backup and its cloud copy, a game
    /// that the player never had. A balance below zero can come of spending, which has no floor; it reads as 0.
    /// </summary>
    public static List<(string Key, string Why)> UnfitValues(List<SavedDataTuple> entries)
    {
        List<(string Key, string Why)> unfit = [];
        if (StartedMarks.Any(key => HasData(key, entries)))
            unfit.AddRange(CoreBalances.Where(key => !HasData(key, entries)).Select(key => (key, $"'{key}' is missing")));
        foreach (var key in CoreBalances.Concat(CheckedBalances))
            if (GetData(key, entries, out var entry) && !SavedText.TryInt(entry.valor, out _))
                unfit.Add((key, $"'{key}' holds '{entry.valor}', which is no whole number"));
        return unfit;
    }

    /// <summary>Appends the document's entries to a list.</summary>
    public static void FillData(XmlDocument xmlData, List<SavedDataTuple> data)
    {
        foreach (XmlElement element in xmlData.SelectNodes(EntriesPath)!)
            data.Add(new SavedDataTuple(element.GetAttribute("id"), element.GetAttribute("type"), element.InnerText));
    }

    public static XmlDocument SerializeData(List<SavedDataTuple> data)
    {
        var document = SaveFiles.NewDocument("datas", WallClock.UtcNow.ToShortTimeString());
        foreach (var entry in data)
        {
            var element = document.CreateElement("data");
            element.SetAttribute("id", entry.variable);
            element.SetAttribute("type", entry.tipo);
            element.AppendChild(document.CreateTextNode(entry.valor ?? ""));
            document.DocumentElement!.AppendChild(element);
        }
        return document;
    }

    /// <summary>Writes the progress file, raises <see cref="OnProgressSaved"/> and now and then refreshes the backup.</summary>
    public static void saveAllDataLocal() => SaveStore(remote: false, backup: true);

    /// <summary>
    /// The text of <see cref="SerializeData"/>'s document, written straight from the list by the writer that gives a document's
    /// text, with the same calls, but without the document in between: the whole-store save runs in the frame that asks for it.
    /// </summary>
    public static string TextOf(List<SavedDataTuple> data)
    {
        var text = new StringWriter(CultureInfo.InvariantCulture);
        using (var writer = new XmlTextWriter(text))
        {
            writer.WriteProcessingInstruction("xml", "version=\"1.0\" encoding=\"UTF-8\"");
            writer.WriteComment("File created:" + WallClock.UtcNow.ToShortTimeString());
            writer.WriteStartElement(RootName);
            foreach (var entry in data)
            {
                writer.WriteStartElement(EntryName);
                writer.WriteAttributeString("id", entry.variable);
                writer.WriteAttributeString("type", entry.tipo);
                writer.WriteString(entry.valor ?? "");
                writer.WriteFullEndElement();
            }
            writer.WriteEndElement();
        }
        return text.ToString();
    }

    /// <summary>Writes a document to the temporary file, checks it there, and only then copies it over <paramref name="file"/>.</summary>
    public static void save(string file, XmlDocument doc, bool remote, bool backup) =>
        Save(file, doc.OuterXml, CountEntries(doc), remote, backup);

    /// <summary>Writes a document's text to the temporary file, checks that it holds its entries, and copies it over <paramref name="file"/>.</summary>
    private static void Save(string file, string text, int entries, bool remote, bool backup)
    {
        var sound = StorageUtils.WriteAllTextLocal(FILENAME_TMP, text) == 0 && HoldsEntries(FILENAME_TMP, entries);
        var replaced = sound && StorageUtils.CopyFileLocal(FILENAME_TMP, file) == 0;
        if (backup)
            notifyProgressSaved(replaced);
        if (backup && sound)
            BackUpWhenDue();
        if (replaced && file == FILENAME)
            SaveFiles.ReplaceDamagedBackup(FILENAME_TMP, FILENAME_BK);
        if (remote)
            UploadWhenAllowed(file, text);
    }

    /// <summary>Whether a file fails to read back with as many entries as the store has.</summary>
    public static bool Check_File_Corrupted(string file) => !HoldsEntries(file, _datos.Count);

    public static bool CanMakeBackup() => SaveFiles.IsBackupDue(ref LastTimeBackup, TIME_BETWEEN_BACKUPS);

    public static void notifyProgressSaved(bool result) => OnProgressSaved?.Invoke(result);

    public static void CreateBackup()
    {
        SaveLong(TIMESTAMP_KEY, TimestampNow);
        CreateBackup(_datos);
    }

    public static void CreateBackup(List<SavedDataTuple> data)
    {
        Log.Info("");
        try
        {
            if (GetData(TIMESTAMP_KEY, data, out var stamp))
                stamp.valor = SavedText.Of(TimestampNow);
            save(FILENAME_BK, SerializeData(data), remote: false, backup: false);
        }
        catch (Exception)
        {
            Log.Error("ERROR CreateBackup");
        }
    }

    /// <exception cref="XmlException">The backup is corrupt. The store is left as it was.</exception>
    public static void RestoreFromBackup()
    {
        var exists = StorageUtils.ExistsLocal(FILENAME_BK);
        if (!exists)
            Log.Warning("no tienes backup!!");
        if (!exists || StorageUtils.ReadAllTextLocal(FILENAME_BK) is not { Length: > 0 } text)
        {
            Log.Warning("NO PREVIOUS DATA");
            return;
        }
        xmlData = SaveFiles.Parse(text);
        _datos.Clear();
        FillData(xmlData, _datos);
    }

    /// <summary>Forgets the store and removes its files, so that the next start is a first install.</summary>
    public static void RemoveFileData(bool removeRemote)
    {
        dataloaded = false;
        _datos.Clear();
        SaveFiles.Remove(FILENAME, FILENAME_BK, FILENAME_TMP, removeRemote);
    }

    public static void savebinary(string file, XmlDocument doc, bool remote)
    {
        var bytes = FolderStorage.BytesOf(doc);
        StorageUtils.WriteAllBytesLocal(file, bytes);
        if (remote)
            StorageUtils.WriteAllBytesRemote(file, bytes);
    }

    public static void loadxmlfrombinary(string file, XmlDocument xml) =>
        xml.Load(new MemoryStream(StorageUtils.ReadAllBytesRemote(file)));

    private static void SaveStore(bool remote, bool backup)
    {
        if (issaving || !dataloaded)
            return;
        issaving = true;
        try
        {
            Garrovar.SaveGameTicks++;
            SaveLong(TIMESTAMP_KEY, TimestampNow);
            Save(FILENAME, TextOf(_datos), _datos.Count, remote, backup);
        }
        catch (Exception error)
        {
            Log.Error("ERROR al function saveAllData: " + error.Message);
        }
        finally
        {
            issaving = false;
        }
    }

    private static int CountEntries(XmlDocument document) => SaveFiles.CountEntries(document, RootName, EntryName);

    /// <summary>Whether a file reads back, whole and well formed, with as many entries as it should have.</summary>
    private static bool HoldsEntries(string file, int expected)
    {
        try
        {
            var text = StorageUtils.ExistsLocal(file) ? StorageUtils.ReadAllTextLocal(file) : "";
            return SaveFiles.CountEntries(text, RootName, EntryName) == expected;
        }
        catch (XmlException)
        {
            return false;
        }
    }

    private static void BackUpWhenDue()
    {
        var due = CanMakeBackup();
        Log.Info($"[CanMakeBackup][Datos] {due}");
        if (!due)
            return;
        LastTimeBackup = Time.Now;
        StorageUtils.CopyFileLocal(FILENAME_TMP, FILENAME_BK);
    }
}
