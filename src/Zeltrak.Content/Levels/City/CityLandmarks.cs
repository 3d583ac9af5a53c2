namespace Zeltrak.Content.Levels.City;

/// <summary>The city's one-off structures, in metres. Each is built about the frame's origin with its front towards -z.</summary>
internal static class CityLandmarks
{
    public const float CanopyTop = 5.2f;

    private const float DeckFoot = 10.5f;
    private const float DeckWidth = 13;
    private const float RoadLevel = 1.5f;

    private static readonly Paint Cast = 0xC9C0AE;

    /// <summary>The motorway along x, with a span down over the street and its east end blown away.</summary>
    public static void Overpass(Site site)
    {
        foreach (var x in (float[])[-76, -55, -13, 13, 34, 55, 76])
            Pier(site, x);
        foreach (var (from, to) in ((float, float)[])[(-110, -55), (-55, -11), (6, 34), (34, 55), (55, 81)])
        {
            site.Draw(m =>
            {
                using (m.At(from, DeckFoot, 0))
                    Span(m, to - from);
            });
            site.Solid(Substance.Masonry, new((from + to) / 2, DeckFoot, 0), new(to - from, RoadLevel, DeckWidth));
        }
        site.Draw(m =>
        {
            using (m.At(-10.6f, DeckFoot - 0.2f, 0, roll: -33))
            {
                Span(m, 8);
                using (m.At(8, 0, 0))
                    TornEnd(m);
            }
            using (m.At(6, DeckFoot, 0, yaw: 180))
                TornEnd(m);
            using (m.At(81, DeckFoot, 0))
                TornEnd(m);
        });
        site.Put(ParkedVehicles.Bus, 7.2f, -3.6f, -97, DeckFoot + RoadLevel);
        site.Put(ParkedVehicles.Cars[2], 78, 3, 70, DeckFoot + RoadLevel);
        site.Sign("CENTRE 2 KM >", new(17, DeckFoot + 1.4f, -6.75f), 0.55f, 0x2C7058);
        Fumes.Fire(site.Anchor(-12, DeckFoot + RoadLevel, -3), 2.4f);
        Fumes.Smoke(site.Anchor(-12, DeckFoot + 3, -3), 22);
    }

    public static void Gantry(Site site)
    {
        site.Draw(m =>
        {
            foreach (var _ in m.BothSides())
                using (m.At(6.6f, 0, 0))
                    m.Lattice(Hues.Iron, 0.22f, 0.22f, 5.9f, 6, 0.05f);
            using (m.At(6.6f, 5.6f, 0, roll: 90))
                m.Lattice(Hues.Iron, 0.22f, 0.22f, 13.2f, 12, 0.05f);
        });
        site.Sign("CHECKPOINT 7", new(0.8f, 5.6f, -0.4f), 0.52f, Hues.Crimson);
        site.Sign("HALT", new(-4.4f, 5.6f, -0.4f), 0.4f, Hues.Warning, Hues.Soot);
    }

    public static void ClockTower(Site site)
    {
        site.Block(0xE6BE7C, default, new(6, 17, 6), material: Surfaces.Bricks);
        site.Draw(m =>
        {
            foreach (var y in (float[])[0, 5, 11, 16.8f, 21.4f])
                m.Block(Hues.Stone, new(0, y, 0), new(6.6f, 0.6f, 6.6f), 0.12f);
            m.Block(0xEBD3A4, new(0, 17, 0), new(5.4f, 4.5f, 5.4f));
            m.Lathe(0x3C9C90, new(0, 22, 0), 8, (3, 0), (3.1f, 1), (2.4f, 2.6f), (0.8f, 3.9f), (0.15f, 5), (0, 8)).Flat();
            foreach (var _ in m.Around(4))
            {
                m.Block(Hues.Stone, new(2.8f, 0, 2.8f), new(0.7f, 17, 0.7f));
                Arch(m, 0, 0.6f, 2.2f, 3.6f, -3);
                Arch(m, 0, 7, 1, 2.8f, -3);
                Arch(m, -1.1f, 17.8f, 1.3f, 3, -2.7f);
                Arch(m, 1.1f, 17.8f, 1.3f, 3, -2.7f);
                m.Rod(Hues.Iron, new(0, 14.2f, -3), new(0, 14.2f, -3.15f), 1.9f, sides: 16);
                m.Rod(Paint.Light(0xFFF2D0, 0.25f), new(0, 14.2f, -3), new(0, 14.2f, -3.2f), 1.65f, sides: 16);
                m.Beam(Hues.Soot, new(0, 14.2f, -3.25f), new(0.5f, 15.5f, -3.25f), 0.14f, 0.04f);
                m.Beam(Hues.Soot, new(0, 14.2f, -3.25f), new(0.6f, 13.5f, -3.25f), 0.2f, 0.04f);
            }
        });
    }

