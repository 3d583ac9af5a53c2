namespace Zeltrak.Game.Economy.Store;

/// <summary>
/// The rules of packs and offers that depend on the player's saved state: unlocking, windows, messages, the purchaser
/// level and the grant. Times come in as UTC with a flag that tells whether they are internet time.
/// </summary>
public static class PurchaseablePackUtils
{
    public const string PACK_UNLOCKED_KEY = "{0}_unlocked";

    /// <summary>The unlock instant, as a UTC file time.</summary>
    public const string PACK_UNLOCKED_DATE_KEY = "{0}_unlocked_date";

    public const string PACK_SHOWED_KEY = "{0}_{1}_showed";
    public const string PACK_PURCHASED_KEY = "{0}_purchased";
    public const string PURCHASER_LEVEL_KEY = "p_level";

    /// <summary>A message this close ahead already counts as due.</summary>
    private static readonly TimeSpan MessageLead = TimeSpan.FromSeconds(30);

    // A window holds its last second as well.
    private static readonly TimeSpan LastSecond = TimeSpan.FromSeconds(1);

    private static int? purchaserLevel;

    /// <summary>A score that buying raises and declining an offer at its last chance lowers; read once a run, saved on change.</summary>
    public static int PurchaserLevel
    {
        get => purchaserLevel ??= SavedData.LoadInt(PURCHASER_LEVEL_KEY, 0);
        private set
        {
            purchaserLevel = value;
            SavedData.SaveInt(PURCHASER_LEVEL_KEY, value);
        }
    }

    public static PurchaseablePacksList? LoadPacks() => AssetStore.Find<PurchaseablePacksList>(PurchaseablePacksList.PacksPath);

    public static PurchaseablePacksList? LoadPacksAfterGold() =>
        AssetStore.Find<PurchaseablePacksList>(PurchaseablePacksList.PacksAfterGoldPath);

    public static OffersPackList? LoadOffers() => AssetStore.Find<OffersPackList>(OffersPackList.Path);

    public static bool IsPackUnlocked(IPurchaseablePack p) => SavedData.LoadBool(Key(PACK_UNLOCKED_KEY, p.Name), false);

    public static bool IsPackPurchased(IPurchaseablePack p) => SavedData.LoadBool(Key(PACK_PURCHASED_KEY, p.Name), false);

    public static bool IsMissionUnlocked(IPurchaseablePack p) => Garrovar.IsMissionCleared(p.MissionThatUnlocksIt);

    public static bool IsOtherPackThatUnlockPurchased(IPurchaseablePack p) =>
        string.IsNullOrEmpty(p.OtherPackThatUnlocksIt)
        || SavedData.LoadBool(Key(PACK_PURCHASED_KEY, p.OtherPackThatUnlocksIt), false);

    public static bool IsSetMessageShowed(OfferPack p, int messageNumber) =>
        SavedData.LoadBool(MessageKey(p, messageNumber), false);

    /// <summary>Whether a saved flag named by the pack hides it from the lists.</summary>
    public static bool IsHidden(string variableConditionIncompatible) =>
        !string.IsNullOrEmpty(variableConditionIncompatible) && SavedData.LoadBool(variableConditionIncompatible, false);

    public static void UnlockPack(PurchaseablePack p) => SavedData.SaveBool(Key(PACK_UNLOCKED_KEY, p.packname), true);

    public static void UnlockAvailablePacks(List<PurchaseablePack> packs)
    {
        foreach (var pack in packs)
        {
            if (!IsPackUnlocked(pack) && pack.IsAvailable())
                UnlockPack(pack);
        }
    }

    public static void UnlockOffer(OfferPack p, DateTime now_utc)
    {
        SavedData.SaveBool(Key(PACK_UNLOCKED_KEY, p.packname), true);
        SavedData.SaveLong(Key(PACK_UNLOCKED_DATE_KEY, p.packname), now_utc.ToUniversalTime().ToFileTimeUtc());
    }

