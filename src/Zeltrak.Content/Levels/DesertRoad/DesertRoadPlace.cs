using static Zeltrak.Content.Levels.DesertRoad.DesertLoop;

namespace Zeltrak.Content.Levels.DesertRoad;

/// <summary>
/// The Directorate's radar camp in the dunes at sunset, with the dirt road and the railway that ring it. Chases run round the
/// ring, so the dish is always on the right; mesas close the horizon.
/// </summary>
public static class DesertRoadPlace
{
    private const float Size = 900;

    private static readonly Paint Sand = 0xDDB07C;
    private static readonly Paint Dirt = 0xB98E5E;
    private static readonly Paint Ruts = 0x8E6A46;
    private static readonly Paint Ballast = 0x7A6A5C;

    public static Location Build()
    {
        var site = new Site("Desert road", Skies.DesertBase);
        site.Terrain(Substance.Sand, Size, Height, Colour);
        site.Mesas(380, 70, 0xA86450, 18);
        Road(site);
        Humps(site);
        RadarCamp.Build(site);
        WestPost(site);
        Roadside(site);
        DesertTraffic.Add(site);
        Weather.Haze(site.Anchor(0, 1.5f, 0), new(200, 3, 420), Color.Hex(0xF8B080, 0.12f), new(2, 0, 0), 10);
        site.Enclose(new(-Size / 2, -Size / 2, Size, Size), height: 80);
        return site.Finish();
    }

    /// <summary>Flat along the road and the railway and in the camp, where figures stand on the ground, rolling dunes beyond.</summary>
    private static float Height(float x, float z)
    {
        var radius = RadiusOf(x, z);
        var farLine = float.Clamp01((MathF.Abs(x - DesertTraffic.FarLine) - 12) / 30);
        var outside = float.Clamp01((radius - Railway - 12) / 40) * farLine;
        var dunes = 0.3f + 1.4f * Noise.Perlin(x * 0.02f, z * 0.02f) * Noise.Perlin(x * 0.07f, z * 0.07f + 5);
        return outside * 14 * dunes;
    }

    private static Paint Colour(Vector3 centre, Vector3 normal) =>
        Sand.Mix(0xC88C5C, float.Clamp01(1 - normal.Y * 1.1f + Noise.Perlin(centre.X * 0.05f, centre.Z * 0.05f) * 0.3f));

    /// <summary>Packed dirt with two pairs of ruts, and a railway bed outside it.</summary>
    private static void Road(Site site)
    {
        const int Columns = 240;
        var length = Length(RoadMiddle);
        Vector3 Across(float u, float across, float lift) => Beside(RoadMiddle + across, RoadMiddle, u * length, lift);
        site.Draw(m =>
        {
            m.Sheet(Dirt, Columns, 4, (u, v) => Across(u, (v - 0.5f) * RoadWidth, Site.Film)).Mottle(0.05f);
            foreach (var lane in (float[])[SquadLane, EnemyLane])
            foreach (var wheel in (float[])[-0.86f, 0.86f])
                m.Sheet(Ruts, Columns, 1, (u, v) => Across(u, lane - RoadMiddle + wheel + (v - 0.5f) * 0.35f, 2 * Site.Film));
            m.Sheet(Ballast, Columns, 2, (u, v) => Beside(Railway + (v - 0.5f) * 4.2f, RoadMiddle, u * length, Site.Film));
        });
        // Marker posts every 40 m on the outer verge, so that the speed reads.
        foreach (var (post, yaw) in Nodes(RoadMiddle + RoadWidth / 2 + 1.2f, 40))
            site.Draw(m =>
            {
                using (m.At(post, yaw: yaw))
                {
                    m.Block(Hues.Chalk, default, new(0.16f, 1.1f, 0.16f), 0.02f);
                    m.Block(0xB3202A, new(0, 0.85f, 0), new(0.17f, 0.14f, 0.17f));
                }
            });
    }

