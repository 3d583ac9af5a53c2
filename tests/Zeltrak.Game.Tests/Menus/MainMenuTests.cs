namespace Zeltrak.Game.Tests.Menus;

public sealed class MainMenuTests
{
    public MainMenuTests() => MenuScreen.NewProfile();

    private static string LockText(Label? label) => label!.Text;

    /// <summary>Home and the map's chapter card list the chapter's two shares in one order: the missions won, then the objectives.</summary>
    [GameFact]
    public void The_map_lists_the_chapters_shares_in_homes_order()
    {
        SavedData.SaveInt("mission_1_obj_0", 1);
        var hub = MenuScreen.OpenMainMenu();
        Assert.True(
            hub.campaign_porcentaje_missions_text!.Object.Rect.ScreenArea.Y
                > hub.campaign_porcentaje_stars_text!.Object.Rect.ScreenArea.Y
        );

        SceneLoader.Load(MenuScenes.Campaign);
        Frames.RunFor(2f);
        var card = Scene.FindAll<EpisodioUI>().First(chapter => chapter.PreviewCompletedPercentage!.Object.ActiveInTree);
        Assert.True(
            card.PreviewCompletedPercentage_missions!.Object.Rect.ScreenArea.Y
                > card.PreviewCompletedPercentage!.Object.Rect.ScreenArea.Y,
            "the map shows the objectives above the missions won"
        );
    }

    [GameFact]
    public void A_new_player_sees_each_locked_entry_with_the_mission_that_opens_it()
    {
        var hub = MenuScreen.OpenMainMenu();

        Assert.EndsWith(" 4", LockText(hub.locked_team_text));
        Assert.EndsWith(" 5", LockText(hub.locked_blackmarket_text));
        Assert.EndsWith(" 5", LockText(hub.locked_crates_text));
        Assert.EndsWith(" 8", LockText(hub.locked_cardcollection_text));
        Assert.EndsWith(" 8", LockText(hub.locked_events_text));
        Assert.EndsWith(" 3-12", LockText(hub.locked_tournament_text));
        Assert.False(hub.obj_team!.Active);
        Assert.DoesNotContain(UiProbe.Pressables(), widget => widget.Object.Name == "HUB_TEAM" && widget.IsReachable);
    }

    /// <summary>The events entry leads somewhere only while it shows an event; with none ("Coming soon") it takes no press.</summary>
    [GameFact]
    public void The_events_entry_takes_a_press_exactly_while_it_shows_an_event()
    {
        for (var won = 1; won <= 8; won++)
            SavedData.SaveInt($"mission_{won}_obj_0", 1);
        var hub = MenuScreen.OpenMainMenu();
        var open = new DataEvent
        {
            EventKey = "Open",
            Title = "Open",
            EventType = DataEvent.DataEventType.INSTALL,
            list_chapters = [.. Enumerable.Range(0, 30).Select(_ => new EventChapterData())],
        };
        string Entry(params DataEvent[] events)
        {
            hub.eventslist = new DataEventsList { list_events = [.. events] };
            hub.checkEvents();
            Frames.RunFor(0.2f);
            var entry = UiProbe.Pressables().Single(widget => widget.Object.Name == "HUB_EVENTS" && widget.IsReachable);
            return $"{hub.event_time_text!.Text} {(entry.IsUsable ? "live" : "stopped")}";
        }

        Assert.Equal(
            [
                $"{LoadLanguage.ToUpper(LoadLanguage.gettext("Coming soon"))} stopped",
                $"{LoadLanguage.gettext("AVAILABLE NOW")}! live",
            ],
            new[] { Entry(), Entry(open) }
        );
    }

    /// <summary>
    /// The events tile shows a running event's countdown as it is written, its units in small letters as on the tournament's
    /// tile beside it, though the band's other lines are in capitals.
    /// </summary>
    [GameFact]
    public void The_events_tile_shows_a_running_event_s_countdown_as_it_is_written()
    {
        for (var won = 1; won <= 8; won++)
            SavedData.SaveInt($"mission_{won}_obj_0", 1);
        var hub = MenuScreen.OpenMainMenu();
        var running = new DataEvent
        {
            EventKey = "Running",
            Title = "Running",
            EventType = DataEvent.DataEventType.INSTALL,
            list_chapters = [new EventChapterData(), new EventChapterData(), new EventChapterData()],
        };
        SavedData.SaveInt("install_date", Garrovar.datetime_now() - 10 * 86400);
        SavedData.SaveInt(EventEntryChoice.StatusKey(running), 2);
        SavedData.SaveInt(EventEntryChoice.StartedKey(running), Garrovar.datetime_now() + 26 * 3600 + 60 - 3 * 86400);
        hub.eventslist = new DataEventsList { list_events = [running] };
        hub.checkEvents();
        Frames.RunFor(0.2f);

        Assert.Equal(
            "CLOSES IN 1 d 02 h",
            hub.event_time_text!.ShownText.Replace(Zeltrak.Game.Menus.Options.EventEntryChoice.KeptBlank, ' ')
        );
    }

