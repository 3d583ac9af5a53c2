/*
 * Builds a jungle fighting spot: flat ground with a winding path, a river across it, a ruined
 * temple beyond and forest on both sides. Sample makes the Site, raises the terrain, then places
 * River and Temple inside site.At scopes, whose position and turn apply until the scope is
 * disposed. Site coordinates are in metres, while the prop's mesh is in centimetres. The local
 * Height function feeds both the terrain and the plants strewn on the hills, so the two agree.
 * WithFight comes last, because it adds the cover, encloses the site and calls Finish.
 */
namespace Zeltrak.Content.Scenery.Places;

/// <summary>A river bank below a ruined temple.</summary>
public static class JunglePlace
{
    private static readonly Paint Stone = 0xC0B490;
    private static readonly Paint Moss = 0x62903C;

    /// <summary>
    /// The prop is built on first read and kept in the property's backing field, so later reads
    /// share it. The drums are 69 cm high at a spacing of 70, which leaves a thin joint, and i % 2
    /// alternates their shade between 0.85 and 1.
    /// </summary>
    public static Prop BrokenColumn =>
        field ??= new Prop(m =>
        {
            m.Block(Stone, default, new(120, 40, 120), 6).Top(Moss);
            foreach (var i in m.Row(4, new(2, 70, 0)))
                m.Block(Stone * (0.85f + i % 2 * 0.15f), new(0, 40, 0), new(84, 69, 84), 7).Turn(yaw: i * 7).Top(Moss);
            m.Tube(Moss * 0.7f, 4, [new(-40, 322, -44), new(-10, 240, -50), new(-34, 150, -48), new(10, 40, -48)], sides: 4);
        }).Solid(Substance.Masonry);

    /// <summary>A stepped pyramid 26 m wide, with its stairs towards -z.</summary>
    public static void Temple(Site site)
    {
        const int Tiers = 5;
        const float Tier = 2.4f;
        // The tiers leave the stairway free, and a ramp under the steps carries whoever climbs them.
        const float StairsHalfWidth = 2.5f;
        const float StairsFoot = -13.6f;
        // 24 steps of 0.46 m put the top at z = -2.56. The loop that draws the steps repeats the
        // 24, the 0.46 and the foot's -13.6, and its rise of 0.5 gives 24 * 0.5 = 12 m, equal to
        // Tiers * Tier. Change these together, or ramp, steps and tiers part.
        const float StairsTop = StairsFoot + 24 * 0.46f;
        for (var i = 0; i < Tiers; i++)
        {
            // The half widths run 12.5, 10.5, 8.5, 6.5 and 4.5, half a metre inside the drawn
            // blocks on each side. The block behind the stairs spans z from StairsTop to half at
            // full width; the two beside them span z from -half to StairsTop and start 2.5 m from
            // the middle.
            var half = (25 - i * 4) / 2f;
            site.Solid(Substance.Masonry, new(0, i * Tier, (StairsTop + half) / 2), new(2 * half, Tier, half - StairsTop));
            foreach (var side in (int[])[-1, 1])
                site.Solid(
                    Substance.Masonry,
                    new(side * (StairsHalfWidth + half) / 2, i * Tier, (StairsTop - half) / 2),
                    new(half - StairsHalfWidth, Tier, StairsTop + half)
                );
        }
        // With a rise of 12 and a run of 11.04 the ramp is about 16.3 m long and pitched about 47
        // degrees, negated so that it climbs towards +z.
        var (rise, run) = (Tiers * Tier, StairsTop - StairsFoot);
        site.Solid(
            Substance.Masonry,
            new(0, rise / 2, (StairsFoot + StairsTop) / 2),
            new(2 * StairsHalfWidth, 0.3f, MathF.Sqrt(rise * rise + run * run)),
            -float.RadiansToDegrees(MathF.Atan2(rise, run))
        );
        site.Draw(
            m =>
            {
                m.TextureSize = 9;
                for (var i = 0; i < Tiers; i++)
                {
                    m.Block(Stone, new(0, i * Tier, 0), new(26 - i * 4, Tier, 26 - i * 4)).Taper(0.95f, 0.95f).Fade(0.6f);
                    m.Block(Stone, new(0, (i + 1) * Tier - 0.4f, 0), new(25.6f - i * 4, 0.45f, 25.6f - i * 4), 0.1f).Top(Moss);
                }
                foreach (var _ in m.Row(24, new(0, 0.5f, 0.46f)))
                    m.Block(Stone * 1.15f, new(0, 0, -13.6f), new(5, 0.5f, 3)).Fade(0.6f);
                m.Block(Stone, new(0, Tiers * Tier, 0), new(7, 4, 6), 0.2f);
                m.Block(Stone, new(0, Tiers * Tier + 4, 0), new(8, 1.6f, 7), 0.2f).Taper(0.7f, 0.7f).Top(Moss);
                // The glowing doorway lies 5 cm before the shrine's front face at z = -3, or the
                // wall would hide it.
                m.Poster(Paint.Light(0xFFC040, 1.2f), 0, Tiers * Tier + 1.5f, 1.8f, 2.8f, -3.05f);
            },
            Surfaces.Bricks
        );
        // Low ferns against the risers, so that whoever stands on a ledge shows above them.
        for (var i = 1; i < Tiers; i++)
            foreach (var side in (int[])[-1, 1])
                site.Put(Flora.Fern, side * site.Chance.Range(4, 13f - i * 2), i * 2 - 13.3f, y: i * Tier, scale: 0.9f);
    }

