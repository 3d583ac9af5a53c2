namespace Zeltrak.Game.Economy.Store;

/// <summary>A subscription: daily cards, VIP points on the first day, and boosts while it runs.</summary>
public abstract class ISubscription : StoreProductRecord
{
    /// <summary>The cards granted on the first day and on every later day.</summary>
    public List<_SortedCards> DailyRewards = [];

    /// <summary>Kept with the product; nothing grants it.</summary>
    public List<_SortedCards> FirstPurchaseRewards = [];

    /// <summary>Boosts in force while the subscription runs.</summary>
    public List<VipReward> Boosts = [];

    /// <summary>Language key of the name.</summary>
    public string DefaultName = "";

    /// <summary>Language key of the short name on the badge.</summary>
    public string ShortName = "";

    public string DefaultCurrency = "";

    /// <summary>Language key of the description.</summary>
    public string DefaultDescription = "";

    public float DefaultPrize;
    public SubscriptionType Periodicity;

    /// <summary>The VIP level whose points the first day tops up to.</summary>
    public VIPLevel? Vip;

    /// <summary>The store panel's item; its root holds a <see cref="SubscriptionItemUI"/>.</summary>
    public Template? ItemUI;

    /// <summary>The art shown in the subscription pop-up.</summary>
    public Template? PromoUI;

    /// <summary>Length in days of a custom-days subscription.</summary>
    public int CustomDays;

    public bool visibleOnShop = true;

    public override PurchaseType GetPurchaseType => PurchaseType.SUBSCRIPTION;

    public override ProductTypeHelper GetProductType() => ProductTypeHelper.SUBSCRIPTION;

    public override bool PurchasedOnce() => false;

    public abstract bool IsSubscriptionActive();

    /// <summary>When the running period started, in UTC.</summary>
    public abstract DateTime ObtainPurchaseDate();
}
