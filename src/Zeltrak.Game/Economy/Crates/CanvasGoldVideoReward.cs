/*
 * Runs the free-cash offer from check to payout. OnStart hides the pop-up unless the offer holds,
 * and otherwise checkVideos shows it while videosLeft is at least 1. RequestVideo hands over to
 * VideoOffers, and the outcome comes back through VideoCallback. A success uses up one video,
 * pays, and two seconds later checkVideos either offers the next video or hides the pop-up.
 */
namespace Zeltrak.Game.Economy.Crates;

/// <summary>The free-cash pop-up: 2500 cash on the reward screen for a rewarded video, a few times a day.</summary>
public sealed partial class CanvasGoldVideoReward : Component
{
    public const string Place = "VideoPerMoney";
    public const int CashPrize = 2500;
    private const int MissionsCPerDay = 2;
    private const int DefaultPerDay = 5;

    public CanvasAnimation? myanimation;
    public required UiGroup RootCanvas;
    public SceneObject? VideoButton,
        VideoRequesting,
        VideoNotAvailable;

    public int videosLeft;

    public static readonly DailyVideoAllowance Allowance = new("vpdg", "vpdgl");

    public static int VideosPerDay => Garrovar.isUserWithABTest_MissionsC ? MissionsCPerDay : DefaultPerDay;

    /// <summary>
    /// A missing mission_5_obj_0 reads as 0, so the offer stays hidden until 1 is saved there.
    /// checkVideos does not repeat this test, so losing the network later does not hide a pop-up
    /// already shown.
    /// </summary>
    private static bool OfferHolds =>
        SavedData.LoadInt("mission_5_obj_0", 0) == 1 && VideoOffers.HasNetwork && Garrovar.isUserFreeVideoGold();

    protected override void OnStart()
    {
        if (OfferHolds)
            checkVideos();
        else
            RootCanvas.SetShown(false);
    }

    public void checkVideos()
    {
        videosLeft = Allowance.Check(VideosPerDay);
        if (videosLeft < 1)
        {
            RootCanvas.SetShown(false);
            return;
        }
        RootCanvas.SetShown(true);
        VideoButton?.Active = true;
        VideoRequesting?.Active = false;
        VideoNotAvailable?.Active = false;
        myanimation?.StartingAndShow();
    }

    public void VideoCallback(bool success, string msg)
    {
        if (success)
        {
            // Consume's result replaces videosLeft, but the screen changes only when the delayed
            // checkVideos reads the allowance again.
            videosLeft = Allowance.Consume(videosLeft);
            SavedData.SaveInt("videocounter", SavedData.LoadInt("videocounter", 0) + 1);
            GrantCash();
            DailyRewardUtils.AddDailyValue(DailyRewardUtils.DAILY_REWARDS_VIDEOADS, 1);
            FirebaseMetrics.WatchAds("freevideos", 0);
            Run(waitAndCheckVideos(2f));
        }
        else
        {
            VideoNotAvailable?.Active = true;
            VideoButton?.Active = false;
            VideoRequesting?.Active = false;
            RootCanvas.Interactable = false;
        }
        VideoOffers.SetNativePopupInFront(false);
    }

    public IEnumerator waitAndCheckVideos(float time)
    {
        yield return Wait.Seconds(time);
        checkVideos();
        RootCanvas.Interactable = true;
    }

    public RewardedAdsHandler? rewardedAds;

    /// <summary>
    /// A handler assigned before creation is kept; the shared instance only fills a gap.
    /// </summary>
    protected override void OnCreate() => rewardedAds ??= RewardedAdsHandler.Instance;

    public void RequestVideo()
    {
        // A false result ends the request here, and the non-null rewardedAds below relies on that.
        if (!VideoOffers.ShowRequesting(rewardedAds, RootCanvas, VideoButton, VideoRequesting, VideoNotAvailable))
            return;
        VideoOffers.Request(this, rewardedAds!, Place, watched => VideoCallback(watched, ""));
    }

    private static void GrantCash() =>
        CanvasUIRecompensa.Create()?.CreateSortedCardsFromClosedList(CashPrize, 0, 0, 0, 0, 0, 0, 0, 0, null, null);
}
