/*
 * Dresses the district area by area with props, landmarks, fires and weather, all placed through
 * the one Site that is handed in. A site.At scope moves and turns the origin until it is disposed,
 * so the numbers in a call are local to whichever scope is open; with none open they are district
 * coordinates, x east and z north. Some props double as fighting positions: perches, covers and
 * runs in the fight layout repeat their coordinates, so a moved tower, container or stair has to
 * be followed there by hand.
 */
namespace Zeltrak.Content.Levels.City;

public static partial class CityDistrict
{
    private static void DressCheckpoint(Site site)
    {
        // The right-hand lamps stand at z -6, 11 and 27 and the left-hand ones three further on,
        // at -3, 14 and 30, which staggers the two rows.
        foreach (var z in (float[])[-6, 11, 27])
        {
            site.Put(Furniture.StreetLamp, 6.7f, z, 90);
            site.Put(Furniture.StreetLamp, -6.7f, z + 3, -90);
        }
        using (site.At(0, 31))
            CityLandmarks.Gantry(site);
        site.Put(Fieldworks.GuardHut, -8.2f, 26);
        site.Put(Fieldworks.BoomGate, -6, 30);
        // The Crossing spot at (0, 22.5) has a perch on this tower at local (8.2, 13.7), and 22.5
        // + 13.7 gives the 36.2 here.
        site.Put(Fieldworks.Watchtower, 8.2f, 36.2f);
        site.Put(Fieldworks.RazorWire, 8.2f, 24);
        site.Put(Fieldworks.RazorWire, -8.2f, 22.5f);
        site.Put(ParkedVehicles.Cars[0], 7.6f, 7, 12);
        site.Put(Furniture.Skip, -9.2f, 7, -90);
        site.Put(Furniture.RoadSign, -6.6f, 9);
        site.Put(Furniture.Bench, 9.2f, 1, 90);
        site.Put(FacadeParts.Banner, 13, 21.9f, y: 6, scale: 0.8f);
        site.Put(FacadeParts.Banner, -13, 18.9f, y: 6.2f);
        site.Dot(Flora.StreetTree, (8.2f, -3), (-7.9f, 1));
        site.Dot(Furniture.Rubble, (-9, 32), (-20, 36));
        site.Dot(Fieldworks.TankTrap, (-7.6f, 12), (7.6f, 28.5f), (-5.4f, 33));
        site.Dot(Furniture.Cone, (-2.6f, 5.5f), (4.6f, 9), (5.2f, 10.2f));
        site.Dot(Furniture.Tyres, (-6.9f, 3.5f));
        site.Dot(Fragile.RedBarrel, (-6, 17.6f), (6.2f, 19), (6.7f, 19.6f));
        site.Strew(Flora.DryGrass, 14, new(-6.6f, -2, 0.4f, 30), 0.8f);
        site.Strew(Flora.DryGrass, 14, new(6.2f, -2, 0.4f, 30), 0.8f);
        site.Crater(1.2f, 7.6f, 0.9f);
        site.Wire(new(-10, 8.6f, 14), new(10, 9.4f, 12));
        site.Wire(new(-10, 8.9f, 14.4f), new(10, 11, 17));
        // Burns on the rubble dotted at (-9, 32).
        Burn(site, -9.2f, 0.6f, 32, 1.6f);
        Weather.Motes(site.Anchor(0, 3, 12), new(18, 6, 30), Color.Hex(0xFFE2B0, 0.6f), 90);
        StreetGusts.Corner(site, -5, 13, 80);
        StreetGusts.Corner(site, 4, 27, -100);
        // Both columns rise beyond Limits, which end at z 100 and x 132, so they are only seen
        // from afar.
        Fumes.Smoke(site.Anchor(-38, 10, 130), 70);
        Fumes.Smoke(site.Anchor(150, 10, 95), 70);
    }

