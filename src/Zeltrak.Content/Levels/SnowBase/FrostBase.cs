using static Zeltrak.Content.Levels.SnowBase.FrostSpots;

namespace Zeltrak.Content.Levels.SnowBase;

/// <summary>
/// The Directorate's snow base at dusk. The road runs north (+z) from the outer gate, through the motor pool and past the
/// barracks, onto the apron before the great hangar, whose doors stand ajar at the end of it. Sodium lamps line the road; the
/// hills close in on both sides and the mountains stand behind.
/// </summary>
public static class FrostBase
{
    private const int Sodium = 0xFFA038;
    private const int Warning = 0xFF4030;

    /// <summary>Where the hangar's doors stand, across the end of the road.</summary>
    public const float HangarFront = 114;

    /// <summary>The height of the gantry along the hangar's front, on which soldiers stand.</summary>
    public const float GantryHeight = 4.5f;

    private static readonly Rect Limits = new(-44, -26, 88, 186);

    /// <summary>The ground that stays flat: the road, the yards beside it and the apron.</summary>
    private static readonly Rect Yards = new(-26, -18, 52, 156);

    public static Location Build()
    {
        var site = new Site("Snow base", Skies.SnowBase);
        LayGround(site);
        DressGate(site);
        DressMotorPool(site);
        DressBarracks(site);
        DressApron(site);
        using (site.At(0, HangarFront))
            SnowBasePlace.Hangar(site);
        Gantry(site);
        ApronHoist.Build(site, 16, 70);
        LineTheRoad(site);
        LetItSnow(site);
        LayOutFights(site);
        site.Enclose(Limits, height: 40);
        return site.Finish();
    }

    /// <summary>Snow over rising hills outside the yards, pines on the slopes and the mountains behind.</summary>
    private static float Height(float x, float z)
    {
        var outside = new Vector2(
            MathF.Max(0, MathF.Abs(x) - Yards.Width / 2),
            MathF.Max(0, MathF.Max(Yards.Y - z, z - (Yards.Y + Yards.Height)))
        ).Length();
        var rise = float.Clamp01(outside / 26);
        return rise
            * 16
            * (0.2f + 1.2f * Noise.Perlin(x * 0.035f, z * 0.035f) * Noise.Perlin(x * 0.1f, z * 0.1f + 5) + rise * 0.4f);
    }

    private static void LayGround(Site site)
    {
        site.Terrain(Substance.Snow, 700, Height, (_, _) => Hues.Snow);
        site.Mountains(260, 130, 0x4C5870, Hues.Snow);
        // The road is ploughed: two dark ruts of packed snow and grit all the way up to the hangar.
        foreach (var x in (float[])[-1.6f, 1.6f])
            site.Stain(new(0.1f, 0.14f, 0.24f, 0.42f), x, 54, 0.4f, stretch: 136);
        site.Stains(new(0.14f, 0.2f, 0.32f, 0.3f), 40, new(-12, -10, 24, 118), 1.8f);
        site.Stains(new(0.08f, 0.08f, 0.1f, 0.35f), 10, new(-10, 68, 20, 40), 2.4f);
        foreach (var side in (float[])[-1, 1])
        {
            site.Strew(Flora.Pine, 40, new(side * 52 - 14, -20, 28, 190), 1.4f, Height);
            site.Strew(Flora.SnowyRock, 16, new(side * 30 - 5, -10, 10, 150), 0.2f, Height);
        }
    }

    /// <summary>The outer gate: a boom across the road, a guard hut, wire and tank traps, and a watchtower to the left.</summary>
    private static void DressGate(Site site)
    {
        site.Put(Fieldworks.BoomGate, -4.6f, 8.5f, 180);
        site.Put(Fieldworks.GuardHut, -7.5f, 11, 90);
        site.Put(Fieldworks.Watchtower, -10, 20);
        for (var i = 0; i < 6; i++)
        {
            site.Put(Fieldworks.RazorWire, -6.5f - i * 3, 8.5f);
            site.Put(Fieldworks.RazorWire, 7.5f + i * 3, 8.5f);
        }
        site.Dot(Fieldworks.TankTrap, (-11, 5), (-16, 6.5f), (12, 5.5f), (17, 7), (21, 4));
        site.Sign("CHECKPOINT 4", new(-7.5f, 3.1f, 9.6f), 0.3f, Hues.Crimson);
        site.Put(Furniture.RoadSign, 5.5f, 3, 180);
        site.Dot(Fragile.RedBarrel, (6.8f, 14));
        site.Strew(Flora.SnowyRock, 8, new(-14, -12, 28, 8), 0.14f);
    }

