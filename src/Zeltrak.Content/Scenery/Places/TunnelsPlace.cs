/*
 * Builds a partly flooded tunnel hall lit in red and cold blue. EmergencyLamp, WallTorch and Mouth
 * each draw against a wall at z = 0 and face -z, so the caller first opens a site.At scope that
 * puts the origin on the wall and turns it. Sample does this for lamps and mouths, lays tracks,
 * water and glints over the hall floor, and ends with WithFight, which closes the site. The props
 * are in centimetres, everything drawn on the site in metres.
 */
namespace Zeltrak.Content.Scenery.Places;

/// <summary>A flooded junction of two brick tunnels.</summary>
public static class TunnelsPlace
{
    private const int Emergency = 0xFF3420;
    private const int Flame = 0xFF9A3C;

    public static readonly HallStyle Style = new(
        0xA09088,
        0x787878,
        0x8C8C90,
        0xB89830,
        Paint.Light(0x501410, 0.4f),
        Surfaces.Bricks
    );

    /// <summary>A caged lamp on a wall behind it, with its light.</summary>
    public static void EmergencyLamp(Site site, float height)
    {
        site.Draw(m =>
        {
            m.Plaque(Hues.Iron, 0, height, 0.4f, 0.5f, 0.1f);
            m.Ball(Paint.Light(Emergency, 3), new(0, height, -0.2f), 0.17f);
        });
        // The light hangs 1.2 m out from the wall, well before the bulb at 0.2 m, so that it
        // reaches the room and doesn't just burn a spot on the wall behind.
        site.Lamp(new(0, height, -1.2f), Emergency, 8.5f, 3.2f);
    }

    /// <summary>A pitch torch in an iron bracket on a wall behind it, burning with a warm light that fights the red.</summary>
    public static void WallTorch(Site site, float height)
    {
        site.Draw(m =>
        {
            m.Plaque(Hues.Iron, 0, height - 0.3f, 0.16f, 0.4f, 0.08f);
            m.Rod(Hues.Iron, new(0, height - 0.2f, -0.05f), new(0, height, -0.32f), 0.03f, sides: 5);
            m.Rod(0x4A3424, new(0, height - 0.25f, -0.24f), new(0, height + 0.22f, -0.36f), 0.04f, 0.055f, sides: 6);
            m.Ball(Paint.Light(Flame, 2.4f), new(0, height + 0.26f, -0.37f), 0.07f, 6);
        });
        // Fire and glowing ball share the tip of the shaft, near height + 0.22 and z = -0.36. If
        // the shaft changes, both must follow; the light stands further out again.
        Fumes.Fire(site.Anchor(0, height + 0.24f, -0.37f), 0.22f);
        site.Lamp(new(0, height + 0.4f, -0.9f), Flame, 7, 1.5f);
    }

    /// <summary>A drainage pump as tall as a man and a half, with its motor on a plinth, in centimetres; its flywheel turns apart.</summary>
    public static Prop Pump =>
        field ??= new Prop(m =>
        {
            m.Block(Hues.Concrete * 0.7f, default, new(300, 40, 200), 6);
            m.Lathe(Paint.Metal(0x2E5E52), new(-50, 40, 0), 16, (78, 0), (78, 170), (62, 200), (30, 230), (30, 260));
            m.Torus(Hues.Iron, new(-50, 120, 0), 80, 8, 16, 4).Flat();
            m.Block(Paint.Metal(0x4C5860), new(90, 40, 0), new(110, 110, 120), 8);
            m.Box(Hues.Warning, new(90, 152, 0), new(114, 6, 124));
            m.Rod(Hues.Iron, new(-50, 260, 0), new(-50, 430, 0), 26, sides: 10);
            // The shaft starts at the motor's face, x = 90 - 55 = 35, and ends inside the pump
            // casing, whose edge is at -50 + 78 = 28.
            m.Rod(Hues.Steel, new(35, 100, 0), new(-10, 100, 0), 12, sides: 8);
            m.Poster(Paint.Light(0x50FF70, 1.2f), 90, 125, 16, 10, -61);
        }).Solid(Substance.Metal, new(0, 0, 0), new(300, 230, 200));

