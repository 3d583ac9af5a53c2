/*
 * Models what is set against a house wall or on its roof, in centimetres. Each property builds
 * once and keeps its prop or array. Window fillings are painted in thin layers from the wall
 * outwards: Opening ends its pane at z = -3, Glazed adds bars at -5 and -5.5, and the variants
 * place their own layers around these. A new layer needs a z of its own, or it shares a plane with
 * its neighbour. Balcony is the one part here with a collider.
 */
namespace Zeltrak.Content.Scenery.Props;

/// <summary>What fills one bay of one floor of a house. The wall is at z = 0 and the street towards -z.</summary>
public static class FacadeParts
{
    /// <summary>Where a figure stands on a <see cref="Balcony"/>, in metres.</summary>
    public static readonly Vector3 BalconyStand = new(0, 0.12f, -0.7f);

    /// <summary>
    /// Shuttered and ShopWindows are both built in this order, so the same index has the same
    /// colour in both.
    /// </summary>
    private static readonly Paint[] Woodwork = [0x2F8584, 0x4A7396, 0x6B8A54, 0x8A5A3C];

    public static Prop Window => field ??= new(Glazed);
    /// <summary>
    /// Every read returns the same array, so a caller that writes to it changes it for the others
    /// too.
    /// </summary>
    public static Prop[] Shuttered => field ??= [.. Woodwork.Select(paint => new Prop(m => Shutters(m, paint)))];
    public static Prop[] ShopWindows => field ??= [.. Woodwork.Select(paint => new Prop(m => Display(m, paint)))];
    /// <summary>
    /// Seeds 0, 2 and 4 give bared brick, and 1, 3 and 5 give scattered pockmarks; see Scar.
    /// </summary>
    public static Prop[] Scars => field ??= [.. Enumerable.Range(0, 6).Select(seed => new Prop(m => Scar(m, seed)))];

    public static Prop Cooled =>
        field ??= new(m =>
        {
            Glazed(m);
            // The blind hangs at -4, before the pane at -3 and behind the bars, and covers 187 to
            // 253 of an opening that runs from 95 to 255.
            m.Poster(0xD8C8A0, 0, 220, 104, 66, -4).Fade(0.85f);
            m.Plaque(0xD0D2CC, 108, 90, 72, 52, 36);
            m.Poster(Hues.Iron, 98, 90, 38, 38, -37);
        });

    public static Prop Boarded =>
        field ??= new(m =>
        {
            Opening(m, Hues.Soot);
            // Each board is 1 thicker than the one below, because tilted boards can cross and
            // their faces would otherwise lie in one plane.
            for (var i = 0; i < 4; i++)
                m.Plaque(Hues.Timber * Scatter.Between(0.7f, 1, i), 0, 118 + i * 38, 146, 22, 12 + i)
                    .Turn(roll: Scatter.Between(-12, 12, i, 1));
        });

    public static Prop BurntOut =>
        field ??= new(m =>
        {
            // Soot goes at -1.5, under the stone surround that Opening puts at -2. The shards
            // further down sit at -4, in two opposite corners of the pane.
            m.Blemish(0x54463E, new(0, 215, -1.5f), 230, 260, 3);
            Opening(m, 0x14161A);
            m.Polygon(0x6C98A4, new(-52, 95, -4), new(-52, 160, -4), new(-12, 95, -4));
            m.Polygon(0x6C98A4, new(52, 255, -4), new(52, 190, -4), new(20, 255, -4));
        });

    public static Prop Bills =>
        field ??= new(m =>
        {
            // The second bill hangs 84 to the right and 6 lower; i picks its colours and its word.
            foreach (var i in m.Row(2, new(84, -6, 0)))
            {
                m.Poster(i == 0 ? Hues.Crimson : 0xE2D6B8, -42, 170, 72, 104, -2);
                m.Insignia(i == 0 ? Hues.Chalk : Hues.Crimson, new(-42, 184, -3), 50);
                m.Text(i == 0 ? Hues.Chalk : Hues.Soot, i == 0 ? "OBEY" : "ORDER", new(-42, 136, -3), 14);
            }
        });

