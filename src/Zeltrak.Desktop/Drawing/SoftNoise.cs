/*
 * Paints one repeating texture, once, by summing octaves of smoothly blended, hashed lattice
 * values for each colour channel.
 */
namespace Zeltrak.Desktop.Drawing;

/// <summary>Tiling cloudy noise, a different one in each colour channel, for the sky and any shader that asks for it.</summary>
internal static class SoftNoise
{
    private const int Size = 256;
    private const int Octaves = 5;
    private const int CoarsestCells = 5;

    public static Texture Picture { get; } = Make();

    private static Texture Make()
    {
        var texture = Texture.Paint(Size, Size, (u, v) => new Color(Clouds(u, v, 0), Clouds(u, v, 1), Clouds(u, v, 2)));
        texture.Repeats = true;
        return texture;
    }

    private static float Clouds(float u, float v, int seed)
    {
        // Each octave adds a signed offset, at most 0.31 for the first and half as much each time
        // after, so the sum stays within about -0.1 to 1.1.
        var sum = 0.5f;
        for (var octave = 0; octave < Octaves; octave++)
            sum += (Lattice(u, v, CoarsestCells << octave, seed * Octaves + octave) - 0.5f) * 0.62f / (1 << octave);
        return sum;
    }

    private static float Lattice(float u, float v, int cells, int seed)
    {
        var (x, y) = ((int)(u * cells), (int)(v * cells));
        // Wrapping at the cell count makes opposite edges meet without a seam; shifting x by 256
        // per seed, beyond the finest 80 cells, keeps the seeds' hash inputs apart.
        float Corner(int right, int up) => (Noise.Hash((x + right) % cells + seed * Size, (y + up) % cells) & 255) / 255f;
        float Row(int up) => float.SmoothBlend(Corner(0, up), Corner(1, up), u * cells - x);
        return float.SmoothBlend(Row(0), Row(1), v * cells - y);
    }
}
