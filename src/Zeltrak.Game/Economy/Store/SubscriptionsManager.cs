/*
 * Keeps two kinds of subscription in SavedData, each under its own current-id key: store
 * subscriptions, whose purchase dates come from the store's records, and custom-days ones, whose
 * period runs from a saved start. Purchases enter through the two ActivateSubscription overloads.
 * Later, CheckStoreSubscription and CheckCustomSubscription connect to the store and then grant
 * the day's cards and switch the boosts on, end the subscription, or handle a failed check.
 * Removing boosts makes TemporalBoostsManager call back into ActivateRunningSubscriptionBoosts, so
 * the saved id or customRunning has to be cleared before the boosts are taken away.
 */
namespace Zeltrak.Game.Economy.Store;

/// <summary>
/// Owns the subscriptions' state: activation, daily cards, the custom-days period and the boosts. Every change is
/// announced through <see cref="OnSubscriptionChanged"/>.
/// </summary>
public sealed partial class SubscriptionsManager : Singleton<SubscriptionsManager>
{
    /// <summary>
    /// Subscription.IsSubscriptionActive reads this key as well, so the one saved id decides there
    /// and here which store subscription is current.
    /// </summary>
    public const string CURRENT_SUBSCRIPTION_KEY = "CURRENT_SUBSCRIPTION_KEY";

    /// <summary>Midnight UTC of the last day whose store-subscription cards were granted, as a UTC file time.</summary>
    public const string SUBSCRIPTION_DATE_KEY = "SUBSCRIPTION_DATE_KEY";

    public const string CUSTOM_CURRENT_SUBSCRIPTION_KEY = "C_S_K";

    /// <summary>When the custom-days subscription started, as a UTC file time of internet time.</summary>
    public const string CUSTOM_SUBSCRIPTION_DATE_KEY = "C_S_D_K";

    /// <summary>The last custom-days day whose cards were claimed, as a UTC file time.</summary>
    public const string CUSTOM_SUBSCRIPTION_DR_DATE_KEY = "C_S_DR_D_K";

    /// <summary>
    /// Formatted with the subscription's id, so "weekly" gives "weekly_bought". Ending a
    /// subscription leaves this flag in place, which is why coming back to it later brings no
    /// second day-1 grant.
    /// </summary>
    public const string BOUGHT_KEY = "{0}_bought";
    public const string RETRIES_KEY = "subscription_retries";
    /// <summary>
    /// Failed refreshes that a store subscription survives. Counting down from 3 leaves 2, 1 and 0,
    /// which keep it; the fourth failure gives -1 and ends it. A record that renews automatically
    /// sets the count back to 3.
    /// </summary>
    public const int DefaultRetries = 3;

    /// <summary>A subscription's id, and whether it was switched on.</summary>
    public static event Action<string, bool>? OnSubscriptionChanged;

    private SubscriptionsList? subscriptions;
    private readonly SubscriptionRewardsNotification notification = new();
    /// <summary>
    /// ConnectToStore writes this only when it fails, so the text outlives a later success and has
    /// meaning only beside a false result.
    /// </summary>
    private string error = "";

    /// <summary>The text of the last failure to connect to the store.</summary>
    public string LastError => error;

    public SubscriptionRewardsNotification Notification => notification;

    protected override void OnCreate() => subscriptions ??= AssetStore.Find<SubscriptionsList>(SubscriptionsList.Path);

    /// <summary>
    /// Tries the load again while the list is still null, so callers get the data even if OnCreate
    /// found none. The callers still handle null.
    /// </summary>
    public SubscriptionsList? GetSubscriptions() => subscriptions ??= AssetStore.Find<SubscriptionsList>(SubscriptionsList.Path);

    /// <summary>
    /// Needs the saved id to be in the list, and is false when the list is missing.
    /// IsPremiumSubscriptionActive asks only whether an id is saved, so the two differ for an id
    /// that the list does not hold.
    /// </summary>
    public bool IsSubscriptionActive() => GetSubscriptions()?.subscriptions.Any(s => s.Id == CurrentId) ?? false;

    public bool IsSubscriptionActive(Subscription s) => CurrentId == s.Id;

