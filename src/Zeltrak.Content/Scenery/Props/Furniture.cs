/*
 * Models street furniture, market stalls and heaps of rubble. Each property builds its prop, or
 * array of props, on first read and hands out the same instance afterwards. A drawing callback
 * gives the look, while Solid calls add what is solid, with boxes whose sizes are typed in
 * separately; a change to a model's shape therefore needs its box checked too. Props without a
 * Solid call are given no solid part here.
 */
namespace Zeltrak.Content.Scenery.Props;

/// <summary>What stands about in a town's streets.</summary>
public static class Furniture
{
    /// <summary>
    /// The solid box follows only the post, 20 wide and 520 high; the arm and lamp reaching out to
    /// z = -160 lie outside it.
    /// </summary>
    public static Prop StreetLamp =>
        field ??= new Prop(m =>
        {
            m.Lathe(0x2C4A4C, default, 6, (18, 0), (15, 80), (8, 100), (6, 520));
            m.Tube(0x2C4A4C, 5, [new(0, 515, 0), new(0, 575, -25), new(0, 600, -85), new(0, 592, -150)], sides: 4);
            m.Dome(0x2C4A4C, new(0, 570, -160), new(22, 22, 38));
            m.Box(Hues.Bulb, new(0, 567, -160), new(24, 6, 44));
        }).Solid(Substance.Metal, default, new(20, 520, 20));

    public static Prop RoadSign =>
        field ??= new(m =>
        {
            m.Rod(Hues.Steel, default, new(0, 280, 0), 4, sides: 5);
            m.Rod(Hues.Chalk, new(0, 245, -4), new(0, 245, -6), 38, sides: 12);
            // This disc lies in front of the pale one and is 5 smaller in radius, which leaves a
            // pale rim; the sign's text then lies 1 in front of it.
            m.Rod(0x2A64A8, new(0, 245, -6), new(0, 245, -7), 33, sides: 12);
            m.Text(Hues.Chalk, ">", new(0, 245, -8), 44, 0.22f);
        });

    public static Prop Bench =>
        field ??= new Prop(m =>
        {
            foreach (var _ in m.BothSides())
                m.Side(
                    Hues.Iron,
                    7,
                    [(-24, 0), (-24, 42), (18, 42), (26, 88), (32, 88), (26, 0), (18, 0), (14, 32), (-14, 32), (-18, 0)],
                    x: 75
                );
            // Slats 12 deep at a pitch of 14 lie at z = -18, -4 and 10, with gaps of 2.
            for (var i = 0; i < 3; i++)
                m.Box(Hues.Timber, new(0, 44, i * 14 - 18), new(180, 4, 12));
            // The upper board sits 3 further back than the lower one, to follow the lean of the
            // iron sides.
            for (var i = 0; i < 2; i++)
                m.Box(Hues.Timber, new(0, 62 + i * 17, 19 + i * 3), new(180, 13, 4));
        }).Solid(Substance.Wood);

    public static Prop Skip =>
        field ??= new Prop(m =>
        {
            m.Block(0x3E7A62, new(0, 12, 0), new(170, 105, 95), 4).Taper(1.08f, 1.12f).Fade(0.65f);
            m.Box(Hues.Iron, new(0, 126, 0), new(188, 7, 110), 2).Turn(9);
            // The walls lean outwards, so the lettering needs more clearance than the base depth
            // of 95 suggests: 53 out, against 47.5 at the foot.
            m.Text(Hues.Chalk, "CITY", new(0, 70, -53), 22);
            foreach (var _ in m.BothSides())
            {
                m.Block(Hues.Soot, new(65, 0, 0), new(14, 14, 84));
                m.Rock(0x30363C, new(112, 22, -20), new(30, 26, 28), 2, 6);
            }
        }).Solid(Substance.Metal, default, new(185, 130, 105));

    public static Prop Drum =>
        field ??= new Prop(
            m =>
                m.Lathe(0x3E6C88, default, 9, (30, 0), (30, 28), (32, 30), (30, 33), (30, 58), (32, 60), (30, 63), (31, 90))
                    .Top(Hues.Rust, 0.9f)
                    .Fade(0.65f),
            Surfaces.Streaks
        ).Solid(Substance.Metal);

    public static Prop Tyres =>
        field ??= new(m =>
        {
            // The remainder shifts only the middle tyre by 8 along x, so the stack looks uneven.
            for (var i = 0; i < 3; i++)
                m.Torus(Hues.Soot * 1.5f, new(i % 2 * 8, 11 + i * 21, i * 3), 27, 13, 9, 5);
        });

    public static Prop Cone =>
        field ??= new(m =>
        {
            m.Block(0xE8762A, default, new(36, 4, 36));
            // The ring at height 26 carries its own paint, which gives the pale band; the other
            // rings take the loft's colour.
            m.Loft(0xF07E2E, 7, [new(4, 14, 14), new(26, 10, 10, Paint: Hues.Chalk), new(40, 7, 7), new(60, 3, 3)]);
        });