    public static void PetrolStation(Site site)
    {
        site.Block(Hues.Chalk, new(0, CanopyTop - 0.9f, 0), new(15, 0.9f, 9), Substance.Metal);
        site.Draw(m => m.Box(Hues.Teal, new(0, CanopyTop - 0.5f, 0), new(15.1f, 0.5f, 9.1f)));
        site.Sign("SOLAR FUEL", new(-1, CanopyTop - 0.45f, -4.6f), 0.6f, Hues.Teal, Paint.Light(0xFFE08A, 0.6f));
        foreach (var (x, z) in ((float, float)[])[(-5.6f, -2.4f), (5.6f, -2.4f), (-5.6f, 2.4f), (5.6f, 2.4f)])
        {
            site.Block(Hues.Chalk, new(x, 0, z), new(0.36f, CanopyTop - 0.9f, 0.36f), Substance.Metal);
            site.Draw(m => m.Box(Hues.Bulb, new(x / 2, CanopyTop - 0.92f, z), new(1.6f, 0.05f, 0.4f)));
        }
        site.Put(Fragile.FuelPump, -4.2f, -2.4f);
        site.Put(Fragile.FuelPump, 0.6f, -2.4f);
        site.Put(Fragile.FuelPump, -1.8f, 2.4f);
        site.Block(Hues.Iron, new(13, 0, -8), new(0.3f, 5.4f, 0.3f), Substance.Metal);
        site.Sign("FUEL", new(13, 6.2f, -8), 0.85f, Hues.Warning, Hues.Soot);
        site.Sign("9.99", new(13, 4.7f, -8.2f), 0.5f, Hues.Soot, Paint.Light(0xFFB020));
        using (site.At(0, 10))
            Kiosk(site);
    }

    public static void Ministry(Site site)
    {
        site.Block(0xE0CCA6, new(0, 0, 6), new(36, 15, 12));
        for (var step = 0; step < 5; step++)
            site.Block(Hues.Stone * 0.92f, new(0, step * 0.2f, -2.8f + step * 0.25f), new(22 - step, 0.2f, 5.6f - step * 0.5f));
        site.Draw(m =>
        {
            foreach (var _ in m.Row(6, new(3.2f, 0, 0)))
                m.Lathe(Hues.Stone, new(-8, 1, -2.6f), 10, (0.8f, 0), (0.8f, 0.4f), (0.58f, 0.6f), (0.48f, 9), (0.8f, 9.5f))
                    .Fade(0.8f);
            m.Block(Hues.Stone, new(0, 10.5f, -1.7f), new(19, 1.5f, 3.6f), 0.1f);
            m.Front(Hues.Stone, 4, [(-10, 12), (10, 12), (0, 15.6f)], 0.15f, -1.7f);
            m.Text(Hues.Soot, "THE DIRECTORATE", new(0, 11.25f, -3.53f), 0.8f);
            m.Insignia(Hues.Crimson, new(0, 13.5f, -3.73f), 2.4f);
            m.Block(Hues.Stone, new(0, 14.6f, 6), new(37, 0.7f, 13), 0.15f);
            m.Lathe(0xE0CCA6, new(0, 15, 6), 14, (5.4f, 0), (5.4f, 3), (5.9f, 3.2f), (5.9f, 3.6f)).Flat();
            m.Dome(Paint.Metal(0x3C9C90), new(0, 18.6f, 6), new(5.4f), 14).Flat();
            m.Rod(Hues.Warning, new(0, 23.8f, 6), new(0, 28, 6), 0.4f, 0.02f);
            for (var door = -1; door <= 1; door++)
                Arch(m, door * 3.2f, 1, 2, 4.6f, 0);
        });
        for (var floor = 0; floor < 4; floor++)
        for (var bay = -5; bay <= 5; bay++)
            if (Math.Abs(bay) > 2 || floor == 2)
                site.Put(FacadeParts.Window, bay * 3.1f, 0, y: 0.6f + floor * House.FloorHeight);
        foreach (var x in (float[])[-6.4f, 6.4f])
            site.Put(FacadeParts.Banner, x, -3, y: 10.4f, scale: 1.35f);
    }

