/*
 * Drives the real tournament scene, frame by frame, through saved data, a movable clock and a
 * network switch. A typical test writes saved values, calls Open to load the scene and wait until
 * it has settled, acts on the controller and then reads panels, labels and saved data. A test that
 * changes what the screen reads at load calls Reopen and then Open again, which gives it a new
 * controller. Clock and connection changes are made before the action that has to notice them.
 */
using Zeltrak.Game.Tests.Menus;

namespace Zeltrak.Game.Tests.Tournaments;

/// <summary>The tournament scene as a player meets it: entry, standing, crates, results, panels and back steps.</summary>
public sealed class TournamentScreenTests
{
    /// <summary>
    /// The test framework makes a new instance for each test, so this runs before every one of
    /// them. A test that wants the older match-making or another nickname overwrites the value
    /// before it opens the screen.
    /// </summary>
    public TournamentScreenTests()
    {
        GameBoot.Prepare(Scratch.Folder);
        SavedData.SaveBool("newOnlineMatch", true);
        SavedData.SaveString("nickname", "Tester");
        SavedData.SaveInt("mission_desert_12_obj_0", 1);
    }

    /// <summary>
    /// Loads the scene and runs frames until a living controller has settled. The controller is
    /// looked up afresh on each pass, because it does not exist until the load is through.
    /// </summary>
    private static UITournamentController Open()
    {
        InternetReachability.last_check = false;
        SceneLoader.Load(UITournamentController.SceneName);
        Frames.RunUntil(() => Scene.Find<UITournamentController>() is { } screen && screen.Object.IsAlive && Settled(screen));
        return Scene.Find<UITournamentController>()!;
    }

    /// <summary>
    /// Settled means that the connection is over and one of the four panels the screen can open on
    /// is showing. Checking the connection alone would not do, since a panel may not be up yet.
    /// </summary>
    private static bool Settled(UITournamentController screen) =>
        !screen.connecting
        && (
            screen.TournamentInfo!.Active
            || screen.TournamentResults!.Object.Active
            || screen.RivalRankResults!.Object.Active
            || screen.ConversionUI!.Object.Active
        );

    /// <summary>
    /// Just leaves for the main menu; the test has to call Open afterwards. Controllers found
    /// before this belong to the scene that was left.
    /// </summary>
    private static void Reopen()
    {
        SceneLoader.Load(MenuScenes.Main);
        Frames.Run(3);
    }

    [GameFact]
    public void Entering_ties_the_entry_to_the_running_tournament_and_leaves_the_screen_ready()
    {
        var screen = Open();

        Assert.True(screen.TournamentInfo!.Active);
        Assert.Equal(screen.CurrentTournament!.id, PlayerDataHelper.LastTournamentPlayed());
        Assert.True(PlayerDataHelper.HasPlayerTookPlaceInTournament());
        Assert.True(screen.UIRoot.Interactable);
        // A connection left pending here would mean that one was begun on the way in and not
        // closed.
        Assert.Equal(0, AppExitManager.Instance.PendingConnections);
        Assert.StartsWith(LoadLanguage.gettext("CLOSE IN"), screen.tournament_time_text_detail!.Text);
        // The time left reads "2d 2h" as it does on the menu's tile, not set in capitals with the words before it.
        foreach (var clock in new[] { screen.tournament_time_text!, screen.tournament_time_text_detail })
            Assert.Equal(clock.Text, clock.ShownText);
        // The banner's clock icon stands just before the time it belongs to, not across an empty stretch.
        var detail = screen.tournament_time_text_detail;
        // The icon is the first child of the label's parent, so the order of children in that
        // banner matters to this check.
        var icon = detail.Object.Parent!.Children[0].Rect.ScreenArea;
        // Measures the area of the drawn text rather than the label's whole rectangle, which can
        // be wider than its words. The gap may be at most one icon width.
        var time = Rect.Between(detail.Rect.ToScreen(detail.TextArea.Min), detail.Rect.ToScreen(detail.TextArea.Max));
        Assert.InRange(time.X - icon.Right, 0f, icon.Width);

        // The crown stands by the crowns that fill crates, never by the points that climb the tiers.
        static bool Crown(Image image) => image.Sprite?.AssetName?.Contains("crown", StringComparison.Ordinal) == true;
        var crowns = Scene.FindAll<Image>().Where(image => image.Object.ActiveInTree && Crown(image)).ToList();
        // Without this, the next check would also pass on a screen that shows no crown at all.
        Assert.NotEmpty(crowns);
        // Despite its name, ActualCrownsText shows the tournament points, so its surroundings must
        // hold no crown.
        Assert.DoesNotContain(crowns, image => screen.ActualCrownsText!.Object.Parent!.Tree().Contains(image.Object));
    }

