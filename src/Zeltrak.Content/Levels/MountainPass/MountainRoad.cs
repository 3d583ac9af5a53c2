using static Zeltrak.Content.Scenery.Places.MountainPassPlace;

namespace Zeltrak.Content.Levels.MountainPass;

/// <summary>
/// The road over the mountain pass, under a grey sky. It climbs along +z up a valley between pine slopes, from the
/// Directorate's checkpoint at its foot, past a stalled convoy and through the pines, to the cable car's valley station, and on
/// to the open saddle under the line's upper pylon. The squad fights its way up it, spot by spot.
/// </summary>
public static class MountainRoad
{
    /// <summary>Metres between two spots' hero lines; each spot's enemies stand short of the next one's line.</summary>
    public const float SpotGap = 24;

    private const float RoadWidth = 8;
    private const float RoadStart = -24;
    private const float RoadLength = 150;

    /// <summary>The half width of the valley's flat floor, in metres, beyond which the pine slopes rise.</summary>
    private const float ValleyFloor = 12;

    /// <summary>Where the valley's head closes it, in metres along the road.</summary>
    private const float ValleyHead = 132;

    /// <summary>The cable car's valley station, left of the road above the station spot.</summary>
    private static readonly Vector3 StationYard = new(-11, 0, 3 * SpotGap + 24);

    private const float StationHeight = 7;
    public const float PlatformHeight = 3.2f;

    private static readonly Rect Limits = new(-34, -28, 68, 180);

    private const int Lantern = 0xFFC46A;
    private const int Signal = 0xF0463C;

    public static Location Build()
    {
        var site = new Site("Mountain pass", Skies.MountainPass);
        site.Terrain(Substance.Snow, 640, Height, Ground);
        site.Mountains(240, 170, 0x5C6878, Hues.Snow);
        LayRoad(site);
        Slopes(site);
        Checkpoint(site);
        Convoy(site);
        Pines(site);
        Station(site);
        Saddle(site);
        Scree.Slide(site, 10.8f, 34, 5);
        LayOutFights(site);
        Weather.Snow(site.Anchor(0, 6, 30), new(30, 12, 60), 700);
        Weather.Snow(site.Anchor(0, 6, 90), new(30, 12, 60), 700);
        // The rides cross the whole pass, and the snow goes with them.
        Weather.SnowOverCamera(site.Anchor(0, 7, 0), new(36, 14, 44), 800);
        site.Enclose(Limits, height: 50);
        return site.Finish();
    }

    /// <summary>Flat along the valley floor, rising into the pine slopes on either side and to the peaks at its head.</summary>
    private static float Height(float x, float z)
    {
        // Under the road the snow lies a little lower, so that the road's own surface shows through it.
        if (MathF.Abs(x) < RoadWidth / 2 + 1 && z > RoadStart - 1 && z < RoadStart + RoadLength + 1)
            return -0.1f;
        var aside = float.Clamp01((MathF.Abs(x) - ValleyFloor) / 26);
        var ahead = float.Clamp01((z - ValleyHead) / 40);
        var rise = MathF.Max(aside, ahead);
        var rough = 0.7f + 0.6f * Noise.Perlin(x * 0.05f, z * 0.05f) * Noise.Perlin(x * 0.13f + 3, z * 0.13f);
        return rise * rise * 34 * rough;
    }

    /// <summary>Snow on the flat and the gentle slopes, grey rock where the slope is steep.</summary>
    private static Paint Ground(Vector3 centre, Vector3 normal) =>
        normal.Y < 0.78f ? (Paint)0x6C7480
        : normal.Y < 0.9f ? (Paint)0xB4C0CC
        : Hues.Snow;

    /// <summary>The road, grey with slush, its verges drifted with snow and marked with poles.</summary>
    private static void LayRoad(Site site)
    {
        using (site.At(0, RoadStart))
            site.Road(RoadWidth, RoadLength);
        foreach (var side in (int[])[-1, 1])
        {
            site.Draw(m =>
            {
                for (var z = RoadStart + 4; z < RoadStart + RoadLength; z += 9)
                {
                    m.Rod(
                        Hues.Chalk,
                        new(side * (RoadWidth / 2 + 0.8f), 0, z),
                        new(side * (RoadWidth / 2 + 0.8f), 1.3f, z),
                        0.04f
                    );
                    m.Rod(
                        Signal,
                        new(side * (RoadWidth / 2 + 0.8f), 1.05f, z),
                        new(side * (RoadWidth / 2 + 0.8f), 1.3f, z),
                        0.045f
                    );
                }
            });
        }
        foreach (var x in (float[])[-1.1f, 1.3f])
            site.Stain(new(0.24f, 0.24f, 0.28f, 0.45f), x, 50, 0.35f, stretch: 90);
    }

