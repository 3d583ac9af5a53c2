namespace Zeltrak.Game.Economy.Store;

/// <summary>The advanced-user tiers on sale, in the order the comparison screen shows them.</summary>
public sealed class AUList : Asset
{
    public const string Path = "Data/products/advanceduser/AUList";

    public int DefaultElementToShow = -1;
    public List<AdvancedUserIAP> levels = [];
}