    [GameFact]
    public void An_entry_from_an_earlier_window_of_the_same_tournament_is_paid_and_the_next_entry_starts_at_nothing()
    {
        // The first visit makes a genuine entry, with its tournament id saved. The lines below
        // then only have to age its stamp and give it points.
        Open();
        var lastWeek = WallClock.UtcNow.AddDays(-7).ToFileTimeUtc();
        SavedData.SaveLong("Tournament_TS", lastWeek);
        SavedData.SaveInt("TournamentPoints", 12);
        SavedData.SaveInt("PlayerTournamentPoints", 12);
        Reopen();

        var screen = Open();

        Assert.True(screen.TournamentResults!.Object.Active);
        Assert.Equal("12", screen.TournamentResults.ScoreLabel!.Text);
        // Paying out clears the pending rewards and sets the points to nothing. The -1 used as the
        // default below tells a stored 0 from a missing key.
        screen.ShowRewards();
        Frames.Run(2);
        Assert.False(PlayerDataHelper.HasTournamentPendingRewards());
        Assert.Equal(0, SavedData.LoadInt("PlayerTournamentPoints", -1));

        Reopen();
        var next = Open();
        Assert.True(next.TournamentInfo!.Active);
        Assert.Equal("0", next.ActualCrownsText!.Text);
    }

    [GameFact]
    public void An_entry_made_after_the_window_closed_on_the_open_screen_is_paid_rather_than_renewed()
    {
        var screen = Open();
        var stamped = SavedData.LoadLong("Tournament_TS", 0);
        SavedData.SaveInt("TournamentPoints", 5);
        // The time left plus one minute puts the clock one minute past the end, while the screen
        // still shows the entry as open.
        WallClock.Shift(screen.currentTournamentEndDate - WallClock.UtcNow + TimeSpan.FromMinutes(1));
        InternetReachability.last_check = false;

        screen.EnterTournament();
        Frames.RunFor(1f);

        Assert.True(PlayerDataHelper.HasTournamentPendingRewards());
        // An unchanged stamp proves that the entry was not renewed; a new one would have tied the
        // old points to the wrong window.
        Assert.Equal(stamped, SavedData.LoadLong("Tournament_TS", 0));
        Assert.Equal(5, SavedData.LoadInt("TournamentPoints", 0));
    }

    [GameFact]
    public void A_window_that_ends_while_the_screen_is_open_brings_its_results()
    {
        var screen = Open();
        SavedData.SaveInt("TournamentPoints", 3);
        var end = screen.currentTournamentEndDate;
        // Moves the clock to one minute after the end without touching the screen, which has to
        // notice by itself.
        WallClock.Shift(end - WallClock.UtcNow + TimeSpan.FromMinutes(1));
        InternetReachability.last_check = false;
        screen.last_requested = end.AddSeconds(1);

        // The results come with a freshly loaded screen, so the wait asks for a controller other
        // than the first one. Otherwise it would be over at once, as the old screen is settled
        // already.
        Frames.RunUntil(() => Scene.Find<UITournamentController>() is { } again && again != screen && Settled(again), 15f);

        var reopened = Scene.Find<UITournamentController>()!;
        Assert.True(reopened.TournamentResults!.Object.Active);
        Assert.Equal("3", reopened.TournamentResults.ScoreLabel!.Text);
    }

