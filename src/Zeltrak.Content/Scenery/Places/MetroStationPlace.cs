/*
 * Builds an underground station hall with two tracks, a bridge across them and a carriage on one
 * track, along with the props that furnish such a station. The props are meshes in centimetres,
 * made on first read and kept, while Bridge and Sample work in metres on a Site. Sample places the
 * hall first, calls Bridge inside a site.At scope so that it can be written around its own origin,
 * and ends with WithFight, which closes the site. BridgeHeight ties the deck, its railings and the
 * raised fighting spot together.
 */
namespace Zeltrak.Content.Scenery.Places;

/// <summary>A tiled platform between two tracks, crossed by a pillared bridge.</summary>
public static class MetroStationPlace
{
    /// <summary>The height of the bridge's walkway, in metres.</summary>
    public const float BridgeHeight = 4.4f;

    /// <summary>
    /// Kept as a plain number because it goes both to Paint.Light, for surfaces that glow, and to
    /// site.Lamp, for the light they seem to cast.
    /// </summary>
    private const int Amber = 0xFFB050;

    public static readonly HallStyle Style = new(
        0x58A088,
        0x9C9684,
        0xC8C0A4,
        0xE8DCB8,
        Paint.Light(Amber, 1.4f),
        Surfaces.Tiles
    );

    public static Prop Pillar =>
        field ??= new Prop(
            m =>
            {
                // Foot, shaft and head stack to 110 + 250 + 40 = 400 cm, the height of the solid
                // and of the bridge deck's underside. Change one and the pillar no longer meets
                // the deck.
                m.Block(0x2C5C50, default, new(110, 110, 110), 5);
                m.Block(0x68B094, new(0, 110, 0), new(90, 250, 90), 6);
                m.Block(Hues.Stone, new(0, 360, 0), new(96, 40, 96)).Taper(1.5f, 1.5f);
            },
            Surfaces.Tiles
        ).Solid(Substance.Masonry, default, new(100, 400, 100));

    /// <summary>A carriage 15 m long, along z.</summary>
    public static Prop Carriage =>
        field ??= new Prop(m =>
        {
            m.Block(Hues.Soot, new(0, 20, 0), new(220, 50, 1400));
            // The outline gives x and y in centimetres, widest at 140 on each side and narrowing
            // to 115 at the roof; it is drawn out along the 15 m length.
            m.Front(Paint.Metal(0xB4BCBC), 1500, [(-135, 60), (135, 60), (140, 200), (115, 320), (-115, 320), (-140, 200)], 10);
            m.Box(0xD88C28, new(0, 135, 0), new(282, 36, 1504));
            m.Box(0x5C6468, new(0, 321, 0), new(200, 6, 1480), 2);
            foreach (var _ in m.Row(4, new(0, 0, 340)))
                m.Box(0x3C4448, new(0, 330, -510), new(110, 18, 160), 4);
            foreach (var _ in m.BothSides())
                m.Rod(Hues.Iron, new(60, 326, -700), new(60, 326, 700), 4, sides: 6);
            // Two half turns draw both ends and both long sides from one description. The front
            // pieces sit at z = -751 and -752, just outside the body's end at -750, so that they
            // aren't buried in it.
            foreach (var _ in m.Around(2))
            {
                m.Poster(Hues.Window, 0, 232, 200, 90, -751);
                m.Text(Paint.Light(Amber, 1.5f), "LINE 4", new(0, 296, -752), 18);
                foreach (var side in m.BothSides())
                    m.Poster(Hues.Bulb, 85, 100, 28, 18, -752);
                for (var i = -3; i <= 3; i++)
                    m.Box(i % 3 == 0 ? Hues.Window : Paint.Light(0xE8C880, 0.6f), new(130, 228, i * 200), new(18, 76, 140));
            }
        }).Solid(Substance.Metal);

    /// <summary>A ticket gate: a steel cabinet with a reader and a turnstile's three arms, about a metre high.</summary>
    public static Prop Turnstile =>
        field ??= new Prop(m =>
        {
            m.Block(Paint.Metal(0x9CA8AC), default, new(34, 100, 150), 4);
            m.Box(0x2C5C50, new(0, 102, 0), new(38, 6, 154), 2);
            m.Box(Paint.Light(0x60FF90, 1.2f), new(0, 92, -62), new(20, 8, 2));
            // The angles are in radians, 2.1 being close to a third of a turn. The arms spread
            // from a hub at the cabinet's side into a cone of radius 22 cm, out to x = 62, while
            // the solid below has the size of the cabinet alone.
            foreach (var turn in (float[])[0, 2.1f, 4.2f])
                m.Rod(Hues.Steel, new(17, 82, 0), new(62, 82 + 22 * MathF.Sin(turn), 22 * MathF.Cos(turn)), 3, sides: 5);
        }).Solid(Substance.Metal, default, new(34, 100, 150));

