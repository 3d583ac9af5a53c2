namespace Zeltrak.Desktop.Drawing;

/// <summary>
/// The plane of each triangle of a rigid mesh, kept with the mesh's indices when it is sent on low graphics to the software
/// rasteriser, or first drawn there (see <see cref="GpuMesh.FacingOf"/>), so that a draw that culls back faces sends only
/// the triangles that may face the eye of its pass, listed for that draw in the frame's segment of the kept buffer (see
/// <see cref="StreamBuffer"/>), as a figure's are (see <see cref="GpuPose"/>). The clusters of a still mesh (see
/// <see cref="FacingGroups"/>) are left out only when every triangle of theirs faces away, and a round's, a rock's or a
/// ground's cluster that the eye sees edge on holds some that face away, as does a prop sent whole: the card would cull them
/// anyway, but only after working out their corners and setting them up on the driver's thread. A triangle whose plane
/// passes within a centimetre of the eye (a hundredth of the mesh's own unit) is sent, so one seen edge on is settled by the
/// card as before, and the picture is the same. A triangle that lies wholly beyond one side of the view is left out too, by the
/// ball around it: a cluster that the view's edge crosses holds some, which the card would work out only to clip away, and
/// whose corners send all of the cluster's triangles down its slower way for clipped ones.
/// </summary>
internal sealed class FacingTriangles
{
    /// <summary>
    /// How far the eye must lie behind a triangle's plane for it to be left out, in the mesh's own units: metres for a mesh
    /// drawn at its own size.
    /// </summary>
    private const float Slack = 0.01f;

    /// <summary>For a flat view (the sun's), how far past the plane, as a cosine, the way toward its eye must point.</summary>
    private const float FlatSlack = 0.001f;

    /// <summary>Room for the list of the draw being made; drawing is done on one thread.</summary>
    private static int[] room = new int[1 << 12];

    /// <summary>Each triangle's unit normal and its offset, so that a point's height over the plane is a dot product.</summary>
    private Vector4[] planes = [];

    /// <summary>The middle of each triangle and how far its farthest corner lies from it.</summary>
    private Vector4[] balls = [];

    /// <summary>The mesh's indices as sent, which a mesh that lets its arrays go once sent would make again to be read.</summary>
    private int[] indices = [];

    /// <summary>Works out the planes of the mesh as it is about to be sent, in the room of those before where it fits.</summary>
    private void Take(Vector3[] positions, int[] sent)
    {
        indices = sent;
        if (planes.Length != sent.Length / 3)
            (planes, balls) = (new Vector4[sent.Length / 3], new Vector4[sent.Length / 3]);
        for (var i = 0; i < planes.Length; i++)
        {
            var (a, b, c) = (positions[sent[3 * i]], positions[sent[3 * i + 1]], positions[sent[3 * i + 2]]);
            var across = Vector3.Cross(b - a, c - a);
            var length = across.Length();
            // A triangle of no area faces no way, and is always sent.
            var normal = length > 0f && float.IsFinite(length) ? across / length : Vector3.Zero;
            planes[i] = new Vector4(normal, -Vector3.Dot(normal, a));
            var middle = (a + b + c) / 3f;
            var reach = MathF.Max(
                Vector3.Distance(middle, a),
                MathF.Max(Vector3.Distance(middle, b), Vector3.Distance(middle, c))
            );
            // One whose ball cannot be told is always sent.
            balls[i] = float.IsFinite(reach) ? new Vector4(middle, reach) : new Vector4(Vector3.Zero, float.PositiveInfinity);
        }
    }

    /// <summary>
    /// Whether meshes sent now keep their planes: on low graphics with the software rasteriser and the kept buffer, where
    /// every triangle sent costs the driver's thread. Figures list their own, from their skinned corners.
    /// </summary>
    public static bool Kept(Mesh mesh) =>
        Gl.IsSoftware
        && StreamBuffer.Allowed
        && Graphics.Quality == GraphicsQuality.Low
        && mesh.Counts is { Weights: 0, Indices: >= 3 };

    /// <summary>Whether draws leave out the triangles that face away (on by default; for tests that compare the two).</summary>
    public static bool LeavesOut { get; set; } = true;

    /// <summary>
    /// The planes of a mesh as it is about to be sent, or none where they are not kept; in the room of those that it had
    /// before, so that a mesh sent again as it changes (a blob shadow that fades) allocates nothing.
    /// </summary>
    public static FacingTriangles? Of(Mesh mesh, FacingTriangles? before)
    {
        if (!Kept(mesh))
            return null;
        var facing = before ?? new FacingTriangles();
        facing.Take(mesh.Positions, mesh.Indices);
        return facing;
    }

    /// <summary>
    /// Writes the indices of the runs' triangles that may face the eye (in the mesh's space: a point, or for a flat view the
    /// way toward it with a w of 0) and may lie in the view (within each of its planes, in the mesh's space with unit normals)
    /// into the frame's segment of the kept buffer, and gives where they lie and how many there are; an offset of -1 where
    /// nothing would be left out, or there is no room left in the segment, and the runs are sent as they are.
    /// </summary>
    public (nint At, int Count) Write(
        ReadOnlySpan<int> firsts,
        ReadOnlySpan<int> lengths,
        Vector4 eye,
        ReadOnlySpan<Vector4> view
    )
    {
        var total = 0;
        foreach (var length in lengths)
            total += length;
        if (room.Length < total)
            room = new int[Math.Max(total, 2 * room.Length)];
        var slack = eye.W == 0f ? FlatSlack : Slack;
        var (kept, away) = (0, 0);
        for (var run = 0; run < firsts.Length; run++)
        {
            var (first, end) = (firsts[run], Math.Min(firsts[run] + lengths[run], indices.Length));
            for (var i = first; i + 2 < end; i += 3)
            {
                if (Vector4.Dot(planes[i / 3], eye) < -slack)
                {
                    away += 3;
                    continue;
                }
                if (Beyond(balls[i / 3], view))
                    continue;
                (room[kept], room[kept + 1], room[kept + 2]) = (indices[i], indices[i + 1], indices[i + 2]);
                kept += 3;
            }
        }
        if (kept == total)
            return (-1, kept);
        var at = kept == 0 ? 0 : StreamBuffer.WriteIfRoom<int>(room.AsSpan(0, kept), sizeof(int));
        if (at >= 0)
        {
            DrawingCounts.FacingAwayLeftOut += away / 3;
            DrawingCounts.OutOfViewLeftOut += (total - kept - away) / 3;
        }
        return (at, kept);
    }

    /// <summary>Whether a ball lies wholly beyond one of the planes.</summary>
    private static bool Beyond(Vector4 ball, ReadOnlySpan<Vector4> view)
    {
        var middle = new Vector3(ball.X, ball.Y, ball.Z);
        foreach (var plane in view)
            if (Vector3.Dot(new Vector3(plane.X, plane.Y, plane.Z), middle) + plane.W < -ball.W)
                return true;
        return false;
    }
}
