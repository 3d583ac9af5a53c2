/*
 * Holds the subscription data that SubscriptionsManager loads by Path and searches by id, with
 * store subscriptions and custom-days ones kept in separate lists.
 */
namespace Zeltrak.Game.Economy.Store;

public sealed class SubscriptionsList : Asset
{
    public const string Path = "Data/products/subscriptions/Subscriptions";

    public List<Subscription> subscriptions = [];
    public List<LocalSubscription> local_subscriptions = [];

    /// <summary>The subscriptions that the comparison screen shows.</summary>
    public List<Subscription> subscriptions_to_show_comparer = [];

    public int DefaultSubscriptionToShow = -1;
    public int DefaultLocalSubscriptionToShow = -1;
}