    public static Prop Door =>
        field ??= new(m =>
        {
            m.Plaque(Hues.Stone, 0, 124, 170, 248, 10);
            m.Poster(0x3A2E28, 0, 116, 130, 228, -11);
            foreach (var _ in m.BothSides())
            {
                // Leaves start at -11, the plane of the dark doorway, and come out 3, so their
                // panels at -15 clear them. A leaf spans 3 to 61, which leaves a dark gap of 6 in
                // the middle.
                m.Plaque(0x2C6468, 32, 100, 58, 180, 3, -11);
                m.Poster(0x1F4A50, 32, 55, 38, 60, -15);
                m.Poster(Hues.Window, 32, 140, 38, 70, -15);
            }
            m.Block(Hues.Concrete, new(0, 0, -24), new(190, 12, 48));
        });

    public static Prop RollerShutter =>
        field ??= new(m =>
        {
            m.Plaque(Hues.Iron, 0, 122, 240, 244, 9);
            // Slats are 23 high at steps of 25, so the iron behind shows as a line of 2 between
            // them.
            for (var i = 0; i < 9; i++)
                m.Poster(0x9AA6A6, 0, 18 + i * 25, 220, 23, -10).Fade(0.72f);
            m.Text(0x1F8C94, "FREE", new(-8, 120, -11), 48, 0.2f).Turn(roll: 9);
        });

    public static Prop Balcony =>
        field ??= new Prop(m =>
        {
            m.Plaque(Hues.Stone, 0, 132, 150, 250, 6);
            m.Poster(Hues.Soot, -28, 124, 58, 220, -7);
            m.Poster(Hues.Window, 30, 124, 52, 220, -7).Fade(0.8f, 1.7f);
            // The slab reaches from -6 to 12, and its top is the 0.12 of BalconyStand. The
            // collider repeats this box, so the railing and the cloth stop nothing. Change all
            // three together.
            m.Block(Hues.Stone, new(0, -6, -65), new(250, 18, 130));
            m.Railing(Hues.Iron, new(-120, 12, -125), new(120, 12, -125), 85, 8);
            foreach (var _ in m.BothSides())
            {
                m.Side(Hues.Stone * 0.9f, 16, [(0, -6), (-100, -6), (0, -50)], x: 112);
                m.Rod(Hues.Iron, new(120, 97, -125), new(120, 97, 0), 3, sides: 4);
            }
            m.Poster(0xD9A441, 70, 66, 60, 64, -130).TwoSided();
        }).Solid(Substance.Concrete, new(0, -6, -65), new(250, 18, 130));

    public static Prop Chimney =>
        field ??= new(m =>
        {
            m.Block(Hues.Brick, default, new(110, 260, 70));
            m.Block(Hues.Stone, new(0, 260, 0), new(130, 16, 90));
            foreach (var _ in m.BothSides())
                m.Rod(Hues.Rust, new(28, 276, 0), new(28, 330, 0), 14, 11, 6);
        });

    public static Prop WaterTank =>
        field ??= new(m =>
        {
            // The legs lean in from 80 to 60 and end at 150, where the tank begins.
            foreach (var _ in m.Around(4))
                m.Beam(Hues.Iron, new(80, 0, 80), new(60, 150, 60), 10, 10);
            m.Lathe(Hues.Rust, new(0, 150, 0), 10, (105, 0), (105, 170), (118, 170), (0, 230)).Fade(0.75f, 1.1f);
        });

    public static Prop Aerial =>
        field ??= new(m =>
        {
            m.Rod(Hues.Iron, default, new(0, 360, 0), 4, sides: 3);
            // The rods shorten by 15 at either end as they climb: half lengths of 70, 55 and 40 at
            // heights of 270, 306 and 342.
            for (var i = 0; i < 3; i++)
                m.Rod(Hues.Iron, new(-70 + i * 15, 270 + i * 36, 0), new(70 - i * 15, 270 + i * 36, 0), 3, sides: 3);
        });

