namespace Zeltrak.Engine.Rendering;

/// <summary>
/// Triangles. Every vertex array but <see cref="Positions"/> may be empty. A triangle (a, b, c) faces along
/// cross(b - a, c - a), which is clockwise seen from its front. After writing into an array, assign it again.
/// A mesh whose maker can make it again (<see cref="LetGoOnceSent"/>) lets its arrays go once the graphics card holds them,
/// and makes them again, the same, when any of them is read.
/// </summary>
public sealed class Mesh : Asset
{
    private Bounds? bounds;

    /// <summary>Makes a mesh with the same arrays, for one that lets them go once sent.</summary>
    private Func<Mesh>? remake;

    /// <summary>The lengths of the arrays while they are let go; none while they are here.</summary>
    private MeshCounts? released;

    /// <summary>The lengths of the arrays that are here, once asked for, until one of them is set again.</summary>
    private MeshCounts? counted;

    /// <summary>Arrays are being put in place as they were, which is no change.</summary>
    private bool restoring;

    public Vector3[] Positions
    {
        get
        {
            MakeAgain();
            return field;
        }
        set
        {
            field = Changed(value);
            bounds = null;
        }
    } = [];

    public Vector3[] Normals
    {
        get
        {
            MakeAgain();
            return field;
        }
        set => field = Changed(value);
    } = [];

    public Vector2[] Uvs
    {
        get
        {
            MakeAgain();
            return field;
        }
        set => field = Changed(value);
    } = [];

    /// <summary>Where each vertex lies in a lightmap. Carried along for merging; drawing lights everything live.</summary>
    public Vector2[] LightmapUvs { get; set; } = [];

    /// <summary>Colours as seen on screen; white when empty.</summary>
    public Color[] Colors
    {
        get
        {
            MakeAgain();
            return field;
        }
        set => field = Changed(value);
    } = [];

    /// <summary>Light that a vertex gives off in its own colour: 0 none, 1 a lit panel, 3 a lamp.</summary>
    public float[] Glow
    {
        get
        {
            MakeAgain();
            return field;
        }
        set => field = Changed(value);
    } = [];

    /// <summary>From 0 for cloth and stone to 1 for polished metal and glass.</summary>
    public float[] Shine
    {
        get
        {
            MakeAgain();
            return field;
        }
        set => field = Changed(value);
    } = [];

    public BoneWeights[] Weights
    {
        get
        {
            MakeAgain();
            return field;
        }
        set => field = Changed(value);
    } = [];

    /// <summary>Three vertex indices to a triangle.</summary>
    public int[] Indices
    {
        get
        {
            MakeAgain();
            return field;
        }
        set => field = Changed(value);
    } = [];

    /// <summary>For each bone, the matrix from the mesh's space into that bone's space in the modelled pose.</summary>
    public Matrix4x4[] BindPoses { get; set; } = [];

    /// <summary>Grows with each change, so that the device knows when to fetch the mesh again.</summary>
    public int Version { get; private set; }

    public int VertexCount => Counts.Vertices;
    public int TriangleCount => Counts.Indices / 3;

    /// <summary>The length of each array, read without making let-go arrays again.</summary>
    public MeshCounts Counts => released ?? counted ?? Count();

    /// <summary>Whether the arrays are in memory now.</summary>
    public bool HoldsArrays => released is null;

    /// <summary>The box around the positions, unless set after them.</summary>
    public Bounds Bounds
    {
        get => bounds ??= Bounds.Around(Positions);
        set => bounds = value;
    }

    /// <summary>
    /// For a mesh that only the graphics card reads, such as a piece cut from a larger one: once the card holds it, its
    /// arrays go, and <paramref name="remakeWith"/> makes a mesh with the same arrays if they are read after all.
    /// </summary>
    public void LetGoOnceSent(Func<Mesh> remakeWith) => remake = remakeWith;

    /// <summary>
    /// For the device, once the card holds every array: lets them go, if the maker said how to make them again. The counts
    /// and the bounds stay.
    /// </summary>
    public void ReleaseArrays()
    {
        if (remake is null || released is not null)
            return;
        _ = Bounds;
        var counts = Counts;
        // The card holds this very version, so letting go is no change.
        PutBack([], [], [], [], [], [], [], []);
        released = counts;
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

    /// <summary>Asked for in every frame for every mesh that is listed or drawn.</summary>
    private MeshCounts Count()
    {
        var counts = new MeshCounts(
            Positions.Length,
            Indices.Length,
            Normals.Length,
            Uvs.Length,
            Colors.Length,
            Glow.Length,
            Shine.Length,
            Weights.Length
        );
        counted = counts;
        return counts;
    }

    private T[] Changed<T>(T[] values)
    {
        counted = null;
        if (restoring)
            return values;
        // A mesh written after it was let go starts from what it was; its maker's copy is no longer the same.
        MakeAgain();
        remake = null;
        Version++;
        return values;
    }

    /// <summary>Makes the let-go arrays again, as the same version.</summary>
    private void MakeAgain()
    {
        if (released is null)
            return;
        released = null;
        var made = remake!();
        PutBack(made.Positions, made.Normals, made.Uvs, made.Colors, made.Glow, made.Shine, made.Weights, made.Indices);
    }

    /// <summary>Puts arrays in place without counting a change, keeping the bounds.</summary>
    private void PutBack(
        Vector3[] positions,
        Vector3[] normals,
        Vector2[] uvs,
        Color[] colors,
        float[] glow,
        float[] shine,
        BoneWeights[] weights,
        int[] indices
    )
    {
        var box = bounds;
        restoring = true;
        (Positions, Normals, Uvs, Colors, Glow, Shine, Weights, Indices) = (
            positions,
            normals,
            uvs,
            colors,
            glow,
            shine,
            weights,
            indices
        );
        (restoring, bounds) = (false, box);
    }
}
