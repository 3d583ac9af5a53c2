namespace Zeltrak.Engine.Physics;

/// <summary>The triangles of a mesh collider: three indices for each, clockwise seen from outside. Copies of an object share it.</summary>
public sealed class CollisionMesh(Vector3[] vertices, int[] indices) : Asset
{
    private ScaledMesh? latest;

    internal Extent Extent { get; } =
        vertices.Length == 0 ? default : vertices.Aggregate(Extent.Empty, (all, point) => all.With(point));

    /// <summary>The mesh stretched about its middle. Props of one kind mostly share a scale, and so share the result.</summary>
    internal ScaledMesh Scaled(in Matrix4x4 stretch) =>
        latest is not null && latest.Fits(stretch) ? latest : latest = new ScaledMesh(vertices, indices, Extent.Center, stretch);
}
