/*
 * Builds plants and stones in centimetres, once per property. Colour and size variants go through
 * Broadleaf, Conifer, Tuft and Boulders, and Palm and Fern share Frond. The loop number of Around
 * doubles as the seed of a leaf or limb, so that turned copies differ. Trees and stones get
 * hand-sized colliders, while grass, fern, bush and cactus have none.
 */
namespace Zeltrak.Content.Scenery.Props;

/// <summary>Trees, undergrowth and stones.</summary>
public static class Flora
{
    private static readonly Paint Bark = 0x6E543C;

    /// <summary>
    /// The street tree has a trunk of 300 at plain scale. The jungle tree has a trunk three times
    /// as high but a crown 2.4 times as wide.
    /// </summary>
    public static Prop StreetTree => field ??= Broadleaf(0x94A040, 300, 1);
    public static Prop JungleTree => field ??= Broadleaf(0x3E8440, 900, 2.4f);
    public static Prop Pine => field ??= Conifer(0x2F5C4A);
    public static Prop DryGrass => field ??= Tuft(0xB8A858);
    public static Prop Grass => field ??= Tuft(0x6CA63C);
    public static Prop Sandstone => field ??= Boulders(0xB87448, 0xDCA468);
    public static Prop MossyRock => field ??= Boulders(0x74786C, 0x5C8C3C);
    public static Prop SnowyRock => field ??= Boulders(0x666E7C, Hues.Snow);

    public static Prop Palm =>
        field ??= new Prop(m =>
        {
            m.Tube(0x8C7050, 20, [new(0, -10, 0), new(14, 200, 0), new(46, 420, 0), new(96, 620, 0)], 12).Mottle(0.12f);
            // The crown's origin repeats the last point of the leaning trunk; move one without the
            // other and the fronds float.
            using var crown = m.At(96, 620, 0);
            // Lifts alternate between 150 and 50 to make two tiers. The collider below is upright,
            // 300 high, and covers just the lower trunk.
            foreach (var i in m.Around(11))
                Frond(m, 0x58963C, 300, i % 2 == 0 ? 150 : 50, i);
        }).Solid(Substance.Wood, default, new(40, 300, 40));

    public static Prop Fern =>
        field ??= new(m =>
        {
            foreach (var i in m.Around(9))
                Frond(m, 0x4C9C44, 105, i % 2 == 0 ? 150 : 95, i);
        });

    public static Prop Bush =>
        field ??= new(m =>
        {
            // The clumps shrink to 85% and 70% of the first, so the bush is not evenly round.
            foreach (var i in m.Around(3))
                m.Rock(0x3E7C3C, new(0, 40, 45), new Vector3(80, 62, 70) * (1 - i * 0.15f), i, 6).Fade(0.5f, 1.25f);
        });

    public static Prop Cactus =>
        field ??= new(m =>
        {
            m.Lathe(0x5E8C50, default, 7, (20, 0), (24, 150), (20, 290), (0, 312)).Flat().Mottle(0.1f);
            // The side shifts the arm's height by 25 times its value, so the two arms branch off
            // at different heights.
            foreach (var side in m.BothSides())
                m.Tube(
                        0x5E8C50,
                        15,
                        [
                            new(0, 130 + side * 25, 0),
                            new(52, 140 + side * 25, 0),
                            new(66, 170 + side * 25, 0),
                            new(66, 240 + side * 25, 0),
                        ],
                        11
                    )
                    .Flat();
        });

    /// <summary>
    /// Bends a flat sheet into a leaf along +z, where v runs from stem to tip and u across it. Lift
    /// raises the arc and length sets the reach, the width and the droop.
    /// </summary>
    private static void Frond(Modeller m, Paint paint, float length, float lift, int seed) =>
        m.Sheet(
                (paint * Scatter.Between(0.8f, 1.15f, seed)) with
                {
                    Glow = 0.05f,
                },
                2,
                4,
                (u, v) =>
                {
                    // The sine swells the leaf to its widest a little before the middle and comes
                    // to zero at the tip, where the added 0.02 keeps a narrow end.
                    var across = (u - 0.5f) * (float.SinPi(v * 0.9f + 0.1f) + 0.02f) * length * 0.26f;
                    // The cubic term pulls the tip down and the last term folds the edges below
                    // the midrib. With length 300 and lift 150 the midrib is at about 71 halfway
                    // and back at 0 at the tip; with lift 50 the tip hangs at -60.
                    return new(across, lift * v * (1.6f - v) - length * 0.3f * v * v * v - MathF.Abs(across) * 0.4f, v * length);
                }
            )
            .TwoSided()
            .Flat();

