namespace Zeltrak.Game.Core.Util;

/// <summary>How the two handles of a spline's anchor depend on each other.</summary>
public enum BezierControlPointMode
{
    Free = 0,

    /// <summary>In line with the anchor, each keeping its length.</summary>
    Aligned = 1,

    /// <summary>In line and of equal length.</summary>
    Mirrored = 2,
}
