using static Zeltrak.Content.Scenery.Places.LaboratoryPlace;

namespace Zeltrak.Content.Levels.Laboratory;

/// <summary>
/// The Directorate's research complex: one long white hall along +z, cut by bulkheads into the loading bay, the specimen hall,
/// the data core, the containment chamber, the cold store and the specimen pit, each with its own light. The squad comes in
/// through the loading bay and fights its way down the middle, through the doorways; the deepest rooms hold what the
/// Directorate grew here.
/// </summary>
public static class Biolab
{
    private static readonly IndoorHall Hall = new(Style, Width: 22, Height: 8, Start: -16, Bays: 30);

    /// <summary>The bulkheads between the rooms, and the half width of their doorways, wide enough for a door and its pockets.</summary>
    private static readonly float[] Bulkheads = [21, 45, 69, 110, 136];

    private static readonly string[] Rooms = ["SPECIMENS", "DATA CORE", "CONTAINMENT 6", "COLD STORE", "SPECIMEN PIT"];

    private const float Doorway = 2.9f;
    private const float Lintel = 3.6f;
    private const float SpotGap = 24;
    private const float ColdStoreLine = 114;
    private const float PitLine = 137.5f;

    private const int Amber = 0xFFC870;
    private const int Cyan = 0x40E0F0;
    private const int Core = 0x4C7CFF;
    private const int Alarm = 0xFF3A2E;
    private const int Frost = 0xA8E8FF;
    private const int Bile = 0x9CFF3C;

    public static Location Build() =>
        Hall.Build(
            "Biolab",
            Skies.Laboratory,
            site =>
            {
                foreach (var (index, z) in Bulkheads.Index())
                    Bulkhead(site, z, Rooms[index]);
                LoadingBay(site);
                SpecimenHall(site);
                DataCore(site);
                Chamber(site);
                ColdStore(site);
                Pit(site);
                foreach (var (x, z) in new (float, float)[] { (-10.6f, 14), (10.6f, 38), (-10.6f, 62) })
                    SecurityCameras.Mount(site, x, 4.2f, z);
                LayOutFights(site);
            }
        );

    /// <summary>A wall across the hall with a doorway in its middle and the next room's name above it.</summary>
    private static void Bulkhead(Site site, float z, string label)
    {
        new Bulkhead(Style, Hall.Width, Hall.Height, Doorway, Lintel, 0.5f, Hues.Iron).Lay(site, z);
        site.Sign(label, new(0, Lintel + 1.2f, z - 0.3f), 0.55f, 0x16404C, Paint.Light(0x9CF4FF));
    }

    /// <summary>Crates and drums from the supply convoys, a shutter behind the hero and warm work lights.</summary>
    private static void LoadingBay(Site site)
    {
        site.Draw(m =>
        {
            m.Block(Hues.Iron, new(0, 0, Hall.Start + 0.3f), new(9, 5.2f, 0.2f), 0.04f);
            foreach (var _ in m.Row(9, new(0, 0.55f, 0)))
                m.Block(0x9AA4AC, new(0, 0.3f, Hall.Start + 0.42f), new(8.6f, 0.45f, 0.06f), 0.02f);
            m.Hazard(new(0, 5.3f, Hall.Start + 0.42f), 9, 0.3f);
        });
        site.Draw(m =>
        {
            foreach (var x in (float[])[-1, 1])
                m.Stripe(Hues.Warning, x * 5.2f, 3, 0.2f, 34);
        });
        site.Put(Fieldworks.Containers[2], -8.6f, -4, 0);
        site.Put(Fieldworks.Containers[0], 8.6f, 8, 0);
        site.Dot(Furniture.Drum, (-9.6f, 6), (-9.4f, 7.1f), (9.5f, -11), (9.6f, 17.5f), (-9.5f, 18.6f));
        site.Dot(Fragile.Box, (-9.3f, 12), (9.4f, 1));
        site.Dot(Fragile.RedBarrel, (-5.6f, 19.6f), (6.4f, 15));
        site.Strew(Furniture.Litter, 12, new(-8, -12, 16, 30));
        site.Sign("INTAKE 01", new(0, 6.2f, Hall.Start + 0.5f), 0.6f, Hues.Soot, Paint.Light(Amber));
        foreach (var z in (float[])[-9, 6])
            site.Lamp(new(0, 6.5f, z), Amber, 15, 1.1f);
    }

