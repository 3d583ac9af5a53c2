namespace Zeltrak.Game.Economy.Store;

/// <summary>A product that grants a pack of cards and boosts: a pack or an offer.</summary>
public interface IPurchaseablePack : IPurchaseableProduct
{
    /// <summary>Raised when the store's localised data arrive.</summary>
    event Action? OnLocalize_Product;

    /// <summary>The pack's name: a language key, and the stem of its saved keys.</summary>
    string Name { get; }

    string MissionThatUnlocksIt { get; }
    string OtherPackThatUnlocksIt { get; }

    /// <summary>Language key of the description.</summary>
    string DefaultDescription { get; }

    string DefaultCurrency { get; }
    float DefaultPrize { get; }
    List<PurchaseableCard> GetCards { get; }
    List<VipReward> GetVipRewards { get; }
    PurchaseableProductMetadata? Metadata { get; }
    int PurchaserExperienceOnDecline { get; }
    int PurchaserExperienceOnPurchase { get; }
}
