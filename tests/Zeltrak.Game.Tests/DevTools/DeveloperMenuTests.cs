/*
 * Exercises the developermenu panel in the real main menu scene under a simulated clock. Tests
 * open the scene through OpenPanel, press buttons or call the menu's methods directly, and then
 * read the outcome from SavedData, the labels or the scene. Many actions save over several frames,
 * so these tests run the frames first, and some reload the store with LoadAllData to see what was
 * really written. The clock, the settings and SavedData are shared static state, which is why the
 * constructor begins with a new profile.
 */
using Zeltrak.Game.Tests.Menus;

namespace Zeltrak.Game.Tests.DevTools;

public sealed class DeveloperMenuTests
{
    /// <summary>
    /// Earlier than 20 August 2020, the first date on which the panel is expected to be shut.
    /// </summary>
    private static readonly DateTimeOffset BeforeTheLimit = new(2019, 5, 1, 12, 0, 0, TimeSpan.Zero);

    public DeveloperMenuTests() => MenuScreen.NewProfile();

    /// <summary>
    /// The clock is set before the scene opens, so the menu starts up under that date. The search
    /// includes inactive objects because the menu's object can be switched off, as it is without
    /// network.
    /// </summary>
    private static developermenu OpenPanel(DateTimeOffset clock)
    {
        WallClock.Simulate(clock);
        MenuScreen.OpenMainMenu();
        return Scene.Find<developermenu>(includeInactive: true)!;
    }

    [GameFact]
    public void Before_its_date_the_wrench_opens_the_panel_and_a_second_press_or_escape_closes_it()
    {
        var menu = OpenPanel(BeforeTheLimit);

        Assert.True(menu.isAvailable);
        MenuScreen.Press("Developer");
        Assert.True(menu.IsShown);
        Assert.True(menu.AchsMenu.ActiveInTree);
        Assert.Contains("INDICE GAMER: 100", menu.statisticstxt.Text);
        Assert.Equal("BUILD: 234  COUNTRY:XX", menu.countrycodetxt.Text);

        MenuScreen.PressKey(Key.Escape);
        Assert.False(menu.IsShown);
        Assert.False(menu.AchsMenu.ActiveInTree);
    }

    /// <summary>
    /// The first case is local midnight at the start of the closing date, so the limit itself
    /// already counts as closed. The last one has a valid date but no network, which shuts the
    /// panel by itself.
    /// </summary>
    [GameTheory]
    [InlineData(2020, 8, 20, true)]
    [InlineData(2026, 1, 1, true)]
    [InlineData(2019, 5, 1, false)]
    public void The_panel_stays_shut_from_its_date_on_or_without_network(int year, int month, int day, bool network)
    {
        PlatformServices.Settings.Web.Network = network;
        var menu = OpenPanel(
            new DateTimeOffset(year, month, day, 0, 0, 0, WallClock.Zone.GetUtcOffset(new DateTime(year, month, day)))
        );

        Assert.False(menu.isAvailable);
        // Calls the toggle directly, past the button, to show that the method itself also refuses
        // to open.
        menu.ShowHideMenu();
        Assert.False(menu.IsShown);
        Assert.DoesNotContain(UiProbe.Pressables(), widget => widget.Object.Name == "Developer" && widget.IsReachable);
        // The two causes differ here: past the date the menu's object stays active with its panel
        // shut, while without network the object is inactive.
        Assert.Equal(network, menu.Object.ActiveInTree);
    }

    [GameFact]
    public void The_fake_clock_is_compared_instead_of_the_servers()
    {
        InternetReachability.isFakeTime = true;
        // Two years in minutes, 1,051,200, carry May 2019 to the end of April 2021, past the
        // limit. Both fields must be set before the menu opens.
        InternetReachability.offset_minutes = 60 * 24 * 365 * 2;

        Assert.False(OpenPanel(BeforeTheLimit).isAvailable);
    }

    /// <summary>
    /// The results match (saved + 1) % 3. An out of range 5 gives 6 % 3 = 0, and -3 gives -2
    /// because the C# remainder keeps the sign, so a negative value is not pulled into the three
    /// groups at once.
    /// </summary>
    [GameTheory]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    [InlineData(2, 0)]
    [InlineData(5, 0)]
    [InlineData(-3, -2)]
    public void The_ab_switch_cycles_through_three_groups(int saved, int after)
    {
        var menu = OpenPanel(BeforeTheLimit);
        SavedData.SaveInt("abtest", saved);

        menu.ChangeAbtest();

        Assert.Equal(after, SavedData.LoadInt("abtest", 0));
        Assert.Equal("ABTEST: " + after, menu.abtest_txt.Text);
    }

