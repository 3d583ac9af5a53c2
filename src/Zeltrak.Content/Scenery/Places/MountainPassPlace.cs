/*
 * Builds a snowy road between wooded slopes, with a cable car moving overhead. Sample shapes the
 * terrain from its Height function, passes the same function when strewing trees on the slopes,
 * and ends with WithFight, which closes the site. CableCar draws pylons and cables as fixed
 * geometry, then hangs separate objects on them that share the Gondola mesh, because each cabin
 * needs an animation of its own.
 */
namespace Zeltrak.Content.Scenery.Places;

/// <summary>A road between pines and crags, under a cable car.</summary>
public static class MountainPassPlace
{
    /// <summary>A cabin that hangs from its origin.</summary>
    public static Prop Gondola =>
        field ??= new(m =>
        {
            m.Box(Hues.Iron, default, new(170, 34, 24), 6);
            m.Tube(Hues.Iron, 9, [default, new(0, -60, 40), new(0, -190, 0)]);
            m.Box(0xE8842C, new(0, -320, 0), new(420, 260, 240), 34).Top(Hues.Snow);
            // The half turn repeats the three windows on the far side; they sit 1 cm outside the
            // cabin wall at z = -120.
            foreach (var _ in m.Around(2))
                for (var i = -1; i <= 1; i++)
                    m.Poster(Hues.Window, i * 116, -285, 100, 90, -121).Fade(1.8f, 0.9f);
        });

    /// <summary>
    /// Two pylons along x, the second on higher ground, with cabins on their way between them. The line runs on for
    /// <paramref name="spansBeyond"/> spans past each pylon, and <paramref name="cabinsPerSpan"/> cabins ride each span.
    /// </summary>
    public static void CableCar(Site site, float span, float height, float climb, int cabinsPerSpan = 1, int spansBeyond = 2)
    {
        Vector3 low = new(-span / 2, height, 0),
            high = new(span / 2, height + climb, 0);
        site.Draw(m =>
        {
            foreach (var top in (Vector3[])[low, high])
                using (m.At(top.X, 0, 1.6f))
                {
                    m.Lattice(0xA8402C, 2, 0.6f, top.Y + 1, 7, 0.16f);
                    m.Box(Hues.Iron, new(0, top.Y + 0.3f, 0), new(2.6f, 0.5f, 4.4f));
                }
            // Lerp runs past its two ends for weights outside 0 to 1, which extends the cables in
            // a straight line. With a span of 34, a height of 14, a climb of 7 and two spans
            // beyond, they run from (-85, 0) to (85, 35).
            foreach (var z in (float[])[0, 3.2f])
                m.Rod(
                    Hues.Soot,
                    Vector3.Lerp(low, high, -spansBeyond) with
                    {
                        Z = z,
                    },
                    Vector3.Lerp(low, high, 1 + spansBeyond) with
                    {
                        Z = z,
                    },
                    0.06f,
                    sides: 4
                );
        });
        // Each cabin rides one gap and jumps back as the next one takes its place, so the line seems to run on for ever.
        for (var i = -spansBeyond * cabinsPerSpan; i < (1 + spansBeyond) * cabinsPerSpan; i++)
        {
            // One cabin per span and two spans beyond give i from -2 to 2, five cabins at -1.6 to
            // 2.4 spans. The 0.4 keeps them from starting at a pylon. With no cabins per span the
            // loop doesn't run, so nothing divides by zero.
            var start = Vector3.Lerp(low, high, (i + 0.4f) / cabinsPerSpan);
            var cabin = site.Anchor(start.X, start.Y, start.Z);
            cabin.Add(new MeshRenderer { Mesh = Gondola.Mesh });
            cabin.Add(
                new ObjectAnimation
                {
                    TimeAniPosition = span / 1.5f / cabinsPerSpan,
                    target_Position = (site.ToWorld(high) - site.ToWorld(low)) / cabinsPerSpan,
                    isLoopPosition = true,
                    ignoreScenecontroller = true,
                }
            );
        }
    }

    public static Location Sample()
    {
        var site = new Site("mountain pass", Skies.MountainPass);
        static float Height(float x, float z) => PlaceSamples.Hills(x, z, 13, 17);
        // Ground steeper than about 37 degrees, where the normal's Y drops below 0.8, shows rock
        // instead of snow.
        site.Terrain(Substance.Snow, 600, Height, (_, normal) => normal.Y < 0.8f ? 0x6C7480 : Hues.Snow);
        site.Mountains(220, 150, 0x5C6878, Hues.Snow);
        using (site.At(2, 42, -10))
            CableCar(site, 34, 14, 7);
        site.Put(Fieldworks.GuardHut, -6, 25, -15);
        site.Put(Fieldworks.BoomGate, -3.8f, 26);
        site.Put(ParkedVehicles.Carrier, 6, 29, -155);
        site.Put(Furniture.RoadSign, 6.4f, 10);
        site.Dot(Flora.SnowyRock, (-8, 9), (9, 14), (-10, 18), (11, 22), (8, 6));
        site.Dot(Flora.Pine, (-10.5f, 13), (12, 17), (-11, 27));
        site.Dot(Fragile.RedBarrel, (-5, 17), (5.6f, 19));
        // Both strips begin 13 m from the middle line, where Hills starts to rise, hence the
        // Height argument. The dry grass stays within 11 m and needs none.
        foreach (var x in (float[])[-52, 13])
        {
            site.Strew(Flora.Pine, 70, new(x, 14, 39, 70), 1.1f, Height);
            site.Strew(Flora.SnowyRock, 14, new(x, 14, 39, 50), 2, Height);
        }
        site.Strew(Flora.Pine, 30, new(-14, 56, 28, 30), 1.1f, Height);
        site.Strew(Flora.DryGrass, 70, new(-11, 2, 22, 26));
        site.Stain(new(0.3f, 0.3f, 0.34f, 0.4f), 0.6f, 20, 4, stretch: 8);
        foreach (var x in (float[])[-0.4f, 1.6f])
            site.Stain(new(0.2f, 0.18f, 0.18f, 0.5f), x, 20, 0.35f, stretch: 70);
        Weather.Snow(site.Anchor(0, 5, 10), new(26, 10, 28), 500);
        return site.WithFight(CoverProps.Logs, CoverProps.SnowySandbags);
    }
}