    /// <summary>A square pillar of brick on a stone foot that holds up a vault, 8 m tall, in centimetres.</summary>
    public static Prop Pillar =>
        field ??= new Prop(
            m =>
            {
                m.Block(Hues.Stone * 0.7f, default, new(150, 60, 150), 6);
                m.Block(Style.Wall, new(0, 60, 0), new(120, 680, 120), 4);
                m.Block(Hues.Stone * 0.7f, new(0, 740, 0), new(150, 60, 150)).Taper(1.3f, 1.3f);
                // This faint band is 4 cm wider than the foot, so it shows around it as a glow
                // from the water. The sections above stack to 60 + 680 + 60 = 800 cm, the height
                // of the solid.
                m.Block(Paint.Light(0x2C6470, 0.2f) * 0.6f, new(0, 0, 0), new(154, 22, 154));
            },
            Surfaces.Bricks
        ).Solid(Substance.Masonry, default, new(130, 800, 130));

    /// <summary>The mouth of a round tunnel in a wall at z = 0, with a far light in it.</summary>
    public static void Mouth(Site site, string label, int light)
    {
        site.Draw(m =>
        {
            // Ring and discs are made lying flat, and the pitch stands them upright against the
            // wall. With the middle 2 m up and an outer radius of 3.15, the ring's lower part
            // sinks below the floor and its top reaches 5.15, just under the sign.
            using (m.At(0, 2, 0, pitch: -90))
            {
                m.Torus(Hues.Concrete, default, 2.8f, 0.35f, 14, 4).Flat();
                // Each disc is smaller and brighter than the last and lies 2 cm before it, which
                // gives the look of depth on a flat wall. Brightness goes from 0.05 to 0.61 and
                // the radius from 2.7 to about 0.58 m.
                for (var i = 0; i < 5; i++)
                    m.Disc(
                        Paint.Light(light, 0.7f) * (0.05f + i * i * 0.035f),
                        new(0, 0.02f + i * 0.02f, -i * 0.16f),
                        2.7f * MathF.Pow(0.68f, i),
                        14
                    );
            }
        });
        site.Sign(label, new(0, 5.3f, -0.45f), 0.36f, Hues.Warning, Hues.Soot);
    }

    public static Location Sample()
    {
        var site = new Site("tunnels", Skies.Tunnels);
        using (site.At(0, -6))
            site.Hall(Style, 14, 6, 6.6f);
        foreach (var side in (int[])[-1, 1])
        {
            using (site.At(side * 3.4f, 29.9f))
                Mouth(site, side < 0 ? "< NORTH" : "DEPOT >", side < 0 ? 0x48C8E0 : Emergency);
            // The offset staggers the lamps: z = 6 and 18 on the left, 12 and 24 on the right.
            foreach (var z in (float[])[9 + side * 3, 21 + side * 3])
                using (site.At(side * 6.55f, z, side * 90))
                    EmergencyLamp(site, 3.1f);
        }
        site.Draw(m =>
        {
            m.Track(-3.2f, -6, 30);
            m.Track(3.4f, -6, 30);
        });
        site.Draw(
            m =>
                m.Sheet(new(0x2C6470, 0.1f, 1), 10, 10, (u, v) => new(u * 14 - 7, 0.13f, 30 - v * (25 + float.SinPi(u * 3))))
                    .Mottle(0.1f),
            Material.Standard
        );
        site.Draw(m =>
        {
            for (var i = 0; i < 70; i++)
            {
                var x = Scatter.Between(-6, 6, i);
                // Glints more than 3.6 m from the middle are red like the wall lamps, the rest a
                // cold blue. They start at z = 6.5, past the waving shore, and lie 1 cm above the
                // sheet.
                var glint = Paint.Light(MathF.Abs(x) > 3.6f ? 0xC85040 : 0x78B4C4, 0.5f);
                m.Stripe(glint, x, Scatter.Between(6.5f, 28, i, 1), Scatter.Between(0.4f, 1.3f, i, 2), 0.1f, 0.14f);
            }
        });
        site.Solid(Substance.Water, new(0, -0.5f, 17.5f), new(14, 0.54f, 25));
        site.Dot(Furniture.Rubble, (-5.6f, 22));
        site.Dot(Furniture.Drum, (5.8f, 8), (6, 17), (-5.8f, 9.5f));
        site.Dot(Fragile.RedBarrel, (-5, 15.5f));
        site.Strew(Furniture.Debris, 12, new(-6, 1.5f, 12, 4));
        site.Wire(new(-6.6f, 5.2f, 12), new(6.6f, 5.4f, 18));
        site.Put(Fieldworks.Floodlight, 5.4f, 23, 20);
        site.Lamp(new(2, 3.5f, 18), 0xA8E0FF, 13, 1.8f);
        site.Lamp(new(1, 2.6f, -1), 0xC8E4FF, 9, 1.2f);
        Fumes.Steam(site.Anchor(6.6f, 4.3f, 14), 3);
        return site.WithFight(CoverProps.Crates, CoverProps.Barrier);
    }
}
