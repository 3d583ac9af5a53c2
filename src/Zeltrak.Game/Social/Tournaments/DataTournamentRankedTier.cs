namespace Zeltrak.Game.Social.Tournaments;

/// <summary>A table of points tiers, which goes on past its last tier in steps of <see cref="Increment"/>.</summary>
public sealed class DataTournamentRankedTier : Asset
{
    /// <summary>One tier of the table.</summary>
    public sealed class rankedtiertypes
    {
        /// <summary>Its place in the table, from 0.</summary>
        public int id;

        public int minPoints;

        /// <summary>Cups that the tier rewards.</summary>
        public int reward_cup;

        /// <summary>Points for a win against the easy, the medium and the hard opponent.</summary>
        public int winPointsOp1 = 250;
        public int winPointsOp2 = 500;
        public int winPointsOp3 = 900;
    }

    /// <summary>The tiers by rising <c>minPoints</c>.</summary>
    public List<rankedtiertypes> rankedtiers_list = [];

    /// <summary>The step in points and the cups of every tier past the table's end.</summary>
    public rankedtiertypes Increment = new();

    /// <summary>The last tier whose minimum the points reach; the first one below every minimum.</summary>
    public rankedtiertypes CalculateRank(int points)
    {
        var index = 0;
        for (var i = 0; i < rankedtiers_list.Count && rankedtiers_list[i].minPoints <= points; i++)
            index = i;
        return rankedtiers_list[index];
    }

    public rankedtiertypes CalculateNextRank(rankedtiertypes current)
    {
        var next = current.id + 1;
        return next >= 0 && next < rankedtiers_list.Count
            ? rankedtiers_list[next]
            : Beyond(current.id + 1, current.minPoints + Increment.minPoints);
    }

    public rankedtiertypes CalculatePreviousRank(rankedtiertypes current) =>
        current.id - 1 < rankedtiers_list.Count
            ? rankedtiers_list[Math.Max(current.id - 1, 0)]
            : Beyond(current.id - 1, current.minPoints - Increment.minPoints);

    public rankedtiertypes? FindRankedTier(int id) => rankedtiers_list.FirstOrDefault(tier => tier.id == id);

    private rankedtiertypes Beyond(int id, int minPoints) =>
        new()
        {
            id = id,
            minPoints = minPoints,
            reward_cup = Increment.reward_cup,
        };
}
