using static Zeltrak.Content.Figures.Wardrobe.Dye;

namespace Zeltrak.Content.Figures.Wardrobe;

internal sealed partial class Tailor
{
    private const int CapSides = 12;
    private const int CapRows = 5;

    /// <summary>Above this height a cap is a dome; below it, it hangs straight.</summary>
    private const float CapEquator = 13;

    /// <summary>A shell over the skull down to a <see cref="Hem"/>: hair, a helmet or a hood.</summary>
    /// <param name="flare">How far the hem stands out, in centimetres.</param>
    /// <param name="under">The hem of what is worn over it. The cap then stops a little above that hem, as a band.</param>
    public Piece Cap(Paint paint, float[] hem, float thickness, float flare = 0, float[]? under = null)
    {
        using var head = OnHead();
        var rise = 9.4f + thickness;
        var rows = under is null ? CapRows : 2;
        return m.Sheet(
            paint,
            CapSides,
            rows,
            (u, v) =>
            {
                var (column, row) = ((int)MathF.Round(u * CapSides), (int)MathF.Round(v * rows));
                var edge = HemAt(hem, column);
                var y =
                    under is null || row < 2
                        ? float.Lerp(edge, CapEquator + rise, MathF.Sin(Math.Max(0, row - 1) * MathF.PI / 2 / (CapRows - 1)))
                        : MathF.Max(edge + 0.5f, HemAt(under, column) + 2);
                var latitude = Math.Clamp((y - CapEquator) / rise, 0, 1);
                var girth = row == CapRows ? 0 : MathF.Sqrt(1 - latitude * latitude);
                var extra = row switch
                {
                    0 => -1.5f,
                    1 => thickness + flare,
                    _ => thickness,
                };
                return new Ring(y, (8 + extra) * girth, (9.7f + extra) * girth, -0.2f).PointAt(
                    column % CapSides * 360f / CapSides,
                    SkullSquareness
                );
            }
        );
    }

    /// <param name="under">The hem of a helmet or hat over the hair, if there is one; only the hair below it is made.</param>
    /// <summary>The height of a hem at a column of a cap, between the hem's evenly spaced heights.</summary>
    private static float HemAt(float[] hem, int column)
    {
        var along = (float)Math.Min(column, CapSides - column) / (CapSides / 2) * (hem.Length - 1);
        var before = (int)along;
        return before + 1 < hem.Length ? float.Lerp(hem[before], hem[before + 1], along - before) : hem[^1];
    }

    public void Hair(Paint hair, float[] hem, float thickness = 1.1f, float flare = -0.4f, float[]? under = null) =>
        Cap(hair, hem, thickness, flare, under).Roughen(0.22f).Flat().Mottle(0.1f);

    /// <summary>A lock of hair, a ponytail or a crest that thins to its tip.</summary>
    public void Lock(Paint hair, float radius, params ReadOnlySpan<Vector3> path)
    {
        using (OnHead())
            m.Tube(hair, radius, path, radius * 0.2f, sides: 5).Flat().Mottle(0.1f);
    }

    public void Hood(Paint cloth)
    {
        Cloth(
            Cap(cloth, Hem.Hood, 3, 0.8f)
                .Bend(point => point + new Vector3(0, 0, point.Y > 16 ? point.Z * 0.22f : 0))
                .Roughen(0.4f)
        );
    }

    public void Helmet(Paint shell, float[] hem, Paint? stripe = null, float flare = 0.5f)
    {
        Cap(shell, hem, 2.2f, flare).Smooth(28);
        if (stripe is not { } paint)
            return;
        using (OnHead())
            m.Side(
                paint,
                3.6f,
                [
                    (11.8f, 17),
                    (9.4f, 21.6f),
                    (4.8f, 24.6f),
                    (-0.2f, 25.4f),
                    (-5.4f, 24.5f),
                    (-10, 21),
                    (-12.4f, 15.5f),
                    (-12.8f, 9),
                    (0, 16),
                ]
            );
    }

    /// <summary>Goggles at a height on the head, on a strap round whatever is worn there.</summary>
    public void Goggles(Paint frame, Paint lens, float y, float over)
    {
        using var head = OnHead();
        m.Loft(
            Webbing,
            12,
            [new(y - 3, 8.6f + over, 10.2f + over, -0.3f, Tilt: 2), new(y - 0.6f, 8.2f + over, 9.8f + over, -0.3f, Tilt: 2)],
            SkullSquareness,
            caps: false
        );
        foreach (var _ in m.BothSides())
            using (m.At(3.7f, y + 0.4f, 8.4f + over, -18, 16))
            {
                m.Box(frame, Vector3.Zero, new(7.4f, 5, 4));
                m.Pad(lens, new(0, 0, 2), new(5.2f, 2.9f, 0.4f), 0.4f);
            }
    }