    /// <summary>Trucks and a tanker parked in rows, containers, drums and a fuel tank.</summary>
    private static void DressMotorPool(Site site)
    {
        site.Put(ParkedVehicles.Truck, -11, 34, 90);
        site.Put(ParkedVehicles.Truck, -11.5f, 40.5f, 95);
        site.Put(ParkedVehicles.Tanker, 12, 42, -90);
        site.Put(ParkedVehicles.Carrier, 11.5f, 32, -80);
        site.Put(Fieldworks.Containers[2], -14, 49, 90);
        site.Put(Fieldworks.Containers[0], 15, 50, 85);
        site.Put(Fieldworks.Watchtower, 10, 45);
        site.Put(Equipment.FuelTank, 21, 36);
        site.Dot(Furniture.Drum, (-7.5f, 29), (-7.8f, 30.2f), (7.6f, 27.5f), (8, 48), (-6.8f, 46.5f));
        site.Dot(Furniture.Tyres, (7.5f, 36.5f), (-7, 43));
        site.Dot(Fragile.RedBarrel, (-6, 39.5f), (6.3f, 43));
        site.Sign("MOTOR POOL", new(-14, 3.6f, 47.7f), 0.5f, 0x24344C, Paint.Light(Sodium));
    }

    /// <summary>Half-round barracks on the left, steaming into the cold, and a radio mast.</summary>
    private static void DressBarracks(Site site)
    {
        foreach (var (x, z, yaw) in new[] { (-17f, 56f, 70f), (-19f, 68f, 70f), (16, 62, -80f) })
        {
            site.Put(Equipment.Barrack, x, z, yaw);
            Fumes.Steam(site.Anchor(x, 3.6f, z), 2);
        }
        site.Put(Fieldworks.Tent, 13, 52, -100);
        site.Put(Fieldworks.Floodlight, 9.5f, 72, -150);
        site.Put(Fieldworks.Floodlight, -9.5f, 50, 150);
        site.Dot(Furniture.Bench, (-11.5f, 60), (-12, 64.5f));
        site.Dot(Fragile.Box, (8.5f, 57), (9, 58.2f));
        site.Dot(Fragile.RedBarrel, (-7.5f, 69));
        site.Draw(m =>
        {
            using (m.At(24, 0, 78))
                m.Lattice(Hues.Iron, 1.2f, 0.35f, 22, 8, 0.08f);
        });
        site.Draw(m => m.Ball(Paint.Light(Warning, 2), new(24, 22.3f, 78), 0.35f));
        site.Sign("BARRACKS B", new(-15.2f, 3.6f, 52.6f), 0.45f, 0x24344C, Paint.Light(Sodium));
    }

    /// <summary>The open apron: tugs, fuel carts and crates waiting to be loaded, and a spinning beacon on the hangar.</summary>
    private static void DressApron(Site site)
    {
        site.Put(ParkedVehicles.Truck, -18, 92, 20);
        site.Put(Fieldworks.Containers[1], 20, 96, 90);
        site.Put(Fieldworks.Containers[2], -21, 104, 80);
        site.Dot(Furniture.Drum, (-9, 84), (-9.4f, 85.2f), (10, 102), (10.5f, 103.2f), (-11, 107));
        site.Dot(Fragile.RedBarrel, (8, 87), (-8.5f, 99));
        site.Dot(Furniture.Cone, (-3, 77), (3, 79), (-3, 90), (3, 92));
        // Yellow markings of the taxiway on the packed snow before the doors.
        site.Draw(m =>
        {
            m.Stripe(Hues.Warning, 0, 96, 0.25f, 34);
            foreach (var x in (float[])[-8, 8])
                m.Stripe(Hues.Warning, x, 106, 0.18f, 14);
        });
        var beacon = new Modeller();
        beacon.Block(Hues.Iron, default, new(0.5f, 0.3f, 0.5f));
        foreach (var _ in beacon.BothSides())
            beacon.Block(Paint.Light(Warning, 2.2f), new(0.25f, 0.3f, 0), new(0.1f, 0.3f, 0.35f));
        beacon.ToObject("Beacon", site.Anchor(0, 14.9f, HangarFront + 1)).Add(new RotateTransform { Speed = new(0, 160, 0) });
    }

