using System.Xml.Linq;
using Zeltrak.Game.Menus.Cards;

namespace Zeltrak.Game.Tests.Toolkit;

public sealed class LanguageTests
{
    private const string Table = """
        <data>
          <locstring><ID>YES</ID><en>yes</en><es>sí</es><de>ja</de><pt>sim</pt></locstring>
          <locstring><ID>YES</ID><en>second</en></locstring>
          <locstring><ID>NO</ID><en>no</en><es>nop</es></locstring>
        </data>
        """;

    private static void Start(string deviceLanguage = "en", string? table = Table)
    {
        PlatformServices.Start(Scratch.Folder);
        PlatformServices.Settings.Device.Language = deviceLanguage;
        if (table is not null)
            AssetStore.Register("language", () => new TextAsset(table));
    }

    [GameTheory]
    [InlineData("de", null, "de", "ja")]
    [InlineData("fr", "pt", "pt", "sim")]
    [InlineData("ko", null, "en", "yes")]
    [InlineData("zh-TW", null, "zh", "")]
    public void The_stored_language_comes_before_that_of_the_device(string device, string? stored, string chosen, string text)
    {
        Start(device);
        if (stored is not null)
            PlatformServices.Preferences.SetString("language", stored);

        Assert.Equal(text, LoadLanguage.gettext("YES"));
        Assert.Equal("yes!", LoadLanguage.gettext("yes!"));
        Assert.Equal(chosen, PlatformServices.Preferences.GetString("language"));
    }

    [GameFact]
    public void The_button_cycles_through_ten_languages_and_labels_follow_from_their_key()
    {
        Start();
        var label = new SceneObject("Label").Add(new Label { Text = "YES" });
        var fixedText = label.Object.Add(new LocalizableText { forceMayusculas = true });
        List<string> seen = [];

        for (var i = 0; i < 11; i++)
        {
            LoadLanguage.change_language();
            fixedText.CheckText();
            seen.Add(LoadLanguage.language);
        }

        Assert.Equal("es fr it de ru ja pt zh tr en es", string.Join(' ', seen));
        Assert.Equal("SÍ", label.Text);
        PlatformServices.Start(Scratch.Folder);
        Assert.Equal("es", PlatformServices.Preferences.GetString("language"));
    }

    [GameFact]
    public void A_missing_table_is_reported_and_looked_for_again()
    {
        Start(table: null);
        Assert.Equal("ERROR LOC", LoadLanguage.gettext("YES"));

        AssetStore.Register("language", () => new TextAsset(Table));
        Assert.Equal("yes", LoadLanguage.gettext("YES"));
    }

    [GameFact]
    public void The_shipped_table_has_no_blank_in_any_language()
    {
        GameBoot.Prepare(Scratch.Folder);

        foreach (var code in LoadLanguage.Codes)
        {
            LoadLanguage.change_language_to(code);
            Assert.NotEmpty(LoadLanguage.localizablelist!);
            Assert.DoesNotContain(LoadLanguage.localizablelist!, entry => string.IsNullOrEmpty(entry.en));
        }
    }

    /// <summary>
    /// The perk lesson's title bears one colon: after the name where its language ends the label so, and after its lead where
    /// the lead sets the name after a colon of its own ("使えるパーク：Cole", not "使えるパーク： Cole：").
    /// </summary>
    [GameFact]
    public void The_perk_lesson_s_title_bears_one_colon_in_every_language()
    {
        GameBoot.Prepare(Scratch.Folder);

        foreach (var code in LoadLanguage.Codes)
        {
            LoadLanguage.change_language_to(code);
            var title = LoadLanguage.LabelFor(LoadLanguage.gettext("These PERKs are available for"), "Cole");
            Assert.True(title.Count(c => c is ':' or '：') == 1, $"{code}: \"{title}\"");
        }
    }

    /// <summary>
    /// The grenade card's words tell what its use does in the fight, where a press readies the grenade and shows its arc and
    /// the grenade key throws it: they name that key in every language, as the fight's own keys reminder does.
    /// </summary>
    [GameFact]
    public void The_grenade_card_names_the_key_that_throws_it_in_every_language()
    {
        GameBoot.Prepare(Scratch.Folder);
        var grenade = Assert.Single(LoadCartas.myperks!.perkslist, perk => perk.isPerkGrenade);

        foreach (var code in LoadLanguage.Codes)
        {
            LoadLanguage.change_language_to(code);
            var words = LoadLanguage.gettext(grenade.description);
            Assert.True(words.Contains(CombatInput.GrenadeKey.ToString(), StringComparison.Ordinal), $"{code}: \"{words}\"");
        }
    }

