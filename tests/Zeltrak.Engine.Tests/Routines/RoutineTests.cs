/*
 * Checks timing and ownership of routines and delayed calls, and the clocks they run on. A test
 * starts work on the shared owner, moves the game by whole frames of a 60th of a second or by
 * GameLoop.Step with a chosen length, and then reads ticks or a clock. Tick counts once as it is
 * started and once more after each wait, so an expected number includes that first tick. Tests of
 * delayed calls pass Count instead, which adds one per call.
 */
namespace Zeltrak.Engine.Tests;

public class RoutineTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each case, so the owner and the count start
    /// afresh.
    /// </summary>
    private readonly Probe owner = new SceneObject("owner").Add<Probe>();
    private int ticks;

    /// <summary>
    /// Frames last 1/60 s, so 0.5 s takes 30 of them, and 120 at a scale of 0.25. A real wait
    /// ignores the scale and ends after 30 even at scale 0, while a wait of 0 s still costs one
    /// frame.
    /// </summary>
    [GameTheory]
    [InlineData(0f, 1f, false, 1)]
    [InlineData(0.5f, 1f, false, 30)]
    [InlineData(0.5f, 0.25f, false, 120)]
    [InlineData(0.5f, 0f, true, 30)]
    public void A_wait_lasts_its_time_and_at_least_a_frame(float seconds, float scale, bool real, int frames)
    {
        Time.Scale = scale;
        owner.Run(Tick(real ? Wait.RealSeconds(seconds) : Wait.Seconds(seconds)));
        Frames.Run(frames - 1);
        Assert.Equal(1, ticks);
        Frames.Run();
        Assert.Equal(2, ticks);
    }

    [GameFact]
    public void A_routine_survives_disabling_but_not_deactivation()
    {
        owner.Run(Tick(null));
        owner.Enabled = false;
        Frames.Run();
        owner.Object.Active = false;
        // Run on an inactive object gives back a routine that is already over and never enters
        // Tick, so ticks stays at 2. Reactivation does not bring the first routine back either.
        Assert.False(owner.Run(Tick(null)).IsRunning);
        owner.Object.Active = true;
        Frames.Run(3);
        Assert.Equal(2, ticks);
    }

    [GameFact]
    public void A_stopped_routine_runs_on_to_its_wait_and_its_child_outlives_it()
    {
        Routine? parent = null;
        IEnumerator Parent()
        {
            // This yield lets Run return and fill parent before the next line uses it.
            yield return null;
            parent!.Stop();
            // Stop does not break off the step under way: the child still starts here and ticks in
            // frames 1, 2 and 3. The parent never resumes, or ticks would turn negative.
            yield return owner.Run(Tick(null));
            ticks = -100;
        }
        parent = owner.Run(Parent());
        Frames.Run(3);
        Assert.Equal(3, ticks);
    }

    [GameFact]
    public void A_waiting_routine_goes_on_in_the_frame_in_which_the_other_ends()
    {
        IEnumerator Short()
        {
            yield return null;
        }
        IEnumerator Outer()
        {
            yield return Short();
            yield return owner.Run(Short());
            // The first Short ends in frame 1 and the second, started in that same frame, in frame
            // 2. A frame lost at either hand-over would give more than 2.
            ticks = Time.FrameCount;
        }
        owner.Run(Outer());
        Frames.Run(5);
        Assert.Equal(2, ticks);
    }

    [GameFact]
    public void Repeating_calls_end_only_when_their_method_is_cancelled()
    {
        // Calls come at 1, 1.5 and 2 s, which makes three. Stopping routines or cancelling another
        // method leaves them running.
        owner.CallEvery(0.5f, Count, firstAfter: 1f);
        owner.StopAllRoutines();
        owner.CancelCalls(owner.StopAllRoutines);
        Frames.RunFor(2f);
        owner.CancelCalls(Count);
        Frames.RunFor(2f);
        Assert.Equal(3, ticks);
    }

    [GameFact]
    public void A_call_set_every_frame_runs_once_for_each_setting_and_a_cancelled_one_never()
    {
        for (var frame = 0; frame < 10; frame++)
        {
            // The delay spans three frames, so several calls are pending at once; a new one must
            // not replace those before it.
            owner.CallAfter(0.05f, Count);
            Frames.Run(1);
        }
        Frames.RunFor(0.2f);
        Assert.Equal(10, ticks);

        owner.CallAfter(0.05f, Count);
        owner.CancelCalls(Count);
        Frames.RunFor(0.2f);
        owner.CallAfter(0.05f, owner.StopAllRoutines);
        Frames.RunFor(0.2f);
        Assert.Equal((10, false), (ticks, owner.IsCallPending()));
    }

    [GameFact]
    public void A_stall_is_capped_and_physics_keeps_its_own_step()
    {
        owner.Run(Tick(Wait.PhysicsStep));
        Time.PhysicsStep = 0.03f;
        // The 2 s step counts in full on the real clock but as 0.25 s on the other two. That holds
        // eight whole physics steps of 0.03 s, so ticks is 1 + 8 = 9. PerFrame gives 0.25 × 60 =
        // 15.
        GameLoop.Step(2f);
        Assert.Equal((0.25f, 2f, 0.25f, 9), (Time.Now, Time.RealNow, Time.LiveNow, ticks));
        Assert.Equal(15f, Time.PerFrame(1f), 1e-4f);
    }

    /// <summary>
    /// A machine too busy for ten frames a second still shows the game moving at its own pace, and every timed answer (a
    /// wait, a delayed call) comes after its seconds of real time, not later; only a frame slow enough to be a stall is cut.
    /// </summary>
    [GameTheory]
    [InlineData(5)]
    [InlineData(8)]
    [InlineData(60)]
    public void At_a_low_frame_rate_the_game_keeps_to_real_time(int framesPerSecond)
    {
        // Stays below the accepted range if the call never comes.
        var calledAt = -1f;
        owner.CallAfter(2f, () => calledAt = Time.RealNow);
        for (var frame = 0; frame < 3 * framesPerSecond; frame++)
            GameLoop.Step(1f / framesPerSecond);
        Assert.Equal(3f, Time.Now, 1e-3f);
        Assert.InRange(calledAt, 2f, 2f + 1.01f / framesPerSecond);
    }

    [GameFact]
    public void A_preparation_takes_a_step_a_frame_after_its_first_and_a_failing_step_ends_alone()
    {
        var done = new List<int>();
        IEnumerable<Action> Steps()
        {
            yield return () => done.Add(1);
            yield return () => throw new InvalidOperationException("broken step");
            yield return () => done.Add(3);
        }
        new SceneObject("preparing").Add(new Preparation { Steps = Steps });

        // The first frame runs no step. The second runs step 1, the third throws, and the fourth
        // still reaches step 3.
        Frames.Run();
        Assert.Empty(done);
        Frames.Run();
        Assert.Equal([1], done);
        Frames.Run(2);
        Assert.Equal([1, 3], done);
        Errors.Expect("broken step");
    }

    [GameFact]
    public void Without_a_window_every_clock_moves_a_60th_of_a_second_a_frame_however_long_the_machine_takes()
    {
        var (game, real) = (Time.Now, Time.RealNow);
        for (var frame = 0; frame < 6; frame++)
        {
            // A machine busy with other work takes longer over a frame, and the game must not see it.
            Thread.Sleep(frame % 2 * 40);
            GameLoop.Step();
        }
        Assert.Equal(0.1f, Time.Now - game, 1e-5f);
        Assert.Equal(0.1f, Time.RealNow - real, 1e-5f);
    }

    [GameFact]
    public void A_restart_sets_the_clocks_back_to_0_while_waits_and_the_date_go_on()
    {
        Frames.RunFor(1.5f);
        owner.Run(Tick(Wait.Seconds(0.5f)));
        owner.CallAfter(0.5f, Count);
        var date = WallClock.UtcNow;
        Time.Restart();
        Assert.Equal((0f, 0f, 0f, 0f, 1), (Time.Now, Time.UnscaledNow, Time.RealNow, Time.LiveNow, ticks));

        // Stops one frame short of the wait's end, 29 frames after the restart. The next frame
        // brings both the routine's tick and the call, taking ticks from 1 to 3.
        Frames.RunFor(0.5f - Time.ReferenceFrame);
        Assert.Equal(1, ticks);
        Frames.Run();
        Assert.Equal(3, ticks);
        Assert.Equal(0.5f, Time.Now, 1e-5f);
        Assert.Equal(date.AddSeconds(0.5), WallClock.UtcNow, TimeSpan.FromMilliseconds(1));
    }

    [GameFact]
    public void A_date_at_the_calendars_end_or_moved_past_it_stays_at_the_latest_and_a_year_of_arithmetic_fits()
    {
        WallClock.Simulate(new DateTimeOffset(9999, 12, 31, 23, 59, 59, TimeSpan.Zero));
        Frames.RunFor(1f);
        Assert.Equal(WallClock.Latest, WallClock.UtcNow);
        Assert.Equal(WallClock.Latest.Year - 1, WallClock.Now.AddYears(-1).Year);

        WallClock.Shift(TimeSpan.MaxValue);
        // AddDays throws beyond the calendar's end, so Latest has to lie at least 364 days before
        // it.
        Assert.Equal(WallClock.Latest, WallClock.UtcNow.AddDays(364).AddDays(-364));
        WallClock.Shift(TimeSpan.MinValue);
        WallClock.Shift(TimeSpan.MinValue);
        Assert.Equal(WallClock.Earliest, WallClock.UtcNow);
        // The overshoot of the two huge shifts is not saved up: one day forward counts from
        // Earliest itself.
        WallClock.Shift(TimeSpan.FromDays(1));
        Assert.Equal(WallClock.Earliest.AddDays(1), WallClock.UtcNow);
    }

    private void Count() => ticks++;

    private IEnumerator Tick(Wait? wait)
    {
        while (true)
        {
            ticks++;
            yield return wait;
        }
    }
}
