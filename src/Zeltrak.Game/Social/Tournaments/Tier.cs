namespace Zeltrak.Game.Social.Tournaments;

/// <summary>The points that a win is worth against the easy, the medium and the hard opponent.</summary>
public sealed class Tier
{
    public int winPointsOp1 = 250;
    public int winPointsOp2 = 500;
    public int winPointsOp3 = 900;
}