    /// <summary>Water along x, with stones on both banks.</summary>
    public static void River(Site site, float length, float width)
    {
        site.Draw(
            m =>
            {
                // The sine shifts both edges by the same amount, so the river bends by up to 0.7 m
                // and keeps its width. The stripes lie 2 cm above this sheet.
                m.Sheet(
                        new(0x3C9C90, 0.12f, 1),
                        40,
                        3,
                        (u, v) => new((u - 0.5f) * length, 0.04f, (0.5f - v) * width + float.SinPi(u * 7) * 0.7f)
                    )
                    .Mottle(0.07f);
                for (var i = 0; i < 50; i++)
                    m.Stripe(
                        Paint.Light(0xC8F0DC, 0.3f),
                        Scatter.Between(-0.4f, 0.4f, i) * length,
                        Scatter.Between(-0.35f, 0.35f, i, 1) * width,
                        1.4f,
                        0.14f,
                        0.06f
                    );
            },
            Material.Standard
        );
        // The water volume is a straight box whose top, -0.5 + 0.54 = 0.04, meets the drawn
        // surface; it doesn't follow the bends.
        site.Solid(Substance.Water, new(0, -0.5f, 0), new(length, 0.54f, width));
        foreach (var side in (int[])[-1, 1])
            site.Strew(Flora.MossyRock, (int)(length / 4), new(-length / 2, side * width / 2, length, 0.2f), 0.22f);
    }

    public static Location Sample()
    {
        var site = new Site("jungle", Skies.Jungle);
        static float Height(float x, float z) => PlaceSamples.Hills(x, z, 26, 10);
        site.Terrain(
            Substance.Sand,
            500,
            Height,
            (centre, _) => Moss.Mix(0xA88C58, 1.5f - MathF.Abs(centre.X - float.SinPi(centre.Z / 22) * 2) / 3.5f)
        );
        site.Mountains(150, 70, 0x3C6C48, 0x4C8444);
        using (site.At(0, 7, 8))
            River(site, 56, 4.4f);
        using (site.At(3, 50, 8))
            Temple(site);
        site.Dot(BrokenColumn, (-5.6f, 17), (7, 16), (-5, 26), (7.5f, 27));
        site.Dot(Flora.Palm, (-9, 13), (10.5f, 13), (-11, 29), (14, 24), (-16, 19));
        site.Dot(Flora.Fern, (-5.6f, 3.4f), (5.8f, 3), (6.4f, 10.5f), (-5.5f, 11));
        foreach (var x in (float[])[-46, 17])
        {
            site.Strew(Flora.JungleTree, 26, new(x, 14, 30, 64), 1, Height);
            site.Strew(Flora.Bush, 50, new(x < 0 ? -30 : 9, 11, 21, 30), 1.5f, Height);
            // These ferns need no Height: they stay within 16.5 m of the middle line, and Hills
            // returns 0 up to 26 m from it.
            site.Strew(Flora.Fern, 36, new(x < 0 ? -16 : 6.5f, 10, 10, 24), 1.2f);
        }
        site.Strew(Flora.JungleTree, 12, new(-20, 70, 44, 14), 1.3f, Height);
        site.Strew(Flora.Grass, 220, new(-12, 10, 24, 22));
        site.Strew(Flora.Grass, 50, new(-7, 1.5f, 14, 2.5f), 0.8f);
        Weather.Motes(site.Anchor(0, 3, 12), new(22, 6, 26), Color.Hex(0xFFF0A0), 140);
        Weather.Haze(site.Anchor(0, 2, 34), new(50, 4, 8), Color.Hex(0xF0F4D0, 0.16f), new(0.5f, 0, 0), 6);
        return site.WithFight(CoverProps.Logs, CoverProps.TempleWall);
    }
}
