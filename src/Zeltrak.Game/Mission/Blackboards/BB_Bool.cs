/*
 * Holds a flag whose own mode decides how CombineData merges a write into it.
 */
namespace Zeltrak.Game.Mission.Blackboards;

/// <summary>A flag, which combines by AND or by OR.</summary>
public sealed class BB_Bool(bool value = false, BB_Bool.LogicalCombineType type = BB_Bool.LogicalCombineType.AND) : BlackBoardData
{
    public bool val = value;
    public LogicalCombineType combine = type;

    public enum LogicalCombineType
    {
        AND,
        OR,
    }

    public override object Val => val;

    public static implicit operator BB_Bool(bool value) => new(value);

    public static implicit operator bool(BB_Bool data) => data.val;

    /// <summary>
    /// The mode of the incoming value plays no part. Null counts as false, which clears an AND flag
    /// and leaves an OR flag unchanged.
    /// </summary>
    public override void Combine(object? other) =>
        val = combine == LogicalCombineType.OR ? val || other is true : val && other is true;
}