    /// <summary>
    /// The colliders lie outside the model's scaled frame, so spread is multiplied in by hand. With
    /// a trunk of 900 and a spread of 2.4 the crown box goes from 948 to 1476.
    /// </summary>
    private static Prop Broadleaf(Paint leaves, float trunk, float spread) => new Prop(m =>
        {
            m.Lathe(Bark, default, 6, (30 * spread, -10), (16 * spread, 50 * spread), (11 * spread, trunk)).Fade(0.7f);
            using var crown = m.At(0, trunk, 0);
            // Scaling comes after the move to the trunk's top, so the crown grows with spread
            // while the trunk keeps the height it was given.
            using var size = m.Scaled(spread);
            m.Rock(leaves * 1.1f, new(0, 170, 0), new(125, 95, 125), 9).Fade(0.6f, 1.15f);
            foreach (var i in m.Around(5))
            {
                // One tip serves both the limb's end and the clump of leaves around it, so they
                // stay joined whatever height is drawn.
                var tip = new Vector3(0, Scatter.Between(55, 120, i), 115);
                m.Rod(Bark, new(0, -30, 0), tip, 8, 4, 4);
                m.Rock(leaves * Scatter.Between(0.85f, 1.1f, i, 1), tip, new(92, 66, 92), i, 6).Fade(0.55f, 1.15f);
            }
        }).Solid(Substance.Wood, default, new(28 * spread, trunk, 28 * spread)).Solid(Substance.Wood, new(0, trunk + 20 * spread, 0), new Vector3(320, 220, 320) * spread);

    private static Prop Conifer(Paint needles) =>
        new Prop(m =>
        {
            m.Rod(Bark, new(0, -60, 0), new(0, 200, 0), 20, 14, 5);
            for (var i = 0; i < 4; i++)
            {
                // Tiers start at 120, 270, 420 and 570 with radii of 200, 158, 116 and 74. A tier
                // is 250 high at steps of 150, so it reaches 100 into the next and hides the
                // trunk's end.
                var (y, radius) = (120 + i * 150, 200 - i * 42);
                m.Loft(
                        needles,
                        7,
                        [
                            new(y, radius, radius),
                            new(y + 85, radius * 0.62f, radius * 0.62f, Paint: Hues.Snow),
                            new(y + 250, 0, 0),
                        ]
                    )
                    .Roughen(16, i)
                    .Turn(yaw: i * 25)
                    .Flat();
            }
        }).Solid(Substance.Wood, default, new(36, 500, 36));

    private static Prop Tuft(Paint paint) =>
        new(m =>
        {
            // Blades lean outwards from z = 5 to 20. The tip moves from -6 to 6 with i and its
            // height varies, so the tuft is not regular.
            foreach (var i in m.Around(7))
                m.Polygon(paint with { Glow = 0.1f }, new(-3, 0, 5), new(i * 2 - 6, Scatter.Between(22, 48, i), 20), new(3, 0, 5))
                    .TwoSided()
                    .Fade(0.6f, 1.15f);
        });

    /// <summary>
    /// One collider stands at the origin for the main stone. It ends at x = ±95, so the centres of
    /// the two small stones, at 115 and -110, lie outside it.
    /// </summary>
    private static Prop Boulders(Paint stone, Paint top) =>
        new Prop(m =>
        {
            m.Rock(stone, new(0, 55, 0), new(130, 115, 105), 1).Top(top, 0.7f).Fade(0.55f, 1.1f);
            m.Rock(stone, new(115, 20, -45), new(70, 55, 62), 2, 6).Top(top, 0.7f).Fade(0.6f);
            m.Rock(stone, new(-110, 8, -70), new(40, 28, 36), 3, 5).Top(top, 0.7f);
        }).Solid(Substance.Masonry, default, new(190, 145, 150));
}
