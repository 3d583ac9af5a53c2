namespace Zeltrak.Game.Mission.Blackboards;

/// <summary>Applies a <see cref="ComparisonType"/>. The answer is null when the values cannot be compared in that way.</summary>
public static class Comparisons
{
    public static bool? ByOrder(this ComparisonType comparison, double value, double constant) =>
        comparison switch
        {
            ComparisonType.LT => value < constant,
            ComparisonType.LE => value <= constant,
            ComparisonType.GT => value > constant,
            ComparisonType.GE => value >= constant,
            _ => comparison.ByEquality(value == constant),
        };

    public static bool? ByEquality(this ComparisonType comparison, bool areEqual) =>
        comparison switch
        {
            ComparisonType.EQ => areEqual,
            ComparisonType.NEQ => !areEqual,
            _ => null,
        };
}
