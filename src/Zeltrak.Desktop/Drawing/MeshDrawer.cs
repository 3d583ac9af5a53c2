namespace Zeltrak.Desktop.Drawing;

/// <summary>Draws one mesh, rigid or skinned, with the program that the caller chose.</summary>
internal sealed unsafe class MeshDrawer(Gpu gpu)
{
    private const int RowsPerBone = 3;

    private readonly Vector4[] boneRows = new Vector4[SkinnedMeshRenderer.MostBones * RowsPerBone];

    public static Features FeaturesOf(MeshRenderer renderer) => BoneCount(renderer) > 0 ? Features.Skinned : Features.None;

    /// <param name="lamps">
    /// The lamps of the shot, for a lit draw: a mesh cut into pieces gives each piece only the lamps that reach it, so that
    /// a large hall's pixels work out the few lamps near them rather than every lamp of the hall.
    /// </param>
    public void Draw(GpuProgram program, MeshRenderer renderer, bool twoSided, bool insideOut = false, LampPicker? lamps = null)
    {
        var bones = BoneCount(renderer);
        var pose = bones > 0 ? SendBones(program, (SkinnedMeshRenderer)renderer, bones) : renderer.Object.LocalToWorld;
        var mesh = LowerDetail.For(renderer, gpu.Eye, gpu.PixelSpread);
        if (bones == 0 && MeshPieces.Of(mesh) is { } pieces)
            // A mesh that no lamp reaches has a program without them, and none of its pieces can have any.
            pieces.Draw(this, program, pose, gpu.WorldToClip, twoSided, insideOut, lamps is { Picked: > 0 } ? lamps : null);
        else
            Draw(program, mesh, pose, twoSided, insideOut);
    }

    public void Draw(GpuProgram program, Mesh mesh, in Matrix4x4 pose, bool twoSided, bool insideOut = false)
    {
        program.Set("Pose", pose);
        Gl.Switch(Gl.Culling, !twoSided);
        Gl.FrontFace(pose.GetDeterminant() < 0f != insideOut ? Gl.CounterClockwise : Gl.Clockwise);
        gpu.Draw(mesh);
    }

    private static int BoneCount(MeshRenderer renderer) =>
        renderer is SkinnedMeshRenderer { Mesh: { Weights.Length: > 0 } mesh } skin
            ? Math.Min(SkinnedMeshRenderer.MostBones, Math.Min(skin.Bones.Length, mesh.BindPoses.Length))
            : 0;

    /// <summary>Returns the first bone's matrix, which tells whether the figure is mirrored.</summary>
    private Matrix4x4 SendBones(GpuProgram program, SkinnedMeshRenderer skin, int bones)
    {
        for (var bone = 0; bone < bones; bone++)
        {
            var columns = Matrix4x4.Transpose(skin.SkinMatrix(bone));
            var first = bone * RowsPerBone;
            (boneRows[first], boneRows[first + 1], boneRows[first + 2]) = (columns.X, columns.Y, columns.Z);
        }
        program.Set("BoneRows", boneRows.AsSpan(0, bones * RowsPerBone));
        return skin.SkinMatrix(0);
    }
}
