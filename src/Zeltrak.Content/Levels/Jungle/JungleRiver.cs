namespace Zeltrak.Content.Levels.Jungle;

/// <summary>
/// A broad jungle river in the morning mist. It flows along +z between two raised banks; the squad holds the west bank, the
/// Directorate a ruined outpost on the east bank, under the temple that stands over the river's bend.
/// </summary>
public static class JungleRiver
{
    /// <summary>Half the width of open water, in metres; the banks rise over the next three.</summary>
    public const float HalfWidth = 12f;

    /// <summary>The banks' height above the water.</summary>
    public const float BankHeight = 0.7f;

    private const float RiverStart = -80f;
    private const float RiverLength = 360f;
    private const float BankFoot = HalfWidth + 2f;
    private const float Bed = -2.4f;

    // The level ground of the temple's plaza on the east bank, and the metres over which the hills rise beyond it.
    private const float PlazaWest = 15f;
    private const float PlazaEast = 74f;
    private const float PlazaSouth = 64f;
    private const float PlazaNorth = 138f;
    private const float PlazaSlope = 16f;

    private static readonly Paint Mud = 0x6E5A3A;
    private static readonly Paint Moss = 0x5E8C3A;
    private static readonly Paint Leaf = 0x3E6E34;
    private static readonly Rect Limits = new(-90, -70, 180, 300);

    public static Location Build()
    {
        var site = new Site("Jungle river", Skies.Jungle);
        Ground(site);
        Water(site);
        RiverLife.Dress(site, RiverStart, RiverLength);
        using (site.At(46, 120, 0, BankHeight))
            JunglePlace.Temple(site);
        Outpost(site);
        JungleCrossing.Bridge(site);
        JungleCrossing.Plaza(site);
        Dress(site);
        JungleCrossing.Spots(site, Spots(site));
        site.Enclose(Limits, height: 60);
        return site.Finish();
    }

    /// <summary>The height of the land above the water, which lies at 0.</summary>
    public static float Height(float x, float z)
    {
        var fromWater = MathF.Abs(x) - HalfWidth;
        if (fromWater <= 0f)
            return Bed * float.Clamp01(-fromWater / 4f) - 0.3f;
        var bank = BankHeight * float.SmoothBlend(0f, 1f, fromWater / 3f);
        var hills = PlaceSamples.Hills(x - MathF.Sign(x) * 40f, z * 0.5f, 8, 14) * float.Clamp01((MathF.Abs(x) - 40f) / 20f);
        return bank + hills * PlazaClearance(x, z);
    }

    /// <summary>
    /// The temple's plaza is level ground: the hills rise only some way beyond it, so that whoever comes out of its trees is seen.
    /// </summary>
    private static float PlazaClearance(float x, float z)
    {
        var outside = MathF.Max(MathF.Max(PlazaWest - x, x - PlazaEast), MathF.Max(PlazaSouth - z, z - PlazaNorth));
        return float.SmoothBlend(0f, 1f, outside / PlazaSlope);
    }

    private static void Ground(Site site)
    {
        site.Draw(m =>
            m.Sheet(
                    0,
                    90,
                    120,
                    (u, v) =>
                    {
                        var (x, z) = (Spread(u * 2 - 1) * 240f, RiverStart + (1 - v) * RiverLength);
                        return new(x, Height(x, z), z);
                    }
                )
                .Repaint((centre, normal, _) => GroundPaint(centre, normal))
                .Smooth(20)
        );
        foreach (var side in (int[])[-1, 1])
            site.Solid(
                Substance.Sand,
                new(side * (BankFoot + 118f), -3f, RiverStart + RiverLength / 2),
                new(236f, 3f + BankHeight, RiverLength)
            );
        site.Solid(Substance.Water, new(0, -3f, RiverStart + RiverLength / 2), new(2 * BankFoot, 3f, RiverLength));

        static float Spread(float t) => MathF.Sign(t) * (0.2f * MathF.Abs(t) + 0.8f * t * t);
    }

    private static Paint GroundPaint(Vector3 centre, Vector3 normal)
    {
        if (centre.Y < 0.1f)
            return Mud * (0.8f + 0.2f * Noise.Perlin(centre.X * 0.2f, centre.Z * 0.2f));
        var lush = Noise.Perlin(centre.X * 0.05f, centre.Z * 0.05f);
        return Moss.Mix(Leaf, lush).Mix(Mud, float.Clamp01(1f - normal.Y) * 2f);
    }

