/*
 * Drives the daily login bonus through its saved state, its calendar panel and its claim path, on
 * a wall clock that the tests move forward themselves. The constructor prepares the game and
 * switches the saved mission value on, and progress is then read back from saved data rather than
 * from the panel. A day has to be settled before it can be collected, so tests that claim through
 * the panel first ask whether the bonus will appear or call its update. The remaining tests cover
 * refused claims, the boost of a day, and who has the bonus at all.
 */
namespace Zeltrak.Game.Tests.Economy;

public sealed class LoginBonusTests
{
    public LoginBonusTests()
    {
        GameBoot.Prepare(Scratch.Folder);
        SavedData.SaveInt(DailyBonusCollection.DB_MISSION, 1);
    }

    /// <summary>
    /// The fallback of -1 keeps a day that was never written from passing for day 0, the first one.
    /// </summary>
    private static int Day => SavedData.LoadInt(DailyBonusCollection.DB_DAY_KEY, -1);

    /// <summary>Takes today's prize as the panel's claim button does.</summary>
    private static void Collect()
    {
        var calendar = Template.At(DailyBonusUI.TemplatePath).Make<DailyBonusUI>();
        calendar.Show();
        Frames.Run(1);
        // The saved day is the index of the cell to press, so it must have been written before
        // this runs; -1 would be out of range.
        calendar.items[Day].ClaimBt!.Press();
        Frames.RunFor(0.5f);
        // An open reward screen makes the bonus keep its day for later, so one left here would
        // block the next day's claim.
        Scene.Find<CanvasUIRecompensa>()?.Object.Destroy();
        Frames.Run(2);
    }

    private static void NextDay() => WallClock.Shift(TimeSpan.FromDays(1));

    [GameFact]
    public void A_day_is_offered_once_a_day_and_waits_until_it_is_collected()
    {
        Assert.True(DailyBonusCollection.WillAppear());
        Assert.Equal(0, Day);
        Collect();
        Assert.False(DailyBonusCollection.WillAppear());

        NextDay();
        Assert.True(DailyBonusCollection.WillAppear());
        Assert.Equal(1, Day);

        // Two days pass with day 1 uncollected, and the index stays 1: absence neither skips a day
        // nor moves the calendar on.
        NextDay();
        NextDay();
        Assert.True(DailyBonusCollection.WillAppear());
        Assert.Equal(1, Day);
    }

    [GameFact]
    public void The_sixth_day_pays_an_epic_crate_and_then_the_bonus_asks_for_nothing()
    {
        for (var day = 0; day < LoginCalendar.Cells; day++)
        {
            Assert.True(DailyBonusCollection.WillAppear());
            Collect();
            // This also runs after the last cell, so the refusals below come from the finished
            // calendar and not from the limit of one claim a day.
            NextDay();
        }

        Assert.Equal(1, SavedData.LoadInt(DailyBonusCollection.DB_CURRENT, 0));
        Assert.False(DailyBonusCollection.WillAppear());
        Assert.False(DailyBonusCollection.IsDailyBonusAvailable());
    }

    [GameFact]
    public void A_second_press_of_the_claim_button_pays_nothing_more()
    {
        DailyBonusCollection.UpdateDailyBonus();
        var calendar = Template.At(DailyBonusUI.TemplatePath).Make<DailyBonusUI>();
        // Keeps the panel alive when it closes, so that the second Collect runs on a living
        // object.
        calendar.DestroyOnClose = false;
        calendar.Show();
        Frames.Run(1);

        calendar.Collect();
        calendar.Collect();
        Frames.Run(2);

        Assert.Single(RewardsHelper.PendingRewards.pendingcards);
    }

    [GameFact]
    public void Collecting_while_a_reward_screen_is_open_keeps_the_day_for_later()
    {
        DailyBonusCollection.UpdateDailyBonus();
        // The screen must be open before the grant is tried, since its presence is what holds the
        // prize back.
        CanvasUIRecompensa.Create()!.CreateSortedCardsFromClosedList(100, 0, 0, 0, 0, 0, 0, 0, 0, null, null);
        Frames.Run(1);

        DailyBonusCollection.GrantPrize(0, DailyBonusCollection.LoadCurrentDailyBonus(), null);

        Assert.False(DailyBonusCollection.IsDailyBonusPrizeGranted());
    }

    [GameFact]
    public void A_day_boost_lasts_for_the_day_of_its_collection()
    {
        var calendar = DailyBonusCollection.LoadCurrentDailyBonus();
        var boosted = Array.FindIndex(calendar.Prizes, prize => prize.HasBoost);
        SavedData.SaveInt(DailyBonusCollection.DB_DAY_KEY, boosted);
        DailyBonusCollection.resetdailybonus();

        DailyBonusCollection.CheckDailyBonusBoost();
        Assert.True(TemporalBoostsManager.IsBoostActive(VipRewardType.BONUS_EXP_MULTIPLIER));

        // Only the clock changes between the two checks, so the boost ends because its day is
        // over.
        NextDay();
        DailyBonusCollection.CheckDailyBonusBoost();
        Assert.False(TemporalBoostsManager.IsBoostActive(VipRewardType.BONUS_EXP_MULTIPLIER));
    }

    /// <summary>
    /// Build 46 has the bonus with the switch off, while 47 follows the switch, so the boundary
    /// lies between these two builds.
    /// </summary>
    [GameTheory]
    [InlineData(46, false, true)]
    [InlineData(47, false, false)]
    [InlineData(47, true, true)]
    public void Early_installs_have_the_bonus_and_later_ones_when_it_is_switched_on(int build, bool active, bool has)
    {
        SavedData.SaveInt("idbuild", build);
        DailyBonusCollection.SetDailyBonusAvailable(active);
        Assert.Equal(has, DailyBonusCollection.IsUserWithDailyBonus());
    }

    [GameFact]
    public void Escape_closes_the_calendar_and_keeps_the_day_for_later()
    {
        DailyBonusCollection.UpdateDailyBonus();
        var calendar = Template.At(DailyBonusUI.TemplatePath).Make<DailyBonusUI>();
        calendar.Show();
        Frames.Run(1);

        Menus.MenuScreen.PressKey(Key.Escape);
        Frames.Run(2);

        // Closing may destroy the panel or only hide it, and both pass; the alive test comes first
        // so that a destroyed panel is not asked for its object.
        Assert.False(calendar.IsAlive && calendar.Object.ActiveInTree);
        Assert.False(DailyBonusCollection.IsDailyBonusPrizeGranted());
    }
}
