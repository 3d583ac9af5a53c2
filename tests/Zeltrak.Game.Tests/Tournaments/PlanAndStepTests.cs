/*
 * Checks how a user's day is planned and how time steps turn the plan into wins, losses and score.
 * A plan holds 24 slots of games, the user's minute and the last slot played; the Recalculate
 * methods fill it and the Simulate methods play the slots that have come due. Tests of single
 * users use scripted or seeded draws to make results exact, while those of whole tournaments drive
 * the sliced step by hand through its enumerator. LastHourPlayed links both halves: a new plan
 * sets it to -1, and playing moves it forward.
 */
namespace Zeltrak.Game.Tests.Tournaments;

using static SimulationFixture;

public sealed class PlanAndStepTests
{
    private static readonly double[] EvenSplit = [0.5, 0.25, 0.25];

    [Fact]
    public void A_users_time_zone_moves_its_hours_and_a_closed_hour_takes_no_draw()
    {
        var bots = EveryHour();
        bots.PlayTimeBuckets = new bool[24];
        bots.PlayTimeBuckets[21] = true;
        var entry = Entry(0, EvenSplit);
        entry.User!.TimeZone = 5;
        // Counts the draws taken, so a draw for any of the 23 closed hours would show in the
        // total.
        var random = new ScriptedRandom();

        UserGenerator.RecalculateParams(random, entry, Holding(entry), bots);

        // Hour 2 of a user five hours ahead is slot 21; the split, the minute, the decision and the wins: five draws.
        Assert.Equal(5, random.Taken);
        Assert.Equal(-1, entry.Params!.LastHourPlayed);
        // Just one slot is open, so it must hold the day's whole total: two games, won or lost.
        Assert.Equal(entry.Params.TotalWins, entry.Params.Wins[21]);
        Assert.Equal(2, entry.Params.Wins[21] + entry.Params.Loses[21]);
    }

    [Fact]
    public void A_kind_beyond_hard_gets_an_empty_plan_with_a_fresh_split()
    {
        // Kind 3 lies past the hard users' 2. It gets no games, yet its split is still drawn anew
        // and so differs from the one it came with.
        var entry = Entry(3, EvenSplit);
        UserGenerator.RecalculateParams(new Random(2), entry, Holding(entry), EveryHour());
        Assert.Equal(0, entry.Params!.Wins.Sum(w => w) + entry.Params.Loses.Sum(l => l));
        Assert.NotEqual(EvenSplit, entry.Params.GamesDistribution);
    }

    public static TheoryData<string> Planners => ["weekday", "weekend", "whole weekday", "whole weekend"];

    // A new day's plan is the plan a user without one would get from the same draws, whatever the old plan held: slots
    // still full in hours now closed, its total, its last hour, its minute and the third share of its split.
    [Theory]
    [MemberData(nameof(Planners))]
    public void A_new_plan_keeps_nothing_of_the_old_one(string planner)
    {
        var bots = EveryHour(5f);
        // Weekdays open slots 0, 3, 6 and so on, weekends 1, 5, 9 and so on. The masks differ so
        // that a planner reading the wrong one is caught.
        bots.PlayTimeBuckets = [.. Enumerable.Range(0, 24).Select(slot => slot % 3 == 0)];
        bots.PlayTimeBucketsWeekend = [.. Enumerable.Range(0, 24).Select(slot => slot % 4 == 1)];
        // Each field is given a stale value that a planner could leave behind by accident; the
        // lines below fill the slots and the total likewise.
        var held = Entry(2, [0.1, 0.2, 0.7], lastHour: 7, minutes: 50);
        held.User!.TimeZone = 5;
        Array.Fill(held.Params!.Wins, (byte)5);
        Array.Fill(held.Params.Loses, (byte)4);
        held.Params.TotalWins = 99;
        // Has no plan, so the planner must make one. Sharing the user keeps kind and time zone
        // equal, leaving the old plan as the only difference.
        var fresh = new FakeUserEntry { User = held.User };
        // Two generators with the same seed give both users the same draws; a single shared one
        // would give them different plans.
        var (heldDraws, freshDraws) = (new Random(3), new Random(3));

        Plan(planner, heldDraws, held, bots);
        Plan(planner, freshDraws, fresh, bots);

        var (plan, want) = (held.Params!, fresh.Params!);
        Assert.Equal(want.Wins, plan.Wins);
        Assert.Equal(want.Loses, plan.Loses);
        Assert.Equal(want.GamesDistribution, plan.GamesDistribution);
        // A last hour of -1 means that nothing of the new day has been played, so slot 0 is still
        // to come.
        Assert.Equal((-1, want.MinutesOffset, want.TotalWins), ((int)plan.LastHourPlayed, plan.MinutesOffset, plan.TotalWins));
        Assert.Equal(want.Wins.Sum(w => w), plan.TotalWins);
        var open = planner.EndsWith("weekday") ? bots.PlayTimeBuckets : bots.PlayTimeBucketsWeekend;
        // An open slot holds exactly five games and a closed one none, even where the old plan had
        // nine.
        Assert.Equal(open.Select(hour => hour ? 5 : 0), plan.Wins.Zip(plan.Loses, (w, l) => w + l));
        // Equal next values show that both planners took the same number of draws, so an old plan
        // does not shift the plans of users behind it.
        Assert.Equal(freshDraws.Next(), heldDraws.Next());
    }

