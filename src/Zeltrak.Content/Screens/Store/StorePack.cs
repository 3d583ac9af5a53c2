/*
 * Registers four store screens under their template paths, each with a factory that has
 * StoreScreens build it on a canvas of its own, then lets StoreItems register the items.
 */
namespace Zeltrak.Content.Screens.Store;

/// <summary>The store: its panel, items, pop-ups, the offers button and the offers of the results screen.</summary>
public sealed class StorePack : IContentPack
{
    public void Register()
    {
        Template.Register(
            StoreScreens.GoldPanelPath,
            () => StoreScreens.Canvas("CanvasUIGoldPanel", SortOrders.Popup, StoreScreens.GoldPanel)
        );
        Template.Register(
            PurchaseErrorUI.TemplatePath,
            () => StoreScreens.Canvas("CanvasUIPurchaseError", SortOrders.Dialog, StoreScreens.PurchaseError)
        );
        Template.Register(
            OfferPopUp.TemplatePath,
            () => StoreScreens.Canvas("CanvasUIOffer", SortOrders.Popup + 10, StoreScreens.OfferPopUp)
        );
        // A lambda, since a method group cannot leave out the optional withPurchase; its default
        // of true brings the buy button and the comparison.
        Template.Register(
            SubscriptionsPopUp.TemplatePath,
            () => StoreScreens.Canvas("CanvasUISubscription", SortOrders.Popup + 10, root => StoreScreens.SubscriptionPopUp(root))
        );
        StoreItems.Register();
    }
}
