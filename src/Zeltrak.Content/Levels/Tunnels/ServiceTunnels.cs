using static Zeltrak.Content.Scenery.Places.TunnelsPlace;

namespace Zeltrak.Content.Levels.Tunnels;

/// <summary>
/// The service tunnels under Central station, where the Directorate's convoys go: one brick bore along +z, cut by bulkheads
/// into the service tunnel, the flooded junction where the old line crosses it, the pump room and the cistern. The squad comes
/// in through the depot mouth at the south end. The mains are dead: red emergency lamps and the guards' pitch torches are all the
/// light, and the water of the junction, fed by a burst main, has risen over the floor.
/// </summary>
public static class ServiceTunnels
{
    private static readonly IndoorHall Hall = new(Style, Width: 18, Height: 8, Start: -16, Bays: 24);

    private const float JunctionStart = 21;
    private const float PumpRoomStart = 69;
    private const float CisternStart = 93;
    private const float Doorway = 2.9f;
    private const float Lintel = 3.8f;
    private const float SpotGap = 24;

    /// <summary>Where the old line crosses the bore, by z, and the half width of its mouths.</summary>
    private const float CrossingZ = 38;

    private const float WaterLine = 0.12f;

    private const int Emergency = 0xFF3420;
    private const int Cold = 0x48C8E0;
    private const int Sodium = 0xFFB040;
    private const int Shaft = 0xB8D8FF;

    public static Location Build() =>
        Hall.Build(
            "Service tunnels",
            Skies.Tunnels,
            site =>
            {
                Bulkhead(site, JunctionStart, "JUNCTION 9");
                Bulkhead(site, PumpRoomStart, "PUMP ROOM");
                Bulkhead(site, CisternStart, "CISTERN");
                ServiceTunnel(site);
                Junction(site);
                PumpRoom(site);
                Cistern(site);
                TunnelFixtures.SwingingLamp(site, 1.4f, 3.1f, 31);
                TunnelFixtures.SparkingCable(site, new(-Hall.Width / 2 + 0.25f, 2.6f, 8), 7);
                LayOutFights(site);
            }
        );

    /// <summary>A brick wall across the bore with a doorway in its middle and the next room's name stencilled above it.</summary>
    private static void Bulkhead(Site site, float z, string label)
    {
        new Bulkhead(Style, Hall.Width, Hall.Height, Doorway, Lintel, 0.6f, Hues.Rust).Lay(site, z);
        site.Sign(label, new(0, Lintel + 1.1f, z - 0.35f), 0.5f, Hues.Soot, Paint.Light(0xFFD080));
        foreach (var x in (float[])[-1, 1])
            using (site.At(x * (Doorway + 1.2f), z - 0.3f))
                WallTorch(site, 2.4f);
    }

    /// <summary>The narrow-gauge track the convoys came in on, cable trays, drums and the depot mouth behind the hero.</summary>
    private static void ServiceTunnel(Site site)
    {
        using (site.At(0, Hall.Start + 0.3f, 180))
            Mouth(site, "DEPOT", Emergency);
        site.Draw(m =>
        {
            m.Track(0, Hall.Start + 0.5f, JunctionStart - 0.4f);
            foreach (var side in (int[])[-1, 1])
            {
                // Cable trays along both walls, sagging a little between their brackets.
                m.Block(Hues.Iron, new(side * 8.6f, 5.6f, 2.5f), new(0.5f, 0.06f, 37));
                for (var z = Hall.Start + 1; z < JunctionStart; z += 3)
                    m.Block(Hues.Iron, new(side * 8.8f, 5.3f, z), new(0.08f, 0.36f, 0.08f));
                foreach (var (height, hue) in new[] { (5.7f, 0x202020), (5.78f, 0x6C2418), (5.86f, 0x283C54) })
                    m.Rod(
                        hue,
                        new(side * 8.55f, height, Hall.Start + 0.5f),
                        new(side * 8.55f, height, JunctionStart - 0.5f),
                        0.05f,
                        sides: 4
                    );
            }
        });
        foreach (var z in (float[])[-10, 2, 14])
        foreach (var side in (int[])[-1, 1])
            using (site.At(side * 8.75f, z + side * 2, side * 90))
                EmergencyLamp(site, 3.4f);
        foreach (var z in (float[])[-5, 9])
            using (site.At(-8.75f, z, -90))
                WallTorch(site, 2.2f);
        site.Dot(Furniture.Drum, (-7.8f, -12), (-7.5f, -10.9f), (7.9f, 5), (7.6f, 17.8f), (-7.8f, 18.6f));
        site.Dot(Furniture.Tyres, (7.8f, -8));
        site.Dot(Fragile.RedBarrel, (-7.4f, 12.5f), (6.8f, 15.6f));
        site.Dot(Fragile.Box, (7.6f, -2), (-7.6f, 3.5f));
        site.Strew(Furniture.Litter, 14, new(-7, -14, 14, 34));
        site.Strew(Furniture.Debris, 6, new(-7, -4, 14, 22));
        site.Stains(new(0.1f, 0.09f, 0.08f, 0.6f), 8, new(-7, -14, 14, 34), 1);
        site.Wire(new(-9, 6.2f, -2), new(9, 6.4f, 6));
        Fumes.Steam(site.Anchor(8.9f, 5.5f, 7), 2.5f);
        site.Lamp(new(0, 6.8f, -6), 0x6C1810, 16, 0.8f);
    }

