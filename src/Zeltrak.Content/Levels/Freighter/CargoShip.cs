using Zeltrak.Content.Levels.DesertTrain;

namespace Zeltrak.Content.Levels.Freighter;

/// <summary>
/// The Directorate's freighter at anchor in the roads, loaded with the same freight as its train: a long deck six metres above a
/// rolling grey sea, the bridge and its smoking funnel at the stern, two deck cranes, and a green coast on the horizon.
/// </summary>
public static class CargoShip
{
    // Metres, along +z from the stern's fighting spot and across x.
    private const float Stern = -34;
    private const float Bow = 134;
    private const float BowTip = 152;

    /// <summary>Where the raised deck over the bow begins, and its height.</summary>
    private const float ForecastleFront = 122.5f;

    private const float ForecastleHeight = 4.4f;
    private const float HalfBeam = 7;
    private const float Freeboard = 6;
    private const float Keel = 9;
    private const float BulwarkHeight = 1.1f;

    private static readonly Paint HullRed = 0x8A3A2C;
    private static readonly Paint HullBlack = 0x24262A;
    private static readonly Paint DeckGreen = 0x5E7058;
    private static readonly Paint Superstructure = 0xE8E4DA;
    private static readonly Paint CraneYellow = 0xE0A83A;
    private static readonly Rect Limits = new(-45, -60, 90, 220);

    public static Location Build()
    {
        var site = new Site("Cargo ship", Skies.Roads);
        Sea(site);
        Hull(site);
        Bridge(site);
        Forecastle(site);
        Cranes(site);
        FreightTrain.LoadFreight(site);
        FreightTrain.LayOutFights(site, ShipSpots.All);
        site.Mountains(420, 46, 0x5C7A5A, 0x8FA27C, 14);
        site.Enclose(Limits, height: 50);
        return site.Finish();
    }

    /// <summary>The sea rolls under the ship as far as the haze; shots that miss splash on it.</summary>
    private static void Sea(Site site)
    {
        var sea = site.Anchor(0, -Freeboard, (Stern + BowTip) / 2);
        sea.Add(
            new WaterSurface
            {
                WaveHeight = 0.45f,
                WaveLength = 16f,
                WaveSpeed = 1.4f,
            }
        );
        sea.Add(
            new WaterMesh
            {
                Size = new(900, 900),
                Cells = 48,
                Trough = Color.Hex(0x1C3A4A),
                Crest = Color.Hex(0x7FA4AE),
                Material = new Material(Shader.Lit) { AssetName = "Sea" },
                CastsShadows = false,
            }
        );
    }

    /// <summary>The hull from the stern to the bow's point, the deck, and the bulwarks along both sides.</summary>
    private static void Hull(Site site)
    {
        var length = Bow - Stern;
        site.Draw(m =>
        {
            m.Block(HullRed, new(0, -Keel, Stern + length / 2), new(2 * HalfBeam, Keel - 1.2f, length), 0.2f).Fade(0.6f);
            m.Block(HullBlack, new(0, -1.2f, Stern + length / 2), new(2 * HalfBeam + 0.05f, 1.2f, length + 0.05f), 0.1f);
            m.Block(DeckGreen, new(0, -0.05f, Stern + length / 2), new(2 * HalfBeam - 0.4f, 0.05f, length)).Mottle(0.05f);
            // The bow narrows in steps ahead of the last hold.
            foreach (
                var (share, from, to) in ((float, float, float)[])
                    [(0.8f, Bow, Bow + 7), (0.55f, Bow + 7, Bow + 13), (0.25f, Bow + 13, BowTip)]
            )
                m.Block(HullRed, new(0, -Keel, (from + to) / 2), new(2 * HalfBeam * share, Keel + BulwarkHeight, to - from), 0.3f)
                    .Fade(0.6f);
            foreach (var _ in m.BothSides())
            {
                m.Block(HullRed * 0.9f, new(HalfBeam - 0.15f, 0, Stern + length / 2), new(0.3f, BulwarkHeight, length), 0.05f);
                m.Block(Hues.Chalk * 0.9f, new(HalfBeam - 0.15f, BulwarkHeight, Stern + length / 2), new(0.34f, 0.06f, length));
                m.Text(Hues.Chalk, "DX MERIDIAN", new(HalfBeam + 0.02f, -3, Bow - 14), 1.2f).Turn(yaw: 90);
                foreach (var i in m.Row(12, new(0, 0, length / 12)))
                    m.Rod(Hues.Steel, new(HalfBeam - 0.5f, 0, Stern + 4), new(HalfBeam - 0.5f, 0.5f, Stern + 4), 0.18f, sides: 6);
            }
        });
        site.Solid(Substance.Metal, new(0, -1, Stern + length / 2), new(2 * HalfBeam, 1, length));
        foreach (var side in (float[])[-1, 1])
            site.Solid(Substance.Metal, new(side * (HalfBeam - 0.15f), 0, Stern + length / 2), new(0.3f, BulwarkHeight, length));
        site.Solid(Substance.Metal, new(0, 0, Bow + 2), new(2 * HalfBeam, BulwarkHeight, 0.4f));
    }

