/*
 * Gradient noise on a whole-number grid: Perlin hashes a cell's four corners, each hash picks one
 * of sixteen unit slopes, and their dot products are blended by eased distance.
 */
namespace Zeltrak.Engine.Maths;

/// <summary>Smooth noise that depends on its arguments alone.</summary>
public static class Noise
{
    /// <summary>
    /// With unit slopes the blend stays within ±0.7071, so this factor brings it to ±0.5.
    /// </summary>
    private const float Diagonal = 0.70710678f;

    private static readonly Vector2[] Slopes =
    [
        .. Enumerable.Range(0, 16).Select(i => new Vector2(float.CosPi((i + 0.5f) / 8f), float.SinPi((i + 0.5f) / 8f))),
    ];

    /// <summary>Perlin noise in 0..1, with features about one unit wide.</summary>
    public static float Perlin(float x, float y)
    {
        // Floor keeps inCell in 0..1 below zero too: -0.25 lies in cell -1, at 0.75.
        var (column, row) = (float.FloorToInt(x), float.FloorToInt(y));
        var inCell = new Vector2(x - column, y - row);
        float Corner(int dx, int dy) => Vector2.Dot(Slopes[Hash(column + dx, row + dy) & 15], inCell - new Vector2(dx, dy));

        var (across, up) = (Fade(inCell.X), Fade(inCell.Y));
        var value = float.Lerp(
            float.Lerp(Corner(0, 0), Corner(1, 0), across),
            float.Lerp(Corner(0, 1), Corner(1, 1), across),
            up
        );
        return float.Clamp01(0.5f + value * Diagonal);
    }

    /// <summary>Well-mixed bits for a pair of whole numbers.</summary>
    public static uint Hash(int x, int y)
    {
        // Without the added constant, (0, 0) would hash to 0.
        var bits = (uint)x * 0x9E3779B1u ^ ((uint)y + 0x7F4A7C15u) * 0x85EBCA77u;
        bits = (bits ^ bits >> 15) * 0x2C1B3C6Du;
        bits = (bits ^ bits >> 12) * 0x297A2D39u;
        return bits ^ bits >> 15;
    }

    /// <summary>
    /// Flat at 0 and 1, so neighbouring cells join without a crease.
    /// </summary>
    private static float Fade(float t) => t * t * t * (t * (t * 6f - 15f) + 10f);
}