    /// <summary>A news tip that leads to a screen takes presses; one that only tells something lets the pointer through.</summary>
    [GameFact]
    public void A_news_tip_takes_presses_exactly_while_it_names_a_screen()
    {
        var hub = MenuScreen.OpenMainMenu();
        var seen = new HashSet<string>();
        for (var waited = 0f; waited < 40f; waited += 0.25f)
        {
            Frames.RunFor(0.25f);
            foreach (var tip in hub.NewsPanel!.tips.Where(tip => tip.shown is not null && UiProbe.IsVisible(tip.tipText!)))
            {
                var reachable = UiProbe.Pressables().Any(widget => widget.Object == tip.tipTransform && widget.IsReachable);
                seen.Add($"{tip.shown!.text} {(reachable ? "pressed" : "read")}");
            }
        }

        Assert.Equal(["NEWS_CAMPAIGN pressed", "NEWS_ENERGY read", "NEWS_ENERGY_BACK read"], seen.Order());
    }

    /// <summary>Each language puts the mission's number where its own sentence wants it, once.</summary>
    [GameTheory]
    [InlineData("en", "UNLOCK AFTER MISSION 4", "UNLOCK AFTER MISSION 3-12")]
    [InlineData("zh", "完成任务4后解锁", "完成任务3-12后解锁")]
    [InlineData("tr", "4. GÖREVDEN SONRA AÇILIR", "3-12. GÖREVDEN SONRA AÇILIR")]
    public void A_locked_entry_names_its_mission_in_the_sentence_of_the_language(string code, string team, string tournament)
    {
        LoadLanguage.change_language_to(code);
        var hub = MenuScreen.OpenMainMenu();

        Assert.Equal((team, tournament), (LockText(hub.locked_team_text), LockText(hub.locked_tournament_text)));
    }

    [GameTheory]
    [InlineData(false, false, "mission_8_obj_0", " 8")]
    [InlineData(false, true, "mission_trendesierto_5_obj_0", " 2-5")]
    [InlineData(true, true, "mission_desert_12_obj_0", " 3-12")]
    public void The_tournament_opens_on_the_mission_of_the_players_group(
        bool missionsC,
        bool bigBalance,
        string key,
        string suffix
    )
    {
        SavedData.SaveBool("abtest_MissionsC", missionsC);
        SavedData.SaveBool("abtest_bigbalance01", bigBalance);
        Assert.Equal((key, suffix), (MenuLocks.TournamentKey, MenuLocks.TournamentLockSuffix));
    }

    [GameTheory]
    [InlineData(2, false)]
    [InlineData(1, true)]
    public void Only_a_first_objective_of_exactly_one_opens_the_team(int value, bool isOpen)
    {
        SavedData.SaveInt("mission_4_obj_0", value);
        var hub = MenuScreen.OpenMainMenu();
        Assert.Equal(isOpen, hub.obj_team!.Active);
        Assert.Equal(!isOpen, hub.obj_locked_team!.Active);
    }

    /// <summary>A weapon unlocked while home stays open (a pack bought in the store over it) is counted on its tile.</summary>
    [GameFact]
    public void Homes_weapon_count_follows_a_weapon_unlocked_over_it()
    {
        var hub = MenuScreen.OpenMainMenu();
        var weapons = LoadCartas.myweapons!.weaponslist;
        var before = weapons.Count(LoadCartas.CheckIfUnlockWeapon);
        Assert.Equal($"{before}/{weapons.Count}", hub.weapons_counter_text!.Text);
        var locked = weapons.First(weapon => !LoadCartas.CheckIfUnlockWeapon(weapon) && weapon.CardLinkedToUnlock is not null);

        LoadCartas.AddSpecificCard(locked.CardLinkedToUnlock!, locked.numCardsToUnlock);
        Frames.RunFor(2.5f);

        Assert.Equal($"{before + 1}/{weapons.Count}", hub.weapons_counter_text.Text);
    }

