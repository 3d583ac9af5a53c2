namespace Zeltrak.Desktop.Drawing;

/// <summary>
/// The triangles of a still mesh (a piece of merged scenery, a still batch) sorted by the way they face, and cut into clusters
/// of a few dozen that face nearly one way and lie near one another, so that a draw sends only the clusters that are in view
/// and face the eye of the pass that draws them. Back faces are culled anyway, so the picture is the same; but every triangle
/// sent costs the drawing thread its corners, clipping and set-up, even one that faces away or lies off the picture, and
/// about half of a street's or a hall's triangles face away from wherever the eye stands. Within each way of facing the
/// triangles run from the plane farthest ahead of it to the nearest (or back), so the eye stands behind the planes of a run
/// of clusters; and the sorting keeps the order of triangles that lie in one plane, and the ways come in the order of their
/// first triangles, so that where two faces lie on one another, or meet at one depth, the same one mostly shows.
/// </summary>
internal sealed class FacingGroups
{
    /// <summary>Normals that agree to within this share of a unit, in each axis, face one way.</summary>
    private const float Step = 1f / 256f;

    /// <summary>
    /// A way of facing that fewer triangles share joins the others that face within <see cref="NearStep"/> of it, and those
    /// still too few the others that face toward the same side of a cube; on low graphics, where each way of facing is cut
    /// by cubes anyway, they stay with those that face nearly their way (see <see cref="Sort"/>).
    /// </summary>
    private const int FewestFacingOneWay = 8;

    /// <summary>Normals that agree to within this share of a unit, in each axis, face nearly one way.</summary>
    private const float NearStep = 1f / 8f;

    /// <summary>The side, in metres, of the cubes that cut each way of facing on low graphics.</summary>
    private const float Cube = 2f;

    /// <summary>Triangles of one way of facing whose planes lie within this many metres of one another lie in one plane.</summary>
    private const float OnePlane = 0.001f;

    /// <summary>The most triangles of a cluster: smaller ones cull closer to the view's edges and cost more runs to send.</summary>
    private const int MostInCluster = 32;

    /// <summary>
    /// Triangles between two runs to send that are sent with them, as a run costs as much as a few triangles (in indices).
    /// </summary>
    private const int Gap = 6 * 3;

    /// <summary>How near, in metres, the eye may come to the plane of a cluster before it is taken to face it.</summary>
    private const float Slack = 0.01f;

    /// <summary>A spread of normals at which a cluster is never taken to face away.</summary>
    private const float Unbounded = 2f;

    /// <summary>The runs that the draw being made sends; drawing is done on one thread, one mesh at a time.</summary>
    private static readonly MeshRanges Runs = new();

    private readonly Cluster[] clusters;
    private readonly int indices;

    /// <summary>A ball about all the clusters, to tell when all lie in view.</summary>
    private readonly (Vector3 Center, float Radius) whole;

    private FacingGroups(Cluster[] clusters, int indices)
    {
        (this.clusters, this.indices) = (clusters, indices);
        var (min, max) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
        foreach (var cluster in clusters)
            (min, max) = (
                Vector3.Min(min, cluster.Center - new Vector3(cluster.Radius)),
                Vector3.Max(max, cluster.Center + new Vector3(cluster.Radius))
            );
        whole = clusters.Length > 0 ? ((min + max) / 2f, Vector3.Distance(min, max) / 2f) : (Vector3.Zero, 0f);
    }

    /// <summary>How many clusters the mesh is cut into.</summary>
    public int Count => clusters.Length;

