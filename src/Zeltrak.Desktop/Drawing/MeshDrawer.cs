namespace Zeltrak.Desktop.Drawing;

/// <summary>Draws one mesh, rigid or skinned, with the program that the caller chose.</summary>
internal sealed unsafe class MeshDrawer(Gpu gpu)
{
    public const int RowsPerBone = 3;
    private const string BoneRowsName = "BoneRows";

    private readonly Vector4[] boneRows = new Vector4[SkinnedMeshRenderer.MostBones * RowsPerBone];

    /// <summary>The mesh or copy that <see cref="LampsOfPieces"/> chose for a renderer, from an eye, for its draw that follows.</summary>
    private (MeshRenderer? Renderer, Vector3 Eye, float Spread, Mesh? Mesh) chosen;

    /// <summary>
    /// What a renderer's program needs. On the software rasteriser a figure's corners are skinned once for each pose and
    /// kept (see <see cref="GpuPose"/>), and every program that draws it reads them; a graphics card skins them in each pass.
    /// </summary>
    public static Features FeaturesOf(MeshRenderer renderer) =>
        BoneCount(renderer) > 0 ? Features.Skinned | (Gl.IsSoftware ? Features.Posed : 0) : Features.None;

    /// <param name="lamps">
    /// The lamps of the shot, for a lit draw: a mesh cut into pieces gives each piece only the lamps that reach it, so that
    /// a large hall's pixels work out the few lamps near them rather than every lamp of the hall.
    /// </param>
    public void Draw(GpuProgram program, MeshRenderer renderer, bool twoSided, bool insideOut = false, LampPicker? lamps = null)
    {
        var bones = BoneCount(renderer);
        var mesh =
            chosen is ({ } known, var eye, var spread, { } copy)
            && known == renderer
            && (eye, spread) == (gpu.Eye, gpu.PixelSpread)
                ? copy
                : LowerDetail.For(renderer, gpu.Eye, gpu.PixelSpread);
        chosen = default;
        // A copy that has gathered a small thing into no triangle at all: the picture could not show it.
        if (mesh.TriangleCount == 0)
            return;
        if (bones > 0)
        {
            DrawFigure(program, (SkinnedMeshRenderer)renderer, mesh, bones, twoSided, insideOut, lamps);
            return;
        }
        var pose = renderer.Object.LocalToWorld;
        if (MeshPieces.Of(mesh) is { } pieces)
            // A mesh that no lamp reaches has a program without them, and none of its pieces can have any. On low, the
            // program's lamp loop is as long as the most lamps of a piece in view (see LampsOfPieces).
            pieces.Draw(
                this,
                program,
                pose,
                gpu.WorldToClip,
                twoSided,
                insideOut,
                lamps is { Picked: > 0 } ? lamps : null,
                gpu.Eye,
                gpu.PixelSpread
            );
        // What covers by its alpha blends its own triangles in their order where they overlap, so it keeps that order.
        else if (renderer.Material.Blending != Blending.Alpha && FacingSorted.For(mesh) is { } sorted)
            Draw(program, sorted, pose, twoSided, insideOut);
        else
            Draw(program, mesh, pose, twoSided, insideOut);
    }

    /// <summary>
    /// The features of a lit program for a rigid mesh drawn in pieces, with the lamps already picked for the whole of it: on
    /// low graphics, a loop as long as the most lamps that a piece in view has, rather than as the whole's, since a large
    /// mesh that many still lamps reach loops over all of them while most of its pieces carry theirs at their corners. Its
    /// pieces go one after another, and a program of each one's own length would switch programs between them, which is
    /// work for the driver's thread too: so they share the longest, and a piece with fewer lamps has the rest dark. The
    /// picker is left with the whole's pick, which the program is then sent.
    /// </summary>
    public Features LampsOfPieces(MeshRenderer renderer, Features features, LampPicker lamps)
    {
        if (!features.HasFlag(Features.Lamps) || !LampPicker.LoopsShorten || BoneCount(renderer) > 0)
            return features;
        // The draw that follows takes the same copy: one made on a worker thread meanwhile would have pieces of its own, or none.
        var mesh = LowerDetail.For(renderer, gpu.Eye, gpu.PixelSpread);
        chosen = (renderer, gpu.Eye, gpu.PixelSpread, mesh);
        if (MeshPieces.Of(mesh) is not { } pieces)
            return features;
        var most = pieces.MostLamps(renderer.Object.LocalToWorld, gpu.WorldToClip, lamps);
        lamps.PickFor(renderer.Bounds);
        // With no piece in view lit, the shortest loop serves, and every lamp sent to it is dark.
        return (features & ~LampPicker.LoopLengths) | LampPicker.LoopFor(Math.Max(most, 1));
    }

