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

    /// <summary>Gives each cube's triangles a mesh of their own, with only the vertices that they use.</summary>
    private static (Mesh, Bounds)[] CutUp(Mesh mesh)
    {
        var (positions, indices) = (mesh.Positions, mesh.Indices);
        var cubes = new Dictionary<(int, int, int), List<int>>();
        for (var first = 0; first + 2 < indices.Length; first += 3)
        {
            var middle =
                (positions[indices[first]] + positions[indices[first + 1]] + positions[indices[first + 2]]) / (3f * Side);
            var key = (float.FloorToInt(middle.X), float.FloorToInt(middle.Y), float.FloorToInt(middle.Z));
            if (!cubes.TryGetValue(key, out var triangles))
                cubes[key] = triangles = [];
            triangles.Add(first);
        }
        return [.. cubes.Values.Select(triangles => Piece(mesh, triangles))];
    }

    /// <summary>A piece that only the card reads; it lets its arrays go once sent, and is cut again if they are read.</summary>
    private static (Mesh, Bounds) Piece(Mesh mesh, List<int> triangles)
    {
        var piece = CutOut(mesh, triangles);
        piece.LetGoOnceSent(() => CutOut(mesh, triangles));
        return (piece, piece.Bounds);
    }

    private static Mesh CutOut(Mesh mesh, List<int> triangles)
    {
        var renumbered = new Dictionary<int, int>();
        var indices = new int[triangles.Count * 3];
        for (var i = 0; i < triangles.Count; i++)
        for (var corner = 0; corner < 3; corner++)
        {
            var old = mesh.Indices[triangles[i] + corner];
            if (!renumbered.TryGetValue(old, out var now))
                renumbered[old] = now = renumbered.Count;
            indices[i * 3 + corner] = now;
        }
        var kept = new int[renumbered.Count];
        foreach (var (old, now) in renumbered)
            kept[now] = old;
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

    private static T[] Pick<T>(T[] values, int[] kept) => values.Length == 0 ? [] : [.. kept.Select(old => values[old])];

    private sealed class Cut
    {
        public (Mesh Mesh, Bounds Bounds)[] Pieces = [];
        public int Version = -1;
    }
}
