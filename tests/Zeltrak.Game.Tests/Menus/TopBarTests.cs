namespace Zeltrak.Game.Tests.Menus;

public sealed class TopBarTests
{
    public TopBarTests() => MenuScreen.NewProfile();

    /// <summary>
    /// The store's notice of a new offer follows one rule on every bar: the first bar that finds the offer tells of it, home's
    /// too, which starts before the store has answered and before its own offers open the new one; the next bar does not.
    /// </summary>
    [GameFact]
    public void The_first_bar_that_meets_a_new_offer_tells_of_it_on_the_store_tab_home_too()
    {
        for (var won = 1; won <= 6; won++)
        {
            SavedData.SaveInt($"mission_{won}_obj_0", 1);
            SavedData.SaveInt($"mission_{won}_nplayed_OK", 1);
        }
        SceneLoader.Load(MenuScenes.Main);
        Frames.RunFor(6f);
        Assert.True(CanvasUIUpper.instance!.shop_notification!.Active, "home's bar says nothing of the new offer");
        Assert.Equal("starter_pack", SavedData.LoadString("previousoffer", ""));

        SceneLoader.Load(MenuScenes.Campaign);
        Frames.RunFor(6f);
        Assert.False(CanvasUIUpper.instance!.shop_notification!.Active, "the offer told of on home is told of again");
    }

    /// <summary>
    /// The pointer left on a tab after leaving its scene (Escape from TEAM back home) makes it light up, but not in the current
    /// tab's edged frame: home stays the one tab that looks current.
    /// </summary>
    [GameFact]
    public void A_tab_under_the_pointer_does_not_look_like_the_current_tab()
    {
        SavedData.SaveInt("mission_4_obj_0", 1);
        MenuScreen.OpenMainMenu();
        var team = UiProbe.Pressables().Single(control => control.Object.Name == "TOPBAR_TEAM" && control.IsReachable);

        Mouse.FeedPosition(team.Object.Rect.ScreenArea.Center);
        Frames.Run(2);

        Assert.Equal(WidgetState.Hovered, team.Object.Get<Button>()!.State);
        var face = team.Object.Get<WidgetFeel>()!.Face.Plate!;
        Assert.True(face.Edge.A < 0.05f && face.GlowSize == 0f, $"the hovered tab is framed: {face}");
    }

    /// <summary>
    /// The six tabs' names share one size, the smallest that the longest fits at: in no language does one long name shrink the
    /// row far under the size that the bar is drawn for, as "GÖREVLER" made the Turkish one. German and Russian, whose
    /// usual names are all long ("AUFGABEN", "ГЛАВНАЯ", "КОМАНДА", "ЗАДАНИЯ", "МАГАЗИН"), take the least size that the bar's
    /// room gives them.
    /// </summary>
    [GameFact]
    public void The_tabs_names_keep_near_their_size_in_every_language()
    {
        var bar = MenuScreen.TopBarScene();
        var small = new List<string>();
        try
        {
            foreach (var language in LoadLanguage.Codes)
            {
                LoadLanguage.change_language_to(language);
                Frames.Run(2);
                var names = bar
                    .Object.Tree()
                    .Select(thing => thing.Get<Label>())
                    .OfType<Label>()
                    .Where(label => label.SizedWithNeighbours && label.Object.ActiveInTree && label.Text.Length > 0)
                    .ToList();
                Assert.Equal(6, names.Count);
                var share = names.Min(label => label.ShownFontSize / label.FontSize);
                var least = AtTheirLeast.Contains(language)
                    ? names.Min(label => label.MinFontSize / label.FontSize)
                    : SmallestShare;
                if (share < least - 0.001f || names.Any(label => label.Spills))
                    small.Add($"{language} at {share:0%}: {string.Join(" ", names.Select(label => label.Text))}");
            }
        }
        finally
        {
            LoadLanguage.change_language_to(LoadLanguage.English);
        }
        Assert.Equal<string>([], small);
    }

    /// <summary>The least share of their size that the tabs' names shrink to for the longest name of a language.</summary>
    private const float SmallestShare = 0.8f;

    /// <summary>The languages whose names fit the tabs only at their least size.</summary>
    private static readonly string[] AtTheirLeast = ["de", "ru"];

    private static long Now => ConvertTime.convert_seconds_timenow();

    [GameFact]
    public void Energy_earned_while_away_shows_on_the_bar_and_the_panel_counts_down_to_the_next_point()
    {
        Assert.Equal(360, Garrovar.seconds_newenergy);
        Garrovar.player_energy = 3;
        SavedData.VAR_SET_LONG_LASTENERGYUP_TIMESTAMP(Now - 1000);

        var bar = MenuScreen.TopBarScene();
        Assert.Equal("5/10", bar.health_text!.Text);
        Assert.Equal(Now - 1000 + 720, SavedData.VAR_GET_LONG_LASTENERGYUP_TIMESTAMP());

        bar.OpenFillEnergyPanel();
        Frames.Run();
        Assert.Equal("01:20", bar.FillEnergyPanel!.FillText!.Text);
        Assert.Equal(Garrovar.DEFAULT_REFILL_ENERGY_BYGOLD.ToString(), bar.FillEnergyPanel.GoldText!.Text);
    }

    // At the cap there is no next point to wait for: the panel says that the balance is full where the countdown stood.
    [GameTheory]
    [InlineData(4, true)]
    [InlineData(10, false)]
    public void The_panel_counts_down_below_the_cap_and_says_it_is_full_at_it(int energy, bool counting)
    {
        Garrovar.player_energy = energy;
        SavedData.VAR_SET_LONG_LASTENERGYUP_TIMESTAMP(Now);
        var bar = MenuScreen.TopBarScene();

        bar.OpenFillEnergyPanel();
        Frames.Run();

        var panel = bar.FillEnergyPanel!;
        Assert.Equal(
            (counting, !counting, counting),
            (panel.FillText!.Object.ActiveInTree, panel.fullenergttxt!.Object.ActiveInTree, panel.FillBt!.Interactable)
        );
    }

    // The bar may grant the point in the same second before the panel's own step reads the time left: the panel must not go on
    // counting from the next full period with the refill still offered over a full bar.
    [GameTheory]
    [InlineData(9, 10)]
    [InlineData(3, 4)]
    public void The_panel_closes_when_the_point_it_counts_down_to_comes(int energy, int after)
    {
        Garrovar.player_energy = energy;
        SavedData.VAR_SET_LONG_LASTENERGYUP_TIMESTAMP(Now - Garrovar.seconds_newenergy + 4);
        var bar = MenuScreen.TopBarScene();
        bar.OpenFillEnergyPanel();
        Frames.Run();
        Assert.True(bar.FillEnergyPanel!.isOpened());

        Frames.RunFor(8f);

        Assert.Equal(after, Garrovar.player_energy);
        Assert.False(bar.FillEnergyPanel.isOpened(), $"still open, showing {bar.FillEnergyPanel.FillText!.Text}");
    }

