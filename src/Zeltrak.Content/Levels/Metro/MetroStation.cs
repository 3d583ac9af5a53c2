using static Zeltrak.Content.Scenery.Places.MetroStationPlace;

namespace Zeltrak.Content.Levels.Metro;

/// <summary>
/// Central, the terminus of line 4, which the Directorate has made a fort: one long tiled hall along +z. The squad comes down
/// the exit stairs into the ticket hall at the south end, fights through the gates onto the island platform between the two
/// tracks, past a stalled train, and down onto the left track to the pillared bridge that crosses the hall before the tunnels.
/// </summary>
public static class MetroStation
{
    private static readonly IndoorHall Hall = new(Style, Width: 28, Height: 9, Start: -18, Bays: 24)
    {
        SideMargin = 0.5f,
        EndMargin = 1,
    };

    /// <summary>The tracks' middles lie this far either side of the hall's, and the platform's edges this far.</summary>
    public const float TrackX = 8.6f;

    private const float PlatformEdge = 5.6f;
    private const float BufferStops = 16;
    private const float GateLine = 20.5f;

    /// <summary>Where the bridge crosses the hall.</summary>
    public const float BridgeZ = 108;

    /// <summary>The stalled train's two carriages, by the z of their middles, on the right track.</summary>
    private static readonly float[] Carriages = [62, 77.2f];

    /// <summary>The tiled columns on the platform, by z; they stand behind each spot's hero line, out of the way of its fire.</summary>
    private static readonly float[] Columns = [22.5f, 45.5f, 114];

    /// <summary>The way from the top of the exit stairs to the ticket hall's middle cover, for a hero who has just come in.</summary>
    public static readonly Vector3[] DownTheExitStairs =
    [
        new(-10.4f, ExitRise, -13),
        new(-10.4f, ExitRise / 2, -8.6f),
        new(-10.4f, 0, -4),
        new(-6, 0, -1.6f),
    ];

    private const float ExitRise = 4.6f;

    private const int Amber = 0xFFB050;
    private const int SignalGreen = 0x50FFB0;
    private const int Tile = 0x2C5C50;

    public static Location Build() =>
        Hall.Build(
            "Metro station",
            Skies.MetroStation,
            site =>
            {
                TicketHall(site);
                PlatformAndTracks(site);
                StalledTrain(site);
                BridgeEnd(site);
                BridgeFight.BuildLifts(site);
                Lights(site);
                StationClock.Hang(site, 0, 4.2f, 36);
                LayOutFights(site);
            }
        );

    /// <summary>The concourse: the exit stairs, a newsstand, machines along the wall and the ticket gates across the platform.</summary>
    private static void TicketHall(Site site)
    {
        using (site.At(-10.4f, -4, 180))
            site.Stairs(Hues.Stone, 4.6f, 9.5f, ExitRise);
        site.Block(Tile, new(-7.7f, 0, -9.5f), new(0.4f, 5.2f, 11));
        site.Block(Style.Floor, new(-10.9f, 0, -15.7f), new(6.1f, ExitRise, 4.4f), material: Surfaces.Tiles);
        site.Put(FacadeParts.RollerShutter, -10.4f, Hall.Start + 0.4f, 0, ExitRise);
        site.Sign("EXIT", new(-10.4f, 8, Hall.Start + 0.5f), 0.5f, Tile, Paint.Light(SignalGreen, 1.4f));
        site.Sign("CENTRAL", new(3, 6.6f, Hall.Start + 0.5f), 0.8f, 0x143830, Paint.Light(0xFFE8B8));
        site.Draw(m =>
        {
            m.Disc(Paint.Light(0xD83828, 0.4f), new(3, 4.2f, Hall.Start + 0.42f), 1.3f, 20).Turn(pitch: -90);
            m.Disc(0xF2EEE2, new(3, 4.2f, Hall.Start + 0.46f), 0.9f, 20).Turn(pitch: -90);
            m.Text(0x143830, "4", new(3, 3.9f, Hall.Start + 0.5f), 0.7f);
        });
        site.Put(Kiosk, -10.6f, 6, 90);
        foreach (var z in (float[])[-6, -4.8f, 4, 5.2f])
            site.Put(VendingMachine, 13.3f, z, -90);
        site.Put(Furniture.Bench, 12.6f, -12, -90);
        site.Put(DeparturesBoard, 0, 7, 0, 4.6f);
        // The gates span the platform; the gaps between them let the fight through.
        foreach (var x in (float[])[-5.1f, -4.3f, -2.7f, -1.2f, 1.2f, 2.7f, 4.3f, 5.1f])
            site.Put(Turnstile, x, GateLine);
        site.Dot(Furniture.Rubble, (-6, 8), (7.5f, -9));
        site.Strew(Furniture.Litter, 34, new(-12, -14, 24, 34));
        site.Strew(Furniture.Debris, 10, new(-10, -6, 20, 24));
        site.Stains(new(0.05f, 0.08f, 0.05f, 0.5f), 16, new(-12, -14, 24, 34), 1.3f);
        Fumes.Steam(site.Anchor(13.6f, 6.8f, -2), 2.4f);
    }