    /// <summary>The river's rolling surface, which the boats ride and the player's shots splash on.</summary>
    private static void Water(Site site)
    {
        var river = site.Anchor(0, 0, RiverStart + RiverLength / 2);
        river.Add(
            new WaterSurface
            {
                WaveHeight = 0.28f,
                WaveLength = 11f,
                WaveSpeed = 1.8f,
            }
        );
        river.Add(
            new WaterMesh
            {
                Size = new(2 * BankFoot + 4f, RiverLength),
                Cells = 24,
                Trough = Color.Hex(0x1E5458),
                Crest = Color.Hex(0x8CCABA),
                Material = new Material(Shader.Lit) { AssetName = "River" },
                CastsShadows = false,
            }
        );
        // The squad's skiff, moored off the jetty.
        Boats.Skiff(site.Anchor(-10f, 0.2f, -24f));
        for (var i = 0; i < 40; i++)
            site.Put(
                Flora.MossyRock,
                (i % 2 == 0 ? -1 : 1) * (HalfWidth + Scatter.Between(-0.5f, 1.5f, i)),
                RiverStart + 10 + i * 8.5f,
                i * 37,
                -0.2f,
                0.9f
            );
    }

    /// <summary>The Directorate's outpost on the east bank: sandbagged ruins and a watchtower.</summary>
    private static void Outpost(Site site)
    {
        OnBank(site, JunglePlace.BrokenColumn, (22, 8), (30, -6), (26, 30), (34, 52), (21, 66));
        site.Block(0xB0A480, new(28, BankHeight, 18), new(6, 2.6f, 1));
        site.Block(0xB0A480, new(31, BankHeight, 21), new(1, 2.2f, 6));
        site.Put(Fieldworks.Containers[0], 38, 2, 90, BankHeight);
        foreach (var (x, z) in new (float, float)[] { (19, 14), (24, -10), (20, 40), (29, 60) })
            site.Put(Fragile.RedBarrel, x, z, x * 13, BankHeight);
        OnBank(site, Furniture.Drum, (25, 16), (33, 40));
        OnBank(site, Furniture.Debris, (22, 4), (26, 24), (-20, 8));
        Fumes.Smoke(site.Anchor(36, BankHeight, 30), 12);
        Fumes.Fire(site.Anchor(36, BankHeight, 30), 0.8f);
        Camp(site);
    }

    /// <summary>The outpost's huts, tents and lights behind its covers, and its watchtower's turning searchlight.</summary>
    private static void Camp(Site site)
    {
        site.Put(Fieldworks.Watchtower, 33, 22, 15, BankHeight);
        site.Put(Fieldworks.GuardHut, 41, -9, -20, BankHeight);
        site.Put(Fieldworks.Tent, 43, 32, 95, BankHeight);
        site.Put(Fieldworks.Tent, 45, 58, 80, BankHeight);
        site.Put(Fieldworks.Floodlight, 29, -3, 250, BankHeight);
        site.Put(Fieldworks.Floodlight, 31, 44, 260, BankHeight);
        OnBank(site, Furniture.Drum, (38, 8), (38.8f, 8.6f), (44, 26));
        site.Stains(new(0.22f, 0.17f, 0.1f, 0.4f), 8, new(22, -12, 22, 72), 1.6f);
        // The searchlight on the watchtower's roof, in metres above the bank.
        const float Roof = 7.1f;
        var light = new Modeller();
        light.Block(Hues.Iron, default, new(0.4f, 0.35f, 0.4f));
        light.Block(Hues.Iron * 1.2f, new(0, 0.1f, 0.3f), new(0.5f, 0.4f, 0.5f), 0.04f);
        light.Block(Paint.Light(0xFFF0B0, 2.4f), new(0, 0.15f, 0.56f), new(0.4f, 0.3f, 0.04f));
        light
            .ToObject("Searchlight", site.Anchor(33, BankHeight + Roof, 22))
            .Add(
                new RandomRotateLoop
                {
                    AnguloRotateMin = new(-4, -80, 0),
                    AnguloRotateMax = new(8, 80, 0),
                    rotationTime = 2.6f,
                    _tipoEase = EaseFunction.tipoEase.easeOutSine,
                    TimeLoop = 1.2f,
                    TimeLoopRandomOfsset = 1.5f,
                }
            );
    }