    public bool IsSubscriptionActive(LocalSubscription s) => CurrentCustomId == s.Id;

    public bool IsLocalSubscriptionActive() => CurrentCustomId != "";

    public bool IsPremiumSubscriptionActive() => CurrentId != "";

    public Subscription? GetActiveSubscription() => GetSubscriptions()?.subscriptions.Find(s => s.Id == CurrentId);

    public LocalSubscription? GetLocalActiveSubscription() =>
        GetSubscriptions()?.local_subscriptions.Find(s => s.Id == CurrentCustomId);

    /// <summary>
    /// Searches the store subscriptions first, so one of them wins over a custom-days subscription
    /// with the same id. Gives null when neither list has the id.
    /// </summary>
    public ISubscription? GetSubscriptionById(string? id) =>
        (ISubscription?)GetSubscriptions()?.subscriptions.Find(s => s.Id == id)
        ?? GetSubscriptions()?.local_subscriptions.Find(s => s.Id == id);

    /// <summary>Makes a store subscription current; its first activation gives the day-1 cards and VIP points.</summary>
    public void ActivateSubscription(Subscription s, bool showrewards)
    {
        ShowConnecting();
        IAPManager.SetConsumer();
        var before = VIPUtils.GetVIPPoints();
        // Has to be read before the save below, or each activation would look like a renewal of
        // the current subscription and the day-1 grant would never be reached.
        var old = CurrentId;
        SavedData.SaveString(CURRENT_SUBSCRIPTION_KEY, s.Id);
        if (old == s.Id || checkAlreadyBought(s))
        {
            // A renewal, or a return to a subscription bought before, only has its VIP points
            // topped up. The cards of later days come from checkDailyRewards.
            checkVIPPoints(s);
        }
        else
        {
            Log.Info("[SubscriptionsManager:ActivateSubscription] New subscription!");
            FirstDayGrant(s, before, showrewards);
            SavedData.SaveBool(string.Format(BOUGHT_KEY, s.Id), true);
        }
        TemporalBoostsManager.ActivateBoosts(s.Boosts);
        OnSubscriptionChanged?.Invoke(s.Id, true);
        HideConnecting();
    }

    /// <summary>
    /// Makes a custom-days subscription current. A new one is current, with its day-1 grant, before the store hears that
    /// the purchase is complete; its start moves to internet time once that time has come.
    /// </summary>
    public void ActivateSubscription(LocalSubscription s, bool showrewards)
    {
        IAPManager.SetConsumer();
        // Settled here and handed to the coroutine, because SaveCustomStart stores the id straight
        // away and the same test made later would be false for a new purchase too.
        var isNew = CurrentCustomId != s.Id;
        if (isNew)
        {
            Log.Info("[SubscriptionsManager:activateSubscription] New subscription!");
            var before = VIPUtils.GetVIPPoints();
            // A provisional start from the device side clock, which the coroutine overwrites.
            // Saving the claim date along with it marks day 1 as claimed, so a daily check in
            // between does not grant it again.
            SaveCustomStart(s, WallClock.UtcNow);
            FirstDayGrant(s, before, showrewards);
        }
        Run(activateSubscription(s, isNew));
    }

    private IEnumerator activateSubscription(LocalSubscription s, bool isNew)
    {
        ShowConnecting();
        var asking = StoreTime.Request(this);
        yield return asking.coroutine;
        var (now, internet) = StoreTime.Read(asking.Result);
        // A new subscription has its start and its claimed day moved together to the time just
        // read, so its period and its daily cards count from the same moment. One that was already
        // current keeps its start and is checked for expiry and for today's cards instead.
        if (isNew)
            SaveCustomStart(s, now);
        else
            Run(checkCustomSubscription(1f, now, internet));
        TemporalBoostsManager.ActivateBoosts(s.Boosts);
        customRunning = true;
        OnSubscriptionChanged?.Invoke(s.Id, true);
        SavedData.saveAllDataLocal();
        HideConnecting();
    }