    /// <summary>
    /// Sorts triangles, each given by the place of its first index in <paramref name="indices"/>, into the order in which they
    /// are to be sent, and gives the clusters of that order; the first cluster begins at index 0 of the sorted mesh.
    /// </summary>
    /// <param name="compact">
    /// Whether the planes of each way of facing are put in the order of the cubes of <see cref="Cube"/> metres that hold
    /// them, and cut where the cube changes, so that a cluster lies within one and culls closely by view and behind walls
    /// (see <see cref="Compacts"/>); and whether the few triangles of a way of facing stay with those that face nearly their
    /// way, however few, rather than join all that face one side of a cube.
    /// </param>
    public static FacingGroups Sort(Vector3[] positions, int[] indices, int[] triangles, bool compact, out int[] sorted)
    {
        var count = triangles.Length;
        var normals = new Vector3[count];
        var ways = new Dictionary<(int, int, int), List<int>>();
        for (var i = 0; i < count; i++)
        {
            var (a, b, c) = Corners(positions, indices, triangles[i]);
            var cross = Vector3.Cross(b - a, c - a);
            var length = cross.Length();
            normals[i] = length > 1e-12f ? cross / length : Vector3.Zero;
            var way = length > 1e-12f ? Way(normals[i]) : (int.MaxValue, 0, 0);
            if (!ways.TryGetValue(way, out var members))
                ways[way] = members = [];
            members.Add(i);
        }
        // Few triangles that face one way (a turned prop's, a rock's, a round pole's) are gathered with those that face
        // nearly that way, and what is left by the side of a cube that they face. A cluster of a cube's side spreads its
        // normals so wide that it is hardly ever found to face away, so the rounds of a hall, a yard of barrels or a wood
        // were sent whole; when compact, their clusters are cut by cubes, so those that face nearly one way stay together,
        // however few, and a round's far side is left out.
        var groups = new SortedDictionary<(int, int, int), List<int>>();
        var near = new SortedDictionary<(int, int, int), List<int>>();
        foreach (var (way, members) in ways)
            if (members.Count >= FewestFacingOneWay || way.Item1 == int.MaxValue)
                groups[way] = members;
            else
                Gather(near, Near(normals[members[0]]), members);
        foreach (var (way, members) in near)
            Gather(groups, members.Count >= FewestFacingOneWay || compact ? way : Side(normals[members[0]]), members);
        var order = new List<int>(count);
        var made = new List<Cluster>();
        var turn = 0;
        // The ways come in the order of their first triangles, so that where two faces of different ways meet at one depth
        // the one drawn first before is drawn first still.
        foreach (var (key, group) in groups.OrderBy(way => way.Value.Min()))
        {
            group.Sort();
            var (axis, spread) = key.Item1 == int.MaxValue ? (Vector3.UnitY, Unbounded) : AxisOf(group, normals);
            // Runs one way and the next the other, so that the parts of two neighbouring runs that face the eye meet.
            var sign = turn++ % 2 == 0 ? -1f : 1f;
            var ahead = group.ToDictionary(i => i, i => sign * Nearest(positions, indices, triangles[i], axis));
            group.Sort((x, y) => ahead[x] != ahead[y] ? ahead[x].CompareTo(ahead[y]) : x.CompareTo(y));
            var cubes = compact ? ByCubes(positions, indices, triangles, group, ahead) : null;
            for (var from = 0; from < group.Count; )
            {
                var length = Math.Min(MostInCluster, group.Count - from);
                if (cubes is not null)
                    for (var i = 1; i < length; i++)
                        if (cubes[from + i] != cubes[from])
                        {
                            length = i;
                            break;
                        }
                var members = group.GetRange(from, length);
                made.Add(ClusterOf(positions, indices, triangles, members, order.Count * 3, axis, spread));
                order.AddRange(members);
                from += length;
            }
        }
        sorted = [.. order.Select(i => triangles[i])];
        return new FacingGroups([.. made], count * 3);
    }

    /// <summary>
    /// Whether meshes sorted now are to be cut by cubes: on low graphics, where every triangle sent counts and walls hide
    /// rooms. On medium and high the planes keep the order of their distance, so that where two faces of nearly one depth
    /// meet, the same one shows as before.
    /// </summary>
    public static bool Compacts => Graphics.Quality == GraphicsQuality.Low;

