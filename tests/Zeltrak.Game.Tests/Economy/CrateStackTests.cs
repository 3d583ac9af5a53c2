/*
 * Checks the timed free crates at two levels: the static CratesStack, which holds the timer, the
 * pending crate and the saved modifiers, and the stack widget that shows them and takes presses.
 * Most tests move the simulated clock instead of waiting, then run about a second and a half of
 * frames so that the widget catches up with the new time. A crate goes through a fixed cycle: its
 * time runs out, it becomes available, and claiming it starts the wait for the next.
 */
namespace Zeltrak.Game.Tests.Economy;

public sealed class CrateStackTests : PreparedGame
{
    private static void Wait(int seconds) => WallClock.Shift(TimeSpan.FromSeconds(seconds));

    [GameFact]
    public void Crates_come_in_their_order_and_take_longer_up_to_the_last_time()
    {
        SavedData.SaveInt("idbuild", 200);
        var times = new List<int>();
        var types = new List<int>();
        for (var crate = 0; crate < 9; crate++)
        {
            // The time is read before the claim, because claiming moves the stack on to the next
            // crate and its own wait.
            times.Add(CratesStack.CurrentCrateTime());
            Assert.False(CratesStack.NewCrateAvailable());
            // Waiting exactly the current time is enough: the crate is refused just before this
            // shift and available just after it.
            Wait(CratesStack.CurrentCrateTime());
            Assert.True(CratesStack.NewCrateAvailable());
            types.Add(CratesStack.PendingCrate);
            CratesStack.ClaimPendingCrate();
        }

        // The wait grows from 300 seconds to 14400 at the sixth crate and stays there, while the
        // types go on changing: the eighth crate is of type 2 with the same wait as its
        // neighbours.
        Assert.Equal([300, 300, 900, 3600, 7200, 14400, 14400, 14400, 14400], times);
        Assert.Equal([0, 1, 0, 0, 1, 0, 0, 2, 0], types);
    }

    [GameFact]
    public void Times_are_multiplied_and_divided_by_the_saved_modifiers()
    {
        SavedData.SaveInt(CratesStack.MULTIPLIER_KEY, 3);
        Assert.Equal(900, CratesStack.CurrentCrateTime());
        // The multiplier goes back to 1 so that the speed acts alone: 300 × 3 = 900 before, 300 /
        // 3 = 100 now.
        SavedData.SaveInt(CratesStack.MULTIPLIER_KEY, 1);
        SavedData.SaveInt(CratesStack.SPEED_KEY, 3);
        Assert.Equal(100, CratesStack.CurrentCrateTime());
    }

    [GameFact]
    public void A_video_halves_the_time_left()
    {
        // Leaves 200 seconds on the timer, which the factor 0.5 turns into 100. The result is
        // rounded because the time left need not be a whole number of seconds.
        Wait(CratesStack.CurrentCrateTime() - 200);
        CratesStack.ReduceTime(0.5f);
        Assert.Equal(100, (int)Math.Round(CratesStack.NextFreeCrateTimeLeft().TotalSeconds));
    }

    [GameFact]
    public void A_crate_bought_with_gold_is_kept_in_the_saved_stack()
    {
        CratesStack.ReduceTimebyGold();
        // The default of -1 is no crate type in the expected order, so a missing key cannot pass
        // for a saved crate.
        Assert.Equal(CratesStack.crate_types[0], SavedData.LoadInt(CratesStack.PENDING_KEY, -1));
    }

    [GameFact]
    public void Receive_now_charges_once_and_the_claim_opens_the_crate_once()
    {
        var stack = Scene.Build(() => CrateStackWidget.Build(Zeltrak.Content.Screens.Kit.Ui.Screen("Menu"))).IfAlive()!;
        SavedData.SaveInt("gold", 100);
        Frames.RunFor(1.5f);
        // The price is read before the presses, as the widget may work out another one once the
        // crate has been received.
        var price = stack.real_gold_needed;

        stack.OnPressReceiveNow();
        // The second press comes with no frame in between, so the guard against a double charge
        // has to act within the first call. The same holds for the two claims below.
        stack.OnPressReceiveNow();
        Frames.RunFor(1f);
        stack.OnClaim();
        stack.OnClaim();
        Frames.Run(2);

        Assert.Equal(100 - price, Garrovar.gold());
        Assert.Single(Scene.FindAll<CanvasUIRecompensa>());
        // The daily task counter must rise by one as well, or a double claim would advance the
        // player's crate task twice.
        Assert.Equal(1, DailyRewardUtils.GetDailyValue(DailyRewardUtils.DAILY_REWARDS_CRATES_VARIABLE));
    }

