namespace Zeltrak.Engine.Rendering;

public static partial class MeshDetail
{
    /// <summary>
    /// Makes a mesh's copies painted by cubes (see <see cref="Coarsened"/>), one for each side of cube asked for. What every
    /// copy reads alike (the side of a cube that each corner faces, each triangle's area and what each paint counts) is
    /// worked out once, and a copy sorts arrays of numbers rather than filling tables keyed by places and
    /// paints: a scene's first frame makes the copies of all that it shows far away, and the tables' own code, which the
    /// runtime makes for their keys when first called, cost that frame more than the copies themselves. It only reads the
    /// mesh, so one may make copies on several threads at once.
    /// </summary>
    public sealed class CubePaint
    {
        private readonly Mesh mesh;
        private readonly Vector3[] positions;
        private readonly int[] indices;
        private readonly Paint[] paints;

        /// <summary>
        /// The side of its cube that each vertex faces (see <see cref="SideOf"/>): its normal's, or without one that of the
        /// first triangle with an area that uses it; -1 where it has neither.
        /// </summary>
        private readonly int[] sideOf;

        /// <summary>The side that each triangle faces; -1 for one without an area, which covers nothing.</summary>
        private readonly int[] facing;

        /// <summary>A third of each triangle's area, the share of it that each of its corners brings to its paint.</summary>
        private readonly float[] shares;

        /// <summary>How many times its share each corner's paint counts (see <see cref="Counts"/>).</summary>
        private readonly float[] counts;

        /// <summary>Whether the mesh is a figure's, whose triangles count by what of them is seen (see <see cref="SeenCovers"/>).</summary>
        private readonly bool figure;

        public CubePaint(Mesh mesh)
        {
            this.mesh = mesh;
            (positions, indices) = (mesh.Positions, mesh.Indices);
            var (colors, glow, shine) = (mesh.Colors, mesh.Glow, mesh.Shine);
            paints = new Paint[positions.Length];
            for (var i = 0; i < paints.Length; i++)
                paints[i] = new(
                    i < colors.Length ? colors[i] : default,
                    i < glow.Length ? glow[i] : 0f,
                    i < shine.Length ? shine[i] : 0f
                );
            sideOf = new int[positions.Length];
            Array.Fill(sideOf, -1);
            var normals = mesh.Normals;
            for (var i = 0; i < normals.Length && i < sideOf.Length; i++)
                if (normals[i] != Vector3.Zero)
                    sideOf[i] = SideOf(normals[i]);
            figure = mesh.Weights.Length > 0;
            counts = new float[positions.Length];
            for (var i = 0; i < counts.Length; i++)
                counts[i] = Counts(paints[i], figure);
            facing = new int[indices.Length / 3];
            shares = new float[facing.Length];
            for (var t = 0; t < facing.Length; t++)
            {
                var across = Facing(positions, indices, t * 3);
                facing[t] = across == Vector3.Zero ? -1 : SideOf(across);
                if (facing[t] < 0)
                    continue;
                shares[t] = across.Length() / 6f;
                for (var corner = t * 3; corner < t * 3 + 3; corner++)
                    if (sideOf[indices[corner]] < 0)
                        sideOf[indices[corner]] = facing[t];
            }
        }

        /// <summary>The copy with cubes of this side.</summary>
        public Mesh Coarsened(float cube)
        {
            var moved = Moved(positions, cube);
            var (placeOf, places) = PlacesOf(moved);
            var kept = KeptOnce(placeOf);
            var paint = PaintOfCubes(placeOf, places, CoversAt(cube));
            if (mesh.Weights.Length == 0)
                for (var i = 0; i < moved.Length; i++)
                    moved[i] = Vector3.Lerp(moved[i], positions[i], LayersKept);
            return Compact(mesh, moved, mesh.Weights, kept, paint);
        }

        /// <summary>
        /// Numbers the places that the corners moved to in their order (by x, then y, then z), so that corners at one
        /// place share a number and a lower number is a place before.
        /// </summary>
        private static (int[] PlaceOf, int Places) PlacesOf(Vector3[] moved)
        {
            var order = new int[moved.Length];
            for (var i = 0; i < order.Length; i++)
                order[i] = i;
            Array.Sort(order, (one, other) => Order(moved[one], moved[other]));
            var (placeOf, place) = (new int[moved.Length], -1);
            for (var i = 0; i < order.Length; i++)
            {
                if (i == 0 || moved[order[i]] != moved[order[i - 1]])
                    place++;
                placeOf[order[i]] = place;
            }
            return (placeOf, place + 1);

            static int Order(Vector3 one, Vector3 other) =>
                one.X != other.X ? (one.X < other.X ? -1 : 1)
                : one.Y != other.Y ? (one.Y < other.Y ? -1 : 1)
                : one.Z != other.Z ? (one.Z < other.Z ? -1 : 1)
                : 0;
        }

