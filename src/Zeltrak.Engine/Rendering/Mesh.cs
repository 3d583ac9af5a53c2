namespace Zeltrak.Engine.Rendering;

/// <summary>
/// Triangles. Every vertex array but <see cref="Positions"/> may be empty. A triangle (a, b, c) faces along
/// cross(b - a, c - a), which is clockwise seen from its front. After writing into an array, assign it again.
/// </summary>
public sealed class Mesh : Asset
{
    private Bounds? bounds;

    public Vector3[] Positions
    {
        get;
        set
        {
            field = Changed(value);
            bounds = null;
        }
    } = [];

    public Vector3[] Normals
    {
        get;
        set => field = Changed(value);
    } = [];

    public Vector2[] Uvs
    {
        get;
        set => field = Changed(value);
    } = [];

    /// <summary>Where each vertex lies in a lightmap. Carried along for merging; drawing lights everything live.</summary>
    public Vector2[] LightmapUvs { get; set; } = [];

    /// <summary>Colours as seen on screen; white when empty.</summary>
    public Color[] Colors
    {
        get;
        set => field = Changed(value);
    } = [];

    /// <summary>Light that a vertex gives off in its own colour: 0 none, 1 a lit panel, 3 a lamp.</summary>
    public float[] Glow
    {
        get;
        set => field = Changed(value);
    } = [];

    /// <summary>From 0 for cloth and stone to 1 for polished metal and glass.</summary>
    public float[] Shine
    {
        get;
        set => field = Changed(value);
    } = [];

    public BoneWeights[] Weights
    {
        get;
        set => field = Changed(value);
    } = [];

    /// <summary>Three vertex indices to a triangle.</summary>
    public int[] Indices
    {
        get;
        set => field = Changed(value);
    } = [];

    /// <summary>For each bone, the matrix from the mesh's space into that bone's space in the modelled pose.</summary>
    public Matrix4x4[] BindPoses { get; set; } = [];

    /// <summary>Grows with each change, so that the device knows when to fetch the mesh again.</summary>
    public int Version { get; private set; }

    public int VertexCount => Positions.Length;
    public int TriangleCount => Indices.Length / 3;

    /// <summary>The box around the positions, unless set after them.</summary>
    public Bounds Bounds
    {
        get => bounds ??= Bounds.Around(Positions);
        set => bounds = value;
    }

    /// <summary>A square of side 1 in the xy plane, facing back along z, as a canvas does.</summary>
    public static Mesh Quad { get; } =
        new()
        {
            Positions = [new(-0.5f, -0.5f, 0), new(-0.5f, 0.5f, 0), new(0.5f, 0.5f, 0), new(0.5f, -0.5f, 0)],
            Normals = [-Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ],
            Uvs = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)],
            Indices = [0, 1, 2, 0, 2, 3],
        };

    public Mesh Copy() =>
        new()
        {
            AssetName = AssetName,
            Positions = [.. Positions],
            Normals = [.. Normals],
            Uvs = [.. Uvs],
            LightmapUvs = [.. LightmapUvs],
            Colors = [.. Colors],
            Glow = [.. Glow],
            Shine = [.. Shine],
            Weights = [.. Weights],
            Indices = [.. Indices],
            BindPoses = [.. BindPoses],
        };

    /// <summary>Gives each vertex the mean normal of the triangles that share it.</summary>
    public void ComputeNormals()
    {
        var normals = new Vector3[VertexCount];
        for (var i = 0; i < Indices.Length; i += 3)
        {
            var (a, b, c) = (Indices[i], Indices[i + 1], Indices[i + 2]);
            var facing = Vector3.Cross(Positions[b] - Positions[a], Positions[c] - Positions[a]);
            normals[a] += facing;
            normals[b] += facing;
            normals[c] += facing;
        }
        Normals = Array.ConvertAll(normals, normal => normal.Normalized);
    }

    private T[] Changed<T>(T[] values)
    {
        Version++;
        return values;
    }
}
