namespace Zeltrak.Game.Mission.Blackboards;

/// <summary>How a blackboard value is compared with a constant. Mission files name these by number.</summary>
public enum ComparisonType
{
    EQ,
    NEQ,
    LT,
    LE,
    GT,
    GE,
}
