namespace Zeltrak.Content.Levels.Jungle;

/// <summary>
/// Upstream of the outpost a log bridge crosses the river to the temple's plaza on the east bank, where the Directorate has
/// camped among the fallen stones. The temple's front faces -z; its tiers are ledges two metres deep, 2.4 m above each other.
/// </summary>
public static class JungleCrossing
{
    /// <summary>The bridge's line across the river, and the height of its deck above the water.</summary>
    public const float BridgeZ = 70f;

    public const float DeckHeight = 0.9f;

    private const float BridgeHalfLength = 16.5f;
    private const float DeckWidth = 2.4f;

    // The stairs of JunglePlace.Temple: 24 steps of half a metre, 0.46 m apart.
    private const float StepRise = 0.5f;
    private const float StepRun = 0.46f;
    private const int Steps = 24;

    private static readonly Paint Timber = 0x7A5A36;
    private static readonly Paint Rope = 0xC8B080;
    private static readonly Paint Stone = 0xC0B490;
    private static readonly Paint Moss = 0x62903C;

    /// <summary>The height of the temple's stairs above the bank at a distance along z from the foot of the stairs.</summary>
    public static float StairHeight(float alongStairs) =>
        StepRise * float.Clamp(MathF.Floor(alongStairs / StepRun) + 1f, 0f, Steps);

    /// <summary>Two felled trunks, planked over and roped, from bank to bank.</summary>
    public static void Bridge(Site site)
    {
        site.Draw(m =>
        {
            foreach (var side in (int[])[-1, 1])
                m.Rod(
                    Timber * 0.8f,
                    new(-BridgeHalfLength - 1, DeckHeight - 0.35f, BridgeZ + side * 0.8f),
                    new(BridgeHalfLength + 1, DeckHeight - 0.3f, BridgeZ + side * 0.75f),
                    0.32f,
                    0.26f
                );
            for (var x = -BridgeHalfLength; x <= BridgeHalfLength; x += 0.55f)
                m.Block(
                    Timber * (0.85f + 0.15f * Scatter.Between(0, 1, (int)(x * 10))),
                    new(x, DeckHeight - 0.08f, BridgeZ),
                    new(0.48f, 0.1f, DeckWidth + 0.2f * Scatter.Between(-1, 1, (int)(x * 7))),
                    0.02f
                );
            for (var x = -BridgeHalfLength; x <= BridgeHalfLength + 0.1f; x += BridgeHalfLength / 3)
                foreach (var side in (int[])[-1, 1])
                    m.Rod(Timber, new(x, -1.6f, BridgeZ + side * 1.3f), new(x, DeckHeight + 1f, BridgeZ + side * 1.3f), 0.09f);
            // The hand ropes sag between the posts.
            const int Sag = 18;
            foreach (var side in (int[])[-1, 1])
            {
                List<Vector3> rope = [];
                for (var i = 0; i <= Sag; i++)
                {
                    var along = i / (float)Sag;
                    var dip = 0.2f * MathF.Abs(float.SinPi(along * 6));
                    rope.Add(new(-BridgeHalfLength + along * 2 * BridgeHalfLength, DeckHeight + 1f - dip, BridgeZ + side * 1.3f));
                }
                m.Tube(Rope, 0.03f, [.. rope], sides: 4);
            }
        });
        site.Solid(Substance.Wood, new(0, DeckHeight - 0.4f, BridgeZ), new(2 * BridgeHalfLength, 0.4f, DeckWidth));
    }

    /// <summary>The plaza before the temple: the Directorate's camp among fallen stones, with its fire and its floodlight.</summary>
    public static void Plaza(Site site)
    {
        var y = JungleRiver.BankHeight;
        site.Put(Fieldworks.GuardHut, 25, 101, 20, y);
        site.Put(Fieldworks.Tent, 67, 85, -70, y);
        site.Put(Fieldworks.Tent, 27, 112, 80, y);
        site.Put(Fieldworks.Floodlight, 33, 97, 200, y);
        site.Put(Fieldworks.Floodlight, 59, 104, 150, y);
        foreach (var (x, z) in new (float, float)[] { (30, 88), (63, 110), (22, 122), (66, 80) })
            site.Put(JunglePlace.BrokenColumn, x, z, x * 11, y);
        foreach (var (x, z) in new (float, float)[] { (28, 93), (58, 98) })
            site.Put(Fragile.RedBarrel, x, z, x * 7, y);
        site.Put(Furniture.Drum, 60, 96.5f, 30, y);
        site.Put(Furniture.Debris, 44, 97, 10, y);
        site.Put(Furniture.Rubble, 52, 94, 60, y);
        FallenStones(site);
        site.Stains(new(0.2f, 0.16f, 0.1f, 0.45f), 6, new(32, 86, 28, 16), 1.4f);
        Fumes.Smoke(site.Anchor(30, y, 106), 8);
        Fumes.Fire(site.Anchor(30, y, 106), 0.6f);
        foreach (var (x, z) in new (float, float)[] { (20, 84), (68, 100), (18, 110), (72, 124), (64, 72) })
            site.Put(Flora.Palm, x, z, x * 17, y, 1.2f);
        site.Strew(Flora.Fern, 26, new(18, 76, 52, 8), 1.1f, JungleRiver.Height);
        site.Strew(Flora.Grass, 60, new(17, 74, 56, 36), 1f, JungleRiver.Height);
        site.Strew(Flora.JungleTree, 10, new(66, 70, 24, 70), 1.1f, JungleRiver.Height);
        Weather.Haze(site.Anchor(46, 1.5f, 100), new(40, 3, 20), Color.Hex(0xF0F4D0, 0.12f), new(0.3f, 0, 0.1f), 5);
    }

