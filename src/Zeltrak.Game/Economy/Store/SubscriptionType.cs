namespace Zeltrak.Game.Economy.Store;

/// <summary>The period of a subscription.</summary>
public enum SubscriptionType
{
    WEEKLY = 0,
    MONTHLY = 1,
    MONTH3 = 2,
    YEARLY = 3,
    CUSTOM_DAYS = 4,
}
