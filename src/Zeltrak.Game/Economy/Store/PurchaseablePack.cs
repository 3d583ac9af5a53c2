namespace Zeltrak.Game.Economy.Store;

/// <summary>A product that grants a fixed list of cards and boosts, once the player has got far enough.</summary>
public class PurchaseablePack : PackRecord, IPurchaseablePack
{
    /// <summary>What the pack grants, in this order.</summary>
    public List<PurchaseableCard> Cards = [];

    /// <summary>Boosts applied for good when the pack is granted.</summary>
    public List<VipReward> VipRewards = [];

    /// <summary>The mission whose won play unlocks the pack.</summary>
    public string MissionUnlocksIt = "";

    public bool OnlyOnePurchase;

    /// <summary>The name of a pack that must have been bought first; empty for none.</summary>
    public string OtherPackUnlocksIt = "";

    /// <summary>Key of a saved flag that, while true, leaves the pack out of the lists.</summary>
    public string VariableConditionIncompatible = "";

    public string MissionThatUnlocksIt => MissionUnlocksIt;
    public string OtherPackThatUnlocksIt => OtherPackUnlocksIt;
    public List<PurchaseableCard> GetCards => Cards;
    public List<VipReward> GetVipRewards => VipRewards;

    /// <summary>Its mission has a won play and the pack it depends on is bought.</summary>
    public override bool IsAvailable() =>
        PurchaseablePackUtils.IsMissionUnlocked(this) && PurchaseablePackUtils.IsOtherPackThatUnlockPurchased(this);

    public override bool PurchasedOnce() => false;
}
