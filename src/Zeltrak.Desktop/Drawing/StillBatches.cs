namespace Zeltrak.Desktop.Drawing;

/// <summary>
/// Small rigid meshes that stand still (the pieces of props that break, a table, a lamp's housing), joined into one mesh for
/// each cube of <see cref="MeshPieces.Side"/> metres and material, so that such a cube costs one draw instead of one for each
/// of them: every draw costs the rasteriser its setup, however few triangles it sends. The renderers of a batch are reached
/// by no more lamps between them than a draw may have, so each is lit by every lamp that would light it alone (a lamp adds
/// nothing beyond its range); those that more lamps reach, as props among street lamps are, share a batch only with those
/// reached by the very same lamps, so that each is lit by the nearest of them, as alone. A batch holds just the renderers
/// that are running and still in this frame: one that moves, is switched off, changes its mesh or material or is destroyed
/// is left out of its batch at once and drawn alone, and the batch is made again without it; one that has stood still in its
/// cube for a while joins again.
/// </summary>
internal sealed class StillBatches
{
    /// <summary>Frames for which a renderer stays in its cube, with its material, before it joins a batch.</summary>
    private const int FramesToJoin = 30;

    /// <summary>
    /// The most triangles of a mesh that joins: a batch is for the many small meshes whose draws cost more than their
    /// triangles, such as props and small merged scenery. A larger one is drawn alone, or in the pieces of it that are in view.
    /// </summary>
    private const int MostTriangles = 1000;

    /// <summary>The widest mesh that joins, in metres, so that a batch is drawn whole for little more than what is in view.</summary>
    private const float Widest = 3f * MeshPieces.Side;

    /// <summary>The lamps are told apart in a mask of this many bits.</summary>
    private const int MostLamps = 64;

    private const int FewestMembers = 2;

    private readonly Dictionary<MeshRenderer, Member> members = [];

    /// <summary>The batches of each cube and material, filled in turn.</summary>
    private readonly Dictionary<Key, List<Batch>> batches = [];
    private readonly List<PointLight> lamps = [];

    /// <summary>Where each of <see cref="lamps"/> stands in this frame and how far it reaches, read once for all renderers.</summary>
    private readonly List<(Vector3 Place, float Range)> reaches = [];
    private readonly Dictionary<PointLight, int> lampPlaces = [];
    private readonly List<MeshRenderer> gone = [];
    private readonly List<Key> emptied = [];
    private int gatheredAt = -1;
    private int shots;

    /// <summary>Forgets the renderers of a scene when another is loaded, so that nothing here keeps the old one alive.</summary>
    public StillBatches() => SceneLoader.Loaded += _ => Forget();

    /// <summary>Counts the shots, each of which checks the batches that it draws.</summary>
    public int Shot => shots;

    /// <summary>The bit of a lamp in <see cref="Batch.Lamps"/>, or -1.</summary>
    public int PlaceOf(PointLight lamp) => lampPlaces.GetValueOrDefault(lamp, -1);

    /// <summary>Starts a shot: a batch found changed in it is not drawn in it.</summary>
    public void StartShot()
    {
        shots++;
        if (gatheredAt != Time.FrameCount)
            Gather();
    }

    /// <summary>
    /// The batch that draws a renderer in this shot, or none when it is drawn alone: it has not joined one, its batch has
    /// changed since it was made, or the camera leaves out a layer of the batch or may hide some of it at a distance.
    /// </summary>
    public Batch? Of(MeshRenderer renderer, Camera camera, in Viewpoint view)
    {
        if (!members.TryGetValue(renderer, out var member) || member.Batch is not { } batch)
            return null;
        if (batch.CheckedIn != shots)
            (batch.CheckedIn, batch.IsIntact) = (shots, batch.StillAsMade() && SeesWhole(camera, view, batch));
        return batch.IsIntact ? batch : null;
    }

