/*
 * Checks how tournament windows are moved forward, sorted and laid end to end, and what a reset
 * leaves in the player's tournament record. The window tests pass explicit moments, built on one
 * fixed noon, to TournamentUtils instead of reading a clock. CalculateNextDates and
 * GenerateNextDates work out the windows, and the Start and End helpers read them back, so a
 * calculation has to come before those reads. The ordinal tests stand apart and need no prepared
 * game, as they only turn a number into text.
 */
namespace Zeltrak.Game.Tests.Menus;

public sealed class TournamentScheduleTests : PreparedGame
{
    /// <summary>
    /// Lies close to the end of the year, so the sixty-day walk further down also crosses into the
    /// next one.
    /// </summary>
    private static readonly DateTime Now = new(2026, 12, 28, 12, 0, 0, DateTimeKind.Utc);

    private static DataTournament Cup(int id, TournamentPeriodicity every, int next, string start, string end) =>
        new()
        {
            id = id,
            Periodicity = every,
            Next = next,
            DateTimeStringStart = start,
            DateTimeStringEnd = end,
            Difficulty = new TournamentOpponentDifficultyLevel(),
        };

    /// <summary>
    /// The stored date comes back as a Windows file time, a count of 100-nanosecond ticks, and is
    /// turned into a UTC DateTime for comparing.
    /// </summary>
    private static DateTime Start(DataTournament cup) => DateTime.FromFileTimeUtc(TournamentUtils.LoadUTCStartDate(cup, Now));

    private static DateTime End(DataTournament cup) => DateTime.FromFileTimeUtc(TournamentUtils.LoadUTCEndDate(cup, Now));

    /// <summary>
    /// The period is Next times the periodicity. Every 2 weeks from 1 December gives 15 December,
    /// whose window ended on the 17th, then 29 December, which is kept. A month counts as 28 days:
    /// 1 November, 29 November, 27 December. An end equal to the current moment does not count as
    /// ended, and a Next of 0 leaves even a past window where it is.
    /// </summary>
    [GameTheory]
    [InlineData(TournamentPeriodicity.DAILY, 1, "27/12/2026 10:00:00", "27/12/2026 20:00:00", "28/12/2026 10:00:00")]
    [InlineData(TournamentPeriodicity.WEEKLY, 2, "01/12/2026 00:00:00", "03/12/2026 00:00:00", "29/12/2026 00:00:00")]
    [InlineData(TournamentPeriodicity.MONTHLY, 1, "01/11/2026 00:00:00", "05/11/2026 00:00:00", "27/12/2026 00:00:00")]
    [InlineData(TournamentPeriodicity.DAILY, 1, "28/12/2026 08:00:00", "28/12/2026 12:00:00", "28/12/2026 08:00:00")] // ends now: stays
    [InlineData(TournamentPeriodicity.WEEKLY, 0, "01/12/2026 00:00:00", "03/12/2026 00:00:00", "01/12/2026 00:00:00")] // no period
    public void A_window_moves_on_whole_periods_until_it_has_not_ended(
        TournamentPeriodicity every,
        int next,
        string start,
        string end,
        string movedStart
    )
    {
        var cup = Cup(1, every, next, start, end);
        var length =
            ConvertTime.convertStringUTCDateIgnoreYear(end, Now) - ConvertTime.convertStringUTCDateIgnoreYear(start, Now);

        TournamentUtils.CalculateNextDates(cup, Now);

        Assert.Equal(ConvertTime.convertStringUTCDateIgnoreYear(movedStart, Now), Start(cup));
        // Both ends have to move by the same amount, so the length taken from the input strings
        // must survive.
        Assert.Equal(length, End(cup) - Start(cup));
    }

    [GameFact]
    public void The_computing_form_skips_a_running_window_and_saves_nothing()
    {
        var cup = Cup(2, TournamentPeriodicity.DAILY, 1, "28/12/2026 08:00:00", "28/12/2026 20:00:00");
        // Noon lies inside the 08:00 to 20:00 window, yet this overload answers with the next
        // day's start. It hands its result back through out parameters and leaves the saved key
        // for id 2 unwritten.
        TournamentUtils.CalculateNextDates(cup, Now, out var start, out _);
        Assert.Equal(new DateTime(2026, 12, 29, 8, 0, 0, DateTimeKind.Utc), start);
        Assert.False(SavedData.HasData("TOURNAMENT_2_START_DATE"));
    }

