/*
 * Holds a float that CombineData sums across writes.
 */
namespace Zeltrak.Game.Mission.Blackboards;

/// <summary>A number, which combines by adding.</summary>
public sealed class BB_Float(float value = 0f) : BlackBoardData
{
    public float val = value;

    public override object Val => val;

    public static implicit operator BB_Float(float value) => new(value);

    public static implicit operator float(BB_Float data) => data.val;

    /// <summary>
    /// Unboxing needs an exact float: a boxed int or null throws.
    /// </summary>
    public override void Combine(object? other) => val += (float)other!;
}