    [GameFact]
    public void An_entry_met_between_two_windows_brings_its_results_rather_than_a_closed_door()
    {
        var screen = Open();
        SavedData.SaveInt("TournamentPoints", 4);
        SavedData.SaveInt("PlayerTournamentPoints", 4);
        var now = WallClock.UtcNow;
        // Each tournament gets a one-day window that starts one day later than the one before it,
        // the first of them tomorrow. Now therefore lies in none of them.
        foreach (var (tournament, order) in screen.alltournaments!.list_tournaments.Select((t, i) => (t, i)))
            TournamentUtils.SaveTournamentDates(tournament.id, now.AddDays(1 + order), now.AddDays(2 + order));
        Reopen();

        var between = Open();

        Assert.False(between.tournamentAvailable);
        Assert.True(between.TournamentResults!.Object.Active);
        Assert.Equal("4", between.TournamentResults.ScoreLabel!.Text);
    }

    [GameFact]
    public void Results_read_the_points_of_a_last_match_booked_after_the_last_visit()
    {
        Open();
        SavedData.SaveLong("Tournament_TS", WallClock.UtcNow.AddDays(-7).ToFileTimeUtc());
        // The two counts differ on purpose: 13 has been booked, while 10 is the older figure. The
        // results must show the booked one.
        SavedData.SaveInt("TournamentPoints", 13);
        SavedData.SaveInt("PlayerTournamentPoints", 10);
        Reopen();

        var screen = Open();

        Assert.Equal("13", screen.TournamentResults!.ScoreLabel!.Text);
    }

    [GameFact]
    public void Results_due_for_no_tournament_are_dismissed_and_the_screen_answers_again()
    {
        // Rewards are marked as due, but the id -1 names no tournament, so there is nothing to
        // look up or to pay.
        PlayerDataHelper.SetPendingRewards(true);
        SavedData.SaveInt("TournamentID", -1);

        var screen = Open();

        Assert.True(screen.TournamentInfo!.Active);
        Assert.True(screen.UIRoot.Interactable);
        // The mark has to be cleared as well, or the same empty results would come up on the next
        // visit.
        Assert.False(PlayerDataHelper.HasTournamentPendingRewards());
        Assert.Equal(0, AppExitManager.Instance.PendingConnections);
    }

    [GameFact]
    public void Leaving_the_cups_market_by_the_back_step_shows_the_way_in_rather_than_an_empty_screen()
    {
        var screen = Open();
        screen.SelectOpponent();
        Frames.RunFor(0.5f);
        // From the choice of opponent a single back step leads to the entry panel.
        CanvasUIUpper.instance!.Back();
        Frames.RunFor(1f);
        Assert.True(screen.TournamentInfo!.Active);

        screen.EnterStore();
        Frames.RunFor(0.5f);
        Assert.True(screen.Market!.Active);
        // Opens a further step inside the market, so the way out takes two back steps: the first
        // stays in the market, the second leaves it.
        screen.Market.Get<CanvasTournamentMarket>()!.PressNewItems();
        CanvasUIUpper.instance!.Back();
        Frames.RunFor(0.5f);
        Assert.True(screen.Market.Active);
        // The bar must answer again after the first step, as the second one is made from it.
        Assert.True(CanvasUIUpper.instance.mycanvasalpha.Interactable);
        CanvasUIUpper.instance!.Back();
        Frames.RunFor(1f);

        Assert.False(screen.Market.Active);
        Assert.True(screen.MainButtons!.Active);
    }

    [GameFact]
    public void A_connection_lost_on_the_way_in_leaves_the_entry_alone_and_the_way_in_showing()
    {
        var screen = Open();
        var stamped = SavedData.LoadLong("Tournament_TS", 0);
        // Moves the clock so that a stamp written by the failed entry would differ from the first
        // one; without it the two might be equal by chance.
        WallClock.Shift(TimeSpan.FromMinutes(5));
        PlatformServices.Settings.Web.Network = false;
        InternetReachability.last_check = false;

        screen.EnterTournament();
        Frames.RunFor(3f);

        Assert.False(screen.connecting);
        Assert.False(screen.TournamentInfo!.Active);
        // The entry panel gives way to the main buttons, and the screen stays usable for another
        // try.
        Assert.True(screen.MainButtons!.Active);
        Assert.True(screen.UIRoot.Interactable);
        Assert.Equal(stamped, SavedData.LoadLong("Tournament_TS", 0));
        Assert.Equal(0, AppExitManager.Instance.PendingConnections);
    }

