namespace Zeltrak.Engine.Rendering;

/// <summary>Lower-detail copies of meshes, for things seen from so far that their small parts cover no pixel.</summary>
public static partial class MeshDetail
{
    /// <summary>
    /// A copy whose corners are moved to the centres of cubes of the given side. A part smaller than a cube (a buckle, a
    /// finger, a bolt) shrinks to a point or a line and its triangles are dropped, or, where it straddles the cubes' edges,
    /// becomes at most one cube; what is larger keeps its outline to within half a cube. Corners that shared a place still
    /// share one, so a closed surface stays closed; each corner keeps its own normal, colour, uv and bones, so hard edges,
    /// seams and skinning stay as they were. The copy holds only the corners that its triangles still use, so that it
    /// costs the card, and a figure's skinning, no more than it draws.
    /// </summary>
    public static Mesh Coarsened(this Mesh mesh, float cube)
    {
        var (source, indices) = (mesh.Positions, mesh.Indices);
        var moved = new Vector3[source.Length];
        for (var i = 0; i < moved.Length; i++)
        {
            var place = source[i] / cube;
            moved[i] = new Vector3(MathF.Floor(place.X) + 0.5f, MathF.Floor(place.Y) + 0.5f, MathF.Floor(place.Z) + 0.5f) * cube;
        }
        // Counted first, so that the kept indices go straight into an array of their own length: a copy may be made while a
        // frame is drawn, and a list grown to the whole mesh's indices would be thrown away with it.
        var count = 0;
        for (var i = 0; i + 2 < indices.Length; i += 3)
            count += Keeps(moved, indices, i) ? 3 : 0;
        var kept = new int[count];
        for (int i = 0, into = 0; i + 2 < indices.Length; i += 3)
            if (Keeps(moved, indices, i))
            {
                (kept[into], kept[into + 1], kept[into + 2]) = (indices[i], indices[i + 1], indices[i + 2]);
                into += 3;
            }
        return Compact(mesh, moved, mesh.Weights, kept);
    }

    /// <summary>Whether the triangle that starts at <paramref name="first"/> keeps an area once its corners have moved.</summary>
    private static bool Keeps(Vector3[] positions, int[] indices, int first)
    {
        var (a, b, c) = (positions[indices[first]], positions[indices[first + 1]], positions[indices[first + 2]]);
        return a != b && b != c && c != a;
    }

    /// <summary>
    /// A mesh of the kept triangles, with the corners at these places and with these bones, that holds only the vertices
    /// that they use, numbered in the order they are first used; the kept indices are numbered anew in place.
    /// </summary>
    private static Mesh Compact(Mesh mesh, Vector3[] positions, BoneWeights[] weights, int[] kept)
    {
        var (renumbered, used) = (new int[positions.Length], 0);
        Array.Fill(renumbered, -1);
        for (var i = 0; i < kept.Length; i++)
        {
            ref var number = ref renumbered[kept[i]];
            if (number < 0)
                number = used++;
            kept[i] = number;
        }
        return new Mesh
        {
            AssetName = mesh.AssetName,
            Positions = Gather(positions, renumbered, used),
            Normals = Gather(mesh.Normals, renumbered, used),
            Uvs = Gather(mesh.Uvs, renumbered, used),
            Colors = Gather(mesh.Colors, renumbered, used),
            Glow = Gather(mesh.Glow, renumbered, used),
            Shine = Gather(mesh.Shine, renumbered, used),
            Weights = Gather(weights, renumbered, used),
            Indices = kept,
            BindPoses = mesh.BindPoses,
            Bounds = mesh.Bounds,
        };
    }

    /// <summary>The values of the vertices still in use, in their new order; an empty array stays empty.</summary>
    private static T[] Gather<T>(T[] values, int[] renumbered, int used)
    {
        if (values.Length == 0)
            return values;
        var gathered = new T[used];
        for (var i = 0; i < renumbered.Length && i < values.Length; i++)
            if (renumbered[i] >= 0)
                gathered[renumbered[i]] = values[i];
        return gathered;
    }
}
