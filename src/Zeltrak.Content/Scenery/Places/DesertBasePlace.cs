/*
 * Lays out a desert camp whose landmark is a blockhouse with a turning radar dish. Sample makes
 * the terrain and distant mesas, places the blockhouse through Radar, then adds equipment, plants,
 * stains and haze before it lays out the fight. Radar draws the building and mast as still scenery
 * but gives the dish its own object, and Flank dresses one side wall at a time in a frame turned
 * to face outwards. The heights of roof, mast and dish build on one another.
 */
namespace Zeltrak.Content.Scenery.Places;

/// <summary>A camp in the dunes under a radar dish.</summary>
public static class DesertBasePlace
{
    /// <summary>The height of the blockhouse's roof under the dish, in metres.</summary>
    public const float BlockhouseHeight = 5f;

    /// <summary>A blockhouse that carries a turning dish 18 m across.</summary>
    public static void Radar(Site site)
    {
        // The walls stand at x = -8 and 8 and z = -6 and 6, which the sign, door, windows and
        // Flank frames below are placed against.
        site.Block(Hues.Concrete, default, new(16, BlockhouseHeight, 12));
        site.Sign("SECTOR 3", new(0, 4.1f, -6.1f), 0.6f, Hues.Crimson);
        SlidingDoor.Build(site.Anchor(0, 0, -6.2f));
        site.Draw(m =>
        {
            foreach (var _ in m.BothSides())
                m.Plaque(Paint.Light(0xFFC070, 0.9f), 5, 2.6f, 3.6f, 0.5f, 0.05f, -6);
            // The mast starts at the roof and ends at 5 + 9 = 14, the height of the dish's anchor,
            // so these numbers must change together with BlockhouseHeight.
            using (m.At(0, 5, 0))
                m.Lattice(Hues.Iron, 3, 1.2f, 9, 3, 0.22f);
            foreach (var side in (float[])[-1, 1])
            {
                // The yaw turns the frame's -z outwards on either side, so Flank can draw both
                // walls with the same numbers.
                using (m.At(side * 8, 0, 0, yaw: -90 * side))
                    Flank(m);
            }
        });
        var dish = new Modeller();
        dish.Block(Hues.Armour, default, new(3, 2.4f, 3), 0.3f);
        // The tilt is part of the mesh while the object turns about its upright axis, so the dish
        // keeps its slant as it sweeps round.
        using (dish.At(0, 3, -1, pitch: -58, yaw: 30))
        {
            // The outline runs out along the back to a radius of 9 and returns along the inside to
            // the middle, which gives the bowl a thickness and two faces.
            dish.Lathe(Hues.Chalk, default, 16, (1, -0.8f), (5.4f, 0.6f), (9, 2.8f), (8.7f, 2.9f), (5.2f, 1), (0, 0.2f))
                .Flat()
                .Mottle(0.05f);
            // The struts start at a radius of 7 and a height of 2, just on the bowl's inner face,
            // and meet under the red ball.
            foreach (var _ in dish.Around(3))
                dish.Rod(Hues.Iron, new(0, 2, 7), new(0, 7.5f, 0), 0.12f, sides: 4);
            dish.Ball(Paint.Light(0xFF4030, 2), new(0, 7.6f, 0), 0.5f);
        }
        dish.ToObject("Dish", site.Anchor(0, 14, 0)).Add(new RotateTransform { Speed = new(0, 8, 0) });
    }

    /// <summary>A side wall of the blockhouse, in the frame of its face: windows, a warning band, pipes, a vent and a sign.</summary>
    private static void Flank(Modeller m)
    {
        // In this frame the wall is at z = 0 and all that stands out from it has a negative z. The
        // wall is 12 m long, so x must stay between -6 and 6.
        foreach (var x in (float[])[-3, 3])
            m.Plaque(Paint.Light(0xFFC070, 0.9f), x, 2.6f, 3, 0.5f, 0.05f);
        m.Hazard(new(0, 0.45f, -0.02f), 11.6f, 0.35f);
        m.Rod(Hues.Iron, new(-5.4f, 0.2f, -0.25f), new(-5.4f, 4.3f, -0.25f), 0.12f, sides: 6);
        m.Rod(Hues.Iron, new(-5.4f, 4.3f, -0.25f), new(5.4f, 4.3f, -0.25f), 0.1f, sides: 6);
        m.Rod(Hues.Rust, new(4.6f, 0.2f, -0.2f), new(4.6f, 4.3f, -0.2f), 0.08f, sides: 5);
        m.Box(Hues.Iron, new(0, 3.6f, -0.2f), new(1.6f, 0.9f, 0.4f), 0.04f);
        m.Poster(Hues.Crimson, 0, 1.5f, 2.4f, 0.6f, -0.03f);
    }

    public static Location Sample()
    {
        var site = new Site("desert base", Skies.DesertBase);
        static float Height(float x, float z) => PlaceSamples.Hills(x, z, 30, 9);
        site.Terrain(Substance.Sand, 700, Height, (_, _) => 0xDDB07C);
        site.Mesas(260, 60, 0xA86450, 16);
        using (site.At(7, 56))
            Radar(site);
        site.Put(Equipment.Barrack, 13, 22, 55);
        site.Put(Equipment.FuelTank, -13, 44);
        site.Put(Equipment.FuelTank, -20, 40);
        site.Put(Fieldworks.Tent, -13, 24, -55);
        site.Put(Fieldworks.Watchtower, -6.5f, 28);
        site.Put(ParkedVehicles.Carrier, 7, 31, -130);
        site.Put(Fieldworks.Floodlight, 7.5f, 16, 30);
        site.Put(Fieldworks.RazorWire, -7.5f, 10, 20);
        // Two rows of nine run outwards from x = -4 and x = 9, to about -16.2 and 21.2. The
        // opening between them leaves the blockhouse at x = 7 in view.
        for (var i = 0; i < 9; i++)
        {
            site.Put(Fieldworks.BlastWall, -4 - i * 1.52f, 36);
            site.Put(Fieldworks.BlastWall, 9 + i * 1.52f, 37);
        }
        site.Dot(Fragile.RedBarrel, (-5.4f, 16), (6, 19));
        site.Dot(Fieldworks.TankTrap, (7, 9), (-9.5f, 14));
        site.Dot(Flora.Palm, (17, 31), (21, 34), (-23, 31));
        site.Strew(Flora.DryGrass, 120, new(-18, 2, 36, 32));
        site.Strew(Furniture.Debris, 14, new(-10, 2, 20, 28), 0.7f);
        site.Stains(new(0.3f, 0.16f, 0.12f, 0.25f), 16, new(-12, 2, 24, 30), 2);
        // Two narrow, long stains 2 m apart look like the wheel tracks of one vehicle.
        foreach (var x in (float[])[-0.4f, 1.6f])
            site.Stain(new(0.3f, 0.16f, 0.12f, 0.3f), x, 20, 0.35f, stretch: 70);
        Weather.Haze(site.Anchor(0, 1.5f, 42), new(60, 3, 12), Color.Hex(0xF8B080, 0.14f), new(2, 0, 0), 6);
        // The perch has the watchtower's own x and z, -6.5 and 28, and the height of its floor;
        // move them together.
        return site.WithFight(
            CoverProps.Sandbags,
            CoverProps.Barrier,
            spot => spot.Perch("watchtower", -6.5f, Fieldworks.TowerFloor, 28)
        );
    }
}
