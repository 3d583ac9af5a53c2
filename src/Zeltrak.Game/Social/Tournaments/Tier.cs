namespace Zeltrak.Game.Social.Tournaments;

/// <summary>Points that a win is worth against each opponent.</summary>
public sealed class Tier
{
    public int winPointsOp1 = 250;
    public int winPointsOp2 = 500;
    public int winPointsOp3 = 900;
}
