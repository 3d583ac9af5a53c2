namespace Zeltrak.Game.Social.Tournaments;

/// <summary>Every item of the cups market.</summary>
public sealed class DataTournametItemsList : Asset
{
    public const string AssetPath = "Data/tournamentstoreitems_list";

    public List<DataTournamentItems> storeitems = [];
}
