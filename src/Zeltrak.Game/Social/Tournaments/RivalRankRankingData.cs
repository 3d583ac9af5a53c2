namespace Zeltrak.Game.Social.Tournaments;

/// <summary>One row of the rival league: a rival, or the player when it has no behaviour.</summary>
public sealed class RivalRankRankingData
{
    /// <summary>The number, 0 to 7, of the rival's behaviour asset.</summary>
    public int idbotdata;

    /// <summary>The index of the alias in the name list.</summary>
    public int idNameData;

    public RivalRankNaneCountryData? NameData;

    /// <summary>How the rival plays; none for the player's row.</summary>
    public RivalRankBotData? BotData;

    public int points;

    /// <summary>The player's row is the one without an alias.</summary>
    public bool IsPlayer => NameData is null;
}
