namespace Zeltrak.Desktop.Drawing;

/// <summary>
/// A figure's corners skinned into the world in one pose, kept on the card so that every pass that draws the figure in that
/// pose (the shadow maps, the view, an inset, an outline, a heat camera) reads them rather than skinning them again: a
/// software rasteriser works out the corners on the drawing thread, once for each pass, while skinning them here once costs
/// less than one such pass. The pose is told by the bones' rows themselves, so a figure that has moved since, between two
/// passes or two frames, is skinned again.
/// </summary>
internal sealed unsafe class GpuPose : IDisposable
{
    /// <summary>
    /// Corners worked out as one piece, at most: a figure of more (one near the eye) is shared out among the helpers, so
    /// that the drawing thread, which soon needs it, waits for a share of the work rather than the whole.
    /// </summary>
    private const int PieceCorners = 1024;

    private const int MostPieces = 4;

    /// <summary>How far, in metres, the eye must lie behind a triangle's plane for the triangle to be left out.</summary>
    private const float Slack = 0.01f;

    /// <summary>For a flat view, how far past a triangle's plane (the cosine) the way toward the eye must point.</summary>
    private const float FlatSlack = 0.001f;

    private readonly int vertexArray = Gl.New(Gl.GenVertexArrays);
    private readonly int corners = Gl.New(Gl.GenBuffers);
    private readonly Vector4[] rows = new Vector4[SkinnedMeshRenderer.MostBones * MeshDrawer.RowsPerBone];
    private int rowCount = -1;
    private Mesh? mesh;

    /// <summary>The version of the mesh that the corners are worked out for.</summary>
    private int meshVersion = -1;

    /// <summary>The lamps whose light the corners carry, or a count of -1 when they carry none in this pose.</summary>
    private readonly LampPicker.Shine[] litBy = new LampPicker.Shine[LampPicker.MostLamps];
    private int litCount = -1;

    /// <summary>The indices of the triangles that a draw sends, gathered here before they are written out.</summary>
    private static int[] facingRoom = [];

    /// <summary>The corners as worked out, on whichever thread, to be sent when the figure is drawn.</summary>
    private Corner[] worked = [];
    private int cornerCount;

    /// <summary>The pieces into which the work of a pose is cut, each a run of the corners.</summary>
    private readonly Piece[] pieces;
    private int pieceCount;

    public GpuPose()
    {
        pieces = new Piece[MostPieces];
        for (var i = 0; i < MostPieces; i++)
            pieces[i] = new(this);
    }

    /// <summary>
    /// The mesh's arrays as the work reads them, taken on the drawing thread: a mesh that the card alone reads lets its
    /// arrays go once sent, and makes them again when they are read.
    /// </summary>
    private (Vector3[] Positions, Vector3[] Normals, BoneWeights[] Weights) arrays = ([], [], []);
    private bool unsent;

    /// <summary>The mesh whose arrays the vertex array reads, as sent in <see cref="sharedVersion"/>.</summary>
    private Mesh? shared;
    private int sharedVersion = -1;

    /// <summary>
    /// Where the corners were last sent: this pose's own buffer, or a slice of the kept buffer written at that turn of that
    /// generation, which other cameras of the same frame draw from and the next segment's frame writes again.
    /// </summary>
    private (int Buffer, int Generation, long Turn, nint Offset) sentTo;

    /// <summary>Whether the corners are those of this mesh, in its present version, skinned by these rows.</summary>
    public bool Holds(Mesh mesh, ReadOnlySpan<Vector4> rows) =>
        ReferenceEquals(this.mesh, mesh)
        && meshVersion == mesh.Version
        && rows.SequenceEqual(this.rows.AsSpan(0, Math.Max(rowCount, 0)));

    /// <summary>
    /// Whether the corners carry the light of just these lamps, as they are now, in any order: two pictures of a frame rank
    /// the same lamps from their own eyes.
    /// </summary>
    public bool IsLitBy(ReadOnlySpan<LampPicker.Shine> lamps)
    {
        if (litCount != lamps.Length)
            return false;
        foreach (ref readonly var lamp in lamps)
            if (!litBy.AsSpan(0, litCount).Contains(lamp))
                return false;
        return true;
    }

    /// <summary>
    /// Starts working out the corners of a figure that a picture is about to draw, on a helper thread, while the drawing
    /// thread draws the rest: as <see cref="Pose"/> would, which then only waits for them, if need be, and sends them.
    /// </summary>
    public void Ahead(Mesh mesh, ReadOnlySpan<Vector4> rows, bool lit, ReadOnlySpan<LampPicker.Shine> lamps)
    {
        if (Take(mesh, rows, lit, lamps))
            foreach (var piece in pieces.AsSpan(0, pieceCount))
                SideBySide.Hand(piece);
    }

