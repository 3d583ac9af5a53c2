using static Zeltrak.Content.Scenery.Places.BunkerPlace;

namespace Zeltrak.Content.Levels.Bunker;

/// <summary>
/// The Directorate's command bunker under the mountain: one armoured hall along +z, cut by bulkheads into the blast door
/// lock, the command room, the coolant gallery and the reactor hall. The squad comes in through the outer door at the south
/// end. The hall is black steel lit magenta; the reactor at the north end glows down the whole length of it through the
/// doorways, and its coils turn.
/// </summary>
public static class CommandBunker
{
    private static readonly IndoorHall Hall = new(Style, Width: 22, Height: 13, Start: -16, Bays: 22);

    private const float CommandStart = 21;
    private const float GalleryStart = 45;
    private const float ReactorStart = 69;

    /// <summary>Half the width of a bulkhead's doorway, and the height of its lintel.</summary>
    private const float Doorway = 3;

    private const float Lintel = 4.6f;
    private const float SpotGap = 24;

    /// <summary>Where the reactor stands, by z, in the middle of its hall.</summary>
    public const float ReactorZ = 101;

    /// <summary>The height of the walkways across the hall before each bulkhead, on which soldiers stand.</summary>
    public const float WalkwayHeight = 4.2f;

    private const int Magenta = 0xFF3CB4;
    private const int Ice = 0x90C8FF;
    private const int Coolant = 0x40E0FF;
    private const int Alarm = 0xFF2850;

    public static Location Build()
    {
        var place = Hall.Build(
            "Command bunker",
            Skies.CommandBunker,
            site =>
            {
                OuterDoor(site);
                Bulkhead(site, CommandStart, "COMMAND", blast: true);
                Bulkhead(site, GalleryStart, "COOLANT GALLERY", blast: false);
                Bulkhead(site, ReactorStart, "REACTOR", blast: true);
                Lock(site);
                CommandRoom(site);
                CoolantGallery(site);
                ReactorHall(site);
                Conduits(site);
                MapHologram.Project(site, 0, 34);
                LayOutFights(site);
            }
        );
        BunkerFittings.Build(ReactorZ);
        return place;
    }

    /// <summary>The shut outer door behind the hero, the way the squad came in.</summary>
    private static void OuterDoor(Site site)
    {
        var z = Hall.Start + 0.3f;
        site.Draw(m =>
        {
            foreach (var x in (float[])[-1, 1])
                m.Block(Hues.Armour, new(x * 1.6f, 0, z + 0.3f), new(3.2f, 5.4f, 0.5f), 0.06f);
            m.Hazard(new(0, 5.5f, z + 0.5f), 7.4f, 0.4f);
            m.Block(Hues.Iron, new(0, 0, z + 0.4f), new(0.2f, 5.4f, 0.6f));
        });
        site.Sign("SECTOR 0", new(0, 6.6f, z + 0.6f), 0.5f, Hues.Soot, Paint.Light(Magenta, 1.4f));
    }

