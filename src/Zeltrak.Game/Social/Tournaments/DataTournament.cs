namespace Zeltrak.Game.Social.Tournaments;

/// <summary>The definition of one tournament.</summary>
public sealed class DataTournament : Asset
{
    public int id;

    /// <summary>The language key of the title.</summary>
    public string name = "";

    public string description = "";

    /// <summary>How strong its opponents are.</summary>
    public required TournamentOpponentDifficultyLevel Difficulty;
}
