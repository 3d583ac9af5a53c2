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
internal static class MeshPieces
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
        public Piece[] Pieces = [];
        public int Version = -1;

        /// <summary>Whether its pieces' triangles were sorted for low graphics (see <see cref="FacingGroups.Compacts"/>).</summary>
        public bool Compact;

        /// <summary>For each vertex of the whole mesh, its number in the piece being made, or -1; shared by its pieces.</summary>
        private int[]? renumbered;

        public int[] Renumbered(int vertices) =>
            renumbered is { } made && made.Length == vertices ? made : renumbered = NoneRenumbered(vertices);

        /// <summary>
        /// Draws the pieces in view, each with the lamps that reach it: a joined piece that more lamps reach than a draw may
        /// have is drawn as its finer pieces.
        /// </summary>
        /// <param name="lamps">The lamps of the shot, for a lit draw whose mesh some lamp reaches.</param>
        public void Draw(
            MeshDrawer drawer,
            GpuProgram program,
            in Matrix4x4 pose,
            in Matrix4x4 worldToClip,
            bool twoSided,
            bool insideOut,
            LampPicker? lamps
        ) => Draw(Pieces, drawer, program, pose, pose * worldToClip, twoSided, insideOut, lamps);

        private static void Draw(
            Piece[] pieces,
            MeshDrawer drawer,
            GpuProgram program,
            in Matrix4x4 pose,
            in Matrix4x4 toClip,
            bool twoSided,
            bool insideOut,
            LampPicker? lamps
        )
        {
            for (var i = 0; i < pieces.Length; i++)
            {
                var piece = pieces[i];
                if (!InView(piece.Bounds, toClip))
                    continue;
                if (lamps is not null)
                {
                    lamps.PickFor(piece.Bounds.Transformed(pose));
                    if (lamps.Overflowed && piece.Parts.Length > 0)
                    {
                        Draw(piece.Parts, drawer, program, pose, toClip, twoSided, insideOut, lamps);
                        continue;
                    }
                    lamps.Send(program, always: true);
                }
                var mesh = piece.Mesh;
                var runs = piece.Groups.RunsFor(toClip, culled: !twoSided && !insideOut, pose);
                if (runs is { Count: 0 })
                    continue;
                drawer.Draw(program, mesh, pose, twoSided, insideOut, runs);
                DrawingCounts.PiecesDrawn++;
            }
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
