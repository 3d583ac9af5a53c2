namespace Zeltrak.Game.Economy.Store;

/// <summary>Something that can be bought in the platform's store.</summary>
public interface IPurchaseableProduct
{
    string GetiOSId { get; }
    string GetGPId { get; }
    string GetAmazonId { get; }
    string GetTestiOSId { get; }
    string GetTestGPId { get; }

    /// <summary>The id under which the product is registered, saved and reported.</summary>
    string GetId { get; }

    PurchaseType GetPurchaseType { get; }
    bool IsAssetBundle { get; }

    ProductTypeHelper GetProductType();

    /// <summary>Keeps the store's localised data and tells the product's widgets.</summary>
    void LocalizeProduct(PurchaseableProductMetadata localData);

    /// <summary>Grants a purchase that the player is waiting for, through the reward screen.</summary>
    void OnPurchase();

    void OnRestore();

    /// <summary>Grants a purchase that nobody is waiting for, into the pending rewards.</summary>
    void OnPending();

    /// <summary>Whether the product may be offered now.</summary>
    bool IsAvailable();

    string GetStoreSpecificId();

    /// <summary>Whether buying it would renew something already in force.</summary>
    bool IsARenew();

    /// <summary>Whether it can be bought only once.</summary>
    bool PurchasedOnce();
}
