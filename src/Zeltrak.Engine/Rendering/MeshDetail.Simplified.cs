namespace Zeltrak.Engine.Rendering;

public static partial class MeshDetail
{
    /// <summary>
    /// Corners whose paint differs by more than this in a channel (colour, glow or shine) draw a line that a copy keeps.
    /// </summary>
    private const float PaintStep = 0.06f;

    /// <summary>
    /// How many times closer to the mesh a glowing part is kept (a visor, a lamp, a weak point): what glows is seen from
    /// farther than its size, so it keeps its shape until the rest has gone much coarser.
    /// </summary>
    private const float GlowKept = 4f;

    /// <summary>Corners that glow at least this much are kept closer (see <see cref="GlowKept"/>).</summary>
    private const float Glowing = 0.1f;

    /// <summary>
    /// How far, in degrees, a triangle may turn when one of its corners moves: a fold past it would show its back or a spike.
    /// </summary>
    private const float MostTurn = 50f;

    /// <summary>
    /// Copies that keep the shape: each place where corners meet that can go is moved onto a neighbour along one of its
    /// edges, cheapest first, where the cost is how far the surface then lies from the planes of the triangles that met
    /// there, so flat and gently curved parts lose their triangles first and edges, corners and outlines stay where they
    /// were. The lines where paint changes (a visor, a stripe) and the edges of open surfaces hold as such edges do, and a
    /// move that would carry one paint over another, or a corner onto one skinned by other bones, costs as far as it goes.
    /// Corners keep their own normals, paint and uv, so hard edges and seams stay as they were, except where a smooth
    /// surface runs on, whose corner becomes the one it moves onto; a moved corner takes the bones of the place it lands on,
    /// so that the two stay together as the figure bends. The copy for each of <paramref name="errors"/> (in the mesh's
    /// units, smallest first) holds every move whose surface lies within that distance, and only the corners that its
    /// triangles still use; the copies are stages of one folding. Each lets its arrays go once the card holds them.
    /// </summary>
    public static Mesh[] Simplified(this Mesh mesh, params ReadOnlySpan<float> errors)
    {
        var folding = new Folding(mesh);
        var copies = new Mesh[errors.Length];
        for (var i = 0; i < errors.Length; i++)
        {
            folding.FoldWithin(errors[i]);
            copies[i] = folding.Copy();
        }
        return copies;
    }

    /// <summary>One mesh being folded: its corners grouped by the place they share, and the moves still open.</summary>
    private sealed class Folding
    {
        private readonly Mesh mesh;
        private readonly int[] indices;
        private readonly Vector3[] positions;

        /// <summary>The place of each vertex, as first numbered; <see cref="into"/> tells where a place has gone.</summary>
        private readonly int[] placeOf;
        private readonly int[] into;
        private readonly Vector3[] places;

        /// <summary>A vertex of each place, whose bones the place carries.</summary>
        private readonly int[] boneVertex;
        private readonly Quadric[] quadrics;
        private readonly List<int>[] trianglesOf;
        private readonly bool[] gone;
        private readonly int[] versions;
        private readonly PriorityQueue<Move, float> moves = new();
        private readonly float mostTurn = MathF.Cos(MostTurn * MathF.PI / 180f);
        private readonly BoneWeights[] weights;
        private readonly List<int> neighbours = [];
        private readonly List<int> around = [];

        /// <summary>Whether a corner at the place glows (see <see cref="GlowKept"/>).</summary>
        private readonly bool[] glows;

        /// <summary>The vertex that each vertex has become: itself, or one of the place it moved onto (see <see cref="Fold"/>).</summary>
        private readonly int[] becomes;
        private readonly int[] seenAt;
        private int stamp;

        public Folding(Mesh mesh)
        {
            this.mesh = mesh;
            (positions, weights) = (mesh.Positions, mesh.Weights);
            indices = mesh.Indices.AsSpan(0, mesh.Indices.Length / 3 * 3).ToArray();
            placeOf = new int[positions.Length];
            var numbered = new Dictionary<Vector3, int>();
            var first = new List<int>();
            for (var i = 0; i < positions.Length; i++)
            {
                if (!numbered.TryGetValue(positions[i], out var place))
                {
                    numbered.Add(positions[i], place = first.Count);
                    first.Add(i);
                }
                placeOf[i] = place;
            }
            boneVertex = [.. first];
            places = [.. first.Select(vertex => positions[vertex])];
            into = [.. Enumerable.Range(0, places.Length)];
            quadrics = new Quadric[places.Length];
            trianglesOf = [.. places.Select(_ => new List<int>(6))];
            gone = new bool[indices.Length / 3];
            versions = new int[places.Length];
            seenAt = new int[places.Length];
            becomes = [.. Enumerable.Range(0, positions.Length)];
            glows = new bool[places.Length];
            for (var i = 0; i < mesh.Glow.Length && i < positions.Length; i++)
                glows[placeOf[i]] |= mesh.Glow[i] >= Glowing;
            Weld();
            Measure();
            for (var place = 0; place < places.Length; place++)
                OfferMovesFrom(place);
        }