    // The ring round the balance's icon stands under the title's band, clear of its line.
    [GameFact]
    public void The_panels_clock_ring_stands_under_its_title()
    {
        Garrovar.player_energy = 4;
        SavedData.VAR_SET_LONG_LASTENERGYUP_TIMESTAMP(Now);
        var bar = MenuScreen.TopBarScene();
        bar.OpenFillEnergyPanel();
        Frames.RunFor(1f);

        var panel = bar.FillEnergyPanel!.Object;
        var header = panel.GetAllInChildren<UiRect>().First(rect => rect.Object.Name == "Header").ScreenArea;
        var ring = panel.GetAllInChildren<ImageFillClock>().Single().ImageToAnim.Object.Rect.ScreenArea;
        Assert.True(ring.Top <= header.Y, $"the ring {ring} crosses the title's band {header}");
    }

    [GameTheory]
    [InlineData(2, 7300, 4, 100)] // two whole hours: the part of the third is kept
    [InlineData(4, 9000, 5, -1)] // capped; the stamp has moved by the two hours earned
    [InlineData(7, 500, 7, 0)] // above the cap: nothing, and the stamp follows the clock
    [InlineData(2, -50, 2, -50)] // a clock set back grants nothing
    public void Tickets_come_back_one_an_hour_up_to_the_cap(int tickets, long age, int expected, long stampAge)
    {
        Garrovar.player_tickets = tickets;
        SavedData.VAR_SET_LONG_LASTTICKETSUP_TIMESTAMP(Now - age);

        RefillKind.Tickets.Check();

        Assert.Equal(expected, Garrovar.player_tickets);
        var stamp = SavedData.VAR_GET_LONG_LASTTICKETSUP_TIMESTAMP();
        Assert.Equal(stampAge < 0 && age > 0 ? Now - age + 2 * 3600 : Now - stampAge, stamp);
    }

    [GameFact]
    public void A_ticket_panel_compares_with_the_raised_cap_and_fills_up_to_it()
    {
        Garrovar.player_tickets = 5;
        Garrovar.player_CurrentMAXtickets = 7;
        SavedData.VAR_SET_LONG_LASTTICKETSUP_TIMESTAMP(Now);
        Garrovar.addgold(Garrovar.DEFAULT_REFILL_ENERGY_BYGOLD);
        var bar = MenuScreen.TopBarScene();
        var panel = bar.FillTicketsPanel!;

        bar.OpenFillTicketsPanel();
        Frames.Run();
        Assert.True(panel.FillBt!.Interactable);
        Assert.False(panel.panel_full!.Active);

        MenuScreen.Press("REFILL");
        Assert.Equal(7, Garrovar.player_tickets);
        Assert.Equal(0, Garrovar.gold());
        Assert.False(panel.isOpened());
    }

    /// <summary>
    /// The store and its VIP bar live on with the top bar; shown once and closed, they read in a language chosen since when
    /// they open again, as every screen built before the switch does.
    /// </summary>
    [GameFact]
    public void The_store_opened_again_after_a_switch_of_language_reads_in_it()
    {
        SavedData.SaveInt(MenuLocks.StoreKey, 1);
        var bar = MenuScreen.TopBarScene();
        try
        {
            LoadLanguage.change_language_to("es");
            bar.OpenStoreTab();
            Frames.RunFor(1f);
            bar.CloseGoldPanel(false);
            Frames.RunFor(1f);

            LoadLanguage.change_language_to("fr");
            bar.OpenStoreTab();
            Frames.RunFor(1f);

            var fixedTexts = bar.Object.Tree().Select(thing => thing.Get<LocalizableText>()).OfType<LocalizableText>();
            var stale = fixedTexts
                .Select(text => (text.originaltext, shown: text.Object.Require<Label>().Text))
                .Where(text => text.originaltext.Length > 0)
                .Where(text =>
                    text.shown != LoadLanguage.gettext(text.originaltext)
                    && text.shown != LoadLanguage.ToUpper(LoadLanguage.gettext(text.originaltext))
                )
                .Select(text => $"{text.originaltext}: {text.shown}");
            Assert.Equal<string>([], stale);
            Assert.Contains("BOUTIQUE", bar.GoldPanel!.Object.Tree().Select(thing => thing.Get<Label>()?.Text));
        }
        finally
        {
            LoadLanguage.change_language_to(LoadLanguage.English);
        }
    }

    [GameFact]
    public void A_refill_without_the_gold_opens_the_store_and_spends_nothing()
    {
        SavedData.SaveInt(MenuLocks.StoreKey, 1);
        Garrovar.player_energy = 2;
        SavedData.VAR_SET_LONG_LASTENERGYUP_TIMESTAMP(Now);
        var bar = MenuScreen.TopBarScene();
        bar.OpenFillEnergyPanel();
        Frames.Run();

        MenuScreen.Press("REFILL");

        Assert.Equal(2, Garrovar.player_energy);
        Assert.True(bar.GoldPanel!.Object.Active);
    }

    /// <summary>The connecting panel dims the screen under a bar that shows, and all of it where none does; it takes every press.</summary>
    [GameFact]
    public void The_connecting_panel_leaves_the_bar_in_view_and_still_stops_its_presses()
    {
        var bar = MenuScreen.TopBarScene();
        var manager = AppExitManager.Instance;
        var area = manager.ConnectPanel!.Find("Area")!.Rect;
        manager.ShowConnectingPanel();
        Frames.Run(2);

        var band = bar.UpperCanvasRoot.Rect.ScreenArea;
        Assert.Equal(band.Y, area.ScreenArea.Top, 1f);
        Assert.Equal(0f, area.ScreenArea.Y, 1f);
        Assert.True(Pointer.HitAt(band.Center)?.IsInside(manager.ConnectPanel));

        bar.HideCanvas();
        Frames.Run();
        Assert.Equal(Display.Size.Y, area.ScreenArea.Top, 1f);
        manager.HideConnectingPanel();
    }