    [GameFact]
    public void The_switches_of_groups_build_and_country_step_as_planned()
    {
        var menu = OpenPanel(BeforeTheLimit);
        SavedData.SaveInt("idbuild", 190);
        SavedData.SaveBool("abtest_bigbalance01", false);

        // The flag and the build number move together: on goes with 234, off with 190.
        menu.ChangeAbtestBigBalance();
        Assert.Equal((true, 234), (SavedData.LoadBool("abtest_bigbalance01", false), SavedData.LoadInt("idbuild", 0)));
        menu.ChangeAbtestBigBalance();
        Assert.Equal((false, 190), (SavedData.LoadBool("abtest_bigbalance01", true), SavedData.LoadInt("idbuild", 0)));

        SavedData.RemoveData("idbuild");
        var steps = new List<(string?, int)>();
        for (var press = 0; press < 3; press++)
        {
            menu.ChangeCountryAndBuild();
            steps.Add((SavedData.LoadString("countrycode", ""), SavedData.LoadInt("idbuild", 0)));
        }
        // Country and build alternate as a pair, XX with 233 and ES with 234.
        Assert.Equal([("XX", 233), ("ES", 234), ("XX", 233)], steps);
        // A country outside the pair leads back to XX and 233.
        SavedData.SaveString("countrycode", "US");
        menu.ChangeCountryAndBuild();
        Assert.Equal("BUILD: 233  COUNTRY:XX", menu.countrycodetxt.Text);

        // Four presses make a full round back to 0. The default of -1 in the check tells a stored
        // 0 from a key that was never written.
        for (var press = 0; press < 4; press++)
            menu.ChangeAbcdtest();
        Assert.Equal(0, SavedData.LoadInt("abcdtest", -1));
    }

    [GameFact]
    public void The_install_day_shift_moves_the_started_events_by_the_same_seconds_and_saves()
    {
        var menu = OpenPanel(BeforeTheLimit);
        var events = AssetStore.Load<DataEventsList>(DataEventsList.AssetPath).list_events;
        SavedData.SaveInt("install_date", 1_000_000);
        SavedData.SaveInt(events[0].EventKey + "_timestarted", 2_000_000);
        // An event that has not started has no start time, and the shift must not create one.
        SavedData.RemoveData(events[1].EventKey + "_timestarted");

        menu.ChangeInstallDay(86400);
        Frames.RunFor(1f);

        // Reads the store again, so the checks below see saved values and not just those in
        // memory. Both times drop by one day of 86,400 seconds, for example from 1,000,000 to
        // 913,600.
        SavedData.LoadAllData();
        Assert.Equal(1_000_000 - 86400, SavedData.LoadInt("install_date", 0));
        Assert.Equal(2_000_000 - 86400, SavedData.LoadInt(events[0].EventKey + "_timestarted", 0));
        Assert.False(SavedData.HasData(events[1].EventKey + "_timestarted"));
    }

    [GameFact]
    public void The_screen_factor_steps_down_to_six_tenths_and_back_to_one()
    {
        var menu = OpenPanel(BeforeTheLimit);
        var seen = new List<float>();
        for (var press = 0; press < 5; press++)
        {
            menu.changeScreenResolution();
            // Rounded because repeated steps of a tenth are not exact in floating point.
            seen.Add(MathF.Round(SavedData.LoadFloat("screen_resolution", 0f), 2));
        }
        Assert.Equal([0.9f, 0.8f, 0.7f, 0.6f, 1f], seen);
    }

    [GameTheory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(13)]
    public void Skill_levels_are_spread_over_the_skill_cards_in_catalogue_order(int chapter)
    {
        var skills = LoadCartas.allcards!.cards.Where(card => card.categoria == DataCard._categoria.carta_habilidad).ToList();
        // A negative number of steps counts as none, which leaves the expected level of the cards
        // at 0.
        var steps = Math.Max(0, developermenu.UpgradeSteps(chapter));

        developermenu.UpdateSkillsToLevelCombat(chapter);

        for (var i = 0; i < skills.Count; i++)
        {
            var entry = LoadCartas.GetCombinedDataCard(skills[i]);
            // Each card gets the whole share and the first ones in the catalogue get one of the
            // remainder. Ten steps over four cards would give 3, 3, 2, 2.
            var expected = steps / skills.Count + (i < steps % skills.Count ? 1 : 0);
            Assert.Equal(expected, entry.level);
            // The level is used as an index into nivelesMejora, so it has to stay below its count.
            Assert.True(expected < skills[i].nivelesMejora.Count, $"{skills[i].name} has no level {expected}");
            // The card count must equal the copies of the levels passed, as if they had been
            // collected.
            Assert.Equal(skills[i].nivelesMejora.Take(expected).Sum(level => level.Copies), entry.count);
        }
        Assert.Equal(299, developermenu.UpgradeSteps(13));
    }