    /// <summary>
    /// The landmark: the old line's tunnel crosses the bore here, and a burst main has flooded both. The water stands over the
    /// floor from wall to wall; a derailed maintenance car lies in it, a gantry spans it, and grey light falls down the vent shaft.
    /// </summary>
    private static void Junction(Site site)
    {
        var (from, to) = (JunctionStart + 0.3f, PumpRoomStart - 0.3f);
        Flood(site, from, to, new(0x1C4A58, 0.12f, 1), (14, 20), ripples: 4, swell: 0.3f, mottle: 0.12f);
        // Glints of the lamps on the water: red by the walls, cold down the middle under the shaft.
        site.Draw(m =>
        {
            for (var i = 0; i < 90; i++)
            {
                var x = Scatter.Between(-8.5f, 8.5f, i);
                var glint = Paint.Light(MathF.Abs(x) > 5 ? 0xC84030 : 0x78B4C4, 0.45f);
                m.Stripe(
                    glint,
                    x,
                    Scatter.Between(from + 1, to - 1, i, 1),
                    Scatter.Between(0.4f, 1.4f, i, 2),
                    0.1f,
                    WaterLine + 0.02f
                );
            }
        });
        foreach (var side in (int[])[-1, 1])
        {
            using (site.At(side * (Hall.Width / 2 - 0.05f), CrossingZ, side * 90))
                Mouth(site, side < 0 ? "LINE 2 >" : "< OVERFLOW", side < 0 ? Cold : Emergency);
            foreach (var z in (float[])[28, 50, 62])
                using (site.At(side * 8.75f, z, side * 90))
                    EmergencyLamp(site, 3.6f);
            using (site.At(side * 8.75f, CrossingZ - 5, side * 90))
                WallTorch(site, 2.4f);
        }
        // The derailed car, standing in the water against the left wall; a marksman can stand on its roof.
        site.Put(MetroStationPlace.Carriage, -6.9f, 60.5f);
        site.Solid(Substance.Metal, new(-6.9f, 0, 60.5f), new(2.8f, 3.2f, 15));
        site.Dot(Furniture.Rubble, (-7.6f, 51.5f), (7.4f, 66));
        site.Dot(Furniture.Drum, (8, 27), (7.6f, 28.1f), (-8, 45.5f));
        site.Dot(Fragile.RedBarrel, (7.8f, 56));
        site.Strew(Furniture.Debris, 8, new(-7, 26, 14, 40));
        using (site.At(0, 43.6f))
            site.Catwalk(Hall.Width, 3.9f, Hues.Rust);
        VentShaft(site, CrossingZ);
        BurstMain(site);
    }