    /// <summary>
    /// A steel wall across the hall with a doorway in its middle and the next room's name lit above it. A blast bulkhead has
    /// its two armoured leaves run back into the wall on both sides, and warning lamps that turn.
    /// </summary>
    private static void Bulkhead(Site site, float z, string label, bool blast)
    {
        var side = (Hall.Width / 2 - Doorway) / 2;
        foreach (var x in (float[])[-1, 1])
            site.Block(Style.Wall, new(x * (Doorway + side), 0, z), new(2 * side, Hall.Height, 0.8f), material: Style.Surface);
        site.Block(Style.Wall, new(0, Lintel, z), new(2 * Doorway, Hall.Height - Lintel, 0.8f), material: Style.Surface);
        site.Occlude(new(0, 0, z), new(Hall.Width, Hall.Height), 0.8f, new(-Doorway, 0, 2 * Doorway, Lintel), IndoorHall.Shell);
        site.Draw(m =>
        {
            m.Hazard(new(0, Lintel - 0.18f, z - 0.41f), 2 * Doorway, 0.36f);
            foreach (var x in (float[])[-1, 1])
            {
                m.Block(Hues.Armour, new(x * (Doorway + 0.18f), 0, z - 0.35f), new(0.36f, Lintel, 0.3f), 0.05f);
                if (!blast)
                    continue;
                // The leaf, run back beside the doorway: a slab of armour with a hazard band and a lit seam.
                m.Block(Hues.Steel, new(x * (Doorway + 1.3f), 0, z - 0.7f), new(2.2f, Lintel - 0.1f, 0.5f), 0.08f).Fade(0.7f);
                m.Hazard(new(x * (Doorway + 1.3f), 0.9f, z - 0.96f), 2.1f, 0.45f);
                m.Block(
                    Paint.Light(Magenta, 1.2f),
                    new(x * (Doorway + 0.22f), 0.2f, z - 0.96f),
                    new(0.06f, Lintel - 0.6f, 0.04f)
                );
                m.Block(Hues.Iron, new(x * (Doorway + 1.3f), 0, z - 0.98f), new(1.6f, 0.2f, 0.08f));
            }
            m.Stripe(Paint.Light(Magenta, 1.3f), 0, z - 0.3f, 2 * Doorway, 0.14f);
        });
        site.Sign(label, new(0, Lintel + 1.2f, z - 0.45f), 0.55f, Hues.Soot, Paint.Light(Magenta, 1.5f));
        if (!blast)
            return;
        foreach (var x in (float[])[-1, 1])
        {
            var lamp = new Modeller();
            lamp.Block(Hues.Iron, default, new(0.34f, 0.14f, 0.34f));
            foreach (var _ in lamp.BothSides())
                lamp.Block(Paint.Light(Alarm, 2.4f), new(0.13f, 0.14f, 0), new(0.08f, 0.26f, 0.28f));
            lamp.ToObject("Warning lamp", site.Anchor(x * (Doorway + 0.7f), Lintel + 0.3f, z - 0.6f))
                .Add(new RotateTransform { Speed = new(0, 200 * x, 0) });
            site.Lamp(new(x * (Doorway + 0.7f), Lintel, z - 1.6f), Alarm, 7, 1.4f);
        }
    }

    /// <summary>The lock between the outer door and the command room: cases, cable drums and a guard post.</summary>
    private static void Lock(Site site)
    {
        foreach (var side in (int[])[-1, 1])
        {
            site.Put(Equipment.ServerRack, side * 10.2f, -6, side * 90);
            site.Put(Equipment.ServerRack, side * 10.2f, -4.8f, side * 90);
            site.Draw(m => m.Stripe(Paint.Light(Magenta, 1.1f), side * 6.4f, 2.5f, 0.1f, 36));
            foreach (var z in (float[])[-8, 6])
                site.Lamp(new(side * 7, 6, z), Ice, 12, 1.4f);
        }
        site.Dot(Furniture.Drum, (-9.6f, 12), (-9.2f, 13.1f), (9.4f, 15.5f));
        site.Dot(Fragile.RedBarrel, (8.8f, 8.5f), (-9.2f, 18.6f));
        site.Dot(Fragile.Box, (9.4f, 2), (-9.5f, -2));
        site.Strew(Furniture.Litter, 10, new(-8, -12, 16, 30));
        site.Stains(new(0.06f, 0.04f, 0.08f, 0.6f), 8, new(-8, -12, 16, 30), 1.1f);
        Fumes.Steam(site.Anchor(-10.4f, 8, 4), 2);
        site.Lamp(new(0, 9, 4), 0x603070, 20, 1);
    }

