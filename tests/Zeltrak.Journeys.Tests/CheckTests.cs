using Zeltrak.Content.Language;
using Zeltrak.Playtest.Checks;

namespace Zeltrak.Journeys.Tests;

public sealed class CheckTests
{
    [GameFact]
    public void A_dormant_screen_shows_its_deaf_buttons_and_spilling_texts_even_in_hidden_panels()
    {
        GameBoot.Prepare(Scratch.Folder);
        var screen = Scene
            .BuildDormant(() =>
            {
                var panel = Ui.Screen("Screen").Panel().Hidden().Fill(0f, 0f, 0f, 0f).AsColumn();
                panel.PrimaryButton("OK").Does(() => { });
                panel.PrimaryButton("OK").Named("Deaf");
                panel.Body().Showing("Fits a wide row");
                panel.Box().Sized(0f, 20f).Body().Showing("Far too long for its little corner").Sized(20f, 20f);
            })
            .Single();

        Assert.Collection(
            screen.GetAllInChildren<Component>(includeInactive: true).SelectMany(new WidgetRule().Faults),
            fault => Assert.Matches("Deaf.*calls nothing", fault),
            fault => Assert.Contains("'Far too long", fault)
        );
    }
}

public sealed class ShownTextTests
{
    [Theory]
    [InlineData("You need 35  gold. Go to the store?", "en", "two blanks")]
    [InlineData("Finish above 50% health (100% )", "en", "a blank before a closing bracket")]
    [InlineData("Sensitivity [ x1.0 ]", "en", "a blank before a closing bracket")]
    [InlineData("Finish above 50 % health", "en", "a blank before the percent sign, which en does not write")]
    [InlineData("Finissez avec plus de 50 % de santé", "fr", null)]
    [InlineData("Beende mit über 50 % Leben", "de", null)]
    [InlineData(" (100%)", "en", null)]
    [InlineData("Canın %50 üstündeyken bitir", "tr", null)]
    [InlineData("Beende mit über 50 % Leben (65%)", "de", "no blank before the percent sign, which de writes")]
    [InlineData("72%", "de", "no blank before the percent sign, which de writes")]
    [InlineData("Canın %50 üstündeyken bitir (65%)", "tr", "the percent sign after the figure, which tr writes before it")]
    [InlineData("65 %", "tr", "the percent sign after the figure, which tr writes before it")]
    [InlineData("Finish above 50% health (65%)", "en", null)]
    [InlineData("Finissez avec plus de 50 % de santé (65 %)", "fr", null)]
    [InlineData("NOUVELLE MISSION: RÉCOMPENSES", "fr", "no blank before a colon, which fr writes")]
    [InlineData("1re fois : 1/étoile : Argent", "fr", null)]
    [InlineData("Survivre 2:00", "fr", null)]
    [InlineData("NEW MISSION: REWARDS", "en", null)]
    [InlineData("Two lines\n  each set in", "en", null)]
    [InlineData("Survive 2:00 (3/18) ", "en", "a blank at the line's end")]
    [InlineData("Two lines \neach centred", "en", "a blank at the line's end")]
    [InlineData("可用角色：\nCole, Mei", "zh", "a Latin comma in a list, where zh writes 、")]
    [InlineData("使用可能：Cole, Mei", "ja", "a Latin comma in a list, where ja writes 、")]
    [InlineData("A raider from the desert convoys, who reloads fast.", "ja", null)]
    [InlineData("可用角色：\nCole、Mei", "zh", null)]
    [InlineData("每天：40金币、10点能量和5,000现金。", "zh", null)]
    [InlineData("Available in:\nCole, Mei", "en", null)]
    [InlineData("火曜日, 10 3月 2026, 12:00", "ja", null)]
    [InlineData("火曜日, 3月 10, 2026, 12:00", "ja", null)]
    [InlineData("星期三, 11. 三月 2026, 02:00", "zh", null)]
    [InlineData("毎日：金40, 10エネルギー", "ja", "a Latin comma in a list, where ja writes 、")]
    [InlineData("每天：40金币, 10点能量", "zh", "a Latin comma in a list, where zh writes 、")]
    [InlineData("個別購入: 2.97$", "ja", "a half-width colon after ja letters, where ja writes ：")]
    [InlineData("解放条件: ミッション3-12", "ja", "a half-width colon after ja letters, where ja writes ：")]
    [InlineData("单独购买:", "zh", "a half-width colon after zh letters, where zh writes ：")]
    [InlineData("解放条件：ミッション3-12", "ja", null)]
    [InlineData("单独购买： 5.97$", "zh", "a blank after the full-width colon")]
    [InlineData("2時間:05分", "ja", null)]
    [InlineData("在2:00内完成", "zh", null)]
    [InlineData("Hornet: x15", "ja", null)]
    [InlineData("个别购买:", "en", null)]
    public void A_shown_text_fails_on_double_blanks_and_blanks_before_brackets_and_percent_signs(
        string text,
        string language,
        string? fault
    ) => Assert.Equal(fault is null ? [] : [fault], ScreenFaults.TextFaults(text, language));

