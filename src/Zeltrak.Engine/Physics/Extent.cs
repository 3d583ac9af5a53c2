/*
 * Builds, merges and compares axis-aligned boxes, so that queries can rule out most work before an
 * exact shape test; boxes that only share a face count as touching.
 */
namespace Zeltrak.Engine.Physics;

/// <summary>An upright box by its corners: the cheap first test of every query.</summary>
internal readonly record struct Extent(Vector3 Min, Vector3 Max)
{
    /// <summary>
    /// Inside out, so that the first With yields exactly the point or box given.
    /// </summary>
    public static Extent Empty => new(new Vector3(float.MaxValue), new Vector3(float.MinValue));

    public Vector3 Center => (Min + Max) * 0.5f;

    public Vector3 Half => (Max - Min) * 0.5f;

    public static Extent Around(Vector3 center, Vector3 half) => new(center - half, center + half);

    /// <summary>
    /// Absolute values keep the axes from cancelling: half sizes (2, 1, 1) turned 90 degrees about
    /// Z become (1, 2, 1).
    /// </summary>
    public static Extent Around(Vector3 center, Vector3 half, in Matrix4x4 axes) =>
        Around(
            center,
            Vector3.Abs(axes.X.AsVector3()) * half.X
                + Vector3.Abs(axes.Y.AsVector3()) * half.Y
                + Vector3.Abs(axes.Z.AsVector3()) * half.Z
        );

    public Extent With(Vector3 point) => new(Vector3.MinNative(Min, point), Vector3.MaxNative(Max, point));

    public Extent With(in Extent other) => new(Vector3.MinNative(Min, other.Min), Vector3.MaxNative(Max, other.Max));

    public Extent Grown(float margin) => new(Min - new Vector3(margin), Max + new Vector3(margin));

    public bool Touches(in Extent other) =>
        Vector3.LessThanOrEqualAll(Min, other.Max) && Vector3.LessThanOrEqualAll(other.Min, Max);
}
