namespace Zeltrak.Game.Economy.Store;

/// <summary>One kind of boost. The asset itself is the boost's identity, not its type.</summary>
public sealed class VIPRewardData : Asset
{
    public enum VipRewardType
    {
        /// <summary>The percentage of bonus gold on gold purchases.</summary>
        EXTRA_GOLDEN,
        MAX_ENERGY,
        MAX_TICKETS,

        /// <summary>The attempts per mission.</summary>
        MAX_REPLAYS,
        BONUS_EXP_MULTIPLIER,
        BONUS_DAILYREWARDS_MULTIPLIER,
        INFINITE_ENERGY,

        /// <summary>Card upgrades take one second.</summary>
        NO_SKILLS_TIMES,

        /// <summary>Only shown; the subscription pays the gold itself.</summary>
        DAILY_GOLD,
        MAX_EVENTTICKETS,

        /// <summary>Only shown.</summary>
        PREMIUM_SUBSCRIPTION,
    }

    public VipRewardType RewardType;
    public Sprite? Icon;

    /// <summary>Tint of the icon, on the screens that colour it.</summary>
    public Color Icon_colorsprite = Color.White;

    /// <summary>Language key of the boost's text, in which {0} stands for the quantity.</summary>
    public string MainDescription = "";

    /// <summary>Language key of a longer explanation.</summary>
    public string Description = "";

    public DataCard? AssociatedCard;
}
