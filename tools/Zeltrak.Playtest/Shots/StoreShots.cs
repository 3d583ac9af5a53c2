namespace Zeltrak.Playtest.Shots;

/// <summary>The store panel and its pop-ups, the offers of the results screen and the crate-speed offer, for a player far into the campaign.</summary>
public sealed class StoreShots : IShotSet
{
    public string Name => "store";

    public void Take(Studio studio)
    {
        StoreProfile.Veteran();
        SceneLoader.Load(MenuScenes.Main);
        Driver.UntilScene(MenuScenes.Main);
        Studio.Wait(2f);
        Driver.Press("TOPBAR_STORE");
        Studio.Wait(2.5f);
        if (studio.Wants("panel"))
            studio.Shoot("panel");
        var panel = Scene.Find<GoldPanelUI>();
        if (panel is not null)
        {
            panel.GotoGoldProducts();
            Studio.Wait(1f);
            studio.Shoot("panel-gold");
        }
        Scene.FindAll<OfferPackItemUI>().FirstOrDefault()?.MoreInfo_Click();
        Studio.Wait(1f);
        studio.Shoot("offer");
        Driver.Press("STORE_CLOSE");
        Studio.Wait(0.6f);
        if (Scene.FindAll<SubscriptionItemUI>().FirstOrDefault() is { } subscription)
        {
            subscription.MoreInfo_Click();
            Studio.Wait(1f);
            studio.Shoot("subscription");
            Driver.Press("STORE_CLOSE");
            Studio.Wait(0.6f);
        }

        PlatformServices.Settings.Store.RefusePurchases = PurchaseFailure.Cancelled;
        panel?.GotoGoldProducts();
        Studio.Wait(0.6f);
        Driver.Press("Buy");
        Studio.Wait(0.5f);
        ServiceDialog.Top?.Answer(0);
        Studio.Wait(1f);
        studio.Shoot("error");
    }
}
