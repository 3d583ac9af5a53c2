namespace Zeltrak.Game.Social.Tournaments;

/// <summary>One season of the rival league: each rival's base target and the prize of each final place.</summary>
public sealed class RivalRankLeaderboardSim : Asset
{
    /// <summary>The base target, in points, of the rival in each slot.</summary>
    public List<int> TargetRankPoints = [];

    /// <summary>Carried for the designers; not read.</summary>
    public Curve EvolutionDecisionOverTime = Curve.Empty;

    /// <summary>The prize of each final place, first place first.</summary>
    public List<CratesData.CrateCardList> Rewards = [];
}
