namespace Zeltrak.Game.Economy.Store;

/// <summary>An advanced-user tier: a store product that grants cards at once and boosts for some hours.</summary>
public sealed class AdvancedUserIAP : StoreProductRecord
{
    /// <summary>The tier, from 1.</summary>
    public int Level;

    /// <summary>How long the tier lasts after activation.</summary>
    public int Hours;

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

    /// <summary>
    /// What the tier grants at once besides its VIP points, which its pop-up tells on a line of their own: a line for each
    /// card, "+40 GOLD".
    /// </summary>
    public IEnumerable<string> CardLines() =>
        Cards
            .Where(line => line.num_cards > 0 && line.card_info.id != GoldPurchasesUtils.VipPointsCardId)
            .Select(line => $"+{line.num_cards} {LoadLanguage.ToUpper(CartaUI.ShownName(line.card_info))}");

    /// <summary>The VIP points that the tier grants at once.</summary>
    public int VipPoints =>
        Cards.Where(line => line.card_info.id == GoldPurchasesUtils.VipPointsCardId).Sum(line => line.num_cards);

    public override PurchaseType GetPurchaseType => ProductType;

    public override ProductTypeHelper GetProductType() => ProductTypeHelper.AU;

    public override void OnPurchase() => AdvancedUserUtils.ActivateAU(this, true);

    public override void OnRestore() { }

    public override void OnPending() => AdvancedUserUtils.ActivateAU(this, false);

    public override bool IsAvailable() => AdvancedUserUtils.CheckAdvancedUser(this);

    public override bool IsARenew() => false;

    public override bool PurchasedOnce() => false;
}