    [GameFact]
    public void A_failed_connection_at_start_spends_no_ticket_and_leaves_start_pressable()
    {
        var screen = Open();
        var tickets = Garrovar.player_tickets;
        screen.SelectOpponent();
        Frames.RunFor(0.5f);
        var matching = screen.oponentMatchMakingController!;
        // The network goes down after the opponent panel is up, so the failure falls on the start
        // itself.
        PlatformServices.Settings.Web.Network = false;
        InternetReachability.last_check = false;

        matching.StartPlay();
        Frames.RunFor(1f);

        // The pressed state has to be released, or the next press of start would be ignored as a
        // repeat.
        Assert.False(matching.ispressplay);
        Assert.Equal(tickets, Garrovar.player_tickets);
        Assert.True(matching.obj_preinfo!.Active);
    }

    [GameFact]
    public void Two_quick_presses_of_start_make_one_search_and_spend_one_ticket()
    {
        var screen = Open();
        var tickets = Garrovar.player_tickets;
        screen.SelectOpponent();
        Frames.RunFor(0.5f);
        var matching = screen.oponentMatchMakingController!;

        // Both presses fall in the same frame, before the search has had time to show anything.
        matching.StartPlay();
        matching.StartPlay();
        Frames.RunFor(1f);

        Assert.Equal(tickets - 1, Garrovar.player_tickets);
        Assert.True(matching.obj_searching!.Active);
        Assert.NotNull(Garrovar.mission_load);

        // The spent ticket buys the round: while it searches and counts down, no tab of the bar leaves the screen.
        var bar = CanvasUIUpper.instance!.Object;
        // Lists the bar's controls that can be both reached and used. It looks again at each call,
        // so the same check serves during the search and during the countdown.
        IEnumerable<string> Usable() =>
            UiProbe
                .Pressables()
                .Where(control => control is { IsReachable: true, IsUsable: true } && bar.Tree().Contains(control.Object))
                .Select(control => control.Object.Name);
        Assert.Empty(Usable());
        // The search is followed by the countdown, and the bar has to stay locked across that
        // change.
        Frames.RunUntil(() => matching.obj_startin!.Active, 10f);
        Assert.Empty(Usable());
    }

    private static readonly string[] RoundTipKeys =
    [
        "TIP_ROUND_POINTS",
        "TIP_ROUND_CLOCK",
        "TIP_ROUND_TIME",
        "TIP_ROUND_OPPONENT",
    ];

    /// <summary>A round loads under a tip of its own match-making's rules: points on the newer one, the clock on the older.</summary>
    [GameTheory]
    [InlineData(true, "TIP_ROUND_POINTS", "TIP_ROUND_CLOCK")]
    [InlineData(false, "TIP_ROUND_TIME", "TIP_ROUND_OPPONENT")]
    public void A_round_loads_under_a_tip_about_its_rules_and_its_fight_fades_in_under_the_same_one(
        bool newer,
        string first,
        string second
    )
    {
        SavedData.SaveBool("newOnlineMatch", newer);
        SavedData.SaveInt("tutorialActivated", 5);
        var screen = Open();
        screen.SelectOpponent();
        Frames.RunFor(0.5f);
        // The two flows start from different controllers, and the saved flag decides which of them
        // the opponent panel uses.
        if (newer)
            screen.oponentMatchMakingController!.StartPlay();
        else
            screen.oponentController!.StartPlay();
        string[] rounds = [LoadLanguage.gettext(first), LoadLanguage.gettext(second)];

        Frames.RunUntil(() => SceneLoader.IsLoading, 15f);
        // Reads the tip while the load is running, since the fader that shows it may be replaced
        // with the scene.
        var tip = ScreenFadeInOut.instance!.Tiptext.Text;
        Assert.Contains(tip, rounds);
        // Waits until the fight is up and loading is over, then asks the new scene for its own
        // fader, which must repeat the tip.
        Frames.RunUntil(() => SceneController._instance.IsAlive && !SceneLoader.IsLoading, 30f);
        Assert.Equal(tip, Scene.Find<ScreenFadeInOut>()!.Tiptext.Text);
    }

