using System.Text.RegularExpressions;

namespace Zeltrak.Journeys.Tests.Campaign;

using Missions = Zeltrak.Playtest.Fighting.Missions;

public class BriefingTests
{
    /// <summary>
    /// The briefing in a mission stands, with its bar, on its own backdrop from the first frame that shows either: nothing of
    /// the mission's scene or of its intro's title shows through them while the briefing comes in.
    /// </summary>
    [GameFact]
    public void The_briefing_in_a_mission_and_its_bar_stand_on_the_backdrop_from_their_first_frame()
    {
        GameBoot.Prepare(Scratch.Folder);
        Assert.True(Missions.Begin("mission_2"));
        LoadCartas.forzarEmpezarSinCartas = false;
        Driver.UntilScene(MLoadMission.missionconfigData.scene);
        var seen = new List<string>();
        for (var frame = 0; frame < 60 * 40; frame++)
        {
            Frames.Run();
            if (Scene.Find<CanvasUIInicio>() is not { mycanvas: var panel, backdropInMissionScene: { } backdrop })
                continue;
            var bar = CanvasUIUpper.instance is { IsAlive: true } upper ? UiGroup.ShownAlpha(upper.Object) : 0f;
            var (shown, under) = (UiGroup.ShownAlpha(panel.Object), UiGroup.ShownAlpha(backdrop));
            if ((bar > 0f || shown > 0f) && under < 1f)
                seen.Add($"frame {frame}: bar {bar:0.00}, briefing {shown:0.00} over a backdrop at {under:0.00}");
            if (shown >= 1f)
                break;
        }
        Assert.True(UiGroup.ShownAlpha(Scene.Find<CanvasUIInicio>()!.mycanvas.Object) >= 1f, "the briefing never showed");
        Assert.Empty(seen);
    }

    /// <summary>
    /// A points objective names its target in the briefing, from the mission's own definition and from the map's catalogue, as
    /// the fight's count after it does ("0/875"): "Score points" alone left the player guessing.
    /// </summary>
    [GameTheory]
    [InlineData("mission_3", "Score 875 points")]
    [InlineData("mission_4", "Get 1 kill with an explosion")]
    public void The_briefing_names_the_target_of_an_objective_that_counts_to_one(string mission, string shown)
    {
        GameBoot.Prepare(Scratch.Folder);
        Assert.True(MLoadMission.carga_mission(mission, 0));
        var config = MLoadMission.missionconfigData;
        var briefing = Template.At(CanvasUIInicio.TemplatePath).Make<CanvasUIInicio>();

        briefing.updateTextMission(config);
        var fromDefinition = briefing.ObjetivesText.Select(row => row.Text).ToList();
        briefing.updateTextMission(Record(config.missionstring));
        var fromMap = briefing.ObjetivesText.Select(row => row.Text).ToList();

        Assert.Contains(shown, fromDefinition);
        Assert.Contains(shown, fromMap);
    }

    /// <summary>
    /// Every objective of a kind that the fight counts up to a target ("Land headshots (0/4)") names that target in the title
    /// that the briefing shows, in every mission and every language.
    /// </summary>
    [GameFact]
    public void Every_objective_that_counts_to_a_target_names_it_in_its_title()
    {
        GameBoot.Prepare(Scratch.Folder);
        MissionObjetiveTypes[] counted =
        [
            MissionObjetiveTypes.HEADSHOTS,
            MissionObjetiveTypes.SCORE,
            MissionObjetiveTypes.SHOOTS,
            MissionObjetiveTypes.SHOT_GRENADES,
            MissionObjetiveTypes.ENEMIES_KILLED_PERCLIP,
            MissionObjetiveTypes.ENEMIESDIED_FRONTASSAULT,
            MissionObjetiveTypes.ENEMIESDIED_FROMEXPLOSION,
            MissionObjetiveTypes.DESTROY_MOVING_JEEPS,
        ];
        var titles = new List<(string Mission, string Key, string Target)>();
        foreach (var record in AssetStore.Load<MissionsData>(CanvasUIMissions.CataloguePath).MissionsList)
        {
            if (!MLoadMission.carga_mission(record.MissionString, 0))
                continue;
            var objectives = MLoadMission.missionconfigData.objetives;
            for (var row = 0; row < objectives.Count; row++)
                if (counted.Contains(objectives[row].ObjType))
                    foreach (var key in new[] { objectives[row].Name, record.ObjetivesTexts[row] })
                        titles.Add((record.MissionString, key, $"{(int)objectives[row].Value}"));
        }
        var missing = new List<string>();
        foreach (var language in LoadLanguage.Codes)
        {
            LoadLanguage.change_language_to(language);
            foreach (var (mission, key, target) in titles)
                if (!LoadLanguage.gettext(key).Contains(target, StringComparison.Ordinal))
                    missing.Add($"{mission} {language}: \"{LoadLanguage.gettext(key)}\" for {target}");
        }
        var checkedTitles = titles.Count;
        Assert.True(checkedTitles > 0, "no objective counts to a target");
        Assert.True(missing.Count == 0, string.Join("\n", missing.Distinct()));
    }

