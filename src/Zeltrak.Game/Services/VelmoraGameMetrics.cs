/*
 * Declares one method for each kind of game event, from navigation and missions to rewards,
 * adverts and purchases. The methods return nothing, so a caller can't learn from the result
 * whether an event was sent. Events may wait in a queue inside the back end until Flush is called.
 */
using Zeltrak.Platform.Purchases;

namespace Zeltrak.Game.Services;

/// <summary>A back end that receives the game's events from <see cref="Metricas"/>.</summary>
public interface VelmoraGameMetrics
{
    void PostNavigationEvent(string current, string sceneDestination);
    void PostCampaignStartMission(string mission);
    /// <summary>
    /// Takes no mission, unlike the start event; a back end that reports the name has to remember
    /// it or read it elsewhere.
    /// </summary>
    void PostCampaignMissionCompleted();
    void PostCampaignMissionFailed();
    void PostTournamentStartMission();
    void PostTournamentCompletedMission();
    void PostTournamentFailedMission();
    /// <summary>
    /// The event name may be null here and in the completed and failed counterparts, so an
    /// implementation has to cope with that.
    /// </summary>
    void PostEventStartMission(string? eventName);
    void PostEventCompletedMission(string? eventName);
    void PostEventStarted();
    void PostEventCompleted();
    void PostEventMilestone(int milestone);
    void PostEventFailedMission(string? eventName);
    void PostLoadGame();
    void PostOpenChestTournament();
    void PostOptionsEvent();
    void PostOptionsChangeEvent(string option, string value);
    void PostTutorialEvent(string tutorial, int step);
    void PostUIEvent(string control, string screen, string interaction);
    void PostTransactionTradeEvent(string name, Trade trade);
    void PostLevelUpEvent();
    void PostDailyRewardCompleted(DailyReward reward);
    void PostReward(string source, string name, MyTransaction transaction);
    void PostCampaignReward(string source, string name, int stars, MyTransaction transaction);
    void PostCampaignTransaction(string name, string type, int stars, MyTransaction transaction);
    void PostTransaction(string name, string area, string type, MyTransaction transaction);
    void PostSocialAction(string platform, string action, string email, bool success);
    void PostFTUELandmark(FTUEData landmark);
    void PostAppsFlyerAttributionEvent(string attrData);
    void PostAdRequest(TimeSpan elapsedTime, string error);
    void PostAdShow(string status, string point);
    void PostAdClosed(string status);
    void PostNotificationSent(int n_type);
    void PostNotificationOpened(int n_type);
    /// <summary>
    /// The two overloads differ in what describes the purchase, a PurchaseEvent or a StoreProduct.
    /// In both, as in the purchase methods below, the product may be null and must be checked
    /// before use.
    /// </summary>
    void PostGoldPurchaseTransactionEvent(PurchaseEvent purchase, GoldPurchase? product);
    void PostGoldPurchaseTransactionEvent(StoreProduct purchased, GoldPurchase? product);
    void PostPackPurchaseTransactionEvent(StoreProduct purchased, IPurchaseablePack? product);
    void PostSubscriptionPurchaseTransactionEvent(StoreProduct purchased, Subscription? product);
    void PostAUPurchaseTransactionEvent(StoreProduct purchased, AdvancedUserIAP? product);

    /// <summary>Sends whatever the back end has queued.</summary>
    void Flush();
}
