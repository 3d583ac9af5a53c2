namespace Zeltrak.Game.Social.Tournaments.Simulated;

/// <summary>One row of a simulated leaderboard.</summary>
public sealed class FakeUserLeaderboardEntry
{
    public string name = "";
    public int score;

    public string Name
    {
        get => name;
        set => name = value;
    }

    public int Score
    {
        get => score;
        set => score = value;
    }

    /// <summary>The rank, 1 for the leader.</summary>
    public int Position { get; set; }

    /// <summary>The rank before the last ordering.</summary>
    public int PrevPosition { get; set; }
}