    /// <summary>A round grating in the vault, a ring of light below it and dust falling through the grey shaft.</summary>
    private static void VentShaft(Site site, float z)
    {
        site.Draw(m =>
        {
            m.Torus(Hues.Iron, new(0, Hall.Height - 0.1f, z), 2.1f, 0.16f, 16, 4).Flat();
            for (var x = -1.8f; x <= 1.8f; x += 0.45f)
                m.Box(Hues.Iron, new(x, Hall.Height - 0.12f, z), new(0.06f, 0.08f, 2 * MathF.Sqrt(4.4f - x * x)));
            m.Disc(Paint.Light(Shaft, 0.35f), new(0, WaterLine + 0.03f, z), 2.4f, 16);
            m.Disc(Paint.Light(Shaft, 0.6f), new(0, Hall.Height - 0.05f, z), 1.9f, 16).Turn(pitch: 180);
        });
        site.Lamp(new(0, Hall.Height - 1.5f, z), Shaft, 10, 1.1f);
        var dust = site.Anchor(0, Hall.Height - 0.4f, z);
        Fumes.Steam(dust, 3);
    }

    /// <summary>The burst main on the right wall, its spray falling into the flood, which keeps it rising.</summary>
    private static void BurstMain(Site site)
    {
        site.Draw(m =>
        {
            m.Rod(Hues.Rust, new(8.4f, 6.6f, JunctionStart + 0.5f), new(8.4f, 6.6f, 46), 0.32f, sides: 10);
            m.Rod(Hues.Rust, new(8.4f, 6.6f, 47.2f), new(8.4f, 6.6f, PumpRoomStart - 0.5f), 0.32f, sides: 10);
            m.Torus(Hues.Iron, new(8.4f, 6.6f, 46), 0.38f, 0.08f, 10, 4).Turn(pitch: 90);
            m.Torus(Hues.Iron, new(8.4f, 6.6f, 47.2f), 0.38f, 0.08f, 10, 4).Turn(pitch: 90);
        });
        foreach (var z in (float[])[46.2f, 46.6f, 47])
        {
            var spray = site.Anchor(8.2f, 6.4f, z);
            spray.LocalRotation = Quaternion.Euler(0, 0, 150);
            Fumes.Steam(spray, 5);
        }
    }

    /// <summary>The two drainage pumps, still turning on the emergency supply, their pipes to the vault and sodium work lights.</summary>
    private static void PumpRoom(Site site)
    {
        foreach (var side in (int[])[-1, 1])
        {
            site.Put(Pump, side * 7.2f, 84, side * 90);
            var wheel = new Modeller();
            wheel.Torus(Hues.Iron, default, 0.9f, 0.12f, 16, 4).Flat();
            foreach (var _ in wheel.Around(6))
                wheel.Block(Hues.Steel, new(0, -0.04f, 0.45f), new(0.1f, 0.08f, 0.9f));
            wheel.Ball(Hues.Warning, default, 0.16f);
            var hub = site.Anchor(side * 7.2f, 1.2f, 84 + side * 1.75f);
            hub.LocalRotation = Quaternion.Euler(90, 0, 0);
            wheel.ToObject("Flywheel", hub).Add(new RotateTransform { Speed = new(0, side * 140, 0) });
            // The pump shakes its flywheel on its bearings as it runs.
            hub.Add(new vibrateObject { target = hub });
            site.Lamp(new(side * 5.6f, 4.6f, 84), Sodium, 9, 1.5f);
            site.Put(Fieldworks.Floodlight, side * 8.2f, 74, side * 150);
            using (site.At(side * 8.75f, 78, side * 90))
                EmergencyLamp(site, 3.6f);
        }
        site.Draw(m =>
        {
            // The rising mains, across the vault and down through the bulkhead to the cistern.
            foreach (var side in (int[])[-1, 1])
                m.Tube(
                    Paint.Metal(0x2E5E52),
                    0.28f,
                    [new(side * 7.7f, 4.3f, 84), new(side * 7.7f, 6.9f, 84), new(side * 7.7f, 6.9f, CisternStart - 0.4f)],
                    sides: 8
                );
            m.Block(Hues.Iron, new(0, 0, 88.8f), new(3.2f, 1.6f, 0.7f), 0.05f);
            m.Poster(Paint.Light(0x50FF70, 1.1f), -0.9f, 1.25f, 0.3f, 0.2f, 88.44f);
            m.Poster(Paint.Light(Emergency, 1.4f), 0.9f, 1.25f, 0.3f, 0.2f, 88.44f);
            m.Stripe(Hues.Warning, -5.4f, 81, 0.2f, 22);
            m.Stripe(Hues.Warning, 5.4f, 81, 0.2f, 22);
        });
        using (site.At(0, 91.4f))
            site.Catwalk(Hall.Width, 3.9f, Hues.Warning);
        site.Dot(Fragile.GasBottles, (8, 90.6f));
        site.Dot(Fragile.RedBarrel, (-8, 71.6f));
        site.Strew(Furniture.Litter, 8, new(-6, 70, 12, 20));
        site.Stains(new(0.12f, 0.1f, 0.06f, 0.6f), 8, new(-7, 70, 14, 20), 1.1f);
        Fumes.Steam(site.Anchor(-7.7f, 6.7f, 90), 2);
    }