    /// <summary>
    /// Runs the planner of that name on a tournament holding only this entry. The last name falls
    /// to the default arm, so a name added to Planners needs its own case or it would run the whole
    /// weekend planner.
    /// </summary>
    private static void Plan(string planner, Random rand, FakeUserEntry entry, TournamentsBotsData bots)
    {
        var s = Holding(entry);
        switch (planner)
        {
            case "weekday":
                UserGenerator.RecalculateParams(rand, entry, s, bots);
                break;
            case "weekend":
                UserGenerator.RecalculateParamsForWeekend(rand, entry, s, bots);
                break;
            case "whole weekday":
                UserGenerator.RecalculateParamsForAWholeDay(rand, entry, s, bots);
                break;
            default:
                UserGenerator.RecalculateParamsForWeekendForAWholeDay(rand, entry, s, bots);
                break;
        }
    }

    [Fact]
    public void A_days_turn_plans_thousands_of_users_anew_without_garbage()
    {
        var bots = EveryHour();
        var s = Tournament(Population(3000), 2500, Monday, bots);
        var warm = Tournament(Population(300), 200, Monday, bots);
        // Run once on a small field first, so that one-time allocations such as compilation and
        // static data fall outside the measurement.
        TurnDay(warm, bots);

        // The counter covers this thread only and includes memory already collected, so even
        // short-lived objects count. With 2,250 simulated users the limit is 225 bytes, less than
        // one dropped plan.
        var before = GC.GetAllocatedBytesForCurrentThread();
        TurnDay(s, bots);
        var made = GC.GetAllocatedBytesForCurrentThread() - before;

        // A plan dropped for each user came to some 240 bytes a user.
        Assert.InRange(made, 0, s.Simulated / 10);
        Assert.All(s.entries.Take(s.Simulated), e => Assert.InRange(e.Params!.LastHourPlayed, 0, 1));
    }

    // The slice of a step across midnight, as the sliced step runs it, without its routine.
    private static void TurnDay(Simulation s, TournamentsBotsData bots)
    {
        // Set by hand to agree with the end of the step, 25 hours after the Monday start, since
        // the routine that runs the slices is not used here.
        s.ElapsedTime = TimeSpan.FromHours(25);
        UserGenerator.SimulateTimeStep(s, 0, s.Simulated, Monday.AddHours(23), Monday.AddHours(25), bots);
    }

    // The games-per-hour curve's mode is the wins' mode; the drawn wins round halves to even, and the losses fill up to the cap.
    [Theory]
    [InlineData(6f, 1.0, 6, 0)]
    [InlineData(5f, 0.5, 2, 3)] // Tri(0, 5, 5) at u = 0.25 is 2.5: two wins
    [InlineData(5.7f, 0.7, 5, 0)] // 5.7 - 5 truncates to 0
    [InlineData(5.7f, 0.99, 6, 0)] // and so does 5.7 - 6
    public void A_playing_hour_holds_the_curves_end_value_in_games(float cap, double u, int wins, int loses)
    {
        var bots = EveryHour(cap);
        bots.PlayTimeBuckets = new bool[24];
        bots.PlayTimeBuckets[0] = true;
        var entry = Entry(1, EvenSplit);
        // With the mode at the cap, the drawn value is cap x sqrt(u). For 5.7 and 0.7 that is
        // 4.77, rounded to 5; for 5.7 and 0.99 it is 5.67, rounded to 6. The case marked 0.5 is
        // drawn with 0.25 to land on 2.5.
        var draws = u == 0.5 ? 0.25 : u;
        // The fifth value is the wins draw; the four before it go to the split, the minute and the
        // decision. Only slot 0 is open, so no further draws are needed.
        UserGenerator.RecalculateParams(new ScriptedRandom(0.5, 0.5, 0.1, 0.5, draws), entry, Holding(entry), bots);
        Assert.Equal((wins, loses), ((int)entry.Params!.Wins[0], (int)entry.Params.Loses[0]));
    }

