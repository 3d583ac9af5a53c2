/*
 * Wraps one asset's packs in a list that PurchaseablePackUtils loads from either path.
 */
namespace Zeltrak.Game.Economy.Store;

public sealed class PurchaseablePacksList : Asset
{
    public const string PacksPath = "Data/products/packs/PacksList";
    public const string PacksAfterGoldPath = "Data/products/packs/PacksListAfterGold";

    public List<PurchaseablePack> packs = [];
}