    [GameFact]
    public void A_video_still_pays_its_energy_when_the_panel_closes_during_it()
    {
        SavedData.SaveInt("mission_7_obj_0", 1);
        Garrovar.player_energy = 4;
        SavedData.VAR_SET_LONG_LASTENERGYUP_TIMESTAMP(Now);
        PlatformServices.Adverts.Initialize("");
        var bar = MenuScreen.TopBarScene();
        bar.OpenFillEnergyPanel();
        Frames.Run(2);

        MenuScreen.Press("REFILL_VIDEO");
        Assert.True(AppExitManager.IsNativePopupOnForeground);
        // As when its countdown to the next point runs out.
        bar.FillEnergyPanel!.Close();
        Frames.RunFor(7f);

        Assert.False(AppExitManager.IsNativePopupOnForeground);
        Assert.Equal(5, Garrovar.player_energy);
        Assert.Equal(2, SavedData.LoadInt("vpec", 0));
    }

    [GameFact]
    public void Gold_counts_up_one_a_step_and_ends_on_the_balance()
    {
        var bar = MenuScreen.TopBarScene();
        bar.AddGold(10);
        Assert.Equal(10, Garrovar.gold());
        Frames.RunFor(0.06f);
        Assert.Equal("1", bar.gold_text!.Text);
        Frames.RunFor(0.6f);
        Assert.Equal("10", bar.gold_text.Text);
    }

    [GameFact]
    public void Gold_that_changes_again_while_it_counts_goes_on_counting_at_one_step_a_tick()
    {
        var bar = MenuScreen.TopBarScene();
        bar.AddGold(100);
        bar.AddGold(100);

        // 5 a step from 100, a step every 0.05 s: a second count beside the first would be at 200 already.
        Frames.RunFor(0.3f);
        Assert.InRange(int.Parse(bar.gold_text!.Text), 110, 140);
        Frames.RunFor(1.5f);
        Assert.Equal("200", bar.gold_text.Text);
    }

    [GameFact]
    public void Gold_that_a_reward_card_pays_through_the_bar_is_reported_earned_once()
    {
        var bar = MenuScreen.TopBarScene();
        new SceneObject("Services").Add(new FireBaseController());
        Frames.Run(5);
        var screen = CanvasUIRecompensa.Create()!;
        screen.CreateSortedCardsFromClosedList(0, 120, 0, 0, 0, 0, 0, 0, 0, null, null);
        Frames.RunFor(1.5f);

        screen.SelectCard(screen.CartasSinMostrar[0]);
        Frames.RunFor(1.5f);

        Assert.Equal(("120", 120), (bar.gold_text!.Text, Garrovar.gold()));
        Assert.Single(File.ReadAllLines(Scratch.PathOf("events.jsonl")), line => line.Contains("earn_virtual_currency"));
    }

    [GameTheory]
    [InlineData(4, false, 4, false)]
    [InlineData(6, false, 1, true)]
    [InlineData(3, true, 10, true)]
    public void Spending_energy_refuses_only_when_short(int energy, bool infinite, int expected, bool spent)
    {
        Garrovar.player_energy = energy;
        SavedData.VAR_SET_LONG_LASTENERGYUP_TIMESTAMP(Now);
        if (infinite)
            TemporalBoostsManager.ActivateBoost(
                new VipReward { Reward = new VIPRewardData { RewardType = VipRewardType.INFINITE_ENERGY } }
            );
        var bar = MenuScreen.TopBarScene();

        Assert.Equal(spent, bar.QuitaEnergy(5));

        Assert.Equal(expected, Garrovar.player_energy);
        Assert.Equal(spent ? 5 : 0, DailyRewardUtils.GetDailyValue(DailyRewardUtils.DAILY_REWARDS_ENERGY_VARIABLE));
    }

    private sealed class Levels : IBackButtonHandler
    {
        public int Closed;

        public int BacksCounter { get; set; }

        public bool CanHandleBack() => true;

        public void OnBack()
        {
            BacksCounter--;
            Closed++;
        }
    }

    [GameFact]
    public void Back_closes_a_screen_level_by_level_and_then_hides_the_back_button()
    {
        var bar = MenuScreen.TopBarScene();
        var (first, second) = (new Levels(), new Levels());
        bar.show_backButton(first);
        bar.show_backButton(second);
        bar.show_backButton(second);
        Assert.Equal(2, bar.scriptsToPressBack.Count);

        MenuScreen.PressKey(Key.Escape);
        Assert.Equal((1, 1), (second.Closed, second.BacksCounter));
        Assert.True(bar.btn_back!.Active);

        Frames.RunFor(0.6f);
        MenuScreen.Press("Back");
        MenuScreen.Press("Back");

        Assert.Equal((2, 1), (second.Closed, first.Closed));
        Assert.Empty(bar.scriptsToPressBack);
        Assert.False(bar.btn_back.Active);
    }

    [GameFact]
    public void A_second_bar_removes_itself()
    {
        var bar = MenuScreen.TopBarScene();
        var other = Template.At(CanvasUIUpper.TemplatePath).Make<CanvasUIUpper>();
        Frames.Run();
        Assert.Same(bar, CanvasUIUpper.instance);
        Assert.False(other.IsAlive);
    }

    [GameTheory]
    [InlineData(0, true, true, true, true)]
    [InlineData(4, false, true, true, false)]
    [InlineData(5, false, false, true, false)]
    [InlineData(6, false, false, false, false)]
    public void Tabs_open_as_the_first_missions_are_won(int wonUpTo, bool team, bool crates, bool tasks, bool store)
    {
        for (var mission = 4; mission <= wonUpTo; mission++)
            SavedData.SaveInt($"mission_{mission}_obj_0", 1);
        var bar = MenuScreen.TopBarScene();

        Assert.Equal(
            (team, crates, tasks, store),
            (
                bar.btn_equipo_selected!.Active,
                bar.btn_perkcards_selected!.Active,
                bar.btn_logros_selected!.Active,
                bar.btn_tienda_selected!.Active
            )
        );
    }

    [GameFact]
    public void The_tabs_names_read_at_one_size_when_one_of_them_is_long()
    {
        LoadLanguage.change_language_to("de");
        try
        {
            var bar = MenuScreen.TopBarScene();
            Frames.Run(2);
            string[] tabs =
            [
                .. new[] { "HOME", "MAP", "TEAM", "CRATES", "TASKS", "STORE" }.Select(tab =>
                    LoadLanguage.gettext($"TOPBAR_{tab}")
                ),
            ];
            var names = bar
                .Object.Tree()
                .Select(thing => thing.Get<Label>())
                .OfType<Label>()
                .Where(label => tabs.Contains(label.Text))
                .ToList();

            Assert.Equal(6, names.Count);
            Assert.Single(names.Select(label => label.ShownFontSize).Distinct());
        }
        finally
        {
            LoadLanguage.change_language_to(LoadLanguage.English);
        }
    }

