namespace Zeltrak.Game.Social.Tournaments;

/// <summary>The definition of one tournament.</summary>
public sealed partial class DataTournament : Asset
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

    /// <summary>Designers' notes; the game shows none of it.</summary>
    public string description = "";

    /// <summary>The tournament's background picture.</summary>
    public Picture? imageloading;

    /// <summary>The characters allowed in the tournament.</summary>
    public List<DataCharacter> characters_compatibles = [];

    /// <summary>An opponent may also come without a character of its own.</summary>
    public bool DefaultEnemyAvailable = true;

    public list_modes mode_player;

    /// <summary>Start of the first window, "dd/MM/yyyy HH:mm:ss" in universal time.</summary>
    public string DateTimeStringStart = "31/01/1978 00:00:00";

    /// <summary>End of the first window, in the same form.</summary>
    public string DateTimeStringEnd = "";

    /// <summary>Participants; the simulation runner draws its own count.</summary>
    public TriangleCurve NumberOfParcipants;

    /// <summary>Shares of hard, medium and simulated users; designers' notes only.</summary>
    public TriangleCurve HardCompetitorsPercentage,
        AverageCompetitorsPercentage,
        SimulatedPercentage;

    /// <summary>Share of the entries that are not simulated users which follow the player, 0 to 1.</summary>
    public float CopyCatsPercentage = 0.5f;

    public TournamentPeriodicity Periodicity;

    /// <summary>Periods between two windows.</summary>
    public int Next;

    /// <summary>How the simulated users play.</summary>
    public TournamentsBotsData BotsConfiguration = new();

    /// <summary>How strong its opponents are.</summary>
    public required TournamentOpponentDifficultyLevel Difficulty;

    /// <summary>The reward ladder by score.</summary>
    public RankedRewardsList Rewards = new();

    /// <summary>The missions to play: the recorded-opponent list or the older three-opponent one, by the flag as it is now.</summary>
    public List<SceneMissionTournament> missions => Garrovar.isUserNewMatchMaking ? _missions_newmatch : _missions;
}