    /// <summary>
    /// The start and the last claimed day begin equal, because FirstDayGrant hands out the first
    /// day's cards. The next cards then fall due on the next UTC day.
    /// </summary>
    private static void SaveCustomStart(LocalSubscription s, DateTime now)
    {
        SavedData.SaveString(CUSTOM_CURRENT_SUBSCRIPTION_KEY, s.Id);
        SavedData.SaveLong(CUSTOM_SUBSCRIPTION_DATE_KEY, now.ToFileTimeUtc());
        SavedData.SaveLong(CUSTOM_SUBSCRIPTION_DR_DATE_KEY, now.ToFileTimeUtc());
    }

    // The daily cards of day 1, and the VIP level's points when the player has fewer.
    private static void FirstDayGrant(ISubscription s, int before, bool showrewards)
    {
        var rewards = new List<KeyValuePair<int, int>>();
        if (s.DailyRewards.Count > 0)
        {
            Report("Subscription day 1", s);
            rewards.AddRange(s.DailyRewards.Select(card => new KeyValuePair<int, int>(card.card_info.id, card.num_cards)));
        }
        // VIP points travel as a reward entry under their own card id. The comparison uses the
        // points read before the activation, and the whole of the level's points is granted, not
        // the difference.
        if (s.Vip is { } vip && before < vip.VipPoints)
            rewards.Add(new(GoldPurchasesUtils.VipPointsCardId, vip.VipPoints));
        if (showrewards && rewards.Count > 0)
            ShowRewards(rewards);
        else
            AddPending(rewards);
    }

    /// <summary>Tops the VIP points up by the subscription level's points while the player has fewer.</summary>
    public static void checkVIPPoints(ISubscription s)
    {
        // With 40 points and a level worth 100, the player ends at 140. The next call finds 140,
        // which is not below 100, and adds nothing, so running this on each refresh does not pile
        // points up.
        var points = VIPUtils.GetVIPPoints();
        if (s.Vip is { } vip && points < vip.VipPoints)
            VIPUtils.UpdateVIPPoints(points + vip.VipPoints);
    }

    /// <summary>The end of the period that starts at the given time.</summary>
    public static DateTime ExpirationDate(ISubscription s, DateTime purchaseTime) =>
        s.Periodicity switch
        {
            SubscriptionType.WEEKLY => purchaseTime.AddDays(7),
            SubscriptionType.MONTHLY => purchaseTime.AddMonths(1),
            SubscriptionType.MONTH3 => purchaseTime.AddMonths(3),
            SubscriptionType.YEARLY => purchaseTime.AddYears(1),
            SubscriptionType.CUSTOM_DAYS => purchaseTime.AddDays(s.CustomDays),
            _ => purchaseTime,
        };

    /// <summary>One day's cards of a store subscription, however many days have passed since the last.</summary>
    public void checkDailyRewards(StoreSubscription record, DateTime now, Subscription s)
    {
        var purchase = AsUtc(record.PurchaseDate);
        // Without a saved day the purchase day counts as claimed, because activation has already
        // dealt with it. A check on the day of purchase therefore returns without a grant.
        var last = ReadUtc(SUBSCRIPTION_DATE_KEY, purchase);
        Log.Info($"Purchase date: {purchase:T} {purchase:D}");
        Log.Info($"Last day claimed: {last:T} {last:D}");
        if (SameUtcDay(last, now))
            return;
        // Whole 24-hour spans since the purchase, plus one: 50 hours after it gives 2 + 1, so day
        // 3. The number goes only into the report and does not change the cards.
        grantDailyRewards(s, (int)(now - purchase).TotalDays + 1);
        SavedData.SaveLong(SUBSCRIPTION_DATE_KEY, now.Date.ToFileTimeUtc());
    }