    /// <summary>Blocks that have slid off the temple's tiers into the plaza.</summary>
    private static void FallenStones(Site site)
    {
        site.Draw(
            m =>
            {
                foreach (
                    var (x, z, yaw) in new (float, float, float)[] { (35, 104, 20), (58, 107, -35), (55, 91, 60), (30, 116, 10) }
                )
                    using (m.At(x, JungleRiver.BankHeight, z, yaw: yaw))
                        m.Block(Stone * 0.92f, new(0, 0, 0), new(1.8f, 0.9f, 1.2f), 0.12f).Top(Moss).Fade(0.6f);
            },
            Surfaces.Bricks
        );
    }

    /// <summary>The ford and the temple, and the run over the bridge to the ford from the bend on the west bank.</summary>
    public static void Spots(Site site, FightSpot bend)
    {
        var ford = site.Spot(
            JungleSpots.Ford,
            40,
            80,
            0,
            spot =>
            {
                spot.Hero("far left", CoverProps.Sandbags, -6.4f);
                spot.Hero("left", CoverProps.Logs, -3.2f);
                spot.Hero("middle", CoverProps.TempleWall, 0);
                spot.Hero("right", CoverProps.Sandbags, 3.2f);
                spot.Enemy("hut", CoverProps.Crates, -9, 12);
                spot.Enemy("wall", CoverProps.TempleWall, 1, 15);
                spot.Enemy("cases", CoverProps.SupplyCases, 10, 14.5f);
                spot.Enemy("stairs", CoverProps.TempleWall, -4, 23);
                spot.Enemy("column", CoverProps.Logs, 12, 22);
                spot.Perch("ledge left", -5, 2.4f, 28.3f);
                spot.Perch("ledge right", 14, 2.4f, 28.3f);
                spot.Perch("upper", 2, 4.8f, 30.3f);
                spot.Entrance("stairs", 6, 25);
                spot.Entrance("east trees", 22, 16);
            },
            JungleRiver.BankHeight
        );
        site.Spot(
            JungleSpots.Temple,
            46,
            90,
            0,
            spot =>
            {
                spot.Hero("left", CoverProps.Logs, -3.2f);
                spot.Hero("middle", CoverProps.TempleWall, 0);
                spot.Hero("right", CoverProps.Sandbags, 3.2f);
                spot.Enemy("altar", CoverProps.TempleWall, -6, 10);
                spot.Enemy("urns", CoverProps.Crates, 6, 9);
                spot.Enemy("left terrace", CoverProps.TempleWall, -8, 20.5f, 4.8f);
                spot.Enemy("right terrace", CoverProps.TempleWall, 8, 20.5f, 4.8f);
                spot.Enemy("upper left", CoverProps.TempleWall, -5, 22.5f, 7.2f);
                spot.Enemy("upper right", CoverProps.TempleWall, 5, 22.5f, 7.2f);
                // Beside the shrine on the temple's top, where only the tier's edge is before him.
                spot.Perch("shrine", -3.5f, 12f, 26.5f);
                spot.Entrance("stairs", 0, 15.5f);
                spot.Entrance("east trees", 16, 10);
            },
            JungleRiver.BankHeight
        );
        site.Run(
            bend["middle"],
            ford["middle"],
            new(-18.6f, JungleRiver.BankHeight, 49),
            new(-18.6f, JungleRiver.BankHeight, 58),
            new(-16.5f, JungleRiver.BankHeight, BridgeZ - 0.5f),
            new(-12, DeckHeight, BridgeZ),
            new(12, DeckHeight, BridgeZ),
            new(17, JungleRiver.BankHeight, BridgeZ + 0.5f),
            new(30, JungleRiver.BankHeight, 76)
        );
    }
}
