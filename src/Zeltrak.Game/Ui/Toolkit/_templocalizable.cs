/*
 * Copies a table entry's key and language columns into strings on construction, and builds a new
 * element from them on request; the source element stays unchanged, so a new value for tr shows
 * only in what ToElement returns.
 */
using System.Xml.Linq;

namespace Zeltrak.Game.Ui.Toolkit;

/// <summary>One entry of the language table with all its columns, while a translation is imported.</summary>
internal sealed class _templocalizable(XElement entry)
{
    public readonly string ID = Column(entry, "ID");
    public readonly string en = Column(entry, "en");
    public readonly string es = Column(entry, "es");
    public readonly string de = Column(entry, "de");
    public readonly string fr = Column(entry, "fr");
    public readonly string it = Column(entry, "it");
    public readonly string ru = Column(entry, "ru");
    public readonly string zh = Column(entry, "zh");
    public readonly string ja = Column(entry, "ja");
    public readonly string pt = Column(entry, "pt");
    public string tr = Column(entry, "tr");

    /// <summary>The import had a line for this entry.</summary>
    public bool encontrada;

    /// <summary>
    /// Anything else in the source entry is dropped, so a further language needs both a field and a
    /// line here.
    /// </summary>
    public XElement ToElement() =>
        new(
            LoadLanguage.EntryElement,
            new XElement("ID", ID),
            OrEnglish("en", en),
            OrEnglish("es", es),
            OrEnglish("fr", fr),
            OrEnglish("de", de),
            OrEnglish("it", it),
            OrEnglish("ru", ru),
            OrEnglish("tr", tr),
            OrEnglish("zh", zh),
            OrEnglish("ja", ja),
            OrEnglish("pt", pt)
        );

    /// <summary>
    /// A missing column reads as "", like an empty one, so OrEnglish need only test the length.
    /// </summary>
    private static string Column(XElement entry, string name) => entry.Element(name)?.Value ?? "";

    /// <summary>
    /// LoadLanguage.gettext would return an empty column as blank text, so English fills it: en
    /// "Play" with tr "" writes "Play" under tr.
    /// </summary>
    private XElement OrEnglish(string code, string text) => new(code, text.Length > 0 ? text : en);
}