    [Fact]
    public void A_blank_at_the_end_of_a_line_set_flush_left_shows_nothing() =>
        Assert.Empty(ScreenFaults.TextFaults("Survive 2:00 (3/18) ", "en", flushLeft: true));

    /// <summary>
    /// The table writes a share in the form that the code writes its figures in (<c>LoadLanguage.Percent</c>), so that a
    /// language shows one form on every screen: "72 %" on home as in the fight's objectives in German.
    /// </summary>
    [GameFact]
    public void Every_share_in_the_table_is_written_in_its_language_s_one_form() =>
        Assert.Equal<string>(
            [],
            InEveryLanguage(
                (code, entry) =>
                    ScreenFaults
                        .TextFaults(entry.en!, code, flushLeft: true)
                        .Where(fault => fault.Contains("percent", StringComparison.Ordinal))
                        .Select(fault => $"{code} {entry.ID}: {fault} in \"{entry.en}\"")
            )
        );

    /// <summary>
    /// The Japanese and Chinese texts of the table take the full-width colon after their words, as the code writes its own
    /// rows (<c>LoadLanguage.Labelled</c>): "個別購入：" beside "時間切れ：" on one offer.
    /// </summary>
    [GameFact]
    public void Every_colon_after_japanese_or_chinese_words_in_the_table_is_full_width() =>
        Assert.Equal<string>(
            [],
            InEveryLanguage(
                (code, entry) => ScreenFaults.HalfWidthColon(entry.en!, code) ? [$"{code} {entry.ID}: \"{entry.en}\""] : []
            )
        );

    /// <summary>
    /// No text of the table begins or ends with a blank that its key lacks, in any language: a title shown alone (an
    /// objective's in the briefing, the results and the failure screen) would carry it to the screen, where a centred one
    /// stands off its place.
    /// </summary>
    [GameFact]
    public void No_text_of_the_table_carries_a_blank_at_either_end() =>
        Assert.Equal<string>(
            [],
            InEveryLanguage(
                (code, entry) =>
                    LanguageRule.StrayBlank(entry.ID!, entry.en!) is null ? [] : [$"{code} {entry.ID}: \"{entry.en}\""]
            )
        );

    /// <summary>
    /// A text of the game's own shown as English writes it, in another language, fails: a weapon's description in English on
    /// a German screen. A word that the language writes alike, a hero's name or a list of them, and a figure pass.
    /// </summary>
    [GameTheory]
    [InlineData("A rifle that does everything well and never jams.", "de", true)]
    [InlineData("A RIFLE THAT DOES EVERYTHING WELL AND NEVER JAMS.", "ja", true)]
    [InlineData("She wrote the Directorate's drone software, and kept a copy of the keys.", "ru", true)]
    [InlineData("Ein Gewehr, das alles gut kann und nie klemmt.", "de", false)]
    [InlineData("A rifle that does everything well and never jams.", "en", false)]
    [InlineData("HACKER", "de", false)]
    [InlineData("Доступно:\nCole, Mei", "ru", false)]
    [InlineData("Ranger AR", "zh", false)]
    [InlineData("120", "tr", false)]
    [InlineData("UNLOCK AFTER MISSION 4", "es", true)]
    [InlineData("SE ABRE TRAS LA MISIÓN 4", "es", false)]
    public void A_text_of_the_game_s_own_left_in_english_in_another_language_fails(string text, string language, bool fails)
    {
        GameBoot.Prepare(Scratch.Folder);
        Assert.Equal(fails, ScreenFaults.LeftInEnglish(text, language) is not null);
    }

    /// <summary>
    /// Every hero's and weapon's name reads in every language of the table as its card writes it, so that no screen that
    /// looks the name up names him otherwise than his tile: a Russian card details title of Коул under the tile of Cole.
    /// </summary>
    [GameFact]
    public void Every_language_writes_the_heroes_and_weapons_names_as_their_cards_do()
    {
        GameBoot.Prepare(Scratch.Folder);
        var names = LoadCartas
            .mycharacters.characterslist.Select(hero => hero.name)
            .Concat(LoadCartas.myweapons.weaponslist.Select(weapon => weapon.weapon_name))
            .ToHashSet();
        Assert.Equal<string>(
            [],
            [
                .. from authored in LanguagePack.AuthoredEntries()
                let key = authored.Entry.Element(LoadLanguage.KeyElement)?.Value
                where key is not null && names.Contains(key)
                from code in LoadLanguage.Codes
                let written = authored.Entry.Element(code)?.Value
                where written is { Length: > 0 } && written != key
                select $"{code} {key}: \"{written}\"",
            ]
        );
    }

