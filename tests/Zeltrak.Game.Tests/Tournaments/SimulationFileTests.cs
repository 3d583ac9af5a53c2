/*
 * Checks that a simulated tournament survives being saved and loaded, once as JSON text and once
 * as a JSON tree. Played builds the tournament that the round trips start from, and the tests
 * compare it with what the loaders return. A loader is handed the user list as well, because a
 * saved entry regains its user by looking the name up there. The two forms differ: the text form
 * comes back without the id but with the player's entry past Total, while the tree form keeps the
 * id and ends at Total.
 */
using System.Text.Json.Nodes;

namespace Zeltrak.Game.Tests.Tournaments;

using static SimulationFixture;

public sealed class SimulationFileTests
{
    private static Simulation Played(FakeUsersList users)
    {
        var s = Tournament(users, 300, Monday, EveryHour());
        s.LevelCombatEntered = 612;
        // The extra half hour and three ticks (300 nanoseconds) end the step at an instant that a
        // format rounding to seconds or milliseconds could not give back.
        UserGenerator.SimulateCompleteTimeStep(s, Monday, Monday.AddHours(26.5).AddTicks(3), EveryHour());
        UserGenerator.AddPlayerDataToSimulation(s, new PlayerData { Name = "ME", Score = 90 });
        return s;
    }

    [Fact]
    public void The_file_gives_back_every_count_score_plan_and_instant()
    {
        var users = Population(600);
        var s = Played(users);
        var seed = new Random(3);

        var back = UserGenerator.LoadSimulationFromJson(UserGenerator.SerializeSimulationJson(s), users, seed);

        // The tournament was made with id 7, so the 0 shows that this form does not carry it. The
        // generator is the one passed in, not one rebuilt from the text.
        Assert.Equal((0, seed), (back.id, back.seed));
        Assert.Equal(
            (s.HardcoreEntries, s.AverageEntries, s.CasualEntries, s.Simulated, s.Total, s.CopyCatsEntries, s.PaddingEntries),
            (
                back.HardcoreEntries,
                back.AverageEntries,
                back.CasualEntries,
                back.Simulated,
                back.Total,
                back.CopyCatsEntries,
                back.PaddingEntries
            )
        );
        Assert.Equal(
            (612, s.SimulationDays, s.Ended, s.StepSize),
            (back.LevelCombatEntered, back.SimulationDays, back.Ended, back.StepSize)
        );
        Assert.Equal((s.StartTime, s.EndTime, s.ElapsedTime), (back.StartTime, back.EndTime, back.ElapsedTime));
        // DateTime equality compares ticks and ignores the kind, so the tuple above would pass
        // with a local time.
        Assert.Equal(DateTimeKind.Utc, back.StartTime.Kind);
        for (var i = 0; i < s.Total; i++)
        {
            var (a, b) = (s.entries[i], back.entries[i]);
            Assert.Equal(
                (a.Score, a.Easy, a.Medium, a.Hard, a.Wins, a.LosesScore, a.WinsScore),
                (b.Score, b.Easy, b.Medium, b.Hard, b.Wins, b.LosesScore, b.WinsScore)
            );
            Assert.Same(a.User, b.User);
            Assert.Equal(a.Params!.Wins, b.Params!.Wins);
            Assert.Equal(a.Params.Loses, b.Params.Loses);
            Assert.Equal(a.Params.GamesDistribution, b.Params.GamesDistribution);
            Assert.Equal(
                (a.Params.LastHourPlayed, a.Params.MinutesOffset, a.Params.TotalWins),
                (b.Params.LastHourPlayed, b.Params.MinutesOffset, b.Params.TotalWins)
            );
        }
        // The player's entry sits just past the counted ones, and no user of the population is
        // called "ME".
        Assert.Null(back.entries[s.Total].User);
    }

    [Fact]
    public void An_entry_links_to_the_first_user_of_its_name_or_to_none()
    {
        var users = Population(600);
        var s = Played(users);
        // The twin stands ahead of the real user of that name, who stays in the list, so the
        // lookup has two candidates. The user of entry 1 is taken out and leaves its name without
        // a match.
        var twin = new FakeUser(s.entries[0].Username!);
        var changed = new FakeUsersList { users = [twin, .. users.users.Where(u => u != s.entries[1].User)] };

        var back = UserGenerator.LoadSimulationFromJson(UserGenerator.SerializeSimulationJson(s), changed, new Random(1));

        Assert.Same(twin, back.entries[0].User);
        Assert.Null(back.entries[1].User);
    }

    [Theory]
    [InlineData("[]")]
    [InlineData("{\"Total\": 0}")]
    [InlineData("{\"Total\": 0, \"ElapsedTimeString\": \"soon\"}")]
    public void A_text_that_is_no_tournament_is_refused(string text) =>
        Assert.ThrowsAny<FormatException>(() => UserGenerator.LoadSimulationFromJson(text, new FakeUsersList(), new Random(1)));

    [Fact]
    public void The_tree_form_works_out_its_counts_and_keeps_its_own_fields()
    {
        var users = Population(600);
        var s = Played(users);
        var tree = UserGenerator.SerializeSimulation(s);
        // Going through text turns the tree's in-memory values into parsed ones; the second half
        // of the test loads the tree directly.
        var back = UserGenerator.LoadSimulation(JsonNode.Parse(tree.ToJsonString())!, users, new Random(1));
        Assert.Equal((7, 612, s.Total, s.Total), (back.id, back.LevelCombatEntered, back.Total, back.entries.Count));
        Assert.Equal(
            s.entries.Take(s.Total).Select(e => (e.Score, e.Wins, e.Params!.Wins[3])),
            back.entries.Select(e => (e.Score, e.Wins, e.Params!.Wins[3]))
        );

        tree.Remove("baselevel");
        tree.Remove("id");
        // Counts written as strings must load too, and Total follows from them: 500 + 10 plus the
        // three counts left as they were.
        tree["casuals"] = "500";
        tree["copycats"] = "10";
        var bare = UserGenerator.LoadSimulation(tree, users, new Random(1));
        Assert.Equal((-1, 0), (bare.LevelCombatEntered, bare.id));
        Assert.Equal(510 + s.HardcoreEntries + s.AverageEntries + s.PaddingEntries, bare.Total);
    }
}
