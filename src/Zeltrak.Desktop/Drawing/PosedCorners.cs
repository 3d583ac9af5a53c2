namespace Zeltrak.Desktop.Drawing;

/// <summary>How the lit shader turns a mesh's normals by its pose (placeInWorld in surface.glsl), for work done ahead of it.</summary>
internal static class PosedCorners
{
    /// <summary>The squares of the pose's scale along each of the mesh's axes, which its normals are divided by.</summary>
    public static Vector3 SquaredScale(in Matrix4x4 pose) =>
        Vector3.Max(
            new Vector3(
                new Vector3(pose.M11, pose.M12, pose.M13).LengthSquared(),
                new Vector3(pose.M21, pose.M22, pose.M23).LengthSquared(),
                new Vector3(pose.M31, pose.M32, pose.M33).LengthSquared()
            ),
            new Vector3(1e-12f)
        );

    /// <summary>A normal turned into the world, not of unit length.</summary>
    public static Vector3 Normal(Vector3 own, in Matrix4x4 pose, Vector3 squaredScale) =>
        Vector3.TransformNormal(own / squaredScale, pose);
}
