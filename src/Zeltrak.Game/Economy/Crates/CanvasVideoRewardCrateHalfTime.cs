namespace Zeltrak.Game.Economy.Crates;

/// <summary>The pop-up of the timed crate stack that halves the time left of the crate for a rewarded video, five times a day.</summary>
public sealed partial class CanvasVideoRewardCrateHalfTime : Component
{
    public const string Place = "VideoPerHalfTimeCrate";
    private const float HalfOfTheWait = 0.5f;

    /// <summary>
    /// How long the line that tells what the video gave stays: the player's eyes come back from the video to the crates and
    /// their timer before they find it.
    /// </summary>
    private const float HalvedTextSeconds = 6f;

    public required CrateStackUI mycratestacks;
    public required UiGroup RootCanvas;
    public SceneObject? VideoButton,
        VideoRequesting,
        VideoNotAvailable,
        VideoWaitToMoreVideos;
    public Label? VideoWaitToMoreVideos_text;

    public int VideosPerDay = 5;
    public int videosLeft;

    public static readonly DailyVideoAllowance Allowance = new("vprt", "vprtl");

    private static bool OfferHolds => Garrovar.isUserWithFreeVideosToReduceTimeCrates && VideoOffers.HasNetwork;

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
        RootCanvas.Alpha = 1f;
        if (videosLeft < 1)
        {
            RootCanvas.Interactable = false;
            VideoWaitToMoreVideos?.Active = true;
            VideoWaitToMoreVideos_text?.Text = LoadLanguage
                .gettext("WAIT {0} TO MORE VIDEOS")
                .Replace("{0}", ConvertTime.TimeSpanToString(Allowance.LastDay.AddHours(24) - WallClock.Now));
            return;
        }
        RootCanvas.Interactable = true;
        VideoButton?.Active = true;
        VideoRequesting?.Active = false;
        VideoNotAvailable?.Active = false;
        VideoWaitToMoreVideos?.Active = false;
    }

    public const string HalvedTextKey = "crate wait halved";

    /// <summary>What the video gave: how much sooner the crate opens.</summary>
    public static string HalvedText(TimeSpan saved) =>
        LoadLanguage.gettext(HalvedTextKey).Replace("{0}", ConvertTime.TimeSpanToString(saved).Trim(), StringComparison.Ordinal);

    public void VideoCallback(bool success, string msg)
    {
        if (success)
        {
            videosLeft = Allowance.Consume(videosLeft);
            var before = CratesStack.NextFreeCrateTimeLeft();
            CratesStack.ReduceTime(HalfOfTheWait);
            // Under the video's button, where the player looks back from the video: not over the stack's own prices.
            CanvasUISMS
                .Show(HalvedText(before - CratesStack.NextFreeCrateTimeLeft()), HalvedTextSeconds)
                .Under((VideoButton ?? Object).Rect);
            mycratestacks.UpdateCounterDown();
            checkVideos();
            mycratestacks.PressClose_ReceiveNow();
            Run(waitAndCheckVideos(2f));
            DailyRewardUtils.AddDailyValue(DailyRewardUtils.DAILY_REWARDS_VIDEOADS, 1);
        }
        else
        {
            VideoNotAvailable?.Active = true;
            VideoButton?.Active = false;
            VideoRequesting?.Active = false;
            VideoWaitToMoreVideos?.Active = false;
            RootCanvas.Interactable = false;
        }
        VideoOffers.SetNativePopupInFront(false);
    }

    public RewardedAdsHandler? rewardedAds;

    protected override void OnCreate() => rewardedAds ??= RewardedAdsHandler.Instance;

    public void RequestVideo()
    {
        if (!VideoOffers.ShowRequesting(rewardedAds, RootCanvas, VideoButton, VideoRequesting, VideoNotAvailable))
            return;
        VideoWaitToMoreVideos?.Active = false;
        VideoOffers.Request(this, rewardedAds!, Place, watched => VideoCallback(watched, ""));
    }

    public IEnumerator waitAndCheckVideos(float time)
    {
        yield return Wait.Seconds(time);
        checkVideos();
        RootCanvas.Interactable = true;
    }
}