    /// <summary>
    /// Makes the corners on the card those of the mesh skinned by the bones' rows (three for each bone, as the shader reads
    /// them), with the mesh's own arrays for the rest; and, when <paramref name="lit"/>, carrying the light of these lamps
    /// at each corner, as the lit shader's lamp loop would work it out there (see <see cref="StillLamps.At"/>). They are
    /// worked out again when the pose has changed, or the lamps of a lit draw have (a lamp moved, switched or failing, or a
    /// pass that picks others).
    /// </summary>
    public void Pose(GpuMesh held, Mesh mesh, ReadOnlySpan<Vector4> rows, bool lit, ReadOnlySpan<LampPicker.Shine> lamps)
    {
        Take(mesh, rows, lit, lamps);
        if (!unsent && (sentTo.Buffer == corners || StreamBuffer.Holds(sentTo.Generation, sentTo.Turn)))
            return;
        // The last pieces handed over are the likeliest to be still untaken, and done here meanwhile.
        if (unsent)
            for (var i = pieceCount - 1; i >= 0; i--)
                SideBySide.Finish(pieces[i]);
        unsent = false;
        arrays = ([], [], []);
        var at = StreamBuffer.Write<Corner>(worked.AsSpan(0, cornerCount), sizeof(Corner));
        var into = at < 0 ? corners : StreamBuffer.Buffer;
        if (at < 0)
        {
            Gl.BindVertexArray(0);
            Gl.Upload<Corner>(Gl.VertexBuffer, corners, worked.AsSpan(0, cornerCount), Gl.StreamDraw);
            at = 0;
        }
        sentTo = (into, StreamBuffer.Generation, StreamBuffer.Turns, at);
        held.Bind(mesh);
        if (!ReferenceEquals(shared, mesh) || sharedVersion != held.Version)
        {
            held.ShareWith(vertexArray);
            (shared, sharedVersion) = (mesh, held.Version);
        }
        // The place and normal of each corner, and its light where a program reads it, from where they were sent.
        Gl.BindVertexArray(vertexArray);
        Gl.BindBuffer(Gl.VertexBuffer, into);
        Gl.VertexAttribPointer((int)VertexInput.Position, 3, Gl.Float, 0, sizeof(Corner), at);
        Gl.VertexAttribPointer((int)VertexInput.Normal, 3, Gl.Float, 0, sizeof(Corner), at + sizeof(Vector3));
        Gl.VertexAttribPointer((int)VertexInput.Baked, 3, Gl.Float, 0, sizeof(Corner), at + 2 * sizeof(Vector3));
        Gl.EnableVertexAttribArray((int)VertexInput.Position);
        Gl.EnableVertexAttribArray((int)VertexInput.Normal);
        Gl.EnableVertexAttribArray((int)VertexInput.Baked);
    }

    /// <summary>
    /// Takes these as the corners to work out, unless they already are: the work in hand for others, if any, is taken back
    /// or waited for first.
    /// </summary>
    private bool Take(Mesh mesh, ReadOnlySpan<Vector4> rows, bool lit, ReadOnlySpan<LampPicker.Shine> lamps)
    {
        if (Holds(mesh, rows) && (!lit || IsLitBy(lamps)))
            return false;
        WithdrawAll();
        rows.CopyTo(this.rows);
        (rowCount, this.mesh, meshVersion) = (rows.Length, mesh, mesh.Version);
        lamps.CopyTo(litBy);
        litCount = lit ? lamps.Length : -1;
        cornerCount = mesh.VertexCount;
        if (worked.Length < cornerCount)
            worked = new Corner[cornerCount];
        arrays = (mesh.Positions, mesh.Normals, mesh.Weights);
        unsent = true;
        pieceCount = Math.Clamp((cornerCount + PieceCorners - 1) / PieceCorners, 1, MostPieces);
        for (var i = 0; i < pieceCount; i++)
        {
            (pieces[i].First, pieces[i].End) = (cornerCount * i / pieceCount, cornerCount * (i + 1) / pieceCount);
            SideBySide.Owe(pieces[i]);
        }
        DrawingCounts.FiguresSkinned++;
        if (lit)
            DrawingCounts.FiguresLit++;
        return true;
    }

    /// <summary>Skins a run of the corners and, when asked, lights them.</summary>
    private void Work(int first, int end)
    {
        var into = worked.AsSpan(first, end - first);
        SkinInto(into, first, arrays, rows.AsSpan(0, rowCount));
        if (litCount < 0)
            return;
        var lamps = litBy.AsSpan(0, litCount);
        for (var i = 0; i < into.Length; i++)
            into[i].Light = StillLamps.At(into[i].Place, Vector3.Normalize(into[i].Normal), lamps);
    }