    /// <summary>The island platform, its edge stripes, the rails in their beds, the buffer stops and the posters on the walls.</summary>
    private static void PlatformAndTracks(Site site)
    {
        site.Draw(m =>
        {
            foreach (var _ in m.BothSides())
            {
                m.Block(
                    0x1C2624,
                    new(TrackX, 0, (BufferStops + Hall.NorthWall) / 2),
                    new(5.6f, 0.03f, Hall.NorthWall - BufferStops)
                );
                m.Track(TrackX, BufferStops, Hall.NorthWall);
                m.Block(
                    Hues.Warning * 0.9f,
                    new(PlatformEdge - 0.3f, 0, (GateLine + Hall.NorthWall) / 2),
                    new(0.5f, 0.05f, Hall.NorthWall - GateLine)
                );
                m.Block(
                    Style.Floor * 0.8f,
                    new(PlatformEdge + 0.05f, 0, (GateLine + Hall.NorthWall) / 2),
                    new(0.12f, 0.08f, Hall.NorthWall - GateLine)
                );
            }
        });
        foreach (var side in (int[])[-1, 1])
        {
            site.Put(BufferStop, side * TrackX, BufferStops, 180);
            foreach (var z in (float[])[28, 40, 52, 88, 100])
                site.Put(FacadeParts.Bills, side * (Hall.Width / 2 - 0.3f), z, side * 90, 1.2f, 1.4f);
            foreach (var z in Columns)
                Column(site, side * 4.8f, z);
        }
        foreach (var z in (float[])[34, 58, 82])
            using (site.At(-Hall.Width / 2 + 0.3f, z, -90))
                site.Sign("CENTRAL", new(0, 5.2f, 0), 0.5f, 0x143830, Paint.Light(0xFFE8B8));
        site.Put(Furniture.Bench, -3, 43, 90);
        site.Put(Furniture.Bench, -4, 121, 90);
        site.Put(Furniture.Bench, 4, 121, -90);
        site.Dot(Furniture.Drum, (-9.8f, 33), (9.6f, 40), (-10.2f, 96));
        site.Dot(Fragile.RedBarrel, (-6.4f, 41), (6.6f, 106), (-6.6f, 79), (-6, 59.2f), (6.3f, 56.8f));
        site.Strew(Furniture.Litter, 40, new(-5, 22, 10, 100));
        site.Strew(Furniture.Debris, 24, new(-12, 22, 24, 100));
        site.Stains(new(0.05f, 0.08f, 0.05f, 0.5f), 30, new(-12, 22, 24, 100), 1.5f);
        foreach (var z in (float[])[34, 58, 82])
            VentilationFan(site, z);
        Fumes.Sparking(site.Anchor(-13.6f, 6.2f, 46));
        Fumes.Sparking(site.Anchor(13.6f, 5.8f, 94));
        Fumes.Steam(site.Anchor(-13.6f, 7.4f, 70), 3);
    }

