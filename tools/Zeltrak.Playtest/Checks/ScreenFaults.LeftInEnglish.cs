using System.Text.RegularExpressions;
using Zeltrak.Content.Language;

namespace Zeltrak.Playtest.Checks;

public static partial class ScreenFaults
{
    /// <summary>
    /// Words that a language writes as English does, where the table has no entry of its own for them: a label that shows
    /// one alone still reads in that language. Whole sentences never belong here; a sentence the same in both languages is
    /// written in the language's own column of the table.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, HashSet<string>> SameAsEnglish = new Dictionary<string, HashSet<string>>();
    private static readonly Lazy<Texts> Tables = new(Texts.Read);

    /// <summary>
    /// A text of the game's own that a language other than English shows as English writes it: a sentence of the language
    /// table's English column, or a text of the card catalogue (a hero's story, a weapon's description), that is not also
    /// that language's own text of some entry. Names, which every column of the table writes alike, figures and the
    /// <see cref="SameAsEnglish"/> words pass.
    /// </summary>
    public static string? LeftInEnglish(string text, string language)
    {
        if (language == LoadLanguage.English)
            return null;
        var tables = Tables.Value;
        foreach (var line in text.Split('\n').Append(text).Select(line => line.Trim()).Distinct())
        {
            if (!line.Any(char.IsLetter) || !tables.IsEnglish(line) || tables.IsOwn(line, language) || tables.Names(line))
                continue;
            if (SameAsEnglish.TryGetValue(language, out var same) && same.Contains(line, StringComparer.OrdinalIgnoreCase))
                continue;
            return $"an English text left untranslated in {language}";
        }
        return null;
    }

    /// <summary>
    /// A hero's or a weapon's name that a text writes otherwise than its card does: the cards, tiles and squad screens show
    /// a name as it stands in every language, so a title that reads the table's own spelling of it in that language, or a
    /// story that names a hero by one of <see cref="Transliterations"/> anywhere in its running text, names the one hero two
    /// ways.
    /// </summary>
    public static string? NamedAnotherWay(string text, string language) =>
        (
            Tables.Value.Respelled(text.Trim(), language)
            ?? Transliterations
                .Where(spelled => spelled.Language == language && spelled.Spelling.IsMatch(text))
                .Select(spelled => spelled.Name)
                .FirstOrDefault()
        )
            is { } name
            ? $"the name {name} written another way than its card writes it in {language}"
            : null;

    /// <summary>
    /// The heroes' names as the languages with letters of their own have spelled them, which a text of theirs must not use:
    /// Russian with any case ending it took ("Коулу"), Japanese as a whole run of katakana, so that "メインメニュー" is not
    /// Mei, and Chinese as it stands. A spelling that is also the language's word for a thing counts only where it can be
    /// told from it: the Russian "Танк" and "Вольт" capitalised inside a sentence, which the tank and the volt are not, and
    /// the Japanese and Chinese tanks and volts (タンク, 坦克, ボルト, 伏特) not at all, since the stories speak of tanks.
    /// </summary>
    public static readonly (string Name, string Language, Regex Spelling)[] Transliterations =
    [
        Russian("Cole", "Коул"),
        Russian("Mei", "Мэй"),
        Russian("Boris", "Борис"),
        Russian("Pixel", "Пиксел", "ь|я|ю|ем|е"),
        Russian("Reyes", "Рейес"),
        Russian("Wraith", "Рейт"),
        Russian("Tank", "Танк", alsoAWord: true),
        Russian("Volt", "Вольт", alsoAWord: true),
        Japanese("Cole", "コール"),
        Japanese("Mei", "メイ"),
        Japanese("Boris", "ボリス"),
        Japanese("Pixel", "ピクセル"),
        Japanese("Reyes", "レイエス"),
        Japanese("Wraith", "レイス"),
        ("Cole", "zh", new Regex("科尔")),
        ("Mei", "zh", new Regex("(?<![杨青乌腊])梅(?![花子雨林树])")),
        ("Boris", "zh", new Regex("鲍里斯")),
        ("Pixel", "zh", new Regex("像素")),
        ("Reyes", "zh", new Regex("雷耶斯")),
        ("Wraith", "zh", new Regex("幽魂")),
    ];

    /// <summary>A Russian spelling of a name, with the case endings that its stem takes.</summary>
    private static (string, string, Regex) Russian(string name, string stem, string endings = "а|у|ом|е", bool alsoAWord = false)
    {
        var notAtASentenceStart = alsoAWord ? @"(?<!(?:^|[.!?…:—])\s*)" : "";
        return (name, "ru", new Regex($@"(?<!\p{{L}}){notAtASentenceStart}{stem}(?:{endings})?(?!\p{{L}})"));
    }

    private static (string, string, Regex) Japanese(string name, string katakana) =>
        (name, "ja", new Regex($@"(?<![\u30A0-\u30FF]){katakana}(?![\u30A0-\u30FF])"));

