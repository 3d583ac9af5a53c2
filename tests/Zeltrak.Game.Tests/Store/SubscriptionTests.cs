/*
 * Checks how long subscriptions run, what they pay each day and when their boosts start and stop.
 * Two kinds are covered: the store's own subscription, described by a StoreSubscription record,
 * and a local pass that the game tracks through saved keys. Tests seed those keys or call the
 * grant, then run the manager's checking routines to their end with a chosen time and with or
 * without internet time. Results are read from pending rewards, active boosts and saved data,
 * which the calls in one test build up together.
 */
namespace Zeltrak.Game.Tests.Store;

public sealed class SubscriptionTests : PreparedGame
{
    /// <summary>
    /// The purchase falls at 10:00 and not at midnight, so days counted from the purchase hour and
    /// calendar days give different answers.
    /// </summary>
    private static readonly DateTime Bought = new(2024, 3, 1, 10, 0, 0, DateTimeKind.Utc);

    private static SubscriptionsManager Manager => SubscriptionsManager.Instance!;

    private static LocalSubscription Pass => Manager.GetSubscriptions()!.local_subscriptions[0];

    private static Subscription Monthly => Manager.GetSubscriptions()!.subscriptions.Find(s => s.Id == "premiumsubscription2")!;

    /// <summary>
    /// Adds up the pending amounts for card 992 over every entry, since several payments may stand
    /// there as separate pairs.
    /// </summary>
    private static int PendingGold() =>
        RewardsHelper.PendingRewards.pendingcards.Where(pair => pair.Key == 992).Sum(pair => pair.Value);

    /// <summary>
    /// A month from 31 January 2024 ends on 29 February, the last day that month has. The seven
    /// custom days set below matter only to the CUSTOM_DAYS row.
    /// </summary>
    [GameTheory]
    [InlineData(SubscriptionType.MONTHLY, "2024-01-31T12:00:00", "2024-02-29T12:00:00")]
    [InlineData(SubscriptionType.WEEKLY, "2024-01-31T12:00:00", "2024-02-07T12:00:00")]
    [InlineData(SubscriptionType.CUSTOM_DAYS, "2024-03-01T12:00:00", "2024-03-08T12:00:00")]
    public void A_period_ends_by_the_calendar(SubscriptionType period, string start, string end)
    {
        var subscription = new Subscription { Periodicity = period, CustomDays = 7 };

        Assert.Equal(DateTime.Parse(end), SubscriptionsManager.ExpirationDate(subscription, DateTime.Parse(start)));
    }

    /// <summary>
    /// Points of 100 are already enough and stay as they are, yet 50 becomes 150: the top-up goes
    /// past what would have been enough instead of stopping there.
    /// </summary>
    [GameTheory]
    [InlineData(50, 150)]
    [InlineData(100, 100)]
    public void The_first_day_tops_the_VIP_points_up_only_below_the_level(int points, int after)
    {
        VIPUtils.UpdateVIPPoints(points);
        SubscriptionsManager.checkVIPPoints(Monthly);

        Assert.Equal(after, VIPUtils.GetVIPPoints());
    }

    [GameFact]
    public void A_store_subscription_pays_one_day_of_cards_per_UTC_day_numbered_from_its_purchase()
    {
        var record = new StoreSubscription(Monthly.Id, Bought, RenewsAutomatically: true);

        // This is 3 March at 09:00 and the next call 3 March at 15:00. The second passes the full
        // 48 hours since the purchase but stays on the same UTC date, so it pays nothing.
        Manager.checkDailyRewards(record, Bought.AddDays(2).AddHours(-1), Monthly);
        Assert.Equal(40, PendingGold());
        Manager.checkDailyRewards(record, Bought.AddDays(2).AddHours(5), Monthly);
        Assert.Equal(40, PendingGold());

        // Five days after the last payment the total rises by 40 once; the days in between are not
        // made up.
        Manager.checkDailyRewards(record, Bought.AddDays(7), Monthly);
        Assert.Equal(80, PendingGold());
    }

