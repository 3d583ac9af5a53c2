namespace Zeltrak.Content.Scenery;

/// <summary>A thing that never moves or breaks: one shared mesh, and the boxes that stop bullets. It is modelled in centimetres.</summary>
public sealed class Prop(Mesh mesh, Material material)
{
    internal const float Centimetre = 0.01f;

    private readonly List<(Substance Substance, Vector3 Foot, Vector3 Size)> solids = [];

    public Prop(Action<Modeller> build, Material? material = null)
        : this(Model(build).ToMesh(), material ?? Surfaces.Grain) { }

    public Mesh Mesh => mesh;
    public Material Material => material;

    /// <summary>Its colliders, in metres.</summary>
    public IReadOnlyList<(Substance Substance, Vector3 Foot, Vector3 Size)> Solids => solids;

    /// <summary>Gives it a collider that stands on a point, in centimetres.</summary>
    public Prop Solid(Substance substance, Vector3 foot, Vector3 size)
    {
        solids.Add((substance, foot * Centimetre, size * Centimetre));
        return this;
    }

    /// <summary>Gives it one collider around all of it.</summary>
    public Prop Solid(Substance substance)
    {
        var box = mesh.Bounds;
        solids.Add((substance, box.Center with { Y = box.Min.Y }, box.Size));
        return this;
    }

    internal static Modeller Model(Action<Modeller> build)
    {
        var m = new Modeller();
        using (m.Scaled(Centimetre))
            build(m);
        return m;
    }
}