    /// <summary>A way out of the tournament that starts no round loads its menu under the campaign's tips.</summary>
    [GameTheory]
    [InlineData("TOPBAR_HOME")]
    [InlineData("TOPBAR_MAP")]
    public void A_way_out_that_starts_no_round_loads_under_the_campaigns_tips(string press)
    {
        SavedData.SaveInt("tutorialActivated", 5);
        Open();

        MenuScreen.Press(press);
        // The tip is read during the load, as in the round test, for comparison with all four
        // round tips.
        Frames.RunUntil(() => SceneLoader.IsLoading, 15f);

        var tip = ScreenFadeInOut.instance!.Tiptext.Text;
        // An empty tip would pass the next check without showing anything about the campaign's
        // tips.
        Assert.NotEqual("", tip);
        Assert.DoesNotContain(tip, RoundTipKeys.Select(LoadLanguage.gettext));
    }

    [GameFact]
    public void The_older_flow_plays_the_missions_in_turn_and_starts_with_the_average_opponent()
    {
        SavedData.SaveBool("newOnlineMatch", false);
        var screen = Open();
        var missions = screen.CurrentTournament!.missions;
        // The last mission played is set to the end of the list, so the next choice has to wrap
        // round to index 0.
        SavedData.SaveInt(selectOpponentMatchMaking.LastMissionKey, missions.Count - 1);

        screen.SelectOpponent();
        Frames.RunFor(0.5f);

        var choice = screen.oponentController!;
        Assert.Equal(0, SavedData.LoadInt(selectOpponentMatchMaking.LastMissionKey, -1));
        Assert.Equal(missions[0].mission, Garrovar.mission_load);
        // The opponent at index 1 is chosen from the start. Pressing that opponent again takes the
        // choice back, which gives -1, and the start button goes with it.
        Assert.Equal(1, choice.opponent_selected_id);
        Assert.True(choice.button_start!.Active);
        choice.Press2();
        Assert.Equal(-1, choice.opponent_selected_id);
        Assert.False(choice.button_start.Active);
    }

    /// <summary>
    /// The way in lists a tournament's characters as it shows them in every language, the names parted by a dash, the
    /// current tournament's and the next one's alike.
    /// </summary>
    [GameTheory]
    [InlineData("en")]
    [InlineData("fr")]
    [InlineData("ja")]
    [InlineData("zh")]
    public void The_way_in_parts_the_tournament_s_characters_by_a_dash_in_every_language(string code)
    {
        var screen = Open();
        var assault = AssetStore.Load<DataTournament>("Data/tournaments/assault");
        LoadLanguage.change_language_to(code);
        try
        {
            // Both panels are given the same tournament, so a difference between the two texts
            // could only come from the panels.
            screen.updateCurrentTournamentInfo(assault);
            screen.updateNextTournamentInfo(assault);
        }
        finally
        {
            // The language is shared by the whole game, so it is put back even when an update
            // throws; later tests expect English.
            LoadLanguage.change_language_to(LoadLanguage.English);
        }

        Assert.Equal("Cole - Reyes", screen.characters_compatibles_text!.Text);
        Assert.Equal("Cole - Reyes", screen.next_characters_compatibles_text!.Text);
    }