    [GameFact]
    public void A_custom_days_pass_runs_for_its_days_on_internet_time_and_keeps_its_boosts_after_a_restart()
    {
        PlatformServices.Settings.Store.Mode = ServiceMode.Works;
        var purchaser = Purchaser.Instance;
        Frames.RunUntil(purchaser.IsInitialized);
        // Seeds the keys as a pass bought at Bought would leave them, with dates as UTC file
        // times, so the check below meets the pass as it would after a restart.
        SavedData.SaveString(SubscriptionsManager.CUSTOM_CURRENT_SUBSCRIPTION_KEY, Pass.Id);
        SavedData.SaveLong(SubscriptionsManager.CUSTOM_SUBSCRIPTION_DATE_KEY, Bought.ToFileTimeUtc());
        SavedData.SaveLong(SubscriptionsManager.CUSTOM_SUBSCRIPTION_DR_DATE_KEY, Bought.ToFileTimeUtc());
        // Starts with no boosts, so any that are active afterwards were put there by the check.
        TemporalBoostsManager.ClearAllActiveBoosts();

        Check(Bought.AddDays(7).AddSeconds(-1), internet: true);
        Assert.True(TemporalBoostsManager.IsBoostActive(VipRewardType.BONUS_DAILYREWARDS_MULTIPLIER));
        Assert.Equal(25, PendingGold());

        // Another source's boost ends: the sweep brings the running pass's back.
        TemporalBoostsManager.DeactivateAndUpdateBoosts(Pass.Boosts);
        Assert.True(TemporalBoostsManager.IsBoostActive(VipRewardType.BONUS_DAILYREWARDS_MULTIPLIER));

        // The end is exclusive: one second before seven days the pass still runs, and at exactly
        // seven days it is over and its boosts are gone.
        Check(Bought.AddDays(7), internet: true);
        Assert.False(Manager.IsLocalSubscriptionActive());
        Assert.False(TemporalBoostsManager.IsBoostActive(VipRewardType.BONUS_DAILYREWARDS_MULTIPLIER));
    }

    [GameFact]
    public void A_pass_granted_without_a_waiting_buyer_is_on_the_disk_before_the_store_hears_of_it()
    {
        Pass.OnPending();

        // The store closes the transaction as soon as the grant returns: a reload now must hold the pass and its cards.
        SavedData.saveAllDataLocal();
        SavedData.LoadAllData();
        // Pending rewards are kept in memory apart from the saved data, so they are loaded again
        // to see what the disk holds.
        RewardsHelper.LoadPendingRewards();
        Assert.True(Manager.IsSubscriptionActive(Pass));
        Assert.Equal(25, PendingGold());

        // The boosts are looked for only after some frames have run. The gold must still be 25
        // then, so the later work does not pay the cards a second time.
        Frames.RunFor(1f);
        Assert.True(TemporalBoostsManager.IsBoostActive(VipRewardType.BONUS_DAILYREWARDS_MULTIPLIER));
        Assert.Equal(25, PendingGold());
    }

    [GameFact]
    public void Without_internet_time_a_pass_keeps_running_but_its_boosts_stop_and_the_player_is_told()
    {
        Frames.RunUntil(Purchaser.Instance.IsInitialized);
        SavedData.SaveString(SubscriptionsManager.CUSTOM_CURRENT_SUBSCRIPTION_KEY, Pass.Id);
        // The boosts are switched on first, so that finding them off later shows the check stopped
        // them.
        Manager.ActivateLocalSubscriptionBoosts();

        Check(Bought, internet: false);

        Assert.True(Manager.IsLocalSubscriptionActive());
        Assert.False(TemporalBoostsManager.IsBoostActive(VipRewardType.BONUS_DAILYREWARDS_MULTIPLIER));
        Assert.Contains(LoadLanguage.gettext("SERVER_CONNECTION_ERROR"), UiProbe.VisibleLabels().Select(label => label.Text));
    }

    [GameFact]
    public void A_store_subscription_survives_three_failed_refreshes_and_ends_at_the_fourth()
    {
        Frames.RunUntil(Purchaser.Instance.IsInitialized);
        SavedData.SaveString(SubscriptionsManager.CURRENT_SUBSCRIPTION_KEY, Monthly.Id);

        for (var failure = 1; failure <= 4; failure++)
        {
            // Checked before each refresh, so the subscription must still be active after none,
            // one, two and three failures.
            Assert.True(Garrovar.IsPremiumSubscriptionActive(), $"failure {failure}");
            Run(Manager.CheckStoreSubscription(1f, Bought, internet: false));
        }

        Assert.False(Garrovar.IsPremiumSubscriptionActive());
        // The count starts at 3 and loses one with each failure: 2, 1, 0, then -1, at which the
        // subscription ends. Reaching 0 alone does not end it.
        Assert.Equal(-1, SavedData.LoadInt(SubscriptionsManager.RETRIES_KEY, 3));
    }

    private static void Check(DateTime now, bool internet) => Run(Manager.checkCustomSubscription(1f, now, internet));

    /// <summary>
    /// Starts the routine on the manager and runs frames until it has finished, so the checks that
    /// follow see its complete effect.
    /// </summary>
    private static void Run(IEnumerator routine)
    {
        var running = Manager.Run(routine);
        Frames.RunUntil(() => !running.IsRunning);
    }
}
