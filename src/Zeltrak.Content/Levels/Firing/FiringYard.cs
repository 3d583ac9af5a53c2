namespace Zeltrak.Content.Levels.Firing;

/// <summary>
/// A freight yard of the Directorate's works at dusk, under sodium lamps and floodlights: containers stacked in rows, fuel
/// tanks, a tanker lorry, and two striped smokestacks that smoke above the sheds.
/// </summary>
public static class FiringYard
{
    public const string Spot = "yard";

    private const int Sodium = 0xFFA038;

    /// <summary>The floodlights' cold white, and the height of their heads.</summary>
    private const int Floodlit = 0xE4ECFF;

    private const float FloodlightHead = 4.3f;

    private static readonly Paint Tarmac = 0x5C6068;

    public static Location Build()
    {
        var site = new Site("Industrial yard", Skies.SnowBase);
        site.Floor(Tarmac, new(-60, -30, 120, 120), substance: Substance.Concrete);
        site.Towers(220, 26);
        Smokestacks(site);
        Sheds(site);
        Dressing(site);
        return FiringLanes.Finish(
            site,
            Spot,
            new(CoverProps.SupplyCases, CoverProps.Barrier, CoverProps.Barrier, CoverProps.Crates, CoverProps.BlastShield)
        );
    }

    /// <summary>Two chimneys 40 m high in red and white bands, lit at the top, each with its plume.</summary>
    private static void Smokestacks(Site site)
    {
        foreach (var (x, z) in ((float, float)[])[(-14, 70), (10, 76)])
        {
            site.Solid(Substance.Concrete, new(x, 0, z), new(5, 40, 5));
            site.Draw(m =>
            {
                for (var band = 0; band < 8; band++)
                    m.Lathe(
                        band % 2 == 0 ? Hues.Crimson : Hues.Chalk,
                        new(x, band * 5, z),
                        16,
                        (3 - band * 0.12f, 0),
                        (2.88f - band * 0.12f, 5)
                    );
                m.Torus(Paint.Light(0xFF4030, 1.8f), new(x, 38.5f, z), 2.2f, 0.15f);
            });
            Fumes.Smoke(site.Anchor(x, 40, z), 22, Color.Hex(0x9098A4, 0.6f));
        }
    }

    /// <summary>Long sheds along both sides, with their roller doors and lamps.</summary>
    private static void Sheds(Site site)
    {
        foreach (var side in (int[])[-1, 1])
        {
            site.Block(0x7C8CA0, new(side * 30, 0, 20), new(12, 9, 46), Substance.Metal);
            site.Draw(m =>
            {
                m.Block(0x5C6C84, new(side * 30, 9, 20), new(12.4f, 0.6f, 46.4f), 0.1f);
                for (var i = 0; i < 4; i++)
                {
                    m.Block(0x4C5A70, new(side * 23.9f, 0, 3 + i * 11), new(0.2f, 5, 4));
                    m.Hazard(new(side * 23.8f, 5.4f, 3 + i * 11), 4.4f, 0.4f);
                    m.Plaque(Paint.Light(Sodium, 2.4f), side * 23.8f, 6.8f, 0.8f, 0.25f, 0.5f, 3 + i * 11);
                }
            });
            for (var i = 0; i < 3; i++)
                site.Lamp(new(side * 21, 6, 8 + i * 12), Sodium, 16, 2.4f);
        }
        // The loading hall that closes the yard, with its number over the doors.
        site.Block(0x8A96A8, new(0, 0, 52), new(40, 11, 6), Substance.Metal);
        site.Draw(m =>
        {
            m.Block(0x5C6C84, new(0, 11, 52), new(40.4f, 0.6f, 6.4f), 0.1f);
            foreach (var x in (float[])[-12, 0, 12])
            {
                m.Block(0x4C5A70, new(x, 0, 48.9f), new(6, 6, 0.2f));
                m.Hazard(new(x, 6.4f, 48.85f), 6.4f, 0.4f);
            }
        });
        site.Sign("YARD 4", new(0, 8.5f, 48.9f), 1.2f, Hues.Warning);
        site.Lamp(new(0, 9, 46), Sodium, 18, 2.4f);
    }

    /// <summary>
    /// The two floodlights beside the firing line and the watchtowers' lamps, lit and turned on the rows: under the dusk and
    /// the sodium lamps a soldier's dark uniform stood no lighter than the steel behind him, and a match's first seconds went
    /// on looking for him.
    /// </summary>
    private static void Floodlights(Site site)
    {
        foreach (var side in (int[])[-1, 1])
        {
            site.Put(Fieldworks.Floodlight, side * 9, -3, -side * 20);
            Beam(site, new(side * 9, FloodlightHead, -3), new(0, 1, 20), 60, 3.5f, 55f);
            Beam(site, new(side * 13, Fieldworks.TowerFloor + 0.8f, 21), new(side * 3, 0.5f, 21), 30, 2.5f, 100f);
        }
    }

    private static void Beam(Site site, Vector3 from, Vector3 onto, float range, float intensity, float cone)
    {
        var lamp = site.Lamp(from, Floodlit, range, intensity);
        lamp.ConeAngle = cone;
        lamp.Object.Rotation = Quaternion.Look(onto - from);
    }

    private static void Dressing(Site site)
    {
        site.Put(Fieldworks.Watchtower, -13, 21, 90);
        site.Put(Fieldworks.Watchtower, 13.5f, 21, -90);
        site.Put(Fieldworks.Containers[0], -9, 40, 90);
        site.Put(Fieldworks.Containers[1], -9, 40, 90, Fieldworks.ContainerHeight);
        site.Put(Fieldworks.Containers[2], 0, 42, 90);
        site.Put(Fieldworks.Containers[1], 9, 40, 90);
        site.Put(Fieldworks.Containers[0], 9, 40, 90, Fieldworks.ContainerHeight);
        site.Put(Equipment.FuelTank, -19, 32);
        site.Put(Equipment.FuelTank, 19.5f, 33);
        site.Put(ParkedVehicles.Tanker, 17, 4, 170);
        Floodlights(site);
        site.Dot(Fragile.RedBarrel, (-8.5f, 14.5f), (9.5f, 13), (3, 29), (-12, 28));
        site.Dot(Fragile.GasBottles, (-17, 16), (18, 24));
        site.Dot(Furniture.Drum, (-15, 9), (15.5f, 15), (-5, 34), (6, 35));
        site.Dot(Furniture.Skip, (-18, 3));
        site.Dot(Furniture.Cone, (-2, 7), (2.5f, 7.5f), (-6, 9));
        site.Strew(Furniture.Debris, 16, new(-14, 4, 28, 30), 0.7f);
        site.Strew(Furniture.Litter, 30, new(-14, 2, 28, 34));
        site.Stains(new(0.1f, 0.1f, 0.12f, 0.35f), 22, new(-16, 2, 32, 36), 1.8f);
        foreach (var x in (float[])[-2.5f, 2.5f])
            site.Stain(new(0.18f, 0.16f, 0.14f, 0.3f), x, 20, 0.3f, stretch: 80);
        Weather.Haze(site.Anchor(0, 2, 30), new(50, 4, 10), Color.Hex(0xA8B0C0, 0.15f), new(1, 0, 0), 6);
    }
}
