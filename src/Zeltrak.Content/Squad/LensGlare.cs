namespace Zeltrak.Content.Squad;

/// <summary>
/// What the mission camera needs for the sun's glare: a mark far off along the place's sun, the rays drawn about it and the
/// dust on the lens that the glare lights up. A wall or roof between the camera and the mark puts the glare out.
/// </summary>
public static class LensGlare
{
    private const float SunDistance = 450f;
    private const int RaysSize = 128;
    private const int Streaks = 6;
    private const int DirtWidth = 256;
    private const int DirtHeight = 144;
    private const int Specks = 70;

    /// <summary>A soft disc with six thin streaks, brightest at the middle, black at the rim.</summary>
    public static Texture Rays =>
        field ??= Texture.Paint(
            RaysSize,
            RaysSize,
            (u, v) =>
            {
                var (x, y) = (2f * u - 1f, 2f * v - 1f);
                var radius = MathF.Sqrt(x * x + y * y);
                var angle = MathF.Atan2(y, x);
                var streak = MathF.Pow(MathF.Abs(MathF.Cos(angle * Streaks / 2f)), 40f) * float.Clamp01(1f - radius);
                var disc = MathF.Exp(-radius * radius * 18f);
                var light = float.Clamp01(disc + 0.6f * streak) * float.Clamp01((1f - radius) * 4f);
                return new Color(light, light * 0.94f, light * 0.82f, 1f);
            }
        );

    /// <summary>Faint round specks and smears, as on a lens that has been out in the field.</summary>
    public static Texture Dirt => field ??= MakeDirt();

    /// <summary>Gives the camera its glare, with the sun mark made in the scene, toward the place's sun.</summary>
    public static void Fit(Orvil_LookupFilter filter, Vector3 toSun)
    {
        var mark = new SceneObject("refSunLens") { Position = toSun * SunDistance };
        (filter.positionRefSun, filter.SunTexture, filter.DirtinessTexture) = (mark, Rays, Dirt);
        (filter.sunMask, filter.DirtinessMultiplier) = (CameraRig.Walls, 0.8f);
    }

    private static Texture MakeDirt()
    {
        var chance = new RandomSource(11);
        var specks = Enumerable
            .Range(0, Specks)
            .Select(_ => (X: chance.Value, Y: chance.Value, Radius: chance.Range(0.01f, 0.06f), Light: chance.Range(0.15f, 0.5f)))
            .ToArray();
        return Texture.Paint(
            DirtWidth,
            DirtHeight,
            (u, v) =>
            {
                var light = 0f;
                foreach (var speck in specks)
                {
                    var (dx, dy) = ((u - speck.X) * DirtWidth / DirtHeight, v - speck.Y);
                    var reach = 1f - MathF.Sqrt(dx * dx + dy * dy) / speck.Radius;
                    if (reach > 0f)
                        light += speck.Light * reach * reach;
                }
                light = float.Clamp01(light);
                return new Color(light, light, light * 0.9f, 1f);
            }
        );
    }
}
