namespace Zeltrak.Game.Social.Tournaments.Simulated;

/// <summary>A simulated user's plan for one day: its results hour by hour, and how they split by opponent.</summary>
public sealed class FakeUserBlackboard
{
    public const int Hours = 24;

    private sbyte lasthourplayed;
    private byte minutesoffset;
    private int totalwins;

    /// <summary>Wins and losses planned in each hour slot.</summary>
    public byte[] Wins = new byte[Hours];
    public byte[] Loses = new byte[Hours];

    /// <summary>[0] the share of results against medium opponents; [1] and [2] split the rest between hard and easy.</summary>
    public double[] GamesDistribution = new double[3];

    /// <summary>The last hour slot played today; -1 for none.</summary>
    public sbyte LastHourPlayed
    {
        get => lasthourplayed;
        set => lasthourplayed = value;
    }

    /// <summary>The minute of each hour, 0 to 59, at which the hour's games count.</summary>
    public byte MinutesOffset
    {
        get => minutesoffset;
        set => minutesoffset = value;
    }

    /// <summary>Wins drawn for the day.</summary>
    public int TotalWins
    {
        get => totalwins;
        set => totalwins = value;
    }
}