    /// <summary>
    /// Rows of command desks angled to a wall of screens over the far doorway, racks of servers along both walls and a walkway
    /// across the room before the screens.
    /// </summary>
    private static void CommandRoom(Site site)
    {
        foreach (var side in (int[])[-1, 1])
        {
            foreach (var z in (float[])[27, 32.5f, 38])
                site.Put(Equipment.CommandDesk, side * 8.4f, z, side * 60);
            foreach (var z in (float[])[25.5f, 29.5f, 33.5f, 37.5f])
                site.Put(Equipment.ServerRack, side * 10.4f, z, side * 90);
            site.Lamp(new(side * 7, 7, 31), Ice, 13, 1.5f);
        }
        // The situation wall: a map of the front glowing magenta, above the doorway and the walkway.
        site.Draw(m =>
        {
            m.Poster(Hues.Soot, 0, 8.6f, 12, 4.8f, GalleryStart - 0.42f);
            m.Poster(Paint.Light(0x3A1030, 1), 0, 8.6f, 11.4f, 4.3f, GalleryStart - 0.44f);
            // The grid of the map, and the front line drawn across it.
            for (var x = -5f; x <= 5; x += 1.25f)
                m.Poster(Paint.Light(0x7A2060, 1), x, 8.6f, 0.03f, 4.1f, GalleryStart - 0.45f);
            for (var y = 6.9f; y <= 10.4f; y += 0.85f)
                m.Poster(Paint.Light(0x7A2060, 1), 0, y, 10.8f, 0.03f, GalleryStart - 0.45f);
            for (var i = 0; i < 8; i++)
                m.Poster(
                    Paint.Light(Alarm, 1.4f),
                    -4.6f + i * 1.3f,
                    8.2f + 0.5f * float.SinPi(i * 0.7f),
                    1.4f,
                    0.07f,
                    GalleryStart - 0.46f
                );
            for (var i = 0; i < 14; i++)
                m.Poster(
                    Paint.Light(i % 4 == 0 ? Alarm : Magenta, 1.6f),
                    Scatter.Between(-5, 5, i),
                    Scatter.Between(7, 10.4f, i, 1),
                    Scatter.Between(0.2f, 1.1f, i, 2),
                    0.08f,
                    GalleryStart - 0.46f
                );
        });
        site.Lamp(new(0, 8, GalleryStart - 3), Magenta, 16, 1.8f);
        using (site.At(0, GalleryStart - 1.4f))
            site.Catwalk(Hall.Width, WalkwayHeight, Hues.Warning);
        site.Dot(Fragile.GasBottles, (9.6f, 41.5f));
        site.Strew(Furniture.Litter, 8, new(-7, 23, 14, 20));
        site.Stains(new(0.05f, 0.03f, 0.07f, 0.5f), 6, new(-7, 23, 14, 20), 1);
        var failing = site.Lamp(new(0, 7.5f, 28), 0xD8C8FF, 14, 1.3f);
        failing.Object.Add(new FailingLamp { Light = failing, Phase = 0.4f });
    }

    /// <summary>The coolant mains along both walls, glowing through their windows, with valves, steam and a walkway.</summary>
    private static void CoolantGallery(Site site)
    {
        site.Draw(m =>
        {
            foreach (var side in (int[])[-1, 1])
            {
                foreach (var height in (float[])[1.2f, 3])
                    m.Rod(
                        Paint.Metal(0x2E3C5C),
                        new(side * 9.8f, height, GalleryStart + 0.6f),
                        new(side * 9.8f, height, ReactorStart - 0.6f),
                        0.55f,
                        sides: 12
                    );
                for (var z = GalleryStart + 3; z < ReactorStart - 1; z += 4)
                {
                    m.Torus(Hues.Iron, new(side * 9.8f, 1.2f, z), 0.62f, 0.1f, 12, 4).Turn(pitch: 90);
                    m.Torus(Hues.Iron, new(side * 9.8f, 3, z), 0.62f, 0.1f, 12, 4).Turn(pitch: 90);
                    m.Plaque(Paint.Light(Coolant, 1.6f), side * 9.2f, 2.1f, 0.6f, 0.3f, 0.05f, z);
                }
                m.Stripe(Hues.Warning, side * 7.8f, 57, 0.2f, 22);
            }
            // Down the middle, a run of grates over the coolant channel, lit from beneath.
            m.Stripe(Hues.Iron, 0, 57, 1.5f, 22);
            for (var z = GalleryStart + 1.5f; z < ReactorStart - 1.2f; z += 0.6f)
                m.Stripe(Paint.Light(Coolant, 0.45f), 0, z, 1.2f, 0.3f, 0.02f);
        });
        foreach (var (x, z) in new[] { (-9, 50f), (9, 56f), (-9, 63f) })
            Fumes.Steam(site.Anchor(x, 3.4f, z), 2.5f);
        foreach (var side in (int[])[-1, 1])
            site.Lamp(new(side * 7.5f, 3, 57), Coolant, 12, 1.6f);
        using (site.At(0, ReactorStart - 1.4f))
            site.Catwalk(Hall.Width, WalkwayHeight, Hues.Iron);
        site.Dot(Fragile.RedBarrel, (-8, 47.5f), (8.2f, 66.5f));
        site.Dot(Furniture.Drum, (8, 48), (8.2f, 49.2f));
        site.Strew(Furniture.Debris, 6, new(-7, 47, 14, 20));
        site.Lamp(new(0, 8, 57), 0x5040A0, 16, 1);
    }