    private static void Kiosk(Site site)
    {
        site.Block(0xEBD3A4, new(0, 0, 4), new(12, 3.4f, 4));
        site.Block(Hues.Teal, new(0, 2.8f, 2.8f), new(12.6f, 0.8f, 6.6f));
        site.Block(0xEBD3A4, new(0, 0, 0), new(12, 0.6f, 0.3f));
        site.Sign("SNACKS  24 H", new(0, 3.2f, -0.55f), 0.36f, Hues.Chalk, Hues.Teal);
        for (var i = 0; i <= 6; i++)
            site.Block(Hues.Iron, new(i * 2 - 6, 0, 0), new(0.14f, 2.8f, 0.34f), Substance.Metal);
        for (var i = 0; i < 6; i++)
        {
            site.Put(Fragile.Pane, i * 2 - 5, 0, y: 0.6f);
            site.Draw(m =>
            {
                m.Plaque(Hues.Iron, i * 2 - 5, 1.2f, 1.7f, 2.2f, 0.3f, 2);
                for (var ware = 0; ware < 12; ware++)
                    m.Poster(
                        Color.FromHsv(Scatter.Value(i, ware), 0.55f, 0.9f),
                        i * 2 - 5.6f + ware % 4 * 0.4f,
                        0.9f + ware / 4 * 0.5f,
                        0.3f,
                        0.34f,
                        1.68f
                    );
            });
        }
    }

    private static void Arch(Modeller m, float x, float foot, float width, float height, float z)
    {
        using var frame = m.At(x, foot, z);
        var (half, spring) = (width / 2, height - width / 2);
        m.Front(
            0x2A3238,
            0.1f,
            [
                (-half, 0),
                (half, 0),
                (half, spring),
                (half * 0.6f, spring + half * 0.75f),
                (0, height),
                (-half * 0.6f, spring + half * 0.75f),
                (-half, spring),
            ]
        );
    }

    private static void Pier(Site site, float x)
    {
        using var frame = site.At(x, 0, 90);
        foreach (var side in (int[])[-1, 1])
            site.Block(Cast, new(side * 5.2f, 0, 0), new(1.3f, DeckFoot - 1, 1.5f), material: Surfaces.Streaks);
        site.Draw(
            m =>
            {
                m.Front(
                    Cast,
                    1.9f,
                    [
                        (-6.4f, DeckFoot),
                        (6.4f, DeckFoot),
                        (6.4f, DeckFoot - 0.8f),
                        (5.6f, DeckFoot - 1.6f),
                        (-5.6f, DeckFoot - 1.6f),
                        (-6.4f, DeckFoot - 0.8f),
                    ],
                    0.1f
                );
                foreach (var _ in m.BothSides())
                {
                    m.Hazard(new(5.2f, 1.2f, -0.76f), 1.2f, 0.5f);
                    m.Text(Hues.Chalk, $"{MathF.Abs(x):00}", new(5.2f, 3.2f, -0.76f), 0.55f);
                }
            },
            Surfaces.Streaks
        );
    }

    /// <summary>A length of deck along +x: girders, roadway and parapets.</summary>
    private static void Span(Modeller m, float length)
    {
        for (var i = -2; i <= 2; i++)
            m.Block(Cast * 0.8f, new(length / 2, 0, i * 2.6f), new(length, 1, 0.7f));
        m.Block(Cast, new(length / 2, 1, 0), new(length, RoadLevel - 1, DeckWidth)).Top(0x66666A);
        var panels = (int)(length / 3.5f);
        foreach (var i in m.Row(panels, new(length / panels, 0, 0)))
        foreach (var side in (int[])[-1, 1])
        {
            var foot = new Vector3(length / panels / 2, 0.9f, side * (DeckWidth / 2 - 0.1f));
            m.Block(Cast * Scatter.Between(0.88f, 1.06f, i), foot, new(length / panels - 0.08f, 1.4f, 0.36f)).Fade(0.75f);
        }
    }

    /// <summary>Broken concrete and bent bars, reaching along +x.</summary>
    private static void TornEnd(Modeller m)
    {
        for (var i = 0; i < 12; i++)
        {
            var (z, reach) = (i * 1.08f - 6, Scatter.Between(0.4f, 1.8f, i));
            m.Box(Cast * 0.85f, new(reach / 2 - 0.2f, 1, z), new(reach, 0.9f, 1.1f)).Roughen(0.22f, i);
            m.Tube(
                Hues.Rust * 0.7f,
                0.045f,
                [
                    new(0, 1.1f, z),
                    new(reach + 0.9f, 1, z + 0.1f),
                    new(reach + 1.7f, Scatter.Between(-0.9f, 1.5f, i, 1), z - 0.2f),
                ],
                sides: 3
            );
        }
    }
}