    [GameFact]
    public void The_chapter_bars_fill_in_one_second()
    {
        var missions = MLoadMission.GetListMissionsFromChapterString(1);
        foreach (var mission in missions.Take(2))
            SavedData.SaveInt($"{mission}_obj_0", 1);
        SavedData.SaveInt($"{missions[0]}_obj_1", 1);
        SceneLoader.Load(MenuScenes.Main);
        Frames.RunFor(0.5f);
        var hub = Scene.Find<MainMenuController>()!;
        var shown = hub.campaign_fillimage_missions!.FillAmount;
        Assert.InRange(shown, 0.05f, 0.95f * hub.targetfill_missions);

        Frames.RunFor(0.7f);
        Assert.Equal(2f / missions.Count, hub.campaign_fillimage_missions.FillAmount, 0.001f);
        Assert.Equal($"{(int)MathF.Floor(3f / (3 * missions.Count) * 100)}%", hub.campaign_porcentaje_stars_text!.Text);
    }

    /// <summary>
    /// The stage hands each hero his weapon, so each stands, and shifts while idle, only in poses that hold it: one whose
    /// hands are free (arms crossed) would leave the weapon hanging from them across the hero beside him.
    /// </summary>
    [GameFact]
    public void Each_hero_on_the_stage_holds_his_weapon_in_every_pose_he_takes()
    {
        MenuScreen.OpenMainMenu();
        foreach (var name in SquadShown())
        {
            var idle = Scene.Find($"SquadCamp/{name}")!.GetInChildren<personajeMenu>()!;
            foreach (var pose in idle.targetRandomPose.Append(idle.initialpose).Select(pose => (int)pose))
                Assert.True(MenuMotion.Poses[pose].HasWeapon, $"{name} takes {MenuMotion.Poses[pose].Name} with his weapon");
        }
    }

    [GameFact]
    public void The_camp_is_built_once_and_each_visit_shows_the_squad_chosen_for_it()
    {
        MenuScreen.OpenMainMenu();
        Assert.Equal(["Cole", "Mei", "Boris", "Pixel"], SquadShown());

        LoadCartas.SetActualCharacter(LoadCartas.GetActualCharacterDatabyId((int)Person.Tank)!);
        MenuScreen.OpenMainMenu();

        Assert.Equal(["Cole", "Mei", "Tank", "Pixel"], SquadShown());
        Assert.DoesNotContain(Template.At(SquadStage.CampPath).Root.Children, child => Enum.TryParse<Person>(child.Name, out _));
    }

