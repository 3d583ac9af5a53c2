namespace Zeltrak.Game.Menus.Store;

/// <summary>A hook for store promotions; none run yet.</summary>
public static class StorePromotionalController
{
    public static void UpdatePromotions(DateTime now, bool internet_time) { }

    public static void UpdatePromotion_OnPurchase(IPurchaseableProduct p) { }
}
