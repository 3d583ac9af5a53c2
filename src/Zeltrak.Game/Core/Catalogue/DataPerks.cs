namespace Zeltrak.Game.Core.Catalogue;

/// <summary>The perk list, "Data/perks_list".</summary>
public sealed class DataPerks : Asset
{
    /// <summary>Every perk, in the order of the cards in a mission.</summary>
    public List<DataPerk> perkslist = [];
}
