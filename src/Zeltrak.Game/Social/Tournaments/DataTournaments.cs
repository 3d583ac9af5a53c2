namespace Zeltrak.Game.Social.Tournaments;

/// <summary>Every tournament, in the designers' order.</summary>
public sealed class DataTournaments : Asset
{
    public const string AssetPath = "Data/tournament_listZozaziRovivu";

    public List<DataTournament> list_tournaments = [];
}
