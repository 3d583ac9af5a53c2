/*
 * Covers what the player gets for watching videos, and a popup that invites players to another
 * game. The video offers are built from screen code or loaded with the main menu, and the tests
 * call their callbacks directly with a finished or skipped result instead of playing a video. The
 * effects are read from saved counters, the daily statistics, the crate's waiting time and the
 * toast. Values to compare with are taken before the callback, since it changes them.
 */
namespace Zeltrak.Game.Tests.Economy;

public sealed class VideoOfferTests : PreparedGame
{
    [GameFact]
    public void A_daily_allowance_is_used_by_finished_videos_and_comes_back_on_a_new_day()
    {
        var allowance = new DailyVideoAllowance("vprt", "vprtl");
        var left = allowance.Check(5);
        for (var video = 0; video < 5; video++)
            left = allowance.Consume(left);
        // Asks for the saved allowance again instead of trusting the last returned number: five
        // videos must have brought 5 down to 0 in storage.
        Assert.Equal(0, allowance.Check(5));

        WallClock.Shift(TimeSpan.FromDays(1));
        Assert.Equal(5, allowance.Check(5));
    }

    /// <summary>The crate stack's video offer, checked for the day's videos as it is when shown.</summary>
    private static CanvasVideoRewardCrateHalfTime HalfTimeOffer()
    {
        var stack = Scene.Build(() => CrateStackWidget.Build(Zeltrak.Content.Screens.Kit.Ui.Screen("Menu"))).IfAlive()!;
        Frames.Run(2);
        var halfTime = stack.Object.GetInChildren<CanvasVideoRewardCrateHalfTime>()!;
        // Brings videosLeft up to date, so it must run before a test reads that number.
        halfTime.checkVideos();
        return halfTime;
    }

    [GameFact]
    public void A_skipped_video_halves_nothing_and_uses_nothing()
    {
        var halfTime = HalfTimeOffer();
        var (left, time) = (halfTime.videosLeft, CratesStack.NextFreeCrateTimeLeft());

        halfTime.VideoCallback(false, "");

        // A skipped video must leave the saved count as it was. The fallback is the full allowance
        // of 5, for when nothing has been saved yet.
        Assert.Equal(left, SavedData.LoadInt("vprtl", 5));
        Assert.Equal(0, DailyRewardUtils.GetDailyValue(DailyRewardUtils.DAILY_REWARDS_VIDEOADS));
        // The waiting time runs down by itself, so the two readings may differ by less than a
        // second but not by half the wait.
        Assert.True(Math.Abs((CratesStack.NextFreeCrateTimeLeft() - time).TotalSeconds) < 1);
        Assert.False(halfTime.RootCanvas.Interactable);
    }

    [GameFact]
    public void A_finished_video_halves_the_crate_s_wait_and_says_how_much_sooner_it_opens()
    {
        var halfTime = HalfTimeOffer();
        var before = CratesStack.NextFreeCrateTimeLeft().TotalSeconds;

        halfTime.VideoCallback(true, "");
        Frames.Run(2);

        // The cast drops the fraction: a wait of 7201 seconds gives 3600.
        var half = (int)(before / 2);
        var told = Scene.Find<CanvasUISMS>()?.smstext.Text;
        Assert.StartsWith("VIDEO WATCHED: THE CRATE OPENS ", told);
        // The time reads as one phrase of the line: no second blank before the word after it.
        Assert.DoesNotContain("  ", told);
        // The text is made from the time left at the moment of the callback, slightly after the
        // reading above, so one second either way is accepted.
        Assert.Contains(
            told,
            new[] { half - 1, half, half + 1 }.Select(s => CanvasVideoRewardCrateHalfTime.HalvedText(TimeSpan.FromSeconds(s)))
        );
        Assert.InRange(CratesStack.NextFreeCrateTimeLeft().TotalSeconds, half - 2, half + 2);
        Assert.Equal(1, DailyRewardUtils.GetDailyValue(DailyRewardUtils.DAILY_REWARDS_VIDEOADS));
        // It stays while the player's eyes come back from the video to the crates.
        Frames.RunFor(5f);
        Assert.Equal(told, Scene.Find<CanvasUISMS>()?.smstext.Text);
    }

