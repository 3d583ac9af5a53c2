namespace Zeltrak.Engine.Rendering;

/// <summary>Lower-detail copies of meshes, for things seen from so far that their small parts cover no pixel.</summary>
public static class MeshDetail
{
    /// <summary>
    /// A copy whose corners are moved to the centres of cubes of the given side. A part smaller than a cube (a buckle, a
    /// finger, a bolt) shrinks to a point or a line and its triangles are dropped, or, where it straddles the cubes' edges,
    /// becomes at most one cube; what is larger keeps its shape to within half a cube. Corners that shared a place still share one, so a closed surface stays closed. Every vertex keeps its
    /// normal, colour, bones and the rest, which the copy shares with the original.
    /// </summary>
    public static Mesh Coarsened(this Mesh mesh, float cube)
    {
        var positions = new Vector3[mesh.Positions.Length];
        for (var i = 0; i < positions.Length; i++)
        {
            var place = mesh.Positions[i] / cube;
            positions[i] =
                new Vector3(MathF.Floor(place.X) + 0.5f, MathF.Floor(place.Y) + 0.5f, MathF.Floor(place.Z) + 0.5f) * cube;
        }
        var (indices, kept) = (mesh.Indices, new List<int>(mesh.Indices.Length));
        for (var i = 0; i + 2 < indices.Length; i += 3)
        {
            var (a, b, c) = (positions[indices[i]], positions[indices[i + 1]], positions[indices[i + 2]]);
            if (a == b || b == c || c == a)
                continue;
            kept.Add(indices[i]);
            kept.Add(indices[i + 1]);
            kept.Add(indices[i + 2]);
        }
        return new Mesh
        {
            AssetName = mesh.AssetName,
            Positions = positions,
            Normals = mesh.Normals,
            Uvs = mesh.Uvs,
            Colors = mesh.Colors,
            Glow = mesh.Glow,
            Shine = mesh.Shine,
            Weights = mesh.Weights,
            Indices = [.. kept],
            BindPoses = mesh.BindPoses,
            Bounds = mesh.Bounds,
        };
    }
}