        /// <summary>
        /// The indices of the triangles that keep an area once their corners have moved, less those that repeat the three
        /// places of one before them the same way round, in their order.
        /// </summary>
        private int[] KeptOnce(int[] placeOf)
        {
            // Each triangle's places from the least on, in its own turn, so that a repeat gives the same three.
            var (turned, areas, count) = (new int[facing.Length * 3], new int[facing.Length], 0);
            for (var t = 0; t < facing.Length; t++)
            {
                var (a, b, c) = (placeOf[indices[t * 3]], placeOf[indices[t * 3 + 1]], placeOf[indices[t * 3 + 2]]);
                if (a == b || b == c || c == a)
                    continue;
                (turned[t * 3], turned[t * 3 + 1], turned[t * 3 + 2]) =
                    a < b && a < c ? (a, b, c)
                    : b < c ? (b, c, a)
                    : (c, a, b);
                areas[count++] = t;
            }
            // By places, and among repeats the first first, which is kept.
            areas.AsSpan(0, count).Sort((one, other) => Repeats(turned, one, other) ? one - other : Order(turned, one, other));
            var (keeps, kept) = (new bool[facing.Length], 0);
            for (var i = 0; i < count; i++)
                if (i == 0 || !Repeats(turned, areas[i - 1], areas[i]))
                {
                    keeps[areas[i]] = true;
                    kept += 3;
                }
            return KeptIndices(indices, keeps, kept);

            static bool Repeats(int[] turned, int one, int other) =>
                turned[one * 3] == turned[other * 3]
                && turned[one * 3 + 1] == turned[other * 3 + 1]
                && turned[one * 3 + 2] == turned[other * 3 + 2];

            static int Order(int[] turned, int one, int other)
            {
                var corner =
                    turned[one * 3] != turned[other * 3] ? 0
                    : turned[one * 3 + 1] != turned[other * 3 + 1] ? 1
                    : 2;
                return turned[one * 3 + corner] - turned[other * 3 + corner];
            }
        }

        /// <summary>
        /// The cover that each corner of a triangle with an area brings to its paint in its cube: its share of its triangle,
        /// on a figure of what of it is seen with cubes of this side, times what its paint counts.
        /// </summary>
        private float[] CoversAt(float cube)
        {
            var seen = figure ? SeenCovers(mesh, cube) : null;
            var covers = new float[facing.Length * 3];
            for (var corner = 0; corner < covers.Length; corner++)
                if (facing[corner / 3] >= 0)
                    covers[corner] = (seen is null ? shares[corner / 3] : seen[corner / 3] / 3f) * counts[indices[corner]];
            return covers;
        }

        /// <summary>
        /// For each corner, the paint that covers most of the mesh's surface that faces its way (the nearest of the six sides
        /// of a cube) within the cube it moved to, each triangle's cover shared among its corners' paints (see
        /// <see cref="CoversAt"/>), and each paint counting with those alike to it (see <see cref="MostCovering"/>). So a
        /// visor's band and the helmet under it, or an emblem and its shield, show one paint where they meet in a cube, the
        /// one that covers it most, rather than the band's spread over the whole helmet. A corner that faces no side, or a
        /// side that no triangle in its cube faces, keeps its own.
        /// </summary>
        private (Color[] Colors, float[] Glow, float[] Shine) PaintOfCubes(int[] placeOf, int places, float[] cover)
        {
            // The corners of the triangles with an area, by the side of a cube that they face (six to a place), each side's in
            // their order: counted, summed into where each side's corners end, then laid in from the last corner on, which
            // brings each side's entry back to where its corners begin.
            var starts = new int[places * 6 + 1];
            for (var corner = 0; corner < cover.Length; corner++)
                if (facing[corner / 3] >= 0)
                    starts[SideAt(corner)]++;
            for (var side = 1; side < starts.Length; side++)
                starts[side] += starts[side - 1];
            var bySide = new int[starts[^1]];
            for (var corner = cover.Length - 1; corner >= 0; corner--)
                if (facing[corner / 3] >= 0)
                    bySide[--starts[SideAt(corner)]] = corner;
            var widest = 0;
            for (var side = 0; side + 1 < starts.Length; side++)
                widest = Math.Max(widest, starts[side + 1] - starts[side]);
            // Each side's paints, in the order that they first come there, each by a vertex of that paint, with their cover.
            var (found, covered) = (new int[widest], new float[widest]);
            var most = new int[places * 6];
            for (var side = 0; side < most.Length; side++)
            {
                var count = 0;
                for (var at = starts[side]; at < starts[side + 1]; at++)
                {
                    var (vertex, one) = (indices[bySide[at]], 0);
                    while (one < count && paints[found[one]] != paints[vertex])
                        one++;
                    if (one == count)
                    {
                        found[count] = vertex;
                        covered[count++] = 0f;
                    }
                    covered[one] += cover[bySide[at]];
                }
                most[side] = count > 0 ? MostCovering(paints, found.AsSpan(0, count), covered.AsSpan(0, count)) : -1;
            }
            var colors = mesh.Colors.Length > 0 ? new Color[positions.Length] : mesh.Colors;
            var glow = mesh.Glow.Length > 0 ? new float[positions.Length] : mesh.Glow;
            var shine = mesh.Shine.Length > 0 ? new float[positions.Length] : mesh.Shine;
            for (var i = 0; i < positions.Length; i++)
            {
                var paint = paints[sideOf[i] >= 0 && most[placeOf[i] * 6 + sideOf[i]] is >= 0 and var best ? best : i];
                if (colors.Length > 0)
                    colors[i] = paint.Color;
                if (glow.Length > 0)
                    glow[i] = paint.Glow;
                if (shine.Length > 0)
                    shine[i] = paint.Shine;
            }
            return (colors, glow, shine);

            int SideAt(int corner) => placeOf[indices[corner]] * 6 + facing[corner / 3];
        }
    }
}