    /// <summary>Sends the clusters of a mesh's sorted copy that lie in view and may face the eye of the pass.</summary>
    private void Draw(GpuProgram program, MeshPieces.Piece sorted, in Matrix4x4 pose, bool twoSided, bool insideOut)
    {
        var runs = sorted.Groups.RunsFor(pose * gpu.WorldToClip, culled: !twoSided && !insideOut, pose);
        if (runs is { Count: 0 })
            return;
        Draw(program, sorted.Mesh, pose, twoSided, insideOut, runs);
    }

    /// <param name="ranges">The runs of the mesh's indices to send, or none for all of them.</param>
    /// <param name="pieces">The runs of corners of a mesh joined of pieces, each baked as its piece would be alone.</param>
    public void Draw(
        GpuProgram program,
        Mesh mesh,
        in Matrix4x4 pose,
        bool twoSided,
        bool insideOut = false,
        MeshRanges? ranges = null,
        ReadOnlySpan<GpuMesh.CornerSpan> pieces = default
    )
    {
        program.Set("Pose", pose);
        SetFaces(pose, twoSided, insideOut);
        if (program.Features.HasFlag(Features.Baked))
            gpu.HeldFor(mesh).Bake(mesh, pose, pieces);
        if (!twoSided && !insideOut && DrawFacing(program, mesh, pose, ranges))
            return;
        if (ranges is null)
            gpu.Draw(mesh);
        else
            gpu.Draw(mesh, ranges);
    }

    /// <summary>
    /// Sends only the triangles of the runs (or of the whole mesh) that may face the eye and lie in the view, listed for this draw (see
    /// <see cref="FacingTriangles"/>). False off low graphics, where the mesh keeps no planes, its program moves its corners,
    /// the draw goes onto the tape of the context beside, nothing would be left out or the frame's segment has no room: the
    /// runs are then sent as they are.
    /// </summary>
    private bool DrawFacing(GpuProgram program, Mesh mesh, in Matrix4x4 pose, MeshRanges? ranges)
    {
        var held = gpu.HeldFor(mesh);
        if (held.FacingOf(mesh) is not { } facing || !FacingTriangles.LeavesOut || program.MovesCorners || Gl.Taping is not null)
            return false;
        var toClip = pose * gpu.WorldToClip;
        var eye = FacingGroups.EyeOf(toClip);
        Span<Vector4> view = stackalloc Vector4[6];
        view = view[..FacingGroups.ViewPlanes(toClip, keepsNear: eye.W != 0f, view)];
        var (at, count) = ranges is null
            ? facing.Write([0], [mesh.Counts.Indices], eye, view)
            : facing.Write(ranges.Firsts, ranges.Lengths, eye, view);
        if (at < 0)
            return false;
        if (count == 0)
            return true;
        Gl.BindBuffer(Gl.IndexBuffer, StreamBuffer.Buffer);
        GpuMesh.DrawTriangles(mesh.Counts, [(int)(at / sizeof(int))], [count]);
        // The mesh's vertex array holds the buffer of its indices for its next draw.
        Gl.BindBuffer(Gl.IndexBuffer, held.IndexBuffer);
        return true;
    }

