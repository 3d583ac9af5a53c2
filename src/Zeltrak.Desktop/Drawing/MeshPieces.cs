using System.Runtime.CompilerServices;

namespace Zeltrak.Desktop.Drawing;

/// <summary>
/// A large rigid mesh (merged scenery, a skyline around the map, a long hall) cut once into pieces of a few metres, so that
/// only the pieces in view are drawn: the whole mesh is in view whenever any corner of it is, and every triangle that is sent
/// costs its setup even when it is off the picture.
/// </summary>
internal static class MeshPieces
{
    /// <summary>The side of the cubes, in the mesh's own metres, whose triangles make one piece.</summary>
    public const float Side = 16f;

    private const float SmallestCut = 1.5f * Side;
    private const int FewestTriangles = 1000;

    private static readonly ConditionalWeakTable<Mesh, Cut> Made = [];

    /// <summary>The pieces of a mesh worth cutting, or none.</summary>
    public static IReadOnlyList<(Mesh Mesh, Bounds Bounds)>? Of(Mesh mesh)
    {
        if (mesh.TriangleCount < FewestTriangles || mesh.Counts.Weights > 0 || mesh.Bounds.Size.Length() < SmallestCut)
            return null;
        var cut = Made.GetValue(mesh, static _ => new Cut());
        if (cut.Version != mesh.Version)
            (cut.Pieces, cut.Version) = (CutUp(mesh), mesh.Version);
        return cut.Pieces;
    }

    /// <summary>Whether any of a box in a mesh's own space can be in the picture that a matrix from that space to clip space makes.</summary>
    public static bool InView(in Bounds box, in Matrix4x4 toClip)
    {
        // The six planes of the clip box, each as the bit of the corners outside it; a box is out when all eight share a bit.
        var outsideAll = 0b111111;
        for (var corner = 0; corner < 8; corner++)
        {
            var place = new Vector3(
                (corner & 1) == 0 ? box.Min.X : box.Max.X,
                (corner & 2) == 0 ? box.Min.Y : box.Max.Y,
                (corner & 4) == 0 ? box.Min.Z : box.Max.Z
            );
            var clip = Vector4.Transform(new Vector4(place, 1f), toClip);
            var outside =
                (clip.X < -clip.W ? 1 : 0)
                | (clip.X > clip.W ? 2 : 0)
                | (clip.Y < -clip.W ? 4 : 0)
                | (clip.Y > clip.W ? 8 : 0)
                | (clip.Z < -clip.W ? 16 : 0)
                | (clip.Z > clip.W ? 32 : 0);
            outsideAll &= outside;
            if (outsideAll == 0)
                return true;
        }
        return false;
    }

    /// <summary>
    /// Gives each cube's triangles a mesh of their own, with only the vertices that they use. It may run while a frame is
    /// drawn, so it counts first and fills arrays of their final sizes.
    /// </summary>
    private static (Mesh, Bounds)[] CutUp(Mesh mesh)
    {
        var (positions, indices) = (mesh.Positions, mesh.Indices);
        var cubeOf = new int[indices.Length / 3];
        var cubes = new Dictionary<(int, int, int), int>();
        var counts = new List<int>();
        for (var triangle = 0; triangle < cubeOf.Length; triangle++)
        {
            var first = triangle * 3;
            var middle =
                (positions[indices[first]] + positions[indices[first + 1]] + positions[indices[first + 2]]) / (3f * Side);
            var key = (float.FloorToInt(middle.X), float.FloorToInt(middle.Y), float.FloorToInt(middle.Z));
            if (!cubes.TryGetValue(key, out var cube))
            {
                cubes[key] = cube = counts.Count;
                counts.Add(0);
            }
            (cubeOf[triangle], counts[cube]) = (cube, counts[cube] + 1);
        }
        var members = new int[counts.Count][];
        for (var cube = 0; cube < members.Length; cube++)
            members[cube] = new int[counts[cube]];
        var filled = new int[counts.Count];
        for (var triangle = 0; triangle < cubeOf.Length; triangle++)
            members[cubeOf[triangle]][filled[cubeOf[triangle]]++] = triangle * 3;
        var renumbered = NoneRenumbered(positions.Length);
        var pieces = new (Mesh, Bounds)[members.Length];
        for (var cube = 0; cube < members.Length; cube++)
            pieces[cube] = Piece(mesh, members[cube], renumbered);
        return pieces;
    }

    /// <summary>A piece that only the card reads; it lets its arrays go once sent, and is cut again if they are read.</summary>
    private static (Mesh, Bounds) Piece(Mesh mesh, int[] triangles, int[] renumbered)
    {
        var piece = CutOut(mesh, triangles, renumbered);
        piece.LetGoOnceSent(() => CutOut(mesh, triangles, NoneRenumbered(mesh.Counts.Vertices)));
        return (piece, piece.Bounds);
    }

    /// <summary>For each vertex of the whole mesh, its number in the piece being cut, or -1.</summary>
    private static int[] NoneRenumbered(int vertices)
    {
        var renumbered = new int[vertices];
        Array.Fill(renumbered, -1);
        return renumbered;
    }

    /// <param name="renumbered">All -1, as it is again afterwards, so that the pieces of one mesh share it.</param>
    private static Mesh CutOut(Mesh mesh, int[] triangles, int[] renumbered)
    {
        var source = mesh.Indices;
        var indices = new int[triangles.Length * 3];
        var used = new int[Math.Min(indices.Length, renumbered.Length)];
        var count = 0;
        for (var i = 0; i < triangles.Length; i++)
        for (var corner = 0; corner < 3; corner++)
        {
            var old = source[triangles[i] + corner];
            if (renumbered[old] < 0)
                (renumbered[old], used[count]) = (count++, old);
            indices[i * 3 + corner] = renumbered[old];
        }
        var kept = used.AsSpan(0, count).ToArray();
        foreach (var old in kept)
            renumbered[old] = -1;
        return new Mesh
        {
            AssetName = mesh.AssetName,
            Positions = Pick(mesh.Positions, kept),
            Normals = Pick(mesh.Normals, kept),
            Uvs = Pick(mesh.Uvs, kept),
            Colors = Pick(mesh.Colors, kept),
            Glow = Pick(mesh.Glow, kept),
            Shine = Pick(mesh.Shine, kept),
            Indices = indices,
        };
    }

    private static T[] Pick<T>(T[] values, int[] kept)
    {
        if (values.Length == 0)
            return [];
        var picked = new T[kept.Length];
        for (var i = 0; i < kept.Length; i++)
            picked[i] = values[kept[i]];
        return picked;
    }

    private sealed class Cut
    {
        public (Mesh Mesh, Bounds Bounds)[] Pieces = [];
        public int Version = -1;
    }
}