    /// <summary>
    /// The mission's title calls its chapter by the word that the map, home and the tasks use for it, in every language where
    /// the map's words put that word before the number.
    /// </summary>
    [GameFact]
    public void The_mission_title_names_the_chapter_as_the_map_does()
    {
        GameBoot.Prepare(Scratch.Folder);

        foreach (var code in LoadLanguage.Codes)
        {
            LoadLanguage.change_language_to(code);
            var map = LoadLanguage.gettext("CHAPTER_LOCKED");
            var word = map[..map.IndexOf("{0}", StringComparison.Ordinal)].Trim();
            if (word.Length > 1)
                Assert.Equal((code, word), (code, LoadLanguage.gettext("Chapter").ToUpperInvariant()));
        }
        LoadLanguage.change_language_to(LoadLanguage.English);
    }

    [GameFact]
    public void The_importer_matches_lines_by_their_Spanish_and_fills_the_rest_with_English()
    {
        Start();
        ContentFolder.Root = Scratch.Folder;
        AssetStore.Register(LoadLanguage.TurkishImport, () => new TextAsset("sí;evet\nquizá;belki\nbroken"));

        LoadLanguage.importaridioma();
        LoadLanguage.CreateSeparateFilesForAllLanguages();

        Assert.Equal(
            ["evet", "second", "no"],
            XElement.Load(Scratch.PathOf("Resources/language_clone.xml")).Descendants("tr").Select(text => text.Value)
        );
        Assert.Equal(["sí", "", "nop"], File.ReadAllLines(Scratch.PathOf("Resources/language_es.txt")));
    }

    [GameTheory]
    [InlineData("ja", "fonts-noto-cjk")]
    [InlineData("ru", "fonts-noto-core")]
    public void Without_a_font_for_its_letters_a_language_gives_way_to_English_and_says_once_what_to_install(
        string code,
        string package
    )
    {
        GameBoot.Prepare(Scratch.Folder);
        LoadLanguage.FontsDraw = text => text.All(char.IsAscii) || text.All(letter => letter < 0x400);

        LoadLanguage.change_language_to(code);
        LoadLanguage.change_language_to(code);
        Frames.RunFor(0.5f);

        Assert.Equal("en", LoadLanguage.language);
        Assert.Equal("YES", LoadLanguage.gettext("YES"));
        Assert.Equal(code, PlatformServices.Preferences.GetString("language"));
        var texts = UiProbe.VisibleLabels().Select(label => label.Text).ToList();
        Assert.Single(texts, text => text.Contains("goes on in English"));
        Assert.Contains(texts, text => text.Contains(package));

        LoadLanguage.FontsDraw = _ => true;
        LoadLanguage.change_language_to(code);
        Assert.Equal(code, LoadLanguage.language);
    }

    [GameTheory]
    [InlineData("en", "1 REWARD, 2 REWARDS, 5 REWARDS, 11 REWARDS, 21 REWARDS, 22 REWARDS")]
    [InlineData("ru", "1 НАГРАДА, 2 НАГРАДЫ, 5 НАГРАД, 11 НАГРАД, 21 НАГРАДА, 22 НАГРАДЫ")]
    [InlineData("tr", "1 ÖDÜL, 2 ÖDÜL, 5 ÖDÜL, 11 ÖDÜL, 21 ÖDÜL, 22 ÖDÜL")]
    public void A_count_takes_the_form_that_its_number_asks_for_in_the_language(string code, string forms)
    {
        GameBoot.Prepare(Scratch.Folder);
        LoadLanguage.change_language_to(code);

        int[] counts = [1, 2, 5, 11, 21, 22];
        var texts = counts.Select(count => LoadLanguage.CountText(count, "{0} REWARD", "{0} REWARDS", "{0} MANY REWARDS"));

        Assert.Equal(forms, string.Join(", ", texts));
    }

    /// <summary>The shares that the code writes on the cards, the perk boards and the fight take the language's one form.</summary>
    [GameTheory]
    [InlineData("en", "50% +15% -5% 9,5% 20%")]
    [InlineData("de", "50 % +15 % -5 % 9,5 % 20 %")]
    [InlineData("tr", "%50 +%15 -%5 %9,5 %20")]
    public void A_share_written_by_the_code_takes_the_language_s_form(string code, string shares)
    {
        GameBoot.Prepare(Scratch.Folder);
        LoadLanguage.change_language_to(code);
        string[] written =
        [
            CanvasUIMenuPerk.Percent(0.5f),
            PanelSkillModificadas.Signed(0.15f),
            PanelSkillModificadas.Signed(-0.05f),
            LoadLanguage.Shares("9,5%"),
            CanvasUICardMissionInfo.Percent(0.2f),
        ];
        LoadLanguage.change_language_to(LoadLanguage.English);
        Assert.Equal(shares, string.Join(" ", written));
    }

