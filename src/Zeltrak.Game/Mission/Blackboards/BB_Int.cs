/*
 * Holds an int that CombineData sums across writes.
 */
namespace Zeltrak.Game.Mission.Blackboards;

/// <summary>A whole number, which combines by adding.</summary>
public sealed class BB_Int(int value = 0) : BlackBoardData
{
    public int val = value;

    public override object Val => val;

    public static implicit operator BB_Int(int value) => new(value);

    public static implicit operator int(BB_Int data) => data.val;

    /// <summary>
    /// Unboxing needs an exact int: a boxed float or null throws.
    /// </summary>
    public override void Combine(object? other) => val += (int)other!;
}