    /// <summary>The tanks of the sample, in rows along both walls, and desks in the middle of the floor.</summary>
    private static void SpecimenHall(Site site)
    {
        foreach (var side in (int[])[-1, 1])
        {
            foreach (var z in (float[])[26, 32, 38])
            {
                // The middle tank on the left still holds a living subject.
                if (side < 0 && z == 32)
                    Specimen.InTank(site, side * 8.6f, z, side * 30);
                else
                    site.Put(Equipment.SpecimenTank, side * 8.6f, z, side * 30);
                site.Lamp(new(side * 6.4f, 2, z - 1), Cyan, 6.5f, 0.8f);
            }
            site.Put(Equipment.LabDesk, side * 8.8f, 43, 0);
            site.Draw(m => m.Stripe(Hues.Warning, side * 6.6f, 33, 0.2f, 22));
        }
        // One tank has given way: its glass lies about, and what was in it has gone.
        site.Put(Fragile.Pane, 7.6f, 30.6f, 60);
        site.Stains(new(0.25f, 0.6f, 0.15f, 0.5f), 6, new(-5, 24, 12, 18), 0.7f);
        Fumes.Steam(site.Anchor(9.6f, 5.8f, 33), 3);
        site.Lamp(new(0, 6.5f, 33), 0xF0FCFF, 15, 0.8f);
    }

    /// <summary>Racks of servers down both walls, in a cold blue light, under a catwalk.</summary>
    private static void DataCore(Site site)
    {
        foreach (var side in (int[])[-1, 1])
        {
            for (var z = 48.5f; z < 67; z += 1.25f)
                site.Put(Equipment.ServerRack, side * 9.8f, z, side * -90);
            site.Put(Equipment.ServerRack, side * 7.2f, 60, side * -90);
            site.Put(Equipment.ServerRack, side * 7.2f, 61.25f, side * -90);
            site.Lamp(new(side * 7.5f, 3.2f, 56), Core, 9, 1.4f);
        }
        site.Put(Equipment.CommandDesk, -6.6f, 50, 90);
        using (site.At(0, 67.6f))
            site.Catwalk(20, 3.9f, Hues.Warning);
        site.Strew(Furniture.Debris, 5, new(-6, 48, 12, 18));
        site.Lamp(new(0, 6.5f, 57), 0xC8D8FF, 14, 0.6f);
    }

    /// <summary>The chamber's red alarm light, the broken cell in its middle, the reactor-like column behind it and a catwalk.</summary>
    private static void Chamber(Site site)
    {
        using (site.At(0, 100))
            BunkerPlace.Reactor(site);
        foreach (var (x, z) in new[] { (-9.7f, 76f), (9.7f, 76f), (-9.7f, 94f), (9.7f, 94f) })
            using (site.At(x, z, x < 0 ? 90 : -90))
                TunnelsPlace.EmergencyLamp(site, 5);
        foreach (var side in (int[])[-1, 1])
        {
            site.Put(Equipment.SpecimenTank, side * 8.8f, 84, side * 20);
            site.Put(Equipment.SpecimenTank, side * 8.8f, 90, side * 40);
        }
        using (site.At(0, 107.5f))
            site.Catwalk(20, 3.9f, Hues.Warning);
        site.Stains(new(0.3f, 0.55f, 0.12f, 0.55f), 10, new(-8, 74, 16, 24), 0.9f);
        site.Strew(Furniture.Rubble, 4, new(-7, 80, 14, 12));
        site.Lamp(new(0, 7, 84), Alarm, 18, 1.2f);
    }

    /// <summary>Frozen pods in rows down both walls, frost on the floor and pale blue light; the vents breathe cold vapour.</summary>
    private static void ColdStore(Site site)
    {
        foreach (var side in (int[])[-1, 1])
        {
            foreach (var z in (float[])[115, 120.5f, 126, 131.5f])
                site.Put(Equipment.SpecimenTank, side * 9.2f, z, side * 90);
            site.Draw(m =>
            {
                // Coolant mains along the ceiling, with their stays.
                m.Rod(Hues.Steel, new(side * 7.8f, 6.9f, 111), new(side * 7.8f, 6.9f, 135.5f), 0.22f, sides: 8);
                m.Rod(Hues.Iron, new(side * 8.5f, 6.5f, 111), new(side * 8.5f, 6.5f, 135.5f), 0.15f, sides: 6);
                for (var z = 113f; z < 135; z += 4)
                    m.Block(Hues.Iron, new(side * 8.1f, 6.6f, z), new(1.4f, 0.12f, 0.12f));
                m.Stripe(Hues.Warning, side * 6.6f, 123, 0.2f, 24);
            });
            site.Lamp(new(side * 6.2f, 2.4f, 123), Frost, 9, 0.9f);
            Fumes.Steam(site.Anchor(side * 10.4f, 0.4f, 118 + side * 5), 2);
        }
        site.Put(Equipment.LabDesk, -8.8f, 134.4f, 0);
        site.Dot(Fragile.GasBottles, (9, 134.6f));
        site.Stains(new(0.82f, 0.93f, 1f, 0.5f), 9, new(-8, 112, 16, 22), 1.1f);
        site.Strew(Furniture.Litter, 8, new(-7, 112, 14, 22));
        site.Lamp(new(0, 6.5f, 114), 0xE8F8FF, 14, 0.7f);
        site.Lamp(new(0, 6.5f, 130), Cyan, 14, 0.8f);
    }

