namespace Zeltrak.Game.Economy.Store;

/// <summary>When the next daily reward of a custom-days subscription falls due.</summary>
public sealed class SubscriptionRewardsNotification
{
    public DateTime NextDay;
    public bool NeedsNotification;
}
