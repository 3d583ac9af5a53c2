namespace Zeltrak.Game.Enemies.Spider;

/// <summary>Turns a joint about one of its own axes toward a point, by no more than a limit in degrees.</summary>
internal static class Hinge
{
    public const float Free = 180f;

    /// <summary>Swings its axis <paramref name="from"/> about y, toward a point in its own space.</summary>
    public static void Yaw(SceneObject joint, Vector3 from, Vector3 point, float limit = Free) =>
        Turn(joint, from, point with { Y = 0f }, Vector3.Up, limit);

    /// <summary>The same about x, as a cannon tilts.</summary>
    public static void Tilt(SceneObject joint, Vector3 from, Vector3 point, float limit = Free) =>
        Turn(joint, from, point with { X = 0f }, Vector3.Right, limit);

    /// <summary>The same about z, as a leg bends.</summary>
    public static void Bend(SceneObject joint, Vector3 from, Vector3 point, float limit = Free) =>
        Turn(joint, from, point with { Z = 0f }, Vector3.Forward, limit);

    private static void Turn(SceneObject joint, Vector3 from, Vector3 to, Vector3 hinge, float limit)
    {
        (from, to) = (from.Normalized, to.Normalized);
        if (from == Vector3.Zero || to == Vector3.Zero)
            return;

        // A point straight behind gives no axis of its own.
        var axis = Vector3.Cross(from, to).Normalized;
        joint.LocalRotation *= Quaternion.Around(axis == Vector3.Zero ? hinge : axis, MathF.Min(Vector3.Angle(from, to), limit));
    }
}
