/*
 * Drives the tournament simulation as a scene object, frame by frame, through its population,
 * saving and loading, player updates, and its end. Runners share the local files and the saved
 * data, so one runner can pick up what another left, and several tests use a second runner with
 * another seed to prove that something was read and not generated again. Simulated time advances
 * by a fixed number of minutes a step, or follows a given clock in real-time mode. Starting needs
 * a few frames to run before its result can be examined.
 */
namespace Zeltrak.Game.Tests.Tournaments;

using static SimulationFixture;

public sealed class RunnerTests : PreparedGame
{
    /// <summary>
    /// The seed is fixed so that runs repeat, and a step covers an hour unless told otherwise.
    /// DumpData is off, so a test that cares about the dump has to switch it on.
    /// </summary>
    private static TournamentSimulation Runner(bool realTime = false, int seed = 3, float minutes = 60f) =>
        new SceneObject("Runner").Add(
            TournamentSimulationSetup.Configure(
                new TournamentSimulation
                {
                    FixedSeed = true,
                    Seed = seed,
                    RealTime = realTime,
                    MINUTES_PER_FRAME = minutes,
                    DumpData = false,
                    // The test's own scene, so that an end with nobody listening stays an end.
                    SimulationScene = SceneLoader.Active.Name,
                }
            )
        );

    private static DataTournament Cup() =>
        new()
        {
            id = 4,
            Difficulty = new TournamentOpponentDifficultyLevel(),
            BotsConfiguration = EveryHour(),
        };

    private static void RunUntilEnded(TournamentSimulation runner)
    {
        // Routines left from the start are stopped first, so that a single loop drives the
        // simulation while the frames run.
        runner.StopAllRoutines();
        runner.Run(runner.fakeupdate());
        Frames.RunUntil(() => runner.Tournament!.Ended, 120f);
    }

    [GameFact]
    public void A_missing_population_is_made_from_a_name_list_and_read_back_the_next_time()
    {
        var first = Runner();
        first.LoadUsers();
        Assert.True(StorageUtils.ExistsLocal("users.json"));
        Assert.InRange(first.Users!.users.Count, 3000, 3700);
        Assert.DoesNotContain(first.Users.users, u => u.Name.Contains("  "));

        // Another seed would make other names, so equal names prove that the second runner read
        // the file.
        var second = Runner(seed: 99);
        second.LoadUsers();
        Assert.Equal(first.Users.users.Select(u => u.Name), second.Users!.users.Select(u => u.Name));
    }

    [GameFact]
    public void An_unreadable_population_is_made_anew_without_touching_the_players_record()
    {
        SavedData.SaveInt("PlayerTournamentPoints", 1500);
        SavedData.SaveInt("TournamentID", 4);
        SavedData.SaveBool("Tournament_PendingRewards", true);
        StorageUtils.WriteAllTextLocal("users.json", "{ not json");
        // This holds a saved tournament that belongs to the population being replaced. It must go
        // with it, while the player's own saved values must stay.
        StorageUtils.WriteAllTextLocal("tournament.json", "{}");

        var runner = Runner();
        runner.LoadUsers();

        Assert.NotEmpty(runner.Users!.users);
        Assert.False(StorageUtils.ExistsLocal("tournament.json"));
        Assert.Equal(
            (1500, 4, true),
            (
                SavedData.LoadInt("PlayerTournamentPoints", 0),
                SavedData.LoadInt("TournamentID", 0),
                SavedData.LoadBool("Tournament_PendingRewards", false)
            )
        );
    }

    [GameFact]
    public void A_started_tournament_saves_loads_and_keeps_the_player_last()
    {
        var runner = Runner();
        runner.StartSimulation(Cup(), Monday, Monday.AddDays(2), Monday);
        Frames.Run(5);
        var s = runner.Tournament!;
        // Five frames amount to one step of sixty minutes here, not five.
        Assert.Equal(TimeSpan.FromHours(1), s.ElapsedTime);
        // The entries keep the player in the last slot whatever the score, while the ranking is a
        // separate list ordered by position from 1.
        Assert.Same(runner.PlayerEntry!.User, s.entries[^1]);
        Assert.Equal(s.entries.Count, runner.LeaderboardsRanking.Count);
        Assert.Equal(Enumerable.Range(1, s.entries.Count), runner.LeaderboardsRanking.Select(row => row.Entry.Position));

        runner.PauseCurrentSimulation();
        var again = Runner(seed: 8);
        // The second runner is given the population before loading. Its seed differs, so equal
        // scores must come from the saved tournament.
        again.users = runner.users;
        Assert.True(again.LoadSimulation());
        Assert.Equal(s.entries.Select(e => e.Score), again.Tournament!.entries.Select(e => e.Score));
        // Total leaves out the player, who is the one extra entry.
        Assert.Equal(s.Total + 1, again.Tournament.entries.Count);
    }

