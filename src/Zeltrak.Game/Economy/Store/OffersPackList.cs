namespace Zeltrak.Game.Economy.Store;

public sealed class OffersPackList : Asset
{
    public const string Path = "Data/products/packs/OffersPackList";

    /// <summary>The offers; their later levels need not be listed.</summary>
    public List<OfferPack> offers = [];
}