        /// <summary>
        /// Makes corners that are the same in every way one (the corners of a round shape's pole, say), so that they move
        /// as one.
        /// </summary>
        private void Weld()
        {
            var (normals, uvs, colors, glow, shine) = (mesh.Normals, mesh.Uvs, mesh.Colors, mesh.Glow, mesh.Shine);
            var first = new Dictionary<(Vector3, Vector3, Vector2, Color, float, float, BoneWeights), int>();
            for (var i = 0; i < positions.Length; i++)
            {
                var corner = (
                    positions[i],
                    i < normals.Length ? normals[i] : default,
                    i < uvs.Length ? uvs[i] : default,
                    i < colors.Length ? colors[i] : default,
                    i < glow.Length ? glow[i] : 0f,
                    i < shine.Length ? shine[i] : 0f,
                    i < weights.Length ? weights[i] : default
                );
                if (!first.TryAdd(corner, i))
                    becomes[i] = first[corner];
            }
        }

        /// <summary>
        /// Gives each place the planes of the triangles around it, and each line that must hold (a paint line, an open edge,
        /// an edge where more than two faces meet) a plane through it that stands on its triangle, so that a corner may slide
        /// along such a line but not off it. A sheet seen from both sides has a face on its back for each on its front, on the
        /// same places, so each edge of its outline is met by two faces as a closed surface's are: the faces of such a sheet
        /// are told apart by layer (the first face on three places, the second on them, and so on), and each layer's edges
        /// are counted on their own, so that the sheet's outline holds and the sheet keeps its size on both sides.
        /// </summary>
        private void Measure()
        {
            var sides = new Dictionary<(int, int, int), (int Triangle, int Count)>();
            var layers = new Dictionary<(int, int, int), int>();
            for (var t = 0; t < gone.Length; t++)
            {
                var (a, b, c) = Places(t);
                if (a == b || b == c || c == a)
                {
                    gone[t] = true;
                    continue;
                }
                trianglesOf[a].Add(t);
                trianglesOf[b].Add(t);
                trianglesOf[c].Add(t);
                var normal = Vector3.Cross(places[b] - places[a], places[c] - places[a]);
                if (normal.LengthSquared() == 0f)
                    continue;
                normal = Vector3.Normalize(normal);
                var plane = Quadric.Of(normal, places[a]);
                quadrics[a] += plane;
                quadrics[b] += plane;
                quadrics[c] += plane;
                var threePlaces = Sorted(a, b, c);
                var layer = layers.TryGetValue(threePlaces, out var below) ? below + 1 : 0;
                layers[threePlaces] = layer;
                for (var corner = 0; corner < 3; corner++)
                {
                    var (from, to) = SideKey(t, corner);
                    var side = (from, to, layer);
                    sides[side] = sides.TryGetValue(side, out var seen) ? (seen.Triangle, seen.Count + 1) : (t, 1);
                    // Two faces that meet folded back onto each other are the rim of a sheet whose back has other corners.
                    if (
                        seen.Count == 1
                        && (
                            !SamePaint(seen.Triangle, t, (from, to))
                            || Vector3.Dot(Vector3.Normalize(NormalOf(seen.Triangle)), normal) < -0.95f
                        )
                    )
                        Hold(t, corner, normal);
                    else if (seen.Count >= 2)
                    {
                        // A third face on the edge: the faces that met there first are held by it too.
                        Hold(t, corner, normal);
                        if (seen.Count == 2)
                            Hold(
                                seen.Triangle,
                                CornerOfSide(seen.Triangle, (from, to)),
                                Vector3.Normalize(NormalOf(seen.Triangle))
                            );
                    }
                }
            }
            foreach (var ((from, to, _), (triangle, count)) in sides)
                if (count == 1)
                    Hold(triangle, CornerOfSide(triangle, (from, to)), Vector3.Normalize(NormalOf(triangle)));
        }