    [GameFact]
    public void A_chapter_unlock_wins_its_missions_and_moves_the_unlock_wait_to_the_new_last_mission()
    {
        var menu = OpenPanel(BeforeTheLimit);
        var first = MLoadMission.GetListMissionsFromChapterString(1);
        var second = MLoadMission.GetListMissionsFromChapterString(2);
        Assert.True(first.Count >= 5);

        menu.unlockChapter(1);
        Frames.RunFor(1f);
        // The wait is stored under the last mission of the unlocked chapter; unlocking the next
        // chapter has to remove this key and not just add another.
        Assert.True(SavedData.HasData(first[^1] + "_time"));
        menu.unlockChapter(2);
        Frames.RunFor(1f);

        SavedData.LoadAllData();
        Assert.False(SavedData.HasData(first[^1] + "_time"));
        Assert.True(SavedData.HasData(second[^1] + "_time"));
        Assert.All(second, mission => Assert.Equal(1, SavedData.LoadInt(mission + "_obj_0", 0)));
        Assert.Equal(999, SavedData.LoadInt("tutorialActivated", 0));
    }

    [GameFact]
    public void An_event_starts_from_scratch_and_a_later_day_moves_its_start_back_by_whole_days()
    {
        var menu = OpenPanel(BeforeTheLimit);
        var events = AssetStore.Load<DataEventsList>(DataEventsList.AssetPath).list_events;
        var first = events[0].list_chapters[0].list_missions[0].MissionFile;
        // Leaves old progress in the first event, so that its removal shows the start from
        // scratch.
        SavedData.SaveInt(first + "_obj_0", 1);
        SavedData.SaveInt(events[0].EventKey + "_status", 1);

        menu.unlockEvent(1);
        Frames.RunFor(1f);

        var now = Garrovar.datetime_now();
        Assert.False(SavedData.HasData(first + "_obj_0"));
        // The argument is an index from zero, so 1 opens events[1]. That event gets status 2 and
        // the one named as its predecessor gets 3.
        Assert.Equal(2, SavedData.LoadInt(events[1].EventKey + "_status", 0));
        Assert.Equal(3, SavedData.LoadInt(events[1].PreviousEventClosedToOpenThis + "_status", 0));
        // Allows two seconds, as the clock can move on between the save and this reading.
        Assert.InRange(now - SavedData.LoadInt(events[1].EventKey + "_timestarted", 0), 0, 2);

        Scene.Find<developermenu>()!.unlockEventDay(0);
        Frames.RunFor(1f);

        var started = SavedData.LoadInt(events[1].EventKey + "_timestarted", 0);
        // Day 0 already moves the start back by one whole duracionChapter, and the missions of the
        // first chapter count as played.
        Assert.InRange(Garrovar.datetime_now() - events[1].duracionChapter - started, 0, 2);
        foreach (var mission in events[1].list_chapters[0].list_missions)
            Assert.Equal(1, SavedData.LoadInt(mission.MissionFile + "_nplayed_OK", 0));
    }

    [GameFact]
    public void A_game_reset_deletes_the_progress_cards_and_preferences_and_boots_as_a_first_install()
    {
        var menu = OpenPanel(BeforeTheLimit);
        SavedData.SaveInt("gold", 777);
        SavedData.saveAllDataLocal();
        LoadCartas.Save_TusCartas();
        PlatformServices.Preferences.SetString("remembered", "yes");
        // Makes sure there is a progress file to delete; otherwise the reset would have nothing to
        // prove.
        Assert.True(StorageUtils.ExistsLocal(SavedData.BuildProgressFilename()));

        menu.resetGame();

        // The scene load writes a fresh store, with the session record alone.
        SavedData.CleanPlayersData();
        SavedData.LoadAllData();
        Assert.False(SavedData.HasData("gold"));
        Assert.False(PlatformServices.Preferences.Has("remembered"));
        Frames.RunUntil(() => SceneLoader.Active.Name == introScript.SceneName);
        // Gold is only required to differ from the old 777, since the boot may store a starting
        // amount.
        Assert.NotEqual(777, SavedData.LoadInt("gold", 0));
    }

    [GameFact]
    public void A_reward_button_closes_the_panel_on_the_reward_screen_which_pays_the_cash()
    {
        var menu = OpenPanel(BeforeTheLimit);
        // Taken before the reward, because the check is on the exact gain of 50,000 and not on a
        // total.
        var cash = Garrovar.monedas();
        MenuScreen.Press("Developer");
        MenuScreen.Press("DEV_TAB_ECONOMY");

        MenuScreen.Press("DEV_MORE_MONEY");
        Frames.RunFor(1f);

        Assert.False(menu.IsShown);
        Assert.Contains("REWARDS", MenuScreen.Texts);
        MenuScreen.Press("Card 1");
        Frames.RunFor(2f);
        Assert.Equal(cash + 50000, Garrovar.monedas());
    }

    [GameFact]
    public void An_error_test_ends_its_button_alone()
    {
        // Announced before the press, because the button throws on purpose. The panel still being
        // shown afterwards means the exception did not take the menu down.
        Errors.Expect("test exception please ignore");
        var menu = OpenPanel(BeforeTheLimit);
        MenuScreen.Press("Developer");
        MenuScreen.Press("DEV_TAB_ERRORS");

        MenuScreen.Press("DEV_CRASH_EXCEPTION");

        Assert.True(menu.IsShown);
    }
}