    /// <summary>
    /// A squarish window is taller than the menu is laid out for: both columns' panels grow into the room it adds and stand
    /// as close as on a wide screen, with no empty band between the free crates and the packs or between the tiles, the
    /// tournament and PLAY, the bottom rows standing over the news as on a wide one; and the place that the notices keep off
    /// holds the squad where the camp's camera draws it.
    /// </summary>
    [GameFact]
    public void Home_shares_a_squarish_windows_height_between_its_rows_and_keeps_the_squad_in_its_place()
    {
        var below = new List<float>();
        float[]? entries0 = null;
        foreach (var (width, height, unit) in HomeAtEachSize())
        {
            var (chapter, crates, extras) = (
                Scene.Find("Chapter")!.Rect.ScreenArea,
                Scene.Find("CrateStack")!.Rect.ScreenArea,
                Scene.Find("Extras")!.Rect.ScreenArea
            );
            below.Add(Scene.Find("HUB_PLAY")!.Rect.ScreenArea.Min.Y / unit);
            below.Add(extras.Min.Y / unit);
            var (tiles, tournament, play) = (
                Scene.Find("Entries")!.FindDeep("Grid")!.Rect.ScreenArea,
                Scene.Find("HUB_TOURNAMENT")!.Rect.ScreenArea,
                Scene.Find("HUB_PLAY")!.Rect.ScreenArea
            );
            var gaps = new[] { chapter.Min.Y - crates.Max.Y, crates.Min.Y - extras.Max.Y };
            var entries = new[] { tiles.Min.Y - tournament.Max.Y, tournament.Min.Y - play.Max.Y };
            // The right column's tiles grow into the added room, so the tournament and PLAY stand under them as close as on a
            // wide screen, and the tiles' top stands level with the chapter card's.
            entries0 ??= [.. entries.Select(gap => gap / unit)];
            Assert.True(
                entries.Select((gap, k) => MathF.Abs(gap / unit - entries0[k])).All(off => off <= 1f)
                    && MathF.Abs(tiles.Max.Y - chapter.Max.Y) / unit <= 1f,
                $"the tournament stands {entries[0] / unit} units under the tiles and {entries[1] / unit} over PLAY "
                    + $"({entries0[0]} and {entries0[1]} at 1280 x 720), the tiles' top {(chapter.Max.Y - tiles.Max.Y) / unit} "
                    + $"units under the chapter's at {width} x {height}"
            );
            Assert.All(
                gaps,
                gap =>
                    Assert.True(
                        MathF.Abs(gap / unit - Zeltrak.Content.Screens.Kit.Ui.Gap) <= 1f,
                        $"the left column's panels stand {gaps[0] / unit} and {gaps[1] / unit} units apart at {width} x {height}"
                    )
            );

            var squad = Scene.Find("MainMenu/Body/Squad")!.Rect.ScreenArea;
            var camera = Scene.Find("SquadCamp/Camera")!.Require<Camera>();
            foreach (var hero in SquadShown().Select(name => Scene.Find($"SquadCamp/{name}")!))
            {
                foreach (var rise in new[] { 0f, 1.8f })
                {
                    var drawn = camera.WorldToScreen(hero.Position + rise * Vector3.UnitY);
                    Assert.True(
                        squad.Contains(new Vector2(drawn.X, drawn.Y)),
                        $"{hero.Name} at {drawn} ({rise} m up) outside the squad's place {squad} at {width} x {height}"
                    );
                }
            }
        }
        // The bottom rows stand as high over the bottom at every size.
        for (var row = 0; row < 2; row++)
            Assert.All(below.Where((_, k) => k % 2 == row), gap => Assert.InRange(gap, below[row] - 1f, below[row] + 1f));
    }

    /// <summary>
    /// The chapter card grows with a squarish window, and its rows under the chapter's line share what it gains: they stand
    /// as far apart as the first stands from that line, within a step of the spacing, with no empty band over MISSIONS WON,
    /// and inside the card; where it gains nothing they still stand half a step apart.
    /// </summary>
    [GameFact]
    public void Homes_chapter_card_shares_the_height_it_gains_evenly_between_its_rows()
    {
        foreach (var (width, height, unit) in HomeAtEachSize())
        {
            var hub = Scene.Find<MainMenuController>()!;
            var (card, line) = (Scene.Find("Chapter")!.Rect.ScreenArea, hub.chapter_name!.Rect.ScreenArea);
            Rect[] rows =
            [
                hub.campaign_fillimage_missions!.Object.Parent!.Parent!.Rect.ScreenArea,
                hub.campaign_fillimage_stars!.Object.Parent!.Parent!.Rect.ScreenArea,
                hub.levelcombat_text!.Object.Parent!.Rect.ScreenArea,
            ];
            var gaps = new[] { line.Min.Y - rows[0].Max.Y, rows[0].Min.Y - rows[1].Max.Y, rows[1].Min.Y - rows[2].Max.Y };
            var units = string.Join(", ", gaps.Select(gap => $"{gap / unit:0.#}"));
            Assert.True(
                (gaps.Max() - gaps.Min()) / unit <= Zeltrak.Content.Screens.Kit.Ui.Gap && gaps.Min() >= 0f,
                $"the chapter card's rows stand {units} units under the line before them at {width} x {height}"
            );
            Assert.True(
                gaps.Min() / unit >= Zeltrak.Content.Screens.Kit.Ui.Gap / 2f,
                $"the chapter card's rows stand only {units} units under the line before them at {width} x {height}"
            );
            Assert.True(rows[2].Min.Y >= card.Min.Y, $"the combat level runs out of the chapter card at {width} x {height}");
        }
    }

