namespace Zeltrak.Game.Core.Catalogue;

/// <summary>An offer of the card market. The market grants the card itself, so the store's hooks do nothing here.</summary>
public sealed class CardItemShop : Asset, IPurchaseableProduct
{
    /// <summary>Other quantities and prices of the same card. When there are any, the market offers one of them instead.</summary>
    public List<CardItemShop> Levels = [];

    /// <summary>The card given and its quantity.</summary>
    public required PurchaseableCard Card;

    /// <summary>Prices in cash, scrap and gold; the offer is sold only in those above 0.</summary>
    public int Money,
        Scraps,
        Gold;

    /// <summary>Can be taken for a rewarded video.</summary>
    public bool Video;

    /// <summary>The product's own id; when not empty the offer can be bought in the store.</summary>
    public string Id = "";

    /// <summary>Its id in each store and in the stores' test modes.</summary>
    public string iOS_Id = "",
        Android_Id = "",
        Amazon_Id = "",
        Test_iOS_Id = "",
        Test_Android_Id = "";

    /// <summary>Name and currency before the store answers; the market does not show them.</summary>
    public string DefaultName = "",
        DefaultCurrency = "";

    private PurchaseableProductMetadata? metadata;

    public event Action? OnLocalize_Product;

    /// <summary>The store's localised data, once it has answered.</summary>
    public PurchaseableProductMetadata? Metadata => metadata;

    public string GetiOSId => iOS_Id;
    public string GetGPId => Android_Id;
    public string GetAmazonId => Amazon_Id;
    public string GetTestiOSId => Test_iOS_Id;
    public string GetTestGPId => Test_Android_Id;
    public string GetId => Id;
    public PurchaseType GetPurchaseType => Card.Type;
    public bool IsAssetBundle => false;

    public ProductTypeHelper GetProductType() => ProductTypeHelper.PACK;

    public void LocalizeProduct(PurchaseableProductMetadata localData)
    {
        metadata = localData;
        OnLocalize_Product?.Invoke();
    }

    public void OnPurchase() { }

    public void OnRestore() { }

    public void OnPending() { }

    public bool IsAvailable() => true;

    public string GetStoreSpecificId() => Android_Id;

    public bool IsARenew() => false;

    public bool PurchasedOnce() => false;
}
