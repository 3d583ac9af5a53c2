namespace Zeltrak.Game.Core.Catalogue;

/// <summary>The scrap-only market list, "Data/cardstoreitems_list".</summary>
public sealed class DataCardStoreItemsList : Asset
{
    /// <summary>Every offer.</summary>
    public List<DataCardStoreItem> cardstorelist = [];
}