    private static MissionData Record(string mission) =>
        AssetStore
            .Load<MissionsData>(CanvasUIMissions.CataloguePath)
            .MissionsList.Single(entry => entry.MissionString == mission);

    [GameFact]
    public void The_briefing_names_the_band_of_the_combat_level_gap()
    {
        GameBoot.Prepare(Scratch.Folder);
        SavedData.SaveBool("abtest_bigbalance01", true);
        (int Gap, string Band, int Difficulty)[] cases =
        [
            (1, "normal", 0),
            (2, "medium", 1),
            (5, "medium", 1),
            (6, "hard", 1),
            (11, "very hard", 1),
            (16, "extreme", 2),
            (26, "nightmare", 3),
            (29, "nightmare", 3),
            (30, "blocked", 4),
        ];
        foreach (var (gap, band, difficulty) in cases)
            Assert.Equal((band, difficulty), (CanvasUIInicio.BandOf(gap).Name, CanvasUIInicio.BandOf(gap).Difficulty));

        SavedData.SaveBool("abtest_bigbalance01", false);
        Assert.Equal(["hard", "hard", "extreme"], new[] { 1, 5, 6 }.Select(gap => CanvasUIInicio.BandOf(gap).Name));
    }

    [GameFact]
    public void Every_band_and_its_advice_heading_read_on_a_dark_panel()
    {
        GameBoot.Prepare(Scratch.Folder);
        SavedData.SaveBool("abtest_bigbalance01", true);
        var briefing = Template.At(CanvasUIInicio.TemplatePath).Make<CanvasUIInicio>();
        var seen = new HashSet<string>();
        for (var level = LoadCartas.ActualLevelCombat; level < LoadCartas.ActualLevelCombat + 60; level++)
        {
            briefing.updateDifficulty(level);
            var band = briefing.difficulty_result!.Text;
            if (!seen.Add(band))
                continue;
            Assert.True(Contrast(briefing.difficulty_result.Color) >= LegibleContrast, band);
            if (!briefing.tip_upgradeNC!.Active)
                continue;
            var heading = Regex.Match(briefing.tip_upgradeNC_text!.Text, "<color=#([0-9A-F]{8})>").Groups[1].Value;
            Assert.True(Contrast(Color.Hex(heading)) >= LegibleContrast, $"{band} advice");
        }
        Assert.Equal(7, seen.Count);
    }

