using System.Xml.Linq;

namespace Zeltrak.Game.Ui.Toolkit;

// Tools for translators. The game calls none of them; they write into the content folder's "Resources".
public static partial class LoadLanguage
{
    /// <summary>The text asset of "Spanish;Turkish" lines that <see cref="importaridioma"/> reads.</summary>
    public const string TurkishImport = "zeltrak_importer_es_tk";

    /// <summary>Writes the English texts and the Spanish ones, a line each. It leaves Spanish loaded.</summary>
    public static void CreateSeparateFilesForAllLanguages()
    {
        Log.Info("fichero ingles: " + ExportColumn(English));
        Log.Info("fichero español: " + ExportColumn("es"));
    }

    /// <summary>Starts an empty table, in memory, with one entry.</summary>
    public static void addNewLocalizableInFile(string word)
    {
        if (gettext(word) == NoTable)
            AddEntry(word, word + "_en");
    }

    /// <summary>Does nothing: the table is edited in its files.</summary>
    public static void saveLocalizableFile() { }

    /// <summary>Does nothing: empty columns are filled when the table is put together.</summary>
    public static void RefillInALLLanguages() { }

    /// <summary>Writes a copy of the table whose Turkish column is taken from the import, matched by the Spanish text.</summary>
    public static void importaridioma()
    {
        if (ReadEntries() is not { } entries)
            return;
        List<_templocalizable> records = [.. entries.Select(entry => new _templocalizable(entry))];
        MatchTurkishLines(records);
        foreach (var record in records.Where(record => !record.encontrada))
            Log.Info("Esta frase no tiene traducción:" + record.es);

        var path = OutputPath(_filename + "_clone.xml");
        using var xml = new MemoryStream();
        new XDocument(new XElement(RootElement, records.Select(record => record.ToElement()))).Save(xml);
        Disk.Replace(path, xml.ToArray());
        Log.Info("GUARDADO NUEVO IMPORTER A:" + path);
    }

    public static int CountLinesInFile(string text) => Lines(text).Count();

    private static void MatchTurkishLines(List<_templocalizable> records)
    {
        var import = AssetStore.Load<TextAsset>(TurkishImport).Text;
        var lineCount = CountLinesInFile(import);
        Log.Info("languages lines:" + lineCount);
        var unmatched = Lines(import).Count(line => !TakeTurkish(records, line.Split(';', 2)));
        Log.Info($"IMPORT LANGUAGE:{TurkishImport} with {lineCount} no se han encontrado:{unmatched}");
    }

    private static bool TakeTurkish(List<_templocalizable> records, string[] line)
    {
        if (line is [var spanish, var turkish] && records.Find(record => record.es == spanish) is { } match)
        {
            (match.encontrada, match.tr) = (true, turkish);
            return true;
        }
        Log.Warning("No se ha encontrado:" + line[0]);
        return false;
    }

    private static IEnumerable<string> Lines(string text)
    {
        using var reader = new StringReader(text);
        while (reader.ReadLine() is { } line)
            yield return line;
    }

    private static string ExportColumn(string code)
    {
        load_language(code);
        var path = OutputPath($"{_filename}_{code}.txt");
        Disk.ReplaceLines(path, (localizablelist ?? []).Select(entry => entry.en ?? ""));
        return path;
    }

    private static string OutputPath(string name) =>
        Path.Combine(Directory.CreateDirectory(ContentFolder.FullPath("Resources")).FullName, name);
}
