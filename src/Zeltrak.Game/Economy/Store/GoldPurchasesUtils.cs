namespace Zeltrak.Game.Economy.Store;

/// <summary>Grants bought gold, with its first-purchase bonus and the VIP's extra gold.</summary>
public static class GoldPurchasesUtils
{
    /// <summary>True while the product's first purchase is still to come.</summary>
    public const string FIRST_PURCHASE_KEY = "{0}_PURCHASED";
    public const string PRODUCT_PURCHASED_TIMES = "{0}_PURCHASED_TIMES";

    public const int GoldCardId = 992;
    public const int VipPointsCardId = 9912;

    public static GoldPurchasesList? LoadProducts() => AssetStore.Find<GoldPurchasesList>(GoldPurchasesList.Path);

    public static bool IsFirstPurchase(GoldPurchase purchase) => SavedData.LoadBool(FirstPurchaseKey(purchase), true);

    public static void SetFirstPurchase(GoldPurchase purchase) => SavedData.SaveBool(FirstPurchaseKey(purchase), false);

    public static void AddPurchase(GoldPurchase purchase) =>
        SavedData.SaveInt(TimesKey(purchase), SavedData.LoadInt(TimesKey(purchase), 0) + 1);

    /// <summary>The bonus of a first purchase, truncated.</summary>
    public static int FirstPurchaseBonus(GoldPurchase purchase) => (int)(purchase.FirstTimeBonusPerc * purchase.Quantity);

    /// <summary>The gold that the VIP's extra-gold percentage adds, in single precision as the percentage is stored.</summary>
    public static int ExtraGold(GoldPurchase purchase)
    {
        float extra = purchase.Quantity * Garrovar.player_CurrentExtraGold * 0.01f;
        return (int)extra;
    }

    public static void ApplyPurchasedProduct(GoldPurchase purchase, bool showrewardspanel)
    {
        var gold = purchase.Quantity;
        var bonus = 0;
        if (IsFirstPurchase(purchase))
        {
            bonus = FirstPurchaseBonus(purchase);
            SetFirstPurchase(purchase);
        }
        AddPurchase(purchase);
        var extra = ExtraGold(purchase);
        // Without a reward screen the paid gold waits in the pending rewards instead of being lost.
        if (!showrewardspanel || !ShowRewards(gold, bonus, extra, purchase.VIPPoints))
            AddPending(gold, bonus, extra, purchase.VIPPoints);
        IAPManager.SetConsumer();
    }

    public static void ResetPurchase(GoldPurchase purchase)
    {
        SavedData.SaveBool(FirstPurchaseKey(purchase), true);
        SavedData.SaveInt(TimesKey(purchase), 0);
    }

    /// <summary>Makes every product of the list new again; a tool for tests and the developer menu.</summary>
    public static void ResetGoldPurchases(GoldPurchasesList purchases) => purchases.Purchases.ForEach(ResetPurchase);

    /// <summary>The pending rewards of a grant without the reward screen, in the order they are collected.</summary>
    public static List<KeyValuePair<int, int>> PendingPairs(int gold, int bonus, int extra, int vipPoints)
    {
        var pairs = new List<KeyValuePair<int, int>> { new(GoldCardId, gold), new(VipPointsCardId, vipPoints) };
        if (bonus >= 1)
            pairs.Add(new(GoldCardId, bonus));
        if (extra >= 1)
            pairs.Add(new(GoldCardId, extra));
        return pairs;
    }

    // The screen keeps its cards as pending rewards until they are collected.
    private static bool ShowRewards(int gold, int bonus, int extra, int vipPoints)
    {
        if (CanvasUIRecompensa.Create() is not { } screen)
            return false;
        screen.CreateSortedCardsFromClosedList(0, gold, bonus, extra, 0, 0, 0, 0, vipPoints, null, null);
        return true;
    }

    private static void AddPending(int gold, int bonus, int extra, int vipPoints) =>
        RewardsHelper.AddPendingRewards(PendingPairs(gold, bonus, extra, vipPoints));

    private static string FirstPurchaseKey(GoldPurchase purchase) => string.Format(FIRST_PURCHASE_KEY, purchase.GetId);

    private static string TimesKey(GoldPurchase purchase) => string.Format(PRODUCT_PURCHASED_TIMES, purchase.GetId);
}