    /// <summary>
    /// The news runs along the bottom from beside the exit button to just short of PLAY at every size, the button's row and
    /// its own on one line, and a tip sets out from the window's right edge.
    /// </summary>
    [GameFact]
    public void The_news_fills_the_bottom_between_the_exit_button_and_play_at_every_size()
    {
        foreach (var (width, height, unit) in HomeAtEachSize())
        {
            var (exit, news, play) = (
                Scene.Find("MainMenu/Exit")!.Rect.ScreenArea,
                Scene.Find("MainMenu/News")!.Rect.ScreenArea,
                Scene.Find("HUB_PLAY")!.Rect.ScreenArea
            );
            var lane = Scene.Find("MainMenu/News/Lane")!.Rect.ScreenArea;
            var first = Scene.Find("MainMenu/News")!.Require<CarruselNews>().tips[0];
            var setOut =
                first.tipTransform.Rect.ScreenArea.Min.X + (first.initialpos.X - first.tipTransform.LocalPosition.X) * unit;
            var size = $"at {width} x {height}";
            Assert.InRange((news.Min.X - exit.Max.X) / unit, 15f, 17f);
            Assert.InRange((play.Min.X - news.Max.X) / unit, 15f, 17f);
            Assert.True(MathF.Abs(news.Center.Y - exit.Center.Y) <= unit, $"the news and the exit button off one line {size}");
            Assert.True(
                MathF.Abs(setOut - lane.Max.X) <= unit,
                $"a tip sets out at {setOut}, the window ends at {lane.Max.X} {size}"
            );
        }
    }

    /// <summary>
    /// While the gamble's entry is hidden the special packs take the left column's width, in line with the panels above, and
    /// while the store is shut their tile says, as the other locked tiles do, which mission opens it.
    /// </summary>
    [GameFact]
    public void A_new_players_special_packs_stand_in_line_with_their_column_and_name_the_mission_that_opens_them()
    {
        foreach (var (width, height, unit) in HomeAtEachSize())
        {
            var (chapter, packs) = (Scene.Find("Chapter")!.Rect.ScreenArea, Scene.Find("SPECIAL PACKS")!.Rect.ScreenArea);
            var size = $"at {width} x {height}";
            Assert.True(
                MathF.Abs(packs.Min.X - chapter.Min.X) <= unit && MathF.Abs(packs.Max.X - chapter.Max.X) <= unit,
                $"the special packs span {packs.Min.X}..{packs.Max.X}, the column {chapter.Min.X}..{chapter.Max.X} {size}"
            );
            var locked = Scene.Find("SPECIAL PACKS")!.FindDeep("Locked")!;
            Assert.True(locked.ActiveInTree, $"the special packs look open {size}");
            Assert.Contains(
                "UNLOCK AFTER MISSION 4",
                locked.GetAllInChildren<Label>().Where(label => label.Object.ActiveInTree).Select(label => label.Text)
            );
        }
    }

    /// <summary>The home opened at each of the three sizes in turn, with the screen pixels that one of its units takes.</summary>
    private static IEnumerable<(int Width, int Height, float Unit)> HomeAtEachSize()
    {
        foreach (var (width, height) in new[] { (1280, 720), (1024, 768), (2560, 1080) })
        {
            Display.Resize(width, height);
            MenuScreen.OpenMainMenu();
            Frames.Run(2);
            yield return (width, height, Scene.Find("Chapter")!.Rect.ScreenArea.Width / 368f);
        }
    }

    private static string[] SquadShown() =>
        [.. Scene.Find("SquadCamp")!.Children.Select(child => child.Name).Where(name => Enum.TryParse<Person>(name, out _))];

    /// <summary>Escape asks; a second Escape, or Enter for the question's main answer, answers "NO" and the game stays.</summary>
    [GameTheory]
    [InlineData(Key.Escape)]
    [InlineData(Key.Enter)]
    public void Escape_asks_before_leaving_and_a_second_escape_or_enter_answers_no(Key answer)
    {
        var hub = MenuScreen.OpenMainMenu();

        MenuScreen.PressKey(Key.Escape);
        Assert.Contains("Would you like to exit?", MenuScreen.Texts);
        Assert.True(hub.ispressbackbutton);

        MenuScreen.PressKey(answer);
        Frames.Run(2);
        Assert.DoesNotContain("Would you like to exit?", MenuScreen.Texts);
        Assert.False(hub.ispressbackbutton);
        Assert.False(GameLoop.QuitRequested);
    }

    [GameFact]
    public void Answering_yes_to_the_exit_question_leaves_the_game_with_one_save()
    {
        MenuScreen.OpenMainMenu();
        SavedData.SaveInt("gold", 42);
        var written = 0;
        SavedData.OnProgressSaved += _ => written++;

        MenuScreen.PressKey(Key.Escape);
        MenuScreen.Press("Button2");
        Assert.True(GameLoop.QuitRequested);
        GameLoop.Shutdown();

        Assert.Equal(1, written);
        Assert.Contains(">42<", StorageUtils.ReadAllTextLocal(SavedData.FILENAME));
    }

