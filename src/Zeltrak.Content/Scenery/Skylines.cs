/*
 * Surrounds the current frame's origin with far scenery, which is only to be looked at and gets no
 * colliders. Towers turns and moves the site's frame for each block and draws it on its own, while
 * Mountains and Mesas hand a builder to Ring, which models the whole circle as one mesh. Sizes and
 * turns come from Scatter, keyed by the index, and not from the site's Chance, so a skyline leaves
 * the site's random sequence where it was. The shapes are drawn with Distant, which Site.Finish
 * looks for when it turns shadows off.
 */
namespace Zeltrak.Content.Scenery;

/// <summary>What stands on the horizon all round the frame's origin.</summary>
public static class Skylines
{
    /// <summary>What is drawn with this casts no shadow, which would reach far enough to put a whole street in the dark.</summary>
    internal static readonly Material Distant = Material.Standard.Copy();

    private static readonly Paint[] Facades = [0xB9A48A, 0x8FA0A6, 0xC49A78, 0x9A948E];

    /// <summary>Tower blocks, some with their tops shot away.</summary>
    public static void Towers(this Site site, float radius, int count)
    {
        // Sunk 0.15 m so that a floor at height 0 covers it. Five radii take it well past the
        // farthest tower, at 1.6.
        site.Draw(m => m.Disc(0x8A8072, new(0, -0.15f, 0), radius * 5, 16));
        for (var i = 0; i < count; i++)
        {
            // The second frame is read inside the first, so its z runs outwards along the bearing:
            // with 12 towers, number 3 stands at 90 degrees. The scopes are disposed in reverse
            // order, which brings the frame back to the centre before the next tower.
            using var bearing = site.At(0, 0, 360f * i / count);
            using var plot = site.At(0, radius * Scatter.Between(1, 1.6f, i), Scatter.Between(-35, 35, i, 1));
            site.Draw(m => Tower(m, i), Distant);
        }
    }

    /// <summary>Peaks with snow or forest on their gentler faces.</summary>
    public static void Mountains(this Site site, float radius, float height, Paint rock, Paint top, int count = 18) =>
        Ring(
            site,
            radius,
            count,
            (m, i) =>
            {
                var (tall, wide) = (height * Scatter.Between(0.55f, 1.2f, i, 2), radius * 0.36f);
                // The foot starts 5 m down, so that no gap shows where it meets the ground. A face
                // takes the top paint when its share of the height plus 0.7 of its normal's y
                // passes 0.85: halfway up, the normal's y must be over 0.5, so steep faces there
                // stay rock.
                m.Lathe(
                        rock,
                        new(0, -5, 0),
                        9,
                        (wide, 0),
                        (wide * 0.66f, tall * 0.3f),
                        (wide * 0.4f, tall * 0.55f),
                        (wide * 0.2f, tall * 0.8f),
                        (0, tall)
                    )
                    .Roughen(tall * 0.08f, i)
                    .Flat()
                    .Repaint((centre, normal, own) => centre.Y / tall + normal.Y * 0.7f > 0.85f ? top : own)
                    .Mottle(0.08f);
            }
        );

    /// <summary>
    /// Hills are 0.07 to 0.2 of the ring's radius, so a ring of 200 m gives 14 to 40 m, before the
    /// skirt widens them by 1.7.
    /// </summary>
    public static void Mesas(this Site site, float radius, float height, Paint rock, int count = 14) =>
        Ring(
            site,
            radius,
            count,
            (m, i) => Mesa(m, rock, radius * Scatter.Between(0.07f, 0.2f, i, 3), height * Scatter.Between(0.5f, 1.2f, i, 2), i)
        );

    /// <summary>A flat-topped hill of banded rock on a skirt of scree.</summary>
    public static void Mesa(this Modeller m, Paint rock, float radius, float height, int seed)
    {
        (float Radius, float Y, float Shade)[] bands =
        [
            (1.7f, -0.1f, 1.1f),
            (1.08f, 0.35f, 0.85f),
            (1, 0.55f, 1.05f),
            (0.98f, 0.68f, 0.8f),
            (0.9f, 0.85f, 1),
            (0.88f, 1, 1.1f),
        ];
        // Bands run from the foot, which lies a tenth of the height under the ground, to the top.
        // The shift in Bend depends only on the point and the seed, so corners that share a place
        // move together and the rock stays closed.
        m.Loft(
                rock,
                11,
                [
                    .. bands.Select(band => new Ring(
                        band.Y * height,
                        band.Radius * radius,
                        band.Radius * radius * 0.7f,
                        Paint: rock * band.Shade
                    )),
                ]
            )
            .Bend(point => point + Scatter.Offset(point, seed) * new Vector3(radius * 0.09f, height * 0.02f, radius * 0.09f))
            .Flat();
    }

    /// <summary>
    /// Calls the builder with the frame at each shape's foot, 1 to 1.5 radii out. The turn of 47
    /// degrees a step shows a different side of each shape to the middle.
    /// </summary>
    private static void Ring(Site site, float radius, int count, Action<Modeller, int> build) =>
        site.Draw(
            m =>
            {
                foreach (var i in m.Around(count))
                    using (m.At(0, 0, radius * Scatter.Between(1, 1.5f, i), yaw: i * 47))
                        build(m, i);
            },
            Distant
        );

    private static void Tower(Modeller m, int seed)
    {
        const float Storey = 3.6f;
        // The cast drops the fraction, so a tower of 7 floors is 25.2 m high.
        var (paint, floors) = (Facades[seed % Facades.Length], (int)Scatter.Between(7, 21, seed, 2));
        var size = new Vector3(Scatter.Between(14, 24, seed, 3), floors * Storey, 16);
        m.Block(paint, default, size);
        foreach (var side in m.Around(4))
        {
            // A quarter turn swaps width and depth. For a tower 20 m wide and 16 m deep, even
            // sides are 20 wide at 8 from the middle, odd ones 16 wide at 10.
            var (width, front) = side % 2 == 0 ? (size.X, size.Z / 2) : (size.Z, size.X / 2);
            for (var floor = 3; floor < floors; floor++)
                m.Poster(
                    paint.Mix(0x2C4A58, Scatter.Between(0.45f, 0.8f, seed, floor)),
                    0,
                    (floor + 0.45f) * Storey,
                    width - 2,
                    1.7f,
                    -front - 0.1f
                );
            // Three full-height piers stand 0.15 m in front of the window strips and so cut each
            // strip into four.
            for (var x = -1; x <= 1; x++)
                m.Poster(paint, x * width / 4, size.Y / 2, 0.9f, size.Y, -front - 0.25f);
        }
        // From here on, height 0 is the top of the tower, for either kind of roof.
        using var roof = m.At(0, size.Y, 0);
        var half = size.X / 2;
        if (seed % 3 == 0)
            m.Front(
                paint * 0.7f,
                size.Z,
                [(-half, 0), (-half, 11), (-half / 2, 9), (-half / 3, 4), (half / 3, 3), (half / 2, 0)]
            );
        else
        {
            m.Block(paint * 0.9f, default, new(half, 4, 8));
            m.Rod(Hues.Iron, new(2, 4, 0), new(2, 14, 0), 0.3f, 0.1f, 4);
        }
    }
}