    /// <summary>The landmark: the reactor in the middle of its hall, catwalks round it, banners of the Directorate on the walls.</summary>
    private static void ReactorHall(Site site)
    {
        using (site.At(0, ReactorZ))
            Reactor(site);
        foreach (var side in (int[])[-1, 1])
        {
            using (site.At(side * 8.6f, ReactorZ))
                site.Catwalk(5, 5, Hues.Steel);
            site.Put(FacadeParts.Banner, side * 10.6f, ReactorZ + 2, y: 10, yaw: side * 90, scale: 1.5f);
            foreach (var z in (float[])[76, 86])
                site.Put(Equipment.ServerRack, side * 10.4f, z, side * 90);
            site.Draw(m => m.Stripe(Paint.Light(Magenta, 1.2f), side * 5.6f, 92, 0.12f, 40));
            site.Lamp(new(side * 8, 5, 84), Magenta, 13, 1.5f);
            Fumes.Steam(site.Anchor(side * 10.2f, 1, 110), 2);
        }
        using (site.At(0, Hall.NorthWall - 0.3f, 180))
            site.Put(FacadeParts.Banner, 0, 0, y: 9, scale: 1.8f);
        site.Dot(Fragile.GasBottles, (-9.4f, 80), (9.6f, 90));
        site.Dot(Fragile.RedBarrel, (9.2f, 78));
        site.Stains(new(0.1f, 0.02f, 0.08f, 0.5f), 8, new(-8, 72, 16, 40), 1.3f);
        site.Lamp(new(0, 4, 80), 0xC8B8FF, 13, 1.4f);
        Weather.Motes(site.Anchor(0, 5, ReactorZ - 6), new(18, 9, 16), Color.Hex(0xFF90E0), 110);
    }

    /// <summary>
    /// Cable trays and mains high up both walls for the hall's whole length, and a lit panel between every pair of ribs, so
    /// that no wall stands bare above the fight.
    /// </summary>
    private static void Conduits(Site site)
    {
        var (from, to) = (Hall.Start + 0.5f, Hall.NorthWall - 0.5f);
        site.Draw(m =>
        {
            foreach (var side in (int[])[-1, 1])
            {
                var wall = side * (Hall.Width / 2 - 0.35f);
                m.Block(Hues.Iron, new(wall, 8.4f, (from + to) / 2), new(0.5f, 0.06f, to - from));
                foreach (var (height, hue) in new[] { (8.5f, 0x1A1A22), (8.6f, 0x4A1438), (8.7f, 0x242C44) })
                    m.Rod(hue, new(wall, height, from), new(wall, height, to), 0.06f, sides: 4);
                m.Rod(Paint.Metal(0x2C2C3C), new(wall, 10.4f, from), new(wall, 10.4f, to), 0.32f, sides: 10);
                for (var z = Hall.Start + Interiors.Bay; z < Hall.NorthWall - 1; z += Interiors.Bay)
                {
                    m.Block(Hues.Iron, new(wall, 8.1f, z), new(0.12f, 0.3f, 0.12f));
                    m.Torus(Hues.Steel, new(wall, 10.4f, z), 0.36f, 0.07f, 10, 4).Turn(pitch: 90);
                }
                for (var z = Hall.Start + Interiors.Bay / 2; z < Hall.NorthWall; z += Interiors.Bay)
                {
                    var panel = side * (Hall.Width / 2 - 0.05f);
                    m.Block(Hues.Soot, new(panel, 5.2f, z), new(0.08f, 1.6f, 2.6f));
                    m.Block(Paint.Light(Magenta, 0.9f), new(panel - side * 0.05f, 5.9f, z), new(0.04f, 0.08f, 2.3f));
                    m.Block(Paint.Light(0x5A2878, 0.8f), new(panel - side * 0.05f, 5.35f, z), new(0.04f, 0.4f, 2.2f));
                }
            }
        });
    }