    private static void DressMarket(Site site)
    {
        using (site.At(1, 88))
            CityLandmarks.ClockTower(site);
        site.Put(Furniture.Fountain, 0, 76);
        (float X, float Z, float Yaw)[] stalls =
        [
            (-10, 58, -50),
            (-12.5f, 64, -75),
            (-12, 72, -60),
            (-8, 81, -20),
            (9.5f, 57.5f, 40),
            (9, 82, 20),
            (14.5f, 80, 50),
        ];
        // The index picks the stall model, wrapping round if there are fewer models than stalls,
        // and turns each box 25 degrees more than the last, from 0 up to 150 at the seventh stall.
        foreach (var (i, (x, z, yaw)) in stalls.Index())
        {
            // Disposed at the end of each pass, so stalls do not add up their offsets; the box at
            // local (2, 0.2) turns with its stall and stays beside it.
            using var pitch = site.At(x, z, yaw);
            site.Put(Furniture.Stalls[i % Furniture.Stalls.Length], 0, 0);
            site.Put(Fragile.Box, 2, 0.2f, i * 25);
        }
        site.Dot(Flora.StreetTree, (-16, 60), (-16, 78), (-12, 88), (12, 88));
        site.Dot(Fragile.GasBottles, (-7.6f, 66), (15, 65));
        site.Bunting(new(-20, 6.4f, 60), new(14, 6.4f, 58));
        site.Bunting(new(-20, 6.4f, 72), new(14, 6.2f, 62));
        site.Bunting(new(-20, 6.4f, 72), new(19, 8, 83));
        site.Bunting(new(16, 6.4f, 63), new(20, 8, 81));
        site.Put(Furniture.StreetLamp, -7, 52);
        site.Put(Furniture.StreetLamp, 12, 52);
        site.Put(ParkedVehicles.Carrier, -13, 44.5f, 115);
    }

    private static void DressPetrolStation(Site site)
    {
        using (site.At(42, 78, 90))
            CityLandmarks.PetrolStation(site);
        site.Put(ParkedVehicles.Tanker, 35, 87.5f, 70);
        site.Put(ParkedVehicles.Cars[1], 52, 63, 20);
        site.Put(Furniture.Skip, 30, 58, -90);
        site.Dot(Furniture.Tyres, (30.5f, 82), (31.3f, 82.6f), (48, 66));
        site.Dot(Furniture.Cone, (28, 75.5f), (29.5f, 77), (36, 69));
        site.Dot(Fragile.RedBarrel, (35, 80.5f), (35.6f, 81.1f), (46.5f, 68));
        site.Dot(Flora.StreetTree, (58, 66), (47, 90));
        site.Stains(new(0.03f, 0.03f, 0.05f, 0.5f), 8, new(28, 66, 20, 16), 1.1f);
        site.Crater(27, 74, 0.8f);
        site.Crater(42.5f, 56, 0.9f);
        site.Put(ParkedVehicles.Cars[2], 33, 56.5f, 160);
        site.Put(Furniture.RoadSign, 47.5f, 54, 180);
        site.Dot(Furniture.Cone, (44.6f, 58), (37, 57));
        site.Dot(Furniture.Drum, (48.6f, 55.5f));
        site.Strew(Furniture.Debris, 8, new(34, 52, 14, 8));
        site.Draw(m =>
        {
            // The loop value goes unused because Row shifts the modeller itself: the same stripe
            // lands 2.8 further along x on each pass, and five stripes leave four gaps, 11.2 in
            // all.
            foreach (var _ in m.Row(5, new(2.8f, 0, 0)))
                m.Stripe(Hues.Chalk * 0.85f, 45, 58, 0.12f, 5);
        });
        Burn(site, 48.6f, 0.9f, 55.5f, 0.5f);
    }

    private static void DressUnderpass(Site site)
    {
        site.Put(ParkedVehicles.Truck, 24, 41, 80);
        site.Put(Fieldworks.Containers[0], 68, 52.4f);
        // The Underpass spot's "container" perch stands on this one. That spot is at (42, 44) and
        // turned 90, so its local (8.2, 11.5) comes out at x 42 + 11.5 = 53.5 and z 44 - 8.2 =
        // 35.8.
        site.Put(Fieldworks.Containers[1], 55.6f, 35.6f, 4);
        site.Put(Fieldworks.Tent, 84, 61.5f, 20);
        site.Put(Fieldworks.Floodlight, 74, 37.5f, 80);
        site.Put(Fieldworks.Floodlight, 58, 52, 110);
        site.Dot(Furniture.Drum, (53, 50.4f), (56.6f, 38), (57.2f, 37.5f), (32.3f, 50.3f));
        site.Dot(Fragile.RedBarrel, (57, 49.6f), (77.8f, 40), (36, 47.6f));
        site.Dot(Furniture.Rubble, (80, 37), (-27, 44), (-27, 50), (17, 51));
        site.Dot(Fieldworks.TankTrap, (47, 35.5f), (79, 54));
        Burn(site, 53, 0.9f, 50.4f, 0.5f);
    }

