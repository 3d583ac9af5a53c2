using System.Runtime.InteropServices;

namespace Zeltrak.Engine.Rendering;

/// <summary>Textured, coloured quads in drawing order. Both sides show. It is reused, so filling it allocates nothing.</summary>
public sealed class QuadList
{
    private readonly List<QuadVertex> vertices = [];
    private readonly List<QuadBatch> batches = [];
    private bool startsBatch = true;
    private (Texture? Texture, Material? Material, Rect? Clip) look;

    /// <summary>Four to a quad, in order around it.</summary>
    public ReadOnlySpan<QuadVertex> Vertices => CollectionsMarshal.AsSpan(vertices);

    public ReadOnlySpan<QuadBatch> Batches => CollectionsMarshal.AsSpan(batches);
    public int QuadCount => vertices.Count / 4;

    public void Clear()
    {
        vertices.Clear();
        batches.Clear();
        (look, startsBatch) = (default, true);
    }

    /// <summary>
    /// Sets the look of the quads that follow: a texture (null is the material's, or white), a material (null is the usual one)
    /// and a rectangle, in the quads' own x and y, outside which nothing shows.
    /// </summary>
    public void Use(Texture? texture, Material? material = null, Rect? clip = null)
    {
        startsBatch |= look != (texture, material, clip);
        look = (texture, material, clip);
    }

    public void Add(in QuadVertex a, in QuadVertex b, in QuadVertex c, in QuadVertex d)
    {
        if (startsBatch)
            batches.Add(new QuadBatch(QuadCount, 0, look.Texture, look.Material, look.Clip, null));
        startsBatch = false;
        batches[^1] = batches[^1] with { QuadCount = batches[^1].QuadCount + 1 };
        vertices.AddRange(a, b, c, d);
    }

    public void AddTriangle(in QuadVertex a, in QuadVertex b, in QuadVertex c) => Add(a, b, c, c);

    /// <summary>Adds the quad that reaches from its centre by two half sides.</summary>
    public void Add(Vector3 center, Vector3 halfRight, Vector3 halfUp, Rect uv, Color color) =>
        Add(
            new QuadVertex(center - halfRight - halfUp, new Vector2(uv.X, uv.Y), color),
            new QuadVertex(center - halfRight + halfUp, new Vector2(uv.X, uv.Y + uv.Height), color),
            new QuadVertex(center + halfRight + halfUp, new Vector2(uv.X + uv.Width, uv.Y + uv.Height), color),
            new QuadVertex(center + halfRight - halfUp, new Vector2(uv.X + uv.Width, uv.Y), color)
        );

    /// <summary>
    /// On a screen canvas, draws a camera here: over the quads so far and under those that follow, cut to the present clip
    /// rectangle. Keep that camera disabled, or it is also drawn in its usual turn.
    /// </summary>
    public void AddCamera(Camera camera)
    {
        batches.Add(new QuadBatch(QuadCount, 0, null, null, look.Clip, camera));
        startsBatch = true;
    }
}
