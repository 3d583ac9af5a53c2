namespace Zeltrak.Game.Economy.Store;

/// <summary>An advanced-user tier: a store product that grants cards at once and boosts for some hours.</summary>
public sealed class AdvancedUserIAP : Asset, IPurchaseableProduct
{
    /// <summary>The tier, from 1.</summary>
    public int Level;

    /// <summary>How long the tier lasts after activation.</summary>
    public int Hours;

    public event Action? OnLocalize_Product;

    public string Id = "";
    public string iOS_Id = "",
        Android_Id = "",
        Amazon_Id = "",
        Test_iOS_Id = "",
        Test_Android_Id = "";

    /// <summary>Language keys of the name, the badge's short name and the description.</summary>
    public string DefaultName = "",
        ShortName = "",
        DefaultDescription = "";

    /// <summary>The price shown before the store has given its own.</summary>
    public string DefaultCurrency = "";

    public float DefaultPrize;
    public string PrefabName = "";
    public Picture? imageasset;

    /// <summary>The background of the info panel.</summary>
    public Picture? imageasset_bg;

    /// <summary>The store item widget of this tier.</summary>
    public Template? PrefabUIItem;

    public PurchaseType ProductType = PurchaseType.CONSUMABLE;

    /// <summary>In force while the tier runs.</summary>
    public List<VipReward> Boosts = [];

    /// <summary>Granted on activation.</summary>
    public List<_SortedCards> Cards = [];

    public PurchaseableProductMetadata? metadata;

    public string GetiOSId => iOS_Id;
    public string GetGPId => Android_Id;
    public string GetAmazonId => Amazon_Id;
    public string GetTestiOSId => Test_iOS_Id;
    public string GetTestGPId => Test_Android_Id;
    public string GetId => Id;
    public PurchaseType GetPurchaseType => ProductType;
    public bool IsAssetBundle => false;

    public ProductTypeHelper GetProductType() => ProductTypeHelper.AU;

    public void LocalizeProduct(PurchaseableProductMetadata localData)
    {
        metadata = localData;
        OnLocalize_Product?.Invoke();
    }

    public void OnPurchase() => AdvancedUserUtils.ActivateAU(this, true);

    public void OnRestore() { }

    public void OnPending() => AdvancedUserUtils.ActivateAU(this, false);

    public bool IsAvailable() => AdvancedUserUtils.CheckAdvancedUser(this);

    public string GetStoreSpecificId() => Android_Id;

    public bool IsARenew() => false;

    public bool PurchasedOnce() => false;
}
