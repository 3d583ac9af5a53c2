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

    protected override void OnStart()
    {
        if (!OfferPopUp.IsAlive && AssetStore.Find<Template>(OfferPopUp.TemplatePath) is { } template)
            OfferPopUp = template.Make().GetInChildren<OfferPopUp>(includeInactive: true);
        if (isCanShow)
            Run(ShowLater());
    }

    /// <summary>The results screen's offer button: the offer again, or else the store.</summary>
    public void ReOpenOffer()
    {
        if (
            currentOffer is not null
            && PurchaseablePackUtils.CanBeBought(currentOffer)
            && OfferPopUp.IsAlive
            && !OfferPopUp!.Object.Active
        )
        {
            OfferPopUp.Object.Active = true;
            Metricas.AddUIInteraction(currentOffer.Id, PriceText.Screen, "info");
            OfferPopUp.ShowPack(
                currentOffer,
                currentOffer,
                currentOffer.Info,
                currentOffer.TimesToShow.Count == 0,
                true,
                () => { },
                false
            );
            return;
        }
        Scene.Find<CanvasUIUpper>()?.ShowGoldPanel();
    }

    // The message stays unmarked, so the offer comes back at the next results screen while it is due.
    private IEnumerator ShowLater()
    {
        yield return Wait.Seconds(TimeToShow);
        var message = PurchaseablePackUtils.IsMessageAvailable(currentOffer!, WallClock.UtcNow);
        if (!PurchaseablePackUtils.CanBeBought(currentOffer!) || message < 0 || !OfferPopUp.IsAlive)
            yield break;
        Metricas.AddUIInteraction(currentOffer!.Id, PriceText.Screen, "info");
        OfferPopUp!.ShowPack(currentOffer, currentOffer, currentOffer.Info, false, true, () => { }, false);
    }
}