    [GameFact]
    public void Escape_closes_what_the_top_bar_holds_before_it_asks_to_leave()
    {
        var hub = MenuScreen.OpenMainMenu();
        hub.UIUpper!.show_backButton();

        MenuScreen.PressKey(Key.Escape);
        Frames.RunFor(0.6f);

        Assert.DoesNotContain("Would you like to exit?", MenuScreen.Texts);
        Assert.False(hub.UIUpper.btn_back!.Active);
    }

    [GameFact]
    public void Two_presses_leave_for_one_scene_only()
    {
        SavedData.SaveInt("mission_5_obj_0", 1);
        SavedData.SaveInt("mission_8_obj_0", 1);
        var hub = MenuScreen.OpenMainMenu();

        hub.GotoCardGallery();
        hub.GotoMarket();

        Assert.True(hub.ispresstoscene);
        Assert.False(ScreenFadeInOut.instance!.mycanvas.Alpha > 0f && ScreenFadeInOut.instance.mycanvas.BlocksPointer);
    }

    [GameTheory]
    [InlineData(20, 40)]
    [InlineData(3, 10)]
    [InlineData(30, 50)]
    [InlineData(50, 80)]
    public void The_old_skirmish_pays_gold_for_its_points(int points, int gold) =>
        Assert.Equal(gold, MainMenuController.OldSkirmishGold(points));

    [GameTheory]
    [InlineData(20, 40)]
    [InlineData(3, 10)]
    [InlineData(30, 50)]
    [InlineData(50, 80)]
    public void Old_skirmish_points_are_worth_their_gold(int points, int gold) =>
        Assert.Equal(gold, MainMenuController.OldSkirmishGold(points));

    [GameTheory]
    [InlineData(151, true)]
    [InlineData(152, false)]
    public void Only_an_install_from_the_old_skirmish_is_offered_its_reward(int build, bool offered)
    {
        SavedData.SaveInt("mission_8_obj_0", 1);
        SavedData.SaveInt("TournamentPoints", 20);
        SavedData.SaveInt("idbuild", build);
        var hub = MenuScreen.OpenMainMenu();

        Assert.Equal(offered, hub.objRewardForChangingSkirmish!.Active);
        Assert.False(SavedData.LoadBool("rwolsk", false));
        if (!offered)
            return;
        hub.ReceiveRewardsForChangeSkirmish();
        Assert.True(SavedData.LoadBool("rwolsk", false));
        Assert.False(hub.objRewardForChangingSkirmish.Active);
    }

    /// <summary>
    /// The language row of the options, pressed over the main menu: in the frame after the click, the menu's texts that were
    /// written once (the chapter, the locked entries, the news) and the options' own rows read in the new language.
    /// </summary>
    [GameFact]
    public void After_a_switch_of_language_the_menu_and_the_options_read_in_it_the_next_frame()
    {
        LoadLanguage.change_language_to(LoadLanguage.English);
        var hub = MenuScreen.OpenMainMenu();
        MenuScreen.Press("Options");
        Frames.RunFor(0.5f);
        var options = Scene.Find<OptionsMenu>()!;
        var english = (hub.chapter_title!.Text, hub.locked_tournament_text!.Text, options.musictext.Text);

        Click("language");

        Assert.Equal("es", LoadLanguage.language);
        MLoadMission.GetLastChapterindexInProgress(out var title, out var description);
        Assert.Equal(LoadLanguage.gettext(title), hub.chapter_title.Text);
        Assert.Equal(LoadLanguage.gettext(description), hub.chapter_name!.Text);
        Assert.Equal("SE ABRE TRAS LA MISIÓN 3-12", hub.locked_tournament_text.Text);
        Assert.Equal("SE ABRE TRAS LA MISIÓN 4", hub.locked_team_text!.Text);
        Assert.All(
            hub.NewsPanel!.tips.Where(tip => tip.shown is not null),
            tip => Assert.Equal(LoadLanguage.gettext(tip.shown!.text), tip.tipText!.Text)
        );
        Assert.StartsWith($"<size=20>{LoadLanguage.gettext("NEXT CRATE")}</size>", Scene.Find<CrateStackUI>()!.TimeLeft.Text);
        Assert.Equal(LoadLanguage.gettext("MUSIC: ON"), options.musictext.Text);
        Assert.Equal(LoadLanguage.gettext("SOUNDS FX: ON"), options.soundfxtext.Text);
        Assert.NotEqual(english, (hub.chapter_title.Text, hub.locked_tournament_text.Text, options.musictext.Text));
    }

