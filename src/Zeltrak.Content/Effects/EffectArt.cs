/*
 * Paints the effects' sprites in code, pixel by pixel. Each property paints its sprite on first
 * use and then keeps it, so its users share one. Picture makes the texture from a colour function,
 * Round feeds that function a centred point, and Variants packs four versions into one sheet. The
 * functions ending in At hold the shapes, mostly soft limits from Edge bent by noise.
 */
namespace Zeltrak.Content.Effects;

/// <summary>The pictures that effects are made of. Most are white, to be tinted; those named in the plural are sheets of 2 x 2.</summary>
public static class EffectArt
{
    /// <summary>
    /// Must match the two by two cells that Variants paints.
    /// </summary>
    public static readonly (int, int) Sheet = (2, 2);

    public static Sprite Glow => field ??= Round(64, spot => White(Bell(spot.Length())));

    /// <summary>A grain, a drop, a snowflake.</summary>
    public static Sprite Dot => field ??= Round(32, spot => White(Edge(spot.Length(), 0.9f, 0.45f)));

    public static Sprite Ring => field ??= Round(128, RingAt);

    /// <summary>Billows lit from above, for smoke, dust and fireballs.</summary>
    public static Sprite Puffs => field ??= Variants(128, PuffAt);

    public static Sprite Flames => field ??= Variants(64, FlameAt);

    /// <summary>Spiked flashes.</summary>
    public static Sprite Stars => field ??= Variants(96, (spot, variant) => White(StarAt(spot, variant)));

    public static Sprite Splats => field ??= Variants(64, SplatAt);

    /// <summary>Forked lightning that runs from left to right.</summary>
    public static Sprite Arcs => field ??= Variants(96, ArcAt);

    /// <summary>A band with a hot core, for lines.</summary>
    public static Sprite Band => field ??= Round(32, spot => White(Bell(MathF.Abs(spot.Y))));

    /// <summary>A muzzle's flame from the front (left half) and from the side (right half), in its own colours.</summary>
    public static Sprite Muzzle => field ??= Picture(256, 128, MuzzleAt);

    /// <summary>A dark pit in a pale chipped rim.</summary>
    public static Sprite Hole => field ??= Round(64, HoleAt);

    public static Sprite Cracks => field ??= Round(128, CracksAt);
    public static Sprite Scorch => field ??= Round(128, ScorchAt);

    /// <summary>
    /// Taking the height as pixels per unit makes a sprite one unit high whatever its resolution;
    /// the muzzle, at 256 by 128, is two units wide.
    /// </summary>
    private static Sprite Picture(int width, int height, Func<float, float, Color> colorAt)
    {
        var texture = Texture.Paint(width, height, colorAt);
        texture.Mipmaps = true;
        return new Sprite(texture) { PixelsPerUnit = height };
    }

    /// <summary>Paints from a point that runs from -1 to 1 on each axis.</summary>
    private static Sprite Round(int size, Func<Vector2, Color> colorAt) => Picture(size, size, (u, v) => colorAt(Centred(u, v)));

    /// <summary>
    /// Splits the sheet into cells numbered along u first. At u 0.75 and v 0.25 the point is the
    /// middle of its cell and the variant is 1 + 2 * 0 = 1.
    /// </summary>
    private static Sprite Variants(int size, Func<Vector2, int, Color> colorAt) =>
        Picture(2 * size, 2 * size, (u, v) => colorAt(Centred(2 * u % 1, 2 * v % 1), (int)(2 * u) + 2 * (int)(2 * v)));

    private static Vector2 Centred(float u, float v) => new(2 * u - 1, 2 * v - 1);

    private static Color White(float alpha) => new(1, 1, 1, alpha);

    /// <summary>1 well inside a limit, falling to 0 at it.</summary>
    private static float Edge(float value, float limit, float softness) => float.SmoothBlend(0, 1, (limit - value) / softness);

    /// <summary>
    /// The power narrows the bright middle and leaves the ends at 1 and 0.
    /// </summary>
    private static float Bell(float distance) => MathF.Pow(Edge(distance, 1, 1), 1.8f);

    /// <summary>
    /// A fixed pick from 0 to 1 inclusive; the mask keeps the low ten bits, so a negative hash does
    /// no harm.
    /// </summary>
    private static float Lot(int a, int b) => (Noise.Hash(a, b) & 1023) / 1023f;

