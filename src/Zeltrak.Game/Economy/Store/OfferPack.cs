namespace Zeltrak.Game.Economy.Store;

/// <summary>
/// A time-limited product around a pack: open every year in a calendar window, or for a span after the player unlocks
/// it. It borrows its contents and unlock rules from its pack.
/// </summary>
public sealed class OfferPack : PackRecord, IPurchaseablePack
{
    public enum EOfferType
    {
        /// <summary>A calendar window every year.</summary>
        EVENT = 0,

        /// <summary>A window from the moment it was unlocked.</summary>
        INGAME = 1,
    }

    /// <summary>The pop-up messages, counted from the window's start.</summary>
    public List<TimeToShowPurchaseablePackOffer> TimesToShow = [];

    public EOfferType OfferType = EOfferType.EVENT;
    public bool OnlyOnePurchase = true;

    /// <summary>As a next level, reached only while one of its messages is due.</summary>
    public bool isExclusiveOffer;

    /// <summary>Event offers: the day of the month on which the window opens.</summary>
    public int AvailableDateDay = 1;

    /// <summary>Event offers: the month in which the window opens.</summary>
    public int AvailableDateMonth = 1;

    public int AvailableDays = 2;
    public int AvailableHours;
    public int AvailableMinutes;

    /// <summary>The inner pack: contents, boosts, unlocking mission and pack, hiding flag.</summary>
    public PurchaseablePack? pack;

    public bool isAssetBundle;

    /// <summary>The event window may be judged only on internet time.</summary>
    public bool InternetConnection;

    /// <summary>The purchaser level needed to reach this offer as a next level.</summary>
    public int MinimumPurchaserLevel;

    /// <summary>The successor: once it is available, this offer is listed no more.</summary>
    public OfferPack? NextPack;

    /// <summary>The next level of the same offer, reached by purchaser level.</summary>
    public OfferPack? NextLevelPack;

    public string MissionThatUnlocksIt => pack?.MissionUnlocksIt ?? "";
    public string OtherPackThatUnlocksIt => pack?.OtherPackUnlocksIt ?? "";
    public List<PurchaseableCard> GetCards => pack?.Cards ?? [];
    public List<VipReward> GetVipRewards => pack?.VipRewards ?? [];
    public override bool IsAssetBundle => isAssetBundle;
    public bool RequiresInternetTime => InternetConnection;
    public string VariableConditionIncompatible => pack?.VariableConditionIncompatible ?? "";

    public TimeSpan Span => new(AvailableDays, AvailableHours, AvailableMinutes, 0);

    /// <summary>The inner pack's mission and pack rules; the window is tested elsewhere.</summary>
    public override bool IsAvailable() =>
        PurchaseablePackUtils.IsMissionUnlocked(this) && PurchaseablePackUtils.IsOtherPackThatUnlockPurchased(this);

    public override bool PurchasedOnce() => OnlyOnePurchase;

    /// <summary>Its successor has taken its place.</summary>
    public bool IsNextPackAvailable() => NextPack is not null && NextPack.IsAvailable();

    /// <summary>The highest level of the chain that the player may get now; the walk stops at the first level that fails.</summary>
    public OfferPack ObtainPack(DateTime now, bool internetTime)
    {
        var current = this;
        while (current.NextLevelPack is { } next)
        {
            if (PurchaseablePackUtils.PurchaserLevel < next.MinimumPurchaserLevel || !PurchaseablePackUtils.CanBeBought(next))
                break;
            if (next.isExclusiveOffer && PurchaseablePackUtils.IsMessageAvailable(next, now) < 0)
                break;
            current = next;
        }
        return current;
    }

    /// <summary>Local midnight of the window's day in the device's current year.</summary>
    public DateTime GetAvailableDate() => PurchaseablePackUtils.EventStart(this, WallClock.Now.Year);

    public DateTime GetExpirationDate() => GetAvailableDate() + Span;
}
