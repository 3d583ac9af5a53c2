namespace Zeltrak.Game.Social.Tournaments;

/// <summary>The player's entry in the current tournament, beside the simulated users.</summary>
public sealed class PlayerData
{
    public int Score;
    public int Victories;
    public string? Name;

    /// <summary>Matches played against the hard, the medium and the easy opponent.</summary>
    public int Hard,
        Normal,
        Easy;

    public int Tries;

    /// <summary>The tournament entered; -1 for none.</summary>
    public int TournamentID;

    public string? deviceID;
    public string? deviceName;
    public Tier tier = new();

    /// <summary>The combat level of the entry.</summary>
    public int CL = 500;
}
