/*
 * Checks when a rewarded video may be watched: the daily allowance, the purchase that ends it, and
 * the rule of one video at a time.
 */
namespace Zeltrak.Game.Tests.Rewards;

public sealed class RewardedVideoTests : PreparedGame
{
    [GameFact]
    public void A_new_day_restores_the_daily_videos_and_the_starter_pack_ends_them()
    {
        var videos = RewardedAdsHandler.Instance!;
        SavedData.SaveLong(RewardedAdsHandler.DayKey, WallClock.Now.ToFileTime());
        // Today's date with none left means no video; a day later the check itself must write the
        // full allowance back.
        SavedData.SaveInt(RewardedAdsHandler.VideosLeftKey, 0);
        Assert.False(videos.IsVideoAvailable());

        WallClock.Shift(TimeSpan.FromDays(1));
        Assert.True(videos.IsVideoAvailable());
        Assert.Equal(RewardedAdsHandler.VIDEOS_PER_DAY, SavedData.LoadInt(RewardedAdsHandler.VideosLeftKey, 0));

        SavedData.SaveBool("STARTER_PACK_purchased", true);
        Assert.False(videos.IsVideoAvailable());
    }

    [GameFact]
    public void A_video_asked_for_while_another_shows_ends_at_once_with_nothing()
    {
        var videos = RewardedAdsHandler.Instance!;
        Frames.RunUntil(() => videos.IsReady());
        var first = new CoroutineWrapper<int>(videos.ShowAdCoroutine(""), videos);
        // Steps the first video until it is showing, so that the second request meets it and fails
        // without disturbing it.
        Frames.Run(2);

        var second = new CoroutineWrapper<int>(videos.ShowAdCoroutine(RewardedAdsHandler.DefaultZone), videos);
        Frames.Run(2);

        Assert.Equal((true, RewardedAdsHandler.Failed), (second.Finished, second.Result));
        Assert.False(first.Finished);
    }
}