    /// <summary>The white bridge block at the stern, five decks high with its wings, and the funnel behind it, smoking.</summary>
    private static void Bridge(Site site)
    {
        const float Front = -16;
        site.Block(Superstructure, new(0, 0, Front - 6), new(12, 12, 12), Substance.Metal);
        site.Draw(m =>
        {
            for (var deck = 0; deck < 4; deck++)
                foreach (var i in m.Row(6, new(1.8f, 0, 0)))
                    m.Box(Hues.Window, new(-4.5f, 1.6f + deck * 2.8f, Front + 0.02f), new(1.1f, 1, 0.06f));
            m.Block(Superstructure, new(0, 12, Front - 5), new(15, 2.4f, 5), 0.1f);
            m.Box(Hues.Window, new(0, 13.2f, Front - 2.45f), new(14, 1.1f, 0.1f));
            m.Block(HullRed, new(0, 12, Front - 11), new(3.4f, 6, 3.4f), 0.2f);
            m.Block(HullBlack, new(0, 17.6f, Front - 11), new(3.5f, 1, 3.5f), 0.1f);
            m.Rod(Hues.Steel, new(0, 14.4f, Front - 5), new(0, 19, Front - 5), 0.08f, sides: 5);
        });
        Fumes.Smoke(site.Anchor(0, 18.6f, Front - 11), 18);
    }

    /// <summary>The forecastle over the bow, with a mast and its lamp; lookouts stand on it.</summary>
    private static void Forecastle(Site site)
    {
        site.Block(
            Superstructure * 0.92f,
            new(0, 0, (ForecastleFront + Bow) / 2),
            new(2 * HalfBeam, ForecastleHeight, Bow - ForecastleFront),
            Substance.Metal
        );
        site.Draw(m =>
        {
            m.Hazard(new(0, ForecastleHeight - 0.3f, ForecastleFront - 0.02f), 2 * HalfBeam, 0.3f);
            m.Box(HullBlack, new(-3.6f, 1.2f, ForecastleFront - 0.03f), new(1.2f, 2.4f, 0.08f));
            m.Rod(
                Hues.Steel,
                new(0, ForecastleHeight, ForecastleFront + 6),
                new(0, ForecastleHeight + 9, ForecastleFront + 6),
                0.12f,
                0.08f,
                sides: 6
            );
            m.Box(Hues.Bulb, new(0, ForecastleHeight + 9.1f, ForecastleFront + 6), new(0.3f, 0.3f, 0.3f));
        });
    }

    /// <summary>Two deck cranes beside the spots, their booms swung out over the sea.</summary>
    private static void Cranes(Site site)
    {
        foreach (var (x, z, yaw) in ((float, float, float)[])[(-5.6f, 36, -65), (5.6f, 84, 70)])
        {
            using var _ = site.At(x, z, 0);
            site.Block(CraneYellow, new(0, 0, 0), new(1.4f, 9, 1.4f), Substance.Metal);
            site.Draw(m =>
            {
                m.Block(CraneYellow * 0.9f, new(0, 9, 0), new(2.4f, 1.8f, 2.6f), 0.1f);
                m.Box(Hues.Window, new(0, 10.1f, -1.32f), new(1.6f, 0.7f, 0.06f));
                using (m.At(0, 10, 0, yaw: yaw))
                {
                    m.Rod(CraneYellow, new(0, 0, 0), new(0, 6, 16), 0.22f, 0.14f, sides: 6);
                    m.Cable(Hues.Soot, new(0, 6, 16), new(0, -2, 16), 0.1f, 0.03f);
                    m.Box(Hues.Warning, new(0, -2.3f, 16), new(0.6f, 0.5f, 0.6f));
                }
            });
        }
    }
}
