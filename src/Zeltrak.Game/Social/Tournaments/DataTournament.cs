namespace Zeltrak.Game.Social.Tournaments;

/// <summary>The definition of one tournament.</summary>
public sealed class DataTournament : Asset
{
    /// <summary>The weapon mode of a tournament.</summary>
    public enum list_modes
    {
        submachine = 0,
        sniper = 1,
        bazooka = 2,
        drone = 3,
        jeep = 4,
        helicopter = 5,
    }

    public int id;

    /// <summary>The language key of the title.</summary>
    public string name = "";

    public string description = "";

    public list_modes mode_player;

    /// <summary>Start of the first window, "dd/MM/yyyy HH:mm:ss" in universal time.</summary>
    public string DateTimeStringStart = "31/01/1978 00:00:00";

    /// <summary>End of the first window, in the same form.</summary>
    public string DateTimeStringEnd = "";

    public TournamentPeriodicity Periodicity;

    /// <summary>Periods between two windows.</summary>
    public int Next;

    /// <summary>How strong its opponents are.</summary>
    public required TournamentOpponentDifficultyLevel Difficulty;

    /// <summary>The reward ladder by score.</summary>
    public RankedRewardsList Rewards = new();
}
