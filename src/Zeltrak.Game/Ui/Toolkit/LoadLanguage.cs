using System.Globalization;
using System.Xml.Linq;

namespace Zeltrak.Game.Ui.Toolkit;

/// <summary>The language table: every text that the player reads is looked up here by its key.</summary>
public static partial class LoadLanguage
{
    public const string English = "en";

    /// <summary>The path of the text asset that holds the table.</summary>
    public const string _filename = "language";
    public const string RootElement = "data";
    public const string EntryElement = "locstring";
    public const string KeyElement = "ID";

    private const string LanguagePreference = "language";
    private const string NoTable = "ERROR LOC";

    /// <summary>The languages, in the order in which the language button goes through them.</summary>
    public static readonly IReadOnlyList<string> Codes = [English, "es", "fr", "it", "de", "ru", "ja", "pt", "zh", "tr"];

    /// <summary>The current language's code; empty until the first text is asked for.</summary>
    public static string language = "";

    public static bool isloaded;

    /// <summary>The document that the last load parsed.</summary>
    public static XDocument? xmlData;

    /// <summary>Unused: the table is found by its asset name.</summary>
    public static string filepath = "";

    /// <summary>The entries in file order; none until the table has been read.</summary>
    public static List<_localizable>? localizablelist;

    private static readonly Dictionary<string, string> TextsByKey = [];

    /// <summary>A few letters of each language that the system's fonts must draw before the language is shown.</summary>
    private static readonly Dictionary<string, string> LetterSamples = new()
    {
        ["es"] = "ñáéíóú¿¡",
        ["fr"] = "àâçéèêëîôœù",
        ["it"] = "àèéìòù",
        ["de"] = "äöüß",
        ["ru"] = "Русскийязык",
        ["ja"] = "日本語のミッション",
        ["pt"] = "ãõçáéâ",
        ["zh"] = "中文任务补给",
        ["tr"] = "çğıİöşü",
    };

    private static bool fontWarningShown;

    /// <summary>Whether the system's fonts draw a text; it stands for the fonts when a test plays a system without them.</summary>
    public static Func<string, bool> FontsDraw { get; set; } = text => Fonts.CanDraw(text, Lettering.Regular);

    /// <summary>The key's text in the current language, or the key itself when the table lacks it.</summary>
    public static string gettext(string? key)
    {
        check_language();
        if (localizablelist is null or [])
            return NoTable;
        return key is null ? "" : TextsByKey.GetValueOrDefault(key, key);
    }

    /// <summary>
    /// The text of a count in the current language, with "{0}" for the number: <paramref name="one"/> after 1 and
    /// <paramref name="several"/> after any other number; in Russian <paramref name="one"/> after 1, 21, 31 and so on,
    /// <paramref name="several"/> after 2 to 4, 22 to 24 and so on, and <paramref name="many"/> after the rest (5 to 20, 25 to 30...).
    /// </summary>
    public static string CountText(int count, string one, string several, string many)
    {
        check_language();
        if (language != "ru")
            return string.Format(CultureInfo.InvariantCulture, gettext(count == 1 ? one : several), count);
        var (units, tens) = (Math.Abs(count) % 10, Math.Abs(count) % 100);
        var form =
            units == 1 && tens != 11 ? one
            : units is >= 2 and <= 4 && tens is < 12 or > 14 ? several
            : many;
        return string.Format(CultureInfo.InvariantCulture, gettext(form), count);
    }

    /// <summary>Whether the table has an entry for this key.</summary>
    public static bool HasText(string key)
    {
        check_language();
        return TextsByKey.ContainsKey(key);
    }

    /// <summary>
    /// A share in the form that the language's table writes it: "65%", with a blank in French and German ("65 %"), and the
    /// sign first in Turkish ("%65").
    /// </summary>
    public static string Percent(string figure, string? code = null) =>
        (code ?? Current) switch
        {
            "fr" or "de" => $"{figure} %",
            "tr" => $"%{figure}",
            _ => $"{figure}%",
        };