    /// <summary>
    /// Grants at most one day's cards for each UTC day and sets the next reminder. The caller must
    /// have checked that the subscription still runs, as expiry is not looked at here. With no
    /// saved claim date, today counts as claimed.
    /// </summary>
    public void checkCustomSubscriptionDR(LocalSubscription s, DateTime now)
    {
        var last = ReadUtc(CUSTOM_SUBSCRIPTION_DR_DATE_KEY, now);
        Log.Info($"Last day claimed: {last:T} {last:D}");
        notification.NeedsNotification = true;
        if (!SameUtcDay(last, now))
        {
            // Saved before the reminder is worked out, because that step reads the key again and
            // must see today as the last claimed day.
            SavedData.SaveLong(CUSTOM_SUBSCRIPTION_DR_DATE_KEY, now.Date.ToFileTimeUtc());
            var start = ReadUtc(CUSTOM_SUBSCRIPTION_DATE_KEY, now);
            grantDailyRewards(s, (int)(now - start).TotalDays + 1);
        }
        // A claim saved as 5 May 00:00 UTC becomes 6 May 00:00 UTC, which is 02:00 on 6 May in a
        // zone two hours ahead, so the reminder is set to 16:00 on 6 May in that zone. The
        // conversion throws on a local time, so now has to be UTC.
        var nextDay = TimeZoneInfo.ConvertTimeFromUtc(ReadUtc(CUSTOM_SUBSCRIPTION_DR_DATE_KEY, now).AddDays(1), WallClock.Zone);
        notification.NextDay = nextDay.Date.AddHours(RewardReminderHour);
    }

    /// <summary>The same cards every day; the day only names the report.</summary>
    public void grantDailyRewards(ISubscription s, int day)
    {
        // Without daily cards there is nothing to add, and no empty transaction is reported.
        if (s.DailyRewards.Count == 0)
            return;
        Report($"Subscription day {day}", s);
        AddPending([.. s.DailyRewards.Select(card => new KeyValuePair<int, int>(card.card_info.id, card.num_cards))]);
    }

    public static DateTime ObtainPurchaseDate(LocalSubscription s) => ReadUtc(CUSTOM_SUBSCRIPTION_DATE_KEY, WallClock.UtcNow);

    public static bool checkAlreadyBought(Subscription s) => SavedData.LoadBool(string.Format(BOUGHT_KEY, s.Id), false);

    /// <summary>
    /// True also when no id is saved or the list does not hold the saved one, so false guarantees
    /// that GetLocalActiveSubscription finds a subscription. The end itself counts as expired: 30
    /// days from 1 March 10:00 UTC run out at 31 March 10:00 exactly.
    /// </summary>
    public bool HasActiveSubscriptionExpired(DateTime now)
    {
        if (CurrentCustomId == "")
            return true;
        if (GetLocalActiveSubscription() is not { } running)
            return true;
        return now >= ExpirationDate(running, ReadUtc(CUSTOM_SUBSCRIPTION_DATE_KEY, now));
    }

    public void ActivateSubscriptionBoosts()
    {
        if (GetActiveSubscription() is { } running)
            TemporalBoostsManager.ActivateBoosts(running.Boosts);
    }

    /// <summary>
    /// Does not check expiry or customRunning; callers do that first.
    /// </summary>
    public void ActivateLocalSubscriptionBoosts()
    {
        if (GetLocalActiveSubscription() is { } running)
            TemporalBoostsManager.ActivateBoosts(running.Boosts);
    }

    /// <summary>Reads the time, then learns the player's store subscription from the store; after a restore, for one.</summary>
    public void RefreshStoreSubscription(float timeout) => Run(refreshWithTime(timeout));

    private IEnumerator refreshWithTime(float timeout)
    {
        var asking = StoreTime.Request(this);
        yield return asking.coroutine;
        var (now, internet) = StoreTime.Read(asking.Result);
        yield return CheckStoreSubscription(timeout, now, internet);
    }

    /// <summary>
    /// Makes the saved state agree with what the store reports: the subscription that runs becomes current, with its VIP
    /// top-up, its day's cards and its boosts; one that has lapsed or that the store does not know ends.
    /// </summary>
    public IEnumerator CheckStoreSubscription(float timeout, TimeRequestResponse internetTime) =>
        CheckStoreSubscription(timeout, StoreTime.Read(internetTime).Time, internetTime.internet);

    public IEnumerator CheckStoreSubscription(float timeout, DateTime now, bool internet)
    {
        ShowConnecting();
        var connecting = new CoroutineWrapper<bool>(ConnectToStore(timeout), this);
        yield return connecting.coroutine;
        // Either failure counts as a failed refresh and not as proof that the subscription has
        // lapsed, so the store's records are left unread and the retry count decides whether it
        // ends.
        if (!connecting.Result)
            DeactivateCurrentSubscriptionAndNotify(error);
        else if (!internet)
            DeactivateCurrentSubscriptionAndNotify(LoadLanguage.gettext("SERVER_CONNECTION_ERROR"));
        else
            ApplyStoreSubscriptions(now);
        HideConnecting();
    }