    private static void DressYard(Site site)
    {
        // Turned -90, the flight climbs west from x 35 and, being 11 long, reaches the roof at x
        // 24. The run from the yard to the rooftop passes through the same two points.
        using (site.At(35, 32, -90))
            site.Stairs(Hues.Concrete, 2, 11, RoofHeight);
        site.Put(Fieldworks.Containers[1], 60, 8.5f, 8);
        // Raised by one container height to rest on the container before it; the rooftop fight's
        // "containers" perch counts on a stack of two.
        site.Put(Fieldworks.Containers[2], 60.4f, 8.4f, 3, Fieldworks.ContainerHeight);
        site.Put(Fieldworks.Containers[0], 72, 12, 80);
        site.Put(Fieldworks.Containers[2], 46, 9, -15);
        site.Put(Fieldworks.Watchtower, 66, 30.5f, 90);
        site.Put(ParkedVehicles.Truck, 73.5f, 21, 170);
        site.Put(Fieldworks.Tent, 37, 11, 160);
        site.Put(Fieldworks.Floodlight, 54, 11, 120);
        site.Dot(Fragile.RedBarrel, (57, 19), (66, 16), (66.5f, 16.6f), (54, 30));
        site.Dot(Fragile.Box, (51, 12), (69, 25), (50, 32));
        site.Dot(Furniture.Drum, (64.5f, 11), (65, 11.7f), (43, 13));
        site.Strew(Flora.DryGrass, 70, new(26, 5, 50, 28));
        site.Crater(46, 21, 1.3f);
        // Stays open until the method returns, so what follows is measured from (17, 28) at roof
        // height: the tank lands at (14, 31.5). Props for the yard's ground belong before this
        // line.
        using var roof = site.At(17, 28, y: RoofHeight);
        site.Put(FacadeParts.WaterTank, -3, 3.5f);
        site.Put(FacadeParts.Aerial, -5, -4);
        site.Strew(Furniture.Debris, 4, new(0, -5, 5, 9));
    }

    private static void DressPlaza(Site site)
    {
        // Has the same position and yaw as the Plaza spot, so numbers here and in that plan
        // compare directly: the barrels at z 18 are level with its "boss front" cover. Local z
        // points east, which puts the ministry at x 85 + 35 = 120.
        using var plaza = site.At(85, 50, 90);
        using (site.At(0, 35))
            CityLandmarks.Ministry(site);
        foreach (var side in (int[])[-1, 1])
        {
            site.Dot(Flora.StreetTree, (side * 13.4f, 12), (side * 13.4f, 5));
            site.Put(Furniture.StreetLamp, side * 10, 9, side * 90);
            site.Put(Furniture.StreetLamp, side * 10, 24, side * 90);
            site.Put(Fieldworks.Floodlight, side * 7.5f, 27.5f);
            site.Put(Furniture.Bench, side * 13, 16.5f, side * 90);
            site.Dot(Fragile.RedBarrel, (side * 8.4f, 18));
        }
        site.Draw(m =>
        {
            // The pitch of 90 lays the emblem flat on the paving.
            using (m.At(0, Site.Film, 12, pitch: 90))
                m.Insignia(Hues.Crimson, default, 7);
            foreach (var _ in m.BothSides())
                m.Stripe(0x7C766E, 4.6f, 16, 0.5f, 26);
        });
        site.Put(ParkedVehicles.Carrier, -12, 27, 150);
        site.Crater(6, 7, 1);
    }

    /// <summary>
    /// Only the fire uses y; the stain is given just x and z, and twice the fire's width. Callers
    /// pass the position of the thing that burns, such as a drum with the flames 0.9 up.
    /// </summary>
    private static void Burn(Site site, float x, float y, float z, float width)
    {
        Fumes.Fire(site.Anchor(x, y, z), width);
        site.Stain(new(0.02f, 0.02f, 0.02f, 0.6f), x, z, width * 2);
    }
}