    /// <summary>
    /// A text that a colon ends, as a heading over the line it introduces, written as <see cref="Labelled"/> writes its colon:
    /// "EXTREME:", "EXTRÊME :" in French, "極限：" in Japanese and Chinese.
    /// </summary>
    public static string Colon(string label, string? code = null) =>
        (code ?? Current) switch
        {
            "fr" => $"{label} :",
            "ja" or "zh" => $"{label}：",
            _ => $"{label}:",
        };

    /// <summary>
    /// A setting's name and its value in the form that the language's table writes such a row: "MUSIC: ON", with a blank
    /// before the colon in French ("MUSIQUE : OUI") and the full-width colon in Japanese and Chinese ("言語：日本語").
    /// </summary>
    public static string Labelled(string label, string value, string? code = null) =>
        (code ?? Current) switch
        {
            "fr" => $"{label} : {value}",
            "ja" or "zh" => $"{label}：{value}",
            _ => $"{label}: {value}",
        };

    /// <summary>
    /// A text of the table that ends its own way into what follows on its line ("Bought separately:", "单独购买："), and what
    /// follows: a blank between them, but none after the full-width colon of Japanese and Chinese, whose own width parts
    /// them ("单独购买：5.97$").
    /// </summary>
    public static string Then(string lead, string value) => lead.EndsWith('：') ? lead + value : $"{lead} {value}";

    /// <summary>
    /// A label that names what it is for, closed by the language's colon: "These PERKs are available for Cole:". A lead that
    /// ends in a colon of its own already sets its name after it ("使えるパーク：Cole"), and takes no second one.
    /// </summary>
    public static string LabelFor(string lead, string name) =>
        lead.EndsWith(':') || lead.EndsWith('：') ? Then(lead, name) : Colon(Then(lead, name));

    /// <summary>
    /// Names or rewards run together in a line as the language lists them: "Cole, Mei" with a comma and a blank, and with the
    /// enumeration comma and no blank in Japanese and Chinese ("Cole、Mei").
    /// </summary>
    public static string List(IEnumerable<string> items, string? code = null) => string.Join(ListMark(code), items);

    /// <summary>What stands between two items of a list in the language: ", ", or "、" in Japanese and Chinese.</summary>
    public static string ListMark(string? code = null) => (code ?? Current) is "ja" or "zh" ? "、" : ", ";

    /// <summary>
    /// A text whose shares are written with the sign after the figure ("+15%", as the invariant formats write them) with
    /// every share in the language's form (<see cref="Percent"/>): "+15 %" in German, "+%15" in Turkish.
    /// </summary>
    public static string Shares(string written, string? code = null) =>
        SharePattern().Replace(written, share => Percent(share.Groups[1].Value, code));

    [System.Text.RegularExpressions.GeneratedRegex(@"(\d+(?:[.,]\d+)?)%")]
    private static partial System.Text.RegularExpressions.Regex SharePattern();

    /// <summary>
    /// How the language writes a figure for a person to read: English, Japanese and Chinese with a point before the
    /// decimals ("1.5"), the others with a comma ("1,5"). Saved files and logs keep the invariant form.
    /// </summary>
    public static NumberFormatInfo Figures(string? code = null) =>
        (code ?? Current) is English or "ja" or "zh" ? NumberFormatInfo.InvariantInfo : DecimalComma;

    private static readonly NumberFormatInfo DecimalComma = NumberFormatInfo.ReadOnly(
        new NumberFormatInfo { NumberDecimalSeparator = ",", PercentDecimalSeparator = "," }
    );

    /// <summary>The language chosen, English before any is.</summary>
    private static string Current => language.Length > 0 ? language : English;

    /// <summary>Capitals, with the dotted and dotless i that Turkish needs.</summary>
    public static string ToUpper(string text) =>
        (language == "tr" ? text.Replace('i', 'İ').Replace('ı', 'I') : text).ToUpper(CultureInfo.InvariantCulture);

    /// <summary>Makes sure that a language is chosen and its texts are loaded.</summary>
    public static void check_language()
    {
        if (isloaded)
            return;
        if (PlatformServices.Preferences.Has(LanguagePreference))
        {
            language = PlatformServices.Preferences.GetString(LanguagePreference);
            load_language(language);
        }
        else
        {
            init_automatic_language();
        }
        Log.Info("check language:" + language);
    }

