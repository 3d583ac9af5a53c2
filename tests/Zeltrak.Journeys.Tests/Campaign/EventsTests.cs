/*
 * Checks the timed events: when their chapters open, what a mission costs and pays, what a chapter
 * and an expired event pay, and how the countdowns read. The tests stage an event by writing its
 * status and start time into a fresh profile's SavedData, then load the events scene, which works
 * out the open chapters and rewards from them. Those values must therefore be saved before the
 * scene loads. Times are in seconds and set relative to Garrovar.datetime_now(), so the expected
 * countdowns allow for the moments that pass during a test.
 */
namespace Zeltrak.Journeys.Tests.Campaign;

using Missions = Zeltrak.Playtest.Fighting.Missions;

public partial class EventsTests
{
    /// <summary>
    /// Seconds in a day, the unit of the saved start times and of FormatTimeLeft.
    /// </summary>
    private const int Day = 86400;

    /// <summary>
    /// Matches a label that is a count and nothing else, such as x20; a capital X or any text
    /// around it fails.
    /// </summary>
    [System.Text.RegularExpressions.GeneratedRegex(@"^x\d+$")]
    private static partial System.Text.RegularExpressions.Regex CountPattern();

    [GameFact]
    public void An_event_that_expires_half_done_shows_and_pays_twenty_thousand_cash()
    {
        Fresh.Profile();
        SavedData.SaveInt("EventZombie01_status", 2);
        // The event's three chapters open a day apart, so four days after its start the last one's
        // day is over too.
        SavedData.SaveInt("EventZombie01_timestarted", Garrovar.datetime_now() - 4 * Day);
        // Three missions won is half of the six: the first chapter whole and one mission of the
        // second.
        foreach (var won in new[] { "mission_event_zombie_1", "mission_event_zombie_2", "mission_event_zombie_3" })
        foreach (var objective in new[] { "_obj_0", "_obj_1", "_obj_pro_0" })
            SavedData.SaveInt(won + objective, 1);
        // Marks the first chapter's gold as already paid, so that the prize checked below is the
        // event's own.
        SavedData.SaveBool("EventZombie01_ch_0", true);

        SceneLoader.Load(MenuScenes.Events);
        Driver.UntilScene(MenuScenes.Events);
        Frames.RunFor(1f);

        Assert.Contains("20000", Driver.VisibleTexts);
        Driver.Press("GET REWARDS");
        Frames.RunFor(0.5f);
        var rewards = Scene.Find<CanvasUIRecompensa>()!;
        Assert.Equal(20000, rewards.RandomSortedCards.Single().num_cards);
        // Status 2 is a running event, and 3 one that is over and will not be entered again in
        // this run.
        Assert.Equal(3, SavedData.LoadInt("EventZombie01_status", 0));
        // A later run of the event starts from scratch.
        string[] run =
        [
            "mission_event_zombie_1_obj_0",
            "mission_event_zombie_3_obj_1",
            "mission_event_zombie_2_obj_pro_0",
            "EventZombie01_ch_0",
        ];
        // The sample takes a main, a second and a pro objective from different missions, plus the
        // chapter's paid mark, so a reset that misses one of these kinds fails.
        Assert.DoesNotContain(run, SavedData.HasData);
    }

    [GameFact]
    public void An_events_final_prizes_write_each_cards_count_with_a_small_x_under_its_capital_name()
    {
        Fresh.Profile();
        // The prize panel is made straight from its template, so this test needs neither the
        // events scene nor a running event.
        var shown = Template
            .At(EventPrizes.ScenePanelPath("EventZombie01"))
            .Make()
            .GetAllInChildren<Label>()
            .Select(label => label.PlainText)
            .ToList();

        Assert.Contains(shown, text => CountPattern().IsMatch(text));
        // This covers every label of the panel, names included, so a prize whose name holds a
        // capital X would fail here as well.
        Assert.DoesNotContain(shown, text => text.Contains('X'));
    }

    /// <summary>A new player on the events screen, the zombie event in that state since it was started half a day ago.</summary>
    private static void OpenEvents(int zombieStatus)
    {
        Fresh.Profile();
        SavedData.SaveInt("EventZombie01_status", zombieStatus);
        // Half a day keeps a running event within its first day, with its second chapter still
        // shut.
        SavedData.SaveInt("EventZombie01_timestarted", Garrovar.datetime_now() - Day / 2);
        SceneLoader.Load(MenuScenes.Events);
        Driver.UntilScene(MenuScenes.Events);
        Frames.RunFor(1f);
    }

