namespace Zeltrak.Content.Modelling;

public sealed partial class Modeller
{
    /// <summary>Builds a mesh in one expression.</summary>
    public static Mesh MeshOf(Action<Modeller> build)
    {
        var modeller = new Modeller();
        build(modeller);
        return modeller.ToMesh();
    }

    public Mesh ToMesh() => new MeshWriter(this).Write(skinned: false);

    /// <summary>A mesh that bends with the bones given by <see cref="On"/> and <see cref="Piece.Weigh"/>.</summary>
    public Mesh ToSkin(Matrix4x4[] bindPoses)
    {
        var mesh = new MeshWriter(this).Write(skinned: true);
        mesh.BindPoses = bindPoses;
        return mesh;
    }

    /// <summary>A new object that shows the mesh, in the plain lit material unless another is given.</summary>
    public SceneObject ToObject(string name, SceneObject? parent = null, Material? material = null)
    {
        var shown = new SceneObject(name, parent);
        shown.Add(new MeshRenderer { Mesh = ToMesh(), Material = material ?? Material.Standard });
        return shown;
    }
}
