/*
 * Starts a card's timed upgrade for cash and shortens its wait with rewarded videos. A cash press
 * passes its checks, spends, stores the start through LoadCartas and calls UpdateInfo, which runs
 * the countdown. A video goes from RequestVideo through a coroutine to VideoCallback, and CutWait
 * then moves the stored start back. The press relies on isupgrade and money_needed as UpdateInfo
 * last set them. The count of videos left is saved under one key, so the tiles share it.
 */
namespace Zeltrak.Game.Menus.Cards;

// What the tile asks of the top bar, the pop-ups and the rewarded videos.
public sealed partial class SkillUI
{
    public const string VideoPlace = "VideoPerSkill";

    public CanvasUIUpper? UIUpper;
    public CombatLevelUI? mycombatlevelui;
    public RewardedAdsHandler? rewardedAds;

    protected override void OnCreate() => rewardedAds = Singleton<RewardedAdsHandler>.Instance;

    /// <summary>
    /// Raises OnPressUpgrade before the later checks, so listeners hear of a press even when
    /// another upgrade or a lack of cash then stops it.
    /// </summary>
    public void Press_Upgrade_by_Money()
    {
        if (!isupgrade)
            return;
        OnPressUpgrade?.Invoke();
        if (LoadCartas.CheckCardPendingCompleteUpdate() >= Garrovar.NUM_CARDS_TOUPGRADE_ATTIME)
        {
            AppExitManager.Instance.Error?.Show(
                LoadLanguage.gettext("LOCKED"),
                LoadLanguage.gettext("THERE IS ANOTHER SKILL UPGRADING. WAIT OR COMPLETE IT NOW"),
                LoadLanguage.gettext("OK"),
                null
            );
            return;
        }
        // Read before the spend, because SetInitialUpgrade is given the balance from before the
        // payment.
        var cash = Garrovar.monedas();
        if (cash < money_needed)
        {
            OfferGoldForCash(money_needed - cash);
            return;
        }
        if (UIUpper.IsAlive)
            UIUpper!.QuitaMoney(money_needed);
        else
            Garrovar.quitacoins(money_needed);
        // Must come before UpdateInfo, which overwrites money_needed with the price that then
        // applies.
        ReportCashUpgrade();
        LoadCartas.SetInitialUpgrade(mycartadata, money_needed, cash);
        UpdateInfo();
    }

    public void RequestVideo()
    {
        request_video_text?.Text = LoadLanguage.gettext("REQUESTING VIDEO");
        Garrovar.Ads_LastClick = VideoPlace;
        if (rewardedAds is { } ads && ads.HasVideo())
            Run(requestVideoCoroutineRewardedAds(ads));
    }

    /// <summary>
    /// Ends a video request either way. Success uses up one video and cuts the wait only if an
    /// upgrade is still counting down; failure offers the video again. Both paths clear the
    /// foreground flag that the coroutine raised.
    /// </summary>
    public void VideoCallback(bool success, string? msg)
    {
        if (success)
        {
            SavedData.SaveInt(VideosLeftKey, SavedData.LoadInt(VideosLeftKey, StoredVideosDefault) - 1);
            if (LoadCartas.UpdateTimeCountdownOro(mycartadata, out var left))
                CutWait(left);
            Run(waitAndCheckVideos(2f));
            DailyRewardUtils.AddDailyValue(DailyRewardUtils.DAILY_REWARDS_VIDEOADS, 1);
        }
        else
            showVideoRequest();
        AppExitManager.IsNativePopupOnForeground = false;
    }

    public void showVideoRequest()
    {
        checkVideos();
        if (request_video_obj is not null && SavedData.LoadInt(VideosLeftKey, StoredVideosDefault) > 0 && VideoReady)
            request_video_obj.Active = true;
    }

    public void hideVideoRequest() => request_video_obj?.Active = false;

    /// <summary>The day's allowance of videos that cut an upgrade: 2 in the missions-C group, else 4.</summary>
    public static int VideoAllowance => Garrovar.isUserWithABTest_MissionsC ? 2 : 4;

    /// <summary>
    /// Renews the allowance when the calendar day changes, then shows either the video offer or the
    /// notice in its place. The offer needs at least one video left and an advert ready.
    /// </summary>
    public void checkVideos()
    {
        var allowance = VideoAllowance;
        var now = WallClock.Now;
        if (!SavedData.HasData(VideosDayKey))
            SavedData.SaveLong(VideosDayKey, now.ToFileTime());
        var day = DateTime.FromFileTime(SavedData.LoadLong(VideosDayKey, now.ToFileTime()));
        var left = SavedData.LoadInt(VideosLeftKey, allowance);
        Log.Info($"[RewardedAdsHandler:checkVideos] Last day: {day:T}, {day:D}");
        Log.Info($"[RewardedAdsHandler:checkVideos] Today: {now:T}, {now:D}");
        // Compares dates, not elapsed hours: 23:59 and 00:01 the next morning are different days.
        // The year is checked too, since the day number alone repeats a year later.
        if (day.DayOfYear != now.DayOfYear || day.Year != now.Year)
        {
            SavedData.SaveLong(VideosDayKey, now.ToFileTime());
            SavedData.SaveInt(VideosLeftKey, allowance);
            left = allowance;
        }
        // The day's renewal above is saved even for a tile that has no video button.
        if (request_video_obj is null)
            return;
        Log.Info("[checkVideos] Videos left: " + left);
        var offered = left >= 1 && VideoReady;
        request_video_obj.Active = offered;
        request_video_info_obj?.Active = !offered;
        if (offered && request_video_text is not null)
            CheckTextVideoTime();
    }