    /// <summary>
    /// Draws a figure from its corners as skinned in this pose, skinning them first if no pass has yet: the bones' rows are
    /// the pose, so a figure that has moved since is skinned again. A program that reads the corners' own places skins them
    /// itself. One that reads baked light (a figure on low graphics, see <see cref="LampPicker.PickFor(Renderer, Shot)"/>)
    /// reads the light of the lamps picked for it at the corners, worked out with the skinning, or alone when only the lamps
    /// have changed.
    /// </summary>
    private void DrawFigure(
        GpuProgram program,
        SkinnedMeshRenderer figure,
        Mesh mesh,
        int bones,
        bool twoSided,
        bool insideOut,
        LampPicker? lamps
    )
    {
        var rows = RowsOf(figure, bones);
        // The first bone tells whether the figure is mirrored.
        var first = figure.SkinMatrix(0);
        SetFaces(first, twoSided, insideOut);
        if (program.Uses(BoneRowsName))
        {
            program.Set(BoneRowsName, rows);
            gpu.Draw(mesh);
            return;
        }
        var pose = gpu.PoseOf(figure, mesh);
        var lit = lamps is not null && program.Features.HasFlag(Features.Baked);
        var held = gpu.HeldFor(mesh);
        pose.Pose(held, mesh, rows, lit, lit ? lamps!.PickedShines : default);
        pose.Draw(
            held,
            mesh,
            gpu.WorldToClip,
            culled: !twoSided,
            flipped: first.GetDeterminant() < 0f != insideOut,
            program.MovesCorners
        );
    }

    /// <summary>
    /// Starts posing a figure that this picture is about to draw, and lighting it as its draw will (see
    /// <see cref="DrawFigure"/>), on a helper thread while the drawing thread draws what comes before it. The eye and the
    /// spread of a pixel are the picture's (see <see cref="Gpu.ViewOf"/>), which may be listed before its scene is set.
    /// </summary>
    public void PoseAhead(SkinnedMeshRenderer figure, LampPicker lamps, Shot shot, Vector3 eye, float spread) =>
        StartPosing(figure, lamps, shot, eye, spread);

    /// <summary>Starts posing a figure that a light's depth is about to draw, unlit, as <see cref="DrawFigure"/> will.</summary>
    public void PoseAhead(SkinnedMeshRenderer figure) => StartPosing(figure, null, null, gpu.Eye, gpu.PixelSpread);

    /// <summary>Only the figure's own memory is written here, and none of the kept buffer, whose segment the frame before may still hold.</summary>
    private void StartPosing(SkinnedMeshRenderer figure, LampPicker? lamps, Shot? shot, Vector3 eye, float spread)
    {
        var bones = BoneCount(figure);
        if (bones == 0 || !Gl.IsSoftware)
            return;
        var mesh = LowerDetail.For(figure, eye, spread);
        var lit = lamps is not null && lamps.PickFor(figure, shot!).HasFlag(Features.Baked);
        gpu.PoseOf(figure, mesh).Ahead(mesh, RowsOf(figure, bones), lit, lit ? lamps!.PickedShines : default);
    }

    private static void SetFaces(in Matrix4x4 pose, bool twoSided, bool insideOut)
    {
        Gl.Switch(Gl.Culling, !twoSided);
        Gl.FrontFace(pose.GetDeterminant() < 0f != insideOut ? Gl.CounterClockwise : Gl.Clockwise);
    }

    private static int BoneCount(MeshRenderer renderer) =>
        renderer is SkinnedMeshRenderer { Mesh: { Weights.Length: > 0 } mesh } skin
            ? Math.Min(SkinnedMeshRenderer.MostBones, Math.Min(skin.Bones.Length, mesh.BindPoses.Length))
            : 0;

    /// <summary>The first three rows of each bone's skin matrix, as the shader reads them.</summary>
    private ReadOnlySpan<Vector4> RowsOf(SkinnedMeshRenderer skin, int bones)
    {
        for (var bone = 0; bone < bones; bone++)
        {
            var columns = Matrix4x4.Transpose(skin.SkinMatrix(bone));
            var first = bone * RowsPerBone;
            (boneRows[first], boneRows[first + 1], boneRows[first + 2]) = (columns.X, columns.Y, columns.Z);
        }
        return boneRows.AsSpan(0, bones * RowsPerBone);
    }
}