    public void Headset(Paint cups, Paint trim, float size = 1, float over = 0)
    {
        using var head = OnHead();
        foreach (var _ in m.BothSides())
            using (m.At(7.4f + over, 9.6f, -0.4f, roll: -90))
                m.Loft(
                        cups,
                        6,
                        [
                            new(0, 3.9f * size, 3.4f * size),
                            new(2.6f, 3.9f * size, 3.4f * size),
                            new(3.8f, 2.8f * size, 2.4f * size, Paint: trim),
                            new(4.3f, 0, 0),
                        ]
                    )
                    .Flat();
        m.Tube(Rubber, 0.4f, [new(-9.6f - over, 8, 2), new(-7.8f, 4.6f, 8.6f), new(-3.8f, 3.6f, 11)], sides: 4);
        m.Box(Rubber, new(-3.4f, 3.6f, 11.1f), new(2, 1.3f, 1.3f));
    }

    /// <summary>A glowing band across the eyes, dipping at the nose.</summary>
    public void Visor(Paint light, float height = 3, float over = 1.2f)
    {
        using var head = OnHead();
        Ring Band(float y, float grown, Paint? paint = null) => new(y, 8 + grown, 9.8f + grown, Paint: paint, Tilt: -1);
        var (low, high) = (12.8f - height / 2, 12.8f + height / 2);
        m.Shell(
                Rubber,
                6,
                -84,
                84,
                [
                    Band(low - 0.9f, -1),
                    Band(low - 0.6f, over),
                    Band(low, over + 0.3f, light),
                    Band(high, over + 0.3f),
                    Band(high + 0.6f, over),
                    Band(high + 0.9f, -1),
                ],
                SkullSquareness
            )
            .Flat();
    }

    /// <summary>A round eyepiece that looks forward from a point on the face.</summary>
    public void Lens(Paint light, float x, float y, float radius, float length = 4)
    {
        using var head = OnHead();
        using (m.At(x, y, 8, pitch: 90))
            m.Loft(
                Gunmetal,
                8,
                [
                    new(0, radius + 0.3f, radius + 0.3f),
                    new(length, radius + 0.6f, radius + 0.6f),
                    new(length, radius, radius, Paint: light),
                    new(length + 0.4f, 0, 0),
                ],
                caps: false
            );
    }

    /// <summary>A cover over nose and mouth; hard ones have a grille and filters.</summary>
    public void Mask(Paint paint, bool hard)
    {
        using var head = OnHead();
        var jaw = physique.Jaw;
        m.Shell(
                paint,
                6,
                -100,
                100,
                [
                    new(-3, 2, 3, 4),
                    new(-1.6f, 5.6f * jaw, 7.6f, 3),
                    new(4, 4.6f + 3.8f * jaw, 10.6f, 1.6f),
                    new(8.6f, 8.7f, 11, 0.8f, Tilt: 1),
                    new(9.4f, 7, 8, Tilt: 1),
                ],
                0.1f
            )
            .Flat();
        if (!hard)
            return;
        using (m.At(0, 3.4f, 11.4f, pitch: 10))
        {
            m.Pad(paint * 1.15f, new(0, 0, -2), new(7.4f, 7.6f, 3.6f), 1.2f);
            foreach (var _ in m.Row(3, new(0, 1.5f, 0)))
                m.Patch(Rubber * 0.6f, new(0, -1.5f, 1.7f), 3.8f, 0.8f);
        }
        foreach (var _ in m.BothSides())
            m.Rod(Gunmetal, new(5, 3.4f, 7.4f), new(8.2f, 1.4f, 10.6f), 2.5f, 2.2f, sides: 6).Flat();
    }

    /// <summary>A peak or a whole brim at the height of a hat's hem.</summary>
    public void Brim(Paint paint, float width, float halfAngle = 180)
    {
        using var head = OnHead();
        Ring[] rings =
        [
            new(15, 8, 9.6f, Tilt: 1.3f),
            new(14.4f, 9 + width * halfAngle / 180, 10.6f + width, Tilt: 1.1f),
            new(16.2f, 8, 9.6f, Tilt: 1.3f),
        ];
        m.Shell(paint, (int)(halfAngle / 15), -halfAngle, halfAngle, rings, SkullSquareness).Flat();
    }
}
