using System.Globalization;
using System.Xml;

namespace Zeltrak.Game.Core.Catalogue;

// The collection's file. Every write goes to a temporary file first, and replaces the real one only once it reads back whole.
public static partial class LoadCartas
{
    public const string _filename = "miscartas.dat";
    public const string _filename_bk = "miscartas.dat.bk";
    public const string _filename_tmp = "miscartas.dat.tmp";
    public const string TIMESTAMP_KEY = "timestamp";

    /// <summary>Seconds.</summary>
    public const float TIME_BETWEEN_BACKUPS = 60f;

    private const string RootElement = "cartas";
    private const string EntryElement = "carta";
    private const string EntriesPath = $"{RootElement}/{EntryElement}";

    /// <summary>When the collection was saved (UTC), as last written or read.</summary>
    public static DateTime? LastModificationDate;

    /// <summary>The document last parsed by a reader.</summary>
    public static XmlDocument? xmlDoc;

    /// <summary>Engine time of the last backup, plus a second for each save since.</summary>
    public static float LastTimeBackup = -2f;

    /// <summary>
    /// The collection's file and its backups could not be read in this run, and nothing has taken their place since: the
    /// cloud copy is then the player's last collection, and no save goes over it.
    /// </summary>
    public static bool CollectionLost;

    /// <summary>Raised once by each full save: whether the collection's file now holds the new text.</summary>
    public static event Action<bool>? OnCardsSaved;

    /// <summary>Loads the collection once, from its file or else the backup, and gives a code of <see cref="SaveFiles"/>.</summary>
    public static int Load_TUSCartas()
    {
        LoadAllCards();
        if (TuscartasLoaded)
            return SaveFiles.Loaded;
        TuscartasLoaded = true;
        var code = SaveFiles.LoadOrFallBack(_filename, _filename_bk, _filename_tmp, loadLocalCards);
        CollectionLost = code < 0;
        return code;
    }

    /// <summary>
    /// Makes a file the collection. A missing file gives an empty one, and a damaged file changes nothing. A file that holds
    /// no card at all counts as missing, so that a backup that holds some is found: a collection only ever grows.
    /// </summary>
    public static int loadLocalCards(string file)
    {
        if (!StorageUtils.ExistsLocal(file))
        {
            Log.Warning("NO HAY DATOS DE TUS CARTAS FROM DISK");
            allyourcards = [];
            return SaveFiles.NothingToLoad;
        }
        try
        {
            xmlDoc = ParseFile(file);
            (allyourcards, LastModificationDate) = (ReadEntries(xmlDoc, clampLevels: false), FindDate(xmlDoc));
        }
        catch (Exception error) when (Disk.IsFileError(error))
        {
            return SaveFiles.Unreadable;
        }
        catch (XmlException)
        {
            Log.Warning("xml corrupted");
            return SaveFiles.Corrupt;
        }
        if (allyourcards.Count == 0)
        {
            Log.Warning("NO HAY DATOS DE TUS CARTAS FROM DISK: " + file);
            return SaveFiles.NothingToLoad;
        }
        Log.Info("Cartas leidas from disk con Exito!!:" + file);
        return SaveFiles.Loaded;
    }

    /// <summary>Appends a document's entries to a list, each within the levels that its card has.</summary>
    /// <exception cref="XmlException">The document is no collection. The list is left as it was.</exception>
    public static void FillData(XmlDocument xmlData, List<CombinedDataCards> data) =>
        data.AddRange(ReadEntries(xmlData, clampLevels: true));

    /// <summary>When a document was saved (UTC), if it says.</summary>
    /// <exception cref="XmlException">Its timestamp is no time.</exception>
    public static DateTime? FindDate(XmlDocument xmlData)
    {
        if (xmlData.SelectSingleNode($"{RootElement}/{TIMESTAMP_KEY}") is not { } stamp)
            return null;
        return SaveFiles.DateOf(stamp.InnerText) ?? throw new XmlException($"'{stamp.InnerText}' is no timestamp");
    }

    /// <summary>Saves the collection, and its cloud copy when that is available and allowed.</summary>
    /// <returns>Whether the local file now holds the collection.</returns>
    public static bool Save_TusCartas() => SaveCollection(StorageUtils.IsCloudStorageAvailable(), nameof(Save_TusCartas));

    public static bool Save_TusCartas_local() => SaveCollection(remote: false, nameof(Save_TusCartas_local));

    public static void CreateBackup() => CreateBackup(allyourcards);

    public static void CreateBackup(List<CombinedDataCards> deck)
    {
        try
        {
            savetext(_filename_bk, Serialize(deck, LastModificationDate ?? WallClock.UtcNow), remote: false, backup: false);
        }
        catch (Exception error)
        {
            Log.Error("ERROR al function CreateBackup: " + error.Message);
        }
    }