    /// <summary>A fan turning in its grille high on the right wall, which the failing power has not stopped.</summary>
    private static void VentilationFan(Site site, float z)
    {
        const float radius = 0.9f;
        site.Draw(m =>
        {
            using (m.At(Hall.Width / 2 - 0.3f, 5, z, roll: 90))
            {
                m.Torus(Hues.Iron, default, radius + 0.1f, 0.12f, 16, 4).Flat();
                m.Disc(Hues.Soot, new(0, 0.1f, 0), radius, 16);
            }
        });
        var hub = site.Anchor(Hall.Width / 2 - 0.45f, 5, z);
        hub.LocalRotation = Quaternion.Euler(0, 0, 90);
        var fan = new Modeller();
        foreach (var _ in fan.Around(5))
            fan.Block(Hues.Steel, new(0, 0, radius / 2), new(0.26f, 0.04f, radius * 0.95f)).Taper(1.6f, 1).Turn(roll: 18);
        fan.Ball(Hues.Warning, default, 0.14f);
        fan.ToObject("Fan", hub).Add(new RotateTransform { Speed = new(0, 160, 0) });
    }

    /// <summary>A tiled column from floor to roof, with an amber band and a platform number.</summary>
    private static void Column(Site site, float x, float z)
    {
        site.Block(Tile, new(x, 0, z), new(0.9f, Hall.Height, 0.9f), material: Style.Surface);
        site.Draw(m =>
        {
            m.Block(0x68B094, new(x, 0, z), new(1.0f, 1.1f, 1.0f), 0.04f);
            m.Box(Paint.Light(Amber, 1.2f), new(x, 3.2f, z), new(0.96f, 0.12f, 0.96f));
            m.Box(0xF2EEE2, new(x, 2.3f, z - 0.47f), new(0.6f, 0.6f, 0.04f));
            m.Text(0x143830, x < 0 ? "1" : "2", new(x, 2.1f, z - 0.5f), 0.4f);
        });
    }

    /// <summary>Two carriages that stopped with the power, doors open, on the right track.</summary>
    private static void StalledTrain(Site site)
    {
        foreach (var z in Carriages)
            site.Put(Carriage, TrackX, z);
        site.Draw(m => m.Block(Hues.Iron, new(TrackX, 0.6f, (Carriages[0] + Carriages[1]) / 2), new(0.5f, 0.4f, 1.2f)));
        site.Dot(Furniture.Debris, (7.1f, 60), (7, 74));
    }

