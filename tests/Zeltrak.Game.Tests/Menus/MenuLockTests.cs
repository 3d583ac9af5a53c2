namespace Zeltrak.Game.Tests.Menus;

/// <summary>A screen that the hub shows as locked stays locked by every way in, and a press on a way in says why.</summary>
public sealed class MenuLockTests
{
    public MenuLockTests() => MenuScreen.NewProfile();

    private static void WinUpTo(int mission)
    {
        for (var won = 1; won <= mission; won++)
            SavedData.SaveInt($"mission_{won}_obj_0", 1);
    }

    /// <summary>
    /// The equipment is open after mission 4, the market and the card collection are not. The notice that says so covers no
    /// control of the screen, the one pressed included.
    /// </summary>
    [GameTheory]
    [InlineData(MenuScenes.Main, "TOPBAR_CRATES", "UNLOCK AFTER MISSION 5")]
    [InlineData(MenuScenes.Characters, "HUB_CRATES", "UNLOCK AFTER MISSION 5")]
    [InlineData(MenuScenes.Team, "TOPBAR_CRATES", "UNLOCK AFTER MISSION 5")]
    [InlineData(MenuScenes.Team, "TOPBAR_TASKS", "UNLOCK AFTER MISSION 6")]
    public void A_way_into_a_locked_screen_stays_put_and_names_the_mission(string scene, string press, string told)
    {
        WinUpTo(4);
        SceneLoader.Load(scene);
        Frames.RunFor(2f);

        MenuScreen.Press(press);
        Frames.RunFor(1.5f);

        Assert.Equal(scene, SceneLoader.Active.Name);
        Assert.Contains(told, MenuScreen.Texts);
        var notice = Scene.Find<CanvasUISMS>()!.plate!.ScreenArea;
        Assert.Empty(
            UiProbe
                .Pressables()
                // Not even on the control whose press it answers: it would hide the name and the lock that the player reads there.
                .Where(control => control.IsReachable)
                .Where(control => control.Object.Rect.ScreenArea.Overlaps(notice))
                .Select(control => $"{control.Object.Path} {control.Object.Rect.ScreenArea} under {notice}")
        );
    }