    [GameFact]
    public void Closing_everything_runs_each_open_level_last_first_and_hides_the_back_button()
    {
        var bar = MenuScreen.TopBarScene();
        var order = new List<string>();
        var (first, second) = (new Named("first", order), new Named("second", order));
        bar.show_backButton(first);
        bar.show_backButton(second);

        bar.CleanUI();

        Assert.Equal(["second", "first"], order);
        Assert.False(bar.btn_back!.Active);
        Assert.False(bar.CanHandleBack());
    }

    private sealed class Named(string name, List<string> order) : IBackButtonHandler
    {
        public int BacksCounter { get; set; }

        public bool CanHandleBack() => true;

        public void OnBack()
        {
            BacksCounter--;
            order.Add(name);
        }
    }

    [GameFact]
    public void Experience_that_crosses_a_rank_waits_for_the_overlay_and_the_rest_is_added_at_once()
    {
        var table = Garrovar.getRank;
        Garrovar.player_RankPoints = table[1];
        var bar = MenuScreen.TopBarScene();

        bar.AddExperience(1, showCanvas: false);
        Assert.Equal(table[1] + 1, Garrovar.player_RankPoints);
        Assert.Equal(0, SavedData.LoadInt("incremento_rankpoints", 0));

        bar.AddExperience(table[2] - table[1], showCanvas: false);
        Assert.Equal(table[1] + 1, Garrovar.player_RankPoints);
        Assert.Equal(table[2] - table[1], SavedData.LoadInt("incremento_rankpoints", 0));
        Frames.Run(2);
        Assert.True(bar.UIRank!.Object.Active);
    }

    /// <summary>An event mission played and left, a menu's bar shows energy again, not the event's tickets.</summary>
    [GameFact]
    public void A_menu_after_an_event_mission_shows_energy()
    {
        MLoadMission.missionconfigData = new MissionConfigData { IsEventMission = true };

        var bar = MenuScreen.TopBarScene();

        Assert.Equal((true, false), (bar.obj_energy!.Active, bar.obj_eventtickets!.Active));
    }

    [GameTheory]
    [InlineData(3, 5, true, 5)] // fills exactly to the cap
    [InlineData(7, 5, true, 7)] // above the cap: nothing is taken away
    [InlineData(4, 5, false, 9)] // unclamped: past the cap
    public void A_clamped_ticket_add_stops_at_the_current_cap(int tickets, int cap, bool clamp, int expected)
    {
        Garrovar.player_CurrentMAXtickets = cap;
        Garrovar.player_tickets = tickets;
        SavedData.VAR_SET_LONG_LASTTICKETSUP_TIMESTAMP(Now);
        var bar = MenuScreen.TopBarScene();

        bar.AddTickets(5, clamp);
        Frames.RunFor(1f);

        Assert.Equal(expected, Garrovar.player_tickets);
        Assert.True(bar.obj_tickets!.Active);
        Assert.False(bar.obj_energy!.Active);
    }

    [GameFact]
    public void Finished_timed_upgrades_complete_on_the_bar_and_a_card_without_its_copies_loses_its_upgrade()
    {
        var (damage, health, critical) = (Card("damage"), Card("health"), Card("critical"));
        LoadCartas.AddSpecificCard(damage, 50);
        LoadCartas.AddSpecificCard(health, 50);
        foreach (var card in new[] { damage, health, critical })
            LoadCartas.SetInitialUpgrade(LoadCartas.GetCombinedDataCard(card).datacard, 0, 0);
        WallClock.Shift(TimeSpan.FromDays(1));
        var before = LoadCartas.ActualLevelCombat;
        var bar = MenuScreen.TopBarScene();

        bar.CheckUpgradedCards();
        Frames.RunFor(1.5f);

        Assert.Equal((1, 1, 0), (LoadCartas.LevelCard(damage), LoadCartas.LevelCard(health), LoadCartas.LevelCard(critical)));
        Assert.Empty(LoadCartas.listCards_PendingCompleteUpdate);
        Assert.Equal(before + 10, LoadCartas.ActualLevelCombat);
        Assert.Equal((before + 10).ToString(), bar.levelcombat_text!.Text);
        Assert.Equal(2, DailyRewardUtils.GetDailyValue(DailyRewardUtils.DAILY_REWARDS_UPGRADES_VARIABLE));
    }

    private static DataCard Card(string key) => AssetStore.Load<DataCard>("Data/cards/" + key);