    /// <summary>Reads the table with the texts of one language.</summary>
    public static void load_language(string code)
    {
        if (!CanShow(code))
            code = English;
        if (language.Length > 0)
            language = code;
        Fonts.Language = code;
        isloaded = false;
        if (ReadEntries() is not { } entries)
            return;
        localizablelist = [];
        TextsByKey.Clear();
        foreach (var entry in entries)
            AddEntry(
                entry.Element(KeyElement)?.Value,
                entry.Elements().FirstOrDefault(column => column.Name.LocalName == code)?.Value
            );
        isloaded = true;
        Log.Info("Localizable string from from disk con Exito!!:" + localizablelist.Count);
    }

    /// <summary>Chooses the stored language, or else the device's.</summary>
    public static void init_automatic_language()
    {
        var stored = PlatformServices.Preferences.GetString(LanguagePreference);
        var code = Codes.Contains(stored) ? stored : CodeOf(PlatformServices.Device.Language);
        Log.Info("FINAL LANGUAGE:" + code);
        Choose(code);
        Log.Info("automatic language:" + code);
    }

    /// <summary>Moves on to the next language.</summary>
    public static void change_language() =>
        change_language_to(Codes.SkipWhile(code => code != language).Skip(1).FirstOrDefault(English));

    /// <summary>Switches to a language; an unknown code gives English.</summary>
    public static void change_language_to(string code)
    {
        Choose(Codes.Contains(code) ? code : English);
        Log.Info("change language to:" + language);
    }

    /// <summary>Told after a switch of language, for texts that were read once and kept, such as the store's product names.</summary>
    public static event Action? Changed;

    private static void Choose(string code)
    {
        language = code;
        load_language(code);
        PlatformServices.Preferences.SetString(LanguagePreference, code);
        Changed?.Invoke();
    }

    /// <summary>The font package that brings a language's letters, for the line that asks the player to install it.</summary>
    public static string FontPackageFor(string code) =>
        code is "ja" or "zh" ? "fonts-noto-cjk (Noto Sans CJK)" : "fonts-noto-core (Noto Sans)";

    // Without a font for its letters a language would show empty boxes, so the game says which font is missing,
    // once, and goes on in English. The stored choice stays, so the language returns once the font is installed.
    private static bool CanShow(string code)
    {
        Fonts.Language = code;
        if (!LetterSamples.TryGetValue(code, out var sample) || FontsDraw(sample))
            return true;
        Log.Warning($"no font draws the letters of '{code}'; install {FontPackageFor(code)}. Going on in English.");
        if (!fontWarningShown)
        {
            fontWarningShown = true;
            var detail = $"{CultureInfo.GetCultureInfo(code).EnglishName}: {FontPackageFor(code)}";
            MainThread.Post(() =>
                ServiceDialog.Open(
                    ServiceDialog.MessagePath,
                    new("FONT_MISSING_TITLE", "FONT_MISSING", ["OK"]) { Detail = detail, EscapeButton = 0 }
                )
            );
        }
        return false;
    }

    private static IEnumerable<XElement>? ReadEntries()
    {
        if (AssetStore.Find<TextAsset>(_filename) is { } table)
            return (xmlData = XDocument.Parse(table.Text)).Elements(RootElement).Elements(EntryElement);
        Log.Warning("no tienes datos de LOCALIZACION!!");
        return null;
    }

    // Of two entries with one key, the first holds.
    private static void AddEntry(string? key, string? text)
    {
        (localizablelist ??= []).Add(new _localizable { ID = key, en = text });
        if (key is not null)
            TextsByKey.TryAdd(key, text ?? "");
    }

    private static string CodeOf(DeviceLanguage device) =>
        device switch
        {
            DeviceLanguage.French => "fr",
            DeviceLanguage.Spanish => "es",
            DeviceLanguage.Italian => "it",
            DeviceLanguage.German => "de",
            DeviceLanguage.Russian => "ru",
            DeviceLanguage.Japanese => "ja",
            DeviceLanguage.Portuguese => "pt",
            DeviceLanguage.Turkish => "tr",
            DeviceLanguage.Chinese or DeviceLanguage.ChineseSimplified or DeviceLanguage.ChineseTraditional => "zh",
            _ => English,
        };
}
