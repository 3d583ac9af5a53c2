using System.Runtime.CompilerServices;

namespace Zeltrak.Desktop.Drawing;

/// <summary>
/// A large rigid mesh (merged scenery, a skyline around the map, a long hall) cut once into pieces of a few metres, so that
/// only the pieces in view are drawn: the whole mesh is in view whenever any corner of it is, and every triangle that is sent
/// costs its setup even when it is off the picture. Where the mesh is sparse (open ground, far hills), neighbouring cubes
/// are joined into pieces of up to <see cref="Widest"/> metres while they hold few triangles together, since every draw costs
/// as much as a few dozen triangles sent; a joined piece keeps its finer pieces, which are drawn instead when more lamps reach
/// it than a draw may have.
/// </summary>
internal static partial class MeshPieces
{
    /// <summary>The side of the cubes, in the mesh's own metres, whose triangles make one piece.</summary>
    public const float Side = 16f;

    private const float SmallestCut = 1.5f * Side;
    private const int FewestTriangles = 1000;

    /// <summary>Cubes are joined, eight into one, while together they hold no more triangles than this.</summary>
    private const int MostJoined = 256;

    /// <summary>How many times cubes are joined into ones twice as wide, at most.</summary>
    private const int Joinings = 4;

    /// <summary>The side of the widest joined piece.</summary>
    private const float Widest = Side * (1 << Joinings);

    private static readonly ConditionalWeakTable<Mesh, Cut> Made = [];

    /// <summary>The pieces of a mesh worth cutting, or none.</summary>
    public static Cut? Of(Mesh mesh)
    {
        if (mesh.TriangleCount < FewestTriangles || mesh.Counts.Weights > 0 || mesh.Bounds.Size.Length() < SmallestCut)
            return null;
        var cut = Made.GetValue(mesh, static _ => new Cut());
        if (cut.Version != mesh.Version || cut.Compact != FacingGroups.Compacts)
        {
            // Its pieces are sorted as they are cut, which reads this.
            cut.Compact = FacingGroups.Compacts;
            (cut.Pieces, cut.Version) = (CutUp(mesh, cut), mesh.Version);
            // Joined now, so that a frame that first sees the mesh makes nothing more.
            _ = cut.Joined;
        }
        return cut;
    }

