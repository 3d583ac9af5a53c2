namespace Zeltrak.Content.Modelling;

/// <summary>Lit materials with a small tiling texture. The textures are nearly white, so a model's paint gives the colour.</summary>
public static class Surfaces
{
    private const int Side = 128;

    /// <summary>Blotches and specks: concrete, plaster, asphalt, earth.</summary>
    public static Material Grain => field ??= Tiled((u, v) => 0.84f + 0.1f * Clouds(u, v, 4) + 0.08f * Clouds(u, v, 64));

    /// <summary>Sixteen courses of bricks to a repeat.</summary>
    public static Material Bricks => field ??= Tiled((u, v) => Masonry(u, v, 6, 16, stagger: 0.5f));

    /// <summary>Four by four tiles or paving slabs to a repeat.</summary>
    public static Material Tiles => field ??= Tiled((u, v) => Masonry(u, v, 4, 4, stagger: 0));

    /// <summary>Eight level boards to a repeat.</summary>
    public static Material Planks =>
        field ??= Tiled((u, v) => Masonry(u, v, 1, 8, stagger: 0.37f) * (0.88f + 0.14f * TilingNoise(u, v, 3, 64)));

    /// <summary>Upright streaks: weathered metal, bark, cliffs.</summary>
    public static Material Streaks =>
        field ??= Tiled((u, v) => 0.78f + 0.14f * TilingNoise(u, v, 32, 2) + 0.1f * Clouds(u, v, 4));

    /// <summary>Makes a material from the brightness at each (u, v). Keep the result and share it, so that scenery merges.</summary>
    public static Material Tiled(Func<float, float, float> brightness)
    {
        var texture = Texture.Paint(Side, Side, (u, v) => Color.White.Shaded(brightness(u, v)));
        (texture.Repeats, texture.Mipmaps) = (true, true);
        return new(Shader.Lit) { Texture = texture };
    }

    /// <summary>Smooth noise from 0 to 1 that repeats after a whole number of cells each way.</summary>
    public static float TilingNoise(float u, float v, int columns, int rows)
    {
        var (x, y) = ((int)(u * columns), (int)(v * rows));
        float Corner(int dx, int dy) => Scatter.Value((x + dx) % columns, (y + dy) % rows, columns);
        float Eased(float t) => t * t * (3 - 2 * t);
        var (across, up) = (Eased(u * columns - x), Eased(v * rows - y));
        return float.Lerp(float.Lerp(Corner(0, 0), Corner(1, 0), across), float.Lerp(Corner(0, 1), Corner(1, 1), across), up);
    }

    private static float Clouds(float u, float v, int cells) =>
        0.65f * TilingNoise(u, v, cells, cells) + 0.35f * TilingNoise(u, v, cells * 3, cells * 3);

    private static float Masonry(float u, float v, int columns, int rows, float stagger)
    {
        var (y, row) = (v * rows, (int)(v * rows));
        var x = (u * columns + row * stagger) % columns;
        var isJoint = x % 1 < (float)columns / Side || y % 1 < (float)rows / Side;
        return isJoint ? 0.62f : 0.82f + 0.13f * Scatter.Value((int)x, row) + 0.06f * Clouds(u, v, 16);
    }
}
