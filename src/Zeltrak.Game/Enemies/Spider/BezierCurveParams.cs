namespace Zeltrak.Game.Enemies.Spider;

/// <summary>A line path for a spider to walk.</summary>
public sealed class BezierCurveParams
{
    public LinePath? Curve;

    /// <summary>The seconds that it is meant to take.</summary>
    public float Time;
}