    /// <summary>Pines on the slopes, thicker with height, and rocks broken through the snow.</summary>
    private static void Slopes(Site site)
    {
        foreach (var x in (float[])[-56, 14])
        {
            site.Strew(Flora.Pine, 120, new(x, RoadStart, 42, RoadLength), 1.2f, Height);
            site.Strew(Flora.SnowyRock, 24, new(x, RoadStart, 42, RoadLength), 2, Height);
        }
        site.Strew(Flora.Pine, 40, new(-40, ValleyHead, 80, 40), 1.3f, Height);
        site.Strew(Flora.SnowyRock, 30, new(-ValleyFloor, RoadStart, 2 * ValleyFloor, RoadLength), 0.2f);
        site.Strew(Flora.DryGrass, 60, new(-ValleyFloor, RoadStart, 2 * ValleyFloor, RoadLength));
    }

    /// <summary>A boom gate across the road, a guard hut with a lit lamp, a watchtower and the barriers of a post.</summary>
    private static void Checkpoint(Site site)
    {
        site.Put(Fieldworks.GuardHut, 7.6f, 7, -90);
        site.Put(Fieldworks.BoomGate, 4.6f, 13.5f);
        site.Put(Fieldworks.Watchtower, 8.5f, 17);
        site.Put(Furniture.RoadSign, -5, -6, 180);
        site.Dot(Fieldworks.TankTrap, (-6.5f, 4), (6.5f, 2), (-7.2f, 21));
        site.Put(Fieldworks.RazorWire, -7, 12, 90);
        site.Dot(Fragile.RedBarrel, (-5.6f, 14.5f), (5.8f, 19.5f));
        site.Sign("PASS CONTROL", new(7.6f, 3.3f, 5.8f), 0.34f, Hues.Soot, Paint.Light(Lantern));
        site.Lamp(new(6, 3.6f, 6), Lantern, 10, 1.6f);
        site.Put(Furniture.Drum, -5.2f, -2);
    }

    /// <summary>A supply convoy stalled in the snow: a carrier slewed off the road, a truck and its spilt cases.</summary>
    private static void Convoy(Site site)
    {
        var z = SpotGap;
        site.Put(ParkedVehicles.Carrier, 8.6f, z + 20, -160);
        site.Put(ParkedVehicles.Truck, -8.4f, z + 6, 15);
        RockLedge(site, new(-8, 0, z + 20), new(4.4f, 2.2f, 3.2f));
        site.Dot(Fragile.Box, (5.4f, z + 6), (-5.2f, z + 14));
        site.Dot(Fragile.RedBarrel, (5.6f, z + 14.5f));
        site.Dot(Furniture.Tyres, (6.2f, z + 2));
        site.Strew(Furniture.Debris, 6, new(-4, z + 2, 8, 18));
        Fumes.Smoke(site.Anchor(8.6f, 1.6f, z + 20), 6);
    }

    /// <summary>Felled pines stacked by the road, stumps, and a rock ridge on the right.</summary>
    private static void Pines(Site site)
    {
        var z = 2 * SpotGap;
        site.Dot(Flora.Pine, (-7, z + 4), (7.5f, z + 7), (-8.5f, z + 13), (-7, z + 22), (9, z + 12), (10, z + 23));
        RockLedge(site, new(8, 0, z + 19), new(4, 2.6f, 3.4f));
        site.Dot(Flora.SnowyRock, (-6, z + 9), (6.2f, z + 15), (-5.6f, z + 19));
        site.Put(Fieldworks.Tent, -8.6f, z + 17, 70);
        Fumes.Smoke(site.Anchor(-6.4f, 0.3f, z + 15.5f), 2);
        site.Lamp(new(-6.4f, 1, z + 15.5f), 0xFF8A3A, 6, 1.4f);
    }