    /// <summary>
    /// Every setting of the options that reads as a name and its value writes them in one form in each language: the French
    /// blank before the colon, the full-width colon in Japanese and Chinese, on the rows the game puts together (the frame
    /// rate, the inverted controls) as on those its tables write whole (the music, the language).
    /// </summary>
    [GameFact]
    public void The_options_rows_write_a_name_and_its_value_in_one_form_in_each_language()
    {
        MenuScreen.OpenMainMenu();
        MenuScreen.Press("Options");
        Frames.RunFor(0.5f);
        var options = Scene.Find<OptionsMenu>()!;
        List<string> mixed = [];
        try
        {
            foreach (var code in LoadLanguage.Codes)
            {
                Click("language");
                var separator = LoadLanguage.Labelled("", "");
                Label[] rows =
                [
                    options.musictext,
                    options.languagetext,
                    options.graphicstouchtext,
                    options.fpstouchtext,
                    options.invertcontrols_text,
                    options.invertYAxis_text,
                ];
                mixed.AddRange(
                    rows.Select(row => row.Text)
                        .Where(text =>
                            !text.Contains(separator, StringComparison.Ordinal)
                            || separator != " : " && text.Contains(" : ", StringComparison.Ordinal)
                        )
                        .Select(text => $"{LoadLanguage.language}: \"{text}\" without \"{separator}\"")
                );
            }
        }
        finally
        {
            LoadLanguage.change_language_to(LoadLanguage.English);
        }
        Assert.Equal<string>([], mixed);
    }

    /// <summary>A click whose release is followed by one frame alone.</summary>
    private static void Click(string name)
    {
        var target = UiProbe.Pressables().Last(widget => widget.Object.Name == name && widget.IsReachable);
        Mouse.FeedPosition(target.Point);
        Frames.Run();
        Mouse.Feed(MouseButton.Left, true);
        Frames.Run();
        Mouse.Feed(MouseButton.Left, false);
        Frames.Run();
    }

    /// <summary>The longest wait that the sped-up stack writes at normal speed: a second short of eight days.</summary>
    private const long LongestNormalSpeed = 8 * 86400 - 1;

