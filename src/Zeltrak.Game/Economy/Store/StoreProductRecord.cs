namespace Zeltrak.Game.Economy.Store;

/// <summary>
/// What every kind of store product holds the same way: its ids in each store, the store's localised data, and the answers
/// that follow from them. Each kind adds its texts, its price and its grant.
/// </summary>
public abstract class StoreProductRecord : Asset, IPurchaseableProduct
{
    public event Action? OnLocalize_Product;

    /// <summary>The product's own id, registered with the store and used in its saved keys.</summary>
    public string Id = "";
    public string iOS_Id = "";

    /// <summary>The id in Google Play, which is also the store-specific id.</summary>
    public string Android_Id = "";
    public string Amazon_Id = "";
    public string Test_iOS_Id = "";
    public string Test_Android_Id = "";

    /// <summary>The store's localised data, once it has answered.</summary>
    public PurchaseableProductMetadata? metadata;

    public PurchaseableProductMetadata? Metadata => metadata;
    public string GetiOSId => iOS_Id;
    public string GetGPId => Android_Id;
    public string GetAmazonId => Amazon_Id;
    public string GetTestiOSId => Test_iOS_Id;
    public string GetTestGPId => Test_Android_Id;
    public string GetId => Id;
    public abstract PurchaseType GetPurchaseType { get; }
    public virtual bool IsAssetBundle => false;

    public abstract ProductTypeHelper GetProductType();

    public void LocalizeProduct(PurchaseableProductMetadata localData)
    {
        metadata = localData;
        OnLocalize_Product?.Invoke();
    }

    public abstract void OnPurchase();

    public abstract void OnRestore();

    public abstract void OnPending();

    public abstract bool IsAvailable();

    public string GetStoreSpecificId() => Android_Id;

    public abstract bool IsARenew();

    public abstract bool PurchasedOnce();
}
