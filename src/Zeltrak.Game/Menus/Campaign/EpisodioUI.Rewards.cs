/*
 * Decides when a chapter's two rewards can be claimed, pays them out, and sells the end of a time
 * lock. Saved flags, one per reward, hold what was claimed; checkChapterComplete turns them and
 * the chapter's progress into pictures and a button, and ClaimEndChapterReward sets them. Both
 * rewards share one button, so each press claims one.
 */
namespace Zeltrak.Game.Menus.Campaign;

/// <summary>The end-of-chapter rewards and the paid time unlock.</summary>
public sealed partial class EpisodioUI
{
    /// <summary>The crate table whose chapter-end crate the two rewards open.</summary>
    public CratesData? cratesData;

    /// <summary>
    /// AddMission calls this after each button it adds, so the result settles with the last one,
    /// once the star share is complete.
    /// </summary>
    public void checkChapterComplete()
    {
        ShowRewardGroups(true);
        // Missions number from 1, so prefix plus count names the last: with 10 missions its win is
        // read from the key ending in "10_obj_0".
        var last = data.preIndicesMission + data.num_missions;
        if (SavedData.LoadInt(last + "_obj_0", 0) == 1)
        {
            if (SavedData.LoadBool(RewardChapterKey, false))
                Dim(Reward_Chapter, Reward_Chapter_deploy);
            else
                RewardBt.IfAlive()?.Object.Active = true;
            // A full share takes three stars in each mission: 30 of 30 for 10 missions.
            if (perc_stars_target >= 1f)
            {
                if (SavedData.LoadBool(RewardStarsKey, false))
                    Dim(Reward_Stars, Reward_Stars_deploy);
                else
                    RewardBt.IfAlive()?.Object.Active = true;
            }
        }
        if (SavedData.LoadBool(RewardChapterKey, false) && SavedData.LoadBool(RewardStarsKey, false))
            ShowRewardGroups(false);
        // Runs after the button may have been shown, so that a lock hides it again.
        if (levellocked is { Active: true })
            ShowRewardGroups(false);
        Reward_root_deploy.IfAlive()?.Active = false;
    }

    public const string RewardsHowKey = "CHAPTER_REWARDS_HOW";

    /// <summary>
    /// A press on the two rewards' pictures claims one while one is won, as the reward button does, and otherwise says how
    /// they are won.
    /// </summary>
    public void PressRewards()
    {
        if (RewardBt.IfAlive() is { Object.Active: true })
            ClaimEndChapterReward();
        else if (Reward_root.IfAlive() is { } pictures)
            CanvasUISMS.Show(LoadLanguage.gettext(RewardsHowKey)).Under(pictures.Rect);
        else
            CanvasUISMS.Show(LoadLanguage.gettext(RewardsHowKey));
    }

    /// <summary>Claims one reward per press, the chapter's first.</summary>
    public void ClaimEndChapterReward()
    {
        // Stays hidden until checkChapterComplete runs again and finds another reward won.
        RewardBt.IfAlive()?.Object.Active = false;
        if (!SavedData.LoadBool(RewardChapterKey, false))
        {
            SavedData.SaveBool(RewardChapterKey, true);
            Dim(Reward_Chapter, Reward_Chapter_deploy);
        }
        else if (!SavedData.LoadBool(RewardStarsKey, false))
        {
            SavedData.SaveBool(RewardStarsKey, true);
            Dim(Reward_Stars, Reward_Stars_deploy);
        }
        else
            return;
        CanvasUIRecompensa.Create()?.CreateSorterCardsFromCofre(cratesData, CratesData.ChapterEnd, false);
    }

    public void UnlockTimeByPayment()
    {
        if (!locked)
            return;
        var bar = CanvasUIUpper.instance;
        if (Unlock == DataChaptersUtils.UnlockType.IAP)
        {
            // The unlock waits for onpurchase_cb, which completes it only when no error comes
            // back.
            bar?.PurchaseProduct(data.IAP, onpurchase_cb);
            return;
        }
        // Half of a 3600-second wait at 100 gold costs 51; with no panel the time left counts as 0
        // and the price is 1.
        var price = UnlockPrice(TimePanel?.TimeLeft ?? 0, data.TimeToUnlockSeconds, data.GoldToUnlock);
        if (Garrovar.gold() < price)
        {
            bar?.OpenGoldProducts();
            return;
        }
        Garrovar.quitagold(price);
        // Records the payment and reloads the scene, so the gold must be taken before it.
        CompleteUnlock();
    }

    private static void Dim(params SceneObject?[] rewards)
    {
        foreach (var reward in rewards)
            if (reward.IsAlive)
                reward!.GetOrAdd<UiGroup>().Alpha = ClaimedAlpha;
    }
}