    /// <summary>
    /// Puts the planes of a way of facing, sorted from the farthest ahead, in the order of the cubes that hold their first
    /// triangles, each plane's triangles together and in their order, so that where two faces lie on one another the same one
    /// shows as before; gives the cube of each place in the new order.
    /// </summary>
    private static (int, int, int)[] ByCubes(
        Vector3[] positions,
        int[] indices,
        int[] triangles,
        List<int> group,
        Dictionary<int, float> ahead
    )
    {
        var planes = new List<((int, int, int) Cube, int From, int Length)>();
        for (var from = 0; from < group.Count; )
        {
            var (length, first) = (1, group[from]);
            while (from + length < group.Count && ahead[group[from + length]] - ahead[group[from + length - 1]] <= OnePlane)
                first = Math.Min(first, group[from + length++]);
            planes.Add((CubeOf(positions, indices, triangles[first]), from, length));
            from += length;
        }
        var ordered = planes.OrderBy(plane => plane.Cube).ThenBy(plane => plane.From).ToList();
        var (sorted, cubes) = (new List<int>(group.Count), new (int, int, int)[group.Count]);
        foreach (var (cube, from, length) in ordered)
        {
            cubes.AsSpan(sorted.Count, length).Fill(cube);
            sorted.AddRange(group.GetRange(from, length));
        }
        group.Clear();
        group.AddRange(sorted);
        return cubes;
    }

    /// <summary>The cube of <see cref="Cube"/> metres that holds the middle of a triangle.</summary>
    private static (int, int, int) CubeOf(Vector3[] positions, int[] indices, int first)
    {
        var (a, b, c) = Corners(positions, indices, first);
        var middle = (a + b + c) / (3f * Cube);
        return (float.FloorToInt(middle.X), float.FloorToInt(middle.Y), float.FloorToInt(middle.Z));
    }

    private static void Gather(SortedDictionary<(int, int, int), List<int>> groups, (int, int, int) key, List<int> members)
    {
        if (!groups.TryGetValue(key, out var group))
            groups[key] = group = [];
        group.AddRange(members);
    }

    /// <summary>
    /// The runs of indices to send for a view (see <see cref="Pick"/>): none when the whole mesh is to be sent, and an empty
    /// list when nothing of it is. The list is the same for every call, good until the next.
    /// </summary>
    public MeshRanges? RunsFor(in Matrix4x4 toClip, bool culled) => RunsFor(toClip, culled, Matrix4x4.Identity);

    /// <param name="pose">From the mesh's space to the world's, where the walls that may hide its clusters stand.</param>
    public MeshRanges? RunsFor(in Matrix4x4 toClip, bool culled, in Matrix4x4 pose)
    {
        Pick(toClip, culled, pose, Runs);
        DrawingCounts.TrianglesLeftOut += (indices - Runs.Indices) / 3;
        return Runs.Indices == indices ? null : Runs;
    }

    /// <summary>
    /// Lists the runs of indices to send for a view, given by the matrix from the mesh's own space to its clip space: the
    /// clusters that lie in it and may face its eye (for a flat view, such as the sun's, the side it looks from), with
    /// neighbouring ones joined into one run.
    /// </summary>
    /// <param name="culled">False for a mesh whose back faces are drawn, which keeps every cluster in view.</param>
    /// <param name="pose">
    /// From the mesh's space to the world's: on low graphics a cluster that a wall hides from the camera's eye is left out
    /// too (see <see cref="Occlusion"/>).
    /// </param>
    public void Pick(in Matrix4x4 toClip, bool culled, in Matrix4x4 pose, MeshRanges into)
    {
        into.Clear();
        var eye = EyeOf(toClip);
        var flat = eye.W == 0f;
        Span<Vector4> planes = stackalloc Vector4[6];
        var planeCount = ViewPlanes(toClip, keepsNear: !flat, planes);
        // When all lie in view, only the way they face is asked.
        planes = Within(whole.Center, whole.Radius, planes[..planeCount]) ? [] : planes[..planeCount];
        var hiding = flat ? [] : Occlusion.Walls(new Vector3(eye.X, eye.Y, eye.Z), pose);
        if (Occlusion.Hides(hiding, whole.Center, whole.Radius))
            return;
        foreach (ref readonly var cluster in clusters.AsSpan())
            if (
                InView(cluster, planes)
                && !(culled && FacesAway(cluster, eye))
                && !(hiding.Length > 0 && Occlusion.Hides(hiding, cluster.Center, cluster.Radius))
            )
                into.Add(cluster.First, cluster.Indices, Gap);
    }

