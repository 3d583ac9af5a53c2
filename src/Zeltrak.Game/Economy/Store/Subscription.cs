namespace Zeltrak.Game.Economy.Store;

/// <summary>A subscription that the platform's store renews. While it is current the player is premium.</summary>
public sealed class Subscription : ISubscription
{
    public override void OnPurchase() => SubscriptionsManager.Instance?.ActivateSubscription(this, false);

    /// <summary>Only a renewal of the current subscription is granted; another waits for the next refresh.</summary>
    public override void OnPending()
    {
        if (IsARenew())
            SubscriptionsManager.Instance?.ActivateSubscription(this, false);
    }

    public override void OnRestore() => SubscriptionsManager.Instance?.RefreshStoreSubscription(1f);

    public override bool IsAvailable() => !IsSubscriptionActive();

    public override bool IsARenew() => IsSubscriptionActive();

    public override bool IsSubscriptionActive() => SavedData.LoadString(SubscriptionsManager.CURRENT_SUBSCRIPTION_KEY, "") == Id;

    public override DateTime ObtainPurchaseDate() =>
        Purchaser.HasInstance && Purchaser.Instance.GetSubscription(Id) is { } bought
            ? DateTime.SpecifyKind(bought.PurchaseDate, DateTimeKind.Utc)
            : DateTime.MinValue;
}
