namespace Zeltrak.Game.Services;

/// <summary>How an achievement's counter is compared with its target.</summary>
public enum ComparisonTypeEnum
{
    LT = 0,
    LE = 1,
    EQ = 2,
    GT = 3,
    GE = 4,
}