    /// <summary>A steel walkway on posts along the hangar's front, over the doors.</summary>
    private static void Gantry(Site site)
    {
        using (site.At(0, HangarFront - 1.2f))
            site.Catwalk(24, GantryHeight, Hues.Warning);
        foreach (var x in (float[])[-11.5f, -4, 4, 11.5f])
            site.Draw(m =>
                m.Rod(Hues.Iron, new(x, 0, HangarFront - 2), new(x, GantryHeight - 0.25f, HangarFront - 2), 0.09f, sides: 5)
            );
    }

    /// <summary>Sodium lamps down both sides of the road, each with its own warm pool on the snow.</summary>
    private static void LineTheRoad(Site site)
    {
        for (var z = 4f; z < 108; z += 14)
            foreach (var side in (int[])[-1, 1])
            {
                var x = side > 0 ? 8.2f : -7.2f;
                site.Put(Furniture.StreetLamp, x, z + (side > 0 ? 4 : 0), side * 90);
                site.Lamp(new(x - side * 1.8f, 5, z + (side > 0 ? 4 : 0)), Sodium, 13, 2.4f);
            }
        site.Lamp(new(0, 8, 100), Sodium, 24, 1.6f);
    }

    private static void LetItSnow(Site site)
    {
        foreach (var z in (float[])[12, 38, 62, 86, 106])
            Weather.Snow(site.Anchor(0, 5, z), new(30, 10, 30));
        // Flurries that the wind swings to and fro across the road.
        foreach (var z in (float[])[28, 58, 88])
            Weather.Snow(site.Anchor(0, 2.5f, z), new(5, 4, 5), 260).Add(new wintermove { sesgo = new(7, 0, 4) });
        // The guards send up parachute flares over the base at dusk.
        site.Anchor(0, 17, 38).Add(new FlareLauncher { Reach = new(12, 2, 14) });
        site.Anchor(0, 18, 112).Add(new FlareLauncher { Reach = new(10, 2, 6), First = 7 });
    }

    private static void LayOutFights(Site site)
    {
        var gate = site.Spot(Gate, 0, 0, 0, GateFight);
        var pool = site.Spot(MotorPool, 0, 24, 0, MotorPoolFight);
        var barracks = site.Spot(Barracks, -1, 48, -15, BarracksFight);
        var apron = site.Spot(Apron, 0, 72, 0, ApronFight);
        var doors = site.Spot(Hangar, 0, 96, 0, HangarFight);
        site.Run(gate["middle"], pool["middle"], new(1.9f, 0, 0.1f), new(1.9f, 0, 2), new(0.6f, 0, 12));
        site.Run(pool["middle"], barracks["middle"], new(1.6f, 0, 24.2f), new(1.6f, 0, 26), new(0.8f, 0, 44));
        site.Run(barracks["middle"], apron["middle"], new(0.6f, 0, 48.1f), new(0.6f, 0, 50.5f), new(1.5f, 0, 68));
        site.Run(apron["middle"], doors["middle"], new(1.9f, 0, 72.1f), new(1.9f, 0, 74), new(0.6f, 0, 84));
    }

    /// <summary>How far apart the hero's three covers stand along his line.</summary>
    private const float LineApart = 3.8f;