    /// <summary>A heap of masonry 4 m across.</summary>
    public static Prop Rubble =>
        field ??= new Prop(m =>
        {
            // The vertical shift scales with a point's own height, a fifth of it, so points at
            // height 0 stay on the ground while those near the top at 80 move by up to 16 times
            // the offset.
            m.Dome(0x9C8C78, default, new(200, 80, 170), 9)
                .Bend(point => point + Scatter.Offset(point) * new Vector3(24, point.Y / 5, 24))
                .Flat()
                .Mottle(0.12f);
            foreach (var i in m.Around(17))
            {
                // Distance from the middle also sets the slab's height below: 20 out gives 88 -
                // 400 / 480, about 87, and 200 out gives about 5, so slabs follow the heap down to
                // its edge.
                var reach = Scatter.Between(20, 200, i);
                var size = new Vector3(70, 22, 44) * Scatter.Between(0.5f, 1.3f, i, 1);
                m.Box(i % 3 == 0 ? Hues.Brick : Hues.Concrete, new(0, 88 - reach * reach / 480, reach * 0.9f), size)
                    .Roughen(5, i)
                    .Turn(20 + i * 3, i * 50, i * 4);
            }
            m.Beam(Hues.Timber * 0.5f, new(-40, 40, 0), new(90, 150, 40), 12, 16);
            m.Tube(Hues.Rust, 2, [new(-60, 50, -20), new(-80, 120, -30), new(-120, 145, -20)], sides: 3);
        }).Solid(Substance.Concrete, default, new(240, 70, 200));

    /// <summary>Chips and bricks, too small to stand in anybody's way.</summary>
    public static Prop Debris =>
        field ??= new(m =>
        {
            // Blocks start 1 below the ground because the tilt of 8 degrees would otherwise lift
            // an edge clear of it.
            foreach (var i in m.Around(6))
                m.Block(
                        i % 3 == 0 ? Hues.Brick : Hues.Concrete * 0.9f,
                        new(0, -1, Scatter.Between(10, 80, i)),
                        new Vector3(20, 9, 13) * Scatter.Between(0.4f, 1.2f, i, 1)
                    )
                    .Taper(0.7f, 0.8f)
                    .Turn(8, i * 70);
        });

    public static Prop Litter =>
        field ??= new(m =>
        {
            // Each sheet is darker and 30 further out than the last, and its corners differ in
            // height from 2 to 5, which keeps it off the ground and makes it look curled.
            foreach (var i in m.Around(3))
                m.Polygon(
                    Hues.Chalk * (0.95f - i * 0.12f),
                    new(0, 2, 20 + i * 30),
                    new(2, 5, 48 + i * 30),
                    new(22, 2, 46 + i * 30),
                    new(21, 3, 18 + i * 30)
                );
        });

    public static Prop[] Stalls => field ??= [Stall(0x2F9494, 0xF09A2C), Stall(0xD8683C, 0x8CB83C), Stall(0xE5B040, 0x9C4A7C)];

    public static Prop Fountain => field ??= new Prop(m =>
        {
            // The profile climbs the outer wall, crosses the rim at 70 and drops inside to 40,
            // below the water at 50, so the wall's lower end stays hidden.
            m.Lathe(Hues.Stone, default, 8, (270, 0), (270, 14), (245, 14), (245, 55), (258, 58), (258, 70), (220, 70), (220, 40))
                .Flat()
                .Fade(0.7f);
            // The radius of 222 goes slightly beyond the inner wall's 220, which hides the water's
            // edge in the stone.
            m.Disc(new(0x3C9C9C, shine: 1), new(0, 50, 0), 222, 8);
            m.Lathe(
                    Hues.Stone,
                    new(0, 40, 0),
                    8,
                    (55, 0),
                    (28, 40),
                    (24, 120),
                    (110, 150),
                    (112, 162),
                    (22, 160),
                    (15, 230),
                    (55, 250),
                    (12, 258),
                    (0, 310)
                )
                .Flat();
        }).Solid(Substance.Concrete, default, new(430, 70, 430)).Solid(Substance.Concrete, new(0, 70, 0), new(50, 250, 50));

    /// <summary>
    /// Makes a new prop on every call; sharing comes from the array that Stalls keeps.
    /// </summary>
    private static Prop Stall(Paint cloth, Paint fruit) =>
        new Prop(m =>
        {
            m.Block(Hues.Timber * 0.8f, default, new(260, 80, 100)).Fade(0.6f);
            m.Poster(cloth, 0, 58, 250, 44, -51);
            // Posts follow the slope of the awning through z / 4, a whole-number division: z = -60
            // gives a height of 230 and z = 70 gives 262, each about 2 below the cloth.
            foreach (var _ in m.BothSides())
            foreach (var z in (int[])[-60, 70])
                m.Block(Hues.Timber * 0.7f, new(135, 0, z), new(7, 245 + z / 4, 7));
            // Eight stripes 38 wide, the first from x = -152 to -114, cover 304 in all and end at
            // x = 152.
            foreach (var i in m.Row(8, new(38, 0, 0)))
            {
                // The with expression makes a changed copy, so the glow does not leak into cloth,
                // which later stripes read again.
                var stripe = (i % 2 == 0 ? cloth : Hues.Chalk) with { Glow = 0.12f };
                m.Polygon(stripe, new(-152, 220, -110), new(-152, 268, 85), new(-114, 268, 85), new(-114, 220, -110)).TwoSided();
                m.Polygon(stripe, new(-152, 220, -110), new(-114, 220, -110), new(-118, 200, -110), new(-148, 200, -110))
                    .TwoSided();
            }
            // Crates 72 wide at a pitch of 82 stand at x = -82, 0 and 82; their foot at 80 is the
            // counter's top, and the fruit's 92 adds the crate's height of 12.
            foreach (var i in m.Row(3, new(82, 0, 0)))
            {
                m.Block(Hues.Timber, new(-82, 80, 0), new(72, 12, 80));
                m.Rock(i == 1 ? 0xE8CC50 : fruit, new(-82, 92, 0), new(32, 15, 34), i, 6).Mottle(0.25f);
            }
        }).Solid(Substance.Wood, default, new(260, 90, 100));
}