    private void ApplyStoreSubscriptions(DateTime now)
    {
        var listed = GetSubscriptions()?.subscriptions ?? [];
        var records = Purchaser.Instance.StoreSubscriptions;
        // The store reports no product from the list, so whatever is current ends at once, without
        // using up retries.
        if (!records.Any(record => listed.Any(s => s.Id == record.ProductId)))
        {
            DeactivateCurrentSubscription();
            return;
        }
        (Subscription Product, StoreSubscription Record)? running = null;
        foreach (var record in records)
        {
            if (listed.Find(s => s.Id == record.ProductId) is not { } product)
                continue;
            // Restores the full count of retries, so failures from before this refresh no longer
            // bring the subscription closer to its end.
            if (record.RenewsAutomatically)
                SavedData.SaveInt(RETRIES_KEY, DefaultRetries);
            // A record that does not renew runs to the end of its paid period. A monthly one
            // bought on 31 January ends on the last day of February at the same time of day,
            // because AddMonths stops at the month's end.
            if (record.RenewsAutomatically || now < ExpirationDate(product, AsUtc(record.PurchaseDate)))
            {
                // The first running record in the store's order is kept and later ones do not
                // replace it.
                running ??= (product, record);
            }
            else if (IsSubscriptionActive(product))
            {
                // DeactivateSubscription clears the current keys whatever product it is given, so
                // the check above keeps a lapsed record of another product from ending the current
                // subscription.
                DeactivateSubscription(product);
                notification.NeedsNotification = false;
            }
        }
        if (running is not var (subscription, bought))
            return;
        if (!IsSubscriptionActive(subscription))
        {
            // Ends the previous subscription while its id is still saved, since its boosts are
            // found through that id. Saving the new id first would take the new subscription's
            // boosts away and leave the old ones in force.
            DeactivateCurrentSubscription();
            SavedData.SaveString(CURRENT_SUBSCRIPTION_KEY, subscription.Id);
            // Marks the purchase day as claimed. For a purchase on 3 June first seen here on 5
            // June, checkDailyRewards below finds an earlier day, grants one day's cards and saves
            // 5 June.
            SavedData.SaveLong(SUBSCRIPTION_DATE_KEY, AsUtc(bought.PurchaseDate).ToFileTimeUtc());
            OnSubscriptionChanged?.Invoke(subscription.Id, true);
        }
        checkVIPPoints(subscription);
        checkDailyRewards(bought, now, subscription);
        TemporalBoostsManager.ActivateBoosts(subscription.Boosts);
        // The reminder belongs to custom-days subscriptions, so a running store subscription
        // switches it off.
        notification.NeedsNotification = false;
    }

    /// <summary>Yields false until the end, then whether the store is connected; <see cref="LastError"/> says why not.</summary>
    public IEnumerator ConnectToStore(float timeout)
    {
        var purchaser = Purchaser.Instance;
        purchaser.InitializePurchasing();
        var left = timeout;
        // Waits a frame at a time until the purchaser stops connecting or the time is used up. A
        // timeout of zero or less skips the wait and judges the state as it stands.
        while (left > 0f)
        {
            left -= Time.Delta;
            if (!purchaser.IsConnecting)
                break;
            yield return false;
        }
        var connected = false;
        if (purchaser.IsConnecting)
        {
            Log.Info("[SubscriptionsManager:ConnectToStore] timeout");
            error = LoadLanguage.gettext("STORE_CONNECTION_ERROR");
        }
        else if (!string.IsNullOrEmpty(purchaser.GetLastError()))
        {
            Log.Info("[SubscriptionsManager:ConnectToStore] connection error");
            error = LoadLanguage.gettext("STORE_CONNECTION_ERROR");
        }
        else
        {
            Log.Info("[SubscriptionsManager:ConnectToStore] Connected to store");
            connected = true;
        }
        // Has to be the last value yielded, because callers take it as the coroutine's result.
        yield return connected;
    }

