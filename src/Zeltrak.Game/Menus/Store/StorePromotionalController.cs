namespace Zeltrak.Game.Menus.Store;

/// <summary>The store's promotion hooks. The store runs no promotions, so both leave the store as it is.</summary>
public static class StorePromotionalController
{
    public static void UpdatePromotions(DateTime now, bool internet_time) { }

    public static void UpdatePromotion_OnPurchase(IPurchaseableProduct p) { }
}
