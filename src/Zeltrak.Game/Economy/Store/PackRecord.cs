namespace Zeltrak.Game.Economy.Store;

/// <summary>What packs and offers share: their name, texts, price before the store answers, templates and purchaser experience.</summary>
public abstract class PackRecord : StoreProductRecord
{
    /// <summary>Currency shown before the store answers.</summary>
    public string defaultCurrency = "";

    /// <summary>Price shown before the store answers.</summary>
    public float defaultPrize;

    /// <summary>A view of the contents; no screen uses it.</summary>
    public Template? PrefabUIPackContents;

    /// <summary>The detail shown in the offer pop-up; its root holds a <see cref="PackInfo"/>.</summary>
    public Template? Info;

    /// <summary>The store panel's item; its root holds a <see cref="PurchaseableItemUI"/>.</summary>
    public Template? PrefabUIItem;

    public string PrefabUIPackContentsPrefabName = "";
    public string PrefabUIItemName = "";
    public PurchaseType ProductType = PurchaseType.CONSUMABLE;

    /// <summary>Language key of the description.</summary>
    public string description = "";

    /// <summary>The name: a language key, unique among packs and offers, and the stem of every saved key of it.</summary>
    public string packname = "";

    /// <summary>Added to the purchaser level when it is granted.</summary>
    public int purchaserExperienceOnBuy;

    /// <summary>Taken from the purchaser level when the player discards it at its last chance.</summary>
    public int purchaserExperienceOnDecline;

    public string Name => packname;
    public string DefaultDescription => description;
    public string Description => description;
    public string DefaultCurrency => defaultCurrency;
    public float DefaultPrize => defaultPrize;
    public int PurchaserExperienceOnDecline => purchaserExperienceOnDecline;
    public int PurchaserExperienceOnPurchase => purchaserExperienceOnBuy;
    public override PurchaseType GetPurchaseType => ProductType;

    public override ProductTypeHelper GetProductType() => ProductTypeHelper.PACK;

    public override void OnPurchase() => PurchaseablePackUtils.PurchasePack((IPurchaseablePack)this, showrewardspanel: true);

    public override void OnRestore() { }

    public override void OnPending() => PurchaseablePackUtils.PurchasePack((IPurchaseablePack)this, showrewardspanel: false);

    public override bool IsARenew() => false;
}