    /// <summary>
    /// A text that names a hero by a spelling of the language's own letters fails wherever the name stands in it, with the
    /// case endings that Russian puts on it; his name as his card writes it, and the words that only look like a spelling
    /// (a tank, a rating, a main menu, cold data), pass.
    /// </summary>
    [GameTheory]
    [InlineData("Коул идёт стучаться.", "ru", "Cole")]
    [InlineData("Все дроны срываются со стоек. Коулу нужно пройти под ними.", "ru", "Cole")]
    [InlineData("У Бориса ракет хватит на каждый джип.", "ru", "Boris")]
    [InlineData("Отряд держит излучину рядом с Коулом.", "ru", "Cole")]
    [InlineData("Пока Танк в отряде, все живучее.", "ru", "Tank")]
    [InlineData("Cole идёт стучаться, Mei следит.", "ru", null)]
    [InlineData("Паучий танк стережёт перевал. Танк шагает.", "ru", null)]
    [InlineData("Участвуйте и поднимайтесь в рейтинге!", "ru", null)]
    [InlineData("警備兵が待つ。メイは門に潜む。", "ja", "Mei")]
    [InlineData("ボリスは鍵より重いものを持ってきた。", "ja", "Boris")]
    [InlineData("メインメニュー", "ja", null)]
    [InlineData("コールドデータを回収せよ。スパイダータンクが峠を守る。", "ja", null)]
    [InlineData("全车只有梅打得更远。", "zh", "Mei")]
    [InlineData("科尔带领小队。", "zh", "Cole")]
    [InlineData("Cole带领小队。蜘蛛坦克守着隘口。", "zh", null)]
    [InlineData("梅花开了，Mei守着隘口。青梅熟了。", "zh", null)]
    [InlineData("Коул", "de", null)]
    public void A_text_naming_a_hero_in_the_language_s_own_letters_fails_anywhere_in_it(
        string text,
        string language,
        string? named
    )
    {
        GameBoot.Prepare(Scratch.Folder);
        var fault = ScreenFaults.NamedAnotherWay(text, language);
        Assert.Equal(named is null ? null : $"the name {named} written another way than its card writes it in {language}", fault);
    }

    /// <summary>
    /// Every text of the table, in every language, names each hero as his card does: a Russian story that says Коул under
    /// the card of COLE reads as two men.
    /// </summary>
    [GameFact]
    public void Every_text_of_the_table_names_each_hero_as_his_card_does() =>
        Assert.Equal<string>(
            [],
            InEveryLanguage(
                (code, entry) => ScreenFaults.NamedAnotherWay(entry.en!, code) is { } fault ? [$"{code} {entry.ID}: {fault}"] : []
            )
        );

    /// <summary>
    /// The game's Portuguese is Brazil's, so a Portuguese text in Portugal's form fails: its own words, spellings, the "tu"
    /// forms and "estar a fazer". Brazil's words that only look alike (a convoy, a cold chamber, cards to be found) pass.
    /// </summary>
    [Theory]
    [InlineData("Toque no ecrã para continuar.", true)]
    [InlineData("O utilizador guardou o jogo.", true)]
    [InlineData("A tua equipa está a recarregar.", true)]
    [InlineData("Vinte anos a derrubar prédios para ganhar a vida.", true)]
    [InlineData("Esvazia-se num fôlego e recarrega-se noutro.", true)]
    [InlineData("Ganha o prémio se tens ouro.", true)]
    [InlineData("Toque na tela para continuar. Seu usuário, sua equipe.", false)]
    [InlineData("Você está recarregando. Jogo salvo.", false)]
    [InlineData("Um comboio inteiro chega. A energia da câmara fria falhou.", false)]
    [InlineData("CARTAS A ENCONTRAR (0/5). Primeiro a passar por cada porta.", false)]
    [InlineData("Válido por 30 dias a partir da compra.", false)]
    public void A_portuguese_text_in_portugal_s_form_fails(string text, bool fails) =>
        Assert.Equal(fails, ScreenFaults.OtherPortuguese(text) is not null);

    /// <summary>Every Portuguese text of the table is in Brazil's form: a story that says "ecrã" beside a menu's "tela".</summary>
    [GameFact]
    public void Every_portuguese_text_of_the_table_is_brazil_s() =>
        Assert.Equal<string>(
            [],
            InEveryLanguage(
                (code, entry) =>
                    code == "pt" && ScreenFaults.OtherPortuguese(entry.en!) is { } other
                        ? [$"{entry.ID}: {other} in \"{entry.en}\""]
                        : []
            )
        );

    /// <summary>What a reading finds in each entry of the table, in each of its languages in turn.</summary>
    private static List<string> InEveryLanguage(Func<string, _localizable, IEnumerable<string>> read)
    {
        GameBoot.Prepare(Scratch.Folder);
        List<string> found = [];
        foreach (var code in LoadLanguage.Codes)
        {
            LoadLanguage.change_language_to(code);
            found.AddRange(LoadLanguage.localizablelist!.SelectMany(entry => read(code, entry)));
        }
        LoadLanguage.change_language_to(LoadLanguage.English);
        return found;
    }
}