    /// <summary>The cable car's valley station: a platform along the road, the hall behind it, and the line that climbs away.</summary>
    private static void Station(Site site)
    {
        var yard = StationYard;
        site.Block(0x8C96A4, yard + new Vector3(2.5f, 0, -4), new(7, PlatformHeight, 4.4f), Substance.Concrete);
        site.Draw(m =>
        {
            m.Hazard(yard + new Vector3(2.5f, PlatformHeight - 0.12f, -6.22f), 7, 0.24f);
            foreach (var i in m.Row(6, new(1.3f, 0, 0)))
                m.Rod(
                    Hues.Iron,
                    yard + new Vector3(-0.7f, PlatformHeight, -6.1f),
                    yard + new Vector3(-0.7f, PlatformHeight + 1, -6.1f),
                    0.04f
                );
            m.Box(Hues.Iron, yard + new Vector3(2.5f, PlatformHeight + 1, -6.1f), new(7, 0.06f, 0.06f));
        });
        site.Block(0xC8CCD0, yard + new Vector3(-0.5f, 0, 3), new(9, StationHeight, 10), Substance.Concrete);
        site.Draw(m =>
        {
            m.Block(0xE8842C, yard + new Vector3(-0.5f, StationHeight, 3), new(10, 0.6f, 11), 0.1f).Top(Hues.Snow);
            foreach (var i in m.Row(3, new(2.4f, 0, 0)))
                m.Block(Hues.Window, yard + new Vector3(-3.2f, PlatformHeight + 0.9f, -2.08f), new(1.6f, 1.2f, 0.1f));
            // The side that faces the road: a trim band, a row of windows, the door and a drainpipe.
            m.Block(0x9CA4AE, yard + new Vector3(-0.5f, PlatformHeight - 0.2f, 3), new(9.3f, 0.3f, 10.3f), 0.04f);
            foreach (var i in m.Row(3, new(0, 0, 3)))
                m.Block(Hues.Window, yard + new Vector3(4.02f, PlatformHeight + 0.9f, 0.5f), new(0.1f, 1.2f, 1.8f));
            m.Block(0x3C4A58, yard + new Vector3(4.02f, 0, 6.2f), new(0.12f, 2.4f, 1.8f));
            m.Block(Hues.Warning, yard + new Vector3(4.04f, 2.4f, 6.2f), new(0.12f, 0.2f, 2.2f));
            m.Rod(Hues.Iron, yard + new Vector3(4.1f, 0, 7.8f), yard + new Vector3(4.1f, StationHeight, 7.8f), 0.07f);
        });
        site.Lamp(yard + new Vector3(4.8f, 2.8f, 6.2f), Lantern, 7, 1.4f);
        site.Sign("VALLEY STATION  2140 M", yard + new Vector3(-0.5f, StationHeight - 1.2f, -2.2f), 0.55f, 0x2F5C4A, Hues.Chalk);
        site.Lamp(yard + new Vector3(2, PlatformHeight + 2.4f, -5), Lantern, 12, 1.8f);
        site.Dot(Fragile.RedBarrel, (-6, 3 * SpotGap + 12.5f), (5.8f, 3 * SpotGap + 15.5f));
        site.Put(Furniture.Bench, yard.X + 3.6f, yard.Z - 2.6f, 180, PlatformHeight);
        // The line leaves the station's roof and climbs the valley's head to its upper pylon above the saddle.
        using (site.At(yard.X - 2, yard.Z + 30, -90))
            CableCar(site, span: 60, height: StationHeight + 2, climb: 24, cabinsPerSpan: 3, spansBeyond: 0);
    }

    /// <summary>The open saddle where the road tops the pass: a ring of sandbags, a fuel dump and the line's upper pylon.</summary>
    private static void Saddle(Site site)
    {
        var z = 4 * SpotGap;
        site.Put(Equipment.FuelTank, 11, z + 30);
        site.Put(Equipment.Barrack, -12, z + 28, 70);
        site.Dot(Fieldworks.TankTrap, (-9, z + 6), (9.5f, z + 8), (-10, z + 20), (11, z + 20));
        site.Dot(Fragile.RedBarrel, (-6.6f, z + 8), (6.8f, z + 26));
        site.Put(Fieldworks.Floodlight, 8.5f, z + 4, -30);
        site.Lamp(new(8, 4, z + 6), 0xF4F8FF, 14, 1.4f);
        site.Stains(new(0.2f, 0.2f, 0.24f, 0.45f), 10, new(-9, z + 12, 18, 16), 1.4f);
        Fumes.Smoke(site.Anchor(11, 4, z + 30), 8);
    }

    /// <summary>A knuckle of grey rock out of the snow, flat enough on top to stand on.</summary>
    private static void RockLedge(Site site, Vector3 foot, Vector3 size)
    {
        site.Solid(Substance.Masonry, foot, size);
        site.Draw(m => m.Block(0x6C7480, foot, size, 0.3f).Roughen(0.12f, 7).Top(Hues.Snow).Fade(0.75f));
    }

