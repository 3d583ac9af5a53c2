using System.Xml.Linq;

namespace Zeltrak.Content.Language;

/// <summary>Puts the language table together from its files, one for each area of the game.</summary>
public sealed class LanguagePack : IContentPack
{
    public void Register() => AssetStore.Register(LoadLanguage._filename, BuildTable);

    /// <summary>Every entry as it is written, with the file that holds it.</summary>
    public static IEnumerable<(string File, XElement Entry)> AuthoredEntries() =>
        from file in ContentFolder.Files("language", "*.xml")
        from entry in XElement.Load(ContentFolder.FullPath(file)).Elements(LoadLanguage.EntryElement)
        select (file, entry);

    private static TextAsset BuildTable()
    {
        var table = new XElement(LoadLanguage.RootElement, AuthoredEntries().Select(authored => WithAllColumns(authored.Entry)));
        return new(table.ToString(SaveOptions.DisableFormatting));
    }

    // A missing column would show as a blank label, so it takes the English text.
    private static XElement WithAllColumns(XElement entry)
    {
        var english = entry.Element(LoadLanguage.English)?.Value;
        foreach (var code in LoadLanguage.Codes.Where(code => string.IsNullOrEmpty(entry.Element(code)?.Value)))
            entry.SetElementValue(code, english);
        return entry;
    }
}