        private int CornerOfSide(int triangle, (int, int) side) =>
            Enumerable.Range(0, 3).First(corner => SideKey(triangle, corner) == side);

        private static (int, int, int) Sorted(int a, int b, int c)
        {
            if (a > b)
                (a, b) = (b, a);
            if (b > c)
                (b, c) = (c, b);
            if (a > b)
                (a, b) = (b, a);
            return (a, b, c);
        }

        private void Hold(int triangle, int corner, Vector3 normal)
        {
            var (a, b) = (Place(indices[triangle * 3 + corner]), Place(indices[triangle * 3 + (corner + 1) % 3]));
            var across = Vector3.Cross(places[b] - places[a], normal);
            if (across.LengthSquared() == 0f)
                return;
            var line = Quadric.Of(Vector3.Normalize(across), places[a]);
            quadrics[a] += line;
            quadrics[b] += line;
        }

        /// <summary>Whether the two triangles that share this side are painted alike at both its ends.</summary>
        private bool SamePaint(int one, int other, (int, int) side)
        {
            return Alike(VertexAt(one, side.Item1), VertexAt(other, side.Item1))
                && Alike(VertexAt(one, side.Item2), VertexAt(other, side.Item2));
        }

        private int VertexAt(int triangle, int place)
        {
            for (var corner = 0; corner < 3; corner++)
                if (Place(indices[triangle * 3 + corner]) == place)
                    return indices[triangle * 3 + corner];
            return indices[triangle * 3];
        }

        private bool Alike(int one, int other)
        {
            if (one == other)
                return true;
            if (mesh.Colors is { Length: > 0 } colors)
            {
                var (a, b) = (colors[one], colors[other]);
                if (
                    MathF.Abs(a.R - b.R) > PaintStep
                    || MathF.Abs(a.G - b.G) > PaintStep
                    || MathF.Abs(a.B - b.B) > PaintStep
                    || MathF.Abs(a.A - b.A) > PaintStep
                )
                    return false;
            }
            if (mesh.Glow is { Length: > 0 } glow && MathF.Abs(glow[one] - glow[other]) > PaintStep)
                return false;
            return mesh.Shine is not { Length: > 0 } shine || MathF.Abs(shine[one] - shine[other]) <= PaintStep;
        }

        private (int, int) SideKey(int triangle, int corner)
        {
            var (a, b) = (Place(indices[triangle * 3 + corner]), Place(indices[triangle * 3 + (corner + 1) % 3]));
            return a < b ? (a, b) : (b, a);
        }

        /// <summary>Makes every open move whose cost is within the error, cheapest first.</summary>
        public void FoldWithin(float error)
        {
            var most = error * error;
            while (moves.TryPeek(out var move, out var cost) && cost <= most)
            {
                moves.Dequeue();
                if (versions[move.From] != move.FromVersion || versions[move.To] != move.ToVersion || Gone(move.From))
                    continue;
                if (!KeepsFacing(move.From, move.To))
                    continue;
                Fold(move.From, move.To);
            }
        }

        private bool Gone(int place) => into[place] != place;

        /// <summary>The vertex, as it has become, at this place of the triangle; -1 when the triangle has none there.</summary>
        private int CornerAt(int triangle, int place)
        {
            for (var corner = 0; corner < 3; corner++)
                if (Place(indices[triangle * 3 + corner]) == place)
                    return Vertex(indices[triangle * 3 + corner]);
            return -1;
        }

        private int Vertex(int vertex)
        {
            while (becomes[vertex] != vertex)
                vertex = becomes[vertex];
            return vertex;
        }

        /// <summary>
        /// Moves every corner of one place onto another: the triangles that held both go. A corner that shared such a triangle
        /// with a corner of the other place becomes that corner, so a smooth surface stays smooth and its paint runs on; the
        /// others (the corners of faces that met there at an edge) keep their own normals, paint and uv.
        /// </summary>
        private void Fold(int from, int to)
        {
            foreach (var t in trianglesOf[from])
                if (!gone[t] && CornerAt(t, to) is var there and >= 0)
                {
                    var here = CornerAt(t, from);
                    if (becomes[here] == here)
                        becomes[here] = there;
                }
            into[from] = to;
            quadrics[to] += quadrics[from];
            foreach (var t in trianglesOf[from])
            {
                if (gone[t])
                    continue;
                var (a, b, c) = Places(t);
                if (a == b || b == c || c == a)
                    gone[t] = true;
                else
                    trianglesOf[to].Add(t);
            }
            trianglesOf[from].Clear();
            trianglesOf[to].RemoveAll(t => gone[t]);
            versions[to]++;
            versions[from]++;
            // The triangles around each neighbour have changed too, so a move of theirs that would have folded a triangle
            // over may be open now.
            around.Clear();
            around.AddRange(Neighbours(to));
            foreach (var neighbour in around)
            {
                Offer(to, neighbour);
                OfferMovesFrom(neighbour);
            }
        }