    /// <summary>Water over the floor from wall to wall between two depths, with a swell across the bore, that stops soldiers' feet as floor does.</summary>
    private static void Flood(
        Site site,
        float from,
        float to,
        Paint colour,
        (int Across, int Along) cells,
        float ripples,
        float swell,
        float mottle
    )
    {
        site.Solid(Substance.Water, new(0, -0.5f, (from + to) / 2), new(Hall.Width, 0.5f + WaterLine - 0.08f, to - from));
        site.Draw(
            m =>
                m.Sheet(
                        colour,
                        cells.Across,
                        cells.Along,
                        (u, v) =>
                            new(
                                u * Hall.Width - Hall.Width / 2,
                                WaterLine,
                                to - v * (to - from) + float.SinPi(u * ripples) * swell
                            )
                    )
                    .Mottle(mottle),
            Material.Standard
        );
    }

    /// <summary>A vaulted reservoir on brick pillars, flooded ankle deep and lit red from the outfall at its far end.</summary>
    private static void Cistern(Site site)
    {
        var (from, to) = (CisternStart + 0.3f, Hall.NorthWall);
        Flood(site, from, to, new(0x30202A, 0.12f, 1), (12, 14), ripples: 3, swell: 0.25f, mottle: 0.14f);
        foreach (var side in (int[])[-1, 1])
        foreach (var z in (float[])[100, 108, 116, 124])
            site.Put(Pillar, side * 7.4f, z);
        using (site.At(0, Hall.NorthWall - 0.3f))
            Mouth(site, "OUTFALL", Emergency);
        foreach (var side in (int[])[-1, 1])
        {
            foreach (var z in (float[])[106, 118])
                using (site.At(side * 8.75f, z, side * 90))
                    WallTorch(site, 2.4f);
            using (site.At(side * 8.75f, 112, side * 90))
                EmergencyLamp(site, 4.4f);
        }
        // What is left of the Directorate's work down here: cables run to something that was listening.
        site.Draw(m =>
        {
            m.Lathe(Hues.Iron, new(0, 0, 119), 12, (1.2f, 0), (1.2f, 0.5f), (0.5f, 0.7f), (0.3f, 3.2f));
            m.Ball(Paint.Light(0xB060FF, 1.6f), new(0, 3.4f, 119), 0.4f, 10);
            foreach (var x in (float[])[-1, 1])
                m.Tube(0x202020, 0.07f, [new(0, 0.3f, 119), new(x * 3, 0.14f, 121), new(x * 8.6f, 0.14f, 123)], sides: 5);
        });
        site.Lamp(new(0, 3.6f, 118.4f), 0xB060FF, 9, 1.4f);
        site.Lamp(new(0, 4, Hall.NorthWall - 3), Emergency, 14, 1.6f);
        site.Strew(Furniture.Rubble, 3, new(-8.6f, 100, 2, 10));
        site.Strew(Furniture.Debris, 8, new(-7, 96, 14, 28));
        var drip = site.Anchor(-3, Hall.Height - 0.3f, 110);
        drip.LocalRotation = Quaternion.Euler(0, 0, 180);
        Fumes.Steam(drip, 2);
    }

    private static void LayOutFights(Site site)
    {
        var spots = new[]
        {
            site.Spot(TunnelSpots.Service, 0, 0, 0, Service),
            site.Spot(TunnelSpots.Junction, 0, SpotGap, 0, Junction),
            site.Spot(TunnelSpots.FarBank, 0, 2 * SpotGap, 0, FarBank),
            site.Spot(TunnelSpots.Pumps, 0, 3 * SpotGap, 0, Pumps),
            site.Spot(TunnelSpots.Cistern, 0, 4 * SpotGap, 0, Cistern),
        };
        // Round the middle cover's right end, then down the middle and through the doorway.
        foreach (var (from, to) in spots.Zip(spots.Skip(1)))
            site.RunAhead(from, to, aside: 1.6f, lane: 0, joinAfter: 5);
    }

