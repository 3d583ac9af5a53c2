namespace Zeltrak.Game.Social.Tournaments.Simulated;

/// <summary>One participant of a simulated tournament: its score, its win counters and its plan for the day.</summary>
public sealed class FakeUserEntry
{
    private int score;
    private int easy;
    private int medium;
    private int hard;
    private int wins;
    private int losesscore;
    private int winsscore;
    private string? username;
    private FakeUser? user;
    private FakeUserBlackboard? blackboard;

    /// <summary>Points from wins and losses; the player's points for the player.</summary>
    public int Score
    {
        get => score;
        set => score = value;
    }

    /// <summary>Wins against easy opponents.</summary>
    public int Easy
    {
        get => easy;
        set => easy = value;
    }

    public int Medium
    {
        get => medium;
        set => medium = value;
    }

    public int Hard
    {
        get => hard;
        set => hard = value;
    }

    /// <summary>All wins.</summary>
    public int Wins
    {
        get => wins;
        set => wins = value;
    }

    /// <summary>Points earned by losses.</summary>
    public int LosesScore
    {
        get => losesscore;
        set => losesscore = value;
    }

    public int WinsScore
    {
        get => winsscore;
        set => winsscore = value;
    }

    /// <summary>The user's name as the file keeps it.</summary>
    public string? Username
    {
        get => username;
        set => username = value;
    }

    /// <summary>Setting the user also names the entry.</summary>
    public FakeUser? User
    {
        get => user;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            user = value;
            username = value.Name;
        }
    }

    /// <summary>The entry's play plan.</summary>
    public FakeUserBlackboard? Params
    {
        get => blackboard;
        set => blackboard = value;
    }
}