    /// <summary>Writes a document over <paramref name="file"/> by way of the temporary file, and tells whether it got there.</summary>
    /// <param name="backup">A full save: it raises <see cref="OnCardsSaved"/> and now and then refreshes the backup.</param>
    public static bool savetext(string file, XmlDocument doc, bool remote, bool backup)
    {
        var text = doc.OuterXml;
        var verified =
            StorageUtils.WriteAllTextLocal(_filename_tmp, text) == 0
            && HoldsEntries(_filename_tmp, doc.SelectNodes(EntriesPath)!.Count);
        var inPlace = verified && StorageUtils.CopyFileLocal(_filename_tmp, file) == 0;
        if (backup)
        {
            notifyCardsSaved(inPlace);
            if (verified)
                RefreshBackup();
        }
        if (inPlace && file == _filename)
            SaveFiles.ReplaceDamagedBackup(_filename_tmp, _filename_bk);
        if (remote)
            Upload(file, text);
        return inPlace;
    }

    /// <summary>Whether a file fails to read back with as many entries as the collection has.</summary>
    public static bool CheckFileCorrupted(string file) => !HoldsEntries(file, allyourcards.Count);

    public static bool CanMakeBackup() => SaveFiles.IsBackupDue(ref LastTimeBackup, TIME_BETWEEN_BACKUPS);

    public static void notifyCardsSaved(bool saved) => OnCardsSaved?.Invoke(saved);

    /// <summary>Replaces the collection with the backup, which must exist. A corrupt one leaves the collection as it is.</summary>
    public static void RestoreFromBackup()
    {
        try
        {
            xmlDoc = ParseFile(_filename_bk);
            (var deck, LastModificationDate) = (ReadEntries(xmlDoc, clampLevels: true), FindDate(xmlDoc));
            SetDeck(deck);
            TuscartasLoaded = true;
        }
        catch (XmlException)
        {
            Log.Warning("[RestoreFromBackup] Crash when reading cards");
        }
    }

    /// <summary>Forgets the collection and removes its files, so that the next load finds no cards.</summary>
    public static void RemoveCartasFile(bool removeRemote)
    {
        TuscartasLoaded = allcardsLoaded = false;
        allyourcards.Clear();
        listCards_PendingCompleteUpdate.Clear();
        SaveFiles.Remove(_filename, _filename_bk, _filename_tmp, removeRemote);
    }

    private static bool SaveCollection(bool remote, string operation)
    {
        LoadAllCards();
        if (!TuscartasLoaded)
            return false;
        try
        {
            LastModificationDate = WallClock.UtcNow;
            return savetext(_filename, Serialize(allyourcards, LastModificationDate.Value), remote, backup: true);
        }
        catch (Exception error)
        {
            Log.Error($"ERROR al function {operation}: {error.Message}");
            return false;
        }
    }

    private static void RefreshBackup()
    {
        var isDue = CanMakeBackup();
        Log.Info($"[CanMakeBackup][Cartas] {isDue}");
        if (isDue)
        {
            LastTimeBackup = Time.Now;
            StorageUtils.CopyFileLocal(_filename_tmp, _filename_bk);
        }
    }

    private static bool HoldsEntries(string file, int expected)
    {
        try
        {
            return StorageUtils.ExistsLocal(file) && ReadEntries(xmlDoc = ParseFile(file), clampLevels: true).Count == expected;
        }
        catch (Exception error) when (error is XmlException || Disk.IsFileError(error))
        {
            Log.Warning("xml corrupted");
            return false;
        }
    }

    private static XmlDocument ParseFile(string file) => SaveFiles.Parse(StorageUtils.ReadAllTextLocal(file));

    private static XmlDocument Serialize(List<CombinedDataCards> deck, DateTime savedAt)
    {
        var document = SaveFiles.NewDocument(RootElement, WallClock.UtcNow.ToLongTimeString());
        var root = document.DocumentElement!;
        root.AppendChild(document.CreateElement(TIMESTAMP_KEY))!.InnerText = XmlConvert.ToString(savedAt.ToFileTimeUtc());
        foreach (var entry in deck)
        {
            var element = document.CreateElement(EntryElement);
            element.SetAttribute("id", XmlConvert.ToString(entry.datacard.id));
            element.SetAttribute("count", XmlConvert.ToString(entry.count));
            element.SetAttribute("level", XmlConvert.ToString(entry.level));
            root.AppendChild(element);
        }
        return document;
    }

    private static List<CombinedDataCards> ReadEntries(XmlDocument document, bool clampLevels)
    {
        if (document.DocumentElement?.Name != RootElement)
            throw new XmlException("The document is no card collection");
        var entries = new List<CombinedDataCards>();
        foreach (XmlElement element in document.SelectNodes(EntriesPath)!)
        {
            var (id, count, level) = (Number(element, "id"), Number(element, "count"), Number(element, "level"));
            if (count < 0 || level < 0)
                throw new XmlException($"Card {id} has {count} copies at level {level}");
            if (FindCard(id) is { } card)
                entries.Add(NewEntry(card, count, clampLevels ? card.ClampLevel(level) : level));
            else
                Log.Error($"La carta con id {id} no existe en la cartas");
        }
        return entries;
    }

    private static int Number(XmlElement element, string attribute) =>
        int.TryParse(element.GetAttribute(attribute), CultureInfo.InvariantCulture, out var number)
            ? number
            : throw new XmlException($"A card's '{attribute}' is no whole number");
}