    /// <summary>
    /// Whether the camera draws every renderer of a batch that is in view: it sees all their layers, and a layer that it
    /// draws only so far is drawn that far beyond the whole batch.
    /// </summary>
    private static bool SeesWhole(Camera camera, in Viewpoint view, Batch batch)
    {
        var layers = batch.Layers;
        if ((layers & ~camera.Mask.Bits) != 0)
            return false;
        var bounds = batch.Mesh.Bounds;
        var distance = camera.LayerDistancesAreRadii
            ? Vector3.Distance(camera.Object.Position, bounds.Center)
            : view.DepthOf(bounds.Center);
        var farthest = distance + bounds.Size.Length() / 2f;
        for (var layer = 0; layer < camera.LayerDistances.Length; layer++)
            if ((layers >> layer & 1) != 0 && camera.LayerDistances[layer] > 0f && farthest > camera.LayerDistances[layer])
                return false;
        return true;
    }

    /// <summary>Whether a renderer may join a batch: a small rigid lit mesh that has stood still, drawn as a solid.</summary>
    public static bool Joins(Renderer renderer) =>
        renderer is MeshRenderer { Mesh: { HoldsArrays: true, IsDestroyed: false } mesh, Material: var material } meshRenderer
        && renderer.GetType() == typeof(MeshRenderer)
        && StillPictures.IsStill(meshRenderer)
        && mesh.TriangleCount is > 0 and <= MostTriangles
        && mesh.Counts.Weights == 0
        && material is { Blending: Blending.Opaque, OnTop: false, DrawsLate: false, IsDecal: false }
        && material.Shader == Shader.Lit
        && material.GetColor(Material.OutlineColorName).A <= 0f
        && renderer.Bounds.Size.Length() <= Widest
        && MeshPieces.Of(mesh) is null
        && LowerDetail.KeepsWhole(meshRenderer);

    /// <summary>Once a frame: finds what stands still, where and under which lamps, and makes again the batches that changed.</summary>
    private void Gather()
    {
        gatheredAt = Time.FrameCount;
        foreach (var cube in batches.Values)
        foreach (var batch in cube)
            batch.Start();
        var all = Renderer.All;
        // With more lamps than the mask tells apart, everything is drawn alone.
        if (ListLamps())
            for (var i = 0; i < all.Count; i++)
                if (Joins(all[i]))
                    Consider((MeshRenderer)all[i]);
        foreach (var (renderer, member) in members)
            if (member.SeenAt != gatheredAt)
                gone.Add(renderer);
        foreach (var renderer in gone)
            members.Remove(renderer);
        gone.Clear();
        foreach (var (key, cube) in batches)
        {
            for (var i = cube.Count - 1; i >= 0; i--)
                if (!cube[i].Finish(FewestMembers))
                    cube.RemoveAt(i);
            if (cube.Count == 0)
                emptied.Add(key);
        }
        foreach (var key in emptied)
            batches.Remove(key);
        emptied.Clear();
    }

    private void Forget()
    {
        foreach (var cube in batches.Values)
        foreach (var batch in cube)
            batch.Release();
        batches.Clear();
        members.Clear();
        lamps.Clear();
        reaches.Clear();
        lampPlaces.Clear();
        gatheredAt = -1;
    }

    /// <summary>Lists the lamps that shine; false when there are more than the mask holds.</summary>
    private bool ListLamps()
    {
        lamps.Clear();
        reaches.Clear();
        lampPlaces.Clear();
        var all = PointLight.All;
        for (var i = 0; i < all.Count; i++)
            if (all[i] is { Brightness: > 0f } lamp)
            {
                if (lamps.Count == MostLamps)
                    return false;
                lampPlaces[lamp] = lamps.Count;
                lamps.Add(lamp);
                reaches.Add((lamp.Object.Position, lamp.Range));
            }
        return true;
    }