    /// <summary>Takes back the pieces of the work in hand that no helper has taken yet, and waits for the others.</summary>
    private void WithdrawAll()
    {
        foreach (var piece in pieces.AsSpan(0, pieceCount))
            SideBySide.Withdraw(piece);
    }

    /// <summary>
    /// Draws the triangles of the mesh from the skinned corners. When back faces are culled (<paramref name="culled"/>),
    /// only the triangles that may face the eye of the view (given by <paramref name="worldToClip"/>) are sent, as a list of
    /// their indices written for this draw: the card would cull the others anyway, after working out their corners and
    /// setting them up, and a figure faces away from any eye with about half of its triangles. <paramref name="flipped"/>
    /// tells that the draw keeps the triangles that face away (a mirrored figure, or one drawn inside out). Those that lie
    /// wholly beyond one side of the view are left out too, unless the program <paramref name="movesCorners"/> (an outline,
    /// which pushes them out on screen and may so bring one that lies just beyond the view into it).
    /// </summary>
    public void Draw(GpuMesh held, Mesh mesh, in Matrix4x4 worldToClip, bool culled, bool flipped, bool movesCorners)
    {
        Gl.BindVertexArray(vertexArray);
        if (culled && Facing(mesh.Indices, worldToClip, flipped, inViewOnly: !movesCorners) is var (at, count) && at >= 0)
        {
            if (count == 0)
                return;
            Gl.BindBuffer(Gl.IndexBuffer, StreamBuffer.Buffer);
            GpuMesh.DrawTriangles(mesh.Counts, [(int)(at / sizeof(int))], [count]);
            return;
        }
        Gl.BindBuffer(Gl.IndexBuffer, held.IndexBuffer);
        GpuMesh.DrawTriangles(mesh.Counts);
    }

    /// <summary>
    /// Writes the indices of the triangles that may face the eye of the view and may lie in it into the frame's segment of
    /// the kept buffer, and gives where they lie and how many there are; an offset of -1 where there is no such buffer or no
    /// room left in the segment, or nothing would be left out. A triangle is left out only when the eye lies plainly behind
    /// its plane, so that one seen edge on, which the card may settle either way, is sent, or, <paramref name="inViewOnly"/>,
    /// when its corners all lie beyond one side of the view, where the card would clip it away.
    /// </summary>
    private (nint At, int Count) Facing(int[] indices, in Matrix4x4 worldToClip, bool flipped, bool inViewOnly)
    {
        if (!StreamBuffer.Allowed)
            return (-1, indices.Length);
        if (facingRoom.Length < indices.Length)
            facingRoom = new int[indices.Length];
        // The eye: a point, or for a flat view the way toward it with a w of 0.
        var eye = FacingGroups.EyeOf(worldToClip);
        Span<Vector4> view = stackalloc Vector4[6];
        view = inViewOnly ? view[..FacingGroups.ViewPlanes(worldToClip, keepsNear: eye.W != 0f, view)] : [];
        var corners = worked.AsSpan(0, cornerCount);
        var (place, far, sign) = (new Vector3(eye.X, eye.Y, eye.Z), eye.W, flipped ? -1f : 1f);
        // For a point, how far behind the plane it must lie; for a way, how far (as a cosine) past the plane it must point.
        var slack = far == 0f ? FlatSlack : Slack;
        var (kept, outside) = (0, 0);
        for (var i = 0; i + 2 < indices.Length; i += 3)
        {
            var (a, b, c) = (indices[i], indices[i + 1], indices[i + 2]);
            var first = corners[a].Place;
            var across = Vector3.Cross(corners[b].Place - first, corners[c].Place - first);
            var height = sign * Vector3.Dot(across, place - far * first);
            if (height < 0f && height * height > slack * slack * across.LengthSquared())
                continue;
            if (Beyond(first, corners[b].Place, corners[c].Place, view))
            {
                outside += 3;
                continue;
            }
            (facingRoom[kept], facingRoom[kept + 1], facingRoom[kept + 2]) = (a, b, c);
            kept += 3;
        }
        if (kept == indices.Length)
            return (-1, kept);
        // The corners lie in the frame's segment, which only covers the draws queued while it is written: the list goes into
        // the same segment or not at all, never into the next one, whose fence would not cover the draw of these corners.
        var at = kept == 0 ? 0 : StreamBuffer.WriteIfRoom<int>(facingRoom.AsSpan(0, kept), sizeof(int));
        if (at >= 0)
        {
            DrawingCounts.TrianglesLeftOut += (indices.Length - kept) / 3;
            DrawingCounts.OutOfViewLeftOut += outside / 3;
        }
        return (at, kept);
    }

