/*
 * Poses convert points between world and local space and can be blended, carried along or
 * compared.
 */
namespace Zeltrak.Engine.Physics;

/// <summary>A place and a rotation, without scale.</summary>
internal readonly record struct Pose(Vector3 Position, Quaternion Rotation)
{
    /// <summary>
    /// ToLocal inverts the rotation by its conjugate, which is right only at unit length.
    /// </summary>
    public static Pose Of(SceneObject item) => new(item.Position, Quaternion.Normalize(item.Rotation));

    public static Pose Between(Pose from, Pose to, float share) =>
        new(Vector3.Lerp(from.Position, to.Position, share), Quaternion.Lerp(from.Rotation, to.Rotation, share));

    public Vector3 ToWorld(Vector3 point) => Position + Vector3.Transform(point, Rotation);

    public Vector3 ToLocal(Vector3 point) => Vector3.Transform(point - Position, Quaternion.Conjugate(Rotation));

    /// <summary>Where this pose goes when what carries it moves from one pose to another.</summary>
    public Pose Carried(Pose from, Pose to) =>
        new(
            to.ToWorld(from.ToLocal(Position)),
            Quaternion.Normalize(to.Rotation * Quaternion.Conjugate(from.Rotation) * Rotation)
        );

    /// <summary>
    /// A quaternion and its negative are the same rotation, so the smaller of difference and sum
    /// counts. A tolerance of 1e-4 allows about 2e-4 radians.
    /// </summary>
    public bool IsNear(Pose other, float tolerance) =>
        Vector3.Distance(Position, other.Position) < tolerance
        && MathF.Min((Rotation - other.Rotation).Length(), (Rotation + other.Rotation).Length()) < tolerance;
}
