namespace Zeltrak.Game.App.Boot;

// What the boot asks of the games service, the store and the other services.
public sealed partial class introScript
{
    /// <summary>Signs in to the games service, giving up after the seconds.</summary>
    private static IEnumerator SignIn(float seconds) =>
        AchievementsManager.Instance is { } manager ? manager.AuthCoroutine(seconds) : Enumerable.Empty<object>().GetEnumerator();

    private static IEnumerator CheckSubscriptions(float storeSeconds, TimeRequestResponse internetTime) =>
        TimedStates.CheckSubscriptions(storeSeconds, internetTime);

    partial void CheckConsumer() => IAPManager.CheckConsumer();

    partial void StartAttribution() => AppsFlyerUtils.Starting("");

    partial void SaveDailyRewardsDay() => DailyRewardUtils.SaveDay();
}