    /// <summary>The bridge across the hall, its stairs, the tunnel mouths behind it and the hatches of the lifts under it.</summary>
    private static void BridgeEnd(Site site)
    {
        using (site.At(0, BridgeZ))
        {
            MetroStationPlace.Bridge(site, Hall.Width);
            GunDeck(site);
        }
        foreach (var x in (float[])[-3.4f, 3.4f])
            site.Put(FacadeParts.Banner, x, Hall.NorthWall - 0.35f, 0, 8.8f);
        using (site.At(0, BridgeZ + 10, 180))
        {
            site.Stairs(Hues.Stone, 3.6f, 8.5f, BridgeHeight);
            // Tiled parapets up both sides, with a brass rail along their tops.
            site.Draw(
                m =>
                {
                    foreach (var _ in m.BothSides())
                    {
                        m.Side(Tile, 0.24f, [(0, 0), (8.5f, 0), (8.5f, BridgeHeight + 1), (0, 1)], x: 1.92f);
                        m.Beam(Paint.Metal(0xB8A070), new(1.92f, 1.05f, 0), new(1.92f, BridgeHeight + 1.05f, 8.5f), 0.3f, 0.08f);
                    }
                },
                Style.Surface
            );
        }
        // The stairs' high end, under the deck, faced with tiles and the way to the far platforms.
        site.Draw(m => m.Block(Tile, new(0, 0, BridgeZ + 1.45f), new(4.1f, 3.95f, 0.1f)), Style.Surface);
        site.Sign("NORTH EXIT", new(0, 2.6f, BridgeZ + 1.38f), 0.3f, 0xF2EEE2, 0x143830);
        foreach (var side in (int[])[-1, 1])
            using (site.At(side * TrackX, Hall.NorthWall - 0.3f))
                TunnelsPlace.Mouth(site, side < 0 ? "< DEPOT" : "NORTH >", side < 0 ? 0xFF3420 : 0x48C8E0);
        site.Sign("LINE 4", new(0, 7.4f, Hall.NorthWall - 0.5f), 0.7f, Tile, Paint.Light(Amber, 1.5f));
        site.Draw(m =>
        {
            foreach (var (x, z) in BridgeFight.Lifts)
            {
                m.Box(Hues.Iron, new(x, 0.02f, z), new(1.9f, 0.04f, 1.9f), 0.03f);
                m.Hazard(new(x, 0.05f, z - 0.96f), 1.9f, 0.08f);
            }
        });
        site.Dot(Furniture.Rubble, (-12.4f, 104), (12.2f, 111));
    }

    /// <summary>What the Directorate bolted to the bridge: armour along its railing, and red lamps at its ends, in the bridge's frame.</summary>
    private static void GunDeck(Site site)
    {
        site.Draw(m =>
        {
            for (var x = -Hall.Width / 2 + 1.2f; x < Hall.Width / 2 - 1; x += 2.4f)
            {
                m.Box(Hues.Armour, new(x, BridgeHeight + 0.25f, -1.5f), new(2.2f, 0.5f, 0.08f), 0.02f).Turn(pitch: -8);
                m.Box(Hues.Crimson, new(x, BridgeHeight + 0.42f, -1.55f), new(2.2f, 0.06f, 0.02f));
            }
            foreach (var side in (float[])[-1, 1])
                m.Ball(Paint.Light(0xFF3020, 2.4f), new(side * (Hall.Width / 2 - 0.8f), BridgeHeight + 1.1f, -1.4f), 0.14f);
        });
        foreach (var side in (float[])[-1, 1])
            site.Lamp(new(side * (Hall.Width / 2 - 0.8f), BridgeHeight + 1.1f, -2), 0xFF3020, 7, 1.4f);
    }

    /// <summary>Amber tubes down the hall, a few of them failing, and green signal light at the tunnels.</summary>
    private static void Lights(Site site)
    {
        var failing = 0;
        foreach (var (index, z) in ((float[])[-10, 2, 14, 26, 38, 50, 62, 74, 86, 98, 110, 122]).Index())
        {
            var lamp = site.Lamp(new(index % 2 == 0 ? -3 : 3, 7.2f, z), Amber, 16, 1.6f);
            if (index % 3 == 1)
                lamp.Object.Add(new FailingLamp { Light = lamp, Phase = 0.37f * failing++ });
        }
        foreach (var side in (int[])[-1, 1])
        {
            site.Lamp(new(side * TrackX, 2.4f, Hall.NorthWall - 3), SignalGreen, 12, 1.2f);
            site.Lamp(new(side * 11, 3, 66), SignalGreen, 9, 0.7f);
        }
        site.Lamp(new(-10.4f, 6, -12), 0xE8F0FF, 10, 0.9f);
    }