    /// <summary>
    /// The eye of a view, given by the matrix from some space to its clip space, in that space: a point, or for a flat view
    /// (the sun's) the way toward it, as a point far off, with a w of 0.
    /// </summary>
    public static Vector4 EyeOf(in Matrix4x4 toClip)
    {
        Matrix4x4.Invert(toClip, out var fromClip);
        var toward = new Vector4(fromClip.M31, fromClip.M32, fromClip.M33, fromClip.M34);
        var length = new Vector3(toward.X, toward.Y, toward.Z).Length();
        return MathF.Abs(toward.W) <= 1e-6f * length
            ? new Vector4(-new Vector3(toward.X, toward.Y, toward.Z) / length, 0f)
            : new Vector4(new Vector3(toward.X, toward.Y, toward.Z) / toward.W, 1f);
    }

    /// <summary>Whether a ball lies wholly on the inner side of each plane.</summary>
    private static bool Within(Vector3 center, float radius, ReadOnlySpan<Vector4> planes)
    {
        foreach (var plane in planes)
            if (Vector3.Dot(new Vector3(plane.X, plane.Y, plane.Z), center) + plane.W < radius)
                return false;
        return true;
    }

    private static bool InView(in Cluster cluster, ReadOnlySpan<Vector4> planes)
    {
        foreach (var plane in planes)
            if (Vector3.Dot(new Vector3(plane.X, plane.Y, plane.Z), cluster.Center) + plane.W < -cluster.Radius)
                return false;
        return true;
    }

    /// <summary>
    /// Whether every triangle of the cluster faces away from the eye: it stands behind each of their planes. A triangle's
    /// normal lies within the spread of the axis, so the eye's height over its plane is at most its height over the axis'
    /// plane through the triangle's lowest corner plus the spread times its distance.
    /// </summary>
    private static bool FacesAway(in Cluster cluster, Vector4 eye)
    {
        if (cluster.Spread >= Unbounded)
            return false;
        var place = new Vector3(eye.X, eye.Y, eye.Z);
        var along = Vector3.Dot(cluster.Axis, place);
        if (eye.W == 0f)
            return along + cluster.Spread + 1e-4f <= 0f;
        var reach = cluster.Spread * (Vector3.Distance(place, cluster.Center) + cluster.Radius);
        return along + reach + Slack + 1e-5f * MathF.Abs(along) <= cluster.Nearest;
    }

    /// <summary>The planes of the clip box in the mesh's space, each scaled so that its normal is a unit; a flat view's near one left out.</summary>
    public static int ViewPlanes(in Matrix4x4 m, bool keepsNear, Span<Vector4> planes)
    {
        var (x, y, z, w) = (
            new Vector4(m.M11, m.M21, m.M31, m.M41),
            new Vector4(m.M12, m.M22, m.M32, m.M42),
            new Vector4(m.M13, m.M23, m.M33, m.M43),
            new Vector4(m.M14, m.M24, m.M34, m.M44)
        );
        var count = 0;
        planes[count++] = w + x;
        planes[count++] = w - x;
        planes[count++] = w + y;
        planes[count++] = w - y;
        planes[count++] = w - z;
        if (keepsNear)
            planes[count++] = w + z;
        for (var i = 0; i < count; i++)
        {
            var length = new Vector3(planes[i].X, planes[i].Y, planes[i].Z).Length();
            planes[i] = length > 0f ? planes[i] / length : new Vector4(0f, 0f, 0f, 1f);
        }
        return count;
    }

    private static (int, int, int) Way(Vector3 normal) =>
        ((int)MathF.Round(normal.X / Step), (int)MathF.Round(normal.Y / Step), (int)MathF.Round(normal.Z / Step));

    /// <summary>The way that a normal nearly faces, as a key that no way of facing has.</summary>
    private static (int, int, int) Near(Vector3 normal) =>
        (
            int.MinValue / 2 + (int)MathF.Round(normal.X / NearStep),
            (int)MathF.Round(normal.Y / NearStep),
            (int)MathF.Round(normal.Z / NearStep)
        );