    /// <summary>
    /// The prize window on the events screen says what earns the prize and what an event left unfinished pays, under the
    /// prize cards and inside the window, at each size.
    /// </summary>
    [GameTheory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    public void The_final_prize_says_how_it_is_won_under_its_cards(int width, int height)
    {
        // The size is set before the scene loads, so the screen is laid out for it from the start.
        Display.Resize(width, height);
        OpenEvents(zombieStatus: 2);

        Driver.Press("REWARDS");
        Frames.RunFor(0.5f);
        var how = LoadLanguage.gettext("EVENT_FINAL_PRIZE_HOW");
        var line = UiProbe.VisibleLabels().Single(label => label.Text == how);
        var window = line.Object.Parent!.Rect.ScreenArea;
        var cards = Scene.Find<EventMenuController>()!.show_rewards_child!.Rect.ScreenArea;
        var text = line.Object.Rect.ScreenArea;
        // Screen Y grows upwards: the line's top must not pass the cards' lower edge, nor its own
        // lower edge that of the window.
        Assert.True(text.Top <= cards.Y && text.Y >= window.Y, $"the line {text} under the cards {cards} in {window}");
        // Only layout faults that name the event or this line count; others on the screen do not
        // fail this test.
        Assert.Equal<string>([], [.. UiProbe.LayoutFaults().Where(fault => fault.Contains("EVENT") || fault.Contains(how))]);
        Display.Resize(1280, 720);
    }

    [GameFact]
    public void An_open_event_starts_when_the_player_enters_and_its_second_day_opens_a_day_later()
    {
        Fresh.Profile();
        // No status is saved here: an install two days old makes the event available, and loading
        // the screen has to start it.
        SavedData.SaveInt("install_date", Garrovar.datetime_now() - 2 * Day);

        SceneLoader.Load(MenuScenes.Events);
        Driver.UntilScene(MenuScenes.Events);
        Frames.RunFor(1f);

        Assert.Equal(2, SavedData.LoadInt("EventZombie01_status", 0));
        var cards = Scene.FindAll<event_ui_controller>();
        // FindAll's order is not relied on, so the cards are sorted by chapter before their states
        // are compared.
        Assert.Equal([true, false, false], cards.OrderBy(card => card.chapter_id).Select(card => card.IsOpen));
        // The second chapter opens a full day after the start made moments ago, so a few seconds
        // off 24 h read as 23 h 59 min.
        Assert.StartsWith("OPENS IN\n23\u00A0h\u00A059\u00A0min", cards.Single(card => card.chapter_id == 1).openin_txt!.Text);
        // The screen is headed by the event's name.
        Assert.Equal("OUTBREAK", Scene.Find<EventMenuController>()!.event_name_text!.Text);
    }

    [GameFact]
    public void An_event_mission_costs_a_ticket_gives_three_picks_and_no_xp_and_leads_back_to_the_events()
    {
        Fresh.Profile();
        SavedData.SaveInt("install_date", Garrovar.datetime_now() - 2 * Day);
        // The events open after mission 8, and the mission leads back to them.
        SavedData.SaveInt(MenuLocks.CardsKey, 1);
        // Read before the mission starts, as the start spends one and the check below compares
        // with this count.
        var tickets = Garrovar.player_eventtickets;
        SceneLoader.Load(MenuScenes.Events);
        Driver.UntilScene(MenuScenes.Events);
        Frames.RunFor(1f);

        Driver.Press("PLAY");
        Driver.UntilText("1-1 Breach");
        Driver.Press("START");
        Driver.UntilScene("scene01");
        Assert.Equal(tickets - 1, Garrovar.player_eventtickets);
        // The scene is loaded before play begins, so the fight waits for the director's flag.
        Driver.Until(() => RunningMission.Director?.isplayingmision == true, () => "Play did not begin");
        Driver.Fight();
        Driver.UntilText("MISSION COMPLETED!");
        Assert.DoesNotContain("250 XP", Driver.VisibleTexts);
        Frames.RunFor(5f);
        // A panel may lie over the results after the win; it is closed only when its button shows,
        // since CONTINUE has to be reachable next.
        if (Driver.VisibleTexts.Contains("CLOSE"))
        {
            Driver.Press("CLOSE");
            Frames.RunFor(1f);
        }
        Driver.Press("CONTINUE");
        Driver.UntilText("REWARDS");
        Assert.Contains(Driver.VisibleTexts, text => text.Contains("Choose 3", StringComparison.OrdinalIgnoreCase));
        // The rank points stay at 0 although the win itself is recorded as the mission's first
        // objective.
        Assert.Equal(
            (0, 1),
            (SavedData.LoadInt("incremento_rankpoints", 0), SavedData.LoadInt("mission_event_zombie_1_obj_0", 0))
        );
        for (var card = 1; card <= 3; card++)
        {
            // The pause lets one card's turn finish before the next is pressed; CONTINUE is
            // awaited only after the third pick.
            Driver.Press($"Card {card}");
            Frames.RunFor(1.5f);
        }
        Driver.UntilText("CONTINUE");
        Driver.Press("CONTINUE");
        Driver.UntilScene(MenuScenes.Events);
    }

    [GameFact]
    public void A_chapters_gold_is_paid_once_and_never_for_the_last_chapter()
    {
        Fresh.Profile();
        SavedData.SaveInt("EventZombie01_status", 2);
        SavedData.SaveInt("EventZombie01_timestarted", Garrovar.datetime_now() - Day / 2);
        // Missions 1 and 2 make up the first chapter, 5 and 6 the last, so both are complete and
        // only their place in the event can make their rewards differ.
        foreach (
            var won in new[]
            {
                "mission_event_zombie_1",
                "mission_event_zombie_2",
                "mission_event_zombie_5",
                "mission_event_zombie_6",
            }
        )
            SavedData.SaveInt(won + "_obj_0", 1);

        SceneLoader.Load(MenuScenes.Events);
        Driver.UntilScene(MenuScenes.Events);
        Frames.RunFor(1f);
        var cards = Scene.FindAll<event_ui_controller>().OrderBy(card => card.chapter_id).ToList();

        // The last chapter is asked first, while no reward panel exists yet, so a panel found here
        // could only be its own.
        cards[2].GetChapterReward();
        Assert.Empty(Scene.FindAll<CanvasUIRecompensa>());
        cards[0].GetChapterReward();
        // The second call comes before a frame has run, as a double press would; Single below
        // fails if it opened another panel.
        cards[0].GetChapterReward();
        Frames.RunFor(0.5f);
        Assert.Equal(5, Scene.FindAll<CanvasUIRecompensa>().Single().RandomSortedCards.Single().num_cards);
        Assert.True(SavedData.LoadBool("EventZombie01_ch_0", false));
    }

    [GameFact]
    public void An_upcoming_event_is_shown_with_every_chapter_counting_down_to_its_opening()
    {
        // The desert event opens two days after the zombie event was started, which was half a day ago.
        OpenEvents(zombieStatus: 3);

        var cards = Scene.FindAll<event_ui_controller>().OrderBy(card => card.chapter_id).ToList();
        Assert.Equal([false, false, false], cards.Select(card => card.IsOpen));
        // Two days less the half day gone is 1 d 12 h, and the moments since then bring it down to
        // 1 d 11 h; the second chapter adds one day.
        Assert.StartsWith("OPENS IN\n1\u00A0d\u00A011\u00A0h", cards[0].openin_txt!.Text);
        Assert.StartsWith("OPENS IN\n2\u00A0d\u00A011\u00A0h", cards[1].openin_txt!.Text);
        // Called directly on a shut chapter: it must neither open the briefing nor start the
        // desert event, whose status stays 0.
        cards[0].StartGame();
        Frames.RunFor(0.5f);
        Assert.False(Scene.Find<EventMenuController>()!.uiinicial!.Object.Active);
        Assert.Equal(0, SavedData.LoadInt("EventDesert01_status", 0));
    }

    [GameFact]
    public void A_chapters_countdown_reads_in_days_hours_or_minutes()
    {
        Fresh.Profile();
        // Two units are shown and smaller ones dropped; the second is padded to two digits, and so
        // are leading hours, as 7200 s gives 02 h 00 min, but not leading days.
        Assert.Equal("1\u00A0d\u00A002\u00A0h", event_ui_controller.FormatTimeLeft(Day + 2 * 3600));
        Assert.Equal("59\u00A0min\u00A005\u00A0s", event_ui_controller.FormatTimeLeft(59 * 60 + 5));
        Assert.Equal("02\u00A0h\u00A000\u00A0min", event_ui_controller.FormatTimeLeft(7200));
    }
}