    private static void LayOutFights(Site site)
    {
        var hall = site.Spot(MetroSpots.TicketHall, 0, 0, 0, TicketHallFight);
        var platform = site.Spot(MetroSpots.Island, 0, 24, 0, PlatformFight);
        var carriage = site.Spot(MetroSpots.Carriage, 0, 48, 0, CarriageFight);
        var track = site.Spot(MetroSpots.Track, -TrackX, 66, 0, TrackFight);
        var bridge = site.Spot(MetroSpots.Bridge, 0, 86, 0, BridgeFight.Spot);
        // Round the middle cover's right end, then up the middle of the platform and through the gates.
        site.RunAhead(hall, platform, aside: 1.6f, lane: 0, joinAfter: 5);
        site.RunAhead(platform, carriage, aside: 1.6f, lane: 0, joinAfter: 5);
        // Down off the platform's edge onto the left track, and from there back up under the bridge.
        site.Run(
            carriage["middle"],
            track["middle"],
            new(1.6f, 0, 48.2f),
            new(1.6f, 0, 50),
            new(0.2f, 0, 54),
            new(-6.6f, 0, 63.5f)
        );
        site.Run(
            track["middle"],
            bridge["middle"],
            new(-6.9f, 0, 66.2f),
            new(-6.9f, 0, 68),
            new(-3.4f, 0, 72),
            new(-0.8f, 0, 82)
        );
    }

    // Enemy places are in the spot's frame: x to the hero's right, z ahead of his line. The lane down the middle stays clear.
    private static void TicketHallFight(SpotPlan spot)
    {
        spot.HeroLine(CoverProps.Barrier, CoverProps.Crates, CoverProps.SupplyCases);
        spot.Enemy("newsstand", CoverProps.Crates, -4.6f, 10);
        spot.Enemy("machines", CoverProps.Barrier, 4.4f, 11);
        spot.Enemy("left gates", CoverProps.SupplyCases, -2.4f, 16.5f);
        spot.Enemy("right gates", CoverProps.BlastShield, 3, 17.5f);
        spot.Entrance("platform", 0.4f, 24);
        spot.Entrance("left track", -TrackX, 23);
    }

    private static void PlatformFight(SpotPlan spot)
    {
        spot.HeroLine(CoverProps.SupplyCases, CoverProps.Barrier, CoverProps.Crates);
        spot.Enemy("left bench", CoverProps.SupplyCases, -4.2f, 9.5f);
        spot.Enemy("right bench", CoverProps.Barrier, 4.4f, 10.5f);
        spot.Enemy("luggage", CoverProps.Crates, -2.6f, 16);
        spot.Enemy("sandbags", CoverProps.Sandbags, 3.2f, 17);
        spot.Entrance("left track", -TrackX, 23);
        spot.Entrance("right track", TrackX, 22);
    }

    private static void CarriageFight(SpotPlan spot)
    {
        spot.HeroLine(CoverProps.Crates, CoverProps.Sandbags, CoverProps.Barrier);
        spot.Enemy("crates", CoverProps.Crates, -4.4f, 10);
        spot.Enemy("doorway", CoverProps.Barrier, 4.2f, 9);
        spot.Enemy("cases", CoverProps.SupplyCases, -2.6f, 16);
        spot.Enemy("shield", CoverProps.BlastShield, 3, 17);
        spot.Perch("roof", TrackX, 3.39f, 15);
        spot.Entrance("left track", -TrackX, 24);
        spot.Entrance("platform", 0.5f, 25);
    }

    private static void TrackFight(SpotPlan spot)
    {
        spot.HeroLine(CoverProps.Sandbags, CoverProps.Crates, CoverProps.SupplyCases, apart: 3.4f);
        spot.Enemy("sleepers", CoverProps.Sandbags, -2.4f, 10);
        spot.Enemy("trolley", CoverProps.Crates, 2.4f, 11);
        spot.Enemy("signal box", CoverProps.BlastShield, -1.6f, 16.5f);
        spot.Enemy("edge", CoverProps.SupplyCases, 3.6f, 17);
        spot.Entrance("tunnel", 0, 27);
        spot.Entrance("platform", 6.6f, 26);
    }
}
