namespace Zeltrak.Desktop.Drawing;

internal static partial class MeshPieces
{
    /// <summary>
    /// On low graphics, the copies of the pieces of a cut (see <see cref="LowerDetail.CopiesNow"/>), each sorted by the
    /// way its triangles face as a piece is, and joined one after another into one mesh on the card beside the pieces' own,
    /// so that the runs of far pieces still go to the card in one call. A piece far enough that its size in the picture asks
    /// for a copy is sent from it: merged scenery's far props, rails and rocks keep their shape within the copy's cubes with
    /// fewer triangles, while its walls and ground, already a few large triangles, stay as they are. Each copy's corners carry
    /// the still lamps of its piece's box, as the piece's own do.
    /// </summary>
    internal sealed class FarCopies
    {
        private FarCopies(Mesh mesh, GpuMesh.CornerSpan[] spans, int[] firstIndices, Piece[] copies, int[] entries)
        {
            (Mesh, Spans, FirstIndices, Copies, entryOf) = (mesh, spans, firstIndices, copies, entries);
        }

        private readonly int[] entryOf;

        /// <summary>The pieces' own mesh with the copies after it, which stands in for it on the card once made.</summary>
        public Mesh Mesh { get; }

        /// <summary>Where each copy lies in <see cref="Mesh"/>, with the box of its piece, whose lamps it carries.</summary>
        public GpuMesh.CornerSpan[] Spans { get; }

        /// <summary>Where each copy begins in the indices of <see cref="Mesh"/>.</summary>
        public int[] FirstIndices { get; }

        /// <summary>The copies, each sorted by the way it faces.</summary>
        public Piece[] Copies { get; }

        /// <summary>Which of <see cref="Copies"/> stands for a piece's copy, or -1 where the piece itself does.</summary>
        public int EntryOf(int piece, int copy) => entryOf[piece * LowerDetail.Copies + copy];

        /// <summary>
        /// Makes the copies of the pieces of a joined mesh on a worker thread, from its arrays as they are now (read nowhere
        /// else), and joins them.
        /// </summary>
        public static Task<FarCopies> Make(Mesh joined, Piece[] pieces, int[] firstIndices)
        {
            var still = LowerDetail.Still(joined);
            return LowerDetail.OnWorker(() =>
            {
                // Each piece's own triangles, cut out of the joined arrays as they were cut out of the mesh's.
                var (own, copies) = (new Mesh[pieces.Length], new Mesh[pieces.Length][]);
                var renumbered = NoneRenumbered(still.Counts.Vertices);
                for (var i = 0; i < own.Length; i++)
                {
                    var end = i + 1 < firstIndices.Length ? firstIndices[i + 1] : still.Counts.Indices;
                    var triangles = new int[(end - firstIndices[i]) / 3];
                    for (var t = 0; t < triangles.Length; t++)
                        triangles[t] = firstIndices[i] + t * 3;
                    own[i] = CutOut(still, triangles, renumbered);
                }
                Parallel.For(0, pieces.Length, i => copies[i] = LowerDetail.CopiesNow(own[i], scenery: true));
                var entries = new int[pieces.Length * LowerDetail.Copies];
                var (sorted, boxes) = (new List<Piece>(), new List<Bounds>());
                for (var piece = 0; piece < pieces.Length; piece++)
                for (var copy = 0; copy < LowerDetail.Copies; copy++)
                {
                    var (at, mesh) = (piece * LowerDetail.Copies + copy, copies[piece][copy]);
                    if (mesh == own[piece])
                        entries[at] = -1;
                    else if (copy > 0 && mesh == copies[piece][copy - 1])
                        entries[at] = entries[at - 1];
                    else
                    {
                        entries[at] = sorted.Count;
                        sorted.Add(FacingSorted.Sorted(mesh, new Cut { Compact = true }));
                        boxes.Add(pieces[piece].Bounds);
                    }
                }
                return Joined(still, pieces, [.. sorted], [.. boxes], entries);
            });
        }

        /// <summary>
        /// The pieces' mesh with the copies joined after it, each copy's span given its piece's box; made again alike if its
        /// arrays are read.
        /// </summary>
        private static FarCopies Joined(Mesh fine, Piece[] pieces, Piece[] copies, Bounds[] boxes, int[] entries)
        {
            if (copies.Length == 0)
                return new(fine, [], [], copies, entries);
            Bounds[] all = [fine.Bounds, .. boxes];
            var (spans, firstIndices) = (new GpuMesh.CornerSpan[all.Length], new int[all.Length]);
            var mesh = Cut.Join([fine, .. Array.ConvertAll(copies, copy => copy.Mesh)], all, spans, firstIndices);
            mesh.LetGoOnceSent(() =>
            {
                var whole = Cut.Join(pieces, new GpuMesh.CornerSpan[pieces.Length], new int[pieces.Length]);
                Mesh[] meshes = [whole, .. Array.ConvertAll(copies, copy => copy.Mesh)];
                return Cut.Join(meshes, all, new GpuMesh.CornerSpan[all.Length], new int[all.Length]);
            });
            return new(mesh, spans[1..], firstIndices[1..], copies, entries);
        }
    }
}