    /// <summary>The strip reads as a tab of the briefing's window, against its left edge, and not as a panel of the map behind.</summary>
    [GameTheory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    public void The_perk_strip_stands_against_the_briefing_and_its_button_opens_the_perks(int width, int height)
    {
        Display.Resize(width, height);
        MapTests.OpenMap(() => SavedData.SaveInt("mission_6_obj_0", 1));
        Driver.Press("mission_1");
        var briefing = Scene.Find<CanvasUIInicio>()!;
        Frames.RunFor(1f);
        var strip = CanvasUIUpper.instance!.PerksUI!;
        Assert.True(strip.ActiveInTree);

        var window = briefing.Object.Find("Window")!;
        var (a, b) = (ScreenBox(strip.Rect), ScreenBox(window.Rect));
        Assert.True(MathF.Abs(a.Right - b.Left) <= 1f && a.Top < b.Top && a.Bottom > b.Bottom, $"strip {a} off window {b}");
        Driver.Press("info");
        Frames.RunFor(0.5f);
        Assert.NotNull(Scene.Find<CanvasUIMenuPerk>());
    }

    /// <summary>
    /// The strip counts every perk held, and those that the mission's hero does not take into the fight stand faint: the
    /// briefing lights the perks that its fight lays out.
    /// </summary>
    [GameTheory]
    [InlineData("mission_1")]
    [InlineData("mission_2")]
    public void The_perk_strip_lights_only_the_perks_that_the_mission_s_fight_lays_out(string mission)
    {
        MapTests.OpenMap(() =>
        {
            for (var won = 1; won <= 6; won++)
            {
                SavedData.SaveInt($"mission_{won}_obj_0", 1);
                SavedData.SaveBool($"mission_{won}_isplayed", true);
                SavedData.SaveBool($"mission_{won + 1}_available", true);
            }
        });
        Frames.RunFor(1f);
        Driver.DragIntoView(mission);
        Driver.Press(mission);
        Frames.RunFor(1f);
        var cells = CanvasUIUpper.instance!.PerksUICells;
        int[] lit = [.. cells.Index().Where(cell => cell.Item.Alpha == 1f).Select(cell => cell.Index + 1)];
        var faint = cells.Where(cell => cell.Alpha != 1f).ToList();
        Assert.NotEmpty(faint);
        Assert.All(faint, cell => Assert.Equal(CanvasUIUpper.OtherHerosPerkAlpha, cell.Alpha));

        // The same game goes into the fight, with the squad that its briefing showed.
        Assert.True(Missions.Begin(mission));
        Driver.UntilScene(MLoadMission.missionconfigData.scene);
        var director = SceneController._instance;
        Driver.Until(() => director.isplayingmision, () => "Play did not begin");
        Assert.Equal(director.perksList.Select(perk => perk.id).Order(), lit);
    }

    /// <summary>A perk pressed in the list that the strip opens shows its card over the list, where the player looks.</summary>
    [GameFact]
    public void A_perk_of_the_perks_list_opens_its_card_over_the_list()
    {
        MapTests.OpenMap(() => SavedData.SaveInt("mission_6_obj_0", 1));
        Driver.Press("mission_1");
        Frames.RunFor(1f);
        Driver.Press("info");
        Frames.RunFor(0.5f);

        Driver.Press("Perk");
        Frames.RunFor(0.5f);

        var card = Scene.Find<CanvasUICardMissionInfo>()!.Object;
        var hit = Pointer.HitAt(card.Find("Detail")!.Rect.ScreenArea.Center);
        Assert.True(hit?.IsInside(card) == true, $"the card's middle shows {hit?.Path}");
    }

    /// <summary>
    /// The bar's tabs show through the briefing's dim: a click on HOME there goes home at once, one on MAP closes the briefing
    /// and leaves the map, as one on the dim elsewhere does, and so does one on the bar's back arrow, which is the briefing's
    /// own way back.
    /// </summary>
    [GameTheory]
    [InlineData("TOPBAR_HOME", MenuScenes.Main)]
    [InlineData("TOPBAR_MAP", MenuScenes.Campaign)]
    [InlineData("Back", MenuScenes.Campaign)]
    [InlineData(null, MenuScenes.Campaign)]
    public void A_click_on_the_dim_over_a_tab_of_the_bar_goes_where_the_tab_leads(string? tab, string scene)
    {
        MapTests.OpenMap(() => SavedData.SaveInt("mission_3_obj_0", 1));
        Driver.Press("mission_1");
        Frames.RunFor(1f);
        var briefing = Scene.Find<CanvasUIInicio>()!;
        Assert.True(briefing.Object.ActiveInTree);
        var at = tab switch
        {
            null => new Vector2(10f, Display.Height / 2f),
            "Back" => CanvasUIUpper.instance!.btn_back!.Rect.ScreenCentre,
            _ => Scene.Find(tab)!.Rect.ScreenCentre,
        };
        Assert.True(tab != "Back" || CanvasUIUpper.instance!.btn_back!.ActiveInTree, "no back arrow over the briefing");

        Driver.Click(at);
        if (scene == MenuScenes.Main)
            Driver.UntilScene(scene);
        Frames.RunFor(1f);
        Assert.Equal(scene, SceneLoader.Active.Name);
        Assert.False(Driver.Shows("RECOMMENDED"));
    }

    /// <summary>
    /// The briefing that a mission opens before its fight stands over the mission's scene, not over the map: one click on a
    /// tab of the bar there leads to that tab's screen, HOME home and MAP the map, not first to the map that the briefing's
    /// own close button leads back to.
    /// </summary>
    [GameTheory]
    [InlineData("TOPBAR_HOME", MenuScenes.Main)]
    [InlineData("TOPBAR_MAP", MenuScenes.Campaign)]
    public void A_tab_clicked_over_the_briefing_in_a_mission_leads_to_its_screen_at_once(string tab, string scene)
    {
        GameBoot.Prepare(Scratch.Folder);
        Missions.NewProfile();
        SavedData.SaveInt("mission_1_obj_0", 1);
        Assert.True(Missions.Begin("mission_2"));
        LoadCartas.forzarEmpezarSinCartas = false;
        Driver.UntilScene(MLoadMission.missionconfigData.scene);
        Driver.Until(
            () => Scene.Find<CanvasUIInicio>() is { mycanvas: var panel } && UiGroup.ShownAlpha(panel.Object) >= 1f,
            () => "the briefing never showed",
            patience: 40f
        );
        Frames.RunFor(0.5f);

        Driver.Click(Scene.Find(tab)!.Rect.ScreenCentre);
        Driver.UntilScene(scene);
        Frames.RunFor(2f);

        Assert.Equal(scene, SceneLoader.Active.Name);
        Assert.Equal(scene == MenuScenes.Main, CanvasUIUpper.instance!.btn_missions_selected!.ActiveInTree);
    }

    /// <summary>
    /// The ways out to the crates and to the team look locked, as the bar's tabs do, while the campaign keeps those screens
    /// shut, and a press says which mission opens them.
    /// </summary>
    [GameTheory]
    [InlineData(1, true)]
    [InlineData(5, false)]
    public void The_briefing_shows_its_way_to_a_shut_screen_as_locked(int wonUpTo, bool locked)
    {
        MapTests.OpenMap(() =>
        {
            for (var won = 1; won <= wonUpTo; won++)
                SavedData.SaveInt($"mission_{won}_obj_0", 1);
        });
        Driver.Press("mission_1");
        Frames.RunFor(1f);
        var briefing = Scene.Find<CanvasUIInicio>()!;
        Assert.True(briefing.btn_moreCrates!.ActiveInTree);

        bool Locked(SceneObject way) => way.Require<WayLock>().Locked.ActiveInTree;
        // The tip's button leads where the shown one of the two does.
        var tip = briefing.tip_upgradeNC!.GetInChildren<WayLock>(includeInactive: true)!;
        Assert.Equal((locked, MenuScenes.Market), (Locked(briefing.btn_moreCrates), tip.Leads));
        if (!locked)
            return;
        Driver.Press("MORE CRATES");
        Frames.RunFor(1f);
        Assert.Equal(MenuScenes.Campaign, SceneLoader.Active.Name);
        Assert.Contains("UNLOCK AFTER MISSION 5", Driver.VisibleTexts);
    }

    /// <summary>
    /// The row of the chapter's missions is a gauge that no press changes: its marks are small solid dots, not rings that read
    /// as choices to tick, and none of them, nor the row, takes a press.
    /// </summary>
    [GameFact]
    public void The_briefing_s_chapter_marks_are_solid_dots_that_take_no_press()
    {
        MapTests.OpenMap(() => SavedData.SaveInt("mission_1_obj_0", 1));
        Driver.Press("mission_1");
        Frames.RunFor(1f);
        var row = Scene.Find<CanvasUIInicio>()!._missionprogressindicator!;
        var marks = row.circles_list.Where(mark => mark.ActiveInTree).ToList();
        Assert.True(marks.Count >= 3, $"{marks.Count} marks shown");

        foreach (var mark in marks)
        {
            var sprite = mark.Require<Image>().Sprite!;
            var (texture, middle) = (sprite.Texture, sprite.Area.Center);
            var at = ((int)middle.Y * texture.Width + (int)middle.X) * texture.PixelSize;
            var opacity = texture.Pixels[at + texture.PixelSize - 1] / 255f;
            Assert.True(opacity > 0.5f, $"{mark.Name} is hollow in its middle, {opacity:0.00} opaque");
            Assert.InRange(mark.Rect.Width, 1f, 16f);
        }
        var pressed = UiProbe
            .Pressables()
            .Where(control =>
                control.Object == row.Object || marks.Any(mark => mark.IsInside(control.Object) || control.Object.IsInside(mark))
            )
            .Select(control => control.Object.Name);
        Assert.Empty(pressed);
    }

    /// <summary>
    /// Each currency the mission may give says how much, as its reward card would count it, and the row says that the stars
    /// won pick the rewards from it.
    /// </summary>
    [GameFact]
    public void The_briefing_tells_what_its_cash_gold_and_energy_cards_give()
    {
        MapTests.OpenMap(() =>
        {
            SavedData.SaveInt("mission_6_obj_0", 1);
            SavedData.SaveBool("mission_2_available", true);
            SavedData.SaveBool("mission_2_isplayed", true);
            SavedData.SaveInt("mission_2_nplayed_OK", 1);
        });
        Driver.Press("mission_1");
        Frames.RunFor(1f);
        var briefing = Scene.Find<CanvasUIInicio>()!;

        // A new player's test group pays chapter 1 a table's 500, spread by a tenth either way.
        Assert.Equal((450, 550), CanvasUIRecompensa.CashRange(1, isEvent: false));
        var shown = new[] { briefing.cash_amount_text, briefing.gold_amount_text, briefing.energy_amount_text }
            .Where(label => label!.Object.ActiveInTree)
            .Select(label => label!.Text);
        Assert.Equal(["450–550", "1–2", "1"], shown);
        Assert.Contains("450–550", Driver.VisibleTexts);
        // The row lists what the mission may give, not what a win pays: a new mission's first win gives its set cards first,
        // one a star, and names them in the order they come; only the stars beyond them, and later wins, draw from the row.
        // All three stars turn one card more (two on a first play outside this test group), as the results count them.
        Assert.True(Garrovar.isUserWithABTest_MissionsC);
        Assert.Contains("1st win/star: Firepower, Cash (+1 at 3 stars)", Driver.VisibleTexts);

        // Each amount stays on the row's plate and clear of the next one's, however long its range.
        var plate = ScreenBox(briefing.bg_reward_rect!.Rect);
        var texts = new[] { briefing.cash_amount_text!, briefing.gold_amount_text!, briefing.energy_amount_text! }
            .Select(label => (label.Text, Box: ScreenBox(label.Rect, label.TextArea)))
            .ToList();
        foreach (var (text, box) in texts)
            Assert.True(
                box.Left >= plate.Left && box.Right <= plate.Right,
                $"'{text}' spans {box.Left}..{box.Right} on {plate.Left}..{plate.Right}"
            );
        foreach (var (one, next) in texts.Zip(texts.Skip(1)))
            Assert.True(one.Box.Right < next.Box.Left, $"'{one.Text}' reaches '{next.Text}'");

        // Mission 1's first win sets fewer cards than its stars, so a star may still draw a currency: they stand whole.
        Assert.All(Currencies(briefing), alpha => Assert.Equal(1f, alpha));
        AssertRowUnderItsHeading(briefing);

        briefing.PressNextMission();
        Frames.RunFor(1f);
        // A mission won before turns one card more for all three stars, and its first win's set cards are given.
        Assert.Contains("Each star turns one card of these (+1 at 3 stars)", Driver.VisibleTexts);
        AssertRowUnderItsHeading(briefing);
    }

    /// <summary>The reward row's plate stands under the middle of its heading and holds both the row and the line over it.</summary>
    private static void AssertRowUnderItsHeading(CanvasUIInicio briefing)
    {
        var plate = ScreenBox(briefing.bg_reward_rect!.Parent!.Require<RewardRowFit>().Plate!.Rect);
        var heading = ScreenBox(briefing.title_potencialrewards!.Rect);
        Assert.Equal((heading.Left + heading.Right) / 2f, (plate.Left + plate.Right) / 2f, 1f);
        var note = briefing.howrewards_text!;
        foreach (
            var (what, box) in new[]
            {
                ("row", ScreenBox(briefing.bg_reward_rect!.Rect)),
                ("note", ScreenBox(note.Rect, note.TextArea)),
            }
        )
            Assert.True(
                box.Left >= plate.Left - 0.5f && box.Right <= plate.Right + 0.5f,
                $"the {what} spans {box.Left}..{box.Right} over a plate of {plate.Left}..{plate.Right}"
            );
    }

    /// <summary>
    /// Mission 2's first win hands out its three set cards to its three stars, and all three stars turn a card more, drawn
    /// from the row: its cash, gold and energy stand whole, and the line above names the set cards and tells the one more;
    /// the set cards on the row wear the number of their star.
    /// </summary>
    /// <remarks>
    /// The test group that plays the second mission list turns one card more for all three stars; every other group two more on
    /// a mission's very first play, as the results count them. The line says that the figure counts stars.
    /// </remarks>
    [GameTheory]
    [InlineData(true, 1)]
    [InlineData(false, 2)]
    public void A_first_win_whose_set_cards_take_every_star_still_draws_its_bonus_cards(bool secondList, int more)
    {
        MapTests.OpenMap(() =>
        {
            SavedData.SaveBool("abtest_MissionsC", secondList);
            SavedData.SaveInt("mission_1_obj_0", 1);
            SavedData.SaveBool("mission_1_isplayed", true);
            SavedData.SaveBool("mission_2_available", true);
        });
        Assert.Equal(secondList, Garrovar.isUserWithABTest_MissionsC);
        Driver.Press("mission_2");
        Frames.RunFor(1f);
        var briefing = Scene.Find<CanvasUIInicio>()!;

        var line = Assert.Single(
            Driver.VisibleTexts,
            text => text.StartsWith("1st win/star: ") && text.EndsWith($" (+{more} at 3 stars)")
        );
        Assert.All(Currencies(briefing), alpha => Assert.Equal(1f, alpha));
        // The row also shows the cards that a star may draw. Read from the left, the ones the line names come first and
        // wear the number of the star that gives them, in the line's order; every card after them wears the "+" of the
        // bonus that may draw it, so that no card on the row leaves open when it comes.
        var named = line["1st win/star: ".Length..^$" (+{more} at 3 stars)".Length].Split(", ");
        var marks = briefing
            .cards_icon_temporal.Where(tile => tile.ActiveInTree)
            .OrderBy(tile => tile.Rect.ScreenArea.X)
            .Select(tile => tile.Require<canvasuiinicio_card>())
            .Select(tile => $"{(tile.firstwin_mark!.ActiveInTree ? tile.firstwin_text!.Text : "-")} {tile.cardname_text!.Text}")
            .ToList();
        Assert.True(marks.Count > named.Length, "the row shows no card to draw");
        Assert.Equal(named.Select((name, index) => $"{index + 1} {name}"), marks.Take(named.Length));
        Assert.All(marks.Skip(named.Length), mark => Assert.StartsWith($"+{more} ", mark));
        // The cash, gold and energy come only on such a drawn card, whatever their amounts say: they wear the same mark.
        var currencies = new[] { briefing.bill_icon, briefing.gold_icon, briefing.energy_icon }
            .Where(icon => icon!.ActiveInTree)
            .Select(icon =>
                briefing.currency_draw_texts.SingleOrDefault(text => text!.Object.IsInside(icon!))
                    is { Object.ActiveInTree: true } text
                    ? text.Text
                    : "-"
            )
            .ToList();
        Assert.NotEmpty(currencies);
        Assert.All(currencies, mark => Assert.Equal($"+{more}", mark));
    }

    /// <summary>
    /// Losses mark mission 2 played, so its heading is no longer the new mission's and all three stars turn one card more
    /// where a first play's turned two; but its first win still hands out the set cards, so the line names them and the
    /// row still shows them.
    /// </summary>
    [GameFact]
    public void A_mission_lost_twice_still_offers_its_first_wins_set_cards()
    {
        MapTests.OpenMap(() =>
        {
            SavedData.SaveBool("abtest_MissionsC", false);
            SavedData.SaveInt("mission_1_obj_0", 1);
            SavedData.SaveBool("mission_1_isplayed", true);
            SavedData.SaveBool("mission_2_available", true);
            SavedData.SaveBool("mission_2_isplayed", true);
            SavedData.SaveInt("mission_2_nplayed", 2);
            SavedData.SaveInt("mission_2_nplayed_NOK", 2);
        });
        Driver.Press("mission_2");
        Frames.RunFor(1f);
        var briefing = Scene.Find<CanvasUIInicio>()!;

        Assert.Equal("POTENTIAL REWARDS", briefing.title_potencialrewards!.Text);
        var line = Assert.Single(
            Driver.VisibleTexts,
            text => text.StartsWith("1st win/star: ") && text.EndsWith(" (+1 at 3 stars)")
        );
        var named = line["1st win/star: ".Length..^" (+1 at 3 stars)".Length].Split(", ");
        var shown = briefing
            .cards_icon_temporal.Where(tile => tile.ActiveInTree)
            .Select(tile => tile.Require<canvasuiinicio_card>().cardname_text!.Text);
        Assert.All(named, name => Assert.Contains(name, shown));
    }

    private static IEnumerable<float> Currencies(CanvasUIInicio briefing) =>
        new[] { briefing.bill_icon, briefing.gold_icon, briefing.energy_icon }
            .Where(icon => icon!.ActiveInTree)
            .Select(icon => UiGroup.ShownAlpha(icon!));

    /// <summary>
    /// With its currencies and five cards, mission 2's row keeps the cards' names and kinds 14 px high on a 4:3 screen: the
    /// currencies take a line of their own and the right column the window's width that the left one leaves.
    /// </summary>
    [GameFact]
    public void A_full_reward_row_keeps_its_card_names_readable_at_1024_x_768()
    {
        Display.Resize(1024, 768);
        MapTests.OpenMap(() =>
        {
            SavedData.SaveInt("mission_1_obj_0", 1);
            SavedData.SaveBool("mission_2_available", true);
        });
        Driver.Press("mission_2");
        Frames.RunFor(1f);
        var briefing = Scene.Find<CanvasUIInicio>()!;
        var tiles = briefing
            .cards_icon_temporal.Where(tile => tile.ActiveInTree)
            .Select(tile => tile.Require<canvasuiinicio_card>())
            .ToList();

        Assert.True(tiles.Count >= 5, $"{tiles.Count} cards");
        foreach (var text in tiles.SelectMany(tile => new[] { tile.cardname_text!, tile.tipocard_text! }))
        {
            var pixels = UiProbe.GlyphHeight(text);
            Assert.True(pixels >= UiProbe.SmallestText, $"'{text.Text}' drawn {pixels} px high");
        }
        Display.Resize(1280, 720);
    }

    /// <summary>
    /// On a 4:3 screen the longest god-mode line takes three lines and a card name of two long words ("Instinto de granada")
    /// a first line of both, each in a box that holds it at 14 px: mission 3, lost once, offers god mode and that card. A
    /// single word too long for its line ("fragmentação") may still shrink its name.
    /// </summary>
    [GameTheory]
    [InlineData("pt")]
    [InlineData("fr")]
    public void The_briefing_s_god_mode_line_and_card_names_have_room_at_14_px_at_1024_x_768(string language)
    {
        Display.Resize(1024, 768);
        MapTests.OpenMap(() =>
        {
            LoadLanguage.change_language_to(language);
            SavedData.SaveInt("mission_1_obj_0", 1);
            SavedData.SaveBool("mission_2_isplayed", true);
            SavedData.SaveBool("mission_3_available", true);
            SavedData.SaveInt("mission_3_nplayed_NOK", 1);
        });
        Driver.Press("mission_3");
        Frames.RunFor(1f);
        var briefing = Scene.Find<CanvasUIInicio>()!;

        Assert.True(briefing.godmode_info_text!.Object.ActiveInTree, "god mode is not offered");
        Assert.Empty(
            UiProbe
                .SmallTexts()
                .Where(small => small.BoxTooSmall && small.Label.Object.Path.StartsWith("Briefing/Window/"))
                .Select(small => small.Fault)
        );
        Display.Resize(1280, 720);
        LoadLanguage.change_language_to("en");
    }

    /// <summary>
    /// A new mission's briefing says on one line at 14 px, in every language and on a 4:3 screen, that the first win gives
    /// its three cards one a star and that all three stars turn one more, and the row shows every card bright, since that one
    /// more is drawn from the whole row (mission 2 shows five cards, mission 9 four, and names three).
    /// </summary>
    [GameTheory]
    [InlineData("en", 2)]
    [InlineData("es", 2)]
    [InlineData("fr", 2)]
    [InlineData("it", 2)]
    [InlineData("de", 2)]
    [InlineData("ru", 2)]
    [InlineData("ja", 2)]
    [InlineData("pt", 2)]
    [InlineData("zh", 2)]
    [InlineData("tr", 2)]
    [InlineData("en", 9)]
    public void The_first_win_line_of_a_new_mission_s_briefing_names_the_row_s_bright_cards_at_14_px_at_1024_x_768(
        string language,
        int mission
    )
    {
        Display.Resize(1024, 768);
        MapTests.OpenMap(() =>
        {
            LoadLanguage.change_language_to(language);
            for (var won = 1; won < mission; won++)
            {
                SavedData.SaveInt($"mission_{won}_obj_0", 1);
                SavedData.SaveBool($"mission_{won}_isplayed", true);
            }
            SavedData.SaveBool($"mission_{mission}_available", true);
        });
        Driver.Press($"mission_{mission}");
        Frames.RunFor(1f);
        var briefing = Scene.Find<CanvasUIInicio>()!;
        var note = briefing.howrewards_text!;
        var tiles = briefing
            .cards_icon_temporal.Where(tile => tile.ActiveInTree)
            .Select(tile => (Name: tile.Require<canvasuiinicio_card>().cardname_text!.Text, Alpha: UiGroup.ShownAlpha(tile)))
            .ToList();

        // The list ends on the share that all three stars add, in brackets.
        var named = Regex.Replace(note.Text, @"\s*[(（][^()（）]*[)）]$", "").Split(LoadLanguage.ListMark(language).Trim());
        Assert.Equal(3, named.Length);
        Assert.Contains("+1", note.Text);
        var bright = tiles.Where(tile => tile.Alpha == 1f).Select(tile => tile.Name).ToList();
        Assert.True(
            bright.Count == tiles.Count && tiles.Count > named.Length,
            $"'{note.Text}' names {named.Length} cards and one more drawn, the row shows {string.Join(", ", bright)} bright"
        );
        if (language == "en")
            Assert.All(
                named,
                name =>
                    Assert.Contains(name.Trim().Split(": ").Last().ToUpperInvariant(), bright.Select(b => b.ToUpperInvariant()))
            );
        var pixels = UiProbe.GlyphHeight(note);
        Assert.True(pixels >= UiProbe.SmallestText, $"'{note.Text}' drawn {pixels} px high");
        Display.Resize(1280, 720);
        LoadLanguage.change_language_to("en");
    }

    private static (float Left, float Bottom, float Right, float Top) ScreenBox(UiRect rect) => ScreenBox(rect, rect.Area);

    private static (float Left, float Bottom, float Right, float Top) ScreenBox(UiRect rect, Rect area)
    {
        var (low, high) = (rect.ToScreen(area.Min), rect.ToScreen(area.Max));
        return (low.X, low.Y, high.X, high.Y);
    }

    /// <summary>The least contrast at which large or bold text still reads.</summary>
    private const float LegibleContrast = 3f;

    private static float Contrast(Color text)
    {
        var (a, b) = (Luminance(text), Luminance(Palette.Panel));
        return (MathF.Max(a, b) + 0.05f) / (MathF.Min(a, b) + 0.05f);
    }

    private static float Luminance(Color colour)
    {
        static float Linear(float c) => c <= 0.04045f ? c / 12.92f : MathF.Pow((c + 0.055f) / 1.055f, 2.4f);
        return 0.2126f * Linear(colour.R) + 0.7152f * Linear(colour.G) + 0.0722f * Linear(colour.B);
    }

    [GameFact]
    public void Time_gives_replays_back_but_never_takes_any_away()
    {
        GameBoot.Prepare(Scratch.Folder);
        var briefing = Template.At(CanvasUIInicio.TemplatePath).Make<CanvasUIInicio>();
        const int Period = 28800;
        (int Count, int SecondsAgo, int Left)[] cases =
        [
            (3, Period + 60, 3),
            (0, Period + 60, 1),
            (0, 3 * Period, 3),
            (1, 10 * Period, 3),
            (0, Period - 60, 0),
        ];
        foreach (var (count, ago, left) in cases)
        {
            SavedData.SaveInt("mission_1_numreplaysdisponibles", count);
            SavedData.SaveInt("mission_1_replaylasttime", Garrovar.datetime_now() - ago);
            briefing.updateNumReplays("mission_1", levellocked: false);
            Assert.Equal(left, SavedData.LoadInt("mission_1_numreplaysdisponibles", -1));
        }
    }

    [GameFact]
    public void The_first_refill_is_free_and_later_ones_cost_thirty_gold()
    {
        GameBoot.Prepare(Scratch.Folder);
        var refills = 0;
        var missing = 0;
        Assert.True(ReplayRefill.TryBuy("mission_1", gold => refills += gold, short_ => missing = short_));
        Assert.Equal((3, 0), (SavedData.LoadInt("mission_1_numreplaysdisponibles", 0), refills));

        SavedData.SaveInt("mission_1_numreplaysdisponibles", 0);
        Assert.False(ReplayRefill.TryBuy("mission_1", gold => refills += gold, short_ => missing = short_));
        Assert.Equal((0, 30), (SavedData.LoadInt("mission_1_numreplaysdisponibles", 0), missing));
        Garrovar.addgold(30);
        Assert.True(ReplayRefill.TryBuy("mission_1", Garrovar.quitagold, short_ => missing = short_));
        Assert.Equal((3, 0), (SavedData.LoadInt("mission_1_numreplaysdisponibles", 0), Garrovar.gold()));
    }

    /// <summary>
    /// The briefing comes up over the end of the mission's opening flight, with the world's camera off behind it: the flight's
    /// skip button has nothing left to skip, and the soldiers' marks have no view to stand in, so neither shows under it.
    /// </summary>
    /// <summary>
    /// Reached from a won mission the briefing opens in the next mission's scene, whose camera it switches off: it stands on a
    /// picture over the whole screen there, as it stands on the map when the map opens it.
    /// </summary>
    [GameTheory]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    public void The_briefing_stands_on_a_picture_in_a_mission_and_on_the_map_on_the_map(int width, int height)
    {
        Display.Resize(width, height);
        var director = Fresh.Start("mission_2");
        LoadCartas.forzarEmpezarSinCartas = false;
        Driver.Until(() => director.uiinicial is { mycanvas.Alpha: 1f }, () => "The briefing did not show");
        var backdrop = director.uiinicial!.Object.Find("Backdrop")!;
        Assert.True(backdrop.ActiveInTree, "a mission's briefing stands on black");
        var (left, bottom, right, top) = ScreenBox(backdrop.Rect);
        Assert.True(
            left <= 0f && bottom <= 0f && right >= width && top >= height,
            $"the picture covers only {(left, bottom, right, top)}"
        );
        var bar = CanvasUIUpper.instance!.Object.GetInParents<Canvas>()!.Root;
        Assert.True(
            bar.Object.ActiveInTree && backdrop.Require<Canvas>().ShownOrder < bar.ShownOrder,
            "the picture hides the top bar"
        );

        MapTests.OpenMap();
        Driver.Press("mission_1");
        var onMap = Scene.Find<CanvasUIInicio>()!;
        Frames.RunFor(1f);
        Assert.False(onMap.Object.Find("Backdrop")!.ActiveInTree, "the map's briefing hides the map");
        Display.Resize(1280, 720);
    }

    /// <summary>Soldiers who take their places while the intro runs wear their marks only once the fight begins.</summary>
    [GameFact]
    public void The_intro_shows_no_soldiers_mark_and_the_fight_shows_them()
    {
        var director = Fresh.Start("mission_3");
        var markers = TargettingScreen._instance!.Targetting_clones;
        var (marked, shown) = (false, false);
        Frames.RunUntil(
            () =>
            {
                if (director.isplayingmision)
                    return true;
                marked |= markers.Exists(marker => marker.isActive);
                shown |= markers.Exists(marker => marker.render.Enabled);
                return false;
            },
            60f
        );
        Assert.True(marked, "no soldier was marked in the intro");
        Assert.False(shown, "a soldier's mark showed in the intro");
        Frames.RunFor(0.5f);
        Assert.Contains(markers, marker => marker.render.Enabled);
    }

    [GameFact]
    public void Under_the_briefing_neither_the_skip_button_nor_a_soldiers_mark_shows()
    {
        var director = Fresh.Start("mission_2");
        LoadCartas.forzarEmpezarSinCartas = false;
        Driver.Until(() => director.uiinicial is { mycanvas.Alpha: 1f }, () => "The briefing did not show");
        Frames.RunFor(1f);

        Assert.False(CameraPlayerLinks._instance!.CamaraPlayerLocal_cam.Enabled);
        Assert.Contains(TargettingScreen._instance!.Targetting_clones, marker => marker.isActive);
        Assert.DoesNotContain(TargettingScreen._instance.Targetting_clones, marker => marker.render.Enabled);
        var controls = director.myplayercontrol.ControlsUI;
        Assert.Equal((0f, false), (controls.fastintro_canvasgroup.Alpha, controls.btn_fastintro.Interactable));
    }

    /// <summary>
    /// A start from the map's chapter card goes straight into the intro and on into the fight, as the briefing's start does; the
    /// intro offers its skip in the word that the story films use for theirs, and any click takes it.
    /// </summary>
    [GameTheory]
    [InlineData("en", "SKIP")]
    [InlineData("de", "ÜBERSPRINGEN")]
    [InlineData("ru", "ПРОПУСТИТЬ")]
    public void The_intro_offers_its_skip_in_words_and_a_click_takes_it(string language, string word)
    {
        var director = Fresh.Start("mission_2");
        LoadLanguage.change_language_to(language);
        var controls = director.myplayercontrol.ControlsUI;
        // Once the loading screen has gone and the skip has come in whole, its word shows.
        Driver.Until(
            () => controls.btn_fastintro.Interactable && Driver.VisibleTexts.Contains(word),
            () => $"The intro offered no skip in words: {string.Join(" | ", Driver.VisibleTexts)}"
        );
        Assert.False(director.myplayercontrol.IsFinishPlayingIntro);
        Assert.DoesNotContain(UiProbe.LayoutFaults(), fault => fault.Contains(controls.btn_fastintro.Object.Path));

        Mouse.Feed(MouseButton.Left, true);
        Frames.RunFor(0.05f);
        Mouse.Feed(MouseButton.Left, false);
        Frames.RunFor(0.05f);
        Assert.True(director.has_pressed_playing_fast, "the click did not hurry the intro");
    }
}