    /// <summary>The Directorate's colours, hung from its origin.</summary>
    public static Prop Banner =>
        field ??= new(m =>
        {
            m.Rod(Hues.Iron, new(-105, 0, -20), new(105, 0, -20), 5, sides: 5);
            m.Front(Hues.Crimson, 3, [(-90, 0), (90, 0), (90, -440), (0, -390), (-90, -440)], z: -20).Fade(0.75f, 1.1f);
            m.Insignia(Hues.Chalk, new(0, -160, -23), 130);
            m.Poster(Hues.Soot, 0, -310, 180, 22, -23);
        });

    /// <summary>
    /// Shared by the glazed, boarded and burnt windows. The pane is 104 by 160 around a height of
    /// 175, so things meant to cover or frame it use those numbers.
    /// </summary>
    private static void Opening(Modeller m, Paint inside)
    {
        m.Poster(Hues.Stone, 0, 175, 132, 180, -2);
        m.Poster(inside, 0, 175, 104, 160, -3).Fade(1.5f, 0.7f);
        m.Plaque(Hues.Stone, 0, 88, 150, 12, 18);
        m.Plaque(Hues.Stone, 0, 268, 146, 18, 14);
    }

    private static void Glazed(Modeller m)
    {
        Opening(m, Hues.Window);
        m.Poster(Hues.Chalk * 0.85f, 0, 175, 6, 160, -5);
        m.Poster(Hues.Chalk * 0.85f, 0, 205, 104, 6, -5.5f);
    }

    private static void Shutters(Modeller m, Paint paint)
    {
        Glazed(m);
        // A shutter spans 59 to 105 from the middle, which leaves the pane, ending at 52,
        // uncovered.
        foreach (var _ in m.BothSides())
            m.Plaque(paint, 82, 176, 46, 160, 7).Fade(0.8f);
    }

    private static void Display(Modeller m, Paint paint)
    {
        m.Plaque(paint * 0.7f, 0, 122, 250, 244, 9);
        foreach (var _ in m.BothSides())
            m.Poster(Hues.Window, 57, 140, 104, 150, -10).Fade(1.6f, 0.7f);
        // Seven strips of 38 run from -133 to 133, a little past the front of 250. An odd count
        // makes both outer strips take the wood's colour.
        for (var i = 0; i < 7; i++)
        {
            var (left, right, cloth) = (i * 38 - 133, i * 38 - 95, i % 2 == 0 ? paint * 1.15f : Hues.Chalk);
            m.Polygon(cloth, new(left, 212, -110), new(left, 252, -9), new(right, 252, -9), new(right, 212, -110)).TwoSided();
            // The valance is 18 high around 203, so its upper edge meets the awning's front edge
            // at 212.
            m.Poster(cloth, left + 19, 203, 38, 18, -110).TwoSided();
        }
    }

    /// <summary>
    /// Unlike the other wall parts this one is centred on its origin rather than rising from a
    /// floor, so it is placed by its middle.
    /// </summary>
    private static void Scar(Modeller m, int seed)
    {
        if (seed % 2 == 0)
        {
            m.Blemish(0xD9CDB4, new(0, 0, -0.8f), 135, 170, seed);
            // The bared brick is smaller than the broken plaster and lies before it, which leaves
            // a pale rim; both take the same seed.
            m.Blemish(Hues.Brick * 0.85f, new(0, 0, -1.6f), 105, 135, seed);
            for (var i = 0; i < 5; i++)
                m.Poster(Hues.Brick * 1.2f, i % 2 * 22 - 12, i * 15 - 30, 28, 10, -2.4f);
            return;
        }
        // The keys for x and y are ordered differently, so the marks don't fall along a diagonal.
        for (var i = 0; i < 8; i++)
            m.Poster(0x54483E, Scatter.Between(-45, 45, seed, i), Scatter.Between(-70, 70, i, seed + 9), 9, 8, -1)
                .Turn(roll: i * 40);
    }
}