    private void Consider(MeshRenderer renderer)
    {
        var key = KeyOf(renderer);
        if (!members.TryGetValue(renderer, out var member) || member.Key != key)
            members[renderer] = member = new Member(key, gatheredAt);
        (member.SeenAt, member.Batch) = (gatheredAt, null);
        if (gatheredAt - member.Since < FramesToJoin)
            return;
        var reach = ReachOf(renderer);
        if (!batches.TryGetValue(key, out var cube))
            batches[key] = cube = [];
        foreach (var batch in cube)
            if (batch.Takes(reach))
            {
                batch.Add(renderer, member, reach);
                return;
            }
        var opened = new Batch(renderer.Material, renderer.ReceivesShadows);
        opened.Add(renderer, member, reach);
        cube.Add(opened);
    }

    /// <summary>The lamps that reach a renderer, as bits of <see cref="lamps"/>.</summary>
    private ulong ReachOf(MeshRenderer renderer)
    {
        var bounds = renderer.Bounds;
        var reach = 0ul;
        // As LampPicker.Reaches tells it, from the places read once a frame rather than once for each renderer.
        for (var i = 0; i < reaches.Count; i++)
            if (reaches[i] is var (place, range) && Vector3.Distance(bounds.ClosestPoint(place), place) < range)
                reach |= 1ul << i;
        return reach;
    }

    private static Key KeyOf(MeshRenderer renderer)
    {
        var cube = renderer.Bounds.Center / MeshPieces.Side;
        return new Key(
            ((int)MathF.Floor(cube.X), (int)MathF.Floor(cube.Y), (int)MathF.Floor(cube.Z)),
            renderer.Material,
            renderer.ReceivesShadows
        );
    }

    internal readonly record struct Key((int X, int Y, int Z) Cube, Material Material, bool ReceivesShadows);

    internal sealed class Member(Key key, int since)
    {
        public readonly Key Key = key;
        public readonly int Since = since;
        public int SeenAt;
        public Batch? Batch;
    }

    /// <summary>One draw for the still renderers of a cube that share a material and lamps; its mesh is in world space.</summary>
    internal sealed class Batch(Material material, bool receivesShadows)
    {
        private readonly List<(MeshRenderer Renderer, Member Member)> joining = [];
        private (MeshRenderer Renderer, int Pose, Mesh Mesh, int Version)[] made = [];
        private long madeOf;
        private long joiningOf;

        /// <summary>Whether its triangles were sorted for low graphics (see <see cref="FacingGroups.Compacts"/>).</summary>
        private bool compact;

        public Material Material { get; } = material;
        public bool ReceivesShadows { get; } = receivesShadows;

        /// <summary>The lamps that reach its renderers, as bits of the lamps of this frame.</summary>
        public ulong Lamps { get; private set; }

        public Mesh Mesh { get; private set; } = new();

        /// <summary>Its triangles by the way they face, as its mesh holds them.</summary>
        public FacingGroups? Groups { get; private set; }

        /// <summary>The shot in which it was last checked, and whether it was found as it was made.</summary>
        public int CheckedIn;

        public bool IsIntact;

        /// <summary>The place of the item that draws it in the shot being listed, and the shot.</summary>
        public (int Shot, int Item) Listed = (-1, -1);

        public int MemberCount => made.Length;

        /// <summary>The layers of its renderers, as bits.</summary>
        public int Layers { get; private set; }

        /// <summary>
        /// Whether a renderer reached by these lamps may join it. Those of a batch are reached by no more lamps between them
        /// than a draw may have; or, for a renderer that more reach, by just the same lamps, so that the batch is given the
        /// nearest of them as each of its renderers would be alone.
        /// </summary>
        public bool Takes(ulong reach)
        {
            if (joining.Count == 0)
                return true;
            var crowded = BitOperations.PopCount(reach) > LampPicker.Allowed;
            return crowded ? reach == Lamps : BitOperations.PopCount(Lamps | reach) <= LampPicker.Allowed;
        }

        public void Start()
        {
            joining.Clear();
            (joiningOf, Lamps, Layers, CheckedIn) = (0, 0, 0, -1);
        }

