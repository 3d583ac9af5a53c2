namespace Zeltrak.Game.Economy.Daily;

/// <summary>How a daily task compares its counter with its target.</summary>
public enum ComparisonTypeEnum
{
    LT = 0,
    LE = 1,
    EQ = 2,
    GT = 3,
    GE = 4,
}