    /// <summary>Ends the custom-days subscription once its days have passed on internet time, else grants its day's cards.</summary>
    public IEnumerator CheckCustomSubscription(float timeout, TimeRequestResponse internetTime) =>
        checkCustomSubscription(timeout, StoreTime.Read(internetTime).Time, internetTime.internet);

    public IEnumerator checkCustomSubscription(float timeout, DateTime now, bool internet)
    {
        Log.Info("[SubscriptionsManager:CheckCustomSubscription]");
        ShowConnecting();
        var connecting = new CoroutineWrapper<bool>(ConnectToStore(timeout), this);
        yield return connecting.coroutine;
        // Cleared before the outcome is known, so a boost sweep set off by the endings below does
        // not bring this subscription's boosts back. Only the branch that finds it running sets it
        // again.
        customRunning = false;
        if (!connecting.Result)
        {
            DeactivateCurrentCustomSubscriptionAndNotify(error);
        }
        else if (!internet)
        {
            DeactivateCurrentCustomSubscriptionAndNotify(LoadLanguage.gettext("SERVER_CONNECTION_ERROR"));
        }
        else if (CurrentCustomId == "")
        {
            Log.Info("[SubscriptionsManager:CheckCustomSubscription] null id");
        }
        else if (HasActiveSubscriptionExpired(now))
        {
            // The order matters: this step finds the boosts and the id for the event through the
            // saved id, which ExpireCustomSubscription then removes.
            DeactivateCurrentCustomSubscription();
            ExpireCustomSubscription();
        }
        else
        {
            // A restart or a resume cleared every boost; a running subscription brings its own back.
            checkCustomSubscriptionDR(GetLocalActiveSubscription()!, now);
            customRunning = true;
            ActivateLocalSubscriptionBoosts();
        }
        HideConnecting();
    }

    /// <summary>What the boost sweep switches on again of the subscriptions that are running.</summary>
    public void ActivateRunningSubscriptionBoosts()
    {
        ActivateSubscriptionBoosts();
        // The saved id alone is not enough for a custom-days subscription, since it stays saved
        // after a failed check. The flag tells whether its boosts may return.
        if (customRunning)
            ActivateLocalSubscriptionBoosts();
    }

    /// <summary>
    /// Clears the current keys without comparing them with the given subscription, so call it only
    /// for the one that is current.
    /// </summary>
    public static void DeactivateSubscription(Subscription s)
    {
        // The id goes before the boosts, because DeactivateAndUpdateBoosts ends by switching on
        // the boosts of whatever subscription is still saved as current.
        RemoveIfPresent(CURRENT_SUBSCRIPTION_KEY);
        RemoveIfPresent(SUBSCRIPTION_DATE_KEY);
        TemporalBoostsManager.DeactivateAndUpdateBoosts(s.Boosts);
        OnSubscriptionChanged?.Invoke(s.Id, false);
    }

    public void DeactivateCurrentSubscription()
    {
        // Read before the keys are removed, so that the event can still name the subscription that
        // ended. With nothing current the event carries an empty id.
        var id = CurrentId;
        if (GetActiveSubscription() is { } current)
        {
            RemoveIfPresent(CURRENT_SUBSCRIPTION_KEY);
            RemoveIfPresent(SUBSCRIPTION_DATE_KEY);
            TemporalBoostsManager.DeactivateAndUpdateBoosts(current.Boosts);
        }
        OnSubscriptionChanged?.Invoke(id, false);
    }

    /// <summary>A failed refresh: the subscription stays current for three failures in a row, and the player is told each time.</summary>
    public void DeactivateCurrentSubscriptionAndNotify(string error)
    {
        var id = CurrentId;
        if (GetActiveSubscription() is { } current)
        {
            var retries = SavedData.LoadInt(RETRIES_KEY, DefaultRetries) - 1;
            SavedData.SaveInt(RETRIES_KEY, retries);
            Log.Info($"Subscription oportunities left: {retries}");
            // Zero is still a survived failure; only a negative count removes the keys and the
            // boosts.
            if (retries < 0)
            {
                RemoveIfPresent(CURRENT_SUBSCRIPTION_KEY);
                RemoveIfPresent(SUBSCRIPTION_DATE_KEY);
                TemporalBoostsManager.DeactivateAndUpdateBoosts(current.Boosts);
            }
            ShowError(error);
        }
        OnSubscriptionChanged?.Invoke(id, false);
    }

