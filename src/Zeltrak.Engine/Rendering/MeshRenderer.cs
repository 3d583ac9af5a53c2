namespace Zeltrak.Engine.Rendering;

/// <summary>Shows a mesh at its object's pose.</summary>
public class MeshRenderer : Renderer
{
    [NotCopied]
    private Mesh? ownMesh;

    [NotCopied]
    private (Mesh? Mesh, Bounds Local, int Pose, Bounds World) measured;

    [NotCopied]
    private (int Pose, int Shape, int Frame) lastChange;

    /// <summary>The mesh shown, which other renderers may share.</summary>
    public Mesh? Mesh;

    /// <summary>The lightmap that <see cref="Mesh.LightmapUvs"/> refer to, or -1.</summary>
    public int LightmapIndex = -1;

    /// <summary>Size of this renderer's patch of that lightmap, as a share of it.</summary>
    public Vector2 LightmapScale = Vector2.One;

    /// <summary>The lower left corner of that patch.</summary>
    public Vector2 LightmapOffset;

    /// <summary>A copy of the mesh for this renderer alone, made at first use and shown from then on.</summary>
    public Mesh OwnMesh => ownMesh is not null && ownMesh == Mesh ? ownMesh : Mesh = ownMesh = Mesh?.Copy() ?? new Mesh();

    public override Bounds Bounds
    {
        get
        {
            if (Mesh is null)
                return new Bounds(Object.Position, Vector3.Zero);
            if (measured.Mesh != Mesh || measured.Pose != Object.PoseVersion || measured.Local != Mesh.Bounds)
                measured = (Mesh, Mesh.Bounds, Object.PoseVersion, Mesh.Bounds.Transformed(Object.LocalToWorld));
            return measured.World;
        }
    }

    /// <summary>For how many frames its pose and mesh have stayed the same, as far as anyone who asked has seen.</summary>
    public virtual int FramesStill
    {
        get
        {
            var shape = Mesh?.Version ?? 0;
            if (lastChange.Pose != Object.PoseVersion || lastChange.Shape != shape)
                lastChange = (Object.PoseVersion, shape, Time.FrameCount);
            return Time.FrameCount - lastChange.Frame;
        }
    }

    protected override Material DefaultMaterial => Material.Standard;
}