    [GeneratedRegex(@"\{\d+(?::[^}]*)?\}")]
    private static partial Regex Places();

    [GeneratedRegex(@"\p{L}{3,}")]
    private static partial Regex Word();

    /// <summary>The texts of each language, as the table writes them and in capitals, and the catalogue's own texts.</summary>
    private sealed class Texts
    {
        private readonly HashSet<string> english = [];
        private readonly Dictionary<string, HashSet<string>> own = [];
        private readonly HashSet<string> names = new(StringComparer.OrdinalIgnoreCase);
        private readonly Dictionary<string, Dictionary<string, string>> respelled = [];

        /// <summary>The name as it stands when a line is some language's own other spelling of it, else null.</summary>
        public string? Respelled(string line, string language) =>
            respelled.TryGetValue(language, out var spellings) && spellings.TryGetValue(line, out var name) ? name : null;

        /// <summary>Whether a line is a hero's or a weapon's name, or a list of them, which the cards show as they stand.</summary>
        public bool Names(string line) =>
            line.Split([',', '、'], StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries).All(names.Contains);

        // The texts with a place for a figure or a name ("UNLOCK AFTER MISSION {0}"), as patterns that the line filled in
        // matches, by language.
        private readonly Dictionary<string, List<Regex>> filled = [];

        public bool IsEnglish(string line) =>
            english.Contains(line) || english.Contains(line.ToUpperInvariant()) || Fills(LoadLanguage.English, line);

        public bool IsOwn(string line, string language) =>
            own.TryGetValue(language, out var texts) && (texts.Contains(line) || texts.Contains(line.ToUpperInvariant()))
            || Fills(language, line);

        private bool Fills(string language, string line) =>
            filled.TryGetValue(language, out var patterns) && patterns.Any(pattern => pattern.IsMatch(line));

        public static Texts Read()
        {
            var texts = new Texts();
            foreach (var (_, entry) in LanguagePack.AuthoredEntries())
            foreach (var code in LoadLanguage.Codes)
                if (entry.Element(code)?.Value is { Length: > 0 } written)
                    texts.Add(code, written);
            // The catalogue's texts that are no key of the table would show as they stand in every language.
            var catalogue = AssetStore.Load<DataCards>(LoadCartas.CataloguePath);
            IEnumerable<string> told =
            [
                .. LoadCartas.mycharacters.characterslist.SelectMany(hero => new[] { hero.name, hero.description }),
                .. LoadCartas.myweapons.weaponslist.SelectMany(weapon => new[] { weapon.weapon_name, weapon.description }),
                .. LoadCartas.myperks.perkslist.SelectMany(perk => new[] { perk.name, perk.description, perk.consejo_pre }),
                .. LoadCartas.myskills.Habilidades.SelectMany(skill => new[] { skill.name, skill.description }),
                .. catalogue.cards.SelectMany(card => new[] { card.name, card.description }),
            ];
            texts.names.UnionWith(LoadCartas.mycharacters.characterslist.Select(hero => hero.name));
            texts.names.UnionWith(LoadCartas.myweapons.weaponslist.Select(weapon => weapon.weapon_name));
            foreach (var (_, entry) in LanguagePack.AuthoredEntries())
            {
                if (entry.Element(LoadLanguage.KeyElement)?.Value is not { } key || !texts.names.Contains(key))
                    continue;
                foreach (var code in LoadLanguage.Codes)
                    if (
                        entry.Element(code)?.Value.Trim() is { Length: > 0 } written
                        && !written.Equals(key, StringComparison.OrdinalIgnoreCase)
                    )
                    {
                        var spellings = texts.respelled.TryGetValue(code, out var known)
                            ? known
                            : texts.respelled[code] = new(StringComparer.OrdinalIgnoreCase);
                        spellings[written] = key;
                        spellings[written.ToUpperInvariant()] = key;
                    }
            }
            foreach (var text in told.Where(text => text.Length > 0 && !LoadLanguage.HasText(text)))
                texts.Add(LoadLanguage.English, text);
            return texts;
        }

        private void Add(string code, string written)
        {
            var texts =
                code == LoadLanguage.English ? english
                : own.TryGetValue(code, out var set) ? set
                : own[code] = [];
            texts.Add(written.Trim());
            texts.Add(written.Trim().ToUpperInvariant());
            if (FilledIn(written.Trim()) is { } pattern)
                (filled.TryGetValue(code, out var patterns) ? patterns : filled[code] = []).Add(pattern);
        }

        /// <summary>
        /// A text with places ("{0}") as a pattern of the text filled in, where what stands around its places is words enough
        /// to tell the language by: a word of three letters or more.
        /// </summary>
        private static Regex? FilledIn(string written)
        {
            var parts = Places().Split(written);
            if (parts.Length < 2 || !parts.Any(part => Word().IsMatch(part)))
                return null;
            var pattern = string.Join("(.+?)", parts.Select(Regex.Escape));
            return new Regex($"^{pattern}$", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant);
        }
    }
}
