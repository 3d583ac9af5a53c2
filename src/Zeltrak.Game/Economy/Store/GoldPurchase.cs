namespace Zeltrak.Game.Economy.Store;

/// <summary>An amount of gold with VIP points, sold again and again.</summary>
public sealed class GoldPurchase : StoreProductRecord
{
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

    public override PurchaseType GetPurchaseType => ProductType;

    public override ProductTypeHelper GetProductType() => ProductTypeHelper.GOLD;

    public override void OnPurchase() => GoldPurchasesUtils.ApplyPurchasedProduct(this, showrewardspanel: true);

    public override void OnRestore() { }

    public override void OnPending() => GoldPurchasesUtils.ApplyPurchasedProduct(this, showrewardspanel: false);

    public override bool IsAvailable() => true;

    public override bool IsARenew() => false;

    public override bool PurchasedOnce() => false;
}