    /// <summary>
    /// A gold price that the player cannot pay, while the store is still shut, says first how much gold he lacks, beside the
    /// button that he pressed: nothing opens that he would look at instead.
    /// </summary>
    [GameTheory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    public void A_crate_bought_short_of_gold_before_the_store_opens_names_the_gold_missing(int width, int height)
    {
        Display.Resize(width, height);
        try
        {
            CrateBoughtShortOfGoldBeforeTheStoreOpens();
        }
        finally
        {
            Display.Resize(1280, 720);
        }
    }

    private static void CrateBoughtShortOfGoldBeforeTheStoreOpens()
    {
        WinUpTo(2);
        SavedData.SaveInt("gold", 3);
        SceneLoader.Load(MenuScenes.Main);
        Frames.RunFor(2f);
        var crates = Scene.Find<CrateStackUI>()!;

        MenuScreen.Press("Buy");
        Frames.RunFor(0.5f);

        Assert.Contains($"YOU NEED {crates.real_gold_needed - 3} GOLD. THE STORE OPENS AFTER MISSION 4", MenuScreen.Texts);
        Assert.Equal(3, Garrovar.gold());
        AnswersBeside(Assert.Single(Scene.FindAll<CanvasUISMS>()), crates.receive_now_obj!);

        // The price falls with the wait while the notice shows: the gold missing falls with it, as the button beside it.
        var before = crates.real_gold_needed;
        WallClock.Shift(TimeSpan.FromSeconds(CratesStack.CurrentCrateTime() / 4));
        Frames.RunFor(1.2f);
        Assert.True(crates.real_gold_needed < before, $"the price stayed at {before}");
        Assert.Contains($"YOU NEED {crates.real_gold_needed - 3} GOLD. THE STORE OPENS AFTER MISSION 4", MenuScreen.Texts);
    }

    /// <summary>The toast stands within reach of what was pressed, where the player looks for the answer.</summary>
    private static void AnswersBeside(CanvasUISMS toast, SceneObject pressedThing)
    {
        var plate = toast.plate!;
        var (answer, pressed) = (plate.ScreenArea, pressedThing.Rect.ScreenArea);
        var apart = MathF.Max(
            MathF.Max(answer.X - pressed.Right, pressed.X - answer.Right),
            MathF.Max(answer.Y - pressed.Top, pressed.Y - answer.Top)
        );
        Assert.True(
            apart <= KeepsClear.AnswerReach * plate.PixelsPerUnit,
            $"the answer at {answer} stands {apart:0} px from {pressedThing.Path} at {pressed}"
        );
    }

    /// <summary>A locked tile of the hub, pressed, says which mission opens it beside the tile, as every locked way in does.</summary>
    [GameTheory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    public void A_locked_hub_tile_pressed_answers_beside_it(int width, int height)
    {
        Display.Resize(width, height);
        try
        {
            WinUpTo(3);
            SceneLoader.Load(MenuScenes.Main);
            Frames.RunFor(2f);
            var hub = Scene.Find<MainMenuController>()!;
            foreach (
                var (tile, told) in new[]
                {
                    (hub.obj_locked_tournament!, "UNLOCK AFTER MISSION 3-12"),
                    (hub.obj_locked_team!, "UNLOCK AFTER MISSION 4"),
                }
            )
            {
                foreach (var shown in Scene.FindAll<CanvasUISMS>())
                    shown.Object.Destroy();
                Frames.RunFor(0.1f);
                tile.Get<Button>()!.Press();
                Frames.RunFor(0.5f);
                Assert.Contains(told, MenuScreen.Texts);
                AnswersBeside(Assert.Single(Scene.FindAll<CanvasUISMS>()), tile);
            }
        }
        finally
        {
            Display.Resize(1280, 720);
        }
    }

    /// <summary>
    /// Once the store is open, a gold price that the player cannot pay says how much gold he lacks and opens the store where
    /// it sells gold, the gold packs in view.
    /// </summary>
    [GameFact]
    public void A_crate_bought_short_of_gold_names_the_gold_missing_and_opens_the_store_at_its_gold()
    {
        WinUpTo(8);
        SavedData.SaveInt("gold", 0);
        SceneLoader.Load(MenuScenes.Main);
        Frames.RunFor(2f);
        var crates = Scene.Find<CrateStackUI>()!;

        crates.OnPressReceiveNow();
        Frames.RunFor(0.5f);
        Assert.Contains($"YOU NEED {crates.real_gold_needed} GOLD", MenuScreen.Texts);
        Frames.RunFor(4f);

        var store = CanvasUIUpper.instance!.GoldPanel!;
        Assert.True(store.Object.ActiveInTree);
        var view = store.Scroll!.Object.Rect.ScreenArea;
        var gold = Scene
            .FindAll<GoldItemProductUI>()
            .Where(item => item.Object.ActiveInTree && item.Object.Rect.ScreenArea.Overlaps(view))
            .ToList();
        Assert.NotEmpty(gold);
        Assert.Equal(0, Garrovar.gold());
    }

    /// <summary>
    /// Until the campaign opens the tournaments, the hub's tournament tile names the mission that opens them, and its news
    /// tells of no new tournament.
    /// </summary>
    [GameTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_tournament_tile_and_news_follow_the_tournaments_lock(bool open)
    {
        WinUpTo(4);
        SavedData.SaveInt(MenuLocks.TournamentKey, open ? 1 : 0);
        SceneLoader.Load(MenuScenes.Main);
        Frames.RunFor(3f);

        var news = Scene.Find<CarruselNews>()!.News.Select(entry => entry.text);
        Assert.Equal(open, news.Contains(LoadLanguage.gettext("NEW_SKIRMISH")));
        if (open)
            return;
        // The tournament's locked look is the last that the hub builds.
        MenuScreen.Press("Locked");
        Frames.RunFor(1.5f);
        Assert.Equal(MenuScenes.Main, SceneLoader.Active.Name);
        Assert.Contains(MenuLocks.LockTextFor(MenuLocks.TournamentKey), MenuScreen.Texts);
    }

    /// <summary>The Characters screen's way to the black market wears a lock while the market is shut, and only then.</summary>
    [GameTheory]
    [InlineData(4, true)]
    [InlineData(5, false)]
    public void The_characters_way_to_the_market_looks_locked_while_it_is_shut(int wonUpTo, bool locked)
    {
        WinUpTo(wonUpTo);
        SceneLoader.Load(MenuScenes.Characters);
        Frames.RunFor(2f);

        var way = UiProbe.Pressables().Single(widget => widget.Object.Name == "HUB_CRATES" && widget.IsReachable).Object;
        Assert.Equal(locked, way.Require<WayLock>().Locked.ActiveInTree);
    }

    /// <summary>A dimmed mission on the campaign map, pressed, opens no briefing and names the mission whose win opens it.</summary>
    [GameFact]
    public void A_locked_mission_on_the_map_names_the_mission_before_it()
    {
        WinUpTo(1);
        SavedData.SaveBool("mission_1_isplayed", true);
        SavedData.SaveBool("mission_2_available", true);
        // The map opens on the path of the mission reached.
        SceneLoader.Load(MenuScenes.Campaign);
        Frames.RunFor(3f);
        var briefing = MenuScreen.Texts.ToHashSet();

        MenuScreen.Press("mission_5");
        Frames.RunFor(1f);

        var told = MenuScreen.Texts.Except(briefing).ToList();
        Assert.Equal(["UNLOCK AFTER MISSION 4"], told);
    }

    /// <summary>
    /// A locked episode on the map, pressed, says in one line within the card's width what the card's requirements leave
    /// unsaid, as a locked tab does: the mission whose win finishes the episode before it, or, for one that waits for its
    /// hour, that its gold button opens it now, and not a copy of its clock, which would stand still while the card's own runs on. Where the
    /// card's width shrinks it, it still fits its box, stays large enough to read, and stands under what the card shows, the countdown and its gold button included, not over it.
    /// </summary>
    [GameTheory]
    [InlineData("en", 1024, 768, 1, false, 1, "UNLOCK AFTER MISSION 11")]
    [InlineData("en", 1280, 720, 1, false, 1, "UNLOCK AFTER MISSION 11")]
    [InlineData("en", 2560, 1080, 1, false, 1, "UNLOCK AFTER MISSION 11")]
    [InlineData("en", 1024, 768, 2, false, 12, "UNLOCK AFTER MISSION 2-12")]
    [InlineData("en", 1280, 720, 2, false, 12, "UNLOCK AFTER MISSION 2-12")]
    [InlineData("en", 2560, 1080, 2, false, 12, "UNLOCK AFTER MISSION 2-12")]
    [InlineData("en", 2560, 1080, 2, false, 1, "UNLOCK AFTER MISSION 2-12")]
    [InlineData("en", 2560, 1080, 3, false, 12, "UNLOCK AFTER MISSION 3-12")]
    [InlineData("en", 1024, 768, 1, true, 11, "OPEN IT NOW WITH GOLD")]
    [InlineData("en", 1280, 720, 1, true, 11, "OPEN IT NOW WITH GOLD")]
    [InlineData("en", 2560, 1080, 1, true, 11, "OPEN IT NOW WITH GOLD")]
    [InlineData("fr", 1024, 768, 1, true, 11, "OUVREZ-LE VITE AVEC DE L'OR")]
    [InlineData("ru", 1024, 768, 1, true, 11, "ОТКРОЙТЕ СРАЗУ ЗА ЗОЛОТО")]
    [InlineData("de", 1024, 768, 1, true, 11, "JETZT MIT GOLD ÖFFNEN")]
    [InlineData("fr", 1024, 768, 2, false, 1, "S'OUVRE APRÈS LA MISSION 2-12")]
    public void A_locked_episode_pressed_says_what_its_card_leaves_unsaid_within_its_width(
        string language,
        int width,
        int height,
        int episode,
        bool waiting,
        int won,
        string told
    )
    {
        Display.Resize(width, height);
        LoadLanguage.change_language_to(language);
        WinUpTo(won);
        SavedData.SaveBool("mission_1_isplayed", true);
        if (waiting)
        {
            DataChaptersUtils.UnlockingType = DataChaptersUtils.UnlockType.GOLD;
            SavedData.SaveLong("mission_11_time", WallClock.Now.AddMinutes(-22).ToFileTime());
        }
        SceneLoader.Load(MenuScenes.Campaign);
        Frames.RunFor(3f);
        var open = Scene.FindAll<EpisodioUI>().First(card => card.DetailedView!.ActiveInTree);
        MenuScreen.Press(open.DetailsBt!.Object.Name);
        Frames.RunFor(2f);
        var shown = MenuScreen.Texts.ToHashSet();
        var locked = Scene.Find<CanvasUIMissions>()!.episodes[episode];
        Assert.Equal(waiting, locked.LockedByTime);

        MenuScreen.Press(locked.levellocked!);
        Frames.RunFor(0.5f);

        var clock = locked.TimePanel!.TimeLabel;
        Assert.Equal(told, Assert.Single(MenuScreen.Texts.Except(shown).Except([clock.Text])).Replace('\n', ' '));
        var (notice, card) = (Scene.Find<CanvasUISMS>()!.plate!.ScreenArea, locked.Object.Rect.ScreenArea);
        Assert.True(
            notice.X >= card.X - 0.5f && notice.Right <= card.Right + 0.5f,
            $"the notice spans {notice.X:0}..{notice.Right:0} over a card of {card.X:0}..{card.Right:0}"
        );
        // It answers on the card the press that the card took, and no layout reading counts the card as a control under it.
        Assert.DoesNotContain(UiProbe.LayoutFaults(), fault => fault.Contains("CanvasUISMS") && fault.Contains("Locked"));
        var asks = new[] { locked.box_req1!.Object, locked.box_req2!.Object, locked.TimePanel.Object }
            .Where(ask => ask.ActiveInTree)
            .Select(ask => (ask.Path, Area: ask.Rect.ScreenArea));
        Assert.DoesNotContain(asks, ask => notice.Overlaps(ask.Area));
        var faults = UiProbe
            .LayoutFaults()
            .Concat(UiProbe.SmallTexts().Select(small => small.Fault))
            .Where(fault => fault.Contains(CanvasUISMS.ScreenName))
            .ToList();
        Assert.True(faults.Count == 0, string.Join("\n", faults));
        LoadLanguage.change_language_to("en");
        Display.Resize(1280, 720);
    }

    /// <summary>
    /// Each episode's star row says what it still asks: while the player's stars fall short of what an episode asks, every
    /// episode after it, the one still to come included, counts the stars it lacks and reads none as won.
    /// </summary>
    [GameFact]
    public void No_episode_reads_its_stars_won_while_one_before_it_still_asks_for_stars()
    {
        WinUpTo(1);
        SceneLoader.Load(MenuScenes.Campaign);
        Frames.RunFor(3f);
        var episodes = Scene.Find<CanvasUIMissions>()!.episodes;

        var shortOf = episodes.FindIndex(episode => episode.nok_req1!.Active);
        Assert.True(shortOf > 0, "no episode asks for stars");
        Assert.All(
            episodes.Skip(shortOf),
            episode =>
                Assert.True(
                    episode.nok_req1!.Active && !episode.ok_req1!.Active && episode.text_req1!.Text.EndsWith("STARS LEFT"),
                    $"episode {episode.data.id} reads \"{episode.text_req1!.Text}\""
                )
        );
    }

    [GameFact]
    public void A_locked_scene_is_not_loaded_whatever_asks_for_it()
    {
        WinUpTo(4);
        MenuScreen.OpenMainMenu();

        Garrovar.LoadScene(MenuScenes.Market, false);
        Frames.RunFor(1f);

        Assert.Equal(MenuScenes.Main, SceneLoader.Active.Name);
        WinUpTo(5);
        Garrovar.LoadScene(MenuScenes.Market, false);
        Frames.RunFor(1f);
        Assert.Equal(MenuScenes.Market, SceneLoader.Active.Name);
    }

    /// <summary>
    /// Until mission 4 opens the store's tab, no other way on home leads into the store: each looks locked and names the
    /// store and the mission; once it is won, each opens the store.
    /// </summary>
    [GameTheory]
    [InlineData("SPECIAL PACKS", 3)]
    [InlineData("gold-plus", 3)]
    [InlineData("TOPBAR_STORE", 3)]
    [InlineData("Buy", 3)]
    [InlineData("SPECIAL PACKS", 4)]
    [InlineData("gold-plus", 4)]
    [InlineData("VIP/STORE", 3)]
    [InlineData("VIP/STORE", 4)]
    public void Every_way_into_the_store_holds_its_lock(string path, int wonUpTo)
    {
        WinUpTo(wonUpTo);
        MenuScreen.OpenMainMenu();
        var bar = CanvasUIUpper.instance!;
        var shut = wonUpTo < 4;
        // A way under a panel is pressed from that panel, opened first.
        var press = path.Split('/')[^1];
        foreach (var step in path.Split('/')[..^1])
        {
            MenuScreen.Press(step);
            Frames.RunFor(1f);
        }
        var way = UiProbe.Pressables().Last(widget => widget.Object.Name == press).Object;
        // The tab wears its lock on its marker, as every tab does; a crate's Buy leads to the store only when gold is short.
        if (press is not ("TOPBAR_STORE" or "Buy"))
            Assert.Equal(shut, way.Get<WayLock>()!.Locked.Active);

        MenuScreen.Press(press);
        Frames.RunFor(1.5f);

        Assert.Equal(!shut, bar.GoldPanel!.Object.Active);
        // The tab answers in the words of every shut tab; the ways far from it name the store.
        var told = press == "TOPBAR_STORE" ? "UNLOCK AFTER MISSION 4" : "THE STORE OPENS AFTER MISSION 4";
        // A crate short of gold says first how much gold it lacks.
        Assert.Equal(shut, MenuScreen.Texts.Any(text => text.EndsWith(told, StringComparison.Ordinal)));
    }

    /// <summary>The store holds the bar: the tabs dim, and a lock shows only on a tab that the campaign has not opened.</summary>
    [GameTheory]
    [InlineData(4, false, true)]
    [InlineData(6, false, false)]
    public void Under_the_store_only_a_tab_still_shut_wears_a_lock(int wonUpTo, bool teamLock, bool cratesLock)
    {
        WinUpTo(wonUpTo);
        MenuScreen.OpenMainMenu();
        var bar = CanvasUIUpper.instance!;

        MenuScreen.Press("TOPBAR_STORE");
        Frames.RunFor(1f);

        bool Lock(SceneObject? marker) => marker!.Get<TabMarker>()!.LockIcon.ActiveInTree;
        Assert.Equal((teamLock, cratesLock), (Lock(bar.btn_equipo_selected), Lock(bar.btn_perkcards_selected)));
    }

    [GameFact]
    public void Home_from_the_store_over_the_hub_closes_the_store()
    {
        WinUpTo(6);
        MenuScreen.OpenMainMenu();
        var bar = CanvasUIUpper.instance!;
        bar.ShowGoldPanel();
        Frames.RunFor(1f);
        Assert.True(bar.GoldPanel!.Object.Active);

        bar.OpenHome();
        Frames.RunFor(1f);

        Assert.False(bar.GoldPanel!.Object.Active);
        Assert.Equal(MenuScenes.Main, SceneLoader.Active.Name);
        Assert.False(bar.btn_missions_selected!.Get<TabMarker>()!.Locked.Active);
    }

    /// <summary>A tab pressed over the store, or over the VIP levels that it opened, closes them and leads on to its own screen.</summary>
    [GameTheory]
    [InlineData("TOPBAR_TEAM", MenuScenes.Team, false)]
    [InlineData("TOPBAR_CRATES", MenuScenes.Market, false)]
    [InlineData("TOPBAR_TEAM", MenuScenes.Team, true)]
    [InlineData("TOPBAR_HOME", MenuScenes.Main, true)]
    public void A_tab_over_the_store_leads_to_its_screen(string tab, string scene, bool overVipLevels)
    {
        WinUpTo(6);
        SceneLoader.Load(MenuScenes.Campaign);
        Frames.RunFor(2f);
        MenuScreen.Press("TOPBAR_STORE");
        Frames.RunFor(2f);
        if (overVipLevels)
        {
            MenuScreen.Press("VIP LEVELS");
            Frames.RunFor(1.5f);
        }

        MenuScreen.Press(tab);
        Frames.RunUntil(() => SceneLoader.Active.Name == scene && !SceneLoader.IsLoading, limit: 10f);
        Frames.RunFor(1f);

        Assert.Equal(scene, SceneLoader.Active.Name);
        Assert.False(CanvasUIUpper.instance!.GoldPanel is { IsAlive: true } store && store.Object.Active);
        Assert.False(CanvasUIUpper.instance!.VipPanel is { IsAlive: true } vip && vip.Object.Active);
    }

    /// <summary>
    /// A tab looks dimmed exactly while a press on it leads nowhere. Under a panel that holds the bar (a reward screen, a card's
    /// details) no tab leads on, the map's neither (here on the map, it says so and does not dim); over the store every tab leads away from it, and the store's says "here".
    /// </summary>
    [GameFact]
    public void A_tab_looks_dimmed_exactly_while_it_takes_no_press()
    {
        WinUpTo(6);
        SceneLoader.Load(MenuScenes.Campaign);
        Frames.RunFor(2f);
        var bar = CanvasUIUpper.instance!;
        string[] tabs = ["TOPBAR_HOME", "TOPBAR_MAP", "TOPBAR_TEAM", "TOPBAR_CRATES", "TOPBAR_TASKS", "TOPBAR_STORE"];
        string Looks()
        {
            Frames.RunFor(0.5f);
            var pressables = UiProbe.Pressables();
            return string.Join(
                ", ",
                tabs.Select(name =>
                {
                    var tab = pressables.Single(widget => widget.Object.Name == name);
                    var dimmed = tab.Object.GetAllInChildren<TabMarker>(includeInactive: true).Single().Locked.ActiveInTree;
                    return $"{name[7..]} {(tab.IsUsable ? "live" : "stopped")}{(dimmed ? " dimmed" : "")}";
                })
            );
        }

        bar.temporalDisabled(true);
        var held = Looks();
        bar.temporalDisabled(false);
        var free = Looks();
        MenuScreen.Press("TOPBAR_STORE");
        var overStore = Looks();

        Assert.Equal(
            [
                "HOME stopped dimmed, MAP stopped, TEAM stopped dimmed, CRATES stopped dimmed, TASKS stopped dimmed, STORE stopped dimmed",
                "HOME live, MAP live, TEAM live, CRATES live, TASKS live, STORE live",
                "HOME live, MAP live, TEAM live, CRATES live, TASKS live, STORE live",
            ],
            new[] { held, free, overStore }
        );
    }

    /// <summary>The tasks are a pop-up, not a screen: pressed over the store they open over it, and closing them goes back to it.</summary>
    [GameFact]
    public void Tasks_over_the_store_open_over_it_and_close_back_to_it()
    {
        WinUpTo(6);
        SceneLoader.Load(MenuScenes.Main);
        Frames.RunFor(2f);
        MenuScreen.Press("TOPBAR_STORE");
        Frames.RunFor(2f);
        var bar = CanvasUIUpper.instance!;

        MenuScreen.Press("TOPBAR_TASKS");
        Frames.RunFor(1.5f);
        Assert.True(bar.DailyRewards!.IsOpen);
        Assert.True(bar.GoldPanel!.Object.Active);

        MenuScreen.PressKey(Key.Escape);
        Frames.RunFor(1.5f);
        Assert.False(bar.DailyRewards.IsOpen);
        Assert.True(bar.GoldPanel.Object.Active);
        Assert.True(bar.StoreHoldsBar);
        Assert.True(bar.btn_back!.Active, "the store lost its back arrow when the tasks closed");

        // The next Escape closes the store alone, back to home, as from a store opened fresh.
        MenuScreen.PressKey(Key.Escape);
        Frames.RunFor(1.5f);
        Assert.False(bar.GoldPanel.Object.Active);
        Assert.Equal(MenuScenes.Main, SceneLoader.Active.Name);
        Assert.DoesNotContain("Would you like to exit?", MenuScreen.Texts);
        Assert.False(bar.btn_back.Active, "home kept the store's back arrow");
    }

    /// <summary>
    /// Each shut tab answers its press in the same words, just under the bar and under the tab that was pressed, not low over
    /// the news nor at one place for every tab, on home as over the squad's skills, whose heading leaves less room under the
    /// bar; and a refill bought short of gold while the store is shut says how much gold is missing before naming the
    /// mission that opens the store.
    /// </summary>
    [GameTheory]
    [InlineData(MenuScenes.Main, 1024, 768)]
    [InlineData(MenuScenes.Main, 1280, 720)]
    [InlineData(MenuScenes.Main, 2560, 1080)]
    [InlineData(MenuScenes.Team, 1024, 768)]
    [InlineData(MenuScenes.Team, 1280, 720)]
    [InlineData(MenuScenes.Team, 2560, 1080)]
    public void The_answers_to_presses_on_shut_ways_stand_under_them_and_a_refill_short_of_gold_names_the_gold(
        string scene,
        int width,
        int height
    )
    {
        Display.Resize(width, height);
        try
        {
            // The squad's screen opens with mission 4, and with it the store.
            WinUpTo(scene == MenuScenes.Team ? 4 : 2);
            SavedData.SaveInt("gold", 0);
            Garrovar.player_energy = 9;
            SavedData.VAR_SET_LONG_LASTENERGYUP_TIMESTAMP(ConvertTime.convert_seconds_timenow());
            MenuScreen.OpenMainMenu();
            if (scene != MenuScenes.Main)
            {
                SceneLoader.Load(scene);
                Frames.RunFor(2f);
            }
            var bar = CanvasUIUpper.instance!;
            Rect Answer(string text)
            {
                Frames.RunFor(0.5f);
                var toast = Assert.Single(Scene.FindAll<CanvasUISMS>());
                Assert.Equal(text, toast.smstext.Text);
                return toast.plate!.ScreenArea;
            }

            var band = bar.btn_home!.Rect.ScreenArea;
            var shut = new[]
            {
                ("TOPBAR_TEAM", "UNLOCK AFTER MISSION 4"),
                ("TOPBAR_CRATES", "UNLOCK AFTER MISSION 5"),
                ("TOPBAR_TASKS", "UNLOCK AFTER MISSION 6"),
                ("TOPBAR_STORE", "UNLOCK AFTER MISSION 4"),
            }.Where(way => scene == MenuScenes.Main || !way.Item2.EndsWith(" 4", StringComparison.Ordinal));
            foreach (var (tab, told) in shut)
            {
                var pressed = UiProbe.Pressables().Single(widget => widget.Object.Name == tab).Object.Rect.ScreenArea;
                MenuScreen.Press(tab);
                var answer = Answer(told);
                var gap = MathF.Max(answer.Y - band.Top, band.Y - answer.Top);
                Assert.True(gap >= 0f && gap < band.Height, $"{tab}: {answer} is not just under the tabs at {band}");
                // Under the tab, or where the screen's panels leave no room there, against its side.
                var aside = MathF.Max(0f, MathF.Max(answer.X - pressed.Right, pressed.X - answer.Right));
                Assert.True(aside < pressed.Width / 4f, $"{tab}: {answer} stands {aside:0} px aside of the tab at {pressed}");
                Frames.RunFor(1.5f);
            }
            if (scene != MenuScenes.Main)
                return;
            bar.OpenFillEnergyPanel();
            Frames.RunFor(0.5f);
            var price = bar.FillEnergyPanel!.gold;
            bar.FillEnergyPanel.Purchase();
            Answer($"YOU NEED {price} GOLD. THE STORE OPENS AFTER MISSION 4");

            Assert.False(bar.GoldPanel!.Object.Active);
            Assert.Equal(0, Garrovar.gold());
        }
        finally
        {
            Display.Resize(1280, 720);
        }
    }

    /// <summary>
    /// On the screens under the bar that the player reaches while tabs are still shut (Characters among them, whose own tabs
    /// stand under the bar's), each shut tab's answer stands just under the bar at that tab, over none of the screen's controls: its middle within an answer's reach of the tab's, or, where the place under the tab is
    /// taken (the skills' combat level at 2560 x 1080), beginning at the tab and running on beside it, not off under the
    /// others.
    /// </summary>
    [GameTheory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    public void A_shut_tab_answers_at_that_tab_on_every_screen_under_the_bar(int width, int height)
    {
        Display.Resize(width, height);
        try
        {
            List<string> faults = [];
            string[] shut = ["TOPBAR_TEAM", "TOPBAR_CRATES", "TOPBAR_TASKS", "TOPBAR_STORE"];
            (int WonUpTo, string Scene, string[] Tabs)[] screens =
            [
                (2, MenuScenes.Main, shut),
                (2, MenuScenes.Campaign, shut),
                (2, MenuScenes.Characters, shut),
                (4, MenuScenes.Characters, ["TOPBAR_CRATES", "TOPBAR_TASKS"]),
                (4, MenuScenes.Team, ["TOPBAR_CRATES", "TOPBAR_TASKS"]),
            ];
            foreach (var (wonUpTo, scene, tabs) in screens)
            {
                WinUpTo(wonUpTo);
                SceneLoader.Load(scene);
                Frames.RunUntil(() => SceneLoader.Active.Name == scene && !SceneLoader.IsLoading, limit: 10f);
                Frames.RunFor(2f);
                foreach (var tab in tabs)
                {
                    MenuScreen.Press(tab);
                    Frames.RunFor(0.5f);
                    var toast = Assert.Single(Scene.FindAll<CanvasUISMS>());
                    if (TabAnswerFault(tab, toast.plate!) is { } fault)
                        faults.Add($"{scene} {fault}");
                    if (toast.plate!.Object.Get<KeepsClear>() is { ClearOfControls: false })
                        faults.Add($"{scene} {tab}: the answer found no place clear of the screen's controls");
                    Frames.RunFor(2f);
                }
            }
            Assert.True(faults.Count == 0, string.Join("\n", faults));
        }
        finally
        {
            Display.Resize(1280, 720);
        }
    }

    /// <summary>What is wrong with where the answer to a press on a shut tab stands, or none.</summary>
    private static string? TabAnswerFault(string tab, UiRect plate)
    {
        var pressed = UiProbe.Pressables().Single(widget => widget.Object.Name == tab).Object.Rect.ScreenArea;
        var answer = plate.ScreenArea;
        var shown =
            $"{tab}: the answer at {answer.X:0}-{answer.Right:0} across, {answer.Y:0}-{answer.Top:0} up, for the tab at {pressed.X:0}-{pressed.Right:0}";
        var band = CanvasUIUpper.instance!.btn_home!.Rect.ScreenArea;
        var gap = MathF.Max(answer.Y - band.Top, band.Y - answer.Top);
        if (gap < 0f || gap >= band.Height)
            return $"{shown} is not just under the bar";
        // The distance that the layout reading lets an answer rest from what it answers.
        if (MathF.Abs(answer.Center.X - pressed.Center.X) <= KeepsClear.AnswerReach * plate.PixelsPerUnit)
            return null;
        // Beside the tab, it begins on the tab or a margin from it, on the side away from what took the place under it.
        var begins = answer.Center.X > pressed.Center.X ? answer.X : answer.Right;
        var margin = plate.Object.Get<KeepsClear>()!.Margin * plate.PixelsPerUnit;
        return begins >= pressed.X - margin && begins <= pressed.Right + margin
            ? null
            : $"{shown} stands off along the bar, neither under the tab nor beginning at it";
    }
}