    /// <summary>
    /// Slots fill up to 12 games. After hour 21, slot 22 goes from 10 to 12, slot 23 is full, and
    /// the remaining three of five wins wrap to slot 0. Last hours 23 and -1 both start at slot 0,
    /// a slot already above 12 is passed over unchanged, and a negative count adds nothing.
    /// </summary>
    [Theory]
    [InlineData(21, new[] { 22, 10, 23, 12 }, 5, new[] { 22, 12, 23, 12, 0, 3 })]
    [InlineData(23, new int[0], 4, new[] { 0, 4 })]
    [InlineData(-1, new int[0], 4, new[] { 0, 4 })]
    [InlineData(-1, new[] { 0, 13 }, 4, new[] { 0, 13, 1, 4 })]
    [InlineData(5, new int[0], -2, new int[0])]
    public void Results_fill_the_hours_to_come_first_and_then_wrap(int lastHour, int[] held, int wins, int[] expected)
    {
        var entry = Entry(0, EvenSplit, (sbyte)lastHour);
        // The array holds pairs of slot and games. They are stored as losses so that the sum of
        // wins at the end counts only what was distributed.
        for (var i = 0; i < held.Length; i += 2)
            entry.Params!.Loses[held[i]] = (byte)held[i + 1];
        UserGenerator.DistributeWinsAlongHours(entry, Holding(entry), wins);
        for (var i = 0; i < expected.Length; i += 2)
            Assert.Equal(expected[i + 1], entry.Params!.Wins[expected[i]] + entry.Params.Loses[expected[i]]);
        Assert.Equal(Math.Max(0, wins), entry.Params!.Wins.Sum(w => w));
    }

    [Fact]
    public void An_hour_counts_at_the_users_minute_and_every_earlier_hour_once_a_later_one_has_begun()
    {
        var entry = Entry(0, EvenSplit, lastHour: 1, minutes: 20);
        for (var slot = 2; slot <= 7; slot++)
            entry.Params!.Wins[slot] = 1;
        var s = Holding(entry);

        // At 2:10 the user's minute, 20, has not come, so hour 2 does not count yet.
        UserGenerator.SimulateUserTimeStep(entry, new TimeSpan(2, 10, 0), s, null);
        Assert.Equal((1, 0), (entry.Params!.LastHourPlayed, entry.Wins));
        // At 7:05 hours 2 to 6 are over and count whatever the minute, giving five wins; hour 7
        // waits for 7:20, and that exact minute is enough.
        UserGenerator.SimulateUserTimeStep(entry, new TimeSpan(7, 5, 0), s, null);
        Assert.Equal((6, 5), (entry.Params.LastHourPlayed, entry.Wins));
        UserGenerator.SimulateUserTimeStep(entry, new TimeSpan(7, 20, 0), s, null);
        Assert.Equal((7, 6), (entry.Params.LastHourPlayed, entry.Wins));
    }

    [Fact]
    public void Wins_split_by_the_users_shares_and_score_by_kind_and_multiplier()
    {
        // Four wins split 2 medium, 1 hard, 1 easy: a hard user scores 2 x (250 + 2 x 500 + 900).
        var hard = Entry(2, [0.5, 0.5, 0.5], lastHour: 0);
        hard.Params!.Wins[1] = 4;
        UserGenerator.SimulateCompleteDay(hard, Holding(hard), null);
        // The three kinds add up to the four wins: 2 x (250 + 1000 + 900) = 4300.
        Assert.Equal((4300, 2, 1, 1, 4), (hard.WinsScore, hard.Medium, hard.Hard, hard.Easy, hard.Wins));

        // Three wins with shares 0.5, 0.25, 0.25: round(1.5) = 2 medium, round(0.5) = 0 hard, one easy.
        var medium = Entry(1, EvenSplit, lastHour: 0);
        medium.Params!.Wins[1] = 3;
        medium.Params.Loses[1] = 2;
        UserGenerator.SimulateCompleteDay(medium, Holding(medium), null);
        Assert.Equal((2, 0, 1), (medium.Medium, medium.Hard, medium.Easy));
        Assert.Equal(medium.WinsScore + medium.LosesScore, medium.Score);
        // Points for losses are drawn, so only their range can be checked for the two lost games.
        Assert.InRange(medium.LosesScore, 0, 500 + 250);
        // Playing out the whole day leaves the last hour at 0, although slot 1 has been played.
        Assert.Equal(0, medium.Params.LastHourPlayed);
    }

