namespace Zeltrak.Game.Social.Tournaments;

/// <summary>A list of season tables; the league itself walks the numbered tables instead.</summary>
public sealed class RivalRankLeaderboardSimList : Asset
{
    public List<RivalRankLeaderboardSim> list = [];
}