    /// <summary>
    /// In-game offers unlock once their pack's rules hold and stay unlocked. Event offers unlock inside their calendar
    /// window and are cleared outside it, so that they come back the next year.
    /// </summary>
    public static void UnlockAvailableOffers(List<OfferPack> offers, DateTime now_utc, bool internetTime)
    {
        foreach (var offer in offers)
        {
            if (offer.OfferType == OfferPack.EOfferType.INGAME)
            {
                if (!IsPackUnlocked(offer) && offer.IsAvailable())
                    UnlockOffer(offer, now_utc);
                continue;
            }
            if ((offer.RequiresInternetTime && !internetTime) || !IsMissionUnlocked(offer))
                continue;
            var inside = IsInsideEventWindow(offer, now_utc);
            var unlocked = IsPackUnlocked(offer);
            if (unlocked && !inside)
                ClearOfferData(offer);
            else if (!unlocked && inside)
                UnlockOffer(offer, now_utc);
        }
    }

    public static void ClearPackData(IPurchaseablePack p)
    {
        RemoveIfPresent(Key(PACK_UNLOCKED_KEY, p.Name));
        RemoveIfPresent(Key(PACK_UNLOCKED_DATE_KEY, p.Name));
    }

    /// <summary>Forgets the unlock and the shown messages; the purchase stays.</summary>
    public static void ClearOfferData(OfferPack offer)
    {
        ClearPackData(offer);
        for (var i = 0; i < offer.TimesToShow.Count; i++)
            RemoveIfPresent(MessageKey(offer, i));
    }

    public static bool CanBeBought(OfferPack p) =>
        (Purchaser.HasInstance && Purchaser.Instance.ExistsProduct(p.Id)) && (!IsPackPurchased(p) || !p.OnlyOnePurchase);

    public static bool IsOfferAvailable(OfferPack p, DateTime now_utc, bool internetTime)
    {
        if (!Purchaser.HasInstance || !Purchaser.Instance.ExistsProduct(p.Id))
            return false;
        if (p.OfferType == OfferPack.EOfferType.INGAME)
        {
            if (now_utc >= UnlockInstant(p, now_utc) + p.Span + LastSecond)
                return false;
        }
        else if ((p.RequiresInternetTime && !internetTime) || !IsInsideEventWindow(p, now_utc))
        {
            return false;
        }
        return !(IsPackPurchased(p) && p.OnlyOnePurchase);
    }

    /// <summary>When the offer closes, as a local date-time.</summary>
    public static DateTime GetExpirationDate(OfferPack pack) =>
        pack.OfferType == OfferPack.EOfferType.EVENT
            ? pack.GetExpirationDate()
            : ToLocal(UnlockInstant(pack, WallClock.UtcNow) + pack.Span);

    /// <summary>The last due message that has not been shown, or -1. The messages before it are marked shown.</summary>
    public static int IsMessageAvailable(OfferPack p, DateTime now_utc)
    {
        var (start, now) =
            p.OfferType == OfferPack.EOfferType.INGAME
                ? (UnlockInstant(p, now_utc), now_utc)
                : (EventStart(p, now_utc.Year), ToLocal(now_utc));
        var due = -1;
        for (var i = 0; i < p.TimesToShow.Count; i++)
        {
            if (IsSetMessageShowed(p, i))
                continue;
            var time = start + p.TimesToShow[i].Offset;
            if (now >= time || time - now < MessageLead)
                due = i;
        }
        for (var i = 0; i < due; i++)
            SavedData.SaveBool(MessageKey(p, i), true);
        return due;
    }

    public static void SetMessageShowed(OfferPack p, int messageNumber)
    {
        for (var i = 0; i <= messageNumber; i++)
            SavedData.SaveBool(MessageKey(p, i), true);
    }