    [GameFact]
    public void The_gold_price_of_a_crate_being_timed_says_it_receives_the_crate_now()
    {
        var stack = Scene.Build(() => CrateStackWidget.Build(Zeltrak.Content.Screens.Kit.Ui.Screen("Menu"))).IfAlive()!;
        Frames.RunFor(1.5f);

        var offer = stack.receive_now_obj!;
        Assert.True(offer.ActiveInTree && UiProbe.IsVisible(stack.receive_now_prize!), "no gold price for the wait");
        var words = offer.GetAllInChildren<Label>().Where(UiProbe.IsVisible).Select(label => label.Text);
        Assert.Contains(LoadLanguage.gettext("RECEIVE NOW"), words);
    }

    [GameFact]
    public void A_ready_crate_marks_its_claim_and_takes_the_video_offer_away()
    {
        var stack = Scene.Build(() => CrateStackWidget.Build(Zeltrak.Content.Screens.Kit.Ui.Screen("Menu"))).IfAlive()!;
        Frames.RunFor(1.5f);
        var video = stack.video_reward_obj!;
        Assert.True(video.ActiveInTree, "a crate being timed offers the video that halves its wait");

        // Moves the clock by the whole wait, although some of it has already run, so the crate is
        // certainly ready.
        Wait(CratesStack.CurrentCrateTime());
        Frames.RunFor(1.5f);

        var (mark, claim) = (stack.notif!.Rect.ScreenArea, stack.ClaimBt.Rect.ScreenArea);
        Assert.True(stack.notif!.ActiveInTree && stack.ClaimBt.ActiveInTree);
        Assert.True(mark.Overlaps(claim), $"the ready mark {mark} stands off the claim button {claim}");
        Assert.False(video.ActiveInTree, "a ready crate still offers a video that has no wait to halve");
        stack.OnClaim();
        Frames.RunFor(1.5f);
        // Claiming starts a new wait, so there is again something for a video to halve.
        Assert.True(video.ActiveInTree, "the next crate's wait is offered to be halved again");
    }

    /// <summary>
    /// A crate that waits names itself on the stack, in every language, and the bar's tag on the other screens names the
    /// stack where it waits.
    /// </summary>
    [GameFact]
    public void A_ready_crate_is_named_on_the_stack_and_the_tag_names_the_stack()
    {
        var stack = Scene.Build(() => CrateStackWidget.Build(Zeltrak.Content.Screens.Kit.Ui.Screen("Menu"))).IfAlive()!;
        Wait(CratesStack.CurrentCrateTime());
        Frames.RunFor(1.5f);
        List<string> unsaid = [];
        try
        {
            foreach (var code in LoadLanguage.Codes)
            {
                LoadLanguage.change_language_to(code);
                var crate = LoadLanguage.gettext("SMALL");
                var stackName = LoadLanguage.gettext("FREE CRATES");
                var tag = string.Format(LoadLanguage.gettext("{0} CRATE HAS ARRIVED! CLAIM IT NOW!"), crate);
                // The tag is a translated sentence with the crate's name filled in, so the stack's
                // name has to appear word for word inside each translation. Failures are collected
                // to report all languages at once.
                if (!tag.Contains(stackName, StringComparison.Ordinal))
                    unsaid.Add($"{code}: the tag \"{tag}\" does not name \"{stackName}\"");
            }
        }
        finally
        {
            // The language is static state, so it is put back even when a lookup or a format
            // string throws.
            LoadLanguage.change_language_to(LoadLanguage.English);
        }
        // The label is checked in English, so frames must run after the switch for the widget to
        // write its text again.
        Frames.RunFor(1.5f);
        Assert.Contains(LoadLanguage.gettext("SMALL"), stack.TimeLeft.Text);
        Assert.True(stack.TimeLeft.Object.ActiveInTree);
        Assert.Equal<string>([], unsaid);
    }

    /// <summary>
    /// 90000 seconds are one day and one hour, and the day is dropped: 01:00:00, not 25:00:00. 3725
    /// seconds are 3600 + 120 + 5, which shows the padding to two digits.
    /// </summary>
    [GameTheory]
    [InlineData(90000, "01:00:00")]
    [InlineData(3725, "01:02:05")]
    public void A_time_span_shows_hours_minutes_and_seconds_without_days(int seconds, string text) =>
        Assert.Equal(text, CrateStackUI.FormatTimeSpan(TimeSpan.FromSeconds(seconds), ':', ':'));
}