    /// <summary>
    /// A place-based tier card reads the player's place as its language writes a row and an ordinal: a blank after the colon,
    /// one before it too in French, the full-width colon in Japanese, and the ending that agrees with the word for a place
    /// (the feminine "1re" and "1ª", the Russian neuter "1-е").
    /// </summary>
    [GameTheory]
    [InlineData("en", 3, "Current place: 3rd", 1, "Place 1st or better")]
    [InlineData("en", 11, "Current place: 11th", 2, "Place 2nd or better")]
    [InlineData("en", 3, "Current place: 3rd", 23, "Place 23rd or better")]
    [InlineData("fr", 1, "Place actuelle : 1re", 1, "Place 1re ou mieux")]
    [InlineData("fr", 3, "Place actuelle : 3e", 10, "Place 10e ou mieux")]
    [InlineData("ru", 3, "Текущее место: 3-е", 1, "Место 1-е или выше")]
    [InlineData("it", 2, "Posizione attuale: 2ª", 1, "Posizione 1ª o meglio")]
    [InlineData("ja", 3, "現在の順位：3位", 5, "順位5位以上")]
    public void A_place_based_tier_reads_its_places_as_its_language_writes_them(
        string code,
        int place,
        string shown,
        int lowest,
        string described
    )
    {
        // The card is built by hand with just the two labels this test reads, so no scene has to
        // be loaded.
        var card = new SceneObject("Canvas").With(new Canvas()).AddChild("Card").Rect.Object;
        var tier = card.Add(
            new CanvasFichaRewardRank
            {
                rankthistext = card.AddChild("Place").Rect.Object.Add(new Label()),
                description = card.AddChild("Description").Rect.Object.Add(new Label()),
            }
        );
        LoadLanguage.change_language_to(code);
        try
        {
            // The player's place goes to the first label and the lowest place that still earns the
            // tier to the second. The English rows cover the irregular endings: 11 takes "th"
            // although it ends in 1, while 23 takes "rd".
            tier.UpdateInfo("TIER_GOLD", lowest, true, place, 10, 0, 0);
        }
        finally
        {
            LoadLanguage.change_language_to(LoadLanguage.English);
        }

        Assert.Equal(shown, tier.rankthistext!.Text);
        Assert.Equal(described, tier.description!.Text);
    }

    [GameFact]
    public void Cups_left_from_an_earlier_tournament_open_only_their_conversion()
    {
        // Leftover cups hold the screen at their conversion. This is why the market tests below
        // save their cups after the screen is open.
        SavedData.SaveInt("cups", 40);

        var screen = Open();

        Assert.True(screen.ConversionUI!.Object.Active);
        Assert.False(screen.TournamentInfo!.Active);
    }

    [GameFact]
    public void Without_a_connection_the_screen_says_so_and_goes_back_to_the_main_menu()
    {
        PlatformServices.Settings.Web.Network = false;
        InternetReachability.last_check = false;
        // Loads the scene directly, because Open would wait for a panel that does not come up
        // without a connection.
        SceneLoader.Load(UITournamentController.SceneName);

        Frames.RunUntil(() => SceneLoader.Active.Name == MenuScenes.Main, 10f);

        // Being turned away must not leave an entry behind.
        Assert.False(PlayerDataHelper.HasPlayerTookPlaceInTournament());
    }

    [GameFact]
    public void A_chosen_avatar_is_still_there_when_the_screen_opens_again()
    {
        var screen = Open();
        screen.OpenSelectAvatar();
        Frames.RunFor(0.5f);
        screen.SelectAvatar!.Get<CanvasSelectAvatar>()!.SelectThisAvatar(3);
        Assert.False(screen.SelectAvatar.Active);
        Reopen();

        var again = Open();

        // Compares with the new screen's own list, so the choice must have come back from the
        // saved index and not from the old controller.
        Assert.Same(again.avatar_list[3], again.your_avatar);
        Assert.Equal(3, SavedData.LoadInt(CanvasSelectAvatar.AvatarKey, -1));
    }

    [GameFact]
    public void An_empty_nickname_is_refused_for_two_seconds_and_changes_nothing()
    {
        var screen = Open();
        // The points serve as a witness: a refused name must not reset or change the entry.
        SavedData.SaveInt("TournamentPoints", 7);

        screen.NickName_OnChange("");

        Assert.True(screen.ErrorMessage!.Object.Active);
        Assert.Equal("EMPTY NICKNAME", screen.ErrorMessage.Text);
        // Just over the two seconds, so the message was up at once and has gone by now.
        Frames.RunFor(2.1f);
        Assert.False(screen.ErrorMessage.Object.Active);
        Assert.Equal(7, SavedData.LoadInt("TournamentPoints", 0));
    }

    [GameFact]
    public void A_simulated_users_name_is_refused_but_the_same_name_in_other_letters_is_taken()
    {
        var screen = Open();
        // Makes sure the simulated users are loaded before one of their names is borrowed.
        screen.Simulator!.LoadUsers();
        var taken = screen.Simulator.users!.users[0].Name;
        // Turns the name into capitals, or into small letters if it is in capitals already, so
        // that it differs in letter case alone.
        var other = taken.ToUpperInvariant() == taken ? taken.ToLowerInvariant() : taken.ToUpperInvariant();

        screen.NickName_OnChange(taken);

        Assert.Equal("NICKNAME IN USE", screen.ErrorMessage!.Text);
        Assert.True(screen.ErrorMessage.Object.Active);
        // The name saved by the constructor is still there after the refusal.
        Assert.Equal("Tester", SavedData.LoadString("nickname", ""));

        screen.NickNameControl!.MainInputField!.Text = other;
        screen.NickName_OnChange(other);
        Assert.Equal(other, SavedData.LoadString("nickname", ""));
    }

