namespace Zeltrak.Content.Levels.DesertRoad;

/// <summary>
/// The Directorate's camp inside the ring: a way from the south gate past the motor pool, the barracks and the parade yard
/// to the radar dish, then west of it along the wall to the fuel depot. Every spot faces north, so the dish stands ahead
/// of the fights before it. The lane a metre right of the middle stays clear for the runs between spots.
/// </summary>
public static class RadarCamp
{
    /// <summary>The run from one spot to the next keeps this far right of the middle of a spot, in metres.</summary>
    private const float Lane = 1f;

    /// <summary>The west wall and the depot lie this far west of the middle of the camp, beside the dish.</summary>
    private const float WestX = -15f;

    private const float Apart = 3.8f;

    /// <summary>The width of a T-wall, in metres.</summary>
    private const float WallSection = 1.52f;

    /// <summary>Where the blockhouse under the dish stands, north of the middle of the camp, and the dish's fight.</summary>
    private const float RadarZ = 34f;

    private const float Dish0 = -2f;

    /// <summary>From one spot's line to the next along the camp, in metres: each stands among the enemy covers of the last.</summary>
    private const float Spacing = 23.5f;

    public static void Build(Site site)
    {
        LayOutFights(site);
        Dress(site);
    }

    private static void LayOutFights(Site site)
    {
        var gate = site.Spot(CampSpots.Gate, 0, Dish0 - 4 * Spacing, 0, Gate);
        var motorPool = site.Spot(CampSpots.MotorPool, 0, Dish0 - 3 * Spacing, 0, MotorPool);
        var barracks = site.Spot(CampSpots.Barracks, 0, Dish0 - 2 * Spacing, 0, Barracks);
        var yard = site.Spot(CampSpots.Yard, 0, Dish0 - Spacing, 0, Yard);
        var dish = site.Spot(CampSpots.Dish, 0, Dish0, 0, Dish);
        var westWall = site.Spot(CampSpots.WestWall, WestX, 20, 0, WestWall);
        var depot = site.Spot(CampSpots.Depot, WestX, 20 + Spacing, 0, Depot);

        site.RunAhead(gate, motorPool, aside: 1.9f, lane: Lane, joinAfter: 5);
        site.RunAhead(motorPool, barracks, aside: 1.9f, lane: Lane, joinAfter: 5);
        site.RunAhead(barracks, yard, aside: 1.9f, lane: Lane, joinAfter: 5);
        site.RunAhead(yard, dish, aside: 1.9f, lane: Lane, joinAfter: 5);
        // West, between the dish's left-hand covers and the hero's line, and in behind the wall's line.
        site.Run(dish["left"], westWall["middle"], new(-6.2f, 0, -1.8f), new(-6.2f, 0, 0), new(WestX + Lane, 0, 18));
        site.RunAhead(westWall, depot, aside: WestX + 1.9f, lane: WestX + Lane, joinAfter: 5);
    }

    // Enemy places are in the spot's frame: x to the hero's right, z ahead of his line. Nothing stands from x -0.5 to 2.5,
    // where the run to the next spot goes.
    private static void Gate(SpotPlan spot)
    {
        spot.HeroLine(CoverProps.Barrier, CoverProps.Sandbags, CoverProps.SupplyCases, Apart);
        spot.Enemy("sandbags", CoverProps.Sandbags, -4.2f, 12);
        spot.Enemy("barrier", CoverProps.Barrier, 4.4f, 13);
        spot.Enemy("crates", CoverProps.Crates, -3, 19.5f);
        spot.Enemy("wreck", CoverProps.Wreck, 6, 21);
        spot.Enemy("cases", CoverProps.SupplyCases, -8, 24.5f);
        spot.Perch("watchtower", -9.5f, Fieldworks.TowerFloor, 22);
        spot.Entrance("west tents", -16, 17);
        spot.Entrance("east lot", 16, 19);
    }

    private static void MotorPool(SpotPlan spot)
    {
        spot.HeroLine(CoverProps.Crates, CoverProps.Barrier, CoverProps.Sandbags, Apart);
        spot.Enemy("truck", CoverProps.Wreck, -4.6f, 12);
        spot.Enemy("cases", CoverProps.SupplyCases, 4.2f, 12.5f);
        spot.Enemy("sandbags", CoverProps.Sandbags, -3.2f, 18);
        spot.Enemy("shield", CoverProps.BlastShield, 4.6f, 18.5f);
        spot.Enemy("crates", CoverProps.Crates, -8.5f, 24);
        spot.Enemy("fuel line", CoverProps.Barrier, 9, 22.5f);
        spot.Entrance("west garage", -16, 18);
        spot.Entrance("east lot", 15, 22);
    }