    /// <summary>A newsstand with its shutter half down, magazines on the counter and an amber strip light.</summary>
    public static Prop Kiosk =>
        field ??= new Prop(m =>
        {
            m.Block(0x2C5C50, default, new(260, 240, 180), 6);
            m.Block(0xC8C0A4, new(0, 240, 0), new(280, 30, 200), 4);
            m.Box(Hues.Soot, new(0, 150, -91), new(220, 80, 4));
            foreach (var _ in m.Row(6, new(0, 9, 0)))
                m.Box(0x8C9498, new(0, 195, -93), new(222, 5, 3));
            m.Box(Hues.Timber, new(0, 100, -100), new(240, 6, 24));
            // The index picks the cover colour in a cycle of four, so the fifth magazine repeats
            // the first, and turns each one 9 degrees further than the last for an untidy row.
            foreach (var (index, _) in m.Row(7, new(30, 0, 0)).Index())
                m.Box(((int[])[0xE8C030, 0xD04030, 0x3C90C8, 0xF2EEE2])[index % 4], new(-95, 106, -100), new(22, 4, 16))
                    .Turn(yaw: index * 9);
            m.Box(Paint.Light(Amber, 1.6f), new(0, 232, -101), new(240, 6, 3));
            m.Text(0xF2EEE2, "NEWS", new(0, 246, -101), 18);
        }).Solid(Substance.Wood);

    /// <summary>A drinks machine with a lit front, some of its panels dead.</summary>
    public static Prop VendingMachine =>
        field ??= new Prop(m =>
        {
            m.Block(0xB8302C, default, new(100, 190, 80), 5);
            m.Box(Hues.Window, new(-12, 115, -41), new(64, 120, 2));
            for (var row = 0; row < 4; row++)
            for (var column = 0; column < 3; column++)
                m.Box(
                    (row + column) % 3 == 1 ? Hues.Soot : Paint.Light(((int[])[0xF2EEE2, 0x60D0F0, 0xF0C040])[column], 0.7f),
                    new(-32 + column * 20, 70 + row * 28, -42),
                    new(12, 20, 2)
                );
            m.Box(Hues.Soot, new(30, 70, -41), new(18, 30, 2));
            m.Box(Paint.Light(0xFF6050, 0.8f), new(30, 130, -42), new(14, 6, 2));
        }).Solid(Substance.Metal);

    /// <summary>The station's departures board on a bracket, its amber letters stuck on the last train.</summary>
    public static Prop DeparturesBoard =>
        field ??= new Prop(m =>
        {
            foreach (var _ in m.BothSides())
                m.Rod(Hues.Iron, new(120, 60, 0), new(120, 160, 0), 4, sides: 6);
            // The origin is the middle of the board, with the bracket rising to 160 cm above it,
            // so whoever places it gives the height of the board and not of a foot. The texts lie
            // at z = -8, just before the face at -7.
            m.Box(Hues.Soot, default, new(320, 70, 14), 4);
            m.Text(Paint.Light(Amber, 1.8f), "LINE 4  CENTRAL", new(0, 12, -8), 16);
            m.Text(Paint.Light(0xFF6040, 1.6f), "SUSPENDED", new(0, -16, -8), 14);
        });

    /// <summary>A buffer stop at the end of a track, its red lamp lit.</summary>
    public static Prop BufferStop =>
        field ??= new Prop(m =>
        {
            // One buffer is described at x = 75 and mirrored. It faces -z, with the braces running
            // back to z = 160.
            foreach (var _ in m.BothSides())
            {
                m.Beam(Hues.Iron, new(75, 0, 160), new(75, 110, 0), 14, 14);
                m.Rod(Hues.Steel, new(75, 90, 0), new(75, 90, -40), 16, sides: 10);
                m.Disc(Hues.Soot, new(75, 90, -41), 20, 10);
            }
            m.Box(Hues.Warning, new(0, 90, 4), new(230, 36, 16), 3);
            m.Box(Paint.Light(0xFF2818, 2.4f), new(0, 130, 4), new(18, 14, 8), 2);
        }).Solid(Substance.Metal, default, new(230, 110, 60));