    /// <summary>
    /// Each seed samples another stretch of the noise. The offset of 40 keeps the coordinates
    /// positive for the scales used here, which go up to 6.
    /// </summary>
    private static float Grain(Vector2 spot, float scale, int seed) =>
        Noise.Perlin(spot.X * scale + 17.3f * seed + 40, spot.Y * scale + 40) - 0.5f;

    /// <summary>Noise that depends on the direction from the middle alone.</summary>
    private static float Rays(Vector2 spot, float scale, int seed) => Grain(spot.Normalized, scale, seed);

    /// <summary>
    /// The sixth power empties the middle: at half the radius it leaves about 0.016.
    /// </summary>
    private static Color RingAt(Vector2 spot) =>
        White(Edge(spot.Length(), 0.98f, 0.08f) * MathF.Pow(spot.Length(), 6) * (1.4f + Rays(spot, 4, 0)));

    /// <summary>
    /// Sums fourteen overlapping balls: cover becomes the opacity, and the weighted average of
    /// light becomes the shading.
    /// </summary>
    private static Color PuffAt(Vector2 spot, int variant)
    {
        const int lobes = 14;
        // Shifting the point by noise roughens the outlines of the balls.
        spot += new Vector2(Grain(spot, 5, variant), Grain(spot, 5, variant + 5)) * 0.1f;
        // The tiny starting weight avoids 0 / 0 where no ball covers the point.
        var (cover, light, weights) = (0f, 0f, 1e-9f);
        for (var lobe = 0; lobe < lobes; lobe++)
        {
            // Steps of 2.4 radians, close to the golden angle, together with the square root below
            // spread the balls evenly over a disc.
            var (sin, cos) = MathF.SinCos(lobe * 2.4f + variant * 1.7f);
            var outward = MathF.Sqrt(lobe / (float)lobes);
            // Outer balls are smaller. Centre offset plus radius stays below about 0.98, so a
            // billow hardly touches the edge of its cell.
            var radius = 0.6f - 0.38f * outward + 0.12f * Lot(lobe, variant);
            var inLobe = (spot - new Vector2(cos, sin) * (0.64f * outward)) / radius;
            var depth = Math.Max(0, 1 - inLobe.LengthSquared());
            // The cube lets the ball in which the point lies deepest decide the shading.
            var weight = depth * depth * depth;
            (cover, light, weights) = (cover + depth * depth, light + weight * (inLobe.Y - 0.4f * inLobe.X), weights + weight);
        }
        var tone = 0.88f + 0.3f * light / weights + 0.12f * spot.Y + 0.12f * Grain(spot, 4, variant);
        // Overlaps approach full opacity without passing it: a cover of 1 gives about 0.85.
        return new Color(tone, tone, tone, 1 - MathF.Exp(-1.9f * cover));
    }

    private static Color FlameAt(Vector2 spot, int variant)
    {
        var height = (spot.Y + 1) / 2;
        // The sway grows with height, so the foot of the flame stays in place.
        var sway = Grain(new Vector2(spot.X * 1.6f, spot.Y), 1.8f, variant) * 1.3f * height;
        // Zero at the foot and the tip, and widest, about 0.67, a third of the way up.
        var width = 1.75f * MathF.Sqrt(height) * (1 - height);
        var heat = float.Clamp01(width - MathF.Abs(spot.X + sway));
        return new Color(1, 0.55f + heat * 0.8f, 0.25f + heat, float.SmoothBlend(0, 1, heat * 3.5f));
    }

    private static float StarAt(Vector2 spot, int variant)
    {
        var spikes = 5 + variant;
        // Adding 1 keeps the turn positive for the remainder and the cast below; each whole step
        // is one spike.
        var turn = (MathF.Atan2(spot.Y, spot.X) / MathF.Tau + 1) * spikes;
        var sharpness = MathF.Pow(1 - MathF.Abs(2 * (turn % 1) - 1), 2.2f);
        // Spikes differ in length but end at 1 at the most, 0.36 + 0.3 + 0.34, which is the edge
        // of the cell.
        var reach = 0.36f + sharpness * (0.3f + 0.34f * Lot((int)turn % spikes, variant));
        return Math.Max(Edge(spot.Length(), reach, reach * 0.7f), 0.5f * Bell(spot.Length()));
    }