        /// <summary>Whether no triangle around the place turns too far, or folds flat, once its corners move there.</summary>
        private bool KeepsFacing(int from, int to)
        {
            foreach (var t in trianglesOf[from])
            {
                if (gone[t])
                    continue;
                var (a, b, c) = Places(t);
                if (a == to || b == to || c == to)
                    continue;
                var before = NormalOf(t);
                if (before.LengthSquared() == 0f)
                    continue;
                var after = Vector3.Cross(At(b, from, to) - At(a, from, to), At(c, from, to) - At(a, from, to));
                var lengths = MathF.Sqrt(before.LengthSquared() * after.LengthSquared());
                if (lengths == 0f || Vector3.Dot(before, after) < mostTurn * lengths)
                    return false;
            }
            return true;
        }

        private Vector3 At(int place, int from, int to) => places[place == from ? to : place];

        private Vector3 NormalOf(int triangle)
        {
            var (a, b, c) = Places(triangle);
            return Vector3.Cross(places[b] - places[a], places[c] - places[a]);
        }

        private void OfferMovesFrom(int place)
        {
            foreach (var neighbour in Neighbours(place))
                Offer(place, neighbour);
        }

        /// <summary>The places that share a triangle with this one, each once, in a list that the next call reuses.</summary>
        private List<int> Neighbours(int place)
        {
            neighbours.Clear();
            stamp++;
            foreach (var t in trianglesOf[place])
            {
                if (gone[t])
                    continue;
                for (var corner = 0; corner < 3; corner++)
                {
                    var other = Place(indices[t * 3 + corner]);
                    if (other != place && seenAt[other] != stamp)
                    {
                        seenAt[other] = stamp;
                        neighbours.Add(other);
                    }
                }
            }
            return neighbours;
        }

        /// <summary>
        /// Offers moving one place onto another, at the cost of the planes of both measured at the place it lands on, or of
        /// the bones' pull where the two are skinned differently: a corner that takes other bones drifts from where it was
        /// by up to the distance moved as the figure bends.
        /// </summary>
        private void Offer(int from, int to)
        {
            var cost = (float)(quadrics[from] + quadrics[to]).At(places[to]);
            if (weights.Length > 0)
            {
                var drift =
                    Vector3.Distance(places[from], places[to]) * Apart(weights[boneVertex[from]], weights[boneVertex[to]]);
                cost = MathF.Max(cost, drift * drift);
            }
            if (!PaintRunsOn(from, to))
                cost = MathF.Max(cost, Vector3.DistanceSquared(places[from], places[to]));
            if (glows[from])
                cost *= GlowKept * GlowKept;
            moves.Enqueue(new(from, to, versions[from], versions[to]), MathF.Max(0f, cost));
        }

        /// <summary>
        /// Whether the corners of the two places that share a triangle are painted alike: where they are not, the move would
        /// carry the paint of one as far as the other, so it costs the distance between them.
        /// </summary>
        private bool PaintRunsOn(int from, int to)
        {
            foreach (var t in trianglesOf[from])
                if (!gone[t] && CornerAt(t, to) is var there and >= 0 && !Alike(CornerAt(t, from), there))
                    return false;
            return true;
        }

        /// <summary>How differently two corners are skinned: 0 alike, 1 by wholly other bones.</summary>
        private static float Apart(in BoneWeights one, in BoneWeights other)
        {
            var apart = 0f;
            for (var slot = 0; slot < 4; slot++)
            {
                if (one.Shares[slot] > 0f)
                    apart += MathF.Abs(one.Shares[slot] - ShareOf(other, one.BoneAt(slot)));
                if (other.Shares[slot] > 0f && ShareOf(one, other.BoneAt(slot)) == 0f)
                    apart += other.Shares[slot];
            }
            return MathF.Min(1f, apart / 2f);
        }