    /// <summary>Whether three corners all lie beyond one of the planes.</summary>
    private static bool Beyond(Vector3 a, Vector3 b, Vector3 c, ReadOnlySpan<Vector4> view)
    {
        foreach (var plane in view)
        {
            var normal = new Vector3(plane.X, plane.Y, plane.Z);
            if (
                Vector3.Dot(normal, a) + plane.W < 0f
                && Vector3.Dot(normal, b) + plane.W < 0f
                && Vector3.Dot(normal, c) + plane.W < 0f
            )
                return true;
        }
        return false;
    }

    public void Dispose()
    {
        WithdrawAll();
        Gl.Free(Gl.DeleteVertexArrays, vertexArray);
        Gl.Free(Gl.DeleteBuffers, corners);
    }

    /// <summary>
    /// Each corner carried by the blend of its bones, as surface.glsl skins it: a corner without a normal has the shader's
    /// default one, and one without weights follows the first bone.
    /// </summary>
    private static void SkinInto(
        Span<Corner> into,
        int first,
        (Vector3[] Positions, Vector3[] Normals, BoneWeights[] Weights) mesh,
        ReadOnlySpan<Vector4> rows
    )
    {
        var (positions, normals, weights) = mesh;
        for (var i = 0; i < into.Length; i++)
        {
            var corner = first + i;
            var (bones, shares) = corner < weights.Length ? (weights[corner], weights[corner].Shares) : (default, Vector4.UnitW);
            var (a, b, c, d) = (bones.Bone0 * 3, bones.Bone1 * 3, bones.Bone2 * 3, bones.Bone3 * 3);
            var x = Blend(Row(rows, a), Row(rows, b), Row(rows, c), Row(rows, d), shares);
            var y = Blend(Row(rows, a + 1), Row(rows, b + 1), Row(rows, c + 1), Row(rows, d + 1), shares);
            var z = Blend(Row(rows, a + 2), Row(rows, b + 2), Row(rows, c + 2), Row(rows, d + 2), shares);
            var place = new Vector4(positions[corner], 1f);
            var normal = new Vector4(corner < normals.Length ? normals[corner] : Vector3.UnitY, 0f);
            into[i].Place = new(Dot(place, x), Dot(place, y), Dot(place, z));
            into[i].Normal = new(Dot(normal, x), Dot(normal, y), Dot(normal, z));
        }
    }

    /// <summary>A weight on a bone beyond those that the figure has counts for nothing.</summary>
    private static Vector4 Row(ReadOnlySpan<Vector4> rows, int at) => at < rows.Length ? rows[at] : default;

    // Each product added in one rounding, in the order that gives the corners that the shader's own skinning gives.
    private static Vector4 Blend(Vector4 a, Vector4 b, Vector4 c, Vector4 d, Vector4 shares) =>
        Vector4.FusedMultiplyAdd(
            d,
            new(shares.W),
            Vector4.FusedMultiplyAdd(c, new(shares.Z), Vector4.FusedMultiplyAdd(b, new(shares.Y), a * shares.X))
        );

    private static float Dot(Vector4 a, Vector4 b) =>
        MathF.FusedMultiplyAdd(a.X, b.X, MathF.FusedMultiplyAdd(a.Y, b.Y, MathF.FusedMultiplyAdd(a.Z, b.Z, a.W * b.W)));

    /// <summary>
    /// The poses kept for one figure: three, since the passes of a frame may draw it from its mesh (the screen's shadow map),
    /// from the copy that its size in the view asks for, and from a coarser one (the shadow map of a small picture), and each
    /// would otherwise skin it again.
    /// </summary>
    public sealed class Kept : IDisposable
    {
        private readonly GpuPose[] kept = [new(), new(), new()];
        private readonly int[] lastUsed = new int[3];
        private int uses;

        /// <summary>The pose kept of this mesh, or else the one used least lately, to be skinned anew.</summary>
        public GpuPose For(Mesh mesh)
        {
            var found = 0;
            for (var i = 0; i < kept.Length; i++)
                if (ReferenceEquals(kept[i].mesh, mesh))
                {
                    found = i;
                    break;
                }
                else if (lastUsed[i] < lastUsed[found])
                    found = i;
            lastUsed[found] = ++uses;
            return kept[found];
        }

        public void Dispose()
        {
            foreach (var pose in kept)
                pose.Dispose();
        }
    }

    /// <summary>A run of a pose's corners, worked out on whichever thread takes it.</summary>
    private sealed class Piece(GpuPose pose) : SideBySide.Work
    {
        public int First;
        public int End;

        protected internal override void Do() => pose.Work(First, End);
    }

    /// <summary>A skinned corner as the vertex arrays read it, with the light of its lamps where it carries them.</summary>
    private struct Corner
    {
        public Vector3 Place;
        public Vector3 Normal;
        public Vector3 Light;
    }
}