    private static void Barracks(SpotPlan spot)
    {
        spot.HeroLine(CoverProps.Sandbags, CoverProps.Crates, CoverProps.Barrier, Apart);
        spot.Enemy("left hut", CoverProps.Sandbags, -5.6f, 12.5f);
        spot.Enemy("barrier", CoverProps.Barrier, 4, 12);
        spot.Enemy("cases", CoverProps.SupplyCases, 5.8f, 18);
        spot.Enemy("crates", CoverProps.Crates, -3.4f, 19.5f);
        spot.Enemy("porch", CoverProps.Sandbags, -8.5f, 25);
        spot.Enemy("drums", CoverProps.Barrier, 8, 25);
        spot.Entrance("west lane", -17, 14);
        spot.Entrance("east lane", 17, 13);
    }

    private static void Yard(SpotPlan spot)
    {
        spot.HeroLine(CoverProps.Barrier, CoverProps.SupplyCases, CoverProps.Sandbags, Apart);
        spot.Enemy("left crates", CoverProps.Crates, -5, 12);
        spot.Enemy("right sandbags", CoverProps.Sandbags, 4.4f, 13);
        spot.Enemy("shield", CoverProps.BlastShield, -3, 19);
        spot.Enemy("wall", CoverProps.HighWall, 6.4f, 21);
        spot.Enemy("cases", CoverProps.SupplyCases, -9, 22.5f);
        spot.Perch("watchtower", 10, Fieldworks.TowerFloor, 30);
        spot.Entrance("west", -16, 18);
        spot.Entrance("east", 16, 16);
    }

    private static void Dish(SpotPlan spot)
    {
        spot.HeroLine(CoverProps.Sandbags, CoverProps.Barrier, CoverProps.Crates, apart: 4.2f);
        spot.Enemy("left sandbags", CoverProps.Sandbags, -6, 13);
        spot.Enemy("right barrier", CoverProps.Barrier, 6, 14);
        spot.Enemy("truck", CoverProps.Wreck, -3.6f, 21);
        spot.Enemy("cases", CoverProps.SupplyCases, 4.6f, 22);
        spot.Enemy("left crates", CoverProps.Crates, -7, 26.5f);
        spot.Enemy("right sandbags", CoverProps.Sandbags, 7, 26);
        spot.Perch("left roof", -5, DesertBasePlace.BlockhouseHeight, RadarZ + 1 - Dish0);
        spot.Perch("right roof", 5.5f, DesertBasePlace.BlockhouseHeight, RadarZ + 1 - Dish0);
        spot.Entrance("west", -17, 22);
        spot.Entrance("east", 17, 24);
    }

    private static void Depot(SpotPlan spot)
    {
        spot.HeroLine(CoverProps.SupplyCases, CoverProps.Sandbags, CoverProps.Barrier, Apart);
        spot.Enemy("left drums", CoverProps.Sandbags, -6, 12);
        spot.Enemy("pumps", CoverProps.Barrier, 4.2f, 11.5f);
        spot.Enemy("cases", CoverProps.SupplyCases, -3.6f, 17.5f);
        spot.Enemy("crates", CoverProps.Crates, 5.6f, 18.5f);
        spot.Enemy("tank shield", CoverProps.BlastShield, 6.4f, 27);
        spot.Entrance("west", -10, 20);
        spot.Entrance("east", 16, 22);
    }

    private static void WestWall(SpotPlan spot)
    {
        spot.HeroLine(CoverProps.Sandbags, CoverProps.Barrier, CoverProps.SupplyCases, Apart);
        spot.Enemy("left sandbags", CoverProps.Sandbags, -5, 12);
        spot.Enemy("barrier", CoverProps.Barrier, 4.4f, 13);
        spot.Enemy("cases", CoverProps.SupplyCases, -3.6f, 19);
        spot.Enemy("wreck", CoverProps.Wreck, 5, 21);
        spot.Enemy("crates", CoverProps.Crates, -7, 20.5f);
        spot.Entrance("wall gap", -9, 16);
        spot.Entrance("blockhouse", 5.5f, 25);
    }

