/*
 * Checks which event the menu entry shows and the text beside it. Tests make events with Installed
 * or Dated, save install and start times relative to the current clock, and pass the events to
 * Check. The choice follows from those saved values, and checking also has effects that the tests
 * read back: a saved status and the events held by EventLocalNotificationUtils.
 */
using System.Text.RegularExpressions;

namespace Zeltrak.Game.Tests.Menus;

public sealed class EventEntryTests
{
    private const int Day = 86400;

    /// <summary>
    /// xUnit makes a new instance for each test case, so this preparation and reset run before
    /// every one.
    /// </summary>
    public EventEntryTests()
    {
        GameBoot.Prepare(Scratch.Folder);
        Garrovar.resetgamevalues();
    }

    private static DateTime Now => WallClock.Now;

    /// <summary>
    /// Both opening delays get the same value, so the result doesn't depend on which of them is
    /// read. Each chapter stands for one day of the event's length.
    /// </summary>
    private static DataEvent Installed(string key, int opensAfterSeconds, int days = 3) =>
        new()
        {
            EventKey = key,
            Title = key,
            EventType = DataEvent.DataEventType.INSTALL,
            SecondsToOpenFromInstall = opensAfterSeconds,
            SecondsToOpenFromInstall_TestABBigBalance_2 = opensAfterSeconds,
            list_chapters = [.. Enumerable.Range(0, days).Select(_ => new EventChapterData())],
        };

    private static DataEvent Dated(string key, DateTime day) =>
        new()
        {
            EventKey = key,
            Title = key,
            EventType = DataEvent.DataEventType.DATE,
            AvailableDateMonth = day.Month,
            AvailableDateDay = day.Day,
            list_chapters = [new EventChapterData()],
        };

    private static EventEntryChoice Check(params DataEvent[] events) =>
        EventEntryChoice.Check(new DataEventsList { list_events = [.. events] }, Now);

    /// <summary>
    /// Saves the event as already started at the given time; whether it then counts as running or
    /// finished depends on its number of chapters.
    /// </summary>
    private static void Started(DataEvent e, DateTime at)
    {
        SavedData.SaveInt(EventEntryChoice.StatusKey(e), 2);
        SavedData.SaveInt(EventEntryChoice.StartedKey(e), Garrovar.convert_seconds(at));
    }

    [GameTheory]
    [InlineData(20, EventEntryChoice.Kind.Coming)]
    [InlineData(21, EventEntryChoice.Kind.None)]
    public void A_calendar_event_is_announced_only_within_twenty_days(int daysAhead, EventEntryChoice.Kind shown)
    {
        // A fixed clock keeps the twenty-day limit independent of the day on which the test runs.
        WallClock.Simulate(new DateTimeOffset(2026, 3, 1, 12, 0, 0, TimeSpan.Zero));
        Assert.Equal(shown, Check(Dated("Spring", Now.Date.AddDays(daysAhead))).State);
    }

    /// <summary>
    /// 26 hours are written as 1 day and 02 hours; below a day the text changes to hours and
    /// minutes.
    /// </summary>
    [GameTheory]
    [InlineData(26 * 3600, "CLOSES IN 1\u00A0d\u00A002\u00A0h")]
    [InlineData(5 * 3600 + 7 * 60, "CLOSES IN 05\u00A0h\u00A007\u00A0min")]
    public void A_running_event_counts_down_to_its_end(int secondsLeft, string line)
    {
        var running = Installed("Running", 0);
        SavedData.SaveInt("install_date", Garrovar.datetime_now() - 10 * Day);
        // The event lasts 3 days, so a start at now + secondsLeft - 3 days ends it in secondsLeft.
        // For 26 hours left, that is a start 46 hours ago.
        Started(running, Now.AddSeconds(secondsLeft - 3 * Day));
        var choice = Check(running);
        Assert.Equal((EventEntryChoice.Kind.Running, line), (choice.State, choice.TimeText));
        Assert.Same(running, EventLocalNotificationUtils.CurrentOpened);
    }

    /// <summary>
    /// In every language, the events' countdowns (home's entry and a day's card) write days and hours with the units that the
    /// store's and the tournaments' countdowns write, and not with English letters where the language has its own.
    /// </summary>
    [GameFact]
    public void The_events_countdowns_write_days_and_hours_in_the_units_of_the_language()
    {
        // Drops digits, spaces and colons and keeps the rest, so "1 d 02 h" becomes "d h" and
        // differences in number format don't count.
        static string Units(string text) => string.Join(' ', Regex.Matches(text, @"[^\d\s:]+").Select(unit => unit.Value));
        var span = new TimeSpan(1, 2, 0, 0);
        try
        {
            var unlike = new List<string>();
            foreach (var code in LoadLanguage.Codes)
            {
                LoadLanguage.change_language_to(code);
                var (store, entry, card) = (
                    ConvertTime.TimeSpanToString(span),
                    EventEntryChoice.Remaining(span),
                    event_ui_controller.FormatTimeLeft((long)span.TotalSeconds)
                );
                if (Units(entry) != Units(store) || Units(card) != Units(store))
                    unlike.Add($"{code}: the store writes {store}, home's entry {entry}, a day's card {card}");
            }

            Assert.True(unlike.Count == 0, string.Join('\n', unlike));
        }
        finally
        {
            // The language is shared state, so it is put back even when the assertion fails.
            LoadLanguage.change_language_to(LoadLanguage.English);
        }
    }

    [GameFact]
    public void A_coming_event_counts_down_in_minutes_and_seconds_in_its_last_hour_and_is_left_for_the_reminders()
    {
        var coming = Installed("Coming", Day);
        // The event opens 86400 s after the install, which is set 86400 - 2405 s ago. That leaves
        // 2405 s, or 40 min 5 s.
        SavedData.SaveInt("install_date", Garrovar.datetime_now() - Day + 40 * 60 + 5);
        var choice = Check(coming);
        Assert.Equal("OPENS IN 40\u00A0min\u00A005\u00A0s", choice.TimeText);
        Assert.Equal([coming], EventLocalNotificationUtils.Pending);
    }

    [GameFact]
    public void Rewards_waiting_from_a_finished_event_win_over_a_running_one_and_an_open_event_is_marked_as_shown()
    {
        SavedData.SaveInt("install_date", Garrovar.datetime_now() - 10 * Day);
        var finished = Installed("Finished", 0);
        // Three days of chapters begun five days ago ended two days ago. The running event is
        // passed first below, so list order alone can't make the finished one win.
        Started(finished, Now.AddDays(-5));
        var running = Installed("Running", 0);
        Started(running, Now.AddHours(-1));
        Assert.Equal(
            (EventEntryChoice.Kind.Finished, "GET REWARDS"),
            (Check(running, finished).State, Check(running, finished).TimeText)
        );

        // It opened 60 s after an install ten days ago, and its 30 chapters keep it open now. No
        // start is saved, so it is available and not running.
        var open = Installed("Open", 60, days: 30);
        Assert.Equal(EventEntryChoice.Kind.Available, Check(open).State);
        Assert.Equal(1, SavedData.LoadInt(EventEntryChoice.StatusKey(open), 0));
    }
}
