namespace Zeltrak.Game.Core.Util;

/// <summary>The axis on which all points of a spline's patch share one coordinate.</summary>
public enum AxisConstraint
{
    NONE = 0,
    X = 1,
    Y = 2,
    Z = 3,
}