    /// <summary>What stands round the fights: the dish, huts, vehicles, fuel and the walls that keep the road out.</summary>
    private static void Dress(Site site)
    {
        using (site.At(0, RadarZ))
            DesertBasePlace.Radar(site);
        GateDressing(site);
        site.Put(ParkedVehicles.Carrier, 12, -52, 170);
        site.Put(ParkedVehicles.Truck, -14, -58, 15);
        site.Put(Fieldworks.Tent, -16, -68, 90);
        site.Put(Equipment.Barrack, -14, -21);
        site.Put(Equipment.Barrack, 16, -20);
        site.Put(Fieldworks.Watchtower, 10, 4.5f);
        site.Put(Fieldworks.Floodlight, -9, -8, 20);
        site.Put(ParkedVehicles.Truck, 14, 10, -20);
        site.Put(Equipment.FuelTank, -12, 80);
        site.Put(Equipment.FuelTank, -20, 85);
        site.Put(Equipment.FuelTank, -3, 78);
        site.Put(Fieldworks.Tent, 14, 70, -30);
        // The east side of the dish: stores and a tent, so the sand beyond the fights is not bare.
        site.Put(Fieldworks.Containers[0], 24.5f, 2, 90);
        site.Put(Fieldworks.Containers[1], 24.5f, 2, 90, y: Fieldworks.ContainerHeight);
        site.Put(Fieldworks.Containers[2], 24.5f, 9, 84);
        site.Put(Fieldworks.Tent, 15, 31, -10);
        site.Put(Fieldworks.Containers[2], -24.5f, -44, 90);
        site.Put(Fieldworks.Containers[0], -24.5f, -37, 95);
        site.Put(Fieldworks.Watchtower, 12, 100);
        BlastWalls(site, 27, -70, -16);
        // The west wall has a gap where the reserve comes through from the road.
        BlastWalls(site, -27, 20, 30);
        BlastWalls(site, -27, 40, 104);
        site.Dot(Fragile.RedBarrel, (-9.5f, -63), (8.5f, -36), (-19.5f, 58), (-8.4f, 57.5f), (-9.5f, 15), (7.5f, -86));
        site.Dot(Furniture.Drum, (-10.2f, -64), (9.2f, -35), (-20.4f, 59), (8, -87), (-10, 16), (10, 60));
        site.Dot(Furniture.Tyres, (-8, -66), (9, -64));
        site.Dot(Fieldworks.TankTrap, (31, 0), (31, 60), (-31, -40), (-31, 120), (-10, -92), (11, -94));
        site.Strew(Flora.DryGrass, 60, new(-30, -110, 60, 200), 0.8f);
        site.Strew(Furniture.Debris, 30, new(-20, -110, 40, 190), 0.7f);
        site.Stains(new(0.3f, 0.16f, 0.12f, 0.25f), 40, new(-20, -110, 40, 190), 2);
        Fumes.Smoke(site.Anchor(-16, 0, 82), 30);
        Fumes.Smoke(site.Anchor(15, 0, -50), 14);
        Weather.Haze(site.Anchor(0, 1.2f, -10), new(50, 2.5f, 200), Color.Hex(0xF8B080, 0.1f), new(1.5f, 0, 0.5f), 8);
    }

    /// <summary>A line of T-walls, shoulder to shoulder, along z from one end to the other.</summary>
    private static void BlastWalls(Site site, float x, float from, float to)
    {
        for (var z = from; z <= to; z += WallSection)
            site.Put(Fieldworks.BlastWall, x, z, 90);
    }

    /// <summary>The south gate: a hut and boom gates on either side of the way in, wire, and a tower over the enemy's line.</summary>
    private static void GateDressing(Site site)
    {
        site.Put(Fieldworks.GuardHut, 11, -84);
        site.Put(Fieldworks.BoomGate, 7, -89, 180);
        site.Put(Fieldworks.BoomGate, -7.5f, -89);
        site.Put(Fieldworks.RazorWire, -14, -90);
        site.Put(Fieldworks.RazorWire, 17, -90);
        site.Put(Fieldworks.Watchtower, -9.5f, -74);
        site.Put(Fieldworks.Floodlight, 12, -104, -30);
    }
}