    [GameFact]
    public void Crowns_fill_the_crate_bar_and_a_waiting_crate_holds_play_until_it_is_opened()
    {
        SavedData.SaveInt("crowns", 7);
        SavedData.SaveInt("tpendingc", 1);

        var screen = Open();

        // With five crowns to a crate, 7 crowns are one full crate and 2 more: 3 are missing to
        // the next one, and the bar stands at 2 / 5 = 0.4.
        Assert.Equal("3", screen.NextChest!.Text);
        Assert.Equal(0.4f, screen.imagepointfilled!.FillAmount, 3);
        Assert.Equal("x1", screen.PendingChests!.Text);
        Assert.False(screen.StartBt!.Interactable);
        // A press on the grey PLAY says what holds it.
        screen.StartBt.Press();
        Frames.Run();
        Assert.Equal(LoadLanguage.gettext(UITournamentController.OpenCrateFirstKey), Scene.Find<CanvasUISMS>()?.smstext.Text);
        screen.ClaimCrate();
        Frames.RunFor(1.2f);
        // The -1 default shows that a 0 was really stored. The opened crate also frees the play
        // button.
        Assert.Equal(0, SavedData.LoadInt("tpendingc", -1));
        Assert.NotNull(Scene.Find<CanvasUIRecompensa>());
        Assert.True(screen.StartBt.Interactable);
    }

    [GameFact]
    public void Points_booked_since_the_last_visit_count_up_one_at_a_time()
    {
        Open();
        // The count starts from the last points shown, 10, and runs to the points booked, 13.
        SavedData.SaveInt("Last_TournamentPoints", 10);
        SavedData.SaveInt("PlayerTournamentPoints", 10);
        SavedData.SaveInt("TournamentPoints", 13);
        Reopen();
        var screen = Open();
        var top = screen.CurrentTournament!.Rewards.Rewards;
        var reached = RankedRewards.ReachedIndex(top, 13);
        // Guards the test's own assumption about the tournament data: without a reached tier and
        // one above it, the count would have no goal and the failure below would mislead.
        Assert.True(reached >= 0 && reached + 1 < top.Count, "The ladder must have a tier above 13 points to count towards");

        // The first reading is taken before further frames run. Each 0.45 seconds then adds one
        // point, and the fourth step shows that the count stops at 13.
        var seen = new List<string> { screen.ActualCrownsText!.Text };
        for (var step = 0; step < 4; step++)
        {
            Frames.RunFor(0.45f);
            seen.Add(screen.ActualCrownsText.Text);
        }

        Assert.Equal(["10", "11", "12", "13", "13"], seen);
        // The points shown are stored, so the next visit does not count them again.
        Assert.Equal(13, SavedData.LoadInt("Last_TournamentPoints", 0));
    }

