using System.Globalization;

namespace Zeltrak.Game.Social.Tournaments.Screens;

/// <summary>The card of one ranked tier in the tournament's reward list: its name, the points it needs and its prizes.</summary>
public sealed class CanvasFichaRewardRank : Component
{
    public Label? name,
        description,
        reward_cup,
        reward_money,
        reward_gold,
        reward_custom;

    public SceneObject? rewardobj_money,
        rewardobj_gold;

    /// <summary>Marks the tier that the player has reached.</summary>
    public SceneObject? rankthis;
    public Label? rankthistext;

    /// <summary>The prize slots, in order.</summary>
    public RankRewardUI[] RewardsUI = [];

    public void UpdateInfo(RankedRewards rewards, bool activeRank)
    {
        name?.Text = LoadLanguage.gettext(rewards.name);
        description?.Text =
            LoadLanguage.gettext("GET_MORE_THAN")
            + " "
            + LoadLanguage.CountText(rewards.score, "{0} POINT", "{0} POINTS", "{0} MANY POINTS");
        var shown = Math.Min(rewards.prizes.Count, RewardsUI.Length);
        for (var i = 0; i < shown; i++)
            FillSlot(RewardsUI[i], rewards.prizes[i]);
        for (var i = rewards.prizes.Count; i < RewardsUI.Length; i++)
            RewardsUI[i].Root?.Active = false;
        if (!activeRank)
            return;
        rankthis?.Active = true;
        rankthistext?.Text = LoadLanguage.gettext("CURRENT RANK");
    }

    /// <summary>The place-based form of the card.</summary>
    public void UpdateInfo(
        string newname,
        int rankmin,
        bool isthisrank,
        int actualrank,
        int newreward_cup,
        int newreward_money,
        int newreward_gold
    )
    {
        name?.Text = LoadLanguage.gettext(newname);
        // "Place 1st or better" ("Place 1re ou mieux", "順位1位以上"): the lowest place of the tier with its own ordinal.
        description?.Text = string.Format(LoadLanguage.gettext("place or better"), Ordinal(rankmin));
        if (isthisrank)
        {
            rankthis?.Active = true;
            // "Current place: 3rd", written as the language writes a row ("Place actuelle : 3e", "現在の順位：3位").
            rankthistext?.Text = LoadLanguage.Labelled(LoadLanguage.gettext("Current place"), Ordinal(actualrank));
        }
        reward_cup?.Text = Number(newreward_cup);
        ShowAmount(rewardobj_money, reward_money, newreward_money);
        ShowAmount(rewardobj_gold, reward_gold, newreward_gold);
    }

    /// <summary>
    /// The text of a prize slot: the amount for cash, gold and tickets, whose icons name them, and for cards the copies as
    /// cards, with whose cards they are when a character or a weapon owns them, in the slot's capitals.
    /// </summary>
    public static string QuantityText(RankedRewardPrizeCategory prize)
    {
        var card = prize.reward.cards.FirstOrDefault();
        if (card is null || card.categoria == DataCard._categoria.carta_otras)
            return Number(prize.Quantity);
        var cards = LoadLanguage.CountText(prize.Quantity, "{0} CARD", "{0} CARDS", "{0} MANY CARDS");
        var owner = card.character_owned?.name ?? card.weapon_owned?.weapon_name;
        return owner is null ? cards : cards + " " + owner.ToUpperInvariant();
    }

    private static void FillSlot(RankRewardUI slot, RankedRewardPrizeCategory prize)
    {
        if (slot.img.IsAlive && prize.reward.Icon.IsAlive)
            slot.img!.Sprite = TextureSpriteManager.GetSpriteFromAsset(prize.reward.Icon);
        if (!slot.qty.IsAlive)
            return;
        slot.qty!.Text = QuantityText(prize);
        slot.qty.Color = prize.reward.Color;
    }

    private static void ShowAmount(SceneObject? holder, Label? label, int amount)
    {
        holder?.Active = amount != 0;
        if (amount != 0)
            label?.Text = Number(amount);
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>A place with its language's ordinal ending: "1st", "3rd", "1er", "3位".</summary>
    /// <summary>
    /// A place with the ending that agrees with the language's word for a place, which several languages make feminine or
    /// neuter ("1re place", "1ª posizione", "Место 1-е").
    /// </summary>
    private static string Ordinal(int place) =>
        Number(place) + LoadLanguage.gettext(PlaceEnding + (place >= 1 ? RivalRankUtils.GetOrdinal(place) : "th"));

    private const string PlaceEnding = "place ";
}