    [GameFact]
    public void A_players_update_from_before_the_simulated_now_changes_nothing_and_takes_the_simulations_points()
    {
        var runner = Runner();
        runner.StartSimulation(Cup(), Monday, Monday.AddDays(2), Monday);
        Frames.Run(3);
        var record = new PlayerData { Name = "ME", Score = 700 };
        // The simulation has already moved past ten minutes, so this update is out of date. The
        // record is corrected to the simulation's 0 points instead of bringing in its 700.
        runner.UpdatePlayerData(record, Monday.AddMinutes(10));
        Assert.Equal(0, record.Score);
        Assert.Equal(0, runner.Tournament!.entries[^1].Score);

        // Two hours is not before the simulated now, so this time the record's points are taken
        // over.
        runner.UpdatePlayerData(record = new PlayerData { Name = "ME", Score = 700 }, Monday.AddHours(2));
        Assert.Equal(700, runner.Tournament.entries[^1].Score);
    }

    [GameFact]
    public void Two_runners_with_one_seed_play_the_same_tournament()
    {
        SavedData.SaveString("nickname", "ME");
        // This runner leaves a population behind, so that both runners below read the same users
        // instead of one making them and the other loading them.
        Runner(seed: 1).LoadUsers();
        var (a, b) = (Runner(seed: 21), Runner(seed: 21));
        a.LoadUsers();
        b.LoadUsers();
        a.StartSimulation(Cup(), Monday, Monday.AddDays(1), Monday);
        // The first tournament is played to its end before the second starts, so the two do not
        // run at the same time over the same saved state.
        RunUntilEnded(a);
        b.StartSimulation(Cup(), Monday, Monday.AddDays(1), Monday);
        RunUntilEnded(b);
        Assert.Equal(
            a.Tournament!.entries.Select(e => (e.Username, e.Score, e.Params?.MinutesOffset)),
            b.Tournament!.entries.Select(e => (e.Username, e.Score, e.Params?.MinutesOffset))
        );
    }

    [GameTheory]
    [InlineData(3, false, false)] // under the five minutes: no step
    [InlineData(-30, false, false)] // before the simulated now: no step
    [InlineData(30, true, false)]
    [InlineData(48 * 60, true, false)] // at the end itself: a step, still running
    [InlineData(48 * 60 + 1, true, true)]
    public void A_real_time_update_steps_when_enough_time_has_passed_or_the_end_has_come(int minutes, bool steps, bool ends)
    {
        var runner = Runner(realTime: true);
        runner.StartSimulation(Cup(), Monday, Monday.AddDays(2), Monday);
        // The start is left to finish first. In real-time mode it takes no step itself, so any
        // elapsed time below comes from the update.
        Frames.Run(2);
        // The cup lasts two days, 2880 minutes. Exactly at the end the update still only steps;
        // one minute later it also ends the tournament.
        runner.Run(runner.UpdateTournament(Monday.AddMinutes(minutes)));
        Frames.Run(5);
        Assert.Equal(steps, runner.Tournament!.ElapsedTime > TimeSpan.Zero);
        Assert.Equal(ends, runner.Tournament.Ended);
    }

    [GameFact]
    public void An_end_that_nobody_hears_outside_its_scene_is_told_again_later()
    {
        var runner = Runner();
        // The runner's scene is now another than the active one, and nobody listens for the end.
        // Twenty frames are plenty for a cup of three steps, yet it must stay unended.
        runner.SimulationScene = "tournament";
        runner.StartSimulation(Cup(), Monday, Monday.AddHours(3), Monday);
        runner.Run(runner.fakeupdate());
        Frames.Run(20);
        Assert.False(runner.Tournament!.Ended);

        var heard = 0;
        runner.Simulation_Finished += () => heard++;
        // Now that there is a listener, another run tells the end, exactly once, and the
        // tournament counts as ended.
        runner.Run(runner.fakeupdate());
        Frames.Run(5);
        Assert.Equal((true, 1), (runner.Tournament.Ended, heard));
    }

    [GameFact]
    public void A_runner_without_a_tournament_writes_nothing_when_it_goes()
    {
        var runner = Runner();
        // The dump is switched on so that missing files are due to there being no tournament, not
        // to the setting.
        runner.DumpData = true;
        runner.Object.DestroyNow();
        Assert.False(StorageUtils.ExistsLocal("tournament.json"));
        Assert.False(StorageUtils.ExistsLocal("tournament_results.json"));
    }
}
