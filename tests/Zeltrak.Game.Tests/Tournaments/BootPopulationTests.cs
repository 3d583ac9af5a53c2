/*
 * Checks the state that the boot and the tournament runner leave in storage: the generated user
 * list, the binary copies of a tournament and its population, and the dates of tournament windows.
 * The tests call the boot and runner methods directly, then read the results back through
 * StorageUtils, UserGenerator or TournamentUtils. Files and dates are shared between calls, so the
 * date tests clear the tournament data before they generate, and read only what the given moment
 * produced.
 */
namespace Zeltrak.Game.Tests.Tournaments;

using static SimulationFixture;

public sealed class BootPopulationTests : PreparedGame
{
    [GameFact]
    public void The_boot_makes_the_population_from_the_second_list_once()
    {
        var boot = new SceneObject("Boot").Add(new introScript { UsersHardPerc = Fixed(0.1), UsersMidPerc = Fixed(0.4) });
        boot.CreateUsers();
        // Read back from the stored file, so the counts below also cover the JSON form and not
        // just the generator's memory.
        var made = UserGenerator.LoadUsersListFromJson("users.json")!;
        var named = AssetStore
            .Load<TextAsset>("Tournaments/players2")
            .Text.Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Length;
        // The population is one user for each non-empty line of the name list plus a fixed number
        // of anonymous ones.
        Assert.Equal(named + UserGenerator.ANONYMOUS_USERS, made.users.Count);
        // The cast drops the fraction: a tenth of 1,234 users would be 123 hard ones.
        Assert.Equal((int)(0.1 * made.users.Count), made.hard.Count);

        // The marker text would be overwritten if CreateUsers generated again, so finding it
        // unchanged shows that an existing list is kept.
        StorageUtils.WriteAllTextLocal("users.json", "{}");
        boot.CreateUsers();
        Assert.Equal("{}", StorageUtils.ReadAllTextLocal("users.json"));
    }

    [GameFact]
    public void The_binary_forms_keep_the_tournament_and_the_population()
    {
        var runner = new SceneObject("Runner").Add(new TournamentSimulation { SaveSimulation = false, DumpData = false });
        runner.users = Population(600);
        runner.tournament = Tournament(runner.users, 200, Monday, EveryHour());
        runner.savebinary(false);
        runner.saveusersbinary(runner.users, false);
        // Holds the tournament from before the load, since the assertions read runner.tournament
        // again after loadlocalbinary.
        var written = runner.tournament;

        var population = runner.loadusersbinary();
        runner.loadlocalbinary();

        Assert.Equal(runner.users.hard.Select(u => u.Name), population.hard.Select(u => u.Name));
        // The sequences are compared in order, so entries that come back in another order fail
        // too.
        Assert.Equal(
            written.entries.Select(e => (e.Username, e.Score, e.Params!.MinutesOffset)),
            runner.tournament!.entries.Select(e => (e.Username, e.Score, e.Params!.MinutesOffset))
        );
        Assert.Equal((written.StartTime, written.EndTime), (runner.tournament.StartTime, runner.tournament.EndTime));
    }

    [GameFact]
    public void The_first_install_forgets_the_saved_tournament_and_places_windows_by_universal_time()
    {
        StorageUtils.WriteAllTextLocal("tournament.json", "{}");
        introScript.ClearTournamentData();
        Assert.False(StorageUtils.ExistsLocal("tournament.json"));

        var list = AssetStore.Load<DataTournaments>(DataTournaments.AssetPath).list_tournaments;
        var now = new DateTime(2026, 3, 10, 12, 0, 0, DateTimeKind.Unspecified);
        introScript.GenerateTournamentDates(now);
        // The unspecified time counts as wall time in WallClock.Zone. A window may be running or
        // still to come, but its end must not lie before this instant.
        var universal = TimeZoneInfo.ConvertTimeToUtc(now, WallClock.Zone);
        Assert.All(
            list,
            cup => Assert.True(DateTime.FromFileTimeUtc(TournamentUtils.LoadUTCEndDate(cup, universal)) >= universal)
        );
    }

    [GameFact]
    public void A_device_ahead_of_universal_time_keeps_the_window_that_is_still_running()
    {
        // Ten hours ahead: 14:00 on the device is 04:00 universal, so the window of 00:00 to 12:00 is still on.
        WallClock.UseZone(TimeZoneInfo.CreateCustomTimeZone("Ahead", TimeSpan.FromHours(10), "Ahead", "Ahead"));
        // A daily window from 00:00 to 12:00 whose first day is 1 January, so on 10 March the
        // running one must be found by repeating it.
        var cup = new DataTournament
        {
            id = 900,
            DateTimeStringStart = "01/01/2026 00:00:00",
            DateTimeStringEnd = "01/01/2026 12:00:00",
            Periodicity = TournamentPeriodicity.DAILY,
            Next = 1,
            Difficulty = new(),
        };
        AssetStore.Load<DataTournaments>(DataTournaments.AssetPath).list_tournaments = [cup];
        var running = new DateTime(2026, 3, 10, 0, 0, 0, DateTimeKind.Utc);

        // Both kinds must be read as the device's wall time: 14:00 becomes 04:00 universal either
        // way. Clearing inside the loop keeps the second pass from reading the dates of the first.
        foreach (var kind in new[] { DateTimeKind.Unspecified, DateTimeKind.Local })
        {
            introScript.ClearTournamentData();
            introScript.GenerateTournamentDates(new DateTime(2026, 3, 10, 14, 0, 0, kind));
            Assert.Equal(running.ToFileTimeUtc(), TournamentUtils.LoadUTCStartDate(cup.id, running));
            Assert.Equal(running.AddHours(12).ToFileTimeUtc(), TournamentUtils.LoadUTCEndDate(cup.id, running));
        }
    }
}
