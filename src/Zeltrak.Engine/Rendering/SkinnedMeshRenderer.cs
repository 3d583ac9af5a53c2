namespace Zeltrak.Engine.Rendering;

/// <summary>Shows a mesh bent by bones. Only the bones place it; its own object's pose plays no part.</summary>
public sealed class SkinnedMeshRenderer : MeshRenderer
{
    public const int MostBones = 64;

    /// <summary>The objects that the mesh's weights and bind poses refer to, in their order.</summary>
    public SceneObject[] Bones = [];

    /// <summary>How far the skin reaches beyond the bones, in metres at scale 1.</summary>
    public float Reach = 0.6f;

    public override int FramesStill => 0;

    public override Bounds Bounds
    {
        get
        {
            if (Bones.Length == 0)
                return base.Bounds;
            var (min, max) = (Bones[0].Position, Bones[0].Position);
            foreach (var bone in Bones)
                (min, max) = (Vector3.Min(min, bone.Position), Vector3.Max(max, bone.Position));
            return Bounds.Between(min, max).Grown(Reach * Bones[0].LocalToWorld.Y.Length());
        }
    }

    /// <summary>
    /// What the skin takes on a camera's screen as the bones pose it now, in pixels: the box round its bent vertices, past the
    /// screen's edges as far as it reaches; none when one of them is behind the camera. Bent once a frame for each camera.
    /// </summary>
    public Maths.Rect? ScreenArea(Camera camera)
    {
        if (Mesh is not { } mesh || Bones.Length == 0 || mesh.BindPoses.Length < Bones.Length)
            return null;
        // A camera moved within the frame, as one that tries places for a view, sees it elsewhere than it was bent for.
        var lens = (camera.Object.Position, camera.Object.Rotation, camera.ShownFieldOfView, camera.PixelRect);
        if (seen is { } last && last.Frame == Time.FrameCount && last.Camera == camera && last.Mesh == mesh && last.Lens == lens)
            return last.Area;
        if (skin is not { } known || known.Mesh != mesh || known.Version != mesh.Version)
            skin = known = (mesh, mesh.Version, [.. mesh.Positions], [.. mesh.Weights]);
        Span<Matrix4x4> bent = stackalloc Matrix4x4[Bones.Length];
        for (var bone = 0; bone < Bones.Length; bone++)
            bent[bone] = SkinMatrix(bone);
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        Maths.Rect? area = null;
        var behind = false;
        // The camera's place and lens are read once for every vertex.
        var (view, pixels) = (camera.View, camera.PixelRect);
        for (var i = 0; i < known.Weights.Length && i < known.Positions.Length && !behind; i++)
        {
            var at = Camera.ViewportToScreen(view.WorldToViewport(Bent(known.Weights[i], known.Positions[i], bent)), pixels);
            behind = at.Z <= 0f;
            (min, max) = (Vector2.Min(min, at.XY), Vector2.Max(max, at.XY));
        }
        if (!behind && min.X <= max.X)
            area = Maths.Rect.Between(min, max);
        seen = (Time.FrameCount, camera, mesh, lens, area);
        return area;
    }

    /// <summary>
    /// Where the skin's vertices stand in the world as the bones pose it now, every <paramref name="step"/>th of them, put in
    /// the list given, emptied first: a camera that frames the figure measures it through lenses that it has yet to take.
    /// </summary>
    public List<Vector3> PosedPoints(List<Vector3> points, int step = 1)
    {
        points.Clear();
        if (Mesh is not { } mesh || Bones.Length == 0 || mesh.BindPoses.Length < Bones.Length)
            return points;
        if (skin is not { } known || known.Mesh != mesh || known.Version != mesh.Version)
            skin = known = (mesh, mesh.Version, [.. mesh.Positions], [.. mesh.Weights]);
        var bent = new Matrix4x4[Bones.Length];
        for (var bone = 0; bone < Bones.Length; bone++)
            bent[bone] = SkinMatrix(bone);
        for (var i = 0; i < known.Weights.Length && i < known.Positions.Length; i += Math.Max(1, step))
            points.Add(Bent(known.Weights[i], known.Positions[i], bent));
        return points;
    }

    /// <summary>Each bone's share of a vertex as that bone moves it: the same point as the blend of their matrices, for less.</summary>
    private static Vector3 Bent(BoneWeights weights, Vector3 position, ReadOnlySpan<Matrix4x4> bent)
    {
        var at = Vector3.Zero;
        for (var slot = 0; slot < 4; slot++)
            if (weights.Shares[slot] > 0f && weights.BoneAt(slot) < bent.Length)
                at += Vector3.Transform(position, bent[weights.BoneAt(slot)]) * weights.Shares[slot];
        return at;
    }

    /// <summary>The mesh's vertices as last read, kept so that reading them each frame makes nothing again.</summary>
    private (Mesh Mesh, int Version, Vector3[] Positions, BoneWeights[] Weights)? skin;

    private (int Frame, Camera Camera, Mesh Mesh, (Vector3, Quaternion, float, Maths.Rect) Lens, Maths.Rect? Area)? seen;

    /// <summary>Takes the bones' present pose as the one in which the mesh was modelled.</summary>
    public void Bind()
    {
        if (Mesh is not null)
            Mesh.BindPoses = Array.ConvertAll(Bones, bone => Object.LocalToWorld * bone.WorldToLocal);
    }

    /// <summary>The matrix that carries a vertex of the mesh into the world along with one bone.</summary>
    public Matrix4x4 SkinMatrix(int bone) => Mesh!.BindPoses[bone] * Bones[bone].LocalToWorld;

    /// <summary>A rigid mesh of the present pose, in this object's space.</summary>
    public Mesh Bake()
    {
        var baked = Mesh!.Copy();
        var toLocal = Object.WorldToLocal;
        var skin = Enumerable.Range(0, Bones.Length).Select(bone => SkinMatrix(bone) * toLocal).ToArray();
        for (var i = 0; i < baked.Weights.Length; i++)
        {
            var blend = default(Matrix4x4);
            for (var slot = 0; slot < 4; slot++)
                blend += skin[baked.Weights[i].BoneAt(slot)] * baked.Weights[i].Shares[slot];
            baked.Positions[i] = Vector3.Transform(baked.Positions[i], blend);
            if (i < baked.Normals.Length)
                baked.Normals[i] = Vector3.TransformNormal(baked.Normals[i], blend).Normalized;
        }
        (baked.Weights, baked.BindPoses) = ([], []);
        return baked;
    }
}