        public void Add(MeshRenderer renderer, Member member, ulong reach)
        {
            joining.Add((renderer, member));
            Lamps |= reach;
            Layers |= 1 << renderer.Object.Layer;
            joiningOf += HashCode.Combine(renderer, renderer.Object.PoseVersion, renderer.Mesh, renderer.Mesh!.Version);
        }

        /// <summary>Makes its mesh again if its renderers have changed; false once it has none to draw.</summary>
        public bool Finish(int fewest)
        {
            if (joining.Count < fewest)
            {
                Release();
                return joining.Count > 0;
            }
            if (joining.Count != made.Length || joiningOf != madeOf || compact != FacingGroups.Compacts)
                Make();
            foreach (var (_, member) in joining)
                member.Batch = this;
            return true;
        }

        /// <summary>Whether every renderer in it still runs, stands where it stood and shows the mesh and material it showed.</summary>
        public bool StillAsMade()
        {
            foreach (var (renderer, pose, mesh, version) in made)
                if (
                    !renderer.IsRunning
                    || renderer.Material != Material
                    || renderer.Mesh != mesh
                    || mesh.Version != version
                    || renderer.Object.PoseVersion != pose
                )
                    return false;
            return true;
        }

        public void Release()
        {
            if (made.Length == 0)
                return;
            made = [];
            madeOf = 0;
            Mesh.Destroy();
            (Mesh, Groups) = (new Mesh(), null);
        }

        private void Make()
        {
            made = [.. joining.Select(entry => MadeOf(entry.Renderer))];
            madeOf = joiningOf;
            Mesh.Destroy();
            var parts = made.Select(entry => (entry.Mesh, entry.Renderer.Object.LocalToWorld)).ToArray();
            var cubes = compact = FacingGroups.Compacts;
            Mesh = Joined(parts, cubes, out var groups);
            Groups = groups;
            LowerDetail.CopyAhead(Mesh);
            // Only the card reads it; made again the same if anything else does.
            Mesh.LetGoOnceSent(() => Joined(parts, cubes, out _));
            DrawingCounts.StillBatchesMade++;
        }

        private static (MeshRenderer, int, Mesh, int) MadeOf(MeshRenderer renderer) =>
            (renderer, renderer.Object.PoseVersion, renderer.Mesh!, renderer.Mesh!.Version);
    }

    /// <summary>
    /// The meshes in world space: each corner placed and its normal turned as the lit shader would for the mesh alone, and the
    /// triangles of a mirrored one turned over, since the batch is drawn unmirrored; the triangles sorted by the way they face.
    /// </summary>
    private static Mesh Joined((Mesh Mesh, Matrix4x4 Pose)[] parts, bool compact, out FacingGroups groups)
    {
        var (vertices, indices) = (0, 0);
        bool normals = false,
            uvs = false,
            colors = false,
            glow = false,
            shine = false;
        foreach (var (mesh, _) in parts)
        {
            var counts = mesh.Counts;
            (vertices, indices) = (vertices + counts.Vertices, indices + counts.Indices);
            normals |= counts.Normals > 0;
            uvs |= counts.Uvs > 0;
            colors |= counts.Colors > 0;
            glow |= counts.Glow > 0;
            shine |= counts.Shine > 0;
        }
        var joined = new Joining(vertices, indices, normals, uvs, colors, glow, shine);
        foreach (var (mesh, pose) in parts)
            joined.Add(mesh, pose);
        return joined.ToMesh(compact, out groups);
    }

    private sealed class Joining(int vertices, int indices, bool normals, bool uvs, bool colors, bool glow, bool shine)
    {
        private readonly Vector3[] positions = new Vector3[vertices];
        private readonly Vector3[] normals = normals ? new Vector3[vertices] : [];
        private readonly Vector2[] uvs = uvs ? new Vector2[vertices] : [];
        private readonly Color[] colors = colors ? new Color[vertices] : [];
        private readonly float[] glow = glow ? new float[vertices] : [];
        private readonly float[] shine = shine ? new float[vertices] : [];
        private readonly int[] indices = new int[indices];
        private int vertex;
        private int index;

