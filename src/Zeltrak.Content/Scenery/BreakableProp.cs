/*
 * Collects the meshes of a prop's pieces and remains, then builds any number of Breakables from
 * them. Piece, Pieces and Leaving return the design so that calls can be chained, and the order of
 * the pieces is the order in which they break off. Each part also widens one shared box, which
 * Build uses for the collider, so the design has to be complete before Build is called.
 */
namespace Zeltrak.Content.Scenery;

/// <summary>The design of a prop that comes apart. It stands on its origin, faces along z and is modelled in centimetres.</summary>
public sealed class BreakableProp(string name, BreakableRole role, Substance substance, Material? material = null)
{
    private const float FootShade = 0.5f;

    private readonly List<(Mesh Mesh, Vector3 Middle, Vector3 Size)> pieces = [];
    private Mesh? remains;
    /// <summary>
    /// The corners start inside out so that the first part measured sets both. Bounds means nothing
    /// until a piece or the remains has been added.
    /// </summary>
    private Vector3 low = new(float.MaxValue);
    private Vector3 high = new(float.MinValue);

    public string Name => name;
    public BreakableRole Role => role;

    /// <summary>The box around all of it, in metres.</summary>
    public Bounds Bounds => new((low + high) / 2, high - low);

    /// <summary>Adds the piece that breaks off next.</summary>
    public BreakableProp Piece(Action<Modeller> build)
    {
        var model = Measured(build);
        var (from, to) = model.Extent();
        // Moves the piece's middle to its mesh's origin and keeps the offset. A piece from 0.2 to
        // 0.6 high becomes a mesh from -0.2 to 0.2 with a middle at 0.4.
        var centred = new Modeller();
        using (centred.At(-(from + to) / 2))
            centred.Stamp(model);
        pieces.Add((centred.ToMesh(), (from + to) / 2, to - from));
        return this;
    }

    public BreakableProp Pieces(int count, Action<Modeller, int> build)
    {
        for (var i = 0; i < count; i++)
            Piece(m => build(m, i));
        return this;
    }

    /// <summary>Models what is left standing at the end.</summary>
    public BreakableProp Leaving(Action<Modeller> build)
    {
        // Unlike a piece, the remains are not centred, so they stand in place at the prop's own
        // origin.
        remains = Measured(build).ToMesh();
        return this;
    }

    /// <summary>
    /// The objects are new on each call, but the meshes are shared between the props built from one
    /// design.
    /// </summary>
    public Breakable Build(SceneObject? parent = null)
    {
        var root = new SceneObject(name, parent).MadeOf(substance);
        return root.Add(
            new Breakable
            {
                Role = role,
                Substance = substance,
                Collider = root.Add(new BoxCollider { Center = Bounds.Center, Size = Bounds.Size }),
                Pieces = [.. pieces.Select((piece, i) => BuildPiece(root, $"Piece {i + 1}", piece))],
                Remains = remains is null ? null : Show(root, "Remains", remains),
            }
        );
    }

    private Modeller Measured(Action<Modeller> build)
    {
        // The foot is darkened before a piece is centred, so the shade follows height in the whole
        // prop and not in the piece.
        var model = Prop.Model(build).DarkenFoot(FootShade, 0.3f);
        var (from, to) = model.Extent();
        (low, high) = (Vector3.Min(low, from), Vector3.Max(high, to));
        return model;
    }

    private SceneObject BuildPiece(SceneObject root, string label, (Mesh Mesh, Vector3 Middle, Vector3 Size) piece)
    {
        var shown = Show(root, label, piece.Mesh);
        // Puts back the offset that centring took out, so the pieces together form the whole prop.
        // Their boxes stay disabled because the root's one collider stands for all of them.
        shown.LocalPosition = piece.Middle;
        shown.Add(new BoxCollider { Size = piece.Size, Enabled = false });
        return shown;
    }

    private SceneObject Show(SceneObject root, string label, Mesh mesh)
    {
        var shown = root.AddChild(label).MadeOf(substance);
        shown.Add(new MeshRenderer { Mesh = mesh, Material = material ?? Surfaces.Grain });
        return shown;
    }
}
