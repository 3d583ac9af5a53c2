namespace Zeltrak.Game.Social.Tournaments;

/// <summary>How one rival of the league gathers its points over a season.</summary>
public sealed class RivalRankBotData : Asset
{
    /// <summary>The share of its target, 0 to 1, that the rival has reached at a point of the season, 0 to 1.</summary>
    public Curve EvolutionPointsOverTime = Curve.Empty;

    /// <summary>The designer's note of the play moments as dates; not read.</summary>
    public List<string> EvolutionPlaysDateTimeString = [];

    /// <summary>The moments of the season, ascending from 0 to 1, at which the rival plays.</summary>
    public List<float> EvolutionPlaysPorcentage = [];
}
