namespace Zeltrak.Game.Economy.Store;

/// <summary>A product that grants a fixed list of cards and boosts, once the player has got far enough.</summary>
public class PurchaseablePack : Asset, IPurchaseablePack
{
    /// <summary>What the pack grants, in this order.</summary>
    public List<PurchaseableCard> Cards = [];

    /// <summary>Boosts applied for good when the pack is granted.</summary>
    public List<VipReward> VipRewards = [];

    public event Action? OnLocalize_Product;

    /// <summary>The mission whose won play unlocks the pack.</summary>
    public string MissionUnlocksIt = "";

    public bool OnlyOnePurchase;

    /// <summary>The name of a pack that must have been bought first; empty for none.</summary>
    public string OtherPackUnlocksIt = "";

    /// <summary>Key of a saved flag that, while true, leaves the pack out of the lists.</summary>
    public string VariableConditionIncompatible = "";

    public string Id = "";
    public string iOS_Id = "";
    public string Android_Id = "";
    public string Amazon_Id = "";
    public string Test_iOS_Id = "";
    public string Test_Android_Id = "";
    public string defaultCurrency = "";
    public float defaultPrize;

    /// <summary>A view of the contents; no screen uses it.</summary>
    public Template? PrefabUIPackContents;

    /// <summary>The detail shown in the offer pop-up; its root holds a <see cref="PackInfo"/>.</summary>
    public Template? Info;

    /// <summary>The store panel's item; its root holds a <see cref="PackItemUI"/>.</summary>
    public Template? PrefabUIItem;

    public string PrefabUIPackContentsPrefabName = "";
    public string PrefabUIItemName = "";
    public PurchaseType ProductType = PurchaseType.CONSUMABLE;

    /// <summary>Language key of the description.</summary>
    public string description = "";

    /// <summary>The pack's name: a language key, unique among packs and offers, and the stem of every saved key of the pack.</summary>
    public string packname = "";

    /// <summary>Added to the purchaser level when the pack is granted.</summary>
    public int purchaserExperienceOnBuy;

    /// <summary>Taken from the purchaser level when the player discards the pack at its last chance.</summary>
    public int purchaserExperienceOnDecline;

    public PurchaseableProductMetadata? metadata;

    public string Name => packname;
    public string MissionThatUnlocksIt => MissionUnlocksIt;
    public string OtherPackThatUnlocksIt => OtherPackUnlocksIt;
    public string DefaultDescription => description;
    public string Description => description;
    public string DefaultCurrency => defaultCurrency;
    public float DefaultPrize => defaultPrize;
    public List<PurchaseableCard> GetCards => Cards;
    public List<VipReward> GetVipRewards => VipRewards;
    public PurchaseableProductMetadata? Metadata => metadata;
    public int PurchaserExperienceOnDecline => purchaserExperienceOnDecline;
    public int PurchaserExperienceOnPurchase => purchaserExperienceOnBuy;
    public string GetiOSId => iOS_Id;
    public string GetGPId => Android_Id;
    public string GetAmazonId => Amazon_Id;
    public string GetTestiOSId => Test_iOS_Id;
    public string GetTestGPId => Test_Android_Id;
    public string GetId => Id;
    public PurchaseType GetPurchaseType => ProductType;
    public bool IsAssetBundle => false;

    public ProductTypeHelper GetProductType() => ProductTypeHelper.PACK;

    public void LocalizeProduct(PurchaseableProductMetadata localData)
    {
        metadata = localData;
        OnLocalize_Product?.Invoke();
    }

    public void OnPurchase() => PurchaseablePackUtils.PurchasePack(this, showrewardspanel: true);

    public void OnRestore() { }

    public void OnPending() => PurchaseablePackUtils.PurchasePack(this, showrewardspanel: false);

    /// <summary>Its mission has a won play and the pack it depends on is bought.</summary>
    public virtual bool IsAvailable() =>
        PurchaseablePackUtils.IsMissionUnlocked(this) && PurchaseablePackUtils.IsOtherPackThatUnlockPurchased(this);

    public string GetStoreSpecificId() => Android_Id;

    public bool IsARenew() => false;

    public bool PurchasedOnce() => false;
}
