namespace Zeltrak.Game.Menus.Store;

/// <summary>On the results screen: one set offer that pops up for players who have bought little and are still weak.</summary>
public sealed partial class ShowManualIAPOffer : Component
{
    public OfferPack? currentOffer;
    public OfferPopUp? OfferPopUp;
    public int MaxUserLevelToShow;
    public int MaxLevelCombattoShow = 600;

    /// <summary>Seconds after start before the offer pops up.</summary>
    public float TimeToShow;

    public bool isCanShow =>
        currentOffer is not null
        && OfferPopUp.IsAlive
        && PurchaseablePackUtils.PurchaserLevel <= MaxUserLevelToShow
        && LoadCartas.ActualLevelCombat < MaxLevelCombattoShow;

    public void ReOpenOffer()
    {
        // SURFACE
    }
}