    /// <summary>A walkway along x on four pillars: a riveted girder under the deck, lamps beneath it and the station's name on it.</summary>
    public static void Bridge(Site site, float length)
    {
        // The deck fills the space from the pillars' tops at 4 m up to BridgeHeight, 0.4 m here,
        // so BridgeHeight must stay above 4.
        site.Block(Hues.Stone * 0.85f, new(0, 4, 0), new(length, BridgeHeight - 4, 3));
        site.Draw(m =>
        {
            foreach (var side in (float[])[-1, 1])
            {
                m.Block(0x2C5C50, new(0, 3.3f, side * 1.45f), new(length, 0.75f, 0.16f), 0.04f);
                m.Box(Paint.Metal(0xB8A070), new(0, 4.02f, side * 1.55f), new(length, 0.1f, 0.06f));
                // Ribs stand every 2 m, starting 1 m in from the end; a length of 22 gives eleven,
                // from x = -10 to 10.
                for (var x = -length / 2 + 1; x < length / 2; x += 2)
                    m.Box(0x24504A, new(x, 3.67f, side * 1.54f), new(0.12f, 0.62f, 0.04f));
                m.Railing(
                    0x2C5C50,
                    new(-length / 2, BridgeHeight, side * 1.4f),
                    new(length / 2, BridgeHeight, side * 1.4f),
                    1,
                    30
                );
            }
            // Six strips share the length evenly, the first half a spacing in from the end. They
            // only glow; the light comes from the three lamps placed below, fewer than the strips.
            foreach (var _ in m.Row(6, new(length / 6, 0, 0)))
                m.Box(Paint.Light(Amber, 1.6f), new(-length / 2 + length / 12, 3.26f, 0), new(1.4f, 0.06f, 0.3f));
        });
        site.Sign("CENTRAL", new(0, 3.7f, -1.62f), 0.42f, 0x143830, Paint.Light(0xFFE8B8));
        // The positions are fractions of the length. At 22 m the pillars stand at x = -10.56,
        // -4.4, 4.4 and 10.56, which leaves 8.8 m open in the middle.
        foreach (var x in (float[])[-0.48f, -0.2f, 0.2f, 0.48f])
            site.Put(Pillar, x * length, 0);
        foreach (var x in (float[])[-0.34f, 0, 0.34f])
            site.Lamp(new(x * length, 3, 0), Amber, 9, 1.1f);
    }

    public static Location Sample()
    {
        var site = new Site("metro station", Skies.MetroStation);
        using (site.At(0, -6))
            site.Hall(Style, 22, 8, 9);
        using (site.At(0, 24))
            Bridge(site, 22);
        site.Draw(m =>
        {
            foreach (var _ in m.BothSides())
            {
                m.Track(7.8f, -6, 42);
                m.Block(Hues.Warning * 0.9f, new(5.7f, 0, 18), new(0.5f, 0.06f, 48));
                // The dark tunnel mouth is centred on the track at x = 7.8 and stands at z = 41.9,
                // just short of the track's end at 42. The mirrored loop gives the other track the
                // same.
                m.Front(0x06080A, 0.1f, [(5.8f, 0), (9.8f, 0), (9.8f, 3.4f), (8.8f, 4.6f), (6.8f, 4.6f), (5.8f, 3.4f)], z: 41.9f);
            }
        });
        site.Put(Carriage, 7.8f, 21);
        using (site.At(0, 33))
            site.Stairs(Hues.Stone, 4, 9, 4.4f);
        foreach (var z in (float[])[9, 15, 21])
            site.Put(FacadeParts.Bills, -10.9f, z, -90, 0.4f, 1.5f);
        site.Put(Furniture.Bench, -4.8f, 8, -90);
        site.Put(Furniture.Bench, -4.8f, 18, -90);
        site.Dot(Furniture.Rubble, (-8, 15));
        site.Dot(Fragile.RedBarrel, (5, 16));
        site.Strew(Furniture.Litter, 30, new(-5, 2, 10, 26));
        site.Strew(Furniture.Debris, 16, new(-8, 2, 14, 26));
        site.Stains(new(0.04f, 0.06f, 0.04f, 0.45f), 14, new(-6, 2, 12, 26), 1.4f);
        foreach (var (x, z) in ((float, float)[])[(2, 1), (-4.5f, 11), (4, 19), (-4, 20), (0, 33)])
            site.Lamp(new(x, 5.5f, z), Amber, 14, 2);
        site.Lamp(new(-7.8f, 2, 36), 0x50FFB0, 10);
        Fumes.Sparking(site.Anchor(-4.6f, 8.2f, 15));
        // The bridge is centred on z = 24 and its near railing is at 22.6, so this perch at 23.2
        // is on the deck, 0.6 m behind the railing. Moving the bridge means moving the perch.
        return site.WithFight(CoverProps.Barrier, CoverProps.Crates, spot => spot.Perch("bridge", -2.6f, BridgeHeight, 23.2f));
    }
}