    /// <summary>
    /// A card per tier, scrolled to the tier reached. The tiers do not all wear one medal: the tier reached wears its medal lit,
    /// every other one quiet.
    /// </summary>
    [GameFact]
    public void The_ranked_list_is_a_card_per_tier_scrolled_to_the_tier_reached()
    {
        var ladder = Open().CurrentTournament!.Rewards.Rewards;
        // Takes the third tier, or the last one of a shorter ladder, so that the list has to
        // scroll if it is long enough.
        var third = Math.Min(2, ladder.Count - 1);
        // Exactly the tier's score, the least that reaches it.
        SavedData.SaveInt("TournamentPoints", ladder[third].score);
        Reopen();
        var screen = Open();

        screen.SeeRankedRewards();
        Frames.Run(3);

        Assert.Equal(ladder.Count, screen.rewardsUI.Count);
        // The reached tier in view, whole, and a whole card at the list's left edge.
        const float Pitch = UITournamentController.RankedCardWidth;
        var content = screen.myscroll_rankedreward!.Content;
        var view = content.Object.Parent!.Rect.Width;
        // The content moves left as the list scrolls, so its position is negated to give the
        // distance scrolled.
        var shown = -content.AnchoredPosition.X;
        Assert.True(content.Width >= Pitch * ladder.Count - 0.5f);
        // IEEERemainder measures to the nearest multiple, so a scroll a hair short of a whole card
        // also gives about 0, where the % operator would give almost a full card.
        Assert.Equal(0f, Math.IEEERemainder(shown, Pitch), 1);
        // The card's left edge, taken from the edge of the view, must leave room for its full
        // width. Half a unit is allowed for rounding.
        Assert.InRange(Pitch * third - shown, -0.5f, view - Pitch + 0.5f);
        Assert.True(screen.rewardsUI[third].rankthis!.Active);
        // The medal that shows in front on each card: the last drawn of its tree.
        var medals = screen
            .rewardsUI.Select(card =>
                card.Object.Tree()
                    .SelectMany(owner => owner.GetAll<Image>())
                    .Last(image => image.IsRunning && image.Object.Name == "Icon" && image.Object.Rect.Width >= 56f)
                    .Color
            )
            .ToList();
        Assert.All(medals.Where((_, tier) => tier != third), medal => Assert.NotEqual(medals[third], medal));
        // Leaves one colour besides the lit one, so the quiet medals all look alike.
        Assert.Single(medals.Distinct(), medal => medal != medals[third]);
        CanvasUIUpper.instance!.Back();
        Frames.RunFor(0.5f);
        Assert.True(screen.TournamentInfo!.Active);
    }

    [GameFact]
    public void A_bought_card_is_on_disk_with_the_cups_it_cost()
    {
        // Cups saved before opening would bring up the conversion instead of the tournament, so
        // the price is put in once the market is open.
        SavedData.SaveInt("cups", 0);
        var screen = Open();
        screen.EnterStore();
        Frames.RunFor(1f);
        var market = screen.Market!.Get<CanvasTournamentMarket>()!;
        var item = market.items_generated[0];
        // Exactly the price of one purchase. The second press finds the slot sold and the cups
        // gone, and must change nothing.
        SavedData.SaveInt("cups", item.price_cups);

        market.PressThisItem(0);
        market.PressThisItem(0);

        Assert.Equal(0, Garrovar.cups());
        Assert.True(SavedData.LoadBool(CanvasTournamentMarket.SoldKey(0), false));
        // Reads the file itself, since the card list in memory would show the card even if it had
        // not been saved.
        var onDisk = File.ReadAllText(StorageUtils.BuildLocalPath(LoadCartas._filename));
        Assert.Contains($"id=\"{item.mycard.id}\"", onDisk);
    }

    [GameFact]
    public void An_offer_saved_beyond_a_shorter_list_keeps_every_slot_buying_what_it_shows()
    {
        // Slot 1 holds 999, far beyond the list, and falls back to the item at its own index, 1.
        // The other slots keep their saved items, with 4 and 0 out of order to show that the saved
        // index is used.
        int[] saved = [4, 999, 2, 3, 0];
        for (var slot = 0; slot < saved.Length; slot++)
            SavedData.SaveInt(CanvasTournamentMarket.IdKey(slot), saved[slot]);
        var screen = Open();
        screen.EnterStore();
        Frames.RunFor(1f);
        var market = screen.Market!.Get<CanvasTournamentMarket>()!;
        var list = market.items_list_data!.storeitems;

        Assert.Equal([list[4], list[1], list[2], list[3], list[0]], market.items_generated);
        // The count is taken before the purchase, because the player may own copies already.
        // Buying slot 2 has to add the number of cards that its item shows.
        var owned = LoadCartas.GetCombinedDataCard(list[2].mycard).count;
        SavedData.SaveInt("cups", list[2].price_cups);
        market.PressThisItem(2);
        Assert.True(SavedData.LoadBool(CanvasTournamentMarket.SoldKey(2), false));
        Assert.Equal(owned + list[2].counter_cards, LoadCartas.GetCombinedDataCard(list[2].mycard).count);
    }
}