    /// <summary>
    /// The deepest room: the burst mother tank in the middle of a floor fouled green, an extractor turning overhead and a
    /// catwalk along the far wall, under a sick green light.
    /// </summary>
    private static void Pit(Site site)
    {
        using (site.At(0, 156))
        {
            site.Solid(Substance.Glass, new(0, 0, 0), new(5, 9, 5));
            site.Draw(m =>
            {
                m.Lathe(0xD4DEE4, default, 16, (3.6f, 0), (3.6f, 0.9f), (3, 1.5f)).Flat();
                m.Lathe(Paint.Light(Bile, 0.5f), new(0, 1.5f, 0), 16, (2.7f, 0), (2.5f, 2.4f), (1.6f, 3.1f), (0.6f, 3.3f));
                m.Lathe(0xD4DEE4, new(0, 8.2f, 0), 16, (3, 0), (3.4f, 0.5f), (1.4f, 1.4f), (0.9f, 3.8f)).Flat();
                foreach (var _ in m.Around(4))
                    m.Block(Hues.Iron, new(0, 1.5f, 2.8f), new(0.35f, 6.8f, 0.35f));
                // Shards of the burst front, still in the frame.
                foreach (var (x, height) in new[] { (-1.6f, 3.8f), (-0.4f, 2.2f), (1.1f, 4.6f), (2, 1.7f) })
                    m.Block(Paint.Light(0x9CF4F0, 0.4f), new(x, 1.5f, -2.75f), new(0.5f, height, 0.04f));
                m.Tube(Hues.Steel, 0.5f, [new(2.6f, 9.2f, 0), new(5.5f, 9.6f, 0), new(9.5f, 9.6f, 2)], sides: 8);
                m.Tube(Hues.Steel, 0.5f, [new(-2.6f, 9.2f, 0), new(-5.5f, 9.6f, 0), new(-9.5f, 9.6f, -2)], sides: 8);
            });
            site.Lamp(new(0, 3, -3.5f), Bile, 12, 1.6f);
        }
        foreach (var side in (int[])[-1, 1])
        {
            site.Put(Equipment.SpecimenTank, side * 9, 141, side * 70);
            site.Put(Equipment.ServerRack, side * 9.8f, 147, side * -90);
            site.Put(Equipment.ServerRack, side * 9.8f, 148.25f, side * -90);
            using (site.At(side * 9.7f, 152, side < 0 ? 90 : -90))
                TunnelsPlace.EmergencyLamp(site, 5);
        }
        var fan = new Modeller();
        fan.Torus(Hues.Iron, default, 2.2f, 0.18f, 16, 4).Flat();
        foreach (var _ in fan.Around(5))
            fan.Block(Hues.Steel, new(0, 0, 1.1f), new(0.7f, 0.06f, 2));
        fan.Ball(Hues.Warning, default, 0.35f);
        fan.ToObject("Extractor", site.Anchor(0, Hall.Height - 0.4f, 145)).Add(new RotateTransform { Speed = new(0, 120, 0) });
        using (site.At(0, 162.5f))
            site.Catwalk(20, 3.9f, Hues.Warning);
        site.Stains(new(0.35f, 0.75f, 0.15f, 0.6f), 12, new(-8, 140, 16, 22), 1.2f);
        // What the mother tank's burst threw across the floor.
        site.Strew(Furniture.Debris, 5, new(-5, 149, 10, 4));
        site.Strew(Furniture.Debris, 6, new(-8, 140, 16, 20));
        site.Lamp(new(0, 7, 146), Bile, 16, 0.7f);
        site.Lamp(new(0, 6.5f, 139), 0xF0FCFF, 10, 0.4f);
    }

    private static void LayOutFights(Site site)
    {
        var spots = new[]
        {
            site.Spot(LabSpots.Intake, 0, 0, 0, Intake),
            site.Spot(LabSpots.Specimens, 0, SpotGap, 0, Specimens),
            site.Spot(LabSpots.Servers, 0, 2 * SpotGap, 0, Servers),
            site.Spot(LabSpots.Containment, 0, 3 * SpotGap, 0, Containment),
        };
        // Round the middle cover's right end, then down the middle and through the doorway.
        foreach (var (from, to) in spots.Zip(spots.Skip(1)))
            site.RunAhead(from, to, aside: 1.6f, lane: 0, joinAfter: 5);
        var cold = site.Spot(LabSpots.ColdStore, 0, ColdStoreLine, 0, ColdStore);
        var pit = site.Spot(LabSpots.Pit, 0, PitLine, 0, Pit);
        // The reactor stands between the chamber and the cold store, whose lift brings the squad in; from the pit it falls back.
        site.RunAhead(cold, pit, aside: 1.6f, lane: 0, joinAfter: 5);
        site.Run(
            pit["middle"],
            cold["middle"],
            new(0.6f, 0, 131),
            new(0.6f, 0, 117.5f),
            new(1.7f, 0, 116.5f),
            new(1.7f, 0, ColdStoreLine + 0.3f)
        );
    }

