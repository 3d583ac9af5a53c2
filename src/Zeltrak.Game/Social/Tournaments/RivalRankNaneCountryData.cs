namespace Zeltrak.Game.Social.Tournaments;

/// <summary>One alias of the league's name list.</summary>
public sealed class RivalRankNaneCountryData
{
    public int Id;

    public string namealias = "";

    /// <summary>Two-letter country code.</summary>
    public string countrycode = "";
}
