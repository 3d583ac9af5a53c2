namespace Zeltrak.Content.Scenery;

/// <summary>A named place on which a figure can stand.</summary>
/// <param name="Position">Its feet, in the world.</param>
/// <param name="Yaw">The way it faces, in degrees.</param>
/// <param name="Cover">The prop 0.6 m ahead of it. Behind high cover the open edge is 0.4 m to its right.</param>
public sealed record Stand(string Name, Vector3 Position, float Yaw, Breakable? Cover = null)
{
    public Quaternion Rotation => Quaternion.Euler(0, Yaw, 0);
    public bool IsHigh => Cover?.Role == BreakableRole.HighCover;

    /// <summary>The point at an offset to the figure's right, above its feet and ahead of it.</summary>
    public Vector3 ToWorld(Vector3 offset) => Position + Rotation * offset;
}