    /// <summary>The crate stack's countdown, at its longest, fits its box in every language and stops short of its buttons.</summary>
    [GameFact]
    public void The_crate_countdown_fits_before_its_buttons_in_every_language()
    {
        MenuScreen.OpenMainMenu();
        var stack = Scene.Find<CrateStackUI>()!;
        // In the stack's own units, where the left edge of its first button lies.
        var buttons = new[] { stack.ClaimBt, stack.receive_now_obj! }.Min(button => LeftInStack(button.Rect));
        var faults = new List<string>();
        foreach (var code in LoadLanguage.Codes)
        {
            LoadLanguage.change_language_to(code);
            foreach (var label in new[] { stack.TimeLeft, stack.TimeLeftPremiumSimulated! })
            {
                label.Text =
                    $"<size=20>{LoadLanguage.gettext("NEXT CRATE")}</size>\n23:59:59<size=16>\n( {ConvertTime.convertLongToTimeString(LongestNormalSpeed)} )</size>";
                var right = LeftInStack(label.Rect) + label.TextSize.X;
                if (label.Spills || label.CutsWord || right > buttons - Zeltrak.Content.Screens.Kit.Ui.Gap)
                    faults.Add($"{code}: {label.PlainText} ends at {right}, the buttons start at {buttons}");
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    private static float LeftInStack(UiRect rect) => rect.Object.LocalPosition.X + rect.Area.Min.X;

    /// <summary>The events tile's band holds the longest state line of every language, and its name row an event's name.</summary>
    [GameFact]
    public void The_events_tile_s_lines_fit_their_rows_in_every_language()
    {
        var hub = MenuScreen.OpenMainMenu();
        var events = AssetStore.Load<DataEventsList>(DataEventsList.AssetPath).list_events;
        var spilling = new List<string>();
        foreach (var code in LoadLanguage.Codes)
        {
            LoadLanguage.change_language_to(code);
            string[] lines =
            [
                LoadLanguage.gettext("GET REWARDS"),
                LoadLanguage.gettext("WILL BE CLOSED IN") + " 23 h 59 min",
                LoadLanguage.gettext("WILL BE CLOSED IN") + " 9 d 23 h",
                LoadLanguage.gettext("AVAILABLE NOW") + "!",
                LoadLanguage.gettext("THIS EVENT WILL BE OPENED IN") + " 59 min 59 s",
                LoadLanguage.gettext("THIS EVENT WILL BE OPENED IN") + " 19 d 23 h",
                LoadLanguage.ToUpper(LoadLanguage.gettext("Coming soon")),
            ];
            foreach (
                var (label, text) in lines
                    .Select(line => (hub.event_time_text!, line))
                    .Concat(events.Select(shown => (hub.event_name_text!, shown.Title.ToUpperInvariant())))
            )
            {
                label.Text = text;
                if (label.Spills || label.CutsWord)
                    spilling.Add($"{code}: {text}");
            }
        }
        Assert.True(spilling.Count == 0, string.Join("\n", spilling));
    }

    /// <summary>
    /// Home's promotion of the premium subscription, offered past mission 8 to an install from before the big balance, keeps
    /// its caption at the size that reads on a 4:3 screen in every language, whose words run longest in French and Italian.
    /// </summary>
    [GameFact]
    public void The_premium_promotion_s_caption_reads_on_a_4_3_screen_in_every_language()
    {
        Display.Resize(1024, 768);
        var small = new List<string>();
        try
        {
            foreach (var code in LoadLanguage.Codes)
            {
                MenuScreen.NewProfile();
                LoadLanguage.change_language_to(code);
                SavedData.SaveInt("mission_8_obj_0", 1);
                SavedData.SaveBool("abtest_bigbalance02", false);
                SceneLoader.Load(MenuScenes.Main);
                Frames.RunFor(1.5f);
                var caption = Scene
                    .Find<PromoPremium>()!
                    .Object.GetAllInChildren<LocalizableText>()
                    .Single(text => text.originaltext == "STORE_PREMIUM_PROMO_DETAIL")
                    .Object.Require<Label>();
                var pixels = UiProbe.GlyphHeight(caption);
                if (pixels < UiProbe.SmallestText)
                    small.Add($"{code}: '{caption.Text}' drawn {pixels:0.0} px high");
            }
        }
        finally
        {
            LoadLanguage.change_language_to(LoadLanguage.English);
            Display.Resize(1280, 720);
        }
        Assert.Empty(small);
    }

    [GameFact]
    public void Every_chapter_s_line_fits_the_hub_s_progress_card_in_every_language()
    {
        var hub = MenuScreen.OpenMainMenu();
        var chapters = AssetStore.Load<DataChapters>("Data/chapters_list").chapterslist;
        var spilling = new List<string>();
        foreach (var code in LoadLanguage.Codes)
        {
            LoadLanguage.change_language_to(code);
            foreach (var chapter in chapters)
            {
                hub.chapter_name!.Text = LoadLanguage.gettext(chapter.Description);
                if (hub.chapter_name.Spills || hub.chapter_name.CutsWord)
                    spilling.Add($"{code}: {hub.chapter_name.Text}");
            }
        }
        Assert.Empty(spilling);
    }

    /// <summary>
    /// Every button of the options page with a caption carries an icon before it, as the rows beside it do; with an address
    /// for the privacy page, so that its button shows too.
    /// </summary>
    [GameFact]
    public void Every_captioned_button_of_the_options_carries_an_icon()
    {
        var links = PlatformServices.Settings.Links;
        var before = links.PrivacyPolicy;
        links.PrivacyPolicy = "https://zeltrak.example/privacy";
        try
        {
            MenuScreen.OpenMainMenu();
            MenuScreen.Press("Options");
            Frames.RunFor(0.5f);
            var page = Scene.Find<OptionsMenu>()!.Object;

            var captions = UiProbe
                .VisibleLabels()
                .Where(label => label.Object.Name == "Caption" && label.Text.Length > 0 && label.Object.IsInside(page))
                .Where(label => UiProbe.Pressables().Any(control => label.Object.IsInside(control.Object)))
                .ToList();

            Assert.Contains(captions, label => label.Text == "PRIVACY POLICY");
            Assert.All(captions, label => Assert.True(label.Object.Parent!.Find("Icon") is { ActiveInTree: true }, label.Text));
        }
        finally
        {
            links.PrivacyPolicy = before;
        }
    }
}
