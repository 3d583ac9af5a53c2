/*
 * Builds tournaments in memory from generated populations and checks how their entries are laid
 * out, planned and updated. The order of the entry list carries meaning: hard, average and casual
 * users, then copycats, then padding, and the player at the end once added. The counts on the
 * simulation mark where a block ends, which is why the tests cut the list with Skip and Take. The
 * player must be added before the update methods are called, as they refuse a simulation without
 * one.
 */
namespace Zeltrak.Game.Tests.Tournaments;

using static SimulationFixture;

public sealed class GenerationTests
{
    [Fact]
    public void A_tournament_lays_out_its_kinds_then_copycats_then_padding_and_the_player_last()
    {
        var users = Population(4000);
        var s = Tournament(users, 1000, Monday, EveryHour());

        // Of 1,000 places 900 are simulated, split 10, 30 and 60 percent into 90, 270 and 540; the
        // other 100 are halved between copycats and padding.
        Assert.Equal((90, 270, 540, 900), (s.HardcoreEntries, s.AverageEntries, s.CasualEntries, s.Simulated));
        Assert.Equal((50, 50, 1000, 1000), (s.CopyCatsEntries, s.PaddingEntries, s.Total, s.entries.Count));
        Assert.All(s.entries.Take(90), e => Assert.Equal(2, e.User!.VIPLevel));
        Assert.All(s.entries.Skip(90).Take(270), e => Assert.Equal(1, e.User!.VIPLevel));
        Assert.All(s.entries.Skip(360).Take(540), e => Assert.Equal(0, e.User!.VIPLevel));
        // As many distinct users as entries means that nobody was drawn twice.
        Assert.Equal(1000, s.entries.Select(e => e.User).Distinct().Count());
        // Every simulated user and copycat starts with a score; at most 14 padding entries do.
        Assert.All(s.entries.Take(950), e => Assert.True(e.Score > 0));
        Assert.InRange(s.entries.Skip(950).Count(e => e.Score > 0), 0, 14);

        UserGenerator.AddPlayerDataToSimulation(s, new PlayerData { Name = "ME", Score = 40 });
        // A second call replaces the player's entry instead of adding another, so the count stays
        // at 1,001 and the score becomes 60.
        UserGenerator.AddPlayerDataToSimulation(s, new PlayerData { Name = "ME", Score = 60 });
        Assert.Equal(1001, s.entries.Count);
        Assert.Equal(("ME", 60), (s.entries[1000].Username, s.entries[1000].Score));
    }

    [Fact]
    public void A_small_population_bounds_the_field_and_a_short_kind_leaves_room_for_easy_users()
    {
        // Only about ten of the 500 users are hard, fewer than a tenth of the field would ask for.
        var users = Population(500, hard: 0.02);
        var s = Tournament(users, 2000, Monday, EveryHour());
        Assert.Equal(500, s.Total);
        Assert.Equal(users.hard.Count, s.HardcoreEntries);
        // Casual entries are what remains after the other two kinds, so a shortage of hard users
        // is made up here.
        Assert.Equal(s.Simulated - s.HardcoreEntries - s.AverageEntries, s.CasualEntries);
    }

    [Fact]
    public void A_weekend_start_plans_the_simulated_users_by_the_weekend_hours()
    {
        var bots = EveryHour();
        // No weekday hour is open, so a planned win can only come from the weekend hours. Monday
        // plus five days is the Saturday.
        bots.PlayTimeBuckets = new bool[24];
        var saturday = Tournament(Population(400), 200, Monday.AddDays(5), bots);
        var monday = Tournament(Population(400), 200, Monday, bots);

        Assert.Contains(saturday.entries.Take(saturday.Simulated), e => e.Params!.TotalWins > 0);
        Assert.All(monday.entries.Take(monday.Simulated), e => Assert.Equal(0, e.Params!.TotalWins));
        // Copycats and padding start without planned wins even when the hours are open.
        Assert.All(saturday.entries.Skip(saturday.Simulated), e => Assert.Equal(0, e.Params!.Wins.Sum(w => w)));
    }

    [Fact]
    public void A_rise_of_the_player_gives_each_copycat_one_planned_result_and_a_fall_gives_none()
    {
        var s = Tournament(Population(4000), 1000, Monday, EveryHour());
        UserGenerator.AddPlayerDataToSimulation(s, new PlayerData { Name = "ME", Score = 500 });
        // Counts the planned wins and losses of the copycat block alone, here entries 900 to 949.
        int Planned() =>
            s.entries.Skip(s.Simulated).Take(s.CopyCatsEntries).Sum(e => e.Params!.Wins.Sum(w => w) + e.Params.Loses.Sum(l => l));

        // The score falls from 500 to 400, which plans nothing. The next update is a rise from 400
        // to 5,000 and plans 50 results for 50 copycats.
        UserGenerator.UpdatePlayerData(s, new PlayerData { Name = "ME", Score = 400 });
        Assert.Equal(0, Planned());
        UserGenerator.UpdatePlayerData(s, new PlayerData { Name = "ME2", Score = 5000 });
        Assert.Equal(s.CopyCatsEntries, Planned());
        Assert.Equal(("ME2", 5000), (s.entries[^1].Username, s.entries[^1].Score));
        // Padding lies just behind the copycats and must stay out of the player's rise.
        Assert.Equal(
            0,
            s.entries.Skip(s.Simulated + s.CopyCatsEntries).Take(s.PaddingEntries).Sum(e => e.Params!.Wins.Sum(w => w))
        );
    }

    [Fact]
    public void Updating_a_player_who_has_no_entry_is_refused()
    {
        // No player is added, so the last entry is a generated one. The count at the end shows
        // that the refused call left no entry behind.
        var s = Tournament(Population(400), 100, Monday, EveryHour());
        var error = Assert.Throws<InvalidOperationException>(() =>
            UserGenerator.UpdatePlayerName(s, new PlayerData { Name = "X" })
        );
        Assert.Equal("The player is not part of the simulation", error.Message);
        Assert.Equal(100, s.entries.Count);
    }

    [Fact]
    public void Opponent_names_come_from_their_kind_and_an_empty_kind_gives_the_next_place()
    {
        var s = Tournament(Population(4000), 1000, Monday, EveryHour());
        // Repeated so that a pick from just outside a block has many chances to show.
        for (var i = 0; i < 50; i++)
        {
            Assert.Contains(
                UserGenerator.SelectEasyOponentFromTournament(s),
                s.entries.Skip(360).Take(540).Select(e => e.Username)
            );
            Assert.Contains(UserGenerator.SelectHardcoreOponentFromTournament(s), s.entries.Take(90).Select(e => e.Username));
        }
        // An empty average block still begins at index 90, right after the hard users, so the pick
        // falls on the entry standing there instead of failing.
        s.AverageEntries = 0;
        Assert.Equal(s.entries[90].Username, UserGenerator.SelectAverageOponentFromTournament(s));
    }
}