    private static void LayOutFights(Site site)
    {
        var spots = new[]
        {
            site.Spot(BunkerSpots.BlastDoors, 0, 0, 0, BlastDoorFight),
            site.Spot(BunkerSpots.CommandRoom, 0, SpotGap, 0, CommandRoomFight),
            site.Spot(BunkerSpots.Gallery, 0, 2 * SpotGap, 0, GalleryFight),
            site.Spot(BunkerSpots.Reactor, 0, 3 * SpotGap, 0, ReactorFight),
        };
        foreach (var (from, to) in spots.Zip(spots.Skip(1)))
            site.RunAhead(from, to, aside: 1.6f, lane: 0, joinAfter: 5);
    }

    // Enemy places are in the spot's frame: x to the hero's right, z ahead of his line. The lane down the middle stays clear.
    private static void BlastDoorFight(SpotPlan spot)
    {
        spot.HeroLine(CoverProps.BunkerCases, CoverProps.Barrier, CoverProps.BunkerCases, apart: 3.4f);
        spot.Enemy("left cases", CoverProps.BunkerCases, -4.4f, 10);
        spot.Enemy("right barrier", CoverProps.Barrier, 4.6f, 11);
        spot.Enemy("crates", CoverProps.Crates, -2.4f, 16);
        spot.Enemy("shield", CoverProps.BlastShield, 3, 17.5f);
        spot.Entrance("doorway", 0.4f, 23.5f);
        spot.Entrance("left post", -7.4f, 18.6f);
    }

    private static void CommandRoomFight(SpotPlan spot)
    {
        spot.HeroLine(CoverProps.BunkerCases, CoverProps.Barrier, CoverProps.Crates, apart: 3.4f);
        spot.Enemy("left desks", CoverProps.BunkerCases, -4.6f, 9);
        spot.Enemy("right desks", CoverProps.BunkerCases, 4.4f, 9.5f);
        spot.Enemy("console", CoverProps.Barrier, -2.2f, 15);
        spot.Enemy("shield", CoverProps.BlastShield, 1.8f, 16);
        spot.Perch("walkway left", -6, WalkwayHeight, GalleryStart - 1.4f - SpotGap);
        spot.Perch("walkway right", 6, WalkwayHeight, GalleryStart - 1.4f - SpotGap);
        spot.Entrance("doorway", 0.4f, 23.5f);
        spot.Entrance("right racks", 7.2f, 19);
    }

    private static void GalleryFight(SpotPlan spot)
    {
        spot.HeroLine(CoverProps.Crates, CoverProps.BunkerCases, CoverProps.Crates, apart: 3.4f);
        spot.Enemy("left valves", CoverProps.Barrier, -4.8f, 10);
        spot.Enemy("right valves", CoverProps.BunkerCases, 4.6f, 10.5f);
        spot.Enemy("grates", CoverProps.BunkerCases, -2, 16.5f);
        spot.Enemy("shield", CoverProps.BlastShield, 3.2f, 17);
        spot.Perch("walkway left", -6.5f, WalkwayHeight, ReactorStart - 1.4f - 2 * SpotGap);
        spot.Perch("walkway right", 6.5f, WalkwayHeight, ReactorStart - 1.4f - 2 * SpotGap);
        spot.Entrance("doorway", 0.4f, 23.5f);
        spot.Entrance("left mains", -7.4f, 19);
    }

    private static void ReactorFight(SpotPlan spot)
    {
        spot.HeroLine(CoverProps.BunkerCases, CoverProps.Barrier, CoverProps.BunkerCases, apart: 3.4f);
        spot.Enemy("left housing", CoverProps.BunkerCases, -5, 10);
        spot.Enemy("right housing", CoverProps.Barrier, 5, 10.5f);
        spot.Enemy("left of the core", CoverProps.BlastShield, -3.6f, 17);
        spot.Enemy("right of the core", CoverProps.BunkerCases, 3.8f, 17.5f);
        spot.Perch("left catwalk", -8.6f, 5, ReactorZ - 3 * SpotGap);
        spot.Perch("right catwalk", 8.6f, 5, ReactorZ - 3 * SpotGap);
        spot.Entrance("left of the reactor", -7, 26);
        spot.Entrance("right of the reactor", 7, 26.5f);
    }
}