    /// <summary>The side of a cube that a normal faces, as a key that no way of facing has.</summary>
    private static (int, int, int) Side(Vector3 normal)
    {
        var size = Vector3.Abs(normal);
        var axis =
            size.X >= size.Y && size.X >= size.Z ? 0
            : size.Y >= size.Z ? 1
            : 2;
        return (int.MinValue, axis, normal[axis] >= 0f ? 1 : -1);
    }

    private static (Vector3 Axis, float Spread) AxisOf(List<int> group, Vector3[] normals)
    {
        var sum = Vector3.Zero;
        foreach (var i in group)
            sum += normals[i];
        if (sum.Length() < 1e-3f * group.Count)
            return (Vector3.UnitY, Unbounded);
        var axis = Vector3.Normalize(sum);
        var spread = 0f;
        foreach (var i in group)
            spread = MathF.Max(spread, Vector3.Distance(normals[i], axis));
        return (axis, spread);
    }

    private static (Vector3, Vector3, Vector3) Corners(Vector3[] positions, int[] indices, int first) =>
        (positions[indices[first]], positions[indices[first + 1]], positions[indices[first + 2]]);

    /// <summary>How far ahead along the axis the lowest corner of a triangle lies.</summary>
    private static float Nearest(Vector3[] positions, int[] indices, int first, Vector3 axis)
    {
        var (a, b, c) = Corners(positions, indices, first);
        return MathF.Min(Vector3.Dot(axis, a), MathF.Min(Vector3.Dot(axis, b), Vector3.Dot(axis, c)));
    }

    private static Cluster ClusterOf(
        Vector3[] positions,
        int[] indices,
        int[] triangles,
        List<int> members,
        int first,
        Vector3 axis,
        float spread
    )
    {
        var (min, max, nearest) = (new Vector3(float.MaxValue), new Vector3(float.MinValue), float.MaxValue);
        foreach (var i in members)
        {
            var (a, b, c) = Corners(positions, indices, triangles[i]);
            (min, max) = (
                Vector3.Min(min, Vector3.Min(a, Vector3.Min(b, c))),
                Vector3.Max(max, Vector3.Max(a, Vector3.Max(b, c)))
            );
            nearest = MathF.Min(nearest, Nearest(positions, indices, triangles[i], axis));
        }
        return new Cluster(first, members.Count * 3, axis, spread, nearest, (min + max) / 2f, Vector3.Distance(min, max) / 2f);
    }

    /// <param name="First">Its first index in the sorted mesh.</param>
    /// <param name="Nearest">How far ahead along the axis the lowest corner of its triangles lies.</param>
    private readonly record struct Cluster(
        int First,
        int Indices,
        Vector3 Axis,
        float Spread,
        float Nearest,
        Vector3 Center,
        float Radius
    );
}

/// <summary>Runs of a mesh's indices to send in one draw, each by its first index and its number of indices.</summary>
internal sealed class MeshRanges
{
    private int[] firsts = new int[16];
    private int[] lengths = new int[16];

    public int Count { get; private set; }

    /// <summary>How many indices the runs hold together.</summary>
    public int Indices { get; private set; }

    public ReadOnlySpan<int> Firsts => firsts.AsSpan(0, Count);
    public ReadOnlySpan<int> Lengths => lengths.AsSpan(0, Count);

    public void Clear() => (Count, Indices) = (0, 0);

    /// <summary>
    /// Adds a run, joined to the last one where it begins where that one ends or no more than so many indices after it. A run
    /// that begins before the last one ends (a far piece's copy, which lies after every piece, then a near piece) is a run
    /// of its own.
    /// </summary>
    public void Add(int first, int length, int gap = 0)
    {
        Indices += length;
        if (Count > 0 && firsts[Count - 1] + lengths[Count - 1] is var end && first >= end && first <= end + gap)
        {
            // The indices between them are sent too.
            Indices += first - (firsts[Count - 1] + lengths[Count - 1]);
            lengths[Count - 1] = first + length - firsts[Count - 1];
            return;
        }
        if (Count == firsts.Length)
        {
            Array.Resize(ref firsts, Count * 2);
            Array.Resize(ref lengths, Count * 2);
        }
        (firsts[Count], lengths[Count]) = (first, length);
        Count++;
    }
}
