using System.Runtime.CompilerServices;

namespace Zeltrak.Desktop.Drawing;

/// <summary>
/// On low graphics a rigid mesh that is drawn whole (a cover, a crate, a wreck, a held weapon, a prop's remains, a cockpit,
/// a small stretch of merged scenery) draws from a copy of itself made as a piece of a large mesh is (see
/// <see cref="MeshPieces.Piece"/>): its triangles sorted by the way they face into clusters (<see cref="FacingGroups"/>), and
/// its corners numbered in that order, so that a draw sends only the clusters that lie in view and may face the eye of its
/// pass, and the corners that those use lie together. Back faces are culled anyway, so the picture is the same (but for a
/// pixel where two faces meet at one depth, which the new order may settle the other way). A triangle that faces away or
/// lies off the picture costs the software rasteriser's driver little in itself, but it works out the corners that a run
/// reaches whichever of its triangles are drawn: with the mesh's own numbering, leaving clusters out saved it nearly nothing.
/// On medium and high a mesh is drawn as it is, and so on low is one that covers by its alpha, whose triangles blend in
/// their order where they overlap.
/// </summary>
internal static class FacingSorted
{
    /// <summary>A mesh of fewer triangles is sent whole: it makes a cluster or two, which cost as much to pick as to send.</summary>
    private const int FewestTriangles = 64;

    private static readonly ConditionalWeakTable<Mesh, Entry> Made = [];

    /// <summary>What the copies are made with: sorted for low graphics, and one list of new numbers for all.</summary>
    private static readonly MeshPieces.Cut Sorting = new() { Compact = true };

    /// <summary>Whether any copy is held, so that leaving low lets them go at once.</summary>
    private static bool holds;

    /// <summary>
    /// The sorted copy of a rigid mesh to draw on low graphics, made when first asked for; none on other levels, for a mesh
    /// of few triangles, and for one that has changed since it was first drawn (one shaped as it moves), which would
    /// otherwise be sorted again in every frame.
    /// </summary>
    public static MeshPieces.Piece? For(Mesh mesh)
    {
        if (!FacingGroups.Compacts)
        {
            // The card would otherwise hold both the copies and the meshes themselves.
            if (holds)
            {
                Made.Clear();
                holds = false;
            }
            return null;
        }
        if (mesh.TriangleCount < FewestTriangles || mesh.Counts.Weights > 0)
            return null;
        if (Made.TryGetValue(mesh, out var entry))
        {
            if (entry.Version == mesh.Version)
                return entry.Copy;
            Made.AddOrUpdate(mesh, new Entry(mesh.Version, null));
            return null;
        }
        var copy = Sorted(mesh, Sorting);
        // A mesh that lets its arrays go once sent (a coarser copy) is now sent through its sorted copy alone.
        mesh.ReleaseArrays();
        Made.Add(mesh, new Entry(mesh.Version, copy));
        holds = true;
        return copy;
    }

    /// <summary>
    /// Takes a mesh's copy sorted on a worker thread (see <see cref="Sorted"/>) as the one to draw it from on low graphics.
    /// </summary>
    public static void Adopt(Mesh mesh, MeshPieces.Piece sorted)
    {
        if (!FacingGroups.Compacts || Made.TryGetValue(mesh, out _))
            return;
        Made.Add(mesh, new Entry(mesh.Version, sorted));
        holds = true;
    }

    /// <summary>
    /// A mesh's copy sorted for low graphics, made now. A worker thread gives it a cut of its own, whose list of new numbers
    /// no other thread shares.
    /// </summary>
    public static MeshPieces.Piece Sorted(Mesh mesh, MeshPieces.Cut cut)
    {
        var triangles = new int[mesh.TriangleCount];
        for (var i = 0; i < triangles.Length; i++)
            triangles[i] = i * 3;
        var copy = new MeshPieces.Piece(mesh, triangles, [], cut);
        _ = copy.Mesh;
        return copy;
    }

    /// <param name="Copy">None for a mesh that has changed since it was first drawn.</param>
    private sealed record Entry(int Version, MeshPieces.Piece? Copy);
}