    /// <summary>
    /// Whether any of a box in a mesh's own space can be in the picture that a matrix from that space to clip space makes. A
    /// flat view is taken to keep what lies nearer than its depth reaches, as the sun's map does: it clamps the depth of the
    /// casters between it and the sun rather than leave out their shadows.
    /// </summary>
    public static bool InView(in Bounds box, in Matrix4x4 toClip)
    {
        // The six planes of the clip box, each as the bit of the corners outside it; a box is out when all eight share a bit.
        var outsideAll = IsFlat(toClip) ? 0b101111 : 0b111111;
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

    /// <summary>Whether a matrix to clip space makes a flat view, whose w is the same everywhere.</summary>
    private static bool IsFlat(in Matrix4x4 toClip) => toClip is { M14: 0f, M24: 0f, M34: 0f };

    /// <summary>
    /// Gives each cube's triangles a mesh of their own, with only the vertices that they use, and joins the cubes of sparse
    /// parts. It may run while a frame is drawn, so it counts first and fills arrays of their final sizes.
    /// </summary>
    private static Piece[] CutUp(Mesh mesh, Cut cut)
    {
        var (positions, indices) = (mesh.Positions, mesh.Indices);
        var cubeOf = new int[indices.Length / 3];
        var cubes = new Dictionary<(int, int, int), int>();
        var keys = new List<(int, int, int)>();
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
                keys.Add(key);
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
        var pieces = new List<((int, int, int) Key, Piece Piece)>(members.Length);
        for (var cube = 0; cube < members.Length; cube++)
            pieces.Add((keys[cube], new Piece(mesh, members[cube], [], cut)));
        return Joined(mesh, pieces, cut);
    }

    /// <summary>
    /// Joins the pieces of each cube twice as wide while they hold few triangles together, as often as <see cref="Joinings"/>.
    /// A piece whose neighbours hold too many stays as it is; the pieces come in the order of their first triangles.
    /// </summary>
    private static Piece[] Joined(Mesh mesh, List<((int, int, int) Key, Piece Piece)> pieces, Cut cut)
    {
        var done = new List<Piece>();
        for (var joining = 0; joining < Joinings && pieces.Count > 1; joining++)
        {
            var next = new List<((int, int, int) Key, Piece Piece)>();
            foreach (var group in pieces.GroupBy(piece => Half(piece.Key), piece => piece.Piece))
            {
                var parts = group.ToArray();
                var triangles = parts.Sum(part => part.Triangles.Length);
                if (parts.Length == 1)
                    next.Add((group.Key, parts[0]));
                else if (triangles <= MostJoined)
                {
                    // Cube after cube, as they were drawn apart, so that where two faces lie on one another the same one shows.
                    var joined = parts.OrderBy(part => part.Triangles[0]).SelectMany(part => part.Triangles).ToArray();
                    next.Add((group.Key, new Piece(mesh, joined, parts, cut)));
                }
                else
                    done.AddRange(parts);
            }
            pieces = next;
        }
        done.AddRange(pieces.Select(piece => piece.Piece));
        // The pieces drawn are made now, so that a frame that first sees one makes nothing; the finer pieces of a joined
        // one only when lamps first make it fall back to them.
        foreach (var piece in done)
            _ = piece.Mesh;
        return [.. done.OrderBy(piece => piece.Triangles[0])];

        static (int, int, int) Half((int X, int Y, int Z) key) => (key.X >> 1, key.Y >> 1, key.Z >> 1);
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

    /// <summary>The pieces of one mesh, and how they are drawn.</summary>
    public sealed class Cut
    {
        /// <summary>The runs of the joined mesh that the draw being made sends; drawing is done on one thread.</summary>
        private static readonly MeshRanges Together = new();

        /// <summary>On low graphics, the pieces' copies, made on a worker thread as the pieces are joined.</summary>
        private Task<FarCopies>? far;

        /// <summary>The copies, once joined after the pieces; the eye and pixel spread of the pass being drawn.</summary>
        private FarCopies? copied;
        private Vector3 eye;
        private float spread;

        private Piece[] pieces = [];
        private Mesh? joined;

        /// <summary>Where each piece lies in <see cref="Joined"/>, and the box of its corners.</summary>
        private GpuMesh.CornerSpan[] spans = [];

        /// <summary>Where each piece begins in the indices of <see cref="Joined"/>.</summary>
        private int[] firstIndices = [];

        public int Version = -1;

        /// <summary>Whether its pieces' triangles were sorted for low graphics (see <see cref="FacingGroups.Compacts"/>).</summary>
        public bool Compact;

        /// <summary>For each vertex of the whole mesh, its number in the piece being made, or -1; shared by its pieces.</summary>
        private int[]? renumbered;

        /// <summary>The lamps sent for the gathered runs, as the picker gave them.</summary>
        private static readonly LampPicker.Shine[] Shared = new LampPicker.Shine[LampPicker.MostLamps];

        /// <summary>
        /// The box in the world around the pieces of the gathered runs, the box whose lamps they share, whether their corners
        /// carry the still lamps, and how many lamps they share (-1 for a piece that more reach than a draw may have).
        /// </summary>
        private Bounds gathered;
        private Bounds picked;
        private bool gatheredCarry;
        private int gatheredLamps;

        public Piece[] Pieces
        {
            get => pieces;
            set => (pieces, joined, far, copied) = (value, null, null, null);
        }

        /// <summary>
        /// The meshes of the pieces one after another, in one set of buffers on the card, so that the runs of the pieces in
        /// view go to it in one call: a draw costs the driver as much as some hundreds of triangles sent. Only the card reads
        /// it; it lets its arrays go once sent, and so do the pieces' own meshes, which it was made of. The finer pieces of a
        /// joined one are left out: they are drawn, each by itself, only where more lamps reach it than a draw may have.
        /// </summary>
        public Mesh Joined => joined ?? JoinPieces();

        /// <summary>
        /// Once the copies are made, the mesh of the pieces with their copies after it stands in for the pieces' own on the
        /// card (sent once more, as the level starts), so that near and far pieces still go to it in one call.
        /// </summary>
        private void TakeCopies()
        {
            if (copied is not null || far is not { IsCompletedSuccessfully: true } || far.Result.Copies.Length == 0)
                return;
            copied = far.Result;
            joined?.Destroy();
            (joined, spans) = (copied.Mesh, [.. spans, .. copied.Spans]);
        }

        public int[] Renumbered(int vertices) =>
            renumbered is { } made && made.Length == vertices ? made : renumbered = NoneRenumbered(vertices);

        private Mesh JoinPieces()
        {
            (spans, firstIndices) = (new GpuMesh.CornerSpan[pieces.Length], new int[pieces.Length]);
            joined = Join(pieces, spans, firstIndices);
            // Copied from the joined arrays while they are at hand, before the card holds them and they go.
            if (Compact)
                far = FarCopies.Make(joined, pieces, firstIndices);
            var joinedOf = pieces;
            joined.LetGoOnceSent(() => Join(joinedOf, new GpuMesh.CornerSpan[joinedOf.Length], new int[joinedOf.Length]));
            for (var i = 0; i < pieces.Length; i++)
                pieces[i].Joined = i;
            return joined;
        }

        public static Mesh Join(Piece[] pieces, GpuMesh.CornerSpan[] spans, int[] firstIndices) =>
            Join(
                Array.ConvertAll(pieces, piece => piece.Mesh),
                Array.ConvertAll(pieces, piece => piece.Bounds),
                spans,
                firstIndices
            );

        /// <summary>
        /// The meshes one after another, each span given its box; the meshes' own arrays go, if they can be made again.
        /// </summary>
        public static Mesh Join(Mesh[] meshes, Bounds[] boxes, GpuMesh.CornerSpan[] spans, int[] firstIndices)
        {
            var (vertices, indices) = (0, 0);
            foreach (var mesh in meshes)
                (vertices, indices) = (vertices + mesh.Counts.Vertices, indices + mesh.Counts.Indices);
            var joinedIndices = new int[indices];
            var (vertex, index) = (0, 0);
            for (var i = 0; i < meshes.Length; i++)
            {
                (firstIndices[i], spans[i]) = (index, new(boxes[i], vertex, meshes[i].Counts.Vertices));
                foreach (var old in meshes[i].Indices)
                    joinedIndices[index++] = vertex + old;
                vertex += meshes[i].Counts.Vertices;
            }
            var joined = new Mesh
            {
                AssetName = meshes[0].AssetName,
                Positions = Concatenated(meshes, mesh => mesh.Positions, vertices),
                Normals = Concatenated(meshes, mesh => mesh.Normals, vertices),
                Uvs = Concatenated(meshes, mesh => mesh.Uvs, vertices),
                Colors = Concatenated(meshes, mesh => mesh.Colors, vertices),
                Glow = Concatenated(meshes, mesh => mesh.Glow, vertices),
                Shine = Concatenated(meshes, mesh => mesh.Shine, vertices),
                Indices = joinedIndices,
            };
            // The pieces' own arrays are made again only if they are read.
            foreach (var mesh in meshes)
                mesh.ReleaseArrays();
            return joined;
        }

        /// <summary>One array of the pieces' meshes, one after another; none when they have none.</summary>
        private static T[] Concatenated<T>(Mesh[] meshes, Func<Mesh, T[]> of, int vertices)
        {
            if (of(meshes[0]).Length == 0)
                return [];
            var joined = new T[vertices];
            var at = 0;
            foreach (var mesh in meshes)
            {
                var values = of(mesh);
                values.CopyTo(joined, at);
                at += values.Length;
            }
            return joined;
        }

        /// <summary>
        /// Draws the pieces in view, each with the lamps that reach it: a joined piece that more lamps reach than a draw may
        /// have is drawn as its finer pieces. The runs of neighbouring pieces go to the card in one call, in the pieces'
        /// order, while one set of lamps serves them all: the lamps that reach the box around them, if no more than a draw may
        /// have and their corners carry the still lamps alike. A lamp that reaches the box but not a piece adds nothing to
        /// that piece's light, so the picture is that of the pieces drawn one by one; on medium and high, whose pixels work
        /// out every lamp sent, only pieces with the very same lamps share a call.
        /// </summary>
        /// <param name="lamps">The lamps of the shot, for a lit draw whose mesh some lamp reaches.</param>
        /// <param name="eye">The eye of the pass, and the width of its pixels a metre from it (0 for a flat view).</param>
        public void Draw(
            MeshDrawer drawer,
            GpuProgram program,
            in Matrix4x4 pose,
            in Matrix4x4 worldToClip,
            bool twoSided,
            bool insideOut,
            LampPicker? lamps,
            Vector3 eye,
            float spread
        )
        {
            TakeCopies();
            var mesh = Joined;
            (this.eye, this.spread) = (eye, spread);
            Together.Clear();
            var toClip = pose * worldToClip;
            foreach (var piece in pieces)
                Gather(piece, drawer, program, mesh, pose, toClip, twoSided, insideOut, lamps);
            DrawGathered(drawer, program, mesh, pose, twoSided, insideOut, lamps);
        }

        /// <summary>
        /// The most lamps that any of the pieces in view has, as <see cref="Draw"/> picks for them (all that a draw may have
        /// where more reach one): on low graphics the length of the loop of the program that draws them all. It leaves the
        /// picker with the pick of the last piece.
        /// </summary>
        public int MostLamps(in Matrix4x4 pose, in Matrix4x4 worldToClip, LampPicker lamps)
        {
            var (toClip, most) = (pose * worldToClip, 0);
            foreach (var piece in pieces)
                if (InView(piece.Bounds, toClip))
                {
                    lamps.PickFor(piece.Bounds.Transformed(pose));
                    most = lamps.Overflowed ? LampPicker.Allowed : Math.Max(most, lamps.Picked);
                    if (most >= LampPicker.Allowed)
                        break;
                }
            return most;
        }

        private void Gather(
            Piece piece,
            MeshDrawer drawer,
            GpuProgram program,
            Mesh mesh,
            in Matrix4x4 pose,
            in Matrix4x4 toClip,
            bool twoSided,
            bool insideOut,
            LampPicker? lamps
        )
        {
            if (!InView(piece.Bounds, toClip))
                return;
            var box = piece.Bounds.Transformed(pose);
            if (lamps is not null)
            {
                lamps.PickFor(box);
                if (lamps.Overflowed && piece.Parts.Length > 0)
                {
                    DrawGathered(drawer, program, mesh, pose, twoSided, insideOut, lamps);
                    foreach (var part in piece.Parts)
                        DrawAlone(part, drawer, program, pose, toClip, twoSided, insideOut, lamps);
                    return;
                }
            }
            // A piece far enough is sent from its copy, chosen by its size in the picture.
            var entry =
                copied is { } copies && LowerDetail.CopyFor(piece, box, eye, spread) is >= 0 and var copy
                    ? copies.EntryOf(piece.Joined, copy)
                    : -1;
            var runs = (entry < 0 ? piece.Groups : copied!.Copies[entry].Groups).RunsFor(
                toClip,
                culled: !twoSided && !insideOut,
                pose
            );
            if (runs is { Count: 0 })
                return;
            if (lamps is not null)
            {
                var (carries, overflowed) = (StillLamps.LeftToCorners, lamps.Overflowed);
                if (Together.Count > 0 && !overflowed && carries == gatheredCarry && SharesLamps(lamps, program, box))
                    gathered = gathered.Including(box);
                else
                {
                    if (Together.Count > 0)
                    {
                        DrawGathered(drawer, program, mesh, pose, twoSided, insideOut, lamps);
                        lamps.PickFor(box);
                    }
                    (gathered, picked, gatheredCarry) = (box, box, carries);
                    gatheredLamps = overflowed ? -1 : Keep(lamps);
                }
            }
            var (first, sent) =
                entry < 0 ? (firstIndices[piece.Joined], piece.Mesh) : (copied!.FirstIndices[entry], copied.Copies[entry].Mesh);
            if (runs is null)
                Together.Add(first, sent.Counts.Indices);
            else
                for (var run = 0; run < runs.Count; run++)
                    Together.Add(first + runs.Firsts[run], runs.Lengths[run]);
            if (entry >= 0)
                DrawingCounts.CoarseCopiesDrawn++;
            DrawingCounts.PiecesDrawn++;
        }

        /// <summary>
        /// Whether a piece, just picked for, can share the lamps of the pieces gathered so far: the very same, or on low graphics
        /// those that reach the box around them all, picked as the pieces' own are, from the ranking, whose corners carry the
        /// still lamps alike (the picker then leaves those out of both). Pixels that work out every lamp sent pay for each
        /// one more, so on medium and high only the very same are shared.
        /// </summary>
        private bool SharesLamps(LampPicker lamps, GpuProgram program, in Bounds box)
        {
            if (gatheredLamps < 0)
                return false;
            if (lamps.PickedShines.SequenceEqual(Shared.AsSpan(0, gatheredLamps)))
                return true;
            if (!program.Features.HasFlag(Features.Coarse))
                return false;
            var carries = StillLamps.LeftToCorners;
            var around = gathered.Including(box);
            lamps.PickFor(around);
            // The box around them may have more lamps than either, and the program's loop runs over no more than the most of a piece.
            if (lamps.Overflowed || StillLamps.LeftToCorners != carries || lamps.Picked > LampPicker.LoopOf(program.Features))
                return false;
            picked = around;
            gatheredLamps = Keep(lamps);
            return true;
        }

        /// <summary>Keeps the lamps last picked as those that the gathered runs share; gives how many they are.</summary>
        private static int Keep(LampPicker lamps)
        {
            lamps.PickedShines.CopyTo(Shared);
            return lamps.Picked;
        }

        /// <summary>Draws a piece from its own mesh with the lamps that reach it, or its finer pieces when too many do.</summary>
        private static void DrawAlone(
            Piece piece,
            MeshDrawer drawer,
            GpuProgram program,
            in Matrix4x4 pose,
            in Matrix4x4 toClip,
            bool twoSided,
            bool insideOut,
            LampPicker lamps
        )
        {
            if (!InView(piece.Bounds, toClip))
                return;
            lamps.PickFor(piece.Bounds.Transformed(pose));
            if (lamps.Overflowed && piece.Parts.Length > 0)
            {
                foreach (var part in piece.Parts)
                    DrawAlone(part, drawer, program, pose, toClip, twoSided, insideOut, lamps);
                return;
            }
            lamps.Send(program, always: true);
            var runs = piece.Groups.RunsFor(toClip, culled: !twoSided && !insideOut, pose);
            if (runs is { Count: 0 })
                return;
            drawer.Draw(program, piece.Mesh, pose, twoSided, insideOut, runs);
            DrawingCounts.PiecesDrawn++;
        }

        /// <summary>Sends the runs gathered so far, with the lamps that they share.</summary>
        private void DrawGathered(
            MeshDrawer drawer,
            GpuProgram program,
            Mesh mesh,
            in Matrix4x4 pose,
            bool twoSided,
            bool insideOut,
            LampPicker? lamps
        )
        {
            if (Together.Count == 0)
                return;
            if (lamps is not null)
            {
                // A piece with more lamps than a draw may have was gathered alone, and keeps its own pick.
                lamps.PickFor(picked);
                lamps.Send(program, always: true);
            }
            drawer.Draw(program, mesh, pose, twoSided, insideOut, Together, spans);
            Together.Clear();
        }
    }

    /// <summary>
    /// The triangles of one or more cubes (each given by its first index, in the order of the whole mesh) and the mesh made of
    /// them when first drawn, sorted by the way they face, so that a view sends only those in it that face its eye; a joined
    /// piece also keeps the finer pieces that it was joined from.
    /// </summary>
    public sealed class Piece
    {
        private readonly Mesh source;
        private readonly Cut cut;
        private Mesh? mesh;
        private FacingGroups? groups;

        public Piece(Mesh source, int[] triangles, Piece[] parts, Cut cut)
        {
            (this.source, this.cut, Triangles, Parts) = (source, cut, triangles, parts);
            var (positions, indices) = (source.Positions, source.Indices);
            var (min, max) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
            foreach (var first in triangles)
                for (var corner = 0; corner < 3; corner++)
                {
                    var place = positions[indices[first + corner]];
                    (min, max) = (Vector3.Min(min, place), Vector3.Max(max, place));
                }
            Bounds = Bounds.Between(min, max);
        }

        public int[] Triangles { get; }
        public Piece[] Parts { get; }

        /// <summary>Its place among the pieces of its cut's joined mesh.</summary>
        public int Joined { get; set; }
        public Bounds Bounds { get; }

        /// <summary>
        /// Only the card reads it; it lets its arrays go once sent, and is cut again if they are read. Its triangles come in
        /// the order of its <see cref="Groups"/>.
        /// </summary>
        public Mesh Mesh => mesh ?? Made();

        /// <summary>Its triangles by the way they face, as its mesh holds them.</summary>
        public FacingGroups Groups
        {
            get
            {
                _ = Mesh;
                return groups!;
            }
        }

        /// <summary>
        /// Cuts the mesh out when it is first drawn. It is kept out of <see cref="Mesh"/>, which every draw asks for: its
        /// remaking holds the sorted order in a lambda, and a method whose own values a lambda holds makes their holder as it
        /// is entered, which would allocate in every frame.
        /// </summary>
        private Mesh Made()
        {
            groups = FacingGroups.Sort(source.Positions, source.Indices, Triangles, cut.Compact, out var sorted);
            mesh = CutOut(source, sorted, cut.Renumbered(source.Counts.Vertices));
            mesh.LetGoOnceSent(() => CutOut(source, sorted, NoneRenumbered(source.Counts.Vertices)));
            return mesh;
        }
    }
}
