namespace Zeltrak.Game.Menus.Store;

/// <summary>
/// The special-offers button of the main menu: it pops up an offer whose message is due, and its caption counts down
/// the offer that ends soonest.
/// </summary>
public sealed partial class OffersController : Component
{
    private const float StoreTimeout = 3f;
    private const float MarkWithin = 86400f;
    private const float PressQuietSeconds = 20f;
    private const float OpenWithin = 3600f;
    private const string PacksTitle = "SPECIAL PACKS";

    /// <summary>How long the mouse must have lain still before an offer pops up by itself, in seconds.</summary>
    public const float HandRestSeconds = 1f;

    public SceneObject? NotificationMark;
    public SceneObject? icon_packs;
    public Label? notificationTime_text;
    public OffersPackList? offers = PurchaseablePackUtils.LoadOffers();
    public OfferPopUp? OfferPopUp;

    /// <summary>How many further checks the closing of pop-ups may start.</summary>
    public int MaxOffersPopUp = 3;

    public int offersCounter;
    private Routine? uct;

    protected override void OnStart()
    {
        Purchaser.OnPurchaseAnswered += CaptionAfterPurchase;
        Purchaser.Instance.OnPendingPurchase += CaptionAfterPurchase;
        FirstCaption();
        Run(StartChecks());
    }

    /// <summary>
    /// The button opens on its own title: with the store's products already in hand (home opened again) and an offer running,
    /// the caption names it at once, from the last time read, counted on; otherwise it stays without a word until the start
    /// routine has asked the store and run the unlock pass, rather than read "SPECIAL PACKS" for a moment before the name of
    /// the offer that the pass opens.
    /// </summary>
    private void FirstCaption()
    {
        if (notificationTime_text?.Text == LoadLanguage.gettext(PacksTitle))
            notificationTime_text.Text = "";
        if (
            Purchaser.Instance is not { IsConnecting: false } store
            || !store.IsInitialized()
            || InternetReachability.lastTimeRequestResponse is not { } last
        )
            return;
        var (then, internet) = StoreTime.Read(last);
        var now = then.AddSeconds(Time.RealNow - InternetReachability.lastCheckTime);
        if (Soonest(now, internet, skipHidden: true) is not null)
            CheckNotification(now, internet);
    }

    protected override void OnDestroy()
    {
        Purchaser.OnPurchaseAnswered -= CaptionAfterPurchase;
        if (Purchaser.HasInstance)
            Purchaser.Instance.OnPendingPurchase -= CaptionAfterPurchase;
    }

    // An offer bought, from its pop-up or from the store over this menu, can no longer be had: a caption that went on
    // counting it down would name what the player already owns until the menu was opened again.
    private void CaptionAfterPurchase() => Run(CaptionAgain());

    public void ShowCurrentOffer() => Run(ShowSoonest());

    /// <summary>The close callback of the pop-ups that this button opens: looks again, a limited number of times.</summary>
    public void CheckOffers()
    {
        var taken = offersCounter++;
        if (taken < MaxOffersPopUp)
            Run(CheckAgain());
    }

    public void CheckOffers(DateTime now_utc, bool internet)
    {
        if (offers is null)
            return;
        PurchaseablePackUtils.UnlockAvailableOffers(offers.offers, now_utc, internet);
        (OfferPack Offer, int Message)? chosen = null;
        foreach (var offer in Listed())
        {
            var level = offer.ObtainPack(now_utc, false);
            var message = PurchaseablePackUtils.IsMessageAvailable(level, now_utc);
            if (
                message >= 0
                && PurchaseablePackUtils.CanBeBought(level)
                && !PurchaseablePackUtils.IsHidden(level.VariableConditionIncompatible)
            )
                chosen = (level, message);
        }
        if (chosen is not var (due, index))
            return;
        if (SomethingComesFirst())
            Run(WaitThenShow(due, index));
        else if (HandAtWork())
            Run(WaitForTheHand(due, index));
        else
            ShowOffer(due, index);
    }

    public void CheckNotification(DateTime now_utc, bool internet)
    {
        PriceText.Show(icon_packs, true);
        PriceText.Show(NotificationMark, false);
        PriceText.Write(notificationTime_text, LoadLanguage.gettext(PacksTitle));
        if (Soonest(now_utc, internet, skipHidden: true) is not { } soonest)
            return;
        var left = PurchaseablePackUtils.GetExpirationDate(soonest) - ToLocal(now_utc);
        if (left <= TimeSpan.Zero)
            return;
        if (left.TotalSeconds <= MarkWithin && Time.RealNow - Garrovar.lasttimePressShowOfferMainMenu >= PressQuietSeconds)
            PriceText.Show(NotificationMark, true);
        ShowCaption(soonest, left);
    }

    private IEnumerator StartChecks()
    {
        offersCounter = 0;
        yield return Purchaser.Connect(StoreTimeout);
        var asking = StoreTime.Request(this);
        yield return asking.coroutine;
        var (now, internet) = StoreTime.Read(asking.Result);
        CheckOffers(now, internet);
        CheckNotification(now, internet);
    }

    private IEnumerator CheckAgain()
    {
        var asking = StoreTime.Request(this);
        yield return asking.coroutine;
        var (now, internet) = StoreTime.Read(asking.Result);
        CheckOffers(now, internet);
    }

