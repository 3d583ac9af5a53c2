namespace Zeltrak.Game.Economy.Store;

/// <summary>
/// Owns the subscriptions' state: activation, daily cards, the custom-days period and the boosts. Every change is
/// announced through <see cref="OnSubscriptionChanged"/>.
/// </summary>
public sealed partial class SubscriptionsManager : Singleton<SubscriptionsManager>
{
    public const string CURRENT_SUBSCRIPTION_KEY = "CURRENT_SUBSCRIPTION_KEY";

    /// <summary>Midnight UTC of the last day whose store-subscription cards were granted, as a UTC file time.</summary>
    public const string SUBSCRIPTION_DATE_KEY = "SUBSCRIPTION_DATE_KEY";

    public const string CUSTOM_CURRENT_SUBSCRIPTION_KEY = "C_S_K";

    /// <summary>When the custom-days subscription started, as a UTC file time of internet time.</summary>
    public const string CUSTOM_SUBSCRIPTION_DATE_KEY = "C_S_D_K";

    /// <summary>The last custom-days day whose cards were claimed, as a UTC file time.</summary>
    public const string CUSTOM_SUBSCRIPTION_DR_DATE_KEY = "C_S_DR_D_K";

    public const string BOUGHT_KEY = "{0}_bought";
    public const string RETRIES_KEY = "subscription_retries";
    public const int DefaultRetries = 3;

    /// <summary>A subscription's id, and whether it was switched on.</summary>
    public static event Action<string, bool>? OnSubscriptionChanged;

    private SubscriptionsList? subscriptions;
    private readonly SubscriptionRewardsNotification notification = new();
    private string error = "";

    /// <summary>The text of the last failure to connect to the store.</summary>
    public string LastError => error;

    public SubscriptionRewardsNotification Notification => notification;

    protected override void OnCreate() => subscriptions ??= AssetStore.Find<SubscriptionsList>(SubscriptionsList.Path);

    public SubscriptionsList? GetSubscriptions() => subscriptions ??= AssetStore.Find<SubscriptionsList>(SubscriptionsList.Path);

    public bool IsSubscriptionActive() => GetSubscriptions()?.subscriptions.Any(s => s.Id == CurrentId) ?? false;

    public bool IsSubscriptionActive(Subscription s) => CurrentId == s.Id;

    public bool IsSubscriptionActive(LocalSubscription s) => CurrentCustomId == s.Id;

    public bool IsLocalSubscriptionActive() => CurrentCustomId != "";

    public bool IsPremiumSubscriptionActive() => CurrentId != "";

    public Subscription? GetActiveSubscription() => GetSubscriptions()?.subscriptions.Find(s => s.Id == CurrentId);

    public LocalSubscription? GetLocalActiveSubscription() =>
        GetSubscriptions()?.local_subscriptions.Find(s => s.Id == CurrentCustomId);

    public ISubscription? GetSubscriptionById(string? id) =>
        (ISubscription?)GetSubscriptions()?.subscriptions.Find(s => s.Id == id)
        ?? GetSubscriptions()?.local_subscriptions.Find(s => s.Id == id);

    public void ActivateSubscription(Subscription s, bool showrewards)
    {
        // SURFACE
        SavedData.SaveString(CURRENT_SUBSCRIPTION_KEY, s.Id);
        OnSubscriptionChanged?.Invoke(s.Id, true);
    }

    public void ActivateSubscription(LocalSubscription s, bool showrewards)
    {
        // SURFACE
        IAPManager.SetConsumer();
    }

    /// <summary>Tops the VIP points up by the subscription level's points while the player has fewer.</summary>
    public static void checkVIPPoints(ISubscription s)
    {
        var points = VIPUtils.GetVIPPoints();
        if (s.Vip is { } vip && points < vip.VipPoints)
            VIPUtils.UpdateVIPPoints(points + vip.VipPoints);
    }

    /// <summary>The end of the period that starts at the given time.</summary>
    public static DateTime ExpirationDate(ISubscription s, DateTime purchaseTime) =>
        s.Periodicity switch
        {
            SubscriptionType.WEEKLY => purchaseTime.AddDays(7),
            SubscriptionType.MONTHLY => purchaseTime.AddMonths(1),
            SubscriptionType.MONTH3 => purchaseTime.AddMonths(3),
            SubscriptionType.YEARLY => purchaseTime.AddYears(1),
            SubscriptionType.CUSTOM_DAYS => purchaseTime.AddDays(s.CustomDays),
            _ => purchaseTime,
        };

    public static DateTime ObtainPurchaseDate(LocalSubscription s) => ReadUtc(CUSTOM_SUBSCRIPTION_DATE_KEY, WallClock.UtcNow);

    public static bool checkAlreadyBought(Subscription s) => SavedData.LoadBool(string.Format(BOUGHT_KEY, s.Id), false);

    public bool HasActiveSubscriptionExpired(DateTime now)
    {
        if (CurrentCustomId == "")
            return true;
        if (GetLocalActiveSubscription() is not { } running)
            return true;
        return now >= ExpirationDate(running, ReadUtc(CUSTOM_SUBSCRIPTION_DATE_KEY, now));
    }

    public void ActivateSubscriptionBoosts()
    {
        if (GetActiveSubscription() is { } running)
            TemporalBoostsManager.ActivateBoosts(running.Boosts);
    }

    public void ActivateLocalSubscriptionBoosts()
    {
        if (GetLocalActiveSubscription() is { } running)
            TemporalBoostsManager.ActivateBoosts(running.Boosts);
    }

    /// <summary>Learns the player's store subscription from the store and makes the saved state agree.</summary>
    public void RefreshStoreSubscription(float timeout)
    {
        // SURFACE
    }

    public IEnumerator ConnectToStore(float timeout)
    {
        // SURFACE
        yield return false;
    }

    public static void DeactivateSubscription(Subscription s)
    {
        // SURFACE
        OnSubscriptionChanged?.Invoke(s.Id, false);
    }

    public void DeactivateCurrentSubscription()
    {
        // SURFACE
    }

    public void DeactivateCurrentSubscriptionAndNotify(string error)
    {
        // SURFACE
    }

    public void DeactivateCurrentCustomSubscription()
    {
        // SURFACE
    }

    public void ExpireCustomSubscription()
    {
        // SURFACE
    }

    public void DeactivateCurrentCustomSubscriptionAndNotify(string error)
    {
        // SURFACE
    }

    private static string CurrentId => SavedData.LoadString(CURRENT_SUBSCRIPTION_KEY, "") ?? "";

    private static string CurrentCustomId => SavedData.LoadString(CUSTOM_CURRENT_SUBSCRIPTION_KEY, "") ?? "";

    private static DateTime ReadUtc(string key, DateTime fallback) =>
        SavedData.HasData(key) ? DateTime.FromFileTimeUtc(SavedData.LoadLong(key, 0)) : fallback;
}