    [GameFact]
    public void Windows_sort_by_start_then_the_longer_period_and_never_tie()
    {
        // The daily and the monthly cup share start 10 and end 20, so only the period can separate
        // them; the third wins by its start of 5.
        var daily = new TournamentUtils.DataTournamentSearch(Cup(1, TournamentPeriodicity.DAILY, 1, "", ""), 10, 20);
        var monthly = new TournamentUtils.DataTournamentSearch(Cup(2, TournamentPeriodicity.MONTHLY, 1, "", ""), 10, 20);
        var earlier = new TournamentUtils.DataTournamentSearch(Cup(3, TournamentPeriodicity.DAILY, 1, "", ""), 5, 20);
        List<TournamentUtils.DataTournamentSearch> list = [daily, monthly, earlier];

        list.Sort(TournamentUtils.SortAvailableDataTournamentSearch);

        Assert.Equal([earlier, monthly, daily], list);
        // Even an item compared with itself gives 1, so a result of 0 cannot be used to recognise
        // equal windows.
        Assert.Equal(1, TournamentUtils.SortAvailableDataTournamentSearch(daily, daily));
    }

    [GameFact]
    public void The_shipped_tournaments_take_turns_without_a_gap_or_an_overlap()
    {
        var cups = AssetStore.Load<DataTournaments>(DataTournaments.AssetPath).list_tournaments;
        // A cup with a Next of 0 would stay in the past and leave a hole in the calendar on later
        // days.
        Assert.All(cups, cup => Assert.True(cup.Next >= 1, $"{cup.name} does not repeat"));
        for (var day = 0; day < 60; day++)
        {
            // The time of day varies with the day, to try moments other than noon: day 10 adds 3
            // hours and 10 minutes and gives 15:10.
            var now = Now.AddDays(day).AddHours(day % 7).AddMinutes(day * 7 % 60);
            TournamentUtils.GenerateNextDates(cups, now);
            var windows = cups.Select(cup => (Start: Start(cup), End: End(cup))).OrderBy(window => window.Start).ToList();
            var at = DateTime.SpecifyKind(now, DateTimeKind.Utc);
            // Counted from start up to but not including the end, exactly one window holds every moment.
            Assert.Equal(1, windows.Count(window => window.Start <= at && at < window.End));
            // Pairs each window with its successor; Zip stops at the shorter sequence, so the last
            // window has no pair.
            foreach (var (before, after) in windows.Zip(windows.Skip(1)))
                Assert.True(before.End == after.Start, $"{before} and {after} do not meet");
        }
    }

    [GameFact]
    public void A_reset_record_has_no_entry_and_keeps_the_entry_time()
    {
        // An entry and a rank are set first, so that the values after the reset differ from those
        // before it.
        PlayerDataHelper.SetPlayerEntry(3, Now);
        PlayerDataHelper.SetTournamentRank(2);

        PlayerDataHelper.ResetTournamentData();

        Assert.False(PlayerDataHelper.HasPlayerTookPlaceInTournament());
        Assert.Equal(-1, PlayerDataHelper.LastTournamentPlayed());
        Assert.Equal(999, PlayerDataHelper.GetTournamentRank());
        Assert.Equal(Now, PlayerDataHelper.LastTournamentTimestamp());
        var record = PlayerDataHelper.LoadTournamentData();
        Assert.Matches("^PLAYER1[0-9]{4}$", record.Name);
        Assert.Equal(PlatformServices.Device.Id, record.deviceID);
    }
}

public sealed class OrdinalTests
{
    /// <summary>
    /// The last digit picks the ending unless the last two are 11 to 13, so 101 takes "st" but 111
    /// takes "th". A negative place comes back as its own digits with no ending.
    /// </summary>
    [Theory]
    [InlineData(1, "st")]
    [InlineData(2, "nd")]
    [InlineData(3, "rd")]
    [InlineData(11, "th")]
    [InlineData(12, "th")]
    [InlineData(13, "th")]
    [InlineData(21, "st")]
    [InlineData(22, "nd")]
    [InlineData(101, "st")]
    [InlineData(111, "th")]
    [InlineData(-5, "-5")]
    public void Places_take_their_english_ordinal(int place, string ordinal) =>
        Assert.Equal(ordinal, RivalRankUtils.GetOrdinal(place));
}
