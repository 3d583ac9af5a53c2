namespace Zeltrak.Engine.Physics;

/// <summary>
/// Draws the water of its object's <see cref="WaterSurface"/> as a sheet that rolls with the same waves that floating things
/// feel. The sheet lies in the object's xz plane, centred on it; crests are painted lighter, troughs darker.
/// </summary>
public sealed class WaterMesh : MeshRenderer
{
    /// <summary>The sheet's width (x) and length (z), in metres.</summary>
    public Vector2 Size = new(40f, 40f);

    /// <summary>Cells across the width; the length gets as many as keep them square.</summary>
    public int Cells = 40;

    /// <summary>The colour of the water in a trough, and on a crest.</summary>
    public Color Trough = Color.Hex(0x1F5C62);
    public Color Crest = Color.Hex(0x7CC4B8);

    /// <summary>Frames between two reshapings; the waves are slow, so a far or low-end sheet need not move every frame.</summary>
    public int FramesPerUpdate = 1;

    [NotCopied]
    private WaterSurface? water;

    [NotCopied]
    private (int Across, int Along) grid;

    [NotCopied]
    private Vector3[] positions = [];

    [NotCopied]
    private Vector3[] normals = [];

    [NotCopied]
    private Color[] colours = [];

    public WaterSurface Water => water ??= Object.GetOrAdd<WaterSurface>();

    protected override void OnCreate()
    {
        base.OnCreate();
        Build();
        Reshape();
    }

    /// <summary>
    /// A sheet that no camera sees keeps its shape until one does, and so does every sheet of a game that has nothing to draw
    /// with, such as one that runs without a window; floating things feel the waves from the surface, not from the sheet.
    /// </summary>
    protected override void OnFrame()
    {
        if ((FramesPerUpdate <= 1 || Time.FrameCount % FramesPerUpdate == 0) && Graphics.Device is not null && IsVisible)
            Reshape();
    }

    private void Build()
    {
        var across = Math.Max(1, Cells);
        var along = Math.Max(1, (int)MathF.Round(across * Size.Y / MathF.Max(Size.X, 0.01f)));
        grid = (across, along);
        var count = (across + 1) * (along + 1);
        (positions, normals, colours) = (new Vector3[count], new Vector3[count], new Color[count]);
        var uvs = new Vector2[count];
        for (var j = 0; j <= along; j++)
        for (var i = 0; i <= across; i++)
        {
            var (u, v) = (i / (float)across, j / (float)along);
            positions[Index(i, j)] = new((u - 0.5f) * Size.X, 0f, (v - 0.5f) * Size.Y);
            uvs[Index(i, j)] = new(u * Size.X / 4f, v * Size.Y / 4f);
        }
        var indices = new int[across * along * 6];
        var k = 0;
        for (var j = 0; j < along; j++)
        for (var i = 0; i < across; i++)
        {
            var (a, b, c, d) = (Index(i, j), Index(i, j + 1), Index(i + 1, j + 1), Index(i + 1, j));
            (indices[k], indices[k + 1], indices[k + 2]) = (a, b, c);
            (indices[k + 3], indices[k + 4], indices[k + 5]) = (a, c, d);
            k += 6;
        }
        Mesh = new Mesh
        {
            AssetName = $"{Object.Name} water",
            Positions = positions,
            Uvs = uvs,
            Indices = indices,
        };
    }

    /// <summary>Moves every corner to the height of the water above it now.</summary>
    private void Reshape()
    {
        if (Mesh is null)
            return;
        var toWorld = Object.LocalToWorld;
        var level = Object.Position.Y;
        var swell = MathF.Max(Water.WaveHeight, 0.001f);
        for (var n = 0; n < positions.Length; n++)
        {
            var world = Vector3.Transform(positions[n] with { Y = 0f }, toWorld);
            positions[n].Y = Water.HeightAt(world.X, world.Z) - level;
            colours[n] = Color.Blend(Trough, Crest, 0.5f + 0.5f * positions[n].Y / swell);
        }
        for (var j = 0; j <= grid.Along; j++)
        for (var i = 0; i <= grid.Across; i++)
        {
            var dx = positions[Index(Math.Min(i + 1, grid.Across), j)] - positions[Index(Math.Max(i - 1, 0), j)];
            var dz = positions[Index(i, Math.Min(j + 1, grid.Along))] - positions[Index(i, Math.Max(j - 1, 0))];
            normals[Index(i, j)] = Vector3.Normalize(Vector3.Cross(dz, dx));
        }
        (Mesh.Positions, Mesh.Normals, Mesh.Colors) = (positions, normals, colours);
        Mesh.Bounds = new Bounds(Vector3.Zero, new Vector3(Size.X, 2f * swell + 0.1f, Size.Y));
    }

    private int Index(int i, int j) => j * (grid.Across + 1) + i;
}