    [Fact]
    public void A_player_sets_the_points_of_every_win()
    {
        var entry = Entry(1, [1, 0, 0], lastHour: 0);
        entry.Params!.Wins[1] = 2;
        var s = Holding(entry);
        // With a player present his tier sets the points: two wins at 100 give 200. The split puts
        // both wins into one kind, so one tier value is enough.
        s.player = new PlayerData { tier = new Tier { winPointsOp2 = 100 } };
        UserGenerator.SimulateCompleteDay(entry, s, null);
        Assert.Equal(200, entry.WinsScore);
    }

    [Fact]
    public void The_sliced_step_takes_a_frame_for_each_thousand_users_and_sees_one_day_boundary()
    {
        // The ratio makes exactly 2,500 simulated users, which is two full slices of a thousand
        // and a rest.
        var s = Tournament(Population(6000), 2800, Monday, EveryHour(), simulated: 2500.0 / 2800);
        Assert.Equal(2500, s.Simulated);
        var step = UserGenerator.SimulateTimeStep(s, Monday, Monday.AddHours(25), EveryHour());
        var frames = 0;
        // The routine pauses between slices, so three slices give two pauses and the third call
        // runs to the end.
        while (step.MoveNext())
            frames++;

        Assert.Equal(2, frames);
        Assert.Equal((1, false), (s.SimulationDays, s.Ended));
        // At 1.01:00 each simulated user has its new day's plan and has played hour 0, and hour 1 when its minute is 0.
        Assert.All(s.entries.Take(s.Simulated), e => Assert.InRange(e.Params!.LastHourPlayed, 0, 1));
        Assert.True(s.entries.Take(s.Simulated).Sum(e => e.Wins) > 0);
        // Copied to a list at once, because a lazy query would read the scores after the next step
        // and compare them with themselves.
        var padding = s.entries.Skip(s.Simulated + s.CopyCatsEntries).Select(e => e.Score).ToList();
        Drain(UserGenerator.SimulateTimeStep(s, Monday.AddHours(25), Monday.AddHours(30), EveryHour()));
        Assert.Equal(padding, s.entries.Skip(s.Simulated + s.CopyCatsEntries).Select(e => e.Score));
    }

    [Fact]
    public void A_step_to_the_end_leaves_it_running_and_the_next_one_ends_it_once()
    {
        var s = Tournament(Population(400), 100, Monday, EveryHour(), days: 1);
        var ends = 0;
        s.SimulationEnded += () => ends++;
        // Arriving exactly at the end time does not end the tournament; a step that starts there
        // does. The repeated call then raises no second event, and the elapsed time stays at one
        // day instead of growing by the three hours.
        Drain(UserGenerator.SimulateTimeStep(s, Monday, s.EndTime, EveryHour()));
        Assert.False(s.Ended);
        Drain(UserGenerator.SimulateTimeStep(s, s.EndTime, s.EndTime.AddHours(3), EveryHour()));
        Drain(UserGenerator.SimulateTimeStep(s, s.EndTime, s.EndTime.AddHours(3), EveryHour()));
        Assert.Equal((true, 1, TimeSpan.FromDays(1)), (s.Ended, ends, s.ElapsedTime));
    }

    [Fact]
    public void Skipped_days_are_planned_and_played_whole_and_the_debug_step_tells_each_new_day()
    {
        var s = Tournament(Population(400), 100, Monday, EveryHour(), days: 5);
        var days = 0;
        s.SimulationDayEvent += () => days++;
        // Three midnights are crossed in a single step, so the day count rises by three while the
        // event is raised once.
        UserGenerator.SimulateCompleteTimeStep(s, Monday, Monday.AddDays(3).AddMinutes(10), EveryHour());
        Assert.Equal((3, 1), (s.SimulationDays, days));
        // Three whole days of two games an hour each.
        Assert.All(s.entries.Take(s.Simulated), e => Assert.InRange(e.Wins, 1, 3 * 24 * 2 + 2));
        // No player has been added whose score could rise, so the copycats have no results to
        // play.
        Assert.Equal(0, s.entries.Skip(s.Simulated).Take(s.CopyCatsEntries).Sum(e => e.Wins));
    }

    /// <summary>
    /// Runs a routine to its end without frames. Calling an iterator method alone executes nothing;
    /// its body runs only as MoveNext is called.
    /// </summary>
    private static void Drain(IEnumerator routine)
    {
        while (routine.MoveNext()) { }
    }
}