    private static Color SplatAt(Vector2 spot, int variant)
    {
        var blot = Edge(spot.Length(), 0.42f + 0.55f * Rays(spot, 2.2f, variant), 0.1f);
        // Both signs are flipped to turn the upper limit into a lower one: specks appear where the
        // noise exceeds 0.17.
        var specks = Edge(-Grain(spot, 6, variant), -0.17f, 0.05f) * Edge(spot.Length(), 0.95f, 0.1f);
        return White(Math.Max(blot, specks));
    }

    private static Color ArcAt(Vector2 spot, int variant)
    {
        float Bolt(int seed)
        {
            // Runs from 0 to 8, giving eight straight pieces whose joints lie at picked heights.
            var along = (spot.X + 1) * 4;
            var jag = float.Lerp(Lot((int)along, seed), Lot((int)along + 1, seed), along % 1) - 0.5f;
            // The factor shrinks to 0.05 at both ends, so the bolt starts and finishes near the
            // middle line.
            var off = MathF.Abs(spot.Y - jag * (1.05f - spot.X * spot.X));
            return Edge(off, 0.05f, 0.04f) + 0.3f * Edge(off, 0.25f, 0.25f);
        }
        // A second, fainter bolt from another seed makes the fork.
        return White((Bolt(variant) + 0.5f * Bolt(variant + 9)) * Edge(MathF.Abs(spot.X), 1, 0.2f));
    }

    private static Color MuzzleAt(float u, float v)
    {
        var spot = Centred(2 * u % 1, v);
        var along = (spot.X + 1) / 2;
        var width = 2f * MathF.Pow(along, 0.7f) * (1 - along) * (1.45f + 1.3f * Grain(spot, 3.5f, 2));
        // The width matters only to the right half; the left half is the star of variant 0.
        var heat = u < 0.5f ? StarAt(spot, 0) : float.Clamp01((width - MathF.Abs(spot.Y)) * 1.7f);
        return new Color(1, 0.5f + 0.5f * heat, 0.12f + 0.75f * heat * heat, float.Clamp01(heat * 1.6f));
    }

    private static Color HoleAt(Vector2 spot)
    {
        var pit = Edge(spot.Length(), 0.34f + 0.12f * Rays(spot, 2, 1), 0.14f);
        var rim = Edge(spot.Length(), 0.68f + 0.6f * Rays(spot, 2.5f, 2), 0.12f);
        // The rim is darker at the top and paler below, and blends to near black as the pit takes
        // over.
        var tone = float.Lerp(0.78f - 0.45f * spot.Y + 0.5f * Rays(spot, 5, 3), 0.06f, pit);
        return new Color(tone, tone, tone, Math.Max(pit, rim * 0.85f));
    }

    private static Color CracksAt(Vector2 spot)
    {
        const int cracks = 11;
        var distance = spot.Length();
        var turn = (MathF.Atan2(spot.Y, spot.X) / MathF.Tau + 1) * cracks + 0.5f * Grain(spot, 2.5f, 0);
        var sector = (int)turn % cracks;
        // Multiplying by the distance turns the angle into a width, so that a crack does not widen
        // outwards. Its length is picked per sector.
        var radial =
            Edge(MathF.Abs(turn % 1 - 0.5f) * distance, 0.04f, 0.03f) * Edge(distance, 0.6f + 0.4f * Lot(sector, 1), 0.3f);
        // Short arcs join the cracks. Cracks lie at the half steps of turn, so adding 0.5 makes
        // each arc run from one crack to the next.
        var across = Edge(MathF.Abs(distance - 0.25f - 0.25f * Lot((int)(turn + 0.5f) % cracks, 2)), 0.02f, 0.015f);
        return White(Math.Max(Math.Max(radial, 0.7f * across), 0.9f * Edge(distance, 0.22f, 0.14f)));
    }

    private static Color ScorchAt(Vector2 spot)
    {
        // Capping the reach at 1 makes the mark fade out before the picture's border.
        var reach = Math.Min(1, 0.82f + 0.3f * Rays(spot, 6, 4) + 0.2f * Grain(spot, 4, 1));
        return new Color(0.06f, 0.05f, 0.05f, 0.88f * Edge(spot.Length(), reach, 0.6f));
    }
}