    private static void LayOutFights(Site site)
    {
        var spots = new[]
        {
            site.Spot(PassSpots.Checkpoint, 0, 0, 0, Checkpoint),
            site.Spot(PassSpots.Convoy, 0, SpotGap, 0, Convoy),
            site.Spot(PassSpots.Pines, 0, 2 * SpotGap, 0, Pines),
            site.Spot(PassSpots.Station, 0, 3 * SpotGap, 0, Station),
            site.Spot(PassSpots.Saddle, 0, 4 * SpotGap, 0, Saddle),
        };
        // Round the middle cover's right end, then up the middle of the road.
        foreach (var (from, to) in spots.Zip(spots.Skip(1)))
            site.RunAhead(from, to, aside: 1.6f, lane: 0, joinAfter: 5);
    }

    // Enemy places are in the spot's frame: x to the hero's right, z ahead of his line. The lane up the road's middle stays clear.
    private static void Checkpoint(SpotPlan spot)
    {
        spot.HeroLine(CoverProps.SnowySandbags, CoverProps.Barrier, CoverProps.Logs);
        spot.Enemy("barrier", CoverProps.Barrier, -3.6f, 10.5f);
        spot.Enemy("hut", CoverProps.SupplyCases, 4.2f, 10);
        spot.Enemy("sandbags", CoverProps.SnowySandbags, -2.6f, 16.5f);
        spot.Enemy("gate", CoverProps.SnowySandbags, 3, 17.5f);
        spot.Perch("watchtower", 8.5f, Fieldworks.TowerFloor, 17);
        spot.Entrance("road", 0.4f, 23.5f);
        spot.Entrance("left verge", -5.5f, 22.5f);
    }

    private static void Convoy(SpotPlan spot)
    {
        spot.HeroLine(CoverProps.Crates, CoverProps.SnowySandbags, CoverProps.SupplyCases);
        spot.Enemy("truck", CoverProps.Wreck, -3.8f, 9.5f);
        spot.Enemy("cases", CoverProps.SupplyCases, 4.2f, 11);
        spot.Enemy("crates", CoverProps.Crates, -2.4f, 15.5f);
        spot.Enemy("shield", CoverProps.BlastShield, 3.2f, 17);
        spot.Perch("ledge", -8, 2.2f, 20);
        spot.Entrance("road", -0.4f, 23.5f);
        spot.Entrance("right verge", 5.5f, 22.5f);
    }

    private static void Pines(SpotPlan spot)
    {
        spot.HeroLine(CoverProps.Logs, CoverProps.Logs, CoverProps.SnowySandbags);
        spot.Enemy("left logs", CoverProps.Logs, -4.4f, 10);
        spot.Enemy("right bags", CoverProps.SnowySandbags, 4.4f, 10.5f);
        spot.Enemy("stack", CoverProps.Logs, -2.6f, 16);
        spot.Enemy("sandbags", CoverProps.SnowySandbags, 3, 17);
        spot.Perch("ridge", 8, 2.6f, 19);
        spot.Entrance("road", 0.4f, 23.5f);
        spot.Entrance("left trees", -5.5f, 22.5f);
    }

    private static void Station(SpotPlan spot)
    {
        spot.HeroLine(CoverProps.Barrier, CoverProps.Crates, CoverProps.SupplyCases);
        spot.Enemy("kiosk", CoverProps.SupplyCases, -4.2f, 9.5f);
        spot.Enemy("barrier", CoverProps.Barrier, 4.4f, 10);
        spot.Enemy("crates", CoverProps.Crates, -2.6f, 15.5f);
        spot.Enemy("shield", CoverProps.BlastShield, 3, 16.5f);
        spot.Perch("platform", -7.4f, PlatformHeight, 19);
        spot.Perch("platform end", -10.6f, PlatformHeight, 19.4f);
        spot.Entrance("road", 0.4f, 23.5f);
        spot.Entrance("right verge", 5.5f, 22.5f);
    }

    private static void Saddle(SpotPlan spot)
    {
        spot.HeroLine(CoverProps.SnowySandbags, CoverProps.Barrier, CoverProps.Logs);
        spot.Enemy("left bags", CoverProps.SnowySandbags, -5, 10.5f);
        spot.Enemy("right barrier", CoverProps.Barrier, 5, 11.5f);
        spot.Enemy("left crates", CoverProps.Crates, -3, 26);
        spot.Enemy("right bags far", CoverProps.SnowySandbags, 3.4f, 27);
        spot.Enemy("left logs", CoverProps.Logs, -8.6f, 13);
        spot.Enemy("right crates", CoverProps.Crates, 8.6f, 14);
        spot.Entrance("left pass", -7.5f, 30);
        spot.Entrance("right pass", 7.5f, 30);
    }
}