    public void DeactivateCurrentCustomSubscription()
    {
        // Must come before the boosts are removed. The id is still saved at that point, so with
        // the flag set the sweep would find the subscription and switch its boosts on again.
        customRunning = false;
        if (GetLocalActiveSubscription() is { } current)
            TemporalBoostsManager.DeactivateAndUpdateBoosts(current.Boosts);
        OnSubscriptionChanged?.Invoke(CurrentCustomId, false);
    }

    public void ExpireCustomSubscription()
    {
        RemoveIfPresent(CUSTOM_CURRENT_SUBSCRIPTION_KEY);
        RemoveIfPresent(CUSTOM_SUBSCRIPTION_DATE_KEY);
        RemoveIfPresent(CUSTOM_SUBSCRIPTION_DR_DATE_KEY);
    }

    /// <summary>
    /// Takes the boosts away but keeps the saved id and dates, and counts no retries. The next
    /// check that succeeds within the period therefore brings the subscription back with its start
    /// unchanged.
    /// </summary>
    public void DeactivateCurrentCustomSubscriptionAndNotify(string error)
    {
        customRunning = false;
        if (GetLocalActiveSubscription() is { } current)
        {
            TemporalBoostsManager.DeactivateAndUpdateBoosts(current.Boosts);
            ShowError(error);
        }
        OnSubscriptionChanged?.Invoke(CurrentCustomId, false);
    }

    private static void RemoveIfPresent(string key)
    {
        if (SavedData.HasData(key))
            SavedData.RemoveData(key);
    }

    private static void ShowConnecting() => AppExitManager.Instance.ShowConnectingPanel();

    private static void HideConnecting() => AppExitManager.Instance.HideConnectingPanel();

    private static void ShowError(string title) =>
        AppExitManager.Instance.Error?.Show(title, LoadLanguage.gettext("SUBSCRIPTIONS_INTERNET"), LoadLanguage.gettext("OK"));

    private static void ShowRewards(List<KeyValuePair<int, int>> rewards) =>
        CanvasUIRecompensa.Create()?.CreateSortedCardsFromClosedList(rewards);

    private static void AddPending(List<KeyValuePair<int, int>> rewards) => RewardsHelper.AddPendingRewards(rewards);

    private const int RewardReminderHour = 16;

    // Whether the last custom-days check found its subscription running; the boost sweep brings its boosts back then.
    private static bool customRunning;

    private static void Report(string name, ISubscription s)
    {
        var record = new MyTransaction();
        Metricas.FillTransaction(s.DailyRewards, s.DailyRewards.Count, record);
        Metricas.AddTransaction(name, s.Id, "REWARD", record);
    }

    /// <summary>
    /// Compares calendar fields only and converts nothing, so both times must already be UTC. The
    /// year is needed because the day number repeats each year.
    /// </summary>
    private static bool SameUtcDay(DateTime a, DateTime b) => a.DayOfYear == b.DayOfYear && a.Year == b.Year;

    /// <summary>
    /// A time of unspecified kind is taken to be UTC and keeps its clock reading, whereas
    /// ToUniversalTime would treat it as local and shift it.
    /// </summary>
    private static DateTime AsUtc(DateTime time) =>
        time.Kind == DateTimeKind.Local ? time.ToUniversalTime() : DateTime.SpecifyKind(time, DateTimeKind.Utc);

    private static string CurrentId => SavedData.LoadString(CURRENT_SUBSCRIPTION_KEY, "") ?? "";

    private static string CurrentCustomId => SavedData.LoadString(CUSTOM_CURRENT_SUBSCRIPTION_KEY, "") ?? "";

    /// <summary>
    /// The fallback decides what a missing key means: passing now makes a claim count as made today
    /// or a period as just begun, and passing the purchase date makes the purchase day the last one
    /// claimed.
    /// </summary>
    private static DateTime ReadUtc(string key, DateTime fallback) =>
        SavedData.HasData(key) ? DateTime.FromFileTimeUtc(SavedData.LoadLong(key, 0)) : fallback;
}
