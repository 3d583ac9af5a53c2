namespace Zeltrak.Game.Menus.Store;

/// <summary>What a pack holds, what it would cost bought separately and, for an offer, the time it is still available.</summary>
public sealed partial class PackInfo : Component
{
    public Label? PrizeText;
    public Label? ProductTitle;
    public Label? PreviousFakePrize;

    /// <summary>The separate cost is shown in gold instead of money.</summary>
    public bool FakePrize_isGold;

    public int FakePrize_Gold;

    /// <summary>One label per card, whose key's text has {0} for the card's quantity.</summary>
    public Label[] CardsLbls = [];

    public IPurchaseablePack? pack;
    public Image[] CardsImg = [];
    public SceneObject? lastOpportunityObj;
    public SceneObject? OfertaExclusivaObj;
    public SceneObject? AvailableObj;
    public Label? TimeExpired;
    public TimeSpan mytimespan;

    public void FillPackInfo(IPurchaseablePack p, OfferPack? offerpack)
    {
        // SURFACE
        pack = p;
    }

    public void OnLocalizedProduct()
    {
        // SURFACE
    }
}
