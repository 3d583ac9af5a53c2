namespace Zeltrak.Game.Economy.Store;

/// <summary>A subscription: daily cards, VIP points on the first day, and boosts while it runs.</summary>
public abstract class ISubscription : Asset, IPurchaseableProduct
{
    public event Action? OnLocalize_Product;

    /// <summary>The cards granted on the first day and on every later day.</summary>
    public List<_SortedCards> DailyRewards = [];

    /// <summary>Kept with the product; nothing grants it.</summary>
    public List<_SortedCards> FirstPurchaseRewards = [];

    /// <summary>Boosts in force while the subscription runs.</summary>
    public List<VipReward> Boosts = [];

    public string Id = "";
    public string iOS_Id = "";
    public string Android_Id = "";
    public string Amazon_Id = "";
    public string Test_iOS_Id = "";
    public string Test_Android_Id = "";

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
    public PurchaseableProductMetadata? metadata;

    public PurchaseableProductMetadata? Metadata => metadata;
    public string GetiOSId => iOS_Id;
    public string GetGPId => Android_Id;
    public string GetAmazonId => Amazon_Id;
    public string GetTestiOSId => Test_iOS_Id;
    public string GetTestGPId => Test_Android_Id;
    public string GetId => Id;
    public PurchaseType GetPurchaseType => PurchaseType.SUBSCRIPTION;
    public bool IsAssetBundle => false;

    public ProductTypeHelper GetProductType() => ProductTypeHelper.SUBSCRIPTION;

    public void LocalizeProduct(PurchaseableProductMetadata localData)
    {
        metadata = localData;
        OnLocalize_Product?.Invoke();
    }

    public string GetStoreSpecificId() => Android_Id;

    public bool PurchasedOnce() => false;

    public abstract void OnPurchase();
    public abstract void OnRestore();
    public abstract void OnPending();
    public abstract bool IsAvailable();
    public abstract bool IsARenew();
    public abstract bool IsSubscriptionActive();

    /// <summary>When the running period started, in UTC.</summary>
    public abstract DateTime ObtainPurchaseDate();
}
