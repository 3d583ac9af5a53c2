namespace Zeltrak.Game.Economy.Store;

/// <summary>A subscription for a number of days that the game measures itself, on internet time. It does not make the player premium.</summary>
public sealed class LocalSubscription : ISubscription
{
    public override void OnPurchase() => SubscriptionsManager.Instance?.ActivateSubscription(this, true);

    public override void OnPending() => SubscriptionsManager.Instance?.ActivateSubscription(this, false);

    public override void OnRestore() { }

    public override bool IsAvailable() =>
        string.IsNullOrEmpty(SavedData.LoadString(SubscriptionsManager.CUSTOM_CURRENT_SUBSCRIPTION_KEY, ""));

    public override bool IsARenew() => false;

    public override bool IsSubscriptionActive() =>
        SavedData.LoadString(SubscriptionsManager.CUSTOM_CURRENT_SUBSCRIPTION_KEY, "") == Id;

    public override DateTime ObtainPurchaseDate() => SubscriptionsManager.ObtainPurchaseDate(this);
}