    // Enemy places are in the spot's frame: x to the hero's right, z ahead of his line. The road's middle stays clear for the runs.
    private static void GateFight(SpotPlan spot)
    {
        spot.HeroLine(CoverProps.Barrier, CoverProps.SnowySandbags, CoverProps.SnowySandbags, LineApart);
        spot.Enemy("hut", CoverProps.SupplyCases, -4.6f, 13);
        spot.Enemy("barrier", CoverProps.Barrier, 3.8f, 12);
        spot.Enemy("sandbags", CoverProps.SnowySandbags, -1.4f, 19);
        spot.Enemy("wreck", CoverProps.Wreck, 5.2f, 21);
        spot.Perch("tower", -10, Fieldworks.TowerFloor, 20);
        spot.Entrance("left track", -13, 24);
        spot.Entrance("road", 1.2f, 27);
    }

    private static void MotorPoolFight(SpotPlan spot)
    {
        spot.HeroLine(CoverProps.SupplyCases, CoverProps.SnowySandbags, CoverProps.Crates, LineApart);
        spot.Enemy("truck", CoverProps.Wreck, -4.4f, 11);
        spot.Enemy("crates", CoverProps.Crates, 3.2f, 12.5f);
        spot.Enemy("drums", CoverProps.SupplyCases, -2.2f, 18.5f);
        spot.Enemy("shield", CoverProps.BlastShield, 3.4f, 20);
        spot.Perch("tower", 10, Fieldworks.TowerFloor, 21);
        spot.Entrance("left rows", -9, 22);
        spot.Entrance("tanker", 9, 15);
        spot.Entrance("road", -0.6f, 26);
    }

    private static void BarracksFight(SpotPlan spot)
    {
        spot.HeroLine(CoverProps.SnowySandbags, CoverProps.SupplyCases, CoverProps.Barrier, LineApart);
        spot.Enemy("steps", CoverProps.SnowySandbags, -3.6f, 12);
        spot.Enemy("sled", CoverProps.Barrier, 2.4f, 11);
        spot.Enemy("stack", CoverProps.SupplyCases, -1.2f, 18.5f);
        spot.Enemy("shield", CoverProps.BlastShield, 5.6f, 17.5f);
        spot.Entrance("hut door", -8.5f, 20);
        spot.Entrance("yard", 10, 22);
    }

    private static void ApronFight(SpotPlan spot)
    {
        spot.HeroLine(CoverProps.Crates, CoverProps.SnowySandbags, CoverProps.SupplyCases, LineApart);
        spot.Enemy("tug", CoverProps.Wreck, -5, 11);
        spot.Enemy("fuel cart", CoverProps.Crates, 3.6f, 10);
        spot.Enemy("cases", CoverProps.SupplyCases, -1.8f, 16.5f);
        spot.Enemy("barrier", CoverProps.Barrier, 5.4f, 18);
        spot.Perch("gantry left", -7, GantryHeight, HangarFront - 1.2f - 72);
        spot.Perch("gantry right", 7.5f, GantryHeight, HangarFront - 1.2f - 72);
        spot.Entrance("hangar door", 0.5f, HangarFront - 72 - 1.2f);
        spot.Entrance("left corner", -14, 30);
        spot.Entrance("right corner", 14, 31);
    }

    private static void HangarFight(SpotPlan spot)
    {
        spot.HeroLine(CoverProps.SupplyCases, CoverProps.Crates, CoverProps.SnowySandbags, LineApart);
        spot.Enemy("left crates", CoverProps.Crates, -5.4f, 8.5f);
        spot.Enemy("right crates", CoverProps.SupplyCases, 5.6f, 9);
        spot.Enemy("boss left", CoverProps.SnowySandbags, -3, 13);
        spot.Enemy("boss right", CoverProps.SupplyCases, 3.4f, 13.5f);
        spot.Enemy("boss middle", CoverProps.Barrier, 0.4f, 10.5f);
        spot.Perch("gantry left", -8, GantryHeight, HangarFront - 1.2f - 96);
        spot.Perch("gantry right", 8.5f, GantryHeight, HangarFront - 1.2f - 96);
        spot.Entrance("hangar door", 0.5f, HangarFront - 96 - 1.2f);
        spot.Entrance("left corner", -14, 12);
        spot.Entrance("right corner", 14, 12.5f);
    }
}