        public void Add(Mesh mesh, in Matrix4x4 pose)
        {
            var count = mesh.VertexCount;
            var squaredScale = PosedCorners.SquaredScale(pose);
            var (ownPositions, ownNormals) = (mesh.Positions, mesh.Normals);
            for (var i = 0; i < count; i++)
                positions[vertex + i] = Vector3.Transform(ownPositions[i], pose);
            if (normals.Length > 0)
                for (var i = 0; i < count; i++)
                {
                    var normal = ownNormals.Length > 0 ? ownNormals[i] : Vector3.UnitY;
                    normals[vertex + i] = PosedCorners.Normal(normal, pose, squaredScale);
                }
            Copy(mesh.Uvs, uvs, Vector2.Zero);
            Copy(mesh.Colors, colors, Color.White);
            Copy(mesh.Glow, glow, 0f);
            Copy(mesh.Shine, shine, 0f);
            var ownIndices = mesh.Indices;
            var mirrored = pose.GetDeterminant() < 0f;
            for (var i = 0; i < ownIndices.Length; i += 3)
            {
                indices[index++] = vertex + ownIndices[i];
                indices[index++] = vertex + ownIndices[mirrored ? i + 2 : i + 1];
                indices[index++] = vertex + ownIndices[mirrored ? i + 1 : i + 2];
            }
            vertex += count;

            void Copy<T>(T[] from, T[] into, T missing)
            {
                if (into.Length == 0)
                    return;
                if (from.Length >= count)
                    Array.Copy(from, 0, into, vertex, count);
                else
                    Array.Fill(into, missing, vertex, count);
            }
        }

        public Mesh ToMesh(bool compact, out FacingGroups groups)
        {
            var triangles = new int[indices.Length / 3];
            for (var i = 0; i < triangles.Length; i++)
                triangles[i] = i * 3;
            groups = FacingGroups.Sort(positions, indices, triangles, compact, out var sorted);
            var sortedIndices = new int[indices.Length];
            for (var i = 0; i < sorted.Length; i++)
                indices.AsSpan(sorted[i], 3).CopyTo(sortedIndices.AsSpan(i * 3));
            // On low the corners are numbered in the order of the sorted triangles, as a piece of merged scenery's are:
            // the driver works out the corners of the span that a run's indices reach, so a run of clusters that face
            // the eye then reaches only their own corners, not those of the members' other sides between them.
            var order = compact ? FirstUses(sortedIndices, positions.Length) : null;
            return new()
            {
                AssetName = "Still batch",
                Positions = InOrder(positions, order),
                Normals = InOrder(normals, order),
                Uvs = InOrder(uvs, order),
                Colors = InOrder(colors, order),
                Glow = InOrder(glow, order),
                Shine = InOrder(shine, order),
                Indices = sortedIndices,
            };
        }

        /// <summary>
        /// Numbers the corners anew in the order in which the indices first use them, changing the indices to match; gives
        /// for each new number the old one.
        /// </summary>
        private static int[] FirstUses(int[] indices, int vertices)
        {
            var renumbered = new int[vertices];
            Array.Fill(renumbered, -1);
            var order = new int[vertices];
            var count = 0;
            for (var i = 0; i < indices.Length; i++)
            {
                var old = indices[i];
                if (renumbered[old] < 0)
                    (renumbered[old], order[count]) = (count++, old);
                indices[i] = renumbered[old];
            }
            // Corners that no triangle uses keep a place after the rest.
            for (var old = 0; old < vertices; old++)
                if (renumbered[old] < 0)
                    (renumbered[old], order[count]) = (count++, old);
            return order;
        }

        private static T[] InOrder<T>(T[] values, int[]? order)
        {
            if (order is null || values.Length == 0)
                return values;
            var ordered = new T[values.Length];
            for (var i = 0; i < order.Length; i++)
                ordered[i] = values[order[i]];
            return ordered;
        }
    }
}