    // Enemy places are in the spot's frame: x to the hero's right, z ahead of his line. The lane down the middle stays clear.
    private static void Intake(SpotPlan spot)
    {
        spot.HeroLine(CoverProps.SupplyCases, CoverProps.Crates, CoverProps.LabCases);
        spot.Enemy("crates", CoverProps.Crates, -4.4f, 10.5f);
        spot.Enemy("barrier", CoverProps.Barrier, 4.2f, 11.5f);
        spot.Enemy("cases", CoverProps.SupplyCases, -2.6f, 16.5f);
        spot.Enemy("shield", CoverProps.BlastShield, 3, 17.5f);
        spot.Entrance("doorway", 0.4f, 23.5f);
        spot.Entrance("left hatch", -5.5f, 22.5f);
    }

    private static void Specimens(SpotPlan spot)
    {
        spot.HeroLine(CoverProps.LabCases, CoverProps.LabCases, CoverProps.SupplyCases);
        spot.Enemy("left desk", CoverProps.LabCases, -4.8f, 9.5f);
        spot.Enemy("right desk", CoverProps.LabCases, 4.6f, 11);
        spot.Enemy("cart", CoverProps.Barrier, -2.4f, 15.5f);
        spot.Enemy("gurneys", CoverProps.LabCases, 3.2f, 17);
        spot.Entrance("doorway", -0.4f, 23.5f);
        spot.Entrance("right hatch", 5.5f, 22.5f);
    }

    private static void Servers(SpotPlan spot)
    {
        spot.HeroLine(CoverProps.LabCases, CoverProps.Barrier, CoverProps.LabCases);
        spot.Enemy("console", CoverProps.LabCases, -4.2f, 10);
        spot.Enemy("spares", CoverProps.SupplyCases, 4.4f, 9.5f);
        spot.Enemy("shield", CoverProps.BlastShield, -2.6f, 16);
        spot.Enemy("cases", CoverProps.LabCases, 3, 16.5f);
        spot.Perch("catwalk left", -5.5f, 3.9f, 19.6f);
        spot.Perch("catwalk right", 5.5f, 3.9f, 19.6f);
        spot.Entrance("doorway", 0.4f, 23.5f);
        spot.Entrance("left hatch", -5.5f, 22.5f);
    }

    private static void Containment(SpotPlan spot)
    {
        spot.HeroLine(CoverProps.LabCases, CoverProps.Barrier, CoverProps.SupplyCases);
        spot.Enemy("left wreck", CoverProps.LabCases, -4.6f, 11);
        spot.Enemy("right wreck", CoverProps.LabCases, 4.6f, 12.5f);
        spot.Perch("catwalk left", -6, 3.9f, 35.4f);
        spot.Perch("catwalk right", 6, 3.9f, 35.4f);
        spot.Entrance("left of the core", -6, 24);
        spot.Entrance("right of the core", 6, 24);
    }

    private static void ColdStore(SpotPlan spot)
    {
        spot.HeroLine(CoverProps.LabCases, CoverProps.SupplyCases, CoverProps.LabCases);
        spot.Enemy("left pods", CoverProps.LabCases, -4.6f, 9);
        spot.Enemy("right pods", CoverProps.SupplyCases, 4.4f, 10.5f);
        spot.Enemy("trolley", CoverProps.Barrier, -2.2f, 15);
        spot.Enemy("shield", CoverProps.BlastShield, 3.2f, 16.5f);
        spot.Entrance("doorway", 0.4f, 21.5f);
        spot.Entrance("left vent", -6.5f, 20.5f);
        spot.Entrance("right vent", 6.5f, 20.5f);
    }

    private static void Pit(SpotPlan spot)
    {
        spot.HeroLine(CoverProps.SupplyCases, CoverProps.Barrier, CoverProps.LabCases);
        spot.Enemy("left racks", CoverProps.LabCases, -4.6f, 10);
        spot.Enemy("right racks", CoverProps.LabCases, 4.4f, 12);
        spot.Perch("catwalk left", -6.5f, 3.9f, 24.4f);
        spot.Perch("catwalk right", 6.5f, 3.9f, 24.4f);
        spot.Entrance("left of the tank", -6.5f, 21);
        spot.Entrance("right of the tank", 6.5f, 21);
    }
}