    private static void OnBank(Site site, Prop prop, params (float X, float Z)[] places)
    {
        foreach (var (x, z) in places)
            site.Put(prop, x, z, site.Chance.Range(0, 360f), BankHeight);
    }

    private static void Dress(Site site)
    {
        // The outpost's ground on the east bank is cleared, so that the rides overhead see into it, and so is the temple's plaza.
        foreach (var (from, length) in new[] { (-70f, 45f), (140f, 90f) })
        {
            site.Strew(Flora.JungleTree, 14, new(42, from, 48, length), 1.1f, Height);
            site.Strew(Flora.Palm, 8, new(17, from, 18, length), 1.2f, Height);
            site.Strew(Flora.Bush, 20, new(16, from, 24, length), 1.4f, Height);
        }
        site.Strew(Flora.JungleTree, 10, new(50, -25, 40, 105), 1.1f, Height);
        site.Strew(Flora.Fern, 70, new(15, -70, 15, 300), 1.1f, Height);
        site.Strew(Flora.Grass, 160, new(15, -70, 11, 300), 1f, Height);
        site.Strew(Flora.JungleTree, 46, new(-90, -70, 48, 300), 1.1f, Height);
        site.Strew(Flora.Palm, 24, new(-36, -70, 18, 300), 1.2f, Height);
        // Behind the squad's line of covers, so that nothing stands between a camera and its hero.
        site.Strew(Flora.Bush, 60, new(-44, -70, 20, 300), 1.4f, Height);
        site.Strew(Flora.Fern, 70, new(-32, -70, 9, 300), 1.1f, Height);
        site.Strew(Flora.Grass, 160, new(-26, -70, 11, 300), 1f, Height);
        site.Mountains(190, 80, 0x3C6C48, 0x4C8444);
        Weather.Motes(site.Anchor(0, 3, 20), new(50, 6, 80), Color.Hex(0xFFF0A0), 160);
        Weather.Haze(site.Anchor(0, 1.2f, 60), new(30, 3, 120), Color.Hex(0xF0F4D0, 0.14f), new(0, 0, 0.6f), 8);
        Weather.Haze(site.Anchor(40, 4, 140), new(60, 6, 20), Color.Hex(0xF0F4D0, 0.18f), new(0.4f, 0, 0), 6);
    }

    /// <summary>The spots on the west bank; it gives back the bend, from which the bridge leads on.</summary>
    private static FightSpot Spots(Site site)
    {
        site.Spot(
            JungleSpots.Jetty,
            -17f,
            0,
            90,
            spot =>
            {
                spot.Hero("left", CoverProps.Logs, -3.2f);
                spot.Hero("middle", CoverProps.Sandbags, 0);
                spot.Hero("right", CoverProps.Logs, 3.2f);
                spot.Enemy("ruin", CoverProps.TempleWall, -2f, 38f);
                spot.Enemy("tower", CoverProps.Sandbags, -14f, 42f);
                spot.Enemy("column", CoverProps.Logs, 8f, 36f);
                spot.Enemy("container", CoverProps.Crates, -1f, 52f);
                spot.Entrance("trees", -14f, 58f);
            },
            BankHeight
        );
        return site.Spot(
            JungleSpots.Bend,
            -17f,
            48,
            90,
            spot =>
            {
                // The far left is the ally's, when the squad fights here two strong.
                spot.Hero("far left", CoverProps.Sandbags, -6.4f);
                spot.Hero("left", CoverProps.Logs, -3.2f);
                spot.Hero("middle", CoverProps.TempleWall, 0);
                spot.Hero("right", CoverProps.Sandbags, 3.2f);
                spot.Enemy("bank", CoverProps.Sandbags, 2f, 38f);
                spot.Enemy("steps", CoverProps.TempleWall, -10f, 44f);
                spot.Enemy("column", CoverProps.Logs, 16f, 44f);
                spot.Entrance("trees", 4f, 60f);
            },
            BankHeight
        );
    }
}