    private IEnumerator CaptionAgain()
    {
        var asking = StoreTime.Request(this);
        yield return asking.coroutine;
        var (now, internet) = StoreTime.Read(asking.Result);
        uct?.Stop();
        CheckNotification(now, internet);
    }

    private IEnumerator ShowSoonest()
    {
        PriceText.Show(NotificationMark, false);
        Garrovar.lasttimePressShowOfferMainMenu = Time.RealNow;
        var asking = StoreTime.Request(this);
        yield return asking.coroutine;
        var (now, internet) = StoreTime.Read(asking.Result);
        if (Soonest(now, internet, skipHidden: false) is { } offer)
        {
            var left = PurchaseablePackUtils.GetExpirationDate(offer) - ToLocal(now);
            if (left > TimeSpan.Zero && left.TotalSeconds < OpenWithin && OfferPopUp.IsAlive)
            {
                Metricas.AddUIInteraction(offer.Id, PriceText.Screen, "info");
                OfferPopUp!.ShowPack(offer, offer, offer.Info, false, true, CheckOffers, true);
                PriceText.Show(NotificationMark, true);
                ShowCaption(offer, left);
                yield break;
            }
        }
        else
        {
            PriceText.Show(NotificationMark, false);
            PriceText.Write(notificationTime_text, LoadLanguage.gettext(PacksTitle));
            PriceText.Show(notificationTime_text?.Object, true);
        }
        yield return null;
        Scene.Find<CanvasUIUpper>()?.OpenPacks();
    }

    private IEnumerator WaitThenShow(OfferPack offer, int message)
    {
        yield return Wait.Seconds(1f);
        while (LoginBonusWillAppear())
            yield return Wait.Seconds(1f);
        while (HasPendingRewards())
            yield return Wait.Seconds(1f);
        while (RewardScreenIsOpen())
            yield return Wait.Seconds(1f);
        yield return WaitForTheHand(offer, message);
    }

    /// <summary>
    /// An offer that pops up by itself waits while the player's hand is at work on the screen under it: coming up as he moves
    /// to a tile or presses it, it would take the press that he meant for the tile. Once the mouse has lain still a moment it
    /// shows; where his press took him to another scene, it never does.
    /// </summary>
    private IEnumerator WaitForTheHand(OfferPack offer, int message)
    {
        while (HandAtWork())
            yield return null;
        ShowOffer(offer, message);
    }

    private static bool HandAtWork() => Mouse.StillFor < HandRestSeconds;

    private void ShowOffer(OfferPack offer, int message)
    {
        if (!OfferPopUp.IsAlive)
            return;
        Metricas.AddUIInteraction(offer.Id, PriceText.Screen, "info");
        var lastChance = message + 1 == offer.TimesToShow.Count;
        OfferPopUp!.ShowPack(offer, offer, offer.Info, lastChance, true, CheckOffers, true);
        PurchaseablePackUtils.SetMessageShowed(offer, message);
    }

    private IEnumerable<OfferPack> Listed() =>
        offers?.offers.Where(offer => PurchaseablePackUtils.IsPackUnlocked(offer) && !offer.IsNextPackAvailable()) ?? [];

    // The level of an unlocked offer that ends first; on equal ends the earlier in the list.
    private OfferPack? Soonest(DateTime now_utc, bool internet, bool skipHidden)
    {
        OfferPack? soonest = null;
        var earliest = DateTime.MaxValue;
        foreach (var offer in Listed())
        {
            var level = offer.ObtainPack(now_utc, false);
            var ends = PurchaseablePackUtils.GetExpirationDate(level);
            if (!PurchaseablePackUtils.IsOfferAvailable(level, now_utc, internet))
                continue;
            if (skipHidden && PurchaseablePackUtils.IsHidden(level.VariableConditionIncompatible))
                continue;
            if (ends < earliest)
                (soonest, earliest) = (level, ends);
        }
        return soonest;
    }

    private void ShowCaption(OfferPack offer, TimeSpan left)
    {
        PriceText.Write(notificationTime_text, Caption(offer, left));
        PriceText.Show(notificationTime_text?.Object, true);
        uct?.Stop();
        uct = Run(CountDown(left, offer));
    }

    private IEnumerator CountDown(TimeSpan left, OfferPack offer)
    {
        while (left > TimeSpan.Zero)
        {
            yield return Wait.Seconds(1f);
            left -= TimeSpan.FromSeconds(1);
            PriceText.Write(notificationTime_text, Caption(offer, left));
        }
    }

    /// <summary>The button's caption while an offer runs: its name over its time left.</summary>
    public static string Caption(OfferPack offer, TimeSpan left) =>
        $"{LoadLanguage.gettext(offer.packname).ToUpperInvariant()}\n{ConvertTime.TimeSpanToString(left)}";

    private static DateTime ToLocal(DateTime utc) =>
        DateTime.SpecifyKind(
            TimeZoneInfo.ConvertTimeFromUtc(DateTime.SpecifyKind(utc, DateTimeKind.Utc), WallClock.Zone),
            DateTimeKind.Local
        );

    private static bool SomethingComesFirst() => LoginBonusWillAppear() || HasPendingRewards();

    private static bool LoginBonusWillAppear() =>
        DailyBonusCollection.IsUserWithDailyBonus() && DailyBonusCollection.WillAppear();

    private static bool HasPendingRewards() => !RewardsHelper.PendingRewards.IsEmpty();

    private static bool RewardScreenIsOpen() => Scene.Find<CanvasUIRecompensa>() is not null;
}