    /// <summary>
    /// The bar shows the balances whole: the largest cash that can be held still fits beside its icon, and a full energy beside
    /// its "+"; and the counters stand clear of the tabs.
    /// </summary>
    [GameTheory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    public void The_largest_balances_fit_their_places_in_full(int width, int height)
    {
        Display.Resize(width, height);
        try
        {
            SavedData.SaveInt("monedas", int.MaxValue);
            var bar = MenuScreen.TopBarScene();

            Assert.Equal(("2147483647", "10/10"), (bar.money_text!.Text, bar.health_text!.Text));
            Assert.Equal<string>([], UiProbe.LayoutFaults());
        }
        finally
        {
            Display.Resize(1280, 720);
        }
    }

    /// <summary>On the market with too little gold for an epic crate the bar calls for gold, but not over a reward screen.</summary>
    [GameFact]
    public void The_call_for_gold_hides_while_a_panel_holds_the_bar_and_comes_back_with_it()
    {
        for (var won = 1; won <= 6; won++)
            SavedData.SaveInt($"mission_{won}_obj_0", 1);
        Garrovar.quitagold(Garrovar.gold());
        Garrovar.addgold(Garrovar.coste_5_cofre_epic_gold - 1);
        SceneLoader.Load(MenuScenes.Market);
        Frames.RunFor(1.5f);
        var tag = CanvasUIUpper.instance!.tag_get_more_gold!;
        Assert.True(tag.ActiveInTree);

        CanvasUIUpper.instance.temporalDisabled(true);
        Frames.Run(2);
        Assert.False(tag.ActiveInTree);

        CanvasUIUpper.instance.temporalDisabled(false);
        Frames.Run(2);
        Assert.True(tag.ActiveInTree);
    }

    /// <summary>The market's call for gold follows the balance: gold enough for every crate takes it away, a spend brings it back.</summary>
    [GameFact]
    public void The_market_s_call_for_gold_leaves_once_the_gold_pays_for_every_crate()
    {
        for (var won = 1; won <= 6; won++)
            SavedData.SaveInt($"mission_{won}_obj_0", 1);
        Garrovar.quitagold(Garrovar.gold());
        Garrovar.addgold(Garrovar.coste_5_cofre_epic_gold - 15);
        SceneLoader.Load(MenuScenes.Market);
        Frames.RunFor(1.5f);
        var bar = CanvasUIUpper.instance!;
        var tag = bar.tag_get_more_gold!;
        Assert.True(tag.ActiveInTree);

        bar.AddGold(150);
        Frames.RunFor(3f);
        Assert.False(tag.ActiveInTree);

        bar.QuitaGold(Garrovar.gold() - Garrovar.coste_5_cofre_epic_gold);
        Frames.RunFor(3f);
        Assert.False(tag.ActiveInTree);
        bar.QuitaGold(1);
        Frames.RunFor(3f);
        Assert.True(tag.ActiveInTree);
    }

    /// <summary>
    /// Home's SPECIAL PACKS opens the store under that name over its packs; moved on to the gold, the strip is headed as the
    /// store again, and back over the packs by their name. The store's tab opens it under its own.
    /// </summary>
    [GameFact]
    public void The_store_opened_by_special_packs_bears_their_name_over_the_packs_alone()
    {
        // Far enough for the first offers and packs to be sold.
        for (var won = 1; won <= 6; won++)
        {
            SavedData.SaveInt($"mission_{won}_obj_0", 1);
            SavedData.SaveInt($"mission_{won}_nplayed_OK", 1);
        }
        MenuScreen.OpenMainMenu();
        // The new offer's pop-up comes first, and is put away.
        Frames.RunFor(6f);
        MenuScreen.PressKey(Key.Escape);
        Frames.RunFor(1f);
        var bar = CanvasUIUpper.instance!;
        var (packs, store) = (LoadLanguage.gettext(GoldPanelUI.PacksTitleKey), LoadLanguage.gettext(GoldPanelUI.TitleKey));

        MenuScreen.Press("SPECIAL PACKS");
        Frames.RunFor(1.5f);
        var panel = bar.GoldPanel!;
        Assert.True(panel.Object.Active);
        Assert.Equal(packs, panel.Title!.Text);
        Assert.Contains(panel.Title.Text, MenuScreen.Texts);

        // The wheel, a notch at a time as a hand turns it, over the strip: on to its end among the gold, then back.
        Mouse.FeedPosition(panel.Scroll!.Object.Rect.ScreenArea.Center);
        foreach (var (notch, heading) in new[] { (-1f, store), (1f, packs) })
        {
            for (var turned = 0; turned < 12; turned++)
            {
                Mouse.FeedWheel(notch);
                Frames.RunFor(0.4f);
            }
            Assert.Equal(heading, panel.Title.Text);
        }

        bar.CloseGoldPanel(false);
        Frames.RunFor(1f);
        MenuScreen.Press("TOPBAR_STORE");
        Frames.RunFor(1.5f);
        Assert.Equal(store, panel.Title.Text);
    }

    /// <summary>
    /// A gold price that the player cannot pay is answered under the gold counter, up by the bar, with the store shut or open:
    /// never low in the middle, where the store's prices come as it opens; and over none of the controls.
    /// </summary>
    [GameTheory]
    [InlineData(1024, 768, 2)]
    [InlineData(1280, 720, 2)]
    [InlineData(2560, 1080, 2)]
    [InlineData(1280, 720, 6)]
    [InlineData(2560, 1080, 6)]
    public void Gold_short_of_a_price_is_told_under_the_gold_counter(int width, int height, int won)
    {
        Display.Resize(width, height);
        for (var mission = 1; mission <= won; mission++)
            SavedData.SaveInt($"mission_{mission}_obj_0", 1);
        MenuScreen.OpenMainMenu();
        Frames.RunFor(1.5f);
        var bar = CanvasUIUpper.instance!;
        var counter = UiProbe.OnScreen(bar.obj_gold!);

        bar.AskForGold(10);
        Frames.RunFor(1.5f);

        var toast = Scene.Find<CanvasUISMS>()!;
        Assert.StartsWith(CanvasUIUpper.GoldMissingText(10), toast.smstext.Text);
        var plate = UiProbe.OnScreen(toast.plate!.Object);
        // Screen areas run up from the bottom: the counter's half of the screen, not its lower one.
        Assert.True(plate.Center.Y > height / 2f, $"the notice at {plate} stands low, far from the gold counter at {counter}");
        var covered = UiProbe
            .Pressables()
            .Where(widget =>
                widget.IsReachable && UiProbe.OnScreen(widget.Object).Intersect(plate) is { Width: > 1f, Height: > 1f }
            )
            .Select(widget => widget.Object.Name);
        Assert.Equal<string>([], covered);
    }

    /// <summary>A tab held by a panel is dimmed and leads nowhere, but a click on it says how the panel lets it go.</summary>
    [GameFact]
    public void A_held_tab_says_to_collect_the_rewards_first_and_leaves_the_scene_be()
    {
        MenuScreen.OpenMainMenu();
        CanvasUIUpper.instance!.temporalDisabled(true);
        Frames.Run(2);

        var home = UiProbe.Pressables().Last(widget => widget.Object.Name == "TOPBAR_HOME" && widget.IsReachable);
        Assert.False(home.IsUsable);
        Mouse.FeedPosition(home.Point);
        Frames.Run();
        foreach (var down in new[] { true, false })
        {
            Mouse.Feed(MouseButton.Left, down);
            Frames.Run(2);
        }

        Assert.Contains(LoadLanguage.gettext(CanvasUIUpper.TabHeldKey), MenuScreen.Texts);
        Frames.RunFor(1f);
        Assert.Equal(MenuScenes.Main, SceneLoader.Active.Name);
        Assert.False(SceneLoader.IsLoading);
    }

    /// <summary>The skills menu of a player with no card to upgrade, and its call for cards on the bar.</summary>
    private static SceneObject OpenSkillsMenusCallForCards()
    {
        for (var won = 1; won <= 6; won++)
            SavedData.SaveInt($"mission_{won}_obj_0", 1);
        SceneLoader.Load(MenuScenes.Team);
        Frames.RunFor(1f);
        var tag = CanvasUIUpper.instance!.tag_get_more_cards!;
        Assert.True(tag.ActiveInTree);
        return tag;
    }

    /// <summary>The skills menu's call for more cards answers a press as a call does: it opens the crate shop.</summary>
    [GameFact]
    public void The_call_for_cards_leads_to_the_crate_shop()
    {
        OpenSkillsMenusCallForCards();
        MenuScreen.Press("GetMoreCards");
        Frames.RunUntil(() => SceneLoader.Active.Name == MenuScenes.Market && !SceneLoader.IsLoading);
        Frames.RunFor(0.5f);
        Assert.Equal(LoadLanguage.gettext("HUB_CRATES"), Scene.Find<MarketController>()!.title_text!.Text);
    }

    /// <summary>Home's tile of the perk cards opens their board under the name that the tile gives it, in every language.</summary>
    [GameFact]
    public void The_perk_cards_tile_names_the_board_it_opens()
    {
        for (var won = 1; won <= 8; won++)
            SavedData.SaveInt($"mission_{won}_obj_0", 1);
        List<string> apart = [];
        try
        {
            foreach (var code in LoadLanguage.Codes)
            {
                LoadLanguage.change_language_to(code);
                SceneLoader.Load(MenuScenes.Main);
                Frames.RunFor(1.5f);
                var tile = LoadLanguage.gettext("HUB_CARDS");
                MenuScreen.Press("HUB_CARDS");
                Frames.RunUntil(() => SceneLoader.Active.Name == MenuScenes.Perks && !SceneLoader.IsLoading);
                Frames.RunFor(0.5f);
                if (!MenuScreen.Texts.Contains(tile))
                    apart.Add($"{code}: the tile \"{tile}\" opens \"{LoadLanguage.gettext("PERK CARDS")}\"");
            }
        }
        finally
        {
            LoadLanguage.change_language_to(LoadLanguage.English);
        }
        Assert.Equal<string>([], apart);
    }

    /// <summary>
    /// The crate shop bears one name, the CRATES tab's that is lit over it, by every way in: the tab over each screen that shows
    /// it, home's CRATES and BLACK MARKET tiles, the characters' button, which says that name too (home's black-market entry
    /// keeps its own); the tab pressed over the room itself leaves it as it is.
    /// </summary>
    [GameTheory]
    [InlineData(MenuScenes.Main, "TOPBAR_CRATES", true)]
    [InlineData(MenuScenes.Team, "TOPBAR_CRATES", true)]
    [InlineData(MenuScenes.Characters, "TOPBAR_CRATES", true)]
    [InlineData(MenuScenes.Main, "HUB_CRATES", true)]
    [InlineData(MenuScenes.Main, "HUB_BLACK_MARKET", false)]
    [InlineData(MenuScenes.Characters, "HUB_CRATES", true)]
    public void The_crate_shop_bears_one_name_by_every_way_in(string from, string press, bool namesIt)
    {
        for (var won = 1; won <= 8; won++)
            SavedData.SaveInt($"mission_{won}_obj_0", 1);
        SceneLoader.Load(from);
        Frames.RunFor(1.5f);
        var way = UiProbe.Pressables().Last(widget => widget.Object.Name == press && widget.IsReachable).Object;
        var said = way.GetAllInChildren<Label>().Where(label => label.Object.ActiveInTree).Select(label => label.Text).ToList();
        MenuScreen.Press(press);
        Frames.RunUntil(() => SceneLoader.Active.Name == MenuScenes.Market && !SceneLoader.IsLoading);
        Frames.RunFor(0.5f);
        var title = LoadLanguage.gettext("HUB_CRATES");
        Assert.Equal(title, Scene.Find<MarketController>()!.title_text!.Text);
        Assert.Contains(title, MenuScreen.Texts);
        Assert.Equal(namesIt, said.Contains(title));

        MenuScreen.Press("TOPBAR_CRATES");
        Frames.RunFor(1f);
        Assert.Equal(MenuScenes.Market, SceneLoader.Active.Name);
        Assert.Equal(title, Scene.Find<MarketController>()!.title_text!.Text);
    }

    /// <summary>The skills menu's call for cards is its own: the store opened over it, or another screen after it, hides it.</summary>
    [GameFact]
    public void The_call_for_cards_goes_with_the_skills_menu_and_stays_off_the_store()
    {
        var tag = OpenSkillsMenusCallForCards();

        CanvasUIUpper.instance!.OpenStoreTab();
        Frames.RunFor(4f);
        Assert.False(tag.ActiveInTree, "the call for cards stands over the store");

        CanvasUIUpper.instance.CloseGoldPanel(false);
        Frames.RunFor(1f);
        Assert.True(tag.ActiveInTree, "the call for cards does not come back with the skills menu");

        SceneLoader.Load(MenuScenes.Campaign);
        Frames.RunFor(1f);
        Assert.False(CanvasUIUpper.instance!.tag_get_more_cards!.ActiveInTree, "the call for cards outlives the skills menu");
    }

    /// <summary>
    /// The tag of a crate that has arrived stands as long as the crate waits, so it covers nothing of the screens that show it:
    /// no control, text or card of theirs lies under it, in any language, at the home tab's foot where it hangs.
    /// </summary>
    [GameTheory]
    [InlineData(MenuScenes.Campaign, 1024, 768)]
    [InlineData(MenuScenes.Campaign, 1280, 720)]
    [InlineData(MenuScenes.Campaign, 2560, 1080)]
    [InlineData(MenuScenes.Characters, 1024, 768)]
    [InlineData(MenuScenes.Characters, 1280, 720)]
    [InlineData(MenuScenes.Characters, 2560, 1080)]
    [InlineData(MenuScenes.Tournament, 1024, 768)]
    [InlineData(MenuScenes.Tournament, 1280, 720)]
    [InlineData(MenuScenes.Tournament, 2560, 1080)]
    [InlineData(MenuScenes.Events, 1024, 768)]
    [InlineData(MenuScenes.Events, 1280, 720)]
    [InlineData(MenuScenes.Events, 2560, 1080)]
    [InlineData(MenuScenes.Perks, 1024, 768)]
    [InlineData(MenuScenes.Perks, 1280, 720)]
    [InlineData(MenuScenes.Perks, 2560, 1080)]
    [InlineData(MenuScenes.Team, 1024, 768)]
    [InlineData(MenuScenes.Team, 1280, 720)]
    [InlineData(MenuScenes.Team, 2560, 1080)]
    [InlineData(MenuScenes.Tournament, 1024, 768, TournamentView.Running)]
    [InlineData(MenuScenes.Tournament, 2560, 1080, TournamentView.Running)]
    [InlineData(MenuScenes.Tournament, 1024, 768, TournamentView.RankedRewards)]
    [InlineData(MenuScenes.Tournament, 2560, 1080, TournamentView.RankedRewards)]
    public void The_arrived_crates_tag_covers_nothing_of_the_screen_under_it(
        string scene,
        int width,
        int height,
        TournamentView view = TournamentView.Entry
    )
    {
        Display.Resize(width, height);
        for (var won = 1; won <= 6; won++)
            SavedData.SaveInt($"mission_{won}_obj_0", 1);
        // With a skill to upgrade the skills menu does not call for cards, and the crate's tag hangs over it.
        if (scene == MenuScenes.Team)
            LoadCartas.AddSpecificCard(LoadCartas.FindCard(104)!, 9);
        if (view != TournamentView.Entry)
        {
            SavedData.SaveInt(MenuLocks.TournamentKey, 1);
            SavedData.SaveBool("mf_t", true);
        }
        WallClock.Shift(TimeSpan.FromSeconds(CratesStack.CurrentCrateTime() + 1));
        List<string> covered = [];
        foreach (var code in LoadLanguage.Codes)
        {
            LoadLanguage.change_language_to(code);
            SceneLoader.Load(scene);
            Frames.RunFor(1.5f);
            if (view != TournamentView.Entry)
            {
                var tournament = Scene.Find<UITournamentController>()!;
                tournament.EnterTournament();
                if (view == TournamentView.RankedRewards)
                    tournament.SeeRankedRewards();
                Frames.RunFor(1f);
            }
            var tag = CanvasUIUpper.instance!.crate_available_tag!;
            Assert.True(tag.ActiveInTree, code);
            // A panel whose edge the tag touches reads as covered, so the tag asks for a hair of room below and above it.
            var (area, margin) = (UiProbe.OnScreen(tag), 3f);
            area = new Rect(area.X, area.Y - margin, area.Width, area.Height + 2 * margin);
            var (texts, controls, panels) = UiProbe.Taken(tag.Rect.Canvas!);
            // The map's cards are pictures in its strip, which is theirs from edge to edge.
            if (Scene.Find<CanvasUIMissions>() is { } map)
                panels.Add(UiProbe.OnScreen(map.myscroll.Object));
            covered.AddRange(
                texts
                    .Select(place => ("text", place))
                    .Concat(controls.Select(place => ("control", place)))
                    .Concat(panels.Select(place => ("panel", place)))
                    .Where(taken => taken.place.Intersect(area) is { Width: > 1f, Height: > 1f })
                    .Select(taken => $"{code}: {taken.Item1} at {taken.place}")
            );
        }
        Assert.Equal<string>([], covered);
    }

    /// <summary>
    /// The badges of a running support tier and subscription stand in the bar's band, in its lower half under the rank, and
    /// lie over none of the band's own things, which step up to make room for them and come back down without them. What
    /// they must keep off under the bar, every screen's titles and panels, the layout reading of the badges' screens holds.
    /// </summary>
    [GameTheory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    public void The_support_and_subscription_badges_stand_in_the_band_clear_of_its_other_things(int width, int height)
    {
        Display.Resize(width, height);
        for (var won = 1; won <= 6; won++)
            SavedData.SaveInt($"mission_{won}_obj_0", 1);
        SceneLoader.Load(MenuScenes.Team);
        Frames.RunFor(1.5f);
        var bar = CanvasUIUpper.instance!;
        var rankWithout = UiProbe.OnScreen(bar.rank_text!.Object.Parent!);

        AdvancedUserUtils.ActivateAU(AdvancedUserUtils.GetAU(1), showrewardscanvas: false);
        RewardsHelper.ConsumePendingRewards();
        List<string> faults = [.. BadgesOutOfPlace("the tier alone")];
        SavedData.SaveString(SubscriptionsManager.CURRENT_SUBSCRIPTION_KEY, "premiumsubscription2");
        faults.AddRange(BadgesOutOfPlace("the tier and the subscription"));
        Assert.Equal<string>([], faults);

        AdvancedUserUtils.ResetAUData();
        SavedData.SaveString(SubscriptionsManager.CURRENT_SUBSCRIPTION_KEY, "");
        SceneLoader.Load(MenuScenes.Team);
        Frames.RunFor(1.5f);
        Assert.Equal(rankWithout, UiProbe.OnScreen(CanvasUIUpper.instance!.rank_text!.Object.Parent!));
    }

    /// <summary>
    /// Where the badges that show on the team's bar stand wrong: out of the band, over another badge or one of the band's own
    /// things, or the first of them not beginning under the rank.
    /// </summary>
    private static IEnumerable<string> BadgesOutOfPlace(string running)
    {
        SceneLoader.Load(MenuScenes.Team);
        Frames.RunFor(1.5f);
        var bar = CanvasUIUpper.instance!;
        var band = UiProbe.OnScreen(bar.UpperCanvasRoot);
        var rank = UiProbe.OnScreen(bar.rank_text!.Object.Parent!);
        SceneObject[] badges =
        [
            .. new[] { bar.AUControl!.Object, Scene.Find<SubscriptionControlUI>()!.root! }.Where(badge => badge.ActiveInTree),
        ];
        SceneObject[] others =
        [
            bar.btn_back!,
            bar.rank_text.Object.Parent!,
            bar.levelcombat_text!.Holder,
            bar.obj_vip!,
            bar.btn_home!,
        ];
        List<string> faults = [];
        if (badges.Length == 0 || Math.Abs(UiProbe.OnScreen(badges[0]).X - rank.X) > 1f)
            faults.Add($"{running}: the badges do not begin under the rank {rank}");
        foreach (var badge in badges)
        {
            var area = UiProbe.OnScreen(badge);
            if (area.Intersect(band) is var inside && (inside.Width < area.Width - 1f || inside.Height < area.Height - 1f))
                faults.Add($"{running}: {badge.Path} {area} reaches out of the band {band}");
            faults.AddRange(
                others
                    .Concat(badges.Where(other => other != badge))
                    .Where(other => UiProbe.OnScreen(other).Intersect(area) is { Width: > 1f, Height: > 1f })
                    .Select(other => $"{running}: {badge.Path} lies over {other.Path}")
            );
        }
        return faults;
    }

    /// <summary>Every count of the briefing's perk strip reads its own perk's value, green with some and red with none.</summary>
    [GameFact]
    public void Each_perk_count_of_the_strip_shows_its_own_value_in_the_colour_of_having_some()
    {
        MenuScreen.HoldPerks((2, 3f), (4, 1f));
        SceneLoader.Load(MenuScenes.Campaign);
        Frames.RunFor(1f);
        var bar = CanvasUIUpper.instance!;
        bar.UpdateTwoPerks();

        var shown = bar.PerksUIValuesText.Select(text => (text.Text, text.Color)).ToList();
        var (some, none) = (Garrovar._color(enumcolores.verde_radiactivo), Garrovar._color(enumcolores.rojo));
        Assert.Equal([("x0", none), ("x3", some), ("x0", none), ("x1", some), ("x0", none)], shown);
    }

    /// <summary>A press on any perk's count of the strip opens the perks pop-up, as its info button does.</summary>
    [GameTheory]
    [InlineData("perk-health")]
    [InlineData("perk-grenade")]
    [InlineData("info")]
    public void A_press_on_the_strip_opens_the_perks_pop_up(string control)
    {
        SceneLoader.Load(MenuScenes.Campaign);
        Frames.RunFor(1f);
        CanvasUIUpper.instance!.UpdateTwoPerks();
        Frames.Run(2);

        MenuScreen.Press(control);
        Frames.RunFor(0.5f);

        Assert.NotNull(Scene.Find<CanvasUIMenuPerk>());
    }

    /// <summary>The daily shooting hides the bar while its range is played, and the crate's tag that hangs from the bar with it.</summary>
    [GameFact]
    public void The_arrived_crates_tag_goes_with_the_bar_that_the_daily_shooting_hides()
    {
        for (var won = 1; won <= 6; won++)
            SavedData.SaveInt($"mission_{won}_obj_0", 1);
        WallClock.Shift(TimeSpan.FromSeconds(CratesStack.CurrentCrateTime() + 1));
        SceneLoader.Load(MenuScenes.Campaign);
        Frames.RunFor(1.5f);
        Assert.True(CanvasUIUpper.instance!.crate_available_tag!.ActiveInTree);

        SceneLoader.Load(GamblingController.SceneName);
        Frames.RunUntil(() => Scene.Find<GamblingController>() is { IsRunning: true });
        Frames.RunFor(1f);
        var bar = CanvasUIUpper.instance!;
        Assert.False(bar.UpperCanvasRoot.ActiveInTree, "the daily shooting shows the bar");
        Assert.False(bar.crate_available_tag!.ActiveInTree, "the crate's tag stands over the range without its bar");
    }

    /// <summary>
    /// A crate that has arrived is claimed in the free crates at home: its badge stands on the home tab, where its tag leads,
    /// and neither stands bright over the final prize's window, which veils the bar with the screen.
    /// </summary>
    [GameFact]
    public void The_arrived_crates_badge_is_on_the_home_tab_and_under_the_final_prize()
    {
        for (var won = 1; won <= 6; won++)
            SavedData.SaveInt($"mission_{won}_obj_0", 1);
        WallClock.Shift(TimeSpan.FromSeconds(CratesStack.CurrentCrateTime() + 1));
        SceneLoader.Load(MenuScenes.Events);
        Frames.RunFor(1.5f);
        var bar = CanvasUIUpper.instance!;
        Assert.True(bar.notif_chest!.ActiveInTree);
        Assert.True(bar.notif_chest.IsInside(bar.btn_home!), "the crate's badge is not on the home tab");
        bool Reachable(SceneObject thing) => UiProbe.Pressables().Any(control => control.Object == thing && control.IsReachable);
        Assert.True(Reachable(bar.crate_available_tag!));

        Scene.Find<EventMenuController>()!.ShowRewards();
        Frames.RunFor(1f);
        Assert.Contains("FINAL PRIZE", MenuScreen.Texts);
        Assert.False(Reachable(bar.crate_available_tag!), "the crate's tag stands over the final prize's veil");
        Assert.False(Reachable(bar.btn_home!), "the bar's tabs stand over the final prize's veil");
    }

    /// <summary>
    /// The tag of a crate that has arrived says where it waits, and a press on it leads there. It hangs from the bar under the
    /// home tab, on none of the bar's other controls, whatever the screen's width, so that it reads as the bar's.
    /// </summary>
    [GameTheory]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    public void The_arrived_crates_tag_leads_home_where_the_crate_waits(int width, int height)
    {
        Display.Resize(width, height);
        for (var won = 1; won <= 6; won++)
            SavedData.SaveInt($"mission_{won}_obj_0", 1);
        WallClock.Shift(TimeSpan.FromSeconds(CratesStack.CurrentCrateTime() + 1));
        SceneLoader.Load(MenuScenes.Campaign);
        Frames.RunFor(2f);
        var tag = CanvasUIUpper.instance!.crate_available_tag!;
        Assert.True(tag.ActiveInTree);
        Assert.EndsWith("CLAIM IT IN FREE CRATES AT HOME", CanvasUIUpper.instance.crate_available_tag_text!.Text);
        var area = tag.Rect.ScreenArea;
        var home = CanvasUIUpper.instance.btn_home!.Rect.ScreenArea;
        Assert.InRange(area.X - home.X, -1f, 1f);
        Assert.InRange(home.Y - area.Top, 0f, home.Height / 2);
        Assert.Empty(
            UiProbe
                .Pressables()
                .Where(control => control.Object != tag && control.IsReachable && control.Object.Rect.ScreenArea.Overlaps(area))
                .Select(control => control.Object.Name)
        );
        // Not over the VIP levels' header.
        CanvasUIUpper.instance.ShowVIPPanel();
        Frames.RunFor(1f);
        Assert.False(tag.ActiveInTree);
        CanvasUIUpper.instance.CloseVIPPanel();
        Frames.RunFor(1f);
        Assert.True(tag.ActiveInTree);

        MenuScreen.Press(tag.Name);
        Frames.RunUntil(() => SceneLoader.Active.Name == MenuScenes.Main && !SceneLoader.IsLoading, limit: 10f);
        Assert.Equal(MenuScenes.Main, SceneLoader.Active.Name);
    }

    /// <summary>Which view of the tournament scene a check opens: the way in, the running tournament, or its ranked rewards.</summary>
    public enum TournamentView
    {
        Entry,
        Running,
        RankedRewards,
    }

    /// <summary>
    /// The rank and the combat level are read, never pressed: they stand bare on the band, while what stands in a box beside
    /// them is a balance or a button (the VIP badge opens its panel). A box behind either would make it look as pressable.
    /// </summary>
    [GameFact]
    public void The_rank_and_the_combat_level_stand_bare_on_the_band()
    {
        var bar = MenuScreen.TopBarScene();
        Frames.Run();
        var band = bar.UpperCanvasRoot;
        var across = UiProbe.OnScreen(band).Width;
        // Every picture on the band but the band's own backing, which runs across the whole screen.
        var plates = band.GetAllInChildren<Image>()
            .Where(image => image.Enabled && image.Object.ActiveInTree)
            .Select(image => (image.Object, Area: UiProbe.OnScreen(image.Object)))
            .Where(plate => plate.Area.Width < across)
            .ToList();

        foreach (var figure in new[] { bar.rank_text!, bar.levelcombat_text! })
        {
            var middle = UiProbe.TextOnScreen(figure).Center;
            Assert.Empty(plates.Where(plate => plate.Area.Contains(middle)).Select(plate => plate.Object.Path));
            Assert.DoesNotContain(UiProbe.Pressables(), control => UiProbe.OnScreen(control.Object).Contains(middle));
        }
    }
}
