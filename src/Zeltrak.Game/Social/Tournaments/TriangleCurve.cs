namespace Zeltrak.Game.Social.Tournaments;

/// <summary>The bounds and the most likely value of a triangular random draw.</summary>
public struct TriangleCurve(double min, double max, double mode)
{
    public double Min = min;
    public double Max = max;
    public double Mode = mode;
}
