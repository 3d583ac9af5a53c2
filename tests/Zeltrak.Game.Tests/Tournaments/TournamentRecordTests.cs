/*
 * Checks the tournament records: the defaults and mission lists of a tournament, and the
 * arithmetic of the ranked tier table. Table supplies three listed tiers and an increment, from
 * which the tiers beyond the list are worked out. The rank tests look up tiers by points, by
 * neighbour and by id on that table.
 */
namespace Zeltrak.Game.Tests.Tournaments;

public sealed class TournamentRecordTests
{
    private static DataTournamentRankedTier Table() =>
        new()
        {
            rankedtiers_list =
            [
                new() { id = 0, minPoints = 100 },
                new() { id = 1, minPoints = 500 },
                new() { id = 2, minPoints = 2000 },
            ],
            Increment = new() { minPoints = 1000, reward_cup = 7 },
        };

    [GameFact]
    public void A_tournament_carries_its_own_missions_and_picks_a_list_by_the_flag_as_it_stands()
    {
        // The cup is made before the flag is saved and stays the same object through both counts,
        // so missions must consult the flag at the time it is read.
        var cup = new DataTournament { Difficulty = new TournamentOpponentDifficultyLevel() };
        Assert.True(cup.DefaultEnemyAvailable);
        Assert.Equal(0.5f, cup.CopyCatsPercentage);
        Assert.Equal("31/01/1978 00:00:00", cup.DateTimeStringStart);

        GameBoot.Prepare(Scratch.Folder);
        SavedData.SaveInt("idbuild", 234);
        SavedData.SaveBool("newOnlineMatch", false);
        Assert.Equal(35, cup.missions.Count);
        // Five of the 35 entries repeat a mission name, so a name does not identify an entry in
        // this list.
        Assert.Equal(30, cup.missions.Select(m => m.mission).Distinct().Count());
        SavedData.SaveBool("newOnlineMatch", true);
        Assert.Equal(26, cup.missions.Count);
        Assert.Equal(("scene_firingRange", "SK3A_S_Mission_firingRange"), (cup.missions[0].scene, cup.missions[0].mission));
    }

    [Theory]
    [InlineData(0, 0)] // below every minimum: the first tier
    [InlineData(100, 0)]
    [InlineData(499, 0)]
    [InlineData(500, 1)]
    [InlineData(2999, 2)]
    public void The_rank_is_the_last_tier_whose_minimum_the_points_reach(int points, int tier) =>
        Assert.Equal(tier, Table().CalculateRank(points).id);

    [Fact]
    public void Past_the_table_tiers_go_on_in_steps_and_come_back_to_the_last_listed()
    {
        var table = Table();
        // The tier past the list takes the next id, 2 + 1 = 3, and adds the increment to the last
        // minimum: 2000 + 1000 = 3000.
        var beyond = table.CalculateNextRank(table.rankedtiers_list[2]);
        Assert.Equal(
            (3, 3000, 7, 250, 500, 900),
            (beyond.id, beyond.minPoints, beyond.reward_cup, beyond.winPointsOp1, beyond.winPointsOp2, beyond.winPointsOp3)
        );
        Assert.Same(table.rankedtiers_list[2], table.CalculatePreviousRank(beyond));
        // The first tier is its own predecessor, so stepping down stops there instead of giving
        // null.
        Assert.Same(table.rankedtiers_list[0], table.CalculatePreviousRank(table.rankedtiers_list[0]));
        Assert.Same(table.rankedtiers_list[1], table.CalculateNextRank(table.rankedtiers_list[0]));
        // An id outside the list gives null here; FindRankedTier does not work out a further tier.
        Assert.Null(table.FindRankedTier(9));
    }
}
