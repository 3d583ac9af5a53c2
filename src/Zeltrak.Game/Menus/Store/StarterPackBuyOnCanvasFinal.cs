namespace Zeltrak.Game.Menus.Store;

/// <summary>On the results screen: one offer drawn from a set of candidates, with its price and the time it has left.</summary>
public sealed partial class StarterPackBuyOnCanvasFinal : Component
{
    public CanvasUIUpper? UIUpper;
    public UiGroup? rootobj;
    public OfferPack[] offerPacks = [];

    /// <summary>The art of each candidate, in the same order.</summary>
    public SceneObject[] offerPacksAssets = [];

    public IPurchaseablePack? pack;
    public CanvasAnimation? myanimation;
    public Label? PrizeBtText;
    public Label? TimeLeftText;
    public bool isActivated;

    /// <summary>Shows one of the offers that were unlocked before and may be sold now; no unlock pass runs here.</summary>
    public void Activate(int totalstars)
    {
        UIUpper = UIUpper.IfAlive() ?? Scene.Find<CanvasUIUpper>();
        if (!UIUpper.IsAlive || isActivated)
            return;
        isActivated = true;
        var now = WallClock.UtcNow;
        var candidates = offerPacks
            .Select((offer, index) => (offer, index))
            .Where(candidate =>
                Purchaser.Instance.ExistsProduct(candidate.offer.Id)
                && PurchaseablePackUtils.IsPackUnlocked(candidate.offer)
                && !candidate.offer.IsNextPackAvailable()
                && !PurchaseablePackUtils.IsHidden(candidate.offer.VariableConditionIncompatible)
                && PurchaseablePackUtils.IsOfferAvailable(candidate.offer, now, false)
            )
            .ToList();
        if (candidates.Count == 0)
            return;
        var (chosen, at) = Dice.Pick(candidates);
        pack = chosen;
        if (rootobj.IsAlive)
            rootobj!.Object.Active = true;
        if (at < offerPacksAssets.Length)
            offerPacksAssets[at].Active = true;
        EndOfMissionPrice.Write(this, chosen, PrizeBtText);
        PriceText.Write(
            TimeLeftText,
            ConvertTime.TimeSpanToString(PurchaseablePackUtils.GetExpirationDate(chosen) - WallClock.Now)
        );
        myanimation.IfAlive()?.StartingAndShow();
    }

    public void Purchase_Click() => EndOfMissionPrice.Buy(pack, UIUpper, Object);
}