    /// <summary>
    /// Picks the label by the same limit that CutWait uses: above it a video takes a share of the
    /// wait, at or below it all that remains.
    /// </summary>
    public void CheckTextVideoTime()
    {
        if (!LoadCartas.UpdateTimeCountdownOro(mycartadata, out var left))
            return;
        request_video_text?.Text = LoadLanguage.gettext(
            left > Garrovar.SECONDS_COMPLETE_UPDATE_BY_VIDEO
                ? Garrovar.isUserWithABTest_MissionsC
                    ? "REDUCE_TIME_50"
                    : "REDUCE_TIME_25"
                : "REDUCE_TIME"
        );
    }

    /// <summary>The seconds that a video takes off a wait: half in the missions-C group, a quarter otherwise, truncated.</summary>
    public static long VideoCut(long left) => (long)(left * (Garrovar.isUserWithABTest_MissionsC ? 0.5f : 0.25f));

    private bool VideoReady => rewardedAds is { } ads && ads.HasVideo();

    /// <summary>
    /// Raises the foreground flag before the advert starts, then waits for it to end; any result
    /// but Finished counts as a failure.
    /// </summary>
    private IEnumerator requestVideoCoroutineRewardedAds(RewardedAdsHandler ads)
    {
        AppExitManager.IsNativePopupOnForeground = true;
        var advert = new CoroutineWrapper<int>(ads.ShowAdCoroutine("rewardedVideo"), this);
        yield return advert.coroutine;
        VideoCallback(advert.Result == RewardedAdsHandler.Finished, null);
    }

    private IEnumerator waitAndCheckVideos(float time)
    {
        yield return Wait.Seconds(time);
        checkVideos();
    }

    /// <summary>
    /// Shortens the wait by moving the upgrade's stored start into the past; the running countdown
    /// picks this up at its next look.
    /// </summary>
    private void CutWait(long left)
    {
        var (id, start) = (mycartadata.id, SavedData.VAR_GET_LONG_CARD_UPGRADENITIALTIMESTAMP(mycartadata.id, mycartadata.id));
        if (left <= Garrovar.SECONDS_COMPLETE_UPDATE_BY_VIDEO)
        {
            // Moving the start back by all the seconds left brings the remaining time to zero, so
            // the countdown itself completes the upgrade.
            SavedData.VAR_SET_LONG_CARD_UPGRADENITIALTIMESTAMP(id, id, start - left);
            return;
        }
        var t = new MyTransaction { paid = Paid("Video", "GRIND", 1) };
        t.items.Add(
            new TradeItem
            {
                name = mycartadata.name,
                type = "upgrade_time",
                quantity = 1,
            }
        );
        Metricas.AddTransaction("recolect", "skill", "PURCHASE", t);
        // With 1000 seconds left, still above the limit, a quarter share moves the start back 250
        // and leaves 750; the half share leaves 500.
        SavedData.VAR_SET_LONG_CARD_UPGRADENITIALTIMESTAMP(id, id, start - VideoCut(left));
        ActiveCardList.SaveInfoToDisk();
        SavedData.saveAllDataRemote();
        LoadCartas.Save_TusCartas();
    }

    private void ReportCashUpgrade()
    {
        var t = new MyTransaction { paid = Paid("Money", "GRIND", money_needed) };
        t.items.Add(
            new TradeItem
            {
                name = mycartadata.name,
                type = "levelUp",
                quantity = 1,
            }
        );
        Metricas.AddTransaction("levelUp", "skill", "PURCHASE", t);
    }

    /// <summary>
    /// Takes only the shortfall, not the full price: a price of 500 with 320 in hand asks for 180.
    /// </summary>
    private void OfferGoldForCash(int missing)
    {
        var exchange = Template.At(canvasuiconvertgoldtocash.TemplatePath).Make().Get<canvasuiconvertgoldtocash>();
        if (exchange is null)
            return;
        exchange.area = "skill";
        exchange.UpdateInfo(missing, this);
    }

    private void FindTopBar() => UIUpper = TopBarLinks.Find();

    private void SpendGold(int price)
    {
        if (UIUpper.IsAlive)
            UIUpper!.QuitaGold(price);
        else
            Garrovar.quitagold(price);
    }

    /// <summary>
    /// Takes a function rather than a number, so that the shortfall can be worked out again as the
    /// gold price falls.
    /// </summary>
    private void AskForGold(Func<int> missing) => UIUpper.IfAlive()?.AskForGold(missing);

    private void RefreshAfterUpgrade()
    {
        UIUpper.IfAlive()?.UpdateValues();
        mycombatlevelui.IfAlive()?.UpdateLevelCombat();
    }
}
