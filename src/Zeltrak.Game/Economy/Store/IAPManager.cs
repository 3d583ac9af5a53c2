namespace Zeltrak.Game.Economy.Store;

/// <summary>The catalogue that the store registers, and whether the player has ever paid.</summary>
public static class IAPManager
{
    public const string CONSUMER_KEY = "_i_c";

    /// <summary>-1 until worked out in this run; 0 never paid; 1 paid.</summary>
    public static int isConsumer = -1;

    public static bool IsConsumer
    {
        get
        {
            if (isConsumer < 0)
                CheckConsumer();
            return isConsumer == 1;
        }
    }

    /// <summary>Works the flag out once a run. Only a paying player is saved, so a non-paying one is asked again next run.</summary>
    public static void CheckConsumer()
    {
        if (isConsumer >= 0)
            return;
        if (SavedData.HasData(CONSUMER_KEY))
        {
            isConsumer = SavedData.LoadInt(CONSUMER_KEY, 0);
            return;
        }
        if (HasEverPaid())
            SetConsumer();
        else
            isConsumer = 0;
    }

    public static void SetConsumer()
    {
        SavedData.SaveInt(CONSUMER_KEY, 1);
        isConsumer = 1;
    }

    private static bool HasEverPaid() =>
        Garrovar.player_VIPPoints >= 1
        || (GoldPurchasesUtils.LoadProducts()?.Purchases.Any(gold => TimesBought(gold) > 0) ?? false)
        || (PurchaseablePackUtils.LoadPacks()?.packs.Any(PurchaseablePackUtils.IsPackPurchased) ?? false)
        || (PurchaseablePackUtils.LoadOffers()?.offers.Any(PurchaseablePackUtils.IsPackPurchased) ?? false)
        || AdvancedUserLevel() > 0;

    /// <summary>Every product to register with the store, in the order that the store lists them.</summary>
    public static List<IPurchaseableProduct> ObtainPurchaseableProducts()
    {
        var products = new List<IPurchaseableProduct>();
        if (GoldPurchasesUtils.LoadProducts() is { } gold)
            products.AddRange(gold.Purchases);
        if (PurchaseablePackUtils.LoadPacks() is { } packs)
            products.AddRange(packs.packs);
        if (PurchaseablePackUtils.LoadPacksAfterGold() is { } after)
            products.AddRange(after.packs);
        if (PurchaseablePackUtils.LoadOffers() is { } offers)
        {
            foreach (var offer in offers.offers)
            {
                for (var level = offer; level is not null; level = level.NextLevelPack)
                    products.Add(level);
            }
        }
        products.AddRange(AdvancedUserProducts());
        if (SubscriptionsManager.Instance?.GetSubscriptions() is { } subscriptions)
        {
            products.AddRange(subscriptions.subscriptions);
            products.AddRange(subscriptions.local_subscriptions);
        }
        return products;
    }

    /// <summary>Purchases of gold, packs and offers; later levels of offers, tiers and subscriptions are not counted.</summary>
    public static int PurchasesCounter()
    {
        var count = 0;
        foreach (var gold in GoldPurchasesUtils.LoadProducts()?.Purchases ?? [])
            count += Math.Max(0, TimesBought(gold));
        count += PurchaseablePackUtils.LoadPacks()?.packs.Count(PurchaseablePackUtils.IsPackPurchased) ?? 0;
        count += PurchaseablePackUtils.LoadOffers()?.offers.Count(PurchaseablePackUtils.IsPackPurchased) ?? 0;
        return count;
    }

    private static int TimesBought(GoldPurchase gold) =>
        SavedData.LoadInt(string.Format(GoldPurchasesUtils.PRODUCT_PURCHASED_TIMES, gold.GetId), 0);

    private static IEnumerable<IPurchaseableProduct> AdvancedUserProducts() =>
        AdvancedUserUtils.LoadAdvancedUsers()?.levels ?? [];

    private static int AdvancedUserLevel() => AdvancedUserUtils.GetAULevel();
}