    /// <summary>Home's word of what the video gave lies over none of the crate stack's words, "RECEIVE NOW" above all, at each size.</summary>
    [GameTheory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    public void The_word_of_the_halved_wait_leaves_the_crate_stacks_words_in_sight(int width, int height)
    {
        Display.Resize(width, height);
        for (var won = 1; won <= 6; won++)
            SavedData.SaveInt($"mission_{won}_obj_0", 1);
        SceneLoader.Load(MenuScenes.Main);
        Frames.RunFor(1.5f);
        var halfTime = Scene.Find<CanvasVideoRewardCrateHalfTime>()!;
        // Confirms that the offer is really showing; without it there would be no crate stack in
        // use to keep clear.
        Assert.True(halfTime.VideoButton!.ActiveInTree);

        halfTime.VideoCallback(true, "");
        Frames.RunFor(1f);

        var plate = UiProbe.OnScreen(Scene.Find<CanvasUISMS>()!.plate!.Object);
        var stack = halfTime.mycratestacks.Object.GetAllInChildren<Label>();
        // Compares a list of texts with an empty one, so a failure names the covered labels. An
        // overlap counts only when it is over one pixel both ways: 30 by 1 passes, 30 by 2 does
        // not.
        Assert.Equal<string>(
            [],
            UiProbe
                .VisibleLabels()
                .Where(label =>
                    stack.Contains(label) && UiProbe.TextOnScreen(label).Intersect(plate) is { Width: > 1f, Height: > 1f }
                )
                .Select(label => label.Text)
        );
    }

    [GameFact]
    public void The_free_cash_video_pays_2500_once_per_finished_video()
    {
        var popup = Scene.Build(() => FreeCashPopup.Build(Zeltrak.Content.Screens.Kit.Ui.Screen("Menu"))).IfAlive()!;
        Frames.Run(2);
        popup.checkVideos();

        popup.VideoCallback(true, "");
        Frames.Run(2);

        // The whole pending list is compared, so a second entry or another amount would fail as
        // well.
        Assert.Equal([new KeyValuePair<int, int>(991, 2500)], RewardsHelper.PendingRewards.pendingcards);
        Assert.Equal(1, DailyRewardUtils.GetDailyValue(DailyRewardUtils.DAILY_REWARDS_VIDEOADS));
    }

    /// <summary>
    /// The build number is the same in both cases, so the difference between 2 and 5 videos comes
    /// from the saved group flag alone.
    /// </summary>
    [GameTheory]
    [InlineData(true, 2)]
    [InlineData(false, 5)]
    public void The_free_cash_allowance_depends_on_the_missions_group(bool missionsC, int perDay)
    {
        SavedData.SaveInt("idbuild", 234);
        SavedData.SaveBool("abtest_MissionsC", missionsC);
        Assert.Equal(perDay, CanvasGoldVideoReward.VideosPerDay);
    }

    [GameFact]
    public void The_invitation_shows_on_the_second_and_seventh_main_menu_only_to_players_who_qualify()
    {
        // These two saved values make the player qualify, and both must be in place before the
        // popup is built.
        SavedData.SaveInt("mission_trendesierto_5_obj_0", 1);
        SavedData.SaveBool(PopUpDustMarch.SwitchKey, true);
        var shown = new List<int>();
        for (var opening = 1; opening <= 8; opening++)
        {
            var popup = Scene.Build(() => CrossPromoPopup.Build(Zeltrak.Content.Screens.Kit.Ui.Screen("Menu"))).IfAlive()!;
            Frames.Run(2);
            if (popup.rootobj.Active)
                shown.Add(opening);
            // Takes the whole built screen away, so that the next opening starts with a new popup
            // and only the count kept outside it carries over.
            popup.Object.Parent!.Destroy();
            Frames.Run(1);
        }

        Assert.Equal([2, 7], shown);
    }

    [GameFact]
    public void Escape_closes_the_invitation()
    {
        SavedData.SaveInt("mission_trendesierto_5_obj_0", 1);
        SavedData.SaveBool(PopUpDustMarch.SwitchKey, true);
        // One opening is counted already, so the popup built next is the second, the first at
        // which it shows.
        Garrovar.counter_show_popup_dustmarch = 1;
        var popup = Scene.Build(() => CrossPromoPopup.Build(Zeltrak.Content.Screens.Kit.Ui.Screen("Menu"))).IfAlive()!;
        Frames.Run(2);
        Assert.True(popup.rootobj.Active);

        Menus.MenuScreen.PressKey(Key.Escape);

        Assert.False(popup.rootobj.Active);
    }
}
