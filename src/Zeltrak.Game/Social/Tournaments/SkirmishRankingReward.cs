namespace Zeltrak.Game.Social.Tournaments;

/// <summary>What a prize category holds, and how its slot on a tier's card looks.</summary>
public sealed class SkirmishRankingReward : Asset
{
    public string name = "";

    /// <summary>The category's picture.</summary>
    public Picture? Icon;

    /// <summary>Colour of the quantity text.</summary>
    public Color Color = Color.White;

    /// <summary>The cards of the category; the first one names the slot.</summary>
    public List<DataCard> cards = [];
}