    /// <summary>Names run together in a line take the language's list mark: the enumeration comma in Japanese and Chinese.</summary>
    [GameTheory]
    [InlineData("en", "Cole, Mei, Boris")]
    [InlineData("fr", "Cole, Mei, Boris")]
    [InlineData("ja", "Cole、Mei、Boris")]
    [InlineData("zh", "Cole、Mei、Boris")]
    public void A_list_written_by_the_code_takes_the_language_s_list_mark(string code, string list)
    {
        GameBoot.Prepare(Scratch.Folder);
        LoadLanguage.change_language_to(code);
        var written = LoadLanguage.List(["Cole", "Mei", "Boris"]);
        LoadLanguage.change_language_to(LoadLanguage.English);
        Assert.Equal(list, written);
    }

    /// <summary>
    /// One thing has one name in each language: the free crates are the crates of the bar's tab, and the calendar's last prize
    /// is the epic crate by its own name.
    /// </summary>
    [GameFact]
    public void Crates_are_named_by_one_word_in_each_language()
    {
        GameBoot.Prepare(Scratch.Folder);
        List<string> wrong = [];
        foreach (var code in LoadLanguage.Codes.Where(code => code != "en"))
        {
            LoadLanguage.change_language_to(code);
            var (tab, free) = (LoadLanguage.gettext("TOPBAR_CRATES"), LoadLanguage.gettext("FREE CRATES"));
            if (!free.Contains(tab, StringComparison.Ordinal))
                wrong.Add($"{code}: \"{free}\" against the tab's \"{tab}\"");
            var (prize, epic) = (LoadLanguage.gettext("DB_FINAL_PRIZE"), LoadLanguage.gettext("EPIC CRATE"));
            if (prize != epic)
                wrong.Add($"{code}: the calendar's \"{prize}\" against the crate's \"{epic}\"");
        }
        Assert.Equal<string>([], wrong);
    }

    /// <summary>The cash card, on reward screens, briefings and offers, bears the name that the cash counter has.</summary>
    [GameFact]
    public void The_cash_card_is_named_as_cash_in_each_language()
    {
        GameBoot.Prepare(Scratch.Folder);
        LoadCartas.initializeCards();
        var card = LoadCartas.allcards!.cards.Find(c => c.id == CashCardId)!;
        List<string> wrong = [];
        foreach (var code in LoadLanguage.Codes)
        {
            LoadLanguage.change_language_to(code);
            var (named, cash) = (LoadLanguage.ToUpper(CartaUI.ShownName(card)), LoadLanguage.gettext("SAVE_CASH"));
            if (named != cash)
                wrong.Add($"{code}: the card's \"{named}\" against \"{cash}\"");
        }
        Assert.Equal<string>([], wrong);
    }

    /// <summary>
    /// Perks keep one name in each language, on the cards' label, the hub's tile, the perks screen and its slots, and that name
    /// is none of the skills' words: a reader must not take the perk cards for the skills screen's cards. The words are
    /// matched on their first five letters, where endings change with the case; Chinese and Japanese on their characters.
    /// </summary>
    [GameFact]
    public void Perks_bear_one_name_in_each_language_and_not_that_of_skills()
    {
        GameBoot.Prepare(Scratch.Folder);
        List<string> wrong = [];
        foreach (var code in LoadLanguage.Codes)
        {
            LoadLanguage.change_language_to(code);
            var ideographic = code is "zh" or "ja";
            var perk = Stem(LoadLanguage.gettext("PERK"), ideographic);
            var skills = new[] { "SKILL", "SKILLS" }.Select(key => LoadLanguage.gettext(key)).ToArray();
            foreach (var key in new[] { "PERKS", "PERK CARDS", "HUB_CARDS", "ACTIVE PERK CARDS ({0}/{1})" })
            {
                var name = LoadLanguage.gettext(key);
                if (!name.Contains(perk, StringComparison.OrdinalIgnoreCase))
                    wrong.Add($"{code}: {key} \"{name}\" without the perk's \"{perk}\"");
            }
            foreach (var key in new[] { "PERK", "PERKS", "PERK CARDS" })
            {
                var name = LoadLanguage.gettext(key);
                foreach (var skill in skills)
                    if (
                        ideographic
                            ? name.Intersect(skill).Any()
                            : name.Contains(Stem(skill, false), StringComparison.OrdinalIgnoreCase)
                    )
                        wrong.Add($"{code}: {key} \"{name}\" shares the skills' \"{skill}\"");
            }
        }
        LoadLanguage.change_language_to(LoadLanguage.English);
        Assert.Equal<string>([], wrong);
    }

    private static string Stem(string word, bool ideographic) =>
        ideographic ? word : word.Trim()[..Math.Min(5, word.Trim().Length)];

    private const int CashCardId = 991;
}
