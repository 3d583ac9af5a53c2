/*
 * Carries out the steps that the manager's start, focus and return code leaves to partial methods,
 * mostly by passing each on to its service. After a long enough absence CheckCoherence runs the
 * timed states, then the subscriptions, then the rewards, and at the end the badges and the
 * tournament. Those last steps look up their screen on each call and do nothing when it is absent.
 * AskRating is the coroutine that showrateus waits on.
 */
namespace Zeltrak.Game.App.Boot;

// What the manager asks of the other services: notifications, boosts, subscriptions, rewards, the top bar and the rating.
public sealed partial class AppExitManager
{
    private const int DefaultStars = 5;

    partial void StartNotifications() => NotificationsUtils.Init();

    partial void CreateNotifications() => NotificationsUtils.CreateNotifications();

    partial void ClearNotifications() => NotificationsUtils.ClearNotifications();

    partial void ApplyTimedStates()
    {
        AdvancedUserUtils.CheckAdvancedUsers();
        DailyBonusCollection.CheckDailyBonusBoost();
    }

    partial void ShowPendingRewards()
    {
        // The bar is bound before it is asked anything, and CleanUI runs only once every test has
        // passed.
        if (
            SceneLoader.Active.Name == Garrovar.MainMenuScene
            && CanvasUIUpper.instance is { } bar
            && bar.CanHandleBack()
            && RewardsHelper.CanCollectPendingRewards()
        )
        {
            bar.CleanUI();
            RewardsHelper.ShowPendingRewards();
        }
    }

    partial void RefreshTopBarBadges()
    {
        if (CanvasUIUpper.instance is not { } bar)
            return;
        bar.checkEquipoNotifications();
        bar.CheckNotifFreeCrates();
    }

    partial void ReenterTournament()
    {
        if (Scene.Find<UITournamentController>() is { } screen && screen.InTournament())
            screen.EnterTournament();
    }

    private static IEnumerator CheckSubscriptions(float storeSeconds, TimeRequestResponse internetTime) =>
        TimedStates.CheckSubscriptions(storeSeconds, internetTime);

    private IEnumerator AskRating(bool offerNever)
    {
        if (AssetStore.Find<Template>(RateUsPopUp.TemplatePath) is not { } template)
            yield break;
        var popup = template.Make<RateUsPopUp>();
        // A scene change during the question must not destroy the popup, so it is destroyed by
        // hand after the answer.
        popup.Object.SurvivesLoads = true;
        string Text(string key) => LoadLanguage.gettext(key);
        // showrateus passes the count from before its increment: 0, 1 and 2 give the form without
        // RATE_NEVER, 3 and above add it.
        var asking = offerNever
            ? popup.ShowCoroutine(
                Text("RATE_TITLE"),
                Text("RATE_TEXT"),
                Text("RATE"),
                Text("LATER"),
                Text("RATE_NEVER"),
                DefaultStars
            )
            : popup.ShowCoroutine(Text("RATE_TITLE"), Text("RATE_TEXT"), Text("RATE"), Text("LATER"), DefaultStars);
        var answer = new Outcome<RateUsPopUp.Response>();
        yield return answer.Of(asking);
        if (answer.Value != RateUsPopUp.Response.CANCEL)
            SavedData.SaveBool("rated_us", true);
        popup.Object.Destroy();
    }
}
