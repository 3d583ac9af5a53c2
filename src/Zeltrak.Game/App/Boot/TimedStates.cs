namespace Zeltrak.Game.App.Boot;

/// <summary>The subscriptions, checked against the internet's time at start-up and on return.</summary>
public static class TimedStates
{
    /// <summary>The store's own subscription first, then the one that the game keeps.</summary>
    public static IEnumerator CheckSubscriptions(float storeSeconds, TimeRequestResponse internetTime)
    {
        if (SubscriptionsManager.Instance is not { } subscriptions)
            yield break;
        yield return subscriptions.CheckStoreSubscription(storeSeconds, internetTime);
        yield return subscriptions.CheckCustomSubscription(storeSeconds, internetTime);
    }
}
