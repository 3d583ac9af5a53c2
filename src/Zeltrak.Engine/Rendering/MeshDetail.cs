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
        // Counted first, so that the kept indices go straight into an array of their own length: a copy is made while a
        // frame is drawn, and a list grown to the whole mesh's indices would be thrown away with it.
        var indices = mesh.Indices;
        var count = 0;
        for (var i = 0; i + 2 < indices.Length; i += 3)
            count += Keeps(positions, indices, i) ? 3 : 0;
        var kept = new int[count];
        for (int i = 0, into = 0; i + 2 < indices.Length; i += 3)
            if (Keeps(positions, indices, i))
            {
                (kept[into], kept[into + 1], kept[into + 2]) = (indices[i], indices[i + 1], indices[i + 2]);
                into += 3;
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
            Indices = kept,
            BindPoses = mesh.BindPoses,
            Bounds = mesh.Bounds,
        };
    }

    /// <summary>Whether the triangle that starts at <paramref name="first"/> keeps an area once its corners have moved.</summary>
    private static bool Keeps(Vector3[] positions, int[] indices, int first)
    {
        var (a, b, c) = (positions[indices[first]], positions[indices[first + 1]], positions[indices[first + 2]]);
        return a != b && b != c && c != a;
    }
}