    public static void PackOnDeclined(IPurchaseablePack p) =>
        PurchaserLevel = Math.Max(0, PurchaserLevel - p.PurchaserExperienceOnDecline);

    /// <summary>What a bought pack grants: the saved amount named by an entry stands in for its quantity when it is 1 or more.</summary>
    public static List<KeyValuePair<int, int>> RewardList(IPurchaseablePack p) =>
        [
            .. p.GetCards.Select(entry => new KeyValuePair<int, int>(
                entry.Card.id,
                !string.IsNullOrEmpty(entry.variableQuantity) && SavedData.LoadInt(entry.variableQuantity, 0) >= 1
                    ? SavedData.LoadInt(entry.variableQuantity, 0)
                    : entry.Quantity
            )),
        ];

    /// <summary>
    /// Grants a bought pack or offer. Both paths mark it bought, so a one-purchase pack is not sold again and the packs
    /// that depend on it unlock; when the reward screen cannot open, the cards go to the pending rewards.
    /// </summary>
    public static void PurchasePack(IPurchaseablePack p, bool showrewardspanel)
    {
        PurchaserLevel += p.PurchaserExperienceOnPurchase;
        var rewards = RewardList(p);
        // Without a reward screen the paid cards wait in the pending rewards instead of being lost.
        if (!showrewardspanel || !ShowRewards(rewards))
            AddPending(rewards);
        MarkPurchased(p);
        foreach (var boost in p.GetVipRewards)
        {
            if (boost.isAbsoluteValue)
                VIPUtils.activatePermanentReward(boost);
            else
                VIPUtils.activatePermanentRelativeReward(boost);
        }
        IAPManager.SetConsumer();
    }

    /// <summary>Local midnight of an event offer's day in the given year. A day past the month's end is its last day.</summary>
    public static DateTime EventStart(OfferPack p, int year)
    {
        var month = Math.Clamp(p.AvailableDateMonth, 1, 12);
        var day = Math.Clamp(p.AvailableDateDay, 1, DateTime.DaysInMonth(year, month));
        return new DateTime(year, month, day, 0, 0, 0, DateTimeKind.Local);
    }

    public static bool IsInsideEventWindow(OfferPack p, DateTime now_utc)
    {
        var now = ToLocal(now_utc);
        var start = EventStart(p, now_utc.Year);
        return start <= now && now < start + p.Span + LastSecond;
    }

    private static void MarkPurchased(IPurchaseablePack p) => SavedData.SaveBool(Key(PACK_PURCHASED_KEY, p.Name), true);

    // Tells whether the screen opened; it keeps the cards as pending rewards until they are collected.
    private static bool ShowRewards(List<KeyValuePair<int, int>> rewards)
    {
        if (CanvasUIRecompensa.Create() is not { } screen)
            return false;
        screen.InvokerScene = "PACK";
        screen.CreateSortedCardsFromClosedList(rewards);
        return true;
    }

    private static void AddPending(List<KeyValuePair<int, int>> rewards) => RewardsHelper.AddPendingRewards(rewards);

    private static DateTime UnlockInstant(IPurchaseablePack p, DateTime now_utc) =>
        DateTime.FromFileTimeUtc(
            SavedData.LoadLong(Key(PACK_UNLOCKED_DATE_KEY, p.Name), now_utc.ToUniversalTime().ToFileTimeUtc())
        );

    private static DateTime ToLocal(DateTime utc) =>
        DateTime.SpecifyKind(
            TimeZoneInfo.ConvertTimeFromUtc(DateTime.SpecifyKind(utc, DateTimeKind.Utc), WallClock.Zone),
            DateTimeKind.Local
        );

    private static void RemoveIfPresent(string key)
    {
        if (SavedData.HasData(key))
            SavedData.RemoveData(key);
    }

    private static string Key(string format, string name) => string.Format(format, name);

    private static string MessageKey(OfferPack p, int index) => string.Format(PACK_SHOWED_KEY, p.packname, index);
}
