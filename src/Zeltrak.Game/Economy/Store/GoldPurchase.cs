namespace Zeltrak.Game.Economy.Store;

/// <summary>An amount of gold with VIP points, sold again and again.</summary>
public sealed class GoldPurchase : IPurchaseableProduct
{
    public event Action? OnLocalize_Product;

    /// <summary>The product's own id, registered with the store and used in its saved keys.</summary>
    public string Id = "";
    public string iOS_Id = "";
    public string Android_Id = "";
    public string Amazon_Id = "";
    public string Test_iOS_Id = "";
    public string Test_Android_Id = "";

    /// <summary>Language key of the title.</summary>
    public string DefaultName = "";

    /// <summary>Currency shown before the store answers.</summary>
    public string DefaultCurrency = "";

    /// <summary>Price shown before the store answers.</summary>
    public float DefaultPrize;

    /// <summary>Gold granted.</summary>
    public int Quantity;

    /// <summary>VIP points granted.</summary>
    public int VIPPoints;

    /// <summary>Share of the quantity granted on top at the product's first purchase.</summary>
    public float FirstTimeBonusPerc = 0.5f;

    /// <summary>The store panel's widget for the product; its root holds a <see cref="GoldItemProductUI"/>.</summary>
    public Template? PrefabUI;

    public PurchaseType ProductType;

    public PurchaseableProductMetadata? metadata;

    public PurchaseableProductMetadata? Metadata => metadata;

    public string GetiOSId => iOS_Id;
    public string GetGPId => Android_Id;
    public string GetAmazonId => Amazon_Id;
    public string GetTestiOSId => Test_iOS_Id;
    public string GetTestGPId => Test_Android_Id;
    public string GetId => Id;
    public PurchaseType GetPurchaseType => ProductType;
    public bool IsAssetBundle => false;

    public ProductTypeHelper GetProductType() => ProductTypeHelper.GOLD;

    public void LocalizeProduct(PurchaseableProductMetadata localData)
    {
        metadata = localData;
        OnLocalize_Product?.Invoke();
    }

    public void OnPurchase() => GoldPurchasesUtils.ApplyPurchasedProduct(this, showrewardspanel: true);

    public void OnRestore() { }

    public void OnPending() => GoldPurchasesUtils.ApplyPurchasedProduct(this, showrewardspanel: false);

    public bool IsAvailable() => true;

    public string GetStoreSpecificId() => Android_Id;

    public bool IsARenew() => false;

    public bool PurchasedOnce() => false;
}