        private static float ShareOf(in BoneWeights weights, int bone)
        {
            var share = 0f;
            for (var slot = 0; slot < 4; slot++)
                if (weights.BoneAt(slot) == bone && weights.Shares[slot] > 0f)
                    share += weights.Shares[slot];
            return share;
        }

        /// <summary>Where the vertex's place has gone; each place passed on the way is pointed straight there.</summary>
        private int Place(int vertex)
        {
            var place = placeOf[vertex];
            while (into[place] != place)
                place = into[place];
            for (var step = placeOf[vertex]; into[step] != place && step != place; )
                (step, into[step]) = (into[step], place);
            return place;
        }

        private (int, int, int) Places(int triangle) =>
            (Place(indices[triangle * 3]), Place(indices[triangle * 3 + 1]), Place(indices[triangle * 3 + 2]));

        /// <summary>
        /// The mesh as folded so far. It lets its arrays go once the card holds them, and makes them again from the mesh and
        /// a short list of which triangles it keeps and where each corner went.
        /// </summary>
        public Mesh Copy()
        {
            var count = 0;
            foreach (var dropped in gone)
                count += dropped ? 0 : 3;
            var kept = new int[count];
            for (int t = 0, at = 0; t < gone.Length; t++)
                if (!gone[t])
                {
                    (kept[at], kept[at + 1], kept[at + 2]) = (
                        Vertex(indices[t * 3]),
                        Vertex(indices[t * 3 + 1]),
                        Vertex(indices[t * 3 + 2])
                    );
                    at += 3;
                }
            var landsOn = new int[positions.Length];
            for (var i = 0; i < landsOn.Length; i++)
                landsOn[i] = Place(i) is var place && place == placeOf[i] ? i : boneVertex[place];
            var copy = Folded(mesh, kept, landsOn);
            var source = mesh;
            copy.LetGoOnceSent(() => Folded(source, kept, landsOn));
            return copy;
        }

        /// <summary>
        /// The mesh's triangles of these corners, each corner where the vertex it landed on is and with its bones, and its own
        /// normal, colour and uv.
        /// </summary>
        private static Mesh Folded(Mesh mesh, int[] kept, int[] landsOn)
        {
            var (positions, weights) = (mesh.Positions, mesh.Weights);
            var moved = new Vector3[landsOn.Length];
            var skinned = weights.Length > 0 ? new BoneWeights[weights.Length] : weights;
            for (var i = 0; i < moved.Length; i++)
            {
                moved[i] = positions[landsOn[i]];
                if (skinned.Length > 0)
                    skinned[i] = weights[landsOn[i]];
            }
            return Compact(mesh, moved, skinned, (int[])kept.Clone());
        }
    }

    private readonly record struct Move(int From, int To, int FromVersion, int ToVersion);

    /// <summary>The sum of squared distances to a set of planes, as a symmetric matrix of ten values.</summary>
    private readonly record struct Quadric(
        double Xx,
        double Xy,
        double Xz,
        double Xw,
        double Yy,
        double Yz,
        double Yw,
        double Zz,
        double Zw,
        double Ww
    )
    {
        /// <summary>The squared distance to the plane through the point with this unit normal.</summary>
        public static Quadric Of(Vector3 normal, Vector3 point)
        {
            var (a, b, c) = ((double)normal.X, (double)normal.Y, (double)normal.Z);
            var d = -(a * point.X + b * point.Y + c * point.Z);
            return new(a * a, a * b, a * c, a * d, b * b, b * c, b * d, c * c, c * d, d * d);
        }

        public static Quadric operator +(in Quadric p, in Quadric q) =>
            new(
                p.Xx + q.Xx,
                p.Xy + q.Xy,
                p.Xz + q.Xz,
                p.Xw + q.Xw,
                p.Yy + q.Yy,
                p.Yz + q.Yz,
                p.Yw + q.Yw,
                p.Zz + q.Zz,
                p.Zw + q.Zw,
                p.Ww + q.Ww
            );

        public double At(Vector3 point)
        {
            var (x, y, z) = ((double)point.X, (double)point.Y, (double)point.Z);
            return x * x * Xx
                + 2 * x * y * Xy
                + 2 * x * z * Xz
                + 2 * x * Xw
                + y * y * Yy
                + 2 * y * z * Yz
                + 2 * y * Yw
                + z * z * Zz
                + 2 * z * Zw
                + Ww;
        }
    }
}