    /// <summary>Where the post's covers stand along the road, in metres north of the middle of the camp.</summary>
    private const float WestPostZ = 36f;

    /// <summary>
    /// The guard post where the ring passes the gap in the west wall: covers on the camp's verge of the road, facing the squad's
    /// lane, a tower behind them, and tank traps on the far verge, so that a driver must slow down to pass.
    /// </summary>
    private static void WestPost(Site site)
    {
        site.Spot(
            CampSpots.WestPost,
            -SquadLane,
            WestPostZ,
            90,
            spot =>
            {
                spot.Enemy("sandbags", CoverProps.Sandbags, 6, 19);
                spot.Enemy("barrier", CoverProps.Barrier, 0, 21);
                spot.Enemy("cases", CoverProps.SupplyCases, -6, 18.5f);
                spot.Enemy("crates", CoverProps.Crates, -12, 20);
                spot.Perch("tower", -2.5f, Fieldworks.TowerFloor, 27);
            }
        );
        site.Put(Fieldworks.Watchtower, -31, WestPostZ + 2.5f, -90);
        site.Put(Fieldworks.GuardHut, -31.5f, WestPostZ - 6, -90);
        site.Put(Fieldworks.Floodlight, -33, WestPostZ + 9, -120);
        foreach (var z in (float[])[-6, 4, 14, 24])
            site.Put(Fieldworks.TankTrap, -RoadMiddle - RoadWidth / 2 + 0.5f, WestPostZ + z, z * 7);
        site.Dot(Fragile.RedBarrel, (-36.2f, WestPostZ + 1.4f), (-37.5f, WestPostZ - 7.5f));
    }

    /// <summary>Sand blown across the straights in low humps, which the jeeps bounce over.</summary>
    private static void Humps(Site site)
    {
        const float Height = 0.3f;
        const float Length = 3.4f;
        foreach (var x in (float[])[-RoadMiddle, RoadMiddle])
        foreach (var z in (float[])[-115, -45, 20, 85])
        {
            site.Draw(m =>
                m.Sheet(
                        Dirt * 0.93f,
                        2,
                        10,
                        (u, v) => new(x + (u - 0.5f) * RoadWidth, Height * MathF.Sin(MathF.PI * v), z + (v - 0.5f) * Length)
                    )
                    .Smooth(50)
                    .TwoSided()
            );
            foreach (var (rise, along) in ((float, float)[])[(0.12f, 2.6f), (0.22f, 1.6f), (0.29f, 0.8f)])
                site.Solid(Substance.Sand, new(x, 0, z), new(RoadWidth, rise, along));
        }
    }

    /// <summary>Telegraph poles along the railway, and cacti, rocks and grass on the verges.</summary>
    private static void Roadside(Site site)
    {
        foreach (var (pole, yaw) in Nodes(Railway + 5, 50))
            site.Draw(m =>
            {
                using (m.At(pole, yaw: yaw))
                {
                    m.Rod(Hues.Timber * 0.6f, default, new(0, 8, 0), 0.14f, sides: 5);
                    m.Box(Hues.Timber * 0.6f, new(0, 7.4f, 0), new(2, 0.14f, 0.14f));
                }
            });
        var chance = site.Chance;
        foreach (var i in Enumerable.Range(0, 90))
        {
            var outward = i % 3 == 0;
            var radius = outward ? Railway + 9 + chance.Range(0f, 30f) : RoadMiddle - RoadWidth / 2 - 3 - chance.Range(0f, 8f);
            var place = At(radius, chance.Range(0f, Length(radius)));
            Prop[] kinds = [Flora.Cactus, Flora.Sandstone, Flora.DryGrass, Flora.DryGrass];
            site.Put(kinds[i % kinds.Length], place.X, place.Z, chance.Range(0f, 360f), scale: chance.Range(0.7f, 1.6f));
        }
    }
}