    // Enemy places are in the spot's frame: x to the hero's right, z ahead of his line. The lane down the middle stays clear.
    private static void Service(SpotPlan spot)
    {
        spot.HeroLine(CoverProps.Crates, CoverProps.Sandbags, CoverProps.SupplyCases);
        spot.Enemy("trolley", CoverProps.Barrier, -4.2f, 10);
        spot.Enemy("cable drums", CoverProps.Crates, 4.4f, 11.5f);
        spot.Enemy("sandbags", CoverProps.Sandbags, -2.6f, 16);
        spot.Enemy("shield", CoverProps.BlastShield, 3, 17.5f);
        spot.Entrance("doorway", 0.4f, 23.5f);
        spot.Entrance("right alcove", 6.5f, 19.4f);
    }

    private static void Junction(SpotPlan spot)
    {
        spot.HeroLine(CoverProps.SupplyCases, CoverProps.Sandbags, CoverProps.Crates);
        spot.Enemy("left mouth", CoverProps.Sandbags, -5.2f, 12);
        spot.Enemy("right mouth", CoverProps.Barrier, 5, 13);
        spot.Enemy("shaft", CoverProps.Crates, -1.8f, 17);
        spot.Enemy("drums", CoverProps.SupplyCases, 3.4f, 18);
        spot.Perch("gantry left", -5.5f, 3.9f, 19.6f);
        spot.Perch("gantry right", 5.5f, 3.9f, 19.6f);
        spot.Entrance("line 2", -7.6f, CrossingZ - 24);
        spot.Entrance("overflow", 7.6f, CrossingZ - 24);
        spot.Entrance("far doorway", 0.4f, 23.5f);
    }

    private static void FarBank(SpotPlan spot)
    {
        spot.HeroLine(CoverProps.Crates, CoverProps.Sandbags, CoverProps.Barrier);
        spot.Enemy("car", CoverProps.Barrier, -3, 10.5f);
        spot.Enemy("rubble", CoverProps.Sandbags, 4.6f, 11);
        spot.Enemy("sandbags", CoverProps.Sandbags, -1.8f, 17);
        spot.Enemy("shield", CoverProps.BlastShield, 3.4f, 17.5f);
        spot.Perch("car roof", -6.9f, 3.2f, 15);
        spot.Entrance("doorway", 0.4f, 23.5f);
        spot.Entrance("behind the car", -3.8f, 19.6f);
    }

    private static void Pumps(SpotPlan spot)
    {
        spot.HeroLine(CoverProps.SupplyCases, CoverProps.Barrier, CoverProps.Crates);
        spot.Enemy("left pump", CoverProps.SupplyCases, -4.4f, 9);
        spot.Enemy("right pump", CoverProps.Crates, 4.2f, 9.5f);
        spot.Enemy("switchgear", CoverProps.BlastShield, -2.6f, 15.5f);
        spot.Enemy("valves", CoverProps.Barrier, 2.8f, 14.5f);
        spot.Perch("catwalk left", -5.5f, 3.9f, 19.6f);
        spot.Perch("catwalk right", 5.5f, 3.9f, 19.6f);
        spot.Entrance("doorway", 0.4f, 23.5f);
        spot.Entrance("left hatch", -6.5f, 19);
    }

    private static void Cistern(SpotPlan spot)
    {
        spot.HeroLine(CoverProps.Sandbags, CoverProps.Barrier, CoverProps.Sandbags);
        spot.Enemy("left pillar", CoverProps.Sandbags, -4.6f, 10);
        spot.Enemy("right pillar", CoverProps.Barrier, 4.6f, 11.5f);
        spot.Enemy("cables", CoverProps.Crates, -2.4f, 17.5f);
        spot.Enemy("outfall", CoverProps.BlastShield, 3, 19);
        spot.Entrance("left of the mast", -5.6f, 24);
        spot.Entrance("right of the mast", 5.6f, 24);
    }
}
